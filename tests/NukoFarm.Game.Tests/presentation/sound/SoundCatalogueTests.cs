/*
 * Checks the table of effect sounds against the audio sources a booted game really holds: their
 * clips, volumes, order and number. Further tests play sources and read the recording sound sink
 * to see restarts, overlaps and stops, load the committed assets to match the clip names, and step
 * through the fade-out routine. Catalogue entries are found by field name, and the same name given
 * to Effect returns the live source.
 */
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The effect sources: one per sound, made at start-up in a fixed order, each at its share of its level.</summary>
public class SoundCatalogueTests
{
    [Theory]
    [InlineData("au_match3", "SFX/Match3Sound1", SoundGroup.Effect, 1f)]
    [InlineData("au_match3_7", "SFX/Match3Sound7", SoundGroup.Effect, 1f)]
    [InlineData("au_StarAppear", "SFX/tigerAppear", SoundGroup.Effect, 1f)]
    [InlineData("au_CaidaFruits", "SFX/fallingBalls8", SoundGroup.Effect, 0.4f)]
    [InlineData("au_stripedMatch", "SFX/Laser8", SoundGroup.Effect, 0.7f)]
    [InlineData("au_break_Ice", "SFX/break_Ice", SoundGroup.Effect, 0.2f)]
    [InlineData("au_LevelCompleted", "SFX/winLevelQV", SoundGroup.Voice, 1f)]
    [InlineData("au_Sold", "SFX/Ka-Ching", SoundGroup.Effect, 1f)]
    [InlineData("au_Intro", "SFX/acordeonIntro", SoundGroup.Effect, 1f)]
    [InlineData("au_Boiling", "SFX/boiling1", SoundGroup.Effect, 1f)]
    public void Each_source_after_start_up_holds_its_clip_at_its_share_of_its_level(string field, string clip, SoundGroup group, float factor)
    {
        using var rig = AtMainMenu(beforeBoot: r =>
        {
            // Stored before the boot, with different values for effects and voices, so a source
            // tied to the wrong level shows a wrong volume.
            r.Settings.SetString(SoundManager.soundSetupKey, "y");
            r.Settings.SetFloat(SoundManager.volumeSoundKey, 0.5f);
            r.Settings.SetFloat(SoundManager.volumeVoiceKey, 0.3f);
        });
        // Fails on a field listed twice as well as on one that is missing.
        var entry = Assert.Single(SoundManager.Catalogue, e => e.Field == field);
        Assert.Equal((clip, group, factor), (entry.Clip, entry.Group, entry.Factor));

        var source = rig.Game.SoundManager.Effect(field);
        Assert.Equal(clip, source.Clip);
        // An effect gets the effect level times its factor, a voice the voice level:
        // au_CaidaFruits is 0.5 x 0.4 = 0.2, au_LevelCompleted 0.3.
        Assert.Equal(group == SoundGroup.Voice ? 0.3f : 0.5f * factor, source.Volume, 4);
    }

    [Fact]
    public void The_start_up_makes_every_source_once_on_the_sound_managers_object_in_its_order()
    {
        using var rig = AtMainMenu();
        var sounds = rig.Game.SoundManager;
        // The components come in the order they were added, so comparing the lists pins the order
        // of creation as well as the clips.
        var made = sounds.Host!.GetComponents<AudioSource>().Select(a => a.Clip).ToList();

        var expected = new List<string?> { sounds.crincleAudioClip, SoundManager.BackgroundClip };
        expected.AddRange(SoundManager.Catalogue.Select(e => e.Clip));
        // The voices follow the catalogue and are those of "nuko", the character this start-up
        // uses.
        expected.AddRange(SoundManager.VoiceSetOf("nuko").Select(v => v.Clip));
        expected.AddRange(["SFX/bark1", "SFX/bark2"]);
        Assert.Equal(expected, made);

        // With the two barks, 45 sources follow the effect level.
        Assert.Equal(45, SoundManager.Catalogue.Count(e => e.Group == SoundGroup.Effect) + 2);
        // Effect finds a source by its field name, so two entries must not share one.
        Assert.Equal(SoundManager.Catalogue.Length, SoundManager.Catalogue.Select(e => e.Field).Distinct().Count());
        Assert.Equal(0.4f, sounds.barkFactor);
        Assert.Equal(0.4f * sounds.volumeSound, sounds.au_bark1!.Volume, 4);

        // Playing loads nothing new: the same source answers every time.
        Assert.Same(sounds.au_match3, sounds.MatchNote(1));
        // Numbers beyond the notes stay on the eleventh: 40 gives au_match3_11, while 1 gives
        // au_match3 and 2 gives au_match3_2.
        Assert.Same(sounds.Effect("au_match3_11"), sounds.MatchNote(40));
        Assert.Same(sounds.Effect("au_match3_2"), sounds.MatchNote(2));
    }

