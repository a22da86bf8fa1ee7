using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus names the other parts of the game call, each handed to the rule that owns it.
public sealed partial class Inicio
{
    public void createTrebolForTesting(string Powerin) => Game.PowerRequests.Request(Powerin);
    public void createTrebolForTesting2(string Powerin, int rowTarget, int colTarget) => Game.PowerRequests.Receive(Powerin, rowTarget, colTarget);

    public IEnumerator showTurno(SceneObject? sign) => Game.TurnSigns.Show(sign);
    public IEnumerator hideTurno(SceneObject? sign) => Game.TurnSigns.Hide(sign);
}
