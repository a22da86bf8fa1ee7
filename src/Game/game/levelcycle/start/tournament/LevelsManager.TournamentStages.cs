namespace NukoFarm.Game;

// The draws of the tournament's later stages belong to the tournament itself; until it is built the play
// request's stage step only moves the stage on and says that no opponents were drawn.
public sealed partial class LevelsManager
{
    public void setTournamentStage2() => Game.Log.Info("tournament: the second stage's pairs are drawn by the tournament, which this game does not have yet");
    public void setTournamentStage3() => Game.Log.Info("tournament: the semi-final's pairs are drawn by the tournament, which this game does not have yet");
    public void setTournamentStageFinal() => Game.Log.Info("tournament: the final's pairs are drawn by the tournament, which this game does not have yet");
}
