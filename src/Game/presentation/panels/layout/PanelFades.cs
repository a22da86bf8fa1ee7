using System.Collections;
using System.Runtime.CompilerServices;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// Fading a panel in and out by its group opacity, a fixed step after each fixed wait. The opacity is a
// single-precision sum: a fade-in by 0.05 shows twenty values, 0 to 0.95, a fade-out by 0.1 ten, 1 to 0.1.
// Every fade of a panel or a large image takes a ticket here, so that a newer fade ends the older one.
public sealed class PanelFades
{
    public const float FadeInStep = 0.05f, FadeOutStep = 0.1f;

    /// <summary>The hold of each value when a panel is faded out on a press.</summary>
    public const float PanelFadeOutHold = 0.02f;

    // The fade each panel runs now: a newer fade on the same panel ends the older one, without its end steps.
    private readonly ConditionalWeakTable<SceneObject, object> _panelFades = new();

    /// <summary>
    /// Hides the panel, waits <paramref name="delay"/> (a delay of 0 lasts until the next frame), shows it at
    /// opacity 0 and raises it by 0.05 every <paramref name="time"/> seconds while at most 1; then sets 1.
    /// </summary>
    public IEnumerator FadeIN_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        var ticket = TakeFade(panel);
        panel.SetActive(false);
        yield return new WaitSeconds(delay);
        if (!Holds(panel, ticket)) yield break;
        var group = GroupOf(panel);
        group.Alpha = 0f;
        panel.SetActive(true);
        var step = new WaitSeconds(time);
        for (float v = 0f; v <= 1f; v += FadeInStep)
        {
            group.Alpha = v;
            yield return step;
            if (!Holds(panel, ticket)) yield break;
        }
        group.Alpha = 1f;
        EndFade(panel, ticket);
    }

    /// <summary>
    /// After <paramref name="delay"/> the panel's group opacity goes from 1 down by 0.1 every
    /// <paramref name="time"/> seconds while at least 0; then the panel is hidden, its opacity left at 0.1.
    /// </summary>
    public IEnumerator FadeOUT_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        var ticket = TakeFade(panel);
        yield return new WaitSeconds(delay);
        if (!Holds(panel, ticket)) yield break;
        var group = GroupOf(panel);
        var step = new WaitSeconds(time);
        for (float v = 1f; v >= 0f; v -= FadeOutStep)
        {
            group.Alpha = v;
            yield return step;
            if (!Holds(panel, ticket)) yield break;
        }
        panel.SetActive(false);
        EndFade(panel, ticket);
    }

    public object TakeFade(SceneObject panel)
    {
        var ticket = new object();
        _panelFades.AddOrUpdate(panel, ticket);
        return ticket;
    }

    public bool Holds(SceneObject panel, object ticket) =>
        !panel.IsDestroyed && _panelFades.TryGetValue(panel, out var current) && ReferenceEquals(current, ticket);

    public void EndFade(SceneObject panel, object ticket)
    {
        if (Holds(panel, ticket)) _panelFades.Remove(panel);
    }

    private static GroupOpacity GroupOf(SceneObject panel) => panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity());
}
