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

    /// <summary>The scene object the sources are put on; the main scene sets it.</summary>
    public SceneObject? Host;
    public AudioSource? au_BackgroundMusic { get; private set; }
    public float musicFactor { get; private set; } = FirstMusicFactor;
    /// <summary>"y" while the music is switched on: read from the store at start-up, then kept by the settings controls.</summary>
    public string MusicON { get; private set; } = "";

    /// <summary>The music's volume at its level.</summary>
    public float MusicVolume => MusicLevel(musicFactor);

    private static float MusicLevel(float factor) => Math.Clamp(factor * Constants.globalVolume, 0f, 1f);

    /// <summary>A looping music player at the stored music level, playing when the music is on and the intro was shown.</summary>
    public void PrepareBackgroundMusic()
    {
        var settings = Game.Settings;
        musicFactor = StoredLevel(musicFactorKey, FirstMusicFactor);
        if (au_BackgroundMusic is null)
        {
            au_BackgroundMusic = AddAudio(BackgroundClip);
            au_BackgroundMusic.Loop = true;
        }
        MusicON = settings.GetString(MusicONKey);
        if (Game.ViewController.nivelHighest == 1 && MusicON is not ("y" or "n"))
        {
            MusicON = "y";
            settings.SetString(MusicONKey, "y");
            au_BackgroundMusic.Volume = MusicVolume;
            Game.ViewController.ShowMusicIcons(true);
        }
        if (MusicON == "y")
        {
            au_BackgroundMusic.Volume = MusicVolume;
            if (settings.GetString(StoredKeys.IntroShowed) == "y") au_BackgroundMusic.Play();
        }
    }

    /// <summary>The sound set-up routine: every source made, then the music level after 1 s with the music on, or the music switched off.</summary>
    public IEnumerator PrepareSoundDepartmentCR()
    {
        var settings = Game.Settings;
        var vc = Game.ViewController;
        AssignSFXsounds();
        MusicON = settings.GetString(MusicONKey);
        if (MusicON == "y")
        {
            if (au_BackgroundMusic is { } music) music.Volume = MusicVolume;
            yield return Wait.ForSeconds(1f);
            vc.ShowMusicIcons(true);
            yield break;
        }
        SetMusic("n");
        vc.ShowMusicIcons(false);
    }
}
