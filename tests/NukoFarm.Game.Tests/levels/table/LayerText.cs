namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>A level layer written as nine rows of nine numbers, top row first, as the level data shows it.</summary>
internal static class LayerText
{
    public static int[] Parse(params string[] rows)
    {
        if (rows.Length != 9) throw new ArgumentException($"{rows.Length} rows instead of 9");
        var values = rows.SelectMany(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(int.Parse).ToArray();
        if (values.Length != 81) throw new ArgumentException($"{values.Length} values instead of 81");
        return values;
    }

    /// <summary>A layer of one value everywhere.</summary>
    public static int[] All(int value) => Enumerable.Repeat(value, 81).ToArray();

    /// <summary>Rows of a layer: the same row written out several times.</summary>
    public static string[] Times(int count, string row) => Enumerable.Repeat(row, count).ToArray();
}
