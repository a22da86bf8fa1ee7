using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>Boots a game to its main menu and presses the screen layer's buttons with the pointer.</summary>
internal static class MainMenuRig
{
    public static StartUpRig AtMainMenu(Edition edition = Edition.NukoFarm, Action<StartUpRig>? beforeBoot = null, Vector2? screen = null,
        float frameDelta = 1f / 60f, DeveloperSwitch? developer = null)
    {
        var rig = new StartUpRig(edition: edition, screen: screen, frameDelta: frameDelta, developer: developer);
        beforeBoot?.Invoke(rig);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach its main menu");
        return rig;
    }

    /// <summary>A player who has seen the intro and the abandon explanation, with full lives, whose next level is <paramref name="level"/>.</summary>
    public static void ReturningPlayer(StartUpRig rig, int level)
    {
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        rig.Settings.SetInt(StoredKeys.nivel, level);
        rig.Settings.SetInt(StoredKeys.lives, 5);
        rig.Settings.SetString(StoredKeys.abandonExplain_, "y");
        GiftsSeenUpTo(rig, level);
    }

    /// <summary>The player has opened every level up to this one, so its one-time gifts are behind them.</summary>
    public static void GiftsSeenUpTo(StartUpRig rig, int level)
    {
        foreach (int gift in ViewController.GiftLevels.Keys.Where(g => g <= level))
            rig.Settings.SetString(ViewController.GiftKey(gift), "y");
    }

    /// <summary>Boots until the main scene stands, before its last start-up step has run.</summary>
    public static StartUpRig InMainSceneBeforeMenu(Action<StartUpRig>? beforeBoot = null, Edition edition = Edition.NukoFarm)
    {
        var rig = new StartUpRig(edition: edition);
        beforeBoot?.Invoke(rig);
        rig.Boot();
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.MainSceneName && rig.VC.IsStartUpChainRunning, 10f));
        Assert.False(rig.VC.IsOnMainMenu);
        return rig;
    }

    /// <summary>A press and release of the pointer on the middle of a button of the screen layer.</summary>
    public static void Press(StartUpRig rig, SceneObject button)
    {
        var pixel = PixelOf(rig, button);
        rig.Engine.Input.QueueDown(pixel);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(pixel);
        rig.Engine.Frame();
    }

    /// <summary>The character panel, when it stands over the screen, is closed with its own button, as a player must before reaching what it covers.</summary>
    public static void CloseCharacterPanel(StartUpRig rig)
    {
        if (rig.Game.Inicio.panelCharacter is { ActiveInHierarchy: true } character) Press(rig, Child(character, "ButtonCloseCharacter"));
        Assert.False(rig.Game.Inicio.panelCharacter?.ActiveInHierarchy ?? false, "the character panel did not close");
    }

    /// <summary>The screen pixel of the middle of a button of the screen layer.</summary>
    public static Vector2 PixelOf(StartUpRig rig, SceneObject button) => rig.Host.PixelOf(button);

    public static SceneObject Child(SceneObject panel, string name) =>
        panel.FindDeep(name) ?? throw new InvalidOperationException(panel.Name + " has no " + name);

    /// <summary>The level runs; on the way the pre-level panel's Play and the welcome's button are pressed as a player would.</summary>
    public static bool LevelRunning(StartUpRig rig) => NukoFarm.Game.Tests.Game.LevelCycle.Start.CycleRig.PassPanels(rig) && rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading && rig.VC.islevelLoaded == "y";

    public static Canvas? CanvasOf(SceneObject o) => NukoFarm.Testing.HeadlessGame.CanvasOf(o);

    /// <summary>
    /// From the main menu into a running level, as a player goes: the level's button for "none", else Versus and
    /// "Against the Computer" ("oneGame") or "Tournament" ("torneo") and the Play of the Vs Game panel.
    /// </summary>
    public static void PlayFromMenu(StartUpRig rig, string mode)
    {
        var game = rig.Game;
        if (mode == "none") rig.VC.PlayLevel("none");
        else
        {
            Press(rig, game.NetworkController.ButtonVersus!);
            Press(rig, mode == "torneo" ? game.SenraFunc.ButtonTorneo! : game.SenraFunc.ButtonOneGame!);
            Assert.True(rig.Engine.RunUntil(() => game.LevelsManager.PlayButton!.ActiveInHierarchy, 5f));
            Press(rig, game.LevelsManager.PlayButton!);
        }
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && Support.PointerPlay.BoardOpen(rig), 15f), "the level never opened");
    }
}
