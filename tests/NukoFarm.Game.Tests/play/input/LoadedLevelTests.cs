/*
 * Plays one complete move on levels loaded by the game's own loader instead of a board laid from
 * text. The test waits for loading to finish, adds a camera and a TouchDriver, asks FirstMove for
 * a playable swap and taps its two cells. It then waits for the turn to end and checks the score,
 * the moves and the refilled board.
 */
using System.Numerics;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>A level loaded the way play loads it, played with the pointer through a camera over its board.</summary>
public class LoadedLevelTests
{
    [Theory]
    [InlineData(26, 3)]
    [InlineData(7, 5)]
    public void On_a_loaded_level_a_tap_and_a_tap_on_the_partner_swap_the_pieces_and_the_line_is_blasted_and_refilled(int level, int seed)
    {
        using var host = new HeadlessGame(seed);
        var game = host.Game;
        var vc = game.ViewController;
        vc.lives = 5;
        game.ViewController2.InitializePools();
        vc.grassFondo = host.Engine.Scenes.Active.CreateObject("grassFondo");
        vc.nivel = level;
        vc.StartLoadLevel();
        // The open lock and the end of the loading routine are both awaited, since the board is
        // touched right afterwards.
        Assert.True(host.RunUntil(() => vc.decrementMovesStarted == "y" && !host.Engine.Routines.IsRunning(vc, ViewController.LoadLevelPartIIRoutine), 10f));
        Assert.Equal(GameState.InProgress, vc.Gstate);

        var cam = host.Engine.Scenes.Active.CreateObject("cam");
        // Centres the view between the outer rows and columns, 0 and 8.
        cam.Transform.Position = new Vector3((vc.xPosFruits[0] + vc.xPosFruits[8]) / 2, (vc.yPosFruits[0] + vc.yPosFruits[8]) / 2, -10f);
        cam.AddComponent(new Platform.Scene.Camera { OrthographicSize = 5f });
        vc.cam = cam;
        host.Engine.Scenes.Active.CreateObject("driver").AddComponent(new TouchDriver(game));

        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        var (row, column, toRow, toColumn) = (move.Value.Row, move.Value.Column, move.Value.ToRow, move.Value.ToColumn);
        var mover = game.FruitsArray[row, column]!;
        int moves = vc.movesLeft, score = vc.score;

        host.TapWorld(new Vector2(vc.xPosFruits[column], vc.yPosFruits[row]));
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        host.TapWorld(new Vector2(vc.xPosFruits[toColumn], vc.yPosFruits[toRow]));
        Assert.Equal(TouchState.Animating, vc.state);
        // The board array already holds the swapped piece while the state is still Animating.
        Assert.Same(mover, game.FruitsArray[toRow, toColumn]);

        Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.decrementMovesStarted == "y"
            && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 20f));
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.True(vc.score > score);
        // The state can return to None while refilled pieces are still falling, so they get a
        // second to land before exact positions are compared.
        host.RunFor(1f);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                // Holes hold no piece and are skipped. Elsewhere the shape's own row and column
                // must agree with its slot in the array.
                if (game.Utilities.tilesyn[r, c] != "y") continue;
                var s = game.FruitsArray[r, c]?.GetComponent<Shape>();
                Assert.NotNull(s);
                Assert.Equal((r, c), (s!.Row, s.Column));
                Assert.Equal(vc.CellPosition(r, c), game.FruitsArray[r, c]!.Transform.Position);
            }
    }
}
