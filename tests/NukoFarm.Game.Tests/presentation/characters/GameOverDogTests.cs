/*
 * Checks how a stored string of flags picks the dog of the game-over panel, and when that dog's
 * triggers and barks come. Most of the tests start at the main menu and call the game's own
 * methods directly, while one plays level 40 to a loss and follows the whole path from the last
 * move to the bark. Delays are pinned down by running the engine to just before and just after the
 * expected moment and comparing the animator's trigger log or the count of sounds played.
 */
using NukoFarm.Game.Characters;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>The farm's dog on the game-over panel: which one, when it reacts, when it barks.</summary>
public class GameOverDogTests
{
    /// <summary>
    /// Each '1' shows the dog at its index, and the last '1' also names the chosen dog: "110000"
    /// shows dogs 0 and 1 and chooses 1. A '2' counts as off, a string shorter than six characters
    /// is accepted, and without any '1' no dog is chosen, which the rows write as -1.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData("", -1)]
    [InlineData("000000", -1)]
    [InlineData("000100", 3)]
    [InlineData("200000", -1)]
    [InlineData("110000", 1)]
    [InlineData("0001", 3)]
    [InlineData("01", 1)]
    public void The_stored_farm_dogs_choose_the_game_over_dog(string? stored, int dog)
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        var dogs = game.GameOverDogs.Dogs;
        // A dog left over from an earlier level is not this level's dog.
        game.preLoaderManager.dogGameOver = dogs[5];
        // A null row means the key is absent, a separate case from a stored empty string.
        if (stored is not null) game.Settings.SetString(GameOverDogs.DogTypeKey, stored);
        else game.Settings.DeleteKey(GameOverDogs.DogTypeKey);

        game.ViewController2.assignVroid_3();

        Assert.Same(dog < 0 ? null : dogs[dog], game.preLoaderManager.dogGameOver);
        var shown = dogs.Select((d, i) => (d, i)).Where(x => x.d.ActiveSelf).Select(x => x.i).ToArray();
        // The expected indices come from the same string, so "0001" gives { 3 }, and null or an
        // empty string gives an empty list.
        int[] expected = stored is null ? Array.Empty<int>() : stored.Select((c, i) => (c, i)).Where(x => x.c == '1').Select(x => x.i).ToArray();
        Assert.Equal(expected, shown);
        // The same call also shows the current character's Vroid_3, and no other result model may
        // be active beside it.
        Assert.Same(game.CharacterRoster.Sets[game.ViewController2.personaje].Vroid_3, Assert.Single(game.ViewController2.resultModels.Values, m => m.ActiveSelf));
    }

    [Fact]
    public void A_real_level_lost_shows_the_farm_dog_mourning_and_barking()
    {
        using var rig = Playing(40);
        rig.Settings.SetString(GameOverDogs.DogTypeKey, "000100");
        rig.Game.SoundSwitches.KeepVoice("y");
        var sheperd = rig.Game.GameOverDogs.Dogs[3];
        LoseLastMove(rig);
        RunToOffer(rig);
        // The lost level first offers extra moves; the dog's "lost" trigger is awaited only after
        // that offer is declined.
        Press(Child(rig.VC.Panel5ExtraMoves, "buttonDeclineExtraMoves"));
        Assert.True(rig.Engine.RunUntil(() => sheperd.GetComponent<Animator>()!.TriggerLog.Contains("lost"), 15f), "the dog did not mourn");

        Assert.True(rig.Game.preLoaderManager.dogsPanel_G_over!.ActiveInHierarchy);
        Assert.True(sheperd.ActiveInHierarchy);
        Assert.Same(sheperd, rig.Game.preLoaderManager.dogGameOver);
        Assert.All(rig.Game.GameOverDogs.Dogs.Where(d => d != sheperd), d => Assert.False(d.ActiveSelf));
        // Counted once the trigger has been seen, so that only a bark within the next 2.5 s
        // satisfies the check.
        int barks = rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("bark"));
        rig.Engine.RunFor(2.5f);
        Assert.True(rig.Host.Sound.Plays.Count(p => p.Clip.StartsWith("bark")) > barks, "the mourning dog did not bark");
    }

    [Theory]
    [InlineData(1, "y", false)]
    [InlineData(2, "n", false)]
    [InlineData(2, "y", true)]
    public void A_dog_barks_half_a_second_after_its_clip_asks_from_level_2_with_voices_on(int level, string voices, bool barks)
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        game.ViewController.nivel = level;
        game.SoundSwitches.KeepVoice(voices);
        var dog = game.GameOverDogs.Dogs[0].GetComponent<Dog_Animator>()!;
        int before = host.Sound.Plays.Count();
        dog.bark1();
        // The two runs bracket the half second: nothing may sound by 0.45 s, and by 0.55 s the
        // bark has either played or been withheld.
        game.Engine.RunFor(0.45f);
        Assert.Equal(before, host.Sound.Plays.Count());
        game.Engine.RunFor(0.1f);
        Assert.Equal(barks ? 1 : 0, host.Sound.Plays.Count() - before);
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.5f)]
    public void The_dog_reacts_after_its_delay(bool won, float delay)
    {
        using var rig = NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig.AtMainMenu();
        var (game, host) = (rig.Game, rig.Host);
        var dog = game.GameOverDogs.Dogs[2];
        game.preLoaderManager.dogGameOver = dog;
        game.Engine.StartRoutine(game.ViewController2, won ? game.ViewController2.winDogGameOv() : game.ViewController2.lostDogGameOv());
        // Stops 0.05 s short of the delay, then runs to 0.05 s past it: for a win, 1.45 s and 1.55
        // s.
        game.Engine.RunFor(delay - 0.05f);
        Assert.Empty(dog.GetComponent<Animator>()!.TriggerLog);
        game.Engine.RunFor(0.1f);
        Assert.Equal(won ? "win" : "lost", Assert.Single(dog.GetComponent<Animator>()!.TriggerLog));
    }
}
