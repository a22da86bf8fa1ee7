using System.Collections;
using System.Net;
using System.Text.Json;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Online;

/// <summary>The geo-IP service's record of an address: its country's code and name, "" where a field is missing.</summary>
public sealed record IpApiData(string country_code, string country_name)
{
    /// <summary>The record of a JSON object; null for any other text.</summary>
    public static IpApiData? CreateFromJSON(string? jsonString)
    {
        try
        {
            using var doc = JsonDocument.Parse(jsonString ?? "");
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            return new IpApiData(Field(doc.RootElement, "country_code"), Field(doc.RootElement, "country_name"));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Field(JsonElement record, string name) =>
        record.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";
}

/// <summary>
/// The country flags of online versus: the player's country found once from the device's public address
/// and stored, sent to the other device at the handshake, and both flags shown beside both names.
/// </summary>
public sealed class OnlineFlags(NukoGame game) : GameOwner(game)
{
    public const string PublicAddressService = "publicAddress";
    public const string GeoIpService = "geoIp";
    public const string FlagPrefix = "flags/flag_";
    public const string NeutralFlag = VersusOpponent.NeutralFlag;
    private static readonly TimeSpan LookUpTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The countries whose flags the online panels show; every other code shows the neutral flag.</summary>
    public static readonly IReadOnlySet<string> FlagList = new HashSet<string>(StringComparer.Ordinal)
    {
        "US", "AR", "AT", "AU", "BE", "BG", "BO", "BR", "CA", "CH", "CL", "CM", "CN", "CO", "CR", "CU", "CZ", "DE", "DK", "DO",
        "EC", "EE", "EG", "ES", "ET", "FI", "FR", "GB", "GR", "GT", "HN", "HU", "ID", "IE", "IL", "IN", "IS", "IT", "JM", "JP",
        "KR", "MA", "MC", "MN", "MX", "MY", "NG", "NI", "NL", "NO", "NZ", "PA", "PE", "PH", "PK", "PL", "PR", "PT", "PY", "QA",
        "RO", "RU", "SA", "SE", "SG", "SN", "SV", "TH", "TR", "TT", "TW", "UY", "VE", "VN", "YE", "ZA", "ZM", "ZW",
    };

    /// <summary>The player's own country code as used online; "" until a look-up or the stored code gives one.</summary>
    public string flagCode { get; private set; } = "";
    public int LookUpsStarted { get; private set; }
    public int RetriesStarted { get; private set; }
    /// <summary>Look-ups that came to an end, with a code or without.</summary>
    public int LookUpsEnded { get; private set; }

    private NetworkController Network => Game.NetworkController;

    /// <summary>The flag picture of a code: exactly one of the list, else the neutral flag.</summary>
    public static string FlagSprite(string? code) => code is not null && FlagList.Contains(code) ? FlagPrefix + code : NeutralFlag;

    /// <summary>A room is joined: the stored code is sent at once; without one, the look-up finds it and sends it.</summary>
    public void SendCountry()
    {
        if (ViewController2.userCountry == "")
        {
            // Without a code the other device still learns who plays: a failed look-up sends the unknown country.
            if (!StartLookUp(nameof(SetCountry), SetCountry())) Game.OnlineHandshake.SEND_CountryInfo();
            return;
        }
        flagCode = ViewController2.userCountry;
        Game.OnlineHandshake.SEND_CountryInfo();
    }

    public void callSetCountryStart() => StartLookUp(nameof(SetCountryStart), SetCountryStart());

    public void callSetCountryRetry()
    {
        RetriesStarted++;
        StartLookUp(nameof(SetCountryRetry), SetCountryRetry());
    }

    private bool StartLookUp(string name, IEnumerator routine)
    {
        if (!Game.Engine.Http.HasAddress(PublicAddressService) || !Game.Engine.Http.HasAddress(GeoIpService))
        {
            Game.Log.Info($"online: {name}: no country look-up service is set; the flag stays unknown");
            return false;
        }
        LookUpsStarted++;
        Game.Engine.Routines.Start(Network, name, routine);
        return true;
    }

    /// <summary>At start-up with no stored code: the code found is stored.</summary>
    public IEnumerator SetCountryStart() => LookUp(nameof(SetCountry), code => Game.Settings.SetString(StoredKeys.userCountry, code));

    /// <summary>At a room join with no stored code: the code found is sent to the opponent.</summary>
    public IEnumerator SetCountry() => LookUp(nameof(SetCountry), _ => Game.OnlineHandshake.SEND_CountryInfo(), Game.OnlineHandshake.SEND_CountryInfo);

    /// <summary>The own code was still unknown when the opponent's came: the panels are refreshed, the opponent's flag kept.</summary>
    public IEnumerator SetCountryRetry() => LookUp(nameof(SetCountryRetry), _ => flagsOnline(Game.OnlineHandshake.OpponentCountry, 2));

    private IEnumerator LookUp(string name, Action<string> then, Action? failed = null)
    {
        try
        {
            foreach (var step in Ask(name, then, failed)) yield return step;
        }
        finally
        {
            LookUpsEnded++;
        }
    }

    private IEnumerable<object?> Ask(string name, Action<string> then, Action? failed)
    {
        var http = Game.Engine.Http;
        var addressCall = http.Get(PublicAddressService, "", LookUpTimeout);
        while (!addressCall.IsDone) yield return null;
        string address = addressCall.Succeeded ? addressCall.Text.Trim() : "";
        if (address.Length > 45 || !IPAddress.TryParse(address, out _))
        {
            Game.Log.Warn($"online: {name}: the public address service gave no address ({Failure(addressCall)}); the flag stays as it is");
            failed?.Invoke();
            yield break;
        }
        var recordCall = http.Get(GeoIpService, Uri.EscapeDataString(address) + "/json/", LookUpTimeout);
        while (!recordCall.IsDone) yield return null;
        // Only a good answer is read: an error page of the service is no record of the address.
        var record = recordCall.Succeeded && recordCall.StatusCode == 200 ? IpApiData.CreateFromJSON(recordCall.Text) : null;
        if (record is null)
        {
            Game.Log.Warn($"online: {name}: the geo-IP service gave no record ({Failure(recordCall)}); the flag stays as it is");
            failed?.Invoke();
            yield break;
        }
        string code = record.country_code;
        if (VersusChecks.Country(code) is { } why)
        {
            Game.Log.Warn($"online: {name}: {why}; taken as unknown");
            code = "";
        }
        Game.Log.Info(name + "() My flagCode is: " + code);
        flagCode = code;
        then(code);
    }

    private static string Failure(HttpCall call) => call.Error ?? "status " + call.StatusCode;

    /// <summary>
    /// Both flags beside both names, with both ratings. The own code still unknown on a received code starts
    /// one retry; the retry's refresh (attempt 2) leaves the opponent's flag as it is.
    /// </summary>
    public void flagsOnline(string FlagCodinOpp, int attempt)
    {
        Game.Log.Info("flagsOnline   My flagCode: " + flagCode + "****   FlagCodinOpp: " + FlagCodinOpp);
        if (flagCode == "" && attempt <= 1) callSetCountryRetry();
        string own = FlagSprite(flagCode);
        Picture(Network.banderaPlayer, own);
        Picture(Network.banderaPlayerPt, own);
        if (attempt <= 1)
        {
            string opp = FlagSprite(FlagCodinOpp);
            Picture(Network.banderaPlayerOpp, opp);
            Picture(Network.banderaPlayerOppPt, opp);
        }
        Game.OnlinePanels.WriteNamesAndRatings();
    }

    private static void Picture(SceneObject? o, string sprite)
    {
        if (o?.GetComponent<Sprite>() is { } s) s.SpriteName = sprite;
        else if (o?.GetComponent<Image>() is { } i) i.SpriteName = sprite;
    }
}
