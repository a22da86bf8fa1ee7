using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The two lists every line finder fills. The result list is everything the blast must hit: run pieces,
// pieces the powers in a line take, and the blockers beside a run. A match list is the same without those
// blockers; it may be published as the finder's last-run list in Utilities, and what the finder takes after
// that goes into the published list. The working lists are kept per board and reused, so a search
// allocates only what it hands out.
public sealed partial class MatchFinder
{
    private readonly List<SceneObject> _found = new(128);
    private readonly Stack<List<SceneObject>> _spareRunLists = new();

    private List<SceneObject> RentRunList() => _spareRunLists.TryPop(out var list) ? list : new List<SceneObject>(32);

    private void DropRunList(List<SceneObject> list)
    {
        list.Clear();
        _spareRunLists.Push(list);
    }

    /// <summary>
    /// The match list replaces the last-run list when it holds more than two pieces or more than the list standing
    /// there. The pieces are copied into the last-run list Utilities holds, which stays the same list object from
    /// search to search: <paramref name="runList"/> is switched to it, so whatever the finder takes afterwards
    /// shows there too, and the working list goes back for the next call. Answers whether it was published.
    /// </summary>
    private bool PublishRunList(ref List<SceneObject> lastRun, ref List<SceneObject> runList)
    {
        if (runList.Count <= 2 && lastRun.Count >= runList.Count) return false;
        lastRun.Clear();
        lastRun.AddRange(runList);
        DropRunList(runList);
        runList = lastRun;
        return true;
    }

    /// <summary>At the end of a call: a match list that was not published is dropped, its object kept for the next call.</summary>
    private void FinishRunList(List<SceneObject> runList, bool published)
    {
        if (!published) DropRunList(runList);
    }

    /// <summary>Take: the piece goes into the result list and the match list.</summary>
    private void TakePiece(SceneObject piece, List<SceneObject> match)
    {
        _found.Add(piece);
        match.Add(piece);
    }

    /// <summary>
    /// Arm: the power stays on its cell in state "y", to be fired by a later chain pass. A piece whose record
    /// lacks its kind or power cannot be restamped and is left as it is.
    /// </summary>
    internal static void ArmPiece(Shape s, int row, int column)
    {
        if (string.IsNullOrEmpty(s.Color) || string.IsNullOrEmpty(s.PowerType)) return;
        s.Assign("y", s.PowerType, s.Color, row, column, row, column, s.PosY);
    }

    /// <summary>A blocker beside a run that the run hits goes into the result list only (and into <paramref name="alsoInto"/> when given).</summary>
    private void TakeCollateral(int row, int column, List<SceneObject>? alsoInto = null)
    {
        if ((uint)row > 8 || (uint)column > 8) return;
        if (Board.Cells.UsesMasks ? (Board.Cells.Collaterals & BoardCells.Bit(row, column)) == 0 : Board.isA_CollateralMatch(row, column) != "y") return;
        var piece = Board.frutas[row, column]!;
        _found.Add(piece);
        alsoInto?.Add(piece);
    }

    /// <summary>A cell that holds a piece with its record; a cell whose object carries no record counts as empty.</summary>
    private bool TryLinePiece(int row, int column, out SceneObject piece, out Shape shape)
    {
        if (Board.Cells.ShapeAt(row, column) is { } s)
        {
            piece = Board.frutas[row, column]!;
            shape = s;
            return true;
        }
        piece = null!;
        shape = null!;
        return false;
    }

    private string? ColourOrAbsent(int row, int column, string absent) =>
        Board.Cells.ShapeAt(row, column) is { } s ? s.Color : absent;

    private static bool IsOnBoard(int row, int column) => (uint)row < Constants.Rows && (uint)column < Constants.Columns;

    /// <summary>The result list as a finder returns it: each piece once, in the order first found.</summary>
    private List<SceneObject> FoundWithoutDuplicates()
    {
        var distinct = new List<SceneObject>(_found.Count);
        foreach (var piece in _found)
            if (!distinct.Contains(piece)) distinct.Add(piece);
        return distinct;
    }

    private void AddFoundTo(MatchesInfo info)
    {
        if (_found.Count > 0) info.Reserve(_found.Count);
        foreach (var piece in _found) info.AddObject(piece);
    }
}
