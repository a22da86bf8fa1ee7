using System.Numerics;
using System.Text;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>What one try is asked to play: a classic level, or a versus board with one of its goals.</summary>
public readonly record struct AutoplayEntry(int Level, string? VersusGoal)
{
    public bool VersusBoard => VersusGoal is not null;
}

/// <summary>How one try of the headless command ended.</summary>
public enum AutoplayEnd { Win, Lose, Budget, Failure }

/// <summary>One try: its end, the moves it spent (both sides' in a versus game), and for a failure its kind, seed and board.</summary>
public sealed record AutoplayTryResult(AutoplayEnd End, int Moves, int Seed, long Frames, string GoalKind, int OwnMoves, string? FailureKind = null, string? Board = null);

/// <summary>What every try of one run shares: the assets, the level tables read once, a data folder, the edition, the frame bounds.</summary>
public sealed class AutoplayShared
{
    public AutoplayShared(AssetCatalog assets, LevelTable classic, string dataFolder, GameLog? log = null)
    {
        Assets = assets;
        Classic = classic;
        DataFolder = dataFolder;
        var runLog = log ?? new GameLog();
        Animations = new AnimationLibrary(assets, runLog);
        GoalTables = GoalTables.Load(runLog);
    }

    public AssetCatalog Assets { get; }
    public LevelTable Classic { get; }
    /// <summary>The characters' animations and the goal tables, read once for every try rather than once a game.</summary>
    public AnimationLibrary Animations { get; }
    public GoalTables GoalTables { get; }
    /// <summary>The edition each try's game is made in; GlimRow and Pardolo play <see cref="GlimRowLevels"/>.</summary>
    public Edition Edition { get; init; } = Edition.NukoFarm;
    public GlimRowTable? GlimRowLevels { get; init; }
    public string DataFolder { get; }
    /// <summary>Game time one try may take before it counts as a failure.</summary>
    public float TrySeconds { get; init; } = 900f;
    /// <summary>Game time without a move spent after which a try counts as stuck.</summary>
    public float StuckSeconds { get; init; } = 120f;
    public const float FrameDelta = 1f / 60f;
    /// <summary>Game seconds of one stepped frame; a longer one plays the game as a slow machine would.</summary>
    public float FrameStep { get; init; } = FrameDelta;
    /// <summary>Whether the characters' rigs are posed each frame: nothing is drawn, so by default they are not.</summary>
    public bool PosesRigs { get; init; }
    /// <summary>Whether the frames pass over idle behaviours and animators; off only where a test compares.</summary>
    internal bool SkipsIdleMembers { get; init; } = true;
    /// <summary>Called once the level is open, before the first move: where a test forces a try to go wrong.</summary>
    internal Action<NukoGame>? OnLevelOpen { get; init; }
}

