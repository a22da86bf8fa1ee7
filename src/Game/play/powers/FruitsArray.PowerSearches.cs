using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The single-purpose searches of the passes that do not come from a plain swap: a joker's colour clear, a
// special pass through one piece, the boosters, a double tap, the potion-and-striped sweep and the armed
// powers. Each clears what the previous search left, runs to its end within the call and raises its done
// flags. Taking a piece lists it for the blast; a power met in a blast area is armed instead, to fire in a
// later pass.
public sealed partial class FruitsArray
{
    /// <summary>A joker swapped as the moved piece: the joker and every piece of the displaced piece's colour.</summary>
    public MatchesInfo GetMatches_Sun(SceneObject go)
    {
        isSun_MatchDone = false;
        resetMowerPassed();
        var info = ColourClear(go, colorFruitDesplz);
        isSun_MatchDone = true;
        return info;
    }

    /// <summary>The same with the joker as the displaced piece, clearing the moved piece's colour.</summary>
    public MatchesInfo GetMatches_SunDplz(SceneObject go)
    {
        isSun_MatchDoneDplz = false;
        var info = ColourClear(go, colorFruit);
        isSun_MatchDoneDplz = true;
        return info;
    }

    /// <summary>The row and the column through one piece, as the moved piece's finders (or the displaced one's for "y") see them.</summary>
    public MatchesInfo GetMatchesSingle(SceneObject? go, string isDesplazado)
    {
        ClearAllLastRunLists();
        isHz_SingleDone = false;
        MakeEverythingNoHorz();
        MakeEverythingNoVert();
        resetMowerPassed();
        var info = new MatchesInfo();
        if (go?.GetComponent<Shape>() is not null)
        {
            bool displaced = isDesplazado == "y";
            info.AddObjectRange(displaced ? GetMatchesHorizontallyDesplazado(go) : GetMatchesHorizontally(go));
            info.AddObjectRange(displaced ? GetMatchesVerticallyDesplazado(go) : GetMatchesVertically(go));
        }
        isHz_SingleDone = true;
        return info;
    }

    /// <summary>Only the piece's own cell: a plain piece is taken, a power armed; nothing for a ghost piece or an empty cell.</summary>
    public MatchesInfo GetMatchesHammer(SceneObject? go)
    {
        ClearAllLastRunLists();
        isHz_SingleDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        if (go?.GetComponent<Shape>() is { } s && s.Color != "GhostFruit")
        {
            if (s.PowerType is null or "none") info.AddObject(go);
            else Arm(s);
        }
        isHz_SingleDone = true;
        return info;
    }

    /// <summary>The search of a token or cherry-bomb booster aimed at the piece: its row and its column.</summary>
    public MatchesInfo GetMatchesQV_Ficha(SceneObject? go)
    {
        ClearAllLastRunLists();
        isHz_MatchDone = false;
        isVt_MatchDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        if (go?.GetComponent<Shape>() is { } s)
        {
            if (s.PowerType == "Joker" && Game.Utilities.firstTimeMatching == "y") isJokerinChain = "y";
            info.AddObjectRange(GetMatchesHorizontally(go));
            info.AddObjectRange(GetMatchesVertically(go));
        }
        else
        {
            isHz_MatchDone = true;
            isVt_MatchDone = true;
        }
        return info;
    }

    /// <summary>
    /// The row half of the potion-and-striped sweep: the three rows around the row. Every cell of them is
    /// marked "y", whatever it holds, so that the column half never looks at it again.
    /// </summary>
    public MatchesInfo GetMatches_PotionStripedHZ(int row)
    {
        ClearAllLastRunLists();
        isHz_DoubleTap = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        MakeEverythingNoHorz();
        MakeEverythingNoVert();
        var info = new MatchesInfo();
        var marks = Game.Utilities.itemInPotionStr;
        for (int r = Math.Max(row - 1, 0); r <= Math.Min(row + 1, Constants.Rows - 1); r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                SweepTake(r, c, info);
                marks[r, c] = "y";
            }
        isHz_DoubleTap = true;
        isVt_DetonatorDone = true;
        isPowerinFinalChain = "y";
        return info;
    }

    /// <summary>The column half: the three columns around the column, leaving out the cells the row half or the pair took.</summary>
    public MatchesInfo GetMatches_PotionStripedVT(int column)
    {
        ClearAllLastRunLists();
        isHz_DoubleTap = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        var marks = Game.Utilities.itemInPotionStr;
        for (int c = column - 1; c <= column + 1; c++)
            for (int r = 0; r < Constants.Rows; r++)
                if (IsOnBoardCell(r, c) && marks[r, c] is not ("y" or "f" or "s")) SweepTake(r, c, info);
        isHz_DoubleTap = true;
        isVt_DetonatorDone = true;
        isPowerinFinalChain = "y";
        return info;
    }

    /// <summary>The joker and the pieces of a colour: plain ones taken, powers of that colour armed.</summary>
    private MatchesInfo ColourClear(SceneObject joker, string? colour)
    {
        ClearAllLastRunLists();
        var info = new MatchesInfo();
        info.AddObject(joker);
        // The next armed joker must not clear the same colour.
        if (PieceKinds.IsFruitColour(colour)) lastColorJoker = colour!;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && frutas[row, column] is { } piece && !ReferenceEquals(piece, joker)
                    && piece.GetComponent<Shape>() is { } s && s.Color == colour && PieceKinds.IsFruitColour(colour))
                    TakeOrArm(row, column, info);
        return info;
    }

    /// <summary>A cell of a blast area: off the board, empty and ghost cells are skipped; a power is armed, anything else taken.</summary>
    private void TakeOrArm(int row, int column, MatchesInfo info)
    {
        if (!IsOnBoardCell(row, column) || frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) return;
        if (s.Color == "GhostFruit") return;
        if (s.PowerType is null or "none") info.AddObject(piece);
        else if (s.Activated != "d") Arm(s);
    }

    /// <summary>A cell of the sweep: a plain piece, or any piece on the pair's own cells ("f", "s"), is taken; other powers are armed.</summary>
    private bool SweepTake(int row, int column, MatchesInfo info)
    {
        if (!IsOnBoardCell(row, column) || Game.Utilities.tilesyn[row, column] != "y") return false;
        if (frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s || s.Color == "GhostFruit") return false;
        bool pairCell = Game.Utilities.itemInPotionStr[row, column] is "f" or "s";
        if (s.PowerType is null or "none" || pairCell)
        {
            info.AddObject(piece);
            return true;
        }
        Arm(s);
        return false;
    }

    private static void Arm(Shape s)
    {
        if (string.IsNullOrEmpty(s.Color) || string.IsNullOrEmpty(s.PowerType)) return;
        s.Assign("y", s.PowerType, s.Color, s.Row, s.Column, s.Row, s.Column, s.PosY);
    }


    private static bool IsOnBoardCell(int row, int column) => (uint)row < Constants.Rows && (uint)column < Constants.Columns;
}
