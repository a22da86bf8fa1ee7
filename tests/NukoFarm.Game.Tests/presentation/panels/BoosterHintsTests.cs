/*
 * Checks two aids that appear by level and stored key: a TNT token given near the end of a level,
 * and a hint about the store. Level starts each real level by way of the main menu, after an
 * optional hook has prepared the settings. The token tests then shape the board and make one swap,
 * while the store hint is tested both as a bare rule and as a panel that blocks play.
 */
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The end-with-token gift on the last move and the store hint after the goal window, on real levels.</summary>
public class BoosterHintsTests
{
    /// <summary>
    /// The hook runs once the menu is up but before play starts, so stored keys are in place when
    /// the level reads them. The caller owns the returned rig and must dispose of it.
    /// </summary>
    private static StartUpRig Level(int level, Action<StartUpRig>? before = null)
    {
        // As a player starts it: the main menu's play, then the pre-level panel's Play.
        var rig = PanelsRig.MainMenu();
        MainMenuRig.GiftsSeenUpTo(rig, level);
        before?.Invoke(rig);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && rig.VC.nivel == level && PanelsRig.Runs(rig), 15f), $"level {level} did not start");
        return rig;
    }

    /// <summary>
    /// The state the board is put in before the swap; every one but AsLoaded is a reason to
    /// withhold the token.
    /// </summary>
    public enum Board { AsLoaded, TokenOnBoard, SecondOrderOpen, BoxOnLastLawn }

    /// <summary>
    /// On level 51 as loaded, "n" gives the token, while "y" or a deleted key (written here as "")
    /// does not: the key must say "n" outright.
    /// </summary>
    [Theory]
    [InlineData(16, "n", Board.AsLoaded, false)]
    [InlineData(51, "n", Board.AsLoaded, true)]
    [InlineData(51, "y", Board.AsLoaded, false)]
    [InlineData(51, "", Board.AsLoaded, false)]
    [InlineData(51, "n", Board.TokenOnBoard, false)]
    [InlineData(50, "n", Board.AsLoaded, true)]
    [InlineData(47, "n", Board.SecondOrderOpen, false)]
    [InlineData(17, "n", Board.BoxOnLastLawn, false)]
    public void The_last_move_gives_a_token_only_in_an_open_band_when_a_token_can_finish(int level, string key, Board board, bool given)
    {
        // When the level has no band key, a fixed one is used, so there is still a key to set and
        // compare.
        string bandKey = ViewController2.EndWithTokenBandKey(level) ?? "TNT_End_25";
        using var rig = Level(level, r => { if (key != "") r.Settings.SetString(bandKey, key); else r.Settings.DeleteKey(bandKey); });
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var cells = rig.Game.FruitsArray.Cells;
        var piece = cells.ShapeAt(4, 4)!;
        switch (board)
        {
            case Board.TokenOnBoard: piece.PowerType = "tiger"; break;
            // The second order stops one short of its target while the third is filled, so the
            // second alone stays open.
            case Board.SecondOrderOpen: GoalTallies.CollectUpTo(rig.Game, "second", vc.targetOrders2 - 1); GoalTallies.CollectUpTo(rig.Game, "third", vc.targetOrders3); break;
            case Board.BoxOnLastLawn:
                rig.Game.Utilities.sugarKind[4, 4] = "sugar1";
                // At least one lawn must remain to be cleared, or the goal could count as done
                // already.
                vc.numberOfActualSand = Math.Max(1, vc.numberOfActualSand);
                piece.Activated = "L1";
                break;
        }
        // Both values are read before the swap, as the checks compare against them.
        int tokens = vc.FichaQV;
        string before = rig.Settings.GetString(bandKey);
        // With two moves left, the swap below brings the level to its last one.
        vc.Game.MoveResolution.LeaveMoves(2);
        SwappedMove.IntoResolution(rig.Game, rig.Game.Inicio.FirstMove()!.Value);

        Assert.Equal(given ? tokens + 1 : tokens, vc.FichaQV);
        Assert.Equal(vc.FichaQV, rig.Settings.GetInt(StoredKeys.FichaQV));
        // A gift turns "n" into "y", and "y" refuses the next one; without a gift the key keeps
        // its value.
        Assert.Equal(given ? "y" : before, rig.Settings.GetString(bandKey));
        var hint = vc.orientacionSystem == "Portrait" ? vc2.End_with_TNT_Pt! : vc2.End_with_TNT_Ln!;
        rig.Engine.RunFor(0.5f);
        Assert.Equal(given, hint.ActiveSelf);
        if (given) Assert.Contains("Use the TNT barrel to finish the level!", rig.Host.VisibleTexts());
    }

    /// <summary>
    /// The lookup answers the same text for whatever key is asked. Level 8 is due even with "y"
    /// stored, level 32 only without it; level 131 is due with one token, level 150 not with two.
    /// </summary>
    [Theory]
    [InlineData(8, 5, "", true)]
    [InlineData(8, 5, "y", true)]
    [InlineData(32, 0, "", true)]
    [InlineData(32, 0, "y", false)]
    [InlineData(33, 0, "", false)]
    [InlineData(130, 0, "", false)]
    [InlineData(131, 1, "", true)]
    [InlineData(150, 1, "y", false)]
    [InlineData(150, 2, "", false)]
    [InlineData(199, 0, "", true)]
    [InlineData(200, 0, "", false)]
    [InlineData(201, 0, "", true)]
    [InlineData(233, 0, "", false)]
    [InlineData(1000, 0, "", false)]
    [InlineData(1199, 0, "", true)]
    [InlineData(1200, 0, "", false)]
    public void The_store_hint_is_due_by_level_tokens_and_stored_key(int level, int tokens, string stored, bool due) =>
        Assert.Equal(due, ViewController.StoreHintDue(level, tokens, _ => stored));

    [Fact]
    public void Level_32_shows_the_store_hint_which_holds_the_board_until_pressed_away()
    {
        using var rig = Level(32);
        var hint = StoreHint(rig);
        Assert.True(rig.Engine.RunUntil(() => hint.ActiveSelf, 3f), "the store hint did not come");
        Assert.Equal("y", rig.Settings.GetString("storeExplnd32"));
        rig.Engine.RunFor(0.5f);
        Assert.Contains("You can get more powers by watching video Ads,\nit is Free!", rig.Host.VisibleTexts());
        Assert.True(hint.Transform.Position.X > -2f, "the hint stood off screen");
        // Waiting for an open board first means that the taps below are ignored because of the
        // hint, not because pieces are still settling.
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        var move = rig.Game.Inicio.FirstMove()!.Value;
        int moves = rig.VC.movesLeft;
        new ScreenPointer(rig.Game).TapCell(move.Row, move.Column);
        new ScreenPointer(rig.Game).TapCell(move.ToRow, move.ToColumn);
        rig.Engine.RunFor(1f);
        // Both cells of a valid move were tapped, yet no move was spent.
        Assert.Equal(moves, rig.VC.movesLeft);

        MainMenuRig.Press(rig, MainMenuRig.Child(hint, "ButtonOK"));
        Assert.False(hint.ActiveSelf);
        // With the hint gone a move costs one again, which shows that the hint was what held the
        // board.
        PointerPlay.PlayOneMove(rig);
        Assert.Equal(moves - 1, rig.VC.movesLeft);
    }

    private static Platform.Scene.SceneObject StoreHint(StartUpRig rig) =>
        rig.VC.orientacionSystem == "Portrait" ? rig.Game.ViewController2.storeExplained_Pt! : rig.Game.ViewController2.storeExplained_Ln!;

    [Fact]
    public void Hiding_the_use_panels_hides_a_shown_store_hint()
    {
        using var rig = Level(8);
        var hint = StoreHint(rig);
        Assert.True(rig.Engine.RunUntil(() => hint.ActiveSelf, 3f), "level 8 showed no store hint");
        rig.Game.ViewController2.HideAllUsePanels();
        Assert.False(hint.ActiveSelf);
    }
}
