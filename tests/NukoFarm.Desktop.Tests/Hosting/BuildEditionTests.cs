/*
 * Checks what BuildEdition derives from an edition, and that a session opened for one passes it on
 * to its game. The icon test reads picture files from the assets folder, the data folder test only
 * compares paths, and the session test works in a temporary folder.
 */
using NukoFarm.Desktop.Hosting;
using NukoFarm.Game;

namespace NukoFarm.Desktop.Tests.Hosting;

public class BuildEditionTests
{
    [Fact]
    public void A_build_without_an_edition_plays_Nuko_Farm()
    {
        Assert.Equal(Edition.NukoFarm, BuildEdition.Current);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "Nuko Farm")]
    [InlineData(Edition.GlimRow, "GlimRow")]
    [InlineData(Edition.Pardolo, "Pardolo")]
    public void The_window_bears_the_editions_name(Edition edition, string title)
    {
        Assert.Equal(title, BuildEdition.Title(edition));
    }

    [Fact]
    public void Each_edition_has_a_window_icon_of_its_own_among_the_assets()
    {
        var root = Platform.Assets.AssetCatalog.FindAssetsRoot();
        Assert.NotNull(root);
        var assets = Platform.Assets.AssetCatalog.Load(root, new Platform.Logging.GameLog());
        var pictures = Enum.GetValues<Edition>().Select(e => assets.Sprite(BuildEdition.IconSprite(e))).ToList();
        Assert.All(pictures, p => Assert.True(!p.IsPlaceholder && File.Exists(p.FullPath), $"{p.Name} has no picture"));
        // Hashing the bytes catches one picture stored under two names; the 3 must grow with the
        // enum.
        Assert.Equal(3, pictures.Select(p => Convert.ToHexString(File.ReadAllBytes(p.FullPath!))).Distinct().Count());
    }

    [Fact]
    public void Each_edition_keeps_a_data_folder_of_its_own_and_Nuko_Farm_keeps_the_games()
    {
        var root = Path.Combine(Path.GetTempPath(), "share", "NukoFarm");
        // GetValues orders by numeric value, so folders[0] below is Nuko Farm's only while that
        // edition has the lowest value.
        var folders = Enum.GetValues<Edition>().Select(e => BuildEdition.DataRoot(e, root)).ToList();

        Assert.Equal(root, folders[0]);
        Assert.Equal(3, folders.Distinct().Count());
        // The edition's folder sits beside the given root, not inside it: share/NukoFarm becomes
        // share/GlimRow.
        Assert.Equal(Path.Combine(Path.GetTempPath(), "share", "GlimRow"), BuildEdition.DataRoot(Edition.GlimRow, root));
    }

    [Theory]
    [InlineData(Edition.GlimRow)]
    [InlineData(Edition.Pardolo)]
    public void A_session_opened_for_an_edition_makes_its_game_in_that_edition(Edition edition)
    {
        var root = Path.Combine(Path.GetTempPath(), "nukofarm-edition-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var session = GameSession.Open(new HostOptions(), Platform.Time.GameClock.Stepped(), root, TextWriter.Null, edition);
            Assert.Equal(edition, session.Game.Edition);
            // Any edition but GlimRow falls to pardolo_On, so a further InlineData edition needs
            // its own branch.
            Assert.Equal("y", edition == Edition.GlimRow ? session.Game.glimRow_On : session.Game.pardolo_On);
        }
        finally
        {
            // The session is disposed on leaving the try block, before this delete runs.
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }
}
