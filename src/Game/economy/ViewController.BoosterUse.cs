using System.Collections;
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Booster use and its drops under the main controller; each forwards to the game's booster use or drops.
public sealed partial class ViewController
{
    /// <summary>"y" from the start of the QV-token or cherry-bomb drop until the board blast has set it off.</summary>
    public string QvUsedFromPanel = "n", CherryUsedFromPanel = "n";

    public TextLabel? UseGavelExplainedLabel, UseGavelExplainedLabel2, UseQVExplainedLabel, UseQVExplainedLabel2,
        UseCherryExplainedLabel, UseCherryExplainedLabel2;
    public SceneObject? ButtonGetMoreGavels, ButtonGetMoreGavels2, ButtonGetMoreQVs, ButtonGetMoreQVs2, ButtonGetMoreCherrys, ButtonGetMoreCherrys2;

    public void ShowUSEPowersPanel() => Game.BoosterUse.Open(BoosterKind.ChocolateApple);
    public void ShowUSE_QVPanel() => Game.BoosterUse.Open(BoosterKind.QVToken);
    public void ShowUSE_CherryBombPanel() => Game.BoosterUse.Open(BoosterKind.CherryBomb);
    public void HideUSEPowersPanel() => Game.BoosterUse.Close(BoosterKind.ChocolateApple);
    public void HideUSE_QVPanel() => Game.BoosterUse.Close(BoosterKind.QVToken);
    public void HideUSE_CherryPanel() => Game.BoosterUse.Close(BoosterKind.CherryBomb);
    public void ClickHereGavels() => Game.BoosterUse.GetMore(BoosterKind.ChocolateApple);
    public void ClickHereQV_Ficha() => Game.BoosterUse.GetMore(BoosterKind.QVToken);

    public IEnumerator animateChocolateApple() => Game.BoosterDrops.animateChocolateApple();
    public IEnumerator animateChocolateAppleA() => Game.BoosterDrops.animateChocolateAppleA();
    public IEnumerator animateQV_Ficha() => Game.BoosterDrops.animateQV_Ficha();
    public IEnumerator animateCherry() => Game.BoosterDrops.animateCherry();
}
