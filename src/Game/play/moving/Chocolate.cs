using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// The chocolate: a new piece taken from its pool grows out of the chocolate beside it, and at the end of a turn
/// in which no chocolate broke one chocolate takes over one neighbouring piece. Which chocolate grows depends on
/// the order the board is walked in, drawn anew each turn among four. It holds no state of its own: the board,
/// the chocolate grid and the pool hold what it changes.
/// </summary>
public sealed class Chocolate
{
    public const string AnimateExpandsName = "animateChocolateExpands";
    public const string RestSprite = "Sprites/TileIce";
    private const float AppearVolume = 0.15f;

    private static readonly WaitSeconds GrowthFrame = new(0.06f);

    /// <summary>The growth frames of each direction the chocolate grows in.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> GrowthFrames = new Dictionary<string, string[]>
    {
        ["right"] = ["Sprites/ChocoR3", "Sprites/ChocoR2", "Sprites/ChocoR1"],
        ["left"] = ["Sprites/ChocoL3", "Sprites/ChocoL2", "Sprites/ChocoL1"],
        ["Down"] = ["Sprites/ChocoD3", "Sprites/ChocoD2", "Sprites/ChocoD1"],
        ["Up"] = ["Sprites/ChocoU3", "Sprites/ChocoU2", "Sprites/ChocoU1"],
    };

    /// <summary>One walk over the board: rows upwards or downwards, columns left to right or right to left.</summary>
    public readonly record struct GrowthOrder(string Name, bool RowsUp, bool ColumnsRight);

    /// <summary>The four growth scans, by the number drawn from 0 to 3.</summary>
    public static readonly GrowthOrder[] GrowthOrders =
    {
        new(nameof(Inicio.AddChocolate), true, true),
        new(nameof(Inicio.AddChocolate2), false, false),
        new(nameof(Inicio.AddChocolate3), true, false),
        new(nameof(Inicio.AddChocolate4), false, true),
    };

    /// <summary>The neighbours a chocolate tries, in order: left, below, right, above.</summary>
    private static readonly (int Row, int Column)[] GrowthNeighbours = { (0, -1), (-1, 0), (0, 1), (1, 0) };

    /// <summary>Pieces chocolate cannot take over, by kind.</summary>
    public static readonly HashSet<string> NotChocolateColours = new() { "Chocolate", "ChocolateF", "bug", "Block" };
    /// <summary>Pieces chocolate cannot take over, by state: locks, boxes and pots, baskets, mystery cubes, melon quarters, waffles, mowers.</summary>
    public static readonly HashSet<string> NotChocolateStates = new() { "L1", "L2", "L3", "b", "C1", "C2", "C3", "C4", "m", "w", "wf", "mower" };

    private readonly NukoGame _game;

    public Chocolate(NukoGame game) => _game = game;

    internal static bool IsChocolate(Shape? s) => s?.Color is "Chocolate" or "ChocolateF";

    /// <summary>Counts the chocolate on the board and, unless a melon is exploding, lets one grow.</summary>
    public void CountChocolatesInGame()
    {
        var board = _game.FruitsArray;
        int count = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (_game.Utilities.tilesyn[row, column] == "y" && IsChocolate(board[row, column]?.GetComponent<Shape>())) count++;
        _game.BoardGravity.CountChocolates(count);
        if (count > 0 && !_game.ViewController2.isMelonExplosionHappening)
            Grow(GrowthOrders[_game.BoardDraws.Range(0, GrowthOrders.Length)]);
    }

    /// <summary>The first chocolate in the walk with a neighbour it may take grows into it; at most one cell per growth.</summary>
    public bool Grow(GrowthOrder order)
    {
        var board = _game.FruitsArray;
        var tiles = _game.Utilities.tilesyn;
        for (int i = 0; i < Constants.Rows; i++)
        {
            int row = order.RowsUp ? i : Constants.Rows - 1 - i;
            for (int j = 0; j < Constants.Columns; j++)
            {
                int column = order.ColumnsRight ? j : Constants.Columns - 1 - j;
                if (tiles[row, column] != "y" || !IsChocolate(board[row, column]?.GetComponent<Shape>())) continue;
                foreach (var (dr, dc) in GrowthNeighbours)
                {
                    int r = row + dr, c = column + dc;
                    if (r is < 0 or >= Constants.Rows || c is < 0 or >= Constants.Columns) continue;
                    if (tiles[r, c] != "y" || board[r, c] is not { } taken || MayTakeOver(r, c) != "y") continue;
                    _game.ViewController2.DestroyRegOrFruitPool(taken);
                    Place(r, c);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>"y" when chocolate may take over the piece on the cell; an empty cell also answers "y".</summary>
    public string MayTakeOver(int row, int column)
    {
        if (_game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return "y";
        return NotChocolateColours.Contains(s.Color ?? "") || NotChocolateStates.Contains(s.Activated ?? "") ? "n" : "y";
    }

    /// <summary>A chocolate piece on the cell, from its pool; whatever stood there leaves first.</summary>
    public void Place(int row, int column)
    {
        var board = _game.FruitsArray;
        var vc = _game.ViewController;
        if (board[row, column] is { } old) _game.ViewController2.DestroyRegOrFruitPool(old);
        var chocolate = _game.ViewController2.PoolOutChocolate();
        if (chocolate is null) return;
        var cell = vc.CellPosition(row, column);
        chocolate.Transform.Position = cell with { Z = vc.BottomRight.Z - 2f };
        chocolate.Transform.LocalScale = Vector3.One;
        chocolate.SetActive(true);
        (chocolate.GetComponent<Shape>() ?? chocolate.AddComponent(new Shape()))
            .Assign("b", "none", "Chocolate", row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        board[row, column] = chocolate;
        _game.Inicio.chocolateyn[row, column] = "y";
        // Started under the ViewController, as it always was, so that whatever stops it there by name finds it.
        _game.Engine.Routines.Start(vc, AnimateExpandsName, Expand(chocolate));
    }

    /// <summary>The direction a new chocolate grows in: from the chocolate next to it, the last of below, above, left, right.</summary>
    public string? GrowthDirection(int row, int column)
    {
        var board = _game.FruitsArray;
        bool Choco(int r, int c) => r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns
            && IsChocolate(board[r, c]?.GetComponent<Shape>());
        string? direction = null;
        if (Choco(row - 1, column)) direction = "Up";
        if (Choco(row + 1, column)) direction = "Down";
        if (Choco(row, column - 1)) direction = "left";
        if (Choco(row, column + 1)) direction = "right";
        return direction;
    }

    public IEnumerator Expand(SceneObject chocolate)
    {
        if (chocolate.IsDestroyed || chocolate.GetComponent<Shape>() is not { } s) yield break;
        var vc = _game.ViewController;
        if (!vc.TestModeQuick)
        {
            if (vc.SoundON == "y")
            {
                var sound = _game.SoundManager.au_ChocoAppear;
                sound.Volume = AppearVolume;
                sound.Play();
            }
            if (GrowthDirection(s.Row, s.Column) is { } direction)
                foreach (var frame in GrowthFrames[direction])
                {
                    if (chocolate.IsDestroyed) yield break;
                    ViewController.ShowLook(chocolate, frame);
                    yield return GrowthFrame;
                }
        }
        if (!chocolate.IsDestroyed) ViewController.ShowLook(chocolate, RestSprite);
    }
}
