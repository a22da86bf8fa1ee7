namespace NukoFarm.Game;

// The central controller's share of the rewarded video: the notice that a video needs the Internet.
public sealed partial class ViewController
{
    /// <summary>The notice that a video needs the Internet.</summary>
    public Platform.Scene.TextLabel? ConnectToWiFi_First;
}
