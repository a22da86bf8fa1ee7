/*
 * Measures where the music, voice and sound switches are drawn on their panels, using the boxes of
 * the engine's draw list rather than the scene's own positions. Each test boots a game at a given
 * screen size, brings one panel on show and hands its icon to AssertInsideClearOfTexts. The result
 * window is reached by really losing a level or a versus game and declining the extra moves; the
 * other panels are opened through PanelSwitchesTests.Open.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Versus;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>
/// The music switch of the result window, where a player waits after a level: drawn inside the window's visible
/// picture and over none of its texts, after a solo level and a game against the computer, in both orientations.
/// </summary>
public class PanelSwitchPlaceTests
{
    // A level of three digits in Spanish makes the widest title: "Nivel 140 Perdido!".
    [Theory]
    [InlineData(false, 40, PublicData.English, 540, 960)]
    [InlineData(false, 140, PublicData.Spanish, 540, 960)]
    [InlineData(false, 140, PublicData.Spanish, 1280, 720)]
    [InlineData(true, 9, PublicData.English, 540, 960)]
    [InlineData(true, 9, PublicData.English, 1280, 720)]
    public void The_result_window_s_music_switch_stands_inside_the_window_clear_of_its_texts(bool versus, int level, string language, int width, int height)
    {
        var screen = new Vector2(width, height);
        using var rig = versus ? VersusLoss(screen) : SoloLoss(screen, level, language);
        var vc = rig.VC;
        // The loss first brings the extra moves offer, and the result window follows only once
        // that is declined.
        new ScreenPointer(rig.Game).TapOn(vc.Panel5ExtraMoves!.FindDeep("buttonDeclineExtraMoves"));
        RunToWindow(rig, 30f);
        // Lets the window settle, because the boxes are read from a single frame.
        rig.Engine.RunFor(2f);
        // Proves that the title under test is the one on show, so the overlap check below is not
        // passed by an empty or different label.
        Assert.Equal(LevelCycleTexts.LevelFailed(rig.Game.PublicData, rig.VC.nivel), vc.nivelLabel2!.Text);

        AssertInsideClearOfTexts(rig, vc.NotaMusical5!, vc.panelGameOver!);
    }

    [Theory]
    [InlineData("NotaMusical3", 540, 960)]
    [InlineData("voiceIcon5", 540, 960)]
    [InlineData("NotaMusical4", 540, 960)]
    [InlineData("SoundIcon4", 540, 960)]
    [InlineData("SoundIcon5", 540, 960)]
    [InlineData("NotaMusical3", 1280, 720)]
    [InlineData("voiceIcon5", 1280, 720)]
    [InlineData("NotaMusical4", 1280, 720)]
    [InlineData("SoundIcon4", 1280, 720)]
    [InlineData("SoundIcon5", 1280, 720)]
    public void The_other_panels_switches_stand_inside_their_panels_clear_of_their_texts(string iconName, int width, int height)
    {
        var screen = new Vector2(width, height);
        // The no-lives window needs a game booted without lives, while the other icons are reached
        // from the main menu of a player at level 5.
        using var rig = iconName == "SoundIcon5"
            ? PanelsRig.WithoutLives("en_GB.UTF-8", 5, screen)
            : MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 5), screen: screen);
        // The icon is looked up by its field name, so renaming a field in ViewController breaks
        // these rows at run time and not at compile time.
        var icon = (SceneObject)typeof(ViewController).GetField(iconName)!.GetValue(rig.VC)!;
        PanelSwitchesTests.Open(rig, iconName);
        AssertInsideClearOfTexts(rig, icon, icon.Parent!);
    }

    /// <summary>The switch is drawn on its panel's wood, clear of the border by the margin every control keeps, and under none of the panel's words.</summary>
    private static void AssertInsideClearOfTexts(StartUpRig rig, SceneObject icon, SceneObject panel)
    {
        var items = rig.Engine.CollectDrawList().Items.ToArray();
        // Single fails when the panel is drawn zero times or more than once, so this also proves
        // that it is on show; the same holds for the switch.
        var panelBox = LayoutCheck.PictureBox(items.Single(i => i.Source == panel));
        var switchBox = LayoutCheck.PictureBox(items.Single(i => i.Source == icon));
        float m = PanelLooks.EdgeMargin;
        // The panel's box shrunk by the margin on all four sides, with the vertical axis pointing
        // up: a box from 0 to 100 with a margin of 10 would leave 10 to 90.
        var wood = new LayoutCheck.Box(panelBox.Left + m, panelBox.Bottom + m, panelBox.Right - m, panelBox.Top - m);
        Assert.True(wood.Holds(switchBox), $"{icon.Name} {switchBox} is not inside {panel.Name} {panelBox} by the margin {m}");
        // Blank texts, texts faded to an alpha of 0.05 or less and texts of other panels are
        // passed over, as they cannot collide visibly with the switch here.
        foreach (var text in items.Where(i => i.Kind == DrawKind.Text && i.Text.Trim().Length > 0 && i.Color.A > 0.05f && IsUnder(i.Source, panel)))
        {
            var words = LayoutCheck.WordsBox(text);
            Assert.False(words.Covers(switchBox), $"{icon.Name} {switchBox} lies over \"{text.Text}\" {words}");
        }
    }

    /// <summary>
    /// Climbs the parents from the object itself, so the panel counts as under itself; past the
    /// root the parent is null and the answer is false.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject panel)
    {
        for (var at = o; at is not null; at = at.Parent) if (at == panel) return true;
        return false;
    }

    /// <summary>
    /// Plays a solo level up to the extra moves offer and returns the rig there. Level, coins and
    /// language are stored before the boot so that the game starts with them.
    /// </summary>
    private static StartUpRig SoloLoss(Vector2 screen, int level, string language)
    {
        var rig = MainMenuRig.AtMainMenu(beforeBoot: r =>
        {
            MainMenuRig.ReturningPlayer(r, level);
            r.Settings.SetInt(StoredKeys.coins, 100);
            r.Settings.SetString(StoredKeys.idioma, language);
        }, screen: screen);
        MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => rig.Game.LevelsManager.PlayButton!.ActiveInHierarchy, 5f), "the pre-level panel did not open");
        MainMenuRig.Press(rig, rig.Game.LevelsManager.PlayButton!);
        // A running level is not enough: the board must also accept a move before the last one can
        // be lost.
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && PointerPlay.BoardOpen(rig), 15f), "the level never opened for a move");
        LoseLastMove(rig);
        RunToOffer(rig);
        return rig;
    }

    /// <summary>
    /// The versus counterpart of SoloLoss: it stops at the same offer, so the caller can go on
    /// alike with either rig.
    /// </summary>
    private static StartUpRig VersusLoss(Vector2 screen)
    {
        var rig = VersusResultTests.OneGame(screen);
        VersusResultTests.EndOnLastMove(rig, won: false);
        RunToOffer(rig);
        return rig;
    }
}
