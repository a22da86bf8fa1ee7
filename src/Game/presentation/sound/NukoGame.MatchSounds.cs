using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MatchSounds? _matchSounds;

    /// <summary>The sounds of a cascade's matches.</summary>
    public MatchSounds MatchSounds => _matchSounds ??= new MatchSounds(this);
}
