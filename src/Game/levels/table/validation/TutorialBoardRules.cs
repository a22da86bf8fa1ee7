namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>What a tutorial level's scripted move must make on its board.</summary>
public enum TutorialOutcome
{
    /// <summary>The moved fruit or the one it changes places with lines up three or more.</summary>
    Line,
    /// <summary>The moved fruit lines up exactly four in a straight run: a striped fruit.</summary>
    Striped,
    /// <summary>The moved fruit lines up five in a straight run: a joker.</summary>
    Joker,
    /// <summary>The moved fruit crosses two threes, one across and one down: a potion.</summary>
    Potion,
    /// <summary>The power the move before made is moved and lines up three or more, so it goes off.</summary>
    PowerInLine,
    /// <summary>A power (the one the move before made, or one the board starts with) is swapped with a fruit, which sets it off without a line.</summary>
    PowerSwap,
    /// <summary>The game itself puts a power on one of the two cells: both are tiles and the moved one holds a piece.</summary>
    PlacedPower,
}

/// <summary>
/// One scripted move of a tutorial level: the piece on <see cref="From"/> goes to <see cref="To"/>; where the
/// card names the fruit a power is swapped with, <see cref="PartnerColour"/> is its fixed colour (1 to 7).
/// </summary>
public sealed record TutorialStep((int Row, int Column) From, (int Row, int Column) To, TutorialOutcome Outcome, int? PartnerColour = null);

/// <summary>
/// Checks that the board of each tutorial level lets its scripted moves be made and makes what the level's
/// cards promise. The cells come from the scripted hints; what each move must make is listed here. Only what
/// the data fixes counts: a fruit of random colour next to a line might lengthen it, so a line must end on a
/// fruit of another fixed colour, a piece without colour, a hole or the edge. After a move the lined-up
/// fruits are gone, what stood above them falls and whatever enters is unknown.
/// </summary>
public static class TutorialBoardRules
{
    private const int Side = LevelRecord.Side;

    /// <summary>The level of the water-bomb lesson in the classic edition.</summary>
    public const int WaterBombLevel = 76;

    /// <summary>What each scripted move of each tutorial level must make, move after move.</summary>
    public static readonly IReadOnlyDictionary<int, TutorialOutcome[]> Outcomes = new Dictionary<int, TutorialOutcome[]>
    {
        [1] = [TutorialOutcome.Line, TutorialOutcome.Line],
        [2] = [TutorialOutcome.Striped, TutorialOutcome.PowerInLine],
        [3] = [TutorialOutcome.Joker, TutorialOutcome.PowerSwap],
        [4] = [TutorialOutcome.Potion, TutorialOutcome.PowerInLine],
        [5] = [TutorialOutcome.Line],
        [6] = [TutorialOutcome.PlacedPower, TutorialOutcome.PlacedPower],
        [9] = [TutorialOutcome.Line],
        [25] = [TutorialOutcome.Line],
        [WaterBombLevel] = [TutorialOutcome.PowerSwap],
        [111] = [TutorialOutcome.Line],
        [233] = [TutorialOutcome.Line],
        [851] = [TutorialOutcome.Line],
    };

    /// <summary>The fixed colour of an orange (code 104).</summary>
    public const int OrangeColour = 4;

    /// <summary>
    /// The fruit a lesson's power swap is played with, where the card names it: level 3's card says "Swap the
    /// Rainbow with an Orange", so the joker must meet an orange.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> SwapPartnerColour = new Dictionary<int, int> { [3] = OrangeColour };

    /// <summary>
    /// The scripted moves of a level of the classic edition, in the order they are played, from the scripted
    /// hints: the hint's piece cell goes to its target cell. A hint tied to a count of moves left belongs to
    /// the move played with that many left (<paramref name="moves"/> the level's moves); none for other levels.
    /// </summary>
    public static IReadOnlyList<TutorialStep> Steps(int level, int moves, bool freeMoves = false)
    {
        if ((freeMoves ? FreeMoveLesson(level) : level) is not { } lesson || !Outcomes.TryGetValue(lesson, out var outcomes)) return [];
        var steps = new List<TutorialStep>();
        foreach (var hint in Inicio.MustMatchScriptedHints.Where(h => (freeMoves ? h.FreeMoveLevels : h.MustMatchLevels).Contains(level)))
        {
            var played = hint.MovesLeft is { } left ? moves - left : hint.MovesPlayed;
            if (played != steps.Count || steps.Count >= outcomes.Length) continue;
            var outcome = outcomes[steps.Count];
            var partner = outcome == TutorialOutcome.PowerSwap && SwapPartnerColour.TryGetValue(lesson, out var colour) ? colour : (int?)null;
            steps.Add(new TutorialStep(hint.Piece, hint.Target, outcome, partner));
        }
        return steps;
    }

