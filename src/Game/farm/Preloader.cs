using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The preloader's own controls: the start of loading, the two ways into the menu, the restarts in a language,
/// the developer switch, Jorvan's saved pose, its button pulse and the back key.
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
        StopPulse();
    }

    public void showMenu()
    {
        ViewController.startIntention = "showMenu";
        Inicio.FadeOUT_PreLoader();
        Inicio.FadeOUT_LevelsPanel_FAST();
        StopPulse();
    }

    /// <summary>Only the preloader's own pulse stops: the menu's and the panels' pulses go on.</summary>
    private void StopPulse() => Game.ButtonsPulseManager.StopOwnerPulses(this, ButtonsPulseManager.NormalPulseName);

    /// <summary>The back key, each frame beside the central controller's own handling: the game goes to the background.</summary>
    public void BackKeyUpdate()
    {
        if (Game.Engine.Input.BackPressed) Game.Engine.Device.MoveToBackground();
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
        Game.DeveloperTools.MarkDeveloperGo();
    }

    public void originalPositionJorvan()
    {
        if (Game.FarmScene.Jorvan_Object is not { } jorvan) return;
        jorvan.Transform.LocalPosition = originalPosJorvan;
        jorvan.Transform.Rotation = originalRotJorvan;
    }

    /// <summary>The preloader's pulse, kept going by its own flag, which the level starts and <see cref="GoToMenu"/> clear.</summary>
    public void AnimateButtonPalpitar(SceneObject? Boton)
    {
        var pre = Game.preLoaderManager;
        Game.ButtonsPulseManager.StartOwnerPulse(this, Boton, ButtonsPulseManager.NormalPulseName, () => pre.keepAnimationButton = "y", () => pre.keepAnimationButton == "y");
    }
}
