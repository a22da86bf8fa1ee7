using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private HoneyJars? _honeyJars;

    /// <summary>The honey jars that empty by one stage a move.</summary>
    public HoneyJars HoneyJars => _honeyJars ??= new HoneyJars(this);
}
