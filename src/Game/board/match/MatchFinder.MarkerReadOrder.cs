using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// How a cascade step reads the markers to choose its one power: potion crossings, then the rows' Striped,
// Trebol, Star and Tiger markers, then the columns' in the same order. Every match overwrites the one
// before it, so the last in this order wins.
public sealed partial class MatchFinder
{
    /// <summary>
    /// The power the markers of the last full-board search call for, or null when none. <paramref name="stripedKind"/>
    /// is asked once for every Striped marker met ("StripedFruit" or "StripedFruitV"); <paramref name="tokenCounts"/>
    /// is whether a Tiger marker counts (the level has more than four colours). A marker whose power piece is
    /// missing is skipped.
    /// </summary>
    public MarkedPower? FindMarkedPower(Func<string> stripedKind, bool tokenCounts)
    {
        MarkedPower? found = null;

        for (int r = 0; r < Constants.Rows; r++)
        {
            var colour = createHorzPotionRow[r];
            if (colour is null || colour == "n") continue;
            for (int c = 0; c < Constants.Columns; c++)
                if (createVertPotionCol[c] == colour && CandidatesCross(r, c))
                    Mark(ref found, "PotionFruit", powerFruitVert[c]);
        }

        ReadLineMarkers(ref found, createHorzStripedRow, createHorzTrebolRow, createHorzStarRow, createHorzTigerRow, powerFruitHorz, stripedKind, tokenCounts);
        ReadLineMarkers(ref found, createVertStripedCol, createVertTrebolCol, createVertStarCol, createVertTigerCol, powerFruitVert, stripedKind, tokenCounts);
        return found;
    }

    private void ReadLineMarkers(ref MarkedPower? found, string[] striped, string[] trebol, string[] star, string[] tiger,
        SceneObject?[] powerPieces, Func<string> stripedKind, bool tokenCounts)
    {
        for (int i = 0; i < 9; i++)
            if (striped[i] == "y" && powerPieces[i] is not null) Mark(ref found, stripedKind(), powerPieces[i]);
        for (int i = 0; i < 9; i++)
            if (trebol[i] == "y") Mark(ref found, "JokerFruit", powerPieces[i]);
        for (int i = 0; i < 9; i++)
            if (star[i] == "y") Mark(ref found, "CherryBombFruit", powerPieces[i]);
        if (!tokenCounts) return;
        for (int i = 0; i < 9; i++)
            if (tiger[i] == "y") Mark(ref found, "QVFruit", powerPieces[i]);
    }

    private bool CandidatesCross(int row, int column)
    {
        var h1 = PrePotionH1Row[row]; var h2 = PrePotionH2Row[row]; var h3 = PrePotionH3Row[row];
        var v1 = PrePotionV1Col[column]; var v2 = PrePotionV2Col[column]; var v3 = PrePotionV3Col[column];
        return h1 == v1 || h1 == v2 || h1 == v3
            || h2 == v1 || h2 == v2 || h2 == v3
            || h3 == v1 || h3 == v2 || h3 == v3;
    }

    // A marker whose piece is no longer on its cell (it went back to its pool) holds for nothing.
    private void Mark(ref MarkedPower? found, string kind, SceneObject? piece)
    {
        if (piece?.GetComponent<Shape>() is not { } s) return;
        if ((uint)s.Row >= Constants.Rows || (uint)s.Column >= Constants.Columns || Board[s.Row, s.Column] != piece) return;
        found = new MarkedPower(kind, piece, s.Row, s.Column, s.Color);
    }
}