    /// <summary>
    /// The lesson a level teaches in the free-move editions (GlimRow and Pardolo): the water-bomb lesson is
    /// their level 34, and their levels 5 and 76 teach nothing; none for a level without a lesson.
    /// </summary>
    public static int? FreeMoveLesson(int level) => level switch
    {
        34 => WaterBombLevel,
        5 or WaterBombLevel => null,
        _ => level,
    };

    /// <summary>The faults of a tutorial level's board; none for any other level.</summary>
    public static IEnumerable<string> Check(int level, LevelRecord record, bool freeMoves = false)
    {
        if ((freeMoves ? FreeMoveLesson(level) : level) is not { } lesson || !Outcomes.TryGetValue(lesson, out var outcomes)) yield break;
        var steps = Steps(level, record.Moves, freeMoves);
        if (steps.Count < outcomes.Length)
        {
            yield return $"the tutorial's scripted move {steps.Count + 1} is not played on this board (it has {record.Moves} moves)";
            yield break;
        }
        var board = new Model(record);
        for (var i = 0; i < steps.Count; i++)
        {
            if (board.Play(steps[i]) is { } fault)
            {
                yield return $"the tutorial's move {i + 1}, {At(steps[i].From)} to {At(steps[i].To)}, {fault}";
                yield break;
            }
        }
    }

    private static string At((int Row, int Column) c) => $"({c.Row},{c.Column})";

    private const int JokerCode = 41, CherryBombCode = 42;

    private enum Kind { Hole, Unknown, Colourless, Fruit, Power }

    private readonly record struct Piece(Kind Kind, int Colour = 0);

    /// <summary>The board as far as the data fixes it, played move by move.</summary>
    private sealed class Model
    {
        private readonly Piece[,] _cells = new Piece[Side, Side];
        private readonly bool[,] _tile = new bool[Side, Side];

        public Model(LevelRecord r)
        {
            for (var row = 0; row < Side; row++)
                for (var col = 0; col < Side; col++)
                {
                    var i = LevelRecord.LayerIndex(row, col);
                    _tile[row, col] = r.Tiles[i] == 1;
                    var code = r.Cells[i];
                    _cells[row, col] = !_tile[row, col] ? new Piece(Kind.Hole)
                        : code is >= 101 and <= 107 ? new Piece(Kind.Fruit, code - 100)
                        : code is JokerCode or CherryBombCode ? new Piece(Kind.Power)
                        : BoardRules.IsFixedBlocker(code) || code is 15 or 16 or 20 ? new Piece(Kind.Colourless)
                        : new Piece(Kind.Unknown);
                }
        }

