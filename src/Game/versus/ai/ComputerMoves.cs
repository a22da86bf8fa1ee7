using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

using NukoFarm.Game.Play.Input;

namespace NukoFarm.Game.Versus.Ai;

// The opponent's moves in versus games, chosen by the computer or received from the other device, played on
// the board through the player's own routines: a hand cursor goes to the piece, selects it for 0.5 s and
// carries it to its partner (the swap), or presses it twice (the double tap). A move is checked before it is
// played; one that cannot be played releases the board and, against the computer, lets it choose again.
public sealed partial class ComputerMoves(NukoGame game) : GameOwner(game)
{
    /// <summary>The hand-cursor template of the opponent's moves (the first of the versus templates).</summary>
    public SceneObject? handCursorVsTemplate;

    public void UseHandCursorTemplate(SceneObject? template) => handCursorVsTemplate = template;

    public const string AnimateHandVersusName = "animateHandVersus";
    public const string OpponentChoosesAgainName = "OpponentChoosesAgain";
    /// <summary>Unplayable computer moves in a row after which the computer gives its move up.</summary>
    public const int UnplayableMovesBeforeForfeit = 3;

    /// <summary>The opponent's hand cursor on the board, while it shows a move.</summary>
    public SceneObject? handCursorVs;

    /// <summary>The hand cursor is gone from the board.</summary>
    public void ForgetHandCursor() => handCursorVs = null;

    private static readonly WaitSeconds OpponentSelectionTime = new(0.5f);
    private static readonly WaitSeconds TesterSelectionTime = new(0.3f);
    private static readonly float[] OnlineDoubleTapScales = { 1.3f, 1f, 0.95f, 0.9f, 0.95f, 1f, 1.3f, 1f, 0.95f, 0.85f };
    private static readonly float[] DoubleTapScales = { 0.95f, 0.9f };

    private int _unplayableOpponentMoves;

    /// <summary>
    /// Shows the opponent's move on (rowTarget, colTarget): tapKind "s" a swap with (rowDplz, columnDplz),
    /// any other value a double tap. On the local side's turn nothing is shown or played.
    /// </summary>
    public IEnumerator animateHandVersus(int rowTarget, int colTarget, int rowDplz, int columnDplz, string tapKind)
    {
        var vc2 = Game.ViewController2;
        if (vc2.vsTurno != "opp")
        {
            Game.OnlineTurnTimer.StopTimer();
            yield break;
        }
        bool swap = tapKind == "s";
        if (!OpponentMovePlayable(rowTarget, colTarget, rowDplz, columnDplz, swap))
        {
            UnplayableOpponentMove(rowTarget, colTarget, rowDplz, columnDplz);
            yield break;
        }
        _unplayableOpponentMoves = 0;

        OpponentCharacterModel()?.GetComponent<Animator>()?.SetTrigger("Move_Trigger");
        var hand = ShowOpponentHand(rowTarget, colTarget);
        var board = Game.FruitsArray;
        if (swap)
        {
            var partner = board[rowDplz, columnDplz];
            if (partner is null)
            {
                // The partner cell is an empty tile: the other device moved its piece into an empty cell.
                Game.Engine.Routines.Start(ViewController, OpponentMoveIntoEmpty(board[rowTarget, colTarget]!, rowDplz, columnDplz));
            }
            else
            {
                Game.Engine.Routines.Start(ViewController, selectFirst_VS(board[rowTarget, colTarget], partner));
            }
            Game.OnlineTurnTimer.StopTimer();
            yield break;
        }

        var scales = Game.SenraFunc.vsMode == "online" && ViewController.targetStyle == "versus" ? OnlineDoubleTapScales : DoubleTapScales;
        for (int i = 0; i < scales.Length; i++)
        {
            if (i > 0) yield return null;
            if (hand is { IsDestroyed: false }) hand.Transform.LocalScale = new Vector3(scales[i]);
        }
        selectSecondFruit_AI(board[rowTarget, colTarget], "y");
        Game.OnlineTurnTimer.StopTimer();
    }

