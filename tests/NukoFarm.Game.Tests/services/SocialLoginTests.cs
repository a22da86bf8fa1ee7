/*
 * Drives the social login from the main menu with a scripted client and checks what it stores,
 * pays and reloads. OnMainMenu is the shared entry, used by the other social tests too: it
 * prepares the game, runs it to the menu and hands back the rig and the client. A login goes in
 * two steps, read and then, after a delay, publish, and the tests answer each step themselves.
 * Settings carry the outcome across scene reloads, so most checks read them. The last class swaps
 * in the provider's own login to open the real sign-in panel.
 */
using NukoFarm.Contracts.Social;
using NukoFarm.Game.Services;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Services;

/// <summary>The social login with a scripted client: logins, the bonus, the reload rule, the player id, the clean-up, the words.</summary>
public class SocialLoginTests
{
    /// <summary>
    /// Client, probe, settings and services.json must be in place before the main scene loads,
    /// because the start-up uses them. The before hook runs last ahead of the load, so it can add
    /// to or override what is set here. The caller owns the rig and has to dispose it.
    /// </summary>
    internal static (StartUpRig Rig, ScriptedSocialLogin Client) OnMainMenu(bool online = true, bool initialised = true, string idioma = "ENG",
        Action<StartUpRig>? before = null)
    {
        var rig = new StartUpRig();
        var client = new ScriptedSocialLogin { IsInitialized = initialised };
        rig.Game.SocialLogin = client;
        rig.Game.InternetProbe = new ScriptedProbe(online);
        rig.Settings.SetString(StoredKeys.idioma, idioma);
        // The folder may not exist yet, and writing services.json into a missing folder would
        // throw.
        Directory.CreateDirectory(rig.DataFolder);
        File.WriteAllText(Path.Combine(rig.DataFolder, "services.json"), "{\"pages\": \"http://pages.example/\"}");
        before?.Invoke(rig);
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        // Drops what the start-up itself asked, so that tests see only requests from their own
        // steps.
        client.Pending.Clear();
        return (rig, client);
    }

    /// <summary>
    /// Runs a whole login. The publish step is asked only once PublishDelay has passed after the
    /// read answer, hence the run with a small margin before answerPublish is called with the
    /// request's kind.
    /// </summary>
    private static void ReadAndPublish(StartUpRig rig, ScriptedSocialLogin client, Action<string> answerPublish)
    {
        rig.Game.FacebookManager.CallLogin();
        client.Succeed("read");
        rig.Engine.RunFor(SocialProfile.PublishDelay + 0.05f);
        answerPublish("publish");
    }

    [Theory]
    [InlineData("read")]
    [InlineData("publish")]
    public void A_cancelled_login_stores_nothing_and_pays_nothing(string cancelledStep)
    {
        var (rig, client) = OnMainMenu();
        using var _ = rig;
        int coins = rig.VC.coins;
        rig.Game.FacebookManager.CallLogin();
        if (cancelledStep == "read") client.Cancel("read");
        else
        {
            client.Succeed("read");
            rig.Engine.RunFor(SocialProfile.PublishDelay + 0.05f);
            client.Cancel("publish");
        }
        rig.Engine.RunFor(0.1f);
        Assert.Equal(coins, rig.VC.coins);
        // "n" is what a paid bonus leaves behind, so any other value means that the bonus is still
        // to be had.
        Assert.NotEqual("n", rig.Settings.GetString(StoredKeys.giveCoinsFB));
        Assert.NotEqual("y", rig.Settings.GetString(StoredKeys.FB_forceStart));
        // Only "y" matters, so every other value is folded to an empty string. A cancelled publish
        // still leaves the player connected, because the read step before it had succeeded.
        Assert.Equal(cancelledStep == "read" ? "" : "y", rig.Settings.GetString(StoredKeys.isConnectedFB) == "y" ? "y" : "");
        Assert.False(client.Waits("publish"));
    }

    [Fact]
    public void The_first_publish_login_pays_1000_once_and_reloads_the_main_scene()
    {
        var (rig, client) = OnMainMenu();
        using var _ = rig;
        int coins = rig.VC.coins;
        // Kept to tell a reload by identity: after one, the active scene is another object.
        var scene = rig.Engine.Scenes.Active;
        ReadAndPublish(rig, client, k => client.Succeed(k));
        Assert.Equal(coins + 1000, rig.VC.coins);
        // "n" closes the bonus for good, and the force flag at "y" lets the start-up after the
        // reload pick up a pending share.
        Assert.Equal(("n", "y", "y"), (rig.Settings.GetString(StoredKeys.giveCoinsFB), rig.Settings.GetString(StoredKeys.show500Promo),
            rig.Settings.GetString(StoredKeys.FB_forceStart)));
        rig.Engine.RunFor(0.1f);
        Assert.NotSame(scene, rig.Engine.Scenes.Active);
        Assert.True(rig.RunToMainMenu());

        // Logged out again so that CallLogin starts a second full login; the total stays at one
        // bonus because giveCoinsFB is already "n".
        client.IsLoggedIn = false;
        ReadAndPublish(rig, client, k => client.Succeed(k));
        Assert.Equal(coins + 1000, rig.VC.coins);
    }

