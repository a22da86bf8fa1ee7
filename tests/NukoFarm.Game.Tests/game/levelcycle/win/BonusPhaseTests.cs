/*
 * Plays the end of a won level on boards written as text and checks what happens between the
 * deciding move count and the written result. Most tests build the board, let PlayEnd count the
 * move and step frames until levelResultProcessed is set, then compare what EndOfLevel recorded
 * with the state left in the game. Counters, banner and stage have to be set before PlayEnd,
 * because its first step is the move count that decides the level. Cells are (row, column), and
 * row 0 is the last line of the board text.
 */
using NukoFarm.Game.Cycle.Win;
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Win.WinBoard;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>
/// The end of a won level played from the move count that decides it to the written result: the powers
/// left are removed for coins, the moves left become coin pieces, and the result opens exactly once.
/// </summary>
public class BonusPhaseTests
{
    /// <summary>
    /// Level 5 with 7 moves gives 4 pieces: three pairs and the odd move. Level 20 with 15 moves
    /// gives 13: two pieces take two moves each (15, 13, 11) and the other 11 take one each. Level
    /// 10 with 7 moves gives one piece a move.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 4)]
    [InlineData(20, 15, 13)]
    [InlineData(10, 7, 7)]
    public void The_moves_left_become_coin_pieces_two_moves_a_piece_below_level_eleven_or_above_twelve_moves(int level, int moves, int pieces)
    {
        var game = Won(Plain, level, moves);
        var vc = game.ViewController;
        // Starting from a known 100 makes the stored sum readable: 100 + 50 for the win is 150, so
        // a coin paid for a piece would show.
        vc.Game.Counters.ResetCoinsTo(100);

        var end = PlayEnd(game);

        Assert.Equal("win", vc.winOrLose);
        Assert.True(end.BonusPhase);
        Assert.Equal(pieces, CoinPieces(game));
        Assert.Equal(0, vc.movesLeft);
        Assert.Equal(1, end.ResultStarts);
        // A first win pays its reward and nothing for the coin pieces.
        Assert.Equal(50, game.Inicio.BonusCoins);
        Assert.Equal(150, game.Settings.GetInt(StoredKeys.coins));
    }

