/*
 * Follows the cards that teach or remind the player, from the press that opens them to the moment
 * they are parked or their picture loop starts. Two helpers bring a rig to the starting point:
 * AtTheGreeting leads a new player to level 1's greeting, and LevelFromTheMenu starts a chosen
 * level of a chosen edition. The tests then press the real buttons and step the clock by the
 * game's own duration constants, with a small margin on either side. Cards that the scene lacks
 * must be made before play is pressed, which is what the beforePlay callback is for.
 */
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The first level's greeting with its two presses, the save reminder's close, the level-10 how-to of the
/// free-move editions and the second water-bomb card, on the real main scene and the stepped clock.
/// </summary>
public class GreetingAndHowToTests
{
    /// <summary>A new player's level 1 from the main menu, held at the welcome; its how-to-play control brings the greeting in its place.</summary>
    private static StartUpRig AtTheGreeting(string locale)
    {
        // The locale given here decides the language of the texts that the tests compare.
        var rig = new StartUpRig(locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        rig.Engine.RunFor(0.3f);
        var play = rig.Game.LevelsManager.PlayButton!;
        play.GetComponent<Button>()!.Click();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.panelWelcome!.ActiveSelf, 5f), "the welcome did not come");
        // The greeting greets in the welcome's place, over the same backdrop.
        var vc = rig.VC;
        // The first level's character choice stands over the welcome until it is closed.
        CloseCharacterPanel(rig);
        var opener = Child(vc.panelWelcome!, "ButtonWelcomeGreeting");
        Press(rig, opener);
        Assert.False(vc.panelWelcome!.ActiveSelf);
        Assert.True(vc.panelTigerGreeting!.ActiveSelf);
        // The greeting must stand exactly where the welcome stood, so the change looks like one
        // panel replacing another.
        Assert.Equal(ViewController.WelcomeShown, vc.panelTigerGreeting.Transform.Position);
        Assert.True(vc.panelTigerGreetingFondo!.ActiveSelf);
        return rig;
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Match three fruits of the same color by swapping adjacent ones!")]
    [InlineData("es_ES.UTF-8", "Haz agrupaciones de 3 o mas de la misma fruta!")]
    [InlineData("pt_BR.UTF-8", "Faça grupos de 3 ou mais da mesma fruta!")]
    public void The_greeting_s_first_press_plays_the_move_pictures_and_tells_the_rule_and_the_second_starts_level_1(string locale, string rule)
    {
        using var rig = AtTheGreeting(locale);
        var vc = rig.VC;
        var greeting = vc.panelTigerGreeting!;
        var button = Child(greeting, "ButtonTigerGreeting");

        // One button serves both presses, and its effect depends on how far the greeting has come.
        // The first press changes the text and starts the pictures, but must neither close the
        // greeting nor load the level.
        Press(rig, button);
        Assert.Equal(rule, vc.TigerGreetingText!.Text);
        Assert.True(greeting.ActiveSelf, "the first press took the greeting away");
        Assert.Equal("y", rig.Game.Inicio.animateTAPnTAP);
        Assert.True(rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.GreetingLoopRoutine), "the move pictures do not play");
        Assert.False(vc.IsLevelLoading);

