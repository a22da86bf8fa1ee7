using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TutorialLevels? _tutorialLevels;

    /// <summary>Which levels teach, and what a teaching level shows once loaded.</summary>
    public TutorialLevels TutorialLevels => _tutorialLevels ??= new TutorialLevels(this);
}
