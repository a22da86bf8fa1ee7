/*
 * Spends boosters by tapping the screen of a loaded level and checks the use panels, the stock,
 * the moves left and the level's record. Most tests take a rig from Level, which sets the stocks
 * and waits for Ready, then press a booster's button through TapControl and tap a cell chosen by
 * PlainCell at the point CellOnScreen gives. A started drop shows at once in BoosterUse.Dropping,
 * and Ready turning true again marks the end of that turn. Several helpers are internal because
 * the coin shop tests import them.
 */
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>Boosters spent with the pointer on the real main scene: their buttons, use panels, drops and the level's record.</summary>
public class BoosterUseTests
{
    /// <summary>
    /// Maps the control's position through the nearest canvas at or above it, then taps that screen
    /// point. A control without such a canvas throws at First. The check before the tap makes the
    /// test fail when another button lies on top or none answers there, so a later "nothing
    /// happened" can't come from a missed tap.
    /// </summary>
    internal static void TapControl(StartUpRig rig, SceneObject control)
    {
        var canvas = Ancestors(control).Select(o => o.GetComponent<Canvas>()).First(c => c is not null)!;
        var centre = new Vector2(control.Transform.Position.X, control.Transform.Position.Y);
        var at = CanvasMapping.ToScreen(canvas, centre, rig.Engine.ScreenSize);
        Assert.Same(control, rig.Engine.ButtonAt(at)?.Owner);
        rig.Host.TapScreen(at);
    }

