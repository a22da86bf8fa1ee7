using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Hints;

/// <summary>
/// One step of the hint's timeline: the size of both hint pieces, the opacity of the piece to move, how far
/// both are nudged towards each other (in steps of 0.05), the opacity of the faded pair, and the wait after.
/// A value left out is not changed.
/// </summary>
public readonly record struct HintStep(float? Scale, float? Opacity, float? Nudge, float? PairOpacity, WaitSeconds Wait);

// The hint on the board: the piece to move and its target pulse, turn half-transparent and nudge towards each
// other, over and over, until the player touches the board. A pair hint also fades the two pieces the move
// completes; a power hint slides its pieces home at the end. At most one hint plays: ending it or starting
// another first gives every piece it changed its full size, its full opacity and its cell position back.
// Its routines run under Inicio, whose names the rest of the game stops them by.
public sealed class HintAnimation
{
    public const string AnimateSuggestionName = "animateSuggestion";
    public const string AnimateSuggestionPowerName = "animateSuggestionPower";

    private readonly NukoGame _game;

    public HintAnimation(NukoGame game) => _game = game;

    private NukoGame Game => _game;
    private int[] SuggestionFruit => _game.Inicio.SuggestionFruit;
    private int[] SuggestionRandom => _game.Inicio.SuggestionRandom;

    /// <summary>The cells of the piece to move and of its target when the hint began.</summary>
    public int rowSuggestion { get; private set; }
    public int ColumnSuggestion { get; private set; }
    public int rowSuggestion2 { get; private set; }
    public int ColumnSuggestion2 { get; private set; }
    /// <summary>The rest positions of the two hint pieces: their cells' positions; a re-layout writes them anew.</summary>
    public float fruitx { get; private set; }
    public float fruity { get; private set; }
    public float fruitz { get; private set; }
    public float fruit2x { get; private set; }
    public float fruit2y { get; private set; }
    public float fruit2z { get; private set; }
    /// <summary>The hint colour: the sprite colour of the piece to move when the hint began.</summary>
    public Rgba temp1 { get; private set; } = Rgba.White;

    /// <summary>A re-layout put the piece of this cell at <paramref name="at"/>: a hint cell's rest place goes with it.</summary>
    public void FollowPiece(int row, int column, Vector3 at)
    {
        if (row == rowSuggestion && column == ColumnSuggestion) (fruitx, fruity, fruitz) = (at.X, at.Y, at.Z);
        if (row == rowSuggestion2 && column == ColumnSuggestion2) (fruit2x, fruit2y, fruit2z) = (at.X, at.Y, at.Z);
    }

    private const float NudgeStep = 0.05f;
    private static readonly WaitSeconds HintSettle = new(0.05f);
    private static readonly WaitSeconds HintPause = new(0.5f);
    private static readonly WaitSeconds HintBeat = new(0.05f);
    private static readonly WaitSeconds HintNudgeBeat = new(0.025f);
    private static readonly WaitSeconds PowerHintSlide = new(0.3f);

    private static HintStep Grow(float scale, float? opacity = null) => new(scale, opacity, null, null, HintBeat);
    private static HintStep Nudge(float k) => new(null, null, k, null, HintNudgeBeat);
    private static HintStep Rest() => new(null, null, null, null, HintBeat);

    /// <summary>Out to the full step, back to rest and out again, 0.025 s a step.</summary>
    private static IEnumerable<HintStep> NudgeSwing() =>
        new[] { 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f, 0.75f, 1f }.Select(Nudge);

    /// <summary>Growing to 1.3 with the piece to move and the pair faded, then the nudge swing.</summary>
    private static IEnumerable<HintStep> GrowAndSwing() =>
        [Grow(1.05f, 0.7f), Grow(1.1f), Grow(1.15f), Grow(1.2f), Grow(1.25f), new(1.3f, null, 0.25f, 0.7f, HintNudgeBeat), .. NudgeSwing()];

    /// <summary>From the start to the first loop: 1.1 s.</summary>
    public static readonly IReadOnlyList<HintStep> HintOpening =
        [new(null, null, null, null, HintSettle), new(1f, null, 0.25f, null, HintPause), .. GrowAndSwing()];

    /// <summary>One loop, 1.35 s: shrinking back, at rest, growing, the nudge swing, a pause.</summary>
    public static readonly IReadOnlyList<HintStep> HintLoop =
    [
        new(1.2f, 1f, 0.75f, 1f, HintBeat), new(1.15f, null, 0.5f, null, HintBeat), new(1.1f, null, 0.5f, null, HintBeat),
        new(1.05f, null, 0.5f, null, HintBeat), new(1f, null, 0.25f, null, HintBeat),
        .. Enumerable.Repeat(Rest(), 9),
        .. GrowAndSwing(),
        Rest(), Rest(),
    ];

