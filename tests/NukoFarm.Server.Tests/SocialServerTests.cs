/*
 * Calls the sign-in provider's HTTP routes directly, without the game, and checks status codes and
 * bodies. Each test starts with a server of its own, makes accounts through Login or Account, and
 * passes the token from the reply to Send, which sends each request these helpers make. The
 * permissions asked for at login decide what a token may do, so each test names just the ones it
 * needs. The last test starts a second server on a folder it has prepared.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Social;

namespace NukoFarm.Server.Tests;

/// <summary>Our sign-in provider on loopback: accounts, tokens and permissions, the pictures, the scores, the photo cap, the record ownership.</summary>
public sealed class SocialServerTests : IAsyncLifetime
{
    private LoopbackServer _server = null!;
    private readonly HttpClient _http = new();

    /// <summary>
    /// The allowance per address is raised because the tests log in from a single address, one of
    /// them with 32 accounts.
    /// </summary>
    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync("--Limits:LoginsPerAddress=1000");

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<(HttpStatusCode Status, string Text)> Send(HttpMethod method, string path, string? token = null, HttpContent? body = null)
    {
        // The body is disposed together with the request, so each call needs content of its own.
        using var request = new HttpRequestMessage(method, _server.Url(path)) { Content = body };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await _http.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    private static StringContent Json(string json) => new(json, Encoding.UTF8, "application/json");

    private async Task<(HttpStatusCode Status, LoginReply? Reply, string Text)> Login(string user, string password, string? first, string? last, params string[] permissions)
    {
        var (status, text) = await Send(HttpMethod.Post, SocialPaths.Login, body: Json(new LoginRequest(user, password, first, last, permissions).ToJson()));
        // Only an OK body is parsed as a reply; for a refusal the raw text is kept, so a test can
        // read the provider's error from it.
        return (status, status == HttpStatusCode.OK ? LoginReply.Parse(text) : null, text);
    }

    /// <summary>
    /// Takes success for granted and stops the test at once when the account is refused.
    /// </summary>
    private async Task<LoginReply> Account(string user, string first, string last, params string[] permissions) =>
        (await Login(user, "secret-pass", first, last, permissions)).Reply ?? throw new Xunit.Sdk.XunitException("no account made");

    /// <summary>
    /// Some paths begin with a slash and some do not; trimming lets both follow the Graph prefix.
    /// </summary>
    private static string Graph(string path) => SocialPaths.Graph + path.TrimStart('/');

    /// <summary>
    /// One account goes through creation, a second sign-in and the refusals, and then the file on
    /// disk is checked.
    /// </summary>
    [Fact]
    public async Task An_account_is_made_signs_in_again_and_a_wrong_password_or_missing_names_are_refused_with_words()
    {
        var made = await Account("nuko.fan", "Mia", "Gray", SocialPaths.UserFriends);
        Assert.True(SocialNames.IsValidId(made.Id));
        // The same user name in capitals must lead to the same account, and no names are sent
        // because it already exists.
        var again = await Login("NUKO.FAN", "secret-pass", null, null, SocialPaths.UserFriends);
        Assert.Equal(made.Id, again.Reply?.Id);

        var wrong = await Login("nuko.fan", "not-the-pass", null, null);
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.Status);
        Assert.Equal(SocialError.WrongPassword, SocialError.Parse(wrong.Text));
        // An unknown user name would make a new account, which an empty first name and a missing
        // last name prevent.
        var nameless = await Login("newcomer", "secret-pass", "", null);
        Assert.Equal((HttpStatusCode.BadRequest, SocialError.NamesNeeded), (nameless.Status, SocialError.Parse(nameless.Text)));
        // These three differ in what is invalid: a slash in the user name, markup in the first
        // name, and a permission that is not on offer.
        Assert.Equal(HttpStatusCode.BadRequest, (await Login("a/b", "secret-pass", "A", "B")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Login("someone", "secret-pass", "<b>A</b>", "B")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Login("someone", "secret-pass", "A", "B", "admin")).Status);

        // Read after the account was made, so the file already holds its entry; the password must
        // not stand in it as typed.
        var file = await File.ReadAllTextAsync(Path.Combine(DataFolder, SocialAccounts.FileName));
        Assert.DoesNotContain("secret-pass", file);

        var (status, text) = await Send(HttpMethod.Get, Graph(SocialPaths.FirstNameField), again.Reply!.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("Mia", JsonDocument.Parse(text).RootElement.GetProperty("first_name").GetString());
    }

    /// <summary>
    /// Asks the running server for its folder, so the test reads the same files the server writes.
    /// </summary>
    private string DataFolder => _server.App.Services.GetService(typeof(Cloud.CloudOptions)) is Cloud.CloudOptions o ? o.DataFolder : throw new InvalidOperationException();

    /// <summary>
    /// A missing or unknown token gives 401, while a known token without the needed permission
    /// gives 403.
    /// </summary>
    [Fact]
    public async Task Routes_want_a_token_posts_want_publish_actions_and_scores_want_user_friends()
    {
        var reader = await Account("reader", "Ana", "Rey", SocialPaths.Email);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, Graph(SocialPaths.IdField))).Status);
        // One extra character is enough to turn a good token into an unknown one.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, Graph(SocialPaths.IdField), reader.Token + "0")).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, Graph(SocialPaths.Scores), reader.Token)).Status);
        var share = Json(new SharePost("http://example.org/game", "", "", null, null).ToJson());
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Post, Graph(SocialPaths.LinkShare), reader.Token, share)).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Post, Graph(SocialPaths.MyScores), reader.Token,
            new FormUrlEncodedContent([new("score", "57")]))).Status);

        // The publish login widens the token without a password.
        var (status, text) = await Send(HttpMethod.Post, SocialPaths.Login, reader.Token,
            Json(new LoginRequest(null, null, null, null, [SocialPaths.PublishActions]).ToJson()));
        Assert.Equal(HttpStatusCode.OK, status);
        // From here the new token is used, as this is the one that carries publish_actions.
        var publisher = LoginReply.Parse(text)!;
        // The same share that was forbidden above now passes, so the permission alone made the
        // difference.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, Graph(SocialPaths.LinkShare), publisher.Token,
            Json(new SharePost("http://example.org/game", "", "", null, null).ToJson()))).Status);
        // The permission is there this time, so the 400 comes from the link, which is not a web
        // address.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(HttpMethod.Post, Graph(SocialPaths.LinkShare), publisher.Token,
            Json(new SharePost("javascript:alert(1)", "", "", null, null).ToJson()))).Status);
        // An app request needs only its message; the link fields may all be null.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, Graph(SocialPaths.AppRequests), publisher.Token,
            Json(new SharePost(null, null, null, null, "Come play this great game!").ToJson()))).Status);
        // The game page is served without a token.
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Get, "game")).Status);
    }

    [Fact]
    public async Task The_picture_is_a_png_of_the_account_and_the_scores_list_the_best_thirty_by_score()
    {
        // This account posts no score; it holds user_friends, which reading the list requires.
        var me = await Account("scorer0", "Zed", "Quinn", SocialPaths.UserFriends, SocialPaths.PublishActions);
        var (_, address) = await Send(HttpMethod.Get, Graph(SocialPaths.MyPicture), me.Token);
        var url = JsonDocument.Parse(address).RootElement.GetProperty("data").GetProperty("url").GetString()!;
        // The route answers with JSON that holds the picture's address, and the picture itself is
        // then fetched without a token.
        var png = await _http.GetByteArrayAsync(url);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png[..4]);
        // In a PNG the width stands at byte 16, after the 8-byte signature and the length and type
        // of the first chunk, 4 bytes each, with the high byte first.
        Assert.Equal(AccountPicture.Side, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));

        var others = new List<LoginReply>();
        // Thirty-one players score 10, 20 and so on up to 310, more than the list holds, so the
        // lowest must drop out. The first names repeat after 26 players, which is allowed because
        // the user names differ.
        for (int i = 1; i <= 31; i++)
        {
            var other = await Account("scorer" + i, "P" + (char)('a' + i % 26), "Q", SocialPaths.PublishActions);
            Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, Graph(SocialPaths.MyScores), other.Token,
                new FormUrlEncodedContent([new("score", (i * 10).ToString())]))).Status);
            others.Add(other);
        }
        var (status, text) = await Send(HttpMethod.Get, Graph(SocialPaths.Scores), me.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        var list = JsonDocument.Parse(text).RootElement.GetProperty("data").EnumerateArray().ToList();
        Assert.Equal(SocialPaths.ScoresListed, list.Count);
        Assert.Equal(310, list[0].GetProperty("score").GetInt64());
        // The last account made has the highest score, so a list in order of creation would fail
        // here.
        Assert.Equal(others[^1].Id, list[0].GetProperty("user").GetProperty("id").GetString());
        // Another account's picture can be asked for by its id, not only one's own.
        var (friendStatus, friend) = await Send(HttpMethod.Get, Graph(others[0].Id + SocialPaths.PictureSuffix), me.Token);
        Assert.Equal(HttpStatusCode.OK, friendStatus);
        Assert.Contains(others[0].Id + ".png", friend);
    }

    /// <summary>
    /// The cap is tested on both sides of its edge: exactly MaxPhotoBytes is taken and one byte
    /// more gives 413.
    /// </summary>
    [Fact]
    public async Task A_photo_is_taken_up_to_eight_megabytes_and_only_as_png()
    {
        var me = await Account("photographer", "Lia", "Moss", SocialPaths.PublishActions);
        HttpContent Photo(byte[] bytes)
        {
            var form = new MultipartFormDataContent();
            // The part is declared as image/png in every case, so the refusal of the last photo
            // below has to come from its bytes.
            form.Add(new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue("image/png") } }, "image", "Screenshot.png");
            return form;
        }
        byte[] Png(int size)
        {
            var bytes = new byte[size];
            // The eight bytes of the PNG signature, followed by zeros up to the exact size asked
            // for.
            new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
            return bytes;
        }
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Post, Graph(SocialPaths.MyPhotos), me.Token, Photo(Png(SocialPaths.MaxPhotoBytes)))).Status);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await Send(HttpMethod.Post, Graph(SocialPaths.MyPhotos), me.Token, Photo(Png(SocialPaths.MaxPhotoBytes + 1)))).Status);
        // A hundred zero bytes are far below the cap but lack the signature, so the answer is 400
        // and not 413.
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(HttpMethod.Post, Graph(SocialPaths.MyPhotos), me.Token, Photo(new byte[100]))).Status);
    }

    /// <summary>
    /// The same record is tried with the owner's token, another player's, an install's and none at
    /// all.
    /// </summary>
    [Fact]
    public async Task A_signed_in_player_owns_the_record_of_their_player_id_and_no_other()
    {
        var me = await Account("recorder", "Tom", "Ash", SocialPaths.UserFriends);
        var other = await Account("another", "Eve", "Oak", SocialPaths.UserFriends);
        // Built from the names and the account id with the shared helper, so the test reaches the
        // id the server grants to this account.
        string mine = SocialNames.PlayerId("Tom", "Ash", me.Id);
        string path = CloudPaths.Record("nukofarm", mine);
        var body = Json(new User(mine, 12, 3).ToJson());
        Assert.Equal(HttpStatusCode.OK, (await Send(HttpMethod.Put, path, me.Token, body)).Status);
        // Reading the record back shows that the PUT was stored and not merely accepted.
        Assert.Contains("\"userScore\":12", (await Send(HttpMethod.Get, path, me.Token)).Text);
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, path, other.Token)).Status);
        var (_, installText) = await Send(HttpMethod.Post, CloudPaths.Installs);
        // An install's token is a known one, yet it does not belong to this player: 403, where no
        // token at all gives 401 below.
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(HttpMethod.Get, path, InstallReply.Parse(installText)!.Token)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(HttpMethod.Get, path)).Status);
    }

    /// <summary>
    /// Fills all but one of the hundred thousand five-digit endings for one name, then asks for two
    /// more accounts.
    /// </summary>
    [Fact]
    public async Task No_two_accounts_get_one_player_id_even_when_only_one_ending_is_left()
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-social-").FullName;
        try
        {
            // Every ending of "AnnBob" is taken but 04242.
            var taken = Enumerable.Range(0, 100_000).Where(n => n != 4242)
                .Select(n => new SocialAccount { UserName = "u" + n, FirstName = "Ann", LastName = "Bob", Id = "1" + n.ToString("D14"), PasswordHash = "x" });
            // Written before the server starts, so it finds these accounts in its folder. The ids
            // are a 1 and fourteen digits: number 7 becomes 100000000000007 and so takes the
            // ending 00007.
            await File.WriteAllTextAsync(Path.Combine(folder, SocialAccounts.FileName), JsonSerializer.Serialize(taken));
            await using var server = await LoopbackServer.StartAsync("--Cloud:DataFolder=" + folder);
            async Task<(HttpStatusCode, string)> Make(string user)
            {
                using var answer = await _http.PostAsync(server.Url(SocialPaths.Login), Json(new LoginRequest(user, "secret-pass", "Ann", "Bob", []).ToJson()));
                return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
            }
            var (status, text) = await Make("lastfree");
            Assert.Equal(HttpStatusCode.OK, status);
            // The new id has to land on the single free ending, however the server picks its
            // numbers.
            Assert.EndsWith("04242", LoginReply.Parse(text)!.Id);
            // Now every ending is taken, so the server must answer with a conflict instead of
            // handing out a shared player id.
            Assert.Equal(HttpStatusCode.Conflict, (await Make("onetoomany")).Item1);
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open after the server has
            // stopped, which would block the delete on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A folder that is still in use is left behind rather than failing a test that has
            // already passed.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
