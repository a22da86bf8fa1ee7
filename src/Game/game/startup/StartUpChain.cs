using System.Collections;
using System.Globalization;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The chain that brings the main scene to the main menu: PreStart (with the internet probe), startPartI,
// the pause routines and startPartII here; startPartIII and Start_Final in their own files. Other parts call
// PreStart or startPartI again to go back to the main menu; a call while a run is under way joins that run
// instead of starting a second one beside it. The chain's routines run under the controller, by these names.
public sealed partial class StartUpChain(NukoGame game) : GameOwner(game)
{
    /// <summary>"y" once the start-up's probe reached the internet; "n" until then.</summary>
    public string isInternetOK { get; private set; } = "n";
    /// <summary>"y" once the background music and the sounds were prepared in this run.</summary>
    public string bkgMusicPrepared { get; private set; } = "n";
    public string GlimRowMode { get; private set; } = "n";
    /// <summary>Stays "n" for the whole run: every step that tests it takes its "n" branch.</summary>
    public string VFT_Swaping { get; private set; } = "n";

    /// <summary>An answer from the internet (a rewarded video, a social login) shows it is there.</summary>
    public void NoteInternetReached() => isInternetOK = "y";

    /// <summary>A call that needed the internet failed: the game goes on as offline.</summary>
    public void NoteInternetLost() => isInternetOK = "n";

    /// <summary>A fresh main scene knows nothing of the internet yet.</summary>
    internal void ForgetInternet() => isInternetOK = "n";

    public const string PreStartRoutine = "PreStart";
    public const string PauseBeforeStartRoutine = "PauseBeforeStart";
    public const string PauseBeforeStartIIIRoutine = "PauseBeforeStartIII";
    public const string StartFinalRoutine = "Start_Final";

    /// <summary>How long the chain waits for the probe's answer before it goes on offline.</summary>
    public const float ProbeWaitSeconds = 1.5f;

    private static readonly string[] ChainRoutines = { PreStartRoutine, PauseBeforeStartRoutine, PauseBeforeStartIIIRoutine, StartFinalRoutine };

    /// <summary>True while a run of the start-up chain is under way (from PreStart to the end of Start_Final).</summary>
    public bool IsStartUpChainRunning => ChainRoutines.Any(name => Game.Engine.Routines.IsRunning(ViewController, name));

    /// <summary>
    /// Probes the internet, starts the online services when it is there, writes the labels in the current
    /// language and runs <see cref="startPartI"/>. The probe never holds up a frame: the chain goes on when it
    /// answers, offline after <see cref="ProbeWaitSeconds"/>.
    /// </summary>
    public void PreStart()
    {
        if (JoinsRunningChain(nameof(PreStart))) return;
        Game.Engine.StartRoutine(ViewController, PreStartRoutine, PreStartSteps());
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
        Game.Engine.StartRoutine(ViewController, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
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
        ViewController.nivel = settings.GetInt(StoredKeys.nivel);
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
            case PublicData.English: ViewController.TranslateToEnglish(); break;
            case PublicData.Spanish: ViewController.TranslateToSpanish(); break;
            case PublicData.Portuguese: ViewController.TranslateToPortugues(); break;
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
        Conceal(ViewController.jardin, ViewController.noMoreMoves, ViewController.ReshufflePanel, Game.MyFarm.changeItemPanel);
        vc2.HideAllUsePanels();
        Conceal(Game.LevelsManager.panelPreStartLevel, ViewController.panelWelcome, ViewController.CoverForMenus, ViewController.PanelUpdateGame);
        ViewController.moveAwayInfoPanels();

        Game.Counters.ReadFromStore();
        ViewController.timesInCurrentLevel = settings.GetInt(StoredKeys.timesInCurrentLevel);
        ViewController.MarkLivesCountersRead();

        WriteLabel(ViewController.CoinsLabelMenu, ThousandsText(ViewController.coins));
        WriteLabel(ViewController.CoinsLabelMenu2, ThousandsText(ViewController.coins));
        WriteLabel(vc2.coinVideoLabel, ThousandsText(ViewController.coinsVideo));
        WriteLabel(vc2.coinVideoLabel2, ThousandsText(ViewController.coinsVideo));
        ViewController.CoinsLabels();

        if (ViewController.lives <= 4) inicio.CheckTimeForLives();
        inicio.CheckTimeFor2HoursLives();

        ViewController.Gstate = GameState.Finished;
        ViewController.winOrLoseCalled = "n";
        ViewController.SetActiveFalseVarious();
        ViewController.islevelLoaded = "n";
        settings.SetString(StoredKeys.islevelLoaded, "n");

        Conceal(inicio.PanelHojasLeft, inicio.PanelHojasRight);
        PutAt(vc2.magicItemEarned, new Vector3(ParkedX, 0, 0));
        Conceal(vc2.magicItemEarned);

        ViewController.updateLabels();

        Game.Engine.StartRoutine(ViewController, PauseBeforeStartRoutine, PauseBeforeStart());
    }

    private IEnumerator PauseBeforeStart()
    {
        yield return ViewController.delay03f;
        ViewController.SetLoadingText("preparing fruits...", "preparando frutas...", "preparando frutas...");
        ViewController.ShowLoadingBar(50);
        yield return ViewController.delay05f;
        startPartII();
    }

    /// <summary>Parks the windows and menu panels in front of the camera and starts the next pause.</summary>
    public void startPartII()
    {
        PutAt(ViewController.panelNoLives, new Vector3(ParkedX, 0, 0));
        PutAt(Game.ViewController2.Unlimited_2_Hours, new Vector3(ParkedX, 0, 0));
        camZpos_Panels();
        Game.Engine.StartRoutine(ViewController, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
    }

    public void camZpos_Panels()
    {
        var parked = new Vector3(ParkedX, 0, ViewController.camZpos + 8);
        foreach (var panel in new[] { ViewController.panelMainMenu, ViewController.panelSettings, ViewController.panelBuyPowers, ViewController.Panel5ExtraMoves, ViewController.PanelQuitLevel, ViewController.panelHowToPlay,
                     Game.ViewController2.panelSaveGame, ViewController.panelFreeGiftApple, ViewController.panelFreeGift_QV_Ficha })
            PutAt(panel, parked);
        if (ViewController.CoverForMenus is { } cover) cover.Transform.Position = cover.Transform.Position with { Z = ViewController.camZpos + 9 };
        Conceal(ViewController.panelHowToPlay, ViewController.panelFreeGiftApple, ViewController.panelFreeGift_QV_Ficha);
    }

    private IEnumerator PauseBeforeStartIII()
    {
        yield return ViewController.delay01f;
        ViewController.SetLoadingText("connecting to web...", "conectando a la red...", "conectando-se à web...");
        ViewController.ShowLoadingBar(75);
        yield return ViewController.delay05f;
        startPartIII();
    }

    internal static string ThousandsText(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
