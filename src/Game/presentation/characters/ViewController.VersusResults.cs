namespace NukoFarm.Game;

// The game-over models of the versus results.
public sealed partial class ViewController
{
    partial void HideAllGameOverModels();
    partial void ShowOpponentGameOverModel();
}