    /// <summary>
    /// Offer in view: a share goes out and the scene stays. Offer parked on the menu: the scene
    /// reloads at once. Offer parked during a level: nothing happens until the game is back on the
    /// menu.
    /// </summary>
    [Theory]
    [InlineData("in view", false, false, true)]
    [InlineData("parked", false, true, false)]
    [InlineData("parked", true, false, false)]
    public void The_publish_login_shares_for_moves_with_the_offer_in_view_and_else_reloads_once_on_the_main_menu(
        string offer, bool levelLoaded, bool reloadsAtOnce, bool shares)
    {
        var (rig, client) = OnMainMenu();
        using var _ = rig;
        var vc = rig.VC;
        // Being in view is a matter of position alone: any place away from OfferParked will do
        // here.
        vc.Panel5ExtraMoves!.Transform.Position = offer == "in view" ? new System.Numerics.Vector3(0, -1, 0) : ViewController.OfferParked;
        if (levelLoaded) vc.animationStage = "game";
        var scene = rig.Engine.Scenes.Active;
        ReadAndPublish(rig, client, k => client.Succeed(k));
        rig.Engine.RunFor(0.1f);
        Assert.Equal(reloadsAtOnce, !ReferenceEquals(scene, rig.Engine.Scenes.Active));
        Assert.Equal(shares, client.Waits("share"));
        // Only the row with a level goes on: the reload held back must come as soon as the stage
        // is "menu" again.
        if (!levelLoaded) return;
        vc.animationStage = "menu";
        rig.Engine.RunFor(0.1f);
        Assert.NotSame(scene, rig.Engine.Scenes.Active);
    }

    /// <summary>
    /// The id is first name, last name and the last five digits of the account id, with 00000 when
    /// that is empty. Spaces and accents stay as they are: 100000000012345 ends in 12345, giving
    /// "Ana Maríade la Cruz12345".
    /// </summary>
    public static TheoryData<string, string, string, string> PlayerIds => new()
    {
        { "First", "Last", "1234567890", "FirstLast67890" },
        { "First", "Last", "", "FirstLast00000" },
        { "Ana María", "de la Cruz", "100000000012345", "Ana Maríade la Cruz12345" },
    };

    [Theory]
    [MemberData(nameof(PlayerIds))]
    public void The_player_id_is_built_from_one_login_s_three_answers_in_any_order(string first, string last, string id, string expected)
    {
        var (rig, client) = OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = true;
        var answers = new (string Path, string Key, string Value)[]
        {
            (SocialPaths.FirstNameField, "first_name", first), (SocialPaths.LastNameField, "last_name", last), (SocialPaths.IdField, "id", id),
        };
        // All six orders in which three answers can arrive, as indexes into answers.
        foreach (var order in new[] { new[] { 0, 1, 2 }, [0, 2, 1], [1, 0, 2], [1, 2, 0], [2, 0, 1], [2, 1, 0] })
        {
            // A known old value, set anew for each order, so that an id written too early shows.
            rig.Settings.SetString(PlayerRecord.FirebaseIDKey, "before");
            rig.Game.FacebookManager.CallNameFB();
            for (int i = 0; i < 3; i++)
            {
                // Checked ahead of each answer, so neither one nor two answers may change the
                // stored id.
                Assert.Equal("before", rig.Settings.GetString(PlayerRecord.FirebaseIDKey));
                var (path, key, value) = answers[order[i]];
                client.Succeed(path, (key, value));
            }
            Assert.Equal(expected, rig.Settings.GetString(PlayerRecord.FirebaseIDKey));
            // The id must reach the running game's public data as well as the settings.
            Assert.Equal(expected, rig.Game.PublicData.FirebaseID);
            Assert.Equal(first, rig.VC.NameUserFacebook!.Text);
        }
    }

