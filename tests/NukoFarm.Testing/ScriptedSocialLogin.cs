/*
 * Queues social requests for a test instead of sending them anywhere. Logins, API calls, shares
 * and app requests all go through Add, which keeps the caller's callback with the request. Nothing
 * runs that callback until the test calls Succeed, Cancel or Fail, which find the oldest match
 * with Next and pass it to Answer, where the callback runs before the call returns.
 */
using NukoFarm.Game.StartUp;

namespace NukoFarm.Testing;

/// <summary>
/// A social login whose answers the test hands out, in whatever order it likes: each request waits in
/// <see cref="Pending"/> until the test answers, cancels or fails it. A successful login answer logs the
/// player in.
/// </summary>
public sealed class ScriptedSocialLogin : ISocialLogin
{
    public sealed record Request(string Kind, string Path, IReadOnlyList<string> Permissions, SocialForm? Form, Action<SocialAnswer> Answer)
    {
        public bool IsLogin => Kind is "read" or "publish";
    }

    /// <summary>
    /// Answer takes requests out of Pending but not out of Asked, so Asked keeps the full history
    /// in order.
    /// </summary>
    public readonly List<Request> Pending = new();
    public readonly List<Request> Asked = new();
    public int Inits, LogOuts;

    public bool IsInitialized { get; set; }
    public bool IsLoggedIn { get; set; }

    public void Init(Action done)
    {
        Inits++;
        // Set before done runs, so the callback already sees an initialized login; unlike the
        // requests, Init completes at once.
        IsInitialized = true;
        done();
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => Add("read", "", permissions, null, answer);
    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => Add("publish", "", permissions, null, answer);

    public void LogOut()
    {
        LogOuts++;
        IsLoggedIn = false;
    }

    public void API(string path, HttpMethod method, Action<SocialAnswer> answer, SocialForm? form = null) => Add(method.Method, path, [], form, answer);

    /// <summary>
    /// Title and description travel in Permissions, in that order; picture is not recorded.
    /// </summary>
    public void ShareLink(string address, string title, string description, string? picture, Action<SocialAnswer> answer) =>
        Add("share", address, [title, description], null, answer);

    /// <summary>
    /// Only the message is kept, as Path, so Next finds it by "apprequest" or by the message text.
    /// </summary>
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialAnswer> answer) => Add("apprequest", message, [], null, answer);

    private void Add(string kind, string path, IReadOnlyList<string> permissions, SocialForm? form, Action<SocialAnswer> answer)
    {
        var request = new Request(kind, path, permissions, form, answer);
        Pending.Add(request);
        Asked.Add(request);
    }

    /// <summary>The first waiting request of a kind or path.</summary>
    public Request Next(string kindOrPath) =>
        Pending.FirstOrDefault(r => r.Kind == kindOrPath || r.Path == kindOrPath) ?? throw new InvalidOperationException("nothing waits for " + kindOrPath);

    public bool Waits(string kindOrPath) => Pending.Any(r => r.Kind == kindOrPath || r.Path == kindOrPath);

    public void Answer(Request request, SocialAnswer answer)
    {
        // Removal and login state come before the callback, which may queue a new request of the
        // same kind or read IsLoggedIn.
        Pending.Remove(request);
        if (request.IsLogin && answer.Succeeded) IsLoggedIn = true;
        request.Answer(answer);
    }

    /// <summary>
    /// A key given twice makes ToDictionary throw, leaving the request pending.
    /// </summary>
    public void Succeed(string kindOrPath, params (string Key, object? Value)[] result) =>
        Answer(Next(kindOrPath), SocialAnswer.Of(result.ToDictionary(r => r.Key, r => r.Value)));

    public void Cancel(string kindOrPath) => Answer(Next(kindOrPath), SocialAnswer.Cancel());

    public void Fail(string kindOrPath, string error = "scripted failure") => Answer(Next(kindOrPath), SocialAnswer.Fail(error));
}
