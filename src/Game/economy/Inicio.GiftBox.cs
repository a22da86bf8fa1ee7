using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The gift box of the main menu wobbles while it stands there: small random steps inside a box around the
// top border marker, rocking to and fro.
public sealed partial class Inicio
{
    public const string MoveGiftBoxRoutine = "MoveGiftBox";
    public const float GiftBoxStep = 0.01f;
    public const float GiftBoxRockDegrees = 0.08f;
    public const int GiftBoxRockTurn = 30;
    /// <summary>How far from the marker the box may wander, each way.</summary>
    public const float GiftBoxReach = 0.1f;
    public static readonly WaitSeconds GiftBoxWait = new(0.01f);

    /// <summary>The gift box and the top border marker it wobbles around.</summary>
    public SceneObject? giftBox, giftBoxBorder;
    /// <summary>The gift box's two pay-out buttons, shown once the prize's video has been watched.</summary>
    public SceneObject? giveGiftButton, giveGiftButton2;

    public void StartMoveGiftBox()
    {
        Game.Engine.Routines.Stop(this, MoveGiftBoxRoutine);
        Game.Engine.StartRoutine(this, MoveGiftBoxRoutine, MoveGiftBox());
    }

    public IEnumerator MoveGiftBox()
    {
        if (giftBox is not { IsDestroyed: false } box) yield break;
        var centre = giftBoxBorder is { IsDestroyed: false } marker ? marker.Transform.Position : box.Transform.Position;
        float rock = GiftBoxRockDegrees;
        int steps = 0;
        while (!box.IsDestroyed && box.ActiveInHierarchy)
        {
            var p = box.Transform.Position;
            float x = Math.Clamp(p.X + Game.Random.Range(-1, 2) * GiftBoxStep, centre.X - GiftBoxReach, centre.X + GiftBoxReach);
            float y = Math.Clamp(p.Y + Game.Random.Range(-1, 2) * GiftBoxStep, centre.Y - GiftBoxReach, centre.Y + GiftBoxReach);
            box.Transform.Position = new Vector3(x, y, p.Z);
            box.Transform.LocalEulerAngles += new Vector3(0, 0, rock);
            if (++steps % GiftBoxRockTurn == 0) rock = -rock;
            yield return GiftBoxWait;
        }
    }
}
