using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// Rocket boxes are built up in three stages: a hit on an "F3" or "F2" box steps it up instead of removing it,
/// and a ready box ("F1", power "3cohetes") taken by a run sends three rockets to the targets it chose.
/// Each rocket climbs to the top row, loops and dives onto its target, leaving smoke; the blast waits for the
/// first rocket's timer before it removes the step's pieces. The rockets' routines run under ViewController2,
/// whose flags of the blast's effects they raise.
/// </summary>
public sealed partial class RocketBoxes
{
    private readonly NukoGame _game;

    public RocketBoxes(NukoGame game) => _game = game;

    private ViewController2 Vc2 => _game.ViewController2;
    public const string Labels = "ABC";
    private const float RocketLegSeconds = 0.7f, RocketDoneAfterDive = 1.3f, RocketLifetime = 1.8f;
    private static readonly WaitSeconds SmokeFadeStep = new(0.05f);
    private static readonly WaitSeconds LoopStepWait = new(0.01f);
    private static readonly float[] SmokeFade = { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.2f };

    /// <summary>
    /// A rocket box of the template's colour and stage on the cell: 0–6 ready ("F1", power "3cohetes"),
    /// 7–13 "F2", 14–20 "F3". It enters the grid; it counts nothing for the blast.
    /// </summary>
    public void Place(int row, int column, int template, string isLast)
    {
        string colour = ViewController.ColourName(((template % 7) + 7) % 7);
        string stage = template < 7 ? "n" : template < 14 ? "F2" : "F3";
        if (_game.MoverTemplates.Place(_game.MoverTemplates.RocketBox, template, row, column, stage, template < 7 ? "3cohetes" : "none", colour, "rocket box", looks: true) is null) return;
        if (template >= 7) _game.BoardGravity.NoteRocketBoxesInLevel();
    }

    /// <summary>
    /// A hit on a rocket box: after any joker's bolts, an "F3" box becomes "F2" and an "F2" box the ready one,
    /// 0.3 s after its pulse starts. Whatever happens, the hit counts its one clock-out of the blast.
    /// </summary>
    public IEnumerator TakeHit(int row, int column, string isLast) =>
        (_spareHits.Count > 0 ? _spareHits.Pop() : new HitRun(this)).Set(row, column, isLast);

