namespace NukoFarm.Game;

// Online versus under the shared controller: the online panels and the rating labels, the online game's
// snapshots of the board and the lawn, and the online halves of the start-board variation (the joining
// device sends its varied board with the draw of who moves first; the room master waits for it).
public sealed partial class SenraFunc
{
    public void onlineSetup() => Game.OnlinePanels.onlineSetup();
    public void hideOnlineVs() => Game.OnlinePanels.hideOnlineVs();
    public void updateRatingText() => Game.OnlineRating.updateRatingText();
    public void flagsOnline(string code, int attempt) => Game.OnlineFlags.flagsOnline(code, attempt);

    /// <summary>The online board snapshot: 81 cells and the turn.</summary>
    public string[] fruitsOnline = NewFruitsOnline();
    /// <summary>The online lawn snapshot: 81 cells.</summary>
    public string[] grassOnline = NewGrassOnline();

    public void resetfruitsOnline() => fruitsOnline = NewFruitsOnline();
    public void resetgrassOnline() => grassOnline = NewGrassOnline();

    private static string[] NewFruitsOnline()
    {
        var cells = Enumerable.Repeat("n", 82).ToArray();
        cells[81] = "turno";
        return cells;
    }

    private static string[] NewGrassOnline() => Enumerable.Repeat("n", 81).ToArray();

    public string itemCodeOnline(int row, int column) => Game.OnlineItemCode.itemCodeOnline(row, column);
    public void newFruitOnline(int row, int column, string code) => Game.OnlineItemCode.newFruitOnline(row, column, code);
    public void reshuffledFruitOnline(int row, int column, string code) => Game.OnlineItemCode.reshuffledFruitOnline(row, column, code);

    /// <summary>Hides the 40 boxes of the fall-sync developer panel.</summary>
    public void hideAllArraysDbg() => Game.OnlineFallPanel.hideAllArraysDbg();

    public void Pre_SEND_Reshuffle() => Game.OnlineBoardSync.Pre_SEND_Reshuffle();
    public void GET_ReshuffledOnline() => Game.OnlineBoardSync.GET_ReshuffledOnline();

    internal void PublishVariedStartBoard() => Game.OnlineBoardSync.SEND_ReOrderLevel();
    internal System.Collections.IEnumerator ReceiveVariedStartBoard() => Game.OnlineBoardSync.WaitForReOrderLevel();
}
