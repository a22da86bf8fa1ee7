/*
 * Checks the panels a new profile meets around level 1 by pressing their buttons with the pointer
 * and reading the engine's draw list, so a panel can be proved gone by nothing of it being drawn.
 * The helpers build on one another: AtLevel1Panel boots and goes through the talk to the pre-level
 * panel, AtWelcome presses that panel's Play, and AtLevel1PanelSettings closes it and opens the
 * settings from the menu. A helper call builds a new rig, which the calling test disposes, so the
 * tests share no game state.
 */
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>
/// A new player's first start, played by pointer from the intro on: the farm's first talk, the level-1 panels
/// one at a time, the greeting that shows its rule and picture as soon as it comes, and the controls of the
/// welcome and the settings kept inside their panels.
/// </summary>
public class FirstRunPanelsTests
{
    /// <summary>A fresh profile through the intro and the farm's first talk, whose last OK opens level 1's panel.</summary>
    private static StartUpRig AtLevel1Panel(string locale = "en_GB.UTF-8")
    {
        var rig = new StartUpRig(locale, farmGiven: false, introSeen: false);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the first start did not reach the main menu");
        rig.Engine.RunFor(1f);
        var levels = rig.Game.LevelsManager;
        // Presses OK while the talk's bubble is active, but at most eight times, so a talk that
        // does not end is left to the next assertion instead of hanging the run.
        for (int i = 0; i < 8 && rig.Game.FarmScene.bubbleCartoon is { ActiveInHierarchy: true }; i++) FarmRig.Ok(rig);
        // Either panel ends the wait, because the character panel may come up before the pre-level
        // one can be used. CloseCharacterPanel presses nothing when that panel is not up.
        Assert.True(rig.Engine.RunUntil(() => rig.Game.Inicio.panelCharacter is { ActiveInHierarchy: true } || levels.PlayButton is { ActiveInHierarchy: true }, 5f),
            "the talk's last OK did not open level 1");
        rig.Engine.RunFor(0.6f);
        CloseCharacterPanel(rig);
        Assert.True(rig.Engine.RunUntil(() => levels.PlayButton is { ActiveInHierarchy: true }, 5f), "the pre-level panel did not open");
        Assert.Equal(1, rig.VC.nivel);
        return rig;
    }

    /// <summary>
    /// Climbs the Parent chain starting with the object itself, so the root counts as under itself;
    /// null or an object of another tree gives false.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject root)
    {
        for (; o is not null; o = o.Parent) if (o == root) return true;
        return false;
    }

    /// <summary>The drawn screen items of the object's tree that show at all.</summary>
    private static List<DrawItem> Drawn(StartUpRig rig, SceneObject root) =>
        rig.Engine.CollectDrawList().Screen
            .Where(i => i.Source is not null && Under(i.Source, root) && i.Color.A > 0.05f && (i.Kind != DrawKind.Text || i.Text.Trim().Length > 0))
            .ToList();

    internal static StartUpRig AtWelcome(string locale = "en_GB.UTF-8")
    {
        var rig = AtLevel1Panel(locale);
        Press(rig, rig.Game.LevelsManager.PlayButton!);
        // Press has already run two frames, one for the pointer down and one for the release, so
        // the welcome has four frames in which to become active.
        rig.Engine.RunFrames(2);
        Assert.True(rig.VC.panelWelcome!.ActiveInHierarchy, "the welcome did not come");
        return rig;
    }

