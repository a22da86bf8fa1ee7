/*
 * Taps and plain frames run against a small board to check what the controller's per-frame steps
 * do: whether a tap may select, how a touch state that no longer fits is repaired, when the versus
 * notice shows, how the hint countdown runs and how a new screen width is taken up.
 * InputBoard.Load leaves the game in progress, the gate open and the state None, so a test changes
 * its conditions after loading, then drives frames and reads state, lamp, ring and sounds.
 * TouchDriver runs the touch and hint steps in these frames, while the width test calls
 * ScreenWidthUpdate itself.
 */
using NukoFarm.Game.Economy;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>The per-frame gate: when touches reach the board, the repairs of a lost touch state, and the versus notice.</summary>
public class InputGateTests
{
    /// <summary>
    /// The last group of the text is row 0, so (1,1) is the blue piece in the middle and (1,2) the
    /// red one to its right.
    /// </summary>
    private const string Board3 = "R G B / G B R / B R G";

    public enum Lock { None, PanelParkedWithinTolerance, PanelSliding, LevelPaused, ResolutionRunning }

    /// <summary>
    /// The menu panel counts as parked by its x with a small tolerance: -18.40005 still lets the
    /// tap select, -18.3 blocks it. A blocked tap leaves the state None and is silent, so the sound
    /// count is 0 in all five rows.
    /// </summary>
    [Theory]
    [InlineData(Lock.None, true)]
    [InlineData(Lock.PanelParkedWithinTolerance, true)]
    [InlineData(Lock.PanelSliding, false)]
    [InlineData(Lock.LevelPaused, false)]
    [InlineData(Lock.ResolutionRunning, false)]
    public void A_tap_selects_only_while_the_input_lock_is_open(Lock lockKind, bool selects)
    {
        using var b = InputBoard.Load(Board3);
        var menu = b.Scene.CreateObject("panelMainMenu");
        menu.Transform.Position = new Vector3(ViewController.ParkedX, 0, 0);
        b.VC.panelMainMenu = menu;
        switch (lockKind)
        {
            case Lock.PanelParkedWithinTolerance: menu.Transform.Position = new Vector3(-18.40005f, 0, 0); break;
            case Lock.PanelSliding: menu.Transform.Position = new Vector3(-18.3f, 0, 0); break;
            case Lock.LevelPaused: b.VC.Gstate = GameState.Paused; break;
            case Lock.ResolutionRunning: b.VC.Game.MoveResolution.CloseTouchGate(); break;
        }

        b.Tap(1, 1);

        Assert.Equal(selects ? TouchState.SelectionStarted : TouchState.None, b.VC.state);
        Assert.Equal(selects, b.RingShown(1, 1));
        Assert.Equal(selects ? "y" : "n", b.VC.OKtoTouch);
        Assert.Equal(0, b.DontTouchPlays);
    }

    /// <summary>
    /// The booster is armed with a stock of 3 and aimed before the state becomes Animating. A stock
    /// still at 3 shows the tap did not spend it, and the dark ring shows the tap did not select
    /// the piece either.
    /// </summary>
    [Fact]
    public void While_animating_neither_the_selection_nor_an_armed_booster_gets_the_frame()
    {
        using var b = InputBoard.Load(Board3);
        b.VC.Game.Counters.SetBoosters(BoosterKind.CherryBomb, 3);
        b.VC.Game.BoosterUse.Arm(BoosterKind.CherryBomb);
        b.VC.Game.TouchInput.ReadyBoosterAim();
        b.VC.SetTouchState(TouchState.Animating);

        b.Tap(1, 1);

        Assert.Equal(3, b.VC.cherries);
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.False(b.RingShown(1, 1));
    }

    /// <summary>
    /// No press follows the arming: a single frame with the gate closed must drop the selection
    /// made earlier, which means state None, green lamp, ring off and isFruitSelected back to "n".
    /// </summary>
    [Fact]
    public void An_armed_booster_gets_its_frame_while_resolution_holds_the_lock_and_releases_a_selection()
    {
        using var b = InputBoard.Load(Board3);
        b.Tap(1, 1);
        Assert.Equal(TouchState.SelectionStarted, b.VC.state);

        b.VC.Game.MoveResolution.CloseTouchGate();
        b.VC.Game.BoosterUse.Arm(BoosterKind.ChocolateApple);
        b.VC.Game.TouchInput.ReadyBoosterAim();
        b.Host.RunFrames(1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.False(b.RingShown(1, 1));
        Assert.Equal("n", b.VC.isFruitSelected);
    }

    [Fact]
    public void A_press_while_a_lost_selection_still_shows_its_ring_completes_that_selection()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        // Lighting the ring by hand while the state is None imitates a selection whose state was
        // lost, so the next press has to count as the second touch.
        b.At(1, 1)!.GetChild(0).SetActive(true);
        Assert.Equal(TouchState.None, b.VC.state);

        b.Tap(1, 2);

        Assert.Equal(TouchState.Animating, b.VC.state);
        // Row 1 goes from G B R to G R B, so the piece touched second now stands at (1,1).
        Assert.Same(b.Board[1, 1], b.VC.fruitTouchedSecond);
        Assert.Equal("bean_red", b.Colour(1, 1));
        Assert.Equal("bean_blue", b.Colour(1, 2));
    }

