namespace NukoFarm.Game;

// Who moves first in an online game, and the character's entrance again after the screen turned.
// Written from elsewhere: firstTurno_Online (the online start board).
public sealed partial class SenraFunc
{
    /// <summary>"master" when the master device moves first.</summary>
    public string firstTurno_Online = "master";

    partial void PoseCharacterAfterTurn() => Game.CharacterEntrance.EnterAgain();
}
