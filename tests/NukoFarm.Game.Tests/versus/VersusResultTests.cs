/*
 * Plays versus games against the computer from the main menu with the pointer, up to their result
 * and beyond. OneGame boots a returning player and StartOneGame clicks through the menus to an
 * open board; EndOnLastMove then forces the result by setting the order counts and leaving no
 * moves. From there the tests read and tap the offers of a loss, or follow a win into the next
 * game. The last test starts one game after another until a given goal has come up, measuring text
 * and pictures as plain rectangles.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>
/// A game against the computer, chosen from the versus menu with the pointer, to its result: the offers of a
/// loss name the moves they give, a win's continue leads to the next game's pre-level panel, and the goal
/// panel's counts stand clear of the goal pictures in both orientations.
/// </summary>
public class VersusResultTests
{
    private const int Level = 9;

    internal static StartUpRig OneGame(Vector2? screen = null)
    {
        // The level and the coins are stored before the boot, so the game finds them when it
        // starts. The 2000 coins cover both purchases of the loss test, 300 and 600.
        var rig = MainMenuRig.AtMainMenu(beforeBoot: r => { MainMenuRig.ReturningPlayer(r, Level); r.Settings.SetInt(StoredKeys.coins, 2000); }, screen: screen);
        StartOneGame(rig);
        return rig;
    }

    /// <summary>
    /// Has to begin on the main menu, since its first press is the versus button there. It returns
    /// only when the level runs and the board accepts a move.
    /// </summary>
    private static void StartOneGame(StartUpRig rig)
    {
        var game = rig.Game;
        MainMenuRig.Press(rig, game.NetworkController.ButtonVersus!);
        MainMenuRig.Press(rig, game.SenraFunc.ButtonOneGame!);
        Assert.True(rig.Engine.RunUntil(() => game.LevelsManager.PlayButton!.ActiveInHierarchy, 5f), "the pre-level panel did not open");
        MainMenuRig.Press(rig, game.LevelsManager.PlayButton!);
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig), 15f), "the versus game never opened for a move");
        Assert.Equal("versus", rig.VC.targetStyle);
    }

    /// <summary>The last move is spent with the computer ahead, or behind.</summary>
    internal static void EndOnLastMove(StartUpRig rig, bool won)
    {
        // The order counts are set before the move is spent, because the result is decided from
        // them: 5 against 1 wins, 1 against 5 loses.
        var vc = rig.VC;
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = won ? (5, 1) : (1, 5);
        vc.Game.MoveResolution.LeaveMoves(0);
        vc.Call_decrementMoves("player");
    }

    /// <summary>
    /// Single fails the test if a button carries no label or more than one, so the caption read is
    /// never ambiguous.
    /// </summary>
    private static string CaptionOf(SceneObject? button) => button!.GetComponentsInChildren<TextLabel>().Single().Text;

    [Fact]
    public void A_lost_game_s_offers_name_the_doubled_moves_they_give_and_a_continue_gives_them()
    {
        using var rig = OneGame();
        var vc = rig.VC;
        var buttons = rig.Game.ButtonsPulseManager;
        var pointer = new ScreenPointer(rig.Game);

        // The first loss offers 10 moves for 300 coins. The second, below, offers 8 for 600, twice
        // the five and four moves of a solo level.
        EndOnLastMove(rig, won: false);
        RunToOffer(rig);
        Assert.StartsWith("+10 moves", CaptionOf(buttons.WatchVideoAd5MovesButton));
        Assert.Equal("+10 moves\n300 coins", CaptionOf(buttons.TenCoinsFor5MovesButton));
        pointer.TapOn(buttons.TenCoinsFor5MovesButton);
        // The game was left with no moves, so the count after the purchase is exactly what the
        // offer gave.
        Assert.Equal(10, vc.movesLeft);
        // The second loss may only be forced once the board is open again and the turn is the
        // player's.
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig) && rig.Game.ViewController2.vsTurno == "player", 10f), "the turn did not come back to the player");

        EndOnLastMove(rig, won: false);
        RunToOffer(rig);
        Assert.Equal("+8 moves\n600 coins", CaptionOf(buttons.TenCoinsFor4MovesButton));
        Assert.StartsWith("+10 moves", CaptionOf(buttons.ButtonSharePromo5Moves));
        pointer.TapOn(buttons.TenCoinsFor4MovesButton);
        Assert.Equal(8, vc.movesLeft);
        // Both purchases are paid from the stored coins: 2000 less 300 less 600 leaves 1100.
        Assert.Equal(2000 - 300 - 600, vc.coins);
    }

    [Fact]
    public void A_solo_level_s_offers_still_name_five_and_four_moves()
    {
        using var rig = Playing(40, coins: 2000);
        var buttons = rig.Game.ButtonsPulseManager;
        LoseLastMove(rig);
        RunToOffer(rig);
        // The price is the same 300 coins as in versus, but it buys five moves instead of ten, so
        // the doubling is tied to the versus game.
        Assert.Equal("+5 moves\n300 coins", CaptionOf(buttons.TenCoinsFor5MovesButton));
        Assert.StartsWith("+5 moves", CaptionOf(buttons.WatchVideoAd5MovesButton));
    }

    [Fact]
    public void A_won_game_s_window_waits_for_the_player_and_its_continue_opens_the_next_game_s_pre_level_panel()
    {
        using var rig = OneGame();
        var vc = rig.VC;
        var levels = rig.Game.LevelsManager;
        EndOnLastMove(rig, won: true);
        RunToWindow(rig, 30f);
        Assert.Equal("win", vc.winOrLose);
        // Five idle seconds give the window time to leave or a new game time to start by itself;
        // neither may happen without a tap.
        rig.Engine.RunFor(5f);
        Assert.Equal(0f, vc.panelGameOver!.Transform.Position.Y, 2);
        Assert.NotEqual(GameState.InProgress, vc.Gstate);

        new ScreenPointer(rig.Game).TapOn(vc.buttonPlayPanelGameOver);
        Assert.True(rig.Engine.RunUntil(() => levels.PlayButton!.ActiveInHierarchy, 5f), "no pre-level panel came before the next game");
        // The pre-level panel must wait too: after three more seconds no game is in progress until
        // its play button is pressed.
        rig.Engine.RunFor(3f);
        Assert.NotEqual(GameState.InProgress, vc.Gstate);
        Assert.Equal("oneGame", rig.Game.SenraFunc.vsMode);
        MainMenuRig.Press(rig, levels.PlayButton!);
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig), 15f), "the next versus game did not start from its panel");
        Assert.Equal("versus", vc.targetStyle);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Each_side_s_count_stands_clear_of_the_goal_pictures_for_every_goal(int width, int height)
    {
        using var rig = OneGame(new Vector2(width, height));
        var seen = new HashSet<string>();
        // The goal can differ from game to game, so new ones are started until "orangeBlueRed" has
        // been measured, with a limit of 14 games.
        for (int game = 0; game < 14 && !seen.Contains("orangeBlueRed"); game++)
        {
            // OneGame has already started the first game. Later rounds have to leave for the main
            // menu first, where StartOneGame begins.
            if (game > 0)
            {
                rig.VC.Exit_to_Main_Green();
                Assert.True(rig.Engine.RunUntil(() => rig.VC.IsOnMainMenu, 10f));
                StartOneGame(rig);
            }
            seen.Add(rig.VC.orderItems);
            var vc2 = rig.Game.ViewController2;
            // There is one goal panel for each orientation, and the screen size given to the test
            // decides which is drawn.
            var panel = rig.VC.orientacionSystem == "Portrait" ? vc2.Panel_VsPt! : vc2.Panel_Vs!;
            Assert.True(panel.ActiveInHierarchy, "the versus goal panel is not on screen");
            foreach (var half in panel.Children)
            {
                // An image on the half itself is left out, as it would lie behind every count.
                // Hidden pictures are skipped because goals do not all show the same ones.
                var icons = half.GetComponentsInChildren<Image>().Where(i => i.Owner != half && i.Owner.ActiveInHierarchy && i.Owner.Name.StartsWith("ordersItem", StringComparison.Ordinal)).ToList();
                foreach (var count in half.GetComponentsInChildren<TextLabel>().Where(l => l.Owner.ActiveInHierarchy && l.Text.Trim().Length > 0 && l.Owner.Name.StartsWith("ordersText", StringComparison.Ordinal)))
                {
                    // The widest count a game reaches: three digits.
                    var text = TextArea(count, "999");
                    foreach (var icon in icons)
                        Assert.False(text.Overlaps(ImageArea(icon)), $"{rig.VC.orderItems}: the count {count.Owner.Name} lies under the picture {icon.Owner.Name}");
                }
            }
        }
        // Fails if the 14 games ran out before this goal came up, so the test cannot pass without
        // having measured it.
        Assert.Contains("orangeBlueRed", seen);
    }

    private readonly record struct Area(Vector2 Centre, float HalfWidth, float HalfHeight)
    {
        /// <summary>
        /// Two areas overlap when their centres are closer than the sum of their half sizes on both
        /// axes. The comparison is strict, so areas that only share an edge stand clear.
        /// </summary>
        public bool Overlaps(Area o) => MathF.Abs(Centre.X - o.Centre.X) < HalfWidth + o.HalfWidth && MathF.Abs(Centre.Y - o.Centre.Y) < HalfHeight + o.HalfHeight;
    }

    private static Area ImageArea(Image image)
    {
        var s = image.Owner.Transform.LossyScale;
        var p = image.Owner.Transform.Position;
        return new Area(new Vector2(p.X, p.Y), image.Size.X * s.X / 2, image.Size.Y * s.Y / 2);
    }

    /// <summary>Where a centred line of text is drawn, its glyphs taken at 0.55 of the font size wide.</summary>
    private static Area TextArea(TextLabel label, string text)
    {
        var s = label.Owner.Transform.LossyScale;
        var p = label.Owner.Transform.Position;
        // For "999" at font size 40 and scale 1 the half width is 3 × 0.55 × 40 / 2 = 33 and the
        // half height 40 / 2 × 0.8 = 16.
        return new Area(new Vector2(p.X, p.Y), text.Length * 0.55f * label.FontSize * s.X / 2, label.FontSize * s.Y / 2 * 0.8f);
    }
}
