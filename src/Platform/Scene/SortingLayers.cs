namespace NukoFarm.Platform.Scene;

/// <summary>The ordered sorting layers of a game; earlier layers are drawn first (further back).</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";
    private readonly List<string> _names = new() { Default };

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layer order; "Default" is kept where given, or put first.</summary>
    public void Define(params string[] names)
    {
        _names.Clear();
        foreach (var n in names) if (!_names.Contains(n)) _names.Add(n);
        if (!_names.Contains(Default)) _names.Insert(0, Default);
    }

    /// <summary>Index of a layer; an unknown layer sorts with "Default".</summary>
    public int IndexOf(string name)
    {
        int i = _names.IndexOf(name);
        return i >= 0 ? i : _names.IndexOf(Default);
    }
}
