/*
 * Switches the scene's goal objects to match targetStyle and orderItems, so both must be set
 * before ShowGoalDisplay runs. That method writes the starting texts and pictures, clears the
 * marks of the previous goal, then picks one of three layouts: orders, versus, or the single
 * counter. Order goals go on to ShowOrders, which looks orderItems up in two sprite tables and may
 * fall back to the single counter. ShowGoalCounters later writes the running counts into the same
 * labels.
 */
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The goal display of the board at level start: the single target with its count, or the orders panel
// with two or three slots, each in a portrait copy and a side-board copy, pictured by the goal's kind.
public sealed partial class ViewController
{
    /// <summary>
    /// Order goals with one thing to collect, keyed by orderItems. ShowOrders looks here first, so
    /// a key also present in OrderSlots would show as a single target.
    /// </summary>
    private static readonly Dictionary<string, string> SingleTargets = new()
    {
        ["miel"] = "Sprites/Honey QV", ["striped"] = "Sprites/stripedOrder", ["Bflies"] = "Sprites/purpleBfly1",
        ["redFruit"] = "Sprites/bean_red", ["blueFruit"] = "Sprites/bean_blue", ["orangeFruit"] = "Sprites/bean_orange",
        ["flores"] = "Sprites/flor", ["canastos"] = "Sprites/boxFruit", ["cups"] = "Sprites/cupFruit",
        ["waffles"] = "Sprites/waffle7", ["gnomes"] = "Sprites/moon_sunIcon", ["choco"] = "Sprites/TileIce",
        ["emerald"] = "Sprites/EmeraldTarget",
    };

    /// <summary>
    /// Pictures of the order goals in slot order. Each entry needs two or three sprites, because
    /// ShowOrders fills three slots for any length other than two.
    /// </summary>
    private static readonly Dictionary<string, string[]> OrderSlots = new()
    {
        ["blueAndRedFruit"] = ["Sprites/bean_blue", "Sprites/bean_red"],
        ["ladybugAndBee"] = ["Sprites/LadyBug1", "Sprites/Bee"],
        ["ladybugAndBfly"] = ["Sprites/LadyBug1", "Sprites/Bfly1"],
        ["BeeAndBfly"] = ["Sprites/Bee", "Sprites/Bfly1"],
        ["waterFlower"] = ["Sprites/tile_sugar2", "Sprites/flor"],
        ["waterChoco"] = ["Sprites/tile_sugar2", "Sprites/tileIce"],
        ["waterCanastos"] = ["Sprites/tile_sugar2", "Sprites/boxFruit"],
        ["gnomesAndOrange"] = ["Sprites/moon_sunIcon", "Sprites/bean_orange"],
        ["gnomesAndBflies"] = ["Sprites/moon_sunIcon", "Sprites/purpleBfly1"],
        ["orangeBlueRed"] = ["Sprites/bean_orange", "Sprites/bean_blue", "Sprites/bean_red"],
        ["waterRedYellow"] = ["Sprites/tile_sugar2", "Sprites/bean_red", "Sprites/bean_yellow"],
        ["purpleWhiteRed"] = ["Sprites/bean_purple", "Sprites/bean_white", "Sprites/bean_red"],
        ["ladybugAndBeeAndBfly"] = ["Sprites/LadyBug1", "Sprites/Bee", "Sprites/Bfly1"],
        ["gnomesRedYellow"] = ["Sprites/moon_sunIcon", "Sprites/bean_red", "Sprites/bean_yellow"],
    };

