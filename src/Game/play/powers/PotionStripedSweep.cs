using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The potion swapped with a striped fruit or a potion, where swaps must match: a marker of the moved
// piece's colour grows on its cell, two lasers shoot along its row and an ice run covers three rows, which
// resolution then clears without letting anything fall; a column head does the same for the three columns,
// and that second resolution is the whole move. Its routines run under the controllers, whose names the
// rest of the game stops them by.
public sealed partial class PotionStripedSweep
{
    public PotionStripedSweep(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>The sweep's markers by colour at 0 to 4, 10 and 12, its column heads at 5 to 9, 11 and 13.</summary>
    public readonly SceneObject?[] potionStripedTemplates = new SceneObject?[14];
    /// <summary>Cells of the potion-and-striped sweep: its row and column.</summary>
    public int potSTr_Row { get; private set; }
    public int potSTr_Col { get; private set; }
    /// <summary>The displaced cell of the potion-with-striped sweep.</summary>
    public int potSTrDplz_Row { get; private set; }
    public int potSTrDplz_Col { get; private set; }

    /// <summary>The swap of a potion with a striped fruit sweeps from the moved piece's cell; the displaced piece's cell is kept beside it.</summary>
    public void AimSweep(int row, int column, int displacedRow, int displacedColumn) =>
        (potSTr_Row, potSTr_Col, potSTrDplz_Row, potSTrDplz_Col) = (row, column, displacedRow, displacedColumn);

    /// <summary>The column half waits for this resolution of the row half to finish before it starts its own.</summary>
    internal void FollowRowHalf(Routine? resolution) => SweepRowRun = resolution;

    private static readonly WaitSeconds SweepGrowthStep = new(0.02f);
    private static readonly WaitSeconds SweepHold = new(0.15f);
    private static readonly float[] SweepGrowth = { 0.5f, 0.8f, 1.1f, 1.4f, 1.7f, 2.0f, 2.2f, 2.4f };
    private const float SweepDepth = -1.1f;

    /// <summary>The row half's resolution, which the column half lets finish before it starts its own.</summary>
    internal Routine? SweepRowRun { get; private set; }

    private static readonly string[] SweepColours = { "bean_blue", "bean_orange", "bean_red", "bean_white", "bean_yellow", "bean_green", "bean_purple" };

    /// <summary>
    /// The row half: the marker grows to 2.4 in 0.02 s steps, holds 0.15 s and gives way to two lasers, the
    /// column head and the ice run over the three rows; when the ice is laid resolution clears the rows, and
    /// 0.3 s later the column half begins.
    /// </summary>
    public IEnumerator AnimatePotionStripedHZ(SceneObject? newFruit, int row, int column, string colorin)
    {
        string colour = SweepColour(colorin);
        PrepareSweepHead(newFruit, "striped", colour, row, column);
        if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.SoundManager.au_StarAppear.Play();
        yield return GrowSweepHead(newFruit);
        var at = SweepPoint(newFruit, row, column);
        newFruit?.Destroy();
        SendSweepLasers(at, colour, ("Rg", 90f), ("Lf", 90f));
        var head = SceneObject.Instantiate(PotionStripedTemplate(SweepColumnHeadEntry(colour)), scene: Game.Engine.Scenes.Active);
        head.Transform.Position = at;
        head.SetActive(true);

        var vc2 = Game.ViewController2;
        vc2.isIceBlastDone = "n";
        vc2.destroyGreenIce = "n";
        vc2.putIceOnItemsHZBIG(row, column, colour);
        if (vc2.isIceBlastDone != "y") yield return Wait.Until(() => vc2.isIceBlastDone == "y");
        Vc.Call_handleMatches();
        SweepRowRun = Vc.hm_routine;
        yield return Vc.delay03f;
        Game.Engine.Routines.Start(Vc, AnimatePotionStripedVT(head, row, column, colour));
    }

    /// <summary>
    /// The column half: the head grows and gives way to two lasers up and down and the ice run over the three
    /// columns. The row half's resolution is let finish first, so that its blast is never cut short; then the
    /// column half's resolution clears the columns, lets the board fall and ends the turn.
    /// </summary>
    public IEnumerator AnimatePotionStripedVT(SceneObject? newFruit, int row, int column, string colorin)
    {
        string colour = SweepColour(colorin);
        PrepareSweepHead(newFruit, "stripedV", colour, row, column);
        yield return GrowSweepHead(newFruit);
        var at = SweepPoint(newFruit, row, column);
        newFruit?.Destroy();
        SendSweepLasers(at, colour, ("Up", 0f), ("Dw", 180f));

        var vc2 = Game.ViewController2;
        vc2.isIceBlastDone = "n";
        vc2.destroyGreenIce = "n";
        vc2.putIceOnItemsVTBIG(row, column, colour);
        if (vc2.isIceBlastDone != "y") yield return Wait.Until(() => vc2.isIceBlastDone == "y");
        if (SweepRowRun is { IsRunning: true }) yield return Wait.Until(() => SweepRowRun is not { IsRunning: true });
        SweepRowRun = null;
        Game.BoardGravity.EndPotionSweep();
        Game.MoveResolution.PauseForPotionStriped();
        Vc.Call_handleMatches();
    }

    /// <summary>Grows the piece toward scale 3 over the time given, then shrinks it toward 0.05 over the same time.</summary>
    private IEnumerator BigComboPotionStriped(float seconds, SceneObject piece)
    {
        yield return ScaleOverTime(seconds, piece, 3f);
        Game.Engine.Routines.Start(Vc, nameof(ShrinkComboPotionStriped), ShrinkComboPotionStriped(seconds, piece));
    }

    private IEnumerator ShrinkComboPotionStriped(float seconds, SceneObject piece) => ScaleOverTime(seconds, piece, 0.05f);

    private IEnumerator ScaleOverTime(float seconds, SceneObject piece, float to)
    {
        float from = piece.Transform.LocalScale.X, elapsed = 0f;
        while (elapsed <= seconds && piece is { IsDestroyed: false, IsDestroying: false })
        {
            float t = seconds > 0f ? Math.Clamp(elapsed / seconds, 0f, 1f) : 1f;
            piece.Transform.LocalScale = new Vector3(from + (to - from) * t);
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
    }

    /// <summary>The sweep's template entry, made flat the first time it is asked for when the scene has none.</summary>
    public SceneObject PotionStripedTemplate(int entry)
    {
        if (potionStripedTemplates[entry] is { IsDestroyed: false } template) return template;
        bool head = entry is (>= 5 and <= 9) or 11 or 13;
        string colour = SweepColours.FirstOrDefault(c => (head ? SweepColumnHeadEntry(c) : PotionStripedTemplateIndex(c)) == entry) ?? "bean_blue";
        string picture = PowerTemplateTables.PictureOf(head ? PowerVocabulary.StripedV : PowerVocabulary.Striped, colour);
        template = new SceneObject(head ? "PotionStripedHead" : "PotionStripedMarker");
        template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize, SortingOrder = 6 });
        template.AddComponent(new Shape { Color = colour, PowerType = head ? PowerVocabulary.StripedV : PowerVocabulary.Striped, Activated = "burst" });
        return potionStripedTemplates[entry] = template;
    }

