using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The drops that play once a booster was spent on a cell: the chocolate apple swings twice and smashes
/// down, the QV token and the cherry bomb spin and shrink onto the cell. Each hands the piece to move
/// resolution at a fixed step, then closes its panel and records the use. They run as routines of the
/// main controller under their names, so the panels' close routines stop them by name.
/// </summary>
public sealed class BoosterDrops
{
    public BoosterDrops(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>"y" from the start of the QV-token or cherry-bomb drop until the board blast has set it off.</summary>
    public string QvUsedFromPanel { get; private set; } = "n";
    public string CherryUsedFromPanel { get; private set; } = "n";

    /// <summary>The board blast has set off the dropped token.</summary>
    public void TokenWentOff() => QvUsedFromPanel = "n";

    /// <summary>The board blast has set off the dropped cherry bomb.</summary>
    public void CherryBombWentOff() => CherryUsedFromPanel = "n";

    public const string AppleSwingName = "animateChocolateAppleA";
    public const string AppleFrame = "Images/ChocolateApple";

    private static readonly int[] SwingFrames = [8, 9, 10, 11, 10, 9, 8, 7, 6, 7];
    private static readonly int[] SmashFrames = [8, 9, 10, 11, 10, 9, 8, 7, 6, 5, 4, 3];
    private static readonly WaitSeconds SwingStep = new(0.05f), SwingLength = new(0.5f), SwingPause = new(0.1f);
    private static readonly WaitSeconds SmashStep = new(0.002f), AppleClose = new(0.09f);

    /// <summary>The spin-and-shrink of the token and the bomb: one scale per step, the first twelve also turning by 30°.</summary>
    public static readonly float[] SpinScales = [0.95f, 0.925f, 0.9f, 0.875f, 0.75f, 0.875f, 0.9f, 0.925f, 0.95f, 0.925f, 0.9f, 0.875f,
        0.75f, 0.55f, 0.35f, 0.2f, 0.15f, 0.05f];
    public const int TurningSteps = 12, HandOverStep = 16;
    public const float SpinTurn = -30f;
    private static readonly WaitSeconds SpinStep = new(0.035f), SpinClose = new(0.2f);

    /// <summary>One swing of the apple, ending on frame 7.</summary>
    public IEnumerator animateChocolateAppleA()
    {
        var image = Game.ViewController.ChocolateAppleAnimation;
        foreach (int frame in SwingFrames)
        {
            ShowFrame(image, frame);
            yield return SwingStep;
        }
    }

    /// <summary>Two swings with their pauses, the smash frame by frame, the hand-over on the last frame, then the panel closes.</summary>
    public IEnumerator animateChocolateApple()
    {
        var vc = Game.ViewController;
        var image = vc.ChocolateAppleAnimation;
        for (int swing = 0; swing < 2; swing++)
        {
            Game.Engine.Routines.Start(vc, AppleSwingName, animateChocolateAppleA());
            yield return SwingLength;
            yield return SwingPause;
        }
        foreach (int frame in SmashFrames)
        {
            ShowFrame(image, frame);
            yield return SmashStep;
        }
        Game.SoundManager.au_AppleSmashing.Play();
        ShowFrame(image, 2);
        yield return SmashStep;
        ShowFrame(image, 1);
        vc.Call_handleMatches();
        yield return AppleClose;
        Game.BoosterUse.FinishDrop(BoosterKind.ChocolateApple);
    }

    public IEnumerator animateQV_Ficha() => SpinOntoCell(BoosterKind.QVToken);

    public IEnumerator animateCherry() => SpinOntoCell(BoosterKind.CherryBomb);

    private IEnumerator SpinOntoCell(BoosterKind kind)
    {
        var vc = Game.ViewController;
        bool token = kind == BoosterKind.QVToken;
        var image = token ? vc.QVAnimation : vc.CherryAnimation;
        Game.Utilities.firstTimeMatching = "y";
        if (token) QvUsedFromPanel = "y";
        else CherryUsedFromPanel = "y";
        Game.LevelLoad.NoteBoosterUsed();
        Game.SoundManager.au_bombFalling.Play();
        if (vc.orientacionSystem == "Portrait") Game.SenraFunc.VroidPositionPt();
        for (int step = 1; step <= SpinScales.Length; step++)
        {
            if (image is { IsDestroyed: false })
            {
                image.Transform.LocalScale = new Vector3(SpinScales[step - 1]);
                if (step <= TurningSteps) image.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpinTurn * MathF.PI / 180f);
            }
            if (step == HandOverStep) vc.Call_handleMatches();
            yield return SpinStep;
        }
        image?.SetActive(false);
        yield return SpinClose;
        Game.BoosterUse.FinishDrop(kind);
    }

    private static void ShowFrame(SceneObject? image, int frame)
    {
        if (image?.GetComponent<Sprite>() is { } picture) picture.SpriteName = AppleFrame + frame;
    }
}
