using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Gravity;

// The falls of one pass run as one routine: it steps each piece's fall in the order the falls were started,
// each exactly as a routine of its own would be stepped, waits included. A pass of
// twenty-odd pieces so costs the scheduler one routine instead of one per piece.
public sealed partial class BoardGravity
{
    /// <summary>The falls of one pass and where each stands.</summary>
    private sealed class FallSteps
    {
        internal struct Fall
        {
            public FallState Body;
            public double ResumeAt;
            public bool Timed;
            public bool Ended;
        }

        private readonly BoardGravity _gravity;
        private Fall[] _falls;
        // Falls stay in their slots in start order; an ended one is only marked, so the others are never moved.
        private int _count, _alive;

        public FallSteps(BoardGravity gravity, int capacity)
        {
            _gravity = gravity;
            _falls = gravity.RentFalls(capacity);
        }

        /// <summary>Adds a fall and runs it up to its first wait, as starting its own routine would.</summary>
        public void Add(FallState body)
        {
            if (_count == _falls.Length) Array.Resize(ref _falls, _count * 2);
            _falls[_count] = new Fall { Body = body };
            if (Advance(ref _falls[_count]))
            {
                _count++;
                _alive++;
            }
            else _falls[_count] = default;
        }

        public int Count => _alive;

        /// <summary>The routine stepping this pass; null until its start has returned (the first step waits a frame).</summary>
        public Routine? Routine;

        private bool StillRunning => Routine is null || Routine.IsRunning;

        /// <summary>The routine body: once a frame, every fall whose wait is over takes its step; ends with the last fall.</summary>
        public IEnumerator Run()
        {
            while (_alive > 0)
            {
                yield return null;
                var clock = _gravity.Game.Engine.Clock;
                for (int i = 0; i < _count; i++)
                {
                    ref var fall = ref _falls[i];
                    if (fall.Ended) continue;
                    bool alive = (fall.Timed && clock.Time + TimeTolerance < fall.ResumeAt) || Advance(ref fall);
                    // A step that stopped the pass's routine ends the pass there, as it would every routine of it.
                    if (!StillRunning)
                    {
                        GiveBack();
                        yield break;
                    }
                    if (!alive)
                    {
                        fall = new Fall { Ended = true };
                        _alive--;
                    }
                }
            }
            GiveBack();
        }

        // The pass is over: its array, emptied, serves a later pass.
        private void GiveBack()
        {
            Array.Clear(_falls, 0, _count);
            _count = _alive = 0;
            _gravity._spareFalls.Push(_falls);
            _falls = [];
        }

        private const double TimeTolerance = 1e-6;

        // One step of a fall: it runs until it yields a wait; false once it has ended or failed.
        private bool Advance(ref Fall fall)
        {
            WaitSeconds? wait;
            try
            {
                if (!fall.Body.Step(_gravity, out wait)) return false;
            }
            catch (Exception ex)
            {
                _gravity.Game.Log.Error($"routine '{FallOfFruitsAnimationIIIName}' failed", ex);
                return false;
            }
            fall.Timed = wait is not null;
            fall.ResumeAt = wait is not null ? _gravity.Game.Engine.Clock.Time + wait.Seconds : 0;
            return true;
        }
    }
    // The arrays of passes that have ended; passes overlap, so a few are in use at once.
    private readonly Stack<FallSteps.Fall[]> _spareFalls = new();
    private FallSteps.Fall[] RentFalls(int capacity)
    {
        capacity = Math.Max(capacity, 1);
        while (_spareFalls.TryPop(out var spare))
            if (spare.Length >= capacity) return spare;
        return new FallSteps.Fall[Math.Max(capacity, Constants.Rows * Constants.Columns)];
    }
    /// <summary>Starts the routine of a pass's falls once they have all taken their first step.</summary>
    private void StartFallSteps(FallSteps falls)
    {
        falls.Routine = Game.Engine.Routines.Start(VC, FallOfFruitsAnimationIIIName, falls.Run());
    }
}
