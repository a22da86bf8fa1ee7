using NukoFarm.Platform.Scene;

using NukoFarm.Game.Board.Match;

namespace NukoFarm.Game.Play.Powers;

// The searches that act on one given piece: the pass after two powers were swapped together, the three
// boosters and the re-run that fills a gap left at the end of a turn. Like every search they list and arm,
// never remove, and raise their done flags before they return.
public sealed partial class PowerSearches
{
    /// <summary>Marks a joker in the step when the piece on the given piece's cell is one and this is the swap's step. Finds nothing.</summary>
    public IEnumerable<SceneObject> GetMatchesInicializador(SceneObject? go)
    {
        if (Game.Utilities.firstTimeMatching == "y" && PieceOnCellOf(go)?.GetComponent<Shape>()?.PowerType == "Joker")
            Fa.isJokerinChain = "y";
        return Array.Empty<SceneObject>();
    }

    /// <summary>
    /// One of the two pieces of a power-with-power swap: a joker clears its colour; in a cascade the whole
    /// board is searched; otherwise the piece itself (not while a power was just made on the moved piece's
    /// cell) and the column and diagonal runs through it.
    /// </summary>
    public MatchesInfo GetMatchesSingle(SceneObject? go, string isDesplazado)
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_SingleDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        Fa.isJokerinChain = "n";
        GetMatchesInicializador(go);
        if (Fa.isJokerinChain == "y" && go is not null)
            info.AddObjectRange(GetMatchesHorizontallySun(go));
        else if (Game.Utilities.firstTimeMatching == "n")
        {
            info.AddObjectRange(Fa.GetMatchesHorizontallySecond());
            info.AddObjectRange(Fa.GetMatchesVerticallySecond());
        }
        else if (go?.GetComponent<Shape>() is not null)
        {
            if (isDesplazado == "y" || Fa.powerJustCreated != "y") info.AddObjectRange(GetMatchesSingleFruit(go));
            info.AddObjectRange(isDesplazado == "y" ? Fa.GetMatchesVerticallyDesplazado(go) : Fa.GetMatchesVertically(go));
        }
        Fa.isHz_SingleDone = true;
        return info;
    }

    /// <summary>The piece now standing on the given piece's cell.</summary>
    private IEnumerable<SceneObject> GetMatchesSingleFruit(SceneObject go)
    {
        Fa.ClearAllLastRunLists();
        Fa.resetMowerPassed();
        return PieceOnCellOf(go) is { } piece ? new[] { piece } : Array.Empty<SceneObject>();
    }

    /// <summary>
    /// One cell: a piece without a power is put in both lists; any other piece is armed, to go off in a later
    /// step. Off the board, a hole, an empty cell or a ghost piece: nothing.
    /// </summary>
    private void Add_Matches(int row, int column, List<SceneObject> matches, List<SceneObject> matchesMain)
    {
        if (!IsOnBoardCell(row, column) || Game.Utilities.tilesyn[row, column] != "y") return;
        if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s || s.Color == "GhostFruit") return;
        if (s.PowerType is null or "none")
        {
            matches.Add(piece);
            matchesMain.Add(piece);
        }
        else MatchFinder.ArmPiece(s, row, column);
    }

    /// <summary>The hammer's cell: the piece on it when it carries no power, else nothing (the power armed).</summary>
    private IEnumerable<SceneObject> GetMatchesChocoApple(SceneObject? go)
    {
        Fa.ClearAllLastRunLists();
        Fa.resetMowerPassed();
        if (go?.GetComponent<Shape>() is not { } s) return Array.Empty<SceneObject>();
        var taken = new List<SceneObject>(1);
        Add_Matches(s.Row, s.Column, taken, new List<SceneObject>(1));
        return taken;
    }

    /// <summary>The hammer and the gap re-run: the aimed piece alone. Given no piece it takes nothing and still finishes.</summary>
    public MatchesInfo GetMatchesHammer(SceneObject? go)
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_SingleDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        GetMatchesInicializador(go);
        info.AddObjectRange(GetMatchesChocoApple(go));
        Fa.isHz_SingleDone = true;
        return info;
    }

    /// <summary>
    /// The token and cherry-bomb boosters: the row and column searches through the aimed piece, which take
    /// the whole board or the 5 × 5 square under the booster mark the caller raised first.
    /// </summary>
    public MatchesInfo GetMatchesQV_Ficha(SceneObject? go)
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_MatchDone = false;
        Fa.isVt_MatchDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        if (go?.GetComponent<Shape>() is not null)
        {
            GetMatchesInicializador(go);
            info.AddObjectRange(Fa.GetMatchesHorizontally(go));
            info.AddObjectRange(Fa.GetMatchesVertically(go));
        }
        else
        {
            Game.Log.Warn("GetMatchesQV_Ficha: no aimed piece; the booster takes nothing");
            Fa.isHz_MatchDone = true;
            Fa.isVt_MatchDone = true;
        }
        return info;
    }

    /// <summary>The piece on the cell the given piece's record names, which after a swap of two powers may be another.</summary>
    private SceneObject? PieceOnCellOf(SceneObject? go) =>
        go?.GetComponent<Shape>() is { } s && IsOnBoardCell(s.Row, s.Column) ? Fa.frutas[s.Row, s.Column] : null;
}
