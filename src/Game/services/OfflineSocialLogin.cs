namespace NukoFarm.Game.StartUp;

/// <summary>
/// The social login when the game has no sign-in service: never initialised, never logged in; every request
/// answers at once with an error, so each caller takes its offline path.
/// </summary>
public sealed class OfflineSocialLogin : ISocialLogin
{
    public const string NoService = "no sign-in service";
    private readonly NukoGame _game;
    public OfflineSocialLogin(NukoGame game) => _game = game;
    public bool IsInitialized => false;
    public bool IsLoggedIn => false;
    public void Init(Action done) => _game.Log.Info("social login: no service, the game plays logged out");
    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => answer(SocialAnswer.Fail(NoService));
    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => answer(SocialAnswer.Fail(NoService));
    public void LogOut() { }
    public void API(string path, HttpMethod method, Action<SocialAnswer> answer, SocialForm? form = null) => answer(SocialAnswer.Fail(NoService));
    public void ShareLink(string address, string title, string description, string? picture, Action<SocialAnswer> answer) => answer(SocialAnswer.Fail(NoService));
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialAnswer> answer) => answer(SocialAnswer.Fail(NoService));
}
