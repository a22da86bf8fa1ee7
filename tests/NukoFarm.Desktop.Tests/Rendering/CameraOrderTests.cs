/*
 * Builds small camera trees in an engine's active and persistent scenes and checks the order in
 * which CameraOrder.Fill returns them. Each case is a build action plus the expected owner names
 * joined by spaces, so a camera that is missing, extra or misplaced changes the string. The order
 * compares depth first, then active scene before kept scene, then place in the tree.
 */
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

public class CameraOrderTests
{
    /// <summary>
    /// Returns the camera, not its object, so a case can switch it off directly or reach its object
    /// through Owner.
    /// </summary>
    private static Camera Add(Scene scene, string name, float depth, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        return o.AddComponent(new Camera { Depth = depth });
    }

    /// <summary>Each case builds cameras in the active scene and the kept one and names the order they are drawn in.</summary>
    public static TheoryData<string, Action<Scene, Scene>, string> Cases => new()
    {
        { "by depth", (active, _) => { Add(active, "a", 2); Add(active, "b", 0); Add(active, "c", 1); }, "b c a" },
        {
            "disabled, hidden and destroyed cameras are left out", (active, _) =>
            {
                // The left-out cameras have depths 0 to 3, below the 4 of "shown", so one kept by
                // mistake would appear before it.
                Add(active, "off", 0).Enabled = false;
                Add(active, "hidden", 1).Owner.SetActive(false);
                var box = active.CreateObject("box");
                Add(active, "inHiddenBox", 2, box);
                // Only the parent is switched off here: the camera and its own object are left as
                // they were.
                box.SetActive(false);
                Add(active, "gone", 3).Owner.Destroy();
                Add(active, "shown", 4);
            },
            "shown"
        },
        {
            "equal depths keep the tree's order whatever order the cameras came in", (active, _) =>
            {
                var first = active.CreateObject("first");
                var second = active.CreateObject("second");
                // The second object gets its camera first, so "first second" can come only from
                // the tree, not from the order of adding.
                second.AddComponent(new Camera { Depth = 1 });
                first.AddComponent(new Camera { Depth = 1 });
                Add(active, "back", 0);
            },
            "back first second"
        },
        {
            "at equal depth the active scene's camera comes before the kept scene's", (active, kept) =>
            {
                Add(kept, "keptCamera", 0);
                Add(active, "activeCamera", 0);
                // Depth -1 puts a kept camera ahead of the active scene's, which shows that the
                // scene only settles equal depths.
                Add(kept, "keptFront", -1);
            },
            "keptFront activeCamera keptCamera"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Cameras_are_drawn_by_depth_then_scene_and_tree_order(string why, Action<Scene, Scene> build, string expected)
    {
        var engine = HeadlessEngine.Create();
        build(engine.Scenes.Active, engine.Scenes.Persistent);
        engine.Frame();

        var order = CameraOrder.Fill(engine, new List<Camera>(), new List<Camera>());

        Assert.True(expected == string.Join(" ", order.Select(c => c.Owner.Name)), $"{why}: {string.Join(" ", order.Select(c => c.Owner.Name))}");
    }
}
