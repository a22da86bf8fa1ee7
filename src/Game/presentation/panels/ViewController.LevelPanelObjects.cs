using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board's displays that the level load shows, hides, resets and places; the scene sets them when it
// has them, and one it does not have is passed over.
public sealed partial class ViewController
{
    // The goal displays, portrait and side-board copies.
    public SceneObject? checkAlone, checkAloneS, check1, check2, check1S, check2S, check3S;
    public Image? ImageTarget, ImageTargetS, ordersItem1, ordersItem2, ordersItem3, ordersItem1S, ordersItem2S, ordersItem3S;
    public TextLabel? ordersText1, ordersText2, ordersText1S, ordersText2S, ordersText3S;
    public int ordersCompletedLabel;
    public SceneObject? QvScores;

    // The counters and the booster buttons of the board.
    public SceneObject? panelMoves, GavelButton, GavelButtonSide, QV_Button, QV_ButtonSide, Cherry_Button, Cherry_ButtonSide, Coins_Button;
}

public sealed partial class ViewController2
{
    public SceneObject? magicItemPt, magicItemWin, Panel_Vs, Panel_VsPt, NukoFarmCirclePt2, panelArrowsBugs;
}

public sealed partial class Inicio
{
    /// <summary>The backdrop of the boosters.</summary>
    public SceneObject? fondoBoosters;
}

public sealed partial class SenraFunc
{
    /// <summary>The turn light of a versus game.</summary>
    public SceneObject? lightInGame;
}
