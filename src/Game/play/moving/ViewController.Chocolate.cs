using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A new chocolate piece, taken from its pool, grows out of the chocolate beside it.
public sealed partial class ViewController
{
    public const string AnimateChocolateExpandsName = "animateChocolateExpands";
    public const string ChocolateRestSprite = "Sprites/TileIce";
    private const float ChocoAppearVolume = 0.15f;

    private static readonly WaitSeconds ChocolateFrame = new(0.06f);

    /// <summary>The growth frames of each direction the chocolate grows in.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ChocolateGrowthFrames = new Dictionary<string, string[]>
    {
        ["right"] = ["Sprites/ChocoR3", "Sprites/ChocoR2", "Sprites/ChocoR1"],
        ["left"] = ["Sprites/ChocoL3", "Sprites/ChocoL2", "Sprites/ChocoL1"],
        ["Down"] = ["Sprites/ChocoD3", "Sprites/ChocoD2", "Sprites/ChocoD1"],
        ["Up"] = ["Sprites/ChocoU3", "Sprites/ChocoU2", "Sprites/ChocoU1"],
    };

    // A turn in which no chocolate broke: one growth.
    public partial void LetChocolateSpread() => Game.Inicio.CountChocolatesInGame();

    /// <summary>A chocolate piece on the cell, from its pool; whatever stood there leaves first. The entry is not used.</summary>
    public void add_Chocolate(int row, int column, int entry)
    {
        var board = Game.FruitsArray;
        if (board[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        var chocolate = Game.ViewController2.PoolOutChocolate();
        if (chocolate is null) return;
        var cell = CellPosition(row, column);
        chocolate.Transform.Position = cell with { Z = BottomRight.Z - 2f };
        chocolate.Transform.LocalScale = Vector3.One;
        chocolate.SetActive(true);
        (chocolate.GetComponent<Shape>() ?? chocolate.AddComponent(new Shape()))
            .Assign("b", "none", "Chocolate", row, column, row, column, BottomRightY + CandySize.Y * row);
        board[row, column] = chocolate;
        Game.Inicio.chocolateyn[row, column] = "y";
        Game.Engine.Routines.Start(this, AnimateChocolateExpandsName, animateChocolateExpands(chocolate));
    }

    /// <summary>The direction a new chocolate grows in: from the chocolate next to it, the last of below, above, left, right.</summary>
    public string? ChocolateGrowthDirection(int row, int column)
    {
        var board = Game.FruitsArray;
        bool Choco(int r, int c) => r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns
            && Inicio.IsChocolate(board[r, c]?.GetComponent<Shape>());
        string? direction = null;
        if (Choco(row - 1, column)) direction = "Up";
        if (Choco(row + 1, column)) direction = "Down";
        if (Choco(row, column - 1)) direction = "left";
        if (Choco(row, column + 1)) direction = "right";
        return direction;
    }

    public IEnumerator animateChocolateExpands(SceneObject chocolate)
    {
        if (chocolate.IsDestroyed || chocolate.GetComponent<Shape>() is not { } s) yield break;
        if (!TestModeQuick)
        {
            if (SoundON == "y")
            {
                var sound = Game.SoundManager.au_ChocoAppear;
                sound.Volume = ChocoAppearVolume;
                sound.Play();
            }
            if (ChocolateGrowthDirection(s.Row, s.Column) is { } direction)
                foreach (var frame in ChocolateGrowthFrames[direction])
                {
                    if (chocolate.IsDestroyed) yield break;
                    ShowLook(chocolate, frame);
                    yield return ChocolateFrame;
                }
        }
        if (!chocolate.IsDestroyed) ShowLook(chocolate, ChocolateRestSprite);
    }
}
