/*
 * Plays the same random boards on two games and fails at the first value that differs. The theory
 * walks the levels, builds one GamePair per level, and draws each board and its edits as plain
 * data, so both games receive identical input. Run hands that data to Play once per game, and Play
 * returns a list of named values that are then compared by position. A pair serves all the boards
 * of its level, so run lists, marker grids and pieces carry over from one board to the next.
 * Replaying a single board therefore needs the boards before it as well.
 */
using System.Collections;
using System.Reflection;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>
/// The searches that skip cells by the board view's masks answer exactly as the searches that try every cell
/// through the piece rules. Two games are built from the same committed level with the same seed; one reads
/// the view, the other every record from its piece. Every board is laid on both through the game's own writes,
/// both run the whole-board match search, the move count and the first move, and afterwards every field of the
/// board and of the shared state (run lists, marker grids, chain flags, counters), every record on the grid,
/// the found pieces in order, the count, the first move and the hint cell must be equal.
/// </summary>
public class BoardViewDifferentialTests
{
    /// <summary>
    /// The order matters: Lay draws from the first three to seven entries, Edits from the first
    /// five. Fewer colours on a board mean more and longer runs.
    /// </summary>
    private static readonly string[] Fruits = ["bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_white", "bean_yellow"];
    private static readonly string[] LinePowers = ["striped", "stripedV", "potion", "Joker", "trebol", "tiger", "3cohetes"];
    /// <summary>
    /// Positions count here: the PowerRich family picks 8 + Next(4), which is entries 8 to 11,
    /// cherryBomb to QVFicha. An entry inserted before them shifts that choice.
    /// </summary>
    private static readonly (string Color, string Power, string State)[] Others =
    [
        ("box1", "none", "b"), ("Block", "static", "n"), ("Chocolate", "none", "n"), ("flor", "none", "n"), ("tierra", "none", "n"),
        ("bug", "LadyBug1", "n"), ("bug", "bee", "n"), ("bug", "bfly", "n"), ("cherryBomb", "cherryBomb", "n"),
        ("firecracker", "firecracker", "n"), ("JokerRainbow", "none", "n"), ("QVFicha", "none", "n"), ("diamond", "none", "n"),
        ("Mystery2", "none", "n"), ("coinM", "none", "n"), ("mowerHzM", "none", "n"), ("GhostFruit", "none", "n"),
        ("bean_red", "none", "L1"), ("bean_blue", "none", "w"), ("bean_green", "none", "C1"), ("none", "none", "n"),
    ];

    // Levels of the classic table with holes, floors, blockers, baskets, bugs and rivers among them.
    private static readonly int[] Levels = [1, 2, 5, 7, 13, 15, 26, 44, 76, 111, 233, 351, 401, 602, 701, 851, 1061, 1160, 1201];

    /// <summary>
    /// The numeric value goes into both seeds of the theory, so reordering the members changes the
    /// boards each family gets. A new member becomes a theory case by itself, but falls into the
    /// last arm of the switch in Lay.
    /// </summary>
    public enum Family { Random, PowerRich, Blockers, LevelPieces }

    public static TheoryData<Family> Families() => new(Enum.GetValues<Family>());

    [Theory]
    [MemberData(nameof(Families))]
    public void The_masked_searches_answer_as_the_searches_of_every_cell(Family family)
    {
        const int boardsPerFamily = 25_000;
        // The added one makes up for the remainder of the division. With 19 levels, 25,000 / 19 is
        // 1,315, and 19 times that is only 24,985; at 1,316 each the first 18 levels take 23,688
        // boards and the last stops at 1,312.
        int perLevel = boardsPerFamily / Levels.Length + 1, boards = 0;
        foreach (int level in Levels)
        {
            var pair = new GamePair(level, seed: level * 31 + (int)family);
            var random = new Random(level * 7919 + (int)family);
            for (int b = 0; b < perLevel && boards < boardsPerFamily; b++, boards++)
            {
                // Lay, Edits and the two settings below draw from one generator, so their order is
                // part of what makes a run repeatable.
                var cells = Lay(family, random, pair.Viewed, pair.LevelRecords);
                var edits = Edits(random, family);
                string restrict = random.Next(3) == 0 ? "off" : "on";
                string first = random.Next(2) == 0 ? "y" : "n";
                pair.Run(cells, edits, restrict, first, $"level {level}, {family} board {b}");
            }
        }
        // Catches a change to the levels or to the division that would quietly lay fewer boards.
        Assert.Equal(boardsPerFamily, boards);
    }

