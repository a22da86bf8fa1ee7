using System.Text;

namespace NukoFarm.Platform.Tests.Assets;

/// <summary>A throw-away assets folder with a manifest and the files a test writes into it.</summary>
public sealed class AssetFolder : IDisposable
{
    public AssetFolder()
    {
        Parent = Path.Combine(Path.GetTempPath(), "nukofarm-assets-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Parent, "assets");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder holding <see cref="Root"/>, for files that must lie outside the assets.</summary>
    public string Parent { get; }
    public string Root { get; }

    public AssetFolder File(string relative, byte[] bytes)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
        return this;
    }

    public AssetFolder File(string relative, string text = "x") => File(relative, Encoding.UTF8.GetBytes(text));

    public AssetFolder Wav(string relative, float seconds) => File(relative, Wave.Pcm(seconds));

    public AssetFolder Manifest(string json) => File("manifest.json", json);

    public void Dispose()
    {
        try { Directory.Delete(Parent, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Builds small WAV files.</summary>
public static class Wave
{
    public const int SampleRate = 8000;

    /// <summary>Mono 16-bit PCM of the given length; extra chunks go between the format and the data.</summary>
    public static byte[] Pcm(float seconds, int claimedDataBytes = -1, params (string Id, byte[] Body)[] extraChunks)
    {
        int dataBytes = (int)Math.Round(seconds * SampleRate) * 2;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        foreach (var (id, body) in extraChunks)
        {
            w.Write(Encoding.ASCII.GetBytes(id));
            w.Write(body.Length);
            w.Write(body);
            if (body.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(claimedDataBytes >= 0 ? claimedDataBytes : dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        var bytes = ms.ToArray();
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}
