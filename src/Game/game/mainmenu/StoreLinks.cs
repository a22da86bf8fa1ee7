namespace NukoFarm.Game;

/// <summary>
/// The store pages of one edition. Every link is an https address: the device opens web addresses only,
/// so the store application's own link is its page on the store's web site, which hands over to the
/// store application where there is one.
/// </summary>
public sealed record StoreLinks(string PackageId, string AppName, string AppNumber, bool EnglishPage)
{
    public const string GooglePlayHost = "https://play.google.com";
    public const string AppleStoreHost = "https://apps.apple.com";

    public static readonly StoreLinks NukoFarm = new("com.nukofarm.nukofarm", "nuko-farm", "6443810221", EnglishPage: true);
    public static readonly StoreLinks GlimRow = new("com.nukofarm.glimrow", "glimrow", "6443810348", EnglishPage: false);
    public static readonly StoreLinks Pardolo = new("com.nukofarm.pardolo", "pardolo", "6443810465", EnglishPage: false);

    /// <summary>The Android store's web page of the edition.</summary>
    public string GooglePlayPage =>
        GooglePlayHost + "/store/apps/details?id=" + Uri.EscapeDataString(PackageId) + (EnglishPage ? "&hl=en_US" : "");

    /// <summary>The store application's page of the edition, as the device can open it.</summary>
    public string StoreAppLink => GooglePlayPage;

    /// <summary>The iOS app store's web page of the edition.</summary>
    public string AppleStorePage =>
        AppleStoreHost + "/us/app/" + Uri.EscapeDataString(AppName) + "/id" + Uri.EscapeDataString(AppNumber);

    public static StoreLinks For(Edition edition) => edition switch
    {
        Edition.GlimRow => GlimRow,
        Edition.Pardolo => Pardolo,
        _ => NukoFarm,
    };
}
