/*
 * Checks how a resolution pass picks its search from the mode fields, and what then happens to the
 * swap and the move count. One theory sets combinations of fields and asks only for the choice;
 * the other tests run Call_handleMatches through to the undo or the end of the move. They start
 * from a small board with no line on it, so a match appears only where a test places one. The
 * board starts with 20 moves, which is why 20 means nothing was spent and 19 means one move was.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Play.Resolution;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>Which search a pass takes, what it lists, and the undo or spending of the move.</summary>
public class MatchSourceTests
{
    /// <summary>
    /// No three alike stand in a row or column, and exchanging the first two pieces of row 0 makes
    /// no line either, which the undo tests rely on.
    /// </summary>
    private const string Still =
        "B O Y W\n" +
        "Y B O G\n" +
        "O W B O";

    /// <summary>
    /// The frame length can be set so that a test can stop partway through a slide.
    /// </summary>
    private static NukoGame StillBoard(float frameDelta = 1f / 60f) =>
        ResolutionBoard.Load(Still, isolate: true, frameDelta: frameDelta, doorsOpen: false);

    /// <summary>
    /// Most rows set rival fields together, so the expected value shows which one wins. Read
    /// downwards from the combo row, they give the order combo, double tap, melon, water bomb, bugs
    /// gone, honey gone, board search, armed pieces, then a moved Joker. An armed panel counts only
    /// with the booster aim: booster qvPanel gives TokenBooster, while dropReview qvPanel gives
    /// Hammer. A Joker swapped with another Joker or a firecracker is left to PlainSwap.
    /// </summary>
    public static TheoryData<string, MatchSource> Situations => new()
    {
        { "", MatchSource.PlainSwap },
        { "moved=bug", MatchSource.BugMoved },
        { "specialPass", MatchSource.SinglePass },
        { "specialPass booster", MatchSource.Hammer },
        { "booster", MatchSource.Hammer },
        { "dropReview", MatchSource.Hammer },
        { "booster qvPanel", MatchSource.TokenBooster },
        { "dropReview qvPanel", MatchSource.Hammer },
        { "dropReview cherryPanel", MatchSource.Hammer },
        { "booster qvPanel dropReview", MatchSource.TokenBooster },
        { "booster cherryPanel", MatchSource.CherryBooster },
        { "moved=Joker", MatchSource.JokerMoved },
        { "displaced=Joker", MatchSource.JokerDisplaced },
        { "moved=Joker displaced=Joker", MatchSource.PlainSwap },
        { "moved=Joker displaced=firecracker", MatchSource.PlainSwap },
        { "combo=PotionStriped doubleTap", MatchSource.PotionStripedSweep },
        { "doubleTap melon", MatchSource.DoubleTap },
        { "melon waterBomb", MatchSource.Melon },
        { "waterBomb bugsGone", MatchSource.WaterBomb },
        { "bugsGone honeyGone", MatchSource.BugsGone },
        { "honeyGone withoutSwipe", MatchSource.HoneyGone },
        { "withoutSwipe armed", MatchSource.BoardSearch },
        { "swipeToEmpty armed", MatchSource.BoardSearch },
        { "armed moved=Joker", MatchSource.ArmedPieces },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void The_mode_fields_choose_one_search(string situation, MatchSource expected)
    {
        var game = StillBoard();
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // Both touched pieces must be set before the words are applied, since the moved and
        // displaced words restamp them. With no words they stay plain fruits, which gives
        // PlainSwap.
        vc.Game.TouchInput.TakeFirstPiece(game.FruitsArray[0, 0]);
        vc.Game.TouchInput.TakeSecondPiece(game.FruitsArray[0, 1]);
        foreach (var word in situation.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            switch (word)
            {
                case "moved=bug": Restamp(vc.fruitTouchedFirst!, "bug", "LadyBug1"); break;
                case "moved=Joker": Restamp(vc.fruitTouchedFirst!, "JokerRainbow", "Joker"); break;
                case "displaced=Joker": Restamp(vc.fruitTouchedSecond!, "JokerRainbow", "Joker"); break;
                case "displaced=firecracker": Restamp(vc.fruitTouchedSecond!, "firecracker", "firecracker"); break;
                case "specialPass": vc.Game.MoveResolution.AskSpecialPass(); break;
                case "booster": vc.Game.TouchInput.ReadyBoosterAim(); break;
                case "dropReview": vc.Game.MoveResolution.AskWaterDropReview(); break;
                case "qvPanel": vc.Game.BoosterUse.Arm(BoosterKind.QVToken); break;
                case "cherryPanel": vc.Game.BoosterUse.Arm(BoosterKind.CherryBomb); break;
                case "combo=PotionStriped": game.FruitsArray.comboType = "PotionStriped"; break;
                case "doubleTap": vc.Game.MoveResolution.NoteDoubleTap(); break;
                case "melon": vc2.Game.MoveResolution.NoteMelonExploded(); break;
                case "waterBomb": vc2.Game.MoveResolution.ResolveAfterWaterBomb(); break;
                case "bugsGone": vc2.Game.MoveResolution.ResolveAfterBugsGone(); break;
                case "honeyGone": vc2.Game.MoveResolution.ResolveAfterHoneyGone(); break;
                case "withoutSwipe": vc2.Game.MoveResolution.ResolveWithoutSwipe(); break;
                case "swipeToEmpty": vc2.Game.MoveResolution.ResolveSwipeToEmpty(); break;
                case "armed": vc.Game.BoardGravity.NoteArmedPowerOnBoard(); break;
                // An unknown word must throw; ignored, it would leave its field unset and the row
                // would test another situation.
                default: throw new ArgumentException(word);
            }

        Assert.Equal(expected, vc.ChooseMatchSource());
    }

    [Theory]
    [InlineData("bugsGone")]
    [InlineData("armed")]
    [InlineData("withoutSwipe")]
    public void The_single_list_searches_take_their_pieces_and_run_their_step(string source)
    {
        var game = StillBoard();
        var vc = game.ViewController;
        SceneObject expected;
        switch (source)
        {
            case "bugsGone":
                // Two things are needed in each case: the piece to be found and the request that
                // selects its search. The request alone would list nothing.
                expected = BoardText.Place(game, 1, 3, "L+LadyBugIsGone");
                game.MoveResolution.ResolveAfterBugsGone();
                break;
            case "armed":
                expected = BoardText.Place(game, 2, 2, "Y+stripedV:y");
                vc.Game.BoardGravity.NoteArmedPowerOnBoard();
                break;
            default:
                // Three R in columns 1 to 3 of row 2 make the line; the middle one stands for the
                // whole match.
                foreach (var c in new[] { 1, 2, 3 }) BoardText.Place(game, 2, c, "R");
                expected = game.FruitsArray[2, 2]!;
                game.MoveResolution.ResolveWithoutSwipe();
                break;
        }

        vc.Call_handleMatches();
        // The list is read before any frame runs, so it still holds what the search of this pass
        // found.
        Assert.Contains(expected, vc.totalMatchesScore);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));
        Assert.DoesNotContain(expected, GravityBoard.Pieces(game).Select(p => p.Piece));
        // These passes clear pieces without a swap by the player, so the count stays at 20.
        Assert.Equal(20, vc.movesLeft);
    }

    [Fact]
    public void A_swap_that_matches_nothing_slides_back_in_0_2_s_and_spends_no_move()
    {
        // Frames of 0.01 s make 0.1 s ten frames, about the middle of the 0.2 s slide.
        var game = StillBoard(frameDelta: 0.01f);
        var vc = game.ViewController;
        var moved = game.FruitsArray[0, 0]!;
        var displaced = game.FruitsArray[0, 1]!;
        // Zeroed so that the later match with hintWait shows the undo set the hint timer again.
        vc.SuggestionTimeSec = 0;

        ResolutionBoard.Swap(game, 0, 0, 0, 1);
        // The grid holds the exchange as soon as the swap is made, while the pictures are yet to
        // slide back.
        Assert.Same(moved, game.FruitsArray[0, 1]);
        game.Engine.RunFor(0.1f);
        float halfway = moved.Transform.Position.X;
        // The margin of 0.1 on both sides proves the piece is between the cells, neither still
        // waiting nor already home.
        Assert.InRange(halfway, vc.CellPosition(0, 0).X + 0.1f, vc.CellPosition(0, 1).X - 0.1f);
        // Together with the first 0.1 s this makes 0.21 s, just past the end of the slide.
        game.Engine.RunFor(0.11f);

        Assert.Same(moved, game.FruitsArray[0, 0]);
        Assert.Same(displaced, game.FruitsArray[0, 1]);
        Assert.Equal(vc.CellPosition(0, 0), moved.Transform.Position);
        Assert.Equal(vc.CellPosition(0, 1), displaced.Transform.Position);
        // The shape carries its own row and column beside the grid, and the undo has to restore
        // both or they disagree.
        Assert.Equal((0, 0), (moved.GetComponent<Shape>()!.Row, moved.GetComponent<Shape>()!.Column));
        Assert.Equal(20, vc.movesLeft);
        Assert.False(game.ViewController2.subtractOneMove);
        Assert.Equal((TouchState.None, "y", "y"), (vc.state, vc.decrementMovesStarted, vc.startSuggestion));
        Assert.Equal(vc.hintWait, vc.SuggestionTimeSec);
        Assert.True(game.ViewController2.luzVerde!.ActiveSelf);
        Assert.False(game.ViewController2.LuzRoja!.ActiveSelf);
        Assert.True(ResolutionBoard.MoveOver(game));
        // An undone swap is over without counting as an end of move, unlike a kept one, which
        // counts 1.
        Assert.Equal(0, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void An_undone_swap_sends_each_piece_to_its_own_cell_even_when_both_show_at_one_place()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        var moved = game.FruitsArray[1, 1]!;
        var displaced = game.FruitsArray[1, 2]!;

        ResolutionBoard.Swap(game, 1, 1, 1, 2);
        // With both pictures on one spot, an undo that took its targets from the current positions
        // would send both pieces to the same cell. The targets have to come from the grid cells.
        moved.Transform.Position = displaced.Transform.Position = vc.CellPosition(1, 1);
        // The swap showed nothing: resolution starts again from the same exchange.
        vc.Call_handleMatches();
        game.Engine.RunFor(0.3f);

        Assert.Same(moved, game.FruitsArray[1, 1]);
        Assert.Equal(vc.CellPosition(1, 1), moved.Transform.Position);
        Assert.Equal(vc.CellPosition(1, 2), displaced.Transform.Position);
    }

    [Fact]
    public void A_move_into_an_empty_cell_that_matches_nothing_goes_back_to_its_cell()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var piece = game.FruitsArray[2, 3]!;
        game.FruitsArray[2, 2] = null;
        // The piece now stands in row 2, column 2 and has left column 3 empty. With no second
        // piece to exchange with, the undo needs that vacated cell, so it is noted below before
        // the pass starts.
        game.FruitsArray.SwapNull(piece, 2, 2);
        vc.Game.TouchInput.TakeFirstPiece(piece);
        vc.Game.TouchInput.TakeSecondPiece(null);
        vc2.Game.MoveResolution.NoteEmptyCell(2, 3);
        vc2.Game.MoveResolution.ResolveSwipeToEmpty();

        vc.Call_handleMatches();
        game.Engine.RunFor(0.3f);

        Assert.Same(piece, game.FruitsArray[2, 3]);
        Assert.Null(game.FruitsArray[2, 2]);
        Assert.Equal(new Vector3(vc.xPosFruits[3], vc.yPosFruits[2], vc.zPoint), piece.Transform.Position);
        Assert.Equal(20, vc.movesLeft);
    }

    [Fact]
    public void A_matchless_swap_is_kept_and_spent_where_moves_are_free()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        // With the restriction off, a swap without a match is neither undone nor free: it costs
        // one move, scores 0 and ends as a normal move.
        game.FruitsArray.Restrict_Match = "off";
        var moved = game.FruitsArray[0, 0]!;

        ResolutionBoard.Swap(game, 0, 0, 0, 1);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.Same(moved, game.FruitsArray[0, 1]);
        Assert.Equal(19, vc.movesLeft);
        Assert.Equal(0, vc.score);
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void A_pass_that_is_no_move_of_the_players_is_never_undone()
    {
        // The bugs-gone pass finds no bug: its step runs empty; the touched pieces of the last swap stay put.
        var game = StillBoard();
        var vc = game.ViewController;
        var a = game.FruitsArray[0, 0]!;
        var b = game.FruitsArray[2, 3]!;
        // The two pieces lie far apart, so an undo that wrongly exchanged them would show in both
        // cells.
        vc.Game.TouchInput.TakeFirstPiece(a);
        vc.Game.TouchInput.TakeSecondPiece(b);
        game.MoveResolution.ResolveAfterBugsGone();

        vc.Call_handleMatches();
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.Same(a, game.FruitsArray[0, 0]);
        Assert.Same(b, game.FruitsArray[2, 3]);
        // The step had nothing to clear, yet the pass still reaches one end of move.
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void A_tournament_stage_is_marked_started_by_its_first_spent_move()
    {
        var game = StillBoard();
        game.SenraFunc.vsMode = "torneo";
        game.KnockOut.SetStage("2big");
        // Row 0 gets Y in columns 1 and 2, and the swap brings the Y of row 1, column 0 down to
        // column 0. That completes the line, so the move is spent rather than undone.
        foreach (var c in new[] { 1, 2 }) BoardText.Place(game, 0, c, "Y");

        ResolutionBoard.Swap(game, 1, 0, 0, 0);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.Equal("2bigStarted", game.SenraFunc.stageTorneo);
        // The mark is checked in the stored settings as well as in the running game, as both must
        // change together.
        Assert.Equal("2bigStarted", game.Settings.GetString(StoredKeys.stageTorneo));
    }

    private static void Restamp(SceneObject piece, string color, string power)
    {
        var s = piece.GetComponent<Shape>()!;
        // Passing the shape's own row, column and PosY back changes its power and colour while it
        // keeps its place on the board.
        s.Assign("n", power, color, s.Row, s.Column, s.Row, s.Column, s.PosY);
    }
}
