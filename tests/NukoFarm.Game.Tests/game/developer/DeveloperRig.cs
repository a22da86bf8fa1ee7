using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>The real game booted to its main menu, made with or without the developer switch.</summary>
internal static class DeveloperRig
{
    public static readonly DeveloperSwitch On = DeveloperSwitch.On("the test");

    public static StartUpRig AtMainMenu(bool developer = true, int level = 26, DeveloperSwitch? with = null, System.Numerics.Vector2? screen = null)
    {
        var rig = new StartUpRig(developer: developer ? with ?? On : null, screen: screen);
        MainMenuRig.ReturningPlayer(rig, level);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach its main menu");
        return rig;
    }

    /// <summary>Opens the developer panel with the corner button, as a developer would.</summary>
    public static SceneObject OpenPanel(StartUpRig rig)
    {
        MainMenuRig.Press(rig, CornerButton(rig));
        var panel = rig.Game.ViewController2.debugPanel!;
        Assert.True(panel.ActiveInHierarchy, "the corner button did not open the developer panel");
        return panel;
    }

    public static SceneObject CornerButton(StartUpRig rig) =>
        MainMenuRig.Child(rig.VC.PanelALL_MENUS!, "DeveloperButton");

    /// <summary>Presses a tool's button on the open panel.</summary>
    public static void Use(StartUpRig rig, string tool)
    {
        var button = MainMenuRig.Child(rig.Game.ViewController2.debugPanel!, "tool_" + tool);
        Assert.True(button.ActiveInHierarchy, tool + " is not on screen");
        MainMenuRig.Press(rig, button);
    }

    /// <summary>Types into the level field the way a developer does: a click on it, the keys, then off it.</summary>
    public static void TypeLevel(StartUpRig rig, string text)
    {
        var field = rig.VC.inputFieldGo!;
        MainMenuRig.Press(rig, field);
        var entry = field.GetComponent<TextEntry>()!;
        while (entry.Text.Length > 0) { rig.Engine.Typing.QueueKey(Platform.Input.EntryKey.Backspace); rig.Engine.Frame(); }
        rig.Engine.Typing.QueueText(text);
        rig.Engine.Frame();
    }

    /// <summary>Sets the level field's text directly, for texts no keyboard on the field can type.</summary>
    public static void SetLevelText(StartUpRig rig, string text) => rig.VC.inputFieldGo!.GetComponent<TextEntry>()!.Text = text;
}