/// <summary>
/// One try of the headless command on a fresh game: a stepped clock, a store in memory set as if the player
/// had reached the level, its own seed; the game boots to its main menu and the level starts through the
/// level flow as a player's would, with the tester's fast-path panel open. A solo level is played by the
/// fast-path run; a versus game keeps its own moves and the computer's search plays the player's side each
/// time the input opens for it.
/// </summary>
public static class AutoplayTry
{
    public const int VersusPlayerLevel = 10;
    public const int VersusDifficulty = 5;
    private static readonly DateTime DeviceStart = new(2031, 3, 14, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The seed of one try, mixed from the run's seed, the level (and versus goal) and the try.</summary>
    public static int SeedOf(int seed, AutoplayEntry entry, int attempt)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (int part in new[] { seed, entry.Level, entry.VersusGoal is { } g ? StableHash(g) : 0, attempt })
                for (int shift = 0; shift < 32; shift += 8)
                {
                    h ^= (uint)(part >> shift) & 0xFF;
                    h *= 16777619;
                }
            return (int)(h & 0x7FFFFFFF);
        }
    }

    private static int StableHash(string text)
    {
        int h = 0;
        foreach (char c in text) h = unchecked(h * 31 + c);
        return h;
    }

    public static AutoplayTryResult Run(AutoplayShared shared, AutoplayEntry entry, int seed)
    {
        string? firstError = null;
        var log = new GameLog(Path.Combine(shared.DataFolder, "errors.log"), enabled: false);
        log.ErrorWritten += line => firstError ??= line;
        var engine = new Engine(GameClock.Stepped(shared.FrameStep), new GameRandom(seed), log) { ScreenSize = new Vector2(540, 960), PosesRigs = shared.PosesRigs, SkipsIdleMembers = shared.SkipsIdleMembers };
        engine.UseSettings(SettingsStore.InMemory(log));
        engine.UseAssets(shared.Assets);
        engine.UseAnimations(shared.Animations);
        engine.UseAudio(new SilentAudioSink(), shared.Assets);
        engine.UseDevice(new DeviceServices(shared.DataFolder, log, _ => null));
        engine.Device.UtcNowSource = () => DeviceStart + TimeSpan.FromSeconds(engine.Clock.Time);
        try
        {
            var game = new NukoGame(engine, shared.Edition, DeveloperSwitch.On("the headless autoplay command"));
            game.InternetProbe = new OfflineProbe();
            game.RegisterScenes();
            PlayerReached(engine.Settings, entry.VersusBoard ? VersusPlayerLevel : entry.Level);
            game.ViewController.UseClassicTable(shared.Classic);
            game.SenraFunc.UseGoalTables(shared.GoalTables);
            if (shared.GlimRowLevels is { } glimRow) game.LevelsQV.UseTable(glimRow);
            var run = new TryRun(game, engine, entry, shared, () => firstError);
            return run.Play(seed);
        }
        finally
        {
            engine.Quit();
        }
    }

    private static void PlayerReached(SettingsStore settings, int level)
    {
        settings.SetString(StoredKeys.IntroShowed, "y");
        settings.SetInt(StoredKeys.nivelHighest, level);
        settings.SetInt(StoredKeys.nivel, level);
        settings.SetInt(StoredKeys.lives, 5);
        foreach (var (key, value) in FarmMilestones.EarnedBy(level)) settings.SetString(key, value);
        settings.SetInt(StoredKeys.vsDifficulty, VersusDifficulty);
        foreach (int gift in ViewController.GiftLevels.Keys.Where(g => g <= level)) settings.SetString(ViewController.GiftKey(gift), "y");
    }

    private sealed class OfflineProbe : IInternetProbe
    {
        public InternetProbeCall Start() => InternetProbeCall.Answered(false);
    }

    private sealed class TryRun(NukoGame game, Engine engine, AutoplayEntry entry, AutoplayShared shared, Func<string?> firstError)
    {
        private readonly ViewController _vc = game.ViewController;
        private readonly LevelTester _tester = game.LevelTester;
        private long _frames;
        private string _goalKind = "";
        private int _ownMoves;

        public AutoplayTryResult Play(int seed)
        {
            AutoplayTryResult Failed(string kind) => new(AutoplayEnd.Failure, _tester.movesNedeed, seed, _frames, _goalKind, _ownMoves, kind, BoardText(game));

            engine.Scenes.LoadNow(NukoGame.BootSceneName);
            if (!RunUntil(() => engine.Scenes.Active.Name == NukoGame.MainSceneName && _vc.IsOnMainMenu, 60f, out var stop)) return Failed(stop ?? "no main menu");

            _tester.showHide_AIpanel();
            if (entry.VersusGoal is { } goal)
            {
                game.VersusGame.FixNextBoard(entry.Level, goal);
                _vc.PlayLevel(VersusGame.OneGame);
            }
            else
            {
                // Switched on before the load, the run gets the tester's moves and skips the tutorial pointers.
                // A level whose goal is a versus contest keeps its own moves: the goal table has run by now.
                _vc.PlayLevel("none");
                if (_vc.targetStyle != "versus") _tester.Run_Whole_Level();
            }
            if (!RunUntil(() => PassPanels() && LevelOpen(), 60f, out stop)) return Failed(stop ?? "the level did not start");

            _goalKind = _vc.targetStyle + ":" + _vc.orderItems;
            bool versus = _vc.targetStyle == "versus";
            // A solo level has the tester's moves by now; its own are the table's.
            _ownMoves = versus ? _vc.initialMoves : OwnMoves() ?? _vc.initialMoves;
            if (versus && entry.VersusBoard && game.AI_Pensar.vsDifficulty != VersusDifficulty)
                return Failed($"the computer plays at {game.AI_Pensar.vsDifficulty}, not {VersusDifficulty}");
            shared.OnLevelOpen?.Invoke(game);

            int lastMoves = -1;
            double lastProgress = engine.Clock.Time, lastSearch = -1;
            while (true)
            {
                if (firstError() is { } error) return Failed(ErrorKind(error));
                if (versus && _vc.winOrLose is "win" or "lose") return Ended(_vc.winOrLose == "win" ? AutoplayEnd.Win : AutoplayEnd.Lose, _tester.movesNedeed, seed);
                if (!versus && _tester.Records.Tries.Count > 0)
                {
                    var t = _tester.Records.Tries[0];
                    return Ended(t.Outcome switch { TryOutcome.Win => AutoplayEnd.Win, TryOutcome.Lose => AutoplayEnd.Lose, _ => AutoplayEnd.Budget }, t.Moves, seed);
                }
                // The player's side of a versus game is played each time the input opens for it; a solo run
                // that stands with the input open (its move refused, say) is given the search again.
                if (InputOpenForPlayer())
                {
                    if (lastMoves != _tester.movesNedeed)
                    {
                        lastMoves = _tester.movesNedeed;
                        lastSearch = engine.Clock.Time;
                        if (versus) Search();
                    }
                    else if (engine.Clock.Time - lastSearch > 1.0)
                    {
                        lastSearch = engine.Clock.Time;
                        Search();
                    }
                }
                if (_tester.movesNedeed != _progressMoves)
                {
                    _progressMoves = _tester.movesNedeed;
                    lastProgress = engine.Clock.Time;
                }
                if (engine.Clock.Time - lastProgress > shared.StuckSeconds) return Failed("stuck " + StuckState());
                if (engine.Clock.Time > shared.TrySeconds) return Failed("no result");
                Frame();
            }
        }

        private int _progressMoves;

        private int? OwnMoves() => shared.Edition == Edition.NukoFarm || shared.GlimRowLevels is null
            ? shared.Classic.RecordFor(entry.Level)?.Moves
            : shared.GlimRowLevels.TryFind(entry.Level, out var record) ? record.Moves : null;

        private void Search()
        {
            game.MoveSearch.ForgetStartedMove();
            game.AI_Pensar.Find_Best_Match();
        }

        // Where a stuck try stands: the input's state and the move's routines still running, by name.
        private string StuckState()
        {
            var names = engine.Routines.Running.Where(r => r.IsRunning && r.Name is { Length: > 0 }).Select(r => r.Name!).Distinct().Order(StringComparer.Ordinal);
            return "(" + _vc.state + ", " + _vc.Gstate + ", routines " + (names.Any() ? string.Join(" ", names) : "none") + ")";
        }

        private AutoplayTryResult Ended(AutoplayEnd end, int moves, int seed) => new(end, moves, seed, _frames, _goalKind, _ownMoves);

        private void Frame()
        {
            engine.Frame();
            _frames++;
        }

        private bool RunUntil(Func<bool> done, float seconds, out string? stop)
        {
            double until = engine.Clock.Time + seconds;
            stop = null;
            while (!done())
            {
                if (firstError() is { } error)
                {
                    stop = ErrorKind(error);
                    return false;
                }
                if (engine.Clock.Time > until) return false;
                Frame();
            }
            return true;
        }

        private bool PassPanels()
        {
            game.LevelTester.PassStartPanels();
            return true;
        }

        private bool LevelOpen() =>
            _vc.decrementMovesStarted == "y" && !_vc.IsLevelLoading && _vc.Gstate == GameState.InProgress && _vc.state == TouchState.None;

        private bool InputOpenForPlayer() =>
            LevelOpen() && _vc.winOrLose == "none" && game.ViewController2.vsTurno != "opp";
    }

    /// <summary>A logged error as a failure kind: its first line, short.</summary>
    private static string ErrorKind(string text)
    {
        var line = text.Split('\n')[0].Trim();
        if (line.StartsWith("error:", StringComparison.Ordinal)) line = line["error:".Length..].TrimStart();
        return "error: " + (line.Length > 160 ? line[..160] : line);
    }

    /// <summary>The board as a text grid, top row first, in the form the game's tests lay boards from.</summary>
    public static string BoardText(NukoGame game)
    {
        var rows = new List<string>();
        for (int row = Constants.Rows - 1; row >= 0; row--)
        {
            var cells = new List<string>();
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (game.Utilities.tilesyn[row, column] != "y" && game.FruitsArray[row, column] is null)
                {
                    cells.Add("#");
                    continue;
                }
                if (game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s)
                {
                    cells.Add(".");
                    continue;
                }
                var cell = new StringBuilder(FruitLetter(s.Color));
                if (s.PowerType is { } power && power != "none") cell.Append('+').Append(power);
                if (s.Activated is { } state && state != "n") cell.Append(':').Append(state);
                cells.Add(cell.ToString());
            }
            rows.Add(string.Join(' ', cells));
        }
        return string.Join(" / ", rows);
    }

    private static string FruitLetter(string? colour) => colour switch
    {
        "bean_blue" => "B",
        "bean_white" => "W",
        "bean_orange" => "O",
        "bean_yellow" => "Y",
        "bean_red" => "R",
        "bean_purple" => "P",
        "bean_green" => "G",
        "flor" => "F",
        null or "" => "?",
        _ => colour,
    };
}
