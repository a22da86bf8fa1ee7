/*
 * Drives the controller's two music routines on a booted main menu and reads the music player's
 * volume between timed engine runs. The first tests call the ducking and the restore directly from
 * a volume they set by hand; the last goes through PlayLevel, so the game itself starts both. The
 * routines write the same volume, which is why the tests also check that one has stopped once the
 * other takes over.
 */
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The background music ducked while a level is chosen and as it ends, and restored once a level has loaded.</summary>
public class MusicDuckingTests
{
    /// <summary>
    /// Built from a music factor of 0.8, so tests that start from this constant or expect it first
    /// assert that the booted game has that factor.
    /// </summary>
    private const float Full = Constants.globalVolume * 0.8f;
    private const float Ducked = Full / 3f;

    private static Platform.Audio.AudioSource Music(Tests.Game.StartUp.StartUpRig rig) =>
        rig.Game.SoundManager.au_BackgroundMusic ?? throw new InvalidOperationException("no music player");

    [Fact]
    public void The_ducking_takes_the_music_to_a_third_of_its_level_by_a_hundredth_every_tenth_of_a_second()
    {
        using var rig = AtMainMenu();
        var music = Music(rig);
        Assert.Equal(0.8f, rig.Game.SoundManager.musicFactor);
        music.Volume = Full;

        rig.VC.CallLowerVolumeOfOriskaMusic();
        // The first step of 0.01 is taken within the call itself, before the engine runs.
        Assert.Equal(Full - 0.01f, music.Volume, 4);
        rig.Engine.RunFor(1.05f);
        // The 1.05 seconds hold ten more steps, at 0.1 to 1.0, so with the first one the fall is
        // 11 x 0.01 = 0.11.
        Assert.Equal(Full - 0.11f, music.Volume, 3);
        rig.Engine.RunFor(2.5f);

        Assert.Equal(Ducked, music.Volume, 4);
        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.LowerVolumeOfOriskaMusicName));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Music_at_or_below_the_ducked_level_is_left_as_it_is_and_the_ducking_ends_at_once(float volume)
    {
        using var rig = AtMainMenu();
        var music = Music(rig);
        music.Volume = volume;

        var ducking = rig.Engine.StartRoutine(rig.VC, ViewController.LowerVolumeOfOriskaMusicName, rig.VC.LowerVolumeOfOriskaMusic());

        Assert.Equal(volume, music.Volume);
        // The routine finishes inside StartRoutine, so no frame is needed before it reads as
        // ended.
        Assert.False(ducking.IsRunning);
    }

    [Fact]
    public void A_restore_started_during_the_ducking_lets_it_run_one_second_then_raises_the_music_to_its_full_level()
    {
        using var rig = AtMainMenu();
        var music = Music(rig);
        Assert.Equal(0.8f, rig.Game.SoundManager.musicFactor);
        music.Volume = Full;
        rig.VC.CallLowerVolumeOfOriskaMusic();
        rig.Engine.RunFor(0.5f);

        rig.VC.CallUpVolumeOfOriskaMusic();
        rig.Engine.RunFor(1f);
        float lowest = music.Volume;
        // About 1.5 seconds of ducking at 0.01 per tenth gives a fall near 0.15; the range leaves
        // two steps either way for frame timing.
        Assert.InRange(lowest, Full - 0.17f, Full - 0.13f);
        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.LowerVolumeOfOriskaMusicName));

        float previous = lowest;
        // Four seconds are sampled a tenth at a time, since a ducking still alive would show as a
        // dip that the final volume hides.
        for (int i = 0; i < 40; i++)
        {
            rig.Engine.RunFor(0.1f);
            Assert.True(music.Volume >= previous, "the two routines pulled against each other");
            previous = music.Volume;
        }
        Assert.Equal(Full, music.Volume, 4);
        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.UpVolumeOfOriskaMusicRoutine));
    }

    [Fact]
    public void A_new_ducking_stops_a_restore_under_way()
    {
        using var rig = AtMainMenu();
        var music = Music(rig);
        Assert.Equal(0.8f, rig.Game.SoundManager.musicFactor);
        music.Volume = Ducked;
        rig.VC.CallUpVolumeOfOriskaMusic();
        // The restore waits one second before it raises anything, so 1.5 seconds are needed to
        // catch it on its way up.
        rig.Engine.RunFor(1.5f);
        Assert.True(music.Volume > Ducked);

        rig.VC.CallLowerVolumeOfOriskaMusic();
        rig.Engine.RunFor(4f);

        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.UpVolumeOfOriskaMusicRoutine));
        Assert.Equal(Ducked, music.Volume, 4);
    }

    [Fact]
    public void The_play_request_ducks_the_music_and_the_loaded_level_brings_it_back()
    {
        using var rig = AtMainMenu();
        var music = Music(rig);
        Assert.Equal("y", rig.Game.SoundManager.MusicON);
        float full = rig.VC.FullMusicVolume;
        music.Volume = full;

        rig.VC.PlayLevel("none");
        rig.Engine.RunFor(0.5f);
        Assert.True(music.Volume < full);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f));
        rig.Engine.RunFor(5f);

        Assert.Equal(full, music.Volume, 4);
    }
}
