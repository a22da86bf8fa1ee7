/*
 * Checks that each piece of power state has one owner, and that the older names on the controllers
 * read that same state. Reflection confirms that no owner can be written from outside. The other
 * tests load a level, act through a controller or the pointer, and compare the owner's value with
 * the controller's at each stage, so a copy that stopped following its owner would be caught.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Play.Powers;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The powers' owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class PowerOwnershipTests
{
    /// <summary>
    /// An empty result means no member can be written from outside. The list is kept by hand, so a
    /// new owner type is only covered once it gets its own line.
    /// </summary>
    [Theory]
    [InlineData(typeof(CherryBombMeter))]
    [InlineData(typeof(PowerMakers))]
    [InlineData(typeof(PowerCombos))]
    [InlineData(typeof(PowerChoice))]
    [InlineData(typeof(RescueBomb))]
    [InlineData(typeof(PraiseGifts))]
    [InlineData(typeof(PotionStripedSweep))]
    [InlineData(typeof(PowerAnimations))]
    [InlineData(typeof(HelpBombs))]
    [InlineData(typeof(JokerColours))]
    [InlineData(typeof(PowerSearches))]
    [InlineData(typeof(PowerTemplates))]
    [InlineData(typeof(PowerModels))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Theory]
    [InlineData("trebol", -15f, false)]
    [InlineData("cherryBomb", -10f, true)]
    [InlineData("tiger", -10f, true)]
    public void A_pool_template_asked_by_the_controllers_name_is_the_games_template_with_its_kinds_turning_model(string powerType, float lean, bool pulses)
    {
        using var host = new NukoFarm.Testing.HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var template = game.ViewController.PowerPoolTemplate(powerType);
        // The same object is required, not an equal one, so a change to the template through
        // either name reaches both.
        Assert.Same(game.PowerTemplates.PowerPoolTemplate(powerType), template);
        Assert.Same(game.PowerTemplates.ExtraPowersTemplates, game.ViewController.ExtraPowersTemplates);

        var model = template.GetChild(0).GetComponent<AnimationScriptInGame>();
        Assert.NotNull(model);
        // All three turn, but the trebol leans 15 degrees and keeps its size, while the cherry
        // bomb and tiger lean 10 and pulse.
        Assert.Equal((lean, pulses, true), (model.x_inclineAngle, model.isScaling, model.isRotating));
    }

    [Fact]
    public void A_full_meter_set_off_by_a_pointer_move_is_the_same_meter_under_every_controllers_name()
    {
        using var host = new NukoFarm.Testing.HeadlessGame(5);
        var game = LoadedLevel.Start(host, 7);
        LoadedLevel.AimPointer(host, game);
        var (vc, inicio, meter) = (game.ViewController, game.Inicio, game.CherryBombMeter);
        Assert.Same(meter.bomb0green, inicio.bomb0green);
        Assert.Same(meter.bomb6greenS, inicio.bomb6greenS);
        // Charging the meter directly leaves the pointer move below to set it off. FirstMove must
        // find a move on this board, or reading its Value throws.
        meter.ChargeTo(5);
        var move = inicio.FirstMove()!.Value;

        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Column], vc.yPosFruits[move.Row]));
        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.ToColumn], vc.yPosFruits[move.ToRow]));
        // The meter goes off only some time after the swap, so the test waits for "y" and then for
        // "n", comparing the controllers' names in both states.
        Assert.True(host.RunUntil(() => meter.cherryMeterON == "y", 20f), "the full meter never went off");
        Assert.Equal("y", vc.cherryMeterON);
        Assert.Equal(meter.bombCounter, inicio.bombCounter);
        Assert.True(host.RunUntil(() => meter.cherryMeterON == "n", 5f));

        Assert.Equal("n", vc.cherryMeterON);
        // Once it has gone off, the counter rests at -1, not 0, under both names.
        Assert.Equal(-1, meter.bombCounter);
        Assert.Equal(-1, inicio.bombCounter);
    }

    [Fact]
    public void A_potion_made_through_the_controllers_name_on_a_loaded_level_is_marked_and_cleared_by_the_games_makers()
    {
        using var host = new NukoFarm.Testing.HeadlessGame(5);
        var game = LoadedLevel.Start(host, 7);
        var (vc, makers) = (game.ViewController, game.PowerMakers);
        // Walks the cells row by row: dividing the index by Columns gives the row, the remainder
        // the column. It takes the first cell that IsMeterTarget accepts and throws if there is
        // none.
        var (row, column) = Enumerable.Range(0, Constants.Rows * Constants.Columns).Select(i => (i / Constants.Columns, i % Constants.Columns))
            .First(cell => vc.IsMeterTarget(cell.Item1, cell.Item2));

        vc.CreatePotionFruit(row, column, "bean_red");

        Assert.Equal("potion", game.FruitsArray[row, column]!.GetComponent<Shape>()!.PowerType);
        Assert.Same(game.FruitsArray[row, column], vc.fruitShrink);
        // The maker sets the cell's mark and the reset request together; the request is what tells
        // the next Create_Powers to clear the marks.
        Assert.Equal(("y", "y"), (makers.resetPotionCreated, vc.resetPotionCreated));
        Assert.Equal("y", vc.potionCreatedyn[row, column]);

        // No power is waiting to be made here, so this call shows that the marks are cleared even
        // without a new potion.
        vc.Create_Powers();

        Assert.Equal(("n", "n"), (makers.resetPotionCreated, vc.resetPotionCreated));
        Assert.Equal("n", vc.potionCreatedyn[row, column]);
    }

    [Fact]
    public void A_combo_swapped_with_the_pointer_is_counted_by_the_games_combos_and_the_next_level_counts_from_none()
    {
        using var host = new NukoFarm.Testing.HeadlessGame(5);
        var game = LoadedLevel.Start(host, 7);
        LoadedLevel.AimPointer(host, game);
        var (vc, combos) = (game.ViewController, game.PowerCombos);
        // Counting over one column fewer keeps column + 1 on the board: with n columns, the left
        // cell of the pair runs from 0 to n - 2.
        var (row, column) = Enumerable.Range(0, Constants.Rows * (Constants.Columns - 1)).Select(i => (i / (Constants.Columns - 1), i % (Constants.Columns - 1)))
            .First(cell => vc.IsMeterTarget(cell.Item1, cell.Item2) && vc.IsMeterTarget(cell.Item1, cell.Item2 + 1));
        vc.CreateJokerRainbow(row, column, "JokerRainbow");
        vc.CreateStripedFruit(row, column + 1, "bean_red");
        // The striped fruit is made last, so once it is idle the pair is ready to be swapped.
        Assert.True(host.RunUntil(() => game.FruitsArray[row, column + 1]!.GetComponent<Shape>()!.Activated == "n", 1f));

        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[column], vc.yPosFruits[row]));
        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[column + 1], vc.yPosFruits[row]));
        Assert.True(host.RunUntil(() => combos.cherryB_combos == 1, 5f), "the swapped pair made no combo");
        Assert.Equal(1, game.ViewController2.cherryB_combos);

        // The combo's move must be over before the next level starts. The pattern accepts both a
        // missing routine and one that has stopped.
        Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.hm_routine is not { IsRunning: true }, 20f));

        host.StartLevel(8);
        Assert.True(host.RunUntil(() => combos.cherryB_combos == 0, 10f), "the next level kept the combo count");
        Assert.Equal(0, game.ViewController2.cherryB_combos);
    }

    [Fact]
    public void The_rescue_bombs_first_hint_waits_under_the_controller_where_the_hints_look_for_it()
    {
        using var host = new NukoFarm.Testing.HeadlessGame(5);
        var game = LoadedLevel.Start(host, 7);
        var vc = game.ViewController;
        // Cells can be empty, so the grid is read as nullable and empty cells are not counted.
        int Bombs() => game.FruitsArray.frutas.Cast<NukoFarm.Platform.Scene.SceneObject?>().Count(p => p?.GetComponent<Shape>()?.PowerType == "cherryBomb");
        int before = Bombs();

        vc.cherryBombNoMatches();

        Assert.Equal(before + 1, Bombs());
        // Routines are looked up by owner and name, so the hint only counts as running if it was
        // started on the ViewController under this name.
        Assert.True(host.Engine.Routines.IsRunning(vc, ViewController.CallFirstSuggestionName));
    }
}
