namespace NukoFarm.Game;

// The lawn a versus lawn contest grows back, sent to the other device at the start of the turn of the side
// that grew it. Until the room service carries messages, a sent payload is kept in a record the game and its
// tests can read. A received payload is checked whole before any of it touches the board.
public sealed partial class NetworkController
{
    public const string GET_AddGrassName = "GET_AddGrass";
    public static readonly HashSet<string> GrassEntries = new() { "g1", "g2", "g3", "n" };

    /// <summary>Every lawn payload sent, oldest first.</summary>
    public readonly List<string[]> sentGrass = new();

    /// <summary>"y" once a move of the opponent's current turn has arrived; this side's own move sets it back.</summary>
    public string oppMovedInTurn = "n";
    /// <summary>"y" once a lawn payload was laid in the opponent's current turn; this side's own move sets it back.</summary>
    public string grassAppliedInTurn = "n";

    /// <summary>Calls "GET_AddGrass" on the other player with the lawn of the board.</summary>
    public void SEND_AddGrass(string[] grass)
    {
        sentGrass.Add((string[])grass.Clone());
        Game.Log.Info($"online: not in a room, \"{GET_AddGrassName}\" ({grass.Length} cells) recorded, not sent");
    }

    /// <summary>
    /// The other device's lawn. Refused whole, with one log line, unless it holds 81 entries of "g1", "g2",
    /// "g3" or "n", this is an online lawn contest, and it comes at the start of the opponent's turn.
    /// </summary>
    public void GET_AddGrass(string[]? grass)
    {
        if (GrassRefusal(grass) is { } why)
        {
            Game.Log.Warn($"online: \"{GET_AddGrassName}\" refused: {why}");
            return;
        }
        Game.SenraFunc.grassOnline = (string[])grass!.Clone();
        grassAppliedInTurn = "y";
        Game.ViewController.GET_GrassOnline();
    }

    private string? GrassRefusal(string[]? grass)
    {
        const int cells = Constants.Rows * Constants.Columns;
        if (grass is null) return "no payload";
        if (grass.Length != cells) return $"{grass.Length} entries, not {cells}";
        foreach (var entry in grass)
            if (entry is null || !GrassEntries.Contains(entry)) return $"entry \"{entry}\" is not g1, g2, g3 or n";
        var vc = Game.ViewController;
        if (Game.SenraFunc.vsMode != "online" || vc.orderItems != "sandVs") return "this is no online lawn contest";
        if (Game.ViewController2.vsTurno != "opp" || oppMovedInTurn != "n" || grassAppliedInTurn != "n")
            return "it did not come at the start of the opponent's turn";
        return null;
    }
}
