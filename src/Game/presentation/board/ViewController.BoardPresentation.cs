using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController
{
    // PowerExplosions
    public static float TwoJokersRingSize(int row, int column) => PowerExplosions.TwoJokersRingSize(row, column);
    public IEnumerator Show3by3Explosion(SceneObject item) => Game.PowerExplosions.Show3by3Explosion(item);
    public IEnumerator ShowCherryBombExplosion(SceneObject item) => Game.PowerExplosions.ShowCherryBombExplosion(item);
    public IEnumerator Show2JokersExplosion(SceneObject item) => Game.PowerExplosions.Show2JokersExplosion(item);
    public void ShowQVSplitEffect(SceneObject item) => Game.PowerExplosions.ShowQVSplitEffect(item);
    public IEnumerator ShowFireCrExplosion(SceneObject item) => Game.PowerExplosions.ShowFireCrExplosion(item);
    public IEnumerator ShowMielExplosion(SceneObject item) => Game.PowerExplosions.ShowMielExplosion(item);
    internal void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2) =>
        Game.PowerExplosions.ShowStripedEffect(x, y, item, Direccion, Direccion2, Angle, Angle2);
}
