using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// The watermelon over 2 × 2 cells: four quarter pieces that open in three stages, the whole picture carried
// by the top-left quarter (A) with two part sprites per quarter, the wobble after a hit and the pulse of an
// open melon. Quarters: A (r, c), B (r − 1, c) below it, C (r, c + 1) right of it, D (r − 1, c + 1).
// Its routines are started under the view controller, whose names the rest of the game stops them by.
public sealed partial class Watermelon
{
    public Watermelon(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>Ends the open melons' pulses at their next cycle; raised by an explosion, lowered by a new pulse.</summary>
    public bool stopMelonActivated { get; private set; }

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

    private static readonly string[] MelonPartNames = Enumerable.Range(0, MelonParts.Length).Select(i => MelonPartPrefix + i).ToArray();
    private const string MelonQuarterLetters = "ABCD";
    // "W_A0" … "W_D2": a quarter's kind by its letter's place and its stage.
    private static readonly string[][] MelonQuarterKinds =
        MelonQuarterLetters.Select(letter => new[] { "W_" + letter + "0", "W_" + letter + "1", "W_" + letter + "2" }).ToArray();
    private static readonly string[] WholeMelon = { "W_A2", "W_B2", "W_C2", "W_D2" };
    private static readonly string[] OpenMelon = { "W_A0", "W_B0", "W_C0", "W_D0" };

    // Waiting picture updates, so that a hit cancels those of its own melon only.
    private readonly List<MelonRedrawRun> _melonRedraws = new();

    /// <summary>The eight part sprites of the whole picture, as children of the A template.</summary>
    internal void AddMelonParts(SceneObject piece)
    {
        for (int i = 0; i < MelonParts.Length; i++)
        {
            var part = new SceneObject(MelonPartNames[i]);
            part.SetParent(piece, keepWorld: false);
            part.Transform.LocalPosition = new Vector3(MelonParts[i].At, 0f);
            part.AddComponent(new Sprite { SpriteName = MelonPartNames[i], Size = ViewController.PieceSize * (i % 2 == 0 ? 1f : 0.6f), SortingOrder = 1 + i % 2 });
        }
    }

    private static (int, int)[] MelonCells(int row, int column) =>
        new[] { (row, column), (row - 1, column), (row, column + 1), (row - 1, column + 1) };

    private bool MelonFilled(int row, int column) =>
        Filled(row, column) && Filled(row - 1, column) && Filled(row, column + 1) && Filled(row - 1, column + 1);

    private bool Filled(int row, int column) => OnBoard(row, column) && Game.FruitsArray[row, column] is not null;

    private bool MelonOpen(int row, int column) =>
        QuarterAt(row, column) == "W_A0" && QuarterAt(row - 1, column) == "W_B0"
        && QuarterAt(row, column + 1) == "W_C0" && QuarterAt(row - 1, column + 1) == "W_D0";

    private string? QuarterAt(int row, int column) =>
        OnBoard(row, column) ? Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color : null;

    private static bool OnBoard(int row, int column) => ViewController.OnBoard(row, column);

    /// <summary>Redraws the part sprites of the melon whose A quarter is on the cell: "full" all whole, "zero" all open, else by the quarters.</summary>
    public void melonColors(int row, int column, string stage)
    {
        if (!OnBoard(row, column) || Game.FruitsArray[row, column] is not { } a) return;
        bool filled = MelonFilled(row, column);
        for (int q = 0; q < 4; q++)
        {
            char letter = MelonQuarterLetters[q];
            string text = stage == "zero" ? OpenMelon[q] : stage == "full" ? WholeMelon[q] : filled ? QuarterOf(row, column, q) ?? "" : "";
            if (text.Length != 4 || text[0] != 'W' || text[1] != '_' || text[2] != letter || text[3] is not ('0' or '1' or '2')) continue;
            int shown = text[3] - '0';
            int first = letter switch { 'C' => 0, 'D' => 2, 'B' => 4, _ => 6 };
            SetMelonPart(a, first, shown >= 1);
            SetMelonPart(a, first + 1, shown == 2);
        }
    }

    // Quarter q of the melon whose A quarter is on the cell, in the order A, B, C, D.
    private string? QuarterOf(int row, int column, int q) => q switch
    {
        0 => QuarterAt(row, column), 1 => QuarterAt(row - 1, column), 2 => QuarterAt(row, column + 1), _ => QuarterAt(row - 1, column + 1),
    };

    private static void SetMelonPart(SceneObject a, int index, bool shown) => Soil.ChildNamed(a, MelonPartNames[index])?.SetActive(shown);

    /// <summary>A hit on a quarter: one stage down (whole to open at once on a mower's path), its entry clocked out, the picture updated.</summary>
    public void UpdatewMelon(int row, int column)
    {
        var s = Game.FruitsArray[row, column]?.GetComponent<Shape>();
        string? color = s?.Color;
        if (s is null || color is not { Length: 4 } || !color.StartsWith("W_") || color[3] is not ('0' or '1' or '2'))
        {
            Vc.ClockOutOfFruitsMakingMatches();
            return;
        }
        char letter = color[2];
        int place = MelonQuarterLetters.IndexOf(letter);
        if (color[3] == '1') s.Assign("w", "none", QuarterKind(place, letter, 0), row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
        else if (color[3] == '2')
        {
            // A cracked quarter on a mower's path keeps its mark: only the whole one spends it.
            bool mowed = Game.Utilities.mowerPassed[row, column] == "y";
            if (mowed) Game.Utilities.mowerPassed[row, column] = "n";
            s.Assign("w", "none", QuarterKind(place, letter, mowed ? 0 : 1), row, column, row, column, Vc.BottomRightY + Vc.CandySize.Y * row);
        }
        Vc.ClockOutOfFruitsMakingMatches();

        var (aRow, aColumn) = letter switch
        {
            'B' => (row + 1, column), 'C' => (row, column - 1), 'D' => (row + 1, column - 1), _ => (row, column),
        };
        if (MelonOpen(aRow, aColumn)) CancelMelonRedraws(aRow, aColumn);
        else Game.MoveResolution.NoteExplosionDone();
        var redraw = TakeMelonRedraw(aRow, aColumn);
        if (!Vc.StartRun(UpdatewMelonAName, redraw).IsRunning) return;
        // A redraw whose routine was stopped from outside never ended: it goes back before the list takes another.
        for (int i = _melonRedraws.Count - 1; i >= 0; i--)
            if (_melonRedraws[i].LastRoutine is not { IsRunning: true }) _melonRedraws[i].Drop();
        _melonRedraws.Add(redraw);
    }

    private static string QuarterKind(int place, char letter, int stage) =>
        place >= 0 ? MelonQuarterKinds[place][stage] : "W_" + letter + (char)('0' + stage);

    private void CancelMelonRedraws(int row, int column)
    {
        for (int i = _melonRedraws.Count - 1; i >= 0; i--)
        {
            if (i >= _melonRedraws.Count || !_melonRedraws[i].Of(row, column)) continue;
            var redraw = _melonRedraws[i];
            if (redraw.LastRoutine is { } routine) Game.Engine.Routines.Stop(routine);
            redraw.Drop();
        }
    }

    /// <summary>{A row, A column}: the wobble and a redraw 0.2 s later, or, once all four quarters are open, the pulse.</summary>
    public IEnumerator UpdatewMelonA(object[] parms) =>
        parms is [int row, int column] ? TakeMelonRedraw(row, column) : Array.Empty<object>().GetEnumerator();

    /// <summary>The wobble of the melon picture after a hit; it gives way to a wobble or pulse already running.</summary>
    public IEnumerator animateActivatedWaterMelon(int row, int column) =>
        (_spareMelonWobbles.Count > 0 ? _spareMelonWobbles.Pop() : new MelonWobbleRun(this)).Set(row, column);

    private readonly Stack<MelonRedrawRun> _spareMelonRedraws = new();
    private readonly Stack<MelonWobbleRun> _spareMelonWobbles = new();

    private MelonRedrawRun TakeMelonRedraw(int row, int column) =>
        (_spareMelonRedraws.Count > 0 ? _spareMelonRedraws.Pop() : new MelonRedrawRun(this)).Set(row, column);

    private sealed class MelonRedrawRun : ViewController.SpareRun
    {
        private readonly Watermelon _melon;
        private int _row, _column;
        private bool _waited;

        public MelonRedrawRun(Watermelon melon) => _melon = melon;

        public MelonRedrawRun Set(int row, int column)
        {
            (_row, _column, _waited) = (row, column, false);
            Renew();
            return this;
        }

        public bool Of(int row, int column) => _row == row && _column == column;

        protected override void Ended()
        {
            _melon._melonRedraws.Remove(this);
            _melon._spareMelonRedraws.Push(this);
        }

        protected override bool Step()
        {
            var melon = _melon;
            if (_waited)
            {
                melon.melonColors(_row, _column, "n");
                return false;
            }
            if (!melon.MelonFilled(_row, _column)) return false;
            if (melon.MelonOpen(_row, _column))
            {
                melon.Game.Engine.Routines.Start(melon.Vc, AnimateMelonActivatedName, melon.animateMelonActivated(new object[] { _row, _column }));
                melon.melonColors(_row, _column, "n");
                return false;
            }
            melon.Vc.StartRun(null, melon.animateActivatedWaterMelon(_row, _column));
            _waited = true;
            Current = MelonRedrawWait;
            return true;
        }
    }

    private sealed class MelonWobbleRun : ViewController.SpareRun
    {
        private readonly Watermelon _melon;
        private int _row, _column, _next;
        private SceneObject? _piece;
        private Vector3 _before;

        public MelonWobbleRun(Watermelon melon) => _melon = melon;

        public MelonWobbleRun Set(int row, int column)
        {
            (_row, _column, _next) = (row, column, -1);
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _piece = null;
            _melon._spareMelonWobbles.Push(this);
        }

        protected override bool Step()
        {
            if (_next < 0)
            {
                if (_piece is null)
                {
                    if (!OnBoard(_row, _column) || _melon.Game.FruitsArray[_row, _column] is not { } a) return false;
                    _piece = a;
                    _before = a.Transform.LocalScale;
                    Current = MelonMeasureWait;
                    return true;
                }
                if (!_piece.Exists || _piece.IsDestroying || _piece.Transform.LocalScale != _before) return false;
                _next = 0;
            }
            if (_next >= MelonWobble.Length || !_piece!.Exists || _piece.IsDestroying) return false;
            _piece.Transform.LocalScale = new Vector3(MelonWobble[_next++], 1f);
            Current = MelonWobbleStep;
            return true;
        }
    }

    /// <summary>{A row, A column}: the open melon boils and wobbles until the explosion stops it.</summary>
    public IEnumerator animateMelonActivated(object[] parms)
    {
        stopMelonActivated = false;
        if (parms is not [int row, int column] || !OnBoard(row, column) || Game.FruitsArray[row, column] is not { } a) yield break;
        var boiling = Game.SoundManager.au_Boiling;
        boiling.Play();
        yield return MelonMeasureWait;
        while (a.Exists && !a.IsDestroying && !stopMelonActivated)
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
    public void lookIfMelonsPresent()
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
