using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

// The flip-books of the how-to panels: the greeting's and the first level's move loops, the level-10 card's
// loop (which parks its panel once play has stopped, and so ends itself), the move-as-far card of the first
// two levels, the second striped card's fade-in and the water-drop card. Each loop looks at its panel once a
// round, so hiding the panel ends the loop at the end of that round. The routines run under the controller
// whose name they carry, so that its routines' stops reach them.
public sealed class HowToLoops
{
    public const string GreetingLoopRoutine = "animateInstructions", FirstLevelLoopRoutine = "animateInstructionN1", VerticalLoopRoutine = "animateInstructionsVert";
    public const int VerticalLevel = 10;
    public static readonly Vector3 VerticalParking = new(-18.4f, -0.24f, 0f);

    public const string StripedFadeRoutine = "FadeIN_HowToStrp2";
    public const float StripedFadeStep = 0.03f, StripedFadeRise = 0.05f;

    public const float FarStepSeconds = 0.15f, FarOpeningSeconds = 2f;
    public const int FarLastPicture = 19, FarLastLevel = 2;
    /// <summary>A panel counts as in view while its x is above this.</summary>
    public const float ParkedInViewX = -17f;

    public const string WaterDropLoopRoutine = "waterDropColors";
    public const float WaterDropShort = 0.1f, WaterDropLong = 0.4f, WaterDropOpening = 1.5f;

    private static readonly string[] Countdown = ["Sprites/bomb100", "Sprites/bomb75", "Sprites/bomb50", "Sprites/bomb25"];

    private static readonly (float X, float Y)[] Wobble =
    [
        (-0.975f, 0.975f), (-0.95f, 0.95f), (-0.925f, 0.925f), (0.9f, 0.9f), (0.925f, 0.925f), (0.95f, 0.95f),
        (-0.975f, 0.975f), (-1f, 1f), (-1.025f, 1.025f), (1.15f, 1.15f), (1.025f, 1.025f), (1f, 1f),
    ];

    /// <summary>The burst and the lawn tile it leaves: picture (null keeps the last), scale and hold.</summary>
    private static readonly (string? Frame, float Scale, float Seconds)[] Burst =
    [
        ("Sprites/BlueSplash1", 0.5f, 0.05f), (null, 0.6f, 0.05f), ("Sprites/BlueSplash2", 0.7f, 0.05f), (null, 0.9f, 0.05f),
        ("Sprites/BlueSplash3", 1f, 0.05f), (null, 1.2f, 0.03f),
        ("Sprites/tile_sugar2", 0.6f, 0.05f), (null, 0.7f, 0.05f), (null, 0.9f, 0.05f), (null, 1f, 0.9f),
    ];

