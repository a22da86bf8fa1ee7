using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace NukoFarm.Server.Stores;

/// <summary>
/// The store pages of the three editions while none is published: the game's "stores" address points here,
/// and "/store/{edition}/{store}" answers a plain page naming the edition and the store. Anything else is 404.
/// </summary>
public static class StorePages
{
    public const string Route = "/store/{edition}/{store}";

    private static readonly Dictionary<string, string> Editions = new(StringComparer.Ordinal)
    {
        ["nukofarm"] = "Nuko Farm", ["glimrow"] = "GlimRow", ["pardolo"] = "Pardolo",
    };

    private static readonly Dictionary<string, string> Stores = new(StringComparer.Ordinal)
    {
        ["android"] = "Android", ["ios"] = "iOS",
    };

    public static WebApplication MapStorePages(this WebApplication app)
    {
        app.MapGet(Route, (string edition, string store) =>
            Editions.TryGetValue(edition, out var name) && Stores.TryGetValue(store, out var device)
                ? Results.Content($"<!doctype html><html><head><title>{name}</title></head><body><h1>{name} for {device}</h1>"
                    + "<p>This edition is not in the store yet.</p></body></html>", "text/html; charset=utf-8")
                : Results.NotFound());
        return app;
    }
}
