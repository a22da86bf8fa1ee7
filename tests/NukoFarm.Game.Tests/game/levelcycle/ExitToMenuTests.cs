/*
 * Checks what leaving a level does to progress, play mode and the main menu, in mid-play through
 * the green exit and after the level has ended through the board's menu button. Each test first
 * steps the engine until the level stands at the wanted moment, leaves, and then reads both the
 * controller and the stored settings. The last test also lets time pass and calls the end-of-level
 * rewards late, to show that nothing of the old level still acts.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>Leaving a level for the main menu, headless on the stepped clock.</summary>
public class ExitToMenuTests
{
    /// <summary>
    /// Level 1 is the one played in both rows. A stored highest level of 1 is raised to 2, while a
    /// stored 7 is already higher and stays.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Level 2")]
    [InlineData(7, 7, "Level 7")]
    public void Leaving_level_1_opens_level_2_but_never_lowers_a_higher_level(int storedHighest, int expected, string button)
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        // Leaving is tried only once the moves have started and loading is over, so the exit meets
        // a level in play and not one half loaded.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 10f));
        Assert.Equal(1, rig.VC.nivel);
        // Only the store is changed, not the controller's field, so the row with 7 also shows that
        // leaving goes by the stored value.
        rig.Settings.SetInt(StoredKeys.nivelHighest, storedHighest);

        rig.VC.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);

        var vc = rig.VC;
        Assert.Equal(expected, vc.nivelHighest);
        Assert.Equal(expected, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal(button, vc.ButtonPlayText!.Text);
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.Equal(TouchState.None, vc.state);
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
        Assert.False(vc.grassFondo!.ActiveSelf);
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);

        // Playing again must load the level the button names, so the new highest level is used and
        // not merely displayed.
        vc.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(vc.IsLevelLoading);
        Assert.Equal(expected, vc.nivel);
    }

    /// <summary>
    /// The rows give the mode while playing, the mode after leaving and the network intention.
    /// PreOnline moves on to online instead of being reset, and only a level left in online mode
    /// asks to leave the room.
    /// </summary>
    [Theory]
    [InlineData("none", "none", "")]
    [InlineData("PreOnline", "online", "")]
    [InlineData("online", "none", "leave")]
    public void Leaving_resets_the_mode_and_the_online_snapshots_and_leaves_an_online_room(string mode, string after, string intention)
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 10f));
        // The mode is held in two places, so both are set here and both are checked after leaving.
        rig.Game.SenraFunc.vsMode = rig.Game.Utilities.vsMode = mode;
        // One cell of each snapshot is changed first, so that the reset has something to undo.
        rig.Game.SenraFunc.fruitsOnline[3] = "R";
        rig.Game.SenraFunc.grassOnline[3] = "2";

        rig.VC.Exit_to_Main_Green();

        Assert.Equal(after, rig.Game.SenraFunc.vsMode);
        Assert.Equal(after, rig.Game.Utilities.vsMode);
        Assert.Equal(intention, rig.Game.NetworkController.intention);
        // The next game starts from fresh board and lawn snapshots.
        Assert.Equal(Enumerable.Repeat("n", 81).Append("turno"), rig.Game.SenraFunc.fruitsOnline);
        // The lawn snapshot holds cells only, so all of it must read "n"; the fruit snapshot has
        // one more entry, "turno", after its 81 cells.
        Assert.All(rig.Game.SenraFunc.grassOnline, cell => Assert.Equal("n", cell));
    }

    /// <summary>
    /// The board's menu button stays while a finished level shows its end. Leaving through it must take that
    /// end away with the level: nothing of it may stand over the main menu, celebrate there, or take coins
    /// for a level that is gone.
    /// </summary>
    [Theory]
    [InlineData("the result on its way")]
    [InlineData("the extra-moves offer")]
    [InlineData("the result of a win")]
    public void Leaving_a_finished_level_by_the_board_menu_closes_its_end_and_nothing_of_it_acts_afterwards(string standing)
    {
        // With 1000 coins the player could afford the offer, so coins left unchanged at the end
        // mean it was refused and not that money was short.
        using var rig = Playing(40, coins: 1000);
        var vc = rig.VC;
        var routines = rig.Engine.Routines;
        // Brings the level to one of three moments of its end: the result routine still running,
        // the offer open, or the confetti of a win on show.
        switch (standing)
        {
            case "the result on its way":
                LoseLastMove(rig);
                Assert.True(rig.Engine.RunUntil(() => routines.IsRunning(vc, ViewController.ShowWinOrLoseWindowRoutine), 5f));
                break;
            case "the extra-moves offer":
                LoseLastMove(rig);
                RunToOffer(rig);
                break;
            default:
                WinLastMove(rig);
                Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "win" && rig.Game.Inicio.confetti!.ActiveSelf, 15f), "the win never celebrated");
                break;
        }
        // Set by hand so that the false checked after leaving has to come from the exit itself.
        rig.Engine.Device.KeepScreenOn = true;
        // Taken after the level has ended, so that what follows is measured from this point and
        // not from the starting 1000.
        int coins = vc.coins;

        Press(rig.Game.ButtonsPulseManager.MenuButton);
        Press(vc.ButtonGoLevelsGreen);
        // Four seconds give a routine left over from the level time to show itself on the menu
        // before the asserts look.
        rig.Engine.RunFor(4f);

        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.False(vc.extraMovesOfferOpen);
        Assert.False(vc.FondoPanel5ExtraMoves!.ActiveSelf);
        // Offer and result window are put away by moving them to a parked position, so the
        // position is checked, to three decimals, and not only whether they are active.
        Assert.Equal(ViewController.OfferParked.X, vc.Panel5ExtraMoves!.Transform.Position.X, 3);
        Assert.Equal(ViewController.ResultWindowParked.Y, vc.panelGameOver!.Transform.Position.Y, 3);
        Assert.False(rig.Game.Inicio.confetti!.ActiveSelf, "the confetti goes on over the main menu");
        Assert.False(rig.Engine.Device.KeepScreenOn, "the screen may sleep again on the main menu");
        // A loss counted as it was lost, whenever the player left.
        if (standing != "the result of a win") Assert.Equal(1, rig.Settings.GetInt(StoredKeys.timesInCurrentLevel));

        // A press on the offer's controls or a reward arriving late continues no level.
        vc.Give5MovesFor10Coins();
        vc.GiveMovesEndGame(5);
        Assert.Equal(coins, vc.coins);
        Assert.Equal(coins, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(GameState.Finished, vc.Gstate);
        // Moves granted by either late call would show here as a number above zero.
        Assert.Equal(0, vc.movesLeft);
    }
}
