namespace NukoFarm.Game;

// Whether the character may stand beside the board now, and its return after the screen turned.
public sealed partial class SenraFunc
{
    /// <summary>"y" outside the tutorial levels while the level is played, and in portrait not while a booster is armed.</summary>
    public string canNukoShowUp(int nivel)
    {
        var vc = Game.ViewController;
        if (isTutorialLevel(nivel) != "n" || vc.Gstate != GameState.InProgress) return "n";
        bool armed = vc.isQV_Panel_ON == "y" || vc.isCherry_Panel_ON == "y" || vc.isChocoAppl_Panel_ON == "y";
        return vc.orientacionSystem == "Portrait" && armed ? "n" : "y";
    }

    /// <summary>After a turn of the screen: the model of the new orientation is posed again and comes in.</summary>
    public void reStartNukoRotate(int nivel)
    {
        if (canNukoShowUp(nivel) == "y") PoseCharacterAfterTurn();
    }

    // The character's entrance beside the board (ViewController.Nuko_AppearsInGame) with its model re-posed.
    partial void PoseCharacterAfterTurn();
}
