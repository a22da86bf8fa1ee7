using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using NukoFarm.Desktop.Hosting;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Video;
using NukoFarm.Game;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform.Time;
using Raylib_cs;

namespace NukoFarm.IntroVideo;

/// <summary>
/// The intro video, filmed in the game: the main scene of a returning player, its menus put away, the whole
/// farm shown as the intro shows it, the intro camera flown over it (an orbit, six legs, then an orbit about
/// the barn) while Jorvan plays the piano. Each frame of the stepped clock is read back from the window and
/// handed to ffmpeg, which encodes it as H.264 with the farm's tune as AAC.
/// </summary>
internal static class IntroRecording
{
    public const int Width = 720, Height = 1280, Rate = 30;
    public const float Seconds = 36f;
    public const string MusicFile = "sounds/LittleOriskaNew.wav";
    private const string Profile = "intro";

    // The tour: the orbit and the first leg share their time; the rest of the video orbits the barn.
    private const float Orbit = 5f, Leg1b = 4f, Leg2 = 4f, Leg3 = 4f, Leg4 = 4f, LegFinal = 4f;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            errors.WriteLine("usage: IntroVideo OUTPUT.mp4   (run under an X server; tools/IntroVideo/render.sh starts one)");
            return 2;
        }
        string target = Path.GetFullPath(args[0]);
        if (FfmpegTools.Find() is not { } tools)
        {
            errors.WriteLine("IntroVideo: " + FfmpegTools.MissingLine);
            return 1;
        }
        var assets = NukoFarm.Platform.Assets.AssetCatalog.FindAssetsRoot();
        if (assets is null)
        {
            errors.WriteLine("IntroVideo: the assets folder was not found (set NUKOFARM_ASSETS)");
            return 1;
        }
        string dataRoot = Path.Combine(Path.GetTempPath(), "nukofarm-intro-" + Environment.ProcessId);
        try
        {
            ReturningPlayer(dataRoot);
            return Film(tools, Path.Combine(assets, MusicFile), dataRoot, target, output, errors);
        }
        finally
        {
            try { Directory.Delete(dataRoot, recursive: true); } catch (IOException) { }
        }
    }

    // A player far into the game who has seen every talk, with the music off: the tune is put in by ffmpeg.
    private static void ReturningPlayer(string dataRoot)
    {
        using var store = SettingsStore.OpenProfile(dataRoot, Profile, new GameLog());
        foreach (var (key, value) in new[] { (StoredKeys.IntroShowed, "y"), (StoredKeys.personaje, "nuko"), (StoredKeys.abandonExplain_, "y"), (StoredKeys.orvikExplain_, "y"), (SoundManager.MusicONKey, "n") })
            store.SetString(key, value);
        foreach (var key in new[] { StoredKeys.nivelHighest, StoredKeys.nivel, StoredKeys.lives }) store.SetInt(key, 5);
        store.Save();
    }

    private static int Film(FfmpegTools tools, string music, string dataRoot, string target, TextWriter output, TextWriter errors)
    {
        var options = new HostOptions { Width = Width, Height = Height, Profile = Profile, Seed = 1 };
        using var session = GameSession.Open(options, GameClock.Stepped(1f / Rate), dataRoot, errors);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Nuko Farm intro");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("IntroVideo: no window could be opened (is DISPLAY set to an X server?)");
            return 1;
        }
        FrameRenderer? renderer = null;
        try
        {
            renderer = new FrameRenderer(session.Engine.Assets, session.Log);
            session.SetScreenSize(Width, Height);
            session.Start(new SilentAudioSink(), NukoGame.MainSceneName);
            var engine = session.Engine;
            for (int i = 0; i < 20 * Rate && !(engine.Scenes.Active.Name == NukoGame.MainSceneName && session.Game.ViewController.IsOnMainMenu); i++) engine.Frame();
            if (!session.Game.ViewController.IsOnMainMenu)
            {
                errors.WriteLine("IntroVideo: the game did not reach its main menu");
                return 1;
            }
            Stage(session.Game);

            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            string partial = target + ".part.mp4";
            using (var encoder = Encoder(tools, music, partial))
            {
                var pipe = encoder.StandardInput.BaseStream;
                var pixels = new byte[Width * Height * 4];
                for (int frame = 0; frame < Seconds * Rate; frame++)
                {
                    engine.Frame();
                    var list = engine.CollectDrawList();
                    Raylib.BeginDrawing();
                    renderer.Draw(engine, list);
                    Read(pixels);
                    Raylib.EndDrawing();
                    pipe.Write(pixels);
                }
                pipe.Close();
                encoder.WaitForExit();
                if (encoder.ExitCode != 0)
                {
                    errors.WriteLine($"IntroVideo: ffmpeg ended with code {encoder.ExitCode}");
                    return 1;
                }
            }
            File.Move(partial, target, overwrite: true);
            string hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(target)));
            File.WriteAllText(target + ".sha256", $"{hash}  {Path.GetFileName(target)}\n");
            output.WriteLine($"IntroVideo: {target}, {new FileInfo(target).Length} bytes, SHA-256 {hash}");
            return 0;
        }
        finally
        {
            session.Quit();
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The intro's scene on the main scene's farm: menus away, the whole farm and its cast out, the tour and the piano started.</summary>
    private static void Stage(NukoGame game)
    {
        var vc = game.ViewController;
        var pre = game.preLoaderManager;
        var farm = game.FarmScene;
        vc.PanelALL_MENUS?.SetActive(false);
        game.ViewController2.Vroid_1?.SetActive(false);
        vc.cam3D?.SetActive(false);
        vc.Farm3D?.SetActive(true);
        game.MyFarm.showAllForIntro();
        foreach (var member in pre.introCast) member?.SetActive(true);
        pre.FondoForIntro3D?.SetActive(true);
        // The board, its frame and the water round it wait behind the menu for a level; the intro has no board.
        foreach (var name in new[] { "Borde_Nuko_Farm", "BoardFrame", "Board", "CharactersShelf", "fondoWater", "fondoWaterQV" }) game.Engine.Scenes.Active.FindObject(name)?.SetActive(false);
        var camera = vc.camIntro ?? throw new InvalidOperationException("the main scene has no intro camera");
        camera.SetActive(true);
        var start = farm.referenceLevel1!;
        camera.Transform.Position = start.Transform.Position;
        camera.Transform.Rotation = start.Transform.Rotation;

        var scene = game.Engine.Scenes.Active;
        var root = vc.Farm3D!;
        SceneObject Waypoint(string name, Vector3 at, Vector3 lookAt)
        {
            var o = scene.CreateObject(name);
            o.Transform.Position = root.Transform.TransformPoint(at);
            o.Transform.LookAt(root.Transform.TransformPoint(lookAt));
            return o;
        }
        // Over the fields, past the lake, to Jorvan's corner, out over the creek, high across the front, and to the intro's last pose.
        var fields = Waypoint("introFields", new(36, 7, -22), new(28, 0, 0));
        var lake = Waypoint("introLake", new(4, 6, -44), new(16, 0, -26));
        var jorvan = Waypoint("introJorvan", new(-8, 5, -26), new(-20, 2, -10));
        var creek = Waypoint("introCreek", new(-46, 14, -20), new(0, 0, 10));
        var high = Waypoint("introHigh", new(40, 36, -10), new(0, 0, 10));
        pre.MoveOverSecondsCAM(Orbit, Leg1b, Leg2, Leg3, Leg4, LegFinal, fields, lake, jorvan, creek, high, farm.referenceFinal!, camera);
        var barn = farm.Find("BarnType1") ?? pre.referenceAroundIntro!;
        game.Engine.StartRoutine(game.FarmCamera, "introLastOrbit", OrbitAfter(game, 2 * Orbit + Leg1b + Leg2 + Leg3 + Leg4 + LegFinal, barn, camera));
        game.Engine.StartRoutine(pre, nameof(pre.JorvanPlaysPiano), pre.JorvanPlaysPiano());
    }

    private static System.Collections.IEnumerator OrbitAfter(NukoGame game, float seconds, SceneObject item, SceneObject camera)
    {
        yield return NukoFarm.Platform.Routines.Wait.ForSeconds(seconds);
        game.preLoaderManager.rotateAroundItemIntro(item, null, camera);
    }

    // The frame being drawn, top row first, as RGBA.
    private static unsafe void Read(byte[] pixels)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width != Width || image.Height != Height) throw new InvalidOperationException($"the window gave a {image.Width}x{image.Height} frame");
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Process Encoder(FfmpegTools tools, string music, string target)
    {
        var start = new ProcessStartInfo(tools.Ffmpeg) { RedirectStandardInput = true, UseShellExecute = false };
        string fadeAt = (Seconds - 2f).ToString(CultureInfo.InvariantCulture);
        foreach (var arg in new[]
                 {
                     "-v", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", Rate.ToString(CultureInfo.InvariantCulture), "-i", "pipe:0",
                     "-i", music, "-map", "0:v", "-map", "1:a",
                     // The tune starts as Jorvan's hands come down, and fades with the last orbit.
                     "-af", $"adelay={(int)(FarmVideo.PianoMusicAfter * 1000)}:all=1,afade=t=out:st={fadeAt}:d=2",
                     "-c:v", "libx264", "-preset", "slow", "-crf", "18", "-pix_fmt", "yuv420p", "-g", "60",
                     "-c:a", "aac", "-b:a", "160k", "-ac", "2", "-ar", "44100",
                     "-t", Seconds.ToString(CultureInfo.InvariantCulture), "-movflags", "+faststart", "-map_metadata", "-1", "-fflags", "+bitexact",
                     target,
                 })
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
