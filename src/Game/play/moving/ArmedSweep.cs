using System.Runtime.CompilerServices;
using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// One scan over the board between the steps of a move: it tells resolution whether armed powers wait to
/// fire and pulses them (in versus, a power of the side that is not moving is disarmed instead), clears stale
/// states of bugs and fixed pieces, rebuilds the chocolate grid, counts the water bombs and, on the first step
/// of a move once their countdown has run out, steps them down. The pulses run under the view controller.
/// </summary>
public sealed class ArmedSweep
{
    private readonly NukoGame _game;

    public ArmedSweep(NukoGame game) => _game = game;

    private NukoGame Game => _game;

    public void Sweep()
    {
        var vc = Game.ViewController;
        var board = Game.FruitsArray;
        var inicio = Game.Inicio;
        var chocolate = inicio.chocolateyn;
        var bombs = Game.WaterBombs;
        bombs.StartCount();
        Game.BoardGravity.ForgetArmedPower();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                var piece = board[row, column];
                if (piece is null || board.Cells.ShapeAt(row, column) is not { } s)
                {
                    SetMark(chocolate, row, column, "n");
                    continue;
                }
                var colour = s.Color;
                var kind = board.Cells.UsesMasks ? SweepKindAt(board.Cells, row, column, colour) : SweepKindOf(colour);
                if ((kind & SweepKind.WaterBomb) != 0)
                    bombs.CountFound();
                // A plain fruit at rest, the same "none" and "n" text objects, has no stale state and is not armed.
                bool plain = ReferenceEquals(s.PowerType, "none") && ReferenceEquals(s.Activated, "n");
                if (!plain && Is(s.PowerType, "LadyBug1", "LadyBugIsGone", "static") && !string.IsNullOrEmpty(s.Color))
                    s.Assign("n", s.PowerType!, s.Color, row, column, row, column, s.PosY);
                if (!plain && s.Activated == "y" && s.Color != "Block" && !Is(s.PowerType, "LadyBug1", "LadyBugIsGone"))
                {
                    if (PowerOfSideNotMoving(piece!, s, row, column))
                        s.Assign("n", s.PowerType!, s.Color!, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
                    else
                    {
                        Game.BoardGravity.NoteArmedPowerOnBoard();
                        Game.Engine.Routines.Start(vc, ViewController.AnimateActivatedFruitName, vc.animateActivatedFruit(row, column));
                    }
                }
                if (!ReferenceEquals(s.Color, colour)) kind = SweepKindOf(s.Color);
                if ((kind & SweepKind.MowerReady) != 0) Game.BoardGravity.NoteArmedPowerOnBoard();
                SetMark(chocolate, row, column, (kind & SweepKind.Chocolate) != 0 ? "y" : "n");
                if (bombs.Countdown < 1 && bombs.InLevel == "y" && Game.Utilities.firstTimeMatching == "y")
                    bombs.StepDown(row, column);
            }
        if (bombs.WentOff == "y") bombs.RewindCountdown();
        if (vc.nivel == 76 || (vc.nivel == 34 && (vc.glimRow_On == "y" || vc.pardolo_On == "y"))) bombs.MarkInLevel();
    }

    // The sweep runs between every two steps and mostly finds every mark as it was: a read costs less than a write.
    private static void SetMark(string[,] grid, int row, int column, string value)
    {
        if (!ReferenceEquals(grid[row, column], value)) grid[row, column] = value;
    }

    [Flags]
    private enum SweepKind : byte { None = 0, Known = 1, WaterBomb = 2, MowerReady = 4, Chocolate = 8 }

    // The sweep runs between every two steps of a move over all 81 cells, mostly meeting the same few colour
    // texts: what it asks of a text is kept, matched by reference.
    private readonly (string? Colour, SweepKind Kind)[] _sweepKinds = new (string?, SweepKind)[64];

    // The cell view numbers every colour text: by that number the answer costs one array read.
    private readonly SweepKind[] _sweepKindsByNumber = new SweepKind[byte.MaxValue + 1];

    private SweepKind SweepKindAt(BoardCells cells, int row, int column, string? colour)
    {
        ref var known = ref _sweepKindsByNumber[cells.ColourAt(row, column)];
        if (known == SweepKind.None) known = SweepKindOf(colour);
        return known;
    }

    private SweepKind SweepKindOf(string? colour)
    {
        if (colour is null) return SweepKind.None;
        ref var recent = ref _sweepKinds[RuntimeHelpers.GetHashCode(colour) & (_sweepKinds.Length - 1)];
        if (ReferenceEquals(recent.Colour, colour)) return recent.Kind;
        var kind = SweepKind.Known;
        if (WaterBombs.IsWaterBomb(colour)) kind |= SweepKind.WaterBomb;
        if (Is(colour, "HzMowerReady14", "VtMowerReady14")) kind |= SweepKind.MowerReady;
        if (Is(colour, "Chocolate", "ChocolateF")) kind |= SweepKind.Chocolate;
        recent = (colour, kind);
        return kind;
    }

    /// <summary>In versus: an owned power showing its side mark that belongs to the side not moving.</summary>
    private bool PowerOfSideNotMoving(Platform.Scene.SceneObject piece, Shape s, int row, int column)
    {
        if (Game.ViewController.targetStyle != "versus" || Game.SenraFunc.isItemPowerVs(row, column) != "y" || !SenraFunc.NotYoursMarkerShown(piece)) return false;
        var moving = Game.ViewController2.vsTurno;
        return (moving == "opp" && s.PowerOwner == Owner.Player) || (moving == "player" && s.PowerOwner == Owner.Opponent);
    }
}
