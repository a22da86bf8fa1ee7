namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>Which layer of a level a content kind is read from.</summary>
public enum ContentLayer
{
    Floor,
    Cells,
}

/// <summary>
/// One kind of floor or piece with its design figures: the codes that make it, how many designed levels
/// hold it, how many cells it covers over all of them, and the first level that holds it.
/// </summary>
public sealed record ContentKind(string Name, ContentLayer Layer, IReadOnlySet<int> Codes, int Levels, int Cells, int FirstLevel)
{
    public bool Matches(int code) => Codes.Contains(code);
}
