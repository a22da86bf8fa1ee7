using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>
/// Boards for gravity, as a level load leaves them: the board text in the bottom-left corner (every cell
/// outside it a hole unless told otherwise), the board at its portrait origin, templates for every kind the
/// refill brings in, and the column tops and doors.
/// </summary>
internal static class GravityBoard
{
    public static readonly Vector3 Origin = new(Constants.BottomRightX, 0f, 0f);

    public static NukoGame Create(int seed = 1, float frameDelta = 1f / 60f) =>
        new HeadlessGame(seed, frameDelta).Game;

    /// <summary>Lays the text, makes every cell outside it a hole (when <paramref name="isolate"/>), then prepares the level.</summary>
    public static NukoGame Load(string text, int seed = 1, bool isolate = true, NukoGame? into = null, float frameDelta = 1f / 60f)
    {
        var game = into ?? Create(seed, frameDelta);
        BoardText.Load(game, text);
        if (isolate)
        {
            var lines = text.Split('\n', '/').Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
            int height = lines.Count, width = lines.Max(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (r >= height || c >= width) game.Utilities.tilesyn[r, c] = "n";
        }
        Prepare(game);
        return game;
    }

    /// <summary>Geometry, templates, colours, and column tops with their doors.</summary>
    public static void Prepare(NukoGame game)
    {
        var vc = game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(Origin);
        vc.Game.BoardGravity.PlaceRowZeroAt(Origin.Y);
        for (int c = 0; c < Constants.Columns; c++)
        {
            vc.xPosFruits[c] = Origin.X + Constants.CandySize.X * c;
            vc.SpawnPositions[c] = new Vector2(vc.xPosFruits[c], Origin.Y + Constants.CandySize.Y * 9);
        }
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = Origin.Y + Constants.CandySize.Y * r;
        vc.numberFruits = 5;
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves = 20);
        vc.nivel = 50;
        Templates(game);
        ColumnTops(game);
    }

    /// <summary>The column tops and doors as the level load finds them: no door under a blocker or on a portal exit.</summary>
    public static void ColumnTops(NukoGame game)
    {
        var vc = game.ViewController;
        for (int c = 0; c < Constants.Columns; c++)
        {
            int top = -1;
            for (int r = Constants.Rows - 1; r >= 0; r--)
                if (game.Utilities.tilesyn[r, c] == "y") { top = r; break; }
            vc.rowLast_Col[c] = top;
            vc.highestRow[c] = Math.Max(top, 0);
            vc.is_a_Door_Col[c] = "y";
            if (top < 0) continue;
            if (game.FruitsArray[top, c] is not null && game.Inicio.blockingItem(top, c) == "y") vc.is_a_Door_Col[c] = "n";
            if (game.Utilities.sugarPortal[top, c] == "portalExitTop") vc.is_a_Door_Col[c] = "n";
        }
    }

    /// <summary>A portal: its entry, its exit and the pair's id, in the three layers that describe it.</summary>
    public static void Portal(NukoGame game, int id, int entryRow, int entryColumn, int exitRow, int exitColumn)
    {
        var u = game.Utilities;
        u.sugarPortal[entryRow, entryColumn] = "portalEntryFloor";
        u.portalNumber[entryRow, entryColumn] = u.sugarColor[entryRow, entryColumn] = id.ToString();
        u.sugarPortal[exitRow, exitColumn] = "portalExitTop";
        u.sugarColor[exitRow, exitColumn] = id.ToString();
        // The pairing the level set-up makes, which also marks the level as one with portals.
        game.Portals.findPortalPartners();
        u.portalExit[entryRow, entryColumn] = $"{exitRow}{exitColumn}";
        u.portalEntry[exitRow, exitColumn] = $"{entryRow}{entryColumn}";
    }

    public static void Templates(NukoGame game)
    {
        var vc = game.ViewController;
        for (int i = 0; i < ViewController.ColourOrder.Length; i++) vc.fruitTemplates[i] = Template(ViewController.ColourOrder[i], withMarker: true);
        vc.fruitTemplates[ViewController.FlowerIndex] = Template("flor", withMarker: true);
        vc.bugTemplates[0] = Template("LadyBug1");
        vc.bugTemplates[2] = Template("bee");
        vc.honeyJarTemplates[0] = Template("Honey Jar");
        for (int stage = 0; stage < 4; stage++)
            for (int colour = 0; colour < 7; colour++)
                vc.basketTemplates[stage * 7 + colour] = Template($"basket{stage + 1}_{ViewController.ColourOrder[colour]}");
        for (int colour = 0; colour < 7; colour++)
            game.ViewController2.rocketBoxTemplates[colour] = Template("rocketBox_" + ViewController.ColourOrder[colour]);
        var gems = new[] { "diamond", "rubi", "sapphire", "amethyst", "emerald", "blackDiamond" };
        for (int i = 0; i < gems.Length; i++)
        {
            var gem = Template(gems[i]);
            var model = new SceneObject("model");
            model.AddComponent(new Model3D { ModelName = gems[i] });
            model.SetParent(gem);
            game.ViewController2.magicTemplates[i] = gem;
        }
    }

    private static SceneObject Template(string name, bool withMarker = false)
    {
        var t = new SceneObject(name);
        t.AddComponent(new Sprite { SpriteName = name });
        t.AddComponent(new Shape { Color = name, PowerType = "none", Activated = "n" });
        if (withMarker) new SceneObject("selected").SetParent(t);
        return t;
    }

    /// <summary>Every piece on the board with its cell.</summary>
    public static List<(int Row, int Column, SceneObject Piece)> Pieces(NukoGame game)
    {
        var list = new List<(int, int, SceneObject)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } p) list.Add((r, c, p));
        return list;
    }

    public static Shape ShapeAt(this NukoGame game, int row, int column) =>
        game.FruitsArray[row, column]?.GetComponent<Shape>() ?? throw new InvalidOperationException($"no piece on {row},{column}");

    /// <summary>Passes until one reports that nothing more can fall, at most <paramref name="limit"/>; the passes run.</summary>
    public static int Settle(NukoGame game, int limit = 200)
    {
        var vc = game.ViewController;
        int passes = 0;
        do
        {
            vc.VertFall_y_AddNewOnes();
            passes++;
        } while (vc.IsPossibleMoreFallOfFruits == "y" && passes < limit);
        return passes;
    }

    /// <summary>The board's rows top first, the lowest <paramref name="rows"/> rows and first <paramref name="columns"/> columns.</summary>
    public static string Corner(NukoGame game, int rows, int columns) =>
        string.Join(" / ", BoardText.Write(game).Split('\n')[^rows..].Select(l => string.Join(' ', l.Split(' ')[..columns])));
}
