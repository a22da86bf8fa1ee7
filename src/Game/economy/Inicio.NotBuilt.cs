namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class Inicio
{
    /// <summary>The gift panel's fade-out, which every reward icon's landing starts.</summary>
    public void FadeOUT_DailyGift() => Game.NotBuilt(nameof(FadeOUT_DailyGift));
}
