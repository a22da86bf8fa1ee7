using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The emoji bars of an online game, one under the portrait moves counter and one on the landscape side bar:
/// an emoji button and a sticker button, each opening its pick list of picture buttons. A picked picture is
/// sent and its list closes.
/// </summary>
internal static class OnlineEmojiObjects
{
    private const int Order = 16;
    private const float Cell = 0.5f;
    private static readonly Vector2 BarButton = new(0.5f, 0.5f), BarSize = new(1.2f, 0.6f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc2 = game.ViewController2;
        var network = game.NetworkController;
        // Under the versus panel the turn signs and their timers swing; under the moves counter the strip is free.
        // Its pick lists open rightwards from the bar's left edge, or they would leave the screen.
        if (vc2.portraitCounters is { IsDestroyed: false } top)
            (network.emojiPanelPt, network.emojiRectPt, network.stickerRectPt) = Bar(game, scene, top, "Pt", new Vector3(-1.95f, -0.9f, 0), columns: 6, fromLeftEdge: true);
        if (vc2.PanelSideBoard is { IsDestroyed: false } side)
            (network.emojiPanelLn, network.emojiRectLn, network.stickerRectLn) = Bar(game, scene, side, "Ln", new Vector3(0, -2.1f, 0), columns: 3, fromLeftEdge: false);
    }

    private static (SceneObject Bar, SceneObject Emojis, SceneObject Stickers) Bar(NukoGame game, Platform.Scene.Scene scene, SceneObject parent,
        string suffix, Vector3 at, int columns, bool fromLeftEdge)
    {
        var bar = ScreenKit.Panel(scene, parent, "emojiPanel" + suffix, BarSize, ScreenKit.PanelWood, Order, at);
        // The bar and its lists take the presses that miss their pictures: the board lies under them.
        bar.AddComponent(new Button { Size = BarSize, HoldsPress = true });
        var emojis = PickList(game, scene, bar, "emojiRect" + suffix, VersusChecks.Emojis.Where(n => !OnlineEmojis.IsSticker(n)), columns, fromLeftEdge);
        var stickers = PickList(game, scene, bar, "stickerRect" + suffix, VersusChecks.Emojis.Where(OnlineEmojis.IsSticker), columns, fromLeftEdge);
        PictureButton(scene, bar, "emojiButton" + suffix, OnlineEmojis.Folder + "happy", new Vector3(-0.28f, 0, 0), () => Toggle(emojis, stickers));
        PictureButton(scene, bar, "stickerButton" + suffix, OnlineEmojis.Folder + "sStar", new Vector3(0.28f, 0, 0), () => Toggle(stickers, emojis));
        bar.SetActive(false);
        return (bar, emojis, stickers);
    }

    private static void Toggle(SceneObject open, SceneObject other)
    {
        other.SetActive(false);
        open.SetActive(!open.ActiveSelf);
    }

    private static SceneObject PickList(NukoGame game, Platform.Scene.Scene scene, SceneObject bar, string name, IEnumerable<string> pictures, int columns, bool fromLeftEdge)
    {
        var names = pictures.ToList();
        int rows = (names.Count + columns - 1) / columns;
        var size = new Vector2(columns * Cell + 0.1f, rows * Cell + 0.1f);
        var list = ScreenKit.Panel(scene, bar, name, size, ScreenKit.Cream, Order + 2, new Vector3(fromLeftEdge ? (size.X - BarSize.X) / 2 : 0, -0.35f - size.Y / 2, 0));
        list.AddComponent(new Button { Size = size, HoldsPress = true });
        for (int k = 0; k < names.Count; k++)
        {
            var place = new Vector3((k % columns - (columns - 1) / 2f) * Cell, ((rows - 1) / 2f - k / columns) * Cell, 0);
            SceneObject? button = null;
            button = PictureButton(scene, list, "emoji_" + names[k], OnlineEmojis.Folder + names[k], place, () =>
            {
                list.SetActive(false);
                game.OnlineEmojis.emojiFloating(button);
            });
        }
        list.SetActive(false);
        return list;
    }

    private static SceneObject PictureButton(Platform.Scene.Scene scene, SceneObject parent, string name, string sprite, Vector3 at, Action onClick)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent(new Image { SpriteName = sprite, Size = BarButton * 0.9f, SortingOrder = Order + 3 });
        o.AddComponent(new Button { Size = BarButton, HoldsPress = true }).AddListener(onClick);
        return o;
    }
}