    /// <summary>What each cell gets: nothing, or a record's colour, power and state.</summary>
    private static (string Color, string Power, string State)?[] Lay(Family family, Random random, NukoGame game,
        IReadOnlyList<(string, string, string)> levelRecords)
    {
        var cells = new (string, string, string)?[BoardCells.Cells];
        int colours = 3 + random.Next(5);
        for (int i = 0; i < cells.Length; i++)
        {
            // A cell not marked "y" still gets a record about one time in four, so pieces also
            // turn up where the level has no tile. The extra draw happens for such cells alone.
            if (game.Utilities.tilesyn[i / 9, i % 9] != "y" && random.Next(4) != 0) continue;
            string fruit = Fruits[random.Next(colours)];
            double roll = random.NextDouble();
            // The one roll is tested against rising limits, so each share is the gap between two
            // of them: in PowerRich a roll of 0.28 fails 0.25, passes 0.32 and takes a special
            // piece, a 7% share. In LevelPieces, when the level gave no records, a roll under 0.5
            // drops to the next test and leaves the cell empty.
            cells[i] = family switch
            {
                Family.Random => roll < 0.03 ? null : (fruit, "none", "n"),
                Family.PowerRich => roll < 0.25 ? (fruit, LinePowers[random.Next(LinePowers.Length)], random.Next(4) == 0 ? "y" : "n")
                    : roll < 0.32 ? Others[8 + random.Next(4)] : (fruit, "none", "n"),
                Family.Blockers => roll < 0.3 ? Others[random.Next(Others.Length)] : roll < 0.35 ? null : (fruit, "none", "n"),
                _ => roll < 0.5 && levelRecords.Count > 0 ? levelRecords[random.Next(levelRecords.Count)]
                    : roll < 0.55 ? null : (fruit, roll < 0.6 ? LinePowers[random.Next(LinePowers.Length)] : "none", "n"),
            };
        }
        return cells;
    }

    /// <summary>A change made after the board is laid: what, on which cell, with which record or neighbour.</summary>
    private readonly record struct Edit(int Kind, int Cell, (string Color, string Power, string State) Record, int Other);

    /// <summary>
    /// Changes made to pieces already on the grid, the way play makes them: a record restamped, a colour or a
    /// state set, two pieces swapped, a piece moved into another cell, a piece whose record is added after it
    /// was put on its cell.
    /// </summary>
    private static Edit[] Edits(Random random, Family family)
    {
        var edits = new Edit[random.Next(6)];
        for (int e = 0; e < edits.Length; e++)
        {
            var record = random.Next(3) == 0 ? Others[random.Next(Others.Length)] : (Fruits[random.Next(5)], "none", "n");
            // Kind 5, the piece whose record arrives late, is kept out of the Random family, which
            // draws kinds 0 to 4.
            int kind = random.Next(family == Family.Random ? 5 : 6);
            edits[e] = new Edit(kind, random.Next(BoardCells.Cells), record, random.Next(BoardCells.Cells));
        }
        return edits;
    }

    /// <summary>The same level built twice with the same seed: one game reads the view, the other does not.</summary>
    private sealed class GamePair
    {
        public readonly NukoGame Viewed, Reference;
        /// <summary>
        /// Duplicates are kept, so a piece that is common in the level is also drawn more often by
        /// Lay.
        /// </summary>
        public readonly List<(string, string, string)> LevelRecords = new();
        private readonly SceneObject[] _viewedPieces, _referencePieces;
        /// <summary>
        /// Maps a piece of either game to its cell number. The two games hold different objects, so
        /// pieces can be compared across them only through this number.
        /// </summary>
        private readonly Dictionary<SceneObject, int> _index = new(ReferenceEqualityComparer.Instance);

