/*
 * Takes boards 1 to 75 through each goal that can be drawn, looking up a seed whose random draws
 * give that pair and loading a game with it. Nothing sets the board or the goal directly, so the
 * test first confirms that the load drew them. Only then does it check the moves, the log, the
 * pieces and the water cells.
 */
using NukoFarm.Game.Levels.VersusTable.Validation;
using NukoFarm.Game.Tests.Levels.Loading;

namespace NukoFarm.Game.Tests.Levels.VersusTable;

/// <summary>Every board of play, loaded through the whole level load of a game against the computer, for each goal the draw gives.</summary>
public class VersusBoardLoadTests
{
    /// <summary>
    /// The draw has five slots, two of them sandVs; each name stands here once.
    /// </summary>
    public static readonly string[] DrawnGoals = ["orangeFruit", "orangeBlueRed", "pointsVs", "sandVs"];

    public static TheoryData<int> Boards => new(Enumerable.Range(1, 75));

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_loads_for_every_drawn_goal_without_an_error_with_a_piece_on_every_cell_no_line_and_a_move(int board)
    {
        foreach (var goal in DrawnGoals)
        {
            var seed = VersusDraws.SeedFor(board, goal);
            // Set up exactly as the loads from which VersusDraws reads its draw positions, so the
            // seed found there fits.
            var game = LevelLoadRig.Load(1, seed, g => g.SenraFunc.vsMode = "oneGame");
            var what = $"board {board}, goal {goal}";

            Assert.Equal((board, goal), (game.SenraFunc.nivelVs, game.ViewController.orderItems));
            Assert.Equal(30, game.ViewController.movesLeft);
            Assert.DoesNotContain(game.Log.Recent, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
            Assert.Contains($"v.nivelVs: {board}", game.Log.Recent);
            var tiles = game.Utilities.tilesyn;
            // Holes may stay empty; only a playable cell without a piece counts.
            var empty = Enumerable.Range(0, 9).SelectMany(r => Enumerable.Range(0, 9).Select(c => (r, c)))
                .Where(p => tiles[p.r, p.c] == "y" && game.FruitsArray[p.r, p.c] is null).ToList();
            Assert.True(empty.Count == 0, $"{what}: no piece on {string.Join(" ", empty)}");
            Assert.True(LevelLoadRig.LinesOfThree(game) is [], $"{what}: lines of three {string.Join("; ", LevelLoadRig.LinesOfThree(game))}");
            Assert.True(game.Inicio.CountPossibleMoves() > 0, $"{what}: no move on the board");
            var record = game.LevelsVs.Table.RecordFor(board)!;
            // Layers run from the top row down: index 0 is row 8, column 0, and index 80 is row 0,
            // column 8.
            var water = Enumerable.Range(0, 81).Where(i => VersusLevelFigures.WaterCodes.Contains(record.Floor[i])).Select(i => (8 - i / 9, i % 9)).ToList();
            Assert.All(water, p => Assert.Equal("River0", game.Utilities.sugarKind[p.Item1, p.Item2]));
        }
    }
}
