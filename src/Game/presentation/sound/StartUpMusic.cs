using System.Collections;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>The background music as the start-up prepares it, once per run.</summary>
public sealed class StartUpMusic(NukoGame game) : GameOwner(game)
{
    public const string BackgroundClip = "SFX/LittleOriskaNew";
    public const string MusicONKey = "MusicON";

    public AudioSource? au_BackgroundMusic { get; private set; }
    /// <summary>"y" while the music is switched on: read from the store at start-up, then kept by the settings controls.</summary>
    public string MusicON { get; private set; } = "";

    /// <summary>The switch as the settings controls read it from the store.</summary>
    public void KeepMusic(string on) => MusicON = on;

    /// <summary>The switch turned and stored.</summary>
    public void SwitchMusic(string on)
    {
        MusicON = on;
        Game.Settings.SetString(MusicONKey, on);
    }

    /// <summary>A looping music player at the stored music level, playing when the music is on and the intro was shown.</summary>
    public void PrepareBackgroundMusic()
    {
        var settings = Game.Settings;
        var levels = Game.VolumeLevels;
        levels.ReadMusicFactor();
        if (au_BackgroundMusic is null)
        {
            au_BackgroundMusic = Game.SoundCatalogue.AddAudio(BackgroundClip);
            au_BackgroundMusic.Loop = true;
        }
        MusicON = settings.GetString(MusicONKey);
        if (Game.ViewController.nivelHighest == 1 && MusicON is not ("y" or "n"))
        {
            MusicON = "y";
            settings.SetString(MusicONKey, "y");
            au_BackgroundMusic.Volume = levels.MusicVolume;
            Game.ViewController.ShowMusicIcons(true);
        }
        if (MusicON == "y")
        {
            au_BackgroundMusic.Volume = levels.MusicVolume;
            if (settings.GetString(StoredKeys.IntroShowed) == "y") au_BackgroundMusic.Play();
        }
    }

    /// <summary>The sound set-up routine: every source made, then the music level after 1 s with the music on, or the music switched off.</summary>
    public IEnumerator PrepareSoundDepartmentCR()
    {
        var settings = Game.Settings;
        var vc = Game.ViewController;
        Game.SoundCatalogue.AssignSFXsounds();
        MusicON = settings.GetString(MusicONKey);
        if (MusicON == "y")
        {
            if (au_BackgroundMusic is { } music) music.Volume = Game.VolumeLevels.MusicVolume;
            yield return Wait.ForSeconds(1f);
            vc.ShowMusicIcons(true);
            yield break;
        }
        SwitchMusic("n");
        vc.ShowMusicIcons(false);
    }
}
