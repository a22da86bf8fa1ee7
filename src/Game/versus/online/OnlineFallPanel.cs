using System.Numerics;
using System.Text;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The developer's view of the passes crossing in an online game: one status label per fall-sync slot on each
/// side (a pass's slot is its number folded into 200) and 40 boxes printing a slot's new pieces, falls and match
/// map as 9 × 9 maps. It works only with both developer switches on, and its labels only while the panel shows;
/// otherwise nothing here changes, and the developer calls of the other device are dropped.
/// </summary>
public sealed class OnlineFallPanel(NukoGame game) : GameOwner(game)
{
    public const int Boxes = 40;
    public const string Reset = "Rset", Sent = "Sent", Received = "Rcvd", Reading = "Rdng", Ended = "End_", Matched = "Mtch";

    private static readonly Dictionary<string, Vector3> Colours = new(StringComparer.Ordinal)
    {
        [Reset] = new(1, 1, 1), [Sent] = new(0, 1, 0), [Received] = new(1, 1, 0), [Reading] = new(0, 1, 1), [Matched] = new(1, 0.5f, 0),
    };

    /// <summary>The send and receive slots' labels: the text and its colour.</summary>
    public readonly (string Text, Vector3 Colour)[] debugArray_All = NewLabels(), debugArrayGET_All = NewLabels();
    /// <summary>Each box's codes view, moves view and match map view.</summary>
    public readonly string[] ArrayFruitTextAll = new string[Boxes], ArrayFallTextAll = new string[Boxes], ArrayMatchTextAll = new string[Boxes];
    /// <summary>The match maps of the other device, by slot; filled only with the developer switches on.</summary>
    public readonly string[]?[] match_AllGET = new string[VersusChecks.FallSlots][];
    /// <summary>"y" once the other device asked for the developer view.</summary>
    public string goDebugOnline { get; private set; } = "n";

    private bool On => Game.Developer.showDebugText == "y" && Game.Developer.onlineDebugText == "y";
    private bool Shown => Game.NetworkController.panelDebugArray is { ActiveInHierarchy: true };

    private static (string, Vector3)[] NewLabels() => Enumerable.Repeat(("", Vector3.One), VersusChecks.FallSlots).ToArray();

    /// <summary>
    /// A move opens the turn's relay: every slot of both sides shows as reset, and every box a reset slot (no
    /// falls, no new pieces, and the mark of a slot no pass has filled).
    /// </summary>
    public void ResetAll()
    {
        if (!On) return;
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append(OnlineFallRelay.NoPass).ToArray();
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        for (int slot = 0; slot < VersusChecks.FallSlots; slot++)
        {
            Label(received: false, slot, Reset);
            Label(received: true, slot, Reset);
            Print(slot, codes, falls, falls);
        }
    }

    /// <summary>A slot's status: numbered and coloured by its word, while the panel shows.</summary>
    public void Label(bool received, int slot, string word)
    {
        if (!On || !Shown) return;
        var labels = received ? debugArrayGET_All : debugArray_All;
        var colour = Colours.TryGetValue(word, out var c) ? c : labels[slot].Colour;
        labels[slot] = (slot + " " + word, colour);
    }

    /// <summary>A slot's new pieces and falls into its box (slot mod 40).</summary>
    public void Print(int slot, string[] codes, int[] rows, int[] columns)
    {
        if (!On) return;
        int box = slot % Boxes;
        ArrayFruitTextAll[box] = CodesView(codes, lastLine: true);
        var falls = new StringBuilder();
        for (int line = 0; line < Constants.Rows; line++)
        {
            for (int i = line * 9; i < line * 9 + 9; i++)
                falls.Append(rows[i] == 9 || columns[i] == 9 ? "[  ], " : rows[i] + "," + columns[i] + " ");
            falls.Append('\n');
        }
        ArrayFallTextAll[box] = falls.ToString();
    }

    /// <summary>The other device's match map of a slot: kept and printed with the switches on, else dropped.</summary>
    public void GET_Match(string[] map, int slot)
    {
        if (!On)
        {
            Game.Log.Info("online: \"GET_Match\" dropped: the developer view is off");
            return;
        }
        match_AllGET[slot] = (string[])map.Clone();
        Label(received: true, slot, Matched);
        ArrayMatchTextAll[slot % Boxes] = CodesView(map.Length >= VersusChecks.Cells ? map : [.. map, .. Enumerable.Repeat("n", VersusChecks.Cells - map.Length)], lastLine: false);
        if (slot == VersusChecks.FallSlots - 1) Game.Log.Info("*** arrayToRead == 199 GET_FallFruits    arrayToRead: " + slot + "  REACHED LIMIT!");
    }

    public void GET_GoDebug()
    {
        if (!On)
        {
            Game.Log.Info("online: \"GET_GoDebug\" dropped: the developer view is off");
            return;
        }
        goDebugOnline = "y";
    }

    /// <summary>Nine lines of nine codes, the top row first, "n" as "[ ]"; the codes view adds entry 81 as it stands.</summary>
    public static string CodesView(string[] codes, bool lastLine)
    {
        var text = new StringBuilder();
        for (int line = 0; line < Constants.Rows; line++)
        {
            for (int i = line * 9; i < line * 9 + 9; i++) text.Append(codes[i] == "n" ? "[ ]" : codes[i]).Append(", ");
            text.Append('\n');
        }
        if (lastLine && codes.Length > VersusChecks.Cells) text.Append(codes[VersusChecks.Cells]);
        return text.ToString();
    }
}
