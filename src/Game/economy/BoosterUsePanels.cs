/*
 * Builds the scene objects for spending a booster and wires their presses to handlers, while the
 * handlers themselves belong to ViewController and BoosterUse. Build calls UsePanel twice for each
 * booster kind, once per orientation, and stores the returned parts in ViewController fields. It
 * then adds the backdrop and drop images, and passes the existing booster buttons to Control. What
 * it creates starts inactive, so showing it is up to the code that holds the references. The
 * booster buttons and the side board are read once, so they must be in place before Build runs.
 */
using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The scene side of booster use: the in-game booster buttons become controls, each booster gets its use
/// panel in both orientations (text, close and get-more controls), and the three drop images stand ready
/// over the board.
/// </summary>
public static class BoosterUsePanels
{
    /// <summary>
    /// Both panel heights leave room for two controls at the right edge: in the 1.3 high portrait
    /// panel their centres sit at y 0.3 and -0.3, so two 0.5 squares stay 0.1 apart.
    /// </summary>
    public static readonly Vector2 PanelSize = new(5.2f, 1.3f), SidePanelSize = new(3.2f, 1.6f), ControlSize = new(0.5f, 0.5f);
    public static readonly Vector2 ButtonSize = new(0.62f, 0.62f), DropSize = new(1.1f, 1.1f);
    public static readonly Rgba GetMoreColour = new(0.35f, 0.65f, 0.3f, 1f);
    // Under the booster buttons, so another booster can still be chosen while a panel is open.
    public const int Order = 26, DropOrder = 60, BackdropOrder = 11;

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        // Without a side board the landscape panels hang on the same layer as the portrait ones.
        var side = game.ViewController2.PanelSideBoard ?? layer;
        BoosterKind[] kinds = [BoosterKind.ChocolateApple, BoosterKind.QVToken, BoosterKind.CherryBomb];
        var panels = new List<SceneObject>();
        foreach (var kind in kinds)
        {
            var (portrait, label, more) = UsePanel(game, scene, layer, kind, PanelSize, "", new Vector3(0, 0, vc.camZpos + 5));
            // The suffix only keeps the object names apart, as in panelUseGavel and
            // panelUseGavelLandscape; the position is relative to the side board, so camZpos plays
            // no part.
            var (landscape, label2, more2) = UsePanel(game, scene, side, kind, SidePanelSize, "Landscape", new Vector3(0, 0.4f, -10));
            panels.Add(portrait);
            panels.Add(landscape);
            switch (kind)
            {
                case BoosterKind.ChocolateApple:
                    (vc.panelUseGavel, vc.panelUseGavelLandscape, vc.UseGavelExplainedLabel, vc.UseGavelExplainedLabel2) = (portrait, landscape, label, label2);
                    (vc.ButtonGetMoreGavels, vc.ButtonGetMoreGavels2) = (more, more2);
                    // The language routines write the apple's explanation with the scene's other fixed labels.
                    game.Captions.Name("ViewController.UseGavelExplainedLabel", label);
                    game.Captions.Name("ViewController.UseGavelExplainedLabel2", label2);
                    break;
                case BoosterKind.QVToken:
                    (vc.panelUseQV, vc.panelUseQVLandscape, vc.UseQVExplainedLabel, vc.UseQVExplainedLabel2) = (portrait, landscape, label, label2);
                    (vc.ButtonGetMoreQVs, vc.ButtonGetMoreQVs2) = (more, more2);
                    break;
                // Of the three kinds listed above only CherryBomb reaches the default; a kind
                // added to that list needs its own case, or it would overwrite the cherry fields.
                default:
                    (vc.panelUseCherry, vc.panelUseCherryLandscape, vc.UseCherryExplainedLabel, vc.UseCherryExplainedLabel2) = (portrait, landscape, label, label2);
                    (vc.ButtonGetMoreCherrys, vc.ButtonGetMoreCherrys2) = (more, more2);
                    break;
            }
        }
        // Hands over all six panels, three kinds in two orientations.
        foreach (var panel in panels) game.BoosterUse.HideWithUsePanels(panel);

        var backdrop = ScreenKit.Panel(scene, layer, "fondoBoosters", new Vector2(ScreenKit.Width, ScreenKit.Height), new Rgba(0f, 0f, 0f, 0.35f), BackdropOrder,
            new Vector3(0, 0, vc.camZpos + 6));
        backdrop.SetActive(false);
        // A backdrop already in the field is kept while Live returns it; the new one is only the
        // fallback.
        game.Inicio.fondoBoosters = SceneObject.Live(game.Inicio.fondoBoosters) ?? backdrop;