        public GamePair(int level, int seed)
        {
            Viewed = LevelLoadRig.BuildLevel(level, seed);
            Reference = LevelLoadRig.BuildLevel(level, seed);
            // The one setting in which the two games differ; whatever else is set on one must be
            // set on the other.
            Reference.FruitsArray.Cells.UsesMasks = false;
            // The level's own records have to be gathered here, because the first call to Run
            // overwrites every cell. Empty cells and records with a null part are skipped.
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (Viewed.FruitsArray[r, c]?.GetComponent<Shape>() is { Color: { } color, PowerType: { } power, Activated: { } state })
                        LevelRecords.Add((color, power, state));
            _viewedPieces = Pieces(Viewed);
            _referencePieces = Pieces(Reference);
            for (int i = 0; i < BoardCells.Cells; i++)
            {
                _index[_viewedPieces[i]] = i;
                _index[_referencePieces[i]] = i;
            }
        }

        /// <summary>
        /// One piece per cell, made once and restamped for each board. The Shape has to be there
        /// from the start, since Play fetches it without a null check.
        /// </summary>
        private static SceneObject[] Pieces(NukoGame game)
        {
            var pieces = new SceneObject[BoardCells.Cells];
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = new SceneObject("piece" + i);
                pieces[i].AddComponent(new Sprite());
                pieces[i].AddComponent(new Shape());
            }
            return pieces;
        }

        public void Run((string Color, string Power, string State)?[] cells, Edit[] edits, string restrict, string first, string board)
        {
            var viewed = Play(Viewed, _viewedPieces, cells, edits, restrict, first);
            var reference = Play(Reference, _referencePieces, cells, edits, restrict, first);
            // The values are matched by position, so lists of unequal length are rejected before
            // the loop indexes both.
            Assert.True(viewed.Count == reference.Count, $"{board}: {viewed.Count} values against {reference.Count}");
            for (int i = 0; i < viewed.Count; i++)
                if (!Equals(viewed[i].Value, reference[i].Value))
                    Assert.Fail($"{board}: {viewed[i].Name} is {viewed[i].Value} with the view, {reference[i].Value} without");
        }

        /// <summary>
        /// The settings come first, then the whole board, then the edits, then the searches, and
        /// the fields last, so that the snapshot holds what all the calls left behind. Later calls
        /// may see state written by earlier ones, so a new call belongs at a deliberate place in
        /// this order.
        /// </summary>
        private List<(string Name, object? Value)> Play(NukoGame game, SceneObject[] pieces, (string Color, string Power, string State)?[] cells,
            Edit[] edits, string restrict, string first)
        {
            var board = game.FruitsArray;
            board.Restrict_Match = restrict;
            game.Utilities.firstTimeMatching = first;
            for (int i = 0; i < cells.Length; i++)
            {
                int row = i / 9, column = i % 9;
                if (cells[i] is { } cell)
                {
                    // The record is stamped before the piece goes on the grid, the reverse of edit
                    // kind 5. Piece i returns to cell i whatever the last board did with it, so
                    // after the loop each cell holds its own piece or nothing.
                    pieces[i].GetComponent<Shape>()!.Assign(cell.State, cell.Power, cell.Color, row, column, row, column, row);
                    board[row, column] = pieces[i];
                }
                else board[row, column] = null;
            }
            foreach (var edit in edits) Apply(board, edit);
            var values = new List<(string, object?)>();
            var found = board.GetMatchesSecond();
            values.Add(("the found pieces", string.Join(' ', found.MatchedCandy.Select(Index))));
            values.Add(("the move count", game.Inicio.CountPossibleMoves()));
            values.Add(("the first move", game.Inicio.FirstMove()?.ToString()));
            values.Add(("the hint cell", string.Join(',', game.Inicio.SuggestionRandom)));
            var vc = game.ViewController;
            vc.LookForActivatedFruitsAndBombs();
            values.Add(("the armed sweep", $"{vc.isActivatedFruitOnBoard} {vc.AmountOfWaterDrop} {vc.WaterDropInLevel}"));
            var pass = vc.VertFall_y_AddNewOnes();
            values.Add(("the gravity pass", $"{string.Join(' ', pass.AlteredCandy.Select(Index))} more {vc.IsPossibleMoreFallOfFruits}"));
            // Read after the gravity pass, so its changes are covered. The record's own row and
            // column are listed beside the cell, which exposes a piece whose record disagrees with
            // its place.
            for (int i = 0; i < cells.Length; i++)
                values.Add(($"the record on {i / 9},{i % 9}", board[i / 9, i % 9]?.GetComponent<Shape>() is { } s
                    ? $"{Index(board[i / 9, i % 9]!)} {s.Color} {s.PowerType} {s.Activated} {s.Row},{s.Column}" : null));
            AddFields(values, board);
            AddFields(values, game.Utilities);
            AddFields(values, game.MoveResolution);
            AddFields(values, game.BoardGravity);
            return values;
        }

