using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// One piece's fall as a value: where it stands between frames is kept in fields, so a pass's falls live in
// one array of its stepper and a falling piece costs no object of its own. Each call of Step runs the fall
// up to its next wait, exactly where a routine body would have yielded.
public sealed partial class BoardGravity
{
    /// <summary>Per column: its landing sound has played in this cascade step.</summary>
    public bool[] ColDidSound { get; private set; } = new bool[Constants.Columns];
    public void ForgetLandingSounds() => ColDidSound = new bool[Constants.Columns];

    /// <summary>Per column "y" when landings there may squash in this pass.</summary>
    public string[] jumpColums { get; private set; } = { "n", "n", "n", "n", "n", "n", "n", "n", "n" };

    /// <summary>Squash scale by landing row: wider and flatter near the bottom.</summary>
    public float[] jumpSizex { get; private set; } = Enumerable.Range(0, Constants.Rows).Select(row => 1.10f - 0.01f * row).ToArray();

    public float[] jumpSizey { get; private set; } = Enumerable.Range(0, Constants.Rows).Select(row => 0.90f + 0.01f * row).ToArray();

    private struct FallState
    {
        private enum Stage : byte { Begin, Delayed, Falling, Squashing, Settling, Ended }

        private Stage _stage;
        private float _seconds;
        private Vector3 _end, _finalEnd, _start;
        private SceneObject? _piece;
        private Shape _s;
        private bool _tester, _portalExitPiece, _aimsAtEntry, _madeVisible, _strayChecked, _soil;
        private float _elapsed, _fadeInLine, _startBase, _latestBase, _entryLine, _exitLine;
        private int _row, _column, _preRow, _preColumn;
        private OpacityOfOne _opacity;
        // The squash phase under way: from which scale toward which, and how long it has run.
        private Vector3 _scaleFrom, _scaleTo;
        private float _scaleElapsed;

        public FallState(float seconds, Vector3 end, SceneObject? item)
        {
            this = default;
            _seconds = seconds;
            _end = end;
            _piece = item;
            _s = null!;
        }

        /// <summary>Runs the fall to its next wait: true with the wait (null for the next frame), false once it has ended.</summary>
        public bool Step(BoardGravity gravity, out WaitSeconds? wait)
        {
            wait = null;
            switch (_stage)
            {
                case Stage.Begin:
                    if (Begin(gravity, out wait)) return true;
                    goto case Stage.Delayed;
                case Stage.Delayed:
                    if (!AfterDelay(gravity)) return End();
                    goto case Stage.Falling;
                case Stage.Falling:
                    if (FallFrame(gravity)) return true;
                    if (!Land(gravity)) return End();
                    goto case Stage.Squashing;
                case Stage.Squashing:
                    if (ScaleFrame(gravity)) return true;
                    if (Gone(_piece)) return End();
                    _piece!.Transform.Position = gravity.CellPosition(_row, _column) + new Vector3(0f, 0.02f, 0f);
                    gravity.SetPieceOpacity(_piece, 1f);
                    StartScale(_soil ? _piece.Transform.LocalScale : Vector3.One, Stage.Settling);
                    goto case Stage.Settling;
                case Stage.Settling:
                    if (ScaleFrame(gravity)) return true;
                    if (Gone(_piece)) return End();
                    // Both phases cover only part of the way in their 0.1 s; the piece must not stay squashed.
                    _piece!.Transform.LocalScale = _scaleTo;
                    _piece.Transform.Position = gravity.CellPosition(_row, _column);
                    return End();
                default:
                    return false;
            }
        }

        private bool End()
        {
            _stage = Stage.Ended;
            return false;
        }

        // Up to the start delay; true when the fall waits it (a tester at speed starts at once).
        private bool Begin(BoardGravity gravity, out WaitSeconds? wait)
        {
            wait = null;
            _finalEnd = _end;
            _stage = Stage.Delayed;
            if (Gone(_piece) || _piece!.GetComponent<Shape>() is not { } s)
            {
                _piece = null;
                return false;
            }
            _s = s;
            var u = gravity.Game.Utilities;
            _tester = gravity.Game.TesterAtWork(TesterCondition.PanelOpen);
            bool testerAtSpeed = _tester && gravity.Game.showDebugText == "y";
            if (testerAtSpeed) _seconds = 0.01f;
            _portalExitPiece = InBoard(s.Row, s.Column) && u.sugarPortal[s.Row, s.Column] == "portalExitTop";
            if (testerAtSpeed) return false;
            wait = IsUpRoute(s.PosY) ? UpRouteDelay : StartDelayWait(s.Row);
            return true;
        }

