/*
 * Runs gravity on 120 seeded random boards and checks the board after each pass until it settles.
 * RandomBoard places tiles, pieces and up to three portals; the theory then compares the pieces
 * before and after a pass, using OnBoard for doubles and CheckRecords for each piece's own cell.
 * Fixed pieces are noted before the first pass and must never move. The same seed rebuilds the
 * same board, so a failing seed can be replayed.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>
/// Gravity on random boards with holes, blockers, straight fallers and portals: passes repeat until one
/// reports that nothing more can fall. Every pass must keep the board whole: nothing lost, nothing doubled,
/// every record naming its cell, and exactly the new pieces added.
/// </summary>
public class GravityPropertyTests
{
    /// <summary>
    /// Keeps a board that never settles from hanging the run; the assertion after the loop tells
    /// that case from a normal end.
    /// </summary>
    private const int PassBound = 60;

    // Kinds with their weights: plain fruits most, then fixed blockers, straight fallers and soil.
    private static readonly (string Token, int Weight)[] Kinds =
    {
        ("R", 14), ("B", 14), ("G", 14), ("Y", 14), ("O", 14), ("F", 4),
        ("Block+static", 6), ("box1:b", 3), ("R:L1", 2), ("Pot1:b", 1),
        ("R+striped", 3), ("B+stripedV", 2), ("G:C1", 3), ("L", 2), ("T", 2), ("diamond", 1),
    };

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (int seed = 1; seed <= 120; seed++) data.Add(seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Passes_settle_a_random_board_within_a_bound_and_keep_it_whole(int seed)
    {
        var game = RandomBoard(seed);
        var vc = game.ViewController;
        var fixedCells = FixedPieces(game);

        int passes = 0;
        do
        {
            // The snapshot must be taken before the pass, because the pass changes the array in
            // place.
            var before = OnBoard(game);
            var result = vc.VertFall_y_AddNewOnes();
            passes++;
            var after = OnBoard(game);
            var listed = result.AlteredCandy.ToList();

            CheckRecords(game);
            Assert.True(before.IsSubsetOf(after), $"pass {passes} lost a piece");
            // New pieces are found by difference, not by their 9,9 mark, so the mark itself can be
            // checked below.
            var entered = after.Except(before).ToList();
            Assert.Equal(before.Count + entered.Count, after.Count);
            Assert.All(entered, p => Assert.Contains(p, listed));
            Assert.All(entered, p => Assert.Equal((9, 9), (p.GetComponent<Shape>()!.PreRow, p.GetComponent<Shape>()!.PreColumn)));
            // The pass may report only pieces that are still on the board, each of them once; a
            // double entry would have one piece handled twice.
            Assert.All(listed, p => Assert.Contains(p, after));
            Assert.Equal(listed.Count, listed.Distinct().Count());
            Assert.All(fixedCells, f => Assert.Same(f.Piece, game.FruitsArray[f.Row, f.Column]));
        } while (vc.IsPossibleMoreFallOfFruits == "y" && passes < PassBound);

        Assert.True(vc.IsPossibleMoreFallOfFruits == "n", $"still falling after {PassBound} passes");
        // One more pass over a settled board must change nothing and keep the flag on "n".
        var settled = vc.VertFall_y_AddNewOnes();
        Assert.Empty(settled.AlteredCandy);
        Assert.Equal("n", vc.IsPossibleMoreFallOfFruits);
    }

    /// <summary>A board of the seed: about one cell in ten a hole, one in four empty, up to three portals.</summary>
    internal static NukoGame RandomBoard(int seed)
    {
        // Tiles, pieces and portals draw from this one generator in a fixed order, so an added or
        // moved draw changes the boards of all seeds.
        var random = new Random(seed);
        var game = GravityBoard.Create(seed);
        BoardText.Load(game, "");
        int total = Kinds.Sum(k => k.Weight);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                // The empty roll is made only for cells that have a tile, so about 0.9 * 0.25 =
                // 22.5 % of all cells start empty.
                if (random.NextDouble() < 0.1) { game.Utilities.tilesyn[r, c] = "n"; continue; }
                if (random.NextDouble() < 0.25) continue;
                int pick = random.Next(total);
                // The weights add up to 99 and are taken off pick until it drops below zero. A
                // pick of 15 leaves 1 after R and -13 after B, so B is chosen.
                var token = Kinds.First(k => (pick -= k.Weight) < 0).Token;
                BoardText.Place(game, r, c, token);
            }
        GravityBoard.Prepare(game);
        game.ViewController.targetStyle = "points";

        // Cells are numbered row * 9 + column, so 40 is row 4, column 4. Shuffling once and taking
        // two from the front gives the portals entries and exits that never share a cell.
        var tiles = Enumerable.Range(0, 81).Where(i => game.Utilities.tilesyn[i / 9, i % 9] == "y").OrderBy(_ => random.Next()).ToList();
        int portals = random.Next(4);
        for (int id = 0; id < portals && tiles.Count >= 2; id++)
        {
            int entry = tiles[0], exit = tiles[1];
            tiles.RemoveRange(0, 2);
            GravityBoard.Portal(game, id, entry / 9, entry % 9, exit / 9, exit % 9);
        }
        // Comes after the portals, since an exit on top of a column decides whether its door is
        // open.
        GravityBoard.ColumnTops(game);
        return game;
    }

    internal static HashSet<SceneObject> OnBoard(NukoGame game)
    {
        var pieces = GravityBoard.Pieces(game).Select(p => p.Piece).ToList();
        var set = pieces.ToHashSet();
        // A piece held by two cells appears twice in the list but once in the set, so the counts
        // differ.
        Assert.Equal(pieces.Count, set.Count);
        return set;
    }

    internal static void CheckRecords(NukoGame game)
    {
        foreach (var (row, column, piece) in GravityBoard.Pieces(game))
        {
            var s = piece.GetComponent<Shape>()!;
            Assert.True((s.Row, s.Column) == (row, column), $"the piece on {row},{column} names {s.Row},{s.Column}");
            Assert.Equal("y", game.Utilities.tilesyn[row, column]);
        }
    }

    private static List<(int Row, int Column, SceneObject Piece)> FixedPieces(NukoGame game) =>
        GravityBoard.Pieces(game).Where(p => game.SenraFunc.isItemStatic(p.Row, p.Column) == "y").ToList();
}
