using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// A flower pot fills one stage per hit ("Pot0" to "Pot3"); a full pot spins its flowers until the end of
// the turn, then sends four of them to four different cells, which become flowers, and is empty again.
// Its routines are started under the view controller, whose names the rest of the game stops them by.
public sealed partial class FlowerPots
{
    public FlowerPots(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    public const string RotateFlowersName = "RotateFlowers";
    public const float PotClockOutDelay = 0.02f;
    public const float FlowerLeaveStep = 0.03f;
    public const int FlowersPerPot = 4;

    private static readonly WaitSeconds PotStep = new(0.05f);
    private static readonly float[] PotSquash = { 0.9f, 0.85f, 0.9f, 1f, 1.05f };
    private static readonly float[] PotBounce = { 1.15f, 1.1f, 1.05f };
    private static readonly string[] RipePotLooks = { "Matera3_1", "Matera3_2", "Matera3_3" };

    private readonly Stack<PotHitRun> _sparePotRuns = new();

    public IEnumerator UpdatePot(int row, int column) =>
        (_sparePotRuns.Count > 0 ? _sparePotRuns.Pop() : new PotHitRun(this)).Set(row, column);

    /// <summary>
    /// A pot's hit as a reusable run: a pot that is not full squashes in five steps, clocks out, fills one
    /// stage (a full pot keeps its flowers for the end of the turn) and the new stage bounces in three.
    /// </summary>
    private sealed class PotHitRun : ViewController.SpareRun
    {
        private enum Phase { Start, Squash, Bounce }

        private readonly FlowerPots _pots;
        private int _row, _column, _next;
        private SceneObject? _pot;
        private string? _stage;
        private Phase _phase;
        private PoolTicket _ticket;

        public PotHitRun(FlowerPots pots) => _pots = pots;

        public PotHitRun Set(int row, int column)
        {
            (_row, _column, _phase) = (row, column, Phase.Start);
            Renew();
            // Every wait of a pot's hit is one pot step.
            Current = PotStep;
            return this;
        }

        protected override void Ended()
        {
            _pot = null;
            _ticket = default;
            _pots._sparePotRuns.Push(this);
        }

        protected override bool Step()
        {
            var pots = _pots;
            switch (_phase)
            {
                case Phase.Start:
                    _pot = pots.Game.FruitsArray[_row, _column];
                    _stage = _pot?.GetComponent<Shape>()?.Color;
                    _ticket = PoolTicket.Of(_pot);
                    if (_pot is null)
                    {
                        pots.PotClockOut();
                        return false;
                    }
                    if (_stage == "Pot3") return Fill();
                    (_phase, _next) = (Phase.Squash, 0);
                    return Squash();
                case Phase.Squash:
                    return Squash();
                case Phase.Bounce:
                    return Bounce();
                default:
                    return false;
            }
        }

        // A pot parked in its pool and taken again for another cell is no longer the one this hit scales.
        private void ScaleIfThere(float scale)
        {
            if (_ticket.IsCurrent) FlowerPots.ScaleIfThere(_pot!, scale);
        }

        private bool Squash()
        {
            if (_next < PotSquash.Length)
            {
                ScaleIfThere(PotSquash[_next++]);
                return true;
            }
            ScaleIfThere(1.1f);
            return Fill();
        }

        private bool Fill()
        {
            var pots = _pots;
            var vc = pots.Vc;
            if (vc.Game.FruitsArray[_row, _column] != _pot)
            {
                pots.PotClockOut();
                return false;
            }
            var vc2 = vc.Game.ViewController2;
            pots.PotClockOut();
            if (_stage == "Pot2")
            {
                vc2.flowersArrived = vc2.flowersArrivedPassed = "n";
                vc.TakeOff(_row, _column);
                vc.add_Pot(_row, _column, 7);
                vc.Game.Engine.Routines.Start(vc, pots.replaceWithFlowers(_row, _column));
            }
            else if (_stage is "Pot1" or "Pot0")
            {
                vc.TakeOff(_row, _column);
                vc.add_Pot(_row, _column, _stage == "Pot1" ? 6 : 5);
            }
            if (vc.Game.FruitsArray[_row, _column] is not { } now || now.GetComponent<Shape>()?.Color == "Pot3") return false;
            (_pot, _ticket, _phase, _next) = (now, PoolTicket.Of(now), Phase.Bounce, -1);
            return true;
        }

        private bool Bounce()
        {
            if (++_next < PotBounce.Length)
            {
                ScaleIfThere(PotBounce[_next]);
                return true;
            }
            ScaleIfThere(1f);
            return false;
        }
    }

    private void PotClockOut() => Vc.ClockOutOfFruitsMakingMatchesDelayed(PotClockOutDelay);

    private static void ScaleIfThere(SceneObject piece, float scale)
    {
        if (piece.Exists && !piece.IsDestroying) piece.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>The full pot spins until the turn lets its flowers go, empties, and sends four flowers out 0.03 s apart.</summary>
    public IEnumerator replaceWithFlowers(int row, int column)
    {
        var vc2 = Game.ViewController2;
        vc2.flowertoFruitsGO = "n";
        Game.Engine.Routines.Start(Vc, RotateFlowersName, RotateFlowers(new object[] { row, column }));
        while (vc2.flowertoFruitsGO != "y") yield return null;
        Game.Engine.Routines.Stop(Vc, RotateFlowersName);

        Vc.TakeOff(row, column);
        Vc.add_Pot(row, column, 4);
        var flowers = new SceneObject[FlowersPerPot];
        for (int i = 0; i < FlowersPerPot; i++) flowers[i] = MakeFlowerFlight(row, column);
        var targets = new string[FlowersPerPot];
        for (int i = 0; i < FlowersPerPot; i++) targets[i] = FindFlowerCell();
        for (int i = 0; i < FlowersPerPot; i++)
        {
            // No free cell for this one: it stays in the pot rather than fly off the board.
            if (targets[i] is not [var r, var c] || !char.IsDigit(r) || !char.IsDigit(c) || targets[i] == "99")
            {
                flowers[i].Destroy();
                continue;
            }
            vc2.florWait += FlowerLeaveStep;
            Vc._flowersFlying++;
            Game.Engine.Routines.Start(Vc, Vc.animateFlowerToFruit(flowers[i], r - '0', c - '0'));
        }
        if (Vc._flowersFlying == 0) vc2.flowersArrived = "y";
    }

    private SceneObject MakeFlowerFlight(int row, int column)
    {
        var flower = Game.Engine.Scenes.Active.CreateObject("flowerFlight");
        var at = Vc.CellPosition(row, column);
        flower.Transform.Position = at with { Z = Vc.BottomRight.Z - 2f };
        flower.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        flower.AddComponent(new Sprite { SpriteName = "flor", Size = ViewController.PieceSize, SortingOrder = 5 });
        return flower;
    }

    /// <summary>{row, column}: the ripe pot's look cycles while it holds its flowers.</summary>
    public IEnumerator RotateFlowers(object[] parms)
    {
        if (parms is not [int row, int column]) yield break;
        for (int look = 0; ; look = (look + 1) % RipePotLooks.Length)
        {
            if (Game.FruitsArray[row, column] is not { } pot || pot.GetComponent<Shape>()?.Color != "Pot3") yield break;
            if (pot.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = RipePotLooks[look];
            yield return PotStep;
        }
    }
}
