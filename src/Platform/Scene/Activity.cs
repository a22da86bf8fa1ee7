namespace NukoFarm.Platform.Scene;

/// <summary>
/// A count that goes up whenever a component may have become active and enabled: a component enabled or
/// attached, an object shown or moved under a shown parent. Nothing else makes an idle component take part,
/// so while the count stays the same a frame knows that what was idle is still idle without asking it again.
/// One count for every game of the process, so a change to an object outside any scene is counted too.
/// </summary>
internal static class Activity
{
    private static int _version;

    public static int Version => Volatile.Read(ref _version);

    internal static void MayHaveStarted() => Interlocked.Increment(ref _version);
}
