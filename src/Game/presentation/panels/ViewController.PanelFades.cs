using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Fading a panel out by its group opacity.
public sealed partial class ViewController
{
    /// <summary>
    /// After <paramref name="delay"/> seconds the panel's group opacity goes from 1 down by 0.1 every
    /// <paramref name="time"/> seconds, and the panel is hidden once it is below 0.
    /// </summary>
    public IEnumerator FadeOUT_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        if (delay > 0) yield return new WaitSeconds(delay);
        if (panel is not { IsDestroyed: false }) yield break;
        var group = panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity());
        var step = new WaitSeconds(time);
        float alpha = 1f;
        group.Alpha = alpha;
        while (alpha >= 0f)
        {
            yield return step;
            if (panel.IsDestroyed) yield break;
            alpha -= 0.1f;
            group.Alpha = Math.Max(alpha, 0f);
        }
        panel.SetActive(false);
    }
}
