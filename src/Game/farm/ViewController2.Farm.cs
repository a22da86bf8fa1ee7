using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The farm's talk flags and Orvik's bubble on the board panels' controller.
public sealed partial class ViewController2
{
    /// <summary>"n" while the farm's first dialogue (the abandoned farm) has not been given.</summary>
    public string abandonExplain => Game.FarmRecord.abandonExplain;
    /// <summary>"n" while the Orvik character has not been introduced.</summary>
    public string orvikExplain => Game.FarmRecord.orvikExplain;

    public SceneObject? OrvikBubble;

    /// <summary>The camera button: the watch-my-farm panel.</summary>
    public void prepareForIntroRecord() => Game.FarmView.prepareForIntroRecord();
}
