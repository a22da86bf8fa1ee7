using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// The templates the mowers and rocket boxes are copied from, made once per game: the 28 mowers, the 21
/// rocket boxes and the rocket's pictures (the rocket and its two smoke puffs). The tables are fixed once
/// made; the builder fills their entries.
/// </summary>
public sealed partial class MoverTemplates
{
    private readonly NukoGame _game;

    public MoverTemplates(NukoGame game) => _game = game;

    public const int MowerCount = 28, RocketBoxCount = 21, RocketPictureCount = 18;
    public const int Rocket = 15, RocketSmoke = 16, RocketLoopSmoke = 17;
    public const int MowerStageImages = 13, MowerGlowChild = 13, MowerBladeChild = 14;

    /// <summary>Mower templates: direction block (0, 7, 14, 21) plus the colour index.</summary>
    public SceneObject?[] Mower { get; } = new SceneObject?[MowerCount];
    /// <summary>Rocket-box templates: stage block ("F1" 0, "F2" 7, "F3" 14) plus the colour index.</summary>
    public SceneObject?[] RocketBox { get; } = new SceneObject?[RocketBoxCount];
    /// <summary>The rocket box's own pictures: entry 15 the rocket, 16 and 17 its two smoke puffs.</summary>
    public SceneObject?[] RocketPicture { get; } = new SceneObject?[RocketPictureCount];
    /// <summary>Rocket-box templates by colour index: the boxes the refill brings in.</summary>
    public SceneObject?[] RefillRocketBox { get; } = new SceneObject?[7];

    /// <summary>The mowers' own colour names, in colour-index order.</summary>
    public static readonly string[] MowerKinds = { "Blue", "White", "Orange", "Yellow", "Red", "Purple", "Green" };

    // The ready boxes keep the names the sprite reading knows as rocket boxes.
    private static readonly string[] ReadyBoxNames =
        { "CajaBlue1", "CajaWhite", "CajaOrange", "CajaYellow", "CajaRed1", "CajaPurple1", "CajaGreen1" };

    private static readonly Vector2 BladeSize = new(0.3f, 0.3f), StageImageSize = new(0.28f, 0.28f);

    /// <summary>Makes every template of the table that is still missing.</summary>
    public void Make()
    {
        for (int i = 0; i < MowerCount; i++) Mower[i] ??= MowerTemplate(i);
        for (int i = 0; i < RocketBoxCount; i++) RocketBox[i] ??= RocketBoxTemplate(i);
        for (int i = 0; i < RefillRocketBox.Length; i++) RefillRocketBox[i] ??= RocketBox[i];
        RocketPicture[Rocket] ??= EffectTemplate("rocket", "moverRocket", Rgba.White, 0.45f);
        RocketPicture[RocketSmoke] ??= EffectTemplate("rocketSmoke", "moverSmoke", Rgba.White, 0.25f);
        RocketPicture[RocketLoopSmoke] ??= EffectTemplate("rocketLoopSmoke", "moverPuff", Rgba.White, 0.3f);
    }

    /// <summary>A rocket box's sprite by template: the ready boxes by their names, the others by colour and stage.</summary>
    public static string RocketBoxSprite(int template)
    {
        int colour = template % 7;
        return template < 7 ? ReadyBoxNames[colour] : "Caja" + MowerKinds[colour] + (template < 14 ? "F2" : "F3");
    }

    /// <summary>A copy of the table's template on the cell, stamped and in the grid; none, with a warning, for a template not in the table.</summary>
    public SceneObject? Place(SceneObject?[] table, int template, int row, int column, string activated, string power, string colour, string what,
        bool looks = false)
    {
        if (template < 0 || template >= table.Length || table[template] is not { } prefab)
        {
            _game.Log.Warn($"no {what} template {template} for {row},{column}; the cell stays empty");
            return null;
        }
        var vc2 = _game.ViewController2;
        // A kind that steps through its templates takes a parked copy of the next one.
        var piece = looks ? vc2.TakeCopyNamedAsFresh(prefab) : SceneObject.Instantiate(prefab, scene: _game.Engine.Scenes.Active);
        piece.SetActive(true);
        piece.Transform.Position = _game.ViewController.CellPosition(row, column);
        var s = piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
        s.Assign(activated, power, colour, row, column, row, column, vc2.BottomRightY + Constants.CandySize.Y * row);
        _game.FruitsArray[row, column] = piece;
        return piece;
    }

    // The name carries the colour's initial at its seventh character: the run overlay is chosen by it.
    private static SceneObject MowerTemplate(int index)
    {
        string colour = ViewController.ColourName(index % 7)["bean_".Length..];
        var template = new SceneObject("mower_" + colour + (Mowers.Table[index].Vertical ? "Vt" : "Hz"));
        string picture = Mowers.Table[index].Base;
        template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        template.AddComponent(new Shape { Color = picture + "00", PowerType = "none", Activated = "mower" });
        for (int stage = 1; stage <= MowerStageImages; stage++)
            AddChild(template, "stage" + stage, "mowerCharge" + stage, StageImageSize, new Vector3(-0.17f, 0.18f, 0f), 2, Rgba.White, shown: false);
        AddChild(template, "glow", "selected", ViewController.PieceSize * 1.15f, Vector3.Zero, -1, new Rgba(1f, 1f, 0.6f, 0.35f), shown: true);
        AddChild(template, "blade", "moverBlade", BladeSize, new Vector3(0.17f, -0.18f, 0f), 2, Rgba.White, shown: false);
        return template;
    }

    private static SceneObject RocketBoxTemplate(int index)
    {
        string picture = RocketBoxSprite(index);
        var template = new SceneObject(picture);
        template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        template.AddComponent(new Shape { Color = ViewController.ColourName(index % 7), PowerType = "none", Activated = "n" });
        ViewController.AddSelectionRing(template);
        return template;
    }

    private static SceneObject EffectTemplate(string name, string picture, Rgba tint, float size)
    {
        var template = new SceneObject(name);
        template.AddComponent(new Sprite { SpriteName = picture, Size = new Vector2(size, size), Color = tint, SortingOrder = 5 });
        return template;
    }

    private static void AddChild(SceneObject parent, string name, string picture, Vector2 size, Vector3 at, int order, Rgba tint, bool shown)
    {
        var child = new SceneObject(name);
        child.AddComponent(new Sprite { SpriteName = picture, Size = size, SortingOrder = order, Color = tint });
        child.Transform.LocalPosition = at;
        child.SetActive(shown);
        child.SetParent(parent, keepWorld: false);
    }
}
