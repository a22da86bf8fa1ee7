/*
 * Runs the decoder and the video player against real ffmpeg processes, on clips and broken files
 * written to a temporary folder. The decoder tests probe a clip first, hand the facts to
 * FfmpegDecoder, then poll it with frame indices they choose, so the clip's timing is driven by
 * the test and not by a clock. The player tests go through Prepare and Play and look at IsPlaying
 * and the log, or ask OpensAsMp4 directly. Tests that need ffmpeg are skipped on a machine without
 * it.
 */
using System.Diagnostics;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Desktop.Video;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Tests.Video;

/// <summary>
/// The desktop's decoder on clips ffmpeg makes from its test sources: every frame comes whole at the file's size,
/// the sound comes as the PCM the audio stream takes, and a file or a machine that cannot play gives a player that
/// is not playing.
/// </summary>
public class FfmpegDecoderTests : IDisposable
{
    private const int Width = 320, Height = 240, Rate = 25;
    private const double Seconds = 2;
    // A guard against a hung pipe, not a measure of speed.
    private static readonly TimeSpan Ceiling = TimeSpan.FromMinutes(1);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own folder
    /// and file names may repeat between tests.
    /// </summary>
    private readonly TempFolder _folder = new();

    [FfmpegFact]
    public void A_two_second_clip_gives_its_frames_at_their_size_and_its_sound()
    {
        string clip = _folder.File("bars.mp4");
        TestClips.Make(clip, "testsrc", Width, Height, Rate, Seconds);
        // Find gives null when the tools are absent, but the attribute has then already skipped
        // the test.
        var tools = FfmpegTools.Find()!;
        var facts = VideoProbe.Read(tools, clip, out string reason);
        Assert.True(facts is not null, reason);
        Assert.Equal((Width, Height, true), (facts.Width, facts.Height, facts.HasSound));
        Assert.Equal(Rate, facts.FramesPerSecond, 3);

        using var decoder = new FfmpegDecoder(tools, clip, facts, withSound: true, new GameLog());
        Assert.Equal(Width * Height * 4, decoder.FrameBytes);
        var frames = new List<int>();
        long soundBytes = 0;
        var sound = new byte[8192];
        var watch = Stopwatch.StartNew();
        int brightest = 0;
        while (!(decoder.PictureFinished && decoder.SoundFinished))
        {
            Assert.True(watch.Elapsed < Ceiling, $"the decoder stalled after {frames.Count} frames and {soundBytes} bytes of sound");
            // The number of frames taken so far is also the index of the next one, so asking with
            // it makes exactly that frame due, however slowly the loop runs.
            if (decoder.TakeDue(frames.Count, out int dropped) is { } frame)
            {
                // Taken one by one as each falls due, none is passed over.
                Assert.Equal(0, dropped);
                Assert.Equal(decoder.FrameBytes, frame.Pixels.Length);
                frames.Add(frame.Index);
                // Each pixel is four bytes with alpha last. Alpha is left out because its 255
                // would pass the brightness check even for a black picture.
                brightest = Math.Max(brightest, frame.Pixels.Where((_, i) => i % 4 != 3).Max());
                // Every 997th pixel is sampled, 78 of the 76,800, which keeps the check cheap on
                // each frame.
                Assert.All(Enumerable.Range(0, Width * Height).Where(p => p % 997 == 0), p => Assert.Equal(255, frame.Pixels[p * 4 + 3]));
                // The buffer goes back to the decoder here, so every look at the pixels has to
                // come before this call.
                decoder.Return(frame.Pixels);
            }
            soundBytes += decoder.ReadSound(sound);
            Thread.Sleep(1);
        }
        Assert.False(decoder.Failed);
        // 25 frames a second for 2 seconds is 50, so 48 to 52 pass; the encoder may end the clip
        // slightly early or late.
        Assert.InRange(frames.Count, Rate * Seconds - 2, Rate * Seconds + 2);
        Assert.Equal(Enumerable.Range(0, frames.Count), frames);
        Assert.True(brightest > 200, "the frames are dark: the picture did not come through");
        // The bytes that the clip's length should give at the decoder's output rate; a tenth
        // either way is allowed for the padding and trimming of AAC.
        long expected = (long)(Seconds * FfmpegDecoder.SampleRate * FfmpegDecoder.BytesPerSoundFrame);
        Assert.InRange(soundBytes, expected * 9 / 10, expected * 11 / 10);
    }

