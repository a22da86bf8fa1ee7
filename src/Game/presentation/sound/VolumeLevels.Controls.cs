/*
 * Handles the settings presses for music, effects and voices, keeping the level field, the
 * indicator images, the stored settings and the playing sound in step. A switch press starts from
 * the stored "y" or "n"; an up or down press starts from the level the indicator shows, moves it
 * one step within 0 to 5 and sets the switch to match. Switching off clears the indicator but
 * leaves the level field and its stored value alone, while stepping down to 0 overwrites both.
 */
namespace NukoFarm.Game.Presentation.Sound;

// The settings controls: three switches, and an up and a down button per level. A switch turned off keeps
// its level, so turning it on again restores it; a level of 0 gives level 5 when its switch is turned on.
public sealed partial class VolumeLevels
{
    private const int TopLevel = 5;

    /// <summary>
    /// The stored switch is read back first and decides the direction: "y" turns the music off, and
    /// any other value, an empty one included, turns it on.
    /// </summary>
    public void BackgrounMusicONOFF()
    {
        var settings = Game.Settings;
        Game.StartUpMusic.KeepMusic(settings.GetString(StartUpMusic.MusicONKey));
        if (Game.StartUpMusic.MusicON == "y")
        {
            Game.StartUpMusic.SwitchMusic("n");
            Game.StartUpMusic.au_BackgroundMusic?.Stop();
            Game.ViewController.ShowMusicIcons(false);
            musicSetup(0);
            return;
        }
        Game.StartUpMusic.SwitchMusic("y");
        // At level 0 the music would be on and silent with no level to show: it comes back at the first-run level.
        if (LevelOf(musicFactor, MusicLevels) == 0)
        {
            // 0.8 is music level 4, whereas effects and voices come back from 0 at level 5.
            musicFactor = FirstMusicFactor;
            settings.SetFloat(musicFactorKey, musicFactor);
        }
        if (Game.StartUpMusic.au_BackgroundMusic is { } music)
        {
            music.Volume = MusicVolume;
            music.Stop();
            music.Play();
        }
        Game.ViewController.ShowMusicIcons(true);
        // LevelOf gives -1 for a factor that matches no level, such as 0.5; the indicator then
        // stays empty though the music plays at that factor.
        if (LevelOf(musicFactor, MusicLevels) is >= 0 and var level) musicSetup(level);
    }

    public void Sound_ONOFF()
    {
        var settings = Game.Settings;
        var vc = Game.ViewController;
        Game.SoundSwitches.KeepSound(settings.GetString(SoundONKey));
        if (vc.SoundON == "y")
        {
            SetSound("n");
            vc.ShowSoundIcon(false);
            soundSetup(0);
            return;
        }
        SetSound("y");
        vc.ShowSoundIcon(true);
        volumeSound = StoredLevel(volumeSoundKey, Constants.globalVolume);
        // The stored level is 0 after stepping down to 0, and also after ReadSwitch has found the
        // switch at "n", since it stores 0 then. Either way the effects return at 0.6.
        if (volumeSound == 0f)
        {
            volumeSound = SoundLevels[TopLevel];
            settings.SetFloat(volumeSoundKey, volumeSound);
        }
        if (LevelOf(volumeSound, SoundLevels) is >= 0 and var level) soundSetup(level);
        Game.SoundCatalogue.ApplyEffectLevels();
        Game.SoundCatalogue.au_match3.Play();
    }

    public void Voice_ONOFF()
    {
        var settings = Game.Settings;
        var vc = Game.ViewController;
        Game.SoundSwitches.KeepVoice(settings.GetString(voiceONKey));
        if (vc.voiceON == "y")
        {
            SetVoice("n");
            vc.ShowVoiceIcons(false);
            voiceSetup(0);
            // voiceSetup(0) only clears the indicator, unlike soundSetup(0), which also silences
            // its sources, so the voice group is set to 0 here.
            Game.CharacterVoices.SetVoiceGroup(0f);
            return;
        }
        SetVoice("y");
        vc.ShowVoiceIcons(true);
        volumeVoice = StoredLevel(volumeVoiceKey, Constants.globalVolume);
        if (volumeVoice == 0f)
        {
            volumeVoice = SoundLevels[TopLevel];
            settings.SetFloat(volumeVoiceKey, volumeVoice);
        }
        if (LevelOf(volumeVoice, SoundLevels) is >= 0 and var level) voiceSetup(level);
        // The chosen character's own board-side model smiles, whichever character it is.
        var vc2 = Game.ViewController2;
        var model = vc.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
        model?.GetComponent<Platform.Scene.Animator>()?.SetTrigger("beautiful_Trigger");
        Game.CharacterVoices.SetVoiceGroup(volumeVoice);
        Game.CharacterVoices.au_sweet.Play();
    }

    /// <summary>
    /// With the music off the indicator shows nothing and counts as 0, so a press gives level 1
    /// (factor 0.2) even if 0.8 was stored. At level 5 the level stays 5.
    /// </summary>
    public void musicUp()
    {
        Game.StartUpMusic.SwitchMusic("y");
        SetMusicLevel(Math.Min(ShownLevel(musicLevel) + 1, TopLevel));
        // Started only when not already playing, so a level change does not restart the tune.
        if (Game.StartUpMusic.au_BackgroundMusic is { IsPlaying: false } music) music.Play();
        Game.ViewController.ShowMusicIcons(true);
    }

