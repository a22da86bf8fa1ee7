namespace NukoFarm.Game;

/// <summary>
/// The texts of the menus and the level cycle's panels, each in English, Spanish and Portuguese; every panel
/// keeps its texts here, one file per panel.
/// </summary>
public static partial class LevelCycleTexts
{
    public readonly record struct Text(string Eng, string Esp, string Por)
    {
        public string? In(PublicData language) => language.Pick(Eng, Esp, Por);
    }

    public static readonly Text UpdateGame = new("Update Now\nto get new Levels!", "Update ahora para nuevos Niveles!", "Atualize agora para obter novos níveis!");
    public static readonly Text RePlayLevel = new("     Replay a     \n    random Level     ", "     Vuelve a jugar     \n    un nivel al azar    ", "     Jogue novamente     \n    um nível aleatório    ");
    public static readonly Text SequelGlimRow = new("Play Game sequel:\n GlimRow ", "Juega la continuacion:\n GlimRow ", "Jogue a continuação:\n GlimRow ");
    public static readonly Text SequelNukoFarm = new("Play Game:\n Nuko Farm ", "Juega:\n Nuko Farm ", "Jogue:\n Nuko Farm ");
    public static readonly Text NoUpdate = new(
        "We are working on adding more leves, check for updates soon!",
        "Nuevos niveles se estan desarrollando, revisa por un update pronto!",
        "Novos níveis estão sendo desenvolvidos, verifique se há uma atualização em breve!");

    // The main menu's play button and note once every level is done.
    public static readonly Text MenuPlay = new("Play", "Jugar", "Jogar");
    public static readonly Text MenuNoUpdate = new(
        "We are working on adding more leves, check for updates soon!",
        "Nuevos niveles se estan desarrollando, revisa por un update pronto!",
        "Estamos trabalhando para adicionar mais níveis, verifique se há atualizações em breve!");
}
