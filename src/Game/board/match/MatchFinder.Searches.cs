using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The match searches move resolution calls to learn what one step of a move takes. Each clears what the
// previous search of its kind left, runs its line finders to the end within the call, row finder first,
// and returns the pieces found, each once. No search removes a piece. Everything a search reads and writes
// belongs to this board and its game, so the searches run as well on a copy of the board.
public sealed partial class MatchFinder
{
    /// <summary>The moved piece of a swap: its row, then its column (and diagonals where they count).</summary>
    public MatchesInfo GetMatches_ItemMoved(SceneObject go)
    {
        var u = Game.Utilities;
        u.matchesHorz.Clear();
        u.matchesVert.Clear();
        u.matchesDiagRgt.Clear();
        u.matchesDiagLft.Clear();
        Board.isHz_MatchDone = false;
        Board.isVt_MatchDone = false;
        Board.resetMowerPassed();
        var info = new MatchesInfo();
        FindRowRunsOfSwap(go, moved: true);
        AddFoundTo(info);
        FindColumnRunsOfSwap(go, moved: true);
        AddFoundTo(info);
        return info;
    }

    /// <summary>
    /// The displaced piece of a swap, run after the moved piece's search: its own lists and flags, so what the
    /// moved piece's search left stays, the mower trail included.
    /// </summary>
    public MatchesInfo GetMatches_ItemDplz(SceneObject go)
    {
        var u = Game.Utilities;
        u.matchesHorzDesplazado.Clear();
        u.matchesVertDesplazado.Clear();
        u.matchesDiagRgtDesplazado.Clear();
        u.matchesDiagLftDesplazado.Clear();
        isHz_MatchDoneDplz = false;
        isVt_MatchDoneDplz = false;
        var info = new MatchesInfo();
        FindRowRunsOfSwap(go, moved: false);
        AddFoundTo(info);
        FindColumnRunsOfSwap(go, moved: false);
        AddFoundTo(info);
        return info;
    }

    /// <summary>
    /// The whole board, every row then every column: the search of a cascade step. The answer is the board's
    /// own list, filled again by the next call, so a caller reads it before it searches this way again.
    /// </summary>
    public MatchesInfo GetMatchesSecond()
    {
        _stepMatches.Clear();
        return SearchWholeBoard(_stepMatches);
    }

    private readonly MatchesInfo _stepMatches = new();

    /// <summary>The whole board, for the settle check and for moves made without a swap.</summary>
    public MatchesInfo GetMatches_WithoutSwipe() => SearchWholeBoard(new MatchesInfo());

    public MatchesInfo GetMatches_MakeSureNoMatches() => SearchWholeBoard(new MatchesInfo());

    /// <summary>The whole board; the piece is not looked at.</summary>
    public MatchesInfo GetMatches(SceneObject? go = null) => SearchWholeBoard(new MatchesInfo());

    /// <summary>The whole-board search once per element, the pieces of all of them each once.</summary>
    public IEnumerable<SceneObject> GetMatches(IEnumerable<SceneObject?> gos)
    {
        var all = new List<SceneObject>();
        foreach (var go in gos)
            foreach (var piece in GetMatches(go).MatchedCandy)
                if (!all.Contains(piece)) all.Add(piece);
        return all;
    }

    /// <summary>Columns only: the search while the potion-and-striped sweep runs. Its done flag is not lowered first.</summary>
    public MatchesInfo GetMatches_Ghost()
    {
        ClearAllLastRunLists();
        Board.resetMowerPassed();
        var info = new MatchesInfo();
        ScanColumns();
        AddFoundTo(info);
        return info;
    }

    private MatchesInfo SearchWholeBoard(MatchesInfo info)
    {
        ClearAllLastRunLists();
        isHzSecondDone = false;
        isVtSecondDone = false;
        Board.resetMowerPassed();
        ScanRows();
        AddFoundTo(info);
        ScanColumns();
        AddFoundTo(info);
        return info;
    }

    /// <summary>Empties the eight last-run lists of the finders.</summary>
    internal void ClearAllLastRunLists()
    {
        var u = Game.Utilities;
        u.matchesHorz.Clear();
        u.matchesVert.Clear();
        u.matchesDiagRgt.Clear();
        u.matchesDiagLft.Clear();
        u.matchesHorzDesplazado.Clear();
        u.matchesVertDesplazado.Clear();
        u.matchesDiagRgtDesplazado.Clear();
        u.matchesDiagLftDesplazado.Clear();
    }
}
