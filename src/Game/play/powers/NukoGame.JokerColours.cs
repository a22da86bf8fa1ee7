using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private JokerColours? _jokerColours;

    /// <summary>The colour an armed joker picks, and the last colour a joker cleared.</summary>
    public JokerColours JokerColours => _jokerColours ??= new JokerColours(this);
}
