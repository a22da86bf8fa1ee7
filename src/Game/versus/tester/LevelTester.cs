using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>
/// The auto-play level tester: the computer's move search plays the current solo level by itself, try after
/// try, on the fast path (the computer's instant swap, presentation cut short) or the player path (the
/// player's own swap at a player's pace), and keeps how many moves each try needed. Both paths share one
/// move budget, one pause and one set of records. It acts only in a developer run.
/// </summary>
public sealed class LevelTester(NukoGame game) : GameOwner(game)
{
    /// <summary>The most tries of one run.</summary>
    public const int MaxLevelTrys = 30;
    /// <summary>The moves a try gets, and the budget when none is stored.</summary>
    public const int TesterMoves = 100;
    public const string maxMoves_AIKey = "maxMoves_AI";
    public const string levelAvgKey = "levelAvg";
    public const string minKey = "min";
    public const string GreenImage = "Images/buttonNewGreen", LightBlueImage = "Images/buttonNewLightBlue", YellowImage = "Images/buttonNewYellow";
    public const string CallFindBestMatchName = "call_Find_Best_Match";
    public const string NextTryName = "TesterNextTry";

    private static readonly WaitSeconds PlayerPathPause = new(0.3f);
    private static readonly WaitSeconds NextTryPause = new(0.2f);

    public string AIworking { get; private set; } = "n";
    public string AI_Player_working { get; private set; } = "n";
    public string AI_WholeLevel { get; private set; } = "n";
    public string AI_WholeLevelP { get; private set; } = "n";
    public string AI_WholeGame { get; private set; } = "n";
    public string pause_AI { get; private set; } = "n";
    /// <summary>The move budget as stored; <see cref="Budget"/> is what a try gets.</summary>
    public int maxMoves_AI { get; private set; }
    /// <summary>Tries that ended and let the run go on (won, or out of budget); never reset within a scene.</summary>
    public int AI_LevelTrys { get; private set; }
    /// <summary>Moves spent in the current try, whichever side or path played them.</summary>
    public int movesNedeed { get; private set; }

    /// <summary>A move was spent on the board, by either side.</summary>
    public void CountMove() => movesNedeed++;

    /// <summary>A new try counts its moves from none.</summary>
    public void ResetMoveCount() => movesNedeed = 0;

    public TesterRecords Records { get; } = new();
    public TesterPanelObjects Panel { get; } = new();

    // Set when the current try's outcome has been recorded; a level load clears it.
    private bool _tryRecorded;

    /// <summary>A stored budget of 0 or less (or none) would end every try at once: such a budget counts as 100.</summary>
    public int Budget => maxMoves_AI > 0 ? maxMoves_AI : TesterMoves;

    private bool DebugOn => Game.showDebugText == "y";

    /// <summary>The one question every cut-short presentation asks.</summary>
    public bool At(TesterCondition condition) => condition switch
    {
        TesterCondition.PanelOpen => AIworking == "y",
        TesterCondition.FastRun => AI_WholeLevel == "y" && DebugOn,
        TesterCondition.EitherRun => (AI_WholeLevel == "y" || AI_WholeLevelP == "y") && DebugOn,
        _ => false,
    };

    /// <summary>The level load's hooks act while the fast-path run or the player-path panel is on.</summary>
    private bool LoadHooksOn => (AI_WholeLevel == "y" || AI_Player_working == "y") && DebugOn;

    // ---- panels ----

    public void showHide_AIpanel()
    {
        if (AIworking == "y")
        {
            AI_WholeLevel = "n";
            AIworking = "n";
            Panel.ShowFastPanel(false);
        }
        else
        {
            AIworking = "y";
            ReadBudget();
            Panel.ShowFastPanel(true);
        }
        ViewController.timesInCurrentLevel = 1;
        pause_AI = "n";
        Panel.SetImage(Panel.pauseButton, GreenImage);
    }

    public void showHide_AIpanel_Player()
    {
        if (AI_Player_working == "y")
        {
            AI_Player_working = "n";
            Panel.ShowPlayerPanel(false);
        }
        else
        {
            AI_Player_working = "y";
            ReadBudget();
            Panel.ShowPlayerPanel(true);
        }
        ViewController.timesInCurrentLevel = 1;
        pause_AI = "n";
        Panel.SetImage(Panel.pauseButtonP, LightBlueImage);
    }

    private void ReadBudget()
    {
        maxMoves_AI = Game.Settings.GetInt(maxMoves_AIKey);
        WriteBudget();
    }

    // ---- runs ----

    public void Run_Whole_Level()
    {
        if (AI_WholeLevel == "y")
        {
            AI_WholeLevel = "n";
            Panel.SetImage(Panel.playButton, GreenImage);
            return;
        }
        AI_WholeGame = "n";
        AI_WholeLevel = "y";
        StartRun();
        Panel.SetImage(Panel.playButton, LightBlueImage);
    }

