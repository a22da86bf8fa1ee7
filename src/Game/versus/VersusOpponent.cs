using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// Who plays the other side of a versus game: the character, chosen anew at every versus level start and
/// whenever the player changes character during one, the pair of models that shows it, and its flag.
/// </summary>
public sealed class VersusOpponent(NukoGame game)
{
    public const string DefaultOpponent = "tasko";
    public const string FlagPrefix = "flags/flag_";
    public const string NeutralFlag = "flags/flag_un";

    /// <summary>The opponent's character word.</summary>
    public string PersonajeVs { get; private set; } = "";

    /// <summary>The opponents of the solo versus levels, by level number; any other level keeps "tasko".</summary>
    private static readonly Dictionary<int, string> SoloLevelOpponents = new()
    {
        [22] = "tasko", [24] = "orvik", [52] = "orvik", [86] = "orvik", [115] = "orvik", [154] = "orvik", [333] = "orvik",
        [499] = "morvena", [536] = "ratsu", [679] = "zub", [754] = "quilda", [799] = "tasko", [847] = "ratsu", [953] = "tasko", [999] = "orvik",
    };

    /// <summary>The computer's character in a single game, by strength 0 to 5.</summary>
    private static readonly string[] OpponentsByStrength = ["ratsu", "zub", "quilda", "quilda", "tasko", "orvik"];

    /// <summary>Who takes the opponent's place when it would be the player's own character, away from and in an online game.</summary>
    private static readonly Dictionary<string, (string Offline, string Online)> Replacements = new(StringComparer.Ordinal)
    {
        ["tasko"] = ("quilda", "zub"),
        ["quilda"] = ("tasko", "nuko"),
        ["morvena"] = ("tasko", "nuko"),
        ["ratsu"] = ("quilda", "nuko"),
        ["zub"] = ("morvena", "tasko"),
        ["nuko"] = ("zub", "ratsu"),
        ["orvik"] = ("tasko", "tasko"),
        ["jorvan"] = ("tasko", "tasko"),
    };

    /// <summary>The opponent's flag is drawn from these thirty countries.</summary>
    public static readonly string[] FlagDraw =
    [
        "US", "AU", "BG", "BR", "CA", "CH", "CN", "CO", "DE", "DK",
        "DO", "EC", "FR", "GB", "GR", "IN", "IT", "JM", "JP", "KR",
        "MX", "NI", "PE", "QA", "RU", "SA", "UY", "SV", "ZA", "PR",
    ];

    public static readonly Vector3 LandscapeTurn = new(0f, 140f, 0f), PortraitTurn = new(10f, 210f, 0f);

    /// <summary>The opponent for a game, from the level, the mode and the player's own character.</summary>
    public static string ChooseFor(int nivel, string vsMode, int strength, string vsPerSameDev, string? peer, string? tournamentAvatar, string personaje)
    {
        string chosen = SoloLevelOpponents.GetValueOrDefault(nivel, DefaultOpponent);
        switch (vsMode)
        {
            case VersusGame.OneGame when strength is >= 0 and < 6: chosen = OpponentsByStrength[strength]; break;
            case VersusGame.Tournament when tournamentAvatar is not null: chosen = tournamentAvatar; break;
            case VersusGame.FriendDevice: chosen = vsPerSameDev is "" ? DefaultOpponent : vsPerSameDev; break;
            case "online" when peer is not null: chosen = peer; break;
        }
        if (chosen == personaje && Replacements.TryGetValue(chosen, out var instead))
            chosen = vsMode == "online" ? instead.Online : instead.Offline;
        return chosen;
    }

    /// <summary>Chooses the opponent and points the two model slots at its pair, turned to face the board and left hidden.</summary>
    public void Choose()
    {
        var vc2 = game.ViewController2;
        var senra = game.SenraFunc;
        foreach (var model in vc2.OpponentModels().Values.SelectMany(pair => new[] { pair.Landscape, pair.Portrait }))
            model?.SetActive(false);
        PersonajeVs = ChooseFor(game.ViewController.nivel, senra.vsMode, game.ViewController.vsDifficulty, game.VersusGame.VsPerSameDev,
            senra.vsMode == "online" ? PeerCharacter() : null, senra.vsMode == VersusGame.Tournament ? TournamentAvatar() : null, vc2.personaje);
        var models = vc2.OpponentModels();
        var (landscape, portrait) = models.TryGetValue(PersonajeVs, out var pair) ? pair : models[DefaultOpponent];
        if (landscape is null || portrait is null)
            game.CharacterRoster.UseOpponentModels(models.ContainsKey(PersonajeVs) ? PersonajeVs : DefaultOpponent);
        else vc2.PointOpponentSlots(landscape, portrait);
        if (vc2.Vroid_LndVs is { } lnd) { lnd.Transform.LocalEulerAngles = LandscapeTurn; lnd.SetActive(false); }
        if (vc2.Vroid_PortVs is { } port) { port.Transform.LocalEulerAngles = PortraitTurn; port.SetActive(false); }
    }

    /// <summary>The opponent is this character, as a peer names it, without the choice by level and mode; its models take the slots.</summary>
    public void PlayAgainst(string character)
    {
        PersonajeVs = character ?? "";
        game.CharacterRoster.UseOpponentModels(PersonajeVs);
    }

    /// <summary>The display name of a character word: "quilda" is "Quilda"; a word that names no character shows as it stands.</summary>
    public static string DisplayName(string? word) =>
        Replacements.ContainsKey(word ?? "") ? char.ToUpperInvariant(word![0]) + word[1..] : word ?? "";

    /// <summary>
    /// The flag picture of a country code: two letters, upper-cased, whose flag the game has; anything else, an
    /// empty code included, is the neutral flag. No picture name is ever made of other text.
    /// </summary>
    public string FlagOf(string? code)
    {
        if (code is not { Length: 2 } || !code.All(char.IsAsciiLetter)) return NeutralFlag;
        string name = FlagPrefix + code.ToUpperInvariant();
        return game.Engine.Assets.HasSprite(name) ? name : NeutralFlag;
    }

    /// <summary>The opponent's flag: drawn from the thirty; "orvik" is always from Japan, though the draw is made all the same.</summary>
    public string DrawFlag()
    {
        string drawn = FlagDraw[game.Random.Range(0, FlagDraw.Length)];
        return FlagOf(PersonajeVs == "orvik" ? "JP" : drawn);
    }

    // Before any tournament is drawn there is no avatar, and the level's choice stands.
    private string? TournamentAvatar() => game.KnockOut.VsAvatar is { Length: > 0 } avatar ? avatar : null;

    // The character the other device sent in the handshake.
    private string? PeerCharacter() => game.NetworkController.vsPersonajeOnline;
}