    /// <summary>The opponent's visible selection of <paramref name="HitCollider"/>, then its swap with <paramref name="HitSecond"/>.</summary>
    public IEnumerator selectFirst_VS(SceneObject? HitCollider, SceneObject? HitSecond)
    {
        Game.TouchInput.TakeFirstPiece(HitCollider);
        if (TouchInput.IsAlive(HitCollider)) TouchInput.ShowSelectionRing(HitCollider!);
        Game.Indicators.IndicatorsOFF();
        Game.TouchInput.SetTouchState(TouchState.SelectionStarted);
        Game.TouchInput.MarkPieceSelected();
        ViewController.sameSprite = "y";
        Game.TouchInput.HoldPointerDown();
        yield return OpponentSelectionTime;

        ViewController.sameSprite = "n";
        if (Game.Engine.Input.Released) Game.TouchInput.LetPointerGo();
        if (HitSecond is null) yield break;
        var first = Game.TouchInput.fruitTouchedFirst;
        if (TouchInput.IsAlive(first)) first!.Transform.LocalScale = Vector3.One;
        Game.TouchInput.ForgetSelection();
        if (HitSecond.GetComponent<Shape>() is null) yield break;

        if (TouchInput.IsAlive(first))
        {
            SwapSelected(HitSecond);
            yield break;
        }
        Game.TouchInput.SetTouchState(TouchState.None);
        Game.TouchInput.ForgetSelection();
        Game.BoardGravity.ResetCombo();
        Game.MoveResolution.ForgetLastMatches();
    }

    /// <summary>The double tap of a computer or online move: a clover, QV token, firecracker or cherry bomb fires.</summary>
    public void selectSecondFruit_AI(SceneObject? piece, string isDoubleTap)
    {
        ViewController.sameSprite = "n";
        Game.TouchInput.TakeFirstPiece(piece);
        if (Game.Engine.Input.Released) Game.TouchInput.LetPointerGo();
        if (!TouchInput.IsAlive(piece)) return;
        piece!.Transform.LocalScale = Vector3.One;
        Game.TouchInput.ForgetSelection();
        if (piece.GetComponent<Shape>() is not { } s) return;
        if (isDoubleTap == "y" && TouchInput.IsDoubleTapKind(s.PowerType)) Game.TouchInput.FireDoubleTap();
    }

    /// <summary>
    /// The auto-play tester's move on the player's side: the piece is selected, then swapped with its partner
    /// after 0.3 s in the watched run and at once otherwise; a power that fires on a double tap fires instead.
    /// </summary>
    public IEnumerator selectFirstFruit_AI(SceneObject? HitCollider, SceneObject? HitSecond)
    {
        if (!TouchInput.IsAlive(HitCollider) || HitCollider!.GetComponent<Shape>() is not { } s) yield break;
        Game.TouchInput.TakeFirstPiece(HitCollider);
        TouchInput.ShowSelectionRing(HitCollider);
        Game.TouchInput.SetTouchState(TouchState.SelectionStarted);
        Game.TouchInput.MarkPieceSelected();
        if (HitSecond is null || ReferenceEquals(HitSecond, HitCollider))
        {
            if (TouchInput.IsDoubleTapKind(s.PowerType)) selectSecondFruit_AI(HitCollider, "y");
            yield break;
        }
        if (Game.AI_Pensar.AI_WholeLevelP == "y")
        {
            yield return TesterSelectionTime;
            if (TouchInput.IsAlive(HitCollider)) SwapSelected(HitSecond);
            yield break;
        }
        handleSwipe_AI(HitSecond);
    }

    /// <summary>The tester's swap of the selected piece with <paramref name="Fruit2"/>, started at once; resolution spends the move.</summary>
    public void handleSwipe_AI(SceneObject? Fruit2)
    {
        if (TouchInput.IsAlive(Game.TouchInput.fruitTouchedFirst)) SwapSelected(Fruit2);
    }

    /// <summary>The selected piece (still on the board) goes to its partner: the board closes and the swap starts.</summary>
    private void SwapSelected(SceneObject? partner)
    {
        var first = Game.TouchInput.fruitTouchedFirst!;
        CloseBoardForMove(first);
        if (!TouchInput.IsAlive(partner)) return;
        Game.TouchInput.FixSortingLayer(first, partner!);
        Game.SwapExecution.callHandleSwipe(partner);
    }

    /// <summary>
    /// A move the board can play: cells on the board, a selectable piece to move and, for a swap, a partner
    /// cell that holds a piece (or, for a move the other device made into an empty cell, an empty tile).
    /// </summary>
    internal bool OpponentMovePlayable(int row, int column, int rowDplz, int columnDplz, bool swap)
    {
        static bool OnBoard(int r, int c) => r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns;
        if (!OnBoard(row, column) || Game.FruitsArray[row, column] is not { } piece || piece.GetComponent<Shape>() is null) return false;
        if (!swap) return true;
        if (!OnBoard(rowDplz, columnDplz) || (row == rowDplz && column == columnDplz)) return false;
        if (Game.FruitsArray[rowDplz, columnDplz] is { } partner) return partner.GetComponent<Shape>() is not null;
        return Game.SenraFunc.vsMode == "online" && Game.TouchInput.IsEmptyTile(rowDplz, columnDplz);
    }

