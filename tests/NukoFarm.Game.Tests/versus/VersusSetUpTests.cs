/*
 * Pins down the state a versus game starts from, calling the chooser directly with plain arguments
 * and the rest through a running game. SwitchVsMode picks the mode, setVersusOpp stores the
 * opponent in personajeVs, and setVersusPanel then fills the icons, counts, names and flags from
 * the mode, goal and opponent. Inputs therefore have to be set before the call that reads them.
 * Tests that need a game build and dispose their own, so nothing carries over between cases.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>The opponent, the goal panel, the flags and the friend's toggles a versus game is set up with.</summary>
public class VersusSetUpTests
{
    /// <summary>
    /// Several rows make the natural choice collide with the player's own character to exercise the
    /// replacement, which is not one fixed character: an online peer nuko against nuko gives ratsu,
    /// while zub against zub gives tasko. An online peer of "" yields "", but null yields tasko, so
    /// the two must not be merged.
    /// </summary>
    public static TheoryData<int, string, int, string, string?, string, string> Opponents => new()
    {
        // level, mode, strength, friend, peer, player's character -> opponent
        { 5, "oneGame", 4, "", null, "tasko", "quilda" },
        { 5, "online", 0, "", "nuko", "nuko", "ratsu" },
        { 5, "friendDevice", 0, "", null, "quilda", "tasko" },
        { 5, "friendDevice", 0, "morvena", null, "nuko", "morvena" },
        { 999, "none", 0, "", null, "nuko", "orvik" },
        { 754, "none", 0, "", null, "nuko", "quilda" },
        { 24, "oneGame", 7, "", null, "nuko", "orvik" },
        { 24, "oneGame", -1, "", null, "orvik", "tasko" },
        { 5, "oneGame", 0, "", null, "ratsu", "quilda" },
        { 5, "oneGame", 1, "", null, "zub", "morvena" },
        { 5, "oneGame", 2, "", null, "quilda", "tasko" },
        { 499, "none", 0, "", null, "morvena", "tasko" },
        { 5, "friendDevice", 0, "nuko", null, "nuko", "zub" },
        { 5, "friendDevice", 0, "jorvan", null, "jorvan", "tasko" },
        { 5, "online", 0, "", "tasko", "tasko", "zub" },
        { 5, "online", 0, "", "quilda", "quilda", "nuko" },
        { 5, "online", 0, "", "zub", "zub", "tasko" },
        { 5, "online", 0, "", "orvik", "orvik", "tasko" },
        { 5, "online", 0, "", "", "nuko", "" },
        { 5, "online", 0, "", null, "nuko", "tasko" },
    };

    [Theory]
    [MemberData(nameof(Opponents))]
    public void The_opponent_follows_the_level_the_mode_and_never_plays_the_player_s_character(
        int level, string mode, int strength, string friend, string? peer, string personaje, string expected)
    {
        // The sixth argument is null for every row, so these cases say nothing about other values
        // of it.
        Assert.Equal(expected, VersusOpponent.ChooseFor(level, mode, strength, friend, peer, null, personaje));
    }

    /// <summary>
    /// "br" shows that lower case is accepted and raised to BR. "ZZ" is well formed but has no
    /// flag, so checking the shape alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData("JP", "flags/flag_JP")]
    [InlineData("br", "flags/flag_BR")]
    [InlineData("", "flags/flag_un")]
    [InlineData(null, "flags/flag_un")]
    [InlineData("J", "flags/flag_un")]
    [InlineData("ZZ", "flags/flag_un")]
    [InlineData("J1", "flags/flag_un")]
    [InlineData("..", "flags/flag_un")]
    [InlineData("USA", "flags/flag_un")]
    public void A_flag_is_a_two_letter_code_the_game_has_a_flag_for_or_the_neutral_flag(string? code, string flag)
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(flag, game.VersusOpponent.FlagOf(code));
        // The name alone could match with no picture behind it, so the sprite must also load; this
        // covers the neutral flag too.
        Assert.False(game.Engine.Assets.Sprite(flag).IsPlaceholder);
    }

    [Fact]
    public void Every_flag_of_the_draw_is_a_picture_and_orvik_is_always_from_japan_though_the_draw_is_made()
    {
        using var host = TestGame.Create(out var game);
        // A drawable code without a flag would come back as flags/flag_un and fail here, as would
        // one stored in lower case.
        Assert.All(VersusOpponent.FlagDraw, code => Assert.Equal("flags/flag_" + code, game.VersusOpponent.FlagOf(code)));

        game.ViewController.nivel = 999;
        // Has to run before the draws below, which depend on orvik already being the opponent.
        game.SenraFunc.setVersusOpp();
        Assert.Equal("orvik", game.ViewController2.personajeVs);
        var seen = new HashSet<string>();
        for (int k = 0; k < 20; k++) seen.Add(game.VersusOpponent.DrawFlag());
        Assert.Equal(["flags/flag_JP"], seen);

        // The same seed draws the same numbers after the orvik draws as after plain ones.
        using var other = TestGame.Create(out var plain);
        // The count must equal the 20 draws above. Were orvik's flag returned without drawing,
        // game would lag 20 draws behind plain and the next numbers would differ. setVersusOpp ran
        // on game alone, so the match also relies on it using up no numbers.
        for (int k = 0; k < 20; k++) plain.VersusOpponent.DrawFlag();
        Assert.Equal(plain.Random.Range(0, 1000), game.Random.Range(0, 1000));
    }

    /// <summary>
    /// The online text carries leading spaces that are part of the expected value: eight for a
    /// single picture, eleven for three, none for pointsVs. fruitsVs has neither picture nor count.
    /// </summary>
    public static TheoryData<string, string?, string[], string, string> Goals => new()
    {
        // goal kind, single picture (null: none), three pictures, count text offline, count text online
        { "floresVs", "Sprites/flor", [], "0", "        0" },
        { "sandVs", "Sprites/tile_sugar2", [], "0", "        0" },
        { "orangeFruit", "Sprites/bean_orange", [], "0", "        0" },
        { "orangeBlueRed", null, ["Sprites/bean_orange", "Sprites/bean_blue", "Sprites/bean_red"], "0", "           0" },
        { "pointsVs", null, [], "0", "0" },
        { "fruitsVs", null, [], "", "" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_goal_panel_shows_the_goal_s_pictures_and_counts_on_both_sides_in_both_layouts(string goal, string? single, string[] three, string count, string onlineCount)
    {
        using var rig = AtMainMenu();
        var game = rig.Game;
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        game.SenraFunc.SwitchVsMode("oneGame");
        game.ViewController.orderItems = goal;
        (game.ViewController.ordersCompltdVs, game.ViewController.ordersCompltdVsOpp) = (4, 9);
        game.Utilities.vsTurno = "none";
        // The "?" proves the label gets rewritten. The mode here is oneGame, yet the online text
        // is expected, so the panel fills this label whatever the mode.
        network.ordersTextVs = new TextLabel { Text = "?" };

        game.SenraFunc.setVersusPanel();

        Assert.Equal("player", vc2.vsTurno);
        Assert.Equal((0, 0), (game.ViewController.ordersCompltdVs, game.ViewController.ordersCompltdVsOpp));
        Assert.All(vc2.VersusSingleIcons(), icon =>
        {
            Assert.Equal(single is not null, icon!.ActiveSelf);
            // The sprite is compared only when the icon is shown; a hidden icon may keep any
            // picture.
            if (single is not null) Assert.Equal(single, icon.GetComponent<Image>()!.SpriteName);
        });
        // k is the position in the row of three. An empty array means all three positions are
        // hidden, and three[k] is then not read.
        for (int k = 0; k < 3; k++)
            Assert.All(vc2.VersusThreeIcons(k), icon =>
            {
                Assert.Equal(three.Length > 0, icon!.ActiveSelf);
                if (three.Length > 0) Assert.Equal(three[k], icon.GetComponent<Image>()!.SpriteName);
            });
        Assert.All(vc2.VersusCountTexts(), label => Assert.Equal(count, label!.Text));
        // These stay empty even for orangeBlueRed, whose starting "0" is in the count texts
        // checked above.
        Assert.All(vc2.VersusThreeCountTexts(), label => Assert.Equal("", label!.Text));
        Assert.All(vc2.VersusChecks(), check => Assert.False(check!.ActiveSelf));
        Assert.Equal(onlineCount, network.ordersTextVs.Text);
    }

    [Theory]
    [InlineData("oneGame", true)]
    [InlineData("torneo", true)]
    [InlineData("friendDevice", false)]
    public void Boosters_are_offered_only_against_the_computer(string mode, bool offered)
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        rig.Game.SenraFunc.SwitchVsMode(mode);
        vc.orderItems = "orangeFruit";
        rig.Game.SenraFunc.setVersusPanel();
        Assert.All(new[] { vc.QV_Button, vc.QV_ButtonSideVs, vc.Cherry_Button, vc.Cherry_ButtonSideVs, vc.GavelButton, vc.GavelButtonSide },
            b => Assert.Equal(offered, b!.ActiveSelf));
        // The versus bar's own token and cherry-bomb buttons take the classic bar's places.
        Assert.False(vc.QV_ButtonSide!.ActiveSelf || vc.Cherry_ButtonSide!.ActiveSelf);
    }

    [Theory]
    [InlineData("nuko", "", "ToggleNukoVs")]
    [InlineData("tasko", "zub", "ToggleTaskoVs")]
    [InlineData("jorvan", "zub", "ToggleJorvanVs")]
    [InlineData("orvik", "", null)]
    public void The_friend_s_toggles_hide_the_player_s_own_character_and_a_tasko_or_jorvan_player_finds_zub_chosen(string personaje, string preset, string? hidden)
    {
        using var rig = AtMainMenu();
        var game = rig.Game;
        // Must come before PrepareFriendToggles, which goes by this character to hide a toggle and
        // preset zub.
        game.ViewController2.personaje = personaje;
        game.VersusGame.PrepareFriendToggles();

        Assert.Equal(preset, game.SenraFunc.vsPerSameDev);
        foreach (var toggle in game.ViewController2.FriendToggles())
        {
            // For orvik the hidden name is null, which no toggle name equals, so all of them must
            // be visible.
            Assert.Equal(toggle!.Name != hidden, toggle.ActiveSelf);
            // With an empty preset no toggle may be on; otherwise ToggleZubVs is the only one.
            Assert.Equal(preset != "" && toggle.Name == "ToggleZubVs", SenraFunc.IsToggleOn(toggle));
        }
        game.SenraFunc.SwitchVsMode("friendDevice");
        game.SenraFunc.setVersusOpp();
        // The preset carries through to the opponent: a jorvan player gets zub, while nuko, with
        // nothing chosen, gets tasko.
        Assert.Equal(preset == "" ? (personaje == "tasko" ? "quilda" : "tasko") : preset, game.ViewController2.personajeVs);
    }

    [Fact]
    public void The_names_are_the_stored_nickname_or_the_character_and_the_player_s_flag_the_stored_country()
    {
        // The settings are written before boot so that the game finds them when it starts; "mx"
        // must come out as flag_MX.
        using var rig = AtMainMenu(beforeBoot: r =>
        {
            r.Settings.SetString(StoredKeys.nickame, "Lia");
            r.Settings.SetString(StoredKeys.userCountry, "mx");
        });
        var game = rig.Game;
        var network = game.NetworkController;
        game.SenraFunc.SwitchVsMode("oneGame");
        game.ViewController.orderItems = "sandVs";
        game.SenraFunc.setVersusOpp();
        game.SenraFunc.setVersusPanel();

        Assert.Equal(("Lia", "Lia"), (network.namePlayerText!.Text, network.namePlayerPtText!.Text));
        Assert.Equal(game.ViewController2.personajeVs, network.nameOppText!.Text);
        Assert.Equal("flags/flag_MX", network.banderaPlayer!.GetComponent<Image>()!.SpriteName);
        // The opponent's flag is drawn at random, so only its agreement between the two images can
        // be asserted.
        Assert.Equal(network.banderaPlayerOpp!.GetComponent<Image>()!.SpriteName, network.banderaPlayerOppPt!.GetComponent<Image>()!.SpriteName);
    }
}
