using Microsoft.AspNetCore.Http;

namespace NukoFarm.Server.Hosting;

/// <summary>The answer to a known path asked with a method it does not take: 405, naming the methods it does take in "Allow".</summary>
public static class MethodRefusals
{
    public static readonly string[] Get = ["GET"], Post = ["POST"], GetPut = ["GET", "PUT"], None = [];

    public static IResult WrongMethod(string[] allowed) => new Refusal(allowed);

    private sealed class Refusal(string[] allowed) : IResult
    {
        public Task ExecuteAsync(HttpContext http)
        {
            http.Response.StatusCode = allowed.Length == 0 ? StatusCodes.Status404NotFound : StatusCodes.Status405MethodNotAllowed;
            if (allowed.Length > 0) http.Response.Headers.Allow = string.Join(", ", allowed);
            return Task.CompletedTask;
        }
    }
}
