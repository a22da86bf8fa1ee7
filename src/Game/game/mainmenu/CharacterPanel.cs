using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The character-choice panel: the eight characters with the chosen one marked, and Orvik under its lock
// until the collection's last item, the black diamond, is won.
public sealed class CharacterPanel(NukoGame game) : GameOwner(game)
{
    public const float CharacterPanelParkedX = -20f;

    /// <summary>Opens the character panel in front of the camera.</summary>
    public void MovePanelCharacter()
    {
        RevealIf(Game.ViewController2.PanelLockOrvik, Game.Settings.GetString(StoredKeys.isOrvikUnlocked) != "y");
        OpenCharacterPanel();
    }

    /// <summary>The character panel in front of the camera with its characters moving and the chosen one marked; the Orvik lock as it is.</summary>
    public void OpenCharacterPanel()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        Reveal(inicio.panelCharacter);
        ViewController.MovePanel(inicio.panelCharacter, new Vector3(0, 0, ViewController.camZpos + 8), 0f);
        vc2.SetCharacterPanelAnimators(true);
        vc2.MarkChosenCharacter();
    }

    /// <summary>Puts the settings and the character panel away and stills its characters.</summary>
    public void MovePanelCharacterAway()
    {
        ViewController.MovePanelSettingsAway();
        var inicio = Game.Inicio;
        ViewController.MovePanel(inicio.panelCharacter, new Vector3(CharacterPanelParkedX, 0, ViewController.camZpos + 8), 0f);
        Conceal(inicio.panelCharacter);
        Game.ViewController2.SetCharacterPanelAnimators(false);
    }
}
