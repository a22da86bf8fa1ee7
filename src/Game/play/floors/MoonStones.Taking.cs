using NukoFarm.Game.Versus.Tester;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// Hits peel the grass off the stone pieces one layer at a time; at the end of a blast in a stone level
// every stone lying uncovered and free is taken and flies to its goal.
public sealed partial class MoonStones
{
    /// <summary>One hit on the cell's floor: a covered stone piece loses one grass layer (both under a mower's run).</summary>
    public void UpdateGrassMoon(int row, int column)
    {
        if (!Floor.OnBoard(row, column, nameof(UpdateGrassMoon))) return;
        if (!MoonShape.Names.TryGetValue(Game.Utilities.sugarKind[row, column], out var piece) || piece.Cover == 0) return;
        Floor.DestroySugar(row, column);
        if (piece.Cover == 1 || Game.Utilities.mowerPassed[row, column] == "y") LayUncovered(piece, row, column);
        else assignSugarMoon(row, column, MoonShape.OneLayerTemplate, piece.Shape.Name(piece.Letter, 1), 0f);
    }

    private void LayUncovered(MoonPieceName piece, int row, int column)
    {
        var shape = piece.Shape;
        int k = piece.Letter;
        if (shape.Horizontal) assignSugarMoonHorizontal(row, column, shape.UncoveredTemplate(k), shape.Name(k, 0), shape.Nudge(k));
        else assignSugarMoon(row, column, shape.UncoveredTemplate(k), shape.Name(k, 0), shape.Nudge(k));
    }

    /// <summary>Takes every stone whose pieces all lie uncovered and free, anchors from the bottom row up, each flying on its own.</summary>
    public void FindFreeMoons()
    {
        var kinds = Game.Utilities.sugarKind;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                // An anchor names the one shape its cell can start; one laid on a hole counts as uncovered.
                if (!MoonShape.Names.TryGetValue(kinds[row, column], out var anchor) || !anchor.IsAnchor) continue;
                if (anchor.Cover != 0 && Game.Utilities.tilesyn[row, column] == "y") continue;
                if (gnomeAnimated[row, column] == "n" && StoneIsFree(anchor.Shape, row, column)) TakeStone(anchor.Shape, row, column);
            }
    }

    // A cell the stone was laid over without a tile (off the board or a hole) can never be uncovered; it does not hold the stone back.
    private bool StoneIsFree(MoonShape shape, int row, int column)
    {
        var u = Game.Utilities;
        for (int k = 0; k < shape.Pieces; k++)
        {
            var (r, c) = shape.Cell(row, column, k);
            if (!OnBoard(r, c) || u.tilesyn[r, c] != "y") continue;
            if (u.sugarKind[r, c] != shape.Name(k, 0) || !CellIsFree(r, c)) return false;
        }
        return true;
    }

    // Only a basket or chocolate holds a stone back: locks, boxes and powers do not.
    private bool CellIsFree(int row, int column)
    {
        if (Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } standing) return true;
        return Game.Inicio.chocolateyn[row, column] != "y" && standing.Activated is not ("C1" or "C2" or "C3" or "C4");
    }

    private void TakeStone(MoonShape shape, int row, int column)
    {
        gnomeAnimated[row, column] = "y";
        for (int k = 0; k < shape.Pieces; k++)
        {
            var (r, c) = shape.Cell(row, column, k);
            if (OnBoard(r, c)) Floor.DestroySugar(r, c);
        }
        var flying = FlyingStone(shape, row, column);
        var vc = Game.ViewController;
        bool landscape = vc.orientacionSystem == "Landscape";
        bool second = vc.orderItems is "gnomesAndOrange" or "gnomesAndBflies";
        var image = second ? landscape ? vc.ordersItem2S : vc.ordersItem2 : landscape ? vc.ImageTargetS : vc.ImageTarget;
        StartStoneFlight(shape.Routine, [flying, image, second ? "second" : "alone"]);
        if (!(Game.TesterAtWork(TesterCondition.PanelOpen))) Game.SoundManager.au_sunMoonFound.Play();
    }

    private SceneObject? FlyingStone(MoonShape shape, int row, int column)
    {
        var copy = Floor.CopyFloor(Floor.Looks.Sugar, shape.FlyingTemplate, row, column);
        if (copy is not null) copy.Transform.Position += new Vector3(shape.FlyingOffset, 0f);
        return copy;
    }
}
