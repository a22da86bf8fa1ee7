/*
 * Tests how an AudioSource starts, times, adjusts and ends its clip. Each test builds an AudioRig,
 * steps its clock by hand and checks two sides: what the source reports through IsPlaying and
 * Time, and which calls reached the recording sink. Playing time comes from the clock and the
 * clip's length, so the results do not depend on a real device. Most cases use the half-second
 * clip "pop", which keeps the expected times easy to work out.
 */
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    public static TheoryData<string> Sinks => new() { "silent", "recording with device", "recording without device" };

    /// <summary>
    /// The last label falls to the default arm, so a mistyped label would also give a recording
    /// sink without a device.
    /// </summary>
    private static AudioRig Rig(string sink) => new(sink switch
    {
        "silent" => new SilentAudioSink(),
        "recording with device" => new RecordingAudioSink(devicePresent: true),
        _ => new RecordingAudioSink(devicePresent: false),
    });

    [Theory]
    [MemberData(nameof(Sinks))]
    public void A_clip_plays_for_its_length_whatever_the_sink(string sink)
    {
        using var rig = Rig(sink);
        var source = rig.Source("pop");

        source.Play();
        var seen = new List<(double, bool, float)>();
        for (int frame = 0; frame < 8; frame++)
        {
            // State is noted before the clock moves, so the first entry is time 0. Rounding
            // removes the error that builds up from adding 0.1 repeatedly. The end is exclusive:
            // at 0.5 s the clip is already over and its time reads 0 again.
            seen.Add((Math.Round(rig.Now, 2), source.IsPlaying, MathF.Round(source.Time, 2)));
            rig.Advance(0.1);
        }

        Assert.Equal(new (double, bool, float)[]
        {
            (0.0, true, 0f), (0.1, true, 0.1f), (0.2, true, 0.2f), (0.3, true, 0.3f), (0.4, true, 0.4f),
            (0.5, false, 0f), (0.6, false, 0f), (0.7, false, 0f),
        }, seen);
        Assert.Equal(0.5f, source.ClipLength, 4);
    }

    /// <summary>
    /// The playing time is 0.5 s divided by the pitch, so pitch 2 ends at 0.25 s and pitch 0.5 at 1
    /// s. Pitch 0 cannot be divided by; it is clamped, and the end at 10 s corresponds to a pitch
    /// of 0.05.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.49, true)]
    [InlineData(1f, 0.5, false)]
    [InlineData(2f, 0.24, true)]
    [InlineData(2f, 0.25, false)]
    [InlineData(0.5f, 0.99, true)]
    [InlineData(0.5f, 1.0, false)]
    [InlineData(0f, 9.99, true)]
    [InlineData(0f, 10.0, false)]
    public void Pitch_shortens_or_lengthens_the_clip(float pitch, double after, bool playing)
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Pitch = pitch;

        source.Play();
        rig.Advance(after);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(AudioVoice.ClampPitch(pitch), rig.Recording.Plays.Single().Pitch);
    }

    [Fact]
    public void A_pitch_change_while_playing_times_the_rest_of_the_clip_at_the_new_speed()
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Play();
        rig.Advance(0.2);

        source.Pitch = 2f;

        // The position stays at 0.2 s when the pitch changes. The remaining 0.3 s then take 0.15 s
        // at double speed, which is why the clip still plays after 0.14 s and is over 0.01 s
        // later.
        Assert.Equal(0.2f, source.Time, 3);
        rig.Advance(0.14);
        Assert.True(source.IsPlaying);
        rig.Advance(0.01);
        Assert.False(source.IsPlaying);
        Assert.Contains(rig.Recording.Events, e => e.Call == AudioSinkCall.Adjust && e.Pitch == 2f);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_its_time_wraps()
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Loop = true;

        source.Play();
        for (int i = 0; i < 12; i++) rig.Advance(0.1);

        Assert.True(source.IsPlaying);
        // Twelve steps make 1.2 s, which is two full rounds of 0.5 s and 0.2 s into the third.
        // Going round sends no stop to the sink.
        Assert.Equal(0.2f, source.Time, 3);
        Assert.Empty(rig.Recording.Stops);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Single(rig.Recording.Stops);
    }

    [Fact]
    public void Ending_the_loop_lets_the_clip_finish_its_current_round()
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Loop = true;
        source.Play();
        // At 1.1 s the third round is running and ends at 1.5 s, so 0.4 s remain once the loop is
        // switched off.
        rig.Advance(1.1);

        source.Loop = false;

        rig.Advance(0.39);
        Assert.True(source.IsPlaying);
        rig.Advance(0.01);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_clip_that_is_already_playing()
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Play();
        rig.Advance(0.3);

        source.Play();

        Assert.Equal(0f, source.Time);
        // The first start would have ended 0.2 s after the restart, so still playing at 0.45 s
        // shows that the timing began anew.
        rig.Advance(0.45);
        Assert.True(source.IsPlaying);
        rig.Advance(0.05);
        Assert.False(source.IsPlaying);
        var calls = rig.Recording.Events.Select(e => (e.Call, e.VoiceId)).ToList();
        // A restart stops the old voice before it starts a new one under the next id, so the sink
        // does not hear both at once.
        Assert.Equal(new[] { (AudioSinkCall.Play, 1L), (AudioSinkCall.Stop, 1L), (AudioSinkCall.Play, 2L), (AudioSinkCall.Stop, 2L) }, calls);
    }

    [Fact]
    public void The_sink_hears_clip_file_volume_pitch_and_loop_and_one_stop_per_voice()
    {
        using var rig = new AudioRig();
        rig.System.MasterVolume = 0.5f;
        var source = rig.Source("fanfare");
        source.Volume = 0.6f;
        source.Pitch = 1.5f;

        source.Play();
        source.Mute = true;
        source.Mute = false;
        // At pitch 1.5 the 2 s clip ends after about 1.33 s. The steps go on to 2 s to show that
        // later updates do not send a second stop.
        for (int i = 0; i < 20; i++) rig.Advance(0.1);

        var events = rig.Recording.Events;
        Assert.Equal(4, events.Count);
        var play = events[0];
        Assert.Equal((AudioSinkCall.Play, "fanfare", false, false), (play.Call, play.Clip, play.Loop, play.IsMusic));
        Assert.Equal(Path.Combine(rig.Assets.Root!, "sounds/fanfare.wav"), play.FilePath);
        // The sink receives the product of master and source volume, 0.5 × 0.6 = 0.3. Muting
        // arrives as an adjustment to 0, and unmuting restores the product.
        Assert.Equal(0.3f, play.Volume, 4);
        Assert.Equal(1.5f, play.Pitch);
        Assert.Equal((AudioSinkCall.Adjust, 0f), (events[1].Call, events[1].Volume));
        Assert.Equal((AudioSinkCall.Adjust, 0.3f), (events[2].Call, MathF.Round(events[2].Volume, 4)));
        Assert.Equal(AudioSinkCall.Stop, events[3].Call);
        Assert.Empty(rig.Recording.Playing);
        Assert.Equal(20, rig.Recording.UpdateCount);
    }

    [Fact]
    public void A_muted_source_still_plays_for_the_clips_length()
    {
        using var rig = new AudioRig();
        var source = rig.Source("pop");
        source.Mute = true;

        source.Play();
        rig.Advance(0.4);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, rig.Recording.Plays.Single().Volume);
        rig.Advance(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_plays_a_short_placeholder_and_is_logged_once()
    {
        using var rig = new AudioRig();
        var source = rig.Source("au_NoSuchClip");

        // A clip the manifest lacks still has a fixed length, so code that waits for a sound to
        // end goes on as usual.
        Assert.Equal(AssetRef.PlaceholderSoundLength, source.ClipLength);
        for (int round = 0; round < 3; round++)
        {
            source.Play();
            Assert.True(source.IsPlaying);
            rig.Advance(AssetRef.PlaceholderSoundLength);
            Assert.False(source.IsPlaying);
        }

        // Three plays leave one error line, so a missing clip does not flood the log.
        Assert.Single(rig.Log.Recent, l => l.StartsWith("error:") && l.Contains("au_NoSuchClip"));
        Assert.All(rig.Recording.Plays, p => Assert.Null(p.FilePath));
    }

    [Fact]
    public void Changing_the_clip_stops_what_plays()
    {
        using var rig = new AudioRig();
        var source = rig.Source("fanfare");
        source.Play();

        // Setting the clip stops the voice at once, without an update; the new clip sounds only
        // after another Play.
        source.Clip = "pop";

        Assert.False(source.IsPlaying);
        Assert.Single(rig.Recording.Stops);
        source.Play();
        Assert.Equal("pop", rig.Recording.Plays.Last().Clip);
    }

    [Fact]
    public void A_copied_source_does_not_share_the_originals_voice()
    {
        using var rig = new AudioRig();
        var original = rig.Source("fanfare");
        original.Play();

        var copy = SceneObject.Instantiate(original.Owner).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        // Stopping the copy would silence the original if the copy had taken over its voice. The
        // audio system, in contrast, is carried over.
        copy.Stop();
        Assert.True(original.IsPlaying);
        Assert.Same(rig.System, copy.System);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound()
    {
        using var rig = new AudioRig();
        var source = rig.Source("fanfare");
        // The clip loops and the clock stands still, so only the destruction can have ended it.
        source.Loop = true;
        source.Play();

        source.Owner.Destroy();

        Assert.False(source.IsPlaying);
        Assert.Empty(rig.Recording.Playing);
    }

    [Fact]
    public void Without_any_audio_system_a_source_plays_nothing_and_does_not_fail()
    {
        // Built by hand because the rig's Source would attach a system. The clip's length is 0
        // here, as there is no catalogue to ask.
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = "pop";

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.ClipLength);
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("its parent")]
    public void A_source_stops_when_its_object_leaves_the_active_hierarchy_and_stays_stopped_when_it_comes_back(string switchedOff)
    {
        using var rig = new AudioRig(new RecordingAudioSink(devicePresent: true));
        var source = rig.Source("pop");
        var other = rig.Source("pop");
        var parent = new SceneObject("panel");
        // Only this source hangs under the panel. The other one plays the same clip outside it and
        // must not be affected.
        source.Owner.SetParent(parent);
        source.Play();
        other.Play();

        (switchedOff == "itself" ? source.Owner : parent).SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.True(other.IsPlaying);
        Assert.Equal(1, rig.Recording.Stops.Count());
        (switchedOff == "itself" ? source.Owner : parent).SetActive(true);
        Assert.False(source.IsPlaying);
        // Switching off an object already off tells nobody again.
        parent.SetActive(false);
        source.Owner.SetActive(false);
        // The count is still 1 after switching on and off again: coming back did not restart the
        // clip, so there was no voice left to stop.
        Assert.Equal(1, rig.Recording.Stops.Count());
    }

    [Fact]
    public void A_voice_that_ended_serves_the_next_start_and_its_old_source_no_longer_reaches_it()
    {
        using var rig = new AudioRig();
        var first = rig.Source("pop");
        var second = rig.Source("fanfare");
        first.Play();
        rig.Advance(0.5);
        rig.System.Update();
        // The ended voice now waits to be reused, and the next Play takes it, which brings the
        // count back to 0.
        Assert.Equal(1, rig.System.FreeVoiceCount);

        second.Play();
        Assert.Equal(0, rig.System.FreeVoiceCount);
        var reused = rig.Recording.Playing.Single();

        Assert.False(first.IsPlaying);
        Assert.Equal(0f, first.Time);
        // These calls go through the source whose voice was handed on. If they still reached it,
        // "fanfare" would change its volume, start looping or stop.
        first.Volume = 0.1f;
        first.Loop = true;
        first.Stop();
        Assert.True(second.IsPlaying);
        Assert.Equal(("fanfare", 1f, false), (reused.Clip, reused.Volume, reused.Loop));
        // A reused voice gets a new id, so the sink can tell the two sounds apart. The one stop
        // below is the natural end of "pop".
        Assert.Equal(new[] { 1L, 2L }, rig.Recording.Plays.Select(p => p.VoiceId));
        Assert.Single(rig.Recording.Stops);
    }

    [Fact]
    public void A_one_shot_voice_is_not_reused_so_its_holder_keeps_reading_it_as_ended()
    {
        using var rig = new AudioRig();
        // The caller keeps this voice object, unlike a source's voice, so handing it to another
        // sound would change what the caller reads from it.
        var shot = rig.System.PlayOneShot("pop");
        rig.Advance(0.5);
        rig.System.Update();

        rig.Source("theme").Play();

        Assert.Equal(0, rig.System.FreeVoiceCount);
        Assert.False(rig.System.IsPlaying(shot));
        // A free count of 0 would also follow from a reuse by "theme"; the unchanged clip name and
        // the ended state rule that out.
        Assert.Equal("pop", shot.Clip);
    }
}
