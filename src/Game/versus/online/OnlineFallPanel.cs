using System.Numerics;
using System.Text;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The developer's view of the passes crossing in an online game: one status label per fall-sync slot on each
/// side (a pass's slot is its number folded into 200) and 40 boxes printing a slot's new pieces, falls and match
/// map as 9 × 9 maps. It works only with both developer switches on, and its labels only while the panel shows;
/// otherwise nothing here changes, and the developer calls of the other device are dropped. The texts are kept
/// here; in a developer run the panel's labels show them.
/// </summary>
public sealed class OnlineFallPanel(NukoGame game) : GameOwner(game)
{
    public const int Boxes = 40;
    /// <summary>The box a reshuffled board is printed into, beside slot 19's falls.</summary>
    public const int ReshuffleBox = 19;
    public const string Reset = "Rset", Sent = "Sent", Received = "Rcvd", Reading = "Rdng", Ended = "End_", Matched = "Mtch";

    private static readonly Dictionary<string, Vector3> Colours = new(StringComparer.Ordinal)
    {
        [Reset] = new(1, 1, 1), [Sent] = new(0, 1, 0), [Received] = new(1, 1, 0), [Reading] = new(0, 1, 1), [Matched] = new(1, 0.5f, 0),
    };

    /// <summary>The send and receive slots' labels: the text and its colour.</summary>
    public readonly (string Text, Vector3 Colour)[] debugArray_All = NewLabels(), debugArrayGET_All = NewLabels();
    /// <summary>Each box's codes view, moves view and match map view.</summary>
    public readonly string[] ArrayFruitTextAll = new string[Boxes], ArrayFallTextAll = new string[Boxes], ArrayMatchTextAll = new string[Boxes];
    /// <summary>This device's match maps by slot, sent by <see cref="SEND_Match"/>; each starts as a map of nothing.</summary>
    public readonly string[][] match_AllSEND = Enumerable.Range(0, VersusChecks.FallSlots).Select(_ => Enumerable.Repeat("n", VersusChecks.Cells).ToArray()).ToArray();
    /// <summary>The match maps of the other device, by slot; filled only with the developer switches on.</summary>
    public readonly string[]?[] match_AllGET = new string[VersusChecks.FallSlots][];
    /// <summary>"y" once the other device asked for the developer view.</summary>
    public string goDebugOnline { get; private set; } = "n";

    /// <summary>The panel's labels and boxes, when a developer run built them.</summary>
    public readonly TextLabel?[] debugArrays = new TextLabel?[VersusChecks.FallSlots], debugArraysGet = new TextLabel?[VersusChecks.FallSlots];
    public readonly TextLabel?[] ArrayFruitTexts = new TextLabel?[Boxes], ArrayFallTexts = new TextLabel?[Boxes], ArrayMatchTexts = new TextLabel?[Boxes];
    public readonly SceneObject?[] ArrayFruits = new SceneObject?[Boxes];

    // The moves view each slot last printed, by side, so a reshuffle is printed beside slot 19's.
    private readonly string?[] _sentFalls = new string?[VersusChecks.FallSlots], _receivedFalls = new string?[VersusChecks.FallSlots];

    private bool On => Game.Developer.showDebugText == "y" && Game.Developer.onlineDebugText == "y";
    private bool Shown => Game.NetworkController.panelDebugArray is { ActiveInHierarchy: true };

    private static (string, Vector3)[] NewLabels() => Enumerable.Repeat(("", Vector3.One), VersusChecks.FallSlots).ToArray();

    /// <summary>
    /// A level load or a move resets every slot of both sides: each shows as reset, and every box a reset slot
    /// (no falls, no new pieces, and the mark of a slot no pass has filled).
    /// </summary>
    public void ResetAll()
    {
        if (!On) return;
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append(OnlineFallRelay.NoPass).ToArray();
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        foreach (bool received in new[] { true, false })
            for (int slot = 0; slot < VersusChecks.FallSlots; slot++)
            {
                Label(received, slot, Reset);
                Print(received, slot, codes, falls, falls);
            }
    }

    /// <summary>A slot's status: numbered and coloured by its word, while the panel shows.</summary>
    public void Label(bool received, int slot, string word)
    {
        if (!On || !Shown) return;
        var labels = received ? debugArrayGET_All : debugArray_All;
        var colour = Colours.TryGetValue(word, out var c) ? c : labels[slot].Colour;
        labels[slot] = (slot + " " + word, colour);
        UpdateArrayColors((received ? debugArraysGet : debugArrays)[slot], word, slot);
    }

    /// <summary>A status label: its number and word, coloured by the word (another word keeps the colour); only while the panel shows.</summary>
    public void UpdateArrayColors(TextLabel? arrayText, string textin, int numberin)
    {
        if (Game.Developer.showDebugText != "y" || !Shown || arrayText is null) return;
        arrayText.Text = numberin + " " + textin;
        if (Colours.TryGetValue(textin, out var c)) arrayText.Color = new Rgba(c.X, c.Y, c.Z, arrayText.Color.A);
    }

