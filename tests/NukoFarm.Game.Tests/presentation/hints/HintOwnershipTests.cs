/*
 * Checks the split between the objects that own the hint's state, HintSearch and HintAnimation,
 * and the controller through which the rest of the game reaches them. One test inspects the owners
 * by type; the others start a real level, search through the controller and compare its values
 * with the owners'.
 */
using NukoFarm.Game.Presentation.Hints;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>The hint's owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class HintOwnershipTests
{
    [Theory]
    [InlineData(typeof(HintSearch))]
    [InlineData(typeof(HintAnimation))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_search_under_the_controllers_name_on_a_real_level_draws_from_the_owners_source_and_shows_a_hint()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var (game, inicio) = (rig.Game, rig.Game.Inicio);
        int draws = 0;
        // Returns the lowest value each time, which makes the search repeatable, and counts the
        // calls to show that this source was really used.
        Func<int, int, int> draw = (min, _) => { draws++; return min; };
        game.HintSearch.ScriptDraws(draw);
        // A hint may already be playing when the level starts; stopping it first means the one
        // seen below comes from this search.
        inicio.StopSuggestion();
        Assert.False(inicio.IsSuggestionShown);

        inicio.FindSuggestionPart1();

        Assert.Same(draw, inicio.SuggestionDraw);
        Assert.True(draws > 0, "the search never drew from the owner's source");
        Assert.True(inicio.IsSuggestionShown, "no hint was shown");
        Assert.Equal(game.HintSearch.rescueBombPlaced, inicio.rescueBombPlaced);
    }

    [Fact]
    public void A_hint_found_on_a_real_level_plays_under_the_controller_on_the_cells_its_names_report()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var (game, inicio) = (rig.Game, rig.Game.Inicio);
        inicio.StopSuggestion();

        inicio.FindSuggestionPart1();

        // The "is … or …" part is one pattern, so IsRunning applies to both names. Single also
        // proves that the two kinds don't run together.
        var hint = Assert.Single(game.Engine.Routines.Running, r => r.IsRunning
            && r.Name is Inicio.AnimateSuggestionName or Inicio.AnimateSuggestionPowerName);
        Assert.Same(inicio, hint.Owner);
        var anim = game.HintAnimation;
        Assert.Equal((inicio.SuggestionFruit[0], inicio.SuggestionFruit[1]), (anim.rowSuggestion, anim.ColumnSuggestion));
        Assert.Equal((anim.rowSuggestion2, anim.ColumnSuggestion2), (inicio.rowSuggestion2, inicio.ColumnSuggestion2));
        Assert.Equal(rig.VC.CellPosition(anim.rowSuggestion, anim.ColumnSuggestion).X, inicio.fruitx);

        inicio.StopSuggestion();
        Assert.False(anim.IsSuggestionShown);
        // The routine object found earlier is kept, so this shows that the very same run was ended
        // and not just hidden.
        Assert.False(hint.IsRunning);
    }
}