    /// <summary>
    /// Has to undo what ShowGoalCounters did for the last goal, since that method only reveals
    /// check marks and hides finished counts, and never the reverse.
    /// </summary>
    internal void ShowGoalDisplay()
    {
        if (targetStyle == "points" || orderItems == "pointsVs")
        {
            // A "pointsVs" goal shows the scores too, but its labels are not reset here.
            Reveal(QvScores);
            if (targetStyle == "points")
            {
                WriteLabel(targetScoreBoard, "0 / " + targetScore + "\n ");
                WriteLabel(targetScoreBoardS, "0 / " + targetScore);
                WriteLabel(scoreLabel, "0");
            }
        }
        if (targetStyle == "sand") SetTargetPictures("Sprites/tile_sugar2");
        if (targetStyle == "bugsDown" && orderItems == "ladybug")
        {
            if (ImageTargetS is { } side) side.SpriteName = "Sprites/LadyBug1";
            // The portrait picture changes only from level 16 on, while the side one changes at
            // every level.
            if (nivel > 15 && ImageTarget is { } portrait) portrait.SpriteName = "Sprites/LadyBug1";
            // Later levels allow more bugs on the board at once: level 169 gives 1, level 170
            // gives 2 and level 300 gives 3.
            Game.BoardGravity.SetBugsPermitedOnBoard(nivel >= 300 ? 3 : nivel >= 170 ? 2 : 1);
        }
        Conceal(checkAlone, checkAloneS, PanelCoinsInTarget, PanelCoinsInTargetS);

        // A "bugsDown" goal uses the orders panel only when it names two or more kinds of bug; a
        // lone "ladybug" keeps the single counter.
        bool orders = targetStyle == "orders"
            || (targetStyle == "bugsDown" && orderItems is "ladybugAndBee" or "ladybugAndBfly" or "BeeAndBfly" or "ladybugAndBeeAndBfly");
        if (orders)
        {
            Reveal(panelOrders, panelOrdersS);
            Conceal(targetScoreBoard?.Owner, targetScoreBoardS?.Owner, check1, check2, check3, check1S, check2S, check3S);
            // Slots 2 and 3 serve both two-slot and three-slot goals, so their texts return here;
            // ShowOrders decides on slot 1.
            Reveal(ordersText2?.Owner, ordersText3?.Owner, ordersText2S?.Owner, ordersText3S?.Owner);
            ShowOrders();
        }
        else if (targetStyle == "versus")
        {
            Game.SenraFunc.setVersusPanel();
        }
        else
        {
            Reveal(targetScoreBoard?.Owner, targetScoreBoardS?.Owner);
            Conceal(panelOrders, panelOrdersS);
        }
    }

    private void ShowOrders()
    {
        if (SingleTargets.TryGetValue(orderItems, out var single))
        {
            // Reverses the panel switch the caller has just made: "flores", for example, has style
            // "orders" but shows one picture beside the single counter.
            SetTargetPictures(single);
            Reveal(targetScoreBoard?.Owner, targetScoreBoardS?.Owner);
            Conceal(panelOrders, panelOrdersS);
            return;
        }
        // With an unlisted orderItems the orders panel stays up and its pictures are left as they
        // were.
        if (!OrderSlots.TryGetValue(orderItems, out var slots)) return;
        if (slots.Length == 2)
        {
            // Two kinds use slots 2 and 3: "waterFlower" puts the sugar tile in slot 2 and the
            // flower in slot 3.
            Conceal(ordersItem1?.Owner, ordersText1?.Owner, ordersItem1S?.Owner, ordersText1S?.Owner);
            SetPicture(ordersItem2, ordersItem2S, slots[0]);
            SetPicture(ordersItem3, ordersItem3S, slots[1]);
            // The two slots left stand centred under the side board and a little left in portrait.
            var vc2 = Game.ViewController2;
            if (vc2.PanelSideBoard is { IsDestroyed: false } side) HomeX(vc2.Panel_2Orders, side.Transform.Position.X);
            HomeX(vc2.Panel_2OrdersPt, vc2.panelOrdersS_XPt - 0.35f);
        }
        else
        {
            Reveal(ordersItem1?.Owner, ordersText1?.Owner, ordersItem1S?.Owner, ordersText1S?.Owner);
            SetPicture(ordersItem1, ordersItem1S, slots[0]);
            SetPicture(ordersItem2, ordersItem2S, slots[1]);
            SetPicture(ordersItem3, ordersItem3S, slots[2]);
        }
        // The sugar sprite's name doubles as the test for goals that need the count, so renaming
        // it in the table means renaming it here.
        if (slots.Contains("Sprites/tile_sugar2") || orderItems == "gnomesRedYellow") Game.SugarManager.CountSugarOnBoard();
    }

    private void SetTargetPictures(string sprite) => SetPicture(ImageTarget, ImageTargetS, sprite);

    private static void SetPicture(Platform.Scene.Image? portrait, Platform.Scene.Image? side, string sprite)
    {
        if (portrait is not null) portrait.SpriteName = sprite;
        if (side is not null) side.SpriteName = sprite;
    }
}
