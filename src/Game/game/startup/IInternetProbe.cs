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
    private bool? _answer;

    /// <param name="poll">Null while the answer is pending, then whether the real page came back.</param>
    public InternetProbeCall(Func<bool?> poll) => _poll = poll;

    public static InternetProbeCall Answered(bool online) => new(() => online);

    public bool IsDone => (_answer ??= _poll()) is not null;

    public bool IsOnline => IsDone && _answer == true;
}
