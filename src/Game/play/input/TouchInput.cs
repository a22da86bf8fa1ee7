using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// What the touch input leaves for move resolution when it hands a move over: the two touched pieces, the
// touch and booster states, and the selection flags that resolution puts back when it takes a swap back.
public sealed partial class TouchInput(NukoGame game) : GameOwner(game)
{
    /// <summary>The piece selected first, the one that moves; after the swap it stands on the main cell.</summary>
    public SceneObject? fruitTouchedFirst;
    /// <summary>The piece it was swapped with, standing on the displaced cell.</summary>
    public SceneObject? fruitTouchedSecond;
    /// <summary>Where the board's touch handling stands; every write is followed by the status light.</summary>
    public TouchState state { get; private set; } = TouchState.None;
    /// <summary>Ready while a booster waits for its target cell.</summary>
    public HammerState Hstate { get; private set; } = HammerState.sleep;
    /// <summary>"y" from the first touch in the level that starts a selection.</summary>
    public string userStartedToMove { get; private set; } = "n";
    /// <summary>"y" while a piece is selected.</summary>
    public string isFruitSelected { get; private set; } = "n";
    /// <summary>The two pieces of a swap that did not come from a touch.</summary>
    public void SetSwapPair(SceneObject? first, SceneObject? second)
    {
        fruitTouchedFirst = first;
        fruitTouchedSecond = second;
    }

    /// <summary>The piece that moves, taken without a touch (a lost ring found again, a rig).</summary>
    public void TakeFirstPiece(SceneObject? piece) => fruitTouchedFirst = piece;

    /// <summary>The piece the first is swapped with, taken without a touch.</summary>
    public void TakeSecondPiece(SceneObject? piece) => fruitTouchedSecond = piece;

    /// <summary>A piece is selected now.</summary>
    public void MarkPieceSelected() => isFruitSelected = "y";

    /// <summary>A booster waits for its target cell.</summary>
    public void ReadyBoosterAim() => Hstate = HammerState.Ready;

    /// <summary>A touch has started a selection in this level.</summary>
    public void NoteStartedToMove() => userStartedToMove = "y";

    /// <summary>No piece is selected any more.</summary>
    public void ForgetSelection() => isFruitSelected = "n";

    /// <summary>The booster's aim ends: the next touch goes to the selection again.</summary>
    public void EndBoosterAim() => Hstate = HammerState.sleep;

    /// <summary>A new level, or a new start: no touch has started a selection yet.</summary>
    public void ForgetStartedToMove() => userStartedToMove = "n";

    /// <summary>The selection pulse of the selected piece, while it runs.</summary>
    public Routine? animateFruitS { get; private set; }
}
