using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The opponent's moves in versus games, chosen by the computer or received from the other device, played on
// the board through the player's own routines: a hand cursor goes to the piece, selects it for 0.5 s and
// carries it to its partner (the swap), or presses it twice (the double tap). A move is checked before it is
// played; one that cannot be played releases the board and, against the computer, lets it choose again.
public sealed partial class ViewController
{
    public const string AnimateHandVersusName = "animateHandVersus";
    public const string OpponentChoosesAgainName = "OpponentChoosesAgain";
    /// <summary>Unplayable computer moves in a row after which the computer gives its move up.</summary>
    public const int UnplayableMovesBeforeForfeit = 3;

    /// <summary>The opponent's hand cursor on the board, while it shows a move.</summary>
    public SceneObject? handCursorVs;

    private static readonly WaitSeconds OpponentSelectionTime = new(0.5f);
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
        var network = Game.NetworkController;
        if (vc2.vsTurno != "opp")
        {
            network.keepTimerRotating = "n";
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
                Game.Engine.Routines.Start(this, OpponentMoveIntoEmpty(board[rowTarget, colTarget]!, rowDplz, columnDplz));
            }
            else
            {
                Game.Engine.Routines.Start(this, selectFirst_VS(board[rowTarget, colTarget], partner));
            }
            network.keepTimerRotating = "n";
            yield break;
        }

        var scales = Game.SenraFunc.vsMode == "online" && targetStyle == "versus" ? OnlineDoubleTapScales : DoubleTapScales;
        for (int i = 0; i < scales.Length; i++)
        {
            if (i > 0) yield return null;
            if (hand is { IsDestroyed: false }) hand.Transform.LocalScale = new Vector3(scales[i]);
        }
        selectSecondFruit_AI(board[rowTarget, colTarget], "y");
        network.keepTimerRotating = "n";
    }

    /// <summary>The opponent's visible selection of <paramref name="HitCollider"/>, then its swap with <paramref name="HitSecond"/>.</summary>
    public IEnumerator selectFirst_VS(SceneObject? HitCollider, SceneObject? HitSecond)
    {
        fruitTouchedFirst = HitCollider;
        if (IsAlive(HitCollider)) ShowSelectionRing(HitCollider!);
        Game.Indicators.IndicatorsOFF();
        SetTouchState(TouchState.SelectionStarted);
        isFruitSelected = "y";
        sameSprite = "y";
        stillDown = "y";
        yield return OpponentSelectionTime;

        sameSprite = "n";
        if (Game.Engine.Input.Released) stillDown = "n";
        if (HitSecond is null) yield break;
        var first = fruitTouchedFirst;
        if (IsAlive(first)) first!.Transform.LocalScale = Vector3.One;
        isFruitSelected = "n";
        if (HitSecond.GetComponent<Shape>() is null) yield break;

        if (IsAlive(first))
        {
            SelectionMarkerOff(first!, freeMove: false);
            first!.Transform.LocalScale = Vector3.One;
            SetTouchState(TouchState.Animating);
            isFruitSelected = "n";
        }
        else
        {
            SetTouchState(TouchState.None);
            isFruitSelected = "n";
        }
        Game.BoardGravity.SetComboMultiplier(1);
        Game.MoveResolution.SetAmountOfLastMatches(0);
        if (IsAlive(first) && IsAlive(HitSecond))
        {
            FixSortingLayer(first!, HitSecond);
            callHandleSwipe(HitSecond);
        }
    }

    /// <summary>The double tap of a computer or online move: a clover, QV token, firecracker or cherry bomb fires.</summary>
    public void selectSecondFruit_AI(SceneObject? piece, string isDoubleTap)
    {
        sameSprite = "n";
        fruitTouchedFirst = piece;
        if (Game.Engine.Input.Released) stillDown = "n";
        if (!IsAlive(piece)) return;
        piece!.Transform.LocalScale = Vector3.One;
        isFruitSelected = "n";
        if (piece.GetComponent<Shape>() is not { } s) return;
        if (isDoubleTap == "y" && IsDoubleTapKind(s.PowerType)) FireDoubleTap();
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
        return Game.SenraFunc.vsMode == "online" && IsEmptyTile(rowDplz, columnDplz);
    }

    /// <summary>
    /// An unplayable opponent's move releases the board. The computer chooses again on the next frame; after
    /// <see cref="UnplayableMovesBeforeForfeit"/> such moves in a row it gives its move up, and the turn goes on.
    /// </summary>
    private void UnplayableOpponentMove(int row, int column, int rowDplz, int columnDplz)
    {
        Game.Log.Warn($"versus: the opponent's move ({row},{column}) -> ({rowDplz},{columnDplz}) cannot be played on this board");
        Game.Inicio.deselectAllFruits();
        SetTouchState(TouchState.None);
        isFruitSelected = "n";
        if (Game.SenraFunc.vsMode == "online") return;
        _unplayableOpponentMoves++;
        Game.Engine.Routines.Stop(this, OpponentChoosesAgainName);
        Game.Engine.Routines.Start(this, OpponentChoosesAgainName, OpponentChoosesAgain(_unplayableOpponentMoves >= UnplayableMovesBeforeForfeit));
    }

    private IEnumerator OpponentChoosesAgain(bool forfeit)
    {
        yield return null;
        if (Game.ViewController2.vsTurno != "opp" || Gstate != GameState.InProgress) yield break;
        if (!forfeit)
        {
            Game.Inicio.FindPossibleMatches();
            yield break;
        }
        Game.Log.Warn("versus: the computer found no playable move; it gives its move up");
        _unplayableOpponentMoves = 0;
        Game.MoveResolution.SpendMove();
        ShowMoves();
        StartPre_cambioTurno("opp");
    }

    /// <summary>The other device's move into an empty cell, shown like its swaps: selected for 0.5 s, then moved.</summary>
    private IEnumerator OpponentMoveIntoEmpty(SceneObject piece, int row, int column)
    {
        fruitTouchedFirst = piece;
        ShowSelectionRing(piece);
        SetTouchState(TouchState.SelectionStarted);
        isFruitSelected = "y";
        yield return OpponentSelectionTime;
        if (!IsAlive(piece) || !IsEmptyTile(row, column))
        {
            CancelTouchedMove();
            DestroyVersusHand();
            yield break;
        }
        SelectionMarkerOff(piece, freeMove: false);
        piece.Transform.LocalScale = Vector3.One;
        SetTouchState(TouchState.Animating);
        isFruitSelected = "n";
        Game.BoardGravity.SetComboMultiplier(1);
        Game.MoveResolution.SetAmountOfLastMatches(0);
        DestroyVersusHand();
        Game.Engine.Routines.Start(this, handleSwipeNull(row, column));
    }

    private SceneObject? OpponentCharacterModel()
    {
        var vc2 = Game.ViewController2;
        return orientacionSystem == "Landscape" ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
    }

    private SceneObject? ShowOpponentHand(int row, int column)
    {
        DestroyVersusHand();
        if (Game.ViewController2.handCursorVsTemplate is not { } template) return null;
        var hand = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        hand.Transform.Position = new Vector3(xPosFruits[column], yPosFruits[row] - 0.35f, camZpos + 8f);
        hand.Transform.LocalScale = new Vector3(1.3f);
        hand.SetActive(true);
        handCursorVs = hand;
        return hand;
    }
}
