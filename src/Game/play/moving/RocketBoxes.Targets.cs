namespace NukoFarm.Game.Play.Moving;

// A ready rocket box caught in a run picks three targets, A, B and C, one after the other. Each rocket
// prefers a blocker worth a rocket, then a floor still to clear, then the cell under a bug, then any piece;
// a cell once picked is taken for every rocket until the marks are reset, so two boxes never share one.
public sealed partial class RocketBoxes
{
    private readonly int[] _targetA = { 9, 9 }, _targetB = { 9, 9 }, _targetC = { 9, 9 };

    /// <summary>Row and column of the three targets the last box chose; 9 for none.</summary>
    public int[] TargetA => _targetA;
    public int[] TargetB => _targetB;
    public int[] TargetC => _targetC;

    private const int RocketTargetDraws = 100;

    private static readonly HashSet<string> NeverRocketTargets = new(StringComparer.Ordinal)
        { "GhostFruit", "bug", "W_A0", "W_B0", "W_C0", "W_D0" };
    private static readonly HashSet<string> PowersNotWorthARocket = new(StringComparer.Ordinal)
        { "cherryBomb", "firecracker", "JokerRainbow", "QVFicha" };
    private static readonly HashSet<string> BlockerStatesWorthARocket = new(StringComparer.Ordinal)
        { "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "m", "w", "wf" };
    private static readonly HashSet<string> BombsWorthARocket = new(StringComparer.Ordinal) { "bomb50", "bomb25", "bomb00" };
    private static readonly HashSet<string> FloorsWorthARocket = new(StringComparer.Ordinal) { "sugar1", "sugar2", "sugar3", "miel1" };
    private static readonly HashSet<string> UncoveredMoons = UncoveredMoonKinds();

    /// <summary>
    /// Chooses the targets of the rocket box on (row, column): six digits, row and column of targets A, B and C,
    /// "99" for a rocket that found none. The text is kept in <c>coheteTargets</c> on the box's cell, where the
    /// box reads it when it fires.
    /// </summary>
    public string ChooseTargets(int row, int column)
    {
        _game.FruitsArray.is3CohetesInFinalChain = "y";
        _targetA[0] = _targetA[1] = _targetB[0] = _targetB[1] = _targetC[0] = _targetC[1] = 9;
        PickRocketTarget(_targetA);
        PickRocketTarget(_targetB);
        PickRocketTarget(_targetC);
        string targets = string.Concat(
            RocketDigits(_targetA), RocketDigits(_targetB), RocketDigits(_targetC));
        _game.Utilities.coheteTargets[row, column] = targets;
        return targets;
    }

    /// <summary>"y" when the cell holds a blocker worth a rocket: a layered piece, a bomb about to burst, a honey jar.</summary>
    public string WorthARocket(int row, int column) =>
        _game.FruitsArray[row, column]?.GetComponent<Shape>() is { } s && BlockerWorthARocket(s) ? "y" : "n";

    /// <summary>"y" when the cell's floor is a moon stone already uncovered.</summary>
    public string MoonUncovered(int row, int column) =>
        _game.Utilities.sugarKind[row, column] is { } kind && UncoveredMoons.Contains(kind) ? "y" : "n";

    private void PickRocketTarget(int[] target)
    {
        if (DrawRocketTarget(target, RocketDraw.Blocker)) return;
        if (DrawRocketTarget(target, RocketDraw.Floor)) return;
        if (ScanRocketTargets(target)) return;
        if (CellUnderABug(target)) return;
        DrawRocketTarget(target, RocketDraw.Anything);
    }

    private enum RocketDraw { Blocker, Floor, Anything }

    private bool DrawRocketTarget(int[] target, RocketDraw kind)
    {
        var random = _game.BoardDraws;
        for (int draw = 0; draw < RocketTargetDraws; draw++)
        {
            int c = random.Range(0, Constants.Columns);
            int r = random.Range(0, Constants.Rows);
            if (RocketCandidate(r, c) is not { } s) continue;
            bool worth = kind switch
            {
                RocketDraw.Blocker => NotARocketBox(s) && (s.Color is null || !PowersNotWorthARocket.Contains(s.Color)) && BlockerWorthARocket(s),
                RocketDraw.Floor => NotARocketBox(s) && FloorWorthARocket(r, c),
                _ => true,
            };
            if (worth)
            {
                TakeRocketTarget(target, r, c);
                return true;
            }
        }
        return false;
    }

    private static bool NotARocketBox(Shape s) => s.PowerType != "3cohetes" && s.Activated is not ("F2" or "F3");

    /// <summary>Every cell worth a rocket is taken on the way; the rocket keeps the last.</summary>
    private bool ScanRocketTargets(int[] target)
    {
        bool found = false;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (RocketCandidate(r, c) is { } s && (FloorWorthARocket(r, c) || BlockerWorthARocket(s)))
                {
                    TakeRocketTarget(target, r, c);
                    found = true;
                }
        return found;
    }

    private bool CellUnderABug(int[] target)
    {
        var u = _game.Utilities;
        for (int r = 1; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (u.tilesyn[r, c] != "y" || _game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color != "bug") continue;
                if (u.tilesyn[r - 1, c] != "y" || _game.FruitsArray[r - 1, c]?.GetComponent<Shape>() is not { } below) continue;
                if (below.Color is "GhostFruit" or "bug" || below.PowerType == "static" || u.isCoheteEnd[r - 1, c] == "y") continue;
                TakeRocketTarget(target, r - 1, c);
                return true;
            }
        return false;
    }

    /// <summary>The record of a tile cell's piece that any rocket may aim at and that no rocket has taken yet.</summary>
    private Shape? RocketCandidate(int row, int column)
    {
        var u = _game.Utilities;
        if (u.tilesyn[row, column] != "y" || u.isCoheteEnd[row, column] == "y") return null;
        if (_game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return null;
        if ((s.Color is not null && NeverRocketTargets.Contains(s.Color)) || s.PowerType == "static") return null;
        return s;
    }

    private static bool BlockerWorthARocket(Shape s) =>
        (s.Activated is not null && BlockerStatesWorthARocket.Contains(s.Activated))
        || (s.Color is not null && BombsWorthARocket.Contains(s.Color)) || s.PowerType == "hjar";

    private bool FloorWorthARocket(int row, int column)
    {
        var u = _game.Utilities;
        if (u.sugarKind[row, column] is { } kind && FloorsWorthARocket.Contains(kind)) return true;
        return u.sugarColor[row, column] == "moon" && MoonUncovered(row, column) == "n";
    }

    private void TakeRocketTarget(int[] target, int row, int column)
    {
        target[0] = row;
        target[1] = column;
        _game.Utilities.isCoheteEnd[row, column] = "y";
    }

    private static string RocketDigits(int[] target) => CellDigits[target[0] * 10 + target[1]];

    private static readonly string[] CellDigits = Enumerable.Range(0, 100).Select(n => n.ToString("00")).ToArray();

    // Uncovered moon stones: the plain and honey-lit kinds of letters A to R, the "m" kinds of A to H and the
    // "s" kinds of A and B.
    private static HashSet<string> UncoveredMoonKinds()
    {
        var kinds = new HashSet<string>(StringComparer.Ordinal) { "moonA0s", "moonB0s", "moonA0sh", "moonB0sh" };
        for (char letter = 'A'; letter <= 'R'; letter++)
        {
            kinds.Add($"moon{letter}0");
            kinds.Add($"moon{letter}0h");
            if (letter > 'H') continue;
            kinds.Add($"moon{letter}0m");
            kinds.Add($"moon{letter}0mh");
        }
        return kinds;
    }
}
