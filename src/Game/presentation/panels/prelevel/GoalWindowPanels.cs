/*
 * Builds the scene objects that GoalWindow later fills, moves and hides, and hands them over
 * through fields of the two view controllers. Build makes the goal window itself and calls
 * GiftPanel and Hint for the shapes that repeat with different names. The panels start inactive at
 * their parked places, and showing them is left to the code that runs the level. Build has to come
 * before the level start, because GoalWindow writes no sentence and drops no window while those
 * fields are empty.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The goal window parked above the screen with its sentence and the little character that waves in it, the
/// two free-gift panels with their collect control, and the end-with-token and store hints of both
/// orientations, parked off screen to the left.
/// </summary>
public static class GoalWindowPanels
{
    /// <summary>
    /// Children add 1 to 3 to their panel's order: the goal window's character gets 17 and its
    /// sentence 18, a gift panel's button 29 and its texts 30.
    /// </summary>
    public const int GoalWindowOrder = 16;
    public const int GiftPanelOrder = 28;
    public const int HintOrder = 17;
    public const float HintParkedX = -18f;

    // As wide as the screen layer allows, the character at its left and the sentence in the rest.
    public static readonly Vector2 GoalWindowSize = new(5.4f, 2.6f);
    public static readonly Vector2 GiftPanelSize = new(4.8f, 3.4f);
    public static readonly Vector2 CollectButtonSize = new(2.4f, 0.7f);
    public static readonly Vector2 HintSize = new(3.6f, 1.3f);
    public static readonly Rgba ArrowColour = new(1f, 0.85f, 0.2f, 1f);

    public static readonly LevelCycleTexts.Text CollectWords = new("Collect", "Recoger", "Coletar");

    /// <summary>
    /// The parked depths are computed from camZpos at this moment, so it needs its value before the
    /// call.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var captions = game.Captions;
        string idioma = game.PublicData.idioma;

        // x 0 and depth camZpos + 8 match GoalWindowAt, so with camZpos unchanged the window's
        // drop and return are purely vertical.
        var window = ScreenKit.Panel(scene, layer, "panelTargetInfo", GoalWindowSize, ScreenKit.PanelWood, GoalWindowOrder,
            new Vector3(0f, ViewController.GoalWindowParkedY, vc.camZpos + 8));
        vc.targetScoreText = ScreenKit.Label(scene, window, "targetScoreText", "", 0.32f, new Vector3(0.65f, 0f, 0f), GoalWindowOrder + 2);
        // A live character already in Vroid_2 is kept; one is built only when the field is null or
        // its object destroyed.
        if (vc2.Vroid_2 is not { IsDestroyed: false })
        {
            var model = ScreenKit.Panel(scene, window, "Vroid_2", new Vector2(1.1f, 1.6f), new Rgba(0.95f, 0.62f, 0.25f), GoalWindowOrder + 1,
                new Vector3(-1.95f, 0f, 0f));
            // The animator waits disabled until movePanelTargetInfo2 enables it and fires
            // ResetTrigger, which plays Reset for 0.5 s and returns to Idle. The trigger's name
            // must stay the same in both places.
            model.AddComponent(new Animator { Enabled = false }).AddState("Idle", 1f).AddState("Reset", 0.5f, loop: false, next: "Idle")
                .AddTransition("*", "ResetTrigger", "Reset");
            vc2.Vroid_2 = model;
        }
        // Read after the branch, so a kept character's place is remembered too;
        // movePanelTargetInfoAway2 restores it as a local position.
        var home = vc2.Vroid_2.Transform.LocalPosition;
        game.GoalWindow.RememberModelHome(home);
        window.SetActive(false);
        vc.panelTargetInfo = window;

        vc.panelFreeGift_QV_Ficha = GiftPanel(game, scene, layer, "panelFreeGift_QV_Ficha", captions, idioma);
        vc.panelFreeGiftApple = GiftPanel(game, scene, layer, "panelFreeGiftApple", captions, idioma);

        (vc2.End_with_TNT_Pt, vc2.End_w_TNT_TEXT_Pt, vc2.arrowEndwTNT_Pt) = Hint(game, scene, layer, "End_with_TNT_Pt");
        (vc2.End_with_TNT_Ln, vc2.End_w_TNT_TEXT_Ln, vc2.arrowEndwTNT_Ln) = Hint(game, scene, layer, "End_with_TNT_Ln");
        (vc2.storeExplained_Pt, vc2.storeExpl_TEXT_Pt, vc2.arrowstore_Pt) = Hint(game, scene, layer, "storeExplained_Pt");
        (vc2.storeExplained_Ln, vc2.storeExpl_TEXT_Ln, vc2.arrowstore_Ln) = Hint(game, scene, layer, "storeExplained_Ln");
    }

    private static SceneObject GiftPanel(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, string name, LabelTexts captions, string idioma)
    {
        var vc = game.ViewController;
        // The same place MovePanelFreeGiftAway slides to; targetScoreWindowAppear brings the panel
        // to x 0 and depth camZpos + 4.
        var panel = ScreenKit.Panel(scene, layer, name, GiftPanelSize, ScreenKit.PanelWood, GiftPanelOrder,
            new Vector3(-18.4f, -1f, vc.camZpos + 8));
        // First throws when no row carries this label, so a new panel name needs its row in
        // InterfaceLabels.
        var row = LevelCycleTexts.InterfaceLabels.First(r => r.Label == "ViewController." + name + "_Text");
        var text = ScreenKit.Label(scene, panel, name + "_Text", "", 0.3f, new Vector3(0f, 0.6f, 0f), GiftPanelOrder + 2);
        captions.Name("ViewController." + name + "_Text", captions.Add(text, row.Eng!, row.Esp!, row.Por!, idioma));
        var collect = ScreenKit.Panel(scene, panel, "ButtonCollectGift", CollectButtonSize, ViewController.PlayButtonColour, GiftPanelOrder + 1,
            new Vector3(0f, -1.0f, 0f));
        collect.AddComponent(new Button { Size = CollectButtonSize }).AddListener(vc.CollectFreeGift);
        captions.Add(ScreenKit.Label(scene, collect, "text", "", 0.28f, Vector3.Zero, GiftPanelOrder + 2),
            CollectWords.Eng, CollectWords.Esp, CollectWords.Por, idioma);
        panel.SetActive(false);
        return panel;
    }

    private static (SceneObject, TextLabel, SceneObject) Hint(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, string name)
    {
        var hint = ScreenKit.Panel(scene, layer, name, HintSize, ScreenKit.PanelWood, HintOrder, new Vector3(HintParkedX, 0f, game.ViewController.camZpos + 5));
        // Activating a hint is not enough to show it: its opacity must also be raised from 0 and
        // its position brought in from HintParkedX.
        hint.AddComponent(new GroupOpacity { Alpha = 0f });
        var text = ScreenKit.Label(scene, hint, "text", "", 0.2f, new Vector3(0f, 0.15f, 0f), HintOrder + 2);
        var arrow = ScreenKit.Panel(scene, hint, "arrow", new Vector2(0.4f, 0.4f), ArrowColour, HintOrder + 1, new Vector3(0f, -0.5f, 0f));
        // Measured from the hint's centre, this gives x 1.8 - 0.55 = 1.25 and y -0.65 + 0.3 =
        // -0.35, the lower right corner.
        ScreenKit.OkButton(scene, hint, new Vector3(HintSize.X / 2 - 0.55f, -HintSize.Y / 2 + 0.3f, 0f), HintOrder + 3, game.ViewController2.DismissBoosterHints);
        hint.SetActive(false);
        game.BoosterUse.HideWithUsePanels(hint);
        return (hint, text, arrow);
    }
}
