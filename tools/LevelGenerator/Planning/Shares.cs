namespace NukoFarm.LevelGenerator.Planning;

/// <summary>Splits a total into whole shares by weight, each share kept within its bounds.</summary>
public static class Shares
{
    /// <summary>
    /// Shares of <paramref name="total"/> in proportion to the weights, each within [min, max] and summing to
    /// the total when the bounds allow it (else as near as they allow).
    /// </summary>
    public static int[] Split(int total, IReadOnlyList<double> weights, IReadOnlyList<int> min, IReadOnlyList<int> max, Rng rng)
    {
        var n = weights.Count;
        var shares = new int[n];
        if (n == 0) return shares;
        int SumAt(double k)
        {
            var sum = 0;
            for (var i = 0; i < n; i++) sum += Math.Clamp((int)Math.Round(weights[i] * k), min[i], Math.Max(min[i], max[i]));
            return sum;
        }
        double lo = 0, hi = 1;
        while (SumAt(hi) < total && hi < 1e9) hi *= 2;
        for (var step = 0; step < 100; step++)
        {
            var mid = (lo + hi) / 2;
            if (SumAt(mid) < total) lo = mid;
            else hi = mid;
        }
        for (var i = 0; i < n; i++) shares[i] = Math.Clamp((int)Math.Round(weights[i] * hi), min[i], Math.Max(min[i], max[i]));

        // Bring the sum to the total one unit at a time on shares that still have room.
        var order = Enumerable.Range(0, n).ToList();
        rng.Shuffle(order);
        for (var guard = 0; guard < 100000; guard++)
        {
            var diff = total - shares.Sum();
            if (diff == 0) break;
            var moved = false;
            foreach (var i in order)
            {
                if (diff > 0 && shares[i] < max[i]) { shares[i]++; moved = true; break; }
                if (diff < 0 && shares[i] > min[i]) { shares[i]--; moved = true; break; }
            }
            if (!moved) break;
            order.Add(order[0]);
            order.RemoveAt(0);
        }
        return shares;
    }

    /// <summary>A weight near 1 that varies from level to level.</summary>
    public static double Noise(Rng rng, double spread = 0.35) => 1 - spread + 2 * spread * rng.Double();
}
