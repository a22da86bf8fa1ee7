/*
 * Drives the sound rows through pointer presses and compares the outcome with a one-line summary
 * of the row. Boot writes settings before the start-up, Use presses a control named as "Row:part",
 * and Row puts shown level, stored switch, stored level, icon and source volumes into one string.
 * Most tests follow that path; others cover a restart, the in-game menu and how the panel lies
 * over the main menu. SoundOwnershipTests uses Use as well, so a change to its control names
 * reaches there too.
 */
using System.Numerics;
using NukoFarm.Testing;
using System.Globalization;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The sound rows of the settings panel pressed with the pointer on the real main menu.</summary>
public class SoundSettingsTests
{
    /// <summary>
    /// Takes settings as "key=value" pairs parted by spaces, such as "musicFactor=0.2 MusicON=y". A
    /// value that parses as a number is stored as a float, anything else as a string. An empty text
    /// stores nothing, not even the set-up key, so the boot is then a first run.
    /// </summary>
    private static StartUpRig Boot(string stored) => AtMainMenu(beforeBoot: rig =>
    {
        foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) rig.Settings.SetFloat(key, f);
            else rig.Settings.SetString(key, value);
            // Marks the sound set-up as done, so that the start-up takes the stored values and
            // does not put the first-run levels in their place.
            rig.Settings.SetString(SoundManager.soundSetupKey, "y");
        }
    });

    /// <summary>
    /// Presses one control of the rows: "Music:up" becomes the button MusicUp, "Sound:switch"
    /// becomes SoundSwitch. The button must lie on the screen, or the test fails before the press.
    /// </summary>
    internal static void Use(StartUpRig rig, string control)
    {
        var panel = rig.VC.panelSettings!;
        // The opener also closes the panel, so it is pressed only while the panel is shut; calls
        // can then follow one another.
        if (!panel.ActiveSelf) Press(rig, Child(rig.VC.Panel_Inicial!, "ButtonSoundSettings"));
        Assert.True(panel.ActiveInHierarchy, "the main menu's sound button did not open the sound rows");
        var (row, part) = (control[..control.IndexOf(':')], control[(control.IndexOf(':') + 1)..]);
        var button = Child(panel, row + char.ToUpperInvariant(part[0]) + part[1..]);
        AssertOnScreen(rig, button);
        Press(rig, button);
    }

    // A pointer event off the screen still reaches a button here, as no player's finger could.
    private static void AssertOnScreen(StartUpRig rig, SceneObject button)
    {
        var pixel = PixelOf(rig, button);
        var screen = rig.Engine.ScreenSize;
        Assert.True(pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.X && pixel.Y < screen.Y,
            $"{button.Name} lies at {pixel}, off the {screen.X}x{screen.Y} screen");
    }

    [Fact]
    public void The_main_menus_sound_button_brings_the_rows_over_the_menu_and_a_second_press_puts_them_away()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);
        var panel = rig.VC.panelSettings!;
        var opener = Child(rig.VC.Panel_Inicial!, "ButtonSoundSettings");
        AssertOnScreen(rig, opener);
        Assert.False(panel.ActiveInHierarchy);

        // The same button opens, closes and opens again, which shows that the panel can return
        // after being put away.
        Press(rig, opener);

        Assert.True(panel.ActiveInHierarchy);
        foreach (var control in new[] { "MusicSwitch", "MusicDown", "MusicUp", "SoundSwitch", "VoiceUp", "VoiceLevel5" })
            AssertOnScreen(rig, Child(panel, control));
        // Drawn above the menu it covers.
        Assert.True(panel.GetComponent<Image>()!.SortingOrder > rig.VC.Panel_Inicial!.FindDeep("counters")!.GetComponent<Image>()!.SortingOrder);

        Press(rig, opener);
        Assert.False(panel.ActiveInHierarchy);
        Press(rig, opener);
        Assert.True(panel.ActiveInHierarchy);
    }

    // The level shown, the stored switch, the stored level, the icon and the volume of the row's sources.
    private static string Row(StartUpRig rig, string row)
    {
        var sounds = rig.Game.SoundManager;
        var vc = rig.VC;
        var s = rig.Settings;
        // Rounded to three places and written with a point in any culture, so float noise such as
        // 0.28000003 does not upset the comparison.
        string F(float v) => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture);
        string Icon(SceneObject? o) => o!.GetComponent<Image>()!.SpriteName;
        return row switch
        {
            "Music" => $"{SoundManager.ShownLevel(sounds.musicLevel)} {s.GetString(SoundManager.MusicONKey)} {F(s.GetFloat(SoundManager.musicFactorKey))} {Icon(vc.NotaMusical)} {F(sounds.au_BackgroundMusic!.Volume)}",
            "Sound" => $"{SoundManager.ShownLevel(sounds.soundLevel)} {s.GetString(SoundManager.SoundONKey)} {F(s.GetFloat(SoundManager.volumeSoundKey))} {Icon(vc.SoundIcon)} {F(sounds.au_match3.Volume)}/{F(sounds.au_stripedMatch.Volume)}",
            _ => $"{SoundManager.ShownLevel(sounds.voiceLevel)} {s.GetString(SoundManager.voiceONKey)} {F(s.GetFloat(SoundManager.volumeVoiceKey))} {Icon(vc.voiceIcon)} {F(sounds.au_sweet.Volume)}/{F(sounds.au_LevelCompleted.Volume)}",
        };
    }

    /// <summary>
    /// The music's factor moves by 0.2 a level, effects and voices by 0.1 from 0.2 at level 1 to
    /// 0.6 at level 5. Stepping below level 1 also turns the switch off. Switching off shows level
    /// 0 but keeps the stored level. Switched on, the music returns to its stored factor, or to
    /// level 4 if that is 0, while effects and voices that were off at start-up get level 5. Music
    /// that is off keeps its source's volume, such as 0.12, whereas effect and voice sources go to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("", "Music:up", "5 y 1 Images/musicON 0.6")]
    [InlineData("", "Music:down", "3 y 0.6 Images/musicON 0.36")]
    [InlineData("musicFactor=0.2 MusicON=y", "Music:down", "0 n 0 Images/musicOFF 0.12")]
    [InlineData("musicFactor=0 MusicON=n", "Music:switch", "4 y 0.8 Images/musicON 0.48")]
    [InlineData("musicFactor=0.4 MusicON=n", "Music:switch", "2 y 0.4 Images/musicON 0.24")]
    [InlineData("", "Music:switch", "0 n 0.8 Images/musicOFF 0.48")]
    [InlineData("", "Sound:down", "4 y 0.5 Images/soundON 0.5/0.35")]
    [InlineData("volumeSound=0.2 SoundON=y", "Sound:down", "0 n 0 Images/soundOFF 0/0")]
    [InlineData("volumeSound=0.4 SoundON=n", "Sound:switch", "5 y 0.6 Images/soundON 0.6/0.42")]
    [InlineData("", "Sound:switch", "0 n 0.6 Images/soundOFF 0/0")]
    [InlineData("volumeSound=0.3 SoundON=y", "Sound:up", "3 y 0.4 Images/soundON 0.4/0.28")]
    [InlineData("volumeVoice=0.2 voiceON=y", "Voice:down", "0 n 0 Images/voiceOFF 0/0")]
    [InlineData("", "Voice:up", "5 y 0.6 Images/voiceON 0.6/0.6")]
    [InlineData("volumeVoice=0.6 voiceON=n", "Voice:switch", "5 y 0.6 Images/voiceON 0.6/0.6")]
    [InlineData("volumeVoice=0.4 voiceON=y", "Voice:switch", "0 n 0.4 Images/voiceOFF 0/0")]
    public void A_control_of_the_settings_panel_sets_the_level_the_stored_keys_the_icon_and_the_sources(string stored, string control, string after)
    {
        using var rig = Boot(stored);
        rig.Engine.RunFor(1.5f);

        Use(rig, control);

        // The part before the colon names the row to read, so "Music:up" is checked on the Music
        // row.
        Assert.Equal(after, Row(rig, control[..control.IndexOf(':')]));
    }

    [Fact]
    public void A_first_run_stores_music_level_4_and_effects_and_voices_at_level_5_with_every_switch_on()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);

        // The first run's music factor of 0.8 gives 0.48 on the source. Effects and voices share
        // the top level of 0.6.
        Assert.Equal("4 y 0.8 Images/musicON 0.48", Row(rig, "Music"));
        Assert.Equal("5 y 0.6 Images/soundON 0.6/0.42", Row(rig, "Sound"));
        Assert.Equal("5 y 0.6 Images/voiceON 0.6/0.6", Row(rig, "Voice"));
        Assert.Equal("y", rig.Settings.GetString(SoundManager.soundSetupKey));
    }

    [Fact]
    public void A_player_past_level_1_without_a_music_switch_starts_with_the_music_off_and_stored_so()
    {
        // The stored settings hold a player at level 7 and no music switch, which sets this start
        // apart from a first run, where the music begins on.
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 7));
        rig.Engine.RunFor(1.5f);

        Assert.Equal("n", rig.Settings.GetString(SoundManager.MusicONKey));
        // The controller's switch and the source have to agree: a source left playing behind an
        // "n" would be heard with the icon showing OFF.
        Assert.Equal(("n", false), (rig.VC.MusicON, rig.Game.SoundManager.au_BackgroundMusic!.IsPlaying));
        Assert.Equal("Images/musicOFF", rig.VC.NotaMusical!.GetComponent<Image>()!.SpriteName);
    }

    [Fact]
    public void Music_switched_on_in_the_settings_plays_at_its_level_once_the_next_level_runs()
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 7));
        rig.Engine.RunFor(1.5f);
        var music = rig.Game.SoundManager.au_BackgroundMusic!;
        Assert.False(music.IsPlaying);

        Use(rig, "Music:switch");
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");
        // The start of a level ducks the music and the loaded level restores it, so the volume is
        // read after that rise has had time to end.
        rig.Engine.RunFor(5f);

        Assert.True(music.IsPlaying);
        Assert.Equal(rig.VC.FullMusicVolume, music.Volume, 4);
    }

    /// <summary>
    /// Level 4 is 0.5, and 0.50049 lies within a thousandth of it. 0.45 falls between levels 3 and
    /// 4, so LevelOf answers -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.50049f, 4)]
    [InlineData(0.45f, -1)]
    [InlineData(0f, 0)]
    public void A_stored_level_is_matched_within_a_thousandth_and_one_between_levels_leaves_its_indicator(float stored, int level)
    {
        Assert.Equal(level, SoundManager.LevelOf(stored, SoundManager.SoundLevels));
        using var rig = Boot($"volumeSound={stored.ToString(CultureInfo.InvariantCulture)}");
        rig.Engine.RunFor(1.5f);
        // A volume between two levels, LevelOf's -1, is shown as level 0.
        Assert.Equal(Math.Max(level, 0), SoundManager.ShownLevel(rig.Game.SoundManager.soundLevel));
        // The source plays at the stored volume itself and is not moved to the nearest level: 0.45
        // stays 0.45.
        Assert.Equal(stored, rig.Game.SoundManager.au_match3.Volume, 4);
    }

    [Fact]
    public void Levels_set_with_the_controls_come_back_after_a_restart()
    {
        var folder = TestFolders.NewFolder();
        var store = Path.Combine(folder, "settings.db");
        try
        {
            // The first game is disposed at the end of this block, before the second opens the
            // same store file; what the second reads has come from disk.
            using (var first = new StartUpRig(storeFile: store, dataFolder: folder))
            {
                first.Boot();
                Assert.True(first.RunToMainMenu());
                first.Engine.RunFor(1.5f);
                // Two steps down take the effects from 0.6 to 0.4, level 3. The music goes up from
                // 0.8 to 1, level 5.
                Use(first, "Sound:down");
                Use(first, "Sound:down");
                Use(first, "Voice:switch");
                Use(first, "Music:up");
                first.Engine.RunFor(0.5f);
            }

            // Declared inside the try, so it is disposed before the finally block removes the
            // folder that holds its store.
            using var second = new StartUpRig(storeFile: store, dataFolder: folder);
            second.Boot();
            Assert.True(second.RunToMainMenu());
            second.Engine.RunFor(1.5f);

            Assert.Equal("3 y 0.4 Images/soundON 0.4/0.28", Row(second, "Sound"));
            // A voice switched off comes back at level 0 and stores it so; the switch then gives level 5.
            Assert.Equal("0 n 0 Images/voiceOFF 0/0", Row(second, "Voice"));
            Assert.Equal("5 y 1 Images/musicON 0.6", Row(second, "Music"));
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    [Fact]
    public void Turning_the_voice_on_smiles_on_the_chosen_characters_board_model_and_says_the_sample()
    {
        // Off at start-up: the stored level became 0, so the switch gives level 5.
        using var rig = Boot("volumeVoice=0.3 voiceON=n");
        rig.Game.ViewController2.personaje = "zub";
        // Runs after personaje has changed, so that the voice sources are assigned for the new
        // character and the sample heard below is that character's.
        rig.Game.SoundManager.AssignSFXsoundsPartIII();
        rig.Engine.RunFor(1.5f);
        var vc2 = rig.Game.ViewController2;
        // The character has one board model per orientation; the trigger is looked for on the
        // model of the current one.
        var model = rig.VC.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd! : vc2.Vroid_Port!;
        var animator = model.GetComponent<Animator>()!;

        Use(rig, "Voice:switch");

        Assert.Equal("beautiful_Trigger", animator.TriggerLog[^1]);
        // The sample must sound at 0.6, the level the switch has just given, not at the 0.3 stored
        // before the boot.
        Assert.Contains(rig.Host.Sound.Plays, p => p.Clip == "SweetQZ" && Math.Abs(p.Volume - 0.6f) < 1e-4);
    }

    [Fact]
    public void In_a_level_the_in_game_menus_music_and_voice_switches_turn_them_off_and_every_copy_of_their_icons_follows()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);
        Press(rig, Child(rig.VC.Panel_Inicial!, ViewController.PlayButtonName));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 1 did not start");
        rig.Engine.Frame();
        // Done before the menu button is pressed, so that the character's panel does not stand
        // between the pointer and the button.
        CloseCharacterPanel(rig);
        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(0.6f);
        var menu = rig.VC.panelMainMenu!;
        var (music, voice) = (Child(menu, "MusicSwitch"), Child(menu, "VoiceSwitch"));
        // The buttons found in the menu must be the very objects the controller holds, since it
        // changes the icons through those fields.
        Assert.Equal((music, voice), (rig.VC.NotaMusical2, rig.VC.voiceIcon4));
        AssertOnScreen(rig, music);
        AssertOnScreen(rig, voice);

        Press(rig, music);
        Press(rig, voice);

        // The music's volume is where the level's rise after the intro had brought it; the switch stops it.
        Assert.StartsWith("0 n 0.8 Images/musicOFF ", Row(rig, "Music"));
        Assert.False(rig.Game.SoundManager.au_BackgroundMusic!.IsPlaying);
        Assert.Equal("0 n 0.6 Images/voiceOFF 0/0", Row(rig, "Voice"));
        string Icon(SceneObject o) => o.GetComponent<Image>()!.SpriteName;
        // Row reads the settings panel's icons; this reads the in-game menu's own copies.
        Assert.Equal(("Images/musicOFF", "Images/voiceOFF"), (Icon(music), Icon(voice)));
        // The effects row shows that neither press touched a switch it does not belong to.
        Assert.Equal("5 y 0.6 Images/soundON 0.6/0.42", Row(rig, "Sound"));
    }

    [Fact]
    public void Sound_rows_left_open_on_the_main_menu_leave_with_it_when_a_level_starts()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);
        var panel = rig.VC.panelSettings!;
        Press(rig, Child(rig.VC.Panel_Inicial!, "ButtonSoundSettings"));
        // Without this check the last assertion would also pass for a panel that never opened.
        Assert.True(panel.ActiveInHierarchy);

        Press(rig, Child(rig.VC.Panel_Inicial!, ViewController.PlayButtonName));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 1 did not start");

        Assert.False(panel.ActiveInHierarchy, "the sound rows stay over the board");
    }

    [Fact]
    public void Over_the_main_menu_the_sound_rows_take_a_press_between_them_and_no_button_underneath_gets_it()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);
        var panel = rig.VC.panelSettings!;
        var opener = Child(rig.VC.Panel_Inicial!, "ButtonSoundSettings");
        Press(rig, Child(rig.VC.Panel_Inicial!, "ButtonSettings"));
        rig.Engine.RunFor(0.6f);
        Assert.True(panel.ActiveInHierarchy);

        var plate = panel.GetComponent<Image>()!;
        var at = panel.Transform.Position;
        // Half the plate's size in world units: its own size times the scale inherited from its
        // parents.
        var half = plate.Size * new Vector2(panel.Transform.LossyScale.X, panel.Transform.LossyScale.Y) / 2f;
        // Judges a button by its centre, so one that merely reaches under the plate's edge is not
        // counted.
        bool UnderRows(SceneObject o) => MathF.Abs(o.Transform.Position.X - at.X) < half.X && MathF.Abs(o.Transform.Position.Y - at.Y) < half.Y;
        var rows = panel.GetComponentsInChildren<Button>().Select(b => b.Owner).ToHashSet();
        // Collects the enabled buttons in the scene that lie behind the plate, leaving out the
        // rows' own buttons and the opener, which is looked at separately below.
        var underneath = rig.Engine.Scenes.Active.FindComponents<Button>()
            .Where(b => b.Interactable && !rows.Contains(b.Owner) && b.Owner != opener && UnderRows(b.Owner)).ToList();
        // Makes sure that the loop below has at least this button to press; an empty list would
        // pass without testing anything.
        Assert.Contains(underneath, b => b.Owner == rig.VC.ButtonGoLevelsGreen);

        foreach (var button in underneath)
        {
            int clicks = button.ClickCount;
            Press(rig, button.Owner);
            // The press may land on a row or on the plate, but the covered button's own count must
            // not move, nor may the panel close.
            Assert.Equal(clicks, button.ClickCount);
            Assert.True(panel.ActiveInHierarchy, $"a press on {button.Owner.Name} under the rows put them away");
        }
        // Between the rows, on the plate itself.
        var between = rig.Engine.ScreenSize with { X = 0 };
        // Walks up the plate's centre line in steps of 0.05 and stops at the first pixel where no
        // button answers. An X of 0 stands for no such pixel found, which the check after the loop
        // refuses.
        for (float y = at.Y - half.Y + 0.05f; y < at.Y + half.Y; y += 0.05f)
        {
            var pixel = Platform.Drawing.CanvasMapping.ToScreen(CanvasOf(panel)!, new Vector2(at.X, y), rig.Engine.ScreenSize);
            if (rig.Engine.ButtonAt(pixel) is null) { between = pixel; break; }
        }
        Assert.NotEqual(0f, between.X);

        // The panel is still open, so this presses the switch straight away and shows that the
        // rows keep working after the presses above.
        Use(rig, "Music:switch");
        Assert.Equal("n", rig.Settings.GetString(SoundManager.MusicONKey));

        // The top-right sound button lies under the menus' cover drawn over the main menu: a press there is the cover's.
        AssertOnScreen(rig, opener);
        // Asks which button would receive the press without making it, so the panel stays as it
        // is.
        Assert.Equal("CoverForMenus", rig.Engine.ButtonAt(PixelOf(rig, opener))?.Owner.Name);
    }

    [Fact]
    public void The_rows_lit_bars_stand_at_one_x_whatever_their_levels()
    {
        using var rig = AtMainMenu();
        rig.Engine.RunFor(1.5f);
        // Two rows at two different levels.
        foreach (var control in new[] { "Sound:down", "Sound:down", "Voice:down" }) Use(rig, control);
        var panel = rig.VC.panelSettings!;
        // Takes the one active bar of the five in each row. SingleOrDefault throws if a row shows
        // two, and OfType drops a row that shows none.
        var lit = new[] { "Music", "Sound", "Voice" }
            .Select(row => Enumerable.Range(1, 5).Select(i => Child(panel, row + "Level" + i)).SingleOrDefault(o => o.ActiveInHierarchy)).OfType<SceneObject>().ToList();
        // Confirms that the bars compared belong to different levels: effects two steps down from
        // 5, voices one step down.
        Assert.Contains(lit, o => o.Name == "SoundLevel3");
        Assert.Contains(lit, o => o.Name == "VoiceLevel4");
        var xs = lit.Select(o => PixelOf(rig, o).X).ToList();
        // Allows half a pixel between the leftmost and the rightmost bar, and lists the positions
        // when it fails.
        Assert.True(xs.Max() - xs.Min() < 0.5f, "the lit bars stand at " + string.Join(", ", lit.Select((o, i) => $"{o.Name} x {xs[i]:0.0}")));
    }
}
