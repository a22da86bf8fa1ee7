using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private InternetAnswer? _internetAnswer;

    /// <summary>The on-the-spot answer to whether the internet is there.</summary>
    public InternetAnswer InternetAnswer => _internetAnswer ??= new InternetAnswer(this);
}
