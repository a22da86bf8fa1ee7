using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus names of the second controller: the goal panel's parts the scene makes, the friend's character
// toggles, the opponent's models, and the opponent chosen by the versus rules.
public sealed partial class ViewController2
{
    public string personajeVs => Game.VersusOpponent.PersonajeVs;

    /// <summary>The opponent's goal pictures, check marks and counts, and the three-colour group of both sides, by layout ("S" is landscape).</summary>
    public SceneObject? ordersItemAloneVsOpp, ordersItemAloneS_VsOpp, checkAloneVs, checkAloneSVs, checkAloneVsOpp, checkAloneSVsOpp;
    public SceneObject? ordersItem1Vs, ordersItem1SVs, ordersItem2Vs, ordersItem2SVs, ordersItem3Vs, ordersItem3SVs;
    public SceneObject? ordersItem1VsOpp, ordersItem1SVsOpp, ordersItem2VsOpp, ordersItem2SVsOpp, ordersItem3VsOpp, ordersItem3SVsOpp;
    public SceneObject? check1Vs, check1SVs, check2Vs, check2SVs, check3Vs, check3SVs, check1VsOpp, check1SVsOpp, check2VsOpp, check2SVsOpp, check3VsOpp, check3SVsOpp;
    public TextLabel? ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp;
    public TextLabel? ordersText1Vs, ordersText1SVs, ordersText2Vs, ordersText2SVs, ordersText3Vs, ordersText3SVs;
    public TextLabel? ordersText1VsOpp, ordersText1SVsOpp, ordersText2VsOpp, ordersText2SVsOpp, ordersText3VsOpp, ordersText3SVsOpp;

    public SceneObject? ToggleNukoVs, ToggleZubVs, ToggleRatsuVs, ToggleMorveVs, ToggleQuildaVs, ToggleTaskoVs, ToggleJorvanVs;

    public SceneObject? TaskoVroid_OppLnd, TaskoVroid_OppPort, QuildaVroid_OppLnd, QuildaVroid_OppPort, MorveVroid_OppLnd, MorveVroid_OppPort,
        RatsuVroid_OppLnd, RatsuVroid_OppPort, ZubVroid_OppLnd, ZubVroid_OppPort, NukoVroid_OppLnd, NukoVroid_OppPort,
        oRvikVroid_OppLnd, oRvikVroid_OppPort, JorvanVroid_OppLnd, JorvanVroid_OppPort;

    public void ShowVersusCounters() => Game.VersusPanel.ShowCounts();

    /// <summary>The friend's toggles in the order of the characters a friend may play.</summary>
    public SceneObject?[] FriendToggles() => [ToggleNukoVs, ToggleZubVs, ToggleRatsuVs, ToggleMorveVs, ToggleQuildaVs, ToggleTaskoVs, ToggleJorvanVs];

    public Dictionary<string, (SceneObject? Landscape, SceneObject? Portrait)> OpponentModels() => new()
    {
        ["tasko"] = (TaskoVroid_OppLnd, TaskoVroid_OppPort), ["quilda"] = (QuildaVroid_OppLnd, QuildaVroid_OppPort),
        ["morvena"] = (MorveVroid_OppLnd, MorveVroid_OppPort), ["ratsu"] = (RatsuVroid_OppLnd, RatsuVroid_OppPort),
        ["zub"] = (ZubVroid_OppLnd, ZubVroid_OppPort), ["nuko"] = (NukoVroid_OppLnd, NukoVroid_OppPort),
        ["orvik"] = (oRvikVroid_OppLnd, oRvikVroid_OppPort), ["jorvan"] = (JorvanVroid_OppLnd, JorvanVroid_OppPort),
    };

    /// <summary>The two opponent slots show the chosen pair; a pair the scene has not made leaves the slots as they are.</summary>
    public void PointOpponentSlots(SceneObject? landscape, SceneObject? portrait)
    {
        if (landscape is not null) Vroid_LndVs = landscape;
        if (portrait is not null) Vroid_PortVs = portrait;
    }

    public IEnumerable<SceneObject?> VersusSingleIcons() => [ordersItemAloneVs, ordersItemAloneS_Vs, ordersItemAloneVsOpp, ordersItemAloneS_VsOpp];
    public IEnumerable<SceneObject?> VersusChecks() =>
        [checkAloneVs, checkAloneSVs, checkAloneVsOpp, checkAloneSVsOpp, check1Vs, check1SVs, check2Vs, check2SVs, check3Vs, check3SVs,
         check1VsOpp, check1SVsOpp, check2VsOpp, check2SVsOpp, check3VsOpp, check3SVsOpp];
    public IEnumerable<TextLabel?> VersusCountTexts() => [ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp];
    public IEnumerable<TextLabel?> VersusThreeCountTexts() =>
        [ordersText1Vs, ordersText1SVs, ordersText2Vs, ordersText2SVs, ordersText3Vs, ordersText3SVs,
         ordersText1VsOpp, ordersText1SVsOpp, ordersText2VsOpp, ordersText2SVsOpp, ordersText3VsOpp, ordersText3SVsOpp];

    /// <summary>The first, second or third picture (0, 1, 2) of the three-colour group, both sides and layouts.</summary>
    public IEnumerable<SceneObject?> VersusThreeIcons(int place) => place switch
    {
        0 => [ordersItem1Vs, ordersItem1SVs, ordersItem1VsOpp, ordersItem1SVsOpp],
        1 => [ordersItem2Vs, ordersItem2SVs, ordersItem2VsOpp, ordersItem2SVsOpp],
        _ => [ordersItem3Vs, ordersItem3SVs, ordersItem3VsOpp, ordersItem3SVsOpp],
    };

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
