using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Scenes;

/// <summary>
/// The host's check picture of the floor: a board of one game whose tiles and floor the game's own set-up lays
/// from tile flags and floor codes (lawn of one to three layers, grass, honey, water, a river loop, a portal
/// pair and moon stones, two of them uncovered), with a few holes so that the borders show. The window test
/// photographs it.
/// </summary>
internal static class FloorCheckScene
{
    public const string Name = "FloorCheck";
    public const string Title = "Floors";
    public static readonly Rgba Background = new(0.11f, 0.12f, 0.16f);
    public static readonly Vector3 BoardCorner = new(-2.48f, -3.9f, 0f);

    /// <summary>Floor codes, top row first.</summary>
    public const string Floor = """
        7   7  14  14  24  24  45  46  47
        89  89  0  70   0  80   0   0   0
        0   0   0   0   0   0   0   0   0
        562 55 55  54   0   0   0   0   0
        50  51 51  52   0   0   0   0  38
        0   0   0   0   0   0   0   0   0
        0   0   0   0   0   0 382   0   0
        0   0   0   0   0   0   0   0   0
        362 0   0   0   0   0   0   0   0
        """;

    /// <summary>Tile flags, top row first: a few holes so that the board shows its edges and corners.</summary>
    public const string Tiles = """
        1 1 1 1 1 1 1 1 1
        1 1 0 1 1 1 0 1 1
        1 1 1 1 1 1 0 0 1
        1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1
        1 1 1 1 0 1 1 1 1
        1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1
        1 1 1 1 1 1 1 1 1
        """;

    public static void Build(Platform.Scene.Scene scene)
    {
        WindowCheckScene.CameraAndTitle(scene, Title, Background);

        var game = new NukoGame(scene.Engine ?? throw new InvalidOperationException("the floor check needs a running engine"));
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(BoardCorner);
        vc.Game.BoardGravity.PlaceRowZeroAt(BoardCorner.Y);
        vc.tiles = Layer(Tiles);
        vc.sugar = Layer(Floor);
        game.BoardSetUp.LayTilesIn("green");
        game.TilesManager.InitializeTiles();
        game.SugarManager.InitializeSugar();
        // The lawn turned the board yellow: the tiles are laid again in the yellow set, as a level's load does.
        game.TilesManager.InitializeTiles();
        game.SugarManager.ReOrderSugars();
        // Two stones peeled bare: the lying medium stone on the bottom rows and the small lying one.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.Utilities.sugarKind[r, c].EndsWith("mh", StringComparison.Ordinal) || game.Utilities.sugarKind[r, c].EndsWith("sh", StringComparison.Ordinal))
                    game.SugarManager.UpdateGrassMoon(r, c);
    }

    private static int[] Layer(string text) =>
        text.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}