    public HowToLoops(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public void CallanimateInstructions()
    {
        var inicio = Game.Inicio;
        Game.Engine.Routines.Start(inicio, GreetingLoopRoutine, inicio.MoveLoop(ImageOf(inicio.Instructions), activate: true));
    }

    public void CallanimateInstructionsN1()
    {
        var inicio = Game.Inicio;
        Game.Engine.Routines.Start(inicio, FirstLevelLoopRoutine, inicio.MoveLoop(ImageOf(inicio.InstructionsN1), activate: false));
    }

    public void CallanimateInstructionsVert() => Game.Engine.Routines.Start(Game.Inicio, VerticalLoopRoutine, animateInstructionsVert());

    private static Image? ImageOf(SceneObject? picture) => picture is { IsDestroyed: false } ? picture.GetComponent<Image>() : null;

    private IEnumerator animateInstructionsVert()
    {
        var vc = Game.ViewController;
        var inicio = Game.Inicio;
        var image = ImageOf(inicio.InstructionsVert);
        if (inicio.InstructionsVert is { IsDestroyed: false } picture) picture.SetActive(true);
        var step = new WaitSeconds(Inicio.MoveStepSeconds);
        yield return VerticalLastPicture(image);
        while (vc.nivel == VerticalLevel && vc.PanelHowVert is { IsDestroyed: false } panel
               && panel.Transform.Position.X > ParkedInViewX && vc.Gstate == GameState.InProgress)
        {
            yield return step;
            foreach (var frame in InstructionFrames.VerticalCycle)
            {
                Inicio.Show(image, frame);
                yield return step;
            }
            yield return VerticalLastPicture(image);
            yield return new WaitSeconds(3 * Inicio.MoveStepSeconds);
        }
    }

    private IEnumerator VerticalLastPicture(Image? image)
    {
        Inicio.Show(image, InstructionFrames.VerticalLast);
        var vc = Game.ViewController;
        if (vc.Gstate != GameState.InProgress && vc.PanelHowVert is { IsDestroyed: false } panel)
            yield return Game.Inicio.MoveOverSeconds(1f, VerticalParking, panel);
    }

    public void CallFadeIN_HowToStrp2() => Game.Engine.Routines.Start(Game.Inicio, StripedFadeRoutine, FadeIN_HowToStrp2());

    /// <summary>The second striped-fruit how-to fades in by its picture.</summary>
    private IEnumerator FadeIN_HowToStrp2()
    {
        var step = new WaitSeconds(StripedFadeStep);
        yield return step;
        if (Game.ViewController.PanelHowToStriped2 is not { IsDestroyed: false } panel) yield break;
        panel.SetActive(true);
        var image = panel.GetComponent<Image>() ?? panel.GetComponentInChildren<Image>(includeInactive: true);
        if (image is null) yield break;
        image.Alpha = 0f;
        // Single precision: the sum passes 1 after 0.95, which is the last opacity set.
        float alpha = 0f;
        while ((alpha += StripedFadeRise) <= 1f)
        {
            yield return step;
            image.Alpha = alpha;
        }
    }

    /// <summary>The picture shown at a step of the move-as-far loop: there is no ninth, the eighth shows twice.</summary>
    public static string FarPicture(int step) => "Game Specific/Far" + (step == 9 ? 8 : step);

    /// <summary>The move-as-far card's loop: the opening picture, then pictures 2 to 19 round and round while the card stays in view.</summary>
    internal IEnumerator AnimateAsFarAsWant()
    {
        var vc = Game.ViewController;
        var inicio = Game.Inicio;
        ShowFarPicture(1);
        Reveal(inicio.Instructions);
        Conceal(inicio.cicleSteps1, inicio.cicleSteps2);
        yield return new WaitSeconds(FarOpeningSeconds);
        var step = new WaitSeconds(FarStepSeconds);
        while (vc.nivel <= FarLastLevel && vc.panelMoveAsFar is { IsDestroyed: false } card && card.Transform.Position.X > ParkedInViewX)
        {
            Conceal(inicio.cicleSteps1, inicio.cicleSteps2);
            yield return step;
            for (int n = 2; n <= FarLastPicture; n++)
            {
                ShowFarPicture(n);
                switch (n)
                {
                    case 5: Reveal(inicio.cicleSteps1); Conceal(inicio.cicleSteps2); break;
                    case 13: Conceal(inicio.cicleSteps1); Reveal(inicio.cicleSteps2); break;
                    case 10 or 16: Conceal(inicio.cicleSteps1, inicio.cicleSteps2); break;
                }
                yield return n == FarLastPicture ? new WaitSeconds(3 * FarStepSeconds) : step;
            }
        }
    }

    private void ShowFarPicture(int step)
    {
        if (Game.Inicio.InstructionsFar is not { IsDestroyed: false } picture) return;
        var name = FarPicture(step);
        if (picture.GetComponent<Image>() is { } image) image.SpriteName = name;
        if (picture.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = name;
    }

    public void CallwaterDropColors() => Game.Engine.Routines.Start(Game.ViewController2, WaterDropLoopRoutine, waterDropColors());

    /// <summary>Every picture the water-drop loop shows.</summary>
    internal static IEnumerable<string> WaterDropFrames() =>
        Countdown.Concat(Burst.Where(b => b.Frame is not null).Select(b => b.Frame!)).Append("Sprites/bomb00");

    /// <summary>A drop counts down, wobbles, bursts and leaves a lawn tile, then fades out and back in.</summary>
    private IEnumerator waterDropColors()
    {
        var vc = Game.ViewController;
        var longStep = new WaitSeconds(WaterDropLong);
        var shortStep = new WaitSeconds(WaterDropShort);
        var fadeStep = new WaitSeconds(0.02f);
        yield return new WaitSeconds(WaterDropOpening);
        while (vc.PanelHowToWaterBomb is { IsDestroyed: false, ActiveSelf: true })
        {
            foreach (var frame in Countdown)
            {
                DropPicture(frame, -1f, 1f);
                yield return longStep;
                DropPicture(null, 1f, 1f);
                yield return longStep;
            }
            DropPicture("Sprites/bomb00", 1f, 1f);
            foreach (var (x, y) in Wobble)
            {
                DropPicture(null, x, y);
                yield return shortStep;
            }
            foreach (var (frame, scale, seconds) in Burst)
            {
                DropPicture(frame, scale, scale);
                yield return new WaitSeconds(seconds);
            }
            float alpha = 1f;
            DropOpacity(alpha);
            while (alpha - 0.1f >= 0f)
            {
                yield return fadeStep;
                DropOpacity(alpha -= 0.1f);
            }
            DropOpacity(0f);
            yield return new WaitSeconds(0.9f);
            DropPicture("Sprites/bomb100", 1f, 1f);
            alpha = 0f;
            DropOpacity(alpha);
            while (alpha + 0.1f <= 1f)
            {
                yield return fadeStep;
                DropOpacity(alpha += 0.1f);
            }
            DropOpacity(1f);
        }
    }

    private void DropPicture(string? frame, float x, float y)
    {
        if (Game.ViewController2.waterDropHowTo is not { IsDestroyed: false } drop) return;
        if (frame is not null && drop.GetComponent<Image>() is { } image) image.SpriteName = frame;
        drop.Transform.LocalScale = new Vector3(x, y, y);
    }

    private void DropOpacity(float alpha)
    {
        if (Game.ViewController2.waterDropHowTo?.GetComponent<GroupOpacity>() is { } group) group.Alpha = alpha;
    }
}
