using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Scenes;

/// <summary>
/// The host's check picture of the powers: a board of one game on which the game's own power makers have put
/// one power of every kind, two rows of four, under the title. The window test photographs it.
/// </summary>
internal static class PowerCheckScene
{
    public const string Name = "PowerCheck";
    public const string Title = "Powers";
    public const string FullBoardName = "PowerBoardCheck";
    public static readonly Rgba Background = new(0.11f, 0.12f, 0.16f);
    public static readonly Vector3 BoardCorner = new(-2.48f, -2f, 0f), FullBoardCorner = new(-2.48f, -3.9f, 0f);

    /// <summary>The makers in board order, with the cell each puts its power on and the colour it is given.</summary>
    public static readonly IReadOnlyList<(string Maker, int Row, int Column, string Colour)> Powers = new[]
    {
        ("CreateStripedFruit", 4, 1, "bean_red"), ("CreateStripedFruitV", 4, 3, "bean_blue"),
        ("CreatePotionFruit", 4, 5, "bean_yellow"), ("CreateFirecracker", 4, 7, "firecracker"),
        ("CreateJokerRainbow", 2, 1, "JokerRainbow"), ("CreateTrebol", 2, 3, "VerdeTrebol"),
        ("CreateCherryBomb", 2, 5, "cherryBomb"), ("CreateQVFicha", 2, 7, "QVFicha"),
    };

    /// <summary>
    /// Two more potions of one colour at one low opacity, on the bottom row: the first left on its opaque material
    /// (drawn whole), the second switched to its fade material (drawn faint).
    /// </summary>
    public static readonly (int Row, int Column) OpaqueAtLowAlpha = (0, 2), FadeAtLowAlpha = (0, 6);
    public const float LowAlpha = 0.2f;
    public const string FadeCheckPrefix = "fadeCheck";

    public static void Build(Platform.Scene.Scene scene)
    {
        var game = Board(scene, Title, BoardCorner);
        var vc = game.ViewController;
        foreach (var (maker, row, column, colour) in Powers) Make(vc, maker, row, column, colour);
        foreach (var ((row, column), fade) in new[] { (OpaqueAtLowAlpha, false), (FadeAtLowAlpha, true) })
        {
            vc.CreatePotionFruit(row, column, "bean_red");
            var potion = game.FruitsArray[row, column]!;
            potion.Name = FadeCheckPrefix + (fade ? "Fade" : "Opaque");
            if (fade) game.SenraFunc.if_MaterialChangable(potion, "fade");
            game.SenraFunc.assignAlpha3D(potion, LowAlpha);
        }
    }

    private static readonly string[] Colours = ["bean_blue", "bean_orange", "bean_red", "bean_white", "bean_yellow", "bean_green", "bean_purple"];

    /// <summary>
    /// Every cell of the board holds a power, each made by the game's own maker: striped fruits of every colour along
    /// rows and columns, potions of every colour, clovers, cherry bombs, tokens, firecrackers and jokers, in turn.
    /// </summary>
    public static void BuildFullBoard(Platform.Scene.Scene scene)
    {
        var game = Board(scene, "Every power", FullBoardCorner);
        var kinds = new List<(string Maker, string Colour)>();
        foreach (var maker in new[] { "CreateStripedFruit", "CreateStripedFruitV", "CreatePotionFruit" })
            foreach (var colour in Colours) kinds.Add((maker, colour));
        kinds.AddRange([("CreateTrebol", "VerdeTrebol"), ("CreateCherryBomb", "cherryBomb"), ("CreateQVFicha", "QVFicha"),
            ("CreateFirecracker", "firecracker"), ("CreateJokerRainbow", "JokerRainbow")]);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                var (maker, colour) = kinds[(r * Constants.Columns + c) % kinds.Count];
                Make(game.ViewController, maker, r, c, colour);
            }
    }

    private static NukoGame Board(Platform.Scene.Scene scene, string title, Vector3 corner)
    {
        WindowCheckScene.CameraAndTitle(scene, title, Background);
        var game = new NukoGame(scene.Engine ?? throw new InvalidOperationException("the power check needs a running engine"));
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(corner);
        vc.Game.BoardGravity.PlaceRowZeroAt(corner.Y);
        vc.targetStyle = "points";
        // The check shows the powers, not the word a new cherry bomb pops.
        vc.isVoiceTalking = "y";
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                game.Utilities.tilesyn[r, c] = "y";
        return game;
    }

    private static void Make(ViewController vc, string maker, int row, int column, string colour)
    {
        switch (maker)
        {
            case "CreateStripedFruit": vc.CreateStripedFruit(row, column, colour); break;
            case "CreateStripedFruitV": vc.CreateStripedFruitV(row, column, colour); break;
            case "CreatePotionFruit": vc.CreatePotionFruit(row, column, colour); break;
            case "CreateFirecracker": vc.CreateFirecracker(row, column, colour); break;
            case "CreateJokerRainbow": vc.CreateJokerRainbow(row, column, colour); break;
            case "CreateTrebol": vc.CreateTrebol(row, column, colour); break;
            case "CreateCherryBomb": vc.CreateCherryBomb(row, column, colour); break;
            default: vc.CreateQVFicha(row, column, colour); break;
        }
    }
}
