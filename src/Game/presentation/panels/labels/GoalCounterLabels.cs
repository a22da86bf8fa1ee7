using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The level's counters across the top of the portrait screen: the moves left, the single target (its
/// picture, its count and the check mark that takes the count's place), and the orders panel with three
/// slots, each a picture over its remaining count or its check mark. Everything starts hidden: the level
/// load shows the parts its goal uses and the goal labels write them.
/// </summary>
internal static class GoalCounterLabels
{
    public const string RootName = "PanelForGames";
    public const string ScoreStarSprite = "scoreStar";

    public static readonly Rgba CheckGreen = new(0.35f, 0.78f, 0.28f, 1f);

    private const float Top = 4.25f;
    private const int Order = 10;

    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        // The game frame: shown by the play request, hidden when the level is left for the main menu.
        var root = scene.CreateObject(RootName, layer);
        vc.PanelForGames = root;
        root.Transform.LocalPosition = new Vector3(0, Top, 0);
        // The solo score as plain digits: the boards' count-up starts from it and leaves the total in it. Never drawn.
        vc.scoreLabel = ScreenKit.Label(scene, root, "scoreLabel", "0", 0.3f, Vector3.Zero, Order);
        vc.scoreLabel.Owner.SetActive(false);
        // The counters across the top are the portrait ones: the fit hides them in landscape, where the side bar has their twins.
        var portrait = scene.CreateObject("PortraitCounters", root);
        game.ViewController2.portraitCounters = portrait;
        root = portrait;
        // The win's coin bonus stands in the goal's place: a portrait counter too, with its twin on the side bar.
        vc.PanelCoinsInTarget?.SetParent(portrait);

        var moves = ScreenKit.Panel(scene, root, "panelMoves", new Vector2(1.5f, 1.2f), ScreenKit.PanelWood, Order, new Vector3(-1.95f, 0, 0));
        game.Captions.Add(ScreenKit.Label(scene, moves, "movesCaption", "", 0.24f, new Vector3(0, 0.3f, 0), Order + 1),
            "Moves", "Movimientos", "Movimentos", game.PublicData.idioma);
        vc.movesLabel = ScreenKit.Label(scene, moves, "movesLabel", "", 0.5f, new Vector3(0, -0.15f, 0), Order + 1);
        PanelLooks.Icon(scene, moves, "movesIcon", PanelLooks.MovesIcon, new Vector3(-0.52f, -0.15f, 0), 0.38f, Order + 1);
        vc.panelMoves = moves;

        // The count, its picture and its backdrop show and hide as one; the check mark stands in their place.
        // The text keeps to the plate right of the picture.
        var pictureAt = new Vector3(-1.3f, 0, 0) - TargetTextRoomOffset;
        var target = TextBesidePicture(scene, root, "targetScoreBoard", new Vector2(3.6f, 1.2f), new Vector3(0.9f, 0, 0),
            TargetTextRoom, TargetTextRoomOffset, Order);
        vc.Game.BoardGravity.SetTargetScoreBoard(target.AddComponent(new TextLabel { FontSize = 0.36f, Color = ScreenKit.Cream, SortingOrder = Order + 2 }));
        vc.ImageTarget = Picture(scene, target, "ImageTarget", pictureAt, 0.8f);
        // A points level shows the score's star over the target's picture.
        var star = scene.CreateObject("QvScores", target);
        star.Transform.LocalPosition = pictureAt;
        star.AddComponent(new Image { SpriteName = ScoreStarSprite, Size = new Vector2(0.8f), SortingOrder = Order + 5 });
        star.SetActive(false);
        vc.QvScores = star;
        // Under the orders panel, which keeps its own check marks.
        vc.checkAlone = Check(scene, root, "checkAlone", new Vector3(0.9f, 0, 0), 0.6f, Order + 1);

