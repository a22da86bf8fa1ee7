/*
 * Holds fixed words as Text values in English, Spanish and Portuguese. They are plain data with no
 * placeholders, so amounts and line breaks are part of the strings themselves.
 */
namespace NukoFarm.Game;

// The pre-level panel's words: the save reminder, the versus and tournament headings and the difficulty names.
public static partial class LevelCycleTexts
{
    public static readonly Text SaveGameReminder = new(
        "Don't lose your progress! connect to facebook to save the game!",
        "No pierdas tu progreso! conectate a facebook para salvar el juego!",
        "Não perca seu progresso! conecte-se ao facebook para salvar o jogo!");
    public static readonly Text SaveGameConnect = new("Connect!", "Conectar!", "Conectar!");
    /// <summary>
    /// Same three words as PreLevelPlay, kept as a separate value, so the reminder's button and the
    /// panel's own can be reworded independently.
    /// </summary>
    public static readonly Text SaveGamePlay = new("Play", "Jugar", "Jogar");

    public static readonly Text VersusTitle = new("Vs Game", "Vs Juego", "Vs Jogo");
    /// <summary>
    /// The Inicio.TorneoText row in the label table spells out the same words as literals; change
    /// both to keep the menu and this heading alike.
    /// </summary>
    public static readonly Text TournamentTitle = new("Tournament", "Torneo", "Torneio");
    public static readonly Text DifficultyHeading = new("Select Difficulty", "Dificultad", "Dificuldade");
    public static readonly Text DifficultyEasy = new("Easy", "Facil", "fácil");
    public static readonly Text DifficultyMedium = new("Medium", "Medio", "Médio");
    public static readonly Text DifficultyHard = new("Hard", "Dificil", "Difícil");
    public static readonly Text DifficultyMaster = new("Master", "Maestro", "Mestre");
    /// <summary>
    /// The 500 is typed into each of the three strings, so a different prize means editing all of
    /// them along with whatever pays it.
    /// </summary>
    public static readonly Text TournamentPrize = new("Prize: 500 coins", "Premio: 500 monedas", "Prêmio: 500 moedas");

    // Words of the panel's own controls.
    public static readonly Text PreLevelPlay = new("Play", "Jugar", "Jogar");
    public static readonly Text PreLevelClose = new("Close", "Cerrar", "Fechar");
    /// <summary>
    /// The \n puts the video condition on a second line in all three languages; keep one in each
    /// translation to keep that layout.
    /// </summary>
    public static readonly Text PreLevelPlayWithToken = new("Play with a TNT Token\n(watch a video)", "Juega con una ficha TNT\n(ve un video)", "Jogue com uma ficha TNT\n(assista a um vídeo)");
    public static readonly Text WatchVideoForBoosterButton = new("Watch", "Ver", "Assistir");
}
