/*
 * Checks where the game's data goes: under XDG_DATA_HOME if that is an absolute path, and
 * otherwise under .local/share in the home folder.
 */
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class DataFoldersTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/NukoFarm")]
    [InlineData(null, "/home/nuko/.local/share/NukoFarm")]
    [InlineData("", "/home/nuko/.local/share/NukoFarm")]
    [InlineData("relative/dir", "/home/nuko/.local/share/NukoFarm")]
    public void The_data_root_follows_XDG_DATA_HOME_and_falls_back_to_the_home_folder(string? xdg, string expected)
    {
        if (OperatingSystem.IsWindows()) return;
        // The variable lookup and the home folder are passed in, so the cases neither read nor
        // change the real environment.
        var root = DataFolders.UnixDataRoot(name => name == "XDG_DATA_HOME" ? xdg : null, "/home/nuko");
        Assert.Equal(expected, root);
    }

    [Fact]
    public void The_default_data_root_is_an_absolute_folder_named_after_the_game()
    {
        var root = DataFolders.DefaultDataRoot();
        Assert.True(Path.IsPathRooted(root));
        Assert.Equal("NukoFarm", Path.GetFileName(root));
    }
}
