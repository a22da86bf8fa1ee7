using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private InBoardCharacters? _inBoardCharacters;

    /// <summary>The praise words' anchors and pictures beside the board.</summary>
    public InBoardCharacters InBoardCharacters => _inBoardCharacters ??= new InBoardCharacters(this);
}
