using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The looks of the cherry bomb's and the token's models: opaque at rest, flashing white as they fire, and the
// plain look they fade out with once their square has been cleared.
public sealed partial class ViewController2
{
    public const float PowerFlashGlow = 0.75f;

    public MaterialPreset TNT_Fade = new("TNT_Fade", Rgba.White),
        TNT_Opaque = new("TNT_Opaque", Rgba.White, Opaque: true),
        TNT_White = new("TNT_White", Rgba.White, PowerFlashGlow),
        Cherry_Fade = new("Cherry_Fade", Rgba.White),
        Cherry_Opaque = new("Cherry_Opaque", Rgba.White, Opaque: true),
        Cherry_White = new("Cherry_White", Rgba.White, PowerFlashGlow);
}
