using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// A striped fruit or potion of the side that has just received the turn, standing in a row or column that
/// already holds three of its colour: found and marked at the hand-over, announced, and made to blink before
/// the board is resolved for that side.
/// </summary>
public sealed class HandOverLines(NukoGame game)
{
    public static readonly Vector3 NoLine = new(-20f, -20f, -20f);

    private static readonly string[] LinePowers = ["stripedV", "striped", "potion"];
    private static readonly WaitSeconds BlinkStep = new(0.02f);

    /// <summary>Where the announcement shows: the last power the last search marked.</summary>
    public Vector3 TextPosition { get; private set; } = NoLine;

    /// <summary>Marks every live power anew, the row pass before the column pass; "y" when one was marked.</summary>
    public string Search()
    {
        var marks = Utilities.NewGrid("n");
        game.Utilities.stripOrPotionMatchVs = marks;
        TextPosition = NoLine;
        bool found = false;
        foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                {
                    if (!Qualifies(row, column, out var power, out var s) || !HasLiveLine(s, dr, dc)) continue;
                    marks[row, column] = "y";
                    TextPosition = power.Transform.Position;
                    found = true;
                }
        return found ? "y" : "n";
    }

    /// <summary>Starts the blink on every piece of the layout, only the marked ones blinking, and does not wait for them.</summary>
    public IEnumerator BlinkMarked()
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (IsTile(row, column) && game.FruitsArray[row, column] is not null)
                    game.Engine.Routines.Start(game.SenraFunc, Blink(row, column));
        yield break;
    }

    /// <summary>
    /// The power on a marked cell fades out and in twice, 40 steps of 0.02 s, and ends at opacity 1. The blink
    /// belongs to the power: once the power has left its cell the blink stops and the new piece is left alone.
    /// </summary>
    public IEnumerator Blink(int row, int column)
    {
        if (!IsTile(row, column) || game.FruitsArray[row, column] is not { } power || game.Utilities.stripOrPotionMatchVs[row, column] != "y") yield break;
        var vc = game.ViewController;
        foreach (var alpha in BlinkOpacities())
        {
            if (game.FruitsArray[row, column] != power) break;
            vc.SetPieceOpacity(power, alpha);
            yield return BlinkStep;
        }
        if (!power.IsDestroyed && !power.IsDestroying) vc.SetPieceOpacity(power, 1f);
    }

    /// <summary>1 down to 0, up to 1, down to 0 and up to 0.9, in tenths: 40 opacities.</summary>
    public static IEnumerable<float> BlinkOpacities()
    {
        for (int k = 10; k >= 0; k--) yield return k / 10f;
        for (int k = 1; k <= 10; k++) yield return k / 10f;
        for (int k = 9; k >= 0; k--) yield return k / 10f;
        for (int k = 1; k <= 9; k++) yield return k / 10f;
    }

    private bool Qualifies(int row, int column, out SceneObject power, out Shape s)
    {
        power = game.FruitsArray[row, column]!;
        s = power?.GetComponent<Shape>()!;
        return IsTile(row, column) && s is not null && LinePowers.Contains(s.PowerType) && game.SenraFunc.isPowerTouchable(power) == "y";
    }

    /// <summary>Any three of the power's colour in a row along its row or column; only the first of the three must be matchable.</summary>
    private bool HasLiveLine(Shape power, int dr, int dc)
    {
        int along = dc == 1 ? Constants.Columns : Constants.Rows;
        for (int start = 0; start <= along - 3; start++)
        {
            int row = dc == 1 ? power.Row : start, column = dc == 1 ? start : power.Column;
            if (Enumerable.Range(0, 3).All(k => ColourFor(row + dr * k, column + dc * k) == power.Color)
                && game.FruitsArray.isMatchableItem(row, column) == "y")
                return true;
        }
        return false;
    }

    /// <summary>The colour a line sees on the cell: none for an empty cell or a power of the side not to move.</summary>
    private string? ColourFor(int row, int column)
    {
        var piece = game.FruitsArray[row, column];
        return piece is null || game.FruitsArray.isItemYours(piece) == "n" ? null : piece.GetComponent<Shape>()?.Color;
    }

    private bool IsTile(int row, int column) => game.Utilities.tilesyn[row, column] == "y";
}
