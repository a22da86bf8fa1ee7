/*
 * Checks how a catalogue turns names into files by way of a manifest, and what it answers and logs
 * when the name, the manifest or a file is bad. A typical test fills a temporary AssetFolder,
 * writes its manifest, loads an AssetCatalog from the folder's root, then compares the lookups
 * with the error lines in the log. Files must be in place before loading, because entries are
 * checked then and a missing file costs the entry. Failures are expected to surface as
 * placeholders and log lines, not as exceptions.
 */
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Tests.Assets;

public sealed class AssetCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each row has its own
    /// folder and log, error counts start from nothing, and Dispose cleans up after each case.
    /// </summary>
    private readonly AssetFolder _folder = new();
    private readonly GameLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One file of each kind, listed under a name that differs from its path. The sound lasts 0.5
    /// seconds, which the length check relies on.
    /// </summary>
    private AssetCatalog StandardCatalog()
    {
        _folder.File("sprites/bean_red.png").Wav("sounds/pop.wav", 0.5f).File("fonts/main.ttf").File("models/cow.glb")
            .Manifest("""
            {
              "sprites": { "bean_red": "sprites/bean_red.png" },
              "sounds": { "pop": "sounds/pop.wav" },
              "fonts": { "main": "fonts/main.ttf" },
              "models": { "cow": "models/cow.glb" }
            }
            """);
        return AssetCatalog.Load(_folder.Root, _log);
    }

    /// <summary>
    /// Counts error lines holding the given text, so a test can demand exactly one report and catch
    /// both silence and repetition.
    /// </summary>
    private int ErrorCount(string containing) => _log.Recent.Count(l => l.StartsWith("error:") && l.Contains(containing));

    [Theory]
    [InlineData(AssetKind.Sprite, "bean_red", "sprites/bean_red.png")]
    [InlineData(AssetKind.Sound, "pop", "sounds/pop.wav")]
    [InlineData(AssetKind.Font, "main", "fonts/main.ttf")]
    [InlineData(AssetKind.Model, "cow", "models/cow.glb")]
    public void Known_names_resolve_to_their_files(AssetKind kind, string name, string file)
    {
        var catalog = StandardCatalog();

        var found = catalog.Get(kind, name);

        Assert.False(found.IsPlaceholder);
        Assert.Equal(Path.Combine(_folder.Root, file), found.FullPath);
        Assert.True(File.Exists(found.FullPath));
        Assert.True(catalog.Has(kind, name));
        Assert.Equal(new[] { name }, catalog.Names(kind));
        // Just the sound has a length, read from its file; the other kinds report 0.
        Assert.Equal(kind == AssetKind.Sound ? 0.5f : 0f, found.Length, 4);
        Assert.DoesNotContain(_log.Recent, l => l.StartsWith("error:"));
    }

    /// <summary>
    /// Three rounds of the same lookups must log once per kind and name: "bean_gold" gives two
    /// lines, one as a sprite and one as a sound, and "bean_silver" gives one.
    /// </summary>
    [Fact]
    public void Unknown_names_give_placeholders_and_one_error_line_each()
    {
        var catalog = StandardCatalog();

        for (int i = 0; i < 3; i++)
        {
            Assert.True(catalog.Sprite("bean_gold").IsPlaceholder);
            Assert.True(catalog.Sound("bean_gold").IsPlaceholder);
            Assert.True(catalog.Sprite("bean_silver").IsPlaceholder);
        }

        Assert.Equal(2, ErrorCount("bean_gold"));
        Assert.Equal(1, ErrorCount("no sprite named \"bean_gold\""));
        Assert.Equal(1, ErrorCount("no sound named \"bean_gold\""));
        Assert.Equal(1, ErrorCount("bean_silver"));
        Assert.Null(catalog.Sprite("bean_gold").FullPath);
        Assert.Equal(AssetRef.PlaceholderSoundLength, catalog.Sound("bean_gold").Length);
        Assert.False(catalog.HasSprite("bean_gold"));
        // A sound that keeps being started by a missing name gets the same answer each time, of its own kind.
        Assert.Same(catalog.Sound("bean_gold"), catalog.Sound("bean_gold"));
        Assert.Equal(AssetKind.Sound, catalog.Sound("bean_gold").Kind);
        Assert.Equal(AssetKind.Sprite, catalog.Sprite("bean_gold").Kind);
    }

    /// <summary>
    /// One leading folder is dropped and the rest looked up as a name. The folder need not match
    /// the kind, so "SFX/bean_red" finds the sprite. Two folders, "..", an empty folder or an empty
    /// name find nothing.
    /// </summary>
    [Theory]
    [InlineData("Sprites/bean_red", true)]
    [InlineData("SFX/bean_red", true)]
    [InlineData("Sprites/bean_gold", false)]
    [InlineData("a/b/bean_red", false)]
    [InlineData("../bean_red", false)]
    [InlineData("Sprites/", false)]
    [InlineData("/bean_red", false)]
    public void A_name_with_its_folder_finds_the_listed_name(string name, bool found)
    {
        var catalog = StandardCatalog();

        var sprite = catalog.Sprite(name);

        Assert.Equal(!found, sprite.IsPlaceholder);
        Assert.Equal(found, catalog.HasSprite(name));
        if (found) Assert.Equal(Path.Combine(_folder.Root, "sprites/bean_red.png"), sprite.FullPath);
    }

    /// <summary>
    /// Even "sprites/bean_red.png", the very path in the manifest, is not a name. Lookups are also
    /// case-sensitive, and null and empty names get placeholders like the rest.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("/etc/passwd")]
    [InlineData("sprites/bean_red.png")]
    [InlineData("bean_red.png")]
    [InlineData("./bean_red")]
    [InlineData("BEAN_RED")]
    [InlineData("bean_red\n")]
    [InlineData("")]
    [InlineData(null)]
    public void Names_are_only_looked_up_never_made_into_paths(string? hostile)
    {
        var catalog = StandardCatalog();

        foreach (var kind in new[] { AssetKind.Sprite, AssetKind.Sound, AssetKind.Font, AssetKind.Model })
        {
            var found = catalog.Get(kind, hostile);
            Assert.True(found.IsPlaceholder);
            Assert.Null(found.FullPath);
            Assert.False(catalog.Has(kind, hostile));
        }
        // The name ending in a line break ends up in an error message, where it must not split one
        // entry into two lines.
        Assert.All(_log.Recent, line => Assert.DoesNotContain('\n', line));
    }

    /// <summary>
    /// The values are raw JSON including their quotes, which lets the rows cover a number and an
    /// object as well as strings.
    /// </summary>
    [Theory]
    [InlineData("\"../outside.png\"", "leads outside or has '..'")]
    [InlineData("\"sprites/../../outside.png\"", "climbs out through the sprites folder")]
    [InlineData("\"sprites/../sprites/a.png\"", "'..' even when it comes back")]
    [InlineData("\"ABSOLUTE\"", "absolute path of a real file")]
    [InlineData("\"sprites/missing.png\"", "missing file")]
    [InlineData("\"sprites\"", "a folder, not a file")]
    [InlineData("\"sprites\\\\a.png\"", "backslash separator")]
    [InlineData("\"C:/sprites/a.png\"", "drive letter")]
    [InlineData("\"sprites//a.png\"", "empty part")]
    [InlineData("\"\"", "empty")]
    [InlineData("42", "not a string")]
    [InlineData("{\"file\": \"sprites/a.png\"}", "an object")]
    public void Bad_entries_are_logged_and_dropped(string badValue, string why)
    {
        // The outside file really exists, so its entries have to be refused for where they point;
        // a mere check for a missing file would let them through.
        File.WriteAllText(Path.Combine(_folder.Parent, "outside.png"), "secret");
        _folder.File("sprites/a.png");
        // The absolute path is known only once the folder exists, so the row carries a marker that
        // is replaced here.
        string value = badValue.Replace("ABSOLUTE", Path.Combine(_folder.Root, "sprites/a.png"));
        // With two dollar signs, single braces are literal JSON and {{value}} is the inserted
        // part. The good entry beside the bad one shows that one failure does not cost the whole
        // section.
        _folder.Manifest($$"""{ "sprites": { "good": "sprites/a.png", "bad": {{value}} } }""");

        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.True(catalog.HasSprite("good"), why);
        Assert.False(catalog.HasSprite("bad"), why);
        Assert.True(catalog.Sprite("bad").IsPlaceholder, why);
        Assert.Equal(1, ErrorCount("sprites entry \"bad\""));
    }

    /// <summary>
    /// In a plain PCM file the first 12 bytes are the RIFF header and the format chunk fills the
    /// next 24. Cutting at 20 therefore leaves a format chunk without its body, and cutting at 36
    /// ends just before the data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BadSounds => new()
    {
        { "not a wav", "just some text"u8.ToArray() },
        { "empty file", Array.Empty<byte>() },
        { "header cut short", Wave.Pcm(0.5f)[..20] },
        { "no data chunk", Wave.Pcm(0.5f)[..36] },
        { "no samples", Wave.Pcm(0f) },
        { "zero byte rate", ZeroByteRate() },
    };

    private static byte[] ZeroByteRate()
    {
        var bytes = Wave.Pcm(0.5f);
        // The four bytes at offset 28 of a plain WAV header are the byte rate. Playing time is
        // data bytes divided by that rate, so zero leaves no length to compute.
        BitConverter.GetBytes(0).CopyTo(bytes, 28);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(BadSounds))]
    public void Sounds_that_are_no_usable_wav_are_dropped(string why, byte[] bytes)
    {
        _folder.File("sounds/bad.wav", bytes).Wav("sounds/good.wav", 0.25f)
            .Manifest("""{ "sounds": { "bad": "sounds/bad.wav", "good": "sounds/good.wav" } }""");

        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.False(catalog.HasSound("bad"), why);
        Assert.Equal(0.25f, catalog.Sound("good").Length, 4);
        Assert.Equal(1, ErrorCount("sounds entry \"bad\""));
    }

    /// <summary>
    /// RIFF pads chunks to an even size, so a reader must step over 4 bytes for the 3-byte LIST
    /// body or it misses the data chunk. When the header claims more data than there is, the bytes
    /// present decide, giving 0.5 seconds.
    /// </summary>
    public static TheoryData<string, byte[], float> SoundLengths => new()
    {
        { "plain", Wave.Pcm(1.5f), 1.5f },
        { "odd-sized chunk before the data", Wave.Pcm(0.75f, -1, ("LIST", new byte[] { 1, 2, 3 })), 0.75f },
        { "header claims more data than the file holds", Wave.Pcm(0.5f, claimedDataBytes: int.MaxValue), 0.5f },
    };

    [Theory]
    [MemberData(nameof(SoundLengths))]
    public void Sound_length_comes_from_the_wav_header(string why, byte[] bytes, float seconds)
    {
        _folder.File("sounds/s.wav", bytes).Manifest("""{ "sounds": { "s": "sounds/s.wav" } }""");

        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.Equal(seconds, catalog.Sound("s").Length, 4);
        Assert.False(catalog.Sound("s").IsPlaceholder, why);
    }

    /// <summary>
    /// Covers JSON that breaks off, an empty file, and valid JSON whose root is not an object. The
    /// sprite file exists on disk, yet "a" stays unknown: names come from the manifest, not from
    /// scanning the folder.
    /// </summary>
    [Theory]
    [InlineData("{ \"sprites\": ")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("\"sprites\"")]
    public void A_malformed_manifest_gives_an_empty_catalogue(string manifest)
    {
        _folder.File("sprites/a.png").Manifest(manifest);

        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.Empty(catalog.SpriteNames);
        Assert.True(catalog.Sprite("a").IsPlaceholder);
        Assert.Contains(_log.Recent, l => l.StartsWith("error:") && l.Contains("manifest"));
    }

    [Fact]
    public void A_missing_manifest_gives_an_empty_catalogue()
    {
        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.Empty(catalog.SpriteNames);
        Assert.Equal(1, ErrorCount("no manifest.json"));
    }

    /// <summary>
    /// The first listing wins, both for a name and for a section: "a" keeps a.png, and "late" is
    /// lost with the second "sprites" section. The array under "sounds" and the number under
    /// "fonts" leave those kinds empty.
    /// </summary>
    [Fact]
    public void A_bad_section_or_a_repeated_name_spoils_nothing_else()
    {
        _folder.File("sprites/a.png").File("sprites/b.png").Manifest("""
        {
          "sprites": { "a": "sprites/a.png", "a": "sprites/b.png" },
          "sounds": [ "sounds/pop.wav" ],
          "fonts": { "main": 7 },
          "sprites": { "late": "sprites/b.png" },
          "textures": { "x": "sprites/a.png" }
        }
        """);

        var catalog = AssetCatalog.Load(_folder.Root, _log);

        Assert.Equal(Path.Combine(_folder.Root, "sprites/a.png"), catalog.Sprite("a").FullPath);
        Assert.Equal(new[] { "a" }, catalog.SpriteNames);
        Assert.Empty(catalog.SoundNames);
        Assert.Empty(catalog.FontNames);
        Assert.Equal(1, ErrorCount("entry \"a\" is listed twice"));
        Assert.Equal(1, ErrorCount("section \"sprites\" is listed twice"));
        Assert.Equal(1, ErrorCount("section \"sounds\" is not an object"));
    }

    /// <summary>
    /// A catalogue without a root still answers and still logs unknown names.
    /// </summary>
    [Fact]
    public void An_empty_catalogue_answers_every_name_with_a_placeholder()
    {
        var catalog = AssetCatalog.Empty(_log);

        Assert.True(catalog.Font("main").IsPlaceholder);
        Assert.True(catalog.Model("cow").IsPlaceholder);
        Assert.Null(catalog.Root);
        Assert.Equal(1, ErrorCount("no font named \"main\""));
    }

    /// <summary>
    /// Every name is different, so logging once per name would not hold the lines down. The total
    /// must be capped, with one notice that further ones are left out, while lookups past the cap
    /// still return placeholders carrying the requested name.
    /// </summary>
    [Fact]
    public void Unknown_names_from_outside_cannot_flood_the_log()
    {
        var catalog = StandardCatalog();

        for (int i = 0; i < 1000; i++) catalog.Sprite("peer_name_" + i);

        int lines = _log.Recent.Count(l => l.StartsWith("error:"));
        Assert.InRange(lines, 2, 300);
        Assert.Equal(1, ErrorCount("further ones are not logged"));
        Assert.True(catalog.Sprite("peer_name_999").IsPlaceholder);
        Assert.Equal("peer_name_999", catalog.Sprite("peer_name_999").Name);
    }

    [Fact]
    public void The_assets_folder_is_found_from_the_variable_then_by_walking_up()
    {
        _folder.Manifest("{}");
        // Three levels below the parent of the assets folder, so finding the root from here takes
        // a walk upwards.
        string deep = Path.Combine(_folder.Parent, "bin", "Debug", "net10.0");
        // Exists, as part of the deep path, but holds no manifest; given as the variable's value
        // it must be passed over in favour of the walk.
        string noManifest = Path.Combine(_folder.Parent, "bin");
        Directory.CreateDirectory(deep);
        using var other = new AssetFolder();
        other.Manifest("{}");

        Assert.Equal(other.Root, AssetCatalog.FindAssetsRoot(other.Root, new[] { deep }));
        Assert.Equal(_folder.Root, AssetCatalog.FindAssetsRoot(noManifest, new[] { deep }));
        // A blank value counts as unset and a null start is skipped. Both remaining starts lead to
        // a manifest, so the earlier one decides; the next line swaps their order and expects the
        // other root.
        Assert.Equal(_folder.Root, AssetCatalog.FindAssetsRoot(" ", new string?[] { null, deep, other.Parent }));
        Assert.Equal(other.Root, AssetCatalog.FindAssetsRoot(null, new[] { other.Parent, deep }));
    }
}