    /// <summary>
    /// Starts with the object itself, so a control that carries its own Canvas is found before its
    /// parents are looked at.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent) yield return at;
    }

    /// <summary>
    /// Board cells stand in the world, so their point comes from the board camera and not from a
    /// canvas as in TapControl.
    /// </summary>
    internal static Vector2 CellOnScreen(StartUpRig rig, int row, int column) =>
        rig.Game.ViewController2.BoardCamera!.WorldToScreen(rig.VC.CellPosition(row, column), rig.Engine.ScreenSize);

    /// <summary>
    /// Stocks default to zero, which gives the out-of-stock case when no argument is passed. The
    /// return waits for Ready, so a test may tap at once.
    /// </summary>
    internal static StartUpRig Level(int level = 2, int apples = 0, int tokens = 0, int bombs = 0)
    {
        var rig = PanelsRig.Level(level);
        rig.Game.Counters.SetStocks(apples, tokens, bombs);
        // SetStocks changes the counts; PowersLabels then carries them to the labels and the
        // store.
        rig.VC.PowersLabels();
        // A target this high keeps the points of a few blasts from ending the level, which would
        // leave Ready false for good.
        rig.VC.targetScore = 1_000_000;
        Assert.True(rig.Engine.RunUntil(() => Ready(rig), 10f));
        return rig;
    }

    /// <summary>
    /// True when no touch is in progress, input is open, no booster is falling and the level still
    /// runs. A level that was won or lost fails the last condition, so a wait on Ready then times
    /// out instead of passing.
    /// </summary>
    internal static bool Ready(StartUpRig rig) => rig.VC.state == TouchState.None && rig.VC.OKtoTouch == "y" && !rig.Game.BoosterUse.Dropping
        && rig.VC.Gstate == GameState.InProgress;

    internal static SceneObject ButtonOf(StartUpRig rig, BoosterKind kind) => kind switch
    {
        BoosterKind.ChocolateApple => rig.VC.GavelButton!,
        BoosterKind.QVToken => rig.VC.QV_Button!,
        _ => rig.VC.Cherry_Button!,
    };

    /// <summary>A plain fruit's cell near the middle of the board.</summary>
    internal static (int Row, int Column) PlainCell(StartUpRig rig)
    {
        // Cells are tried in this order and the first fit wins: if (4, 4) is empty or holds a
        // power piece, (4, 3) is next. RefusesBooster rules out colours on which a tap would start
        // no drop.
        foreach (var (r, c) in new[] { (4, 4), (4, 3), (3, 4), (5, 5), (4, 5) })
            if (rig.Game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none" } shape && !ViewController.RefusesBooster(shape.Color))
                return (r, c);
        // Failing loudly here keeps an unsuitable board from looking like a booster that did not
        // work.
        throw new InvalidOperationException("no plain fruit near the middle");
    }

    [Theory]
    [InlineData(BoosterKind.QVToken)]
    [InlineData(BoosterKind.CherryBomb)]
    public void The_versus_bar_s_own_booster_buttons_open_their_use_panels_in_a_game_against_the_computer(BoosterKind kind)
    {
        // Level 22 in landscape brings up the versus side bar, whose buttons are separate objects
        // from those ButtonOf returns.
        using var rig = PanelsRig.Level(22, RewardFlightsTests.Landscape);
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => Ready(rig), 10f));
        var button = kind == BoosterKind.QVToken ? vc.QV_ButtonSideVs! : vc.Cherry_ButtonSideVs!;
        // The side bar stands in the world beside the board.
        var at = rig.Engine.ScreenPointOf(button, rig.Engine.MainCamera);
        Assert.Same(button, rig.Engine.ButtonAt(at)?.Owner);
        rig.Host.TapScreen(at);
        Assert.True((kind == BoosterKind.QVToken ? vc.panelUseQVLandscape : vc.panelUseCherryLandscape)!.ActiveInHierarchy, "no use panel opened");
        Assert.Equal("y", kind == BoosterKind.QVToken ? vc.isQV_Panel_ON : vc.isCherry_Panel_ON);
    }

    [Fact]
    public void A_classic_level_after_a_versus_game_has_the_classic_bar_s_booster_buttons_back_and_none_of_the_versus_ones()
    {
        using var rig = PanelsRig.Level(22, RewardFlightsTests.Landscape);
        var vc = rig.VC;
        // Confirms the versus state first, so the swap checked at the end is a real change of both
        // bars.
        Assert.True(vc.QV_ButtonSideVs!.ActiveInHierarchy && !vc.QV_ButtonSide!.ActiveInHierarchy);
        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);

        vc.nivelHighest = 21;
        // No level number is passed; the wait below expects level 21, the highest level set just
        // before.
        vc.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        // The level number alone is not enough: the wait also needs loading to be over and the
        // moves countdown to have started, so the bar is read in its final state.
        Assert.True(rig.Engine.RunUntil(() => vc.nivel == 21 && vc.decrementMovesStarted == "y" && !vc.IsLevelLoading, 15f), "level 21 did not start");
        // The side buttons belong to the landscape layout, so the orientation is settled before
        // they are judged.
        Assert.Equal("Landscape", vc.orientacionSystem);
        Assert.True(vc.QV_ButtonSide.ActiveInHierarchy && vc.Cherry_ButtonSide!.ActiveInHierarchy);
        Assert.False(vc.QV_ButtonSideVs.ActiveInHierarchy || vc.Cherry_ButtonSideVs!.ActiveInHierarchy);
    }

    [Fact]
    public void With_no_stock_the_panel_says_so_shows_its_get_more_controls_and_a_tap_on_the_board_does_nothing()
    {
        using var rig = Level();
        var vc = rig.VC;
        TapControl(rig, vc.QV_Button!);

        Assert.True(vc.panelUseQV!.ActiveSelf);
        // The panel opens and the hammer state becomes Ready even at zero stock; the refusal comes
        // later, at the tap on the board.
        Assert.Equal(("y", HammerState.Ready), (vc.isQV_Panel_ON, vc.Hstate));
        Assert.Equal("Out of TNT barrels", vc.UseQVExplainedLabel!.Text);
        Assert.True(vc.ButtonGetMoreQVs!.ActiveSelf && vc.ButtonGetMoreQVs2!.ActiveSelf);

        var (row, column) = PlainCell(rig);
        rig.Host.TapScreen(CellOnScreen(rig, row, column));
        // A short run gives a wrongly started drop time to show. The count must stay 0 and not
        // fall to -1, and the panel stays open.
        rig.Host.RunFor(0.3f);
        Assert.Equal((TouchState.None, 0, "y"), (vc.state, vc.FichaQV, vc.isQV_Panel_ON));
    }

    [Fact]
    public void An_apple_a_token_and_a_cherry_bomb_on_the_last_move_leave_the_move_and_write_h_t_Ch_into_the_record()
    {
        using var rig = Level(apples: 1, tokens: 1, bombs: 1);
        var vc = rig.VC;
        // With a single move left, a booster that cost a move would use it up. After three
        // boosters movesLeft must still be 1 and the level still in progress.
        rig.Game.MoveResolution.LeaveMoves(1);
        // Called before the uses because videoShown is later compared as a whole string, not
        // searched for the letters.
        rig.Game.BoosterUse.RecordSent();

        // The order fixes the expected record: apple "h", token "t", bomb "Ch", joined as "htCh".
        foreach (var kind in new[] { BoosterKind.ChocolateApple, BoosterKind.QVToken, BoosterKind.CherryBomb })
        {
            TapControl(rig, ButtonOf(rig, kind));
            Assert.Equal(BoosterUse.Of(kind).Explained[0], kind switch
            {
                BoosterKind.ChocolateApple => vc.UseGavelExplainedLabel!.Text,
                BoosterKind.QVToken => vc.UseQVExplainedLabel!.Text,
                _ => vc.UseCherryExplainedLabel!.Text,
            });
            // Picked again on each pass, since the previous blast may have changed or emptied the
            // earlier cell.
            var (row, column) = PlainCell(rig);
            rig.Host.TapScreen(CellOnScreen(rig, row, column));
            Assert.True(rig.Game.BoosterUse.Dropping, $"the {kind} did not drop");
            Assert.True(rig.Engine.RunUntil(() => Ready(rig), 20f), $"the turn after the {kind} did not end: {vc.state} {vc.OKtoTouch} {rig.Game.BoosterUse.Dropping} {vc.Gstate} {vc.isQV_Panel_ON} {vc.QvUsedFromPanel}");
            Assert.Equal(0, rig.Game.Counters.Stock(kind));
        }

        Assert.Equal((1, "htCh", HammerState.sleep), (vc.movesLeft, rig.Game.Inicio.videoShown, vc.Hstate));
        Assert.Equal(GameState.InProgress, vc.Gstate);
    }

    [Theory]
    [InlineData(BoosterKind.QVToken)]
    [InlineData(BoosterKind.ChocolateApple)]
    public void The_close_control_and_the_booster_buttons_do_nothing_during_a_drop_and_the_blast_and_record_follow(BoosterKind kind)
    {
        using var rig = Level(apples: 1, tokens: 1, bombs: 1);
        var vc = rig.VC;
        rig.Game.BoosterUse.RecordSent();
        TapControl(rig, ButtonOf(rig, kind));
        var panel = kind == BoosterKind.QVToken ? vc.panelUseQV! : vc.panelUseGavel!;
        var (row, column) = PlainCell(rig);
        // The piece is held before the tap because its cell may contain another one once the blast
        // has run.
        var piece = rig.Game.FruitsArray[row, column]!;
        rig.Host.TapScreen(CellOnScreen(rig, row, column));
        Assert.True(rig.Game.BoosterUse.Dropping);

        // TapControl proves that the close control still receives the tap, so the open panel below
        // shows that the tap was ignored and not lost.
        TapControl(rig, panel.Find("close")!);
        TapControl(rig, vc.Cherry_Button!);
        // The apple's panel does not use the token flag, hence "n" for it. The cherry flag stays
        // "n" in both cases because its button must not open a second panel.
        Assert.Equal(("n", kind == BoosterKind.QVToken ? "y" : "n"), (vc.isCherry_Panel_ON, vc.isQV_Panel_ON));
        Assert.True(panel.ActiveSelf, "the close control closed the panel during the drop");
        Assert.True(rig.Game.BoosterUse.Dropping, "the close control stopped the drop");

        Assert.True(rig.Engine.RunUntil(() => Ready(rig), 20f), "the input stayed closed");
        Assert.False(panel.ActiveSelf);
        // A piece counts as set off if it was destroyed, switched off or replaced in its cell.
        Assert.True(piece.IsDestroyed || !piece.ActiveSelf || rig.Game.FruitsArray[row, column] != piece, "the chosen piece was never set off");
        // The record holds just this booster's letter, and the one cherry bomb is still in stock
        // after its button was tapped during the drop.
        Assert.Equal((BoosterUse.Of(kind).Letter, 1), (rig.Game.Inicio.videoShown, vc.cherries));
        Assert.Equal(0, rig.Game.Counters.Stock(kind));
    }


    [Theory]
    [InlineData(BoosterKind.QVToken, true)]
    [InlineData(BoosterKind.CherryBomb, true)]
    [InlineData(BoosterKind.QVToken, false)]
    public void In_a_portrait_versus_game_the_panel_hides_both_characters_and_its_close_brings_them_back_placed_and_turning(BoosterKind kind, bool drop)
    {
        // Level can't be used here, as the test needs a chosen character and a portrait screen, so
        // its stock, label and target steps are repeated below.
        using var rig = CharacterEntranceTests.LevelAs("zub", new Vector2(540, 960));
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        rig.Game.Counters.SetStocks(0, 1, 1);
        vc.PowersLabels();
        vc.targetScore = 1_000_000;
        // The level turned into a versus game on the player's turn: the models stand still where the solo game put them.
        (vc.targetStyle, rig.Game.SenraFunc.vsMode, vc2.vsTurno) = ("versus", "oneGame", "player");
        rig.Game.VersusOpponent.PlayAgainst("jorvan");
        Assert.True(rig.Engine.RunUntil(() => Ready(rig), 10f));
        var player = vc2.Vroid_Port!;
        var rival = vc2.Vroid_PortVs!;
        // The versus place is ten units left of the character's portrait home. It is rounded to
        // two decimals like the positions it is compared with.
        float versusX = MathF.Round(rig.Game.CharacterPlacement.PortraitHomes["zub"].X - 10f, 2);

        TapControl(rig, ButtonOf(rig, kind));
        var panel = kind == BoosterKind.QVToken ? vc.panelUseQV! : vc.panelUseCherry!;
        Assert.False(player.ActiveSelf || rival.ActiveSelf, "a character stood under the open panel");
        // Taken while the panel is open; the trigger log keeps earlier turns, so a new turn shows
        // as a higher count.
        int turns = Turns(player);
        if (drop)
        {
            var (row, column) = PlainCell(rig);
            rig.Host.TapScreen(CellOnScreen(rig, row, column));
            // Long enough for the drop's first step but short enough that the panel is still open
            // and the player still hidden.
            rig.Host.RunFor(0.02f);
            // The drop's first step puts the hidden player's model at its versus size and place.
            Assert.Equal((false, 245f, versusX), (player.ActiveSelf, MathF.Round(player.Transform.LocalScale.X, 2), MathF.Round(player.Transform.LocalPosition.X, 2)));
            Assert.True(rig.Engine.RunUntil(() => !panel.ActiveSelf, 5f), "the drop did not close its panel");
        }
        else TapControl(rig, panel.Find("close")!);

        // Both ways out, drop and close control, must end in the same state, so the checks from
        // here on are shared.
        Assert.Equal((true, true), (player.ActiveSelf, rival.ActiveSelf));
        Assert.Equal((245f, versusX, 210f), (MathF.Round(player.Transform.LocalScale.X, 2), MathF.Round(player.Transform.LocalPosition.X, 2),
            MathF.Round(rival.Transform.LocalScale.X, 2)));
        Assert.True(Turns(player) > turns, "the player's character did not turn to the board again");
        Assert.True(player.GetComponent<Animator>()!.Enabled && rival.GetComponent<Animator>()!.Enabled);
    }

    /// <summary>
    /// Counts the turn triggers logged so far on the model's Animator, which must be present.
    /// </summary>
    private static int Turns(SceneObject model) => model.GetComponent<Animator>()!.TriggerLog.Count(t => t == "Turn_Trigger");
}
