using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PowerAnimations? _powerAnimations;

    /// <summary>The looks that keep powers lively: the firecracker's frames, the joker's turn and the blast's spinning joker.</summary>
    public PowerAnimations PowerAnimations => _powerAnimations ??= new PowerAnimations(this);
}
