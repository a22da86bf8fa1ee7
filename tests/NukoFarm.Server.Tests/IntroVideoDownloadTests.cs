using System.Security.Cryptography;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;
using NukoFarm.Testing;

using NukoFarm.Server.Intro;

namespace NukoFarm.Server.Tests;

/// <summary>The intro video's download against our server: what takes the file's name and what goes to the fallback.</summary>
public class IntroVideoDownloadTests
{
    /// <summary>An MP4-looking body of the given size, its bytes told apart by <paramref name="fill"/>.</summary>
    private static byte[] Video(int size, byte fill)
    {
        var bytes = new byte[size];
        Array.Fill(bytes, fill);
        "\0\0\0\u0020ftypisom"u8.ToArray().CopyTo(bytes, 0);
        return bytes;
    }

    private static string Hash(byte[] b) => Convert.ToHexStringLower(SHA256.HashData(b));

    private sealed class Run : IAsyncDisposable
    {
        public readonly string Folder = Directory.CreateTempSubdirectory("nukofarm-intro-").FullName;
        public LoopbackServer Server = null!;
        public HeadlessGame Host = null!;
        public readonly byte[] Primary, Fallback;
        /// <summary>What the download told the intro's marker: true for a kept primary, false for a kept fallback.</summary>
        public readonly List<bool> Marker = new();

        public Run(int primarySize)
        {
            Primary = Video(primarySize, 1);
            Fallback = Video(1_200_000, 2);
        }

        public async Task<Run> Start(params string[] args)
        {
            File.WriteAllBytes(Path.Combine(Folder, "primary.mp4"), Primary);
            File.WriteAllBytes(Path.Combine(Folder, "fallback.mp4"), Fallback);
            return await Serve(["--Intro:PrimaryPath=" + Path.Combine(Folder, "primary.mp4"), "--Intro:VideoPath=" + Path.Combine(Folder, "fallback.mp4"), .. args]);
        }

        /// <summary>The server with these settings only; without a video path it serves the committed video.</summary>
        public async Task<Run> Serve(string[] args)
        {
            Server = await LoopbackServer.StartAsync(args);
            Host = new HeadlessGame();
            Host.Engine.UseHttp(new ServiceAddresses(Host.DataFolder, Host.Log, n => n == "NUKOFARM_SERVICE_INTRO" ? Server.Address : null));
            Directory.CreateDirectory(Host.DataFolder);
            return this;
        }

        public string Final => Path.Combine(Host.DataFolder, IntroVideoDownload.FileName);
        public string Part => Path.Combine(Host.DataFolder, IntroVideoDownload.PartFileName);

        /// <summary>Runs the download to its end; every frame the final name holds nothing or exactly <paramref name="allowed"/>.</summary>
        public void Download(byte[]? allowed)
        {
            var routine = Host.Engine.StartRoutine(this, "download", Host.Game.IntroVideoDownload.DownloadVideoIntro(Marker.Add));
            var until = DateTime.UtcNow.AddSeconds(30);
            while (routine.IsRunning)
            {
                Assert.True(DateTime.UtcNow < until, "the download never ended");
                Host.Engine.Frame();
                if (File.Exists(Final)) Assert.Equal(allowed, File.ReadAllBytes(Final));
                Thread.Sleep(1);
            }
        }

        public async ValueTask DisposeAsync()
        {
            Host?.Dispose();
            if (Server is not null) await Server.DisposeAsync();
            Directory.Delete(Folder, recursive: true);
        }
    }

    public static TheoryData<string, int, string, bool> Primaries => new()
    {
        // mode, primary size, hash of, primary kept
        { "", 999_998, "fallback", false },
        { "", 999_999, "primary", true },
        { "html", 1_100_000, "fallback", false },
        { "error", 1_100_000, "fallback", false },
        { "", 1_100_000, "fallback", false },     // the primary is not the expected video
        { "stall", 1_100_000, "fallback", false },
        { "", 1_100_000, "", true },              // no hash known: an MP4 above the threshold does
        { "", 999_998, "", false },               // no hash known: the threshold alone refuses it
        { "", 999_999, "", true },
    };