    /// <summary>
    /// An unplayable opponent's move releases the board. The computer chooses again on the next frame; after
    /// <see cref="UnplayableMovesBeforeForfeit"/> such moves in a row it gives its move up, and the turn goes on.
    /// </summary>
    private void UnplayableOpponentMove(int row, int column, int rowDplz, int columnDplz)
    {
        Game.Log.Warn($"versus: the opponent's move ({row},{column}) -> ({rowDplz},{columnDplz}) cannot be played on this board");
        Game.Inicio.deselectAllFruits();
        Game.TouchInput.SetTouchState(TouchState.None);
        Game.TouchInput.ForgetSelection();
        if (Game.SenraFunc.vsMode == "online") return;
        ChooseAgain();
    }

    /// <summary>
    /// The computer's swap made no line and was taken back (the board changed under the move it had chosen, as
    /// the line repair after a reshuffle does): it chooses again, as after a move it could not play.
    /// </summary>
    internal void ComputerSwapTakenBack()
    {
        if (Game.SenraFunc.vsMode is "online" or "friendDevice") return;
        // Counted apart from the unplayable moves, which a move that starts resets: in a row while no move is spent.
        _takenBackSwaps = ViewController.movesLeft == _movesLeftAtTakeBack ? _takenBackSwaps + 1 : 1;
        _movesLeftAtTakeBack = ViewController.movesLeft;
        Game.Log.Warn("versus: the computer's swap made no line and was taken back; it chooses again");
        Game.MoveSearch.ForgetStartedMove();
        StartChoosingAgain(_takenBackSwaps >= UnplayableMovesBeforeForfeit);
    }

    private int _takenBackSwaps, _movesLeftAtTakeBack = -1;

    private void ChooseAgain()
    {
        Game.MoveSearch.ForgetStartedMove();
        _unplayableOpponentMoves++;
        StartChoosingAgain(_unplayableOpponentMoves >= UnplayableMovesBeforeForfeit);
    }

    private void StartChoosingAgain(bool forfeit)
    {
        Game.Engine.Routines.Stop(ViewController, OpponentChoosesAgainName);
        Game.Engine.Routines.Start(ViewController, OpponentChoosesAgainName, OpponentChoosesAgain(forfeit));
    }

    private IEnumerator OpponentChoosesAgain(bool forfeit)
    {
        yield return null;
        if (Game.ViewController2.vsTurno != "opp" || ViewController.Gstate != GameState.InProgress) yield break;
        if (!forfeit)
        {
            Game.Inicio.FindPossibleMatches();
            yield break;
        }
        Game.Log.Warn("versus: the computer found no playable move; it gives its move up");
        _unplayableOpponentMoves = _takenBackSwaps = 0;
        Game.MoveResolution.SpendMove();
        ViewController.ShowMoves();
        ViewController.StartPre_cambioTurno("opp");
    }

    /// <summary>The other device's move into an empty cell, shown like its swaps: selected for 0.5 s, then moved.</summary>
    private IEnumerator OpponentMoveIntoEmpty(SceneObject piece, int row, int column)
    {
        Game.TouchInput.TakeFirstPiece(piece);
        TouchInput.ShowSelectionRing(piece);
        Game.TouchInput.SetTouchState(TouchState.SelectionStarted);
        Game.TouchInput.MarkPieceSelected();
        yield return OpponentSelectionTime;
        if (!TouchInput.IsAlive(piece) || !Game.TouchInput.IsEmptyTile(row, column))
        {
            Game.SwapExecution.CancelTouchedMove();
            Game.TouchInput.DestroyVersusHand();
            yield break;
        }
        CloseBoardForMove(piece);
        Game.TouchInput.DestroyVersusHand();
        Game.Engine.Routines.Start(ViewController, Game.TouchInput.handleSwipeNull(row, column));
    }

    // The selected piece loses its ring and grows back to size, the board closes, and the move's counts start afresh.
    private void CloseBoardForMove(SceneObject piece)
    {
        Game.TouchInput.SelectionMarkerOff(piece, freeMove: false);
        piece.Transform.LocalScale = Vector3.One;
        Game.TouchInput.SetTouchState(TouchState.Animating);
        Game.TouchInput.ForgetSelection();
        Game.BoardGravity.ResetCombo();
        Game.MoveResolution.ForgetLastMatches();
    }

    private SceneObject? OpponentCharacterModel()
    {
        var vc2 = Game.ViewController2;
        return ViewController.orientacionSystem == "Landscape" ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
    }

    private SceneObject? ShowOpponentHand(int row, int column)
    {
        Game.TouchInput.DestroyVersusHand();
        if (Game.ViewController2.handCursorVsTemplate is not { } template) return null;
        var hand = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        hand.Transform.Position = new Vector3(ViewController.xPosFruits[column], ViewController.yPosFruits[row] - 0.35f, ViewController.camZpos + 8f);
        hand.Transform.LocalScale = new Vector3(1.3f);
        hand.SetActive(true);
        handCursorVs = hand;
        return hand;
    }
}
