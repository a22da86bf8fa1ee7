/*
 * Turns the command line into one immutable record of options, or into a message saying what is
 * wrong with it. Parse walks the arguments once, splits names from values, checks each value by
 * itself and copies the record with that one setting changed; the autoplay family is gathered in a
 * mutable helper instead. Rules that join several options wait until the whole line is read, so
 * the order of options does not matter. DesktopHost then picks autoplay, headless or window from
 * the result. RunLimit, built from the frame and second limits, is what a run loop asks before
 * each frame whether to stop.
 */
using System.Globalization;
using NukoFarm.Game;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Desktop.Hosting;

/// <summary>What the command line asks of the host. <see cref="Parse"/> checks every value before it is used.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// Used when --profile is absent, so it must itself satisfy the profile name rule; Parse does
    /// not check defaults.
    /// </summary>
    public const string DefaultProfile = "default";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>
    /// The two side limits hold for --size and for each --resize step. LargestSide also caps the
    /// coordinates of --tap, which have no lower limit but zero.
    /// </summary>
    public const int SmallestSide = 64;
    public const int LargestSide = 16384;
    /// <summary>
    /// Caps --frames and also the frame numbers in --time-from, --watch-video, --resize and --tap,
    /// so raising it widens all five.
    /// </summary>
    public const int MostFrames = 10_000_000;
    public const float MostSeconds = 1_000_000f;
    /// <summary>
    /// Limits the number of --tap presses as well as the --resize steps.
    /// </summary>
    public const int MostResizes = 64;
    public const float MostReportSeconds = 3600f;

    /// <summary>
    /// Written by hand, so a changed limit or default, such as 540x960, has to be changed here too.
    /// The pair --autoplay-job and --autoplay-out, which AutoplayCommand passes to its child
    /// processes, is not listed.
    /// </summary>
    public const string Usage =
        """
        usage: NukoFarm.Desktop [options]
          --headless            run without a window on a stepped clock (needs --frames or --seconds)
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time
          --profile NAME        settings profile (default "default"); 1 to 32 letters, digits, '_' or '-'
          --seed N              seed of the game's random source (default: from the clock)
          --scene NAME          scene to start in (default: the game's first scene)
          --screenshot PATH     save the last frame as a PNG file and exit (needs --frames, not --headless)
          --size WxH            window size in pixels (default 540x960)
          --play N              once the main menu is up, start level N (1 to the last level); window or headless
          --tester              with --developer: once the main menu is up, the level tester plays level after level
                                on the fast path from the profile's highest level (or --play N), on the profile's
                                own settings; window or headless
          --watch-video F       at frame F the main scene plays the downloaded intro video, as the farm panel's
                                "Watch Video Clip" does (needs the window)
          --resize WxH@F,...    resize the window to WxH at frame F, for each pair given (needs the window)
          --tap X,Y@F;...       press the window at pixel X,Y before frame F and let go two frames later
          --frame-times         window run on a stepped clock without the 60 fps cap; at the end prints how long
                                the frames took to make and show (needs --frames, not --headless)
          --time-from F         with --frame-times, time only the frames from frame F on (default 10), so that a
                                screen opened by taps is timed alone
          --serial-frames       show each frame before the next is made (by default a frame is shown once the
                                next is made, so a software GL fills its pixels meanwhile)
          --memory-report S     window run: every S seconds force a full collection and print the resident memory
                                with what the caches and pools hold
          --verbose             write the game's log lines to the console
          --developer [remember|forget]
                                developer run: the developer panel and step indicators, the log kept on;
                                "remember" also turns it on for the profile's next runs, "forget" turns that off
          --journal             with --headless and --developer: keep a frame counter among the settings and print
                                "committed FRAME DIGEST" after each end-of-frame commit (for kill tests of the store)
          --developer-online    with the developer switch on, also show the online synchronisation slots
          --developer-mode MODE with the developer switch on, MODE "TouchState" writes input and move steps to the read-outs
          --autoplay TABLE      with --headless: play every level of TABLE (classic, versus, glimrow, pardolo)
                                with the level tester and write a report
            --levels A-B        only levels (versus: boards) A to B, or one level A
            --tries N           tries per level, 1 to 30 (default 3)
            --jobs N            parallel jobs, each a process of its own, 1 to 64 (default 1)
            --report FILE       write the report to FILE (default: the console); --seed N seeds the run (default 1)
          --help                show this text
        """;

    public bool Headless { get; init; }
    public string Profile { get; init; } = DefaultProfile;
    /// <summary>
    /// Null lets GameSession seed from the clock; an autoplay run takes 1 instead, so that its
    /// report can be repeated.
    /// </summary>
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// Null means no limit was given. For a run that is not autoplay, Parse refuses Frames and
    /// Seconds together, and a headless one needs one of them.
    /// </summary>
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public int? Play { get; init; }
    public int? WatchVideoAt { get; init; }
    public IReadOnlyList<WindowResize> Resizes { get; init; } = [];
    public IReadOnlyList<WindowTap> Taps { get; init; } = [];
    public bool Verbose { get; init; }
    public bool FrameTimes { get; init; }
    public int? TimeFrom { get; init; }
    public float? MemoryReportSeconds { get; init; }
    public bool SerialFrames { get; init; }
    public bool ShowHelp { get; init; }
    public DeveloperChoice Developer { get; init; }
    public bool DeveloperOnline { get; init; }
    public bool Journal { get; init; }
    public bool Tester { get; init; }
    /// <summary>
    /// Starts as the game's own constant, and GameSession compares against that constant to warn
    /// when a mode is asked for outside a developer run.
    /// </summary>
    public string DeveloperMode { get; init; } = Constants.developerMode;
    /// <summary>
    /// When set, DesktopHost hands over to AutoplayCommand before any game session is opened, so
    /// the profile and window settings play no part.
    /// </summary>
    public AutoplayOptions? Autoplay { get; init; }

    /// <summary>
    /// Made anew from the two limits at each call; it holds no count, the run loop passes in its
    /// own.
    /// </summary>
    public RunLimit Limit => new(Frames, Seconds);

    /// <summary>Reads the command line; on a mistake returns null and says what is wrong in <paramref name="error"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        // Each accepted option replaces this record by a changed copy. A failure returns null, so
        // a half-read set of options never reaches the caller.
        var options = new HostOptions();
        var autoplay = new AutoplayParts();
        // Holds names without their values, so "--seed=1 --seed 2" is caught as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            // The test above 2 asks for at least one character between the dashes and the sign:
            // "--=x" is not split and later fails as an unknown option. Only the first sign
            // splits, so "--report=a=b" gives the name "--report" and the value "a=b".
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            // Values are consumed together with their option further down, so a bare word gets
            // here only when no option took it, as the 5 in "--headless 5".
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument '{Shown(arg)}'; options start with --", out error);
            if (!seen.Add(name))
                return Fail($"{name} is given more than once", out error);

            // Flags are listed here and options with a value in IsKnown; a new option needs an
            // entry in one of the two and a case that stores it. Without the entry it is refused
            // as unknown, without the case it would be accepted and do nothing.
            bool isFlag = name is "--headless" or "--verbose" or "--help" or "--developer-online" or "--journal" or "--tester" or "--frame-times" or "--serial-frames";
            string? value = null;
            // Handled apart because null is a valid outcome: "--developer --tester" leaves the
            // value null, while "--developer remember" consumes the second word. Any other bare
            // word after it is consumed too and then refused by the switch below.
            if (name == "--developer")
            {
                // Its value is optional: a plain --developer is a run of its own.
                value = inlineValue ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            }
            else if (isFlag)
            {
                if (inlineValue is not null) return Fail($"{name} takes no value", out error);
            }
            else if (!IsKnown(name))
            {
                return Fail($"unknown option '{Shown(name)}'", out error);
            }
            else if (inlineValue is not null)
            {
                // The inline form is the way to pass a value that itself starts with two dashes.
                // It may also be empty, as in "--scene=", so the checks of each option have to
                // cope with an empty string.
                value = inlineValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moving the index on keeps the loop from reading the value as an argument. A
                // single dash is let through, which is what makes "--seed -5" work.
                value = args[++i];
            }
            else
            {
                return Fail($"{name} needs a value", out error);
            }

            // The prefix also covers --autoplay-job and --autoplay-out; other names with that
            // prefix were already refused as unknown. --seed is shared with ordinary runs and
            // therefore stays in the switch below.
            if (name.StartsWith("--autoplay", StringComparison.Ordinal) || name is "--levels" or "--tries" or "--jobs" or "--report")
            {
                // The value cannot be null here: these names are neither flags nor --developer, so
                // the branches above either found a value or returned.
                if (!ReadAutoplay(ref autoplay, name, value!, out error)) return null;
                continue;
            }
            switch (name)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                case "--help": options = options with { ShowHelp = true }; break;
                case "--developer-online": options = options with { DeveloperOnline = true }; break;
                case "--journal": options = options with { Journal = true }; break;
                case "--tester": options = options with { Tester = true }; break;
                case "--frame-times": options = options with { FrameTimes = true }; break;
                case "--serial-frames": options = options with { SerialFrames = true }; break;
                case "--developer":
                    // Null means different things on the two sides: a null value is the plain
                    // option and gives ThisRun, a null choice is a word that was not recognised.
                    // An empty inline value counts as such a word.
                    DeveloperChoice? choice = value switch
                    {
                        null => DeveloperChoice.ThisRun,
                        "remember" => DeveloperChoice.Remember,
                        "forget" => DeveloperChoice.Forget,
                        _ => null,
                    };
                    if (choice is null) return Fail($"--developer: '{Shown(value)}' is neither \"remember\" nor \"forget\"", out error);
                    options = options with { Developer = choice.Value };
                    break;
                case "--developer-mode":
                    // The comparison is exact, so a different casing of the mode is refused.
                    if (value != DeveloperSwitch.TouchStateMode)
                        return Fail($"--developer-mode: '{Shown(value)}' is not a mode; the one mode is \"{DeveloperSwitch.TouchStateMode}\"", out error);
                    options = options with { DeveloperMode = value };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits alone: a sign, a blank or a thousands
                    // separator fails, and so does a number too large for an int. The other frame,
                    // level and count options are read the same way.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1 || frames > MostFrames)
                        return Fail($"--frames: '{Shown(value)}' is not a whole number from 1 to {MostFrames}", out error);
                    options = options with { Frames = frames };
                    break;
                case "--seconds":
                    // No sign and no exponent are allowed, so "1e3" is refused, and the decimal
                    // mark is a point whatever the machine's language. NaN needs the finite test
                    // because both range comparisons are false for it.
                    if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds)
                        || !float.IsFinite(seconds) || seconds <= 0 || seconds > MostSeconds)
                        return Fail($"--seconds: '{Shown(value)}' is not a number of seconds above 0 and up to {MostSeconds:0}", out error);
                    options = options with { Seconds = seconds };
                    break;
                case "--seed":
                    // The whole int range is valid, negative numbers included; only overflow or
                    // text that is no number fails.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return Fail($"--seed: '{Shown(value)}' is not a whole number from {int.MinValue} to {int.MaxValue}", out error);
                    options = options with { Seed = seed };
                    break;
                case "--profile":
                    if (!IsProfileName(value!))
                        return Fail($"--profile: '{Shown(value)}' is not a profile name; use 1 to 32 letters (A-Z, a-z), digits, '_' or '-'", out error);
                    options = options with { Profile = value! };
                    break;
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value)) return Fail("--scene needs a scene name", out error);
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    // The ending may be in any casing, so "shot.PNG" passes. Nothing is written or
                    // opened here.
                    if (string.IsNullOrWhiteSpace(value) || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot: '{Shown(value)}' is not the path of a .png file", out error);
                    options = options with { ScreenshotPath = value };
                    break;
                case "--time-from":
                    // Only the range is checked here; that the frame lies before --frames is
                    // checked after the loop, since --frames may come later on the line.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int from) || from < 1 || from > MostFrames)
                        return Fail($"--time-from: '{Shown(value)}' is not a frame from 1 to {MostFrames}", out error);
                    options = options with { TimeFrom = from };
                    break;
                case "--memory-report":
                    if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float every)
                        || !float.IsFinite(every) || every < 1 || every > MostReportSeconds)
                        return Fail($"--memory-report: '{Shown(value)}' is not a number of seconds from 1 to {MostReportSeconds:0}", out error);
                    options = options with { MemoryReportSeconds = every };
                    break;
                case "--play":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level < 1 || level > Constants.maxNivelHecho)
                        return Fail($"--play: '{Shown(value)}' is not a level from 1 to {Constants.maxNivelHecho}", out error);
                    options = options with { Play = level };
                    break;
                case "--watch-video":
                    // Frame 0 is allowed here, while --resize and --tap count their frames from 1.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int watchAt) || watchAt < 0 || watchAt > MostFrames)
                        return Fail($"--watch-video: '{Shown(value)}' is not a frame from 0 to {MostFrames}", out error);
                    options = options with { WatchVideoAt = watchAt };
                    break;
                case "--resize":
                    // Steps keep the order in which they are written. "800x600@10,400x400@20"
                    // gives two, at frames 10 and 20; a trailing comma makes an empty step, which
                    // is refused.
                    var resizes = new List<WindowResize>();
                    foreach (var step in value!.Split(','))
                    {
                        var at = step.Split('@');
                        // The length is tested first, because the later parts of the condition
                        // read the second element.
                        if (at.Length != 2 || !TryParseSize(at[0], out int w, out int h)
                            || !int.TryParse(at[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame > MostFrames)
                            return Fail($"--resize: '{Shown(step)}' is not WIDTHxHEIGHT@FRAME", out error);
                        resizes.Add(new WindowResize(frame, w, h));
                    }
                    // Counted after all steps are read, so a malformed step is reported ahead of
                    // there being too many.
                    if (resizes.Count > MostResizes) return Fail($"--resize: at most {MostResizes} steps", out error);
                    options = options with { Resizes = resizes };
                    break;
                case "--tap":
                    var taps = new List<WindowTap>();
                    // Presses are parted by semicolons because the comma already separates X from
                    // Y: "100,200@5;30,40@9" gives two.
                    foreach (var step in value!.Split(';'))
                    {
                        var at = step.Split('@');
                        // Split returns at least one element, so the first can be read before the
                        // lengths are tested.
                        var xy = at[0].Split(',');
                        // Zero is a valid coordinate. The upper limit is the largest possible
                        // side, not the size of this run's window, which a later --size or a
                        // resize may change.
                        if (at.Length != 2 || xy.Length != 2
                            || !int.TryParse(xy[0], NumberStyles.None, CultureInfo.InvariantCulture, out int x) || x > LargestSide
                            || !int.TryParse(xy[1], NumberStyles.None, CultureInfo.InvariantCulture, out int y) || y > LargestSide
                            || !int.TryParse(at[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame > MostFrames)
                            return Fail($"--tap: '{Shown(step)}' is not X,Y@FRAME", out error);
                        taps.Add(new WindowTap(frame, x, y));
                    }
                    if (taps.Count > MostResizes) return Fail($"--tap: at most {MostResizes} taps", out error);
                    options = options with { Taps = taps };
                    break;
                case "--size":
                    if (!TryParseSize(value!, out int width, out int height))
                        return Fail($"--size: '{Shown(value)}' is not WIDTHxHEIGHT with each side from {SmallestSide} to {LargestSide} pixels", out error);
                    options = options with { Width = width, Height = height };
                    break;
            }
        }

        // Help wins over the combination rules below, so "--help --headless" shows the text. A
        // malformed value anywhere on the line has already failed in the loop.
        if (options.ShowHelp) { error = ""; return options; }
        // An autoplay run has its own rules and returns inside this block; the checks further down
        // are for ordinary runs.
        if (autoplay.Given)
        {
            // Reached when, say, "--tries 5" stands without a table.
            if (autoplay.Table is null) return Fail("--levels, --tries, --jobs and --report go with --autoplay TABLE", out error);
            if (!options.Headless) return Fail("--autoplay needs --headless", out error);
            if (options.Frames is not null || options.Seconds is not null) return Fail("--autoplay runs until every level is played; leave out --frames and --seconds", out error);
            // True when exactly one of the two was given. Together they mark a child process,
            // which has to know both its share and where to write it.
            if ((autoplay.Job is null) != (autoplay.OutFile is null)) return Fail("--autoplay-job and --autoplay-out go together", out error);
            error = "";
            // The range end is settled here rather than in ReadAutoplay because --levels and
            // --autoplay may come in either order. Part stays null in the parent process, and that
            // is how AutoplayCommand tells starting the jobs from being one.
            return options with
            {
                Autoplay = new AutoplayOptions(autoplay.Table, autoplay.First, autoplay.Last ?? WholeTable(autoplay.Table), autoplay.Tries, options.Seed ?? 1, autoplay.Jobs, autoplay.ReportPath)
                {
                    Part = autoplay.Job is { } job ? (job.Job, job.Of, autoplay.OutFile!) : null,
                },
            };
        }
        if (options.Journal && !options.Headless)
            return Fail("--journal needs --headless", out error);
        if (options.Frames is not null && options.Seconds is not null)
            return Fail("give either --frames or --seconds, not both", out error);
        // Without a window nobody can close the run, so it would go on until the game itself
        // quits.
        if (options.Headless && options.Frames is null && options.Seconds is null)
            return Fail("--headless needs --frames N or --seconds S to know when to stop", out error);
        // This and the following checks refuse what acts on a window, since a headless run would
        // otherwise ignore the request without a word.
        if (options.ScreenshotPath is not null && options.Headless)
            return Fail("--screenshot needs the window; it cannot be used with --headless", out error);
        if (options.Resizes.Count > 0 && options.Headless)
            return Fail("--resize needs the window; it cannot be used with --headless", out error);
        if (options.Taps.Count > 0 && options.Headless)
            return Fail("--tap needs the window; it cannot be used with --headless", out error);
        if (options.WatchVideoAt is not null && options.Headless)
            return Fail("--watch-video needs the window; it cannot be used with --headless", out error);
        if (options.MemoryReportSeconds is not null && options.Headless)
            return Fail("--memory-report needs the window; it cannot be used with --headless", out error);
        if (options.FrameTimes && options.Headless)
            return Fail("--frame-times needs the window; it cannot be used with --headless", out error);
        if (options.SerialFrames && options.Headless)
            return Fail("--serial-frames needs the window; it cannot be used with --headless", out error);
        if (options.TimeFrom is not null && !options.FrameTimes)
            return Fail("--time-from needs --frame-times", out error);
        // A comparison with a null side is false, so the check passes when either is absent. With
        // --frames 100, --time-from 99 is accepted and 100 is refused.
        if (options.TimeFrom >= options.Frames)
            return Fail("--time-from must come before the last of --frames", out error);
        if (options.FrameTimes && options.Frames is null)
            return Fail("--frame-times needs --frames N: the same frames are timed on every run", out error);
        // The last frame is known beforehand only from a frame count; with --seconds, IsLastFrame
        // is false throughout.
        if (options.ScreenshotPath is not null && options.Frames is null)
            return Fail("--screenshot needs --frames N: the picture is taken of the last frame", out error);
        error = "";
        return options;
    }

    // What the autoplay options gave so far; checked together once the whole line is read.
    private sealed class AutoplayParts
    {
        /// <summary>
        /// Set by any option of the family, so that one given without --autoplay is noticed instead
        /// of dropped.
        /// </summary>
        public bool Given;
        public string? Table, ReportPath, OutFile;
        /// <summary>
        /// These initial values are the defaults of the options; nothing later fills in an absent
        /// one.
        /// </summary>
        public int First = 1, Tries = AutoplayReport.DefaultTries, Jobs = 1;
        /// <summary>
        /// Null until --levels is read; Parse then takes the end of the whole table.
        /// </summary>
        public int? Last;
        /// <summary>
        /// Job counts from zero here, although it is written from one on the command line.
        /// </summary>
        public (int Job, int Of)? Job;
    }

    // Without --levels the run covers the whole table, and its jobs and report are given that range.
    private static int WholeTable(string table) => table == AutoplayReport.Versus ? ViewController.VersusBoards : Constants.maxNivelHecho;

    /// <summary>
    /// Checks and stores one option of the autoplay family. False comes with a message, which Parse
    /// passes on by returning null.
    /// </summary>
    private static bool ReadAutoplay(ref AutoplayParts parts, string name, string value, out string error)
    {
        parts.Given = true;
        error = "";
        switch (name)
        {
            case "--autoplay":
                if (value is not (AutoplayReport.Classic or AutoplayReport.Versus or AutoplayReport.GlimRow or AutoplayReport.Pardolo))
                    return Refuse($"--autoplay: '{Shown(value)}' is not a table; the tables are classic, versus, glimrow and pardolo", out error);
                parts.Table = value;
                return true;
            case "--levels":
                // A single level is both ends: "5" splits into one part, so first and last are
                // both 5. "3-" and "-5" leave an empty end, which does not parse.
                var ends = value.Split('-');
                if (ends.Length > 2 || !int.TryParse(ends[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first) || first < 1
                    || !int.TryParse(ends[^1], NumberStyles.None, CultureInfo.InvariantCulture, out int last) || last < first || last > Constants.maxNivelHecho)
                    return Refuse($"--levels: '{Shown(value)}' is not A-B or A, levels from 1 to {Constants.maxNivelHecho} with A not above B", out error);
                (parts.First, parts.Last) = (first, last);
                return true;
            case "--tries":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int tries) || tries < 1 || tries > AutoplayOptions.MostTries)
                    return Refuse($"--tries: '{Shown(value)}' is not a whole number from 1 to {AutoplayOptions.MostTries}", out error);
                parts.Tries = tries;
                return true;
            case "--jobs":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int jobs) || jobs < 1 || jobs > AutoplayOptions.MostJobs)
                    return Refuse($"--jobs: '{Shown(value)}' is not a whole number from 1 to {AutoplayOptions.MostJobs}", out error);
                parts.Jobs = jobs;
                return true;
            case "--report":
                if (string.IsNullOrWhiteSpace(value)) return Refuse("--report needs a file name", out error);
                parts.ReportPath = value;
                return true;
            case "--autoplay-job":
                // Written "2/4" for the second of four and stored as (1, 4), the reverse of the
                // plus one in StartJob. That job then plays entries 1, 5, 9 and so on, so a
                // mismatch between the two would make jobs skip or repeat entries.
                var of = value.Split('/');
                if (of.Length != 2 || !int.TryParse(of[0], NumberStyles.None, CultureInfo.InvariantCulture, out int job)
                    || !int.TryParse(of[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || job < 1 || job > count || count > AutoplayOptions.MostJobs)
                    return Refuse($"--autoplay-job: '{Shown(value)}' is not K/N", out error);
                parts.Job = (job - 1, count);
                return true;
            case "--autoplay-out":
                // Taken as it stands; RunPart opens it for writing.
                parts.OutFile = value;
                return true;
        }
        // Catches a name that Parse sends here but that has no case above.
        return Refuse($"unknown option '{Shown(name)}'", out error);
    }

    /// <summary>
    /// Lists the options that must have a value; flags and --developer are decided before this is
    /// asked.
    /// </summary>
    private static bool IsKnown(string name) =>
        name is "--autoplay" or "--levels" or "--tries" or "--jobs" or "--report" or "--autoplay-job" or "--autoplay-out"
            or "--frames" or "--seconds" or "--seed" or "--profile" or "--scene" or "--screenshot" or "--size" or "--developer-mode"
            or "--play" or "--resize" or "--tap" or "--memory-report" or "--time-from" or "--watch-video";

    /// <summary>
    /// Asks the settings store to build a path and takes its ArgumentException as a no, so the rule
    /// for names lives in one place. The path itself is dropped, so the folder "." does not matter.
    /// </summary>
    private static bool IsProfileName(string name)
    {
        try
        {
            SettingsStore.ProfileDatabasePath(".", name);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reads "800x600" or "800X600" into two sides. The outputs count only when it returns true:
    /// "800x20" leaves them at 800 and 20 and returns false.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value up front, since the chain below stops at its first failure and may not
        // reach either parse.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= SmallestSide and <= LargestSide
            && height is >= SmallestSide and <= LargestSide;
    }

    // Values are echoed back in messages: keep them short and on one line.
    private static string Shown(string? text)
    {
        if (text is null) return "";
        // Control characters, line breaks among them, become '?'. A text of 60 characters is shown
        // whole, one of 61 as its first 60 and an ellipsis.
        var clean = new string(text.Take(60).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > 60 ? clean + "…" : clean;
    }

    /// <summary>
    /// Sets the message and returns the failure value in one expression; Fail does the same for
    /// Parse, whose failure value is null.
    /// </summary>
    private static bool Refuse(string message, out string error)
    {
        error = message;
        return false;
    }

    private static HostOptions? Fail(string message, out string error)
    {
        error = message;
        return null;
    }
}

/// <summary>A scripted change of the window's size at a frame of the run.</summary>
internal readonly record struct WindowResize(int Frame, int Width, int Height);

/// <summary>A scripted press on the window, at a pixel of it, before a frame of the run.</summary>
internal readonly record struct WindowTap(int Frame, int X, int Y);

/// <summary>When a run stops by itself: after a number of frames or a span of game time; neither means "when closed".</summary>
internal readonly record struct RunLimit(int? Frames, float? Seconds)
{
    /// <summary>
    /// With neither limit set this stays false. HeadlessRun asks before each frame, so a limit of 3
    /// runs frames while the count is 0, 1 and 2. The small allowance covers rounding in a clock
    /// summed from steps: for 2 seconds, a time of 1.9999995 already counts as reached and no extra
    /// frame is run.
    /// </summary>
    public bool IsReached(long framesRun, double gameTime) =>
        (Frames is { } f && framesRun >= f) || (Seconds is { } s && gameTime >= s - 1e-6);

    /// <summary>True when the frame about to run is the last one of the run.</summary>
    public bool IsLastFrame(long framesRunBefore) => Frames is { } f && framesRunBefore + 1 == f;
}