        // The delay is over: the fall's lines and bases are read; false when it ends here.
        private bool AfterDelay(BoardGravity gravity)
        {
            var piece = _piece;
            if (Gone(piece)) return false;
            var s = _s;
            var u = gravity.Game.Utilities;
            if (s.PreColumn > 8 && gravity.Game.SenraFunc.is_3D_item(piece!) != "y" && !_portalExitPiece && !_tester)
                gravity.SetPieceOpacity(piece!, Constants.AlphaFruitFalling);

            _start = piece!.Transform.Position;
            _elapsed = 0f;
            (_row, _column, _preRow, _preColumn) = (s.Row, s.Column, s.PreRow, s.PreColumn);
            if (!InBoard(_row, _column)) return false;
            _fadeInLine = gravity.FadeInLine(_start.X);

            _startBase = 10f;
            if (_row > 0 && gravity.VC.tilesyn[_row - 1, _column] == "y" && gravity.Game.FruitsArray[_row - 1, _column] is { } under)
                _startBase = under.Transform.Position.Y;
            _latestBase = _startBase;

            _entryLine = -10f;
            _exitLine = -10f;
            _aimsAtEntry = false;
            if (s.PosY >= 90f)
            {
                var (r, c) = MarkCell(s.PosY);
                if (r <= 8 && c <= 8 && u.sugarPortal[r, c] == "portalEntryFloor")
                {
                    _entryLine = gravity.VC.yPosFruits[r] - 0.1f;
                    var (exitRow, _) = CellDigits(u.portalExit[r, c]);
                    if (exitRow <= 8) _exitLine = gravity.VC.yPosFruits[exitRow] + 0.25f;
                    if (IsUpRoute(s.PosY))
                    {
                        _end = new Vector3(gravity.VC.xPosFruits[c], gravity.VC.yPosFruits[r] - 0.7f, piece.Transform.Position.Z);
                        _aimsAtEntry = true;
                    }
                }
            }

            _madeVisible = false;
            _strayChecked = false;
            _opacity = new OpacityOfOne();
            _stage = Stage.Falling;
            return true;
        }

        // One frame of the slide; false once the piece has reached its cell (or is gone).
        private bool FallFrame(BoardGravity gravity)
        {
            var piece = _piece!;
            var s = _s;
            if (!(_elapsed < _seconds && !Gone(piece) && piece.Transform.Position.Y > _end.Y)) return false;
            var position = _start + (_end - _start) * Math.Clamp(_elapsed / _seconds, 0f, 1f);
            piece.Transform.Position = position;
            if (!_strayChecked && position.Y < _end.Y + 0.54f)
            {
                _strayChecked = true;
                if (!_tester) gravity.Game.MoveResolution.destroySobrepuesta(piece);
            }

            float opacity = _opacity.Read(gravity, piece, s);
            bool marked = s.PosY >= 90f;
            if (marked && opacity == 1f && position.Y < _entryLine)
            {
                gravity.SetPieceOpacity(piece, 0f);
                if (IsUpRoute(s.PosY))
                {
                    // Out of the entry, in again one cell above the exit, and down into the cell.
                    piece.Transform.Position = _finalEnd + new Vector3(0f, 0.7f, 0f);
                    _end = _finalEnd;
                    _start = piece.Transform.Position;
                    _aimsAtEntry = false;
                    s.PosY = PortalMark(90, _preRow, _preColumn);
                }
            }
            else if (opacity < 1f && !_madeVisible
                     && ((!marked && position.Y < _fadeInLine) || (marked && s.PosY < 91f && position.Y < _exitLine)))
            {
                gravity.SetPieceOpacity(piece, 1f);
                if (position.Y < _exitLine) s.PosY = gravity.BottomRight.Y + gravity.CandySize.Y * _row;
                _madeVisible = true;
            }

            if (_startBase < 10f && _row > 0 && gravity.Game.FruitsArray[_row - 1, _column] is { } below) _latestBase = below.Transform.Position.Y;
            _elapsed += gravity.Game.Engine.Clock.DeltaTime;
            return true;
        }

        // At the cell: the landing's sound, then whether the piece squashes; false when the fall ends here.
        private bool Land(BoardGravity gravity)
        {
            var piece = _piece;
            if (Gone(piece)) return false;
            var s = _s;
            // A trip up a portal that never reached the entry's fade still ends in the piece's own cell.
            piece!.Transform.Position = _aimsAtEntry ? _finalEnd : _end;

            bool firstLandingOfColumn = false;
            if (_startBase == _latestBase)
            {
                gravity.jumpColums[_column] = "y";
                if (!gravity.ColDidSound[_column])
                {
                    gravity.ColDidSound[_column] = true;
                    firstLandingOfColumn = true;
                }
            }
            if ((firstLandingOfColumn || _preColumn != _column) && _preRow != 9 && _preRow != _row && !_tester)
                gravity.Game.SoundManager.au_CaidaFruits.Play();

            if (gravity.jumpColums[_column] != "y" || ShapeKinds.Is(s.Activated, "naciendo", "y") || gravity.IsPossibleMoreFallOfFruits == "y"
                || s.Row != _row || s.Column != _column)
                return false;

            _soil = s.Color == "tierra";
            if (_soil) gravity.Game.SenraFunc.reOrderTierra();
            StartScale(_soil ? piece.Transform.LocalScale : new Vector3(gravity.jumpSizex[_row], gravity.jumpSizey[_row], 1f), Stage.Squashing);
            return true;
        }

        private void StartScale(Vector3 target, Stage stage)
        {
            _scaleFrom = _piece!.Transform.LocalScale;
            _scaleTo = target;
            _scaleElapsed = 0f;
            _stage = stage;
        }

        // One frame of a squash phase: 0.1 s toward the target, at the share of the fall's duration.
        private bool ScaleFrame(BoardGravity gravity)
        {
            if (!(_scaleElapsed < SquashTime && !Gone(_piece))) return false;
            _piece!.Transform.LocalScale = _scaleFrom + (_scaleTo - _scaleFrom) * Math.Clamp(_scaleElapsed / _seconds, 0f, 1f);
            _scaleElapsed += gravity.Game.Engine.Clock.DeltaTime;
            return true;
        }
    }
    /// <summary>A fall stepped as a routine of its own.</summary>
    private sealed class FallStateBody(BoardGravity gravity, FallState fall) : IEnumerator
    {
        private FallState _fall = fall;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            bool going = _fall.Step(gravity, out var wait);
            Current = wait;
            return going;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
