using System.Text.Json.Serialization;

namespace NukoFarm.Contracts.Versus;

/// <summary>
/// One call of an online versus game from one device to the other. The record's kind travels as "method",
/// the name of the receiving method, so a message of an unknown kind never reaches a receiver. Every kind
/// carries its own check, which the room service runs before it forwards and the receiving game before use.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "method", UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(GET_VsPersonaje_MC), nameof(GET_VsPersonaje_MC))]
[JsonDerivedType(typeof(GET_VsPersonaje_No_MC), nameof(GET_VsPersonaje_No_MC))]
[JsonDerivedType(typeof(GET_CountryInfo), nameof(GET_CountryInfo))]
[JsonDerivedType(typeof(GET_VsLevel), nameof(GET_VsLevel))]
[JsonDerivedType(typeof(GET_ReOrderLevel), nameof(GET_ReOrderLevel))]
[JsonDerivedType(typeof(GET_move_item), nameof(GET_move_item))]
[JsonDerivedType(typeof(GET_FallFruits), nameof(GET_FallFruits))]
[JsonDerivedType(typeof(GET_Match), nameof(GET_Match))]
[JsonDerivedType(typeof(GET_GoDebug), nameof(GET_GoDebug))]
[JsonDerivedType(typeof(GET_AddGrass), nameof(GET_AddGrass))]
[JsonDerivedType(typeof(GET_Reshuffled), nameof(GET_Reshuffled))]
[JsonDerivedType(typeof(GET_TrebolForTesting), nameof(GET_TrebolForTesting))]
[JsonDerivedType(typeof(GET_MissATurn), nameof(GET_MissATurn))]
[JsonDerivedType(typeof(GET_asked_if_Present), nameof(GET_asked_if_Present))]
[JsonDerivedType(typeof(GET_oppIsSleep), nameof(GET_oppIsSleep))]
[JsonDerivedType(typeof(GET_emojiFloatingVs), nameof(GET_emojiFloatingVs))]
[JsonDerivedType(typeof(GET_RetmatchOffer), nameof(GET_RetmatchOffer))]
[JsonDerivedType(typeof(GET_RetmatchAccepted), nameof(GET_RetmatchAccepted))]
[JsonDerivedType(typeof(GET_RetmatchAcceptedNoMC), nameof(GET_RetmatchAcceptedNoMC))]
[JsonDerivedType(typeof(GET_MovePanelGameOver), nameof(GET_MovePanelGameOver))]
[JsonDerivedType(typeof(GET_BoardHash), nameof(GET_BoardHash))]
public abstract record VersusMessage
{
    /// <summary>The receiving method's name, as it travels.</summary>
    [JsonIgnore]
    public string Method => GetType().Name;

    /// <summary>Why the message may not be used, or null when it may.</summary>
    public abstract string? Refusal();

    /// <summary>Why the message may not be used in a game of this edition, or null when it may.</summary>
    public virtual string? RefusalIn(string? edition) => Refusal();
}

/// <summary>The joiner's character, nickname and rating, to the room's master.</summary>
public sealed record GET_VsPersonaje_MC(string vsPerson, string namin, int ratin) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Player(vsPerson, namin, ratin);
}

/// <summary>The master's character, nickname and rating, to the joiner, which then starts the game.</summary>
public sealed record GET_VsPersonaje_No_MC(string vsPerson, string namin, int ratin) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Player(vsPerson, namin, ratin);
}

/// <summary>The sender's two-letter country code; "" when it is not known.</summary>
public sealed record GET_CountryInfo(string code) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Country(code);
}

/// <summary>The versus board number and goal the joiner drew.</summary>
public sealed record GET_VsLevel(int nivelin, string orderItems) : VersusMessage
{
    // Without an edition named, the game's first edition's table bounds the number.
    public override string? Refusal() => RefusalIn(VersusChecks.FirstEdition);

    public override string? RefusalIn(string? edition) => VersusChecks.Level(nivelin, edition) ?? VersusChecks.Goal(orderItems);
}

/// <summary>
/// The joiner's start board (81 cells and the first mover), its lawn (81 cells), the seed of the game's shared
/// draws and whose each power is, seen from the master ("p" its own, "o" the joiner's, "n" nobody's or no power).
/// </summary>
public sealed record GET_ReOrderLevel(string[] fruitsOnlineArray, string[] grassOnlineArray, int seed = 0, string[]? ownersArray = null) : VersusMessage
{
    public override string? Refusal() =>
        VersusChecks.Board(fruitsOnlineArray, nameof(fruitsOnlineArray)) ??
        (fruitsOnlineArray[VersusChecks.Cells] == "turno" ? "the first mover was not drawn" : null) ??
        VersusChecks.Grass(grassOnlineArray, nameof(grassOnlineArray)) ??
        (ownersArray is null ? null : VersusChecks.Owners(ownersArray, nameof(ownersArray)));
}

