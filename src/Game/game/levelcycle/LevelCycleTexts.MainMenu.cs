/*
 * Holds the wording of the menu, welcome, character and rating panels as Text values that carry
 * English, Spanish and Portuguese together. No language is chosen here: a caller passes the
 * player's language to Text.In, which picks one of the three. The fields are built once with the
 * class, while the two levels-button texts are fetched by key.
 */
namespace NukoFarm.Game;

// The main menu's panels: the in-game menu, the level-1 welcome, the character choice, the rating prompt.
public static partial class LevelCycleTexts
{
    public static readonly Text MenuTitle = new("Menu", "Menú", "Menu");
    public static readonly Text MenuButton = new("Menu", "Menú", "Menu");
    /// <summary>
    /// The order is English, Spanish, Portuguese; the last two are spelled alike, yet both must be
    /// given.
    /// </summary>
    public static readonly Text InfoButton = new("Goal", "Objetivo", "Objetivo");
    public static readonly Text BackToGame = new("Back to the game", "Volver al juego", "Voltar ao jogo");
    // Both forms of the menu's levels button say the same word; the red plate tells the costly one apart.
    public static Text GoLevelsFree => CataloguedText("ViewController.LevelsTextMainMenu");
    /// <summary>
    /// A property, so the catalogue is asked again on each read, unlike the fields around it.
    /// </summary>
    public static Text GoLevelsCostly => CataloguedText("ViewController.LevelsTextMainMenu_Red");
    public static readonly Text VersusButton = new("Versus", "Versus", "Versus");

    public static readonly Text WelcomeTitle = new("Welcome!", "Bienvenido!", "Bem-vindo!");
    /// <summary>
    /// The line break is part of each translation and has to be placed anew when the wording
    /// changes.
    /// </summary>
    public static readonly Text WelcomeMessage = new("Share the fun \nwith your friends!", "Comparte la diversion \ncon tus amigos!", "Compartilhe a diversão \ncom seus amigos!");
    public static readonly Text WelcomeConnect = new("Connect!", "Conectar!", "Conectar!");
    public static readonly Text WelcomePlay = new("Play!", "Jugar!", "Jogar!");

    public static readonly Text CharacterTitle = new("Choose your character", "Elige tu personaje", "Escolha seu personagem");
    public static readonly Text CharacterClose = new("Close", "Cerrar", "Fechar");
    public static readonly Text OrvikLocked = new("Win the black\ndiamond", "Gana el diamante\nnegro", "Ganhe o diamante\nnegro");

    public static readonly Text RateQuestion = new("Do you like the game?\nRate it!", "¿Te gusta el juego?\n¡Califícalo!", "Gostou do jogo?\nAvalie-o!");
    public static readonly Text RateNow = new("Rate", "Calificar", "Avaliar");
    public static readonly Text RateLater = new("Later", "Más tarde", "Mais tarde");
}
