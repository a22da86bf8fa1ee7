using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>A named look for a model part: its tint and opacity.</summary>
public sealed record MaterialPreset(string Name, Rgba Tint)
{
    public void ApplyTo(SceneObject? part)
    {
        if (part?.GetComponent<Model3D>() is { } model) model.Color = Tint;
    }
}
