using System.Collections;
using System.Globalization;
using NukoFarm.Contracts.Social;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// The player's picture on the level map, moved on after a win, and the three friend slots filled from the
/// provider's scores list. A missing slot is skipped with one log line.
/// </summary>
public sealed class FriendScores(NukoGame game) : GameOwner(game)
{
    public const float PictureDelay = 0.3f;
    public const int FriendSlots = 3;

    /// <summary>The name of the level map's player slot in use.</summary>
    public string userPicLocation { get; private set; } = "";

    private ISocialLogin Client => Game.SocialLogin;

    public static string LevelAvatarName(int level) => "avatar" + level.ToString(CultureInfo.InvariantCulture) + "_3";

    public void StartPictureForLevels() =>
        Game.Engine.StartRoutine(this, nameof(getUserPicture_for_Levels), getUserPicture_for_Levels());

    /// <summary>Offline and connected, the stored picture goes on the slot of the highest level; online, a missing picture is fetched.</summary>
    public IEnumerator getUserPicture_for_Levels()
    {
        var vc = ViewController;
        if (vc.isInternetOK == "n")
        {
            if (vc.isConnectedFB != "y") yield break;
            userPicLocation = LevelAvatarName(vc.nivelHighest);
            var slot = Slot(userPicLocation);
            yield return Wait.ForSeconds(PictureDelay);
            if (slot is not null && Game.SocialProfile.ReadTextureFromSettings(StoredKeys.imageFB) is { } picture) StoredPicture.ShowOn(slot, picture);
            yield break;
        }
        userPicLocation = LevelAvatarName(vc.nivelHighest);
        yield return Wait.ForSeconds(PictureDelay);
        if (Game.SocialProfile.ReadTextureFromSettings(StoredKeys.imageFB) is not null) yield break;
        Client.API(SocialPaths.MyPicture, HttpMethod.Get, answer =>
        {
            if (answer.Succeeded && answer.At("data", "url") is string url)
                Game.Engine.StartRoutine(this, "fetchProfilePic", Game.SocialProfile.fetchUserPicLogIn(url));
        });
    }

    /// <summary>At the level panel's fade-in: a won level moves the picture, while logged in.</summary>
    public void userAdvance()
    {
        var vc = ViewController;
        if (vc.userAdvance != "y" || !Client.IsLoggedIn) return;
        update_UserPic_Levels_Won();
        vc.userAdvance = "n";
    }

    /// <summary>The picture leaves the old slot and shows, fully opaque, on the slot of the highest level.</summary>
    public void update_UserPic_Levels_Won()
    {
        if (userPicLocation != "" && Game.Engine.Scenes.Active.FindObject(userPicLocation) is { } old) StoredPicture.ShowOn(old, null);
        userPicLocation = LevelAvatarName(ViewController.nivelHighest);
        if (Slot(userPicLocation) is not { } slot) return;
        StoredPicture.ShowOn(slot, Game.SocialProfile.ReadTextureFromSettings(StoredKeys.imageFB));
        if (slot.GetComponent<Platform.Scene.Image>() is { } image) image.Color = image.Color with { A = 1f };
    }

    private Platform.Scene.SceneObject? Slot(string name)
    {
        if (Game.Engine.Scenes.Active.FindObject(name) is { } found) return found;
        Game.Log.Info($"level map: no slot \"{name}\"; the picture is not placed");
        return null;
    }

    /// <summary>The level of a friend's score: ten digits A-B-C, C the level unless C is 1010 with B 10 (then A), capped at the last level.</summary>
    public static int LevelOfScore(string? score)
    {
        if (string.IsNullOrEmpty(score) || score == "0") score = "1";
        if (!long.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value > 9_999_999_999) return 0;
        var digits = value.ToString("D10", CultureInfo.InvariantCulture);
        int a = int.Parse(digits[..3], CultureInfo.InvariantCulture), b = int.Parse(digits[3..6], CultureInfo.InvariantCulture), c = int.Parse(digits[6..], CultureInfo.InvariantCulture);
        int level = c == 1010 && b == 10 ? a : c;
        return Math.Min(level, Constants.maxNivelHecho);
    }