    // The pieces the playing hint has changed, put right when it ends or its cells name other pieces.
    private SceneObject? _hinted1, _hinted2, _hintedPairA, _hintedPairB;
    // The one hint that plays, started under its name.
    private Routine? _hint;

    /// <summary>Ends the hint that plays, if any, and puts every piece it changed right.</summary>
    public void StopSuggestion()
    {
        if (_hint is { IsRunning: true }) Game.Engine.Routines.Stop(_hint);
        _hint = null;
        PutRight(ref _hinted1);
        PutRight(ref _hinted2);
        PutRight(ref _hintedPairA);
        PutRight(ref _hintedPairB);
    }

    /// <summary>Whether a hint plays now.</summary>
    public bool IsSuggestionShown => _hint is { IsRunning: true };

    internal void StartPairHint(SceneObject? pairA, SceneObject? pairB)
    {
        StopSuggestion();
        _hint = Game.Engine.Routines.Start(Game.Inicio, AnimateSuggestionName, animateSuggestion([pairA, pairB]));
    }

    internal void StartPowerHint()
    {
        StopSuggestion();
        _hint = Game.Engine.Routines.Start(Game.Inicio, AnimateSuggestionPowerName, animateSuggestionPower());
    }

    /// <summary>The pair hint: <paramref name="parms"/> holds the two pieces of the pair, which fade with the piece to move.</summary>
    public IEnumerator animateSuggestion(SceneObject?[] parms) =>
        PlayHint(parms.Length > 0 ? parms[0] : null, parms.Length > 1 ? parms[1] : null, power: false);

    /// <summary>The power hint: the power and its partner pulse and nudge, and slide home at the end.</summary>
    public IEnumerator animateSuggestionPower() => PlayHint(null, null, power: true);

    private IEnumerator PlayHint(SceneObject? pairA, SceneObject? pairB, bool power)
    {
        if (OpponentsTurnWithoutHints()) yield break;
        if (HintPiece(SuggestionFruit) is not { } first || HintPiece(SuggestionRandom) is not { } second) yield break;

        var vc = Game.ViewController;
        (rowSuggestion, ColumnSuggestion, rowSuggestion2, ColumnSuggestion2) = (SuggestionFruit[0], SuggestionFruit[1], SuggestionRandom[0], SuggestionRandom[1]);
        var rest1 = vc.CellPosition(rowSuggestion, ColumnSuggestion);
        var rest2 = vc.CellPosition(rowSuggestion2, ColumnSuggestion2);
        (fruitx, fruity, fruitz, fruit2x, fruit2y, fruit2z) = (rest1.X, rest1.Y, rest1.Z, rest2.X, rest2.Y, rest2.Z);
        float stepX = Towards(rest1.X, rest2.X), stepY = Towards(rest1.Y, rest2.Y);
        temp1 = first.GetComponent<Sprite>()?.Color ?? Rgba.White;
        _hinted1 = first;
        _hinted2 = second;
        _hintedPairA = pairA;
        _hintedPairB = pairB;

        for (int i = 0; i < HintOpening.Count; i++)
            if (PlayStep(HintOpening[i], pairA, pairB, stepX, stepY) is { } wait) yield return wait;
        do
        {
            for (int i = 0; i < HintLoop.Count; i++)
                if (PlayStep(HintLoop[i], pairA, pairB, stepX, stepY) is { } wait) yield return wait;
        } while (HintPiece(SuggestionFruit) is not null && HintPiece(SuggestionRandom) is not null
            && vc.state == TouchState.None && (power || !Game.TesterAtWork(TesterCondition.PanelOpen)));

        if (power) EndPowerHint();
        else EndPairHint(pairA, pairB);
    }

    /// <summary>
    /// One step on the pieces standing in the hint cells now, each acted on only while present and while the
    /// player touches nothing; the wait is kept only while both are present and nothing is touched.
    /// </summary>
    private WaitSeconds? PlayStep(in HintStep step, SceneObject? pairA, SceneObject? pairB, float stepX, float stepY)
    {
        // A touch ends the hint at this step; the pieces are left to the touch until the end.
        if (Game.ViewController.state != TouchState.None) return null;
        var first = Follow(ref _hinted1, HintPiece(SuggestionFruit));
        var second = Follow(ref _hinted2, HintPiece(SuggestionRandom));
        if (step.Scale is { } scale)
        {
            SetHintScale(first, scale);
            SetHintScale(second, scale);
        }
        if (step.Opacity is { } opacity) SetHintOpacity(first, opacity);
        if (step.Nudge is { } k && first is not null && second is not null)
        {
            first.Transform.Position = new Vector3(fruitx + k * stepX, fruity + k * stepY, fruitz);
            second.Transform.Position = new Vector3(fruit2x - k * stepX, fruit2y - k * stepY, fruit2z);
        }
        if (step.PairOpacity is { } pairOpacity)
        {
            SetHintOpacity(pairA, pairOpacity);
            SetHintOpacity(pairB, pairOpacity);
        }
        return first is not null && second is not null ? step.Wait : null;
    }

