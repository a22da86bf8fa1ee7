namespace NukoFarm.Game;

// Who moves first in an online game.
public sealed partial class SenraFunc
{
    /// <summary>"master" when the master device moves first.</summary>
    public string firstTurno_Online = "master";
}