    /// <summary>Online and logged in: the first three entries of the scores list fill the friend slots.</summary>
    public void QueryScores()
    {
        if (ViewController.isInternetOK != "y" || !Client.IsLoggedIn) return;
        Client.API(SocialPaths.Scores, HttpMethod.Get, ScoresCallback2);
    }

    public void ScoresCallback2(SocialAnswer answer)
    {
        if (!answer.Succeeded || answer.At("data") is not List<object?> entries) return;
        int slot = 0;
        foreach (var entry in entries.OfType<IReadOnlyDictionary<string, object?>>())
        {
            var user = entry.GetValueOrDefault("user") as IReadOnlyDictionary<string, object?>;
            var name = (SocialAnswer.TextOf(user?.GetValueOrDefault("name")) ?? "").Split(' ')[0];
            int level = LevelOfScore(SocialAnswer.TextOf(entry.GetValueOrDefault("score")));
            if (slot == FriendSlots) continue;
            int i = ++slot;
            if (SocialAnswer.TextOf(user?.GetValueOrDefault("id")) is not { } id || !SocialNames.IsValidId(id)) continue;
            Client.API(id + SocialPaths.PictureSuffix, HttpMethod.Get, picture => FriendPicture(picture, i, name, level));
        }
    }

    private void FriendPicture(SocialAnswer answer, int i, string name, int level)
    {
        if (!answer.Succeeded) return;
        var scene = Game.Engine.Scenes.Active;
        string index = i.ToString(CultureInfo.InvariantCulture);
        if (scene.FindObject("avatar" + index) is not { } avatar)
        {
            Game.Log.Info($"level map: no friend slot {index}; the friend is not shown");
            return;
        }
        WriteLabel(scene.FindObject("Level" + index)?.GetComponent<Platform.Scene.TextLabel>(), level.ToString(CultureInfo.InvariantCulture));
        WriteLabel(scene.FindObject("name" + index)?.GetComponent<Platform.Scene.TextLabel>(), name);
        if (answer.At("data", "url") is string url)
            Game.Engine.StartRoutine(this, "fetchProfilePic2" + index, FetchFriendPicture(url, avatar, "friendPicture" + index));
    }

    private IEnumerator FetchFriendPicture(string url, Platform.Scene.SceneObject avatar, string name)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address)) yield break;
        var call = Game.Engine.Http.GetAbsolute(address);
        yield return Wait.Until(() => call.IsDone);
        var catalog = Game.Engine.Assets;
        if (!call.Succeeded || call.Bytes.Length > SocialProfile.LargestPictureBytes || !catalog.RegisterRuntimeImage(name, call.Bytes, StoredPicture.ProfileSquare))
        {
            Game.Log.Warn("level map: a friend's picture was not taken");
            yield break;
        }
        StoredPicture.ShowOn(avatar, catalog.FindRuntimeImage(name));
    }

    /// <summary>Posts the player's score; the answer is not read.</summary>
    public void SendScoreToFacebook(string score) =>
        Client.API(SocialPaths.MyScores, HttpMethod.Post, _ => { }, new SocialForm(new Dictionary<string, string> { ["score"] = score }));

    /// <summary>The friends button: the highest level posted in the ten-digit form, then the scores list read.</summary>
    public void FriendsButton()
    {
        SendScoreToFacebook(ViewController.nivelHighest.ToString(CultureInfo.InvariantCulture));
        QueryScores();
    }

    /// <summary>The main menu's friends button and the panel of the three friend slots it opens.</summary>
    public Platform.Scene.SceneObject? FriendsButtonMain { get; private set; }
    public Platform.Scene.SceneObject? PanelAvatars { get; private set; }

    public void UseFriendsPanel(Platform.Scene.SceneObject button, Platform.Scene.SceneObject panel) => (FriendsButtonMain, PanelAvatars) = (button, panel);

    /// <summary>The friends button shows only while the player is logged in; logged out, its panel goes too.</summary>
    public void ShowFriendsButton(bool loggedIn)
    {
        RevealIf(FriendsButtonMain, loggedIn);
        if (!loggedIn) Conceal(PanelAvatars);
    }

    public void OpenFriendsPanel()
    {
        if (!Client.IsLoggedIn) return;
        Reveal(PanelAvatars);
        FriendsButton();
    }

    public void CloseFriendsPanel() => Conceal(PanelAvatars);
}
