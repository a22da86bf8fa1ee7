/*
 * Recomputes world positions from the board origin and leaves the grid arrays as they are.
 * FruitsInPositionAfterRotate is the entry and only reads the origin and the orientation, so both
 * must hold their new values before it runs. It hands over to CharacterCirclesAfterTurn, which
 * moves circles and hides models through CircleHome. Null or destroyed scene objects are skipped
 * throughout.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// After a screen fit moved the board origin: every piece, tile, floor piece and portal back on its cell, the
// hint's rest places with them, and the row heights read again.
public sealed partial class Inicio
{
    /// <summary>The melon's three quarters are drawn from a corner: they stand this far right and down of the cell.</summary>
    public static readonly Vector2 MelonQuarterOffset = new(0.31f, -0.34f);

    public void FruitsInPositionAfterRotate()
    {
        var vc = Game.ViewController;
        var origin = vc.BottomRight;
        var tiles = Game.TilesManager.tiles;
        var floors = Game.SugarManager;
        bool placed = false;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.FruitsArray[row, column] is { IsDestroyed: false } piece && piece.GetComponent<Shape>() is { } shape)
                {
                    // The piece goes to the cell its Shape names, while the hint checks below
                    // compare the array indices, so the two must agree.
                    var at = vc.CellPosition(shape.Row, shape.Column);
                    // The offset is added before the hint coordinates are stored, so a hinted
                    // quarter rests where it is drawn: a cell at (1, 2) gives (1.31, 1.66).
                    if (shape.Color is "W_A0" or "W_A1" or "W_A2") at += new Vector3(MelonQuarterOffset, 0f);
                    piece.Transform.Position = at;
                    placed = true;
                    if (row == rowSuggestion && column == ColumnSuggestion) (fruitx, fruity, fruitz) = (at.X, at.Y, at.Z);
                    if (row == rowSuggestion2 && column == ColumnSuggestion2) (fruit2x, fruit2y, fruit2z) = (at.X, at.Y, at.Z);
                }
                // The origin is the centre of row 0, column 0; row 2, column 3 lies three candy
                // widths right of it and two candy heights up.
                var cell = new Vector3(origin.X + Constants.CandySize.X * column, origin.Y + Constants.CandySize.Y * row, origin.Z);
                Place(tiles?[row, column], cell);
                Place(floors.sugar?[row, column], cell);
                Place(floors.portal?[row, column], cell);
            }
        rotationDetected = "n";
        vc.findYpositions();
        Game.TilesManager.findRow_Y_values_Rotate();
        // With no live piece placed there is no board in play, and the circles and leaf strips
        // stay untouched.
        if (placed && Game.SenraFunc.canNukoShowUp(vc.nivel) == "y") CharacterCirclesAfterTurn(vc);
    }

    /// <summary>The character circles of the new orientation back at their home x, the other orientation's models put away.</summary>
    private void CharacterCirclesAfterTurn(ViewController vc)
    {
        var vc2 = Game.ViewController2;
        bool versus = vc.targetStyle == "versus";
        bool landscape = vc.orientacionSystem == "Landscape";
        if (landscape)
        {
            CircleHome(vc, vc2.NukoFarmCircle, vc2.NukoFarmCircle_X, null, vc2.Vroid_Port);
            if (versus) CircleHome(vc, vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs, null, vc2.Vroid_PortVs);
        }
        else
        {
            // Portrait takes its height from another circle; if that one is null, y is null and
            // HomeX keeps the circle's own height.
            float? y = versus ? vc2.NukoFarmCircleVsPt?.Transform.Position.Y : circleVsPlayerPt?.Transform.Position.Y;
            CircleHome(vc, vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt, y, vc2.Vroid_Lnd);
            if (versus) CircleHome(vc, vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt, null, vc2.Vroid_LndVs);
        }
        // Portrait and tablets hide both strips.
        foreach (var leaves in new[] { PanelHojasLeft, PanelHojasRight })
            if (leaves is { IsDestroyed: false }) leaves.SetActive(landscape && !isTablet);
    }

    private void CircleHome(ViewController vc, SceneObject? circle, float x, float? y, SceneObject? otherModel)
    {
        HomeX(circle, x, y);
        // Runs even when the circle is missing, and twice per turn in a versus game.
        Game.SenraFunc.reStartNukoRotate(vc.nivel);
        PutAway(otherModel);
    }

    private static void HomeX(SceneObject? circle, float x, float? y)
    {
        if (circle is not { IsDestroyed: false }) return;
        var p = circle.Transform.Position;
        circle.Transform.Position = new Vector3(x, y ?? p.Y, p.Z);
    }

    private static void PutAway(SceneObject? model)
    {
        if (model is not { IsDestroyed: false }) return;
        model.SetActive(false);
        if (model.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    private static void Place(SceneObject? o, Vector3 at)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = at;
    }
}
