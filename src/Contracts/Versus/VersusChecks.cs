namespace NukoFarm.Contracts.Versus;

/// <summary>
/// The limits every online versus value is held to, on the room service and on the receiving game alike.
/// Each check gives the reason a value is refused, or null. Reasons never repeat a peer's text in full.
/// </summary>
public static class VersusChecks
{
    public const int Rows = 9, Columns = 9, Cells = Rows * Columns;
    public const int FallSlots = 200;
    public const int LastVersusLevel = 75;

    /// <summary>
    /// The last level number of each edition's versus table: the versus boards, or in the editions that play
    /// their own level table online, that table's last record in its run from 1.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> LastLevelOfEdition = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["NukoFarm"] = LastVersusLevel, ["GlimRow"] = 1203, ["Pardolo"] = 1203,
    };

    public const string FirstEdition = "NukoFarm";

    /// <summary>The edition of a room's kind ("edition/version").</summary>
    public static string EditionOfKind(string? kind) => kind is null ? "" : kind.Split('/')[0];
    public const int NicknameLength = 10;
    public const int RoomNameLength = 32;
    public const int LowestRating = 1, HighestRating = 9999;
    public const int CodeLength = 32;

    /// <summary>The eight characters a player can be.</summary>
    public static readonly IReadOnlySet<string> Roster = new HashSet<string>(StringComparer.Ordinal)
        { "nuko", "zub", "ratsu", "morvena", "quilda", "tasko", "orvik", "jorvan" };

    /// <summary>The versus goals a game can be agreed on.</summary>
    public static readonly IReadOnlySet<string> VersusGoals = new HashSet<string>(StringComparer.Ordinal)
        { "orangeFruit", "orangeBlueRed", "pointsVs", "sandVs", "floresVs" };

    /// <summary>The lawn codes of one cell.</summary>
    public static readonly IReadOnlySet<string> GrassCodes = new HashSet<string>(StringComparer.Ordinal) { "g1", "g2", "g3", "n" };

    /// <summary>The powers a device may place outside a move.</summary>
    public static readonly IReadOnlySet<string> PlacedPowers = new HashSet<string>(StringComparer.Ordinal)
        { "reshuffle", "QVFicha", "VerdeTrebol", "potion", "cherryBomb", "Firecracker", "JokerFruit", "striped", "stripedV" };

    /// <summary>The letters of the seven fruit colours, in colour-index order.</summary>
    public const string ColourLetters = "bwoyrpg";

    /// <summary>
    /// Every piece code a board message may carry: a colour letter with "n" (free), "1" to "3" (locks), "4" to "7"
    /// (basket stages), "s", "v", "p" (powers) or "r" (colour-changing); the flower, boxes, block, the fixed-kind
    /// powers, the firecracker of the receiver ("fp") and of its opponent ("fo"), and "n" for nothing.
    /// </summary>
    public static readonly IReadOnlySet<string> PieceCodes = BuildPieceCodes();

    /// <summary>The last entry of a start board or reshuffled board: who moves first ("m" the master, "o" the joiner), or "turno" not drawn.</summary>
    public static readonly IReadOnlySet<string> StartTurnMarks = new HashSet<string>(StringComparer.Ordinal) { "turno", "m", "o" };

    private static HashSet<string> BuildPieceCodes()
    {
        var codes = new HashSet<string>(StringComparer.Ordinal) { "n", "fn", "ck", "tr", "tg", "fp", "fo", "ch", "jk" };
        foreach (var colour in ColourLetters)
            foreach (var second in "n1234567svpr") codes.Add($"{colour}{second}");
        for (int box = 1; box <= 6; box++) codes.Add($"x{box}");
        return codes;
    }

    /// <summary>81 piece codes, one per cell, then the start-turn mark.</summary>
    public static string? Board(string[]? codes, string name)
    {
        if (codes is null) return $"{name} is missing";
        if (codes.Length != Cells + 1) return $"{name} has {codes.Length} entries, not {Cells + 1}";
        for (int i = 0; i < Cells; i++)
            if (codes[i] is null || !PieceCodes.Contains(codes[i])) return $"{name} holds \"{Shown(codes[i])}\" at cell {i}, not a piece code";
        return codes[Cells] is { } mark && StartTurnMarks.Contains(mark) ? null : $"{name} ends with \"{Shown(codes[Cells])}\", not turno, m or o";
    }

    public static string? Player(string? character, string? nickname, int rating) =>
        Character(character) ?? Nickname(nickname) ?? Rating(rating);

    public static string? Character(string? character) =>
        character is not null && Roster.Contains(character) ? null : $"character \"{Shown(character)}\" is not one of the eight";

    /// <summary>0 to 10 printable characters.</summary>
    public static string? Nickname(string? nickname) =>
        nickname is null ? "no nickname"
        : nickname.Length > NicknameLength ? $"nickname of {nickname.Length} characters, more than {NicknameLength}"
        : !IsPrintable(nickname) ? "nickname holds a character that cannot be shown"
        : null;

    public static string? Rating(int rating) =>
        rating is >= LowestRating and <= HighestRating ? null : $"rating {rating} is not {LowestRating} to {HighestRating}";

    /// <summary>A level of the edition's versus table; an unknown edition has none.</summary>
    public static string? Level(int level, string? edition) =>
        edition is null || !LastLevelOfEdition.TryGetValue(edition, out int last) ? $"no versus table for the edition \"{Shown(edition)}\""
        : level is >= 1 && level <= last ? null : $"versus level {level} is not 1 to {last}";

    public static string? Goal(string? orderItems) =>
        orderItems is not null && VersusGoals.Contains(orderItems) ? null : $"goal \"{Shown(orderItems)}\" is not a versus goal";

    /// <summary>Two letters, or "" when the sender's country is not known.</summary>
    public static string? Country(string? code) =>
        code is "" || code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) ? null
        : $"country \"{Shown(code)}\" is not two letters";

    public static string? Cell(int row, int column) =>
        row is >= 0 and < Rows && column is >= 0 and < Columns ? null : $"cell {row},{column} is off the board";

    /// <summary>The highest turn and pass number a game may reach.</summary>
    public const int LastSequenceNumber = 9999;
    /// <summary>Characters of a board digest: hexadecimal digits.</summary>
    public const int HashLength = 16;

    /// <summary>A turn of the game: hand-overs since the level started.</summary>
    public static string? Turn(int turn) =>
        turn is >= 0 and <= LastSequenceNumber ? null : $"turn {turn} is not 0 to {LastSequenceNumber}";

    /// <summary>A gravity pass of a turn, counted from 0.</summary>
    public static string? Pass(int pass) =>
        pass is >= 0 and <= LastSequenceNumber ? null : $"pass {pass} is not 0 to {LastSequenceNumber}";

    /// <summary>A board digest: sixteen upper-case hexadecimal digits.</summary>
    public static string? Hash(string? hash) =>
        hash is { Length: HashLength } && hash.All(c => c is >= '0' and <= '9' or >= 'A' and <= 'F') ? null : $"board digest \"{Shown(hash)}\" is not {HashLength} hexadecimal digits";

    /// <summary>
    /// The pieces one gravity pass brings in: for each cell a piece code, or one of the kinds that only enter from
    /// above (a ladybug "lb", a bee "be", a honey jar "hj", a rocket box: colour letter and "k"); the last entry
    /// says whether another pass follows, "y" or "n".
    /// </summary>
    public static string? NewPieces(string[]? codes, string name)
    {
        if (codes is null) return $"{name} is missing";
        if (codes.Length != Cells + 1) return $"{name} has {codes.Length} entries, not {Cells + 1}";
        for (int i = 0; i < Cells; i++)
            if (codes[i] is null || !EnteringCodes.Contains(codes[i])) return $"{name} holds \"{Shown(codes[i])}\" at cell {i}, not a piece code";
        return codes[Cells] is "y" or "n" ? null : $"{name} ends with \"{Shown(codes[Cells])}\", not y or n";
    }

    /// <summary>Every code a new piece of a gravity pass may carry.</summary>
    public static readonly IReadOnlySet<string> EnteringCodes = BuildEnteringCodes();

    private static HashSet<string> BuildEnteringCodes()
    {
        var codes = new HashSet<string>(PieceCodes, StringComparer.Ordinal) { "lb", "be", "hj" };
        foreach (var colour in ColourLetters) codes.Add($"{colour}k");
        return codes;
    }

    public static string? Slot(int slot) =>
        slot is >= 0 and < FallSlots ? null : $"slot {slot} is not 0 to {FallSlots - 1}";

    /// <summary>Where each cell's piece fell: a row or column 0 to 8, or 9 for none, one per cell.</summary>
    public static string? Falls(int[]? falls, string name)
    {
        if (falls is null) return $"{name} is missing";
        if (falls.Length != Cells) return $"{name} has {falls.Length} entries, not {Cells}";
        foreach (var value in falls)
            if (value is < 0 or > 9) return $"{name} holds {value}, not 0 to 9";
        return null;
    }

    /// <summary>Piece codes, one per cell and the extra entry: letters, digits and underscores.</summary>
    public static string? Codes(string[]? codes, int length, string name, bool exact = true)
    {
        if (codes is null) return $"{name} is missing";
        if (exact ? codes.Length != length : codes.Length > length) return $"{name} has {codes.Length} entries, not {(exact ? "" : "at most ")}{length}";
        foreach (var code in codes)
            if (!IsCode(code)) return $"{name} holds \"{Shown(code)}\", not a piece code";
        return null;
    }

    /// <summary>The owner of each cell's power as the receiver sees it: "p" its own, "o" its opponent's, "n" none.</summary>
    public static string? Owners(string[]? owners, string name)
    {
        if (owners is null) return $"{name} is missing";
        if (owners.Length != Cells) return $"{name} has {owners.Length} entries, not {Cells}";
        foreach (var owner in owners)
            if (owner is not ("p" or "o" or "n")) return $"{name} holds \"{Shown(owner)}\", not p, o or n";
        return null;
    }

    public static string? Grass(string[]? grass, string name)
    {
        if (grass is null) return $"{name} is missing";
        if (grass.Length != Cells) return $"{name} has {grass.Length} entries, not {Cells}";
        foreach (var code in grass)
            if (code is null || !GrassCodes.Contains(code)) return $"{name} holds \"{Shown(code)}\", not g1, g2, g3 or n";
        return null;
    }

    public static string? Power(string? power) =>
        power is not null && PlacedPowers.Contains(power) ? null : $"power \"{Shown(power)}\" is not one a device may place";

    /// <summary>The twelve emojis and six stickers a player can send; a sticker's name starts with "s".</summary>
    public static readonly IReadOnlyList<string> Emojis =
        ["happy", "laugh", "wink", "love", "cool", "wow", "cry", "angry", "thumbsUp", "clap", "fire", "party",
         "sCat", "sDog", "sTrophy", "sCrown", "sRocket", "sStar"];

    private static readonly HashSet<string> EmojiSet = new(Emojis, StringComparer.Ordinal);

    /// <summary>One of the emojis or stickers of the catalogue.</summary>
    public static string? Emoji(string? name) =>
        name is not null && EmojiSet.Contains(name) ? null : $"emoji \"{Shown(name)}\" is not one of the catalogue";

    /// <summary>A room's name: 1 to 32 printable characters.</summary>
    public static string? RoomName(string? name) =>
        string.IsNullOrEmpty(name) ? "no room name"
        : name.Length > RoomNameLength ? $"room name of {name.Length} characters, more than {RoomNameLength}"
        : !IsPrintable(name) ? "room name holds a character that cannot be shown"
        : null;

    public static bool IsPrintable(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029' || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format)
                return false;
        return true;
    }

    /// <summary>The first characters of a refused text, safe to log.</summary>
    public static string Shown(string? text)
    {
        if (text is null) return "(none)";
        var cut = text.Length > 12 ? text[..12] + "…" : text;
        return string.Concat(cut.Select(c => char.IsControl(c) || char.IsSurrogate(c) ? '?' : c));
    }

    private static bool IsCode(string? code)
    {
        if (string.IsNullOrEmpty(code) || code.Length > CodeLength) return false;
        foreach (var c in code)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        return true;
    }
}
