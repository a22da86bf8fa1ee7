using System.Numerics;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;

namespace NukoFarm.Desktop.Tests.RealWindow;

// Every farm item in the real window: a player owning the first variant of all 37 items opens the farm view in a
// landscape window and looks from its opening pose and from the far side. Where the same game headless puts each item on the screen,
// the window's picture must differ from the same view of the farm without its items.
public partial class WindowScreenshotTests
{
    private const int FarmLevel = 900;
    // The far side: six arrow steps of 30°.
    private const int TurnSteps = 6;
    private const int FarmFrames = 300;
    // A landscape window sees the farm widest.
    private const int FarmWidth = 960, FarmHeight = 540;

    private sealed record FarmPose(string Name, Dictionary<string, Area> Items, string Taps);

    [Fact]
    public void In_the_farm_view_every_farm_item_is_drawn_from_its_opening_pose_and_from_the_far_side()
    {
        var poses = FarmPoses();
        var missing = new List<string>();
        var seen = new HashSet<string>();
        foreach (var pose in poses)
        {
            if (ShootFarm($"farm-items-{pose.Name}.png", "100000", pose.Taps) is not { } full) return;
            var bare = ShootFarm($"farm-bare-{pose.Name}.png", FarmRecord.NoVariantOwned, pose.Taps)!;
            foreach (var (key, area) in pose.Items)
            {
                int changed = 0, all = 0;
                for (int y = area.Top; y < area.Bottom; y++)
                    for (int x = area.Left; x < area.Right; x++, all++)
                        if (!Colour.Of(full[x, y]).IsNear(Colour.Of(bare[x, y]), 24)) changed++;
                double share = all == 0 ? 0 : changed / (double)all;
                Say($"window test: {pose.Name} {key,-16} at {area}: {share:P0} of its box differs from the bare farm");
                // An item's box holds ground and sky round it: a tenth of it drawn is the item standing there.
                if (share >= 0.1 || changed >= 150) seen.Add(key);
                else missing.Add($"{key} in the {pose.Name} view at {area}: {share:P0} ({changed} pixels) differs from the bare farm");
            }
        }
        var never = FarmItems.All.Select(i => i.Key).Where(k => !seen.Contains(k)).ToList();
        Assert.True(never.Count == 0, $"farm items in neither view: {string.Join(", ", never)}");
        Assert.True(missing.Count == 0, "farm items in view but not drawn:\n" + string.Join("\n", missing));
    }

    private static void GiveFarm(SettingsStore store, string state)
    {
        store.SetString(StoredKeys.IntroShowed, "y");
        store.SetString(StoredKeys.abandonExplain_, "y");
        store.SetString(StoredKeys.orvikExplain_, "y");
        foreach (var key in new[] { StoredKeys.nivelHighest, StoredKeys.nivel }) store.SetInt(key, FarmLevel);
        store.SetInt(StoredKeys.lives, 5);
        foreach (int gift in ViewController.GiftLevels.Keys) store.SetString(ViewController.GiftKey(gift), "y");
        foreach (var item in FarmItems.All) store.SetString(item.Key, state);
    }

    /// <summary>The same game headless, for the same player: the taps that open the farm view and turn it, and where each item stands then.</summary>
    private static List<FarmPose> FarmPoses()
    {
        var screen = new Vector2(FarmWidth, FarmHeight);
        using var host = new HeadlessGame(screen: screen);
        GiveFarm(host.Settings, "100000");
        var game = host.Game;
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && game.ViewController.IsOnMainMenu, 30f),
            "the headless game did not reach its main menu");
        var farm = game.FarmScene;
        // The window loads its pictures as it goes: its presses come well after the headless menu stood.
        string Tap(SceneObject button, int frame)
        {
            var p = host.PixelOf(button);
            return $"{(int)p.X},{(int)p.Y}@{frame}";
        }
        // The same presses headless: the farm button, the watch-my-farm panel's farm button once it has slid in, the arrow.
        var opening = Tap(farm.buttonCamera!, 200);
        host.PressButton(farm.buttonCamera!);
        host.RunFrames(45);
        var watch = farm.panelWatchFarm!.FindDeep("watchFarm")!;
        opening += ";" + Tap(watch, 250);
        host.PressButton(watch);
        host.RunFrames(5);
        Assert.True(game.ViewController.camMyFarm!.ActiveSelf, "the presses did not open the farm view headless");
        var poses = new List<FarmPose> { new("opening", ItemAreas(host), opening) };
        var arrow = game.preLoaderManager.nextButton!;
        var turns = string.Join(';', Enumerable.Range(0, TurnSteps).Select(i => Tap(arrow, 270 + 4 * i)));
        for (int i = 0; i < TurnSteps; i++) host.PressButton(arrow);
        host.RunFrames(2);
        poses.Add(new FarmPose("far-side", ItemAreas(host), opening + ";" + turns));
        return poses;
    }

    /// <summary>Each shown item's box on the screen through the farm camera, cut to the window; items out of view are left out.</summary>
    private static Dictionary<string, Area> ItemAreas(HeadlessGame host)
    {
        var camera = host.Game.ViewController.camMyFarm!.GetComponent<Camera>()!;
        var screen = host.Engine.ScreenSize;
        var areas = new Dictionary<string, Area>();
        foreach (var item in FarmItems.All)
        {
            var models = item.Objects.Select(n => host.Game.FarmScene.Find(n)).Where(o => o is { ActiveInHierarchy: true })
                .SelectMany(o => o!.GetComponentsInChildren<Model3D>()).ToList();
            var corners = models.SelectMany(Corners).Where(w => Visibility.Sees(camera, w, screen) || InFront(camera, w))
                .Select(w => camera.WorldToScreen(w, screen)).ToList();
            if (corners.Count == 0) continue;
            int left = (int)Math.Clamp(corners.Min(c => c.X), 0, screen.X), right = (int)Math.Clamp(corners.Max(c => c.X), 0, screen.X);
            int top = (int)Math.Clamp(corners.Min(c => c.Y), 0, screen.Y), bottom = (int)Math.Clamp(corners.Max(c => c.Y), 0, screen.Y);
            // The farm view's own buttons and texts stand over the farm in both pictures alike.
            if (right - left >= 4 && bottom - top >= 4) areas[item.Key] = new Area(left, top, right, bottom);
        }
        return areas;
    }

    private static bool InFront(Camera camera, Vector3 world) =>
        Vector3.Transform(world - camera.Owner.Transform.Position, Quaternion.Inverse(camera.Owner.Transform.Rotation)).Z > camera.Near;

    private static IEnumerable<Vector3> Corners(Model3D model)
    {
        var t = model.Owner.Transform;
        var half = model.BoundsSize / 2;
        for (int corner = 0; corner < 8; corner++)
            yield return t.TransformPoint(model.BoundsCenter + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y,
                (corner & 4) == 0 ? -half.Z : half.Z));
    }

    /// <summary>The main scene for a player whose every farm item stands in the given state, pressed through to the farm view.</summary>
    private PngImage? ShootFarm(string keptName, string state, string taps) =>
        ShootMainScene(keptName, FarmWidth, FarmHeight, FarmFrames, taps, store => GiveFarm(store, state));
}
