using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The preloader's objects and values as the start-up meets them.

/// <summary>The preloader's objects and values that the start-up sets, shows or hides.</summary>
public sealed partial class preLoaderManager
{
    public preLoaderManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public string stage = "none";
    public int videoAdCounter;
    /// <summary>The stored "IntroShowed" as the profile step read it, then "y".</summary>
    public string IntroShowed = "";

    public SceneObject? Items_For_Intro, canvasBoard, dogsPanel_G_over, SkipButton, prevButton, nextButton, PanelButtonBottom, bubbleCartoon;
    public TextLabel? HowToWatchMyFarmText;
    /// <summary>The intro's cast: the mascot with its dog and the seven other characters.</summary>
    public List<SceneObject> introCast = new();

    /// <summary>Hides the intro's cast and the intro camera.</summary>
    public void hideIntroItems()
    {
        foreach (var o in introCast) o.SetActive(false);
        Game.ViewController.camIntro?.SetActive(false);
    }
}