    /// <summary>The entry of the potion-with-striped templates for the moved piece's colour.</summary>
    public static int PotionStripedTemplateIndex(string? colour) => colour switch
    {
        "bean_orange" => 1,
        "bean_red" => 2,
        "bean_white" => 3,
        "bean_yellow" => 4,
        "bean_green" => 10,
        "bean_purple" => 12,
        _ => 0,
    };

    /// <summary>The column head's entry for the colour.</summary>
    public static int SweepColumnHeadEntry(string? colour) => colour switch
    {
        "bean_orange" => 6,
        "bean_red" => 7,
        "bean_white" => 8,
        "bean_yellow" => 9,
        "bean_green" => 11,
        "bean_purple" => 13,
        _ => 5,
    };

    /// <summary>The laser's entry of the effect templates for the colour.</summary>
    public static int SweepLaserEntry(string? colour) => colour switch
    {
        "bean_orange" => 56,
        "bean_red" => 57,
        "bean_white" => 58,
        "bean_yellow" => 59,
        "bean_green" => 60,
        "bean_purple" => 61,
        _ => 55,
    };

    /// <summary>A laser of the colour, made flat the first time it is asked for when the scene has none: a thin beam of the fruit's tint.</summary>
    public SceneObject SweepLaserTemplate(string colour)
    {
        int entry = SweepLaserEntry(colour);
        if (Vc.ExplosionPrefabs[entry] is { IsDestroyed: false } template) return template;
        template = new SceneObject("PotionStripedLaser");
        template.AddComponent(new Sprite { SpriteName = "selected", Size = new Vector2(0.12f, 0.5f), SortingOrder = 7, Color = LaserTint(colour) });
        return Vc.ExplosionPrefabs[entry] = template;
    }

    private static Rgba LaserTint(string colour) => colour switch
    {
        "bean_orange" => new Rgba(1f, 0.6f, 0.15f),
        "bean_red" => new Rgba(1f, 0.25f, 0.25f),
        "bean_white" => new Rgba(1f, 1f, 1f),
        "bean_yellow" => new Rgba(1f, 0.95f, 0.3f),
        "bean_green" => new Rgba(0.4f, 1f, 0.35f),
        "bean_purple" => new Rgba(0.75f, 0.4f, 1f),
        _ => new Rgba(0.35f, 0.6f, 1f),
    };

    private static string SweepColour(string? colorin) => SweepColours.Contains(colorin) ? colorin! : "bean_blue";

    private void PrepareSweepHead(SceneObject? head, string powerType, string colour, int row, int column)
    {
        if (head is not { IsDestroyed: false }) return;
        var s = head.GetComponent<Shape>() ?? head.AddComponent(new Shape());
        s.Assign("burst", powerType, colour, row, column, row, column, s.PosY);
        head.Transform.LocalScale = new Vector3(0.2f);
    }

    private IEnumerator GrowSweepHead(SceneObject? head)
    {
        foreach (float scale in SweepGrowth)
        {
            yield return SweepGrowthStep;
            if (head is { IsDestroyed: false, IsDestroying: false }) head.Transform.LocalScale = new Vector3(scale);
        }
        yield return SweepHold;
    }

    private Vector3 SweepPoint(SceneObject? head, int row, int column)
    {
        var p = head is { IsDestroyed: false } ? head.Transform.Position : Vc.CellPosition(row, column);
        return new Vector3(p.X, p.Y, SweepDepth);
    }

    private void SendSweepLasers(Vector3 at, string colour, params (string Corner, float Turn)[] lasers)
    {
        var vc2 = Game.ViewController2;
        foreach (var (corner, turn) in lasers)
        {
            var laser = SceneObject.Instantiate(SweepLaserTemplate(colour), scene: Game.Engine.Scenes.Active);
            laser.Transform.Position = at;
            laser.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            laser.SetActive(true);
            Game.Engine.Routines.Start(vc2, PotionStripedSplit(corner, Vc.xPosFruits[0], Vc.yPosFruits[0], laser));
        }
    }
}
