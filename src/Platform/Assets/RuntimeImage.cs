namespace NukoFarm.Platform.Assets;

public enum EncodedImageFormat
{
    Png,
    Jpeg,
}

/// <summary>
/// A picture the game was given while it runs (a profile picture, say) and registered under a name, so that
/// sprites and images can show it like any picture of the manifest. The bytes are kept encoded and checked;
/// the host decodes them when it first draws the name.
/// </summary>
/// <param name="Width">Pixel width of the whole picture, from its header.</param>
/// <param name="Height">Pixel height of the whole picture, from its header.</param>
/// <param name="Region">The part of the picture that is shown, already inside the picture.</param>
/// <param name="Version">Grows with every registration that changed the name's picture, so a host knows to rebuild.</param>
public sealed record RuntimeImage(string Name, EncodedImageFormat Format, ReadOnlyMemory<byte> Bytes, int Width, int Height, PixelRegion Region, long Version)
{
    /// <summary>The file extension decoders expect for the format (".png", ".jpg").</summary>
    public string FileExtension => Format == EncodedImageFormat.Png ? ".png" : ".jpg";

    public bool ShowsWholePicture => Region == PixelRegion.Whole(Width, Height);
}