    /// <summary>A slot's new pieces and falls into its box (slot mod 40).</summary>
    public void Print(bool received, int slot, string[] codes, int[] rows, int[] columns)
    {
        if (!On) return;
        int box = slot % Boxes;
        ArrayFruitTextAll[box] = CodesView(codes, lastLine: true);
        ArrayFallTextAll[box] = (received ? _receivedFalls : _sentFalls)[slot] = FallsView(rows, columns);
        ShowBox(box);
    }

    /// <summary>A reshuffled board sent or taken: its codes into box 19, beside the falls of that side's slot 19.</summary>
    public void PrintReshuffle(bool received, string[] fruits)
    {
        if (!On) return;
        ArrayFruitTextAll[ReshuffleBox] = CodesView(fruits, lastLine: true);
        ArrayFallTextAll[ReshuffleBox] = (received ? _receivedFalls : _sentFalls)[ReshuffleBox] ?? FallsView(NoFalls, NoFalls);
        ShowBox(ReshuffleBox);
    }

    private static readonly int[] NoFalls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();

    /// <summary>A codes view and a moves view into two texts, with the developer switch on.</summary>
    public void printArraySTRING(string[] NewArray, TextLabel? textin, int[] fallRow, int[] fallColumn, TextLabel? textin2)
    {
        if (Game.Developer.showDebugText != "y") return;
        if (textin is not null) textin.Text = CodesView(NewArray, lastLine: true);
        if (textin2 is not null) textin2.Text = FallsView(fallRow, fallColumn);
    }

    /// <summary>A match map view into a text, with the developer switch on.</summary>
    public void printArraySTRING_Match(string[] NewArray, TextLabel? textin)
    {
        if (Game.Developer.showDebugText == "y" && textin is not null) textin.Text = MatchView(NewArray);
    }

    private void ShowBox(int box)
    {
        WriteLabel(ArrayFruitTexts[box], ArrayFruitTextAll[box]);
        WriteLabel(ArrayFallTexts[box], ArrayFallTextAll[box]);
    }

    /// <summary>A developer's call: this device's match map of a slot to the other device, labelled and printed here.</summary>
    public void SEND_Match(int arrayUsed)
    {
        if (arrayUsed is < 0 or >= VersusChecks.FallSlots)
        {
            Game.Log.Warn($"online: no match slot {arrayUsed}; nothing sent");
            return;
        }
        var map = (string[])match_AllSEND[arrayUsed].Clone();
        Game.OnlineHandshake.Send(new GET_Match(map, arrayUsed));
        if (!On) return;
        Label(received: false, arrayUsed, Matched);
        ArrayMatchTextAll[arrayUsed % Boxes] = MatchView(map);
        WriteLabel(ArrayMatchTexts[arrayUsed % Boxes], ArrayMatchTextAll[arrayUsed % Boxes]);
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
        ArrayMatchTextAll[slot % Boxes] = MatchView(map);
        WriteLabel(ArrayMatchTexts[slot % Boxes], ArrayMatchTextAll[slot % Boxes]);
        if (slot == VersusChecks.FallSlots - 1) Game.Log.Info("*** arrayToRead == 199 GET_FallFruits    arrayToRead: " + slot + "  REACHED LIMIT!");
    }

    /// <summary>A developer's call: switches the other device's view on.</summary>
    public void SEND_GoDebug() => Game.OnlineHandshake.Send(new GET_GoDebug());

    public void GET_GoDebug()
    {
        if (!On)
        {
            Game.Log.Info("online: \"GET_GoDebug\" dropped: the developer view is off");
            return;
        }
        goDebugOnline = "y";
    }

    /// <summary>Hides the 40 boxes; for a developer who wants the labels alone.</summary>
    public void hideAllArraysDbg() => Conceal(ArrayFruits);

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

    // A map shorter than the board reads "n" on the cells it lacks.
    private static string MatchView(string[] map) =>
        CodesView(map.Length >= VersusChecks.Cells ? map : [.. map, .. Enumerable.Repeat("n", VersusChecks.Cells - map.Length)], lastLine: false);

    /// <summary>Nine lines of where each cell's piece fell to, "[  ]" for none.</summary>
    public static string FallsView(int[] rows, int[] columns)
    {
        var falls = new StringBuilder();
        for (int line = 0; line < Constants.Rows; line++)
        {
            for (int i = line * 9; i < line * 9 + 9; i++)
                falls.Append(rows[i] == 9 || columns[i] == 9 ? "[  ], " : rows[i] + "," + columns[i] + " ");
            falls.Append('\n');
        }
        return falls.ToString();
    }
}