    /// <summary>
    /// On a striped piece an active first child does not mean a selection is pending, so the repair
    /// must leave it alone and the tap on (0,0) becomes an ordinary first selection.
    /// </summary>
    [Fact]
    public void A_3D_power_whose_first_child_is_active_is_not_taken_for_a_lost_selection()
    {
        using var b = InputBoard.Load("R G B / G R+striped B / B R G");
        b.At(1, 1)!.GetChild(0).SetActive(true);

        b.Tap(0, 0);

        Assert.Equal(TouchState.SelectionStarted, b.VC.state);
        Assert.Same(b.At(0, 0), b.VC.fruitTouchedFirst);
    }

    [Fact]
    public void A_touch_state_with_no_defined_value_is_reset_to_none_with_the_green_light()
    {
        using var b = InputBoard.Load(Board3);
        // C# lets an enum hold a number that has no named member, so the cast compiles and gives
        // the handler a state that matches none of its cases. Marking a piece as selected as well
        // makes the clearing of isFruitSelected visible.
        b.VC.Game.TouchInput.EnterTouchStateUnlit((TouchState)7);
        b.VC.Game.TouchInput.MarkPieceSelected();

        b.Host.RunFrames(1);

        Assert.Equal(TouchState.None, b.VC.state);
        Assert.Equal("v", b.Light);
        Assert.Equal("n", b.VC.isFruitSelected);
        Assert.Equal("n", b.VC.sameSprite);
    }

    [Fact]
    public void The_first_press_of_the_level_marks_that_the_player_started_to_move()
    {
        using var b = InputBoard.Load(Board3);
        b.VC.Game.TouchInput.ForgetStartedToMove();
        // Frames without a press must not set the flag, so it is checked before the tap.
        b.Host.RunFrames(3);
        Assert.Equal("n", b.VC.userStartedToMove);

        // The camera is centred at y 2.8 with a half height of 5, so its view ends at 7.8 and y 7
        // is still on screen.
        b.Host.TapWorld(new Vector2(-2.6f, 7f));

        Assert.Equal("y", b.VC.userStartedToMove);
    }

    public enum NoticeCase { OpponentsTurn, FriendDevice, OnlineOpponentLeft, PlayersTurn, OnTheWidenedEdge }

