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
