using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the hand-over of a versus turn asks of the versus rules: whose powers may be touched, the not-yours
// markers and a power of the side to move already standing in a line of its colour.
public sealed partial class SenraFunc
{
    /// <summary>"y" once the power markers show the side now to move.</summary>
    public string vsPowersDone = "n";
    /// <summary>Where the power-match text pops up: the cell of the power found in a line.</summary>
    public float textpwMatchPos_x, textpwMatchPos_y, textpwMatchPos_z;

    private static readonly string[] StripedOrPotion = ["striped", "stripedV", "potion"];
    private static readonly WaitSeconds BlinkStep = new(0.1f);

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

    /// <summary>
    /// Marks anew each touchable striped fruit or potion of the side to move that stands in a line of three
    /// or more of its colour, along its row or its column; "y" when it marked one. The text position is the
    /// last one marked.
    /// </summary>
    public string stripOrPotionMatchVs()
    {
        U.stripOrPotionMatchVs = Utilities.NewGrid("n");
        bool marked = false;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (PieceAt(row, column) is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (!StripedOrPotion.Contains(s.PowerType) || isPowerTouchable(piece) != "y" || !IsTile(row, column)) continue;
                if (RunThrough(row, column, s.Color, 0, 1) < 3 && RunThrough(row, column, s.Color, 1, 0) < 3) continue;
                U.stripOrPotionMatchVs[row, column] = "y";
                var at = piece.Transform.Position;
                (textpwMatchPos_x, textpwMatchPos_y, textpwMatchPos_z) = (at.X, at.Y, at.Z);
                marked = true;
            }
        return YN(marked);
    }

    /// <summary>The length of the run of <paramref name="colour"/> along one line through the cell.</summary>
    private int RunThrough(int row, int column, string? colour, int dr, int dc)
    {
        int length = 1;
        for (int k = 1; SameColourAt(row + dr * k, column + dc * k, colour); k++) length++;
        for (int k = 1; SameColourAt(row - dr * k, column - dc * k, colour); k++) length++;
        return length;
    }

    private bool SameColourAt(int row, int column, string? colour) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns && IsTile(row, column)
        && colour is not null && ShapeAt(row, column)?.Color == colour;

    /// <summary>The powers marked by <see cref="stripOrPotionMatchVs"/> blink: opacity 1, 0, 1, 0, 1 in steps of 0.1 s.</summary>
    public IEnumerator strpOrPotMatchVsAnim1()
    {
        foreach (var alpha in new[] { 1f, 0f, 1f, 0f, 1f })
        {
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                    if (U.stripOrPotionMatchVs[row, column] == "y" && PieceAt(row, column) is { Exists: true } piece)
                        VC.SetPieceOpacity(piece, alpha);
            yield return BlinkStep;
        }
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
