/*
 * Covers two panels shown around the first levels: the welcome that stands between a new player
 * and level 1, and the character choice. The welcome tests go through PlayLevel and
 * GoStartLevelPRE and check that loading waits until the welcome is closed. The character tests
 * open the panel, press a model and compare the live choice, the stored choice, the markers and
 * the lock.
 */
using System.Numerics;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The level-1 welcome and the character-choice panel with its lock over Orvik.</summary>
public class WelcomeAndCharacterTests
{
    [Theory]
    [InlineData("ENG", "Share the fun \nwith your friends!", "Play!")]
    [InlineData("ESP", "Comparte la diversion \ncon tus amigos!", "Jugar!")]
    [InlineData("POR", "Compartilhe a diversão \ncom seus amigos!", "Jogar!")]
    public void A_new_player_is_welcomed_before_level_1_and_its_close_starts_the_level_with_play_open(string idioma, string message, string play)
    {
        // The language is stored before the boot, so the start-up already has it when the texts
        // are set.
        using var rig = AtMainMenu(beforeBoot: r => r.Settings.SetString(StoredKeys.idioma, idioma));
        var vc = rig.VC;
        // The pre-level panel stands; its play control is the first-level entry.
        rig.Game.LevelsManager.panelPreStartLevel = rig.Engine.Scenes.Active.CreateObject("panelPreStartLevel");
        vc.PlayLevel("none");
        Assert.False(vc.IsLevelLoading);

        // For a new player this entry shows the welcome instead of loading, which is why
        // IsLevelLoading must still be false afterwards.
        vc.GoStartLevelPRE();

        var welcome = vc.panelWelcome!;
        Assert.True(welcome.ActiveSelf);
        Assert.Equal(new Vector3(0, -1, 0), welcome.Transform.Position);
        Assert.Equal(message, vc.textoWelcome!.Text);
        Assert.Equal(play, Child(welcome, "ButtonWelcomePlay").FindDeep("text")!.GetComponent<Platform.Scene.TextLabel>()!.Text);
        Assert.True(vc.panelTigerGreetingFondo!.ActiveSelf);
        Assert.False(vc.IsLevelLoading);

        CloseCharacterPanel(rig);
        Press(rig, Child(welcome, "ButtonWelcomePlay"));
        Assert.False(welcome.ActiveSelf);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "the welcome's close did not start level 1");
        Assert.Equal(1, vc.nivel);
        Assert.Equal(GameState.InProgress, vc.Gstate);
        Assert.Equal(TouchState.None, vc.state);
    }

    [Fact]
    public void Past_level_1_the_welcome_does_not_show()
    {
        using var rig = AtMainMenu();
        // Only the level number is changed, so the welcome staying parked comes from that alone.
        rig.VC.nivel = 2;

        rig.VC.MovePanelWelcome();

        Assert.False(rig.VC.panelWelcome!.ActiveSelf);
        Assert.Equal(ViewController.WelcomeParked, rig.VC.panelWelcome.Transform.Position);
    }

    /// <summary>
    /// An empty stored value counts as locked, just like "n". While locked, a press on Orvik leaves
    /// "nuko" chosen and the panel open; once unlocked, it chooses Orvik and closes the panel.
    /// </summary>
    [Theory]
    [InlineData("n", true, "nuko")]
    [InlineData("", true, "nuko")]
    [InlineData("y", false, "orvik")]
    public void Orvik_stays_locked_until_the_black_diamond_is_won(string unlocked, bool lockShown, string chosenAfterPress)
    {
        using var rig = AtMainMenu();
        // The flag is written after the boot, so the lock has to follow the setting as it stands
        // when the panel opens.
        rig.Settings.SetString(StoredKeys.isOrvikUnlocked, unlocked);
        var vc2 = rig.Game.ViewController2;
        var panel = rig.Game.Inicio.panelCharacter!;

        rig.VC.MovePanelCharacter();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, rig.VC.camZpos + 8), panel.Transform.Position);
        Assert.Equal(lockShown, vc2.PanelLockOrvik!.ActiveSelf);
        Assert.True(vc2.characterMarkers["nuko"].ActiveSelf);
        // Exactly one marker may be lit, which together with the line above means the others are
        // off.
        Assert.Single(vc2.characterMarkers.Values, m => m.ActiveSelf);
        Assert.All(vc2.characterPanelModels.Values, m => Assert.True(m.GetComponent<Platform.Scene.Animator>()!.Enabled));

        Press(rig, vc2.characterPanelModels["orvik"]);

        Assert.Equal(chosenAfterPress, vc2.personaje);
        // Both sides are conditions: Orvik must be stored exactly when no lock is shown.
        Assert.Equal(!lockShown, rig.Settings.GetString(StoredKeys.personaje) == "orvik");
        Assert.Equal(lockShown, panel.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_character_stores_it_marks_it_and_closes_the_panel()
    {
        using var rig = AtMainMenu();
        var vc2 = rig.Game.ViewController2;
        rig.VC.MovePanelCharacter();

        Press(rig, vc2.characterPanelModels["quilda"]);

        Assert.Equal("quilda", vc2.personaje);
        Assert.Equal("quilda", rig.Settings.GetString(StoredKeys.personaje));
        Assert.False(rig.Game.Inicio.panelCharacter!.ActiveSelf);
        // The models are animated only while the panel is open, so closing it has to switch their
        // animators off.
        Assert.All(vc2.characterPanelModels.Values, m => Assert.False(m.GetComponent<Platform.Scene.Animator>()!.Enabled));

        // The panel is opened again to see that the markers follow the new choice.
        rig.VC.MovePanelCharacter();
        Assert.True(vc2.characterMarkers["quilda"].ActiveSelf);
        Assert.False(vc2.characterMarkers["nuko"].ActiveSelf);

        // A name that belongs to no character leaves the current choice alone.
        vc2.chooseCharacter("nobody");
        Assert.Equal("quilda", vc2.personaje);
    }
}
