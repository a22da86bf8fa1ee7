namespace NukoFarm.Game.StartUp;

/// <summary>Tells whether the internet can be reached. Starting a probe never holds up a frame.</summary>
public interface IInternetProbe
{
    InternetProbeCall Start();
}

/// <summary>One probe, polled once per frame until it is done.</summary>
public sealed class InternetProbeCall
{
    private readonly Func<bool?> _poll;
    private readonly Func<bool>? _gotOtherPage;
    private bool? _answer;

    /// <param name="poll">Null while the answer is pending, then whether the real page came back.</param>
    /// <param name="gotOtherPage">Once done and not online: whether some page came back all the same (a portal, say).</param>
    public InternetProbeCall(Func<bool?> poll, Func<bool>? gotOtherPage = null) => (_poll, _gotOtherPage) = (poll, gotOtherPage);

    public static InternetProbeCall Answered(bool online) => new(() => online);

    /// <summary>A page came back, but not the probe page.</summary>
    public static InternetProbeCall AnsweredWithOtherPage() => new(() => false, () => true);

    public bool IsDone => (_answer ??= _poll()) is not null;

    public bool IsOnline => IsDone && _answer == true;

    /// <summary>Done with an answer that was a page, only not the probe page: something answers, the internet may not.</summary>
    public bool IsOtherPage => IsDone && _answer == false && _gotOtherPage?.Invoke() == true;
}
