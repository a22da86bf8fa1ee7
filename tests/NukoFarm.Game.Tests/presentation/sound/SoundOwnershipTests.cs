/*
 * Checks that each piece of sound state has one owner and that the sound manager and view
 * controller pass on that owner's values. Two tests ask OwnerState which members of the types can
 * be written from outside. The others change something as a player would, by tapping the board or
 * using the sound settings, and then compare the owner's value with the one read through the older
 * names, along with icons, stored settings and source volumes.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The sounds' owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class SoundOwnershipTests
{
    [Theory]
    [InlineData(typeof(MatchSounds))]
    [InlineData(typeof(SoundSwitches))]
    [InlineData(typeof(CharacterVoices))]
    [InlineData(typeof(SoundCatalogue))]
    [InlineData(typeof(VolumeLevels))]
    [InlineData(typeof(StartUpMusic))]
    [InlineData(typeof(TouchSounds))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    /// <summary>
    /// Host is the one allowed exception, and the exact list makes a further writable member fail
    /// here.
    /// </summary>
    [Fact]
    public void The_sound_manager_leaves_only_its_scene_object_to_the_scene_builder()
        => Assert.Equal([nameof(SoundManager.Host)], OwnerState.WritableFromOutside(typeof(SoundManager)));

    [Fact]
    public void Two_jokers_swapped_by_the_pointer_on_a_loaded_level_sound_a_double_blast_that_spends_its_mark()
    {
        using var host = new HeadlessGame(1);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        LoadedLevel.AimPointer(host, game);
        vc.targetScore = 1_000_000;
        // A move the board offers gives two cells that can be swapped; both are then turned into
        // jokers.
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        var (row, column, toRow, toColumn) = (move.Value.Row, move.Value.Column, move.Value.ToRow, move.Value.ToColumn);
        game.PowerMakers.CreateJokerRainbow(row, column, "none");
        game.PowerMakers.CreateJokerRainbow(toRow, toColumn, "none");
        // Lets the board settle before the count is taken, so that earlier sounds do not enter the
        // difference.
        host.RunFor(1f);
        int explosions = Explosions(host);

        // The x positions are indexed by column and the y positions by row. The first tap picks
        // one joker and the second swaps it with the other.
        host.TapWorld(new Vector2(vc.xPosFruits[column], vc.yPosFruits[row]));
        host.TapWorld(new Vector2(vc.xPosFruits[toColumn], vc.yPosFruits[toRow]));
        // Compared before each of the 120 frames, because the mark is raised and spent within the
        // run and a check at the end alone would miss a controller that lags behind.
        for (int frame = 0; frame < 120; frame++)
        {
            Assert.Equal(game.MatchSounds.twoJokersSound, vc.twoJokersSound);
            host.RunFrames(1);
        }

        // The mark is raised by the swap and spent by the match sound it doubles.
        Assert.Equal(2, Explosions(host) - explosions);
        // Left raised, the mark would double a later match sound as well.
        Assert.Equal("n", vc.twoJokersSound);
    }

    [Theory]
    [InlineData("Sound:switch")]
    [InlineData("Voice:switch")]
    public void A_switch_pressed_on_the_main_menu_turns_the_switch_the_controller_reads_and_its_icon(string control)
    {
        using var rig = AtMainMenu();
        var (vc, switches) = (rig.VC, rig.Game.SoundSwitches);
        // Read goes through the controller and Owned asks the owner directly. Both are functions
        // so that each call sees the state after the latest press.
        string Read() => control.StartsWith("Sound", StringComparison.Ordinal) ? vc.SoundON : vc.voiceON;
        string Owned() => control.StartsWith("Sound", StringComparison.Ordinal) ? switches.SoundON : switches.voiceON;
        var icon = control.StartsWith("Sound", StringComparison.Ordinal) ? vc.SoundIcon! : vc.voiceIcon!;
        Assert.Equal("y", Read());

        SoundSettingsTests.Use(rig, control);

        // One press must change both views together; the second press below shows that the switch
        // also returns.
        Assert.Equal(("n", "n"), (Read(), Owned()));
        Assert.EndsWith("OFF", icon.GetComponent<Image>()!.SpriteName);
        SoundSettingsTests.Use(rig, control);
        Assert.Equal(("y", "y"), (Read(), Owned()));
        Assert.EndsWith("ON", icon.GetComponent<Image>()!.SpriteName);
    }

    [Fact]
    public void The_voice_level_lowered_on_the_main_menu_reaches_the_character_voices_the_sound_managers_names_give()
    {
        using var rig = AtMainMenu();
        var (sounds, voices) = (rig.Game.SoundManager, rig.Game.CharacterVoices);
        // Both names must give the same source object, not two sources with the same clip.
        Assert.Same(voices.au_sweet, sounds.au_sweet);
        Assert.Equal(rig.Game.ViewController2.personaje, sounds.voiceSetOf);

        SoundSettingsTests.Use(rig, "Voice:down");

        // One step down lands on index 4 of the level table, and the new level must reach the
        // sources at once.
        Assert.Equal(SoundManager.SoundLevels[4], sounds.volumeVoice);
        Assert.Equal(voices.SoundTestSources(), sounds.SoundTestSources());
        Assert.All(sounds.SoundTestSources(), s => Assert.Equal(sounds.volumeVoice, s.Volume, 4));
    }

    [Fact]
    public void The_music_lowered_and_switched_off_on_the_main_menu_reaches_the_levels_and_music_the_controller_names()
    {
        using var rig = AtMainMenu();
        var (sounds, levels, music) = (rig.Game.SoundManager, rig.Game.VolumeLevels, rig.Game.StartUpMusic);
        var player = music.au_BackgroundMusic!;
        Assert.Same(player, sounds.au_BackgroundMusic);

        SoundSettingsTests.Use(rig, "Music:down");

        Assert.Equal(SoundManager.MusicLevels[3], levels.musicFactor);
        Assert.Equal((levels.musicFactor, "y", "y"), (sounds.musicFactor, music.MusicON, rig.VC.MusicON));
        // The player's volume is compared with MusicVolume, not with the factor, which is only one
        // part of it.
        Assert.Equal(levels.MusicVolume, player.Volume, 4);
        // The fallback of -1 cannot equal a real level, so a step that was not stored fails here.
        Assert.Equal(levels.musicFactor, rig.Game.Settings.GetFloat(SoundManager.musicFactorKey, -1f));
        Assert.True(player.IsPlaying);

        SoundSettingsTests.Use(rig, "Music:switch");

        Assert.Equal(("n", "n", "n"), (music.MusicON, rig.VC.MusicON, rig.Game.Settings.GetString(SoundManager.MusicONKey)));
        // Switching the music off leaves its level alone, so the lowered factor is still there
        // afterwards.
        Assert.Equal(levels.musicFactor, sounds.musicFactor);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void The_effects_lowered_on_the_main_menu_set_every_catalogue_source_the_controller_names_to_the_new_level()
    {
        using var rig = AtMainMenu();
        var (sounds, levels, catalogue) = (rig.Game.SoundManager, rig.Game.VolumeLevels, rig.Game.SoundCatalogue);
        // Counted beforehand because the step plays one match note as a sample, and only the plays
        // it adds are of interest.
        int notes = rig.Host.Sound.Plays.Count(p => p.Clip == "Match3Sound1");

        SoundSettingsTests.Use(rig, "Sound:down");

        Assert.Equal(SoundManager.SoundLevels[4], levels.volumeSound);
        Assert.Equal(levels.volumeSound, sounds.volumeSound);
        Assert.Equal(1, rig.Host.Sound.Plays.Count(p => p.Clip == "Match3Sound1") - notes);
        foreach (var effect in SoundManager.Catalogue)
        {
            Assert.Same(catalogue.Effect(effect.Field), sounds.Effect(effect.Field));
            Assert.Equal(catalogue.LevelOf(effect), sounds.Effect(effect.Field).Volume, 4);
        }
        // A worked figure beside the loop: the loop takes its expected volume from LevelOf, so an
        // error in that method would pass there but not here.
        Assert.Equal(SoundManager.SoundLevels[4] * 0.4f, sounds.au_CaidaFruits.Volume, 4);
    }

    /// <summary>
    /// Counts the plays since the host started, so callers subtract an earlier count. The sink
    /// names clips without their folder.
    /// </summary>
    private static int Explosions(HeadlessGame host) => host.Sound.Plays.Count(p => p.Clip == "bombExplosion1");
}