    public void musicDown()
    {
        // From level 3 this gives 2, factor 0.4. With the music already off it stays 0 and the
        // kept factor is overwritten with 0, so the switch later brings back level 4.
        int level = Math.Max(ShownLevel(musicLevel) - 1, 0);
        if (level == 0)
        {
            Game.StartUpMusic.KeepMusic("n");
            musicFactor = 0f;
            musicSetup(0);
            Game.Settings.SetString(StartUpMusic.MusicONKey, Game.StartUpMusic.MusicON);
            Game.StartUpMusic.au_BackgroundMusic?.Stop();
            Game.ViewController.ShowMusicIcons(false);
        }
        else
        {
            Game.StartUpMusic.KeepMusic("y");
            SetMusicLevel(level);
            if (Game.StartUpMusic.au_BackgroundMusic is { IsPlaying: false } music) music.Play();
            Game.ViewController.ShowMusicIcons(true);
        }
        // This is the level 0 branch's only write of the factor; the other branch has already
        // stored it through SetMusicLevel.
        Game.Settings.SetFloat(musicFactorKey, musicFactor);
        Game.Settings.SetString(StartUpMusic.MusicONKey, Game.StartUpMusic.MusicON);
    }

    public void soundUp()
    {
        SetSoundLevel(Math.Min(ShownLevel(soundLevel) + 1, TopLevel));
        SetSound("y");
        Game.ViewController.ShowSoundIcon(true);
        // SetSoundLevel changes only the field and the indicator, so the new volume must be stored
        // here to survive the next read.
        Game.Settings.SetFloat(volumeSoundKey, volumeSound);
        Game.SoundCatalogue.ApplyEffectLevels();
        Game.SoundCatalogue.au_match3.Play();
    }

    public void soundDown()
    {
        int level = Math.Max(ShownLevel(soundLevel) - 1, 0);
        SetSoundLevel(level);
        if (level > 0)
        {
            SetSound("y");
            Game.ViewController.ShowSoundIcon(true);
            Game.SoundCatalogue.ApplyEffectLevels();
            Game.SoundCatalogue.au_match3.Play();
        }
        else
        {
            SetSound("n");
            Game.ViewController.ShowSoundIcon(false);
            soundSetup(0);
        }
        // Stored for both branches; a 0 written here is what makes Sound_ONOFF return at level 5.
        Game.Settings.SetFloat(volumeSoundKey, volumeSound);
    }

    public void voicedUp()
    {
        SetVoiceLevel(Math.Min(ShownLevel(voiceLevel) + 1, TopLevel));
        SetVoice("y");
        Game.ViewController.ShowVoiceIcons(true);
        Game.Settings.SetFloat(volumeVoiceKey, volumeVoice);
        Game.CharacterVoices.SetVoiceGroup(volumeVoice);
        Game.CharacterVoices.au_sweet.Play();
    }

    public void voiceDown()
    {
        int level = Math.Max(ShownLevel(voiceLevel) - 1, 0);
        // Sets volumeVoice, which the store write and SetVoiceGroup below both read, so it has to
        // come first.
        SetVoiceLevel(level);
        Game.Settings.SetFloat(volumeVoiceKey, volumeVoice);
        if (level > 0)
        {
            SetVoice("y");
            Game.ViewController.ShowVoiceIcons(true);
            Game.CharacterVoices.SetVoiceGroup(volumeVoice);
            Game.CharacterVoices.au_sweet.Play();
        }
        else
        {
            SetVoice("n");
            Game.ViewController.ShowVoiceIcons(false);
            voiceSetup(0);
            Game.CharacterVoices.SetVoiceGroup(0f);
        }
        Game.Log.Info("voiceDown  volumeVoice: " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The level must be 0 to 5, as it indexes MusicLevels; the callers clamp it. The factor is set
    /// before the volume because MusicVolume is computed from it.
    /// </summary>
    private void SetMusicLevel(int level)
    {
        musicFactor = MusicLevels[level];
        musicSetup(level);
        Game.Settings.SetFloat(musicFactorKey, musicFactor);
        if (Game.StartUpMusic.au_BackgroundMusic is { } music) music.Volume = MusicVolume;
    }

    private void SetSoundLevel(int level)
    {
        volumeSound = SoundLevels[level];
        soundSetup(level);
    }

    /// <summary>
    /// Neither stores the volume nor passes it to the voice group; each caller does both.
    /// </summary>
    private void SetVoiceLevel(int level)
    {
        volumeVoice = SoundLevels[level];
        voiceSetup(level);
    }

    /// <summary>
    /// Takes "y" or "n" and writes both the running switch and the store, because Sound_ONOFF
    /// reloads the running one from the store before it decides.
    /// </summary>
    private void SetSound(string on)
    {
        Game.SoundSwitches.KeepSound(on);
        Game.Settings.SetString(SoundONKey, on);
    }

    private void SetVoice(string on)
    {
        Game.SoundSwitches.KeepVoice(on);
        Game.Settings.SetString(voiceONKey, on);
    }
}
