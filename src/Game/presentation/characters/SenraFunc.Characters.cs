namespace NukoFarm.Game;

// The characters' names under the level functions: when and how the board-side model stands beside the board.
public sealed partial class SenraFunc
{
    public string canNukoShowUp(int nivel) => Game.CharacterPlacement.CanNukoShowUp(nivel);
    public void reStartNuko(int nivel) => Game.CharacterPlacement.ReStartNuko(nivel);
    public void VroidPositionPt() => Game.CharacterPlacement.VroidPositionPt();
    public void VroidPositionPt_Vs() => Game.CharacterPlacement.VroidPositionPt_Vs();
    public void VroidPositionLnd() => Game.CharacterPlacement.VroidPositionLnd();
    public void changeCharacters(Platform.Scene.SceneObject Character) => Game.CharacterRoster.ChangeCharacters(Character);

    /// <summary>After a turn of the screen: the model of the new orientation shown again, then its entrance.</summary>
    public void reStartNukoRotate(int nivel)
    {
        if (canNukoShowUp(nivel) != "y") return;
        reStartNuko(nivel);
        PoseCharacterAfterTurn();
    }

    // The character's entrance beside the board (ViewController.Nuko_AppearsInGame).
    partial void PoseCharacterAfterTurn();
}
