using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The sweep's own effect: the bare lasers that shoot along its row and its column. The ice runs that pace
// its two halves are the board's band runs.
public sealed partial class PotionStripedSweep
{
    private const float LaserStep = 0.216f, LaserGrowth = 0.18f, LaserStartSize = 0.5f, LaserStartOffset = 0.13f;
    private const float BoardWidthSpan = 6f, BoardHeightSpan = 5f;
    private static readonly WaitSeconds LaserStepWait = new(0.005f);
    private static readonly WaitSeconds LaserFadeHold = new(0.02f);

    /// <summary>
    /// A laser shooting from its position toward its corner ("Rg" left past column 0, "Lf" right, "Up", "Dw"
    /// down past row 0), stretching as it goes; past its edge it fades out and is destroyed.
    /// </summary>
    public IEnumerator PotionStripedSplit(string corner, float xBound, float yBound, SceneObject laser)
    {
        if (laser is not { IsDestroyed: false }) yield break;
        var p = laser.Transform.Position;
        float x = p.X, y = p.Y, size = LaserStartSize, budget = 9f;
        switch (corner)
        {
            case "Rg": x -= LaserStartOffset; break;
            case "Up": y += LaserStartOffset; break;
            case "Dw": y -= LaserStartOffset; break;
            case "Lf": laser.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI); break;
        }
        if (laser.GetComponent<Sprite>() is { } sprite) sprite.Alpha = 1f;
        bool fading = false;
        while (laser is { IsDestroyed: false, IsDestroying: false })
        {
            bool past;
            switch (corner)
            {
                case "Rg": x -= LaserStep; past = x < xBound; break;
                case "Lf": x += LaserStep; past = x > xBound + BoardWidthSpan; break;
                case "Up": y += LaserStep; past = y > yBound + BoardHeightSpan; break;
                default: y -= LaserStep; past = y < yBound; break;
            }
            if (past && !fading)
            {
                fading = true;
                Game.Engine.Routines.Start(Game.ViewController2, FadeOutLaser(laser));
            }
            size += LaserGrowth;
            laser.Transform.LocalScale = new Vector3(1f, size * 1.2f, 1f);
            float trail = size / 2.5f;
            laser.Transform.Position = corner switch
            {
                "Rg" => new Vector3(x + trail, y, 0f),
                "Lf" => new Vector3(x - trail, y, 0f),
                "Up" => new Vector3(x, y - trail, 0f),
                _ => new Vector3(x, y + trail, 0f),
            };
            yield return LaserStepWait;
            budget -= 0.1f;
            if (budget < 0f) yield break;
        }
    }

    private IEnumerator FadeOutLaser(SceneObject laser)
    {
        if (!(Game.TesterAtWork(TesterCondition.FastRun)))
            for (int hold = 0; hold < 10; hold++)
            {
                if (laser is not { IsDestroyed: false, IsDestroying: false }) yield break;
                if (laser.GetComponent<Sprite>() is { } sprite) sprite.Alpha = hold == 0 ? 1f : 1f - hold / 10f;
                yield return LaserFadeHold;
            }
        if (laser is { IsDestroyed: false, IsDestroying: false }) laser.Destroy();
    }
}
