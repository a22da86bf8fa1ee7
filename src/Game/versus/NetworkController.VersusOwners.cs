using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus goal panel's parts the network controller holds: the online copy's goal pictures, and the two
// sides' names, flags and ratings, which every versus game shows.
public sealed partial class NetworkController
{
    public SceneObject? ordersItemAloneVs, ordersItemAloneS_Vs, ordersItemAloneVsOpp, ordersItemAloneS_VsOpp;
    public SceneObject? ordersItem1Vs, ordersItem1SVs, ordersItem2Vs, ordersItem2SVs, ordersItem3Vs, ordersItem3SVs;
    public SceneObject? ordersItem1VsOpp, ordersItem1SVsOpp, ordersItem2VsOpp, ordersItem2SVsOpp, ordersItem3VsOpp, ordersItem3SVsOpp;
    public SceneObject? arrowUpGameOver, arrowDwGameOver, banderaPlayer, banderaPlayerPt, banderaPlayerOpp, banderaPlayerOppPt;
    public TextLabel? namePlayerText, namePlayerPtText, nameOppText, nameOppPtText, raitingPlayerText, raitingPlayerPtText, raitingOppText, raitingOppPtText;

    /// <summary>"n" while a versus game's lawn has not been grown back by the other device.</summary>
    public string updateGrass = "n";

    public IEnumerable<SceneObject?> VersusSingleIcons() => [ordersItemAloneVs, ordersItemAloneS_Vs, ordersItemAloneVsOpp, ordersItemAloneS_VsOpp];
    public IEnumerable<TextLabel?> VersusCountTexts() => [ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp];

    public IEnumerable<SceneObject?> VersusThreeIcons(int place) => place switch
    {
        0 => [ordersItem1Vs, ordersItem1SVs, ordersItem1VsOpp, ordersItem1SVsOpp],
        1 => [ordersItem2Vs, ordersItem2SVs, ordersItem2VsOpp, ordersItem2SVsOpp],
        _ => [ordersItem3Vs, ordersItem3SVs, ordersItem3VsOpp, ordersItem3SVsOpp],
    };
}
