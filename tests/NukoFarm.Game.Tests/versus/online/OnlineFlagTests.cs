/*
 * Checks the path from a country lookup to the flag on screen: reading the code from JSON, turning
 * it into a sprite name, and setting the flag images of both players. An unusable code ends as the
 * neutral flag at every step. The last test follows the retry that starts while the player's own
 * code is unknown.
 */
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The flag of a country code: exactly one of the list's 78, else the neutral flag.</summary>
public class OnlineFlagTests
{
    /// <summary>
    /// The match is exact: "fr" fails by its case, and "LU" has the right form but is not listed.
    /// </summary>
    [Theory]
    [InlineData("FR", "flags/flag_FR")]
    [InlineData("ZW", "flags/flag_ZW")]
    [InlineData("LU", "flags/flag_un")]
    [InlineData("fr", "flags/flag_un")]
    [InlineData("", "flags/flag_un")]
    [InlineData("../x", "flags/flag_un")]
    public void A_code_shows_its_flag_only_when_the_list_holds_it_as_it_stands(string code, string sprite) =>
        Assert.Equal(sprite, OnlineFlags.FlagSprite(code));

    [Fact]
    public void Every_flag_of_the_list_and_the_neutral_flag_have_a_picture()
    {
        using var rig = AtMainMenu();
        Assert.Equal(78, OnlineFlags.FlagList.Count);
        Assert.All(OnlineFlags.FlagList.Select(OnlineFlags.FlagSprite).Append(OnlineFlags.NeutralFlag), s => Assert.True(rig.Engine.Assets.HasSprite(s), s));
    }

    /// <summary>
    /// There are two kinds of nothing: a JSON object without a usable text code gives an empty
    /// code, while an array, other text or empty input gives no record at all, hence null.
    /// </summary>
    [Theory]
    [InlineData("{\"country_code\":\"DE\",\"country_name\":\"Germany\"}", "DE")]
    [InlineData("{\"status\":\"fail\"}", "")]
    [InlineData("{\"country_code\":7}", "")]
    [InlineData("[\"DE\"]", null)]
    [InlineData("<html>busy</html>", null)]
    [InlineData("", null)]
    public void The_geo_ip_record_reads_only_a_json_object_and_a_missing_code_as_nothing(string json, string? code) =>
        Assert.Equal(code, IpApiData.CreateFromJSON(json)?.country_code);

    /// <summary>
    /// A missing object or image gives an empty name, so the comparison fails with a readable
    /// difference and not with an exception.
    /// </summary>
    private static string SpriteOf(SceneObject? o) => o?.GetComponent<Image>()?.SpriteName ?? "";

    [Fact]
    public void With_the_own_code_unknown_the_opponent_s_flag_shows_and_one_retry_follows_whose_refresh_keeps_that_flag()
    {
        using var rig = AtMainMenu();
        var flags = rig.Game.OnlineFlags;
        var network = rig.Game.NetworkController;
        // One call sets the portrait and landscape images of both sides: the opponent's from the
        // given code, the player's own to the neutral flag while its code is unknown.
        flags.flagsOnline("FR", 1);
        Assert.Equal(("flags/flag_FR", "flags/flag_FR"), (SpriteOf(network.banderaPlayerOpp), SpriteOf(network.banderaPlayerOppPt)));
        Assert.Equal(("flags/flag_un", "flags/flag_un"), (SpriteOf(network.banderaPlayer), SpriteOf(network.banderaPlayerPt)));
        Assert.Equal(1, flags.RetriesStarted);

        // The retry's refresh: no second retry, and the opponent's flag as the opponent's code set it.
        flags.flagsOnline("DE", 2);
        Assert.Equal(1, flags.RetriesStarted);
        Assert.Equal("flags/flag_FR", SpriteOf(network.banderaPlayerOpp));
    }
}
