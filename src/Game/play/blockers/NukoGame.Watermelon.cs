using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Watermelon? _watermelon;

    /// <summary>The watermelons over 2 × 2 cells: their quarters' hits, pictures, pulses and explosion.</summary>
    public Watermelon Watermelon => _watermelon ??= new Watermelon(this);
}
