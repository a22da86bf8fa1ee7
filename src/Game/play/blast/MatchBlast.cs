using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Blast.BlastKinds;

namespace NukoFarm.Game.Play.Blast;

// The blast of one cascade step. The powers of the list show their effects first and the blast waits for
// them; then, in one frame, every entry is counted for the goals, peels the floor under it, hands a blocker
// its hit or is removed; the end floats the score, lights the cherry-bomb meter and clears the chain flags.
// The blast does not wait for the removals it starts: every entry clocks out once, and the step is done
// with the last clock-out.
public sealed partial class MatchBlast
{
    public MatchBlast(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>How long the next joker bolt (and the joker's own removal) waits; 0.04 s more per entry a joker handles.</summary>
    public float waitThunders { get; private set; }
    /// <summary>"y" from the last entry of the list on; handed to the blocker updaters.</summary>
    public string isLast { get; private set; } = "n";
    /// <summary>"y" when the power phase fired a striped line, or a token's or two jokers' square.</summary>
    public string StripedPresent { get; private set; } = "n";
    public string TNTPresent { get; private set; } = "n";

    /// <summary>The next bolts strike at once: a volley that does not wait, or a new one.</summary>
    public void DropBoltWaits() => waitThunders = 0f;

    /// <summary>The next bolt (and the joker's own removal) waits <paramref name="gap"/> more.</summary>
    public void SpaceNextBolt(float gap) => waitThunders += gap;

    /// <summary>The blast of the step's list for the side that moved.</summary>
    public IEnumerator DestroyMatch_BlastEffect(IReadOnlyList<SceneObject?> totalMatches, string vsTurnin) =>
        (_spareBlastRuns.Count > 0 ? _spareBlastRuns.Pop() : new BlastRun(this)).Set(totalMatches, vsTurnin);

    private readonly Stack<BlastRun> _spareBlastRuns = new();

    /// <summary>
    /// One blast as a reusable run: each step is due when a routine written with a wait loop per done flag would
    /// be, the beginning runs when it is started, and the list's pieces go in the step where the last wait ends.
    /// A run goes back for the next blast once it has ended.
    /// </summary>
    private sealed class BlastRun : ViewController.SpareRun
    {
        private enum Phase { Start, Trebol, Ice, Rockets, Mower, Over }

        private readonly MatchBlast _blast;
        private IReadOnlyList<SceneObject?> _list = Array.Empty<SceneObject?>();
        private string _side = "";
        private Phase _phase;
        private bool _waiting;

        public BlastRun(MatchBlast blast) => _blast = blast;

        public BlastRun Set(IReadOnlyList<SceneObject?> list, string side)
        {
            (_list, _side, _phase) = (list, side, Phase.Start);
            Renew();
            return this;
        }

        protected override bool Step()
        {
            var blast = _blast;
            if (_phase == Phase.Start)
            {
                blast.isLast = "n";
                blast.waitThunders = 0f;
                blast.Game.MoveResolution.EndPowerPause();
                blast.Game.ViewController2.isOktoUpdate_Items = "y";
                if (blast.Vc.giveCoinsBonus == "y" || !blast.PowerPhaseAsked()) return Finish();
                blast.BlastPowers(_list);
                if (blast.TesterSilent()) return PowersDone();
                (_phase, _waiting) = (Phase.Trebol, false);
            }
            // Each wait is weighed when the one before it is over; from then on only its done flag is watched.
            while (_phase <= Phase.Mower)
            {
                if (!_waiting)
                {
                    if (!Applies(_phase))
                    {
                        _phase++;
                        continue;
                    }
                    _waiting = true;
                }
                if (DoneFlag(_phase) != "y") return true;
                _waiting = false;
                _phase++;
            }
            return PowersDone();
        }

        protected override void Ended()
        {
            _list = Array.Empty<SceneObject?>();
            _blast._spareBlastRuns.Push(this);
        }

        private bool Applies(Phase wait)
        {
            var board = _blast.Game.FruitsArray;
            return wait switch
            {
                Phase.Trebol => board.isTrebolinChain == "y" || board.isTrebolinChain2 == "y",
                Phase.Ice => _blast.StripedPresent == "y" || board.isPotioninFinalChain == "y" || board.isStarinFinalChain == "y"
                    || _blast.TNTPresent == "y" || board.isFirecracker == "y",
                Phase.Rockets => board.is3CohetesInFinalChain == "y",
                _ => board.isMowerinChain == "y",
            };
        }

        private string DoneFlag(Phase wait)
        {
            var vc2 = _blast.Game.ViewController2;
            return wait switch
            {
                Phase.Trebol => vc2.isTrebolEffectDone,
                Phase.Ice => vc2.isIceBlastDone,
                Phase.Rockets => vc2.isIceBlastDoneCohetes,
                _ => vc2.isMowerEffectDone,
            };
        }

        private bool PowersDone()
        {
            _blast.StripedPresent = _blast.TNTPresent = "n";
            return Finish();
        }

        private bool Finish()
        {
            var blast = _blast;
            blast.BlastPieces(_list, _side);
            if (blast.JokerInChain) blast.Game.Inicio.ReleaseJokerVolley(blast.waitThunders);
            blast.EndBlast(_side);
            return false;
        }
    }

    /// <summary>True while the auto-play tester plays whole levels with the debug switch on: no effects, no waits.</summary>
    internal bool TesterSilent() => Game.TesterAtWork(TesterCondition.FastRun);

    internal bool JokerInChain => Game.FruitsArray.isJokerinChain == "y" || Game.FruitsArray.isJokerinChain2 == "y";

    /// <summary>The piece phase: every entry in list order, within one frame.</summary>
    private void BlastPieces(IReadOnlyList<SceneObject?> list, string vsTurnin)
    {
        OpenScoreBox();
        Game.BlastGoals.OpenPiecePhase();
        if (list.Count == 0) Game.MoveResolution.NoteMatchesDone();
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var s = entry?.GetComponent<Shape>();
            if (entry is null || s is null || s.Activated == Mower)
            {
                // Nothing to clock out: the step expects one entry fewer, and a mower stays as it is.
                Game.MoveResolution.AddTotalMatchesCuenta(-1);
                if (Vc.fruitsClockedOutMatches >= Vc.TotalMatchesCuenta) Game.MoveResolution.NoteMatchesDone();
                continue;
            }
            WidenScoreBox(entry);
            var at = entry.Transform.Position;
            if (i == list.Count - 1) isLast = "y";
            Game.BlastGoals.BlastGoalSteps(entry, s, at.X, at.Y, vsTurnin);
            Vc.fruitShrink = entry;
            var cell = CellPieceOf(s);
            if (cell is not null)
            {
                Game.BlastFloor.BlastFloorStep(s, cell, at.X, at.Y, vsTurnin);
                if (BlastHitDispatch(entry, cell, at.X, at.Y)) continue;
            }
            RemoveBlasted(entry, s, cell);
        }
    }

    /// <summary>The piece on the entry's cell now; none for an entry whose record names no board cell.</summary>
    internal SceneObject? CellPieceOf(Shape s) =>
        s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns ? Game.FruitsArray[s.Row, s.Column] : null;
}
