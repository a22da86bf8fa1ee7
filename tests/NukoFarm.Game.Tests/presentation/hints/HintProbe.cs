namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>What the hint shows now: which kind plays, and its two cells as "piece > target".</summary>
internal static class HintProbe
{
    public static bool PowerHintShown(NukoGame game) => game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionPowerName);

    public static bool PairHintShown(NukoGame game) => game.Engine.Routines.IsRunning(game.Inicio, Inicio.AnimateSuggestionName);

    public static string Cells(NukoGame game) =>
        $"{game.Inicio.SuggestionFruit[0]},{game.Inicio.SuggestionFruit[1]}>{game.Inicio.SuggestionRandom[0]},{game.Inicio.SuggestionRandom[1]}";
}
