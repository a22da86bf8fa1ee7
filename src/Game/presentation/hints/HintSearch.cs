using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Hints;

// The idle hint's search, run once when the player has idled for the hint wait: first two powers that can
// be swapped with each other, then pair-and-gap shapes drawn at random around every coloured piece, and
// where a swap must match, the fixed-order search with its rescue. The search reads the board as it stands
// and finishes inside the frame; what it finds is handed to the hint animation.
public sealed partial class HintSearch
{
    public HintSearch(NukoGame game) => Game = game;

    private NukoGame Game { get; }

    /// <summary>
    /// The source of the pattern draws, a whole number from min to max − 1; the game's random source unless
    /// a test scripts the draws.
    /// </summary>
    public Func<int, int, int>? SuggestionDraw { get; private set; }

    /// <summary>Pattern draws come from <paramref name="draw"/> from now on; null gives them back to the game's random source.</summary>
    public void ScriptDraws(Func<int, int, int>? draw) => SuggestionDraw = draw;

    // The cells the shown hint reads; the level start gives the controller new ones, so they are read each time.
    private int[] SuggestionRandom => Game.Inicio.SuggestionRandom;
    private int[] SuggestionFruit => Game.Inicio.SuggestionFruit;

    /// <summary>The idle hint: a power pair, else a drawn pattern, else (where a swap must match) the fixed-order search.</summary>
    public void FindSuggestionPart1()
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Start(vc, ViewController.RelaxNukoName, vc.relax_Nuko());
        if (PowerPairHint()) return;
        if (DrawnPatternHint()) return;
        if (Game.FruitsArray.Restrict_Match == "on") FindFirstSuggestion();
    }

    /// <summary>The three power scans in order; the first touchable power with a touchable partner beside it is shown.</summary>
    private bool PowerPairHint()
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        for (int scan = 0; scan < PowerHintScans.Count; scan++)
        {
            var (power, partners) = PowerHintScans[scan];
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                {
                    if (board[row, column] is not { } piece || piece.GetComponent<Shape>()?.PowerType != power) continue;
                    if (rules.isPowerTouchable(piece) != "y") continue;
                    foreach (var (dr, dc) in Neighbours)
                    {
                        int r = row + dr, c = column + dc;
                        if (!OnBoard(r, c) || board[r, c] is not { } partner) continue;
                        if (partner.GetComponent<Shape>()?.PowerType is not { } kind || !partners.Contains(kind)) continue;
                        if (rules.isPowerTouchable(partner) != "y") continue;
                        SetCell(SuggestionRandom, r, c);
                        SetCell(SuggestionFruit, row, column);
                        StartPowerHint();
                        return true;
                    }
                }
        }
        return false;
    }

    /// <summary>
    /// Up to 20 pattern draws around each coloured piece, row 0 first. A pattern that fits is handed over:
    /// where moves are free always, where a swap must match only with a mover beside the gap.
    /// </summary>
    private bool DrawnPatternHint()
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        bool freeMoves = board.Restrict_Match == "off";
        int patterns = freeMoves ? HintPatterns.Count : StraightPatterns;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!IsAnchor(row, column, out var anchor, out var colour)) continue;
                for (int draw = 0; draw < HintDrawsPerAnchor; draw++)
                {
                    int number = Draw(0, patterns);
                    var pattern = HintPatterns[number];
                    if (!PatternApplies(pattern, row, column, colour)) continue;
                    if (number == VerticalSplitPattern && rules.isColored(row + pattern.Gap.Row, column + pattern.Gap.Column) != "y") continue;
                    if (HandOver(pattern, row, column, anchor, colour, freeMoves)) return true;
                }
            }
        return false;
    }

    /// <summary>
    /// Hands a pattern that fits over, with its gap as the target: to the free-move hand-off, or with the first
    /// mover beside the gap to the swap-must-match one; false when that mover is missing.
    /// </summary>
    private bool HandOver(MovePattern pattern, int row, int column, SceneObject anchor, string colour, bool freeHandOff)
    {
        var board = Game.FruitsArray;
        var partner = board[row + pattern.Partner.Row, column + pattern.Partner.Column];
        int gapRow = row + pattern.Gap.Row, gapColumn = column + pattern.Gap.Column;
        if (freeHandOff)
        {
            SetCell(SuggestionRandom, gapRow, gapColumn);
            FindSuggestionPart2(colour, anchor, partner);
            return true;
        }
        if (HintMover(pattern, row, column, colour) is not { } mover) return false;
        SetCell(SuggestionRandom, gapRow, gapColumn);
        FindSuggestionPart2Nuko(anchor, partner, board[mover.Row, mover.Column]);
        return true;
    }

    private int Draw(int min, int max) => SuggestionDraw?.Invoke(min, max) ?? Game.Random.Range(min, max);

    /// <summary>A tile cell holding a coloured piece, which patterns are tried around.</summary>
    private bool IsAnchor(int row, int column, out SceneObject anchor, out string colour)
    {
        anchor = null!;
        colour = "";
        if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column] is not { } piece) return false;
        if (Game.SenraFunc.isColored(row, column) != "y") return false;
        anchor = piece;
        colour = piece.GetComponent<Shape>()!.Color!;
        return true;
    }

    /// <summary>The first of the pattern's movers, in order, that holds a movable piece of the colour.</summary>
    private (int Row, int Column)? HintMover(MovePattern pattern, int row, int column, string colour)
    {
        foreach (var (dr, dc) in pattern.Thirds)
        {
            int r = row + dr, c = column + dc;
            if (OfColour(r, c, colour) && Game.SenraFunc.isMovableItem(r, c)) return (r, c);
        }
        return null;
    }

    private static void SetCell(int[] cell, int row, int column)
    {
        cell[0] = row;
        cell[1] = column;
    }
    // The move check's shapes and board reading, shared so that a hint names only moves the check counts.
    private static IReadOnlyList<MovePattern> MovePatterns => Inicio.MovePatterns;
    private static IReadOnlyList<string> PowersThatMove => Inicio.PowersThatMove;
    private static (int Row, int Column)[] Neighbours => Inicio.Neighbours;
    private static bool OnBoard(int row, int column) => Inicio.OnBoard(row, column);
    private bool OfColour(int row, int column, string colour) => Game.Inicio.OfColour(row, column, colour);
    private bool PatternApplies(MovePattern pattern, int row, int column, string colour) => Game.Inicio.PatternApplies(pattern, row, column, colour);

    private void StartPairHint(SceneObject? pairA, SceneObject? pairB) => Game.Inicio.StartPairHint(pairA, pairB);
    private void StartPowerHint() => Game.Inicio.StartPowerHint();
}
