using System.Collections;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The edition switches and the board light under the names the controller answers to; each forwards to the
// game's owner.
public sealed partial class SenraFunc
{
    public void NukoFarm_ON() => Game.EditionSwitch.NukoFarm_ON();
    public void GlimRow_ON() => Game.EditionSwitch.GlimRow_ON();
    public void Pardolo_ON() => Game.EditionSwitch.Pardolo_ON();

    /// <summary>The band that moves inside <see cref="lightInGame"/>, in its local units; filled by the scene builder.</summary>
    public SceneObject? lightInGameMovbl;

    public const string MoveLightRightRoutine = LightSweep.MoveLightRightRoutine;
    public const float LightSweepEnd = LightSweep.LightSweepEnd, LightSweepStep = LightSweep.LightSweepStep, LightSweepRest = LightSweep.LightSweepRest;
    public void MoveLightInGame() => Game.LightSweep.MoveLightInGame();
    public IEnumerator moveLightRight() => Game.LightSweep.moveLightRight();
}
