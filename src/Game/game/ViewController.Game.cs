using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The controllers of one game. Each is split by subsystem into partial files kept in that subsystem's
// folder; this is the central controller's share of what they all have: the way back to its game, its copies
// of the edition flags, and the reusable runs it starts its routines on.
public sealed partial class ViewController
{
    public ViewController(NukoGame game)
    {
        Game = game;
        CopyEditionFlags();
    }

    public NukoGame Game { get; }

    // The controller's own copies of the edition flags, which the rules read; the edition switches may
    // change them later. They start as the game's edition.
    public string? nukoFarm_On { get; private set; }
    public string? glimRow_On { get; private set; }
    public string? pardolo_On { get; private set; }

    private void CopyEditionFlags()
    {
        nukoFarm_On = Game.nukoFarm_On;
        glimRow_On = Game.glimRow_On;
        pardolo_On = Game.pardolo_On;
    }

    /// <summary>Makes one edition the rules' own: the start-up's edition pass and the developer's edition switches.</summary>
    public void SwitchEdition(bool nukoFarm, bool glimRow, bool pardolo) =>
        (nukoFarm_On, glimRow_On, pardolo_On) = (nukoFarm ? "y" : "n", glimRow ? "y" : "n", pardolo ? "y" : "n");

    // The blast's hits and goal flights are reusable runs; each keeps the handle of the routine that last
    // stepped it, so starting it again for the next hit or flight makes no new handle.

    /// <summary>A body that goes back to its owner's spares when it ends, and keeps its last routine's handle.</summary>
    internal interface IReusableRun
    {
        Routine? LastRoutine { get; set; }
    }

    /// <summary>
    /// A reusable run stepped by a routine: <see cref="Step"/> does one step and says whether a wait follows
    /// (the wait in <see cref="Current"/>); once it says no, the run lets go of what it held and goes back to
    /// its spares, and steps no more until it is set for its next use.
    /// </summary>
    internal abstract class SpareRun : IEnumerator, IReusableRun
    {
        private bool _live;

        public Routine? LastRoutine { get; set; }

        public object? Current { get; protected set; }

        public void Reset() { }

        /// <summary>Readies the run for a new use; its first step runs when its routine starts.</summary>
        protected void Renew()
        {
            _live = true;
            Current = null;
        }

        public bool MoveNext()
        {
            if (!_live) return false;
            if (Step()) return true;
            _live = false;
            Current = null;
            Ended();
            return false;
        }

        /// <summary>Its routine was stopped before it ended: it lets go and goes back to its spares as if it had ended.</summary>
        public void Drop()
        {
            if (!_live) return;
            _live = false;
            Current = null;
            Ended();
        }

        protected abstract bool Step();

        /// <summary>Lets go of the pieces it held and goes back to its owner's spares.</summary>
        protected abstract void Ended();
    }

    /// <summary>A reusable run that waits once (or not at all) and then does its one thing.</summary>
    internal abstract class WaitThenActRun : SpareRun
    {
        private WaitSeconds? _wait;

        /// <summary>Readies the run to wait <paramref name="wait"/> (none: act at its first step) before it acts.</summary>
        protected void Renew(WaitSeconds? wait)
        {
            _wait = wait;
            Renew();
        }

        protected sealed override bool Step()
        {
            if (_wait is { } wait)
            {
                _wait = null;
                Current = wait;
                return true;
            }
            Act();
            return false;
        }

        protected abstract void Act();
    }

    // One wait per length for the runs that wait once: they start often, with few different lengths.
    private readonly Dictionary<float, WaitSeconds> _runWaits = new();

    internal WaitSeconds RunWait(float seconds)
    {
        if (!_runWaits.TryGetValue(seconds, out var wait)) _runWaits[seconds] = wait = new WaitSeconds(seconds);
        return wait;
    }

    /// <summary>
    /// Starts <paramref name="body"/> as <see cref="Platform.Routines.Scheduler.Start(object?, string?, IEnumerator)"/>
    /// would. A reusable run whose last routine has ended under the same name runs again on that handle: the
    /// scheduler places and steps it as a routine just made.
    /// </summary>
    internal Routine StartRun(string? name, IEnumerator body) => StartRun(this, name, body);

    internal Routine StartRun(object owner, string? name, IEnumerator body)
    {
        var routines = Game.Engine.Routines;
        if (body is not IReusableRun run) return routines.Start(owner, name, body);
        run.LastRoutine = run.LastRoutine is { IsRunning: false } ended && ended.Name == name && ReferenceEquals(ended.Owner, owner)
            ? routines.Restart(ended, body)
            : routines.Start(owner, name, body);
        return run.LastRoutine;
    }
}
