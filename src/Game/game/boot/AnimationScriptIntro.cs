using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>Spins a decorative object about its own axes while it is in view; an object out of view keeps its orientation.</summary>
public sealed class AnimationScriptIntro : Behaviour
{
    /// <summary>Degrees per second about each axis, before the speed factor.</summary>
    public Vector3 rotationAngle;
    public float rotationSpeed = 1f;
    public float finalrotationSpeed;

    public override void Update()
    {
        if (!IsInView()) return;
        finalrotationSpeed = rotationSpeed;
        var engine = Owner.Scene?.Engine;
        if (engine is null) return;
        var turn = rotationAngle * finalrotationSpeed * engine.Clock.DeltaTime;
        Transform.LocalRotation = Transform.LocalRotation * Transform.FromEuler(turn);
    }

    /// <summary>Drawn by something visible and standing inside the main camera's view.</summary>
    private bool IsInView()
    {
        bool drawn = Owner.GetComponent<Sprite>() is { Enabled: true, Alpha: > 0 } || Owner.GetComponent<Model3D>() is { Enabled: true }
                     || Owner.GetComponent<Image>() is { Enabled: true, Alpha: > 0 };
        if (!drawn) return false;
        var engine = Owner.Scene?.Engine;
        var camera = engine?.MainCamera;
        if (engine is null || camera is null) return false;
        var screen = camera.WorldToScreen(Transform.Position, engine.ScreenSize);
        return screen.X >= 0 && screen.Y >= 0 && screen.X <= engine.ScreenSize.X && screen.Y <= engine.ScreenSize.Y;
    }
}
