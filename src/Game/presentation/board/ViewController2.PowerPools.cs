using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Powers.PowerVocabulary;

namespace NukoFarm.Game;

// The coloured powers as the makers take them: a row-striped fruit of a pooled colour comes from its pool;
// a column-striped fruit, a potion or a striped fruit of another colour has no pool and is a new copy of its
// template, destroyed when it leaves the board.
public sealed partial class ViewController2
{
    /// <summary>A striped fruit or potion of the colour, in state "naciendo".</summary>
    public SceneObject? PoolOutColouredPower(string colour, string powerType, SceneObject template)
    {
        var piece = powerType == Striped && colour is "bean_blue" or "bean_orange" or "bean_red" or "bean_yellow" or "bean_white"
            ? PoolOutRayas(colour)
            : SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        if (piece?.GetComponent<Shape>() is { } s) s.Activated = Naciendo;
        return piece;
    }
}
