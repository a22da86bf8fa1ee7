using System.Globalization;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Sound;

// Three stored levels, each 0 to 5 with a switch: the music, the effects, the character's voice. The up and
// down buttons start from the level the indicator shows, so a stored value that is none of the six levels
// still plays as stored until a button is pressed.
public sealed partial class VolumeLevels(NukoGame game) : GameOwner(game)
{
    public const string soundSetupKey = "soundSetup";
    public const string volumeSoundKey = "volumeSound";
    public const string volumeVoiceKey = "volumeVoice";
    public const string SoundONKey = "SoundON";
    public const string voiceONKey = "voiceON";
    public const string musicFactorKey = "musicFactor";
    /// <summary>The music level of a new player.</summary>
    public const float FirstMusicFactor = 0.8f;

    /// <summary>The music factor of each level 0 to 5.</summary>
    public static readonly float[] MusicLevels = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];
    /// <summary>The effect and voice volume of each level 0 to 5.</summary>
    public static readonly float[] SoundLevels = [0f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f];

    // Fields behind the levels, so that reading a stored switch can lower its level in place.
    private float _volumeSound = Constants.globalVolume, _volumeVoice = Constants.globalVolume;

    /// <summary>The effects' volume, written by the level controls and the stored levels.</summary>
    public float volumeSound { get => _volumeSound; private set => _volumeSound = value; }
    /// <summary>The voices' volume, written by the level controls and the stored levels.</summary>
    public float volumeVoice { get => _volumeVoice; private set => _volumeVoice = value; }

    /// <summary>The music's share of its full volume, written by the music controls, the stored level and the start-up music.</summary>
    public float musicFactor { get; private set; } = FirstMusicFactor;

    /// <summary>The music's volume at its level.</summary>
    public float MusicVolume => MusicLevel(musicFactor);

    private static float MusicLevel(float factor) => Math.Clamp(factor * Constants.globalVolume, 0f, 1f);

    /// <summary>The indicator images of each setting, by level 1 to 5 (index 0 unused: level 0 shows none).</summary>
    public readonly SceneObject?[] musicLevel = new SceneObject?[6], soundLevel = new SceneObject?[6], voiceLevel = new SceneObject?[6];

    private bool _enabled;

    /// <summary>The first enable of the sound manager: the crinkle, the mixing buffer, the stored levels, the barks' share.</summary>
    public void OnFirstEnable()
    {
        if (_enabled) return;
        _enabled = true;
        Game.SoundCatalogue.MakeCrincle();
        MixingBufferInUse = Game.Engine.Audio.Sink.RequestMixingBuffer(MixingBufferFrames);
        SetUpLevels();
        Game.CharacterVoices.StartBarksAtTheirShare();
    }

    /// <summary>The mixing buffer asked of the audio output, in sample frames.</summary>
    public const int MixingBufferFrames = 64;

    /// <summary>The mixing buffer the audio output ended up with, in sample frames; 0 before the first enable.</summary>
    public int MixingBufferInUse { get; private set; }

    /// <summary>First run: music level 4, effects and voices level 5, stored; later runs read them.</summary>
    public void SetUpLevels()
    {
        var settings = Game.Settings;
        if (settings.GetString(soundSetupKey) != "y")
        {
            musicFactor = FirstMusicFactor;
            volumeSound = volumeVoice = Constants.globalVolume;
            settings.SetFloat(musicFactorKey, musicFactor);
            settings.SetFloat(volumeSoundKey, volumeSound);
            settings.SetFloat(volumeVoiceKey, volumeVoice);
            settings.SetString(soundSetupKey, "y");
            return;
        }
        ReadLevels();
    }

    /// <summary>The stored effect and voice switches read, their icons shown, then the three stored levels.</summary>
    public void ReadSwitchesAndLevels()
    {
        var vc = Game.ViewController;
        Game.SoundSwitches.KeepSound(ReadSwitch(SoundONKey, ref _volumeSound, volumeSoundKey));
        Game.SoundSwitches.KeepVoice(ReadSwitch(voiceONKey, ref _volumeVoice, volumeVoiceKey));
        vc.ShowSoundIcon(vc.SoundON == "y");
        vc.ShowVoiceIcons(vc.voiceON == "y");
        ReadLevels();
    }

    /// <summary>The music level as stored, for the start-up's music.</summary>
    public void ReadMusicFactor() => musicFactor = StoredLevel(musicFactorKey, FirstMusicFactor);

    private void ReadLevels()
    {
        var settings = Game.Settings;
        musicFactor = StoredLevel(musicFactorKey, FirstMusicFactor);
        volumeSound = StoredLevel(volumeSoundKey, Constants.globalVolume);
        volumeVoice = StoredLevel(volumeVoiceKey, Constants.globalVolume);
    }

    // A stored level outside 0 to 1 (or not a number) is no volume: it is logged and the first-run value used.
    private float StoredLevel(string key, float fallback)
    {
        float value = Game.Settings.GetFloat(key, fallback);
        if (float.IsFinite(value) && value is >= 0f and <= 1f) return value;
        Game.Log.Warn($"sound: stored \"{key}\" {value.ToString(CultureInfo.InvariantCulture)} is no volume; {fallback.ToString(CultureInfo.InvariantCulture)} used");
        return fallback;
    }

    /// <summary>
    /// The level of the intro video's soundtrack, the farm's tune: the music's level, silent while the music is
    /// off. Read from the store, which every music control writes, so the intro scene (before any sound is set up)
    /// and the main scene hear it alike; a player without a music switch yet has it on while on level 1.
    /// </summary>
    public float VideoVolume()
    {
        var settings = Game.Settings;
        string on = settings.GetString(StartUpMusic.MusicONKey);
        if (on is not ("y" or "n")) on = settings.GetInt(StoredKeys.nivelHighest, 1) <= 1 ? "y" : "n";
        return on == "y" ? MusicLevel(StoredLevel(musicFactorKey, FirstMusicFactor)) : 0f;
    }

    // A switch other than "n" or "y" becomes "y"; "n" makes its level 0, stored.
    private string ReadSwitch(string key, ref float level, string levelKey)
    {
        var settings = Game.Settings;
        string value = settings.GetString(key);
        if (value is not ("n" or "y"))
        {
            value = "y";
            settings.SetString(key, value);
        }
        if (value == "n")
        {
            level = 0f;
            settings.SetFloat(levelKey, 0f);
        }
        return value;
    }

    /// <summary>The level 0 to 5 whose value is within 0.001 of the given one; -1 for none.</summary>
    public static int LevelOf(float value, float[] levels)
    {
        for (int i = 0; i < levels.Length; i++)
            if (Math.Abs(levels[i] - value) < 0.001f) return i;
        return -1;
    }

    /// <summary>The level an indicator shows: the image that is on, 0 when none is.</summary>
    public static int ShownLevel(SceneObject?[] images)
    {
        for (int i = 1; i < images.Length; i++)
            if (images[i] is { ActiveSelf: true, IsDestroyed: false }) return i;
        return 0;
    }

    public void musicSetup(int level) => ShowIndicator(musicLevel, level);

    /// <summary>Shows the effect level; level 0 also silences every effect source.</summary>
    public void soundSetup(int level)
    {
        ShowIndicator(soundLevel, level);
        if (level == 0) Game.SoundCatalogue.SilenceEffects();
    }

    public void voiceSetup(int level) => ShowIndicator(voiceLevel, level);

    // The indicator steps by their own names, for controls and animation events bound to them.
    public void musicSetup0() => musicSetup(0);
    public void musicSetup1() => musicSetup(1);
    public void musicSetup2() => musicSetup(2);
    public void musicSetup3() => musicSetup(3);
    public void musicSetup4() => musicSetup(4);
    public void musicSetup5() => musicSetup(5);
    public void soundSetup0() => soundSetup(0);
    public void soundSetup1() => soundSetup(1);
    public void soundSetup2() => soundSetup(2);
    public void soundSetup3() => soundSetup(3);
    public void soundSetup4() => soundSetup(4);
    public void soundSetup5() => soundSetup(5);
    public void voiceSetup0() => voiceSetup(0);
    public void voiceSetup1() => voiceSetup(1);
    public void voiceSetup2() => voiceSetup(2);
    public void voiceSetup3() => voiceSetup(3);
    public void voiceSetup4() => voiceSetup(4);
    public void voiceSetup5() => voiceSetup(5);

    /// <summary>Each indicator at the level of its value; a value that is no level leaves it as it was.</summary>
    public void ShowLevelIndicators()
    {
        if (LevelOf(musicFactor, MusicLevels) is >= 0 and var music) musicSetup(music);
        if (LevelOf(volumeSound, SoundLevels) is >= 0 and var sound) soundSetup(sound);
        if (LevelOf(volumeVoice, SoundLevels) is >= 0 and var voice) voiceSetup(voice);
    }

    private static void ShowIndicator(SceneObject?[] images, int level)
    {
        for (int i = 1; i < images.Length; i++) images[i]?.SetActive(i == level);
    }
}
