/*
 * Plays one real move on a board with five honey jars in row 8 and compares the jars left once the
 * board settles. The jars are placed at different stages so that a single move shows a partly
 * emptied jar, a new one and two that run out. ResolutionBoard supplies the swap and runs the
 * engine to the end of the move.
 */
using NukoFarm.Game.Tests.Play.Resolution;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Honey jars empty one stage per move, after the cascade; emptied jars leave in a step of their own and are owed back twice.</summary>
public class HoneyJarTests
{
    /// <summary>
    /// Counts jars under keys such as "Miel75:n". The test compares the whole dictionary, so an
    /// extra jar or a leftover "new" mark fails it as well.
    /// </summary>
    private static Dictionary<string, int> Jars(NukoGame game)
    {
        var count = new Dictionary<string, int>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "hjar" } s)
                    count[s.Color + ":" + s.Activated] = count.GetValueOrDefault(s.Color + ":" + s.Activated) + 1;
        return count;
    }

    [Fact]
    public void After_a_move_each_jar_empties_one_stage_a_new_jar_waits_and_two_emptied_jars_leave_in_one_step()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(5));
        var vc = game.ViewController;
        game.Inicio.mielInLevel = "y";
        // The two jars from template 2 are on their last stage and run out in this move; templates
        // 1 and 0 go down to Miel25 and Miel75.
        foreach (var (jarColumn, template) in new[] { (1, 2), (3, 2), (5, 1), (7, 0) })
        {
            game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[8, jarColumn]);
            vc.addMiel(8, jarColumn, template);
        }
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[8, 8]);
        vc.addMiel(8, 8, 0);
        // Same template as column 7, but marked "new": it skips this emptying, stays at Miel100
        // and only loses the mark.
        game.FruitsArray[8, 8]!.GetComponent<Shape>()!.Activated = "new";
        var (row, column, toRow, toColumn) = ResolutionBoard.MatchingSwaps(game).First(s => s.Item1 < 2 && s.Item3 < 2);

        ResolutionBoard.Swap(game, row, column, toRow, toColumn);
        Assert.True(ResolutionBoard.RunToEndOfMove(game, 20f), "the move never settled");

        Assert.Equal("y", vc.JarsUpdated);
        // Two jars ran out and each is owed twice: 2 * 2 = 4.
        Assert.Equal(4, game.FruitsArray.MielsToAdd);
        Assert.Equal(new Dictionary<string, int> { ["Miel25:n"] = 1, ["Miel75:n"] = 1, ["Miel100:n"] = 1 }, Jars(game));
        Assert.False(game.ViewController2.HMForMielGone);
        ResolutionBoard.AssertStable(game);
    }
}