        // Drawn over the single target, which it replaces on levels with two or three orders.
        var orders = ScreenKit.Panel(scene, root, "panelOrders", new Vector2(3.6f, 1.2f), ScreenKit.PanelWood, Order + 3, new Vector3(0.9f, 0, 0));
        var slots = new (Image Item, TextLabel Text, SceneObject Check)[3];
        for (int i = 0; i < slots.Length; i++)
        {
            int n = i + 1;
            var at = new Vector3(-1.15f + 1.15f * i, 0, 0);
            slots[i] = (Picture(scene, orders, "ordersItem" + n, at + new Vector3(0, 0.2f, 0), 0.55f),
                ScreenKit.Label(scene, orders, "ordersText" + n, "", 0.3f, at + new Vector3(0, -0.33f, 0), Order + 5),
                Check(scene, orders, "check" + n, at + new Vector3(0, -0.33f, 0), 0.32f, Order + 5));
        }
        (vc.ordersItem1, vc.ordersText1, vc.check1) = slots[0];
        (vc.ordersItem2, vc.ordersText2, vc.check2) = slots[1];
        vc.ordersItem3 = slots[2].Item1; vc.Game.BoardGravity.SetOrdersText3(slots[2].Item2); vc.Game.BoardGravity.SetCheck3(slots[2].Item3);
        vc.panelOrders = orders;

        moves.SetActive(false);
        target.SetActive(false);
        vc.checkAlone.SetActive(false);
        orders.SetActive(false);
        foreach (var (_, _, check) in slots) check.SetActive(false);
        return vc.PanelForGames;
    }

    /// <summary>The single target's text room on its plate: right of its picture, which covers the plate's left 0.9.</summary>
    public static readonly Vector2 TargetTextRoom = new(2.65f, 1.2f);
    public static readonly Vector3 TargetTextRoomOffset = new(0.475f, 0, 0);

    /// <summary>
    /// A plate whose text keeps clear of its picture: the named object is the text's room (drawn clear), and the
    /// plate stands under it as its child, so the counter shows and hides as one with its plate and picture.
    /// </summary>
    internal static SceneObject TextBesidePicture(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 plateSize, Vector3 plateAt,
        Vector2 room, Vector3 roomOffset, int order)
    {
        var holder = scene.CreateObject(name, parent);
        holder.Transform.LocalPosition = plateAt + roomOffset;
        holder.AddComponent(new Image { Size = room, Color = Clear, SortingOrder = order });
        ScreenKit.Panel(scene, holder, "plate", plateSize, ScreenKit.PanelWood, order, -roomOffset);
        return holder;
    }

    private static readonly Rgba Clear = new(0f, 0f, 0f, 0f);

    internal static Image Picture(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, float size)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.AddComponent(new Image { SpriteName = ViewController.GhostFruitSprite, Size = new Vector2(size), SortingOrder = Order + 4 });
    }

    /// <summary>A completed goal's mark: a green plate with a white tick drawn across it, a short stroke and a long one.</summary>
    internal static SceneObject Check(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, float size, int order)
    {
        var check = ScreenKit.Panel(scene, parent, name, new Vector2(size), CheckGreen, order, at);
        var tick = scene.CreateObject("tick", check);
        float stroke = size * 0.14f;
        Stroke("short", new Vector3(-size * 0.17f, -size * 0.05f, 0), new Vector2(size * 0.34f, stroke), -45f);
        Stroke("long", new Vector3(size * 0.1f, size * 0.02f, 0), new Vector2(size * 0.6f, stroke), 50f);
        return check;

        void Stroke(string part, Vector3 middle, Vector2 length, float degrees)
        {
            var o = scene.CreateObject(part, tick);
            o.Transform.LocalPosition = middle;
            o.Transform.LocalRotation = Transform.FromEuler(new Vector3(0, 0, degrees));
            o.AddComponent(new Image { Size = length, Color = Rgba.White, SortingOrder = order + 1 });
        }
    }
}