    /// <summary>
    /// The pair hint's end: full size but for the selected piece, full opacity, for the pieces in the hint
    /// cells and any the hint changed before; the touch puts the pieces back on their cells.
    /// </summary>
    private void EndPairHint(SceneObject? pairA, SceneObject? pairB)
    {
        var selected = Game.ViewController.fruitTouchedFirst;
        var first = HintPiece(SuggestionFruit);
        var second = HintPiece(SuggestionRandom);
        foreach (var piece in (ReadOnlySpan<SceneObject?>)[first, second, _hinted1, _hinted2])
            if (piece != selected) SetHintScale(piece, 1f);
        foreach (var piece in (ReadOnlySpan<SceneObject?>)[first, _hinted1, pairA, pairB])
            SetHintOpacity(piece, 1f);
        _hinted1 = _hinted2 = _hintedPairA = _hintedPairB = null;
    }

    /// <summary>The power hint's end: full size and opacity, and both pieces slide to their rest positions in 0.3 s.</summary>
    private void EndPowerHint()
    {
        var first = HintPiece(SuggestionFruit);
        var second = HintPiece(SuggestionRandom);
        foreach (var piece in (ReadOnlySpan<SceneObject?>)[first, second, _hinted1, _hinted2])
            SetHintScale(piece, 1f);
        SetHintOpacity(first, 1f);
        SetHintOpacity(_hinted1, 1f);
        var routines = Game.Engine.Routines;
        if (first is not null) routines.Start(Game.Inicio, Game.Inicio.MoveOverSeconds(PowerHintSlide.Seconds, fruitx, fruity, fruitz, first));
        if (second is not null) routines.Start(Game.Inicio, Game.Inicio.MoveOverSeconds(PowerHintSlide.Seconds, fruit2x, fruit2y, fruit2z, second));
        _hinted1 = _hinted2 = _hintedPairA = _hintedPairB = null;
    }

    /// <summary>
    /// In a versus game only the side at the device gets hints: none on the computer's or the online
    /// opponent's turn, both sides when two play on one device.
    /// </summary>
    private bool OpponentsTurnWithoutHints() =>
        Game.ViewController.targetStyle == "versus" && Game.SenraFunc.vsMode != "friendDevice" && Game.ViewController2.vsTurno == "opp";

    /// <summary>The piece standing in a hint cell, or null.</summary>
    private SceneObject? HintPiece(int[] cell) =>
        cell is { Length: >= 2 } && Inicio.OnBoard(cell[0], cell[1]) && Game.FruitsArray[cell[0], cell[1]] is { IsDestroying: false } piece ? piece : null;

    /// <summary>The hint now acts on <paramref name="now"/>; a piece it acted on before in that place is put right first.</summary>
    private SceneObject? Follow(ref SceneObject? acted, SceneObject? now)
    {
        if (acted is not null && acted != now) PutRight(ref acted);
        if (now is not null) acted = now;
        return now;
    }

    /// <summary>A piece the hint changed gets its full size (the selected piece keeps its own), full opacity and its cell position.</summary>
    private void PutRight(ref SceneObject? piece)
    {
        var p = piece;
        piece = null;
        if (p is not { IsDestroying: false }) return;
        var vc = Game.ViewController;
        if (p != vc.fruitTouchedFirst) p.Transform.LocalScale = Vector3.One;
        SetHintOpacity(p, 1f);
        if (p.GetComponent<Shape>() is { } s && Inicio.OnBoard(s.Row, s.Column) && Game.FruitsArray[s.Row, s.Column] == p)
            p.Transform.Position = vc.CellPosition(s.Row, s.Column);
    }

    private static float Towards(float from, float to) => from > to ? -NudgeStep : from < to ? NudgeStep : 0f;

    private static void SetHintScale(SceneObject? piece, float scale)
    {
        if (piece is { IsDestroying: false }) piece.Transform.LocalScale = new Vector3(scale);
    }

    private void SetHintOpacity(SceneObject? piece, float alpha)
    {
        if (piece is { IsDestroying: false } && piece.GetComponent<Sprite>() is { } sprite)
            sprite.Color = new Rgba(temp1.R, temp1.G, temp1.B, alpha);
    }
}
