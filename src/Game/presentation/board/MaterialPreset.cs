using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>A named look for a model part: its tint and opacity, and the white light it gives off.</summary>
public sealed record MaterialPreset(string Name, Rgba Tint, float Glow = 0f)
{
    public void ApplyTo(SceneObject? part)
    {
        if (part?.GetComponent<Model3D>() is not { } model) return;
        model.Color = Tint;
        model.Glow = Glow;
    }
}