    [Fact]
    public void A_playing_source_restarts_two_sources_overlap_and_a_deactivated_source_stops()
    {
        using var rig = AtMainMenu();
        var sounds = rig.Game.SoundManager;
        var sink = rig.Host.Sound;

        sounds.au_potionMatch.Play();
        rig.Engine.RunFor(0.1f);
        sounds.au_potionMatch.Play();
        sounds.au_sunMatch.Play();
        var playing = sink.Playing.Select(v => v.Clip).ToList();
        // The second Play replaces the sound still running, so the sink has two plays on record
        // but one voice for the clip.
        Assert.Single(playing, c => c == "potionMatch");
        Assert.Contains("sunMatch", playing);
        Assert.Equal(2, sink.Plays.Count(p => p.Clip == "potionMatch"));

        // Deactivating the host object silences its sources without a Stop call on each of them.
        sounds.Host!.SetActive(false);
        Assert.False(sounds.au_sunMatch.IsPlaying);
        Assert.DoesNotContain(sink.Playing, v => v.Clip is "sunMatch" or "potionMatch");
        sounds.Host.SetActive(true);
    }

    [Fact]
    public void Every_clip_of_the_catalogue_and_of_the_six_voice_sets_is_a_committed_sound()
    {
        var committed = AssetCatalog.Load(RepositoryFiles.PathOf(AssetCatalog.FolderName), new GameLog());
        var clips = SoundManager.Catalogue.Select(e => e.Clip)
            .Concat(SoundManager.VoiceSets.Values.SelectMany(set => set.Select(c => SoundManager.VoiceFolder + c)))
            .Concat(["SFX/bark1", "SFX/bark2", "SFX/crincle", SoundManager.BackgroundClip]).Distinct().ToList();

        // Counted after Distinct, so a clip used by two sets counts once; a new clip changes the
        // total of 132, a reused one does not.
        Assert.Equal(44 + 84 + 4, clips.Count);
        Assert.All(clips, c => Assert.False(committed.Sound(c).IsPlaceholder, c + " has no sound"));
    }

    [Fact]
    public void A_fade_out_takes_a_tenth_every_fifth_of_a_second_and_ends_at_silence()
    {
        using var rig = AtMainMenu();
        var source = rig.Game.SoundManager.au_Boiling;
        source.Volume = 0.35f;

        // As with the ducking, the first step falls inside StartRoutine: 0.35 is already 0.25 on
        // the next line.
        var fade = rig.Engine.StartRoutine(rig.Game.SoundManager, "LowerVolumeOfAudioSource", rig.Game.SoundManager.LowerVolumeOfAudioSource(source));
        Assert.Equal(0.25f, source.Volume, 4);
        // Just over one fifth of a second, enough for exactly one more step.
        rig.Engine.RunFor(0.21f);
        Assert.Equal(0.15f, source.Volume, 4);
        rig.Engine.RunFor(1f);

        // From 0.15 the steps give 0.05 and then 0, not -0.05: the last one stops at silence,
        // hence the exact comparison.
        Assert.Equal(0f, source.Volume);
        Assert.False(fade.IsRunning);
    }
}
