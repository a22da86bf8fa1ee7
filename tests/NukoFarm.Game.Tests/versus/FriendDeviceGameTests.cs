/*
 * Plays two-sided games on the start-up rig and checks turn order, signs, counters, power owners
 * and the named winner. Each test starts from ToFriendGame, then waits until LevelRunning and
 * BoardOpen both hold before it reads the board or moves. PlayOneMove makes the moves for
 * whichever side is on turn, and the loops end when vc.winOrLose leaves "none". The side and the
 * moves left must be read before each move, because PlayOneMove returns after the turn has ended.
 * NewPowerOwners runs inside the engine's frames during those moves and is read afterwards.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>
/// A game of two people on one device on the real main scene, from the main menu's versus button to the
/// result, every press made with the pointer: the versus menu, the friend's character, Play, then both sides'
/// moves in turn on the board.
/// </summary>
public class FriendDeviceGameTests
{
    /// <summary>
    /// Returns right after the character is pressed, without a press on Play of its own, so the
    /// level is not yet open and the caller has to wait for it. A null screen leaves the window
    /// size to AtMainMenu.
    /// </summary>
    private static StartUpRig ToFriendGame(string friendToggle, System.Numerics.Vector2? screen = null)
    {
        var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5), screen: screen);
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Press(rig, rig.Game.SenraFunc.ButtonFriendDevice!);
        var chars = rig.Game.ViewController2.Panel_VsChars!;
        // The characters and the Play button must both be up before the toggle is pressed; the
        // difficulty panel must stay hidden, as a friend needs no difficulty.
        Assert.True(rig.Engine.RunUntil(() => chars.ActiveInHierarchy && rig.Game.LevelsManager.PlayButton!.ActiveInHierarchy, 5f), "the friend's characters were not offered");
        Assert.False(rig.Game.LevelsManager.Panel_Diffic!.ActiveInHierarchy);
        Press(rig, Child(chars, friendToggle));
        return rig;
    }

    [Fact]
    public void A_friend_game_starts_with_the_player_to_move_both_goal_panels_shown_and_is_played_in_turns_to_its_result()
    {
        using var rig = ToFriendGame("ToggleQuildaVs");
        var game = rig.Game;
        var vc = rig.VC;
        var network = game.NetworkController;
        Assert.Equal("quilda", game.SenraFunc.vsPerSameDev);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig), 15f), "the friend game never opened for a move");

        Assert.Equal("friendDevice", game.SenraFunc.vsMode);
        Assert.Equal("player", game.ViewController2.vsTurno);
        Assert.Equal("quilda", game.ViewController2.personajeVs);
        Assert.Equal(("nuko", "quilda"), (network.namePlayerText!.Text, network.nameOppText!.Text));
        // A game on one device names no sides on screen; the goal panels show.
        Assert.False(network.Panel_VsOnlinePt!.ActiveSelf || network.Panel_VsOnline!.ActiveSelf);
        Assert.True(game.ViewController2.Panel_Vs!.ActiveSelf && game.ViewController2.Panel_VsPt!.ActiveSelf);
        Assert.Equal(VersusOpponentFlag(network.banderaPlayer), "flags/flag_un");
        // The last two characters are the flag's code, such as "un" in flags/flag_un. The
        // opponent's flag is checked for being one of FlagDraw, not for one fixed value.
        Assert.Contains(VersusOpponentFlag(network.banderaPlayerOpp)[^2..], NukoFarm.Game.Versus.VersusOpponent.FlagDraw);
        // ActiveSelf is read because the signs of both orientations are switched on together,
        // while the window's orientation decides which one is shown.
        Assert.True(rig.Engine.RunUntil(() => game.Inicio.turnoSign!.ActiveSelf && game.Inicio.turnoSignPt!.ActiveSelf, 3f),
            $"the player's signs did not swing in at the start ({game.Inicio.turnoSign!.ActiveSelf}, {game.Inicio.turnoSignPt!.ActiveSelf}, {vc.orientacionSystem})");
        Assert.False(game.Inicio.turnoSignOpp!.ActiveSelf);
        // Against a friend no boosters are offered.
        Assert.False(vc.QV_Button!.ActiveSelf || vc.Cherry_Button!.ActiveSelf);
        // Taking the opponent's character during the game makes the opponent give way by the replacement table.
        game.ViewController2.chooseCharacter("quilda");
        Assert.Equal("tasko", game.ViewController2.personajeVs);
        // Going back to nuko frees quilda, and the opponent takes it again. The winner's name
        // further down is expected as Nuko or Quilda, so this step has to come before the moves.
        game.ViewController2.chooseCharacter("nuko");
        Assert.Equal("quilda", game.ViewController2.personajeVs);
        Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig), 5f));
        int start = vc.movesLeft;

        // Added before the first move, so that powers are seen in the frame they appear, while
        // vsTurno still names the side that made them.
        var watcher = rig.Engine.Scenes.Active.CreateObject("powerWatcher").AddComponent(new NewPowerOwners(game));
        var turns = new List<string>();
        // The first entry is read before any move and one more follows each move: 15 at the start,
        // 15 after the player, 14 after the friend, then 14 and 13.
        var counters = new List<string> { vc.movesLabel!.Text };
        for (int moves = 0; vc.winOrLose == "none"; moves++)
        {
            // A game that never ends fails here after 40 moves instead of looping forever.
            Assert.True(moves < 40, "the game was never decided");
            turns.Add(game.ViewController2.vsTurno!);
            PlayOneMove(rig);
            Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none" || BoardOpen(rig), 20f));
            counters.Add(vc.movesLabel.Text);
        }
        // Each side's moves: the counter starts at half the shared budget and drops once both sides have moved.
        Assert.Equal(["15", "15", "14", "14", "13"], counters.Take(5));

        // Every power the game made belongs to the side whose move, or whose hand-over refill, made it.
        Assert.Empty(watcher.Wrong);
        // Both sides must have made at least one power; otherwise the empty Wrong list would prove
        // nothing about one of them.
        Assert.Contains(Owner.Player, watcher.Made.Values);
        Assert.Contains(Owner.Opponent, watcher.Made.Values);
        // The sides moved in turn, the player first, over the shared budget and any tie-breaking moves.
        Assert.Equal(Enumerable.Range(0, turns.Count).Select(k => k % 2 == 0 ? "player" : "opp"), turns);
        // Each counted move uses one of the shared budget, so a game played to its end takes at
        // least as many turns as there were moves at the start; tie-breaking moves add more.
        Assert.True(turns.Count >= start);
        Assert.True(rig.Engine.RunUntil(() => vc.buttonPlayPanelGameOver!.ActiveInHierarchy || vc.nivelLabel2!.Owner.ActiveInHierarchy, 20f), "no result window came");
        // The state reads "win" whichever side came out ahead, so the winner has to be told from
        // the two order counts: 12 against 9 gives Nuko, 9 against 12 gives Quilda.
        Assert.Equal("win", vc.winOrLose);
        string winner = vc.ordersCompltdVs > vc.ordersCompltdVsOpp ? "Nuko" : "Quilda";

        Assert.Equal(winner, game.SenraFunc.winnerFriendDevice);
        // The label is polled because its text may be set some time after the result window shows.
        Assert.True(rig.Engine.RunUntil(() => vc.nivelLabel2!.Text == winner + " Wins!", 20f), $"the result read \"{vc.nivelLabel2!.Text}\"");
    }

    [Theory]
    [InlineData(720, 1280, "Portrait")]
    [InlineData(1280, 720, "Landscape")]
    public void Only_the_signs_and_goal_panel_of_the_window_s_orientation_show(int width, int height, string orientation)
    {
        using var rig = ToFriendGame("ToggleZubVs", new System.Numerics.Vector2(width, height));
        var inicio = rig.Game.Inicio;
        var vc2 = rig.Game.ViewController2;
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig) && inicio.turnoSign!.ActiveSelf, 15f), "the friend game never opened for a move");
        Assert.Equal(orientation, rig.VC.orientacionSystem);
        bool portrait = orientation == "Portrait";

        // ActiveInHierarchy also counts the parents, so it is true for just the sign whose
        // orientation is on screen, although both signs are switched on.
        Assert.Equal(portrait, inicio.turnoSignPt!.ActiveInHierarchy);
        Assert.Equal(!portrait, inicio.turnoSign!.ActiveInHierarchy);
        // The portrait sign stands on the screen, between the counters and the board.
        if (portrait) Assert.InRange(inicio.turnoSignPt.Transform.Position.Y, 2.5f, vc2.Panel_VsPt!.Transform.Position.Y);
        Assert.Equal(portrait, vc2.Panel_VsPt!.ActiveInHierarchy);
        Assert.Equal(!portrait, vc2.Panel_Vs!.ActiveInHierarchy);
        PlayOneMove(rig);
        // After the player's one move the turn is the friend's: both opponent signs must be on and
        // the player's landscape sign off before visibility is compared.
        Assert.True(rig.Engine.RunUntil(() => inicio.turnoSignOppPt!.ActiveSelf && inicio.turnoSignOpp!.ActiveSelf && !inicio.turnoSign!.ActiveSelf, 5f));
        Assert.Equal(portrait, inicio.turnoSignOppPt!.ActiveInHierarchy);
        Assert.Equal(!portrait, inicio.turnoSignOpp!.ActiveInHierarchy);
    }

    [Fact]
    public void A_side_that_reaches_the_goal_count_with_moves_left_wins_at_once()
    {
        using var rig = ToFriendGame("ToggleRatsuVs");
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig), 15f), "the friend game never opened for a move");
        // Lowered on the running level so that a side reaches the goal well before the moves run
        // out.
        vc.targetOrders = 3;
        string mover = "";
        int before = 0;
        for (int moves = 0; vc.winOrLose == "none"; moves++)
        {
            Assert.True(moves < 30, "no side ever reached 3");
            (mover, before) = (rig.Game.ViewController2.vsTurno!, vc.movesLeft);
            // The side and the moves left were read just above, ahead of the move, so after the
            // loop they describe the deciding one.
            PlayOneMove(rig);
        }
        // The deciding move left moves in the budget.
        Assert.True(before - 1 > 0, $"the game was decided by the last move of the budget ({before} left before it)");
        // The count is taken from the side that moved last, which must be the side that reached 3
        // and is named the winner.
        int moverCount = mover == "player" ? vc.ordersCompltdVs : vc.ordersCompltdVsOpp;
        Assert.True(moverCount >= 3, $"the side that moved has {moverCount}");
        Assert.Equal(mover == "player" ? "Nuko" : "Ratsu", rig.Game.SenraFunc.winnerFriendDevice);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void A_friend_game_left_half_way_leaves_no_sign_or_versus_panel_over_the_next_solo_level(int width, int height)
    {
        using var rig = ToFriendGame("ToggleZubVs", new System.Numerics.Vector2(width, height));
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig) && inicio.turnoSign!.ActiveSelf, 15f), "the friend game never opened for a move");
        // One finished move hands the turn to the friend, so the game is left in the middle with
        // signs and panels in use.
        PlayOneMove(rig);

        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(1f);
        // Leaving takes one of two ways: the green button goes straight to the menu, while the red
        // one needs a second press on QuitLevel. Which one is showing decides the path.
        bool costly = !vc.ButtonGoLevelsGreen!.ActiveInHierarchy;
        Press(rig, costly ? vc.ButtonGoLevelsRed! : vc.ButtonGoLevelsGreen);
        if (costly)
        {
            rig.Engine.RunFor(0.6f);
            Press(rig, rig.Game.ButtonsPulseManager.QuitLevel!);
        }
        // The menu panel can be active while the cover still lies over it, so both are awaited
        // before Play is pressed.
        Assert.True(rig.Engine.RunUntil(() => vc.Panel_Inicial!.ActiveInHierarchy && !vc.CoverForMenus!.ActiveInHierarchy, 5f), "the main menu never stood uncovered");
        Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig), 15f), "the solo level never opened");
        // Signs come in some time after a board opens, so two more seconds give a left-over sign
        // the chance to appear before the check.
        rig.Engine.RunFor(2f);

        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
        Assert.All(new[] { inicio.turnoSign, inicio.turnoSignPt, inicio.turnoSignOpp, inicio.turnoSignOppPt, rig.Game.ViewController2.Panel_Vs, rig.Game.ViewController2.Panel_VsPt },
            o => Assert.False(o!.ActiveInHierarchy, o.Name + " shows over a solo level"));
    }

    /// <summary>Looks at the board every frame: a power seen for the first time must belong to the side on turn.</summary>
    private sealed class NewPowerOwners(NukoGame game) : Behaviour
    {
        /// <summary>
        /// Keyed by the object itself, not by equality, with the owner it had when first seen as a
        /// power; a later change of owner is not looked at. The type is written in full because
        /// Owner alone means the behaviour's own scene object here.
        /// </summary>
        public readonly Dictionary<SceneObject, NukoFarm.Game.Owner> Made = new(ReferenceEqualityComparer.Instance);
        public readonly List<string> Wrong = new();

        public override void Update()
        {
            // Any value other than "opp", null included, counts as the player's turn.
            var side = game.ViewController2.vsTurno == "opp" ? NukoFarm.Game.Owner.Opponent : NukoFarm.Game.Owner.Player;
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                {
                    if (game.FruitsArray[row, column] is not { } piece || Made.ContainsKey(piece)) continue;
                    // Plain pieces are skipped without being recorded, so a piece that turns into
                    // a power later is still caught in the frame where it does.
                    if (piece.GetComponent<Shape>() is not { } s || !ShapeKinds.IsOwnedPower(s.PowerType)) continue;
                    Made[piece] = s.PowerOwner;
                    if (s.PowerOwner != side) Wrong.Add($"{s.PowerType} at {row},{column} belongs to {s.PowerOwner} on {side}'s turn");
                }
        }
    }

    private static string VersusOpponentFlag(SceneObject? flag) => flag!.GetComponent<Image>()!.SpriteName!;
}
