using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The board: a grid of piece objects indexed [row, column], row 0 at the bottom, null for an empty cell.
/// For every piece on the grid its <see cref="Shape"/> names the cell it stands on; the operations that
/// move pieces keep that true, and a write through the indexer leaves the record to the caller.
/// </summary>
public sealed partial class FruitsArray
{
    public FruitsArray(NukoGame game) => Game = game;
    public NukoGame Game { get; }

    public readonly SceneObject?[,] frutas = new SceneObject?[Constants.Rows, Constants.Columns];

    /// <summary>"on" when a swap must make a match, "off" for free moves.</summary>
    public string? Restrict_Match;

    /// <summary>The level's goal style ("points", "sand", "orders", "bugsDown", "versus"), as the goal holds it.</summary>
    public string? targetStyle
    {
        get => Game.ViewController.targetStyle;
        set => Game.ViewController.targetStyle = value;
    }

    /// <summary>The grid as the searches read it, kept in step by the writes below.</summary>
    public BoardCells Cells { get; } = new();

    /// <summary>Off the board raises <see cref="IndexOutOfRangeException"/>.</summary>
    public SceneObject? this[int row, int column]
    {
        get => frutas[row, column];
        set => SetCell(row, column, value);
    }

    /// <summary>Exchanges the cells of two pieces, in the grid and in their records. The cells come from the records.</summary>
    public void Swap(SceneObject g1, SceneObject g2)
    {
        var s1 = ShapeOf(g1, nameof(g1));
        var s2 = ShapeOf(g2, nameof(g2));
        var t = frutas[s1.Row, s1.Column];
        SetCell(s1.Row, s1.Column, frutas[s2.Row, s2.Column]);
        SetCell(s2.Row, s2.Column, t);
        Shape.SwapColumnRow(s1, s2);
    }

    /// <summary>Moves a piece into the empty cell (g2Row, g2Column) and empties the cell it left.</summary>
    public void SwapNull(SceneObject g1, int g2Row, int g2Column)
    {
        var s = ShapeOf(g1, nameof(g1));
        var t = frutas[s.Row, s.Column];
        _ = frutas[g2Row, g2Column]; // an off-board target fails before anything changes
        SetCell(s.Row, s.Column, null);
        SetCell(g2Row, g2Column, t);
        Shape.SwapColumnRowNull(s, g2Row, g2Column);
    }

    // The one write of a grid cell.
    private void SetCell(int row, int column, SceneObject? piece)
    {
        frutas[row, column] = piece;
        Cells.Put(row, column, piece);
    }

    /// <summary>Nothing calls this; the computer opponent lives elsewhere.</summary>
    public void AIpensar() { }

    // Cleared in place: every search resets it, and a new grid each time would be garbage on a hot path.
    // Mostly it is all "n" already, and a read is cheaper than a write.
    internal void resetMowerPassed() => Utilities.FillGrid(Game.Utilities.mowerPassed, "n");

    private static Shape ShapeOf(SceneObject? piece, string argument)
    {
        if (piece is null) throw new ArgumentNullException(argument);
        return piece.GetComponent<Shape>() ?? throw new ArgumentException("the piece carries no Shape", argument);
    }

    // The piece rules the line finders ask, held by the game's ItemRules.
    public string isItemYours(SceneObject? item) => Game.ItemRules.isItemYours(item);
    public string isMatchableItem(int row, int column) => Game.ItemRules.isMatchableItem(row, column);
    public string isA_CollateralMatch(int row, int column) => Game.ItemRules.isA_CollateralMatch(row, column);
    public string is_Magical_item(string? kind) => Game.ItemRules.is_Magical_item(kind);
    public void WhatIsEachItem() => Game.ItemRules.WhatIsEachItem();
}
