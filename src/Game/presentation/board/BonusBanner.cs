using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The bonus-points banner pops over the board when a won level turns what is left into coins: it grows in,
// holds, fades out and hides, while the end of the turn waits its own 2 s. The pop runs under the board's
// controller.
public sealed class BonusBanner(NukoGame game) : GameOwner(game)
{
    public const string CascadeNamesUnShrinkOverTimeName = "CascadeNamesUnShrinkOverTime";

    private const float BannerPopSeconds = 0.3f, BannerPopHoldSeconds = 1f, BannerPopFadeSeconds = 0.4f;

    public void StartBonusPointsBanner(SceneObject? button, SceneObject? banner)
    {
        var shown = banner is { IsDestroyed: false } ? banner : button;
        if (shown is { IsDestroyed: false })
            Game.Engine.Routines.Start(ViewController, CascadeNamesUnShrinkOverTimeName, CascadeNamesUnShrinkOverTime(shown));
    }

    /// <summary>Pops a banner: from a twentieth to full size, a hold, then a fade to nothing and hidden.</summary>
    public IEnumerator CascadeNamesUnShrinkOverTime(SceneObject banner)
    {
        var tweens = Game.Engine.Tweens;
        banner.SetActive(true);
        banner.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1f);
        ViewController.SetBannerOpacity(null, banner, 1f);
        tweens.Scale(banner, Vector3.One, BannerPopSeconds);
        yield return Wait.ForSeconds(BannerPopSeconds + BannerPopHoldSeconds);
        if (banner.IsDestroyed) yield break;
        tweens.Fade(banner, 0f, BannerPopFadeSeconds);
        yield return Wait.ForSeconds(BannerPopFadeSeconds);
        if (banner.IsDestroyed) yield break;
        banner.SetActive(false);
        ViewController.SetBannerOpacity(null, banner, 1f);
    }
}
