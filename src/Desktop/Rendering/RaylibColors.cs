/*
 * Turns float colours into raylib's byte ones, channel by channel.
 */
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

internal static class RaylibColors
{
    public static Color From(Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// NaN would pass through Clamp; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte Byte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
