/*
 * Signs the player in with the provider's service and sends graph calls, shares and app requests
 * in the player's name. Logins and the renewal at start go through one queue, worked off by
 * RunLogins; other requests are sent at once and answered by AnswerWhenDone. The settings store
 * holds the shared state: the token, whose presence means signed in, and the permissions joined
 * with "+". Take writes both after a login, Renew replaces or drops them, and LogOut clears them.
 */
using System.Collections;
using System.Text;
using NukoFarm.Contracts.Social;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Services;

/// <summary>
/// The social login through our own sign-in provider (the "social" service). The player signs in through
/// the provider's window; the token it hands back is kept in the settings store like the install token,
/// and no password is kept. Logins run one after another, so a read and a publish login asked back to back
/// show their windows in turn. Each answer comes from a timed routine, on the main thread.
/// </summary>
public sealed class ProviderSocialLogin(NukoGame game, ISignInWindow window) : ISocialLogin
{
    public const string ServiceName = "social";
    public const string TokenKey = "socialToken";
    public const string PermissionsKey = "socialPermissions";
    public const string RoutineName = "SocialLoginAnswer";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);
    private const string Json = "application/json";

    /// <summary>
    /// Each factory is called only when its turn comes, after the login before it has stored its
    /// token and permissions.
    /// </summary>
    private readonly Queue<Func<IEnumerator>> _logins = new();
    /// <summary>
    /// True while RunLogins works through the queue; a login asked meanwhile is only queued, so two
    /// windows do not compete.
    /// </summary>
    private bool _loginRunning;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Says only that a token is kept; whether the provider still takes it shows with the next
    /// request.
    /// </summary>
    public bool IsLoggedIn => Token != "";

    /// <summary>The signed-in player's token, which the cloud record requests carry for the player's own record.</summary>
    public string Token => game.Settings.GetString(TokenKey);

    /// <summary>
    /// Parsed anew from the store on each read, so changing the returned set stores nothing until
    /// it is written back, as Take does. An empty store gives an empty set.
    /// </summary>
    private HashSet<string> Granted => game.Settings.GetString(PermissionsKey).Split('+', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);

    /// <summary>Ready for logins; a sign-in kept from before is renewed on the way, so a player who keeps playing stays signed in.</summary>
    public void Init(Action done)
    {
        IsInitialized = true;
        if (IsLoggedIn && game.Engine.Http.HasAddress(ServiceName))
        {
            // The renewal takes a place in the login queue, so a login asked during it waits and
            // then sees its outcome.
            _logins.Enqueue(Renew);
            if (!_loginRunning) game.Engine.StartRoutine(this, RunLogins());
        }
        // Does not wait for the renewal; the callback comes a frame later, after Init has
        // returned.
        Deliver(() => done());
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => QueueLogin(permissions, answer);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialAnswer> answer) => QueueLogin(permissions, answer);

    /// <summary>
    /// Signing out takes effect locally whatever becomes of the request, whose result is not looked
    /// at.
    /// </summary>
    public void LogOut()
    {
        // The server takes the account's tokens back, so a copy of this one signs nobody in; nothing waits for it.
        if (IsLoggedIn && game.Engine.Http.HasAddress(ServiceName))
            game.Engine.Http.Send(HttpMethod.Post, ServiceName, SocialPaths.Logout, "", Json, Token, "sign-out", Timeout);
        // Cleared only after the send above, which needs the token to name the session it ends.
        game.Settings.SetString(TokenKey, "");
        game.Settings.SetString(PermissionsKey, "");
        game.Settings.Save();
    }

    public void API(string path, HttpMethod method, Action<SocialAnswer> answer, SocialForm? form = null)
    {
        var relative = SocialPaths.Graph + path.TrimStart('/');
        // The log gets the last path segment without the query: "/me/friends?limit=5" is logged as
        // "graph friends".
        var logAs = "graph " + path.Split('?')[0].Split('/').LastOrDefault(s => s != "");
        // A GET goes without body or content type; other methods without a form send an empty
        // JSON-typed body.
        if (form is null)
            Answer(game.Engine.Http.Send(method, ServiceName, relative, method == HttpMethod.Get ? null : "", method == HttpMethod.Get ? null : Json, Bearer, logAs, Timeout), answer);
        else
        {
            var (bytes, type) = Encode(form);
            Answer(game.Engine.Http.SendBytes(method, ServiceName, relative, bytes, type, Bearer, logAs, Timeout), answer);
        }
    }

    public void ShareLink(string address, string title, string description, string? picture, Action<SocialAnswer> answer) =>
        window.ConfirmPost(address, post =>
        {
            // A refusal is answered a frame later, not from inside the window's own callback.
            if (!post) Deliver(() => answer(SocialAnswer.Cancel()));
            else Post(SocialPaths.LinkShare, new SharePost(address, title, description, picture, null), answer);
        });

    /// <summary>
    /// The player confirms the message text first; the post then carries that message and the
    /// title.
    /// </summary>
    public void AppRequest(string message, IReadOnlyList<string>? to, IReadOnlyList<string>? filters, IReadOnlyList<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<SocialAnswer> answer) =>
        window.ConfirmPost(message, post =>
        {
            if (!post) Deliver(() => answer(SocialAnswer.Cancel()));
            else Post(SocialPaths.AppRequests, new SharePost(null, title, null, null, message), answer);
        });

    /// <summary>
    /// Null when signed out, so the request goes without a token instead of with an empty one.
    /// </summary>
    private string? Bearer => IsLoggedIn ? Token : null;

    private void Post(string path, SharePost post, Action<SocialAnswer> answer) =>
        Answer(game.Engine.Http.Send(HttpMethod.Post, ServiceName, SocialPaths.Graph + path, post.ToJson(), Json, Bearer, "graph " + path, Timeout), answer);

    private void QueueLogin(IReadOnlyList<string> permissions, Action<SocialAnswer> answer)
    {
        _logins.Enqueue(() => Login(permissions, answer));
        if (!_loginRunning) game.Engine.StartRoutine(this, RunLogins());
    }

    /// <summary>
    /// Each login runs to its end before the next is taken. Logins added meanwhile are picked up by
    /// the same loop, and the flag falls only once the queue is empty.
    /// </summary>
    private IEnumerator RunLogins()
    {
        _loginRunning = true;
        while (_logins.TryDequeue(out var next)) yield return next();
        _loginRunning = false;
    }

    /// <summary>
    /// A fresh token for the one kept, with the same permissions. A token the provider no longer takes (run out,
    /// or taken back by a sign-out elsewhere) is dropped, and the player signs in again when next asked; with
    /// no answer at all the kept one stays.
    /// </summary>
    private IEnumerator Renew()
    {
        // Checked again here because the player may have signed out while the renewal waited in
        // the queue.
        if (!IsLoggedIn) yield break;
        // With no name or password in the request, the kept token alone says who the player is.
        var call = game.Engine.Http.Send(HttpMethod.Post, ServiceName, SocialPaths.Login, new LoginRequest(null, null, null, null, []).ToJson(), Json, Token, "sign-in renewal", Timeout);
        yield return Wait.Until(() => call.IsDone);
        if (call.Succeeded && LoginReply.Parse(call.Text) is { } reply)
        {
            game.Settings.SetString(TokenKey, reply.Token);
            game.Settings.Save();
            yield break;
        }
        // Only a 401 drops the sign-in. A timeout, a 500 or a success with an unreadable reply
        // leaves the token for another try at the next start.
        if (call.StatusCode != 401) yield break;
        game.Log.Info("social login: the kept sign-in ran out or was taken back; the player signs in again when asked");
        game.Settings.SetString(TokenKey, "");
        game.Settings.SetString(PermissionsKey, "");
        game.Settings.Save();
    }

    private IEnumerator Login(IReadOnlyList<string> permissions, Action<SocialAnswer> answer)
    {
        // Permissions the service does not list are left out without a word to the caller; a
        // signed-in player asked only for such ones gets a success answer at once.
        var wanted = permissions.Where(p => SocialPaths.Permissions.Contains(p)).ToList();
        if (IsLoggedIn)
        {
            // With "p1+p2" stored and p2 and p3 asked, only p3 is put to the player and sent.
            var missing = wanted.Where(p => !Granted.Contains(p)).ToList();
            if (missing.Count == 0)
            {
                answer(Granted_());
                yield break;
            }
            // Null means the window is still open; false is a refusal, which leaves the sign-in as
            // it was.
            bool? allowed = null;
            window.AskPermission(missing, yes => allowed = yes);
            yield return Wait.Until(() => allowed is not null);
            if (allowed != true)
            {
                answer(SocialAnswer.Cancel());
                yield break;
            }
            var widen = game.Engine.Http.Send(HttpMethod.Post, ServiceName, SocialPaths.Login, new LoginRequest(null, null, null, null, missing).ToJson(), Json, Token, "sign-in", Timeout);
            yield return Wait.Until(() => widen.IsDone);
            // If the request fails, Take stores nothing, so the player stays signed in with the
            // earlier permissions.
            answer(Take(widen, missing));
            yield break;
        }
        // Holds the service's words from a refused try, shown when the window opens again.
        string? message = null;
        while (true)
        {
            SignInEntry? entry = null;
            // A closed window hands back a null entry, so the entry alone could not tell a cancel
            // from a window still waiting.
            bool asked = false;
            window.AskSignIn(message, e => (entry, asked) = (e, true));
            yield return Wait.Until(() => asked);
            if (entry is null)
            {
                answer(SocialAnswer.Cancel());
                yield break;
            }
            var request = new LoginRequest(entry.UserName.Trim(), entry.Password, entry.FirstName, entry.LastName, wanted);
            var call = game.Engine.Http.Send(HttpMethod.Post, ServiceName, SocialPaths.Login, request.ToJson(), Json, null, "sign-in", Timeout);
            yield return Wait.Until(() => call.IsDone);
            // Refusals the player can act on, when they carry a readable message, reopen the
            // window. Any other failure leaves the loop and reaches the caller through Take.
            if (call.StatusCode is 400 or 401 or 409 or 429 && SocialError.Parse(call.Text) is { } words)
            {
                message = words;
                continue;
            }
            // Empties the stored permissions before Take adds to them; otherwise those left from
            // an earlier account would pass to this one.
            LogOut();
            answer(Take(call, wanted));
            yield break;
        }
    }

    /// <summary>
    /// Success stores the new token and the union of stored and asked permissions, in ordinal order
    /// so the same set gives the same text. Failure changes nothing and reports the service's
    /// words, else the call's error, else a fixed text.
    /// </summary>
    private SocialAnswer Take(HttpCall call, IReadOnlyList<string> asked)
    {
        if (!call.Succeeded || LoginReply.Parse(call.Text) is not { } reply)
            return SocialAnswer.Fail(SocialError.Parse(call.Text) ?? call.Error ?? "no usable answer from the sign-in service");
        var granted = Granted;
        granted.UnionWith(asked);
        game.Settings.SetString(TokenKey, reply.Token);
        game.Settings.SetString(PermissionsKey, string.Join('+', granted.Order(StringComparer.Ordinal)));
        game.Settings.Save();
        return Granted_();
    }

    private SocialAnswer Granted_() =>
        SocialAnswer.Of(new Dictionary<string, object?> { ["granted_permissions"] = Granted.Order(StringComparer.Ordinal).Cast<object?>().ToList() });

    private void Answer(HttpCall call, Action<SocialAnswer> answer) => game.Engine.StartRoutine(this, RoutineName, AnswerWhenDone(call, answer));

    /// <summary>
    /// A failed call also passes on its raw text, so the caller can read more than the message;
    /// with no message at all the text is the status, such as "HTTP 500".
    /// </summary>
    private static IEnumerator AnswerWhenDone(HttpCall call, Action<SocialAnswer> answer)
    {
        yield return Wait.Until(() => call.IsDone);
        if (call.Succeeded) answer(SocialAnswer.FromJson(call.Text));
        else answer(SocialAnswer.Fail(SocialError.Parse(call.Text) ?? call.Error ?? "HTTP " + call.StatusCode) with { RawResult = call.Text });
    }

    private void Deliver(Action action) => game.Engine.StartRoutine(this, RoutineName, NextFrame(action));

    /// <summary>
    /// The one-frame wait lets the asking method return before its callback runs.
    /// </summary>
    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    /// <summary>
    /// Without a file the fields are escaped, so "a b&amp;c" becomes "a%20b%26c" and cannot split
    /// into two fields. With a file the body is multipart, and the returned type must name the same
    /// boundary the body uses.
    /// </summary>
    private static (byte[] Bytes, string Type) Encode(SocialForm form)
    {
        if (form.FileBytes is null)
            return (Encoding.UTF8.GetBytes(string.Join('&', form.Fields.Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value))))
                , "application/x-www-form-urlencoded");
        // Must not occur inside a field or the file, or the receiver would end that part early.
        const string boundary = "NukoFarmFormBoundary5b1f0c9e";
        using var body = new MemoryStream();
        void Text(string s) => body.Write(Encoding.UTF8.GetBytes(s));
        foreach (var (name, value) in form.Fields) Text($"--{boundary}\r\nContent-Disposition: form-data; name=\"{name}\"\r\n\r\n{value}\r\n");
        Text($"--{boundary}\r\nContent-Disposition: form-data; name=\"{form.FileField}\"; filename=\"{form.FileName}\"\r\nContent-Type: image/png\r\n\r\n");
        // Written as raw bytes, since passing the image through text encoding would change it.
        body.Write(form.FileBytes);
        // The leading line break closes the file part and is not file content; the two dashes
        // after the boundary mark the end of the body.
        Text($"\r\n--{boundary}--\r\n");
        return (body.ToArray(), "multipart/form-data; boundary=" + boundary);
    }
}
