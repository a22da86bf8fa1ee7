namespace NukoFarm.Game;

// The game has no draw of a tournament's later stages yet: the play request's stage step moves the stage on
// without opponents, and these say so.
public sealed partial class LevelsManager
{
    public void setTournamentStage2() => Game.NotBuilt(nameof(setTournamentStage2));
    public void setTournamentStage3() => Game.NotBuilt(nameof(setTournamentStage3));
    public void setTournamentStageFinal() => Game.NotBuilt(nameof(setTournamentStageFinal));
}
