using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// A named look for a model part: its tint and opacity, the white light it gives off, and whether it is opaque
/// (drawn whole whatever its alpha) or a fade material that shows its alpha. A part wearing it takes a copy.
/// </summary>
public sealed record MaterialPreset(string Name, Rgba Tint, float Glow = 0f, bool Opaque = false)
{
    public void ApplyTo(SceneObject? part)
    {
        if (part?.GetComponent<Model3D>() is not { } model) return;
        model.Color = Tint;
        WearOn(model);
    }

    /// <summary>Puts the material on the part, keeping the part's colour.</summary>
    public void WearOn(Model3D model)
    {
        model.Glow = Glow;
        model.MaterialName = Name;
        model.Opaque = Opaque;
    }
}
