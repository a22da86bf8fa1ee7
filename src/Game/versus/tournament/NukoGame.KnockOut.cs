using NukoFarm.Game.Versus.Tournament;

namespace NukoFarm.Game;

// The running game's handle on the tournament.
public sealed partial class NukoGame
{
    private KnockOut? _knockOut;

    /// <summary>The tournament's bracket, its stage and the opponent of each stage.</summary>
    public KnockOut KnockOut => _knockOut ??= new(this);
}
