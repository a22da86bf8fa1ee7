using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The preloader's own controls: the start of loading, the two ways into the menu, the restarts in a language,
/// the developer switch and Jorvan's saved pose.
/// </summary>
public sealed class Preloader(NukoGame game) : GameOwner(game)
{
    public string debugSwitch { get; private set; } = "";
    public Vector3 originalPosJorvan { get; private set; }
    public Quaternion originalRotJorvan { get; private set; } = Quaternion.Identity;

    /// <summary>When the main scene's preloader is made: Jorvan's pose is kept and no farm milestone counts as handled.</summary>
    public void Created()
    {
        if (Game.FarmScene.Jorvan_Object is { } jorvan)
        {
            originalPosJorvan = jorvan.Transform.LocalPosition;
            originalRotJorvan = jorvan.Transform.Rotation;
        }
        Game.FarmMilestones.ResetForScene();
    }

    public void PreLoaderStart() => ViewController.startPartI();

    public void showLevels()
    {
        ViewController.startIntention = "showLevels";
        Inicio.FadeOUT_PreLoader();
        Game.ButtonsPulseManager.StopPulses(ButtonsPulseManager.NormalPulseName);
    }

    public void showMenu()
    {
        ViewController.startIntention = "showMenu";
        Inicio.FadeOUT_PreLoader();
        Inicio.FadeOUT_LevelsPanel_FAST();
        Game.ButtonsPulseManager.StopPulses(ButtonsPulseManager.NormalPulseName);
    }

    /// <summary>Back to the boot scene, which applies the stored language and opens the main scene again.</summary>
    public void GoToMenu()
    {
        Game.preLoaderManager.keepAnimationButton = "n";
        Game.Engine.Scenes.Load(NukoGame.BootSceneName);
    }

    public void GoToGameEnglish() => RestartIn("ENG");
    public void GoToGameSpanish() => RestartIn("ESP");

    private void RestartIn(string idioma)
    {
        Game.Settings.SetString(StoredKeys.idioma, idioma);
        Game.Engine.Scenes.Load(NukoGame.BootSceneName);
    }

    public void debugSwitchChanger()
    {
        if (!Game.DeveloperToolAllowed(nameof(debugSwitchChanger))) return;
        debugSwitch = debugSwitch == "" ? "on" : "";
        Game.Settings.SetString(StoredKeys.debugSwitch, debugSwitch);
        ViewController.DeveloperGo = "y";
    }

    public void originalPositionJorvan()
    {
        if (Game.FarmScene.Jorvan_Object is not { } jorvan) return;
        jorvan.Transform.LocalPosition = originalPosJorvan;
        jorvan.Transform.Rotation = originalRotJorvan;
    }

    public void AnimateButtonPalpitar(SceneObject? Boton) => Game.ButtonsPulseManager.MakeButtonPalpite(Boton);
}
