/*
 * Checks the real assets folder: the manifest loads without errors, and the pictures, font, sounds
 * and licence texts have the form the tests demand. The constructor finds and loads the folder,
 * and xUnit builds a new instance for each test case, so the log and catalogue start fresh. The
 * catalogue supplies names and paths; PngSize, TrueTypeCmap and PcmWav then parse the files from
 * their raw bytes. Because that parsing is separate, the sound tests can compare the catalogue's
 * length with one counted from the samples.
 */
using System.Buffers.Binary;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Tests.Assets;

/// <summary>The manifest and files under the repository's assets/ folder, as the game ships them.</summary>
public sealed class CommittedAssetsTests
{
    private readonly GameLog _log = new();
    private readonly AssetCatalog _catalog;
    private readonly string _root;

    public CommittedAssetsTests()
    {
        // The search starts at the test binaries' folder. A missing folder throws here, so the
        // tests fail with that message instead of running on an empty catalogue.
        _root = AssetCatalog.FindAssetsRoot(null, new[] { AppContext.BaseDirectory })
            ?? throw new InvalidOperationException("no assets folder above " + AppContext.BaseDirectory);
        _catalog = AssetCatalog.Load(_root, _log);
    }

    [Fact]
    public void The_manifest_loads_without_a_single_error()
    {
        Assert.DoesNotContain(_log.Recent, l => l.StartsWith("error:"));
    }

    [Theory]
    [InlineData("bean_blue")]
    [InlineData("bean_green")]
    [InlineData("bean_orange")]
    [InlineData("bean_purple")]
    [InlineData("bean_red")]
    [InlineData("bean_white")]
    [InlineData("bean_yellow")]
    [InlineData("flor")]
    public void Every_fruit_and_the_flower_have_a_sprite(string name)
    {
        Assert.True(_catalog.HasSprite(name));
    }

    [Fact]
    public void Every_sprite_is_a_128_pixel_square_png()
    {
        // Without this check an empty catalogue would pass, since the loop below would have
        // nothing to look at.
        Assert.NotEmpty(_catalog.SpriteNames);
        foreach (var name in _catalog.SpriteNames)
        {
            var (width, height) = PngSize(_catalog.Sprite(name).FullPath!);
            Assert.True(width == 128 && height == 128, $"{name} is {width}x{height}");
        }
    }

