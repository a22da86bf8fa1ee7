namespace NukoFarm.Game.Economy;

/// <summary>
/// The usage events the game sends by name. Until the game has a service to upload them to, they are kept
/// here in the order they were sent.
/// </summary>
public sealed class UsageEvents(NukoGame game) : GameOwner(game)
{
    private readonly List<string> _sent = [];

    public IReadOnlyList<string> Sent => _sent;

    public void UploadClickEvents(string name)
    {
        _sent.Add(name);
        Game.Log.Info($"usage event \"{name}\"");
        Game.NotBuilt(nameof(UploadClickEvents));
    }
}
