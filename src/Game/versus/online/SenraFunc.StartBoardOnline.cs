namespace NukoFarm.Game;

// The online halves of the start-board variation: the joining device sends its varied board with the draw of
// who moves first, and the room master waits for that board and rebuilds its own from it.
public sealed partial class SenraFunc
{
    internal void PublishVariedStartBoard() => SEND_ReOrderLevel();
    internal void ReceiveVariedStartBoard() => WaitForReOrderLevel();

    partial void SEND_ReOrderLevel();
    partial void WaitForReOrderLevel();
}
