/*
 * Checks how a profile name becomes a folder: OpenProfile keeps the database in settings.db under
 * profiles and the name, and refuses a bad name with an exception. The longest accepted name here
 * has 32 characters, and the same run with 33 is refused.
 */
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class ProfileTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Theory]
    [InlineData("default")]
    [InlineData("player_2")]
    [InlineData("A-b-C")]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345")]
    public void A_profile_has_its_own_database_under_profiles(string profile)
    {
        // Disposing the store writes the value out, so the reopening by plain path below proves
        // where it went.
        using (var store = SettingsStore.OpenProfile(_root.Path, profile, new GameLog())) store.SetString("who", profile);
        var file = Path.Combine(_root.Path, "profiles", profile, "settings.db");
        Assert.True(File.Exists(file));
        using var reopened = SettingsStore.OpenFile(file, new GameLog());
        Assert.Equal(profile, reopened.GetString("who"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../other")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    [InlineData("two words")]
    [InlineData("niño")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456")]
    [InlineData("name\n")]
    public void A_profile_name_outside_letters_digits_underscore_dash_is_refused_before_any_file_is_touched(string profile)
    {
        // The name with a final newline matters because $ in a .NET pattern also matches just
        // before one.
        var ex = Assert.Throws<ArgumentException>(() => SettingsStore.OpenProfile(_root.Path, profile, new GameLog()));
        Assert.Contains("Profile name", ex.Message);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_root.Path));
    }
}