    /// <summary>A ready box goes off: it shows itself empty and sends a rocket to each target its code names.</summary>
    public void Fire(SceneObject item)
    {
        if (item.GetComponent<Shape>() is not { } s || s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns) return;
        var u = _game.Utilities;
        var vc2 = Vc2;
        var targets = TargetsOf(u.coheteTargets[s.Row, s.Column], s.Row, s.Column);
        if (Array.Exists(targets, t => t.Row < 9 && t.Column < 9))
        {
            if (item.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = "Sprites/" + s.Color + "F0";
            vc2.isIceBlastDoneCohetes = vc2.destroyGreenIce = "n";
            for (int i = 0; i < targets.Length; i++)
                if (targets[i].Row <= 8 && targets[i].Column <= 8)
                    _game.Engine.Routines.Start(vc2, Flight(item, targets[i].Row, targets[i].Column, Labels[i].ToString()));
            vc2.breakIcePlayed = "n";
        }
        u.isCoheteEnd[s.Row, s.Column] = "n";
        u.coheteTargets[s.Row, s.Column] = "n";
    }

    /// <summary>The three (row, column) pairs of a target code; "n" or a damaged code names none.</summary>
    public (int Row, int Column)[] TargetsOf(string? code, int row, int column)
    {
        var none = new[] { (9, 9), (9, 9), (9, 9) };
        if (code is null or "n") return none;
        if (code.Length != 6 || !code.All(char.IsAsciiDigit))
        {
            _game.Log.Warn($"the rocket box on {row},{column} holds the target code \"{code}\"; it sends no rocket");
            return none;
        }
        return new[] { (code[0] - '0', code[1] - '0'), (code[2] - '0', code[3] - '0'), (code[4] - '0', code[5] - '0') };
    }

    /// <summary>One rocket's flight from its box to (row, column): climb, loop, dive, and the overlay where it lands.</summary>
    public IEnumerator Flight(SceneObject box, int row, int column, string label)
    {
        var vc = _game.ViewController;
        var vc2 = Vc2;
        float targetX = vc.xPosFruits[column], targetY = vc.yPosFruits[row];
        if (vc.TesterSilent())
        {
            vc2.isIceBlastDoneCohetes = "y";
            yield break;
        }
        vc.semaforo("r");
        vc2.breakIcePlayed = "n";
        float spread = _game.PresentationRandom.Range(55, 70) / 100f;
        var start = box.Transform.Position;
        var rocket = Copy(_game.MoverTemplates.RocketPicture[MoverTemplates.Rocket], new Vector3(start.X, start.Y + 0.15f, -1.1f));
        if (rocket is not null) _game.Engine.Destroy(rocket, RocketLifetime);

        // The climb to the top row, leaning towards its side of the board.
        int aimColumn = label == "A" ? 0 : label == "B" ? 4 : 8;
        float topY = vc.yPosFruits[Constants.Rows - 1];
        float climbX = label == "A" ? vc.xPosFruits[0] - spread : label == "B" ? vc.xPosFruits[4] : vc.xPosFruits[8] + spread;
        var from = rocket?.Transform.Position ?? start;
        float lean = AngleFromVertical(vc.xPosFruits[aimColumn] - from.X, topY - from.Y);
        bool leansLeft = label == "A" || (label == "B" && vc.xPosFruits[4] <= from.X);
        Turn(rocket, leansLeft ? lean : -lean, upright: true);
        yield return MoveLeavingSmoke(RocketLegSeconds - 0.1f, climbX, topY, -1.1f, rocket, leansLeft ? lean : -lean, MoverTemplates.RocketSmoke);
        _game.SoundManager.au_3Cohetes.Play();
        yield return Wait.ForSeconds(RocketLegSeconds - 0.1f);

        // The loop over the top row.
        vc.semaforo("r");
        bool right = label == "C";
        Turn(rocket, right ? -10f : 10f, upright: true);
        float offset = 0.1f, angle = 0f, x = climbX, y = topY;
        for (int k = 1; k <= 25; k++)
        {
            float h = k / 40f;
            if (h >= 0.15f) offset += 0.01f;
            x = right ? climbX - offset : climbX + offset;
            y = topY + h;
            if (rocket is { Exists: true }) rocket.Transform.Position = new Vector3(x, y, -1.1f);
            Turn(rocket, right ? angle : -angle, upright: false);
            angle += 0.33f;
            if (k % 10 == 0) _game.Engine.Routines.Start(vc2, SmokePuff(x, y, angle, MoverTemplates.RocketLoopSmoke));
            if (k % 2 == 0) yield return LoopStepWait;
        }

        // The dive onto the target; the blast may go on 1.3 s after the first dive begins.
        vc.semaforo("r");
        float dive = AngleFromHorizontal(x - targetX, y - targetY) + (label == "C" ? 0f : 180f);
        Turn(rocket, dive, upright: false);
        _game.Engine.Routines.Start(vc2, EndFlightsAfter(RocketDoneAfterDive));
        yield return MoveLeavingSmoke(RocketLegSeconds, targetX, targetY, -1.1f, rocket, dive, MoverTemplates.RocketSmoke);
        yield return Wait.ForSeconds(RocketLegSeconds);

        if (_game.Utilities.tilesyn[row, column] == "y" && _game.FruitsArray[row, column] is { } hit && hit != box
            && hit.GetComponent<Shape>()?.PowerType != "static")
            LayTargetOverlay(EffectTemplates.CrossOverlay, row, column);
        if (rocket is { Exists: true }) rocket.Destroy();
    }

    /// <summary>Moves an object in a straight line, leaving a smoke puff every fifth frame.</summary>
    public IEnumerator MoveLeavingSmoke(float seconds, float x, float y, float z, SceneObject? objectToMove, float angle, int index)
    {
        if (objectToMove is not { Exists: true }) yield break;
        var start = objectToMove.Transform.Position;
        var end = new Vector3(x, y, z);
        float elapsed = 0f;
        for (int frame = 0; elapsed < seconds && objectToMove.Exists && !objectToMove.IsDestroying; frame++)
        {
            var at = Vector3.Lerp(start, end, seconds <= 0f ? 1f : Math.Min(1f, elapsed / seconds));
            objectToMove.Transform.Position = at;
            if (index >= 0 && frame % 5 == 0) _game.Engine.Routines.Start(Vc2, SmokePuff(at.X, at.Y, angle, index));
            yield return null;
            elapsed += _game.Engine.Clock.DeltaTime;
        }
        if (objectToMove.Exists && !objectToMove.IsDestroying) objectToMove.Transform.Position = end;
    }

    /// <summary>One puff of smoke that fades out over 0.45 s.</summary>
    public IEnumerator SmokePuff(float x, float y, float angle, int index)
    {
        var templates = _game.MoverTemplates.RocketPicture;
        var puff = Copy(index >= 0 && index < templates.Length ? templates[index] : null, new Vector3(x, y, 0f));
        if (puff is null) yield break;
        puff.Transform.EulerAngles = new Vector3(0f, 0f, angle);
        yield return SmokeFadeStep;
        if (puff.GetComponent<Sprite>() is not { } sprite) yield break;
        var colour = sprite.Color;
        foreach (float alpha in SmokeFade)
        {
            if (!puff.Exists) yield break;
            sprite.Color = colour.WithAlpha(alpha);
            yield return SmokeFadeStep;
        }
        if (puff.Exists) puff.Destroy();
    }

    /// <summary>After the given wait the rockets no longer hold the blast up.</summary>
    public IEnumerator EndFlightsAfter(float wait)
    {
        yield return Wait.ForSeconds(wait);
        Vc2.isIceBlastDoneCohetes = "y";
    }

    private SceneObject? Copy(SceneObject? template, Vector3 at)
    {
        if (template is null) return null;
        var copy = SceneObject.Instantiate(template, scene: _game.Engine.Scenes.Active);
        copy.SetActive(true);
        copy.Transform.Position = at;
        return copy;
    }

    // The overlay a rocket or a mower leaves on a cell it reaches: it pulses until the blast lets its overlays break.
    public void LayTargetOverlay(int entry, int row, int column)
    {
        var vc2 = Vc2;
        if (vc2.LayOverlay(entry, row, column) is not { } overlay) return;
        vc2.greenIceSize(overlay);
        vc2.destroyGreenICE(overlay);
    }

    private static void Turn(SceneObject? item, float degrees, bool upright)
    {
        if (item is not { Exists: true }) return;
        float z = upright ? 0f : item.Transform.EulerAngles.Z;
        item.Transform.EulerAngles = new Vector3(0f, 0f, z + degrees);
    }

    private static float AngleFromVertical(float dx, float dy)
    {
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        return distance < 1e-5f ? 0f : MathF.Acos(Math.Clamp(dy / distance, -1f, 1f)) * 180f / MathF.PI;
    }

    private static float AngleFromHorizontal(float dx, float dy)
    {
        float distance = MathF.Sqrt(dx * dx + dy * dy);
        return distance < 1e-5f ? 0f : MathF.Acos(Math.Clamp(dx / distance, -1f, 1f)) * 180f / MathF.PI;
    }

    // A hit on a box on its way up is stepped by a reusable run, so a warm blast makes no state of its own per
    // hit: it waits each frame while a joker's bolts strike, starts the box's pulse, and 0.3 s later a box of
    // the next stage takes the hit one's place; the entry clocks out once, whatever it found.
    private static readonly WaitSeconds StepUpDelay = new(0.3f);
    private readonly Stack<HitRun> _spareHits = new();

    private sealed class HitRun : ViewController.SpareRun
    {
        private enum Phase { Start, JokerBolts, SteppedUp }

        private readonly RocketBoxes _boxes;
        private int _row, _column, _next;
        private string _isLast = "";
        private Phase _phase;

        public HitRun(RocketBoxes boxes) => _boxes = boxes;

        private NukoGame Game => _boxes._game;

        public HitRun Set(int row, int column, string isLast)
        {
            (_row, _column, _isLast, _phase) = (row, column, isLast, Phase.Start);
            Renew();
            return this;
        }

        protected override void Ended() => _boxes._spareHits.Push(this);

        protected override bool Step()
        {
            var vc2 = Game.ViewController2;
            switch (_phase)
            {
                case Phase.Start:
                    if (Game.FruitsArray[_row, _column] is not null && Game.ViewController.JokerBoltsInChain && vc2.isOktoUpdate_Items != "y")
                    {
                        _phase = Phase.JokerBolts;
                        return true;
                    }
                    return Begin();
                case Phase.JokerBolts:
                    return vc2.isOktoUpdate_Items != "y" || Begin();
                default:
                    return Finish();
            }
        }

        private bool Begin()
        {
            var vc = Game.ViewController;
            if (Game.FruitsArray[_row, _column]?.GetComponent<Shape>() is not { Activated: "F2" or "F3" } s) return ClockOut();
            int colour = Math.Max(0, Array.IndexOf(ViewController.ColourOrder, s.Color));
            _next = s.Activated == "F2" ? colour : 7 + colour;
            vc.StartPulse(_row, _column);
            if (vc.TesterSilent()) return Finish();
            _phase = Phase.SteppedUp;
            Current = StepUpDelay;
            return true;
        }

        private bool Finish()
        {
            if (Game.FruitsArray[_row, _column] is { } box)
            {
                var at = box.Transform.Position;
                Game.ViewController.ShowBlockerBroken(at.X, at.Y, box);
                Game.ViewController2.DestroyRegOrFruitPool(box);
                _boxes.Place(_row, _column, _next, _isLast);
            }
            return ClockOut();
        }

        private bool ClockOut()
        {
            Game.ViewController.ClockOutOfFruitsMakingMatches();
            return false;
        }
    }
}
