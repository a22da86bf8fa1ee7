using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// The fades of the large images between the menus and the board: the start background, the menu cover and
// the garden backdrop. Each steps the image's alpha by a fixed amount after a fixed wait, as a single-precision
// sum, so the values shown are those the sum gives (a cover fades in to 0.95, not to 1). Their routines run
// under Inicio, whose names the rest of the game stops them by.
public sealed class Backdrop
{
    private readonly NukoGame _game;

    public Backdrop(NukoGame game) => _game = game;

    private NukoGame Game => _game;

    /// <summary>One stepped fade: the first value, the step, the bound the value must stay within, the hold of each value.</summary>
    public readonly record struct AlphaFade(float First, float Step, float Limit, float Hold, bool Activate, bool HideAtEnd)
    {
        public bool Within(float v) => Step > 0 ? v <= Limit : v >= Limit;
    }

    public static readonly AlphaFade StartFondoIn = new(0f, 0.05f, 1.05f, 0.02f, Activate: true, HideAtEnd: false);
    public static readonly AlphaFade StartFondoOut = new(1f, -0.05f, 0f, 0.03f, Activate: true, HideAtEnd: true);
    public static readonly AlphaFade CoverIn = new(0f, 0.05f, 1f, 0.03f, Activate: true, HideAtEnd: false);
    public static readonly AlphaFade CoverOut = new(1f, -0.09f, 0f, 0.03f, Activate: false, HideAtEnd: true);

    /// <summary>The quick wipe of the start background: these values, each held 0.01 s, then 0.</summary>
    public static readonly float[] StartFondoWipe = [1f, 0.9f, 0.8f, 0.7f, 0.5f, 0.3f];
    public const float StartFondoWipeHold = 0.01f;

    public const string FadeIN_StartFondoRoutine = "FadeIN_StartFondoCR", FadeOUT_StartFondoRoutine = "FadeOUT_StartFondoCR";

    public void FadeIN_CoverForMenus()
    {
        var vc = Game.ViewController;
        if (vc.isCoverForMenusON == "y") return;
        vc.isCoverForMenusON = "y";
        Game.Engine.Routines.Start(Game.Inicio, FadeIN_CoverForMenusCR(vc.CoverForMenus, 0f));
    }

    public void FadeOUT_CoverForMenus()
    {
        var vc = Game.ViewController;
        if (vc.isCoverForMenusON != "y") return;
        vc.isCoverForMenusON = "n";
        Game.Engine.Routines.Start(Game.Inicio, FadeOUT_CoverForMenusCR(vc.CoverForMenus));
    }

    /// <summary>After <paramref name="wait"/> the cover comes in from 0 to 0.95 in twenty steps of 0.03 s.</summary>
    public IEnumerator FadeIN_CoverForMenusCR(SceneObject? cover, float wait) => StepAlpha(cover, CoverIn, wait);

    /// <summary>The cover goes from 1 to 0.01 in twelve steps of 0.03 s, then is hidden.</summary>
    public IEnumerator FadeOUT_CoverForMenusCR(SceneObject? cover) => StepAlpha(cover, CoverOut, 0f);

    public void FadeIN_StartFondo() => Game.Engine.StartRoutine(Game.Inicio, FadeIN_StartFondoRoutine, FadeIN_StartFondoCR());

    public void FadeOUT_StartFondo() => Game.Engine.StartRoutine(Game.Inicio, FadeOUT_StartFondoRoutine, FadeOUT_StartFondoCR());

    public void FadeStartFondo() => Game.Engine.StartRoutine(Game.Inicio, Inicio.FadeStartFondoRoutine, FadeStartFondoCR());

    /// <summary>The start background from 0 to 1 in twenty-one values held 0.02 s each.</summary>
    public IEnumerator FadeIN_StartFondoCR() => StepAlpha(Game.ViewController.fondoStart, StartFondoIn, 0f);

    /// <summary>The start background from 1 to 0.05 in twenty values held 0.03 s each, then hidden.</summary>
    public IEnumerator FadeOUT_StartFondoCR() => StepAlpha(Game.ViewController.fondoStart, StartFondoOut, 0f);

    /// <summary>The quick wipe of the start background; an image already hidden stays hidden.</summary>
    public IEnumerator FadeStartFondoCR() => WipeStartFondo(Game.ViewController.fondoStart);

    /// <summary>The garden backdrop from transparent to 0.95 in twenty steps of 0.03 s; it stays there.</summary>
    public IEnumerator FadeIN_Jardin() => StepAlpha(Game.ViewController.jardin, CoverIn, 0f);

    private IEnumerator StepAlpha(SceneObject? image, AlphaFade fade, float wait)
    {
        if (image is not { IsDestroyed: false }) yield break;
        var ticket = Game.PanelFades.TakeFade(image);
        if (wait > 0) yield return new WaitSeconds(wait);
        if (!Game.PanelFades.Holds(image, ticket)) yield break;
        Game.Engine.Tweens.Kill(image);
        SetAlpha(image, fade.First);
        if (fade.Activate) image.SetActive(true);
        var hold = new WaitSeconds(fade.Hold);
        for (float v = fade.First; fade.Within(v); v += fade.Step)
        {
            SetAlpha(image, v);
            yield return hold;
            if (!Game.PanelFades.Holds(image, ticket)) yield break;
        }
        if (fade.HideAtEnd) image.SetActive(false);
        Game.PanelFades.EndFade(image, ticket);
    }

    private IEnumerator WipeStartFondo(SceneObject? image)
    {
        if (image is not { IsDestroyed: false }) yield break;
        var ticket = Game.PanelFades.TakeFade(image);
        Game.Engine.Tweens.Kill(image);
        var hold = new WaitSeconds(StartFondoWipeHold);
        foreach (var v in StartFondoWipe)
        {
            SetAlpha(image, v);
            yield return hold;
            if (!Game.PanelFades.Holds(image, ticket)) yield break;
        }
        SetAlpha(image, 0f);
        image.SetActive(false);
        Game.PanelFades.EndFade(image, ticket);
    }

    /// <summary>Writes only the alpha of the image's colour (a sum a hair above 1 shows as 1).</summary>
    public static void SetAlpha(SceneObject o, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (o.GetComponent<GroupOpacity>() is { } group) { group.Alpha = alpha; return; }
        if (o.GetComponent<Image>() is { } image) image.Alpha = alpha;
        if (o.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }

    public static float AlphaOf(SceneObject o) =>
        o.GetComponent<GroupOpacity>()?.Alpha ?? o.GetComponent<Image>()?.Alpha ?? o.GetComponent<Sprite>()?.Alpha ?? 1f;
}
