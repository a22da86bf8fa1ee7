using Camera = NukoFarm.Platform.Scene.Camera;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Scene;

/// <summary>The main camera is the enabled orthographic camera of lowest depth on a shown object, the first in tree order on a tie.</summary>
public class MainCameraTests
{
    // Cameras in the order they are added, as name:depth with flags: p kept scene, x disabled, i hidden object,
    // s perspective. Objects are made in name order, so the tree's order is the names' order.
    [Theory]
    [InlineData("b:1 a:2", "b")]
    [InlineData("b:1 a:1", "a")]
    [InlineData("c:1 b:1 a:3", "b")]
    [InlineData("a:0x b:1", "b")]
    [InlineData("a:0i b:1", "b")]
    [InlineData("a:0s b:1", "b")]
    [InlineData("a:1 b:0p", "b")]
    [InlineData("b:1 a:1p", "b")]
    [InlineData("d:2 c:1p b:1p", "b")]
    [InlineData("a:0x b:0i", null)]
    public void The_main_camera_is_the_lowest_shown_orthographic_one_the_first_in_the_tree_on_a_tie(string cameras, string? main)
    {
        var engine = TestEngine.Create();
        var entries = cameras.Split(' ').Select(e => e.Split(':')).Select(p => (Name: p[0], Depth: p[1].TrimEnd('p', 'x', 'i', 's'), Flags: p[1])).ToList();
        var objects = entries.OrderBy(e => e.Name, StringComparer.Ordinal)
            .ToDictionary(e => e.Name, e => (e.Flags.Contains('p') ? engine.Scenes.Persistent : engine.Scenes.Active).CreateObject(e.Name));
        foreach (var (name, depth, flags) in entries)
        {
            var camera = objects[name].AddComponent(new Camera { Depth = float.Parse(depth), Orthographic = !flags.Contains('s') });
            camera.Enabled = !flags.Contains('x');
            if (flags.Contains('i')) objects[name].SetActive(false);
        }

        Assert.Equal(main, engine.MainCamera?.Owner.Name);
        if (main is null) return;
        // Once it is gone the next one is found.
        objects[main].SetActive(false);
        var rest = entries.Where(e => e.Name != main && !e.Flags.Any(f => f is 'x' or 'i' or 's')).ToList();
        var next = rest.Count == 0 ? null : rest.OrderBy(e => float.Parse(e.Depth)).ThenBy(e => e.Flags.Contains('p')).ThenBy(e => e.Name, StringComparer.Ordinal).First().Name;
        Assert.Equal(next, engine.MainCamera?.Owner.Name);
    }
}
