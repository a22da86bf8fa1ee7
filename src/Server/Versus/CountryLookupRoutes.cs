using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;

namespace NukoFarm.Server.Versus;

/// <summary>
/// The country look-up the online flags use, in the two forms the game reads: "/geo/ip" answers the caller's
/// address as plain text, and "/geo/{address}/json/" a JSON record with the "country_code" and "country_name"
/// of that address, from the "Geo:Addresses" table of the settings (each entry "Ip", "Code", "Name"); an
/// address the table does not hold has "" for both. The path takes only an IP address.
/// </summary>
public static class CountryLookupRoutes
{
    public const string AddressPath = "/geo/ip";
    public const string RecordPath = "/geo/{address}/json/";

    public static WebApplication MapCountryLookup(this WebApplication app)
    {
        var table = ReadTable(app.Configuration);
        app.MapGet(AddressPath, (HttpContext http) =>
        {
            var caller = http.Connection.RemoteIpAddress;
            if (caller is null) return Results.StatusCode(StatusCodes.Status400BadRequest);
            if (caller.IsIPv4MappedToIPv6) caller = caller.MapToIPv4();
            return Results.Text(caller.ToString(), "text/plain; charset=utf-8");
        });
        app.MapGet(RecordPath, (string address) =>
        {
            if (address.Length > 45 || !IPAddress.TryParse(address, out var parsed)) return Results.StatusCode(StatusCodes.Status400BadRequest);
            if (parsed.IsIPv4MappedToIPv6) parsed = parsed.MapToIPv4();
            var (code, name) = table.GetValueOrDefault(parsed.ToString(), ("", ""));
            return Results.Json(new Dictionary<string, string> { ["country_code"] = code, ["country_name"] = name });
        });
        return app;
    }

    private static Dictionary<string, (string Code, string Name)> ReadTable(IConfiguration configuration)
    {
        var table = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var entry in configuration.GetSection("Geo:Addresses").GetChildren())
            if (IPAddress.TryParse(entry["Ip"], out var ip)) table[ip.ToString()] = (entry["Code"] ?? "", entry["Name"] ?? "");
        return table;
    }
}
