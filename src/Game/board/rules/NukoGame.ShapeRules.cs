using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ShapeRules? _shapeRules;

    /// <summary>What a piece may do: be selected, swapped, moved, made a power, pooled.</summary>
    public ShapeRules ShapeRules => _shapeRules ??= new ShapeRules(this);
}
