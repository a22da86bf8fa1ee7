using System.Net;
using System.Text.Json;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;
using NukoFarm.Server.Social;

namespace NukoFarm.Server.Tests;

/// <summary>The server's secrets on disk are its own user's alone, and the addresses it hands out come from its settings.</summary>
public sealed class SecretFileTests : IDisposable
{
    private readonly string _parent = Directory.CreateTempSubdirectory("nukofarm-secrets-").FullName;
    private string Folder => Path.Combine(_parent, "data");

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_parent, recursive: true); } catch (IOException) { }
    }

    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public async Task The_data_folder_the_key_the_accounts_and_the_database_are_made_owner_only()
    {
        if (OperatingSystem.IsWindows()) return; // no file modes there
        await using (var server = await LoopbackServer.StartAsync("--Cloud:DataFolder=" + Folder))
        {
            using var http = new HttpClient();
            Assert.Equal(HttpStatusCode.OK, await http.Register(server));
            await http.Account(server, "mia.gray");
        }
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
        var files = new[] { InstallTokens.KeyFile, SocialAccounts.FileName, CloudOptions.SqliteFile }
            .Concat(Directory.GetFiles(Folder, CloudOptions.SqliteFile + "-*").Select(Path.GetFileName)).ToList();
        Assert.All(files, f => Assert.Equal((f, OwnerFile), (f, File.GetUnixFileMode(Path.Combine(Folder, f!)))));
    }

    [Theory]
    [InlineData(UnixFileMode.OtherRead)]
    [InlineData(UnixFileMode.GroupRead)]
    public async Task A_key_file_others_can_read_stops_the_start_saying_so(UnixFileMode extra)
    {
        if (OperatingSystem.IsWindows()) return; // no file modes there
        Directory.CreateDirectory(Folder);
        var key = Path.Combine(Folder, InstallTokens.KeyFile);
        await File.WriteAllBytesAsync(key, new byte[32]);
        File.SetUnixFileMode(key, OwnerFile | extra);
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => LoopbackServer.StartAsync("--Cloud:DataFolder=" + Folder));
        Assert.Contains(key, refused.Message);
        Assert.Contains("chmod 600", refused.Message);

        File.SetUnixFileMode(key, OwnerFile);
        await using var server = await LoopbackServer.StartAsync("--Cloud:DataFolder=" + Folder);
    }

    private static async Task<string> PictureAddress(LoopbackServer server, string? host)
    {
        using var http = new HttpClient();
        var me = await http.Account(server, "pictured");
        var (status, text, _) = await http.Send(server, HttpMethod.Get, SocialPaths.Graph + SocialPaths.MyPicture.TrimStart('/'), me.Token,
            more: r => { if (host is not null) r.Headers.Host = host; });
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonDocument.Parse(text).RootElement.GetProperty("data").GetProperty("url").GetString()!;
    }

    [Fact]
    public async Task The_picture_address_follows_the_setting_and_not_the_caller_s_host()
    {
        await using (var set = await LoopbackServer.StartAsync("--Social:PublicAddress=https://nuko.example.org/"))
            Assert.StartsWith("https://nuko.example.org/" + SocialPaths.Pictures, await PictureAddress(set, "attacker.example"));

        await using var listening = await LoopbackServer.StartAsync();
        var url = await PictureAddress(listening, "attacker.example:81");
        Assert.StartsWith(listening.Address + "/" + SocialPaths.Pictures, url);
        using var http = new HttpClient();
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(url)).StatusCode);
    }
}