        private Piece At(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side ? _cells[row, col] : new Piece(Kind.Hole);

        /// <summary>Plays the step; the fault when it cannot be made or does not make what it must.</summary>
        public string? Play(TutorialStep step)
        {
            var (fr, fc) = step.From;
            var (tr, tc) = step.To;
            if (Math.Abs(fr - tr) + Math.Abs(fc - tc) != 1) return "is not a swap of neighbours";
            if (At(fr, fc).Kind == Kind.Hole || At(tr, tc).Kind == Kind.Hole) return "starts or ends on a hole";
            var moved = At(fr, fc);
            var partner = At(tr, tc);
            switch (step.Outcome)
            {
                case TutorialOutcome.PlacedPower:
                    return moved.Kind == Kind.Colourless ? "moves a piece that cannot be swapped" : null;
                case TutorialOutcome.PowerSwap:
                    if (moved.Kind != Kind.Power) return "finds no power on its first cell";
                    if (step.PartnerColour is { } named)
                        return partner is { Kind: Kind.Fruit } p && p.Colour == named ? null : $"swaps the power with no fruit of colour {named}, which its card names";
                    return partner.Kind is Kind.Fruit or Kind.Unknown ? null : "has no fruit to swap the power with";
                case TutorialOutcome.PowerInLine when moved.Kind != Kind.Power:
                    return "finds no power on its first cell";
            }
            if (step.Outcome == TutorialOutcome.Line) return Line(step, moved, partner);
            if (moved.Kind is not (Kind.Fruit or Kind.Power)) return "moves no fruit of a fixed colour";
            _cells[fr, fc] = partner;
            _cells[tr, tc] = moved;
            var (across, acrossKnown) = Run(tr, tc, 0, 1, moved.Colour);
            var (down, downKnown) = Run(tr, tc, 1, 0, moved.Colour);
            int h = across.Count, v = down.Count;
            if (step.Outcome != TutorialOutcome.PowerInLine && (!acrossKnown || !downKnown))
                return "lines up fruits next to one of random colour, so what it makes is left to chance";
            var made = step.Outcome switch
            {
                TutorialOutcome.Striped => Math.Max(h, v) == 4 && Math.Min(h, v) < 3,
                TutorialOutcome.Joker => Math.Max(h, v) == 5 && Math.Min(h, v) < 3,
                TutorialOutcome.Potion => h == 3 && v == 3,
                _ => h >= 3 || v >= 3,
            };
            if (!made) return step.Outcome switch
            {
                TutorialOutcome.Striped => "makes no striped fruit",
                TutorialOutcome.Joker => "makes no joker",
                TutorialOutcome.Potion => "makes no potion",
                _ => "does not line up the power",
            };
            var cleared = Lines(across, down);
            foreach (var (row, col) in cleared) _cells[row, col] = Gone;
            _cells[tr, tc] = step.Outcome is TutorialOutcome.Striped or TutorialOutcome.Joker or TutorialOutcome.Potion
                ? new Piece(Kind.Power, moved.Colour) : Gone;
            Fall(cleared.Select(c => c.Col).Append(tc).Distinct());
            return null;
        }

        private static readonly Piece Gone = new(Kind.Unknown, -1);

        /// <summary>A plain move: the moved or the displaced fruit lines up three or more, whatever random fruits stand beyond.</summary>
        private string? Line(TutorialStep step, Piece moved, Piece partner)
        {
            var (fr, fc) = step.From;
            var (tr, tc) = step.To;
            _cells[fr, fc] = partner;
            _cells[tr, tc] = moved;
            var cleared = new List<(int Row, int Col)>();
            foreach (var (row, col, piece) in new[] { (tr, tc, moved), (fr, fc, partner) })
            {
                if (piece.Kind is not (Kind.Fruit or Kind.Power)) continue;
                cleared.AddRange(Lines(Run(row, col, 0, 1, piece.Colour).Cells, Run(row, col, 1, 0, piece.Colour).Cells));
            }
            if (cleared.Count == 0) return "lines up nothing";
            foreach (var (row, col) in cleared) _cells[row, col] = Gone;
            Fall(cleared.Select(c => c.Col).Distinct());
            return null;
        }

        /// <summary>The cells of the runs of three or more.</summary>
        private static List<(int Row, int Col)> Lines(List<(int Row, int Col)> across, List<(int Row, int Col)> down)
        {
            var cleared = new List<(int Row, int Col)>();
            if (across.Count >= 3) cleared.AddRange(across);
            if (down.Count >= 3) cleared.AddRange(down);
            return cleared;
        }

        /// <summary>The cells of the straight run of the colour through (row, col) along one axis, and whether both its ends are known.</summary>
        private (List<(int Row, int Col)> Cells, bool Known) Run(int row, int col, int dr, int dc, int colour)
        {
            var run = new List<(int Row, int Col)> { (row, col) };
            var known = true;
            foreach (var sign in new[] { -1, 1 })
            {
                var (r, c) = (row + sign * dr, col + sign * dc);
                while (At(r, c) is { Kind: Kind.Fruit or Kind.Power } p && p.Colour == colour)
                {
                    run.Add((r, c));
                    (r, c) = (r + sign * dr, c + sign * dc);
                }
                if (At(r, c).Kind == Kind.Unknown) known = false;
            }
            return (run, known);
        }

        /// <summary>
        /// In each column the pieces fall into the cleared cells (marked unknown of colour −1) and what enters
        /// from the top is unknown; above a hole in the column everything is unknown.
        /// </summary>
        private void Fall(IEnumerable<int> columns)
        {
            foreach (var col in columns)
            {
                var lowest = Enumerable.Range(0, Side).FirstOrDefault(r => _cells[r, col] == Gone, -1);
                if (lowest < 0) continue;
                var standing = new List<Piece>();
                var row = lowest;
                for (; row < Side && _tile[row, col]; row++)
                    if (_cells[row, col] != Gone) standing.Add(_cells[row, col]);
                // A piece that does not fall (a blocker) leaves the rest of the column to chance.
                if (standing.Any(p => p.Kind == Kind.Colourless)) standing.Clear();
                for (var r = lowest; r < row; r++)
                    _cells[r, col] = r - lowest < standing.Count ? standing[r - lowest] : new Piece(Kind.Unknown);
                for (; row < Side; row++)
                    if (_tile[row, col]) _cells[row, col] = new Piece(Kind.Unknown);
            }
        }
    }
}
