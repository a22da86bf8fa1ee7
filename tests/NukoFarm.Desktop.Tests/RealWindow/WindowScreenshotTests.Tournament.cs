using System.Numerics;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game;
using NukoFarm.Game.Versus.Tournament;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The tournament's bracket in the real window: a returning player presses the versus button and the
// tournament, and the pre-level panel shows sixteen plates of the first stage with only the player's tinted.
public partial class WindowScreenshotTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_tournament_button_shows_the_bracket_with_only_the_player_s_plate_tinted(int width, int height)
    {
        var map = new LayerMap(width, height);
        // The versus button under the main menu's play, then the tournament button of the versus menu, right of
        // One Game under the computer's heading.
        var taps = string.Join(';', map.Tap(new Vector2(0, -3.2f), 150), map.Tap(new Vector2(1.07f, 0.68f), 200));
        if (ShootReturningPlayer($"tournament-{width}x{height}.png", width, height, 300, taps) is not { } shot) return;

        var tint = Colour.From(KnockOut.ColorNames);
        var white = Colour.From(Platform.Scene.Rgba.White);
        var tinted = new List<int>();
        for (int plate = 1; plate <= KnockOut.PlateCount; plate++)
        {
            // The plate's right end, clear of its name: the first stage in the outer columns, the rest further in.
            var (centre, halfWidth) = PlateInLayer(plate);
            var p = map.Pixel(centre + new Vector2(Math.Sign(centre.X) * (halfWidth - 0.07f), 0));
            var seen = Colour.Of(shot[(int)p.X, (int)p.Y]);
            if (seen.IsNear(tint, 30)) tinted.Add(plate);
            else if (plate > 16) Assert.True(seen.IsNear(white, 30), $"the empty plate {plate} is {seen}, not white");
        }
        Say($"window test: tinted plates {string.Join(",", tinted)}");
        Assert.Single(tinted);
        Assert.InRange(tinted[0], 1, 16);
    }

    /// <summary>Where the bracket lays a plate of the first four columns on the screen layer, with half its width.</summary>
    private static (Vector2 Centre, float HalfWidth) PlateInLayer(int plate)
    {
        const float panelY = 0.65f;
        if (plate <= 16)
        {
            int row = (plate - 1) % 8;
            return (new Vector2(plate <= 8 ? -2.15f : 2.15f, panelY + 1.05f - 0.3f * row), 0.39f);
        }
        if (plate <= 24)
        {
            int row = (plate - 17) % 4;
            return (new Vector2(plate <= 20 ? -1.35f : 1.35f, panelY + 1.05f - 0.15f - 0.6f * row), 0.33f);
        }
        if (plate <= 28)
        {
            int row = (plate - 25) % 2;
            return (new Vector2(plate <= 26 ? -0.66f : 0.66f, panelY + 1.05f - 0.45f - 1.2f * row), 0.28f);
        }
        return (new Vector2(0.0001f, panelY + plate switch { 29 => 0.55f, 30 => -0.55f, _ => 0f }), 0.3f);
    }

    /// <summary>The main scene for a player past level 5 who has seen the intro and chosen a character, shot after <paramref name="frames"/>.</summary>
    /// <param name="profileFolder">Given the profile's folder before the run, to put files there.</param>
    private PngImage? ShootReturningPlayer(string keptName, int width, int height, int frames, string taps, string[]? more = null, Action<string>? profileFolder = null) =>
        ShootMainScene(keptName, width, height, frames, taps, store =>
        {
            store.SetString(StoredKeys.IntroShowed, "y");
            store.SetString(StoredKeys.personaje, "nuko");
            store.SetString(StoredKeys.abandonExplain_, "y");
            foreach (var key in new[] { StoredKeys.nivelHighest, StoredKeys.nivel }) store.SetInt(key, 5);
            store.SetInt(StoredKeys.lives, 5);
        }, more, profileFolder);

    /// <summary>The main scene in the window for the player the profile is given, pressed as the taps say and shot after <paramref name="frames"/>.</summary>
    private PngImage? ShootMainScene(string keptName, int width, int height, int frames, string taps, Action<SettingsStore> giveProfile, string[]? more = null, Action<string>? profileFolder = null)
    {
        if (_display.Display is null)
        {
            // Says there is no window, and fails unless running without one is accepted.
            Shoot(keptName, "--frames", "1");
            return null;
        }
        var data = new TempFolder();
        _folders.Add(data);
        using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
        {
            giveProfile(store);
            store.Save();
            profileFolder?.Invoke(Path.GetDirectoryName(SettingsStore.ProfileDatabasePath(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile))!);
        }
        string shotPath = data.File("window.png");
        var result = DesktopProcess.Run(
            ["--scene", NukoGame.MainSceneName, "--screenshot", shotPath, "--frames", frames.ToString(), "--size", $"{width}x{height}",
                .. taps.Length > 0 ? new[] { "--tap", taps } : [], .. more ?? []],
            data.Path, new Dictionary<string, string?> { ["DISPLAY"] = _display.Display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        Assert.True(result.ExitCode == 0 && File.Exists(shotPath), "the window run failed: " + result);
        var errorLines = ErrorLogLines(data.Path).Where(l => l.Contains(" error: ", StringComparison.Ordinal)).ToList();
        Assert.True(errorLines.Count == 0, "the window run wrote errors to its error log:\n" + string.Join("\n", errorLines));
        File.Copy(shotPath, Path.Combine(AppContext.BaseDirectory, keptName), overwrite: true);
        return PngImage.Read(shotPath);
    }
}
