using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Game.StartUp;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The chain that brings the main scene to the main menu: PreStart (with the internet probe), startPartI,
// the pause routines and startPartII here; startPartIII and Start_Final in their own files. Other parts call
// PreStart or startPartI again to go back to the main menu; a call while a run is under way joins that run
// instead of starting a second one beside it.
public sealed partial class StartUpChain
{
    public StartUpChain(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    // The chain's routines run under the controller, by the names the rest of the game asks for.
    private readonly ViewController Vc;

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
    public bool IsStartUpChainRunning => ChainRoutines.Any(name => Game.Engine.Routines.IsRunning(Vc, name));

    /// <summary>
    /// Probes the internet, starts the online services when it is there, writes the labels in the current
    /// language and runs <see cref="startPartI"/>. The probe never holds up a frame: the chain goes on when it
    /// answers, offline after <see cref="ProbeWaitSeconds"/>.
    /// </summary>
    public void PreStart()
    {
        if (JoinsRunningChain(nameof(PreStart))) return;
        Game.Engine.StartRoutine(Vc, PreStartRoutine, PreStartSteps());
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
        Game.Engine.StartRoutine(Vc, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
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
        Vc.nivel = settings.GetInt(StoredKeys.nivel);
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
            case PublicData.English: Vc.TranslateToEnglish(); break;
            case PublicData.Spanish: Vc.TranslateToSpanish(); break;
            case PublicData.Portuguese: Vc.TranslateToPortugues(); break;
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
        Conceal(Vc.jardin, Vc.noMoreMoves, Vc.ReshufflePanel, Game.MyFarm.changeItemPanel);
        vc2.HideAllUsePanels();
        Conceal(Game.LevelsManager.panelPreStartLevel, Vc.panelWelcome, Vc.CoverForMenus, Vc.PanelUpdateGame);
        Vc.moveAwayInfoPanels();

        Game.Counters.ReadFromStore();
        Vc.timesInCurrentLevel = settings.GetInt(StoredKeys.timesInCurrentLevel);
        Vc.MarkLivesCountersRead();

        WriteLabel(Vc.CoinsLabelMenu, ThousandsText(Vc.coins));
        WriteLabel(Vc.CoinsLabelMenu2, ThousandsText(Vc.coins));
        WriteLabel(vc2.coinVideoLabel, ThousandsText(Vc.coinsVideo));
        WriteLabel(vc2.coinVideoLabel2, ThousandsText(Vc.coinsVideo));
        Vc.CoinsLabels();

        if (Vc.lives <= 4) inicio.CheckTimeForLives();
        inicio.CheckTimeFor2HoursLives();

        Vc.Gstate = GameState.Finished;
        Vc.winOrLoseCalled = "n";
        Vc.SetActiveFalseVarious();
        Vc.islevelLoaded = "n";
        settings.SetString(StoredKeys.islevelLoaded, "n");

        Conceal(inicio.PanelHojasLeft, inicio.PanelHojasRight);
        PutAt(vc2.magicItemEarned, new Vector3(ParkedX, 0, 0));
        Conceal(vc2.magicItemEarned);

        Vc.updateLabels();

        Game.Engine.StartRoutine(Vc, PauseBeforeStartRoutine, PauseBeforeStart());
    }

    private IEnumerator PauseBeforeStart()
    {
        yield return Vc.delay03f;
        Vc.SetLoadingText("preparing fruits...", "preparando frutas...", "preparando frutas...");
        Vc.ShowLoadingBar(50);
        yield return Vc.delay05f;
        startPartII();
    }

    /// <summary>Parks the windows and menu panels in front of the camera and starts the next pause.</summary>
    public void startPartII()
    {
        PutAt(Vc.panelNoLives, new Vector3(ParkedX, 0, 0));
        PutAt(Game.ViewController2.Unlimited_2_Hours, new Vector3(ParkedX, 0, 0));
        camZpos_Panels();
        Game.Engine.StartRoutine(Vc, PauseBeforeStartIIIRoutine, PauseBeforeStartIII());
    }

    public void camZpos_Panels()
    {
        var parked = new Vector3(ParkedX, 0, Vc.camZpos + 8);
        foreach (var panel in new[] { Vc.panelMainMenu, Vc.panelSettings, Vc.panelBuyPowers, Vc.Panel5ExtraMoves, Vc.PanelQuitLevel, Vc.panelHowToPlay,
                     Game.ViewController2.panelSaveGame, Vc.panelFreeGiftApple, Vc.panelFreeGift_QV_Ficha })
            PutAt(panel, parked);
        if (Vc.CoverForMenus is { } cover) cover.Transform.Position = cover.Transform.Position with { Z = Vc.camZpos + 9 };
        Conceal(Vc.panelHowToPlay, Vc.panelFreeGiftApple, Vc.panelFreeGift_QV_Ficha);
    }

    private IEnumerator PauseBeforeStartIII()
    {
        yield return Vc.delay01f;
        Vc.SetLoadingText("connecting to web...", "conectando a la red...", "conectando-se à web...");
        Vc.ShowLoadingBar(75);
        yield return Vc.delay05f;
        startPartIII();
    }

    internal static string ThousandsText(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
