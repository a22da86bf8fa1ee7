using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm's panels on the menus' layer: the mascot's speech bubble with its OK, the variant buttons and the
/// 22 milestone slots; the item-change panel with a variant menu per changeable item, its owned marks and
/// locks, the purchase offer and the no-coins panel; the watch-my-farm panel; the farm view's buttons; the
/// bottom bar's music and camera buttons.
/// </summary>
internal static class FarmPanels
{
    private const int Order = 60;
    /// <summary>The order the main menu's own buttons stand at, under the panels that open over the menu.</summary>
    private const int MenuButtonsOrder = 2;
    /// <summary>The mascot's bubble: over the main menu's own plates and buttons, under every panel that opens over the menu.</summary>
    private const int BubbleOrder = StartUp.MainScene.CoverOrder - 8;
    private static readonly Rgba Owned = new(0.3f, 0.75f, 0.3f, 0.9f), Locked = new(0.1f, 0.1f, 0.1f, 0.75f);

    /// <summary>The milestone slots' captions, by slot.</summary>
    public static readonly string[] SlotNames =
    {
        "Benches", "Dog", "Well", "Barn", "Silo", "House", "Bridge", "Fence", "Tractor", "Windmill tower", "Fountain", "Cart", "Pickup",
        "Apple trees", "Water tower", "Windmill", "Planter", "Scarecrow", "Board game", "Boat", "Guitar", "20 magical items",
    };

