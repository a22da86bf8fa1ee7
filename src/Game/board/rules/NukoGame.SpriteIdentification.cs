using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private SpriteIdentification? _spriteIdentification;

    /// <summary>Reads the kind and power a piece's sprite shows.</summary>
    public SpriteIdentification SpriteIdentification => _spriteIdentification ??= new SpriteIdentification(this);
}