        // The images are passed in the order apple, token, bomb.
        game.TouchInput.UseBoosterDropImages(
            DropImage(scene, "ChocolateAppleAnimation", BoosterDrops.AppleFrame + "7", BoosterCounters.ChocolateTint),
            DropImage(scene, "QVAnimation", BoosterCounters.TokenIcon, Rgba.White),
            DropImage(scene, "CherryAnimation", BoosterCounters.BombIcon, Rgba.White));

        // The portrait and side buttons of a booster share one handler, and the token and bomb
        // have a versus button too. A button absent from the scene is skipped by Control.
        Control(vc.GavelButton, vc.ShowUSEPowersPanel);
        Control(vc.GavelButtonSide, vc.ShowUSEPowersPanel);
        Control(vc.QV_Button, vc.ShowUSE_QVPanel);
        Control(vc.QV_ButtonSide, vc.ShowUSE_QVPanel);
        Control(vc.QV_ButtonSideVs, vc.ShowUSE_QVPanel);
        Control(vc.Cherry_Button, vc.ShowUSE_CherryBombPanel);
        Control(vc.Cherry_ButtonSide, vc.ShowUSE_CherryBombPanel);
        Control(vc.Cherry_ButtonSideVs, vc.ShowUSE_CherryBombPanel);
    }

    /// <summary>
    /// Makes one hidden use panel and returns the parts Build must store. The label starts empty,
    /// so its text has to be written before the panel is shown.
    /// </summary>
    private static (SceneObject Panel, TextLabel Label, SceneObject GetMore) UsePanel(NukoGame game, Platform.Scene.Scene scene, SceneObject parent,
        BoosterKind kind, Vector2 size, string suffix, Vector3 at)
    {
        var vc = game.ViewController;
        string name = kind switch { BoosterKind.ChocolateApple => "panelUseGavel", BoosterKind.QVToken => "panelUseQV", _ => "panelUseCherry" };
        var panel = ScreenKit.Panel(scene, parent, name + suffix, size, ScreenKit.PanelWood, Order, at);
        var label = ScreenKit.Label(scene, panel, "explained", "", 0.2f, new Vector3(-0.3f, 0, 0), Order + 2);
        Action close = kind switch { BoosterKind.ChocolateApple => vc.HideUSEPowersPanel, BoosterKind.QVToken => vc.HideUSE_QVPanel, _ => vc.HideUSE_CherryPanel };
        // Half the panel size less 0.35 keeps the control inside the corner at either size: x
        // 2.25, y 0.3 in portrait and x 1.25, y 0.45 in landscape.
        var closer = ScreenKit.Panel(scene, panel, "close", ControlSize, ViewController.PlayButtonColour, Order + 1,
            new Vector3(size.X / 2 - 0.35f, size.Y / 2 - 0.35f, 0));
        ScreenKit.Label(scene, closer, "x", "X", 0.24f, Vector3.Zero, Order + 2);
        Control(closer, close);
        var more = ScreenKit.Panel(scene, panel, "getMore", ControlSize, GetMoreColour, Order + 1, new Vector3(size.X / 2 - 0.35f, -size.Y / 2 + 0.35f, 0));
        ScreenKit.Label(scene, more, "plus", "+", 0.3f, Vector3.Zero, Order + 2);
        Action getMore = kind switch
        {
            BoosterKind.ChocolateApple => vc.ClickHereGavels,
            BoosterKind.QVToken => vc.ClickHereQV_Ficha,
            _ => () => game.BoosterUse.GetMore(BoosterKind.CherryBomb),
        };
        Control(more, getMore);
        // Hidden separately from the panel, so activating the panel alone does not bring up the
        // get-more control.
        more.SetActive(false);
        panel.SetActive(false);
        return (panel, label, more);
    }

    /// <summary>
    /// The image gets no parent here and sorts at 60, above the use panels at 26 to 28.
    /// </summary>
    private static SceneObject DropImage(Platform.Scene.Scene scene, string name, string sprite, Rgba tint)
    {
        var image = scene.CreateObject(name);
        image.AddComponent(new Sprite { SpriteName = sprite, Color = tint, Size = DropSize, SortingOrder = DropOrder });
        image.SetActive(false);
        return image;
    }

    /// <summary>
    /// Makes an object pressable. Each call adds another Button, so an object should pass through
    /// here once.
    /// </summary>
    private static void Control(SceneObject? target, Action press)
    {
        // The pattern fails for null as well as for a destroyed object, so both are passed over
        // silently.
        if (target is not { IsDestroyed: false }) return;
        // The press area follows the object's picture; an object without an Image gets the 0.62
        // square.
        var size = target.GetComponent<Image>()?.Size ?? ButtonSize;
        target.AddComponent(new Button { Size = size }).AddListener(press);
    }
}
