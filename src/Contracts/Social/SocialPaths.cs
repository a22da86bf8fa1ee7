namespace NukoFarm.Contracts.Social;

/// <summary>
/// The paths and permissions of our sign-in provider, relative to the server's base address. The graph
/// paths are the ones the game asks for; the provider answers each with a JSON object.
/// </summary>
public static class SocialPaths
{
    public const string Login = "auth/login";
    /// <summary>Takes back every token of the signed-in account.</summary>
    public const string Logout = "auth/logout";
    public const string Graph = "graph/";
    public const string Pictures = "graph/pictures/";
    public const string LinkShare = "me/feed";
    public const string AppRequests = "me/apprequests";

    public const string FirstNameField = "me?fields=first_name";
    public const string LastNameField = "me?fields=last_name";
    public const string IdField = "me?fields=id";
    public const string MyPicture = "/me/picture?redirect=false";
    public const string PictureSuffix = "/picture?redirect=false";
    public const string Scores = "/app/scores?fields=score,user.limit(30)";
    public const string MyScores = "/me/scores";
    public const string MyPhotos = "me/photos";

    public const string UserFriends = "user_friends";
    public const string Email = "email";
    public const string PublishActions = "publish_actions";

    /// <summary>Every permission the provider grants.</summary>
    public static readonly IReadOnlyList<string> Permissions = [UserFriends, Email, PublishActions];

    /// <summary>The largest photo a player may post.</summary>
    public const int MaxPhotoBytes = 8 * 1024 * 1024;

    /// <summary>How many players the scores list holds at most.</summary>
    public const int ScoresListed = 30;

    /// <summary>The edition pages the reward shares post, served as plain pages by our server.</summary>
    public static readonly IReadOnlyList<string> EditionPages = ["game", "glimrow", "pardolo"];
}
