/*
 * Checks how the stored profile picture of a remembered login reaches the profile image and the
 * level-map avatar. The picture is kept in the settings as Base64 text, and the settings key also
 * serves as the name under which the decoded image is registered and shown. A test builds a
 * remembered player, loads the main scene, adds the objects the chain will look for and then runs
 * to the main menu. A bad picture must cost only the picture: an error is logged and the start-up
 * goes on.
 */
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class ProfilePictureTests
{
    /// <summary>A returning player remembered as logged in, with whatever the store holds as the picture.</summary>
    private static StartUpRig RememberedPlayer(string? storedPicture, int nivelHighest = 7, string connected = "y")
    {
        var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.Settings.SetInt(StoredKeys.nivelHighest, nivelHighest);
        // Both levels are set alike, so the avatar of the highest level is also that of the
        // current one.
        rig.Settings.SetInt(StoredKeys.nivel, nivelHighest);
        rig.Settings.SetInt(StoredKeys.lives, 5);
        rig.Settings.SetString(StoredKeys.isConnectedFB, connected);
        rig.Settings.SetString(StoredKeys.nameFB, "Ana");
        // With null the key stays absent, while an empty text is stored as it is.
        if (storedPicture is not null) rig.Settings.SetString(StoredKeys.imageFB, storedPicture);
        return rig;
    }

    /// <summary>The main scene's first frame, then the profile picture and a level-map avatar as the scene would have them.</summary>
    private static (SceneObject Picture, SceneObject Avatar) LoadWithProfileObjects(StartUpRig rig, string avatarName = "avatar7_3")
    {
        // The order matters: the scene must exist to take the objects, and they must be there
        // before the chain reaches its profile step.
        rig.LoadMainScene();
        var scene = rig.Engine.Scenes.Active;
        // A picture object the view controller already has is kept; one is made only if there is
        // none.
        rig.VC.ProfilePic ??= scene.CreateObject("ProfilePic");
        var avatar = scene.CreateObject(avatarName);
        // The default name lets a test tell an untouched avatar from one that received the
        // picture.
        avatar.AddComponent(new Sprite { SpriteName = "avatar_default" });
        return (rig.VC.ProfilePic, avatar);
    }

    private static string[] Errors(StartUpRig rig) => rig.Log.Recent.Where(l => l.StartsWith("error:")).ToArray();

    /// <summary>
    /// The bad cases fail at different stages: the length, the Base64 text, the first bytes, and
    /// the data after them. The long text is itself valid Base64, as its length is a multiple of
    /// four, so only its size can be the reason for refusal.
    /// </summary>
    public static TheoryData<string, string, string?> StoredPictures => new()
    {
        // name of the case, the stored text, what the error line says (null: the picture shows)
        { "png", Convert.ToBase64String(EncodedPictures.Png(80, 80)), null },
        { "jpeg", Convert.ToBase64String(EncodedPictures.Jpeg(120, 120)), null },
        { "text that is no picture", Convert.ToBase64String("<html>login</html>"u8.ToArray()), "does not start like a PNG or JPEG" },
        { "a png cut short", Convert.ToBase64String(EncodedPictures.Png(80, 80)[..40]), "cut short" },
        { "not Base64", "%%not base64%%", "is not Base64" },
        { "far too long", new string('A', 8 * 1024 * 1024), "too long for a picture" },
    };

    [Theory]
    [MemberData(nameof(StoredPictures))]
    public void Offline_a_remembered_login_shows_the_stored_picture_or_no_picture_and_the_start_up_goes_on(string _, string stored, string? error)
    {
        using var rig = RememberedPlayer(stored);
        // The expected error is announced to the rig before the start-up produces it.
        if (error is not null) rig.ExpectError(error);
        var (picture, _) = LoadWithProfileObjects(rig);

        Assert.True(rig.RunToMainMenu());

        var image = picture.GetComponent<Image>()!;
        Assert.True(picture.ActiveSelf, "the picture's place shows while the login is remembered");
        if (error is null)
        {
            Assert.Equal((StoredKeys.imageFB, true), (image.SpriteName, image.Enabled));
            var registered = rig.Engine.Assets.FindRuntimeImage(StoredKeys.imageFB)!;
            // The region is a square of 50 for the 80-pixel and the 120-pixel picture alike, so it
            // does not grow with the image.
            Assert.Equal(PixelRegion.LowerLeftSquare(50), registered.Region);
            Assert.Same(registered, rig.VC.profilePicture);
            Assert.Empty(Errors(rig));
        }
        else
        {
            // After a refusal the image has no name and is switched off, while the object holding
            // it stays active.
            Assert.Equal(("", false), (image.SpriteName, image.Enabled));
            Assert.Null(rig.VC.profilePicture);
            Assert.Null(rig.Engine.Assets.FindRuntimeImage(StoredKeys.imageFB));
            Assert.Contains(Errors(rig), l => l.Contains(error));
        }
    }

    /// <summary>
    /// The first case is logged in with an empty picture. In the others a good picture is stored,
    /// but without a "y" for the login it must not even be registered.
    /// </summary>
    [Theory]
    [InlineData("y", "")]
    [InlineData("n", "valid")]
    [InlineData("", "valid")]
    public void No_picture_is_shown_without_a_stored_one_and_none_is_read_without_a_remembered_login(string connected, string stored)
    {
        using var rig = RememberedPlayer(stored == "valid" ? Convert.ToBase64String(EncodedPictures.Png(60, 60)) : "", connected: connected);
        var (picture, avatar) = LoadWithProfileObjects(rig);

        Assert.True(rig.RunToMainMenu());
        // Waits past the 0.3 s after which the avatar would receive its picture.
        rig.Engine.RunFor(0.5f);

        Assert.Equal(connected == "y", picture.ActiveSelf);
        // The image component may be missing altogether, which counts as not showing the picture.
        Assert.NotEqual(StoredKeys.imageFB, picture.GetComponent<Image>()?.SpriteName);
        Assert.Null(rig.Engine.Assets.FindRuntimeImage(StoredKeys.imageFB));
        Assert.Equal("avatar_default", avatar.GetComponent<Sprite>()!.SpriteName);
        Assert.Empty(Errors(rig));
    }

    [Fact]
    public void A_picture_that_turned_bad_in_the_store_leaves_no_stale_picture_when_the_menu_is_set_up_again()
    {
        using var rig = RememberedPlayer(Convert.ToBase64String(EncodedPictures.Png(64, 64)));
        var (picture, _) = LoadWithProfileObjects(rig);
        Assert.True(rig.RunToMainMenu());
        Assert.Equal(StoredKeys.imageFB, picture.GetComponent<Image>()!.SpriteName);

        // Announced only now, so the first pass above has to succeed without an error.
        rig.ExpectError("picture \"imageFB\" refused");
        // Valid Base64 again, but four bytes are too few to hold a picture, so the refusal comes
        // from the decoding step.
        rig.Settings.SetString(StoredKeys.imageFB, Convert.ToBase64String(new byte[] { 0x89, 0x50, 0x4E, 0x47 }));
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());

        var image = picture.GetComponent<Image>()!;
        // The name from the first pass must be cleared; otherwise the old picture would still show
        // beside a store that no longer holds it.
        Assert.Equal(("", false), (image.SpriteName, image.Enabled));
        Assert.True(picture.ActiveSelf);
    }

    [Fact]
    public void Offline_the_level_map_avatar_of_the_highest_level_gets_the_picture_0_3_s_after_the_profile_step()
    {
        using var rig = RememberedPlayer(Convert.ToBase64String(EncodedPictures.Png(90, 90)), nivelHighest: 7);
        var (_, avatar) = LoadWithProfileObjects(rig);
        // An avatar one level below, to prove that the picture goes to level 7 alone.
        var otherLevel = rig.Engine.Scenes.Active.CreateObject("avatar6_3").AddComponent(new Sprite { SpriteName = "avatar_default" });
        var sprite = avatar.GetComponent<Sprite>()!;

        // The loading bar reaching 85 marks the profile step, and the 0.3 s are counted from
        // there.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.LoadingBarShown == 85, 5f));
        double profileStepAt = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => sprite.SpriteName == StoredKeys.imageFB, 2f));

        Assert.InRange(rig.Engine.Clock.Time - profileStepAt, 0.3 - 1e-6, 0.3 + 1.5 / 60);
        Assert.Equal("avatar_default", otherLevel.SpriteName);
        // The avatar shows the picture through the sprite it already has; no image component is
        // added to it.
        Assert.Null(avatar.GetComponent<Image>());
    }

    /// <summary>
    /// The name must match in both parts: 6 and 8 are the wrong level, and avatar7_2 has the right
    /// level but the wrong ending.
    /// </summary>
    [Theory]
    [InlineData("avatar6_3")]
    [InlineData("avatar8_3")]
    [InlineData("avatar7_2")]
    public void Offline_the_avatars_of_other_levels_are_left_alone(string avatarName)
    {
        using var rig = RememberedPlayer(Convert.ToBase64String(EncodedPictures.Png(50, 50)), nivelHighest: 7);
        var (_, avatar) = LoadWithProfileObjects(rig, avatarName);

        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(0.5f);

        Assert.Equal("avatar_default", avatar.GetComponent<Sprite>()!.SpriteName);
        Assert.Empty(Errors(rig));
    }

    /// <summary>
    /// Online with nothing stored, one request must follow from the level map; with a stored
    /// picture there is none.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Online_a_logged_in_player_is_asked_for_the_picture_0_3_s_later_only_when_none_is_stored(bool stored, int requests)
    {
        using var rig = RememberedPlayer(stored ? Convert.ToBase64String(EncodedPictures.Png(50, 50)) : null);
        var services = new CountingServices { IsLoggedIn = true };
        // Services and probe are attached before the scene loads, so the chain finds an online,
        // logged-in player from its first step.
        services.Attach(rig.Game);
        rig.Game.InternetProbe = new ScriptedProbe(true);
        var (picture, avatar) = LoadWithProfileObjects(rig);

        Assert.True(rig.Engine.RunUntil(() => rig.VC.LoadingBarShown == 85, 5f));
        // The menu update asks for the picture at once; the level map's own request comes 0.3 s later.
        int atProfile = services.PictureRequests;
        // Counting from the profile step leaves out the menu's own request. At 0.25 s nothing more
        // may have been asked; the next 0.1 s passes the 0.3 s mark.
        rig.Engine.RunFor(0.25f);
        Assert.Equal(0, services.PictureRequests - atProfile);
        rig.Engine.RunFor(0.1f);

        Assert.Equal(requests, services.PictureRequests - atProfile);
        Assert.Equal(stored ? StoredKeys.imageFB : "", picture.GetComponent<Image>()!.SpriteName);
        Assert.True(picture.ActiveSelf);
        // Online the avatar keeps its default even with a stored picture, unlike in the offline
        // case.
        Assert.Equal("avatar_default", avatar.GetComponent<Sprite>()!.SpriteName);
    }
}
