using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the touch input leaves for move resolution when it hands a move over: the two touched pieces, the
// touch and booster states, and the selection flags that resolution puts back when it takes a swap back.
public sealed partial class ViewController
{
    /// <summary>The piece selected first, the one that moves; after the swap it stands on the main cell.</summary>
    public SceneObject? fruitTouchedFirst;
    /// <summary>The piece it was swapped with, standing on the displaced cell.</summary>
    public SceneObject? fruitTouchedSecond;
    /// <summary>Where the board's touch handling stands; every write is followed by the status light.</summary>
    public TouchState state = TouchState.None;
    /// <summary>Ready while a booster waits for its target cell.</summary>
    public HammerState Hstate = HammerState.sleep;
    /// <summary>"y" from the first touch in the level that starts a selection.</summary>
    public string userStartedToMove = "n";
    /// <summary>"y" while a piece is selected.</summary>
    public string isFruitSelected = "n";
    /// <summary>The selection pulse of the selected piece, while it runs.</summary>
    public Routine? animateFruitS;
}
