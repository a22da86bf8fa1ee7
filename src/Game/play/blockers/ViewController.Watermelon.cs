using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The watermelon over 2 × 2 cells: four quarter pieces that open in three stages, the whole picture carried
// by the top-left quarter (A) with two part sprites per quarter, the wobble after a hit and the pulse of an
// open melon. Quarters: A (r, c), B (r − 1, c) below it, C (r, c + 1) right of it, D (r − 1, c + 1).
public sealed partial class ViewController
{
    public const string UpdatewMelonAName = "UpdatewMelonA";
    public const string AnimateMelonActivatedName = "animateMelonActivated";
    public const string MelonPartPrefix = "wMelonPart";

    private static readonly WaitSeconds MelonRedrawWait = new(0.2f);
    private static readonly WaitSeconds MelonMeasureWait = new(0.04f);
    private static readonly WaitSeconds MelonWobbleStep = new(0.005f);
    private static readonly WaitSeconds OneFrame = new(0.001f);
    private static readonly Vector2[] MelonWobble =
    {
        new(0.95f, 1.05f), new(0.85f, 1.1f), new(0.95f, 1.05f), new(1f, 1f), new(1.05f, 0.95f), new(1.1f, 0.85f),
        new(1.05f, 0.95f), new(1f, 1f), new(0.96f, 1.04f), new(0.9f, 1.1f), new(0.96f, 1.04f), new(1f, 1f),
        new(1.04f, 0.96f), new(1.08f, 0.99f), new(1.04f, 0.96f), new(1f, 1f),
    };

    // The part sprites of each quarter, in child order after the selection ring: C, D, B, A.
    private static readonly (char Quarter, Vector2 At)[] MelonParts =
    {
        ('C', new(0.16f, 0.17f)), ('C', new(0.16f, 0.17f)), ('D', new(0.16f, -0.17f)), ('D', new(0.16f, -0.17f)),
        ('B', new(-0.16f, -0.17f)), ('B', new(-0.16f, -0.17f)), ('A', new(-0.16f, 0.17f)), ('A', new(-0.16f, 0.17f)),
    };

    // Waiting picture updates, per melon, so that a hit cancels those of its own melon only.
    private readonly Dictionary<(int, int), List<Routine>> _melonRedraws = new();

    /// <summary>The eight part sprites of the whole picture, as children of the A template.</summary>
    private void AddMelonParts(SceneObject piece)
    {
        for (int i = 0; i < MelonParts.Length; i++)
        {
            var part = new SceneObject(MelonPartPrefix + i);
            part.SetParent(piece, keepWorld: false);
            part.Transform.LocalPosition = new Vector3(MelonParts[i].At, 0f);
            part.AddComponent(new Sprite { SpriteName = MelonPartPrefix + i, Size = PieceSize * (i % 2 == 0 ? 1f : 0.6f), SortingOrder = 1 + i % 2 });
        }
    }

    private static (int, int)[] MelonCells(int row, int column) =>
        new[] { (row, column), (row - 1, column), (row, column + 1), (row - 1, column + 1) };

    private bool MelonFilled(int row, int column) =>
        MelonCells(row, column).All(c => OnBoard(c.Item1, c.Item2) && Game.FruitsArray[c.Item1, c.Item2] is not null);

    private bool MelonOpen(int row, int column) =>
        QuarterAt(row, column) == "W_A0" && QuarterAt(row - 1, column) == "W_B0"
        && QuarterAt(row, column + 1) == "W_C0" && QuarterAt(row - 1, column + 1) == "W_D0";

    private string? QuarterAt(int row, int column) =>
        OnBoard(row, column) ? Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color : null;

    private static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    /// <summary>Redraws the part sprites of the melon whose A quarter is on the cell: "full" all whole, "zero" all open, else by the quarters.</summary>
    partial void melonColors(int row, int column, string stage)
    {
        if (!OnBoard(row, column) || Game.FruitsArray[row, column] is not { } a) return;
        string[] quarters = stage == "full"
            ? new[] { "W_A2", "W_B2", "W_C2", "W_D2" }
            : MelonFilled(row, column)
                ? MelonCells(row, column).Select(c => QuarterAt(c.Item1, c.Item2) ?? "").ToArray()
                : new[] { "", "", "", "" };
        if (stage == "zero") quarters = new[] { "W_A0", "W_B0", "W_C0", "W_D0" };
        for (int q = 0; q < 4; q++)
        {
            char letter = "ABCD"[q];
            string text = quarters[q];
            if (text.Length != 4 || !text.StartsWith("W_" + letter) || text[3] is not ('0' or '1' or '2')) continue;
            int shown = text[3] - '0';
            int first = letter switch { 'C' => 0, 'D' => 2, 'B' => 4, _ => 6 };
            SetMelonPart(a, first, shown >= 1);
            SetMelonPart(a, first + 1, shown == 2);
        }
    }

    private static void SetMelonPart(SceneObject a, int index, bool shown) => a.Find(MelonPartPrefix + index)?.SetActive(shown);

