/*
 * Runs the whole game against the sign-in provider of a loopback server and checks what the player
 * sees, what the settings hold and what the server stored. Each test gets its own server from
 * InitializeAsync, and Game builds a CloudGame pointed at it with a Typist that answers the
 * windows at once; one test leaves the real window in place and presses its controls. The usual
 * path is boot to the main menu, log in, then RunUntil until a visible sign of the result appears.
 * The publish login loads the main scene again, so scene objects have to be read afresh after it.
 */
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;
using NukoFarm.Game;
using NukoFarm.Game.Services;
using NukoFarm.Server.Cloud;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace NukoFarm.Server.Tests;

/// <summary>The game signing in through our provider on loopback, as a player would through its window.</summary>
public sealed class SocialGameTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance for each test, so accounts and records made in one test are not
    /// there in the next.
    /// </summary>
    private LoopbackServer _server = null!;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>A player who types a new account, grants what is asked and posts what is shown; or cancels.</summary>
    private sealed class Typist(bool cancel = false) : ISignInWindow
    {
        /// <summary>
        /// Every message the sign-in window was opened with, in order; the first is null because
        /// nothing has gone wrong yet.
        /// </summary>
        public readonly List<string?> Messages = new();
        public int Permissions;
        /// <summary>
        /// Settable, so a test can type a wrong password in place of this new account.
        /// </summary>
        public SignInEntry Entry = new("mia.gray", "secret-pass", "Mia", "Gray");

        public void AskSignIn(string? message, Action<SignInEntry?> done)
        {
            Messages.Add(message);
            // The message is counted before the check, so the first two asks get the entry and the
            // third gets a cancel. With a wrong password that makes ask, ask again, cancel, and
            // keeps the retries from going round for ever.
            done(cancel || Messages.Count > 2 ? null : Entry);
        }

        public void AskPermission(IReadOnlyList<string> permissions, Action<bool> done)
        {
            Permissions++;
            done(!cancel);
        }

        public void ConfirmPost(string what, Action<bool> done) => done(!cancel);
    }

    /// <summary>
    /// The window has to be set before the game boots and logs in, so that the provider asks the
    /// typist and not its own panel.
    /// </summary>
    private CloudGame Game(Typist typist)
    {
        var g0 = new CloudGame(_server.Address + "/", _server.Url(ServerApp.ProbePath), social: _server.Address + "/");
        g0.Game.SignInWindow = typist;
        g0.Game.KeepsLogging = true;
        return g0;
    }

    /// <summary>
    /// Follows one login from the button to the stored record, with each wait ending on the sign
    /// that the next step relies on.
    /// </summary>
    [Fact]
    public void A_new_account_logs_in_gets_its_1000_coins_shows_its_name_and_picture_and_a_win_writes_its_record()
    {
        var typist = new Typist();
        using var g = Game(typist);
        g.BootToMainMenu();
        Assert.IsType<ProviderSocialLogin>(g.Game.SocialLogin);
        // The bonus is measured against the coins held before the login, not against a fixed
        // total.
        int coins = g.VC.coins;
        g.Game.FacebookManager.CallLogIn_LogOutButton();
        Assert.True(g.RunUntil(() => g.VC.coins == coins + 1000), "no bonus");
        // One permission window is expected for the whole login, even though reading and
        // publishing are both granted.
        Assert.Equal(1, typist.Permissions);
        // The main scene loads again after the publish login.
        Assert.True(g.RunUntil(() => g.VC.animationStage != "menu"), "no reload");
        // The id, the picture and the rebuilt menu arrive at different times, so all three are
        // awaited before anything is read from them.
        Assert.True(g.RunUntil(() => g.Host.Settings.GetString(PlayerRecord.FirebaseIDKey) != "" && g.Host.Settings.GetString(StoredKeys.imageFB) != ""
            && g.VC.IsOnMainMenu), "no profile");
        var settings = g.Host.Settings;
        var playerId = settings.GetString(PlayerRecord.FirebaseIDKey);
        // The player id begins with the first and last name run together.
        Assert.StartsWith("MiaGray", playerId);
        Assert.Equal("Mia", settings.GetString(StoredKeys.nameFB));
        var picture = g.Game.SocialProfile.ReadTextureFromSettings(StoredKeys.imageFB);
        Assert.True(picture is { ShowsWholePicture: true }, $"the profile square shows only part of the provider's picture: {picture}");
        // The main scene built again has the menu's backdrop, water and sound button of a first start.
        g.RunFast(2);
        Assert.Equal("Mia", g.VC.NameUserFacebook?.Text);
        foreach (var (name, o) in new[] { ("border", g.Game.SenraFunc.Borde_Nuko_Farm), ("water", g.Game.Inicio.fondoWater),
                     ("sound button", g.VC.Panel_Inicial?.Find("ButtonSoundSettings")) })
            Assert.True(o is { IsDestroyed: false, ActiveInHierarchy: true }, $"after the reload the main menu has no {name}");
        // The pattern catches both a missing object and a destroyed one, so these two lines demand
        // references renewed by the reload.
        Assert.False(g.Game.ViewController2.RefboombissimoPort is not { IsDestroyed: false }, "the praise words' anchor is the old scene's");
        Assert.False(g.Game.preLoaderManager.buttonMusic?.Parent is not { IsDestroyed: false }, "the music button stands on the old scene's bottom bar");
        // Neither the password nor the session token may turn up in the game's log.
        Assert.DoesNotContain(g.Host.Log.Recent, l => l.Contains("secret-pass") || l.Contains(settings.GetString(ProviderSocialLogin.TokenKey)));

        // The share-for-coins offer the bonus brings is put away before the level.
        g.VC.Move500LoginFBAway();
        // The condition is never true, so this just lets the game run on while the offer moves
        // away; the result is of no interest.
        g.RunUntil(() => false, 100);
        g.WinLevel(5);
        var store = _server.App.Services.GetRequiredService<ICloudStore>();
        // The write reaches the server some time after the win, so the store is polled. Winning
        // level 5 is stored as a userScore of 6. The condition is a synchronous callback, hence
        // the blocking wait on the store's task.
        Assert.True(g.RunUntil(() => store.GetRecordAsync("nukofarm", playerId, CancellationToken.None).GetAwaiter().GetResult() is { } json
            && json.Contains("\"userScore\":6")), "the record is not on the server");
    }

    /// <summary>A press and release of the pointer on a screen-layer control, which must be the control the pointer finds there.</summary>
    private static void Press(CloudGame g, NukoFarm.Platform.Scene.SceneObject control)
    {
        var at = g.Host.PixelOf(control);
        // Fails when another control covers this one, which a direct call to the button's handler
        // would not notice.
        Assert.Same(control, g.Host.Engine.ButtonAt(at)?.Owner);
        g.Host.TapScreen(at);
    }

    /// <summary>
    /// Sets no SignInWindow, so the provider's own panel opens and is worked by pointer and typed
    /// text.
    /// </summary>
    [Fact]
    public void The_menu_s_save_game_button_pressed_online_opens_our_provider_s_window_and_its_sign_in_pays_the_first_login()
    {
        using var g = new CloudGame(_server.Address + "/", _server.Url(ServerApp.ProbePath), social: _server.Address + "/");
        g.Game.KeepsLogging = true;
        g.BootToMainMenu();
        // The character panel may be up after the boot and would catch the pointer, so it is
        // closed first when it is there.
        if (g.Game.Inicio.panelCharacter is { ActiveInHierarchy: true } character) Press(g, character.FindDeep("ButtonCloseCharacter")!);
        var button = g.Game.ViewController2.FB_ButtonMain!;
        // Online and not logged in, the button offers the login beside its caption.
        Assert.True(g.RunUntil(() => g.VC.FacebookLogInOut?.Text == "\nLog In"), "the button does not offer the login");
        Assert.Contains("\nLog In", g.Host.VisibleTexts());
        int coins = g.VC.coins;

        // The press has to open the panel without a further frame, since the window is looked up
        // right after it.
        Press(g, button);
        var scene = g.Host.Engine.Scenes.Active;
        var window = scene.FindObject(SignInPanels.PanelName);
        Assert.True(window is { ActiveInHierarchy: true }, "the provider's window did not open");
        foreach (var (field, text) in new[] { ("SignInUser", "noor.save"), ("SignInPassword", "secret-pass"), ("SignInFirstName", "Noor"), ("SignInLastName", "Baker") })
        {
            // Pressing the field gives it the focus, and the one frame at the end takes in the
            // queued text before the next field is pressed.
            Press(g, window!.Find(field)!);
            g.Host.Engine.Typing.QueueText(text);
            g.Host.Engine.Frame();
        }
        Press(g, window!.Find("SignInOk")!);
        // The provider then asks for each permission in a window of its own.
        Assert.True(g.RunUntil(() =>
        {
            // The permission window uses the same panel name as the sign-in window, and only the
            // SignInQuestion child tells them apart. The check sits inside the wait because the
            // windows come one after another.
            if (scene.FindObject(SignInPanels.PanelName) is { ActiveInHierarchy: true } ask && ask.Find("SignInQuestion") is not null) Press(g, ask.Find("SignInOk")!);
            return g.VC.coins == coins + 1000;
        }), "the sign-in did not pay the first login's coins: " + string.Join(" | ", g.Host.Log.Recent.Where(l => l.Contains("social", StringComparison.OrdinalIgnoreCase))));
        Assert.Equal("Noor", g.Host.Settings.GetString(StoredKeys.nameFB));
    }

    /// <summary>
    /// Needs two games on one server: the first makes the account, the second comes back to it with
    /// a wrong password.
    /// </summary>
    [Fact]
    public void A_wrong_password_is_asked_again_with_the_provider_s_words_and_a_cancel_pays_nothing()
    {
        var first = new Typist();
        using (var g = Game(first))
        {
            g.BootToMainMenu();
            g.Game.FacebookManager.CallLogIn_LogOutButton();
            // The value "n" marks the first login's coins as given, so the account is known to
            // exist before this game is closed.
            Assert.True(g.RunUntil(() => g.Host.Settings.GetString(StoredKeys.giveCoinsFB) == "n"));
        }
        var wrong = new Typist { Entry = new SignInEntry("mia.gray", "not-the-pass") };
        using var again = Game(wrong);
        again.BootToMainMenu();
        int coins = again.VC.coins;
        again.Game.FacebookManager.CallLogIn_LogOutButton();
        // Three messages mean the first ask, a repeat after the first refusal, and a repeat after
        // the second, which the typist cancels.
        Assert.True(again.RunUntil(() => wrong.Messages.Count == 3), "the window was not asked again");
        Assert.Equal(new[] { null, SocialError.WrongPassword, SocialError.WrongPassword }, wrong.Messages);
        // Runs on for a moment, so coins paid late would still be caught.
        again.RunFast(1f);
        Assert.Equal(coins, again.VC.coins);
        Assert.False(again.Game.SocialLogin.IsLoggedIn);
    }

    /// <summary>A player of the provider with the given score, made through its routes as any client makes one.</summary>
    private async Task<LoginReply> ScoredPlayer(HttpClient http, string user, string first, string last, long score)
    {
        // An unknown user name with both names makes the account, and the two permissions are
        // granted in the same call.
        var login = new LoginRequest(user, "secret-pass", first, last, [SocialPaths.UserFriends, SocialPaths.PublishActions]).ToJson();
        using var made = await http.PostAsync(_server.Url(SocialPaths.Login), new StringContent(login, Encoding.UTF8, "application/json"));
        var reply = LoginReply.Parse(await made.Content.ReadAsStringAsync())!;
        // The leading slash is trimmed because the Graph prefix is put straight in front of the
        // path.
        using var post = new HttpRequestMessage(HttpMethod.Post, _server.Url(SocialPaths.Graph + SocialPaths.MyScores.TrimStart('/')))
        {
            Content = new FormUrlEncodedContent([new("score", score.ToString())]),
        };
        post.Headers.Authorization = new AuthenticationHeaderValue("Bearer", reply.Token);
        using var _ = (await http.SendAsync(post)).EnsureSuccessStatusCode();
        return reply;
    }

    /// <summary>
    /// Four scored players compete for three slots, and the logged-in player's own level has to
    /// appear in the provider's list.
    /// </summary>
    [Fact]
    public async Task Logged_in_the_friends_button_posts_the_player_s_level_and_shows_the_three_best_players_with_their_pictures()
    {
        using var http = new HttpClient();
        // Given out of order, so the panel has to sort them: Cy's huge score comes first, then Ann
        // with 40 and Bo with 30, while Dee's 10 is left out.
        var best = new[] { ("Ann", "Lee", 40L), ("Bo", "Kim", 30L), ("Cy", "Ode", 1_250_101_010L), ("Dee", "Fox", 10L) };
        var seeded = new List<LoginReply>();
        // The replies are kept for their tokens; Ann's reads the score list at the end.
        foreach (var (first, last, score) in best) seeded.Add(await ScoredPlayer(http, first.ToLowerInvariant() + ".p", first, last, score));

        using var g = Game(new Typist());
        // A returning player, past the farm's first talk, which puts the menu's buttons away while it is up.
        g.Host.Settings.SetString(StoredKeys.IntroShowed, "y");
        g.Host.Settings.SetString(StoredKeys.abandonExplain_, "y");
        g.BootToMainMenu();
        var friends = g.Game.FriendScores;
        Assert.False(friends.FriendsButtonMain!.ActiveInHierarchy, "logged out, the friends button shows");
        g.Game.FacebookManager.CallLogIn_LogOutButton();
        Assert.True(g.RunUntil(() => g.Host.Settings.GetString(StoredKeys.giveCoinsFB) == "n" && g.VC.animationStage != "menu"), "no login");
        // The button is read again on each check, as the reload replaces the scene's objects and
        // an earlier reference may be destroyed.
        Assert.True(g.RunUntil(() => g.VC.IsOnMainMenu && friends.FriendsButtonMain is { ActiveInHierarchy: true, IsDestroyed: false }),
            "logged in, no friends button on the main menu");
        g.VC.Move500LoginFBAway();
        g.RunUntil(() => false, 100);

        g.Host.PressButton(friends.FriendsButtonMain!);
        var panel = friends.PanelAvatars!;
        Assert.True(panel.ActiveInHierarchy);
        string Text(string name) => panel.Find(name)!.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text;
        // The pictures are loaded over HTTP after the panel opens, and an enabled image is the
        // sign that one has arrived.
        Assert.True(g.RunUntil(() => Enumerable.Range(1, 3).All(i => panel.Find("avatar" + i)!.GetComponent<NukoFarm.Platform.Scene.Image>() is { Enabled: true })),
            "the friends' pictures did not arrive");
        // The biggest score's ten digits give level 125; the fourth player finds no slot.
        Assert.Equal(new[] { ("Cy", "125"), ("Ann", "40"), ("Bo", "30") }, Enumerable.Range(1, 3).Select(i => (Text("name" + i), Text("Level" + i))));
        // The sprite name must lead to an image loaded at run time, so an enabled but empty slot
        // does not pass.
        foreach (int i in Enumerable.Range(1, 3))
            Assert.NotNull(g.Host.Engine.Assets.FindRuntimeImage(panel.Find("avatar" + i)!.GetComponent<NukoFarm.Platform.Scene.Image>()!.SpriteName));

        using var scores = new HttpRequestMessage(HttpMethod.Get, _server.Url(SocialPaths.Graph + SocialPaths.Scores.TrimStart('/')));
        scores.Headers.Authorization = new AuthenticationHeaderValue("Bearer", seeded[0].Token);
        var list = JsonDocument.Parse(await (await http.SendAsync(scores)).Content.ReadAsStringAsync()).RootElement.GetProperty("data").EnumerateArray();
        // Single fails both when the player is missing and when they are listed twice.
        var mine = list.Single(e => e.GetProperty("user").GetProperty("id").GetString() == g.Host.Settings.GetString(PlayerRecord.idFBKey));
        Assert.Equal(g.VC.nivelHighest, mine.GetProperty("score").GetInt64());

        g.Host.PressButton(panel.Find("ButtonCloseFriends")!);
        Assert.False(panel.ActiveInHierarchy);
    }
}
