using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Cycle;

// What the result sequences ask of the level flow: whether a power is left for the bonus phase, and the
// level-completed banner that leads to the result window.
public sealed partial class LevelCycle
{
    public const string LevelCompletedUnShrinkOverTimeName = "LevelCompletedUnShrinkOverTime";

    private const float BannerGrowSeconds = 0.5f;
    private const int BannerFadeSteps = 25;
    private static readonly WaitSeconds BannerFadeStep = new(0.03f);

    /// <summary>"y" in <see cref="Utilities.thereIsPowerOnBoard"/> when a tile cell holds a power of a kind that fires, whoever owns it.</summary>
    public void checkIfPowersOnBoard()
    {
        var board = Game.FruitsArray;
        var tiles = Game.Utilities.tilesyn;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s && ShapeKinds.IsOwnedPower(s.PowerType))
                {
                    Game.Utilities.thereIsPowerOnBoard = "y";
                    return;
                }
        Game.Utilities.thereIsPowerOnBoard = "n";
    }

    /// <summary>
    /// The level-completed banner: it grows from a twentieth to full size in 0.5 s while it rises, then
    /// shrinks, rises on and fades out in 25 steps of 0.03 s; hidden, it opens the result window. The level
    /// tester's runs hand over to its next try instead; its fast run skips the show.
    /// </summary>
    public IEnumerator LevelCompletedUnShrinkOverTime(SceneObject? boton, SceneObject? botonObject)
    {
        var banner = botonObject is { IsDestroyed: false } ? botonObject : boton is { IsDestroyed: false } ? boton : null;
        if (banner is not null)
        {
            var p = banner.Transform.Position;
            banner.Transform.Position = new Vector3(p.X, 0f, 2f);
            SetBannerOpacity(boton, banner, 1f);
        }
        // The show keeps its time when the scene lacks the banner: the result opens as late either way.
        if (!Game.TesterAtWork(TesterCondition.FastRun))
        {
            yield return GrowBanner(banner);
            yield return FadeBannerAway(boton, banner);
        }
        banner?.SetActive(false);

        if (!Game.LevelTester.BannerEnded()) StartShowWinOrLoseWindow();
    }

    private IEnumerator GrowBanner(SceneObject? banner)
    {
        double start = Game.Engine.Clock.Time;
        float rise = 0f, t = 0f;
        while (t <= BannerGrowSeconds)
        {
            float size = 0.05f + 0.95f * Math.Min(1f, t / BannerGrowSeconds);
            if (banner is { IsDestroyed: false })
            {
                banner.Transform.LocalScale = new Vector3(size, size, size);
                banner.Transform.Position += new Vector3(0f, rise * 0.1f, 0f);
            }
            rise += 0.01f;
            yield return null;
            t = (float)(Game.Engine.Clock.Time - start);
        }
    }

    private IEnumerator FadeBannerAway(SceneObject? boton, SceneObject? banner)
    {
        float size = 1f;
        for (int step = 0; step < BannerFadeSteps; step++)
        {
            float i = 1.2f - 0.05f * step;
            size = Math.Max(0f, size - 0.02f);
            if (banner is { IsDestroyed: false })
            {
                if (i < 1f) SetBannerOpacity(boton, banner, i);
                banner.Transform.Position += new Vector3(0f, i * 0.1f, 0f);
                banner.Transform.LocalScale = new Vector3(size, size, 1f);
            }
            yield return BannerFadeStep;
        }
    }

    /// <summary>The banner takes that opacity: as a group when it has one, else its pictures and captions.</summary>
    internal static void SetBannerOpacity(SceneObject? boton, SceneObject banner, float alpha)
    {
        foreach (var o in new[] { boton, banner })
        {
            if (o is not { IsDestroyed: false }) continue;
            if (o.GetComponent<GroupOpacity>() is { } group)
            {
                group.Alpha = alpha;
                continue;
            }
            foreach (var image in o.GetComponentsInChildren<Image>(includeInactive: true)) image.Alpha = alpha;
            foreach (var label in o.GetComponentsInChildren<TextLabel>(includeInactive: true)) label.Alpha = alpha;
        }
    }
}
