namespace NukoFarm.Server.Cloud;

/// <summary>
/// Owners of player record keys besides installs: a signed-in player's token owns the record of that
/// player's id, and no other key.
/// </summary>
public interface IRecordKeyOwners
{
    /// <summary>True when the token is one of a signed-in player, whatever key it is shown with.</summary>
    bool IsSignedIn(string? token);

    /// <summary>True when the signed-in player of the token plays under the record key.</summary>
    Task<bool> OwnsAsync(string token, string key, CancellationToken ct);
}
