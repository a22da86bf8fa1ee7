namespace NukoFarm.Game.Economy;

/// <summary>
/// The usage events the game sends by name, kept in the order they were sent, each handed to the cloud's
/// usage boards as it comes.
/// </summary>
public sealed class UsageEvents(NukoGame game) : GameOwner(game)
{
    private readonly List<string> _sent = [];

    public IReadOnlyList<string> Sent => _sent;

    public void UploadClickEvents(string name)
    {
        _sent.Add(name);
        Game.Log.Info($"usage event \"{name}\"");
        Game.PlayRecords.UploadClickEvents(name);
    }
}