    [Fact]
    public void The_first_level_s_play_leaves_the_welcome_alone_on_screen_and_its_how_to_play_puts_the_greeting_in_its_place()
    {
        using var rig = AtWelcome();
        var vc = rig.VC;
        var preLevel = rig.Game.LevelsManager.panelPreStartLevel!;

        Assert.NotEmpty(Drawn(rig, vc.panelWelcome!));
        Assert.Empty(Drawn(rig, preLevel));
        Assert.Empty(Drawn(rig, vc.panelTigerGreeting!));
        Assert.Empty(LayoutCheck.Over(rig, vc.panelWelcome!));

        Press(rig, Child(vc.panelWelcome!, "ButtonWelcomeGreeting"));
        rig.Engine.RunFrames(1);
        Assert.Empty(Drawn(rig, vc.panelWelcome!));
        Assert.Empty(Drawn(rig, preLevel));
        Assert.NotEmpty(Drawn(rig, vc.panelTigerGreeting!));
        Assert.Empty(LayoutCheck.Over(rig, vc.panelTigerGreeting!));

        // Its Play starts level 1 with nothing of the first panels left.
        var button = Child(vc.panelTigerGreeting!, "ButtonTigerGreeting");
        // The greeting takes two presses: the first leaves it standing and plays the move's
        // picture, as the next test checks, and the second goes on to the level.
        Press(rig, button);
        Press(rig, button);
        // LevelRunning is more than a query: through PassPanels it presses panels that still stand
        // in the way, so polling it also drives the start along.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 1 did not start");
        Assert.Empty(Drawn(rig, vc.panelWelcome!));
        Assert.Empty(Drawn(rig, vc.panelTigerGreeting!));
        Assert.Empty(Drawn(rig, preLevel));
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Match three fruits of the same color by swapping adjacent ones!")]
    [InlineData("es_ES.UTF-8", "Haz agrupaciones de 3 o mas de la misma fruta!")]
    [InlineData("pt_BR.UTF-8", "Faça grupos de 3 ou mais da mesma fruta!")]
    public void The_greeting_shows_its_rule_and_the_move_s_first_picture_in_the_frame_it_comes_and_its_first_press_plays_the_picture(string locale, string rule)
    {
        using var rig = AtWelcome(locale);
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;

        Press(rig, Child(vc.panelWelcome!, "ButtonWelcomeGreeting"));

        var greeting = vc.panelTigerGreeting!;
        // No frame runs between the press and this reading, so the texts are those of the frame
        // that handled the release. A wait added here would no longer prove that the rule shows at
        // once.
        var texts = Drawn(rig, greeting).Where(i => i.Kind == DrawKind.Text).Select(i => i.Text).ToList();
        Assert.Contains(rule, texts);
        // The item is found by its source object, while its Name tells which picture that object
        // shows at the moment; the loop below relies on the same distinction.
        var picture = Assert.Single(Drawn(rig, greeting), i => i.Source == inicio.Instructions);
        Assert.Equal("Instructions1", picture.Name);
        Assert.True(LayoutCheck.Faults(rig, i => Under(i.Source, greeting)) is { Count: 0 } faults, string.Join("\n", LayoutCheck.Faults(rig)));

        Press(rig, Child(greeting, "ButtonTigerGreeting"));
        Assert.True(greeting.ActiveInHierarchy, "the first press took the greeting away");
        Assert.Contains(rule, Drawn(rig, greeting).Where(i => i.Kind == DrawKind.Text).Select(i => i.Text));
        var frames = new HashSet<string>();
        // Samples the picture thirty times, one move step apart. The set keeps distinct names
        // only, so a picture that stands still gives 1 and fails, while six different names are
        // enough.
        for (int i = 0; i < 30; i++)
        {
            rig.Engine.RunFor(Inicio.MoveStepSeconds);
            frames.Add(Assert.Single(Drawn(rig, greeting), d => d.Source == inicio.Instructions).Name);
        }
        Assert.True(frames.Count > 5, "the move's pictures do not play on the greeting: " + string.Join(", ", frames));
    }

    /// <summary>
    /// These labels also steer the test, which compares them with "the welcome" and takes the
    /// settings branch for anything else, so a renamed label must be changed in both places.
    /// </summary>
    public static TheoryData<string> PanelsWithControls => new() { "the welcome", "the settings' top row" };

    [Theory]
    [MemberData(nameof(PanelsWithControls))]
    public void Every_control_of_the_first_panels_keeps_the_margin_inside_its_panel_s_edge(string which)
    {
        using var rig = which == "the welcome" ? AtWelcome() : AtLevel1PanelSettings();
        var plate = which == "the welcome" ? rig.VC.panelWelcome! : Child(rig.VC.panelSettings!, "SettingsTop");
        // The settings' buttons are looked up from the whole settings panel, so they need not lie
        // under SettingsTop. That is why the layout check at the end accepts items under the plate
        // or under one of the controls.
        var controls = which == "the welcome"
            ? new[] { "ButtonWelcomePlay", "ButtonWelcomeGreeting" }.Select(n => Child(plate, n)).ToArray()
            : new[] { "ButtonHowToPlay", "ButtonMagicalItems", "ButtonCloseSettings" }.Select(n => Child(rig.VC.panelSettings!, n)).ToArray();

        // One draw list serves for the plate and the controls, so their boxes belong to the same
        // moment. Single throws unless exactly one item is drawn for the object.
        var screen = rig.Engine.CollectDrawList().Screen;
        var box = LayoutCheck.PictureBox(screen.Single(i => i.Source == plate));
        // Vertical values grow upward, so the margin is added to Left and Bottom and taken from
        // Right and Top. With a margin of 0.1, a plate from -2 to 2 would leave -1.9 to 1.9, and
        // the 0.005 tolerance below would let a control reach -1.905.
        var inside = new LayoutCheck.Box(box.Left + PanelLooks.EdgeMargin, box.Bottom + PanelLooks.EdgeMargin,
            box.Right - PanelLooks.EdgeMargin, box.Top - PanelLooks.EdgeMargin);
        foreach (var control in controls)
        {
            var at = LayoutCheck.PictureBox(screen.Single(i => i.Source == control));
            Assert.True(at.Left >= inside.Left - 0.005f && at.Right <= inside.Right + 0.005f && at.Bottom >= inside.Bottom - 0.005f && at.Top <= inside.Top + 0.005f,
                $"{control.Name} {at} comes nearer than {PanelLooks.EdgeMargin} to the edge of {plate.Name} {box}");
        }
        Assert.True(LayoutCheck.Faults(rig, i => Under(i.Source, plate) || controls.Any(c => Under(i.Source, c))) is { Count: 0 } faults,
            string.Join("\n", LayoutCheck.Faults(rig)));
    }

    /// <summary>The first start's main menu, its settings opened during the farm's first talk.</summary>
    /// <summary>A fresh profile's settings, opened from the menu once level 1's panel, which the farm's first talk opens, is closed.</summary>
    private static StartUpRig AtLevel1PanelSettings()
    {
        var rig = AtLevel1Panel();
        Press(rig, Child(rig.Game.LevelsManager.panelPreStartLevel!, PreLevelPanel.CloseButtonName));
        Assert.True(rig.Engine.RunUntil(() => rig.VC.IsOnMainMenu && Child(rig.VC.Panel_Inicial!, "ButtonSettings").ActiveInHierarchy, 5f),
            "closing level 1's panel did not lead back to the menu");
        rig.Engine.RunFor(1f);
        Press(rig, Child(rig.VC.Panel_Inicial!, "ButtonSettings"));
        // Waits out the opening time and a little more, so that callers do not measure the
        // controls while the settings are still coming in.
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.1f);
        Assert.True(rig.VC.panelSettings!.ActiveInHierarchy, "the settings did not open");
        return rig;
    }
}
