/*
 * Checks what the result window shows and stores once a level is decided. Tests built on `Playing`
 * run a level in progress, while those built on `TestGame.Create` put hand-made scene objects
 * where the window's models and panels belong. A result comes either from a played last move or
 * from `DecideResult`, which must come before `showWinOrLoseWindow` is started as a routine. The
 * stepped engine clock then has to run before the window's effects can be read. Coins and score
 * are compared both in memory and in the stored settings, because each is credited at a different
 * moment.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>The result window of a won level in the real main scene, from the last move to the continue.</summary>
public class ResultWindowTests
{
    [Fact]
    public void A_win_s_coins_are_the_player_s_once_from_the_result_on_and_the_window_shows_the_win()
    {
        using var rig = Playing(40, coins: 100);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var routines = rig.Engine.Routines;

        WinLastMove(rig, score: 12345);
        // Waits for the moment when the result is counted but the window routine is not running,
        // so the next checks show that the coins don't depend on the window.
        Assert.True(rig.Engine.RunUntil(() => vc.levelResultProcessed && !routines.IsRunning(vc, ViewController.ShowWinOrLoseWindowRoutine), 10f),
            "the result was not counted");
        // The win is worth 50 here: 100 coins become 150, in memory and in the store alike, and
        // the highest level steps from 40 to 41.
        Assert.Equal(150, vc.coins);
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(41, rig.Settings.GetInt(StoredKeys.nivelHighest));

        // With the window up the coins must still read 150; a second credit from the window would
        // give 200.
        RunToWindow(rig);
        Assert.Equal(150, vc.coins);
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal("Level 40 Done!", vc.nivelLabel2!.Text);
        Assert.Equal("", vc.nivelLostLabel!.Text);
        Assert.Equal("12,345", vc.scoreLabel2!.Text);
        Assert.Equal("win", vc.animationStage);
        Assert.Same(vc2.resultModels["nuko"], vc2.Vroid_3);
        Assert.True(vc2.Vroid_3!.ActiveInHierarchy);
        Assert.False(vc2.Vroid_Lost!.ActiveSelf);
        // Either sign will do: the reset trigger was logged, or the animator already rests in
        // Idle.
        Assert.True(vc2.Vroid_3.GetComponent<Animator>()!.TriggerLog.Contains("ResetTrigger") || vc2.Vroid_3.GetComponent<Animator>()!.CurrentState == "Idle");
        Assert.Equal("Tap to continue", vc.ButtonPLay_RePlayText!.Text);
        Assert.True(vc.buttonPlayPanelGameOver!.ActiveInHierarchy);
        Assert.Equal("n", rig.Game.Inicio.stopConfetti);
        Assert.True(rig.Game.Inicio.confetti!.ActiveInHierarchy, "no confetti over the win");
        // The score is held back until the player continues. It reads 0 here and 12345 right after
        // the button press below.
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.totalScore));

        // The lives check starting the result again counts nothing a second time.
        vc.Gstate = GameState.WatchingRewarded;
        // Calls the lives check in the rewarded-video state and gives it two seconds, long enough
        // for a restarted result to show up as changed coins or a running game-over routine.
        vc.panelNoLivesUpdate();
        rig.Engine.RunFor(2f);
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
        Assert.False(routines.IsRunning(vc, ViewController.ShowPanelGameOverRoutine));

        Press(vc.buttonPlayPanelGameOver);
        Assert.Equal(150, vc.coins);
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(12345, rig.Settings.GetInt(StoredKeys.totalScore));
        // The level number is part of the condition so that a running level 40 can't pass for the
        // next one.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && vc.nivel == 41, 15f), "the next level did not start");
        Assert.Equal(150, rig.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(12345, rig.Settings.GetInt(StoredKeys.totalScore));
        Assert.False(rig.Game.Inicio.confetti.ActiveSelf);
    }

    [Fact]
    public void Winning_the_last_item_of_the_collection_shows_orvik_as_a_master_and_keeps_the_chosen_character()
    {
        // The stored character is set to nuko first, so the checks can tell the character shown
        // for this one result from the one the player chose.
        using var rig = Playing(40);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        rig.Settings.SetString(StoredKeys.personaje, "nuko");
        vc2.magicItem = new SceneObject("magicItem");
        rig.Game.MagicalItems.magicItemSetUp("BlackDiamond_");
        // The win is set up by hand: the level number already stands one past the level played,
        // and the result is decided before the routine starts.
        vc.nivel = 41;
        vc.Game.TurnEnd.DecideResult("win");

        rig.Engine.StartRoutine(vc, ViewController.ShowWinOrLoseWindowRoutine, vc.showWinOrLoseWindow());
        RunToWindow(rig);

        Assert.Equal("y", rig.Settings.GetString("BlackDiamond_"));
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.isOrvikUnlocked));
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.reviewAvatar));
        // Only the character in memory turns to orvik, and the result model follows it. The stored
        // choice stays nuko, so the unlock doesn't overwrite what the player picked.
        Assert.Equal("orvik", vc2.personaje);
        Assert.Equal("nuko", rig.Settings.GetString(StoredKeys.personaje));
        Assert.Same(vc2.resultModels["orvik"], vc2.Vroid_3);
        Assert.True(vc2.Vroid_3!.ActiveSelf);
        Assert.False(vc2.resultModels["nuko"].ActiveSelf);
        Assert.Equal("You are a master!", vc.ButtonPLay_RePlayText!.Text);
    }

    [Fact]
    public void The_continue_button_does_nothing_before_the_result_stands()
    {
        using var rig = Playing(40);
        var vc = rig.VC;
        // An empty stage means no result is standing; with the window up it reads "win" or "lost".
        // Continue must then leave level 40 running and its number unchanged.
        vc.animationStage = "";
        vc.ContinueFromResult();
        Assert.Equal(40, vc.nivel);
        Assert.True(LevelRunning(rig));
    }

    /// <summary>
    /// Each case is online and won, so only level and goal differ. Level 20 with "points" brings
    /// the prompt; "versus" at the same level, or level 21 with "points", does not.
    /// </summary>
    [Theory]
    [InlineData(20, "points", true)]
    [InlineData(20, "versus", false)]
    [InlineData(21, "points", false)]
    public void Reaching_level_20_online_brings_in_the_rating_prompt_but_never_after_a_versus_game(int nivel, string goal, bool prompt)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        game.PublicData.idioma = PublicData.English;
        vc.Game.StartUpChain.NoteInternetReached();
        vc.targetStyle = goal;
        vc.nivel = nivel;
        vc.Game.TurnEnd.DecideResult("win");
        vc.PanelRateGame = new SceneObject("PanelRateGame");
        // The panel starts off to the side at X 8, so its position tells the outcome after four
        // seconds: 0 if it was brought in, still 8 if not.
        vc.PanelRateGame.Transform.Position = new System.Numerics.Vector3(8f, 1f, 0f);

        game.Engine.StartRoutine(vc, ViewController.ShowWinOrLoseWindowRoutine, vc.showWinOrLoseWindow());
        game.Engine.RunFor(4f);

        Assert.Equal(prompt ? 0f : 8f, vc.PanelRateGame.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData("win", "win", "Vroid_3")]
    [InlineData("lose", "lost", "Vroid_Lost")]
    public void The_result_model_and_the_dog_cheer_a_win_and_mourn_a_loss(string result, string dogTrigger, string shownModel)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var preLoader = game.preLoaderManager;
        game.PublicData.idioma = PublicData.English;
        vc.nivel = 12;
        vc.Game.TurnEnd.DecideResult(result);
        // Set before the routine starts, for the win as well as the loss, so both cases run with
        // the extra moves already used.
        vc.Game.TurnEnd.CarryExtraMovesUsed("y");
        vc2.Vroid_3 = Model("Vroid_3");
        vc2.Vroid_Lost = Model("Vroid_Lost");
        preLoader.dogsPanel_G_over = new SceneObject("dogsPanel_G_over");
        preLoader.dogsPanel_G_over.SetActive(false);
        preLoader.dogGameOver = Model("dog");

        game.Engine.StartRoutine(vc, ViewController.ShowWinOrLoseWindowRoutine, vc.showWinOrLoseWindow());
        game.Engine.RunFor(3f);

        // The theory names the model by string because the scene objects exist only once the test
        // runs; the other model must stay hidden.
        var shown = shownModel == "Vroid_3" ? vc2.Vroid_3 : vc2.Vroid_Lost;
        var hidden = shownModel == "Vroid_3" ? vc2.Vroid_Lost : vc2.Vroid_3;
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        // `Model` hands out inactive objects with a disabled animator, so an active model with an
        // enabled one proves the routine switched on both.
        Assert.True(shown.GetComponent<Animator>()!.Enabled);
        Assert.Contains("ResetTrigger", shown.GetComponent<Animator>()!.TriggerLog);
        Assert.Equal(180f, shown.Transform.EulerAngles.Y, 1);
        Assert.True(preLoader.dogsPanel_G_over.ActiveSelf);
        // Compares the whole log, so a second trigger or the wrong one fails too.
        Assert.Equal([dogTrigger], preLoader.dogGameOver.GetComponent<Animator>()!.TriggerLog);
        // The decided result is "lose" but the stage is "lost"; the two strings must not be mixed
        // up.
        Assert.Equal(result == "win" ? "win" : "lost", vc.animationStage);

        static SceneObject Model(string name)
        {
            // Starts hidden and with its animator off, so that whatever is on later was turned on
            // by the routine under test.
            var model = new SceneObject(name);
            model.AddComponent(new Animator { Enabled = false });
            model.SetActive(false);
            return model;
        }
    }
}
