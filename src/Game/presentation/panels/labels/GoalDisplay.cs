/*
 * Sets up the goal pictures and panels from the goal fields on ViewController, which must already
 * hold the new level's values when ShowGoalDisplay runs. That method handles the extras of points,
 * sand and ladybug goals, then picks one of three layouts: orders, versus, or a single target. For
 * orders it hands over to ShowOrders, which looks orderItems up in two tables and may switch back
 * to the single target. The class keeps no level state of its own, so each call works on whatever
 * visibility the previous level left.
 */
using NukoFarm.Game.Levels.Loading;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The goal display of the board at level start: the single target with its count, or the orders panel
/// with two or three slots, each in a portrait copy and a side-board copy, pictured by the goal's kind.
/// </summary>
public sealed class GoalDisplay
{
    private readonly NukoGame _game;

    public GoalDisplay(NukoGame game) => _game = game;

    /// <summary>
    /// Being listed here is what gives an order goal the single-target layout. Keys are matched
    /// against orderItems exactly, including case.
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
    /// The array length picks the layout and its order is the slot order: two pictures go to slots
    /// 2 and 3, three go to slots 1 to 3. The order has to agree with the counts GoalCounterTexts
    /// writes, such as the lawn count in slot 2 for "waterFlower" but in slot 1 for
    /// "waterRedYellow".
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

    /// <summary>Pictures and shows the goal display of the level being loaded.</summary>
    public void ShowGoalDisplay()
    {
        var vc = _game.ViewController;
        if (vc.targetStyle == "points" || vc.orderItems == "pointsVs")
        {
            Reveal(vc.QvScores);
            // Only "points" gets its opening text here, since GoalCounterTexts leaves the points
            // board alone; "pointsVs" just has its score object shown.
            if (vc.targetStyle == "points")
            {
                WriteLabel(vc.targetScoreBoard, "0 / " + vc.targetScore + "\n ");
                WriteLabel(vc.targetScoreBoardS, "0 / " + vc.targetScore);
                WriteLabel(vc.scoreLabel, "0");
            }
        }
        if (vc.targetStyle == "sand") SetTargetPictures("Sprites/tile_sugar2");
        if (vc.targetStyle == "bugsDown" && vc.orderItems == "ladybug")
        {
            if (vc.ImageTargetS is { } side) side.SpriteName = "Sprites/LadyBug1";
            // Up to level 15 the portrait counter names the goal in words instead of a count, so
            // its picture is left untouched there.
            if (vc.nivel > 15 && vc.ImageTarget is { } portrait) portrait.SpriteName = "Sprites/LadyBug1";
            // Levels below 170 allow 1 bug, 170 to 299 allow 2, and 300 upwards allow 3.
            _game.BoardGravity.AllowBugsOnBoard(vc.nivel >= 300 ? 3 : vc.nivel >= 170 ? 2 : 1);
        }
        Conceal(vc.checkAlone, vc.checkAloneS, vc.PanelCoinsInTarget, vc.PanelCoinsInTargetS);

        // The "or" alternatives form one pattern, so the bugsDown test applies to all four pairs
        // and trios. A plain "ladybug" goal is not among them and falls through to the single
        // target.
        bool orders = vc.targetStyle == "orders"
            || (vc.targetStyle == "bugsDown" && vc.orderItems is "ladybugAndBee" or "ladybugAndBfly" or "BeeAndBfly" or "ladybugAndBeeAndBfly");
        if (orders)
        {
            Reveal(vc.panelOrders, vc.panelOrdersS);
            // This must come before ShowOrders, which shows the score boards again when the order
            // turns out to have a single target.
            Conceal(vc.targetScoreBoard?.Owner, vc.targetScoreBoardS?.Owner, vc.check1, vc.check2, vc.check3, vc.check1S, vc.check2S, vc.check3S);
            Reveal(vc.ordersText2?.Owner, vc.ordersText3?.Owner, vc.ordersText2S?.Owner, vc.ordersText3S?.Owner);
            ShowOrders();
        }
        else if (vc.targetStyle == "versus")
        {
            _game.SenraFunc.setVersusPanel();
        }
        else
        {
            Reveal(vc.targetScoreBoard?.Owner, vc.targetScoreBoardS?.Owner);
            Conceal(vc.panelOrders, vc.panelOrdersS);
        }
    }

    private void ShowOrders()
    {
        var vc = _game.ViewController;
        // Undoes the panel switch the caller has just made, because one kind of order is counted
        // on the target board.
        if (SingleTargets.TryGetValue(vc.orderItems, out var single))
        {
            SetTargetPictures(single);
            Reveal(vc.targetScoreBoard?.Owner, vc.targetScoreBoardS?.Owner);
            Conceal(vc.panelOrders, vc.panelOrdersS);
            return;
        }
        if (!OrderSlots.TryGetValue(vc.orderItems, out var slots)) return;
        if (slots.Length == 2)
        {
            // Slot 1 is hidden because a two-kind order counts in slots 2 and 3 only;
            // GoalCounterTexts likewise fills the first counter for three-slot orders alone.
            Conceal(vc.ordersItem1?.Owner, vc.ordersText1?.Owner, vc.ordersItem1S?.Owner, vc.ordersText1S?.Owner);
            SetPicture(vc.ordersItem2, vc.ordersItem2S, slots[0]);
            SetPicture(vc.ordersItem3, vc.ordersItem3S, slots[1]);
            // The two slots left stand centred under the side board and a little left in portrait.
            var vc2 = _game.ViewController2;
            if (vc2.PanelSideBoard is { IsDestroyed: false } side) LevelLoad.HomeX(vc2.Panel_2Orders, side.Transform.Position.X);
            LevelLoad.HomeX(vc2.Panel_2OrdersPt, vc2.panelOrdersS_XPt - 0.35f);
        }
        else
        {
            // Slot 1 may still be hidden from an earlier two-kind level, so it has to be shown
            // again.
            Reveal(vc.ordersItem1?.Owner, vc.ordersText1?.Owner, vc.ordersItem1S?.Owner, vc.ordersText1S?.Owner);
            SetPicture(vc.ordersItem1, vc.ordersItem1S, slots[0]);
            SetPicture(vc.ordersItem2, vc.ordersItem2S, slots[1]);
            SetPicture(vc.ordersItem3, vc.ordersItem3S, slots[2]);
        }
        // The sugar count is triggered by the picture name, so renaming that sprite in OrderSlots
        // alone would stop it. "gnomesRedYellow" has no sugar picture and is therefore named
        // explicitly.
        if (slots.Contains("Sprites/tile_sugar2") || vc.orderItems == "gnomesRedYellow") _game.SugarManager.CountSugarOnBoard();
    }

    private void SetTargetPictures(string sprite) => SetPicture(_game.ViewController.ImageTarget, _game.ViewController.ImageTargetS, sprite);

    /// <summary>
    /// Either copy may be absent, and the other still gets its picture. Visibility is left to the
    /// callers.
    /// </summary>
    private static void SetPicture(Platform.Scene.Image? portrait, Platform.Scene.Image? side, string sprite)
    {
        if (portrait is not null) portrait.SpriteName = sprite;
        if (side is not null) side.SpriteName = sprite;
    }
}
