using NukoFarm.Game.Presentation.Panels.Labels;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LanguageRoutines? _languageRoutines;

    /// <summary>The language switch that writes every fixed label.</summary>
    public LanguageRoutines LanguageRoutines => _languageRoutines ??= new LanguageRoutines(this);
}
