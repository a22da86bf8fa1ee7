using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.Loading;

/// <summary>
/// Games for level-loading tests: a stepped clock, a seeded random source, the board's scene objects built
/// as the start-up builds them, lives to play with, and ways to load a level through the whole load or to
/// build one board from a layout.
/// </summary>
internal static class LevelLoadRig
{
    public static NukoGame Create(int seed = 1, Edition edition = Edition.NukoFarm)
    {
        var game = new HeadlessGame(seed, edition: edition).Game;
        game.Counters.ResetLivesTo(5);
        game.ViewController2.InitializePools();
        return game;
    }

    /// <summary>Runs the whole load of the level until play is opened (at most 10 s of game time).</summary>
    public static NukoGame Load(int level, int seed = 1, Action<NukoGame>? before = null, Edition edition = Edition.NukoFarm)
    {
        var game = Create(seed, edition);
        before?.Invoke(game);
        game.ViewController.nivel = level;
        game.ViewController.StartLoadLevel();
        Assert.True(game.Engine.RunUntil(() => Loaded(game), 10f), $"level {level} did not finish loading");
        return game;
    }

    /// <summary>True once the second stage has run to its end.</summary>
    public static bool Loaded(NukoGame game) =>
        game.ViewController.decrementMovesStarted == "y" && !game.Engine.Routines.IsRunning(game.ViewController, ViewController.LoadLevelPartIIRoutine);

    /// <summary>Builds the board of a layout (tiles, floor and cell codes, each nine rows top first) as the first stage does.</summary>
    public static NukoGame Build(string tiles, string cells, string? floor = null, int seed = 1, int colours = 5, string targetStyle = "points")
    {
        var game = Create(seed);
        var vc = game.ViewController;
        vc.tiles = Layer(tiles);
        vc.fruits = Layer(cells);
        vc.sugar = floor is null ? new int[LevelRecord.LayerLength] : Layer(floor);
        vc.targetStyle = targetStyle;
        vc.numberFruits = colours;
        game.LevelColours.FitLockRangesTo(colours);
        vc.BuildBoard();
        return game;
    }

    /// <summary>Builds the board of a level record of the classic table.</summary>
    public static NukoGame BuildLevel(int level, int seed = 1) => BuildLevel(Create(seed), level);

    /// <summary>Builds the board of a level record of the classic table in a game that may have played another.</summary>
    public static NukoGame BuildLevel(NukoGame game, int level)
    {
        var vc = game.ViewController;
        vc.nivel = level;
        game.SenraFunc.targetViewInitialTextos();
        vc.ReadLevelRecord();
        vc.BuildBoard();
        return game;
    }

    /// <summary>Nine rows of nine values, top row first, as one layer; a single row of values stands for every row.</summary>
    public static int[] Layer(string text)
    {
        var values = text.Split((char[])[' ', '\n', '/'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        if (values.Length == 1) return Enumerable.Repeat(values[0], LevelRecord.LayerLength).ToArray();
        Assert.Equal(LevelRecord.LayerLength, values.Length);
        return values;
    }

    /// <summary>A layer of zeros with the given value on the cell (row, column).</summary>
    public static int[] OneCell(int row, int column, int value)
    {
        var layer = new int[LevelRecord.LayerLength];
        layer[LevelRecord.LayerIndex(row, column)] = value;
        return layer;
    }

    public static Shape? ShapeAt(this NukoGame game, int row, int column) => game.FruitsArray[row, column]?.GetComponent<Shape>();

    public static IEnumerable<(int Row, int Column, SceneObject Piece)> Pieces(this NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } p) yield return (r, c, p);
    }

    /// <summary>Every line of three equal fruit colours on tiled cells, as (row, column, direction).</summary>
    public static List<string> LinesOfThree(NukoGame game)
    {
        var lines = new List<string>();
        var tiles = game.Utilities.tilesyn;
        string? ColourAt(int r, int c) => r < Constants.Rows && c < Constants.Columns && tiles[r, c] == "y" ? game.ShapeAt(r, c)?.Color : null;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                var colour = ColourAt(r, c);
                if (!ShapeKinds.IsFruitColour(colour)) continue;
                if (ColourAt(r, c + 1) == colour && ColourAt(r, c + 2) == colour) lines.Add($"{r},{c} across {colour}");
                if (ColourAt(r + 1, c) == colour && ColourAt(r + 2, c) == colour) lines.Add($"{r},{c} up {colour}");
            }
        return lines;
    }
}
