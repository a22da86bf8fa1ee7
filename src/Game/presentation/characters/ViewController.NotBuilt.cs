namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController
{
    public partial void PrepareGameOverModel() => Game.NotBuilt(nameof(PrepareGameOverModel));
    public partial void HideAllGameOverModels() => Game.NotBuilt(nameof(HideAllGameOverModels));
    public partial void ShowOpponentGameOverModel() => Game.NotBuilt(nameof(ShowOpponentGameOverModel));
}
