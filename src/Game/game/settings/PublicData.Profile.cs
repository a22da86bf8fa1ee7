namespace NukoFarm.Game;

// The values every scene of one game shares: the language of all texts and the social profile of this run.
// The profile's e-mail address is neither asked for nor kept: nothing in the game uses it.
public sealed partial class PublicData
{
    /// <summary>Current language, "ENG", "ESP" or "POR"; set by the boot scene and every language change.</summary>
    public string idioma = "";

    /// <summary>Social user id, as the social login gave it in this run.</summary>
    public string idFacebook = "";

    /// <summary>The player's social first and last name: the remembered ones once the start-up has read them.</summary>
    public string nameFB { get; private set; } = "";
    public string LastNameFB { get; private set; } = "";

    /// <summary>The player's social names take the given ones, as the start-up reads them from the store.</summary>
    public void TakeSocialNames(string name, string lastName)
    {
        nameFB = name;
        LastNameFB = lastName;
    }

    /// <summary>Player id of the cloud record.</summary>
    public string FirebaseID = "";
}
