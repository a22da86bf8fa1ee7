using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Cycle.Win;

// Armed pieces found after a removal of the bonus phase are disarmed, so none of them fires, and pulse a
// few times instead; a power of the player among them is removed later like any other.
public sealed partial class WinBonus
{
    private const int ArmedPulses = 7;
    private static readonly WaitSeconds ArmedPulseStep = new(0.05f);
    private static readonly float[] PulseScales = { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f };

    /// <summary>"y" in <see cref="ViewController.isActivatedFruitOnBoard"/> when an armed piece stands on the board; each one is disarmed and pulses.</summary>
    public void LookForActivatedFruitsBonus()
    {
        Game.BoardGravity.ForgetArmedPower();
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column]?.GetComponent<Shape>() is { Activated: "y" } s && s.PowerType is not ("static" or "hjar"))
                {
                    Game.BoardGravity.NoteArmedPowerOnBoard();
                    Game.Engine.Routines.Start(Vc, animateActivatedFruitBonus(row, column));
                }
    }

    /// <summary>Disarms the piece on the cell, then pulses it while no other animation takes its scale over.</summary>
    public IEnumerator animateActivatedFruitBonus(int row, int column)
    {
        var piece = Game.FruitsArray[row, column];
        if (piece?.GetComponent<Shape>() is not { } s) yield break;
        if (!string.IsNullOrEmpty(s.PowerType) && !string.IsNullOrEmpty(s.Color))
            s.Assign("n", s.PowerType, s.Color, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);

        // A piece that left the board (blasted, parked in its pool) or its cell is no longer this pulse's.
        bool LeftItsCell() => piece.IsDestroying || Game.FruitsArray[s.Row, s.Column] != piece;
        for (int pulse = 0; pulse < ArmedPulses && !LeftItsCell(); pulse++)
        {
            var before = piece.Transform.LocalScale;
            yield return ArmedPulseStep;
            if (LeftItsCell() || piece.Transform.LocalScale != before) yield break;
            foreach (var scale in PulseScales)
            {
                if (LeftItsCell()) yield break;
                piece.Transform.LocalScale = new Vector3(scale, scale, scale);
                yield return ArmedPulseStep;
            }
        }
    }
}
