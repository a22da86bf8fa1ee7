using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The result view's models: one result model per character (the chosen one is Vroid_3) and the result
// dog, which is there only when the player owns a farm dog.
public sealed partial class ViewController2
{
    public const string WinDogGameOvName = "winDogGameOv";
    public const string LostDogGameOvName = "lostDogGameOv";

    /// <summary>Each character's result model, by character name.</summary>
    public Dictionary<string, SceneObject> resultModels = new();

    /// <summary>Hides the eight result models and the result dogs.</summary>
    public void hideAll_Vroid_3()
    {
        foreach (var model in resultModels.Values) model.SetActive(false);
        Game.preLoaderManager.dogsPanel_G_over?.SetActive(false);
    }

    /// <summary>Makes the result model of <paramref name="character"/> the result model and shows it alone.</summary>
    public void UseResultModelOf(string character)
    {
        if (!resultModels.TryGetValue(character, out var model)) return;
        foreach (var other in resultModels.Values) other.SetActive(other == model);
        Vroid_3 = model;
    }

    /// <summary>After 1.5 s the result dog cheers.</summary>
    public IEnumerator winDogGameOv()
    {
        yield return Wait.ForSeconds(1.5f);
        Game.preLoaderManager.dogGameOver?.GetComponent<Animator>()?.SetTrigger("win");
    }

    /// <summary>After 0.5 s the result dog is sad.</summary>
    public IEnumerator lostDogGameOv()
    {
        yield return Wait.ForSeconds(0.5f);
        Game.preLoaderManager.dogGameOver?.GetComponent<Animator>()?.SetTrigger("lost");
    }
}