    [Theory]
    [MemberData(nameof(Primaries))]
    public async Task A_primary_that_fails_a_check_goes_to_the_fallback_and_only_a_checked_file_takes_the_name(string mode, int size, string hashOf, bool primaryKept)
    {
        await using var run = await new Run(size).Start("--Intro:PrimaryMode=" + mode);
        run.Host.Game.IntroVideoDownload.UseExpectedSha256(hashOf switch { "primary" => Hash(run.Primary), "fallback" => Hash(run.Fallback), _ => "" });
        // Only the stalled primary gets the short limit: a busy machine may pause a sound body for a second.
        if (mode == "stall") run.Host.Game.IntroVideoDownload.UseStallLimit(TimeSpan.FromSeconds(1));
        var expected = primaryKept ? run.Primary : run.Fallback;
        run.Download(expected);
        Assert.Equal(expected, File.ReadAllBytes(run.Final));
        Assert.False(File.Exists(run.Part));
        // "Saved" is said of the primary only once it was checked and kept.
        Assert.Equal([primaryKept], run.Marker);
        Assert.Equal(primaryKept, run.Host.Log.Recent.Any(l => l.Contains("File Saved!", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Both_failing_leave_no_file_and_no_part()
    {
        await using var run = await new Run(1_100_000).Start("--Intro:PrimaryMode=html", "--Intro:Token=00000000-0000-0000-0000-000000000000");
        run.Download(null);
        Assert.False(File.Exists(run.Final));
        Assert.False(File.Exists(run.Part));
        Assert.Empty(run.Marker);
    }

    [Fact]
    public async Task A_checked_file_in_place_is_kept()
    {
        await using var run = await new Run(1_100_000).Start();
        var there = Video(1_000_500, 9);
        File.WriteAllBytes(run.Final, there);
        run.Download(there);
        Assert.Equal(there, File.ReadAllBytes(run.Final));
    }

    [Fact]
    public async Task A_wrong_token_is_refused()
    {
        await using var run = await new Run(100).Start();
        using var http = new HttpClient();
        var wrong = await http.GetAsync(run.Server.Url($"/v0/b/{IntroVideoRoutes.DefaultBucket}/o/{IntroVideoRoutes.DefaultObject}?alt=media&token=00000000-0000-0000-0000-000000000000"));
        Assert.Equal(403, (int)wrong.StatusCode);
        var right = await http.GetAsync(run.Server.Url("/" + IntroVideoDownload.FallbackPath));
        Assert.Equal(("video/mp4", run.Fallback.Length), (right.Content.Headers.ContentType!.MediaType, (int)right.Content.Headers.ContentLength!));
    }

    public static TheoryData<string, bool> Settings => new()
    {
        { "", true },                                      // the committed video's SHA-256
        { "none", true },                                  // any MP4
        { new string('a', 64), false },                    // another video is expected
        { "not a hash", true },                            // said, and the committed video's SHA-256 taken
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public async Task The_server_serves_the_committed_video_and_the_game_expects_its_hash_unless_the_settings_name_another(string setting, bool kept)
    {
        string committed = RepositoryVideo();
        Assert.Equal(IntroVideoDownload.CommittedSha256, Hash(File.ReadAllBytes(committed)));
        Assert.Equal(IntroVideoDownload.CommittedSha256, File.ReadAllText(committed + ".sha256").Split(' ')[0]);
        await using var run = await new Run(100).Serve([]);
        run.Host.Engine.Settings.SetString(IntroVideoDownload.Sha256Setting, setting);
        var video = File.ReadAllBytes(committed);
        run.Download(kept ? video : null);
        Assert.Equal(kept, File.Exists(run.Final));
        if (kept) Assert.Equal(video, File.ReadAllBytes(run.Final));
        Assert.False(File.Exists(run.Part));
    }

    private static string RepositoryVideo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "video", IntroVideoDownload.FileName);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("the committed intro video was not found above " + AppContext.BaseDirectory);
    }
}
