/*
 * Checks who owns the label code's state and that calls made through the controller reach the
 * owners. One test asks a reflection helper for state writable from outside. The others start a
 * real level, call the controller, and read the result from the game's owners and from the scene's
 * labels.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Labels;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels.Labels;

/// <summary>The labels' owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class LabelOwnershipTests
{
    /// <summary>
    /// A type passes when the helper finds nothing for it. A new label owner needs its own row here
    /// to be checked.
    /// </summary>
    [Theory]
    [InlineData(typeof(FloatingNotices))]
    [InlineData(typeof(GoalDisplay))]
    [InlineData(typeof(CounterLabels))]
    [InlineData(typeof(LanguageRoutines))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_language_switch_through_the_controllers_name_writes_the_real_levels_counters_and_labels()
    {
        using var rig = PanelsRig.Level();
        var (game, vc) = (rig.Game, rig.VC);
        int left = vc.movesLeft;
        // The counter's text is spoiled first, so the number found later must have been written by
        // the language switch.
        vc.movesLabel!.Text = "old";

        vc.TranslateToSpanish();

        Assert.Equal(PublicData.Spanish, game.PublicData.idioma);
        Assert.Equal(left.ToString(), vc.movesLabel.Text);
        Assert.Equal(LevelCycleTexts.LevelLabel(PublicData.Spanish, vc.nivel), vc.nivelLabel3!.Text);
        Assert.Same(game.LanguageRoutines.InterfaceLabel("Inicio.notYourTurn"), vc.InterfaceLabel("Inicio.notYourTurn"));
        var row = LevelCycleTexts.Catalogued("Inicio.notYourTurn");
        // Shows that the row's Spanish differs from its English; without this, the check below
        // could pass on an untranslated label.
        Assert.NotEqual(row.Eng, LevelCycleTexts.Compose(row, PublicData.Spanish, 0));
        Assert.Equal(LevelCycleTexts.Compose(row, PublicData.Spanish, 0), vc.InterfaceLabel("Inicio.notYourTurn")!.Text);
    }

    [Fact]
    public void A_notice_started_through_the_controllers_name_runs_on_the_controller_and_clears_its_flag()
    {
        using var rig = PanelsRig.Level();
        var (game, vc) = (rig.Game, rig.VC);
        var notice = game.Inicio.notYourTurn!;
        // The flag is raised by hand, so its later fall to "off" can be put down to the notice
        // ending.
        game.NetworkController.isNotTurnON = "on";
        var before = game.Engine.Routines.Running.ToList();

        vc.StartFloatingText(notice, new Vector3(vc.xPosFruits[4], vc.yPosFruits[4], 0));

        Assert.True(notice.ActiveSelf);
        // Subtracting the earlier snapshot leaves the routines started by the call: there must be
        // exactly one, owned by the controller.
        Assert.Same(vc, Assert.Single(game.Engine.Routines.Running.Except(before)).Owner);
        Assert.True(rig.Engine.RunUntil(() => game.NetworkController.isNotTurnON == "off", 3f), "the notice's flag never fell");
        Assert.False(notice.ActiveSelf);
    }
}
