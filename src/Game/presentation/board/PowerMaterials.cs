using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The looks of the 3D powers' and gems' models: the cherry bomb's and the token's opaque at rest, flashing
/// white as they fire, and the plain look they fade out with once their square has been cleared; each gem's
/// fade look, which a pooled gem wears again at every take.
/// </summary>
public sealed class PowerMaterials
{
    public const float PowerFlashGlow = 0.75f;

    public MaterialPreset TNT_Fade { get; } = new("TNT_Fade", Rgba.White);
    public MaterialPreset TNT_Opaque { get; } = new("TNT_Opaque", Rgba.White, Opaque: true);
    public MaterialPreset TNT_White { get; } = new("TNT_White", Rgba.White, PowerFlashGlow);
    public MaterialPreset Cherry_Fade { get; } = new("Cherry_Fade", Rgba.White);
    public MaterialPreset Cherry_Opaque { get; } = new("Cherry_Opaque", Rgba.White, Opaque: true);
    public MaterialPreset Cherry_White { get; } = new("Cherry_White", Rgba.White, PowerFlashGlow);

    public MaterialPreset Diamond_Fade { get; } = new("Diamond_Fade", new Rgba(0.85f, 0.95f, 1f));
    public MaterialPreset Rubi_Fade { get; } = new("Rubi_Fade", new Rgba(0.9f, 0.1f, 0.3f));
    public MaterialPreset Sapphire_Fade { get; } = new("Sapphire_Fade", new Rgba(0.1f, 0.3f, 0.9f));
    public MaterialPreset Amethyst_Fade { get; } = new("Amethyst_Fade", new Rgba(0.6f, 0.3f, 0.85f));
    public MaterialPreset Emerald_Fade { get; } = new("Emerald_Fade", new Rgba(0.1f, 0.75f, 0.4f));
    public MaterialPreset BlackDiamond_Fade { get; } = new("BlackDiamond_Fade", new Rgba(0.15f, 0.15f, 0.2f));
}
