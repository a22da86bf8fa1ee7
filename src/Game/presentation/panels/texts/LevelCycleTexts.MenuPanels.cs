/*
 * Holds fixed words as Text values, each with its English, Spanish and Portuguese form in that
 * order. Nothing is computed here: line breaks and coin amounts are typed into the strings.
 */
namespace NukoFarm.Game;

// The small panels around the main menu and the first level: settings, how to play, the coin offers, the
// save reminder's close, the first level's greeting and the versus difficulty choice.
public static partial class LevelCycleTexts
{
    /// <summary>
    /// Close to the ViewController.HowtoText row but held apart from it: the English is the same,
    /// while Spanish and Portuguese write "3" here and the word for three there. Editing one leaves
    /// the other as it was.
    /// </summary>
    public static readonly Text GreetingRule = new(
        "Match three fruits of the same color by swapping adjacent ones!",
        "Haz agrupaciones de 3 o mas de la misma fruta!",
        "Faça grupos de 3 ou mais da mesma fruta!");

    // Words of the panels' own controls.
    public static readonly Text GreetingTitle = new("Hello!", "Hola!", "Olá!");
    public static readonly Text GreetingNext = new("Next", "Siguiente", "Próximo");
    /// <summary>
    /// The label table has its own literals for the same words, under SettingsMainMenu and
    /// SettingsMenuLabel, so a new wording has to be entered there too.
    /// </summary>
    public static readonly Text SettingsButton = new("Settings", "Ajustes", "Ajustes");
    /// <summary>
    /// The screenSizeLabel row repeats these words as literals and doesn't follow a change made
    /// here.
    /// </summary>
    public static readonly Text BoardSize = new("Board size", "Tamaño del tablero", "Tamanho do tabuleiro");
    public static readonly Text BoardSizeReset = new("Fit", "Ajustar", "Ajustar");
    public static readonly Text HowToPlayButton = new("How to play", "Cómo jugar", "Como jogar");
    public static readonly Text SettingsClose = new("Close", "Cerrar", "Fechar");
    /// <summary>
    /// Same words as HowToPlayButton, but a separate value, so the heading can change without the
    /// button.
    /// </summary>
    public static readonly Text HowToPlayTitle = new("How to play", "Cómo jugar", "Como jogar");
    public static readonly Text HowToPlayBody = new(
        "Swap two fruits side by side to line up three or more of the same kind.\nReach the level's goal before you run out of moves!",
        "Intercambia dos frutas vecinas para alinear tres o más iguales.\n¡Cumple el objetivo del nivel antes de quedarte sin movimientos!",
        "Troque duas frutas vizinhas para alinhar três ou mais iguais.\nCumpra o objetivo do nível antes de ficar sem movimentos!");
    public static readonly Text HowToPlayNext = new("Got it!", "¡Entendido!", "Entendi!");
    /// <summary>
    /// The amount is typed here and again in LoginOffer, in three languages each: a change of 1000
    /// touches six strings, and none of them reads the amount from code.
    /// </summary>
    public static readonly Text LoginOfferButton = new("1000\ncoins", "1000\nmonedas", "1000\nmoedas");
    public static readonly Text LoginOffer = new(
        "Log in and get 1000 coins!", "Inicia sesión y gana 1000 monedas!", "Entre e ganhe 1000 moedas!");
    public static readonly Text LoginOfferLogIn = new("Log In", "Iniciar sesión", "Entrar");
    /// <summary>
    /// As with the login offer, 500 is plain text in each language, so changing these words doesn't
    /// change any amount held in code.
    /// </summary>
    public static readonly Text ShareOffer = new(
        "Share the game and get 500 coins!", "Comparte el juego y gana 500 monedas!", "Compartilhe o jogo e ganhe 500 moedas!");
    public static readonly Text ShareOfferShare = new("Share", "Compartir", "Compartilhar");
    public static readonly Text OfferClose = new("Close", "Cerrar", "Fechar");
    public static readonly Text FriendsButton = new("Friends", "Amigos", "Amigos");
}
