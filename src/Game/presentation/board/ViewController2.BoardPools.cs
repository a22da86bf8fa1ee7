namespace NukoFarm.Game;

// The pools as the start-up and the level load use them: start-up builds the always-present pools and marks
// the others to be built at their next need; the level load hides blue fruits left outside the board's rows.
public sealed partial class ViewController2
{
    /// <summary>
    /// Builds the always-present pools (a second run only tops up their free copies, so pieces on the board
    /// keep their pools) and sets the ten started flags of the pools built on first need to "n".
    /// </summary>
    public void InitializePools()
    {
        Game.ViewController.BuildLevelObjects();
        MakeCharacterModels();
        foreach (var kind in PoolKind.Table)
            if (kind.AtStartUp) BuildPool(kind.ListName);
        isPoolPurpleIniciado = isPoolGreenIniciado = isPoolLawnIniciado = isPoolEmojiIniciado = "n";
        isPoolDiamondIniciado = isPoolRubiIniciado = isPoolSapphireIniciado = isPoolAmethystIniciado = "n";
        isPoolEmeraldIniciado = isPoolBlackDiamondIniciado = "n";
    }

    /// <summary>Hides every blue fruit copy below the bottom row (by more than 0.3) or at or above 0.3 over the top row.</summary>
    public void BlueBerryOutOfBoard()
    {
        if (Pool("poolFruitsBlue") is not { } pool) return;
        var vc = Game.ViewController;
        float y0 = vc.yPosFruits[0], y8 = vc.yPosFruits[Constants.Rows - 1];
        var copies = pool.Copies;
        for (int index = 0; index < copies.Count; index++)
        {
            var copy = copies[index];
            if (copy.IsDestroying || copy.IsDestroyed) continue;
            float y = copy.Transform.Position.Y;
            if (y >= y0 - 0.3f && y < y8 + 0.3f) continue;
            if (y < y0 - 0.3f && copy.ActiveSelf && Game.showDebugText == "y")
            {
                Game.Log.Info("ERROR   poolFruitsBlue[" + index + "] is out Board Lower Position. Error has been fixed");
                if (DebugErrorsText is { } text) text.Text += "  =>[" + vc.nivel + "] poolFruitsBlue[" + index + "] is out Board Lower Position";
            }
            copy.SetActive(false);
        }
    }
}
