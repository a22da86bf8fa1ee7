using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The blast's visuals that the game relies on: the two-jokers and honey-jar explosions hold the step until
// they end and the cherry bomb's blast clears its square. The splashes, flashes and rings themselves are
// not drawn yet.
public sealed partial class ViewController
{
    private const float ExplosionSeconds = 1f;

    partial void ShowGrassBlast(float x, float y);
    partial void ShowFruitBlast(float x, float y, string colour);
    partial void mielBlast(float x, float y);
    partial void ShowBrokenEffect(float Xpos, float Ypos, SceneObject item);
    partial void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2);


    /// <summary>The cherry bomb's blast: its square of kind "ch" clears around the piece.</summary>
    public IEnumerator ShowCherryBombExplosion(SceneObject item)
    {
        var vc2 = Game.ViewController2;
        Game.Engine.Routines.Start(vc2, vc2.IceBlastEffectSquare(item, "ch"));
        yield break;
    }

    /// <summary>The rings of two jokers or a token; the step goes on once they end.</summary>
    public IEnumerator Show2JokersExplosion(SceneObject item)
    {
        yield return Wait.ForSeconds(ExplosionSeconds);
        explosionCompleted = true;
    }

    /// <summary>The rings of a bursting honey jar; the step goes on once they end.</summary>
    public IEnumerator ShowMielExplosion(SceneObject item)
    {
        yield return Wait.ForSeconds(ExplosionSeconds);
        explosionCompleted = true;
    }

    public void ShowQVSplitEffect(SceneObject item)
    {
        QvUsedFromPanel = "n";
        Game.Engine.Routines.Start(this, Show2JokersExplosionName, Show2JokersExplosion(item));
    }
}