    /// <summary>The changeable items, by their variant menu's index, with the close-up's framing (pitch, height, distance).</summary>
    public static readonly (string Kind, float Pitch, float Height, float Back)[] Changeable =
    {
        ("bench", 10, 9, 30), ("dog", 10, 8, 22), ("pozo", 10, 12, 40), ("barn", 10, 25, 90), ("silo", 10, 25, 80), ("house", 10, 25, 90),
        ("bridge", 10, 15, 55), ("tractor", 10, 12, 45), ("fountain", 10, 12, 40), ("carreta", 10, 10, 38), ("pickup", 10, 12, 45),
        ("scarecrow", 10, 10, 32), ("boat", 10, 15, 55),
    };

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var farm = game.FarmScene;
        var pre = game.preLoaderManager;
        Bubble(game, scene, layer, farm);
        ChangePanel(game, scene, layer, farm);
        WatchPanel(game, scene, layer, farm);
        FarmViewButtons(game, scene, layer, farm, pre);
        BottomBar(game, scene, layer, farm, pre);
        Touch(game, scene, farm);
        Shines(game, scene, farm);
    }

    private static readonly Rgba ShineTint = new(1f, 1f, 0.9f, 0.35f);
    private const float ShineWidth = 0.22f, CornerInset = 0.15f;

    /// <summary>
    /// The two shines: across the main menu's play button while the menu shows, and across the watch-my-farm
    /// panel's farm button while that panel is open. Each sweeps its band's width; it takes no press.
    /// </summary>
    private static void Shines(NukoGame game, Platform.Scene.Scene scene, FarmScene farm)
    {
        var vc = game.ViewController;
        SceneObject? Shine(SceneObject? panel, Vector3 at, float width, int order)
        {
            if (panel is null) return null;
            var band = scene.CreateObject("ShineBand", panel);
            band.Transform.LocalPosition = at;
            // The shine's own width and the plate's rounded corners stay inside the band, so it never runs past the button.
            float units = LightGems.EndX / ((width - ShineWidth) / 2f - CornerInset);
            band.Transform.LocalScale = new Vector3(1f / units, 1f, 1f);
            band.AddComponent(new GroupOpacity { BlocksPointer = false });
            var shine = scene.CreateObject("LightGems", band);
            shine.AddComponent(new Image { Size = new Vector2(ShineWidth * units, 0.7f), Color = ShineTint, SortingOrder = order });
            return shine;
        }
        var onMenu = Shine(vc.Panel_Inicial, new Vector3(0f, -2.2f, 0f), ViewController.PlayButtonSize.X, 6);
        onMenu?.AddComponent(new LightGems { vc = vc });
        var onWatch = Shine(farm.panelWatchFarm, Vector3.Zero, 3.6f, Order + 36);
        onWatch?.AddComponent(new LightGems2 { vc = vc, parentObj = farm.panelWatchFarm });
        farm.LightGems = onMenu;
        farm.LightGems2 = onWatch;
    }

    private static SceneObject Button(Platform.Scene.Scene scene, SceneObject parent, string name, string caption, Vector2 size, Vector3 at, Action press, out TextLabel label, int? under = null)
    {
        // Over the panel it stands on, whatever that panel's own order.
        int order = (under ?? OrderUnder(parent)) + 3;
        var button = ScreenKit.Panel(scene, parent, name, size, ScreenKit.Cream, order, at);
        button.GetComponent<Image>()!.Style = PanelLooks.ButtonPlate;
        button.AddComponent(new Button { Size = size }).AddListener(press);
        label = ScreenKit.Label(scene, button, "text", caption, 0.24f, Vector3.Zero, order + 1, ScreenKit.PanelWood);
        return button;
    }

    private static int OrderUnder(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.GetComponent<Image>() is { } image) return image.SortingOrder;
        return Order;
    }

    private static SceneObject Button(Platform.Scene.Scene scene, SceneObject parent, string name, string caption, Vector2 size, Vector3 at, Action press) =>
        Button(scene, parent, name, caption, size, at, press, out _);

    /// <summary>Where the bubble's text stands; a choice's prompt, whose words are followed by four blank lines, stands two lines lower so its words come where every other text's do, under the variant buttons.</summary>
    public const float BubbleTextY = -0.45f, PromptTextY = BubbleTextY - 2 * BubbleLine, TopTextY = 0.3f;
    public static readonly Vector3 OkAt = new(1.8f, 0.05f, 0), OkUnderTextAt = new(1.8f, -0.5f, 0);
    private const float BubbleLine = 0.24f;

    private static void Bubble(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, FarmScene farm)
    {
        // Under the menu's top row, which stays in sight with the sound button free while the mascot talks.
        var bubble = ScreenKit.Panel(scene, layer, "bubbleCartoon", new Vector2(5f, 1.7f), ScreenKit.Cream, BubbleOrder, new Vector3(0, 3.15f, 0));
        var text = ScreenKit.Label(scene, bubble, "bubbleText", "", 0.24f, new Vector3(0, BubbleTextY, 0), BubbleOrder + 2, ScreenKit.PanelWood);
        text.RichText = true;
        farm.bubbleText = text;
        farm.ok_Button = Button(scene, bubble, "ok_Button", "OK", new Vector2(1.1f, 0.5f), OkAt, () => game.FarmDialogue.TextIntroLevel1());
        var three = scene.CreateObject("Buttons_3_Items", bubble);
        for (int v = 1; v <= 3; v++)
        {
            int variant = v;
            Button(scene, three, "item" + v, v.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(1f, 0.6f), new Vector3(-1.9f + (v - 1) * 1.1f, 0.05f, 0), () => game.FarmInstall.install_Item(variant));
        }
        three.SetActive(false);
        farm.Buttons_3_Items = three;
        var one = scene.CreateObject("Buttons_1_Items", bubble);
        Button(scene, one, "item1", "1", new Vector2(1f, 0.6f), new Vector3(0, 0.05f, 0), () => game.FarmInstall.install_Item(1));
        one.SetActive(false);
        farm.Buttons_1_Items = one;
        // The slots are found by place: a main scene built again must not find the gone scene's first.
        farm.menu3Objects.RemoveAll(o => SceneObject.Live(o) is null);
        for (int slot = 0; slot < SlotNames.Length; slot++)
        {
            var plate = ScreenKit.Panel(scene, bubble, "menu3Objects" + slot, new Vector2(2.4f, 0.4f), Owned, BubbleOrder + 1, new Vector3(-1.1f, 0.6f, 0));
            ScreenKit.Label(scene, plate, "name", SlotNames[slot], 0.22f, Vector3.Zero, BubbleOrder + 2);
            plate.SetActive(false);
            farm.menu3Objects.Add(plate);
        }
        var orvik = ScreenKit.Panel(scene, layer, "OrvikBubble", new Vector2(1.6f, 0.5f), ScreenKit.PanelWood, BubbleOrder + 1, new Vector3(-1.8f, 0.75f, 0));
        ScreenKit.Label(scene, orvik, "name", "Orvik", 0.26f, Vector3.Zero, BubbleOrder + 2);
        orvik.SetActive(false);
        game.ViewController2.OrvikBubble = orvik;
        // The explaining mascot stands below the bubble, on the layer like the menu's character.
        // Turned about y like the menu character's anchor, so that stepping it beside the menu button closes on the mark.
        var stand = scene.CreateObject("nukoExplainingStand", layer);
        stand.Transform.LocalPosition = new Vector3(-1.6f, -3.9f, -0.5f);
        stand.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var model = CharacterModelBuilder.Build(scene, stand, "nukoExplaining", CharacterLooks.Of("nuko")!, null, game.Engine.Animations.Clips(CharacterModelBuilder.HumanoidClips));
        model.Transform.LocalScale = new Vector3(2.3f);
        FarmAnimators.Explaining(model.GetComponent<Animator>()!);
        farm.nukoExplaining = model;
        model.AddComponent(new NukoIntro
        {
            Characterin = model, cam3D = game.ViewController.cam3D?.GetComponent<Camera>(), cam = game.ViewController.cam?.GetComponent<Camera>(),
            referenceForcam3D = model.Find(CharacterModelBuilder.RigName + "/Hips/Spine/Chest/UpperArm_L"),
            menuButton = game.ViewController.Panel_Inicial?.FindDeep("ButtonSettings"),
        });
        // The mascot and the bubble come and go together.
        stand.SetParent(bubble, keepWorld: true);
        bubble.SetActive(false);
        farm.bubbleCartoon = bubble;
    }

    private static void ChangePanel(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, FarmScene farm)
    {
        var panel = ScreenKit.Panel(scene, layer, "changeItemPanel", new Vector2(5.4f, 1.6f), ScreenKit.PanelWood, Order, new Vector3(0, -3.9f, 0));
        float SlotX(int slot) => -2.15f + (slot - 1) * 0.86f;
        farm.menu6Objects.RemoveAll(o => SceneObject.Live(o) is null);
        foreach (var (kind, _, _, _) in Changeable)
        {
            var variants = FarmItems.Kind(kind)!.Variants.Count;
            var menu = scene.CreateObject("menu6Objects_" + kind, panel);
            for (int v = 1; v <= variants; v++)
            {
                int variant = v;
                Button(scene, menu, "variant" + v, v.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.75f, 0.75f), new Vector3(SlotX(v), 0.1f, 0), () => game.FarmInstall.install_Item(variant));
            }
            menu.SetActive(false);
            farm.menu6Objects.Add(menu);
        }
        for (int slot = 1; slot <= 6; slot++)
        {
            var mark = ScreenKit.Panel(scene, panel, "ownedGreen" + slot, new Vector2(0.75f, 0.16f), Owned, Order + 5, new Vector3(SlotX(slot), -0.45f, 0));
            mark.SetActive(false);
            farm.ownedGreen[slot - 1] = mark;
            if (slot < 2) continue;
            var padlock = ScreenKit.Panel(scene, panel, "lock" + slot, new Vector2(0.75f, 0.75f), Locked, Order + 6, new Vector3(SlotX(slot), 0.1f, 0));
            padlock.SetActive(false);
            farm.locks[slot] = padlock;
        }
        panel.SetActive(false);
        farm.changeItemPanel = panel;

        var close = scene.CreateObject("Panel_changeMFI", layer);
        Button(scene, close, "closeChange", "X", new Vector2(0.6f, 0.6f), new Vector3(2.4f, -2.85f, 0), () => game.FarmView.moveCamToOrigPos2());
        close.SetActive(false);
        farm.Panel_changeMFI = close;

        var confirm = ScreenKit.Panel(scene, layer, "confirmPanel", new Vector2(4.4f, 2.4f), ScreenKit.PanelWood, Order + 10, new Vector3(0, 0.5f, 0));
        var added = ScreenKit.Label(scene, confirm, "addedText", "", 0.26f, new Vector3(0, 0.6f, 0), Order + 12);
        added.RichText = true;
        farm.addedText = added;
        PanelLooks.Icon(scene, confirm, "coin", PanelLooks.CoinsIcon, new Vector3(-0.5f, -0.15f, 0), 0.4f, Order + 12);
        farm.priceText = ScreenKit.Label(scene, confirm, "priceText", "", 0.34f, new Vector3(0.3f, -0.15f, 0), Order + 12);
        Button(scene, confirm, "buy", "OK", new Vector2(1.2f, 0.5f), new Vector3(0.8f, -0.85f, 0), () => game.FarmView.purchaseNewItem());
        Button(scene, confirm, "close", "X", new Vector2(0.5f, 0.5f), new Vector3(1.9f, 0.95f, 0), () => game.FarmView.closeNoCoins());
        confirm.SetActive(false);
        farm.confirmPanel = confirm;

        var noCoins = ScreenKit.Panel(scene, layer, "noCoinsPanel", new Vector2(4f, 1.4f), ScreenKit.PanelWood, Order + 20, new Vector3(0, -1.2f, 0));
        Button(scene, noCoins, "video", "Coins", new Vector2(1.4f, 0.5f), new Vector3(-0.6f, 0, 0), () => game.FarmInstall.watch4VideosCoins());
        Button(scene, noCoins, "close", "X", new Vector2(0.5f, 0.5f), new Vector3(1.5f, 0.3f, 0), () => game.FarmView.closeNoCoins());
        noCoins.SetActive(false);
        farm.noCoinsPanel = noCoins;
    }

    private static void WatchPanel(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, FarmScene farm)
    {
        var panel = ScreenKit.Panel(scene, layer, "panelWatchFarm", new Vector2(4.4f, 3.4f), ScreenKit.PanelWood, Order + 30, new Vector3(FarmView.WatchPanelAwayX, 0, 0));
        Button(scene, panel, "watchIntro", "", new Vector2(3.6f, 0.7f), new Vector3(0, 1.0f, 0), () => game.FarmVideo.callPrePlayIntroCor2(), out var intro);
        Button(scene, panel, "watchFarm", "", new Vector2(3.6f, 0.7f), new Vector3(0, 0, 0), () => game.FarmView.watchMyFarm(), out var watch);
        Button(scene, panel, "exitWatch", "", new Vector2(3.6f, 0.7f), new Vector3(0, -1.0f, 0), () => game.FarmView.MoveAwayPanelWatchMyFarm(), out var exit);
        farm.watchIntrotext = intro;
        farm.watchFarmText = watch;
        farm.exitWatch = exit;
        farm.panelWatchFarm = panel;
    }

    private static void FarmViewButtons(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, FarmScene farm, preLoaderManager pre)
    {
        pre.SkipButton = Button(scene, layer, "SkipButton", "close", new Vector2(1.4f, 0.55f), new Vector3(1.9f, 4.4f, 0), () => game.FarmView.skipIntro(), out var skip);
        farm.skipText = skip;
        // Above the item bar's close, which stands on the bar's corner.
        pre.prevButton = Button(scene, layer, "prevButton", "<", new Vector2(0.7f, 0.7f), new Vector3(-2.3f, -1.9f, 0), () => game.FarmCamera.TurnFarmCamera(-1));
        pre.nextButton = Button(scene, layer, "nextButton", ">", new Vector2(0.7f, 0.7f), new Vector3(2.3f, -1.9f, 0), () => game.FarmCamera.TurnFarmCamera(1));
        farm.DoubleTapText = ScreenKit.Label(scene, pre.SkipButton, "DoubleTapText", "", 0.24f, new Vector3(-1.9f, -0.7f, 0), Order + 4, ScreenKit.PanelWood);
        foreach (var o in new[] { pre.SkipButton, pre.prevButton, pre.nextButton }) o.SetActive(false);
    }

    private static void BottomBar(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, FarmScene farm, preLoaderManager pre)
    {
        // The bar belongs to the main menu: it goes with the menu's panel, under whatever opens over the menu.
        var bar = SceneObject.Live(pre.PanelButtonBottom) ?? scene.CreateObject("PanelButtonBottom", game.ViewController.Panel_Inicial ?? layer);
        pre.PanelButtonBottom = bar;
        farm.buttonMusic = Button(scene, bar, "buttonMusic", "Music", new Vector2(0.9f, 0.5f), new Vector3(-2.2f, 2.45f, 0), () => game.SoundManager.BackgrounMusicONOFF(), out _, MenuButtonsOrder);
        farm.buttonCamera = Button(scene, bar, "buttonCamera", "Farm", new Vector2(0.9f, 0.5f), new Vector3(-2.2f, 2.45f, 0), () => game.FarmView.prepareForIntroRecord(), out _, MenuButtonsOrder);
        farm.buttonCamera.SetActive(false);
        // The hint beside the farm button is the menu's own: it goes with the menu and stays under every panel over it.
        var hint = ScreenKit.Panel(scene, bar, "PanelHowToWatchMyFarm", new Vector2(3.2f, 0.45f), ScreenKit.Cream, MenuButtonsOrder + 3, new Vector3(0.9f, 2.6f, 0));
        pre.HowToWatchMyFarmText = ScreenKit.Label(scene, hint, "HowToWatchMyFarmText", "", 0.22f, Vector3.Zero, MenuButtonsOrder + 4, ScreenKit.PanelWood);
        hint.SetActive(false);
        farm.PanelHowToWatchMyFarm = hint;
    }

    // Every variant of the changeable items and the eight menu characters answer a double tap.
    private static void Touch(NukoGame game, Platform.Scene.Scene scene, FarmScene farm)
    {
        var vc = game.ViewController;
        var pointer = scene.CreateObject("FarmPointer").AddComponent(new FarmPointer { Game = game });
        for (int menu = 0; menu < Changeable.Length; menu++)
        {
            var (kind, pitch, height, back) = Changeable[menu];
            foreach (var variant in FarmItems.Kind(kind)!.Variants)
            {
                if (farm.Find(variant.Shown) is not { } o)
                {
                    game.Log.Warn($"farm object {variant.Shown} is missing; it does not answer taps");
                    continue;
                }
                pointer.Targets.Add(o.AddComponent(new ClickOn_3D_Object { vc = vc, actual = o, offsetX = pitch, offsetY = height, offsetZ = back, items6Array = menu, itemToInstall = kind }));
            }
        }
        foreach (var set in game.CharacterRoster.Sets.Values)
            if (set.Vroid_1 is { } model)
                pointer.Targets.Add(model.AddComponent(new ClickOn_3D_Object { vc = vc, actual = model }));
    }
}