    [FfmpegFact]
    public void Frames_the_game_was_too_slow_for_are_passed_over_and_counted()
    {
        string clip = _folder.File("late.mp4");
        TestClips.Make(clip, "testsrc", Width, Height, Rate, Seconds);
        var tools = FfmpegTools.Find()!;
        var facts = VideoProbe.Read(tools, clip, out _)!;
        using var decoder = new FfmpegDecoder(tools, clip, facts, withSound: false, new GameLog());
        var watch = Stopwatch.StartNew();
        while (decoder.FramesRead < 4 && !decoder.PictureFinished) Assert.True(watch.Elapsed < Ceiling, "no frames came");
        // Four frames wait in the queue; at frame 3's time the newest due is shown and the three before it are passed over.
        var shown = decoder.TakeDue(3, out int dropped);
        Assert.Equal((3, 3), (shown!.Value.Index, dropped));
        // A frame is given out once: asking again at the same time gives nothing, as frame 4 is
        // not yet due.
        Assert.Null(decoder.TakeDue(3, out _));
    }

    [FfmpegTheory]
    [InlineData("noise")]
    [InlineData("missing")]
    [InlineData("text")]
    public void A_file_that_cannot_be_decoded_leaves_the_player_not_playing(string kind)
    {
        // For "missing" neither branch below writes anything, so the player gets a path with no
        // file behind it.
        string file = _folder.File(kind + ".mp4");
        if (kind == "noise") Noise(file);
        if (kind == "text") File.WriteAllText(file, "<html><body>Not found</body></html>");
        var log = new GameLog(enabled: true);
        using var player = new FfmpegVideoPlayer(log, FfmpegTools.Find(), withSound: false) { Url = file };
        player.Prepare();
        player.Play();
        player.Pump();
        Assert.False(player.IsPlaying, kind);
        Assert.Contains(log.Recent, l => l.Contains("does not play", StringComparison.Ordinal));
    }

    [FfmpegFact]
    public void Without_ffmpeg_on_the_path_a_good_file_does_not_play_and_the_player_says_why_once()
    {
        string clip = _folder.File("clip.mp4");
        TestClips.Make(clip, "testsrc", Width, Height, Rate, 1);
        // Together these two lines show that the null comes from the search path passed in, not
        // from a machine that lacks ffmpeg.
        Assert.Null(FfmpegTools.Find(""));
        Assert.NotNull(FfmpegTools.Find());
        var log = new GameLog(enabled: true);
        using var player = new FfmpegVideoPlayer(log, FfmpegTools.Find(""), withSound: false) { Url = clip };
        player.Prepare();
        player.Play();
        // The second Play is there to show that the message is not repeated; Assert.Single below
        // fails on two lines as well as on none.
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Single(log.Recent, l => l.Contains(FfmpegTools.MissingLine, StringComparison.Ordinal));
    }

    [FfmpegFact]
    public void Only_a_file_that_opens_as_an_mp4_with_a_picture_passes_the_download_s_check()
    {
        string clip = _folder.File("clip.mp4"), forged = _folder.File("forged.mp4"), other = _folder.File("clip.mkv");
        TestClips.Make(clip, "testsrc", Width, Height, Rate, 1);
        // ffmpeg picks the container from the file's extension, so this clip has a sound picture
        // but sits in Matroska.
        TestClips.Make(other, "testsrc", Width, Height, Rate, 1);
        // The first box of an MP4 and then noise: what a check of the first bytes alone lets through.
        Noise(forged);
        // OpenWrite does not truncate: only the first 12 bytes are replaced and the noise after
        // them stays.
        using (var file = File.OpenWrite(forged)) file.Write("\0\0\0\u0020ftypisom"u8);
        using var player = new FfmpegVideoPlayer(new GameLog(), FfmpegTools.Find(), withSound: false);
        Assert.Equal((true, false, false), (player.OpensAsMp4(clip), player.OpensAsMp4(forged), player.OpensAsMp4(other)));
        using var without = new FfmpegVideoPlayer(new GameLog(), FfmpegTools.Find(""), withSound: false);
        // Without the tools the answer is null rather than false: the file could not be checked,
        // which is not the same as failing the check.
        Assert.Null(without.OpensAsMp4(clip));
    }

    private static void Noise(string path)
    {
        var bytes = new byte[64 * 1024];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => _folder.Dispose();
}
