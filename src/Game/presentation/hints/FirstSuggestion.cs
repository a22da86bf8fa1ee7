using NukoFarm.Game.Play.EndOfTurn;

namespace NukoFarm.Game.Presentation.Hints;

// The last hint stage: the straight patterns in a fixed order, then a single power that can be swapped or
// tapped, and on a board with no move at all a rescue cherry bomb whose hint follows 2 s later. The bomb
// may stand where nothing can be swapped with it, so the search after a rescue also takes a power that can
// only be tapped, and a board still without a move gets no second bomb before the next move check.
public sealed partial class HintSearch
{
    /// <summary>"y" once this search has placed a rescue bomb; the next move check clears it.</summary>
    public string rescueBombPlaced { get; private set; } = "n";

    /// <summary>A move check has run: the next search that finds nothing may place a rescue bomb again.</summary>
    public void ForgetRescueBomb() => rescueBombPlaced = "n";

    /// <summary>The fixed-order search, with the rescue bomb when it finds nothing on a board that is shown.</summary>
    public void FindFirstSuggestion()
    {
        if (FixedOrderPatternHint()) return;
        if (SinglePowerHint(needsMovableNeighbour: true)) return;
        var vc = Game.ViewController;
        bool afterRescue = rescueBombPlaced == "y" || Game.Engine.Routines.IsRunning(vc, ViewController.CallFirstSuggestionName);
        if (afterRescue)
        {
            if (SinglePowerHint(needsMovableNeighbour: false)) return;
            Game.Log.Warn("FindFirstSuggestion: still no move after the rescue bomb; no second bomb before the next move");
            return;
        }
        if (vc.grassFondo is not { IsDestroyed: false, ActiveSelf: true }) return;
        Game.Log.Info("ERROR --> FindFirstSuggestion  matchesFound: 0 Error being fixed by adding a cherryBomb");
        rescueBombPlaced = "y";
        vc.cherryBombNoMatches();
    }

    /// <summary>Patterns 0 to 5 in order around every anchor; the first hand-off ends the search.</summary>
    private bool FixedOrderPatternHint()
    {
        bool mustMatch = Game.FruitsArray.Restrict_Match == "on";
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!IsAnchor(row, column, out var anchor, out var colour)) continue;
                for (int number = 0; number < StraightPatterns; number++)
                {
                    var pattern = HintPatterns[number];
                    if (!PatternApplies(pattern, row, column, colour)) continue;
                    if (HandOver(pattern, row, column, anchor, colour, !mustMatch && number < VerticalSplitPattern)) return true;
                }
            }
        return false;
    }

    /// <summary>
    /// The first touchable single-tap power, row 0 first, swapped with its first movable neighbour (up, down,
    /// right, left), or, when no neighbour is needed, tapped where it stands.
    /// </summary>
    private bool SinglePowerHint(bool needsMovableNeighbour)
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (board[row, column] is not { } piece || piece.GetComponent<Shape>()?.Color is not { } kind) continue;
                if (!PowersThatMove.Contains(kind) || rules.isPowerTouchable(piece) != "y") continue;
                foreach (var (dr, dc) in Neighbours)
                {
                    int r = row + dr, c = column + dc;
                    if (!OnBoard(r, c) || board[r, c] is null || !rules.isMovableItem(r, c)) continue;
                    SetCell(SuggestionRandom, r, c);
                    SetCell(SuggestionFruit, row, column);
                    StartPowerHint();
                    return true;
                }
                if (needsMovableNeighbour) continue;
                SetCell(SuggestionRandom, row, column);
                SetCell(SuggestionFruit, row, column);
                StartPowerHint();
                return true;
            }
        return false;
    }
}
