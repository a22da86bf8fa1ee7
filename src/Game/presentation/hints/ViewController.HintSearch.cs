namespace NukoFarm.Game;

// The idle countdown's end, as the per-frame handler runs it: the hint search shows a move.
public sealed partial class ViewController
{
    partial void RunHintSearch() => Game.Inicio.FindSuggestionPart1();
}
