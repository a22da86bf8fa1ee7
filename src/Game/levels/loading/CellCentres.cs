namespace NukoFarm.Game.Levels.Loading;

// The row and column centres read back from the placed pieces: the first tiled cell holding a piece
// anchors them, the others are 0.7 apart in y and 0.62 apart in x from there.
public sealed class CellCentres
{
    public CellCentres(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The x of the notices and praise words.</summary>
    public float xPosComboNames { get; private set; }
    /// <summary>The depth of the board pieces.</summary>
    public float zPosFruits { get; private set; }

    /// <summary>Fills the row centres and <see cref="zPosFruits"/>, then the columns.</summary>
    public void findYpositions()
    {
        int r0 = 0;
        float y0 = 0f;
        if (FirstPlacedCell(byRows: true) is var (row, column, piece))
        {
            r0 = row;
            y0 = piece.Transform.Position.Y;
            zPosFruits = piece.Transform.Position.Z;
        }
        FillLine(Game.ViewController.yPosFruits, r0, y0, Constants.CandySize.Y);
        findXpositions();
    }

    /// <summary>Fills the column centres and <see cref="xPosComboNames"/>.</summary>
    public void findXpositions()
    {
        int c0 = 0;
        float x0 = 0f;
        if (FirstPlacedCell(byRows: false) is var (_, column, piece))
        {
            c0 = column;
            x0 = piece.Transform.Position.X;
        }
        var xPosFruits = Game.ViewController.xPosFruits;
        FillLine(xPosFruits, c0, x0, Constants.CandySize.X);
        xPosComboNames = xPosFruits[4];
    }

    // The step is added one cell at a time, upwards and then downwards from the anchor.
    private static void FillLine(float[] line, int anchor, float value, float step)
    {
        float d = 0f;
        for (int i = anchor; i < line.Length; i++, d += step) line[i] = value + d;
        d = 0f;
        for (int i = anchor; i >= 0; i--, d -= step) line[i] = value + d;
    }

    private (int Row, int Column, Platform.Scene.SceneObject Piece)? FirstPlacedCell(bool byRows)
    {
        var board = Game.FruitsArray;
        var tiles = Game.Utilities.tilesyn;
        for (int a = 0; a < Constants.Rows; a++)
            for (int b = 0; b < Constants.Columns; b++)
            {
                int row = byRows ? a : b, column = byRows ? b : a;
                if (tiles[row, column] == "y" && board[row, column] is { } piece) return (row, column, piece);
            }
        return null;
    }
}
