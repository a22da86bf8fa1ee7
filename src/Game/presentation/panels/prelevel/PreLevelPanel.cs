using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The pre-level panel on the screen layer, parked to the right until a level is chosen: the title line, the
/// tip with its pictures, Play and the close control, the play-with-a-token corner and the versus headings.
/// It lies under the welcome and the menu windows, which come in over it.
/// </summary>
public static class PreLevelPanel
{
    public const int Order = 21;
    public static readonly Vector2 Size = new(5.4f, 5.6f);
    public static readonly Vector2 PlaySize = new(2.4f, 0.8f);
    public static readonly Vector2 CloseSize = new(1.0f, 0.45f);

    /// <summary>The row of difficulty names and their toggles on the difficulty choice.</summary>
    public const float DifficultyRowY = -0.22f;
    public static readonly Vector2 PictureSize = new(0.9f, 0.9f);
    public static readonly Rgba SubPanelColour = PanelLooks.Loam;

    public const string PlayButtonName = "PlayButton", CloseButtonName = "ButtonClosePreLevel", TokenButtonName = "ButtonPlayWithToken";

    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var levels = game.LevelsManager;
        var panel = ScreenKit.Panel(scene, layer, "panelPreStartLevel", Size, ScreenKit.PanelWood, Order, LevelsManager.PreLevelParked);
        panel.AddComponent(new GroupOpacity { Alpha = 1f });
        levels.nivelLabel = ScreenKit.Label(scene, panel, "nivelLabel", "", 0.5f, new Vector3(0, 2.3f, 0), Order + 2);
        levels.IntroTitulo = ScreenKit.Label(scene, panel, "IntroTitulo", "", 0.32f, new Vector3(0, 1.6f, 0), Order + 2);
        levels.IntroBody = ScreenKit.Label(scene, panel, "IntroBody", "", 0.24f, new Vector3(0, 1.0f, 0), Order + 2);

        levels.spriteIntro = Picture(scene, panel, "spriteIntro", new Vector3(0, 0.05f, 0));
        levels.spriteIntroA = Picture(scene, panel, "spriteIntroA", new Vector3(-1.4f, 0.05f, 0));
        levels.spriteIntroC = Picture(scene, panel, "spriteIntroC", new Vector3(1.4f, 0.05f, 0));
        levels.plusText = ScreenKit.Label(scene, panel, "plusText", "", 0.4f, new Vector3(-0.7f, 0.05f, 0), Order + 2);
        levels.equalText = ScreenKit.Label(scene, panel, "equalText", "", 0.4f, new Vector3(0.7f, 0.05f, 0), Order + 2);
        // The flip-book pictures are little square boards: drawn square, between the body text and Play.
        var instructions = ScreenKit.Panel(scene, panel, "intructionsPanelM4", new Vector2(1.35f, 1.35f), SubPanelColour, Order + 1, new Vector3(0, 0.05f, 0));
        var loop = scene.CreateObject("InstructionsM4", instructions);
        levels.InstructionsM4 = loop.AddComponent(new Image { Size = new Vector2(1.2f, 1.2f), SortingOrder = Order + 2 });
        instructions.SetActive(false);
        levels.intructionsPanelM4 = instructions;

        levels.PlayButton = Button(scene, game, panel, PlayButtonName, LevelCycleTexts.PreLevelPlay, PlaySize, ViewController.PlayButtonColour,
            new Vector3(0, -1.1f, 0), levels.PressPlay);
        // In the panel's corner, clear of a title of four digits.
        Button(scene, game, panel, CloseButtonName, LevelCycleTexts.PreLevelClose, CloseSize, MainScene.QuietButtonColour,
            new Vector3(Size.X / 2f - CloseSize.X / 2f - 0.15f, Size.Y / 2f - CloseSize.Y / 2f - 0.12f, 0), levels.MoveAwayPanelPreStartLevelSlow);

