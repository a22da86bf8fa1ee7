/*
 * Drives the Apple sign-in through its stored settings and the four scene objects that show its
 * state. `Apple` builds the main menu, stores a name, attaches a platform and starts the sign-in;
 * the tests then read settings and object visibility. `ScriptedApple` keeps the callbacks it is
 * given, so a login or a revocation happens only when a test invokes one.
 */
using NukoFarm.Game.Services;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Services;

/// <summary>Sign in with Apple against a scripted client: the player id table, the unsupported desktop, a revocation.</summary>
public class AppleSignInTests
{
    /// <summary>
    /// Platform and client in one object, so the test that made it can reach the callbacks handed
    /// to the client. The credential check answers "authorized" at once, while a login waits in
    /// `LoginSuccess` until the test calls it.
    /// </summary>
    private sealed class ScriptedApple(bool supported) : IAppleSignInPlatform, IAppleSignInClient
    {
        public Action<string>? Revoked;
        public Action<string>? LoginSuccess;
        public bool IsCurrentPlatformSupported => supported;
        public IAppleSignInClient CreateClient() => this;
        public void SetCredentialsRevokedCallback(Action<string> revoked) => Revoked = revoked;
        public void GetCredentialState(string userId, Action<AppleCredentialState> success, Action<AppleError> error) => success(AppleCredentialState.Authorized);
        public void LoginWithAppleId(Action<string> success, Action<AppleError> error) => LoginSuccess = success;
        public void Update() { }
    }

    /// <summary>
    /// The cut depends on the length: 44 characters keep their last ten, ten keep nine, five keep
    /// four, and four stay whole. An empty or null id gives ten zeros.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGH", "89ABCDEFGH")]
    [InlineData("0123456789", "123456789")]
    [InlineData("abcde", "bcde")]
    [InlineData("abcd", "abcd")]
    [InlineData("", "0000000000")]
    [InlineData(null, "0000000000")]
    public void The_player_id_is_cut_from_the_apple_user_id(string? appleId, string playerId) => Assert.Equal(playerId, appleSignIn.PlayerIdOf(appleId));

    /// <summary>
    /// The name is stored and the platform attached before `Start`, so that `Start` meets both. The
    /// array holds the two buttons at 0 and 1 and their check marks at 2 and 3; the caller disposes
    /// the rig.
    /// </summary>
    private static (Game.StartUp.StartUpRig, appleSignIn, SceneObject[]) Apple(IAppleSignInPlatform platform, string nameApple = "")
    {
        var (rig, _) = SocialLoginTests.OnMainMenu();
        rig.Settings.SetString(appleSignIn.NameAppleKey, nameApple);
        var apple = rig.Game.appleSignIn;
        var scene = rig.Engine.Scenes.Active;
        var objects = new[] { "SignInButton", "SignInButton2", "checkLogin", "checkLogin2" }.Select(n => scene.CreateObject(n)).ToArray();
        apple.AttachPlatform(platform, objects[0], objects[1], objects[2], objects[3]);
        apple.Start();
        return (rig, apple, objects);
    }

    [Fact]
    public void The_desktop_hides_both_buttons_and_a_stored_sign_in_still_shows_its_check_marks()
    {
        var (rig, _, objects) = Apple(new NoAppleSignIn(), nameApple: "yzABCDEFGH");
        using var __ = rig;
        Assert.Equal(new[] { false, false, true, true }, objects.Select(o => o.ActiveSelf));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "SocialPlayer12345")]
    public void A_revocation_clears_the_sign_in_and_the_player_id_only_without_the_social_login(bool socialLoggedIn, string idAfter)
    {
        var platform = new ScriptedApple(supported: true);
        var (rig, apple, objects) = Apple(platform);
        using var __ = rig;
        ((Testing.ScriptedSocialLogin)rig.Game.SocialLogin).IsLoggedIn = socialLoggedIn;
        // Stored before the sign-in, so the logged-in case shows that neither the Apple login nor
        // its revocation touches the social id. In the other case the Apple login replaces it, and
        // the revocation then empties it.
        rig.Settings.SetString(NukoFarm.Game.Services.PlayerRecord.FirebaseIDKey, "SocialPlayer12345");
        apple.SignInWithApple();
        platform.LoginSuccess!("001234.abcdefabcdefabcdef.1234");
        if (!socialLoggedIn) Assert.Equal(appleSignIn.PlayerIdOf("001234.abcdefabcdefabcdef.1234"), rig.Settings.GetString(NukoFarm.Game.Services.PlayerRecord.FirebaseIDKey));
        Assert.True(objects[2].ActiveSelf);
        platform.Revoked!("revoked");
        Assert.Equal(("", ""), (rig.Settings.GetString(appleSignIn.AppleUserIdKey), rig.Settings.GetString(appleSignIn.NameAppleKey)));
        Assert.Equal(socialLoggedIn ? idAfter : "", rig.Settings.GetString(NukoFarm.Game.Services.PlayerRecord.FirebaseIDKey));
        Assert.True(objects[0].ActiveSelf);
        // The raw Apple id must stay out of the recent log lines, through both the login and the
        // revocation.
        Assert.DoesNotContain(rig.Log.Recent, l => l.Contains("001234.abcdef"));
    }
}