    public void Run_Whole_LevelP()
    {
        if (AI_WholeLevelP == "y")
        {
            AI_WholeLevelP = "n";
            Panel.SetImage(Panel.playButtonP, LightBlueImage);
            return;
        }
        AI_WholeLevelP = "y";
        StartRun();
        Panel.SetImage(Panel.playButtonP, YellowImage);
    }

    /// <summary>A run switched on before the first move gets the tester's 100 moves; mid-level it keeps the level's own.</summary>
    private void StartRun()
    {
        var vc = ViewController;
        if (vc.movesLeft == vc.initialMoves)
        {
            GiveTesterMoves();
            vc.ShowMoves();
        }
        // Switched on before the level is open (while it loads, say), the load's move check starts the run.
        if (vc.Gstate == GameState.InProgress && vc.state == TouchState.None && Game.TurnEnd.winOrLose == "none") Game.AI_Pensar.Find_Best_Match();
    }

    private void GiveTesterMoves()
    {
        ViewController.initialMoves = TesterMoves;
        Game.MoveResolution.StartLevelMoves(TesterMoves);
        ResetMoveCount();
    }

    /// <summary>The pre-level panel's Play and the welcome's button, when shown, are pressed as a player would.</summary>
    public void PassStartPanels()
    {
        var levels = Game.LevelsManager;
        if (levels.buttonPlaySwitch == "on" && levels.PlayButton is { ActiveInHierarchy: true } play) play.GetComponent<Button>()?.Click();
        if (ViewController.panelWelcome?.Find("ButtonWelcomePlay") is { ActiveInHierarchy: true } welcome) welcome.GetComponent<Button>()?.Click();
    }

    /// <summary>The host's tester run: the fast path with the whole-game variant, so each won level is followed by the next.</summary>
    public void RunLevelAfterLevel()
    {
        if (AI_WholeLevel != "y") Run_Whole_Level();
        AI_WholeGame = "y";
        Game.Log.Info("tester: the fast run plays level after level");
    }

    /// <summary>The whole-game variant: a won try goes on to the next level, and a QV token is placed at each load and goal evaluation.</summary>
    public void ToggleWholeGame() => AI_WholeGame = AI_WholeGame == "y" ? "n" : "y";

    public void StopButton()
    {
        AI_WholeLevel = AI_WholeLevelP = "n";
        pause_AI = "n";
        Panel.SetImage(Panel.playButton, GreenImage);
        Panel.SetImage(Panel.pauseButton, GreenImage);
        Panel.SetImage(Panel.playButtonP, LightBlueImage);
        Panel.SetImage(Panel.pauseButtonP, LightBlueImage);
    }

    public void PauseButton()
    {
        bool pausing = pause_AI != "y";
        pause_AI = pausing ? "y" : "n";
        Panel.SetImage(Panel.pauseButton, pausing ? LightBlueImage : GreenImage);
        Panel.SetImage(Panel.pauseButtonP, pausing ? YellowImage : LightBlueImage);
    }

    public void PlusButton() => StoreBudget(maxMoves_AI + 1);

    /// <summary>The budget goes down by one, never below 1.</summary>
    public void minusButton() => StoreBudget(Math.Max(1, maxMoves_AI - 1));

    public void _50Button() => StoreBudget(50);

    public void _40Button() => StoreBudget(40);

    private void StoreBudget(int budget)
    {
        maxMoves_AI = budget;
        WriteBudget();
        Game.Settings.SetInt(maxMoves_AIKey, budget);
    }

    private void WriteBudget()
    {
        string text = maxMoves_AI.ToString(CultureInfo.InvariantCulture);
        WriteLabel(Panel.maxMoves, text);
        WriteLabel(Panel.maxMovesP, text);
    }

    /// <summary>The records start afresh; the try counter stays.</summary>
    public void resetAvg()
    {
        Records.Clear();
        WriteRecordLabels();
        foreach (var label in new[] { Panel.movesNedeedRecord, Panel.movesNedeedRecordP }) WriteLabel(label, "");
    }

    // ---- records ----

    /// <summary>Records the try that just ended: its moves in front of both record lists, the count, the fewest moves, and the stored best.</summary>
    public void showMovesRecords(TryOutcome outcome)
    {
        _tryRecorded = true;
        string entry = movesNedeed.ToString(CultureInfo.InvariantCulture) + (outcome == TryOutcome.Budget ? "b" : "") + " ";
        foreach (var label in new[] { Panel.movesNedeedRecord, Panel.movesNedeedRecordP })
            if (label is not null) label.Text = entry + label.Text;
        Records.Add(new TesterTry(movesNedeed, outcome));
        // The developer watching a run in the window reads each try in the log as well.
        Game.Log.Info($"tester: try {Records.Tries.Count} of level {ViewController.nivel}: {outcome} after {movesNedeed} moves");
        var settings = Game.Settings;
        settings.SetInt(levelAvgKey, ViewController.nivel);
        WriteRecordLabels();
        settings.SetInt(minKey, Records.Min());
    }

