using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pools of the pieces that fly to the goals: lawn pieces and striped powers of a colour, and the way back
// into a pool for a piece that flew without standing on a cell.
public sealed partial class ViewController2
{
    /// <summary>A striped power of the colour for a goal flight: red, orange, white and yellow have their own, every other colour flies blue.</summary>
    public SceneObject? PoolOutRayas(string colour) => colour switch
    {
        "bean_red" => PoolOutRayasRed(),
        "bean_orange" => PoolOutRayasOrange(),
        "bean_white" => PoolOutRayasWhite(),
        "bean_yellow" => PoolOutRayasYellow(),
        _ => PoolOutRayasBlue(),
    };
}
