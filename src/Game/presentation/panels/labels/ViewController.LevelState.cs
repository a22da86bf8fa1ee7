using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The free-gift flag and the level label, which the level load resets and fills.
public sealed partial class ViewController
{
    /// <summary>"n" when a level starts; "y" once no free-gift panel stands in the way of play.</summary>
    public string isGiftWindowShown = "n";
    /// <summary>The level labels: the menu's, the one over the board, and the versus panels' two.</summary>
    public TextLabel? nivelLabel, nivelLabel3, nivelLabelVs, nivelLabelVsPt;
    /// <summary>The half-move counters of a versus game, portrait and landscape.</summary>
    public TextLabel? movesLabelVs, movesLabelSideVs;
}
