using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The portal objects' looping pictures: an entry sits a little above its cell, an exit a little below.
public sealed partial class Portals
{
    public const float PortalFrameSeconds = 0.08f;
    public const float PortalLift = 0.05f;
    private static readonly string[] PortalFrames = ["A", "B", "C", "D", "E", "F"];

    /// <summary>Starts the portal's picture loop: "Sprites/" + prefix + A … F, 0.08 s each, while the portal exists.</summary>
    public void animatePortal(SceneObject? gate, string sprite)
    {
        if (gate is null) return;
        Game.Engine.Routines.Start(Game.SugarManager, "animatePortal", AnimatePortal(gate, sprite));
    }

    private static IEnumerator AnimatePortal(SceneObject gate, string sprite)
    {
        if (gate.IsDestroyed) yield break;
        var p = gate.Transform.Position;
        gate.Transform.Position = new Vector3(p.X, p.Y + (sprite == "portalExitDw" ? PortalLift : -PortalLift), 0f);
        while (!gate.IsDestroyed)
            foreach (var frame in PortalFrames)
            {
                if (!gate.IsDestroyed && gate.GetComponent<FloorPiece>() is { } look) look.Picture = "Sprites/" + sprite + frame;
                yield return Wait.ForSeconds(PortalFrameSeconds);
            }
    }
}