    /// <summary>
    /// The notice needs the opponent's turn, a mode other than "friendDevice", and, in "online"
    /// mode, an opponent who is still there. OpponentGone is called for every row, yet the
    /// "oneGame" row still shows the notice, so the departure counts for online play alone.
    /// </summary>
    [Theory]
    [InlineData(NoticeCase.OpponentsTurn, true)]
    [InlineData(NoticeCase.FriendDevice, false)]
    [InlineData(NoticeCase.OnlineOpponentLeft, false)]
    [InlineData(NoticeCase.PlayersTurn, false)]
    [InlineData(NoticeCase.OnTheWidenedEdge, false)]
    public void A_press_on_the_board_during_the_opponents_turn_shows_not_your_turn_once(NoticeCase kind, bool shown)
    {
        using var b = InputBoard.Load(Board3, isolate: false);
        b.VC.targetStyle = "versus";
        b.VC2.vsTurno = kind == NoticeCase.PlayersTurn ? "player" : "opp";
        b.Game.SenraFunc.vsMode = kind switch
        {
            NoticeCase.FriendDevice => "friendDevice",
            NoticeCase.OnlineOpponentLeft => "online",
            _ => "oneGame",
        };
        b.Game.OnlineRoom.OpponentGone();
        var text = b.Scene.CreateObject("notYourTurn");
        text.SetActive(false);
        b.Game.Inicio.notYourTurn = text;
        // A tile's collider is 0.62 wide, so it ends 0.31 from the cell's centre; 0.36 lies 0.05
        // beyond it, where a press must not raise the notice.
        var point = kind == NoticeCase.OnTheWidenedEdge ? new Vector2(b.VC.xPosFruits[0] - 0.36f, b.VC.yPosFruits[4]) : b.Cell(4, 4);

        b.Host.TapWorld(point);
        // The second tap comes while the notice is up and must not play the sound again, hence the
        // count of 1.
        b.Host.TapWorld(point);

        Assert.Equal(shown ? "on" : "off", b.Game.NetworkController.isNotTurnON);
        Assert.Equal(shown, text.ActiveSelf);
        Assert.Equal(shown ? 1 : 0, b.DontTouchPlays);
        if (!shown) return;
        // The notice takes itself down: the flag and the text are both off within two seconds,
        // with no further input.
        b.Host.RunFor(2f);
        Assert.Equal("off", b.Game.NetworkController.isNotTurnON);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void The_idle_countdown_runs_down_once_and_rests_until_it_is_armed_again()
    {
        using var b = InputBoard.Load(Board3);
        b.Game.LevelLoad.TimeFirstHint(level: 5);
        b.VC.SuggestionTimeSec = 1f;
        b.VC.startSuggestion = "y";
        // The first toggle of the AI panel holds the countdown at 1, and the second lets it run
        // again.
        b.Game.AI_Pensar.showHide_AIpanel();
        b.Host.RunFor(0.5f);
        Assert.Equal(1f, b.VC.SuggestionTimeSec);

        b.Game.AI_Pensar.showHide_AIpanel();
        b.Host.RunFor(0.5f);
        // Half a second from 1 leaves about 0.5; the range allows for whole frames.
        Assert.InRange(b.VC.SuggestionTimeSec, 0.45f, 0.55f);
        b.Host.RunFor(1f);
        float rested = b.VC.SuggestionTimeSec;
        Assert.True(rested <= 0f);
        b.Host.RunFor(1f);
        // The next second takes the value to zero or just below, and there it stays. Exact
        // equality works because nothing is subtracted any more, although startSuggestion is still
        // "y".
        Assert.Equal(rested, b.VC.SuggestionTimeSec);
        Assert.Equal("y", b.VC.startSuggestion);
    }

    [Theory]
    [InlineData(960, 540, "Landscape")]
    [InlineData(600, 1000, "Portrait")]
    public void A_new_screen_width_re_reads_the_orientation_and_shows_its_board_frames(int width, int height, string orientation)
    {
        using var b = InputBoard.Load(Board3);
        var vc2 = b.VC2;
        (vc2.PanelBoardBottom, vc2.PanelBoardTop, vc2.PanelSideBoard) =
            (b.Scene.CreateObject("PanelBoardBottom"), b.Scene.CreateObject("PanelBoardTop"), b.Scene.CreateObject("PanelSideBoard"));
        b.Game.BoardSetUp.ForgetBoardBuilt();
        // ToArray takes a copy, so the later comparison would notice a change made to the
        // positions in place.
        var spawns = b.VC.SpawnPositions.ToArray();
        b.Host.Engine.ScreenSize = new Vector2(width, height);
        b.Game.Inicio.rotationDetected = "n";

        // The first call records the new width and raises rotationDetected at once; orientation
        // and frames are checked after the settle time and a second call.
        b.VC.ScreenWidthUpdate();
        Assert.Equal("y", b.Game.Inicio.rotationDetected);
        Assert.Equal(width, b.VC.screenwidtht);
        // The whole layout follows once the new size has held a moment.
        b.Host.RunFor(ViewController.ResizeSettleSeconds + 0.05f);
        b.VC.ScreenWidthUpdate();

        bool landscape = orientation == "Landscape";
        Assert.Equal(orientation, b.VC.orientacionSystem);
        Assert.Equal("y", b.Game.Inicio.rotationDetected);
        Assert.Equal(width, b.VC.screenwidtht);
        Assert.Equal(landscape, vc2.PanelSideBoard.ActiveSelf);
        Assert.Equal(!landscape, vc2.PanelBoardBottom.ActiveSelf);
        Assert.Equal(spawns, b.VC.SpawnPositions);

        // With the flag lowered by hand, a further call at an unchanged width must leave it at
        // "n".
        b.Game.Inicio.rotationDetected = "n";
        b.VC.ScreenWidthUpdate();
        Assert.Equal("n", b.Game.Inicio.rotationDetected);
    }
}
