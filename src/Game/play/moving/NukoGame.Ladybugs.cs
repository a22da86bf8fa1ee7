using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Ladybugs? _ladybugs;

    /// <summary>Places the ladybugs, climbs them and the butterflies once a move, and shows the exit arrows.</summary>
    public Ladybugs Ladybugs => _ladybugs ??= new Ladybugs(this);
}
