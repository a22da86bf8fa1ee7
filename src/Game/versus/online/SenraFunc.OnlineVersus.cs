namespace NukoFarm.Game;

// The online panels and the rating labels under the shared controller.
public sealed partial class SenraFunc
{
    public void onlineSetup() => Game.OnlinePanels.onlineSetup();
    public void hideOnlineVs() => Game.OnlinePanels.hideOnlineVs();
    public void updateRatingText() => Game.OnlineRating.updateRatingText();
    public void flagsOnline(string code, int attempt) => Game.OnlinePanels.flagsOnline(code, attempt);
}
