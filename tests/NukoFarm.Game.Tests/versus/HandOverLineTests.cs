/*
 * Drives the versus search for powers standing in a line of their colour, and the blink that
 * follows it, on boards written as text. The search is called first: it returns "y" or "n", fills
 * the grid of marks in Utilities and sets the position of the text. The blink reads those marks,
 * so its tests either run the search beforehand or show that an unmarked cell does nothing. Some
 * tests step the blink by hand through its enumerator, while one hands the outer routine to the
 * engine and lets the clock run.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>The striped fruits and potions of the side receiving the turn that already stand in a line of their colour, and their blink.</summary>
public class HandOverLineTests
{
    private static HeadlessGame Board(out NukoGame game, string board, string side = "player")
    {
        var host = TestGame.Versus(out game, side);
        // The side to move is held in two places: TestGame.Versus fills the one in Utilities, and
        // this fills the one in ViewController2 so that both agree.
        game.ViewController2.vsTurno = side;
        BoardText.Load(game, board);
        return host;
    }

    /// <summary>
    /// Walks the grid row by row, so several marks come out in row order, such as "0,0 1,2", which
    /// is how the expected strings must be written.
    /// </summary>
    private static string Marks(NukoGame game) =>
        string.Join(" ", from r in Enumerable.Range(0, 9) from c in Enumerable.Range(0, 9)
                         where game.Utilities.stripOrPotionMatchVs[r, c] == "y" select $"{r},{c}");

    /// <summary>
    /// The last row of the text is row 0 of the board: in "R R R+potion@P / B+striped@P B B" the
    /// potion stands on 1,2 and the striped fruit on 0,0. A power need not touch the line, since
    /// "B+striped@P R B B B" is marked for the three blues at columns 2 to 4. A power without an
    /// owner mark counts for the player.
    /// </summary>
    public static TheoryData<string, string, string, string> Searches => new()
    {
        // board, side to move, cells marked, the cell the text stands at ("" for none)
        { "R R R / B B B", "player", "", "" },
        { "B+striped@O B B", "player", "", "" },
        { "B+striped@O R B B B", "player", "", "" },
        { "B+striped@O B B", "opp", "0,0", "0,0" },
        { "B+striped@P B B+potion@O", "player", "", "" },
        { "B+striped@P R B B B", "player", "0,0", "0,0" },
        { "B / B / B / R / B+stripedV@P", "player", "0,0", "0,0" },
        { "B+potion@P R B:w B B", "player", "", "" },
        { "B+potion@P R B B:w B", "player", "0,0", "0,0" },
        { "R R R+potion@P / B+striped@P B B", "player", "0,0 1,2", "1,2" },
        { "R+striped@P R R / B / B / B / B+stripedV@P", "player", "0,0 4,0", "0,0" },
        { "B+striped B B", "player", "0,0", "0,0" },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_search_marks_each_power_of_the_side_to_move_whose_row_or_column_holds_a_live_line(string board, string side, string marked, string textAt)
    {
        using var host = Board(out var game, board, side);
        // The search has to run before the marks and the text position are read, because it is
        // what sets both.
        Assert.Equal(marked == "" ? "n" : "y", game.SenraFunc.stripOrPotionMatchVs());
        Assert.Equal(marked, Marks(game));
        // With no line found the position is -20 on all three axes. Otherwise the text cell is
        // split around its comma, so "1,2" gives row 1 and column 2.
        var expected = textAt == "" ? new System.Numerics.Vector3(-20f)
            : game.FruitsArray[int.Parse(textAt[..1]), int.Parse(textAt[2..])]!.Transform.Position;
        Assert.Equal(expected, game.SenraFunc.textpwMatchPos);
    }


    private static float Alpha(NukoGame game, SceneObject piece) => game.ViewController.PieceOpacity(piece);

    /// <summary>The board with the player's powers made by the game's own makers: a blue striped fruit on 0,0 and a red potion on 1,2.</summary>
    private static HeadlessGame WithPowers(out NukoGame game, string board)
    {
        var host = Board(out game, board);
        game.ViewController2.InitializePools();
        // The moving side is noted before the powers are made. The tests need them to be the
        // player's, as the search marks only powers of the side to move.
        game.MoveResolution.NoteMovingSide("player");
        game.ViewController.CreateStripedFruit(0, 0, "bean_blue");
        // A board written as a single row has no piece on 1,2, so the potion is made only for
        // boards of two rows or more.
        if (game.FruitsArray[1, 2] is not null) game.ViewController.CreatePotionFruit(1, 2, "bean_red");
        host.RunFor(0.5f);
        return host;
    }

    /// <summary>A blue striped fruit of the player's in a line of blue, marked, and its blink not started yet.</summary>
    private static HeadlessGame BlinkOfStriped(out NukoGame game, out SceneObject power, out System.Collections.IEnumerator blink)
    {
        var host = WithPowers(out game, "B B B");
        Assert.Equal("y", game.SenraFunc.stripOrPotionMatchVs());
        power = game.FruitsArray[0, 0]!;
        // The enumerator is not handed to the engine, so each MoveNext in a test is exactly one
        // step of the blink.
        blink = game.SenraFunc.strpOrPotMatchVsAnim2(0, 0);
        return host;
    }

    [Fact]
    public void A_marked_power_fades_out_and_in_twice_in_forty_steps_of_a_fiftieth_and_ends_fully_shown()
    {
        using var host = BlinkOfStriped(out var game, out var power, out var blink);
        var seen = new List<int>();
        while (blink.MoveNext())
        {
            Assert.Equal(0.02f, Assert.IsType<WaitSeconds>(blink.Current).Seconds);
            seen.Add((int)MathF.Round(Alpha(game, power) * 10));
        }
        // There are 40 values, one per wait of 0.02 seconds, or 0.8 seconds in all. The last one
        // is 9 tenths: full opacity returns in the final MoveNext, which yields nothing, and is
        // checked separately.
        Assert.Equal("10 9 8 7 6 5 4 3 2 1 0 1 2 3 4 5 6 7 8 9 10 9 8 7 6 5 4 3 2 1 0 1 2 3 4 5 6 7 8 9", string.Join(" ", seen));
        Assert.Equal(1f, Alpha(game, power));
    }

    [Fact]
    public void The_blink_stops_when_the_power_leaves_its_cell_and_leaves_the_new_piece_alone()
    {
        using var host = BlinkOfStriped(out var game, out var power, out var blink);
        // Six steps bring the opacity from 10 tenths down to 5, so the piece is replaced in the
        // middle of a fade.
        for (int i = 0; i < 6; i++) Assert.True(blink.MoveNext());
        Assert.True(Alpha(game, power) < 1f);
        var newcomer = BoardText.Place(game, 0, 0, "R");
        game.ViewController.SetPieceOpacity(newcomer, 0.3f);

        // The next step notices the change of piece and ends the routine. The old power is put
        // back to full opacity, and the newcomer keeps the 0.3 it was given.
        Assert.False(blink.MoveNext());
        Assert.Equal(0.3f, Alpha(game, newcomer));
        Assert.Equal(1f, Alpha(game, power));
    }

    [Fact]
    public void Only_the_marked_powers_blink_and_the_blink_of_each_runs_on_its_own()
    {
        using var host = WithPowers(out var game, "R R R / B B B W");
        game.SenraFunc.stripOrPotionMatchVs();
        game.Engine.Routines.Start(game.SenraFunc, game.SenraFunc.strpOrPotMatchVsAnim1());
        // A tenth of a second is about five steps, well inside the first fade. The two seconds run
        // later outlast the whole 0.8 second blink.
        host.RunFor(0.1f);
        Assert.True(Alpha(game, game.FruitsArray[0, 0]!) < 1f && Alpha(game, game.FruitsArray[1, 2]!) < 1f);
        Assert.Equal(1f, Alpha(game, game.FruitsArray[0, 1]!));
        host.RunFor(2f);
        Assert.All(new[] { game.FruitsArray[0, 0]!, game.FruitsArray[1, 2]! }, p => Assert.Equal(1f, Alpha(game, p)));
    }

    [Fact]
    public void An_unmarked_cell_does_not_blink()
    {
        using var host = WithPowers(out var game, "B B R");
        Assert.Equal("n", game.SenraFunc.stripOrPotionMatchVs());
        // Half opacity is set so that either a fade step or a reset to full would show up as a
        // change.
        game.ViewController.SetPieceOpacity(game.FruitsArray[0, 0]!, 0.5f);
        Assert.False(game.SenraFunc.strpOrPotMatchVsAnim2(0, 0).MoveNext());
        Assert.Equal(0.5f, Alpha(game, game.FruitsArray[0, 0]!));
    }
}
