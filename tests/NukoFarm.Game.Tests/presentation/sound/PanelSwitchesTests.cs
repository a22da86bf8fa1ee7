/*
 * Presses each panel's music or voice switch twice and checks after each press the stored setting,
 * the sprites of that sound's icons and, for music, whether the player runs. The icon is found by
 * its field name on the controller, and Open brings its panel on show first. Open is shared with
 * PanelSwitchPlaceTests, which measures the same panels.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The music and voice switches on the panels a player waits at, pressed with the pointer where each panel shows them.</summary>
public class PanelSwitchesTests
{
    /// <summary>
    /// The SoundIcon4 and SoundIcon5 fields belong here despite their names: their switches work
    /// the music setting.
    /// </summary>
    private static SceneObject?[] MusicIcons(ViewController vc) =>
        [vc.NotaMusical, vc.NotaMusical2, vc.NotaMusical3, vc.NotaMusical4, vc.NotaMusical5, vc.SoundIcon4, vc.SoundIcon5];

    private static SceneObject?[] VoiceIcons(ViewController vc) => [vc.voiceIcon, vc.voiceIcon4, vc.voiceIcon5];

    private static string Sprite(SceneObject? icon) => icon!.GetComponent<Image>()!.SpriteName!;

    // icon, the panel it stands on, whether it is the voice switch
    [Theory]
    [InlineData("NotaMusical3", "panelPreStartLevel", false)]
    [InlineData("voiceIcon5", "panelPreStartLevel", true)]
    [InlineData("NotaMusical4", "panelVersusMenu", false)]
    [InlineData("NotaMusical5", "panelGameOver", false)]
    [InlineData("SoundIcon4", "panelCharacter", false)]
    [InlineData("SoundIcon5", "panelNoLives", false)]
    public void Each_panels_switch_turns_its_sound_off_and_on_and_every_icon_of_it_follows(string iconName, string panelName, bool voice)
    {
        // The result panel needs a level under way, so its row starts from one instead of the main
        // menu.
        using var rig = iconName switch
        {
            "NotaMusical5" => PanelsRig.Level(5),
            // A player back without lives meets the no-lives window over the main menu.
            "SoundIcon5" => PanelsRig.WithoutLives("en_GB.UTF-8", 5),
            _ => AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5)),
        };
        var vc = rig.VC;
        var sounds = rig.Game.SoundManager;
        var icon = (SceneObject?)typeof(ViewController).GetField(iconName)!.GetValue(vc);
        Assert.NotNull(icon);
        Assert.Equal(panelName, icon!.Parent!.Name);
        Open(rig, iconName);
        // The press is made with the pointer, so the icon has to be active together with all its
        // parents.
        Assert.True(icon.ActiveInHierarchy, iconName + " is not on show");
        var icons = voice ? VoiceIcons(vc) : MusicIcons(vc);
        // Reads the store anew at each call, so it shows what the latest press has written.
        string Setting() => rig.Settings.GetString(voice ? SoundManager.voiceONKey : SoundManager.MusicONKey);
        string on = voice ? ViewController.VoiceOnSprite : ViewController.MusicOnSprite, off = voice ? ViewController.VoiceOffSprite : ViewController.MusicOffSprite;
        // The first press must leave the current value and the second return to it: from "y" the
        // expected order is "n", "y", otherwise "y", "n".
        foreach (var wanted in Setting() == "y" ? new[] { "n", "y" } : new[] { "y", "n" })
        {
            Press(rig, icon);
            Assert.Equal(wanted, Setting());
            // Covers icons on panels that are not open too, so a panel opened later already shows
            // the right state.
            Assert.All(icons, i => Assert.Equal(wanted == "y" ? on : off, Sprite(i)));
            if (!voice) Assert.Equal(wanted == "y", sounds.au_BackgroundMusic!.IsPlaying);
        }
    }

    /// <summary>
    /// Expects a rig booted for the icon it is given, since the result panel needs a level and the
    /// no-lives window a player without lives.
    /// </summary>
    internal static void Open(StartUpRig rig, string iconName)
    {
        var vc = rig.VC;
        switch (iconName)
        {
            case "NotaMusical3" or "voiceIcon5":
                vc.PlayLevel("none");
                break;
            case "NotaMusical4":
                Press(rig, rig.Game.NetworkController.ButtonVersus!);
                break;
            case "NotaMusical5":
                // The result is decided before the panel is called up, so the panel opens on a
                // game that is already lost.
                vc.Game.TurnEnd.DecideResult("lose");
                vc.callShowPanelGameOver();
                break;
            case "SoundIcon4":
                vc.MovePanelCharacter();
                break;
            // SoundIcon5 ends here: its window comes by itself over the main menu, so reaching the
            // menu is enough.
            default:
                Assert.True(rig.RunToMainMenu(), "the main menu did not open");
                break;
        }
        // Gives the panel time to arrive before the caller presses or measures its icon.
        rig.Engine.RunFor(2f);
    }
}
