/*
 * Plays one level by pointer on a rig that starts at the main menu, and checks the music source's
 * volume and the clips recorded by the host's sound sink at each stage. The single test is one
 * timeline: menu, level start, one move, play to the end. Each stage relies on the engine time and
 * the state left by the one before, so the steps can't change places.
 */
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>The sounds of a level played with the pointer from the main menu, as the recording sink hears them.</summary>
public class SoundsInPlayTests
{
    [Fact]
    public void A_level_started_from_the_menu_ducks_the_music_plays_the_intro_then_its_moves_and_its_end_sound()
    {
        using var rig = AtMainMenu(beforeBoot: r => r.Settings.SetString(StoredKeys.IntroShowed, "y"));
        var sounds = rig.Game.SoundManager;
        var music = sounds.au_BackgroundMusic!;
        rig.Engine.RunFor(1.5f);
        Assert.True(music.IsPlaying);
        // Later bounds are relative to this level, so the test holds whatever music volume the rig
        // starts with.
        float full = sounds.MusicVolume;
        Assert.Equal(full, music.Volume, 4);

        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 1 did not start");
        Assert.True(music.Volume < full, "the music was not lowered while the level came in");
        Assert.Contains(rig.Host.Sound.Plays, p => p.Clip == "acordeonIntro" && Math.Abs(p.Volume - sounds.volumeSound) < 1e-4);

        rig.Engine.RunFor(5f);
        Assert.InRange(music.Volume, full - 1e-4f, full + 0.0101f);

        // The sink accumulates plays, so only a rise over this count shows that the move itself
        // made a sound.
        int before = rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("Match3Sound", StringComparison.Ordinal));
        PointerPlay.PlayOneMove(rig);
        rig.Engine.RunFor(2f);
        Assert.True(rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("Match3Sound", StringComparison.Ordinal)) > before, "a move made no match sound");

        PointerPlay.PlayToItsEnd(rig);
        Assert.True(rig.Engine.RunUntil(() => rig.VC.animationStage is "win" or "lost", 30f));
        Assert.Contains(rig.Host.Sound.Plays, p => p.Clip is "winLevelQV" or "GameOverSplit" or "LevelCompletedVoice");
        // The level's end lowers the music again, to a third.
        Assert.InRange(music.Volume, full / 3f - 0.011f, full - 0.02f);
    }
}
