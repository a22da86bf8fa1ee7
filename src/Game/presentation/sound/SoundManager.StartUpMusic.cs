using System.Collections;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The background music as the start-up prepares it, once per run.</summary>
public sealed partial class SoundManager
{
    public const string BackgroundClip = "SFX/LittleOriskaNew";
    public const string musicFactorKey = "musicFactor";
    public const string MusicONKey = "MusicON";
    /// <summary>The music level of a new player.</summary>
    public const float FirstMusicFactor = 0.8f;

    public SoundManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The scene object the music player is put on; the main scene sets it.</summary>
    public SceneObject? Host;
    public AudioSource? au_BackgroundMusic;
    public float musicFactor = FirstMusicFactor;
    /// <summary>"y" while the music is switched on.</summary>
    public string MusicON = "";
    public string isBackgroundMusicON = "y";

    private float MusicVolume => Math.Clamp(musicFactor * Constants.globalVolume, 0f, 1f);

    /// <summary>A looping music player at the stored music level, playing when the music is on and the intro was shown.</summary>
    public void PrepareBackgroundMusic()
    {
        var settings = Game.Settings;
        musicFactor = settings.GetFloat(musicFactorKey, FirstMusicFactor);
        if (Host is { IsDestroyed: false } host)
            au_BackgroundMusic = host.GetComponent<AudioSource>() ?? host.AddComponent(new AudioSource());
        if (au_BackgroundMusic is { } music)
        {
            music.Clip = BackgroundClip;
            music.Loop = true;
        }
        MusicON = settings.GetString(MusicONKey);
        if (Game.ViewController.nivelHighest == 1 && MusicON is not ("y" or "n"))
        {
            MusicON = "y";
            settings.SetString(MusicONKey, "y");
        }
        if (au_BackgroundMusic is { } player)
        {
            player.Volume = MusicVolume;
            if (MusicON == "y" && settings.GetString(StoredKeys.IntroShowed) == "y") player.Play();
        }
    }

    /// <summary>The sound set-up routine: the music level after 1 s with the music on, or the music switched off.</summary>
    public IEnumerator PrepareSoundDepartmentCR()
    {
        var settings = Game.Settings;
        if (settings.GetString(MusicONKey) == "y")
        {
            if (au_BackgroundMusic is { } music) music.Volume = MusicVolume;
            yield return Wait.ForSeconds(1f);
            yield break;
        }
        settings.SetString(MusicONKey, "n");
        MusicON = "n";
        isBackgroundMusicON = "n";
    }
}
