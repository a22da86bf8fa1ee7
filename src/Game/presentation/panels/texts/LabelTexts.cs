using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Texts;

/// <summary>
/// The fixed captions of the scene's labels in the three languages, written again whenever the language
/// changes. One catalogue per game, so that every caption of a screen is kept in one place.
/// </summary>
public sealed class LabelTexts
{
    private readonly List<(TextLabel Label, string Eng, string Esp, string Por)> _captions = new();
    private readonly Dictionary<string, TextLabel> _named = new(StringComparer.Ordinal);

    /// <summary>Every caption with its three texts, English, Spanish and Portuguese.</summary>
    public IReadOnlyList<(TextLabel Label, string Eng, string Esp, string Por)> Entries => _captions;

    /// <summary>Registers a label under its owner's field name ("ViewController.HowtoText") for the language routines.</summary>
    public TextLabel Name(string name, TextLabel label)
    {
        _named[name] = label;
        return label;
    }

    /// <summary>The label registered under that name, while it is still in the scene.</summary>
    public TextLabel? Named(string name) =>
        _named.TryGetValue(name, out var label) && label.IsAttached && !label.Owner.IsDestroyed ? label : null;

    /// <summary>Adds a caption and writes it at once in the given language.</summary>
    public TextLabel Add(TextLabel label, string eng, string esp, string por, string idioma)
    {
        _captions.Add((label, eng, esp, por));
        Write(label, eng, esp, por, idioma);
        return label;
    }

    /// <summary>Takes a label off the fixed captions: another writer keeps its text from now on.</summary>
    public void Forget(TextLabel label) => _captions.RemoveAll(c => c.Label == label);

    /// <summary>Writes every caption in that language; any other code leaves them as they are.</summary>
    public void Apply(string idioma)
    {
        _captions.RemoveAll(c => !c.Label.IsAttached || c.Label.Owner.IsDestroyed);
        foreach (var (label, eng, esp, por) in _captions) Write(label, eng, esp, por, idioma);
    }

    private static void Write(TextLabel label, string eng, string esp, string por, string idioma)
    {
        var text = idioma switch { PublicData.English => eng, PublicData.Spanish => esp, PublicData.Portuguese => por, _ => null };
        if (text is not null) label.Text = text;
    }
}
