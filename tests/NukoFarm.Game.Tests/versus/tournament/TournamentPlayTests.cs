/*
 * Drives knock-out tournaments through a fully booted game, checking the stage, names, coins and
 * buttons after the steps of bracket, match and result. Tests build a rig with AtMenu, draw a
 * bracket with PressTournamentButton, open a match with StartMatch and force its outcome with
 * PlayDecidingMove; the one without lives stops before a match. The stage is a text held in the
 * game and in the stored settings, and its suffix tells the state: "1big" turns into
 * "1bigStarted", "1bigdone" or "1bigLost". Time passes only while the engine runs, so a check
 * waits on a predicate such as BracketStands, ResultStands or OfferOpen before it reads or
 * presses.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Economy;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus.Tournament;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Versus.Tournament;

/// <summary>
/// Tournaments played through the real main scene with the pointer, headless on the stepped clock: the bracket
/// drawn from the main menu, each match played by taps, won or lost by the goal counts as they stand at its last
/// move, the result window's and the lose window's buttons pressed as a player presses them.
/// </summary>
public class TournamentPlayTests
{
    /// <summary>
    /// Gives a booted game standing at its main menu; the caller owns the rig and disposes it. With
    /// lives false the player starts at zero lives, which greets them with the no-lives window over
    /// that menu.
    /// </summary>
    private static StartUpRig AtMenu(bool lives = true)
    {
        // What is stored has to be written before Boot, so that the game starts up with it. The ad
        // network gets a fill rate of 1 so that a test's video does not hang on chance.
        var rig = new StartUpRig();
        rig.Game.RewardedAds = new HouseAdNetwork(rig.Game, HouseAdSettings.Default with { FillRate = 1f });
        ReturningPlayer(rig, 5);
        if (!lives)
        {
            // Zero lives are stored together with a recent activation moment, so the player comes
            // back with the wait for lives already under way.
            rig.Settings.SetInt(StoredKeys.lives, 0);
            rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(100));
        }
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach its main menu");
        rig.Game.InternetProbe = new ScriptedProbe(true);
        return rig;
    }

    /// <summary>
    /// The order matters: the character panel is closed first, then the versus button leads to the
    /// tournament button. The press draws a new bracket at "1big", whatever stage was stored
    /// before.
    /// </summary>
    private static void PressTournamentButton(StartUpRig rig)
    {
        CloseCharacterPanel(rig);
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Press(rig, rig.Game.SenraFunc.ButtonTorneo!);
    }

    /// <summary>
    /// A missing panel or button counts as not standing, so this can be polled from the first
    /// frame. The Play button is asked for too, because without lives the bracket is drawn but no
    /// match is offered.
    /// </summary>
    private static bool BracketStands(StartUpRig rig) =>
        rig.Game.LevelsManager.Panel_Torneo is { ActiveInHierarchy: true } && rig.Game.LevelsManager.PlayButton is { ActiveInHierarchy: true };

    /// <summary>The bracket as the pre-level panel shows it: each stage's plates filled, the player's plates tinted, the opponent on the partner plate.</summary>
    private static void AssertBracket(StartUpRig rig, int stage)
    {
        // The stage counts from 0, hence the added one in the message.
        Assert.True(rig.Engine.RunUntil(() => BracketStands(rig), 5f), $"the bracket of stage {stage + 1} was not shown");
        var levels = rig.Game.LevelsManager;
        var k = rig.Game.KnockOut;
        Assert.Equal("Tournament", levels.nivelLabel!.Text);
        Assert.Equal("Prize: 500 coins", levels.torneoBigText!.Text);
        // First and last plate of each round: 16, 8, 4 and 2 plates. At stage 1, for example,
        // plates 1 to 24 must be filled and 25 to 30 still blank.
        var stagePlates = new[] { (1, 16), (17, 24), (25, 28), (29, 30) };
        for (int s = 0; s <= 3; s++)
        {
            var plates = Enumerable.Range(stagePlates[s].Item1, stagePlates[s].Item2 - stagePlates[s].Item1 + 1).ToList();
            var texts = plates.Select(p => Plate(rig, p)).ToList();
            if (s > stage) { Assert.All(texts, t => Assert.Equal("", t)); continue; }
            // Within a round no name may appear twice, and Single fails unless exactly one plate
            // says "You". Earlier rounds are checked again too, so a later draw must leave them
            // whole.
            Assert.Equal(texts.Count, texts.Distinct().Count());
            int player = plates.Single(p => Plate(rig, p) == "You");
            foreach (int p in plates) Assert.Equal(p == player ? KnockOut.ColorNames : Rgba.White, PlateImage(levels, p).Color);
            // Only the round about to be played names the opponent: it is whoever stands on the
            // plate paired with the player's.
            if (s == stage) Assert.Equal(Plate(rig, KnockOut.PartnerOf(player)), levels.TorneoVsName);
        }
        // Plate 31 lies beyond the final's pair, 29 and 30, and stays blank even when the final is
        // about to start.
        Assert.Equal("", Plate(rig, 31));
        Assert.Contains(levels.TorneoVsName, rig.Host.VisibleTexts());
    }

    /// <summary>The text on a plate of the bracket, as the panel shows it.</summary>
    private static string Plate(StartUpRig rig, int plate) => rig.Game.KnockOut.PlateLabel(plate)!.Text;

    private static Image PlateImage(LevelsManager levels, int plate) => levels.Game.KnockOut.PlateImage(plate)!;

    /// <summary>The match of the stage starts from the pre-level panel's Play and opens for the player's first move.</summary>
    private static void StartMatch(StartUpRig rig, string stage)
    {
        // Starting takes two waits: first for the level to run, then for the board to take taps on
        // the player's turn.
        CycleRig.RunUntilLevelRuns(rig, $"the {stage} match");
        Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig) && rig.Game.ViewController2.vsTurno == "player", 15f), "the match never opened for the player");
        // No move has been spent yet, so the stage still carries its plain name and not the
        // "Started" one.
        Assert.Equal(stage, rig.Game.SenraFunc.stageTorneo);
    }

    /// <summary>The player's last move, with the counts of both sides standing so that it decides the match.</summary>
    private static void PlayDecidingMove(StartUpRig rig, bool win)
    {
        var vc = rig.VC;
        // With one move left, the next one ends the match. A count of a million outweighs whatever
        // that move or the other side has scored, so the real move and the real comparison decide
        // the result. The count stays behind afterwards, which matters to a test that plays the
        // match on.
        rig.Game.MoveResolution.LeaveMoves(1);
        if (win) vc.ordersCompltdVs = 1_000_000;
        else vc.ordersCompltdVsOpp = 1_000_000;
        PlayOneMove(rig);
        Assert.Equal(win ? "win" : "lose", vc.winOrLose);
    }

    /// <summary>
    /// The window's stage reads "win" or "lost", while winOrLose reads "win" or "lose"; passing
    /// "lose" here would wait in vain.
    /// </summary>
    private static bool ResultStands(StartUpRig rig, string stage) =>
        rig.VC.animationStage == stage && rig.VC.buttonPlayPanelGameOver is { ActiveInHierarchy: true };

    /// <summary>
    /// The flag alone is not enough: the panel also has to have arrived at the centre, within 0.01
    /// of x = 0, before its buttons are looked at or pressed.
    /// </summary>
    private static bool OfferOpen(StartUpRig rig) =>
        rig.VC.extraMovesOfferOpen && rig.VC.Panel5ExtraMoves is { } offer && MathF.Abs(offer.Transform.Position.X) < 0.01f;

    /// <summary>
    /// Runs parallel to Strengths: the same index, 0 to 3, picks a stage's name and the search
    /// difficulties allowed in it. The first match may draw 1 or 2, the final only 5.
    /// </summary>
    private static readonly string[] Stages = ["1big", "2big", "3big", "Finalbig"];
    private static readonly int[][] Strengths = [[1, 2], [3, 4], [4], [5]];

    /// <summary>
    /// Each pass of the loop plays one stage, and the press that closes its result window is what
    /// brings up the bracket checked at the top of the next pass.
    /// </summary>
    [Fact]
    public void A_whole_tournament_won_stage_by_stage_against_the_bracket_s_opponents_pays_500_coins_once_and_the_next_starts_afresh()
    {
        using var rig = AtMenu();
        var game = rig.Game;
        var vc = rig.VC;
        var network = game.NetworkController;
        // A replay left over from an earlier tournament of this run is not taken for the new one.
        game.KnockOut.SetStage("2bigdLost");
        game.KnockOut.GrantReplay(7, "pointsVs");
        PressTournamentButton(rig);
        Assert.Equal("1big", rig.Settings.GetString(StoredKeys.stageTorneo));
        // Both values of the leftover grant, the board 7 and the goal "pointsVs", must be gone
        // once the new bracket is drawn.
        Assert.Equal((0, ""), (game.SenraFunc.nivelVsTorneo, game.SenraFunc.orderItemsTorneo));

        for (int stage = 0; stage < 4; stage++)
        {
            AssertBracket(rig, stage);
            // Name and avatar are kept from the bracket to compare with what the match shows after
            // it opens.
            string name = game.LevelsManager.TorneoVsName, avatar = game.LevelsManager.vsAvatar;
            // The opponent's character follows the drawn order for this stage, except where that
            // would be the player's own character: then "morvena" stands in.
            Assert.Equal(KnockOut.CharacterOrders[game.LevelsManager.ListVs][stage] == game.ViewController2.personaje ? "morvena" : KnockOut.CharacterOrders[game.LevelsManager.ListVs][stage], avatar);
            StartMatch(rig, Stages[stage]);
            Assert.Contains(game.MoveSearch.vsDifficulty, Strengths[stage]);
            Assert.Equal(name, network.nameOppText!.Text);
            Assert.Equal(name, network.nameOppPtText!.Text);
            Assert.Equal(avatar, game.ViewController2.personajeVs);

            // Read before the deciding move, so that the prize shows as a difference of exactly
            // 500 after the final and of 0 after the other stages.
            int coins = vc.coins;
            PlayDecidingMove(rig, win: true);
            Assert.Equal(Stages[stage] == "Finalbig" ? "Finalbigdone" : Stages[stage] + "done", rig.Settings.GetString(StoredKeys.stageTorneo));
            Assert.True(rig.Engine.RunUntil(() => ResultStands(rig, "win"), 30f), "the result window never stood");
            Assert.Equal(stage == 3 ? "1st Place!" : "Well Done!", vc.nivelLabel2!.Text);
            // The prize is already in the purse, and stored, while the window stands. The same sum
            // is checked again after the button is pressed, which would reveal a second payment.
            Assert.Equal(stage == 3 ? coins + 500 : coins, vc.coins);
            Assert.Equal(vc.coins, rig.Settings.GetInt(StoredKeys.coins));
            // Still the level the player was set up with: winning a tournament match does not
            // advance the classic levels.
            Assert.Equal(5, rig.Settings.GetInt(StoredKeys.nivelHighest));
            if (stage == 3) rig.Engine.RunFor(0.2f);
            Press(rig, vc.buttonPlayPanelGameOver!);
            if (stage == 3) Assert.Equal(coins + 500, vc.coins);
        }

        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 10f), "the won final did not lead back to the main menu");
        // Unlike a lost match, a won final leaves no stage behind, neither in the game nor in the
        // settings.
        Assert.Equal(("none", "none"), (game.SenraFunc.stageTorneo, rig.Settings.GetString(StoredKeys.stageTorneo)));
        // Three more seconds let anything late touch the purse, which must still match the stored
        // coins.
        rig.Engine.RunFor(3f);
        Assert.Equal(rig.Settings.GetInt(StoredKeys.coins), vc.coins);

        // The old names are collected before the press, because it draws over the same plates. The
        // single text both draws share is then "You", so the other fifteen opponents are all new.
        var firstNames = Enumerable.Range(1, 16).Select(p => Plate(rig, p)).ToHashSet();
        PressTournamentButton(rig);
        Assert.Equal("1big", game.SenraFunc.stageTorneo);
        AssertBracket(rig, 0);
        Assert.Single(Enumerable.Range(1, 16).Select(p => Plate(rig, p)).Intersect(firstNames));
    }

    /// <summary>The lost match's goal is set as it stands when the match is lost, so that a lawn goal is among the cases.</summary>
    [Theory]
    [InlineData("sandVs")]
    [InlineData("orangeFruit")]
    public void A_lost_match_offers_the_replays_and_one_paid_with_video_coins_plays_the_match_again_on_its_board_with_its_goal(string lostGoal)
    {
        using var rig = AtMenu();
        var game = rig.Game;
        var vc = rig.VC;
        PressTournamentButton(rig);
        AssertBracket(rig, 0);
        string name = game.LevelsManager.TorneoVsName;
        StartMatch(rig, "1big");
        // The board of the lost match, to be found again in the replay.
        int board = game.SenraFunc.nivelVs;

        PlayDecidingMove(rig, win: false);
        // Set after the loss but before the offer is taken, since the replay must bring back the
        // goal of that moment.
        vc.orderItems = lostGoal;
        Assert.Equal("1bigLost", rig.Settings.GetString(StoredKeys.stageTorneo));
        Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig), 20f), "the replay offers never came");
        Assert.True(game.AdMobManager.rePlay300Button!.ActiveInHierarchy && game.AdMobManager.rePlay600Button!.ActiveInHierarchy, "the replay offers are not shown");

        // Exactly the price of the cheaper replay, which its caption gives as 2 videos, so the
        // count must come out at 0.
        game.VideoCoins.SetCount(2);
        Press(rig, game.AdMobManager.rePlay300Button!);
        // A paid replay turns "1bigLost" back into the plain stage, not into "1bigStarted": the
        // match begins anew and its first spent move marks it again.
        Assert.Equal("1big", game.SenraFunc.stageTorneo);
        Assert.Equal(0, vc.coinsVideo);
        Assert.Equal("once", game.AdMobManager.Used5ExtraMovesTorneo);

        // The open board alone could still be that of the lost match, so the wait also asks for
        // the result to be cleared.
        Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig) && vc.winOrLose == "none" && game.ViewController2.vsTurno == "player", 20f), "the replay never opened");
        Assert.False(game.LevelsManager.Panel_Torneo!.ActiveInHierarchy, "the replay opened the pre-level panel");
        Assert.Equal((board, lostGoal), (game.SenraFunc.nivelVs, vc.orderItems));
        // The replay's grant is used up on opening, so it cannot carry over into a later match.
        Assert.Equal(0, game.SenraFunc.nivelVsTorneo);
        // The yellow board belongs to the lawn goal: it must appear for "sandVs" and must not for
        // "orangeFruit".
        Assert.Equal(lostGoal == "sandVs", game.Inicio.BoardColor == "yellow");
        Assert.Equal(name, game.NetworkController.nameOppText!.Text);
        Assert.Contains(game.MoveSearch.vsDifficulty, Strengths[0]);

        PlayOneMove(rig);
        Assert.Equal("1bigStarted", rig.Settings.GetString(StoredKeys.stageTorneo));
    }

    /// <summary>
    /// A lost match sells no moves for coins: the replays stand in the coin controls' places and say what they
    /// cost, in each language, at the first offer and after a continue, and the coins stay untouched.
    /// </summary>
    [Fact]
    public void A_lost_match_s_offer_shows_the_replays_in_place_of_moves_for_coins_and_names_their_videos()
    {
        using var rig = AtMenu();
        var game = rig.Game;
        var vc = rig.VC;
        var (buttons, ads) = (game.ButtonsPulseManager, game.AdMobManager);
        PressTournamentButton(rig);
        StartMatch(rig, "1big");
        int coins = vc.coins;

        // Two rounds on one match: the first offer still includes the video that continues it, the
        // second, with the extra moves marked as used, does not.
        foreach (var (offer, video) in new[] { ("n", true), ("once", false) })
        {
            // Set by hand before the match is lost again, so the second offer is tested on its own
            // terms and not on what the continue left in the flag.
            if (offer == "once") ads.Used5ExtraMovesTorneo = "once";
            PlayDecidingMove(rig, win: false);
            Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig), 20f), $"the offer ({offer}) never came");
            var shown = rig.Host.VisibleTexts().ToList();
            // A text that speaks of both coins and moves would be a sale. The words are English,
            // so this holds only while the captions are in English.
            Assert.DoesNotContain(shown, t => t.Contains("coins", StringComparison.Ordinal) && t.Contains("moves", StringComparison.Ordinal));
            Assert.False(buttons.TenCoinsFor5MovesButton!.ActiveInHierarchy || buttons.TenCoinsFor4MovesButton!.ActiveInHierarchy, $"a control ({offer}) sells moves for coins");
            // The replay buttons must sit exactly where the hidden coin controls are, the 2-video
            // one in place of the five moves and the 3-video one in place of the four.
            Assert.Equal(buttons.TenCoinsFor5MovesButton.Transform.Position, ads.rePlay300Button!.Transform.Position);
            Assert.Equal(buttons.TenCoinsFor4MovesButton.Transform.Position, ads.rePlay600Button!.Transform.Position);
            Assert.Contains("Replay the match\n2 videos", shown);
            Assert.Contains("Replay the match\n3 videos", shown);
            Assert.Equal(video, buttons.WatchVideoAd5MovesButton!.ActiveInHierarchy);

            // English was checked above on the visible texts. Here the language changes while the
            // offer is open, and each button must have exactly one label, or Single fails.
            foreach (var (idioma, two, three) in new[]
            {
                (PublicData.Spanish, "Repetir la partida\n2 videos", "Repetir la partida\n3 videos"),
                (PublicData.Portuguese, "Repetir a partida\n2 vídeos", "Repetir a partida\n3 vídeos"),
            })
            {
                game.Captions.Apply(idioma);
                Assert.Equal(two, ads.rePlay300Button.GetComponentsInChildren<TextLabel>().Single().Text);
                Assert.Equal(three, ads.rePlay600Button.GetComponentsInChildren<TextLabel>().Single().Text);
            }
            // Back to English, or the second round's checks of the visible texts would look for
            // the wrong language.
            game.Captions.Apply(PublicData.English);

            // The first offer's video continues the match for the second offer.
            if (offer == "n")
            {
                // The ad has to be loaded before the press, and watched to its end before the
                // match goes on.
                HouseAds.LoadNow(rig);
                Press(rig, buttons.WatchVideoAd5MovesButton!);
                Assert.True(rig.Engine.RunUntil(() => HouseAds.Network(rig).Playing is not null, 5f), "no video played");
                HouseAds.WatchToEnd(rig);
                Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig) && vc.winOrLose == "none" && game.ViewController2.vsTurno == "player", 20f), "the match did not go on");
            }
        }
        Assert.Equal(coins, vc.coins);
    }

    /// <summary>
    /// Continuing differs from replaying: the same match goes on with its stage marked as started,
    /// and can still be won.
    /// </summary>
    [Fact]
    public void A_lost_match_continued_with_the_video_s_moves_is_played_on_as_started_and_its_win_draws_the_next_stage()
    {
        using var rig = AtMenu();
        var game = rig.Game;
        var vc = rig.VC;
        PressTournamentButton(rig);
        StartMatch(rig, "1big");
        PlayDecidingMove(rig, win: false);
        Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig), 20f), "the lose window's offer never came");
        HouseAds.LoadNow(rig);
        Press(rig, game.ButtonsPulseManager.WatchVideoAd5MovesButton!);
        Assert.True(rig.Engine.RunUntil(() => HouseAds.Network(rig).Playing is not null, 5f), "no video played");
        HouseAds.WatchToEnd(rig);

        // The deciding move spent the last one, so the 10 moves now left come from the video.
        Assert.True(rig.Engine.RunUntil(() => vc.winOrLose == "none" && vc.movesLeft == 10, 10f), "the moves of the video were not given");
        Assert.Equal(("1bigStarted", "1bigStarted"), (game.SenraFunc.stageTorneo, rig.Settings.GetString(StoredKeys.stageTorneo)));
        Assert.True(rig.Engine.RunUntil(() => BoardOpen(rig) && game.ViewController2.vsTurno == "player", 20f), "the match did not go on");
        // The loss left the opponent's count at a million, the same figure PlayDecidingMove gives
        // the player; without this reset the win would not be clear.
        vc.ordersCompltdVsOpp = 0;
        PlayDecidingMove(rig, win: true);
        Assert.Equal("1bigdone", rig.Settings.GetString(StoredKeys.stageTorneo));
        Assert.True(rig.Engine.RunUntil(() => ResultStands(rig, "win"), 30f), "the result window never stood");
        Press(rig, vc.buttonPlayPanelGameOver!);
        Assert.Equal("2big", game.SenraFunc.stageTorneo);
        AssertBracket(rig, 1);
    }

    /// <summary>
    /// Declining keeps "1bigLost" in the game and in the settings after the return to the menu, and
    /// no pre-level panel comes up to offer another match.
    /// </summary>
    [Fact]
    public void A_lost_match_whose_offers_are_declined_ends_the_tournament_on_the_main_menu_with_the_stage_lost()
    {
        using var rig = AtMenu();
        var vc = rig.VC;
        PressTournamentButton(rig);
        StartMatch(rig, "1big");
        PlayDecidingMove(rig, win: false);
        Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig), 20f), "the replay offers never came");
        Press(rig, vc.Panel5ExtraMoves!.FindDeep("buttonDeclineExtraMoves")!);
        Assert.True(rig.Engine.RunUntil(() => ResultStands(rig, "lost"), 30f), "the result window never stood");
        NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig.RunToWindow(rig);
        Press(rig, vc.buttonPlayPanelGameOver!);

        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 10f), "the lost match did not lead back to the main menu");
        Assert.Equal(("1bigLost", "1bigLost"), (rig.Game.SenraFunc.stageTorneo, rig.Settings.GetString(StoredKeys.stageTorneo)));
        Assert.False(rig.Game.LevelsManager.panelPreStartLevel!.ActiveInHierarchy);
    }

    /// <summary>
    /// The draw comes before the check for lives: the stage is reset and the plates are filled, yet
    /// no match can be started from them.
    /// </summary>
    [Fact]
    public void Without_lives_the_tournament_button_draws_a_new_bracket_at_the_first_stage_and_opens_the_no_lives_window_instead_of_a_match()
    {
        using var rig = AtMenu(lives: false);
        var game = rig.Game;
        // The window that greets a player without lives is sent away, as the player does to reach the menu.
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(rig.VC.panelNoLives!.Transform.Position.X) < 0.01f, 3f), "the no-lives window did not greet the player");
        rig.VC.MovePanelNoLivesAway();
        // The backdrop has to be gone before the menu's buttons are pressed.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.fondoStart is not { ActiveInHierarchy: true }, 5f), "the backdrop of the window stayed over the menu");
        // A stage left from an earlier tournament, so that the reset to "1big" can be seen.
        game.KnockOut.SetStage("2bigRePlay");
        PressTournamentButton(rig);

        Assert.Equal(("1big", "1big"), (game.SenraFunc.stageTorneo, rig.Settings.GetString(StoredKeys.stageTorneo)));
        Assert.Single(Enumerable.Range(1, 16), p => Plate(rig, p) == "You");
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(rig.VC.panelNoLives!.Transform.Position.X) < 0.01f, 3f), "the no-lives window did not open");
        // Three seconds in which a match could wrongly start, since checking at once would miss a
        // delayed one.
        rig.Engine.RunFor(3f);
        Assert.False(rig.VC.IsLevelLoading || rig.VC.islevelLoaded == "y", "a match started without lives");
        Assert.False(game.LevelsManager.panelPreStartLevel!.ActiveInHierarchy && game.LevelsManager.PlayButton!.ActiveInHierarchy);
    }
}
