using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// stays null, and its caller goes on without it.
public sealed partial class ViewController
{
    partial void ShowGrassBlast(float x, float y) => Game.NotBuilt(nameof(ShowGrassBlast));
    partial void ShowFruitBlast(float x, float y, string colour) => Game.NotBuilt(nameof(ShowFruitBlast));
    partial void mielBlast(float x, float y) => Game.NotBuilt(nameof(mielBlast));
    partial void SparkleTrail(float x, float y, float endX, float endY, int trail) => Game.NotBuilt(nameof(SparkleTrail));
    partial void ShowBrokenEffect(float Xpos, float Ypos, SceneObject item) => Game.NotBuilt(nameof(ShowBrokenEffect));
    partial void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2) => Game.NotBuilt(nameof(ShowStripedEffect));

    // Flashes and rings started by name: each ends at once.
    public IEnumerator ShowLineBlastTiles(float x, float y) { Game.NotBuilt(nameof(ShowLineBlastTiles)); yield break; }
    public IEnumerator ShowRegularMatch(float x, float y) { Game.NotBuilt(nameof(ShowRegularMatch)); yield break; }
    public IEnumerator Show3by3Explosion(SceneObject item) { Game.NotBuilt(nameof(Show3by3Explosion)); yield break; }
    public IEnumerator ShowFireCrExplosion(SceneObject item) { Game.NotBuilt(nameof(ShowFireCrExplosion)); yield break; }
}
