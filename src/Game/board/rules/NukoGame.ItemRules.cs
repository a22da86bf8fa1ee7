using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ItemRules? _itemRules;

    /// <summary>Whose piece it is, and whether a line may use it or hits it.</summary>
    public ItemRules ItemRules => _itemRules ??= new ItemRules(this);
}
