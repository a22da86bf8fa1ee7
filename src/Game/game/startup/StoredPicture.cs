namespace NukoFarm.Game.StartUp;

/// <summary>An encoded picture read back from the store: PNG or JPEG bytes, checked by their signature.</summary>
public sealed class StoredPicture
{
    private StoredPicture(byte[] bytes, string format)
    {
        Bytes = bytes;
        Format = format;
    }

    public byte[] Bytes { get; }
    /// <summary>"png" or "jpeg".</summary>
    public string Format { get; }

    public static StoredPicture? From(byte[] bytes)
    {
        if (bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == (byte)'P' && bytes[2] == (byte)'N' && bytes[3] == (byte)'G'
            && bytes[4] == 0x0D && bytes[5] == 0x0A && bytes[6] == 0x1A && bytes[7] == 0x0A)
            return new StoredPicture(bytes, "png");
        if (bytes.Length >= 4 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF)
            return new StoredPicture(bytes, "jpeg");
        return null;
    }
}
