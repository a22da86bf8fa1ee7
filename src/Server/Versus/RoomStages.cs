using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Versus;

/// <summary>
/// Where a room stands between its games, as the calls that agree a level and a rematch tell it: a new room
/// waits for the joiner's level; a level starts a game; after a game either side may offer a rematch, the other
/// accepts, and (when the joiner accepted) the master tells the joiner to start; then the joiner's new level
/// starts the next game. A call out of its stage is not relayed: a second level in the middle of a game, an
/// answer to an offer nobody made.
/// </summary>
public static class RoomStages
{
    public const string Agreeing = "", Playing = "playing", OfferedByMaster = "offered-master", OfferedByJoiner = "offered-joiner",
        OfferedByBoth = "offered-both", AwaitingStart = "awaiting-start", Restarting = "restarting";

    /// <summary>Whether the call moves the room's stage, and so is checked against it.</summary>
    public static bool Governs(VersusMessage message) => message is GET_VsLevel or GET_RetmatchOffer or GET_RetmatchAccepted or GET_RetmatchAcceptedNoMC;

    /// <summary>Null and the stage after the call when it belongs to <paramref name="stage"/>; otherwise why not.</summary>
    public static (string? Refusal, string Next) Step(string stage, bool fromMaster, VersusMessage message)
    {
        string partnerOffered = fromMaster ? OfferedByJoiner : OfferedByMaster;
        return message switch
        {
            GET_VsLevel when fromMaster => ("the level is the joiner's to choose", stage),
            GET_VsLevel => stage is Agreeing or Restarting ? (null, Playing) : ("a level is already agreed", stage),
            GET_RetmatchOffer => stage switch
            {
                Playing => (null, fromMaster ? OfferedByMaster : OfferedByJoiner),
                _ when stage == partnerOffered => (null, OfferedByBoth),
                _ => ("no game to offer a rematch of", stage),
            },
            GET_RetmatchAccepted when stage == partnerOffered || stage == OfferedByBoth => (null, fromMaster ? Restarting : AwaitingStart),
            GET_RetmatchAccepted => ("no rematch offered by the partner", stage),
            GET_RetmatchAcceptedNoMC when fromMaster && stage == AwaitingStart => (null, Restarting),
            GET_RetmatchAcceptedNoMC => ("no rematch accepted by the joiner", stage),
            _ => (null, stage),
        };
    }
}
