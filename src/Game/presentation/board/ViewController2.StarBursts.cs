using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Star bursts over the pieces a token or cherry bomb takes, the sparkles behind a goal flight, and the
// straight-line move several effects share.
public sealed partial class ViewController2
{
    /// <summary>Bursts of stars over the growing boxes of the square run: two rings for a cherry bomb ("ch"), eight for a token ("y").</summary>
    public IEnumerator explosionStars_3D(SceneObject item, string isTNT)
    {
        Effects.StarBursts(item, isTNT);
        yield break;
    }

    internal void StarRing(SceneObject item, int r, int c, int k)
    {
        var vc = Game.ViewController;
        var (bottom, top, left, right) = RingBox(r, c, k, melon: false);
        for (int row = bottom; row <= top; row++)
            for (int column = left; column <= right; column++)
                if (QualifiesForIce(row, column) && Game.FruitsArray[row, column] != item)
                    placeStarsFor3D(new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], -1.1f));
    }

    /// <summary>One star burst: four star shards and seven sparkles, the first of each at the point's depth.</summary>
    public void placeStarsFor3D(Vector3 point) => Effects.ShardBurst(point, EffectTemplates.StarShard, point.Z);

    /// <summary>A sparkle that trails a goal flight toward its counter.</summary>
    public void sparkleTarget(Vector2 pos, Vector2 posEnd, int k, float timin) => Effects.FlightSparkle(pos, posEnd, k, timin);

    /// <summary>A puff of trail at the point.</summary>
    public void TrailTail(Vector2 pos, int k) => Effects.TrailPuff(pos, k);

    /// <summary>Moves the object to the end point over the seconds, a step a frame; it ends once the object is gone.</summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove)
    {
        var ticket = PoolTicket.Of(objectToMove);
        var start = objectToMove.Transform.Position;
        float t = 0f;
        while (t < seconds && ticket.IsCurrent)
        {
            objectToMove.Transform.Position = start + (end - start) * Math.Clamp(t / seconds, 0f, 1f);
            t += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (ticket.IsCurrent) objectToMove.Transform.Position = end;
    }
}
