using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Chocolate? _chocolate;

    /// <summary>Places the chocolate and lets it grow into its neighbours.</summary>
    public Chocolate Chocolate => _chocolate ??= new Chocolate(this);
}