    /// <summary>A hit on a quarter: one stage down (whole to open at once on a mower's path), its entry clocked out, the picture updated.</summary>
    public void UpdatewMelon(int row, int column)
    {
        var s = Game.FruitsArray[row, column]?.GetComponent<Shape>();
        string? color = s?.Color;
        if (s is null || color is not { Length: 4 } || !color.StartsWith("W_") || color[3] is not ('0' or '1' or '2'))
        {
            ClockOutOfFruitsMakingMatches();
            return;
        }
        char letter = color[2];
        if (color[3] == '1') s.Assign("w", "none", "W_" + letter + "0", row, column, row, column, BottomRightY + CandySize.Y * row);
        else if (color[3] == '2')
        {
            // A cracked quarter on a mower's path keeps its mark: only the whole one spends it.
            bool mowed = Game.Utilities.mowerPassed[row, column] == "y";
            if (mowed) Game.Utilities.mowerPassed[row, column] = "n";
            s.Assign("w", "none", "W_" + letter + (mowed ? "0" : "1"), row, column, row, column, BottomRightY + CandySize.Y * row);
        }
        ClockOutOfFruitsMakingMatches();

        var (aRow, aColumn) = letter switch
        {
            'B' => (row + 1, column), 'C' => (row, column - 1), 'D' => (row + 1, column - 1), _ => (row, column),
        };
        if (MelonOpen(aRow, aColumn)) CancelMelonRedraws(aRow, aColumn);
        else explosionCompleted = true;
        var redraw = Game.Engine.Routines.Start(this, UpdatewMelonAName, UpdatewMelonA(new object[] { aRow, aColumn }));
        if (redraw.IsRunning)
        {
            if (!_melonRedraws.TryGetValue((aRow, aColumn), out var waiting)) _melonRedraws[(aRow, aColumn)] = waiting = new List<Routine>();
            waiting.RemoveAll(r => !r.IsRunning);
            waiting.Add(redraw);
        }
    }

    private void CancelMelonRedraws(int row, int column)
    {
        if (!_melonRedraws.Remove((row, column), out var waiting)) return;
        foreach (var routine in waiting) Game.Engine.Routines.Stop(routine);
    }

    /// <summary>{A row, A column}: the wobble and a redraw 0.2 s later, or, once all four quarters are open, the pulse.</summary>
    public IEnumerator UpdatewMelonA(object[] parms)
    {
        if (parms is not [int row, int column] || !MelonFilled(row, column)) yield break;
        if (MelonOpen(row, column))
        {
            Game.Engine.Routines.Start(this, AnimateMelonActivatedName, animateMelonActivated(new object[] { row, column }));
            melonColors(row, column, "n");
            yield break;
        }
        Game.Engine.Routines.Start(this, animateActivatedWaterMelon(row, column));
        yield return MelonRedrawWait;
        melonColors(row, column, "n");
    }

    /// <summary>The wobble of the melon picture after a hit; it gives way to a wobble or pulse already running.</summary>
    public IEnumerator animateActivatedWaterMelon(int row, int column)
    {
        if (!OnBoard(row, column) || Game.FruitsArray[row, column] is not { } a) yield break;
        var before = a.Transform.LocalScale;
        yield return MelonMeasureWait;
        if (!a.Exists || a.IsDestroying || a.Transform.LocalScale != before) yield break;
        foreach (var scale in MelonWobble)
        {
            if (!a.Exists || a.IsDestroying) yield break;
            a.Transform.LocalScale = new Vector3(scale, 1f);
            yield return MelonWobbleStep;
        }
    }

    /// <summary>{A row, A column}: the open melon boils and wobbles until the explosion stops it.</summary>
    public IEnumerator animateMelonActivated(object[] parms)
    {
        var vc2 = Game.ViewController2;
        vc2.stopMelonActivated = false;
        if (parms is not [int row, int column] || !OnBoard(row, column) || Game.FruitsArray[row, column] is not { } a) yield break;
        var boiling = Game.SoundManager.au_Boiling;
        boiling.Play();
        yield return MelonMeasureWait;
        while (a.Exists && !a.IsDestroying && !vc2.stopMelonActivated)
        {
            boiling.Stop();
            boiling.Play();
            for (int i = 0; i < MelonWobble.Length - 1; i++)
            {
                if (!a.Exists || a.IsDestroying) yield break;
                a.Transform.LocalScale = new Vector3(MelonWobble[i], 1f);
                yield return OneFrame;
            }
            if (a.Exists && !a.IsDestroying) a.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Whether a melon quarter is still on the board, found through its A quarter (rows 1–8, columns 0–7).</summary>
    partial void lookIfMelonsPresent()
    {
        var vc2 = Game.ViewController2;
        vc2.isMelonPresent = false;
        for (int row = 1; row < Constants.Rows && !vc2.isMelonPresent; row++)
            for (int column = 0; column < Constants.Columns - 1; column++)
                if (Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Activated == "w")
                {
                    vc2.isMelonPresent = true;
                    break;
                }
    }
}
