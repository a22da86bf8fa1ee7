namespace NukoFarm.Game;

// The per-level flags and counters that the level load sets or resets, where no other part of the game
// declares them.
public sealed partial class ViewController
{
    /// <summary>Idle seconds before the first hint: 1 on level 5, else 2.</summary>
    public int hintWait = 2;
    /// <summary>The tries of the level from which move resolution hands out help cherry bombs.</summary>
    public int cherryBHelpTries = 3;
    /// <summary>"y" once the help cherry bomb of that point of the level was given.</summary>
    public string halfTimeCherryBomb = "n", firstQtsCherryBomb = "n", threeQtsCherryBomb = "n", lastMoveCherryBomb = "n";
    public string PanelTargetInfoShowed = "n";
    /// <summary>"y" after a QV-token booster in this level, and in the current move.</summary>
    public string wasTNT_used = "n";

    // Resets of a level (the second stage and resetValuesBeforeLevel).
    public string giveCoinsBonus = "n";
    public string InactivityFixed = "n";
    public int matchReferenceNumber;
    public int ordersCompleted2Label, ordersCompleted3Label;
    public string isfirstTimeinDecremnt = "yes";
    public string FinalTilesInProgress = "n";
}
