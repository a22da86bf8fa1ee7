using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The row half of "which lines does this swap make": runs of three or more of the swapped piece's colour in
// its row, with the blockers they hit and the powers they catch. One finder for the moved piece (also used
// by the token and cherry-bomb boosters for their target), a twin with its own flags for the displaced one.
public sealed partial class MatchFinder
{
    /// <summary>The moved piece's row: the pieces the step takes there, each once. The caller empties <c>matchesHorz</c> and lowers <see cref="isHz_MatchDone"/> first.</summary>
    public IEnumerable<SceneObject> GetMatchesHorizontally(SceneObject go)
    {
        FindRowRunsOfSwap(go, moved: true);
        return FoundWithoutDuplicates();
    }

    /// <summary>The displaced piece's row; its own flags, counter and last-run list.</summary>
    public IEnumerable<SceneObject> GetMatchesHorizontallyDesplazado(SceneObject go)
    {
        FindRowRunsOfSwap(go, moved: false);
        return FoundWithoutDuplicates();
    }

    private void FindRowRunsOfSwap(SceneObject? go, bool moved)
    {
        var u = Game.Utilities;
        _found.Clear();
        ref string rocketFlag = ref moved ? ref _isHorzRocketinChainHz : ref isHorzRocketinChainHz2;
        ref string potionFlag = ref moved ? ref _isPotioninChain : ref isPotioninChain2;
        ref string tokenFlag = ref moved ? ref isTigerinChain : ref isTigerinChain2;
        ref int runCounter = ref moved ? ref _hzSameColorCount : ref _hzSameColorCountDesplz;
        rocketFlag = potionFlag = tokenFlag = "n";
        if (moved) Board.PrePotionH1 = Board.PrePotionH2 = Board.PrePotionH3 = NoCellText;
        int potionRow = NoLine, potionColumn = NoLine;

        var fs = go?.GetComponent<Shape>();
        if (go is null || fs is null || !IsOnBoard(fs.Row, fs.Column))
        {
            Game.Log.Info("GetMatchesHorizontally: the piece is not on the board: " + go);
            SetRowSwapDone(moved);
            return;
        }
        int R = fs.Row;
        string? K = fs.Color;
        bool movedIsBug = Board.colorFruit == "bug";
        if (Board.frutas[R, fs.Column]?.GetComponent<Shape>()?.PowerType == "tiger" && Board.powerJustCreated != "y" && (moved || !movedIsBug))
            tokenFlag = "y";

        var match = RentRunList();
        bool versus = Board.targetStyle == "versus";
        bool twoStriped = Board.comboType == "TwoStriped" && fs.PowerType == "striped";

        int c = 0;
        while (c <= Constants.Columns - 3)
        {
            if (!TryLinePiece(R, c, out var first, out var firstShape))
            {
                c++;
                continue;
            }
            string? c1 = firstShape.Color, c2 = ColourOrAbsent(R, c + 1, "none"), c3 = ColourOrAbsent(R, c + 2, "none");
            if (versus)
            {
                if (Board.isItemYours(first) == "n") c1 = "none1";
                if (Board.isItemYours(Board.frutas[R, c + 1]) == "n") c2 = "none2";
                if (Board.isItemYours(Board.frutas[R, c + 2]) == "n") c3 = "none3";
            }
            if (twoStriped)
            {
                u.stripedDireccionHZ[R, c] = "y";
                rocketFlag = "y";
            }
            if (c1 != K || c2 != K || c3 != K || Board.isMatchableItem(R, c) != "y")
            {
                c++;
                continue;
            }

            runCounter = 0;
            StartingPotionsInRow(R, c, ref potionFlag, ref potionRow, ref potionColumn);
            int k = c;
            while (true)
            {
                TryLinePiece(R, k, out var piece, out var s);
                RowRunCellPowers(s, R, k, go, match, ref rocketFlag, ref potionFlag, ref potionRow, ref potionColumn);
                TakePiece(piece, match);
                RowFinderCollaterals(R, k);
                runCounter++;
                k++;
                // Past the first three cells only the colour is asked: neither matchability nor the side.
                if (k >= Constants.Columns || !TryLinePiece(R, k, out _, out var next) || next.Color != K) break;
            }
            c = k + 1;
        }

        if (_found.Count < Constants.MinimumMatches) _found.Clear();
        RowPowerPhase(go, fs, moved, match, rocketFlag, potionFlag, tokenFlag, potionRow, potionColumn);

        bool published = moved ? PublishRunList(ref u.matchesHorz, ref match) : PublishRunList(ref u.matchesHorzDesplazado, ref match);
        FinishRunList(match, published);
        SetRowSwapDone(moved);
    }

    /// <summary>The blockers a row swap finder's run cell hits: above, below, right, left.</summary>
    private void RowFinderCollaterals(int row, int column)
    {
        if (row + 1 <= 8) TakeCollateral(row + 1, column);
        if (row - 1 >= 0) TakeCollateral(row - 1, column);
        if (column + 1 < 9) TakeCollateral(row, column + 1);
        if (column - 1 >= 0) TakeCollateral(row, column - 1);
    }

    private void SetRowSwapDone(bool moved)
    {
        if (moved) Board.isHz_MatchDone = true;
        else isHz_MatchDoneDplz = true;
    }
}