        /// <summary>
        /// Kinds 0 to 4 do nothing on a cell without a record, and kind 4 also needs an empty
        /// target. Kind 5 has no such condition and replaces whatever the cell holds.
        /// </summary>
        private static void Apply(FruitsArray board, Edit edit)
        {
            int row = edit.Cell / 9, column = edit.Cell % 9;
            var piece = board[row, column];
            var s = piece?.GetComponent<Shape>();
            var (color, power, state) = edit.Record;
            switch (edit.Kind)
            {
                case 0 when s is not null:
                    s.Assign(state, power, color, row, column, row, column, row);
                    break;
                case 1 when s is not null:
                    s.Color = color;
                    break;
                case 2 when s is not null:
                    s.Activated = state;
                    s.PowerType = power;
                    break;
                case 3 when s is not null:
                    // The parity of Other's row picks the neighbour. From cell 12 (row 1, column
                    // 3), Other 20 gives row 2, column 3, and Other 10 gives row 1, column 4. On
                    // row 8 the upward choice turns into the right-hand one; on 8,8 the partner is
                    // the piece itself, which the next line rejects.
                    int r2 = edit.Other / 9 % 2 == 0 ? Math.Min(row + 1, 8) : row, c2 = r2 == row ? Math.Min(column + 1, 8) : column;
                    if (board[r2, c2] is { } other && other != piece && other.GetComponent<Shape>() is not null) board.Swap(piece!, other);
                    break;
                case 4 when s is not null && board[edit.Other / 9, edit.Other % 9] is null:
                    board.SwapNull(piece!, edit.Other / 9, edit.Other % 9);
                    break;
                case 5:
                    // The piece is on the grid before it has a Shape, so the view has to notice a
                    // record that appears without a further write to the cell. Each game makes its
                    // own object, and Index falls back on the shared name.
                    var late = new SceneObject("late" + edit.Cell);
                    board[row, column] = late;
                    late.AddComponent(new Shape()).Assign(state, power, color, row, column, row, column, row);
                    break;
            }
        }

        private string Index(SceneObject piece) => _index.TryGetValue(piece, out int i) ? i.ToString() : piece.Name;

        /// <summary>
        /// Turns each field into something that compares equal across two games: pieces become
        /// their numbers, and arrays and lists become text in element order. The piece sequences
        /// are tested before the general array arm, which would print the objects themselves.
        /// </summary>
        private void AddFields(List<(string, object?)> values, object owner)
        {
            foreach (var field in FieldsOf(owner.GetType()))
            {
                var value = field.GetValue(owner);
                values.Add((field.Name, value switch
                {
                    null => null,
                    string or int or bool or float => value,
                    SceneObject piece => Index(piece),
                    IEnumerable<SceneObject?> pieces => string.Join(' ', pieces.Select(p => p is null ? "-" : Index(p))),
                    Array array => string.Join(' ', array.Cast<object?>()),
                    _ => value.GetType().IsValueType ? value : "",
                }));
            }
        }

        /// <summary>
        /// Shared by all pairs, hence the lock around lookup and fill. Both games get the same
        /// cached array, so their fields are listed in the same order.
        /// </summary>
        private static readonly Dictionary<Type, FieldInfo[]> Fields = new();

        private static FieldInfo[] FieldsOf(Type type)
        {
            lock (Fields)
            {
                if (!Fields.TryGetValue(type, out var fields))
                    Fields[type] = fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                        .Where(f => f.FieldType.IsValueType || f.FieldType == typeof(string) || f.FieldType.IsArray
                            || typeof(IEnumerable<SceneObject>).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(SceneObject))
                        .ToArray();
                return fields;
            }
        }
    }
}
