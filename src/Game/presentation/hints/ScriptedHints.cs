namespace NukoFarm.Game.Presentation.Hints;

/// <summary>
/// A prepared hint of a tutorial level: on the level (the first array where a swap must match, the second
/// where moves are free) at the moment given, the hint shows the piece cell moving into the target cell and
/// fades the pair. The moment is a count of moves left, or else the number of moves already played.
/// </summary>
public sealed record ScriptedHint(int[] MustMatchLevels, int[] FreeMoveLevels, int? MovesLeft, int MovesPlayed, bool NeedsSecondPart,
    (int Row, int Column) Target, (int Row, int Column) Piece, (int Row, int Column) PairA, (int Row, int Column) PairB);

// The tutorial levels show fixed moves. The tables sit inside the two hand-offs, so a hint searched on such a
// level at such a moment becomes the prepared one too.
public sealed partial class HintSearch
{
    private static ScriptedHint First(int[] levels, (int, int) target, (int, int) piece, (int, int) a, (int, int) b) =>
        new(levels, levels, null, 0, false, target, piece, a, b);

    private static ScriptedHint Second(int[] levels, bool needsSecondPart, (int, int) target, (int, int) piece, (int, int) a, (int, int) b) =>
        new(levels, levels, null, 1, needsSecondPart, target, piece, a, b);

    private static ScriptedHint AtMovesLeft(int[] levels, int movesLeft, (int, int) target, (int, int) piece, (int, int) a, (int, int) b) =>
        new(levels, levels, movesLeft, 0, false, target, piece, a, b);

    /// <summary>The prepared moves of the hand-off where a swap must match, applied in this order.</summary>
    public static readonly IReadOnlyList<ScriptedHint> MustMatchScriptedHints =
    [
        First([1, 25], (2, 4), (3, 4), (2, 3), (2, 5)),
        Second([1], true, (2, 6), (2, 7), (1, 7), (0, 7)),
        First([2, 3], (2, 4), (3, 4), (2, 3), (2, 5)),
        Second([2, 3], true, (1, 4), (2, 4), (1, 3), (1, 5)),
        First([4], (3, 4), (3, 3), (2, 4), (4, 4)),
        Second([4], true, (1, 4), (2, 4), (1, 3), (1, 5)),
        AtMovesLeft([5], 18, (2, 3), (2, 4), (3, 1), (3, 2)),
        First([6], (3, 4), (2, 4), (2, 4), (4, 4)),
        Second([6], false, (3, 4), (2, 4), (1, 3), (1, 5)),
        First([9], (4, 4), (5, 4), (4, 3), (4, 5)),
        // The water-bomb level: its place in the level order differs by edition.
        new([76], [34], null, 0, false, (2, 4), (2, 5), (2, 4), (2, 5)),
        First([111], (4, 4), (5, 4), (4, 3), (4, 5)),
        First([233], (2, 4), (3, 4), (2, 3), (2, 5)),
        First([851], (5, 4), (6, 4), (5, 3), (5, 5)),
    ];

    /// <summary>The prepared moves of the free-move hand-off.</summary>
    public static readonly IReadOnlyList<ScriptedHint> FreeMoveScriptedHints =
    [
        AtMovesLeft([3], 25, (2, 3), (2, 6), (2, 2), (2, 4)),
        AtMovesLeft([5], 18, (2, 3), (3, 4), (3, 1), (3, 2)),
    ];

    /// <summary>Every entry that holds now overwrites the target cell, the piece cell and the pair.</summary>
    private void ApplyScriptedHints(IReadOnlyList<ScriptedHint> table, ref Platform.Scene.SceneObject? pairA, ref Platform.Scene.SceneObject? pairB)
    {
        var vc = Game.ViewController;
        bool freeMoveEdition = vc.glimRow_On == "y" || vc.pardolo_On == "y";
        for (int i = 0; i < table.Count; i++)
        {
            var entry = table[i];
            if (Array.IndexOf(freeMoveEdition ? entry.FreeMoveLevels : entry.MustMatchLevels, vc.nivel) < 0) continue;
            bool moment = entry.MovesLeft is { } left ? vc.movesLeft == left : vc.movesLeft == vc.initialMoves - entry.MovesPlayed;
            if (!moment || (entry.NeedsSecondPart && Game.ViewController2.showPartII_Howto != "y")) continue;
            SetCell(SuggestionRandom, entry.Target.Row, entry.Target.Column);
            SetCell(SuggestionFruit, entry.Piece.Row, entry.Piece.Column);
            var board = Game.FruitsArray;
            pairA = board[entry.PairA.Row, entry.PairA.Column];
            pairB = board[entry.PairB.Row, entry.PairB.Column];
        }
    }
}
