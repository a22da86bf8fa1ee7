using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the layer of an overlay starts on it: its pulse, then exactly one of its four ends.
public sealed partial class ViewController2
{
    public void greenIceSize(SceneObject GreenIce) => Effects.PulseIce(GreenIce);

    /// <summary>Breaks into shards 0.15 s after the blast lets its overlays break.</summary>
    public void destroyGreenICE(SceneObject GreenIce) => Effects.BreakIce(GreenIce);

    /// <summary>Breaks with the joker-struck piece once the volley is released; a plain piece shrinks away with it.</summary>
    public void destroyGreenICEAndItem(SceneObject GreenIce, SceneObject? item) => Effects.BreakIceWithItem(GreenIce, item);

    /// <summary>Vanishes 0.07 s after it was laid.</summary>
    public void destroyTNTGreenICE(SceneObject GreenIce) => Effects.FlashIce(GreenIce);

    /// <summary>Vanishes once the melon explosion is over.</summary>
    public void destroy_wm_GreenICE(SceneObject GreenIce) => Effects.MelonBreakIce(GreenIce);
}
