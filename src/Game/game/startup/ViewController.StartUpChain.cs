using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Game.StartUp;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The chain that brings the main scene to the main menu: PreStart (with the internet probe), startPartI,
// the pause routines and startPartII here; startPartIII and Start_Final in their own files. Other parts call
// PreStart or startPartI again to go back to the main menu; a call while a run is under way joins that run
// instead of starting a second one beside it.
public sealed partial class ViewController
{
    public const string PreStartRoutine = "PreStart";
    public const string PauseBeforeStartRoutine = "PauseBeforeStart";
    public const string PauseBeforeStartIIIRoutine = "PauseBeforeStartIII";
    public const string StartFinalRoutine = "Start_Final";

    /// <summary>How long the chain waits for the probe's answer before it goes on offline.</summary>
    public const float ProbeWaitSeconds = 1.5f;

    private static readonly string[] ChainRoutines = { PreStartRoutine, PauseBeforeStartRoutine, PauseBeforeStartIIIRoutine, StartFinalRoutine };

    /// <summary>True while a run of the start-up chain is under way (from PreStart to the end of Start_Final).</summary>
    public bool IsStartUpChainRunning => ChainRoutines.Any(name => Game.Engine.Routines.IsRunning(this, name));

    /// <summary>
    /// Probes the internet, starts the online services when it is there, writes the labels in the current
    /// language and runs <see cref="startPartI"/>. The probe never holds up a frame: the chain goes on when it
    /// answers, offline after <see cref="ProbeWaitSeconds"/>.
    /// </summary>
    public void PreStart()
    {
        if (JoinsRunningChain(nameof(PreStart))) return;
        Game.Engine.StartRoutine(this, PreStartRoutine, PreStartSteps());
    }

    /// <summary>Reads the counters, credits the lives, and runs the rest of the chain to the main menu.</summary>
    public void startPartI()
    {
        if (JoinsRunningChain(nameof(startPartI))) return;
        StartPartISteps();
    }

    /// <summary>Runs the tail of the chain once more (the web build's social login starts it).</summary>
    public void CallPauseBeforeStartIII()
    {
        if (JoinsRunningChain(nameof(CallPauseBeforeStartIII))) return;
        Game.Engine.StartRoutine(this, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
    }

    private bool JoinsRunningChain(string caller)
    {
        if (!IsStartUpChainRunning) return false;
        Game.Log.Info($"start-up: {caller} joins the run already under way");
        return true;
    }

    private IEnumerator PreStartSteps()
    {
        var settings = Game.Settings;
        var inicio = Game.Inicio;
        nivel = settings.GetInt(StoredKeys.nivel);
        isInternetOK = "n";
        inicio.Ad_Provider = "AdMob";

        var probe = Game.StartInternetProbeOrOffline("start-up: the internet probe could not start; the game starts offline");
        yield return Game.WaitForInternetProbe(probe);

        if (probe.IsOnline)
        {
            isInternetOK = "y";
            if (Constants.useFacebook == "y") Game.FacebookManager.CallCheckInitFB();
            inicio.CheckForUpdate();
        }
        else if (!probe.IsDone) Game.Log.Info("start-up: no answer from the internet probe in time; the game starts offline");
        settings.SetString(StoredKeys.isInternetOK, isInternetOK);

        if (isInternetOK == "y" && inicio.Ad_Provider == "AdMob" && Constants.useAdMob == "y") Game.AdMobManager.CallPreStartAdMob();

        switch (Game.PublicData.idioma)
        {
            case PublicData.English: TranslateToEnglish(); break;
            case PublicData.Spanish: TranslateToSpanish(); break;
            case PublicData.Portuguese: TranslateToPortugues(); break;
        }
        StartPartISteps();
    }

    private void StartPartISteps()
    {
        var settings = Game.Settings;
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;

        // The window host draws at 60 frames a second already.
        vc2.InitializePools();

        Reveal(Game.preLoaderManager.canvasBoard);
        Conceal(jardin, noMoreMoves, ReshufflePanel, Game.MyFarm.changeItemPanel);
        vc2.HideAllUsePanels();
        Conceal(Game.LevelsManager.panelPreStartLevel, panelWelcome, CoverForMenus, PanelUpdateGame);
        moveAwayInfoPanels();

        Game.Counters.ReadFromStore();
        timesInCurrentLevel = settings.GetInt(StoredKeys.timesInCurrentLevel);
        livesCountersRead = true;

        WriteLabel(CoinsLabelMenu, ThousandsText(coins));
        WriteLabel(CoinsLabelMenu2, ThousandsText(coins));
        WriteLabel(vc2.coinVideoLabel, ThousandsText(coinsVideo));
        WriteLabel(vc2.coinVideoLabel2, ThousandsText(coinsVideo));
        CoinsLabels();

        if (lives <= 4) inicio.CheckTimeForLives();
        inicio.CheckTimeFor2HoursLives();

        Gstate = GameState.Finished;
        winOrLoseCalled = "n";
        SetActiveFalseVarious();
        islevelLoaded = "n";
        settings.SetString(StoredKeys.islevelLoaded, "n");

        Conceal(inicio.PanelHojasLeft, inicio.PanelHojasRight);
        PutAt(vc2.magicItemEarned, new Vector3(ParkedX, 0, 0));
        Conceal(vc2.magicItemEarned);

        updateLabels();

        Game.Engine.StartRoutine(this, PauseBeforeStartRoutine, PauseBeforeStart());
    }

    private IEnumerator PauseBeforeStart()
    {
        yield return delay03f;
        SetLoadingText("preparing fruits...", "preparando frutas...", "preparando frutas...");
        ShowLoadingBar(50);
        yield return delay05f;
        startPartII();
    }

    /// <summary>Parks the windows and menu panels in front of the camera and starts the next pause.</summary>
    public void startPartII()
    {
        PutAt(panelNoLives, new Vector3(ParkedX, 0, 0));
        PutAt(Game.ViewController2.Unlimited_2_Hours, new Vector3(ParkedX, 0, 0));
        camZpos_Panels();
        Game.Engine.StartRoutine(this, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
    }

    public void camZpos_Panels()
    {
        var parked = new Vector3(ParkedX, 0, camZpos + 8);
        foreach (var panel in new[] { panelMainMenu, panelSettings, panelBuyPowers, Panel5ExtraMoves, PanelQuitLevel, panelHowToPlay,
                     Game.ViewController2.panelSaveGame, panelFreeGiftApple, panelFreeGift_QV_Ficha })
            PutAt(panel, parked);
        if (CoverForMenus is { } cover) cover.Transform.Position = cover.Transform.Position with { Z = camZpos + 9 };
        Conceal(panelHowToPlay, panelFreeGiftApple, panelFreeGift_QV_Ficha);
    }

    private IEnumerator PauseBeforeStartIII()
    {
        yield return delay01f;
        SetLoadingText("connecting to web...", "conectando a la red...", "conectando-se à web...");
        ShowLoadingBar(75);
        yield return delay05f;
        startPartIII();
    }

    internal static string ThousandsText(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
