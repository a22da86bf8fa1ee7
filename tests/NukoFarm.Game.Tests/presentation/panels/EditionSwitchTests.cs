/*
 * Switches one running game between its three editions and checks what follows the switch. The
 * first test flips through GlimRow, Pardolo and Nuko Farm on a single rig, reading the flags, the
 * match rule, the borders and the tutorial answer after each. The second starts a level after a
 * switch to see that the tutorial answer affects the goal window.
 */
namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The tutorial levels of each edition and the switches that turn the running game into another edition.</summary>
public class EditionSwitchTests
{
    /// <summary>
    /// The last two columns are the tutorial answers for Nuko Farm and for the other two editions.
    /// They part at level 34, a tutorial only for the others, and at level 76, one only for Nuko
    /// Farm.
    /// </summary>
    [Theory]
    [InlineData(1, "y", "y")]
    [InlineData(4, "y", "y")]
    [InlineData(5, "n", "n")]
    [InlineData(7, "n", "n")]
    [InlineData(8, "n", "n")]
    [InlineData(24, "n", "n")]
    [InlineData(25, "y", "y")]
    [InlineData(34, "n", "y")]
    [InlineData(76, "y", "n")]
    [InlineData(233, "y", "y")]
    [InlineData(851, "y", "y")]
    [InlineData(852, "n", "n")]
    public void A_switch_sets_flags_match_rule_border_and_tutorial_levels(int level, string nuko, string others)
    {
        using var rig = PanelsRig.MainMenu();
        var senra = rig.Game.SenraFunc;
        var vc = rig.VC;
        // Nuko Farm comes last, so its flags, rule and border must be restored after two other
        // editions and not just left as they were at the start.
        foreach (var (flip, edition) in new (Action, string)[] { (senra.GlimRow_ON, "GlimRow"), (senra.Pardolo_ON, "Pardolo"), (senra.NukoFarm_ON, "Nuko Farm") })
        {
            flip();
            bool isNuko = edition == "Nuko Farm";
            Assert.Equal((isNuko ? "y" : "n", edition == "GlimRow" ? "y" : "n", edition == "Pardolo" ? "y" : "n"), (vc.nukoFarm_On, vc.glimRow_On, vc.pardolo_On));
            Assert.Equal(isNuko ? "on" : "off", rig.Game.FruitsArray.Restrict_Match);
            Assert.Equal((isNuko, edition == "GlimRow", edition == "Pardolo"),
                (senra.Borde_Nuko_Farm!.ActiveSelf, senra.Borde_GlimRow!.ActiveSelf, senra.Borde_Pardolo!.ActiveSelf));
            Assert.Equal(isNuko ? nuko : others, senra.isTutorialLevel(level));
            // A versus game is not a tutorial on any of these levels, even those that answered "y"
            // just above.
            vc.targetStyle = "versus";
            Assert.Equal("n", senra.isTutorialLevel(level));
            // The style is put back, or the next edition would be asked under versus and answer
            // "n" for each level.
            vc.targetStyle = "points";
        }
    }

    [Fact]
    public void After_the_glimrow_switch_level_34_opens_as_a_tutorial_level_without_the_goal_window()
    {
        using var rig = PanelsRig.MainMenu();
        rig.Game.SenraFunc.GlimRow_ON();
        // The switch changes the edition's flags only: the level still comes from this edition's table.
        NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 34);
        // Level 34 is chosen because it is a tutorial level for GlimRow and not for Nuko Farm, so
        // it shows whether the switch took hold.
        rig.VC.nivelHighest = 34;
        PanelsRig.PlayAgain(rig);
        bool down = false;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            // The window's height is sampled at each check and any sighting below 13 is kept,
            // since the window could come down and leave again before the level starts.
            down |= rig.VC.panelTargetInfo!.Transform.Position.Y < 13f;
            return rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading;
        }, 15f), "level 34 did not start");
        Assert.False(down, "the goal window came down on a tutorial level");
        // Starting the level must not bring back the match rule of the former edition.
        Assert.Equal("off", rig.Game.FruitsArray.Restrict_Match);
    }
}
