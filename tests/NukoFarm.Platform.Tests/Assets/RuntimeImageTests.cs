/*
 * Tests pictures handed to the asset catalogue as bytes at run time: which are accepted, how they
 * are looked up, and what a refusal leaves behind. The constructor writes a folder whose manifest
 * knows one sprite, bean_red, and loads a catalogue from it. The tests then register encoded
 * pictures, mostly under names the manifest lacks, and read them back through FindRuntimeImage,
 * which gives the picture, and Sprite, which gives the reference. Refusals show as a false result
 * plus an error line in the shared log.
 */
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Testing;

namespace NukoFarm.Platform.Tests.Assets;

public sealed class RuntimeImageTests : IDisposable
{
    private readonly AssetFolder _folder = new();
    private readonly GameLog _log = new(enabled: true);
    private readonly AssetCatalog _catalog;

    public RuntimeImageTests()
    {
        // The files must exist before the load below. The sprite file holds only the text "x", as
        // these tests use its name and path and not its pixels.
        _folder.File("sprites/bean_red.png").Manifest("""{ "sprites": { "bean_red": "sprites/bean_red.png" } }""");
        _catalog = AssetCatalog.Load(_folder.Root, _log);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Filtered anew at each read, so it shows the log as it stands at that moment, including
    /// anything the constructor's load reported.
    /// </summary>
    private string[] Errors => _log.Recent.Where(l => l.StartsWith("error:")).ToArray();

    /// <summary>
    /// The first value only labels the case. The picture at MaxRuntimeImageSide pins the limit as
    /// inclusive, and RefusedPictures holds its counterpart one pixel wider.
    /// </summary>
    public static TheoryData<string, byte[], EncodedImageFormat, int, int> GoodPictures => new()
    {
        { "png", EncodedPictures.Png(64, 48), EncodedImageFormat.Png, 64, 48 },
        { "png of one pixel", EncodedPictures.Png(1, 1), EncodedImageFormat.Png, 1, 1 },
        { "png at the largest side", EncodedPictures.Png(AssetCatalog.MaxRuntimeImageSide, 2), EncodedImageFormat.Png, AssetCatalog.MaxRuntimeImageSide, 2 },
        { "baseline jpeg", EncodedPictures.Jpeg(320, 200), EncodedImageFormat.Jpeg, 320, 200 },
        { "progressive jpeg", EncodedPictures.Jpeg(50, 700, frameMarker: 0xC2), EncodedImageFormat.Jpeg, 50, 700 },
    };

    [Theory]
    [MemberData(nameof(GoodPictures))]
    public void A_whole_png_or_jpeg_registers_with_the_size_of_its_header_and_resolves_as_a_sprite(
        string _, byte[] bytes, EncodedImageFormat format, int width, int height)
    {
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", bytes));

        var picture = _catalog.FindRuntimeImage("imageFB")!;
        Assert.Equal((format, width, height), (picture.Format, picture.Width, picture.Height));
        Assert.Equal(format == EncodedImageFormat.Png ? ".png" : ".jpg", picture.FileExtension);
        Assert.True(picture.ShowsWholePicture);
        Assert.Equal(bytes, picture.Bytes.ToArray());
        var sprite = _catalog.Sprite("imageFB");
        Assert.False(sprite.IsPlaceholder);
        // The picture lives in memory, so there is no path even though this is no placeholder;
        // code that opens sprites by path must allow for that.
        Assert.Null(sprite.FullPath);
        Assert.True(_catalog.HasSprite("imageFB"));
        // SpriteNames leaves out run-time pictures although HasSprite answers true for them.
        Assert.DoesNotContain("imageFB", _catalog.SpriteNames);
        Assert.Empty(Errors);
    }

    public static TheoryData<string, byte[]?, string> RefusedPictures()
    {
        // The end chunk of a PNG is 12 bytes: length, type and checksum with no body. Cutting 12
        // bytes removes just that chunk, while cutting 20 also takes 8 bytes of what comes before
        // it.
        var png = EncodedPictures.Png(20, 20);
        var damagedHeader = (byte[])png.Clone();
        // Byte 18 belongs to the big-endian width at bytes 16 to 19, so the flipped bit turns 20
        // into 276. That is still a usable size, so the refusal has to come from the header's
        // checksum.
        damagedHeader[18] ^= 0x01;
        return new()
        {
            { "no bytes", null, "no bytes" },
            { "empty", Array.Empty<byte>(), "no bytes" },
            { "text", "hello, not a picture"u8.ToArray(), "does not start like a PNG or JPEG" },
            { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray(), "does not start like a PNG or JPEG" },
            { "png signature alone", png[..8], "without its header chunk" },
            { "png cut in its pixel data", png[..(png.Length - 20)], "cut short before its end chunk" },
            { "png without its end chunk", png[..(png.Length - 12)], "cut short before its end chunk" },
            { "png with a damaged header", damagedHeader, "header chunk is damaged" },
            { "png of zero width", EncodedPictures.Png(0, 5), "0 × 5" },
            { "png too wide", EncodedPictures.Png(AssetCatalog.MaxRuntimeImageSide + 1, 1), "larger than" },
            { "png too many bytes", EncodedPictures.Png(4, 4, extraChunkBytes: AssetCatalog.MaxRuntimeImageBytes), "more than" },
            { "jpeg without its end", EncodedPictures.Jpeg(60, 60, withEnd: false), "cut short before its end" },
            { "jpeg cut in its headers", EncodedPictures.Jpeg(60, 60)[..12], "cut short in its headers" },
            { "jpeg scan before its frame", EncodedPictures.Jpeg(60, 60, scanFirst: true), "scan comes before its frame" },
            { "arithmetic jpeg", EncodedPictures.Jpeg(60, 60, frameMarker: 0xC9), "does not decode" },
            { "jpeg of zero height", EncodedPictures.Jpeg(60, 0), "60 × 0" },
        };
    }

    [Theory]
    [MemberData(nameof(RefusedPictures))]
    public void Bytes_that_are_no_whole_picture_of_a_usable_size_are_refused_with_one_error_line(string _, byte[]? bytes, string reason)
    {
        Assert.False(_catalog.RegisterRuntimeImage("imageFB", bytes));

        Assert.Null(_catalog.FindRuntimeImage("imageFB"));
        Assert.True(_catalog.Sprite("imageFB").IsPlaceholder);
        // Matching the refusal text keeps other error lines that mention the name from counting;
        // Single then demands exactly one refusal line.
        Assert.Contains(reason, Assert.Single(Errors, l => l.Contains("picture \"imageFB\" refused")));
    }

    [Theory]
    [InlineData("bean_red", "a sprite of the manifest")]
    [InlineData("Sprites/bean_red", "a sprite of the manifest")]
    [InlineData("", "needs a name")]
    [InlineData("line\nbreak", "control characters")]
    public void Names_the_manifest_gives_or_unusable_names_are_refused(string name, string reason)
    {
        // The picture itself is good, so only the name can be the cause of the refusal.
        Assert.False(_catalog.RegisterRuntimeImage(name, EncodedPictures.Png(8, 8)));

        Assert.Contains(Errors, l => l.Contains(reason));
        // The manifest's sprite must still resolve to its own file, also under the "Sprites/"
        // prefix, while the unusable names have no path. Backslashes are replaced so that the
        // comparison holds on Windows too.
        Assert.Equal(name.EndsWith("bean_red") ? "sprites/bean_red.png" : null,
            _catalog.Sprite(name).FullPath is { } path ? Path.GetRelativePath(_folder.Root, path).Replace('\\', '/') : null);
    }

    [Theory]
    // The square at the lower-left corner, y counted up; hosts that count from the top get it at the bottom edge.
    [InlineData(80, 60, 0, 0, 50, 50, 0, 0, 50, 50, 10)]
    // A picture smaller than the region shows whole.
    [InlineData(30, 20, 0, 0, 50, 50, 0, 0, 30, 20, 0)]
    // A region running over an edge keeps its part inside.
    [InlineData(100, 100, 70, 90, 50, 50, 70, 90, 30, 10, 0)]
    [InlineData(100, 100, -10, -10, 30, 30, 0, 0, 20, 20, 80)]
    public void Only_the_part_of_the_region_inside_the_picture_is_shown(int width, int height, int x, int y, int w, int h,
        int shownX, int shownY, int shownW, int shownH, int shownTop)
    {
        Assert.True(_catalog.RegisterRuntimeImage("avatar", EncodedPictures.Png(width, height), new PixelRegion(x, y, w, h)));

        var picture = _catalog.FindRuntimeImage("avatar")!;
        // The region is cut to the picture on both axes. In the third case x runs from 70 to 120
        // and y from 90 to 140, so in a 100 by 100 picture 30 columns and 10 rows remain. In the
        // fourth, -10 to 20 becomes 0 to 20.
        Assert.Equal(new PixelRegion(shownX, shownY, shownW, shownH), picture.Region);
        // Counted from the top, the region starts at height - y - h: 60 - 0 - 50 = 10 in the first
        // case and 100 - 0 - 20 = 80 in the last.
        Assert.Equal(shownTop, picture.Region.FromTop(height).Y);
        Assert.Equal(shownW == width && shownH == height, picture.ShowsWholePicture);
    }

    /// <summary>
    /// The first region starts at 40, one past the last column and row of a 40-pixel picture; the
    /// second ends at -10, left of it. The last two have no area, and they are refused for the same
    /// reason.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 10, 10)]
    [InlineData(-20, 0, 10, 10)]
    [InlineData(0, 0, 0, 10)]
    [InlineData(0, 0, 10, -1)]
    public void A_region_with_nothing_inside_the_picture_is_refused(int x, int y, int w, int h)
    {
        Assert.False(_catalog.RegisterRuntimeImage("avatar", EncodedPictures.Png(40, 40), new PixelRegion(x, y, w, h)));

        Assert.Null(_catalog.FindRuntimeImage("avatar"));
        Assert.Contains(Errors, l => l.Contains("lies outside"));
    }

    [Fact]
    public void A_registered_name_is_answered_alike_at_every_look_up_before_and_after_its_picture_is_replaced()
    {
        // Unknown first: a placeholder, and no answer kept that would outlive the registration.
        Assert.True(_catalog.Sprite("imageFB").IsPlaceholder);
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", EncodedPictures.Png(8, 8)));

        var first = _catalog.Sprite("imageFB");
        Assert.Equal(new AssetRef(AssetKind.Sprite, "imageFB", null, false), first);
        // The same reference object comes back from both look-ups, and again after the replacement
        // below. It therefore says nothing about a change of picture; that shows in the Version of
        // FindRuntimeImage.
        Assert.Same(first, _catalog.Get(AssetKind.Sprite, "imageFB"));
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", EncodedPictures.Jpeg(16, 16)));
        Assert.Same(first, _catalog.Sprite("imageFB"));
        // A run-time picture is a sprite only.
        Assert.True(_catalog.Sound("imageFB").IsPlaceholder);
    }

    [Fact]
    public void Registering_a_name_again_replaces_its_picture_and_only_a_change_gives_a_new_version()
    {
        var first = EncodedPictures.Png(60, 60, r: 10);
        var second = EncodedPictures.Jpeg(90, 90);
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", first));
        long v1 = _catalog.FindRuntimeImage("imageFB")!.Version;

        Assert.True(_catalog.RegisterRuntimeImage("imageFB", second));
        var replaced = _catalog.FindRuntimeImage("imageFB")!;
        Assert.True(replaced.Version > v1);
        Assert.Equal((EncodedImageFormat.Jpeg, 90), (replaced.Format, replaced.Width));

        // The same bytes and region again change nothing a host would rebuild for.
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", (byte[])second.Clone()));
        Assert.Equal(replaced.Version, _catalog.FindRuntimeImage("imageFB")!.Version);
        // The same bytes with another region are a new picture.
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", second, PixelRegion.LowerLeftSquare(50)));
        var square = _catalog.FindRuntimeImage("imageFB")!;
        Assert.True(square.Version > replaced.Version);

        // A refused picture leaves the registered one as it was.
        Assert.False(_catalog.RegisterRuntimeImage("imageFB", first[..30]));
        Assert.Same(square, _catalog.FindRuntimeImage("imageFB"));
    }

    [Fact]
    public void The_bytes_are_kept_apart_from_the_callers_array_and_each_catalogue_keeps_its_own_pictures()
    {
        var bytes = EncodedPictures.Png(16, 16);
        Assert.True(_catalog.RegisterRuntimeImage("imageFB", bytes));
        var kept = bytes.ToArray();
        // Wiping the caller's array after the registration would show through if the catalogue had
        // kept the array itself. The expected bytes are copied out beforehand.
        Array.Clear(bytes);

        Assert.Equal(kept, _catalog.FindRuntimeImage("imageFB")!.Bytes.ToArray());
        var otherGame = AssetCatalog.Empty(new GameLog());
        Assert.Null(otherGame.FindRuntimeImage("imageFB"));
        Assert.True(otherGame.Sprite("imageFB").IsPlaceholder);
    }
}
