using System.Globalization;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The joker bolt's turn and length for each offset of a struck piece from the joker, read from the game's
/// data. Every entry is its own value; the table is neither symmetric nor a formula. An offset outside the
/// table, or a table that does not read, gives the joker's own entry (turn 0, length 1).
/// </summary>
public sealed class JokerBoltTable
{
    public const int Reach = 8, Side = 2 * Reach + 1;
    private const string Resource = "NukoFarm.Game.Effects.joker-bolts.tsv";
    private readonly (float Angle, float Length)[,] _entries = new (float, float)[Side, Side];

    private JokerBoltTable() { }

    public static JokerBoltTable Shared { get; }

    /// <summary>What was wrong with the game's table, when it did not read; the flat table stands in for it.</summary>
    public static string? Problem { get; }

    static JokerBoltTable()
    {
        Shared = Read(out var problem);
        Problem = problem;
    }

    /// <summary>The turn in degrees and the length factor of a bolt at (row − joker row, column − joker column).</summary>
    public (float Angle, float Length) At(int rowOffset, int columnOffset)
    {
        if (rowOffset is < -Reach or > Reach || columnOffset is < -Reach or > Reach || (rowOffset == 0 && columnOffset == 0)) return (0f, 1f);
        return _entries[rowOffset + Reach, columnOffset + Reach];
    }

    /// <summary>Reads the table; <paramref name="problem"/> says what was wrong with it, if anything.</summary>
    public static JokerBoltTable Read(out string? problem)
    {
        using var stream = typeof(JokerBoltTable).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            problem = "the joker bolt table is missing";
            return Flat();
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), out problem);
    }

    public static JokerBoltTable Parse(string text, out string? problem)
    {
        var table = new JokerBoltTable();
        var seen = new bool[Side];
        problem = null;
        bool header = false;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            if (!header)
            {
                header = true;
                continue;
            }
            if (cells.Length != Side + 1 || !int.TryParse(cells[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int row)
                || row is < -Reach or > Reach || seen[row + Reach])
            {
                problem = $"the joker bolt table has a bad line: \"{line}\"";
                return Flat();
            }
            seen[row + Reach] = true;
            for (int c = 0; c < Side; c++)
            {
                var parts = cells[c + 1].Split('/');
                if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float angle)
                    || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float length))
                {
                    problem = $"the joker bolt table has a bad entry \"{cells[c + 1]}\" on row {row}";
                    return Flat();
                }
                table._entries[row + Reach, c] = (angle, length);
            }
        }
        if (Array.IndexOf(seen, false) >= 0)
        {
            problem = "the joker bolt table lacks rows";
            return Flat();
        }
        return table;
    }

    private static JokerBoltTable Flat()
    {
        var table = new JokerBoltTable();
        for (int r = 0; r < Side; r++)
            for (int c = 0; c < Side; c++)
                table._entries[r, c] = (0f, 1f);
        return table;
    }
}
