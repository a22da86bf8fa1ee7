using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The first touch of a move: whether the object under the pointer may be touched at all (no piece, a floor
// or effect object, a tutorial lock, a blocking panel, the other side's power), whether the piece may be
// selected, and then its selection, or the firing of a power that was released a moment ago.
public sealed partial class TouchInput
{
    /// <summary>"y" from the selecting press until the pointer is released: while "y" a movement is a drag.</summary>
    public string stillDown { get; private set; } = "n";

    /// <summary>The pointer is held on the selected piece: a movement now is a drag.</summary>
    public void HoldPointerDown() => stillDown = "y";
    /// <summary>The pointer was let go of the selected piece.</summary>
    public void LetPointerGo() => stillDown = "n";
    /// <summary>Pulse steps (0.065 s) since the current selection started; 1 at once.</summary>
    public int touchCount { get; private set; }
    /// <summary>Ticks (0.065 s) since a double-tap power was released by a tap on itself; 0 to 10.</summary>
    public int touchCountS { get; private set; }

    /// <summary>Taps counted on the selected piece so far.</summary>
    public void CountTaps(int taps) => touchCountS = taps;

    /// <summary>Objects that are never touchable: nothing, floor sprites, and effects lying over the board.</summary>
    public static readonly IReadOnlySet<string> UntouchablePrefixes = new HashSet<string>(StringComparer.Ordinal)
    {
        "nothi", "tile_", "Grass", "moonB", "moonM", "moonS", "blast", "confe", "Honey", "spBom", "split", "spowe", "zbril", "zbrok",
    };

    /// <summary>The powers a second tap fires: clover, QV token, firecracker and cherry bomb.</summary>
    public static bool IsDoubleTapKind(string? powerType) => ShapeKinds.Is(powerType, "trebol", "tiger", "firecracker", "cherryBomb");

    /// <summary>Whether the object under the pointer may be touched now; may show the not-your-power notice.</summary>
    public string isItemTouchable(BoardTouch hit)
    {
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        var s = hit.Shape;
        bool touchableObject = hit.Collider is not null && hit.Hit is not null && s is not null && !UntouchablePrefixes.Contains(hit.Prefix);

        if (vc2.vsTurno == "opp")
        {
            if (senra.vsMode != "friendDevice" || !touchableObject) return "n";
            if (senra.isItemPowerVs(s!.Row, s.Column) == "y" && s.PowerOwner == Owner.Player)
            {
                NotYourPowerNotice(hit.World);
                return "n";
            }
        }
        if (!touchableObject) return "n";

        if (TutorialLocks.Refuses(ViewController, s!.Row, s.Column))
        {
            ShowLessonMove();
            return "n";
        }
        if (BlockingPanelShown()) return "n";

        if (ViewController.targetStyle == "versus" && vc2.vsTurno == "player"
            && senra.isItemPowerVs(s.Row, s.Column) == "y" && s.PowerOwner == Owner.Opponent)
        {
            NotYourPowerNotice(hit.World);
            return "n";
        }
        return "y";
    }

    /// <summary>
    /// A tap the lesson refuses shows the lesson's own move again, so the player sees what it waits for; a card
    /// that holds the whole board takes the tap as its answer, as a press on it would.
    /// </summary>
    private void ShowLessonMove()
    {
        TutorialLocks.HoldingCard(ViewController)?.GetComponent<Button>()?.Click();
        Game.Inicio.ShowLessonMove();
    }

    /// <summary>Reads the pointer, then selects the piece under it, fires a just-released power, or refuses.</summary>
    public void selectFirstFruit()
    {
        var touch = ReadTouch();
        if (isItemTouchable(touch) != "y") return;
        var piece = touch.Hit!;
        var s = touch.Shape!;
        var vc2 = Game.ViewController2;

        vc2.PosesCount = 0;
        ViewController.resetAndSet_Triggers("", vc2.vsTurno ?? "none");

        if (Game.SenraFunc.canItemBeSelected(piece) != "y")
        {
            Game.SoundManager.PlayDontTouch();
            return;
        }
        if (string.IsNullOrEmpty(s.Color))
        {
            RemoveColourlessPiece(piece);
            return;
        }

        if (piece == fruitTouchedFirst && touchCountS is >= 1 and <= 5)
        {
            if (IsDoubleTapKind(s.PowerType)) FireDoubleTap();
            return;
        }

        fruitTouchedFirst = piece;
        DestroyTutorialHand();
        PutHintPiecesBack();

        if (Game.SenraFunc.is_3D_item(piece) != "y")
        {
            if (!HasSprite(piece)) ReloadSelectedSprite(piece);
            else ShowSelectionRing(piece);
        }
        BeginSelection(piece);
    }

    /// <summary>The selection itself: counters, flags, the pulse, and the amber light.</summary>
    private void BeginSelection(SceneObject piece)
    {
        Game.Indicators.IndicatorsOFF();
        ViewController.TraceTouchState("selectFirstFruit");
        touchCount = 0;
        isFruitSelected = "y";
        ViewController.sameSprite = "y";
        stillDown = "y";
        animateFruitS = Game.Engine.Routines.Start(ViewController, animateFruitSelected(piece));
        SetTouchState(TouchState.SelectionStarted);
    }

    /// <summary>A double tap on a selected (or just-released) power: the board goes busy and the power fires.</summary>
    internal void FireDoubleTap()
    {
        SetTouchState(TouchState.Animating);
        Game.BoardGravity.ResetCombo();
        Game.MoveResolution.ForgetLastMatches();
        Game.Engine.Routines.Start(ViewController, handleSwipe2TapPower());
    }

    /// <summary>
    /// A piece whose record has lost its colour cannot take part in anything: it leaves the board through its
    /// pool and the grid, and the next settle check refills its cell.
    /// </summary>
    internal void RemoveColourlessPiece(SceneObject piece)
    {
        var board = Game.FruitsArray;
        Game.Log.Warn($"touch: '{piece.Name}' has no colour; it is taken off the board");
        if (piece.GetComponent<Shape>() is { } s && s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns
            && board[s.Row, s.Column] == piece)
        {
            Game.ViewController2.DestroyRegOrFruitPool(piece);
            return;
        }
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column] == piece) board[row, column] = null;
        piece.Destroy();
    }

    /// <summary>The two pieces the hint animation moves go back onto their cells.</summary>
    internal void PutHintPiecesBack()
    {
        var inicio = Game.Inicio;
        foreach (var cell in new[] { inicio.SuggestionFruit, inicio.SuggestionRandom })
        {
            if (cell is not { Length: >= 2 } || cell[0] is < 0 or >= Constants.Rows || cell[1] is < 0 or >= Constants.Columns) continue;
            if (Game.FruitsArray[cell[0], cell[1]] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
            piece.Transform.Position = new Vector3(
                ViewController.BottomRight.X + ViewController.CandySize.X * s.Column, ViewController.BottomRight.Y + ViewController.CandySize.Y * s.Row, ViewController.BottomRight.Z + ViewController.zPoint);
        }
    }

    private void DestroyTutorialHand()
    {
        Game.TutorialHand.TakeAwayHand();
    }

    /// <summary>Landscape and portrait information panels that refuse board touches while shown.</summary>
    private bool BlockingPanelShown()
    {
        var vc2 = Game.ViewController2;
        if (ViewController.orientacionSystem == "Landscape")
            return ShownBeyond(vc2.End_with_TNT_Ln, -5f) || ShownBeyond(vc2.storeExplained_Ln, -5f);
        return ShownBeyond(vc2.End_with_TNT_Pt, 0f) || ShownBeyond(vc2.storeExplained_Pt, -5f);
    }

    internal static bool ShownBeyond(SceneObject? panel, float x) =>
        panel is { IsDestroyed: false, ActiveSelf: true } && panel.Transform.Position.X > x;

    /// <summary>"not your power" floats over the pointer, one text at a time, with the don't-touch sound.</summary>
    private void NotYourPowerNotice(Vector2 world)
    {
        var network = Game.NetworkController;
        if (network.isNotPowerON != "off") return;
        // The text clears the flag when it has faded; a scene without the text never raises it.
        if (Game.Inicio.notYourPower is { IsDestroyed: false } text)
        {
            network.isNotPowerON = "on";
            ViewController.StartFloatingText(text, new Vector3(world, 0f));
        }
        Game.SoundManager.PlayDontTouch();
    }
}
