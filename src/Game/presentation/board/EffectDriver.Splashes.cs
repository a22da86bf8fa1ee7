using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The splashes a cleared piece or floor leaves, swelling and fading, and the flicker of a joker's bolt.
public sealed partial class EffectDriver
{
    private const float SplashWait = 0.04f, SplashTail = 0.1f, FlickerWait = 0.1f;

    private static readonly (float Alpha, float Scale)[] JuiceSteps =
        { (0.9f, 0.5f), (0.9f, 0.65f), (0.9f, 0.8f), (0.9f, 0.95f), (0.7f, 1.15f), (0.5f, 1.2f), (0.2f, 1.25f) };

    private static readonly (float Alpha, float Scale)[] WaterSteps =
    {
        (1f, 1f), (1f, 1.15f), (1f, 1.3f), (1f, 1.45f), (1f, 1.6f), (1f, 1.75f), (0.8f, 1.95f), (0.6f, 2f), (0.3f, 2.05f), (0.1f, 2.1f),
    };

    /// <summary>A juice splash: six steps 0.04 s apart, handed back 0.1 s after the last.</summary>
    public EffectStep FadeTo0FruitBlast(SceneObject splash) => Run(New(EffectMotion.JuiceSplash, splash));

    /// <summary>A sand, grass or honey splash: nine steps after its start, ten waits, handed back 0.1 s after.</summary>
    public EffectStep FadeTo0WaterBlast(SceneObject splash) => Run(New(EffectMotion.WaterSplash, splash));

    private float MoveSplash(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        var steps = s.Motion == EffectMotion.JuiceSplash ? JuiceSteps : WaterSteps;
        var o = s.Target.Copy!;
        if (s.Count < steps.Length)
        {
            SetAlpha(o, steps[s.Count].Alpha);
            SetScale(o, steps[s.Count].Scale);
            // The juice splash has no wait after its last step; the water splash waits once more.
            bool juiceLast = s.Motion == EffectMotion.JuiceSplash && s.Count == steps.Length - 1;
            return juiceLast ? SplashTail : SplashWait;
        }
        if (s.Motion == EffectMotion.WaterSplash && s.Count == steps.Length) return SplashTail;
        Copies.HandBack(o);
        return End;
    }

    /// <summary>Mirrors the bolt at once and flips it back and forth every 0.1 s while it lasts.</summary>
    public EffectStep AnimateThunder(SceneObject bolt) => Run(New(EffectMotion.BoltFlicker, bolt));

    private float MoveFlicker(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        if (s.Target.Copy!.GetComponent<Sprite>() is { } sprite) sprite.FlipX = s.Count % 2 == 0;
        return FlickerWait;
    }
}
