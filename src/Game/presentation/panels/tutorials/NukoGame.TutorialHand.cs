using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TutorialHand? _tutorialHand;

    /// <summary>The hand that shows a lesson's swipe.</summary>
    public TutorialHand TutorialHand => _tutorialHand ??= new TutorialHand(this);
}
