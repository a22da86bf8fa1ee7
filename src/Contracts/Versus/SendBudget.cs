namespace NukoFarm.Contracts.Versus;

/// <summary>
/// How fast one sender may call the other device: a bucket of calls that refills at a steady rate, and one
/// emoji a second. Times are seconds on the caller's clock.
/// </summary>
public sealed class SendBudget(double perSecond = 400, double burst = 2000)
{
    public const double EmojiGap = 1.0;

    private double _tokens = burst;
    private double _at = double.NaN;
    private double _lastEmoji = double.NegativeInfinity;

    /// <summary>Null when the call may go; otherwise why not. A refused call spends nothing.</summary>
    public string? Spend(VersusMessage message, double now)
    {
        if (!double.IsNaN(_at)) _tokens = Math.Min(burst, _tokens + Math.Max(0, now - _at) * perSecond);
        _at = now;
        if (_tokens < 1) return "too many calls";
        if (message is GET_emojiFloatingVs)
        {
            if (now - _lastEmoji < EmojiGap) return "more than one emoji a second";
            _lastEmoji = now;
        }
        _tokens -= 1;
        return null;
    }
}
