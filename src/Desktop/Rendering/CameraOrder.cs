using NukoFarm.Platform;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The cameras a frame draws through: the enabled cameras on shown objects of the active and the kept scenes, by
/// depth; equal depths keep scene order, the active scene's first, and within a scene the order of its tree.
/// </summary>
internal static class CameraOrder
{
    /// <summary>Fills <paramref name="cameras"/> (emptied first); <paramref name="kept"/> is scratch room, left empty.</summary>
    public static List<Camera> Fill(Engine engine, List<Camera> cameras, List<Camera> kept)
    {
        cameras.Clear();
        int active = AddShown(engine.Scenes.Active.Cameras, cameras);
        AddShown(engine.Scenes.Persistent.Cameras, cameras);
        // The scenes list their cameras in the order they joined; only cameras of equal depth need the tree's order.
        if (SharesDepthWithinScene(cameras, active))
        {
            engine.Scenes.Active.FindComponents(cameras);
            engine.Scenes.Persistent.FindComponents(kept);
            cameras.AddRange(kept);
            kept.Clear();
            cameras.RemoveAll(static c => !c.Enabled);
        }
        // Insertion sort: stable, and there are only a few cameras.
        for (int i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            int j = i - 1;
            for (; j >= 0 && cameras[j].Depth > camera.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = camera;
        }
        return cameras;
    }

    private static int AddShown(IReadOnlyList<Camera> listed, List<Camera> into)
    {
        int added = 0;
        for (int i = 0; i < listed.Count; i++)
        {
            var camera = listed[i];
            if (!camera.Enabled || camera.Owner is not { ActiveInHierarchy: true }) continue;
            into.Add(camera);
            added++;
        }
        return added;
    }

    private static bool SharesDepthWithinScene(List<Camera> cameras, int active)
    {
        for (int i = 0; i < cameras.Count; i++)
            for (int j = i + 1; j < cameras.Count && (i >= active || j < active); j++)
                if (cameras[i].Depth == cameras[j].Depth) return true;
        return false;
    }
}
