namespace NukoFarm.Game;

// Who moves first in an online game, and the character's entrance again after the screen turned.
public sealed partial class SenraFunc
{
    /// <summary>"master" when the master device moves first.</summary>
    public string firstTurno_Online = "master";

    // The models keep their places across a turn, so the entrance alone brings the new orientation's model in.
    partial void PoseCharacterAfterTurn() =>
        Game.Engine.StartRoutine(VC, ViewController.NukoAppearsInGameRoutine, VC.Nuko_AppearsInGame());
}
