/*
 * Registers the two GET handlers on the web application and answers both from a video file on
 * disk. Each handler checks the request first, then passes a path to the shared serving helper,
 * which turns a missing file into a 404. Settings are looked up during each request, not once at
 * startup. Without a configured path, the file is searched for in the folders above the running
 * program.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;

namespace NukoFarm.Server.Intro;

/// <summary>
/// The farm's intro video, served from a configured file at two addresses the game knows: the primary
/// ("/intro/videoIntro.mp4?dl=1") and the storage-style fallback
/// ("/v0/b/{bucket}/o/{object}?alt=media&amp;token={token}", a wrong token answers 403).
/// "Intro:PrimaryMode" lets tests make the primary fail: "html" (a small page), "error" (500) or "stall"
/// (headers, then nothing).
/// </summary>
public static class IntroVideoRoutes
{
    public const string PrimaryPath = "/intro/videoIntro.mp4";
    public const string DefaultBucket = "nukofarm-intro";
    public const string DefaultObject = "videoIntro.mp4";
    public const string DefaultToken = "4f7c2a9e-1b3d-4e8a-9c6f-2d5b7a1e3c90";

    public static WebApplication MapIntroVideo(this WebApplication app)
    {
        var config = app.Configuration;
        // An empty setting counts as unset, so the folder search still runs for it.
        string? File() => config["Intro:VideoPath"] is { Length: > 0 } path ? path : DefaultVideoPath();

        app.MapGet(PrimaryPath, async (HttpContext http) =>
        {
            if (http.Request.Query["dl"] != "1") return Results.NotFound();
            switch (config["Intro:PrimaryMode"])
            {
                case "html": return Results.Content("<!doctype html><html><body>Too many requests</body></html>", "text/html; charset=utf-8");
                case "error": return Results.StatusCode(500);
                // A full length is announced and the headers are sent, but no body follows. The
                // wait ends only when the client disconnects; the continuation absorbs the
                // cancellation, so it does not surface as an exception.
                case "stall":
                    http.Response.ContentType = "video/mp4";
                    http.Response.ContentLength = 1_000_000;
                    await http.Response.StartAsync();
                    await Task.Delay(Timeout.Infinite, http.RequestAborted).ContinueWith(_ => { });
                    return Results.Empty;
            }
            return Serve(config["Intro:PrimaryPath"] is { Length: > 0 } p ? p : File());
        });

        app.MapGet("/v0/b/{bucket}/o/{name}", (string bucket, string name, HttpContext http) =>
        {
            // Bucket, object and "alt" are compared before the token, so a wrong address gives 404
            // even when the token is wrong too.
            if (bucket != (config["Intro:Bucket"] ?? DefaultBucket) || name != (config["Intro:Object"] ?? DefaultObject)
                || http.Request.Query["alt"] != "media")
                return Results.NotFound();
            if (http.Request.Query["token"] != (config["Intro:Token"] ?? DefaultToken)) return Results.StatusCode(403);
            return Serve(File());
        });
        return app;
    }

    /// <summary>
    /// The path is made absolute because Results.File looks up a relative one under the web root.
    /// Range processing lets a player seek or resume.
    /// </summary>
    private static IResult Serve(string? path) =>
        path is not null && System.IO.File.Exists(path)
            ? Results.File(Path.GetFullPath(path), "video/mp4", enableRangeProcessing: true)
            : Results.NotFound();

    // The committed video, when the server runs from the repository.
    private static string? DefaultVideoPath()
    {
        // Climbs from the program's folder to the drive root, where Parent is null; the nearest
        // match wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "video", "videoIntro.mp4");
            if (System.IO.File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
