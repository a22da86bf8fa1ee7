/*
 * Checks the playback rules of the audio system: when a voice ends, how one music track replaces
 * another, how volumes multiply and what happens when the device throws. The tests act on
 * rig.System and move time by hand with rig.Advance. They then compare the system's own view
 * (Voices, Music, IsPlaying) with the calls that reached the recording sink. The last test wires a
 * sink into a real Engine and steps whole frames, using the rig only for its clips.
 */
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Tests.Audio;

public sealed class AudioSystemTests
{
    [Fact]
    public void A_one_shot_plays_once_for_its_length()
    {
        using var rig = new AudioRig();

        var voice = rig.System.PlayOneShot("pop", 0.8f);

        Assert.True(rig.System.IsPlaying(voice));
        Assert.Equal(0.8f, rig.Recording.Plays.Single().Volume, 4);
        // The "pop" clip lasts 0.5 seconds, so this step lands exactly on its end, and the end
        // counts as finished. The voice must leave the list and the sink must be told to stop
        // once.
        rig.Advance(0.5);
        Assert.False(rig.System.IsPlaying(voice));
        Assert.Empty(rig.System.Voices);
        Assert.Single(rig.Recording.Stops);
    }

    [Fact]
    public void Music_loops_until_stopped_and_a_new_track_replaces_the_old()
    {
        using var rig = new AudioRig();

        rig.System.PlayMusic("theme", 0.8f);
        // Ten seconds is well past the end of "theme", which runs for 4 seconds when it does not
        // loop, so only looping keeps it current.
        rig.Advance(10);
        Assert.Equal("theme", rig.System.Music?.Clip);

        rig.System.PlayMusic("rain", 0.8f);
        Assert.Equal("rain", rig.System.Music?.Clip);
        // Replacing the track stops the old voice at the sink, so two tracks never sound together
        // here.
        Assert.Equal(new[] { "theme" }, rig.Recording.Stops.Select(s => s.Clip));
        Assert.Single(rig.System.Voices);

        rig.System.StopMusic();
        Assert.False(rig.System.IsMusicPlaying);
        Assert.Empty(rig.Recording.Playing);
    }

    [Fact]
    public void Asking_for_the_track_already_playing_keeps_it_going()
    {
        using var rig = new AudioRig();
        rig.System.PlayMusic("theme", 0.8f);
        rig.Advance(1);

        rig.System.PlayMusic("theme", 0.4f);

        Assert.Single(rig.Recording.Plays);
        // A restart would put the position back to 0. Staying at 1 second, with a single Play
        // recorded, shows that the second call only changed the volume.
        Assert.Equal(1f, rig.System.TimeOf(rig.System.Music!), 3);
        Assert.Equal(0.4f, rig.System.Music!.Volume, 4);
    }

    [Fact]
    public void Music_that_does_not_loop_ends_with_its_clip()
    {
        using var rig = new AudioRig();

        rig.System.PlayMusic("theme", 1f, loop: false);
        rig.Advance(3.9);
        Assert.True(rig.System.IsMusicPlaying);
        // 3.9 + 0.1 reaches the clip's 4 seconds. Music must become null as well, not just report
        // that it is silent.
        rig.Advance(0.1);

        Assert.False(rig.System.IsMusicPlaying);
        Assert.Null(rig.System.Music);
    }

    [Fact]
    public void Master_volume_scales_everything_and_music_volume_only_the_music()
    {
        using var rig = new AudioRig();
        rig.System.PlayMusic("theme", 0.8f);
        var effect = rig.Source("fanfare");
        effect.Play();

        rig.System.MasterVolume = 0.5f;
        rig.System.MusicVolume = 0.5f;

        Assert.Equal(0.2f, rig.System.Music!.Volume, 4);
        Assert.Equal(0.5f, rig.System.Voices.Single(v => v.Clip == "fanfare").Volume, 4);
        // The tuples are compared exactly, so the float products are rounded to 4 places first.
        var adjusts = rig.Recording.Events.Where(e => e.Call == AudioSinkCall.Adjust).Select(e => (e.Clip, MathF.Round(e.Volume, 4)));
        // Master at 0.5 adjusts both voices: 0.8 x 0.5 = 0.4 for the theme and 1 x 0.5 = 0.5 for
        // the fanfare. Music volume then adjusts the theme alone: 0.4 x 0.5 = 0.2. No further
        // event for the fanfare may appear.
        Assert.Equal(new[] { ("theme", 0.4f), ("fanfare", 0.5f), ("theme", 0.2f) }, adjusts);
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp would let it through; here it has to become
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.3f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_stay_between_silence_and_full(float asked, float kept)
    {
        using var rig = new AudioRig();

        rig.System.MasterVolume = asked;
        var source = rig.Source("pop");
        source.Volume = asked;

        Assert.Equal(kept, rig.System.MasterVolume);
        Assert.Equal(kept, source.Volume);
    }

    [Fact]
    public void A_failing_device_is_logged_and_the_clip_keeps_its_timing()
    {
        using var rig = new AudioRig(new FailingSink());
        var source = rig.Source("pop");

        source.Play();
        // Timing comes from the clock and not from the device, so the clip still plays at 0.4
        // seconds and ends at 0.5 although each sink call throws.
        rig.Advance(0.4);
        Assert.True(source.IsPlaying);
        rig.Advance(0.1);

        Assert.False(source.IsPlaying);
        Assert.Contains(rig.Log.Recent, l => l.StartsWith("error: audio: play failed for \"pop\""));
        Assert.Contains(rig.Log.Recent, l => l.StartsWith("error: audio: update failed"));
    }

    [Fact]
    public void In_a_game_sources_play_through_the_engines_audio_on_the_unscaled_clock()
    {
        using var rig = new AudioRig();
        var sink = new RecordingAudioSink();
        var engine = new Engine(GameClock.Stepped(0.1f), new GameRandom(1), new GameLog());
        engine.UseAudio(sink, rig.Assets);
        var source = engine.Scenes.Active.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = "pop";
        // Game time stands still from here on, so the clip can only end if audio follows the
        // unscaled clock.
        engine.Clock.TimeScale = 0f;

        engine.Frame();
        source.Play();
        var playing = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            engine.Frame();
            playing.Add(source.IsPlaying);
        }

        // Each frame adds 0.1 seconds, so the 0.5 second clip is over on the fifth frame after
        // Play.
        Assert.Equal(new[] { true, true, true, true, false, false }, playing);
        Assert.Single(sink.Stops);
        // One frame before Play and six after it: the sink is updated once a frame, whether or not
        // a clip is playing.
        Assert.Equal(7, sink.UpdateCount);

        // A looping voice does not end by itself, so an empty sink after Quit shows that quitting
        // stopped it.
        source.Loop = true;
        source.Play();
        engine.Quit();
        Assert.Empty(sink.Playing);
    }

    /// <summary>
    /// Reports a device as present and then throws from each call, so errors come from use and not
    /// from a missing device.
    /// </summary>
    private sealed class FailingSink : IAudioSink
    {
        public bool IsDevicePresent => true;
        public void Play(AudioVoice voice) => throw new InvalidOperationException("device lost");
        public void Stop(AudioVoice voice) => throw new InvalidOperationException("device lost");
        public void Adjust(AudioVoice voice) => throw new InvalidOperationException("device lost");
        public void Update() => throw new InvalidOperationException("device lost");
    }
}
