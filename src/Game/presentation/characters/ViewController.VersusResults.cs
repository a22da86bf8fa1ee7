namespace NukoFarm.Game;

// The game-over models of the versus results.
public sealed partial class ViewController
{
    public partial void HideAllGameOverModels();
    public partial void ShowOpponentGameOverModel();
}
