namespace NukoFarm.Game;

// The values every scene of one game shares: the language of all texts and the social profile of this run.
// The profile's e-mail address is neither asked for nor kept: nothing in the game uses it.
public sealed partial class PublicData
{
    /// <summary>Current language, "ENG", "ESP" or "POR"; set by the boot scene and every language change.</summary>
    public string idioma = "";

    /// <summary>Social user id, first and last name, as the social login gave them in this run.</summary>
    public string idFacebook = "";
    public string nameFB = "";
    public string LastNameFB = "";

    /// <summary>Player id of the cloud record.</summary>
    public string FirebaseID = "";
}