        var playNvideo = ScreenKit.Panel(scene, panel, "panel_playNvideo", new Vector2(4.4f, 0.9f), SubPanelColour, Order + 1, new Vector3(0, -2.2f, 0));
        Button(scene, game, playNvideo, TokenButtonName, LevelCycleTexts.PreLevelPlayWithToken, new Vector2(3.6f, 0.7f), MainScene.QuietButtonColour,
            Vector3.Zero, levels.PressPlayWithToken);
        playNvideo.SetActive(false);
        levels.panel_playNvideo = playNvideo;

        var versus = ScreenKit.Panel(scene, panel, "panel_Versus", new Vector2(4.4f, 1.2f), SubPanelColour, Order + 1, new Vector3(0, 0.6f, 0));
        levels.VersusText = ScreenKit.Label(scene, versus, "VersusText", "", 0.26f, Vector3.Zero, Order + 2);
        versus.SetActive(false);
        levels.panel_Versus = versus;

        // Under Play, clear of the tip and its pictures, which a versus panel shows too.
        var diffic = ScreenKit.Panel(scene, panel, "Panel_Diffic", new Vector2(4.4f, 1.2f), SubPanelColour, Order + 1, new Vector3(0, -2.1f, 0));
        levels.DifficText = ScreenKit.Label(scene, diffic, "DifficText", "", 0.26f, new Vector3(0, 0.3f, 0), Order + 2);
        levels.DifficTextEasy = ScreenKit.Label(scene, diffic, "DifficTextEasy", "", 0.22f, new Vector3(-1.6f, DifficultyRowY, 0), Order + 2);
        levels.DifficTextMed = ScreenKit.Label(scene, diffic, "DifficTextMed", "", 0.22f, new Vector3(-0.55f, DifficultyRowY, 0), Order + 2);
        levels.DifficTextHard = ScreenKit.Label(scene, diffic, "DifficTextHard", "", 0.22f, new Vector3(0.55f, DifficultyRowY, 0), Order + 2);
        levels.DifficTextMaster = ScreenKit.Label(scene, diffic, "DifficTextMaster", "", 0.22f, new Vector3(1.6f, DifficultyRowY, 0), Order + 2);
        diffic.SetActive(false);
        levels.Panel_Diffic = diffic;

        // The bracket covers the tip between the title and Play.
        var torneo = ScreenKit.Panel(scene, panel, "Panel_Torneo", Versus.Tournament.BracketObjects.PanelSize, SubPanelColour, Order + 3,
            Versus.Tournament.BracketObjects.PanelAt);
        levels.torneoBigText = ScreenKit.Label(scene, torneo, "torneoBigText", "", 0.3f, Versus.Tournament.BracketObjects.PrizeAt, Order + 2);
        Versus.Tournament.BracketObjects.Build(game, scene, torneo, Order + 3);
        torneo.SetActive(false);
        levels.Panel_Torneo = torneo;

        panel.SetActive(false);
        levels.panelPreStartLevel = panel;
        return panel;
    }

    private static Image Picture(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        var image = o.AddComponent(new Image { Size = PictureSize, SortingOrder = Order + 2 });
        o.SetActive(false);
        return image;
    }

    /// <summary>A control with its caption kept in the scene's caption catalogue, drawn just over a panel of the given order.</summary>
    internal static SceneObject Button(Platform.Scene.Scene scene, NukoGame game, SceneObject parent, string name, LevelCycleTexts.Text text,
        Vector2 size, Rgba colour, Vector3 at, Action onClick, int order = Order)
    {
        var button = ScreenKit.Panel(scene, parent, name, size, colour, order + 1, at);
        button.AddComponent(new Platform.Scene.Button { Size = size }).AddListener(onClick);
        game.Captions.Add(ScreenKit.Label(scene, button, "text", "", Math.Min(0.3f, size.Y * 0.4f), Vector3.Zero, order + 2),
            text.Eng, text.Esp, text.Por, game.PublicData.idioma);
        return button;
    }
}
