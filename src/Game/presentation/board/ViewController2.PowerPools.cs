using NukoFarm.Platform.Scene;
using static NukoFarm.Game.PowerVocabulary;

namespace NukoFarm.Game;

// The pools of the powers that belong to no side: a power taken off the board waits here to be made again.
// A pool grows by a copy of its template whenever it has no free piece, so a power maker always gets one.
public sealed partial class ViewController2
{
    /// <summary>Whether the power pools may grow when they have no free piece; they always may.</summary>
    public bool willGrow = true;

    public SceneObject? PoolOutTrebol() => PoolOutFixedPower(Trebol);
    public SceneObject? PoolOutJoker() => PoolOutFixedPower(Joker);
    public SceneObject? PoolOutCherryBomb() => PoolOutFixedPower(CherryBomb);
    public SceneObject? PoolOutQVFicha() => PoolOutFixedPower(Tiger);
    public SceneObject? PoolOutFireCracker() => PoolOutFixedPower(Firecracker);

    /// <summary>A free striped fruit or potion of the colour, or a new copy of <paramref name="template"/>; in state "naciendo".</summary>
    public SceneObject? PoolOutColouredPower(string colour, string powerType, SceneObject template) =>
        PoolOut(colour, willGrow ? template : null, powerType, Naciendo);

    private SceneObject? PoolOutFixedPower(string powerType)
    {
        var vc = Game.ViewController;
        return PoolOut(FixedKindOf[powerType], willGrow ? vc.PowerPoolTemplate(powerType) : null, powerType, Naciendo);
    }
}
