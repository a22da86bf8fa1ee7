using NukoFarm.Platform.Scene;
using System.Numerics;

namespace NukoFarm.Game.Levels.Loading;

// The scene objects a level is played on: the level backdrop, the layer the tiles are laid in, the piece
// templates the pools copy, and the main menu's play button, which makes the solo play request. They are made
// once per scene, the first time the start-up builds the pools in it. Here too are the pieces the set-up makes
// for kinds whose own subsystem has not given them a template table yet: a piece object named and drawn after
// its kind, with its record and its cell. A kind that carries a fruit colour (a locked fruit, a basket, a
// butterfly ...) shows the fruit with a small badge of its kind, so the board reads right before the kind's
// own pictures exist. And the plain fruits by colour index that the set-up and other parts of the game share.
public sealed class LevelObjects
{
    public LevelObjects(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController Vc => Game.ViewController;

    public const string BoardRootName = "Board";

    public static readonly Rgba LevelBackdrop = new(0.22f, 0.42f, 0.22f);

    /// <summary>The root of the board's scene objects in the current scene.</summary>
    public SceneObject? boardRoot { get; private set; }

    /// <summary>Makes the board's scene objects when the active scene does not have them yet.</summary>
    public void BuildLevelObjects()
    {
        var scene = Game.Engine.Scenes.Active;
        if (boardRoot is { IsDestroyed: false } root && root.Scene == scene) return;

        boardRoot = scene.CreateObject(BoardRootName);
        var backdrop = scene.CreateObject("grassFondo", boardRoot);
        backdrop.Transform.Position = new Vector3(0f, 0f, 1f);
        backdrop.AddComponent(new Image { Size = new Vector2(40f, 40f), Color = LevelBackdrop, SortingOrder = -20 });
        backdrop.SetActive(false);
        Vc.grassFondo = backdrop;
        Game.TilesManager.TileLayer = scene.CreateObject("Tiles", boardRoot);

        MakePieceTemplates();
        Vc.AddPlayButton(scene);
        if (Vc.orientacionSystem == "Landscape") Game.ViewController2.AdjustFruitsBoardL();
        else Game.ViewController2.AdjustFruitsBoard();
    }

    // The templates the piece pools and the set-up copy: fruits by colour, the flower, the water bombs, the bugs,
    // the mowers and rocket boxes, the blockers. The gems' templates, laid out as models, are made with their pools.
    private void MakePieceTemplates()
    {
        for (int i = 0; i < ViewController.ColourOrder.Length; i++) Vc.fruitTemplates[i] ??= PieceTemplate(ViewController.ColourOrder[i]);
        Vc.fruitTemplates[ViewController.FlowerIndex] ??= PieceTemplate("flor");
        var vc2 = Game.ViewController2;
        string[] bombs = { "bomb00", "bomb25", "bomb50", "bomb75", "bomb100" };
        for (int i = 0; i < bombs.Length && i < Vc.BombPrefabs.Length; i++) Vc.BombPrefabs[i] ??= PieceTemplate(bombs[i]);
        Vc.MakeBugTemplates();
        vc2.MakeMoverTemplates();
        Vc.MakeBlockerTemplates();
    }

    /// <summary>A template outside the scene: its picture, its record, a collider for touches, and a hidden selection ring.</summary>
    private static SceneObject PieceTemplate(string kind)
    {
        var template = new SceneObject(kind);
        template.AddComponent(new Sprite { SpriteName = kind, Size = PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        template.AddComponent(new Shape { Color = kind, PowerType = "none", Activated = "n" });
        AddSelectionRing(template);
        return template;
    }

    public static readonly Vector2 PieceSize = new(0.58f, 0.58f);
    public static readonly Vector2 BadgeSize = new(0.3f, 0.3f);
    public static readonly Vector3 BadgeOffset = new(0.17f, -0.18f, 0f);

    /// <summary>
    /// Makes a piece on the cell: an object named <paramref name="name"/> showing <paramref name="picture"/>
    /// (with a <paramref name="badge"/> picture in its corner when given), stamped with its kind, power and
    /// state, and registered on the grid. Whatever stood on the cell must have been taken off first.
    /// </summary>
    internal SceneObject PutNewPiece(int row, int column, string name, string picture, string activated, string powerType,
        string color, string? badge = null, Vector3? at = null)
    {
        var piece = Game.Engine.Scenes.Active.CreateObject(name);
        piece.Transform.Position = at ?? Vc.CellPosition(row, column);
        piece.AddComponent(new Sprite { SpriteName = picture, Size = PieceSize });
        piece.AddComponent(new Collider2D { Size = Vc.CandySize });
        AddSelectionRing(piece);
        if (badge is not null)
        {
            var mark = Game.Engine.Scenes.Active.CreateObject(name + "Badge", piece);
            mark.Transform.LocalPosition = BadgeOffset;
            mark.AddComponent(new Sprite { SpriteName = badge, Size = BadgeSize, SortingOrder = 1 });
        }
        piece.AddComponent(new Shape()).Assign(activated, powerType, color, row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        return piece;
    }

    /// <summary>
    /// The hidden ring a selected piece shows. It is the piece's first child: the selection feedback and the
    /// lost-selection repair read the first child as the ring, so badges and marks come after it.
    /// </summary>
    internal static void AddSelectionRing(SceneObject piece)
    {
        var ring = new SceneObject("selected");
        ring.AddComponent(new Sprite { SpriteName = "selected", Size = PieceSize * 1.1f, SortingOrder = -1 });
        ring.SetActive(false);
        ring.SetParent(piece, keepWorld: false);
        ring.SetSiblingIndex(0);
    }

    /// <summary>The fruit colour of a colour index (0 blue … 6 green); any other index gives blue.</summary>
    public static string ColourName(int index) => index >= 0 && index < ViewController.ColourOrder.Length ? ViewController.ColourOrder[index] : ViewController.ColourOrder[0];

    /// <summary>The fixed-colour numbers of <see cref="Inicio.addSpecificFruit"/>: 0 blue, 1 green, 2 orange, 3 purple, 4 red, 5 yellow, 6 white.</summary>
    public static readonly string[] SpecificColours =
        { "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_yellow", "bean_white" };

    /// <summary>
    /// A plain fruit from its pool on the cell: colour index c (below 100), or a colour-changing fruit of
    /// colour c − 100. 6 and 7 give green, 8 a flower, any other index blue.
    /// </summary>
    public void addRegularFruit(int row, int column, int colourCode, string isLast)
    {
        int k = colourCode < 100 ? colourCode : colourCode - 100;
        string state = colourCode < 100 ? "n" : "r";
        string colour = k switch
        {
            >= 0 and <= 5 => ViewController.ColourOrder[k],
            6 or 7 => "bean_green",
            8 => "flor",
            _ => "bean_blue",
        };
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = Vc.CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        (piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape()))
            .Assign(state, "none", colour, row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        Vc.unselectNewFruit(row, column);
    }
}
