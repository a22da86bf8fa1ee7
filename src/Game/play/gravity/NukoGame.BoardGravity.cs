using NukoFarm.Game.Play.Gravity;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardGravity? _boardGravity;

    /// <summary>Lets the pieces fall and refills the board.</summary>
    public BoardGravity BoardGravity => _boardGravity ??= new BoardGravity(this);
}
