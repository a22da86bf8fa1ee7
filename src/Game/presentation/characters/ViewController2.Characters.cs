using System.Collections;
using NukoFarm.Game.Characters;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The characters' names under the second controller: the chosen character, the model slots every screen reaches
// the models through, the choice panel's parts, and the game-over models and dogs.
public sealed partial class ViewController2
{
    public const string Orvik = "orvik";
    public const string WinDogGameOvName = "winDogGameOv";
    public const string LostDogGameOvName = "lostDogGameOv";

    /// <summary>The eight playable characters, in the order of the character panel.</summary>
    public static readonly IReadOnlyList<string> Characters = new[] { "nuko", "zub", "ratsu", "morvena", "quilda", "tasko", Orvik, "jorvan" };

    /// <summary>The chosen character: "nuko", "zub", "ratsu", "morvena", "quilda", "tasko", "orvik" or "jorvan".</summary>
    public string personaje = "nuko";

    /// <summary>The model slots: the chosen character's models (the opponent's for the two versus slots).</summary>
    public SceneObject? Vroid_1, Vroid_2, Vroid_3, Vroid_Lnd, Vroid_Port, Vroid_LndVs, Vroid_PortVs, Vroid_Lost;
    /// <summary>Match poses the character has played in the current move.</summary>
    public int PosesCount;
    public NukoAnimator_1? NukoAnimator_1;
    public NukoAnimator_Lnd? NukoAnimator_Lnd;
    public NukoAnimator_Port? NukoAnimator_Port;
    /// <summary>The lock over Orvik on the character panel; while it shows, Orvik cannot be chosen.</summary>
    public SceneObject? PanelLockOrvik;
    /// <summary>The character panel's model (a tile with its figure) and marker of each character.</summary>
    public Dictionary<string, SceneObject> characterPanelModels = new(), characterMarkers = new();
    /// <summary>Each character's game-over model, by character.</summary>
    public Dictionary<string, SceneObject> resultModels = new();

    public void chooseCharacter(string avatar) => Game.CharacterRoster.ChooseCharacter(avatar);
    public void assignVroidCharacter() => Game.CharacterRoster.AssignVroidCharacter();
    public void allCharactersOff() => Game.CharacterRoster.AllCharactersOff();
    public void assignVroid_3() => Game.GameOverDogs.AssignVroid_3();
    public void hideAll_Vroid_3() => Game.GameOverDogs.HideAll_Vroid_3();
    public void turnOFFDogAnimatorsWin() => Game.GameOverDogs.TurnOffDogAnimators();
    public IEnumerator winDogGameOv() => Game.GameOverDogs.WinDogGameOv();
    public IEnumerator lostDogGameOv() => Game.GameOverDogs.LostDogGameOv();
    public void RecordPortraitHomes() => Game.CharacterPlacement.RecordPortraitHomes();

    /// <summary>Only the chosen character's marker shows; an unknown character shows none.</summary>
    public void MarkChosenCharacter()
    {
        foreach (var (character, marker) in characterMarkers) marker.SetActive(character == personaje);
    }

    public void SetCharacterPanelAnimators(bool enabled) => SetModelAnimatorsEnabled(enabled, characterPanelModels.Values.ToArray());

    /// <summary>Switches the animator of each model on or off.</summary>
    public void SetModelAnimatorsEnabled(bool enabled, params SceneObject?[] models)
    {
        foreach (var m in models)
            if (m?.GetComponent<Animator>() is { } animator) animator.Enabled = enabled;
    }

    /// <summary>Makes the game-over model of <paramref name="character"/> the one to show, alone.</summary>
    public void UseResultModelOf(string character)
    {
        if (!resultModels.TryGetValue(character, out var model)) return;
        foreach (var other in resultModels.Values) other.SetActive(other == model);
        Vroid_3 = model;
    }
}
