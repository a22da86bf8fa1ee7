using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Audio;

/// <summary>
/// Plays a clip by name from a scene object, with volume, pitch, loop and mute. It plays through the
/// audio system set in <see cref="System"/>, else the one of its scene's engine. Without an audio
/// device it behaves the same: playing for as long as the clip lasts. Deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioVoice? _voice;
    // The voice's id at its start: once it ended the system may give the same voice to another source.
    private long _voiceId;
    private string? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>An audio system given explicitly; when null the source uses its engine's.</summary>
    public AudioSystem? System { get; set; }

    /// <summary>The audio system the source plays through now, if any.</summary>
    public AudioSystem? ActiveSystem => System ?? (IsAttached ? Owner.Scene?.Engine?.Audio : null);

    /// <summary>The clip's name; changing it stops what plays.</summary>
    public string? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Stop();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (Live is { } v) v.System.Change(v, volume: _volume);
        }
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = AudioVoice.ClampPitch(value);
            if (Live is { } v) v.System.Change(v, pitch: _pitch);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (Live is { } v) v.System.Change(v, loop: _loop);
        }
    }

    /// <summary>Silences the source without stopping it: the clip goes on, unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (Live is { } v) v.System.Change(v, mute: _mute);
        }
    }

    public bool IsPlaying => Current is { } voice && voice.System.IsPlaying(voice);

    /// <summary>Seconds of the clip at pitch 1 (a short placeholder length for an unknown clip); 0 without an audio system.</summary>
    public float ClipLength => ActiveSystem?.Assets.Sound(_clip).Length ?? 0f;

    /// <summary>Seconds into the clip while it plays; 0 otherwise.</summary>
    public float Time => IsPlaying ? _voice!.System.TimeOf(_voice) : 0f;

    private AudioVoice? Current => _voice is not null && _voice.Id == _voiceId ? _voice : null;

    /// <summary>Plays the clip from its start, restarting it when it already plays.</summary>
    public void Play()
    {
        Stop();
        var system = ActiveSystem;
        if (system is null)
        {
            (IsAttached ? Owner.Scene?.Engine?.Log : null)?.Error($"audio: source on {Owner.PathName} has no audio system; \"{LogText.Quote(_clip)}\" not played");
            return;
        }
        _voice = system.Start(_clip, isMusic: false, _volume, _mute, _pitch, _loop, pooled: true);
        _voiceId = _voice.Id;
    }

    public void Stop()
    {
        var voice = Current;
        _voice = null;
        voice?.System.Stop(voice);
    }

    protected override void OnCloned(Component original) => _voice = null;

    protected internal override void OnDestroyed() => Stop();

    /// <summary>A source whose object is switched off falls silent.</summary>
    protected internal override void OnDeactivated() => Stop();

    // The voice a change of volume, pitch, loop or mute goes to; set without a delegate, as it may be per play.
    private AudioVoice? Live => Current is { IsStopped: false } voice ? voice : null;
}
