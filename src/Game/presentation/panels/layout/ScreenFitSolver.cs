using System.Numerics;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// The screen fit's stepping, solved directly. The fit moves a camera size or a bar in steps of 0.05 until a
/// marker reaches a screen edge; on a very thin window that would be hundreds of thousands of steps, so each
/// walk is found at once on its grid of steps, the last step checked with the same projection the camera uses.
/// Screen y here counts up from the bottom edge, as the fit's rules are written.
/// </summary>
public static class ScreenFitSolver
{
    public const float Step = 0.05f;

    /// <summary>More steps than any real screen needs: a walk beyond it has no answer.</summary>
    public const int StepLimit = 10_000_000;

    /// <summary>The outcome of the camera fit: the size, the steps taken, whether the fitted size is the new reference.</summary>
    public readonly record struct CameraFit(bool Found, float Size, int ZoomInSteps, int ZoomOutSteps, bool Suggested);

    /// <summary>The grid value <paramref name="k"/> steps from <paramref name="start"/> in the direction <paramref name="sign"/>.</summary>
    public static float OnGrid(float start, int k, int sign) => (float)(start + sign * (double)k * Step);

    /// <summary>Screen point of a world point through an orthographic camera at <paramref name="centre"/> of half height <paramref name="size"/>.</summary>
    public static Vector2 Project(Vector2 world, Vector2 centre, float size, float width, float height)
    {
        float aspect = width / height;
        float sx = ((world.X - centre.X) / (2f * size * aspect) + 0.5f) * width;
        float sy = (0.5f - (world.Y - centre.Y) / (2f * size)) * height;
        return new Vector2(sx, height - sy);
    }

    /// <summary>True when the two corner markers stand strictly inside the screen.</summary>
    public static bool Inside(Vector2 lu, Vector2 rd, Vector2 centre, float size, float w, float h)
    {
        var a = Project(lu, centre, size, w, h);
        var b = Project(rd, centre, size, w, h);
        return b.Y > 0 && a.Y < h && a.X > 0 && b.X < w;
    }

    /// <summary>The zoom-in walk goes on while the top-left marker is on the screen's left and below its top.</summary>
    public static bool ZoomInGoesOn(Vector2 lu, Vector2 centre, float size, float w, float h)
    {
        var a = Project(lu, centre, size, w, h);
        return a.X >= 0 && a.Y < h;
    }

    /// <summary>The zoom-out walk goes on while a marker is beyond an edge.</summary>
    public static bool Outside(Vector2 lu, Vector2 rd, Vector2 centre, float size, float w, float h)
    {
        var a = Project(lu, centre, size, w, h);
        var b = Project(rd, centre, size, w, h);
        return a.X < 0 || b.X > w || a.Y > h || b.Y < 0;
    }

    /// <summary>
    /// Fits the camera size: from inside, smaller until the top-left marker leaves the screen, then larger
    /// until both markers are in; from outside, larger until they are in. No answer when a walk would pass
    /// a size of 0 or never end.
    /// </summary>
    public static CameraFit FitCamera(float start, Vector2 lu, Vector2 rd, Vector2 centre, float w, float h)
    {
        if (!(w > 0) || !(h > 0) || !(start > 0) || !float.IsFinite(start)) return default;
        float aspect = w / h;
        Vector2 dl = lu - centre, dr = rd - centre;
        // The sizes from which each marker test holds, from the projection solved for the size.
        double leftIn = -dl.X / (double)aspect, topIn = dl.Y, rightIn = dr.X / (double)aspect, bottomIn = -dr.Y;
        double allIn = Math.Max(Math.Max(leftIn, rightIn), Math.Max(topIn, bottomIn));

        if (Inside(lu, rd, centre, start, w, h))
        {
            double zoomStop = Math.Max(leftIn, topIn);
            int kIn = FirstStep(k => !GoesOn(OnGrid(start, k, -1)), (start - zoomStop) / Step);
            if (kIn < 0 || !(OnGrid(start, kIn, -1) > 0)) return default;
            float zoomed = OnGrid(start, kIn, -1);
            int kOut = FirstStep(k => !Outside(lu, rd, centre, OnGrid(zoomed, k, 1), w, h), (allIn - zoomed) / Step);
            if (kOut < 0) return default;
            return new CameraFit(true, OnGrid(zoomed, kOut, 1), kIn, kOut, true);
        }
        int steps = FirstStep(k => !Outside(lu, rd, centre, OnGrid(start, k, 1), w, h), (allIn - start) / Step);
        if (steps < 0) return default;
        return new CameraFit(true, OnGrid(start, steps, 1), 0, steps, false);

        bool GoesOn(float size) => size > 0 && ZoomInGoesOn(lu, centre, size, w, h);
    }

    /// <summary>
    /// The smallest k ≥ 0 at which <paramref name="stop"/> holds, for a test false below some k and true from it
    /// on; <paramref name="guess"/> is where the geometry puts it. −1 when there is no such k within the limit.
    /// </summary>
    public static int FirstStep(Func<int, bool> stop, double guess)
    {
        if (double.IsNaN(guess)) return -1;
        long k = guess <= 0 ? 0 : guess >= StepLimit ? StepLimit : (long)Math.Ceiling(guess);
        long lo, hi;
        if (stop((int)k))
        {
            // Down from the guess in growing strides until the test fails (−1 stands for "before the first step").
            hi = k;
            for (long stride = 1; ; stride *= 2)
            {
                lo = hi - stride;
                if (lo < 0) { lo = -1; break; }
                if (!stop((int)lo)) break;
                hi = lo;
            }
        }
        else
        {
            lo = k;
            for (long stride = 1; ; stride *= 2)
            {
                hi = lo + stride;
                if (hi > StepLimit) return -1;
                if (stop((int)hi)) break;
                lo = hi;
            }
        }
        while (hi - lo > 1)
        {
            long mid = lo + (hi - lo) / 2;
            if (stop((int)mid)) hi = mid; else lo = mid;
        }
        return (int)hi;
    }

    /// <summary>Steps of 0.05 that bring <paramref name="y"/> up to at least <paramref name="target"/>.</summary>
    public static int StepsUpTo(float y, float target) =>
        FirstStep(k => OnGrid(y, k, 1) >= target, (target - (double)y) / Step);

    /// <summary>Steps of 0.05 that bring <paramref name="y"/> down to at most <paramref name="target"/>.</summary>
    public static int StepsDownTo(float y, float target) =>
        FirstStep(k => OnGrid(y, k, -1) <= target, ((double)y - target) / Step);
}
