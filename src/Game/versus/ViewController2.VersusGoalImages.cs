using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal pictures of the versus panel the goal pieces fly to, for each side and orientation.
public sealed partial class ViewController2
{
    public SceneObject? ordersItemAloneVsOpp, ordersItemAloneS_VsOpp;
    public SceneObject? ordersItem1Vs, ordersItem1SVs, ordersItem2Vs, ordersItem2SVs, ordersItem3Vs, ordersItem3SVs;
    public SceneObject? ordersItem1VsOpp, ordersItem1SVsOpp, ordersItem2VsOpp, ordersItem2SVsOpp, ordersItem3VsOpp, ordersItem3SVsOpp;

    /// <summary>The versus goal picture of a place ("alone", "first", "second", "third") for a side and orientation.</summary>
    public SceneObject? VersusGoalImage(string place, bool player, bool landscape) => (place, player, landscape) switch
    {
        ("first", true, false) => ordersItem1Vs, ("first", true, true) => ordersItem1SVs,
        ("first", false, false) => ordersItem1VsOpp, ("first", false, true) => ordersItem1SVsOpp,
        ("second", true, false) => ordersItem2Vs, ("second", true, true) => ordersItem2SVs,
        ("second", false, false) => ordersItem2VsOpp, ("second", false, true) => ordersItem2SVsOpp,
        ("third", true, false) => ordersItem3Vs, ("third", true, true) => ordersItem3SVs,
        ("third", false, false) => ordersItem3VsOpp, ("third", false, true) => ordersItem3SVsOpp,
        (_, true, false) => ordersItemAloneVs, (_, true, true) => ordersItemAloneS_Vs,
        (_, false, false) => ordersItemAloneVsOpp, _ => ordersItemAloneS_VsOpp,
    };
}
