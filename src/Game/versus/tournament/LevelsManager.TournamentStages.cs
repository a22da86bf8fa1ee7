namespace NukoFarm.Game;

// The game has no draw of a tournament's later stages: the play request's stage step moves the stage on, and
// these say that no opponents were drawn for it.
public sealed partial class LevelsManager
{
    public void setTournamentStage2() => Game.Log.Info("tournament: no pairs are drawn for the second stage; the stage moves on without them");
    public void setTournamentStage3() => Game.Log.Info("tournament: no pairs are drawn for the semi-final; the stage moves on without them");
    public void setTournamentStageFinal() => Game.Log.Info("tournament: no pairs are drawn for the final; the stage moves on without them");
}
