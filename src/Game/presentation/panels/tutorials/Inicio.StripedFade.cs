/*
 * Fades in the second striped card's picture as a named routine, activating the panel after one
 * step and then raising its image's alpha from 0.
 */
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The second striped-fruit how-to fades in by its picture.
public sealed partial class Inicio
{
    public const string StripedFadeRoutine = "FadeIN_HowToStrp2";
    public const float StripedFadeStep = 0.03f, StripedFadeRise = 0.05f;

    public void CallFadeIN_HowToStrp2() => Game.Engine.Routines.Start(this, StripedFadeRoutine, FadeIN_HowToStrp2());

    private IEnumerator FadeIN_HowToStrp2()
    {
        var step = new WaitSeconds(StripedFadeStep);
        yield return step;
        if (Game.ViewController.PanelHowToStriped2 is not { IsDestroyed: false } panel) yield break;
        panel.SetActive(true);
        var image = panel.GetComponent<Image>() ?? panel.GetComponentInChildren<Image>(includeInactive: true);
        // A panel with no image on itself or its children stays active, without a fade.
        if (image is null) yield break;
        image.Alpha = 0f;
        // Single precision: the sum passes 1 after 0.95, which is the last opacity set.
        float alpha = 0f;
        // The rise is added before the test, so 19 passes set 0.05 up to 0.95, about 0.57 s in
        // all.
        while ((alpha += StripedFadeRise) <= 1f)
        {
            yield return step;
            image.Alpha = alpha;
        }
    }
}
