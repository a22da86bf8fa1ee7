namespace NukoFarm.Game;

// The banners of a won level.
public static partial class LevelCycleTexts
{
    public static readonly Text LevelCompleted = new("Level Completed!", "Nivel Completado!", "Nível Concluído!");
    public static readonly Text BonusPoints = new("Bonus Points!", "Puntos Extra!", "Pontos Extras!");
}