        Press(rig, button);
        Assert.False(greeting.ActiveSelf);
        Assert.Equal("n", vc.PauseGame);
        Assert.Equal("n", rig.Game.Inicio.animateTAPnTAP);
        // The greeting is switched off at once, but its parked position and the hidden backdrop
        // are only due when the slide out has ended; 0.05 s is the margin.
        rig.Engine.RunFor(ViewController.WelcomeOutSeconds + 0.05f);
        Assert.Equal(ViewController.WelcomeParked, greeting.Transform.Position);
        Assert.False(vc.panelTigerGreetingFondo!.ActiveSelf);
        // Level 1: the first-move how-to follows.
        Assert.True(rig.Engine.RunUntil(() => vc.PanelHowToTAP!.ActiveSelf, 2f), "the tap card did not follow");
        Assert.True(rig.Engine.RunUntil(() => rig.Game.ViewController2.howToFruits == "y", 2f));
    }

    [Fact]
    public void The_welcome_closed_on_a_later_level_starts_it_without_the_first_move_how_to()
    {
        using var rig = AtTheGreeting("en_GB.UTF-8");
        var vc = rig.VC;
        // The helper ends at the greeting, so the welcome is put back by hand and the level
        // changed to 2 under it. The current level and the chosen level are both set, to keep them
        // in step.
        vc.panelTigerGreeting!.SetActive(false);
        vc.panelWelcome!.SetActive(true);
        vc.nivel = 2;
        vc.Game.LevelCycle.ChooseLevel(2);
        CloseCharacterPanel(rig);

        Press(rig, Child(vc.panelWelcome, "ButtonWelcomePlay"));

        Assert.False(vc.panelWelcome.ActiveSelf);
        // Three checks in time: the how-to routine has not started at the press, the level begins
        // to load within two seconds, and one second later the card is still hidden.
        Assert.False(rig.Engine.Routines.IsRunning(vc, ViewController.PanelHowToTAPRoutine));
        Assert.True(rig.Engine.RunUntil(() => vc.IsLevelLoading, 2f), "the level did not start");
        rig.Engine.RunFor(1f);
        Assert.False(vc.PanelHowToTAP!.ActiveSelf);
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Don't lose your progress! connect to facebook to save the game!", "Play")]
    [InlineData("es_ES.UTF-8", "No pierdas tu progreso! conectate a facebook para salvar el juego!", "Jugar")]
    [InlineData("pt_BR.UTF-8", "Não perca seu progresso! conecte-se ao facebook para salvar o jogo!", "Jogar")]
    public void The_save_reminder_over_the_pre_level_panel_goes_with_its_play_button(string locale, string text, string play)
    {
        using var rig = new StartUpRig(locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        // The situation the reminder is for: level 19 reached, one try at it, and no connected
        // account. All of it is in place before MovePanelPreStartLevel, the call expected to bring
        // the reminder up.
        vc.nivelHighest = 19;
        vc.timesInCurrentLevel = 1;
        rig.Settings.SetString(StoredKeys.isConnectedFB, "n");
        rig.Game.LevelsManager.MovePanelPreStartLevel(19);
        rig.Engine.Frame();

        var reminder = vc2.panelSaveGame!;
        Assert.True(reminder.ActiveInHierarchy, "the save reminder did not come");
        Assert.Equal((text, play), (vc2.SaveGameText!.Text, vc2.PlayButtonSG!.Text));

        Press(rig, Child(reminder, "PlayButtonSaveGame"));
        Assert.Equal("n", vc.keepAnimationButton);
        rig.Engine.RunFor(ViewController.SettingsOutSeconds + 0.05f);
        // Parked means off to the side at ParkedX, still 8 units from the camera's z. The
        // pre-level panel underneath must stay, since the press closes only the reminder.
        Assert.Equal(new Vector3(ViewController.ParkedX, -1, vc.camZpos + 8), reminder.Transform.Position);
        Assert.True(rig.Game.LevelsManager.panelPreStartLevel!.ActiveSelf, "the pre-level panel went with the reminder");
    }

    /// <summary>The card of a level, made here when the scene has none of its own.</summary>
    private static SceneObject Card(StartUpRig rig, SceneObject? inScene, string name)
    {
        // A card the scene already has is returned untouched. One made here starts transparent,
        // parked and inactive, and carries a GroupOpacity because the water-bomb test reads its
        // alpha.
        if (inScene is not null) return inScene;
        var card = rig.Engine.Scenes.Active.CreateObject(name);
        card.AddComponent(new GroupOpacity { Alpha = 0f, BlocksPointer = false });
        card.Transform.Position = new Vector3(ViewController.ParkedX, -0.24f, 0);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Runs beforePlay at the main menu, ahead of the press, so that cards exist when the level
    /// starts. Without until it runs on to a playing level; with until it stops as soon as that
    /// condition holds, which lets a test catch a routine near its start.
    /// </summary>
    private static StartUpRig LevelFromTheMenu(Edition edition, int level, Action<StartUpRig> beforePlay, Func<StartUpRig, bool>? until = null)
    {
        var rig = AtMainMenu(edition, r => ReturningPlayer(r, level));
        rig.Engine.RunFor(1.5f);
        beforePlay(rig);
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        if (until is null) CycleRig.RunUntilLevelRuns(rig, "level " + level);
        else Assert.True(rig.Engine.RunUntil(() => CycleRig.PassPanels(rig) && until(rig), 10f), "level " + level + " did not come");
        Assert.Equal(level, rig.VC.nivel);
        return rig;
    }

    [Fact]
    public void Level_10_of_GlimRow_brings_its_how_to_over_the_fifth_column_then_starts_its_picture_loop()
    {
        SceneObject? card = null;
        // Stops at the moment the how-to routine is running, so the waits below can be counted
        // from there.
        using var rig = LevelFromTheMenu(Edition.GlimRow, ViewController.HowVertLevel,
            r => card = r.VC.PanelHowVert = Card(r, r.VC.PanelHowVert, "PanelHowVert"),
            r => r.Engine.Routines.IsRunning(r.VC, ViewController.PanelHowVertRoutine));
        var inicio = rig.Game.Inicio;
        Assert.True(card!.ActiveSelf);
        var parked = card!.Transform.Position;

        rig.Engine.RunFor(ViewController.HowVertWait - 0.1f);
        Assert.Equal(parked, card.Transform.Position);
        Assert.False(rig.Engine.Routines.IsRunning(inicio, Inicio.VerticalLoopRoutine));

        // The 0.1 s held back before is added again, so the clock now stands 0.05 s after the wait
        // and the move together. The card has arrived, but its loop must still wait for the hold.
        rig.Engine.RunFor(0.1f + ViewController.HowVertMoveSeconds + 0.05f);
        // Cell indexes start at 0, so 4 is the fifth. The card sits 3.75 piece heights above that
        // cell.
        var piece = rig.VC.CellPosition(4, 4);
        Assert.Equal(piece.X, card.Transform.Position.X, 3);
        Assert.Equal(piece.Y + 3.75f * Constants.CandySize.Y, card.Transform.Position.Y, 3);
        Assert.False(rig.Engine.Routines.IsRunning(inicio, Inicio.VerticalLoopRoutine));

        rig.Engine.RunFor(ViewController.HowVertHold);
        Assert.True(rig.Engine.Routines.IsRunning(inicio, Inicio.VerticalLoopRoutine), "the picture loop did not start");
    }

    [Fact]
    public void Level_10_of_Nuko_Farm_has_no_level_10_how_to()
    {
        // The card is supplied in this edition too, so the missing how-to cannot be put down to a
        // missing panel.
        using var rig = LevelFromTheMenu(Edition.NukoFarm, ViewController.HowVertLevel, r => r.VC.PanelHowVert = Card(r, r.VC.PanelHowVert, "PanelHowVert"));
        rig.Engine.RunFor(1f);
        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.PanelHowVertRoutine));
        Assert.False(rig.VC.PanelHowVert!.ActiveSelf);
    }

    [Fact]
    public void The_second_water_bomb_card_fades_in_over_the_board_after_its_wait()
    {
        SceneObject? card = null;
        using var rig = LevelFromTheMenu(Edition.NukoFarm, 76, r => card = r.VC.PanelHowToWaterBomb2 = Card(r, r.VC.PanelHowToWaterBomb2, "PanelHowToWaterBomb2"));
        var vc = rig.VC;
        var group = card!.GetComponent<GroupOpacity>()!;

        // Called directly, without a move on the board. The card takes its place immediately but
        // stays inactive until the fade delay has passed.
        vc.showHowToWaterBomb2();
        Assert.Equal("y", rig.Game.ViewController2.howToFruits);
        Assert.Equal(vc.HowToPosition, card.Transform.Position);
        rig.Engine.RunFor(ViewController.WaterBomb2FadeDelay - 0.05f);
        Assert.False(card.ActiveSelf);

        rig.Engine.RunFor(0.1f);
        Assert.True(card.ActiveSelf);
        // The clock is now 0.05 s past the delay. At 0.03 s a step only one or two of the twenty
        // steps can have run, so the alpha must still be low.
        Assert.InRange(group.Alpha, 0f, 0.2f);
        // Twenty steps of 0.03 s.
        rig.Engine.RunFor(20 * ViewController.WaterBomb2FadeStep + 0.05f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(vc.HowToPosition, card.Transform.Position);
    }
}
