/*
 * Checks which praise word a move earns and what saying it sets off. The first theory gives plain
 * numbers to PraiseWordRule.Choose; the tests after it build a small fruit board with PlainBoard,
 * note the match count and the combo, and pass both to CallCascadeNames. The said flag, the gift
 * power and the coins are read straight after that call, while sounds, the shown word and its end
 * are read only after the engine has run. The last class needs no game: it looks up each word's
 * picture in the repository's asset catalog.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class PraiseWordTests
{
    /// <summary>
    /// Either number can earn a word: 55 with 1 and 3 with 9 both give Magnificent. A word that is
    /// held back is not replaced by a lesser one: 40 with 4 gives Impressive, but once that is
    /// said, or a cherry is on its way, the answer is None and not Beautiful. The level matters
    /// too, as 4 with 5 earns Beautiful on level 12 and nothing on level 3.
    /// </summary>
    [Theory]
    // n, m, level, said (G M Mg I B as letters), cherry on its way, orderItems, word
    [InlineData(4, 5, 12, "", false, "none", PraiseWord.Beautiful)]
    [InlineData(4, 5, 3, "", false, "none", PraiseWord.None)]
    [InlineData(4, 7, 3, "", false, "none", PraiseWord.Beautiful)]
    [InlineData(4, 6, 7, "", false, "none", PraiseWord.Beautiful)]
    [InlineData(30, 3, 12, "", false, "none", PraiseWord.None)]
    [InlineData(30, 4, 12, "", false, "none", PraiseWord.Beautiful)]
    [InlineData(30, 4, 12, "B", false, "none", PraiseWord.None)]
    [InlineData(40, 2, 12, "", false, "none", PraiseWord.None)]
    [InlineData(40, 4, 12, "", false, "none", PraiseWord.Impressive)]
    [InlineData(40, 4, 12, "", true, "none", PraiseWord.None)]
    [InlineData(40, 4, 12, "I", false, "none", PraiseWord.None)]
    [InlineData(3, 7, 12, "", false, "none", PraiseWord.Impressive)]
    [InlineData(3, 9, 3, "", false, "none", PraiseWord.Magnificent)]
    [InlineData(55, 1, 12, "", false, "none", PraiseWord.Magnificent)]
    [InlineData(3, 10, 12, "", false, "none", PraiseWord.Majestic)]
    [InlineData(3, 10, 12, "M", false, "none", PraiseWord.None)]
    [InlineData(80, 2, 12, "", false, "none", PraiseWord.GlimRow)]
    [InlineData(3, 11, 12, "", false, "none", PraiseWord.GlimRow)]
    [InlineData(80, 2, 12, "", false, "striped", PraiseWord.None)]
    [InlineData(80, 2, 12, "G", false, "none", PraiseWord.None)]
    public void The_rule_picks_the_first_word_the_move_earns(int n, int m, int level, string said, bool cherry, string orderItems, PraiseWord word)
    {
        // "Mg" also contains an M, so the second flag is raised only when "Mg" is absent;
        // otherwise one mark would set two flags.
        var state = new PraiseState(said.Contains('G'), said.Contains('M') && !said.Contains("Mg"), said.Contains("Mg"),
            said.Contains('I'), said.Contains('B'), cherry, orderItems);
        Assert.Equal(word, PraiseWordRule.Choose(n, m, level, state));
    }

    /// <summary>
    /// Gives a board on which no two neighbours share a colour, so nothing matches before the test
    /// acts. The level style is "orders", and a test about points has to change it afterwards. The
    /// caller owns the returned host and must dispose of it.
    /// </summary>
    private static HeadlessGame PlainBoard(out NukoGame game, int level, string side = "player")
    {
        var host = TestGame.Create(out game);
        game.ViewController2.InitializePools();
        BoardText.Load(game, "R G B R / G B R G / B R G B / R G B R");
        game.ViewController.nivel = level;
        game.ViewController.targetStyle = "orders";
        game.TurnEnd.DecideResult("none");
        game.MoveResolution.NoteMovingSide(side);
        return host;
    }

    /// <summary>
    /// Counts the pieces on the board whose power is one of the given kinds; empty cells and pieces
    /// without a Shape fail the pattern and are passed over.
    /// </summary>
    private static int Powers(NukoGame game, params string[] kinds)
    {
        int count = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && kinds.Contains(s.PowerType)) count++;
        return count;
    }

    /// <summary>
    /// The match count of 4 and the combo of 5 on level 12 earn Beautiful. The floating score flag
    /// is up, which holds back the spoken word, so whatever is found here was done inside the call
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("player")]
    [InlineData("opp")]
    public void A_beautiful_move_has_its_power_on_the_board_and_its_flag_said_before_anything_waits(string side)
    {
        using var host = PlainBoard(out var game, 12, side);
        var vc = game.ViewController;
        game.ViewController2.isTextPointOn = true;
        vc.Game.MoveResolution.CountLastMatches(4);
        vc.Game.BoardGravity.BringComboTo(5);

        vc.CallCascadeNames(vc.amountOfLastMatches, vc.comboMultiplier);

        // No frame has run since the call, so a flag or a gift left to a routine's later steps
        // would be missing here.
        Assert.True(vc.beautifulSaid);
        Assert.Equal(1, Powers(game, "trebol", "firecracker"));
    }

    /// <summary>
    /// Starts the word's own routine first, so that the move finds it still showing. The gift and
    /// the voice must then part ways: one power appears, but the clip count stays where it was.
    /// </summary>
    [Fact]
    public void A_word_still_showing_from_the_last_move_is_not_said_again_but_its_gift_is_given()
    {
        using var host = PlainBoard(out var game, 12);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        game.Engine.Routines.Start(vc2, ViewController2.CallSweetName, vc2.callSweet());
        game.Engine.RunFor(0.2f);
        Assert.Equal("y", vc2.BeautifulOn);
        // The count is taken before the move, so the comparison at the end shows that the move
        // added no second clip.
        int said = game.Harness().Sound.Plays.Count(p => p.Clip == "sweet");
        Assert.Equal(1, said);
        vc.Game.MoveResolution.CountLastMatches(30);
        vc.Game.BoardGravity.BringComboTo(4);

        vc.CallCascadeNames(vc.amountOfLastMatches, vc.comboMultiplier);
        game.Engine.RunFor(1f);

        Assert.Equal(1, Powers(game, "trebol", "firecracker"));
        Assert.Equal(said, game.Harness().Sound.Plays.Count(p => p.Clip == "sweet"));
    }

    /// <summary>
    /// Goes through three stages: silence while the floating score is up, voice and picture once it
    /// is gone, and everything put back at the end.
    /// </summary>
    [Fact]
    public void A_spoken_word_waits_for_the_floating_score_then_is_voiced_with_a_mouth_pulse_and_pops_beside_the_character()
    {
        using var host = PlainBoard(out var game, 12);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc.beautiful = game.Engine.Scenes.Active.CreateObject("beautiful");
        // Hidden at the start, so that finding it active later proves the word itself showed it.
        vc.beautiful.SetActive(false);
        vc2.isTextPointOn = true;
        vc.Game.MoveResolution.CountLastMatches(30);
        vc.Game.BoardGravity.BringComboTo(4);

        vc.CallCascadeNames(vc.amountOfLastMatches, vc.comboMultiplier);
        game.Engine.RunFor(0.5f);
        Assert.DoesNotContain(game.Harness().Sound.Plays, p => p.Clip == "sweet");

        // Lowering the flag is the only change between the silent half second and the voiced 0.2
        // s, so it must be what the word was waiting for.
        vc2.isTextPointOn = false;
        game.Engine.RunFor(0.2f);
        Assert.Contains(game.Harness().Sound.Plays, p => p.Clip == "sweet");
        Assert.Equal("y", vc.isVoiceTalking);
        Assert.True(vc.beautiful.ActiveSelf);
        Assert.Contains("beautiful_Trigger", vc2.Vroid_Port!.GetComponent<Platform.Scene.Animator>()!.TriggerLog);
        game.Engine.RunFor(5f);
        Assert.Equal("n", vc2.BeautifulOn);
        Assert.False(vc.beautiful.ActiveSelf);
    }

    /// <summary>
    /// 80 with 2 earns GlimRow for either side; only the side noted as moving decides between 10
    /// coins and none.
    /// </summary>
    [Theory]
    [InlineData("player", 10)]
    [InlineData("opp", 0)]
    public void A_glimrow_word_on_a_points_level_pays_its_coins_at_once_and_only_for_the_players_move(string side, int coins)
    {
        using var host = PlainBoard(out var game, 40, side);
        var vc = game.ViewController;
        vc.targetStyle = "points";
        vc.Game.MoveResolution.CountLastMatches(80);
        vc.Game.BoardGravity.BringComboTo(2);

        vc.CallCascadeNames(vc.amountOfLastMatches, vc.comboMultiplier);

        Assert.Equal(coins, vc.coins);
        // The stored setting must match the amount in memory before any frame runs, so the coins
        // are saved in the same call.
        Assert.Equal(coins, game.Settings.GetInt(StoredKeys.coins));
        // Unlike the coins, the sound is given two frames to start.
        game.Engine.RunFrames(2);
        Assert.Equal(coins > 0, game.Harness().Sound.Plays.Any(p => p.Clip.Contains("Ka-Ching")));
    }
}

public class PraiseWordPictureTests
{
    [Theory]
    [InlineData("ENG")]
    [InlineData("ESP")]
    [InlineData("POR")]
    public void Every_praise_word_has_a_committed_picture_in_every_language(string idioma)
    {
        // Reads the catalog from the repository folder, so a picture that exists only under
        // another name or language fails here and not in play.
        var catalog = Platform.Assets.AssetCatalog.Load(RepositoryFiles.PathOf(Platform.Assets.AssetCatalog.FolderName), new Platform.Logging.GameLog());
        foreach (var word in new[] { "beautiful", "impressive", "magnificent", "majestic", "pardolo" })
            Assert.True(catalog.HasSprite(ViewController2.WordPictureName(word, idioma)), word + " " + idioma);
    }
}
