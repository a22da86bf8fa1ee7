/*
 * Ties the host's scene names to the static methods that build them. Names and Register list the
 * same scenes in the same order but are kept by hand, so a new scene has to be added to both.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Scenes;

/// <summary>The scenes the desktop host brings itself; they are registered after the game's own.</summary>
internal static class HostScenes
{
    public static readonly IReadOnlyList<string> Names = new[] { WindowCheckScene.Name, PowerCheckScene.Name, PowerCheckScene.FullBoardName, FloorCheckScene.Name, EffectCheckScene.Name, EffectCheckScene.TokenName, EffectCheckScene.VolleyName };

    public static void Register(SceneManager scenes)
    {
        // The build method is handed over as a delegate, not called here; one class may supply
        // several scenes, each under its own name.
        scenes.Register(WindowCheckScene.Name, WindowCheckScene.Build);
        scenes.Register(PowerCheckScene.Name, PowerCheckScene.Build);
        scenes.Register(PowerCheckScene.FullBoardName, PowerCheckScene.BuildFullBoard);
        scenes.Register(FloorCheckScene.Name, FloorCheckScene.Build);
        scenes.Register(EffectCheckScene.Name, EffectCheckScene.Build);
        scenes.Register(EffectCheckScene.TokenName, EffectCheckScene.BuildTokenBlast);
        scenes.Register(EffectCheckScene.VolleyName, EffectCheckScene.BuildJokerVolley);
    }
}
