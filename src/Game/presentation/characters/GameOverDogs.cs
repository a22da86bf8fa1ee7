using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// The game-over model to show and the farm's dog beside it: which dog the player owns, hidden and silenced
/// between levels, its "win" or "lost" reaction timed from the panel, its barks from level 2 with voices on.
/// </summary>
public sealed class GameOverDogs(NukoGame game) : GameOwner(game)
{
    public const string DogTypeKey = "DogType_";

    /// <summary>The six dogs in the order the farm stores them: akita, husky, terrier, sheperd, retriever, doberman.</summary>
    public List<SceneObject> Dogs { get; } = new();

    /// <summary>Shows the chosen character's game-over model and the dog the farm shows; with none, no dog.</summary>
    public void AssignVroid_3()
    {
        HideAll_Vroid_3();
        var vc2 = ViewController2;
        if (Game.CharacterRoster.Sets.TryGetValue(vc2.personaje, out var set) && set.Vroid_3 is { } model)
        {
            vc2.Vroid_3 = model;
            model.SetActive(true);
        }
        string owned = Game.Settings.GetString(DogTypeKey, "");
        if (owned == "") owned = "000000";
        var pre = Game.preLoaderManager;
        // A short record reads as not owned past its end, and a dog left from before is no dog of this level.
        pre.dogGameOver = null;
        for (int i = 0; i < Dogs.Count; i++)
        {
            if (i >= owned.Length || owned[i] != '1') continue;
            pre.dogGameOver = Dogs[i];
            Dogs[i].SetActive(true);
        }
    }

    public void HideAll_Vroid_3()
    {
        foreach (var set in Game.CharacterRoster.Sets.Values) set.Vroid_3?.SetActive(false);
        foreach (var dog in Dogs) dog.SetActive(false);
    }

    public void TurnOffDogAnimators()
    {
        foreach (var dog in Dogs)
            if (dog.GetComponent<Animator>() is { } a) a.Enabled = false;
    }

    public IEnumerator WinDogGameOv()
    {
        yield return Wait.ForSeconds(1.5f);
        Game.preLoaderManager.dogGameOver?.GetComponent<Animator>()?.SetTrigger("win");
    }

    public IEnumerator LostDogGameOv()
    {
        yield return Wait.ForSeconds(0.5f);
        Game.preLoaderManager.dogGameOver?.GetComponent<Animator>()?.SetTrigger("lost");
    }
}

/// <summary>A game-over dog's animator: its clips bark through these events.</summary>
public sealed class Dog_Animator : Behaviour
{
    public ViewController? vc;

    public void bark1() => Bark(vc?.Game.SoundManager.au_bark1);

    public void bark2() => Bark(vc?.Game.SoundManager.au_bark2);

    private void Bark(Platform.Audio.AudioSource? bark)
    {
        if (vc is null || vc.nivel < 2 || vc.voiceON != "y") return;
        vc.Game.Engine.StartRoutine(this, playau_bark(bark));
    }

    public IEnumerator playau_bark1() => playau_bark(vc?.Game.SoundManager.au_bark1);

    public IEnumerator playau_bark2() => playau_bark(vc?.Game.SoundManager.au_bark2);

    private static IEnumerator playau_bark(Platform.Audio.AudioSource? bark)
    {
        yield return Wait.ForSeconds(0.5f);
        bark?.Play();
    }
}
