/*
 * Builds whole boards, random ones and those of the level table, and checks what must hold before
 * the first move: no line of three, each piece on the cell its Shape names, and no piece on a
 * hole. LevelLoadRig does the building; AssertSoundBoard holds the shared checks, while the sweep
 * over the levels gathers its faults itself.
 */
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Platform;

namespace NukoFarm.Game.Tests.Levels.Loading;

public class BoardSetUpPropertyTests
{
    // Codes that carry a fruit colour and may stand in lines, weighted towards plain fruits.
    private static readonly int[] ColouredCodes = { 1, 1, 1, 1, 1, 1, 21, 18, 5, 10, 11, 12, 81, 82, 84, 19, 192, 72, 78, 101, 103, 104, 106, 107, 3, 15, 40, 0 };

    public static TheoryData<int> Seeds() => new(Enumerable.Range(1, 60));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_board_starts_with_no_line_every_piece_on_its_cell_and_none_on_a_hole(int seed)
    {
        // The layout uses a different seed from the game, so its draws do not repeat the sequence
        // the game is seeded with.
        var random = new GameRandom(seed * 7919);
        // Roughly one cell in ten becomes a hole.
        var tiles = Enumerable.Range(0, 81).Select(_ => random.Range(0, 10) == 0 ? 0 : 1).ToArray();
        var cells = Enumerable.Range(0, 81).Select(_ => ColouredCodes[random.Range(0, ColouredCodes.Length)]).ToArray();
        // Cycles through 4 to 7 colours: seed 7 gives 4 + 3 = 7 and seed 8 is back at 4.
        int colours = 4 + seed % 4;
        var game = LevelLoadRig.Build(string.Join(' ', tiles), string.Join(' ', cells), seed: seed, colours: colours);
        AssertSoundBoard(game);
    }

    public static TheoryData<int> SampleLevels() => new(new[] { 1, 2, 5, 7, 15, 26, 44, 76, 111, 233, 351, 401, 602, 701, 851, 1061, 1160, 1201, 8888 });

    [Theory]
    [MemberData(nameof(SampleLevels))]
    public void A_level_of_the_table_starts_sound(int level)
    {
        // Random codes fill differently with each seed, so every sample level is built three
        // times.
        for (int seed = 1; seed <= 3; seed++) AssertSoundBoard(LevelLoadRig.BuildLevel(level, seed));
    }

    [Fact]
    public void Every_level_of_the_table_names_only_codes_of_the_vocabulary()
    {
        var table = LevelLoadRig.Create().ViewController.LevelsInfo.Table;
        Assert.NotEmpty(table.Levels);
        foreach (int level in table.Levels)
            Assert.All(table.RecordFor(level)!.Cells, code => Assert.True(CellCodeTable.Find(code) is not null, $"level {level}: code {code}"));
    }

    [Fact]
    public void Every_level_the_game_can_ask_for_builds_without_an_error_and_with_no_line_standing()
    {
        // Each game keeps all of its state to itself, so the levels are built side by side.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The upper bound is exclusive, so levels 1 to 1200 are built. Faults go into a concurrent
        // bag rather than being asserted inside the loop, so one bad level does not hide the
        // others.
        Parallel.For(1, 1201, level =>
        {
            var game = LevelLoadRig.BuildLevel(level, seed: level);
            var errors = game.Log.Recent.Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();
            if (errors.Count > 0) faults.Add($"level {level}: {errors[0]}");
            if (LevelLoadRig.LinesOfThree(game).Any()) faults.Add($"level {level}: a line of three stands");
            foreach (var (row, column, piece) in game.Pieces())
                if (game.Utilities.tilesyn[row, column] != "y") faults.Add($"level {level}: a piece on the hole {row},{column}");
        });
        // Sorting makes the report independent of thread timing; at most 20 faults are printed.
        Assert.True(faults.IsEmpty, string.Join("\n", faults.OrderBy(f => f, StringComparer.Ordinal).Take(20)));
    }

    private static void AssertSoundBoard(NukoGame game)
    {
        Assert.Empty(LevelLoadRig.LinesOfThree(game));
        foreach (var (row, column, piece) in game.Pieces())
        {
            var s = piece.GetComponent<Shape>()!;
            // The position the piece itself records must agree with the grid cell it was found in.
            Assert.Equal((row, column), (s.Row, s.Column));
            Assert.Equal("y", game.Utilities.tilesyn[row, column]);
            Assert.False(piece.IsDestroying);
        }
    }
}
