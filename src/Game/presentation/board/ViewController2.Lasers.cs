using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The rocket heads and lasers that fly from a firing striped fruit or clover to the board's edge. Pure
// decoration: nothing waits for them.
public sealed partial class ViewController2
{
    /// <summary>Flies the head from its place to the edge, its laser growing behind it; both fade past the edge.</summary>
    public void RocketSplit(string direction, SceneObject rocket, float xBound, float yBound, SceneObject laser) =>
        Effects.Flight(direction, rocket, laser, xBound, yBound);

    /// <summary>Fades the sprite out over 0.2 s and hands it back.</summary>
    public void destroyWithFade(SceneObject laser) => Effects.FadeOut(laser);
}
