using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardSetUp? _boardSetUp;

    /// <summary>The set-up pass that turns the level's cell codes into pieces, and what it learns of the level.</summary>
    public BoardSetUp BoardSetUp => _boardSetUp ??= new BoardSetUp(this);
}
