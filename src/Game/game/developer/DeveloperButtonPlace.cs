using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// Keeps the developer panel's opener at the right edge of the screen where no panel of the game stands: on an
/// upright screen between the top counters and the board (the corner itself lies over the goal and the
/// opponent's counters), on a wide one just under the top bar, right of the board.
/// </summary>
public sealed class DeveloperButtonPlace(NukoGame game) : Behaviour
{
    public static readonly Vector2 Size = new(0.45f, 0.45f);

    // From the right edge to the button's middle, and its height: upright on the layer, wide below the screen's top.
    private const float FromRightEdge = 0.3f, UprightY = 3.3f, BelowTop = 0.78f;

    /// <summary>Where the button stands on the screen layer for a screen of this size in pixels.</summary>
    public static Vector3 At(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) screen = new Vector2(ScreenKit.Width, ScreenKit.Height);
        // The layer is fitted whole into the screen: its edges in layer units lie at least half the layer out.
        float scale = MathF.Min(screen.X / ScreenKit.Width, screen.Y / ScreenKit.Height);
        float right = screen.X / 2f / scale, top = screen.Y / 2f / scale;
        return screen.X > screen.Y
            ? new Vector3(right - FromRightEdge, top - BelowTop, 0f)
            : new Vector3(right - FromRightEdge, UprightY, 0f);
    }

    public override void Update()
    {
        var at = At(game.Engine.ScreenSize);
        if (Owner.Transform.LocalPosition != at) Owner.Transform.LocalPosition = at;
    }
}
