/*
 * Guards who may change the main menu's state and where its music routines run. The theory asks
 * OwnerState for anything writable from outside an owner type and expects an empty answer. The
 * other test presses Play, sees the music duck, then calls the restore and follows the volume back
 * to full, looking up the routines by owner and name.
 */
using NukoFarm.Game.MainMenu;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu's owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class MainMenuOwnershipTests
{
    [Theory]
    [InlineData(typeof(PlayButton))]
    [InlineData(typeof(MenuPanel))]
    [InlineData(typeof(CharacterPanel))]
    [InlineData(typeof(WelcomePanel))]
    [InlineData(typeof(RatingPrompt))]
    [InlineData(typeof(StorePages))]
    [InlineData(typeof(MusicDucking))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_play_button_pressed_by_the_pointer_ducks_the_music_under_the_controller_and_the_controllers_restore_takes_over()
    {
        using var rig = AtMainMenu();
        var (game, vc) = (rig.Game, rig.VC);
        CloseCharacterPanel(rig);
        var music = game.SoundManager.au_BackgroundMusic!;
        // Starting from full volume makes the later drop attributable to the ducking.
        music.Volume = vc.FullMusicVolume;

        Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);

        // Routines are looked up by owner and name together, so the ducking must be registered on
        // the controller; the next check rules out the menu's own objects as owners.
        Assert.True(game.Engine.Routines.IsRunning(vc, ViewController.LowerVolumeOfOriskaMusicName), "the play request did not duck the music on the controller");
        Assert.DoesNotContain(game.Engine.Routines.Running, r => r.Owner is MusicDucking or PlayButton or MenuPanel);
        rig.Engine.RunFor(0.3f);
        Assert.True(music.Volume < vc.FullMusicVolume);

        // The restore lives under the sound's names and counts its runs with the owner's counters.
        vc.CallUpVolumeOfOriskaMusic();
        rig.Engine.RunFor(ViewController.MusicRestoreDelay + 0.05f);
        Assert.False(game.Engine.Routines.IsRunning(vc, ViewController.LowerVolumeOfOriskaMusicName), "the restore did not take over from the ducking");
        // The small tolerance accepts a volume that ends a rounding error short of full.
        Assert.True(rig.Engine.RunUntil(() => music.Volume >= vc.FullMusicVolume - 1e-4f, 10f));
        Assert.Equal(game.MusicDucking.FullMusicVolume, vc.FullMusicVolume);
    }
}
