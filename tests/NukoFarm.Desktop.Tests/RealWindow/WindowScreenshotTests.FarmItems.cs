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
// the window's picture must differ from the same view of the farm without its items, and each variant of an item from
// its other variants.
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
        var poses = FarmPoses(store => GiveFarm(store, "100000"));
        var missing = new List<string>();
        var seen = new HashSet<string>();
        foreach (var pose in poses)
        {
            if (ShootFarm($"farm-items-{pose.Name}.png", store => GiveFarm(store, "100000"), pose.Taps) is not { } full) return;
            var bare = ShootFarm($"farm-bare-{pose.Name}.png", store => GiveFarm(store, FarmRecord.NoVariantOwned), pose.Taps)!;
            foreach (var (key, area) in pose.Items)
            {
                var (share, changed) = Differing(full, bare, area);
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

    // The variants of one item stand in one place and differ clearly in shape and colour: in the box round both, two
    // variants differ over this share of it. The benches, the least apart, differ over 12 %; benches of one colour, one
    // pair with backs and one without, over 6 %.
    private const double VariantsApart = 0.08;

    [Fact]
    public void In_the_farm_view_the_variants_of_one_farm_item_are_told_apart()
    {
        var several = FarmItems.All.Where(i => i.Objects.Count > 1).ToList();
        // Variant v of every item at once, from the poses that see the items having it, the opening pose first.
        var shots = new Dictionary<(int Variant, string Pose), FarmPose>();
        var pictures = new Dictionary<(int Variant, string Pose), PngImage>();
        for (int v = 0; v < several.Max(i => i.Objects.Count); v++)
        {
            int variant = v;
            void Give(SettingsStore store) => GiveVariant(store, variant);
            var seen = new HashSet<string>();
            foreach (var pose in FarmPoses(Give))
            {
                if (several.Where(i => i.Objects.Count > v && pose.Items.ContainsKey(i.Key)).Count(i => seen.Add(i.Key)) == 0) continue;
                if (ShootFarm($"farm-variant{v + 1}-{pose.Name}.png", Give, pose.Taps) is not { } picture) return;
                (shots[(v, pose.Name)], pictures[(v, pose.Name)]) = (pose, picture);
            }
        }
        var alike = new List<string>();
        foreach (var item in several)
            for (int a = 0; a < item.Objects.Count; a++)
                for (int b = a + 1; b < item.Objects.Count; b++)
                {
                    var pose = shots.Keys.Where(k => k.Variant == a).Select(k => k.Pose)
                        .FirstOrDefault(p => shots.ContainsKey((b, p)) && shots[(a, p)].Items.ContainsKey(item.Key) && shots[(b, p)].Items.ContainsKey(item.Key));
                    if (pose is null)
                    {
                        alike.Add($"{item.Key}: variants {a + 1} and {b + 1} are never in one view");
                        continue;
                    }
                    var (one, other) = (shots[(a, pose)].Items[item.Key], shots[(b, pose)].Items[item.Key]);
                    var box = new Area(Math.Min(one.Left, other.Left), Math.Min(one.Top, other.Top), Math.Max(one.Right, other.Right), Math.Max(one.Bottom, other.Bottom));
                    var (share, changed) = Differing(pictures[(a, pose)], pictures[(b, pose)], box);
                    Say($"window test: {pose} {item.Key,-14} variants {a + 1} and {b + 1} at {box}: {share:P0} of the box differs");
                    if (share < VariantsApart) alike.Add($"{item.Key}: variants {a + 1} and {b + 1} differ over {share:P0} ({changed} pixels) of {box}");
                }
        Assert.True(alike.Count == 0, "variants of one farm item not told apart in the window:\n" + string.Join("\n", alike));
    }

    // Every item having a variant v shows it (a '1' at its place) and owns no other; the rest show their first.
    private static void GiveVariant(SettingsStore store, int v)
    {
        GiveFarm(store, "100000");
        foreach (var item in FarmItems.All.Where(i => i.Objects.Count > v)) store.SetString(item.Key, new string('0', v) + "1" + new string('0', 5 - v));
    }

    private static (double Share, int Changed) Differing(PngImage one, PngImage other, Area box)
    {
        int changed = 0, all = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++, all++)
                if (!Colour.Of(one[x, y]).IsNear(Colour.Of(other[x, y]), 24)) changed++;
        return (all == 0 ? 0 : changed / (double)all, changed);
    }

    private static void GiveFarm(SettingsStore store, string state) => ReturningFarm.GiveWhole(store, state, FarmLevel);

    /// <summary>The same game headless, for the same player: the taps that open the farm view and turn it, and where each item stands then.</summary>
    private static List<FarmPose> FarmPoses(Action<SettingsStore> giveFarm)
    {
        var screen = new Vector2(FarmWidth, FarmHeight);
        using var host = new HeadlessGame(screen: screen);
        giveFarm(host.Settings);
        var game = host.Game;
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && game.ViewController.IsOnMainMenu, 30f),
            "the headless game did not reach its main menu");
        // The window loads its pictures as it goes: its presses come well after the headless menu stood.
        static string Tap(Vector2 p, int frame) => $"{(int)p.X},{(int)p.Y}@{frame}";
        // The same presses headless: the farm button, the watch-my-farm panel's farm button once it has slid in, the arrow.
        var (farmButton, watchFarm) = ReturningFarm.OpenFarmView(host);
        var opening = Tap(farmButton, 200) + ";" + Tap(watchFarm, 250);
        Assert.True(game.ViewController.camMyFarm!.ActiveSelf, "the presses did not open the farm view headless");
        var poses = new List<FarmPose> { new("opening", ItemAreas(host), opening) };
        var arrow = game.preLoaderManager.nextButton!;
        var turns = string.Join(';', Enumerable.Range(0, TurnSteps).Select(i => Tap(host.PixelOf(arrow), 270 + 4 * i)));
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

    /// <summary>The main scene for a player given this farm, pressed through to the farm view.</summary>
    private PngImage? ShootFarm(string keptName, Action<SettingsStore> giveFarm, string taps) =>
        ShootMainScene(keptName, FarmWidth, FarmHeight, FarmFrames, taps, giveFarm);
}
