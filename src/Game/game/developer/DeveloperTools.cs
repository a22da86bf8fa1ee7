using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Developer;

// The developer tools the panel reaches through the central controller's names: jumping to a level, stepping the highest level, the counter
// shortcuts, the read-outs and the tap probe. Each acts only in a developer run.
public sealed partial class DeveloperTools(NukoGame game) : GameOwner(game)
{
    /// <summary>The panel counts as on screen while its marker stands at this height or above.</summary>
    public const float DebugPanelOnScreenY = -6f;
    public const string UpdateSuffix = " Update ";
    public const string UploadPlayedPruebaRoutine = "UploadPlayedPrueba";

    /// <summary>Written by its tools and read by nothing.</summary>
    public string DeveloperGo { get; private set; } = "n";
    /// <summary>Shown by the status read-out; nothing in the game sets them.</summary>
    public string inactivityDetected { get; } = "n";
    public string inactivityDetected2 { get; } = "n";
    public string inactivityDetected3 { get; } = "n";

    /// <summary>A developer tool was used to go on in the game.</summary>
    internal void MarkDeveloperGo() => DeveloperGo = "y";

    /// <summary>The level typed into the developer panel's field, as a level the tools can reach.</summary>
    /// <returns>False when the text is no whole number: it is logged and the caller changes nothing.</returns>
    internal bool TryReadLevelInput(out int level)
    {
        string text = ViewController.inputFieldGo?.GetComponent<TextEntry>()?.Text ?? "";
        level = ViewController.nivelHighest;
        if (text == "") return true;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int typed))
        {
            Game.Log.Info($"developer: the level '{text}' is not a whole number; nothing changes");
            return false;
        }
        // A level below 1 would make the next start-up a first run; one past the last still shows the update display.
        level = Math.Clamp(typed, 1, Constants.maxNivelHecho + 1);
        if (level != typed) Game.Log.Info($"developer: level {typed} is out of reach; level {level} is taken");
        return true;
    }

    /// <summary>Makes the typed level the highest and starts it; the argument is not used.</summary>
    public void AssignLevel(int unused)
    {
        if (!Game.DeveloperToolAllowed(nameof(AssignLevel)) || !TryReadLevelInput(out int level)) return;
        Game.Log.Info("AssignLevel   Level: " + level.ToString(CultureInfo.InvariantCulture));
        ViewController.nivelHighest = level;
        Game.Settings.SetInt(StoredKeys.nivelHighest, ViewController.nivelHighest);
        StartHighestLevelFromPanel();
    }

    /// <summary>Starts the highest level with no booster offer before it.</summary>
    public void AssignLevel2()
    {
        if (!Game.DeveloperToolAllowed(nameof(AssignLevel2))) return;
        Game.LevelsManager.fromGoDebug = "y";
        StartHighestLevelFromPanel();
    }

    /// <summary>The level start as the developer panel makes it, past the menu and into the garden.</summary>
    internal void StartHighestLevelFromPanel()
    {
        ViewController.StartNewLevel();
        Conceal(ViewController.Panel_Inicial);
        Reveal(ViewController.grassFondo, ViewController.panelTargetInfo);
        Game.Inicio.StartFadeIN_Jardin();
    }

    /// <summary>999 lives, 100 of each booster and the typed highest level, while the panel is on screen.</summary>
    public void SetNewValues()
    {
        if (!Game.DeveloperToolAllowed(nameof(SetNewValues))) return;
        if (!IsDebugPanelOnScreen)
        {
            Game.Log.Info("developer: SetNewValues does nothing while the developer panel is off screen");
            return;
        }
        if (!TryReadLevelInput(out int level)) return;
        Game.Counters.ResetLivesTo(999);
        ViewController.livesLabels();
        SetAllBoosters(100);
        ViewController.nivelHighest = level;
        Game.Settings.SetInt(StoredKeys.nivelHighest, ViewController.nivelHighest);
        if (level <= 1) Game.Settings.SetInt(StoredKeys.nivel, level);
        WriteDeveloperPlayLabel();
    }

    internal bool IsDebugPanelOnScreen => Game.Inicio.debugPanel is { IsDestroyed: false } marker
        && marker.Transform.Position.Y >= DebugPanelOnScreenY;

    /// <summary>The three boosters set in the order the store keeps them.</summary>
    internal void SetAllBoosters(int count)
    {
        Game.Counters.SetBoosters(BoosterKind.ChocolateApple, count);
        ViewController.PowersLabels();
        Game.Counters.SetBoosters(BoosterKind.QVToken, count);
        ViewController.PowersLabels();
        Game.Counters.SetBoosters(BoosterKind.CherryBomb, count);
        ViewController.PowersLabels();
    }

    public void SetNewValuesUP() => StepHighestLevel(+1, nameof(SetNewValuesUP));
    public void SetNewValuesDown() => StepHighestLevel(-1, nameof(SetNewValuesDown));

    private void StepHighestLevel(int step, string tool)
    {
        if (!Game.DeveloperToolAllowed(tool)) return;
        bool fromMenu = ViewController.Panel_Inicial is { IsDestroyed: false, ActiveSelf: true };
        if (fromMenu)
        {
            ViewController.MovePanel(ViewController.panelTargetInfo, new Vector3(0, 14, 0), 0.01f);
            ClearBoardForStep();
            ViewController.WriteMenuPlayButton();
            ViewController.StopRoutinesFunc();
            ViewController.moveAwayInfoPanels();
            TakeLevelStep(step);
            return;
        }
        PutAt(ViewController.panelTargetInfo, new Vector3(0, 14, 0));
        Game.Engine.Routines.Stop(ViewController, ViewController.AnimateR_FruitStartName);
        Game.Engine.Routines.Stop(ViewController, ViewController.AnimateR_FruitSwitchName);
        ClearBoardForStep();
        ViewController.StopRoutinesFunc();
        ViewController.moveAwayInfoPanels();
        TakeLevelStep(step);
        ViewController.GoStartLevel();
    }

    private void ClearBoardForStep()
    {
        ViewController.ClearLevelObjects();
        Game.TouchInput.EnterTouchStateUnlit(TouchState.None);
        ViewController.semaforo("v");
        ViewController.Gstate = GameState.Finished;
    }

    private void TakeLevelStep(int step)
    {
        Game.ViewController2.DbgDontShowTarget = "on";
        Game.Counters.ResetLivesTo(95);
        ViewController.livesLabels();
        ViewController.nivelHighest = Math.Clamp(ViewController.nivelHighest + step, 1, Constants.maxNivelHecho + 1);
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.nivelHighest, ViewController.nivelHighest);
        if (ViewController.nivelHighest <= 1) settings.SetInt(StoredKeys.nivel, ViewController.nivelHighest);
        ViewController.timesInCurrentLevel = 0;
        settings.SetInt(StoredKeys.timesInCurrentLevel, 0);
        WriteDeveloperPlayLabel();
    }

    private void WriteDeveloperPlayLabel()
    {
        string text = (Game.PublicData.idioma == PublicData.Spanish ? "Nivel " : "Level ") + ViewController.nivelHighest.ToString(CultureInfo.InvariantCulture);
        if (ViewController.nivelHighest > Constants.maxNivelHecho) text += UpdateSuffix;
        WriteLabel(ViewController.ButtonPlayText, text);
    }

    public void addCoins_Developer()
    {
        if (!Game.DeveloperToolAllowed(nameof(addCoins_Developer))) return;
        Game.Counters.AddCoins(300);
        ViewController.CoinsLabels();
        Game.SoundManager.au_Sold.Play();
    }

    /// <summary>Lives step through 1 to 5, and a running hour-lives period ends.</summary>
    public void OneLiveLeft()
    {
        if (!Game.DeveloperToolAllowed(nameof(OneLiveLeft))) return;
        Game.Counters.AddLives(1);
        if (ViewController.lives > ViewController.FullLives)
        {
            Game.Counters.ResetLivesTo(1);
            Game.Settings.SetInt(StoredKeys.lives, ViewController.lives);
        }
        var inicio = Game.Inicio;
        inicio.totalTimeSec3 = 0;
        Game.Settings.SetString(StoredKeys.TimeWhenActivated_2Hours, InvariantTime.Format(LongAgo));
        ViewController.livesLabels();
    }

    /// <summary>The moment an ended hour-lives period is stored as.</summary>
    public static readonly DateTime LongAgo = new(1996, 6, 3, 22, 15, 0);

    /// <summary>Shows or hides a developer label; the status read-out is filled as it opens.</summary>
    public void ShowDebugTextos(TextLabel label)
    {
        if (!Game.DeveloperToolAllowed(nameof(ShowDebugTextos)) || !label.IsAttached) return;
        label.Owner.SetActive(!label.Owner.ActiveSelf);
        if (label == Game.ViewController2.DebugStatusText) label.Text = StatusReadOut();
    }

    internal string StatusReadOut()
    {
        var vc2 = Game.ViewController2;
        return "GameState: " + ViewController.Gstate
            + "\ninactivityDetected: " + inactivityDetected
            + "\ninactivityDetected2: " + inactivityDetected2
            + "\ninactivityDetected3: " + inactivityDetected3
            + "\nTouchState: " + ViewController.state
            + "\n isFruitSelected: " + ViewController.isFruitSelected
            + "\ndecrementMovesDone: " + ViewController.decrementMovesDone
            + "\nflowersArrivedPassed: " + vc2.flowersArrivedPassed
            + "\nflowersArrived: " + vc2.flowersArrived
            + "\nstartSuggestion: " + ViewController.startSuggestion
            + "\nfallOfFruitsStatus: " + ViewController.fallOfFruitsStatus
            + " WaitUntil_6_Passed: " + vc2.WaitUntil_6_Passed;
    }

    /// <summary>The tap probe: what lies under a press, written to the third read-out.</summary>
    public void showDebugInfo()
    {
        if (!Game.DeveloperToolAllowed(nameof(showDebugInfo))) return;
        int r = Game.Random.Range(0, 99);
        var hit = Game.Engine.ColliderAt(Game.Engine.Input.PressPosition);
        string head = r.ToString(CultureInfo.InvariantCulture) + "TouchState:" + ViewController.state + " OKTouch:" + ViewController.OKtoTouch;
        if (hit is null)
        {
            WriteLabel(ViewController.debugText3, head + " Color:OUT");
            return;
        }
        WriteLabel(ViewController.debugText3, head + " Color:NULL");
        var piece = hit.Owner;
        if (piece.Name.Length >= 5 && piece.Name.StartsWith("bean_", StringComparison.Ordinal) && piece.GetComponent<Shape>() is { } shape)
            WriteLabel(ViewController.debugText3, "Color:" + shape.Color + "  PosY: " + shape.PosY.ToString("0.00", CultureInfo.InvariantCulture)
                + " position.y: " + piece.Transform.Position.Y.ToString("0.00", CultureInfo.InvariantCulture));
    }

    /// <summary>In the TouchState mode of a developer run: the routine that runs and the touch state it finds.</summary>
    internal void TraceTouchState(string routine)
    {
        if (Game.developerMode != DeveloperSwitch.TouchStateMode || Game.showDebugText != "y") return;
        WriteLabel(ViewController.debugText, routine);
        WriteLabel(ViewController.debugText2, "TouchState: " + ViewController.state);
    }

    public void DeveloperGoFunc()
    {
        if (Game.DeveloperToolAllowed(nameof(DeveloperGoFunc))) MarkDeveloperGo();
    }

    /// <summary>
    /// The leaderboard's test entry. The client holds no write code of any board: the entry goes through the
    /// cloud services' own upload, and until those exist there is nothing to send it to.
    /// </summary>
    public IEnumerator UploadPlayedPrueba()
    {
        if (!Game.DeveloperToolAllowed(nameof(UploadPlayedPrueba))) yield break;
        Game.Log.Info("developer: UploadPlayedPrueba: no leaderboard service is there to take the test entry \"12345_L.0500_T.5_M.12_N\" 500");
    }

    /// <summary>The time-zone self-test, written to the log; it changes nothing.</summary>
    public static void timesWorld(NukoGame game)
    {
        if (!game.DeveloperToolAllowed(nameof(timesWorld))) return;
        var log = game.Log;
        var unspecified = new DateTime(2010, 1, 1, 0, 1, 0);
        var dates = new[]
        {
            unspecified,
            DateTime.SpecifyKind(unspecified, DateTimeKind.Utc),
            DateTime.SpecifyKind(unspecified, DateTimeKind.Local),
            new DateTime(2010, 11, 6, 23, 30, 0),
            new DateTime(2010, 11, 7, 2, 30, 0),
        };
        TimeZoneInfo zone;
        try
        {
            zone = TimeZoneInfo.FindSystemTimeZoneById("Eastern Standard Time");
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            log.Info("Unable to retrieve the Eastern Standard time zone.");
            return;
        }
        foreach (var date in dates)
        {
            string converted;
            try
            {
                converted = TimeZoneInfo.ConvertTime(date, zone).ToString(CultureInfo.InvariantCulture);
            }
            catch (ArgumentException e)
            {
                converted = "(not converted: " + e.Message + ")";
            }
            log.Info(string.Format(CultureInfo.InvariantCulture, "Converted {0} {1} to {2}.", date, date.Kind, converted));
        }
    }
}
