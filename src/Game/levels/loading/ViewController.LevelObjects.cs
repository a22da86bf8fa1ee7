using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The scene objects a level is played on: the level backdrop, the layer the tiles are laid in, the piece
// templates the pools copy, and the main menu's play button, which makes the solo play request. They are made
// once per scene, the first time the start-up builds the pools in it.
public sealed partial class ViewController
{
    public const string BoardRootName = "Board";

    public static readonly Rgba LevelBackdrop = new(0.22f, 0.42f, 0.22f);

    /// <summary>The root of the board's scene objects in the current scene.</summary>
    public SceneObject? boardRoot;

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
        grassFondo = backdrop;
        Game.TilesManager.TileLayer = scene.CreateObject("Tiles", boardRoot);

        MakePieceTemplates();
        AddPlayButton(scene);
        if (orientacionSystem == "Landscape") Game.ViewController2.AdjustFruitsBoardL();
        else Game.ViewController2.AdjustFruitsBoard();
    }

    // The templates the piece pools and the set-up copy: fruits by colour, the flower, the water bombs, the bugs,
    // the mowers and rocket boxes, the blockers. The gems' templates, laid out as models, are made with their pools.
    private void MakePieceTemplates()
    {
        for (int i = 0; i < ColourOrder.Length; i++) fruitTemplates[i] ??= PieceTemplate(ColourOrder[i]);
        fruitTemplates[FlowerIndex] ??= PieceTemplate("flor");
        var vc2 = Game.ViewController2;
        string[] bombs = { "bomb00", "bomb25", "bomb50", "bomb75", "bomb100" };
        for (int i = 0; i < bombs.Length && i < BombPrefabs.Length; i++) BombPrefabs[i] ??= PieceTemplate(bombs[i]);
        MakeBugTemplates();
        vc2.MakeMoverTemplates();
        MakeBlockerTemplates();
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
}
