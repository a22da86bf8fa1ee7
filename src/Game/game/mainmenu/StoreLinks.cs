namespace NukoFarm.Game.MainMenu;

/// <summary>
/// The store pages of one edition. No edition is published yet, so its pages are our own server's: the
/// "stores" address of services.json, with a page per store under it ("store/glimrow/android",
/// "store/glimrow/ios"). Without that address no store page is opened.
/// </summary>
public sealed record StoreLinks(string Slug, bool EnglishPage)
{
    /// <summary>The services.json entry whose server answers the store pages.</summary>
    public const string StoresService = "stores";

    public static readonly StoreLinks NukoFarm = new("nukofarm", EnglishPage: true);
    public static readonly StoreLinks GlimRow = new("glimrow", EnglishPage: false);
    public static readonly StoreLinks Pardolo = new("pardolo", EnglishPage: false);

    /// <summary>The Android store's page of the edition, under the stores address.</summary>
    public string GooglePlayPage => "store/" + Slug + "/android" + (EnglishPage ? "?hl=en_US" : "");

    /// <summary>The store application's page of the edition, as the device can open it.</summary>
    public string StoreAppLink => GooglePlayPage;

    /// <summary>The iOS app store's page of the edition, under the stores address.</summary>
    public string AppleStorePage => "store/" + Slug + "/ios";

    /// <summary>A page of this record as an address the device can open; none when services.json names no stores address.</summary>
    public static string? Address(Platform.Device.GameHttp http, string page) => http.AddressOf(StoresService, page)?.AbsoluteUri;

    public static StoreLinks For(Game.Edition edition) => edition switch
    {
        Edition.GlimRow => GlimRow,
        Edition.Pardolo => Pardolo,
        _ => NukoFarm,
    };
}
