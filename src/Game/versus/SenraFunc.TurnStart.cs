using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the hand-over of a versus turn asks of the versus rules: whose powers may be touched, and the
// not-yours markers.
public sealed partial class SenraFunc
{
    /// <summary>"y" once the power markers show the side now to move.</summary>
    public string vsPowersDone = "n";

    /// <summary>
    /// May the side to move touch this power? Always outside versus games, and for pieces no side owns; in a
    /// versus game only its own side's.
    /// </summary>
    public string isPowerTouchable(SceneObject? piece)
    {
        if (piece?.GetComponent<Shape>() is not { } s) return "n";
        if (!IsVersusGame || s.PowerOwner == Owner.None) return "y";
        var mover = VC2.vsTurno == "opp" ? Owner.Opponent : Owner.Player;
        return YN(s.PowerOwner == mover);
    }

    /// <summary>The not-yours marker shows on the owned powers of the side not moving and hides on the mover's.</summary>
    public void versusPowers()
    {
        var mover = VC2.vsTurno == "opp" ? Owner.Opponent : Owner.Player;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (PieceAt(row, column) is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (s.PowerOwner == Owner.None || !ShapeKinds.IsOwnedPower(s.PowerType) || piece.ChildCount <= 2) continue;
                piece.GetChild(2).SetActive(s.PowerOwner != mover);
            }
        vsPowersDone = "y";
    }

    /// <summary>Empties both sides' versus goal panels: their order icons and check marks hidden, their counters blank.</summary>
    public void cleanVersusPanel()
    {
        foreach (var icon in versusOrderIcons) icon?.SetActive(false);
        foreach (var check in versusChecks) check?.SetActive(false);
        foreach (var counter in versusCounters)
            if (counter is not null) counter.Text = "";
    }

    /// <summary>The order icons, check marks and counters of both sides' versus goal panels, as the scene has them.</summary>
    public List<SceneObject?> versusOrderIcons = new(), versusChecks = new();
    public List<TextLabel?> versusCounters = new();
}
