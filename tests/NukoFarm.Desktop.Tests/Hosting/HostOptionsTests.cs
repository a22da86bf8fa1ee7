/*
 * Checks, without starting the program, how command-line words become HostOptions, and the two
 * small rules that use such values: StartScene picks the first scene and RunLimit tells when a run
 * is over. HostOptions.Parse gives either an options record or null with an error text, so the
 * accepting tests compare records and the refusing ones look for a phrase in the error. Command
 * lines are written as plain text and mostly go through the Split helper at the end.
 */
using NukoFarm.Desktop.Hosting;
using NukoFarm.Desktop.Scenes;

namespace NukoFarm.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    /// <summary>
    /// The base of the expected values. A with expression copies the record and changes just the
    /// named properties, so each row also claims that the options it does not mention keep their
    /// defaults.
    /// </summary>
    private static readonly HostOptions Defaults = new();

    // Options travel as objects: the host's types are internal to it.
    public static TheoryData<string, object> GoodCommandLines => new()
    {
        { "", Defaults },
        { "--headless --frames 120", Defaults with { Headless = true, Frames = 120 } },
        { "--headless --seconds 2.5", Defaults with { Headless = true, Seconds = 2.5f } },
        { "--profile second --seed -42", Defaults with { Profile = "second", Seed = -42 } },
        { "--scene=WindowCheck --size=960x540", Defaults with { Scene = "WindowCheck", Width = 960, Height = 540 } },
        { "--screenshot out/shot.PNG --frames 30 --size 540X960", Defaults with { ScreenshotPath = "out/shot.PNG", Frames = 30 } },
        { "--verbose --frames 1", Defaults with { Verbose = true, Frames = 1 } },
        { "--play 17 --frames 900", Defaults with { Play = 17, Frames = 900 } },
        { "--headless --seconds 60 --developer --journal --tester",
            Defaults with { Headless = true, Seconds = 60f, Developer = Game.DeveloperChoice.ThisRun, Journal = true, Tester = true } },
        { "--tester --play 4 --frames 900", Defaults with { Tester = true, Play = 4, Frames = 900 } },
        { "--frame-times --frames 200 --scene TokenBlastCheck", Defaults with { FrameTimes = true, Frames = 200, Scene = "TokenBlastCheck" } },
        { "--serial-frames --frame-times --frames 200 --scene JokerVolleyCheck",
            Defaults with { SerialFrames = true, FrameTimes = true, Frames = 200, Scene = "JokerVolleyCheck" } },
        { "--frame-times --frames 600 --time-from 300", Defaults with { FrameTimes = true, Frames = 600, TimeFrom = 300 } },
        { "--developer", Defaults with { Developer = Game.DeveloperChoice.ThisRun } },
        { "--developer --frames 3", Defaults with { Developer = Game.DeveloperChoice.ThisRun, Frames = 3 } },
        { "--developer remember", Defaults with { Developer = Game.DeveloperChoice.Remember } },
        { "--developer=forget", Defaults with { Developer = Game.DeveloperChoice.Forget } },
        { "--developer --developer-online --developer-mode TouchState",
            Defaults with { Developer = Game.DeveloperChoice.ThisRun, DeveloperOnline = true, DeveloperMode = "TouchState" } },
    };

    /// <summary>
    /// Some rows pin finer points of the syntax. A value may follow a space or an equals sign. In
    /// "--developer --frames 3" the next option is not taken as the value of --developer, while the
    /// -42 after --seed is a value. The X in 540X960 and the extension .PNG may be upper case; that
    /// row names no width or height in its result because 540 by 960 is the default size.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_their_options(string commandLine, object expected)
    {
        var options = HostOptions.Parse(Split(commandLine), out string error);
        // The parser's own error is the failure message, so a row refused by mistake says why.
        Assert.True(options is not null, error);
        // Records compare by value, so an option that was set without being asked for fails the
        // row as well as one that was missed.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The rows cover malformed values, values just past a limit, and options that do not go
    /// together. Levels end at 1160, so 0 and 1161 are refused; 99999999999 exceeds a 32-bit
    /// integer; the long profile name has 34 characters. In a list, the error quotes the faulty
    /// step alone, as '20x20@30' after a good first step. Options that act on the window are
    /// refused with --headless, and --autoplay is refused without it.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("run", "unexpected argument 'run'")]
    [InlineData("--headless", "--headless needs --frames N or --seconds S")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames 0", "--frames: '0' is not a whole number")]
    [InlineData("--frames 1e3", "--frames: '1e3' is not a whole number")]
    [InlineData("--seconds -1", "--seconds: '-1' is not a number of seconds")]
    [InlineData("--seconds NaN", "--seconds: 'NaN' is not a number of seconds")]
    [InlineData("--frames 5 --seconds 1", "either --frames or --seconds")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--profile ../../etc", "--profile: '../../etc' is not a profile name")]
    [InlineData("--profile a_name_that_is_much_longer_than_32", "is not a profile name")]
    [InlineData("--size 540", "--size: '540' is not WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size: '10x10' is not WIDTHxHEIGHT")]
    [InlineData("--size 540x960x2", "is not WIDTHxHEIGHT")]
    [InlineData("--screenshot shot.bmp --frames 3", "is not the path of a .png file")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames N")]
    [InlineData("--screenshot shot.png --frames 3 --headless", "--screenshot needs the window")]
    [InlineData("--headless=yes --frames 3", "--headless takes no value")]
    [InlineData("--scene= --frames 3", "--scene needs a scene name")]
    [InlineData("--developer always", "--developer: 'always' is neither \"remember\" nor \"forget\"")]
    [InlineData("--developer --developer", "--developer is given more than once")]
    [InlineData("--developer-mode Fast", "--developer-mode: 'Fast' is not a mode")]
    [InlineData("--developer-mode", "--developer-mode needs a value")]
    [InlineData("--developer-online=y", "--developer-online takes no value")]
    [InlineData("--play 0", "--play: '0' is not a level from 1 to 1160")]
    [InlineData("--play 1161", "--play: '1161' is not a level")]
    [InlineData("--resize 900x600", "--resize: '900x600' is not WIDTHxHEIGHT@FRAME")]
    [InlineData("--resize 900x600@10,20x20@30", "--resize: '20x20@30' is not WIDTHxHEIGHT@FRAME")]
    [InlineData("--resize 900x600@0", "is not WIDTHxHEIGHT@FRAME")]
    [InlineData("--resize 900x600@10 --headless --frames 20", "--resize needs the window")]
    [InlineData("--tap 270,691", "--tap: '270,691' is not X,Y@FRAME")]
    [InlineData("--tap 270@5", "--tap: '270@5' is not X,Y@FRAME")]
    [InlineData("--tap 270,691@5;-3,4@9", "--tap: '-3,4@9' is not X,Y@FRAME")]
    [InlineData("--tap 270,691@0", "is not X,Y@FRAME")]
    [InlineData("--tap 270,691@5 --headless --frames 20", "--tap needs the window")]
    [InlineData("--frame-times --headless --frames 20", "--frame-times needs the window")]
    [InlineData("--frame-times --seconds 3", "--frame-times needs --frames N")]
    [InlineData("--frame-times=yes --frames 3", "--frame-times takes no value")]
    [InlineData("--time-from 300 --frames 600", "--time-from needs --frame-times")]
    [InlineData("--frame-times --frames 600 --time-from 600", "--time-from must come before the last of --frames")]
    [InlineData("--frame-times --frames 600 --time-from 0", "--time-from: '0' is not a frame")]
    [InlineData("--serial-frames --headless --frames 20", "--serial-frames needs the window")]
    [InlineData("--serial-frames=no", "--serial-frames takes no value")]
    [InlineData("--memory-report 0.5", "--memory-report: '0.5' is not a number of seconds from 1 to 3600")]
    [InlineData("--memory-report often", "--memory-report: 'often' is not a number of seconds")]
    [InlineData("--memory-report 60 --headless --frames 20", "--memory-report needs the window")]
    [InlineData("--autoplay classic", "--autoplay needs --headless")]
    [InlineData("--headless --autoplay levels", "--autoplay: 'levels' is not a table")]
    [InlineData("--headless --autoplay classic --frames 10", "leave out --frames and --seconds")]
    [InlineData("--headless --autoplay classic --levels 9-3", "--levels: '9-3' is not A-B or A")]
    [InlineData("--headless --autoplay classic --levels 1-1161", "--levels: '1-1161' is not A-B or A")]
    [InlineData("--headless --autoplay classic --tries 31", "--tries: '31' is not a whole number from 1 to 30")]
    [InlineData("--headless --autoplay classic --jobs 0", "--jobs: '0' is not a whole number from 1 to 64")]
    [InlineData("--headless --tries 2 --frames 5", "go with --autoplay TABLE")]
    public void Mistakes_are_named_in_the_error(string commandLine, string expectedError)
    {
        var options = HostOptions.Parse(Split(commandLine), out string error);
        // A refusal is a null result with the reason in the out parameter; no exception is
        // expected for any of these inputs.
        Assert.Null(options);
        // Rows may quote only part of the message, so wording around the quoted part can change
        // without breaking them.
        Assert.Contains(expectedError, error);
    }

    [Fact]
    public void The_autoplay_command_takes_its_table_range_tries_jobs_report_and_seed()
    {
        var options = HostOptions.Parse(Split("--headless --autoplay versus --levels 3-5 --tries 2 --jobs 4 --report out.txt --seed 9"), out string error);
        Assert.True(options is not null, error);
        // The constructor takes table, first, last, tries, seed, jobs and report, so seed 9 stands
        // before jobs 4 although the command line gives them the other way round.
        Assert.Equal(new AutoplayOptions("versus", 3, 5, 2, 9, 4, "out.txt"), options!.Autoplay);
        // A single number is a range of one level: "12" sets both First and Last to 12.
        var defaults = HostOptions.Parse(Split("--headless --autoplay classic --levels 12"), out _)!.Autoplay!;
        // What is not given falls back to 3 tries, seed 1, one job and no report path.
        Assert.Equal((12, 12, 3, 1, 1, null), (defaults.First, defaults.Last, defaults.Tries, defaults.Seed, defaults.Jobs, defaults.ReportPath));
        // Without --levels the range is the whole table, which the parallel jobs are handed in turn.
        Assert.Equal((1, 1160), HostOptions.Parse(Split("--headless --autoplay classic --jobs 4"), out _)!.Autoplay! is var c ? (c.First, c.Last) : default);
        // The full range depends on the table: 75 levels here against 1160 for classic. The var
        // pattern matches whatever it is given and serves to name the result inside the
        // expression, so the default branch is not reached.
        Assert.Equal((1, 75), HostOptions.Parse(Split("--headless --autoplay versus"), out _)!.Autoplay! is var v ? (v.First, v.Last) : default);
    }

    [Fact]
    public void A_resize_script_lists_its_steps_in_order()
    {
        var options = HostOptions.Parse(Split("--resize 1200x700@600,540x960@700 --frames 800"), out string error);
        Assert.True(options is not null, error);
        // The script writes the size first and the frame last, but WindowResize takes the frame
        // first: 1200x700@600 becomes (600, 1200, 700). The arrays are compared element by
        // element, so the order of the steps counts.
        Assert.Equal(new[] { new WindowResize(600, 1200, 700), new WindowResize(700, 540, 960) }, options.Resizes);
    }

    [Fact]
    public void A_tap_script_lists_its_presses_in_order()
    {
        // Presses are separated by semicolons, because the comma already stands between X and Y;
        // the steps of --resize are separated by commas.
        var options = HostOptions.Parse(Split("--tap 270,691@150;97,355@220 --frames 400"), out string error);
        Assert.True(options is not null, error);
        // As with resizes, the frame comes first: 270,691@150 becomes (150, 270, 691).
        Assert.Equal(new[] { new WindowTap(150, 270, 691), new WindowTap(220, 97, 355) }, options.Taps);
    }

    [Fact]
    public void Help_alone_asks_for_the_usage_text()
    {
        var options = HostOptions.Parse(new[] { "--help" }, out _);
        // Help counts as a successful parse, not as an error. Were the result null, the condition
        // would be null too, and Assert.True fails on that.
        Assert.True(options?.ShowHelp);
    }

    /// <summary>
    /// With no request the first registered name wins, so the order of registration matters. A
    /// requested name must match exactly, including case: "juego" does not find "Juego" and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "WindowCheck" }, "WindowCheck")]
    [InlineData(null, new[] { "Inicio", "Juego", "WindowCheck" }, "Inicio")]
    [InlineData("WindowCheck", new[] { "Inicio", "WindowCheck" }, "WindowCheck")]
    [InlineData("Juego", new[] { "Inicio", "Juego", "WindowCheck" }, "Juego")]
    [InlineData("juego", new[] { "Inicio", "Juego", "WindowCheck" }, null)]
    public void The_start_scene_is_the_one_asked_for_else_the_games_first(string? requested, string[] registered, string? expected)
    {
        var scene = StartScene.Choose(requested, registered, out string error);
        Assert.Equal(expected, scene);
        // The error lists the registered names in their order, so the user can see what could have
        // been asked for. Only the "juego" row gets here.
        if (expected is null) Assert.Contains("Inicio, Juego, WindowCheck", error);
    }

    [Fact]
    public void Without_game_scenes_the_window_check_is_the_start()
    {
        // Uses the host's own list of scenes in place of a made-up one, so a scene put ahead of
        // the window check there would show up here.
        Assert.Equal(WindowCheckScene.Name, StartScene.Choose(null, HostScenes.Names, out _));
    }

    /// <summary>
    /// The limit is reached when the count equals it, not one frame later: 30 frames allowed means
    /// false at 29 and true at 30.
    /// </summary>
    [Theory]
    [InlineData(30, null, 29, false)]
    [InlineData(30, null, 30, true)]
    [InlineData(null, 1f, 59, false)]
    [InlineData(null, 1f, 60, true)]
    public void A_run_stops_at_its_limit(int? frames, float? seconds, long framesRun, bool reached)
    {
        var limit = new RunLimit(frames, seconds);
        // Time is derived from the frame count at 60 a second. Dividing by 60.0 keeps the
        // fraction: 59 frames are about 0.983 s, short of the 1 s limit, and 60 frames are exactly
        // 1 s.
        Assert.Equal(reached, limit.IsReached(framesRun, framesRun / 60.0));
    }

    /// <summary>
    /// Empty pieces are dropped so that "" gives an empty array, the case of no arguments at all,
    /// and not one empty argument. Quotes have no meaning here, so a value in these rows cannot
    /// contain a space.
    /// </summary>
    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
