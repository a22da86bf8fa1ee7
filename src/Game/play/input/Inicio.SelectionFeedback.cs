using System.Numerics;

namespace NukoFarm.Game.Play.Input;

// The two walks that release every selection on the board.
public sealed partial class TouchInput
{
    /// <summary>Releases every selection and reopens the input wherever a ringed piece stood.</summary>
    public void deselectAllFruits() => ReleaseAllSelections(reopenInput: true);

    /// <summary>The same walk without touching the touch state: a fired power keeps the board busy.</summary>
    public void deselectAllFruitsDoubleTAP() => ReleaseAllSelections(reopenInput: false);

    private void ReleaseAllSelections(bool reopenInput)
    {
        var vc = Game.ViewController;
        vc.ParkSelector(-100f, -100f);
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column] is not { } piece) continue;
                if (!HasSelectionRingName(piece.Name) || piece.GetComponent<Shape>()?.Color == "tierra") continue;
                if (Game.SenraFunc.is_3D_item(piece) == "y" || piece.ChildCount == 0) continue;
                var ring = piece.GetChild(0);
                if (ring.ActiveSelf) ring.SetActive(false);
                if (reopenInput) vc.SetTouchState(TouchState.None);
                piece.Transform.LocalScale = Vector3.One;
                isFruitSelected = "n";
            }
        vc.DestroyVersusHand();
    }

    /// <summary>The pieces that carry a selection ring are named "be…", "f…", "j…", "po…", "s…", or "b" with "m" third.</summary>
    public static bool HasSelectionRingName(string name) =>
        name.StartsWith("be", StringComparison.Ordinal) || name.StartsWith('f') || name.StartsWith('j')
        || name.StartsWith("po", StringComparison.Ordinal) || name.StartsWith('s')
        || (name.Length >= 3 && name[0] == 'b' && name[2] == 'm');
}
