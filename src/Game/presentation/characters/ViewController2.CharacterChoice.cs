using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The character panel's side of the characters: the eight choices with their markers, the lock over Orvik,
// the choice itself, and the home positions of the portrait models beside the board.
public sealed partial class ViewController2
{
    public const string Orvik = "orvik";

    /// <summary>The eight playable characters, in the order of the character panel.</summary>
    public static readonly IReadOnlyList<string> Characters = new[] { "nuko", "zub", "ratsu", "morvena", "quilda", "tasko", Orvik, "jorvan" };

    /// <summary>The lock over Orvik on the character panel; while it shows, Orvik cannot be chosen.</summary>
    public SceneObject? PanelLockOrvik;

    /// <summary>The character panel's model and marker of each character, by name.</summary>
    public Dictionary<string, SceneObject> characterPanelModels = new();
    public Dictionary<string, SceneObject> characterMarkers = new();

    /// <summary>Each character's portrait model beside the board, and its home position recorded on the main menu.</summary>
    public Dictionary<string, SceneObject> portraitModels = new();
    public Dictionary<string, Vector3> portraitHomes = new();

    public void SetCharacterPanelAnimators(bool enabled)
    {
        foreach (var model in characterPanelModels.Values)
            if (model.GetComponent<Animator>() is { } animator) animator.Enabled = enabled;
    }

    /// <summary>Only the chosen character's marker shows; an unknown character shows none.</summary>
    public void MarkChosenCharacter()
    {
        foreach (var marker in characterMarkers.Values) marker.SetActive(false);
        if (characterMarkers.TryGetValue(personaje, out var chosen)) chosen.SetActive(true);
    }

    /// <summary>The character panel's choice of a character: stored, shown on every screen, heard, and the panel closed.</summary>
    public void chooseCharacter(string avatar)
    {
        if (avatar == Orvik && IsRevealed(PanelLockOrvik)) return;
        if (!ViewController.CharacterNames.Contains(avatar))
        {
            Game.Log.Warn($"characters: \"{avatar}\" is no character of the game; the choice is ignored");
            return;
        }
        personaje = avatar;
        Game.Settings.SetString(StoredKeys.personaje, avatar);
        allCharactersOff();
        assignVroidCharacter();
        Game.SoundManager.AssignSFXsoundsPartIII();
        MarkChosenCharacter();
        Game.ViewController.MovePanelCharacterAway();
    }

    /// <summary>Each character's portrait model's local position becomes its home position.</summary>
    public void RecordPortraitHomes()
    {
        foreach (var (character, model) in portraitModels)
            if (!model.IsDestroyed) portraitHomes[character] = model.Transform.LocalPosition;
    }
}
