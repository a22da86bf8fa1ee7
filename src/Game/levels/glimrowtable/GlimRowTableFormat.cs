using System.Collections.Immutable;
using System.Globalization;
using System.Text;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Levels.GlimRowTable;

/// <summary>
/// The text form of the GlimRow and Pardolo table. Layers are stored once, each under a name, as nine rows of
/// nine values from the top row of the board down:
/// <code>
/// layer 17
/// 0 0 1 1 1 1 1 0 0
/// ... eight more rows ...
/// </code>
/// and each record names the layers of its three slots:
/// <code>
/// level 26 moves 22 target 7500 tiles 17 sugar 17 fruits 40
/// </code>
/// ("target" and its score only on the levels that have one). Two layers are made rather than stored:
/// "zero", every value 0, and "centre", 1 on the centre cell alone. Lines starting with '#' and blank lines
/// are ignored.
/// </summary>
public static class GlimRowTableFormat
{
    public const string LayerWord = "layer";
    public const string LevelWord = "level";
    public const string MovesWord = "moves";
    public const string TargetWord = "target";
    public const string TilesWord = "tiles";
    public const string SugarWord = "sugar";
    public const string FruitsWord = "fruits";
    public const string CommentMark = "#";

    public const string ZeroLayer = "zero";
    public const string CentreLayer = "centre";

    public static readonly ImmutableArray<int> Zero = ImmutableArray.Create(new int[LevelRecord.LayerLength]);

    public static readonly ImmutableArray<int> Centre =
        Enumerable.Range(0, LevelRecord.LayerLength).Select(i => i == LevelRecord.LayerIndex(4, 4) ? 1 : 0).ToImmutableArray();

    /// <summary>The made layer of this name, if it is one.</summary>
    public static ImmutableArray<int>? Made(string name) => name switch
    {
        ZeroLayer => Zero,
        CentreLayer => Centre,
        _ => null,
    };

    private static string Key(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string LayerText(string name, IReadOnlyList<int> layer)
    {
        var text = new StringBuilder().Append(LayerWord).Append(' ').Append(name).Append('\n');
        var width = layer.Max(v => Key(v).Length);
        for (var row = 0; row < LevelRecord.Side; row++)
        {
            for (var column = 0; column < LevelRecord.Side; column++)
            {
                if (column > 0) text.Append(' ');
                text.Append(Key(layer[row * LevelRecord.Side + column]).PadLeft(width));
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public static string RecordText(int level, int moves, int? target, LayerNames layers)
    {
        var text = new StringBuilder().Append(LevelWord).Append(' ').Append(Key(level)).Append(' ').Append(MovesWord).Append(' ').Append(Key(moves));
        if (target is { } t) text.Append(' ').Append(TargetWord).Append(' ').Append(Key(t));
        text.Append(' ').Append(TilesWord).Append(' ').Append(layers.Tiles)
            .Append(' ').Append(SugarWord).Append(' ').Append(layers.Sugar)
            .Append(' ').Append(FruitsWord).Append(' ').Append(layers.Fruits).Append('\n');
        return text.ToString();
    }
}
