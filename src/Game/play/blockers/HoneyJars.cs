using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// The honey jars empty by one stage per move ("Miel100", "Miel75", "Miel25", "Miel00"), once the move's
// cascade is over. An emptied jar leaves in a resolution step of its own and is owed back twice: once when
// it is found at "Miel25" and once when it has become "Miel00". Its routines are started under the view
// controller, as the rest of the move's steps are.
public sealed class HoneyJars
{
    public HoneyJars(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    private static readonly WaitSeconds JarStepWait = new(0.4f);
    private static readonly WaitSeconds JarGonePause = new(0.1f);

    /// <summary>The honey jars' per-move step for the side that moved.</summary>
    public IEnumerator UpdateMiel(string turno)
    {
        Game.MoveResolution.ForgetClimbStarted();
        bool emptied = false;
        var board = Game.FruitsArray;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column]?.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "Miel25")
                {
                    Vc.StartRun(null, UpdateMielII(row, column));
                    emptied = true;
                    Game.BoardGravity.AddMielsToAdd(1);
                }
                else if (s.Color == "Miel75") Vc.StartRun(null, UpdateMielII(row, column));
                else if (s.Color == "Miel100")
                {
                    if (s.Activated == "n") Vc.StartRun(null, UpdateMielII(row, column));
                    // A jar that fell in during this move starts emptying on the next.
                    else if (s.Activated == "new") s.Activated = "n";
                }
            }
        Game.MoveResolution.NoteJarsUpdated();
        yield return JarStepWait;
        if (!emptied)
        {
            Game.MoveResolution.RestartSettleCycles();
            Vc.Call_handleM_MakeSureNoMatches(turno);
            yield break;
        }
        Game.MoveResolution.NotePiecesLeft();
        Game.MoveResolution.ResolveAfterHoneyGone();
        yield return JarGonePause;
        Vc.Call_handleMatches();
    }

    /// <summary>One jar goes one stage emptier after its pulse.</summary>
    public IEnumerator UpdateMielII(int row, int column) =>
        (_spareJarRuns.Count > 0 ? _spareJarRuns.Pop() : new JarStepRun(this)).Set(row, column);

    private readonly Stack<JarStepRun> _spareJarRuns = new();

    /// <summary>A jar's stage as a reusable run: it pulses, waits, and the next stage takes the place of the same jar.</summary>
    private sealed class JarStepRun : ViewController.SpareRun
    {
        private readonly HoneyJars _jars;
        private int _row, _column, _next;
        private SceneObject? _piece;

        public JarStepRun(HoneyJars jars) => _jars = jars;

        public JarStepRun Set(int row, int column)
        {
            (_row, _column) = (row, column);
            Renew();
            return this;
        }

        protected override bool Step()
        {
            if (Current is null)
            {
                if (!Begin()) return false;
                Current = JarStepWait;
                return true;
            }
            Finish();
            return false;
        }

        protected override void Ended()
        {
            _piece = null;
            _jars._spareJarRuns.Push(this);
        }

        private bool Begin()
        {
            var vc = _jars.Vc;
            _piece = vc.Game.FruitsArray[_row, _column];
            if (_piece?.GetComponent<Shape>() is not { Activated: "n" } s) return false;
            _next = s.Color switch { "Miel25" => 3, "Miel75" => 2, "Miel100" => 1, _ => -1 };
            if (_next < 0) return false;
            s.Activated = "switch";
            vc.StartPulse(_row, _column);
            return true;
        }

        private void Finish()
        {
            var vc = _jars.Vc;
            if (vc.Game.FruitsArray[_row, _column] != _piece) return;
            vc.TakeOff(_row, _column);
            vc.addMiel(_row, _column, _next);
            if (_next == 3) vc.Game.BoardGravity.AddMielsToAdd(1);
        }
    }
}
