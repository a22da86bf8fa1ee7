/*
 * Feeds malformed or mistimed opponent calls to the waiting side of a running online game and
 * checks that its board and moves left stay as they were. Draw builds one call for a given kind
 * and turn, and the test goes through the kinds in order, handing each call straight to the
 * receiver and reading the log lines it adds. A game that falls out of sync is thrown away and a
 * fresh pair started, while a game that merely refuses a call goes on to the next case.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>
/// Seeded calls no honest device sends, into the side that waits for the opponent's move of a running online
/// game: none throws or changes the board; each is refused with a log line or ends the game as out of sync, and
/// those that break the turn's order always end it.
/// </summary>
public class OnlineReceiveFuzzTests
{
    /// <summary>
    /// Kinds must equal the number of arms in Draw, 0 to 16 plus the default for 17; an arm beyond
    /// it would not be reached. Each kind is drawn twice, giving 36 cases, and the fixed seed makes
    /// a failing case repeatable.
    /// </summary>
    private const int Seed = 6012, Kinds = 18, Cases = 2 * Kinds;

    /// <summary>
    /// MustEnd marks calls that break the turn's order, for which a refusal is not enough. Without
    /// it, either a refusal or the end of the game passes.
    /// </summary>
    private sealed record Case(string What, VersusMessage Message, bool MustEnd);

    /// <summary>
    /// Takes the waiting side's current turn, so that a call can be wrong in one respect and right
    /// in the others. An added or removed random draw changes the cases after it.
    /// </summary>
    private static Case Draw(Random rng, int kind, int turn)
    {
        int Cell() => rng.Next(9);
        // Gives -4 to -1 or 9 to 12, just outside the cells 0 to 8.
        int Off() => rng.Next(2) == 0 ? -1 - rng.Next(4) : 9 + rng.Next(4);
        // For turn 10 this gives 8, 9, 12, 13 or 14. Neither the current turn nor the one directly
        // after it is produced.
        int OtherTurn() => rng.Next(2) == 0 ? turn - 1 - rng.Next(2) : turn + 2 + rng.Next(3);
        int[] Falls(int length) => Enumerable.Repeat(9, length).ToArray();
        // One entry for each cell and a closing "n", so the list has one more entry than the board
        // has cells.
        string[] Pieces(string fill) => [.. Enumerable.Repeat(fill, VersusChecks.Cells), "n"];
        string Junk() => new[] { "", "zz", "../x", "bq", "r\u0000", new string('b', 40) }[rng.Next(6)];
        int row = Cell(), column = Cell();
        // Only the chosen arm draws further numbers. In kind 1 column 8 pairs with 7 and others
        // with the next column, so the move is sound apart from its turn. In kind 2 the rows end
        // up 2 to 7 apart, as row 5 with an offset of 4 wraps to 0, so they are never neighbours.
        return kind switch
        {
            0 => new("a move off the board", new GET_move_item(Off(), column, row, Off(), turn), false),
            1 => new("a move of another turn", new GET_move_item(row, column, row, column == 8 ? 7 : column + 1, OtherTurn()), true),
            2 => new("a move to no neighbour", new GET_move_item(row, column, (row + 2 + rng.Next(6)) % 9, column, turn), true),
            3 => new("a pass of a wrong length", new GET_FallFruits(Falls(rng.Next(80)), Falls(81), Pieces("n"), 0, turn, 0), false),
            4 => new("a pass with an unknown piece", new GET_FallFruits(Falls(81), Falls(81), Pieces(Junk()), 0, turn, 0), false),
            5 => new("a pass of another turn", new GET_FallFruits(Falls(81), Falls(81), Pieces("n"), 0, OtherTurn(), 0), true),
            6 => new("a pass numbered out of range", new GET_FallFruits(Falls(81), Falls(81), Pieces("n"), 0, turn, VersusChecks.LastSequenceNumber + 1 + rng.Next(5)), false),
            7 => new("a reshuffle with an unknown piece", new GET_Reshuffled([.. Pieces(Junk())[..^1], "o"], turn), false),
            8 => new("a placed power that is no rescue bomb", new GET_TrebolForTesting("potion", row, column, turn), true),
            9 => new("a placed power of no name", new GET_TrebolForTesting(Junk(), row, column, turn), false),
            10 => new("a board digest of another turn", new GET_BoardHash(turn + 2 + rng.Next(5), "0123456789ABCDEF"), true),
            11 => new("a board digest malformed", new GET_BoardHash(turn - 1, Junk()), false),
            12 => new("a missed turn of another turn", new GET_MissATurn(OtherTurn()), true),
            13 => new("an emoji not in the catalogue", new GET_emojiFloatingVs(Junk()), false),
            14 => new("a presence that is no answer", new GET_oppIsSleep(Junk()), false),
            15 => new("a lawn of no lawn", new GET_AddGrass(rng.Next(2) == 0 ? null! : [.. Enumerable.Repeat(Junk(), VersusChecks.Cells)], turn), false),
            16 => new("the last turn's board digest again", new GET_BoardHash(turn - 1, "0123456789ABCDEF"), true),
            _ => new("a turn number out of range", new GET_move_item(row, column, row, column, rng.Next(2) == 0 ? -1 - rng.Next(9) : VersusChecks.LastSequenceNumber + 1), false),
        };
    }

    [Fact]
    public void Seeded_calls_no_honest_device_sends_change_no_board_and_are_each_refused_or_end_the_game()
    {
        var rng = new Random(Seed);
        OnlinePair? pair = null;
        try
        {
            for (int i = 0; i < Cases; i++)
            {
                // An ended game can't judge another call, so it is replaced before the next case.
                if (pair is null || OnlineTurns.OutOfSync(pair.A) || OnlineTurns.OutOfSync(pair.B))
                {
                    pair?.Dispose();
                    pair = OnlinePair.Started();
                    // One turn is played first so that a previous turn exists for the cases that
                    // use turn - 1.
                    Assert.Equal(1, OnlineTurns.Play(pair, 1));
                }
                StartUpRig? mover = null;
                Assert.True(pair.RunUntil(() => (mover = OnlineTurns.SideToMove(pair.A, pair.B)) is not null, OnlineTurns.TurnSeconds), "no side came to move");
                var waiting = mover == pair.A ? pair.B : pair.A;
                var c = Draw(rng, i % Kinds, waiting.Game.OnlineFallRelay.turn);
                // Taken just before the call; the log count lets the check below read only the
                // lines this case added.
                string board = waiting.Game.OnlineBoardSync.BoardText();
                int moves = waiting.VC.movesLeft, lines = waiting.Host.Log.Recent.Count;

                waiting.Game.OnlineHandshake.Receive(c.Message);
                // Half a second lets routines begun by the call run, so late effects are caught
                // too.
                pair.RunFor(0.5f);

                var said = waiting.Host.Log.Recent.Skip(lines).ToList();
                string story = $"case {i}, {c.What} ({c.Message}): " + string.Join(" | ", said);
                Assert.Equal(board, waiting.Game.OnlineBoardSync.BoardText());
                Assert.Equal(moves, waiting.VC.movesLeft);
                Assert.DoesNotContain(said, l => l.Contains("failed", StringComparison.OrdinalIgnoreCase) && l.Contains("routine"));
                bool ended = said.Any(l => l.Contains("out of sync"));
                // Ending passes for any case, a refusal only where MustEnd is false; silence fails
                // both ways.
                Assert.True(ended || (!c.MustEnd && said.Any(l => l.Contains("refused"))), story);
            }
        }
        finally
        {
            pair?.Dispose();
        }
    }
}