    [Fact]
    public void The_main_font_has_every_latin1_letter()
    {
        var font = _catalog.Font("main");
        Assert.False(font.IsPlaceholder);
        var bytes = File.ReadAllBytes(font.FullPath!);

        // The ranges are 0x20 to 0x7E and 0xA0 to 0xFF, 191 code points; the control codes 0x7F to
        // 0x9F between them have no glyph to ask for. Collecting the missing ones first makes a
        // failure list them all.
        var missing = Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0))
            .Where(c => !TrueTypeCmap.HasGlyph(bytes, c))
            .Select(c => $"U+{c:X4}")
            .ToList();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("sprites/LICENSE-fluentui-emoji.txt", "MIT License")]
    [InlineData("fonts/LICENSE-DejaVu.txt", "Bitstream")]
    [InlineData("sounds/LICENSE-sounds.txt", "tools/assets/make-sounds.py")]
    [InlineData("flags/LICENSE-flag-icons.txt", "The MIT License")]
    public void The_licences_ship_with_the_files(string file, string text)
    {
        Assert.Contains(text, File.ReadAllText(Path.Combine(_root, file)));
    }

    public const string MusicClip = "LittleOriskaNew";

    // Peaks at most -1 dBFS; the loudest tenth of a second of an effect near -12 dBFS, the music quieter.
    private const int PeakLimit = 29204;

    /// <summary>
    /// Static because MemberData is read before a test instance exists, so it loads a catalogue of
    /// its own. Ordinal order keeps the case list the same under any culture.
    /// </summary>
    public static TheoryData<string> SoundNames()
    {
        var root = AssetCatalog.FindAssetsRoot(null, new[] { AppContext.BaseDirectory })!;
        var data = new TheoryData<string>();
        foreach (var name in AssetCatalog.Load(root, new GameLog()).SoundNames.Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_is_a_16_bit_mono_pcm_wav_whose_length_the_catalogue_reads(string name)
    {
        var sound = _catalog.Sound(name);
        Assert.False(sound.IsPlaceholder);
        var wav = PcmWav.Read(sound.FullPath!);

        Assert.Equal((1, 1, 16), (wav.Format, wav.Channels, wav.BitsPerSample));
        Assert.Contains(wav.SampleRate, new[] { 22050, 44100 });
        // With one channel a sample is a frame, so samples divided by rate gives seconds; both
        // sides are compared to three decimals.
        Assert.Equal(wav.Samples.Length / (double)wav.SampleRate, sound.Length, 3);
        if (name == MusicClip) Assert.InRange(sound.Length, 30f, 60f);
        else Assert.InRange(sound.Length, 0.05f, 3f);
    }

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_is_heard_at_its_level_without_clipping_or_a_click(string name)
    {
        var wav = PcmWav.Read(_catalog.Sound(name).FullPath!);
        var s = wav.Samples;

        // The cast to int comes before Math.Abs because the absolute value of -32768 does not fit
        // a short and would throw.
        Assert.True(s.Max(v => Math.Abs((int)v)) <= PeakLimit, $"{name} peaks above -1 dBFS");
        if (name == MusicClip)
        {
            Assert.InRange(Dbfs(Rms(s, 0, s.Length)), -26, -16);
            // The music loops: its end runs on into its start.
            Assert.True(Math.Abs(s[^1] - s[0]) < 700, $"the loop of {name} jumps from {s[^1]} to {s[0]}");
        }
        else
        {
            // A tenth of a second is 2205 samples at 22050 Hz. The window slides in steps of 50
            // samples to keep the search cheap. A 0.05 s effect has only about 1102 samples, so
            // Math.Max leaves the one start at 0 and Math.Min shortens the window to the whole
            // sound.
            int window = wav.SampleRate / 10;
            double loudest = Enumerable.Range(0, Math.Max(1, s.Length - window + 1)).Where(i => i % 50 == 0)
                .Max(i => Rms(s, i, Math.Min(window, s.Length - i)));
            Assert.InRange(Dbfs(loudest), -20, -9);
            // 300 is just under 1% of full scale; a sound that begins or ends further from zero
            // makes an audible jump.
            Assert.True(Math.Abs((int)s[0]) < 300 && Math.Abs((int)s[^1]) < 300, $"{name} starts or ends with a click");
        }
    }

    [Fact]
    public void The_sounds_stay_within_six_megabytes()
    {
        // Names that share a file count it once. The lower bound of 1 makes an empty set of sounds
        // fail.
        long bytes = _catalog.SoundNames.Select(n => _catalog.Sound(n).FullPath!).Distinct().Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, 6L * 1024 * 1024);
    }

    /// <summary>
    /// Root mean square as a fraction of full scale: samples all at 16384 give 0.5, which Dbfs
    /// turns into about -6. The count must be above zero, or the division yields NaN.
    /// </summary>
    private static double Rms(short[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / count) / 32768.0;
    }

    /// <summary>
    /// The floor of 1e-9 makes silence read as -180 instead of negative infinity.
    /// </summary>
    private static double Dbfs(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    /// <summary>
    /// Reads the 8-byte signature, the chunk length and type, then width at byte 16 and height at
    /// byte 20, both big-endian. A file shorter than 24 bytes throws in ReadExactly.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var head = new byte[24];
        using (var stream = File.OpenRead(path)) stream.ReadExactly(head);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, head[..8]);
        Assert.Equal("IHDR"u8.ToArray(), head[12..16]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}

/// <summary>Reads a TrueType font's Unicode character map (platform 3, encoding 1, format 4).</summary>
internal static class TrueTypeCmap
{
    public static bool HasGlyph(byte[] font, int codePoint)
    {
        var f = font.AsSpan();
        int tables = U16(f, 4);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // Table records follow the 12-byte file header, 16 bytes apart, with the table's
            // offset from the start of the file at byte 8.
            int record = 12 + 16 * i;
            if (f.Slice(record, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(f, record + 8);
        }
        if (cmap < 0) return false;

        int sub = -1;
        for (int i = 0, n = U16(f, cmap + 2); i < n; i++)
        {
            int record = cmap + 4 + 8 * i;
            // Subtable offsets count from the start of the cmap table, not of the file.
            if (U16(f, record) == 3 && U16(f, record + 2) == 1) sub = cmap + (int)U32(f, record + 4);
        }
        // A font without such a subtable, or with one in another format, reports no glyph for any
        // character.
        if (sub < 0 || U16(f, sub) != 4) return false;

        int segments = U16(f, sub + 6) / 2;
        // Four parallel arrays of 16-bit values, one entry per segment. The extra 2 skips the
        // padding word between the end codes and the start codes.
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            // Segments are sorted by end code, so the first one ending at or after the character
            // is the only one that can hold it; if it starts later, the character falls in a gap.
            if (codePoint > end) continue;
            if (codePoint < start) return false;
            int delta = U16(f, deltas + 2 * s), rangeOffset = U16(f, ranges + 2 * s);
            // The delta is added modulo 65536: character 65 with delta 0xFFE4 gives glyph 37. A
            // non-zero range offset counts from its own position in the array and leads to a glyph
            // number; a zero found there means no glyph and must not be shifted by the delta.
            int glyph = rangeOffset == 0
                ? (codePoint + delta) & 0xFFFF
                : U16(f, ranges + 2 * s + rangeOffset + 2 * (codePoint - start)) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
            return glyph != 0;
        }
        return false;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
}

/// <summary>The format and samples of a PCM WAV file, read chunk by chunk.</summary>
internal sealed record PcmWav(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public static PcmWav Read(string path)
    {
        var f = File.ReadAllBytes(path).AsSpan();
        Assert.True(f[..4].SequenceEqual("RIFF"u8) && f[8..12].SequenceEqual("WAVE"u8), $"{path} is not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        // Chunks start after the 12-byte RIFF header, and unknown ones are skipped. A size that
        // runs past the end of the file throws in Slice.
        for (int at = 12; at + 8 <= f.Length;)
        {
            var id = f.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(f[(at + 4)..]);
            var body = f.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                Assert.True(format != 0, $"{path} has its data before its format");
                // Two bytes per sample are assumed whatever the format chunk says; the format test
                // is what checks for 16 bits. Reading ends here, so chunks after the data are not
                // looked at.
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                return new PcmWav(format, channels, rate, bits, samples);
            }
            // Chunk bodies are padded to an even length: a body of 5 bytes moves on by 8 + 5 + 1 =
            // 14.
            at += 8 + size + (size & 1);
        }
        throw new Xunit.Sdk.XunitException($"{path} has no data chunk");
    }
}
