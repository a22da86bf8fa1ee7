using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the result sequences ask of the level flow: whether a power is left for the bonus phase, the
// level-completed banner that leads to the result window.
public sealed partial class ViewController
{
    public const string LevelCompletedUnShrinkOverTimeName = "LevelCompletedUnShrinkOverTime";
    public const string ShowWinOrLoseWindowName = "showWinOrLoseWindow";

    private const float BannerGrowSeconds = 0.5f, BannerRise = 0.5f, BannerHoldSeconds = 0.8f, BannerFadeSeconds = 0.4f;

    /// <summary>"y" in <see cref="Utilities.thereIsPowerOnBoard"/> when any cell holds a power of the kinds the bonus phase fires.</summary>
    public void checkIfPowersOnBoard()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column]?.GetComponent<Shape>() is { } s && PieceKinds.IsOwnedPower(s.PowerType))
                {
                    Game.Utilities.thereIsPowerOnBoard = "y";
                    return;
                }
        Game.Utilities.thereIsPowerOnBoard = "n";
    }

    /// <summary>
    /// The level-completed banner: it grows from 0.05 to full size in 0.5 s while rising, holds, shrinks and
    /// fades away, and then the result window opens.
    /// </summary>
    public IEnumerator LevelCompletedUnShrinkOverTime(SceneObject? button, SceneObject? banner)
    {
        var shown = new[] { button, banner }.Where(o => o is { IsDestroyed: false }).Cast<SceneObject>().Distinct().ToList();
        var tweens = Game.Engine.Tweens;
        foreach (var o in shown)
        {
            o.SetActive(true);
            o.Transform.LocalScale = new Vector3(0.05f, 0.05f, 1f);
            tweens.Fade(o, 1f, 0f);
            tweens.Scale(o, Vector3.One, BannerGrowSeconds);
            tweens.Move(o, o.Transform.Position + new Vector3(0f, BannerRise, 0f), BannerGrowSeconds);
        }
        yield return Wait.ForSeconds(BannerGrowSeconds + BannerHoldSeconds);
        foreach (var o in shown)
        {
            if (o.IsDestroyed) continue;
            tweens.Scale(o, new Vector3(0.05f, 0.05f, 1f), BannerFadeSeconds);
            tweens.Fade(o, 0f, BannerFadeSeconds);
        }
        yield return Wait.ForSeconds(BannerFadeSeconds);
        foreach (var o in shown)
            if (!o.IsDestroyed) o.SetActive(false);
        StartShowWinOrLoseWindow();
    }
}