    private void WriteRecordLabels()
    {
        string trys = Records.TrysText(), min = Records.MinText();
        WriteLabel(Panel.movesNeededAvg, trys);
        WriteLabel(Panel.movesNeededAvgP, trys);
        WriteLabel(Panel.movesNeededMin, min);
        WriteLabel(Panel.movesNeededMinP, min);
    }

    public void showAvgMoves1stTime() => ShowStoredBest(Panel.LastLevelLowest, Panel.movesNeededMin, Panel.movesNeededAvg, playerPath: false);

    public void showAvgMoves1stTimeP() => ShowStoredBest(Panel.LastLevelLowestP, Panel.movesNeededMinP, Panel.movesNeededAvgP, playerPath: true);

    private void ShowStoredBest(TextLabel? lastLevel, TextLabel? min, TextLabel? trys, bool playerPath)
    {
        var settings = Game.Settings;
        WriteLabel(lastLevel, TesterRecords.LastLevelText(settings.GetInt(levelAvgKey), settings.GetInt(minKey), playerPath));
        WriteLabel(min, "");
        WriteLabel(trys, "Trys: 0");
    }

    // ---- hooks of the game ----

    /// <summary>The start-up's last step: the panel closed, the fast run off, the stored best shown.</summary>
    public void StartUpReset()
    {
        AIworking = "n";
        AI_WholeLevel = "n";
        showAvgMoves1stTime();
    }

    /// <summary>
    /// A level loaded while the fast run or the player-path panel is on: the tester's 100 moves, a fresh count
    /// and, in the whole-game variant, a QV token. Answers whether the load must run the move check at once
    /// in place of the first-level hint pointers.
    /// </summary>
    public bool LevelLoaded()
    {
        _tryRecorded = false;
        if (!LoadHooksOn) return false;
        GiveTesterMoves();
        ViewController.ShowMoves();
        if (AI_WholeGame == "y") Inicio.createTrebolForTesting("QVFicha");
        return true;
    }

    /// <summary>
    /// The goal has been weighed and left the level undecided. With a run on and the budget spent the try
    /// ends as "budget": not a win, no level step, no stored progress; the run goes on with the next try.
    /// Answers whether the try ended so.
    /// </summary>
    public bool GoalWeighed(string winOrLose)
    {
        if (!At(TesterCondition.EitherRun)) return false;
        if (AI_WholeGame == "y") Inicio.createTrebolForTesting("QVFicha");
        if (winOrLose != "none" || movesNedeed < Budget) return false;
        ViewController.timesInCurrentLevel = 1;
        showMovesRecords(TryOutcome.Budget);
        Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        Game.StatusLight.semaforo("r");
        Game.Engine.Routines.Start(ViewController, NextTryName, NextTry());
        return true;
    }

    /// <summary>The goal decided the level for the first time in this try: a run on records it.</summary>
    public void ResultDecided(string winOrLose)
    {
        if (_tryRecorded || !At(TesterCondition.EitherRun)) return;
        if (winOrLose == "win") showMovesRecords(TryOutcome.Win);
        else if (winOrLose == "lose") showMovesRecords(TryOutcome.Lose);
    }

    /// <summary>A won try keeps the level number, unless the whole-game variant goes on to the next.</summary>
    public bool KeepsLevelAfterWin => At(TesterCondition.EitherRun) && AI_WholeGame != "y";

    /// <summary>The end banner of a won try: with a run on, the next try follows in place of the result window. Answers whether it took over.</summary>
    public bool BannerEnded()
    {
        if (!At(TesterCondition.EitherRun)) return false;
        Game.Engine.Routines.Start(ViewController, NextTryName, NextTry());
        return true;
    }

    private IEnumerator NextTry()
    {
        AI_LevelTrys++;
        yield return NextTryPause;
        if (AI_LevelTrys < MaxLevelTrys) ViewController.StartNewLevel();
    }

    /// <summary>
    /// The move check has reopened the input on the player's side: a run on plays the next move, on the fast
    /// path in the next frame, once the routine that ran the check (a reshuffle's refill, say) has finished
    /// with the board; a move started inside it was undone by the rest of that routine, and the run stopped.
    /// </summary>
    public void InputReopened()
    {
        if (!At(TesterCondition.EitherRun) || Game.TurnEnd.winOrLose != "none") return;
        Game.Engine.Routines.Stop(Game.AI_Pensar, CallFindBestMatchName);
        Game.Engine.Routines.Start(Game.AI_Pensar, CallFindBestMatchName, call_Find_Best_Match());
    }

    /// <summary>The next search: 0.3 s after the input opened on the player path, the next frame on the fast path.</summary>
    public IEnumerator call_Find_Best_Match()
    {
        if (!At(TesterCondition.EitherRun)) yield break;
        yield return AI_WholeLevel == "y" ? null : PlayerPathPause;
        if (!At(TesterCondition.EitherRun) || Game.TurnEnd.winOrLose != "none" || ViewController.state != TouchState.None) yield break;
        Game.AI_Pensar.Find_Best_Match();
    }
}
