using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game.Play.Powers;

// The chain pass: after a blast has armed powers, each cascade step fires the first one met from the bottom
// row up, left to right, with its own area; the powers that area arms wait for the following steps. A
// double joker and a ready mower fire unarmed. One piece fires per call.
public sealed partial class PowerSearches
{
    /// <summary>Honey tiles the last jar that went off spreads.</summary>
    public int amountOfMiels { get; private set; }

    /// <summary>The jar that went off last spreads this many honey tiles.</summary>
    internal void LastJarSpreads(int tiles) => amountOfMiels = tiles;

    public MatchesInfo GetMatchesFruitActivated()
    {
        Fa.ClearAllLastRunLists();
        Fa.isVt_DetonatorDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        AddRecord(info, FireFirstInChain());
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    /// <summary>The empty column half of the single-power passes.</summary>
    public IEnumerable<SceneObject> GetMatchesVerticallyDetonator()
    {
        // Emptied in place: the step's searches began by emptying it, so no one holds what it had.
        Game.Utilities.matchesVert.Clear();
        Fa.isVt_DetonatorDone = true;
        return Array.Empty<SceneObject>();
    }

    public IEnumerable<SceneObject> GetMatchesHorizontallyActivated() => FirstOccurrences(FireFirstInChain());

    /// <summary>
    /// Fires the first piece that goes off, into the row list, which keeps a piece reached twice twice;
    /// answers that list.
    /// </summary>
    private List<SceneObject> FireFirstInChain()
    {
        var taken = Game.Utilities.matchesHorz;
        taken.Clear();
        Fa.MakeEverythingNoHorz();
        Fa.MakeEverythingNoVert();
        Fa.PrePotionH1 = Fa.PrePotionH2 = Fa.PrePotionH3 = FruitsArray.NoCellText;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "GhostFruit" || s.PowerType == "static") continue;
                if (FireInChain(piece, s, row, column, taken)) return taken;
            }
        return taken;
    }

    /// <summary>A record list into a result, each piece once, with room made first.</summary>
    private static void AddRecord(MatchesInfo info, List<SceneObject> record)
    {
        info.Reserve(record.Count);
        foreach (var piece in record) info.AddObject(piece);
    }

    /// <summary>The firing rules in their order; the first that holds fires the piece. Answers whether one did.</summary>
    private bool FireInChain(SceneObject piece, Shape s, int row, int column, List<SceneObject> taken)
    {
        bool armed = s.Activated == "y";
        switch (s.PowerType)
        {
            case "hjar" when armed:
                taken.Add(piece);
                SetState(s, "n");
                Fa.isPowerinFinalChain = "y";
                // An empty jar has no honey left to spread.
                LastJarSpreads(s.Color switch { "Miel100" => 21, "Miel75" => 11, "Miel25" => 6, "Miel00" => 0, _ => amountOfMiels });
                Fa.burstJarAmounts.Add(amountOfMiels);
                Game.BoardGravity.AddMielsToAdd(1);
                Fa.HoneyJarExplotoIndicator++;
                return true;
            case "cherryBomb" when armed:
                FireCherryBomb(piece, row, column, taken);
                return true;
            case "firecracker" when armed:
                SetState(s, "n");
                FireFirecracker(piece, row, column, taken);
                return true;
            case "2Jokers":
                Fa.is2JokersFinalChain = "y";
                taken.Add(piece);
                WholeBoardArea(row, column, tileTest: false, taken);
                return true;
            case "striped" or "stripedV" when armed:
                taken.Add(piece);
                SetState(s, "n");
                Fa.isPowerinFinalChain = "y";
                StripedArea(row, column, StripedFiresAlongRow(s.PowerType), taken);
                return true;
            case "potion" when armed:
                taken.Add(piece);
                Fa.isPotioninFinalChain = "y";
                PotionArea(row, column, taken);
                return true;
            case "trebol" when armed:
                FireClover(piece, row, column, taken);
                return true;
            case "tiger" when armed:
                FireToken(piece, row, column, taken);
                return true;
            case "Joker" when armed:
                taken.Add(piece);
                JokerColourArea(Game.JokerColours.ArmedJokerColour(), taken);
                return true;
            case "3cohetes" when armed:
                taken.Add(piece);
                RocketBoxArea(row, column, taken);
                return true;
        }
        if (s.Color is not (BlastKinds.HzMowerReady or BlastKinds.VtMowerReady)) return false;
        Game.Utilities.mowerPassed[row, column] = "y";
        taken.Add(piece);
        Fa.isPowerinFinalChain = "y";
        Fa.isMowerinChain = "y";
        MowerArea(row, column, s.Color, taken);
        return true;
    }

    private void FireCherryBomb(SceneObject piece, int row, int column, List<SceneObject> taken)
    {
        taken.Add(piece);
        Fa.isStarinFinalChain = "y";
        CherryBombArea(row, column, taken);
    }

    private void FireFirecracker(SceneObject piece, int row, int column, List<SceneObject> taken)
    {
        taken.Add(piece);
        Fa.isPowerinFinalChain = "y";
        Fa.isFirecracker = "y";
        FirecrackerArea(row, column, taken);
    }

    private void FireClover(SceneObject piece, int row, int column, List<SceneObject> taken)
    {
        taken.Add(piece);
        Fa.isPowerinFinalChain = "y";
        Fa.isTrebolinChain = "y";
        CloverArea(row, column, taken);
    }

    private void FireToken(SceneObject piece, int row, int column, List<SceneObject> taken)
    {
        taken.Add(piece);
        Fa.isPowerinFinalChain = "y";
        Fa.isQVinFinalChain = "y";
        WholeBoardArea(row, column, tileTest: true, taken);
    }

    private static void SetState(Shape s, string state)
    {
        if (string.IsNullOrEmpty(s.Color) || string.IsNullOrEmpty(s.PowerType)) return;
        s.Assign(state, s.PowerType, s.Color, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
    }
}
