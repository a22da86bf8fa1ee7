using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The game's house-ad network on a rig: online, scripted, and its ad watched or closed as a player would.</summary>
internal static class HouseAds
{
    public static HouseAdNetwork Network(StartUpRig rig) => Assert.IsType<HouseAdNetwork>(rig.Game.RewardedAds);

    /// <summary>Online, with a house ad loaded at once and standing ready.</summary>
    public static void LoadNow(StartUpRig rig)
    {
        rig.Game.StartUpChain.NoteInternetReached();
        Network(rig).Script(HouseAdOutcome.LoadsAfter(0));
        rig.Game.RewardedVideos.RequestRewardBasedVideo();
        rig.Engine.Frame();
        Assert.True(rig.Game.RewardedVideos.IsVideoLoaded, "the house ad did not load");
    }

    /// <summary>Runs until the ad on screen has played to its end and its events have reached the game.</summary>
    public static void WatchToEnd(StartUpRig rig)
    {
        var network = Network(rig);
        Assert.True(rig.Engine.RunUntil(() => network.Playing is not null, 20f), "no house ad came on screen");
        Assert.True(rig.Engine.RunUntil(() => network.Playing is null, network.Settings.PlaySeconds + 1f), "the house ad did not end");
        rig.Engine.Frame();
        rig.Engine.Frame();
    }

    /// <summary>The ad's close control pressed with the pointer, then the frame its events arrive in.</summary>
    public static void CloseEarly(StartUpRig rig)
    {
        var network = Network(rig);
        Assert.True(rig.Engine.RunUntil(() => network.Playing is not null, 20f), "no house ad came on screen");
        BoosterUseTests.TapControl(rig, network.Playing!.Close);
        rig.Engine.Frame();
    }

    public static void Tap(StartUpRig rig, SceneObject control) => BoosterUseTests.TapControl(rig, control);
}
