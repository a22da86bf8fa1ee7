using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The level's counters in the landscape side bar, twins of the portrait ones across the top: the moves left,
/// the single target with its picture and check mark, the orders panel with three rows, and the win's coin
/// bonus. They stand in the side bar, so they show exactly in landscape, and only while the game frame is up.
/// </summary>
internal static class SideCounterLabels
{
    private const int Order = 12;

    /// <summary>The orders panel's middle on the side bar; its top is level with the single target's.</summary>
    public const float OrdersY = 0.2f;

    /// <summary>The cherry-bomb meter's place and size on the side bar, right of the buttons.</summary>
    public const float MeterX = 0.9f, MeterY = -1.4f, MeterScale = 0.74f;

    public static readonly Vector2 TargetTextRoom = new(2.1f, 1.0f);
    public static readonly Vector3 TargetTextRoomOffset = new(0, -0.3f, 0);

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject gameFrame)
    {
        var vc = game.ViewController;
        if (game.ViewController2.PanelSideBoard is not { IsDestroyed: false } side) return;
        var root = scene.CreateObject("SideCounters", side);
        side.AddComponent(new ShownWith(gameFrame, root));
        if (side.Find(BoardFrameLayout.SideBarPlateName) is { } plate) side.AddComponent(new ShownWith(gameFrame, plate));

        var moves = Panel(scene, root, "panelMovesS", new Vector2(2.1f, 1.3f), Order, new Vector3(0, 2.35f, 0));
        game.Captions.Add(Label(scene, moves, "movesCaptionS", 0.26f, new Vector3(0, 0.33f, 0)), "Moves", "Movimientos", "Movimentos", game.PublicData.idioma);
        vc.movesLabelSide = Label(scene, moves, "movesLabelSide", 0.55f, new Vector3(0, -0.17f, 0));
        PanelLooks.Icon(scene, moves, "movesIconS", PanelLooks.MovesIcon, new Vector3(-0.68f, -0.17f, 0), 0.45f, Order + 1);
        // Shown and hidden with its portrait twin, which the level load and the play request write.
        if (vc.panelMoves is { IsDestroyed: false } portraitMoves) side.AddComponent(new ShownWith(portraitMoves, moves));

        // The text keeps to the plate under the picture, which takes the plate's top 0.6.
        var target = GoalCounterLabels.TextBesidePicture(scene, root, "targetScoreBoardS", new Vector2(2.1f, 1.6f), new Vector3(0, 0.65f, 0),
            TargetTextRoom, TargetTextRoomOffset, Order);
        vc.Game.BoardGravity.SetTargetScoreBoardS(target.AddComponent(new TextLabel { FontSize = 0.34f, Color = ScreenKit.Cream, SortingOrder = Order + 2 }));
        vc.ImageTargetS = Picture(scene, target, "ImageTargetS", new Vector3(0, 0.5f, 0) - TargetTextRoomOffset, 0.55f);
        vc.checkAloneS = Check(scene, root, "checkAloneS", new Vector3(0, 0.65f, 0), 0.6f);

        // Right under the moves as the single target is, so the foot of the bar stays free for the menu and goal buttons.
        var orders = Panel(scene, root, "panelOrdersS", new Vector2(2.1f, 2.5f), Order + 3, new Vector3(0, OrdersY, 0));
        var rows = new (Image Item, TextLabel Text, SceneObject Check)[3];
        for (int i = 0; i < rows.Length; i++)
        {
            int n = i + 1;
            float y = 0.8f - 0.8f * i;
            rows[i] = (Picture(scene, orders, "ordersItem" + n + "S", new Vector3(-0.5f, y, 0), 0.6f),
                Label(scene, orders, "ordersText" + n + "S", 0.34f, new Vector3(0.45f, y, 0), Order + 5),
                Check(scene, orders, "check" + n + "S", new Vector3(0.45f, y, 0), 0.34f, Order + 5));
        }
        (vc.ordersItem1S, vc.ordersText1S, vc.check1S) = rows[0];
        (vc.ordersItem2S, vc.ordersText2S, vc.check2S) = rows[1];
        (vc.ordersItem3S, vc.ordersText3S, vc.check3S) = rows[2];
        vc.panelOrdersS = orders;

        // The win's coin bonus takes the goal's place, as it does on the portrait counters.
        var coins = Panel(scene, root, "PanelCoinsInTargetS", new Vector2(2.1f, 0.9f), Order, new Vector3(0, 0.65f, 0));
        PanelLooks.Icon(scene, coins, "coinTargetS", PanelLooks.CoinsIcon, new Vector3(-0.55f, 0, 0), 0.5f, Order + 1);
        vc.CoinsGivenBonusTextL = Label(scene, coins, "CoinsGivenBonusTextL", 0.4f, new Vector3(0.3f, 0, 0), Order + 2);
        coins.SetActive(false);
        vc.PanelCoinsInTargetS = coins;

        target.SetActive(false);
        vc.checkAloneS.SetActive(false);
        orders.SetActive(false);
        foreach (var (_, _, check) in rows) check.SetActive(false);
        root.SetActive(false);
    }

    private static SceneObject Panel(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, int order, Vector3 at)
    {
        var panel = ScreenKit.Panel(scene, parent, name, size, ScreenKit.PanelWood, order, at);
        panel.GetComponent<Image>()!.Style = PanelLooks.StyleFor(size, isButton: false);
        return panel;
    }

    private static TextLabel Label(Platform.Scene.Scene scene, SceneObject parent, string name, float size, Vector3 at, int order = Order + 1) =>
        ScreenKit.Label(scene, parent, name, "", size, at, order);

    // Over the orders panel, which is drawn above the other side counters.
    private static Image Picture(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, float size)
    {
        var picture = GoalCounterLabels.Picture(scene, parent, name, at, size);
        picture.SortingOrder = Order + 6;
        return picture;
    }

    private static SceneObject Check(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, float size, int order = Order + 1) =>
        GoalCounterLabels.Check(scene, parent, name, at, size, order);

    /// <summary>Keeps an object shown exactly while another is: the side counters follow the game frame.</summary>
    private sealed class ShownWith(SceneObject source, SceneObject follower) : Behaviour
    {
        public override void Update()
        {
            if (follower.IsDestroyed) return;
            bool shown = source is { IsDestroyed: false, ActiveSelf: true };
            if (follower.ActiveSelf != shown) follower.SetActive(shown);
        }
    }
}