    [Theory]
    [InlineData("n", 56)]
    [InlineData("y", 53)]
    public void The_powers_left_are_removed_bottom_row_first_each_paying_its_coins(string boosterUsed, int coinsOfTheWin)
    {
        // The powers are listed out of order, so the expected (0, 2), (0, 6), (1, 0) cannot simply
        // echo how they were placed. With no moves left, no coin pieces mix into the coins or the
        // score.
        var game = Won(PlainWith((1, 0, "B+Joker"), (0, 6, "R+striped"), (0, 2, "cherryBomb+cherryBomb")), level: 40, movesLeft: 0);
        var vc = game.ViewController;
        if (boosterUsed == "y") vc.Game.LevelLoad.NoteBoosterUsed();
        // Starting the multiplier at 3 makes the three removals score at 3, 4 and 5, which is 20 *
        // 12 = 240 on top of the 30,000 set by Won.
        vc.Game.BoardGravity.BringComboTo(3);

        var end = PlayEnd(game);

        Assert.True(end.BonusPhase);
        Assert.Equal(new[] { (0, 2), (0, 6), (1, 0) }, end.PowersGone);
        Assert.Empty(PowerCells(game));
        Assert.Equal(0, CoinPieces(game));
        Assert.Equal(1, end.ResultStarts);
        // 50 for the first win, then 3 + 1 + 2 coins, or 1 each once a booster was used.
        Assert.Equal(coinsOfTheWin, game.Inicio.BonusCoins);
        Assert.Equal(coinsOfTheWin.ToString(), vc.CoinsGivenBonusText!.Text);
        // Each removal scores 20 times the multiplier, which rises with every refill.
        Assert.Equal(30_000 + 20 * (3 + 4 + 5), vc.score);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_first_three_levels_end_with_the_banner_whatever_is_left(int level, bool bonus)
    {
        var game = Won(PlainWith((2, 2, "R+striped")), level, movesLeft: 4);
        var vc = game.ViewController;
        var banner = new SceneObject("LevelCompleted");
        game.Engine.Scenes.Active.AddRootObject(banner);
        banner.AddComponent(new Image());
        // The banner starts hidden at y = -5, so a height above 0 at the end can only come from
        // its rise.
        banner.Transform.Position = new System.Numerics.Vector3(0f, -5f, 0f);
        banner.SetActive(false);
        vc.levelCompleted = banner;

        var end = PlayEnd(game);

        Assert.Equal(bonus, end.BonusPhase);
        // In levels 1 to 3 the striped piece survives and the 4 moves make no coin pieces; in
        // level 4 the piece goes and coins appear.
        Assert.Equal(bonus ? 0 : 1, PowerCells(game).Count);
        Assert.Equal(bonus, CoinPieces(game) > 0);
        // The banner rose from the middle of the screen and was hidden again.
        Assert.Equal(!bonus, banner.Transform.Position.Y > 0f);
        Assert.False(banner.ActiveSelf);
        Assert.Equal(1, end.ResultStarts);
    }

    [Theory]
    [InlineData("oneGame", true)]
    [InlineData("torneo", false)]
    [InlineData("friendDevice", false)]
    [InlineData("online", false)]
    public void A_won_versus_game_removes_only_the_players_powers_and_only_against_the_computer(string vsMode, bool bonus)
    {
        // A versus board does not come from Won, so piece positions, moves and level are set here
        // by hand. The two powers differ in their owner mark, which lets the test tell whose was
        // removed.
        var game = EndOfTurnBoard.Versus(PlainWith((0, 1, "R+striped@O"), (3, 4, "B+striped@P")), vsTurno: "player", vsMode: vsMode);
        var vc = game.ViewController;
        foreach (var (row, column, piece) in Play.Gravity.GravityBoard.Pieces(game)) piece.Transform.Position = vc.CellPosition(row, column);
        vc.Game.MoveResolution.LeaveMoves(0);
        vc.nivel = vc.nivelHighest = 44;
        game.KnockOut.SetStage("1bigStarted");
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (5, 1);

        var end = PlayEnd(game);

        // The game is won in each mode, so a missing bonus phase comes from the mode and not from
        // a loss.
        Assert.Equal("win", vc.winOrLose);
        Assert.Equal(bonus, end.BonusPhase);
        Assert.Equal(bonus ? new[] { (0, 1) } : new[] { (0, 1), (3, 4) }, PowerCells(game).OrderBy(c => c).ToArray());
        Assert.Equal(1, end.ResultStarts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Each_bonus_phase_counts_its_own_runs_so_a_power_it_may_not_remove_gets_two_restarts(int leftByAnEarlierWin)
    {
        var game = Won(PlainWith((4, 4, "R+striped@O")), level: 40, movesLeft: 0);
        var vc = game.ViewController;
        // The count an earlier win's phase left behind; no step of the game sets it, so it is put there by hand.
        typeof(WinBonus).GetProperty(nameof(WinBonus.IntentosInMatchesDetonator))!.SetValue(game.WinBonus, leftByAnEarlierWin);

        var end = PlayEnd(game);

        // Three runs are the first one and its two restarts, after which the power that may not be
        // removed is left standing. With 7 left over from an earlier win, the count can end at 3
        // only if the phase begins it afresh.
        Assert.Equal(3, end.BonusRuns);
        Assert.Equal(3, vc.IntentosInMatchesDetonator);
        Assert.Single(PowerCells(game));
        Assert.Equal(1, end.ResultStarts);
    }

    [Fact]
    public void An_armed_piece_found_after_a_removal_is_disarmed_and_never_fires()
    {
        var game = Won(PlainWith((0, 0, "R+striped"), (6, 6, "B+striped:y@O")), level: 40, movesLeft: 0);

        var end = PlayEnd(game);

        Assert.Equal(new[] { (0, 0) }, end.PowersGone);
        // Had the piece fired, its cell would be in PowersGone too. It has to keep its power and
        // only lose its armed state.
        var left = game.ShapeAt(6, 6);
        Assert.Equal("striped", left.PowerType);
        Assert.Equal("n", left.Activated);
        Assert.Equal(1, end.ResultStarts);
    }

    [Fact]
    public void Moves_left_on_a_board_without_plain_cells_stay_on_the_counter_after_twenty_failed_draws()
    {
        // Each cell holds a power that the phase may not remove, so no draw can find a plain fruit
        // to turn into a coin piece. The draw limit is what lets the result open with all 6 moves
        // unspent.
        var game = Won("R+striped@O R+striped@O / R+striped@O R+striped@O", level: 40, movesLeft: 6);
        var vc = game.ViewController;

        var end = PlayEnd(game);

        Assert.Equal(0, CoinPieces(game));
        Assert.Equal(6, vc.movesLeft);
        Assert.Equal(ViewController.MaxStripedDraws, vc.intentosStripedFinal);
        Assert.Equal(1, end.ResultStarts);
    }

    [Fact]
    public void A_power_that_a_blast_cannot_take_ends_the_pass_instead_of_being_picked_forever()
    {
        var game = Won(PlainWith((0, 0, "Pot3+striped:b")), level: 40, movesLeft: 0).ExpectError("stayed after its removal");

        // The short limit turns endless picking into a quick failure: PlayEnd asserts that the
        // result was written within these 5 seconds.
        var end = PlayEnd(game, limitSeconds: 5f);

        Assert.Single(PowerCells(game));
        Assert.Equal(1, end.ResultStarts);
        Assert.Contains(game.Engine.Log.Recent, line => line.Contains("stayed after its removal"));
    }

    [Fact]
    public void A_phase_still_running_when_the_next_level_begins_leaves_the_new_board_alone()
    {
        var game = Won(PlainWith((0, 0, "R+striped"), (0, 4, "B+striped"), (0, 8, "O+striped")), level: 40, movesLeft: 5);
        var vc = game.ViewController;
        // PlayEnd would run on to the written result, so the move is counted directly here and the
        // phase is interrupted as soon as the first power at (0, 0) has gone.
        vc.Call_decrementMoves("player");
        Assert.True(game.Engine.RunUntil(() => game.FruitsArray[0, 0]?.GetComponent<Shape>()?.PowerType != "striped", 10f));

        // The next level's load: the result is open for a new level, and play goes on.
        vc.Game.TurnEnd.DecideResult("none");
        vc.Game.MoveResolution.MarkLevelOpen();
        game.LevelCycle.ForgetCountedResult();
        game.Engine.RunFor(10f);

        // One of the three powers went before the new level opened. In the ten seconds after it,
        // the old phase may take neither of the other two, spend none of the 5 moves and write no
        // result.
        Assert.Equal(2, PowerCells(game).Count);
        Assert.Equal(0, CoinPieces(game));
        Assert.Equal(5, vc.movesLeft);
        Assert.False(vc.levelResultProcessed);
        Assert.False(game.ViewController2.isBonusPointsOn);
    }

    /// <summary>
    /// A deepest fall of 1 waits 0.135 s, 4 waits half of that and 9 waits 0.036 s, while 12 waits
    /// 0.045 s. A side fall with a depth of 2 waits as long as a straight fall of 4. Four decimals
    /// are compared, just enough for 0.0675.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 }, false, 0.135f)]
    [InlineData(new[] { 1, 4, 1, 1, 1, 1, 1, 1, 1 }, false, 0.0675f)]
    [InlineData(new[] { 9, 1, 1, 1, 1, 1, 1, 1, 1 }, false, 0.036f)]
    [InlineData(new[] { 12, 1, 1, 1, 1, 1, 1, 1, 1 }, false, 0.045f)]
    [InlineData(new[] { 2, 1, 1, 1, 1, 1, 1, 1, 1 }, true, 0.0675f)]
    public void The_wait_after_a_bonus_refill_pass_shortens_with_the_deepest_fall(int[] distancia, bool sideFall, float seconds) =>
        Assert.Equal(seconds, ViewController.BonusFallWait(distancia, sideFall), 4);
}
