using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The rematch controls of an online result.
public sealed partial class NetworkController
{
    /// <summary>The rematch controls and questions, and the panel shown before an online result is left.</summary>
    public SceneObject? rematchButton, rematchButton2, rematchButton3, rematchPanelGET, rematchPanelSEND, panelContinue;
    public TextLabel? continueText, newOppText;
}
