using NukoFarm.Desktop.Scenes;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Drawing;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The floor check in the real window: lawn, grass, honey, water, river, portal and uncovered stone cells each
// show their own picture where the set-up laid them, over tiles drawn with their borders.
public partial class WindowScreenshotTests
{
    /// <summary>Kinds of floor far enough apart in colour to be told apart on the screen.</summary>
    private static readonly string[] CheckedFloors = ["sugar3", "grass1", "grass2", "miel1", "water", "honeyBD", "moon", "portal"];

    // The portal's frames are one kind, and so are the uncovered pieces of all stones, which share one look.
    private static string FloorKind(string picture) =>
        picture.StartsWith("Sprites/portalExitDw", StringComparison.Ordinal) ? "portal"
        : picture.StartsWith("moon_", StringComparison.Ordinal) ? "moon"
        : picture.Replace("Sprites/", "", StringComparison.Ordinal);

    [Fact]
    public void The_window_shows_the_floor_check_with_each_floor_in_its_own_picture()
    {
        if (Shoot(FloorCheckScene.Name, "floor-check.png") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        var picture = new PictureStats(shot);
        var background = Colour.From(FloorCheckScene.Background);
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.02, $"{picture.ShareOf(Colour.IsPlaceholderMagenta):P1} of the frame is placeholder magenta");

        var floors = FloorLayout();
        Assert.True(floors.Count >= 8, $"only {floors.Count} floor cells of the checked kinds are drawn");
        var assets = RepositoryAssets.Catalog();
        var pictures = floors.GroupBy(f => FloorKind(f.Name))
            .ToDictionary(g => g.Key, g => Colour.AverageOpaque(PngImage.Read(assets.Sprite(g.First().Name).FullPath!), PowerAreaShare));
        var mismatches = new List<string>();
        foreach (var floor in floors)
        {
            var (seen, coverage) = picture.AverageOfNonBackground(floor.Area, background);
            var nearest = pictures.MinBy(p => p.Value.DistanceTo(seen)).Key;
            Say($"window test: {floor.Name,-22} at {floor.Area}: covers {coverage:P0}, drawn {seen}, nearest picture {nearest}");
            Assert.True(coverage > 0.25, $"{floor.Name} is missing at {floor.Area}");
            if (nearest != FloorKind(floor.Name)) mismatches.Add($"{floor.Name}: drawn {seen}, nearest picture is {nearest}");
        }
        Assert.True(mismatches.Count == 0, "floors drawn in another floor's picture:\n" + string.Join("\n", mismatches));
    }

    /// <summary>Where the floor check draws the checked floor pictures: the middle sixth of each cell.</summary>
    private static List<FruitArea> FloorLayout() =>
        DrawnAreas(FloorCheckScene.Build, FloorCheckScene.Name, i => i.Kind == DrawKind.Image && CheckedFloors.Contains(FloorKind(i.Name)), PowerAreaShare * 0.5f);
}
