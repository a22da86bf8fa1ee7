using System.Collections;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Developer;

// The developer tools the panel reaches through the second controller's names: counter toggles, the
// gnome-level search, the store reset, the panel toggles, the intro-recording aid and the sound test. Each acts only in a developer run.
public sealed partial class DeveloperTools
{
    public const string PlayAllSoundsRoutine = "playAllSounds";
    public const string CommentsHeader = "comments:";

    /// <summary>The goal kinds the gnome-level search stops at.</summary>
    public static readonly string[] GnomeOrders = { "gnomes", "gnomesAndOrange", "gnomesAndBflies" };

    public void coins_0()
    {
        if (!Game.DeveloperToolAllowed(nameof(coins_0))) return;
        var vc = Game.ViewController;
        Game.Counters.ResetCoinsTo(vc.coins < 1 ? vc.coins + 10000 : 0);
        vc.CoinsLabels();
    }

    public void powers_0()
    {
        if (!Game.DeveloperToolAllowed(nameof(powers_0))) return;
        var vc = Game.ViewController;
        vc.SetAllBoosters(vc.FichaQV < 1 ? 100 : 0);
    }

    public void speakDebug()
    {
        if (Game.DeveloperToolAllowed(nameof(speakDebug))) Game.MoveResolution.LeaveMoves(1);
    }

    /// <summary>From the current level on, the first level whose goal counts gnomes is taken and started.</summary>
    public void findGnomesLevels()
    {
        if (!Game.DeveloperToolAllowed(nameof(findGnomesLevels))) return;
        var vc = Game.ViewController;
        var senra = Game.SenraFunc;
        for (int i = vc.nivel; i <= Constants.maxNivelHecho - 1; i++)
        {
            vc.nivel = i;
            senra.targetViewInitialTextos();
            if (vc.targetStyle != "orders" || Array.IndexOf(GnomeOrders, vc.orderItems) < 0) continue;
            Game.Settings.SetInt(StoredKeys.nivel, i);
            Game.Settings.SetInt(StoredKeys.nivelHighest, i);
            vc.AssignLevel2();
            showInputLevels();
            return;
        }
        Game.Log.Info("developer: findGnomesLevels found no gnome level from here on");
    }

    /// <summary>Deletes every stored setting; what the game holds in memory stays as it is.</summary>
    public void DeleteAllPrefers()
    {
        if (!Game.DeveloperToolAllowed(nameof(DeleteAllPrefers))) return;
        Game.Settings.DeleteAll();
        Game.Log.Info("developer: every stored setting was deleted");
    }

    public void showInputLevels()
    {
        if (!Game.DeveloperToolAllowed(nameof(showInputLevels))) return;
        var vc = Game.ViewController;
        if (IsRevealed(vc.inputFieldGo))
        {
            Conceal(vc.inputFieldGo);
            return;
        }
        Reveal(ViewController2.debugPanel, vc.inputFieldGo);
        WriteLabel(vc.debugText, "Ad provider: " + Game.Inicio.Ad_Provider);
    }

    public void hideDebugPanel()
    {
        if (Game.DeveloperToolAllowed(nameof(hideDebugPanel)) && ViewController2.debugPanelHide is { IsDestroyed: false } part) part.SetActive(!part.ActiveSelf);
    }

    public void closeAll_DebugPanel()
    {
        if (Game.DeveloperToolAllowed(nameof(closeAll_DebugPanel))) Conceal(ViewController2.debugPanel);
    }

    public void delete_DebugCommentsText()
    {
        if (Game.DeveloperToolAllowed(nameof(delete_DebugCommentsText))) WriteLabel(ViewController2.DebugCommentsText, CommentsHeader);
    }

    /// <summary>Marks the first move of a level while it is being resolved.</summary>
    public void FindMinMovesFunc()
    {
        if (!Game.DeveloperToolAllowed(nameof(FindMinMovesFunc))) return;
        var vc = Game.ViewController;
        if (vc.movesLeft == vc.initialMoves && vc.state == TouchState.Animating) Game.LevelLoad.MarkFirstMove();
    }

    public void hideForIntro()
    {
        if (Game.DeveloperToolAllowed(nameof(hideForIntro))) Conceal(ViewController2.PanelBoardTopMain, ViewController2.PanelBoardBottomMain);
    }

    public void StartPlayAllSounds()
    {
        if (Game.DeveloperToolAllowed(nameof(playAllSounds))) Game.Engine.StartRoutine(ViewController2, PlayAllSoundsRoutine, playAllSounds());
    }

    /// <summary>The sound test: every voice and effect in turn, 3 s after the first and 2 s after each next one.</summary>
    public IEnumerator playAllSounds()
    {
        var sounds = Game.SoundManager;
        var voices = sounds.SoundTestSources();
        for (int i = 0; i < voices.Count - 1; i++)
        {
            voices[i].Play();
            yield return Platform.Routines.Wait.ForSeconds(i == 0 ? 3f : 2f);
        }
        voices[^1].Play();
        yield return null;
    }
}