    [Fact]
    public void The_clean_up_clears_the_six_profile_keys()
    {
        var (rig, _) = OnMainMenu();
        using var __ = rig;
        // Five keys are emptied; the sixth, isConnectedFB, is set to "n" and so is checked apart.
        var keys = new[] { StoredKeys.nameFB, StoredKeys.LastNameFB, StoredKeys.imageFB, PlayerRecord.idFBKey, PlayerRecord.FirebaseIDKey };
        foreach (var key in keys) rig.Settings.SetString(key, "kept");
        rig.Settings.SetString(StoredKeys.isConnectedFB, "y");
        rig.Game.PublicData.FirebaseID = "kept";
        rig.VC.cleanAfterLogOut();
        Assert.All(keys, k => Assert.Equal("", rig.Settings.GetString(k)));
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.isConnectedFB));
        // The copy in memory has to go too, not just the stored one.
        Assert.Equal("", rig.Game.PublicData.FirebaseID);
    }

    [Theory]
    [InlineData("ENG")]
    [InlineData("ESP")]
    [InlineData("POR")]
    public void An_offline_start_keeps_the_stored_profile_in_every_language(string idioma)
    {
        // The profile is stored before the game starts, so that the offline start-up itself gets
        // the chance to wipe it.
        var (rig, client) = OnMainMenu(online: false, initialised: false, idioma: idioma, before: r =>
        {
            r.Settings.SetString(StoredKeys.isConnectedFB, "y");
            r.Settings.SetString(StoredKeys.nameFB, "Mia");
            r.Settings.SetString(PlayerRecord.FirebaseIDKey, "MiaGray12345");
        });
        using var _ = rig;
        // Both variants are called in every language, since either could take "not logged in" as a
        // reason to clear the profile.
        rig.Game.FacebookManager.CallIsLoggedInTextESP();
        rig.Game.FacebookManager.CallIsLoggedInText();
        Assert.Equal(("Mia", "MiaGray12345"), (rig.Settings.GetString(StoredKeys.nameFB), rig.Settings.GetString(PlayerRecord.FirebaseIDKey)));
    }

    /// <summary>
    /// The English words start with a line break, while the Spanish ones break in the middle.
    /// </summary>
    [Theory]
    [InlineData("ENG", true, "\nLog Out")]
    [InlineData("ENG", false, "\nLog In")]
    [InlineData("ESP", true, "Cerrar\nsesión")]
    [InlineData("ESP", false, "Iniciar\nsesión")]
    [InlineData("POR", true, "\nLog Out")]
    [InlineData("POR", false, "\nLog In")]
    public void The_login_button_words_follow_the_language_and_Portuguese_keeps_the_English_ones(string idioma, bool loggedIn, string words)
    {
        var (rig, client) = OnMainMenu(idioma: idioma);
        using var _ = rig;
        client.IsLoggedIn = loggedIn;
        // The words are written by this call; changing IsLoggedIn does not touch the label.
        rig.Game.FacebookManager.CallIsLoggedInText();
        Assert.Equal(words, rig.VC.FacebookLogInOut!.Text);
    }
}

/// <summary>The sign-in window in the game window: opened by the login button, its Cancel a cancelled login.</summary>
public class SignInPanelTests
{
    [Theory]
    [InlineData("ENG", "Sign in")]
    [InlineData("ESP", "Iniciar sesión")]
    [InlineData("POR", "Entrar")]
    public void The_login_button_opens_the_sign_in_panel_and_its_cancel_logs_nothing_in(string idioma, string title)
    {
        var (rig, _) = SocialLoginTests.OnMainMenu(idioma: idioma);
        using var __ = rig;
        var game = rig.Game;
        // Replaces the scripted client once the menu is up, so that the button opens the real
        // window.
        game.SocialLogin = new ProviderSocialLogin(game, game.SignInWindow);
        int coins = rig.VC.coins;
        game.FacebookManager.CallLogIn_LogOutButton();
        var scene = rig.Engine.Scenes.Active;
        var panel = scene.FindObject(SignInPanels.PanelName);
        Assert.NotNull(panel);
        Assert.Equal(title, scene.FindObject("SignInTitle")!.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text);
        var password = scene.FindObject("SignInPassword")!.GetComponent<NukoFarm.Platform.Scene.TextEntry>()!;
        password.Focus();
        foreach (char c in "secret") password.Type(c);
        rig.Engine.Frame();
        // One star for each of the six letters, then the bar; the frame before it lets the label
        // catch up with the typing.
        Assert.Equal("******|", scene.FindObject("SignInPasswordText")!.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text);

        scene.FindObject("SignInCancel")!.GetComponent<NukoFarm.Platform.Scene.Button>()!.Click();
        rig.Engine.RunFor(0.5f);
        // Uses the panel found earlier, since a search by name could not tell a destroyed panel
        // from one never opened.
        Assert.True(panel!.IsDestroyed);
        Assert.False(game.SocialLogin.IsLoggedIn);
        Assert.Equal(coins, rig.VC.coins);
        Assert.Contains(rig.Log.Recent, l => l.Contains("the login was cancelled"));
    }
}