/// <summary>A move of the turn numbered <paramref name="turn"/>: the main cell and the displaced cell; the same cell twice is a double tap.</summary>
public sealed record GET_move_item(int row, int column, int rowDplz, int columnDplz, int turn = 0) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Cell(row, column) ?? VersusChecks.Cell(rowDplz, columnDplz) ?? VersusChecks.Turn(turn);
}

/// <summary>
/// One gravity pass of the mover's board: pass <paramref name="pass"/> of turn <paramref name="turn"/>, shown in
/// the fall-sync slot <paramref name="arrayToRead"/> (the pass folded into the 200 slots).
/// </summary>
public sealed record GET_FallFruits(int[] NewRowArray, int[] NewColArray, string[] NewfruitsArray, int arrayToRead, int turn, int pass) : VersusMessage
{
    public override string? Refusal() =>
        VersusChecks.Falls(NewRowArray, nameof(NewRowArray)) ??
        VersusChecks.Falls(NewColArray, nameof(NewColArray)) ??
        VersusChecks.NewPieces(NewfruitsArray, nameof(NewfruitsArray)) ??
        VersusChecks.Slot(arrayToRead) ??
        VersusChecks.Turn(turn) ??
        VersusChecks.Pass(pass) ??
        (pass % VersusChecks.FallSlots == arrayToRead ? null : $"pass {pass} does not fold into slot {arrayToRead}");
}

/// <summary>The digest of the sender's board at the end of the turn numbered <paramref name="turn"/>, seen from that turn's mover.</summary>
public sealed record GET_BoardHash(int turn, string hash) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Turn(turn) ?? VersusChecks.Hash(hash);
}

/// <summary>One match slot of the mover's board.</summary>
public sealed record GET_Match(string[] NewMatchArray, int arrayToRead) : VersusMessage
{
    public override string? Refusal() =>
        VersusChecks.Codes(NewMatchArray, VersusChecks.Cells + 1, nameof(NewMatchArray), exact: false) ?? VersusChecks.Slot(arrayToRead);
}

/// <summary>Switches the other device's fall-sync view on.</summary>
public sealed record GET_GoDebug : VersusMessage
{
    public override string? Refusal() => null;
}

/// <summary>The sender's lawn after versus grass was added: 81 cells.</summary>
public sealed record GET_AddGrass(string[] grass, int turn = 0) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Grass(grass, nameof(grass)) ?? VersusChecks.Turn(turn);
}

/// <summary>The sender's board after a reshuffle: 81 cells and one extra entry.</summary>
public sealed record GET_Reshuffled(string[] fruits, int turn = 0) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Board(fruits, nameof(fruits)) ?? VersusChecks.Turn(turn);
}

/// <summary>A power placed outside a move, on a cell.</summary>
public sealed record GET_TrebolForTesting(string Powerin, int row, int column, int turn = 0) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Power(Powerin) ?? VersusChecks.Cell(row, column) ?? VersusChecks.Turn(turn);
}

/// <summary>The sender's own turn timer ran out in the turn numbered <paramref name="turn"/>.</summary>
public sealed record GET_MissATurn(int turn = 0) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Turn(turn);
}

/// <summary>The presence question after the receiver's turn timer ran out on the sender.</summary>
public sealed record GET_asked_if_Present : VersusMessage
{
    public override string? Refusal() => null;
}

/// <summary>The sender's presence: "n", present; no other word travels.</summary>
public sealed record GET_oppIsSleep(string is_sleeping) : VersusMessage
{
    public override string? Refusal() => is_sleeping is "n" ? null : $"is_sleeping \"{VersusChecks.Shown(is_sleeping)}\" is not n";
}

/// <summary>An emoji picture by its name.</summary>
public sealed record GET_emojiFloatingVs(string emojinName) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Emoji(emojinName);
}

/// <summary>A rematch offer with the offerer's rating.</summary>
public sealed record GET_RetmatchOffer(int ratin) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Rating(ratin);
}

/// <summary>A rematch accepted, with the accepter's rating.</summary>
public sealed record GET_RetmatchAccepted(int ratin) : VersusMessage
{
    public override string? Refusal() => VersusChecks.Rating(ratin);
}

/// <summary>The master hands the rematch's restart to the joiner.</summary>
public sealed record GET_RetmatchAcceptedNoMC : VersusMessage
{
    public override string? Refusal() => null;
}

/// <summary>The joiner restarted a rematch: the master closes its game-over panel.</summary>
public sealed record GET_MovePanelGameOver : VersusMessage
{
    public override string? Refusal() => null;
}
