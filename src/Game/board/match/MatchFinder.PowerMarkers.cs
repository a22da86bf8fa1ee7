using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The power-creation markers of a full-board search: for every row and every column, which power its runs
// have earned and the piece it is to be made on. The row scanner writes the row set, the column scanner
// the column set; a cascade step's power choice reads them (see FindMarkedPower). One set per line: a
// later run of the same line overwrites the earlier one's values.
public sealed partial class MatchFinder
{
    // Row markers, indexed by row: "y"/"n", the potion candidate a colour or "n".
    public readonly string[] createHorzStripedRow = Lines("n");
    public readonly string[] createHorzTrebolRow = Lines("n");
    public readonly string[] createHorzStarRow = Lines("n");
    public readonly string[] createHorzTigerRow = Lines("n");
    public readonly string?[] createHorzPotionRow = Lines("n");
    /// <summary>The piece on which each row's power is to be made; read only together with a set marker.</summary>
    public readonly SceneObject?[] powerFruitHorz = new SceneObject?[Constants.Rows];
    /// <summary>The three cells of each row's potion candidate, left to right, as cell texts.</summary>
    public readonly string[] PrePotionH1Row = Lines(NoCellText), PrePotionH2Row = Lines(NoCellText), PrePotionH3Row = Lines(NoCellText);

    // Column markers, indexed by column; candidate cells bottom to top.
    public readonly string[] createVertStripedCol = Lines("n");
    public readonly string[] createVertTrebolCol = Lines("n");
    public readonly string[] createVertStarCol = Lines("n");
    public readonly string[] createVertTigerCol = Lines("n");
    public readonly string?[] createVertPotionCol = Lines("n");
    public readonly SceneObject?[] powerFruitVert = new SceneObject?[Constants.Columns];
    public readonly string[] PrePotionV1Col = Lines(NoCellText), PrePotionV2Col = Lines(NoCellText), PrePotionV3Col = Lines(NoCellText);

    /// <summary>Before a row scan: the row-line chain flags and every row's markers to "n". Power pieces and candidate cells stay.</summary>
    public void MakeEverythingNoHorz()
    {
        _isHorzRocketinChainHz = isHorzRocketinChainHz2 = "n";
        _isBiginChainDR = isBiginChainDR2 = isBiginChainDL = isBiginChainDL2 = "n";
        _isPotioninChain = _isPotioninChainV = "n";
        ResetToNo(createHorzStripedRow);
        ResetToNo(createHorzTrebolRow);
        ResetToNo(createHorzStarRow);
        ResetToNo(createHorzTigerRow);
        ResetToNo(createHorzPotionRow);
    }

    /// <summary>Before a column scan: the column-line chain flags and every column's markers to "n".</summary>
    public void MakeEverythingNoVert()
    {
        _isVertRocketinChain = isVertRocketinChain2 = "n";
        _isBiginChainDR = isBiginChainDR2 = isBiginChainDL = isBiginChainDL2 = "n";
        _isPotioninChainV = "n";
        ResetToNo(createVertStripedCol);
        ResetToNo(createVertTrebolCol);
        ResetToNo(createVertStarCol);
        ResetToNo(createVertTigerCol);
        ResetToNo(createVertPotionCol);
    }

    /// <summary>A run of three of <paramref name="FruitColor"/> starts in the row: it is the row's potion candidate. <paramref name="column"/> is not used.</summary>
    public void FindRowsPotion(string? FruitColor, int row, int column, string PrePotionH1, string PrePotionH2, string PrePotionH3)
    {
        if (!OnLine(row)) return;
        createHorzPotionRow[row] = FruitColor;
        PrePotionH1Row[row] = PrePotionH1;
        PrePotionH2Row[row] = PrePotionH2;
        PrePotionH3Row[row] = PrePotionH3;
    }

    /// <summary>The row's run grew past three: it is no potion candidate any more.</summary>
    public void UNDOFindRowsPotion(int row, int column)
    {
        if (OnLine(row)) createHorzPotionRow[row] = "n";
    }

    /// <summary>
    /// The run of the row has reached its <paramref name="numberOfFruits"/>th piece, at <paramref name="column"/>.
    /// Every row's potion candidate is withdrawn first, whatever the row.
    /// </summary>
    public void FindRowsPowers(int numberOfFruits, int row, int column)
    {
        ResetToNo(createHorzPotionRow);
        if (!OnLine(row) || numberOfFruits < 4) return;
        SetRunLengthMarker(numberOfFruits, row, createHorzStripedRow, createHorzTrebolRow, createHorzStarRow, createHorzTigerRow);
        powerFruitHorz[row] = PieceOnBoard(row, numberOfFruits == 4 ? column - 1 : column - 2);
    }

    /// <summary>A vertical run of three starts at <paramref name="row"/>: the column's candidate, made on the middle piece.</summary>
    public void FindColumnsPotion(string? FruitColor, int row, int column, string PrePotionV1, string PrePotionV2, string PrePotionV3)
    {
        if (!OnLine(column)) return;
        createVertPotionCol[column] = FruitColor;
        PrePotionV1Col[column] = PrePotionV1;
        PrePotionV2Col[column] = PrePotionV2;
        PrePotionV3Col[column] = PrePotionV3;
        powerFruitVert[column] = PieceOnBoard(row + 1, column);
    }

    /// <summary>The column's run grew past three. <paramref name="row"/> is not used.</summary>
    public void UNDOFindColumnsPotion(int row, int column)
    {
        if (OnLine(column)) createVertPotionCol[column] = "n";
    }

    /// <summary>The column's run has reached its <paramref name="numberOfFruits"/>th piece, at <paramref name="row"/>: the power goes on that newest piece.</summary>
    public void FindColumnsPowers(int numberOfFruits, int row, int column)
    {
        ResetToNo(createVertPotionCol);
        if (!OnLine(column) || numberOfFruits < 4) return;
        SetRunLengthMarker(numberOfFruits, column, createVertStripedCol, createVertTrebolCol, createVertStarCol, createVertTigerCol);
        powerFruitVert[column] = PieceOnBoard(row, column);
    }

    // 4 earns a striped fruit, 5 a joker, 6 a cherry bomb, 7 or more a token; each longer run withdraws the shorter ones.
    private static void SetRunLengthMarker(int numberOfFruits, int line, string[] striped, string[] trebol, string[] star, string[] tiger)
    {
        switch (numberOfFruits)
        {
            case 4:
                striped[line] = "y";
                break;
            case 5:
                trebol[line] = "y";
                striped[line] = "n";
                break;
            case 6:
                star[line] = "y";
                striped[line] = trebol[line] = "n";
                break;
            default:
                tiger[line] = "y";
                striped[line] = trebol[line] = star[line] = "n";
                break;
        }
    }

    // Most markers are "n" already, and a read is cheaper than a write.
    private static void ResetToNo(string?[] markers)
    {
        for (int i = 0; i < markers.Length; i++)
            if (!ReferenceEquals(markers[i], "n")) markers[i] = "n";
    }

    private static bool OnLine(int index) => (uint)index < 9;

    private SceneObject? PieceOnBoard(int row, int column) =>
        (uint)row < Constants.Rows && (uint)column < Constants.Columns ? Board.frutas[row, column] : null;

    private static string[] Lines(string fill)
    {
        var values = new string[9];
        Array.Fill(values, fill);
        return values;
    }
}
