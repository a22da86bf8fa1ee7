namespace NukoFarm.Contracts.Versus;

/// <summary>
/// How fast one sender may call the other device: a bucket of calls that refills at a steady rate, and a small
/// bucket of emojis that refills one a second. The sender lets one emoji a second go; the network may bring
/// two of them closer together than that, and the spare one in the bucket takes that jitter. Times are
/// seconds on the caller's clock.
/// </summary>
public sealed class SendBudget(double perSecond = 400, double burst = 2000)
{
    public const double EmojiGap = 1.0;
    public const double EmojiBurst = 2;

    private double _tokens = burst;
    private double _at = double.NaN;
    private double _emojis = EmojiBurst;

    /// <summary>Null when the call may go; otherwise why not. A refused call spends nothing.</summary>
    public string? Spend(VersusMessage message, double now)
    {
        if (!double.IsNaN(_at))
        {
            double passed = Math.Max(0, now - _at);
            _tokens = Math.Min(burst, _tokens + passed * perSecond);
            _emojis = Math.Min(EmojiBurst, _emojis + passed / EmojiGap);
        }
        _at = now;
        if (_tokens < 1) return "too many calls";
        if (message is GET_emojiFloatingVs)
        {
            if (_emojis < 1) return "more than one emoji a second";
            _emojis -= 1;
        }
        _tokens -= 1;
        return null;
    }
}
