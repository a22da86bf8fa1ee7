using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>
/// The sound rows of the settings panel: per setting a switch showing its icon, a down and an up button, and
/// the five images of its level between them, all at one place, so the one lit shows its level by its height and
/// the rows' bars line up whatever their levels. Built once with the main scene.
/// </summary>
public static class SoundSettingsControls
{
    public const int Order = 40;
    public static readonly Vector2 IconSize = new(0.7f, 0.7f);
    public static readonly Vector2 StepSize = new(0.5f, 0.5f);
    public const string LevelSprite = "volumeLevel";
    public const float MusicRowY = 1.2f, SoundRowY = 0f, VoiceRowY = -1.2f;
    public const float SwitchX = -2.2f, DownX = -1.4f, LevelX = (DownX + UpX) / 2f, UpX = 1.6f;

    private static readonly Rgba StepColour = PanelLooks.Bark;

    /// <summary>The sound rows on the given panel (the settings panel), or on a hidden panel of their own when the scene has none.</summary>
    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, SceneObject? settingsPanel)
    {
        var vc = game.ViewController;
        var sounds = game.SoundManager;
        var panel = SceneObject.Live(settingsPanel);
        if (panel is null)
        {
            // On the screen layer, not on the main menu: the in-game menu opens it inside a level too.
            panel = scene.CreateObject("panelSettings", layer);
            panel.AddComponent(new Image { Size = new Vector2(5.6f, 4.2f), Color = PanelLooks.Wood, SortingOrder = Order - 1 });
            panel.SetActive(false);
            vc.panelSettings = panel;
            if (vc.Panel_Inicial is { } menu) Opener(scene, menu, panel);
        }
        var rows = scene.CreateObject("SoundControls", panel);

        vc.NotaMusical = Row(scene, rows, "Music", MusicRowY, ViewController.MusicOnSprite, sounds.musicLevel,
            sounds.BackgrounMusicONOFF, sounds.musicDown, sounds.musicUp);
        vc.SoundIcon = Row(scene, rows, "Sound", SoundRowY, ViewController.SoundOnSprite, sounds.soundLevel,
            sounds.Sound_ONOFF, sounds.soundDown, sounds.soundUp);
        vc.voiceIcon = Row(scene, rows, "Voice", VoiceRowY, ViewController.VoiceOnSprite, sounds.voiceLevel,
            sounds.Voice_ONOFF, sounds.voiceDown, sounds.voicedUp);
        if (vc.panelMainMenu is { } inGameMenu)
        {
            // The in-game menu's own music and voice switches, so a level can be quietened without leaving it.
            vc.NotaMusical2 = Switch(scene, inGameMenu, "MusicSwitch", new Vector3(-MenuSwitchSpacing / 2, MenuSwitchesY, 0),
                ViewController.MusicOnSprite, MenuSwitchOrder, sounds.BackgrounMusicONOFF);
            vc.voiceIcon4 = Switch(scene, inGameMenu, "VoiceSwitch", new Vector3(MenuSwitchSpacing / 2, MenuSwitchesY, 0),
                ViewController.VoiceOnSprite, MenuSwitchOrder, sounds.Voice_ONOFF);
        }
        return panel;
    }

    /// <summary>
    /// The music switch on the panels a player waits at, in each panel's upper left corner clear of its title: the
    /// pre-level panel (with the voice switch beside it), the versus menu and the no-lives window; the character
    /// choice, whose title runs across its top, and the result window, whose title can be a three-digit level in
    /// Spanish, have it in their lower left corner.
    /// Built once those panels stand.
    /// </summary>
    public static void BuildPanelSwitches(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        var sounds = game.SoundManager;
        var preLevel = game.LevelsManager.panelPreStartLevel;
        vc.NotaMusical3 = Corner(scene, preLevel, 0, ViewController.MusicOnSprite, sounds.BackgrounMusicONOFF);
        vc.voiceIcon5 = Corner(scene, preLevel, 1, ViewController.VoiceOnSprite, sounds.Voice_ONOFF);
        vc.NotaMusical5 = Corner(scene, vc.panelGameOver, 0, ViewController.MusicOnSprite, sounds.BackgrounMusicONOFF, upper: false);
        vc.NotaMusical4 = Corner(scene, game.SenraFunc.panelVersusMenu, 0, ViewController.MusicOnSprite, sounds.BackgrounMusicONOFF);
        vc.SoundIcon4 = Corner(scene, game.Inicio.panelCharacter, 0, ViewController.MusicOnSprite, sounds.BackgrounMusicONOFF, upper: false);
        vc.SoundIcon5 = Corner(scene, vc.panelNoLives, 0, ViewController.MusicOnSprite, sounds.BackgrounMusicONOFF);
    }

    public static readonly Vector2 CornerIconSize = new(0.5f, 0.5f);
    // The switch keeps the margin every control keeps inside its panel's border, so it stands on the wood.
    private static readonly float CornerInset = PanelLooks.EdgeMargin + CornerIconSize.Y / 2f;
    private const float CornerSpacing = 0.6f;

    private static SceneObject? Corner(Platform.Scene.Scene scene, SceneObject? panel, int place, string icon, Action toggle, bool upper = true)
    {
        if (panel is not { IsDestroyed: false } || panel.GetComponent<Image>() is not { } face) return null;
        float y = face.Size.Y / 2 - CornerInset;
        var at = new Vector3(-face.Size.X / 2 + CornerInset + place * CornerSpacing, upper ? y : -y, 0);
        var name = icon == ViewController.VoiceOnSprite ? "VoiceSwitch" : "MusicSwitch";
        return Switch(scene, panel, name, at, icon, face.SortingOrder + 2, toggle, CornerIconSize);
    }

    /// <summary>Where the in-game menu's switches stand: under its buttons, above its lower edge.</summary>
    public const float MenuSwitchesY = -1.75f, MenuSwitchSpacing = 1.2f;
    public const int MenuSwitchOrder = StartUp.MainScene.MenuPanelOrder + 1;

    private static SceneObject Switch(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, string icon, int order, Action toggle,
        Vector2? size = null)
    {
        var switchIcon = scene.CreateObject(name, parent);
        switchIcon.Transform.LocalPosition = at;
        var extent = size ?? IconSize;
        switchIcon.AddComponent(new Image { SpriteName = icon, Size = extent, SortingOrder = order });
        switchIcon.AddComponent(new Button { Size = extent }).AddListener(toggle);
        return switchIcon;
    }

    /// <summary>Where the main menu's button that opens and closes the sound rows stands, beside the player's picture.</summary>
    public static readonly Vector3 OpenerAt = new(2.1f, 4.35f, 0);

    private static void Opener(Platform.Scene.Scene scene, SceneObject menu, SceneObject panel)
    {
        var button = scene.CreateObject("ButtonSoundSettings", menu);
        button.Transform.LocalPosition = OpenerAt;
        button.AddComponent(new Image { SpriteName = ViewController.SoundOnSprite, Size = IconSize, SortingOrder = 5 });
        button.AddComponent(new Button { Size = IconSize }).AddListener(() => Toggle(menu, panel));
    }

    // The start-up parks every menu panel beside the screen; opened, the rows come over the menu's middle.
    private static void Toggle(SceneObject menu, SceneObject panel)
    {
        if (panel.ActiveSelf)
        {
            panel.SetActive(false);
            return;
        }
        var middle = menu.Transform.Position;
        panel.Transform.Position = new Vector3(middle.X, middle.Y, panel.Transform.Position.Z);
        panel.SetActive(true);
    }

    /// <summary>Where a row's control sits on the panel: the switch, "down", "up", or its level images.</summary>
    public static Vector3 At(float rowY, string control) => control switch
    {
        "switch" => new Vector3(SwitchX, rowY, 0),
        "down" => new Vector3(DownX, rowY, 0),
        "up" => new Vector3(UpX, rowY, 0),
        _ => new Vector3(LevelX, rowY, 0),
    };

    private static SceneObject Row(Platform.Scene.Scene scene, SceneObject parent, string name, float y, string icon,
        SceneObject?[] levels, Action toggle, Action down, Action up)
    {
        var switchIcon = Switch(scene, parent, name + "Switch", At(y, "switch"), icon, Order + 1, toggle);

        Step(scene, parent, name + "Down", "-", At(y, "down"), down);
        Step(scene, parent, name + "Up", "+", At(y, "up"), up);

        for (int i = 1; i <= 5; i++)
        {
            var image = scene.CreateObject(name + "Level" + i, parent);
            image.Transform.LocalPosition = At(y, "level");
            // Each image shows its level by its height: level i alone is lit.
            image.AddComponent(new Image { SpriteName = LevelSprite, Size = new Vector2(0.4f, 0.16f + 0.1f * i), SortingOrder = Order + 1 });
            image.SetActive(false);
            levels[i] = image;
        }
        return switchIcon;
    }

    private static void Step(Platform.Scene.Scene scene, SceneObject parent, string name, string text, Vector3 at, Action press)
    {
        var button = scene.CreateObject(name, parent);
        button.Transform.LocalPosition = at;
        button.AddComponent(new Image { Size = StepSize, Color = StepColour, SortingOrder = Order + 1 });
        button.AddComponent(new Button { Size = StepSize }).AddListener(press);
        var label = scene.CreateObject("text", button);
        label.AddComponent(new TextLabel { Text = text, FontSize = 0.4f, Color = PanelLooks.Cream, SortingOrder = Order + 2 });
    }
}
