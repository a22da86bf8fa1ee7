/*
 * Supplies the wording of the result window and the extra-moves offer in two ways. Fixed texts are
 * Text values that keep all three languages until a caller picks one with In, and some offer
 * captions are filled in by small methods from a move count and a price. The level sentences take
 * the player's language as an argument instead and return a finished string.
 */
using System.Globalization;

namespace NukoFarm.Game;

// The result window's and the extra-moves offer's texts.
public static partial class LevelCycleTexts
{
    public static readonly Text TapToContinue = new("Tap to continue", "Toca para continuar", "Clique para continuar");
    public static readonly Text TournamentFinalWon = new("1st Place!", "Ganaste el torneo!", "1º lugar!");
    public static readonly Text TournamentMatchWon = new("Well Done!", "Bien Hecho!", "Bem feito!");
    /// <summary>
    /// Each form starts with a space, so it can follow a name directly without running into it.
    /// </summary>
    public static readonly Text FriendDeviceWins = new(" Wins!", " Gana!", " Vence!");
    public static readonly Text NewOpponent = new("New Opponent", "Nuevo Oponente", "Novo Oponente");
    public static readonly Text YouAreAMaster = new("You are a master!", "Eres un maestro!", "Você é um mestre!");
    public static readonly Text ConnectToInternetFirst = new("Connect to the Internet first!", "¡Conéctate a Internet primero!", "Conecte-se à Internet primeiro!");

    public static readonly Text ResultScore = new("Score", "Puntos", "Pontos");
    public static readonly Text ResultYourCoins = new("Your coins:", "Tus monedas:", "Suas moedas:");
    /// <summary>
    /// The trailing space separates the caption from an amount written straight after it; the
    /// caption above has none.
    /// </summary>
    public static readonly Text ResultCoinsWon = new("Coins won: ", "Monedas ganadas: ", "Moedas ganhas: ");
    public static readonly Text ResultShare = new("Share", "Compartir", "Compartilhar");

    public static readonly Text OfferTitle = new("Out of moves!\nKeep playing?", "¡Sin movimientos!\n¿Seguir jugando?", "Sem movimentos!\nContinuar jogando?");
    public static readonly Text OfferVideo = OfferVideoFor(5);
    /// <summary>
    /// Built by the same method that serves other move counts, so a change of wording there reaches
    /// this field too; it reads "+5 moves", then "300 coins".
    /// </summary>
    public static readonly Text OfferFiveForCoins = OfferForCoins(5, 300);
    public static readonly Text OfferFourForCoins = OfferForCoins(4, 600);
    public static readonly Text OfferShare = OfferShareFor(5);

    /// <summary>The offer's captions for the moves a continue gives (a versus game gives twice the solo moves).</summary>
    public static Text OfferVideoFor(int moves) => new($"+{moves} moves\nWatch a video", $"+{moves} movimientos\nMira un video", $"+{moves} movimentos\nAssista a um vídeo");
    /// <summary>
    /// Both numbers only become caption text: nothing is charged or granted here, so callers must
    /// pass the values they really apply. The plus sign is fixed text, which suits positive counts
    /// only.
    /// </summary>
    public static Text OfferForCoins(int moves, int price) => new($"+{moves} moves\n{price} coins", $"+{moves} movimientos\n{price} monedas", $"+{moves} movimentos\n{price} moedas");
    public static Text OfferShareFor(int moves) => new($"+{moves} moves\nShare the game", $"+{moves} movimientos\nComparte el juego", $"+{moves} movimentos\nCompartilhe o jogo");
    public static readonly Text OfferMore = new("More offers", "Más ofertas", "Mais ofertas");
    public static readonly Text OfferDecline = new("No, thanks", "No, gracias", "Não, obrigado");
    // A replay costs one video, or one saved video coin, per step: two steps or three.
    public static readonly Text OfferReplay300 = new("Replay the match\n2 videos", "Repetir la partida\n2 videos", "Repetir a partida\n2 vídeos");
    /// <summary>
    /// The 600 in the name does not appear in the caption, which states the cost as 3 videos.
    /// </summary>
    public static readonly Text OfferReplay600 = new("Replay the match\n3 videos", "Repetir la partida\n3 videos", "Repetir a partida\n3 vídeos");
    public static readonly Text NextVideoIn = new("Next video in", "Próximo video en", "Próximo vídeo em");
    public static readonly Text NotEnoughCoins = new("Not enough coins!", "¡No tienes suficientes monedas!", "Moedas insuficientes!");
    public static readonly Text GetMoreCoins = new("Tap here for more coins", "Toca aquí para más monedas", "Toque aqui para mais moedas");

    /// <summary>"Level 12 Done!" and its two translations.</summary>
    public static string? LevelDone(PublicData language, int level)
    {
        // The invariant culture keeps the number's form independent of the device's regional
        // settings.
        string number = level.ToString(CultureInfo.InvariantCulture);
        return language.Pick("Level " + number + " Done!", "Nivel " + number + " Hecho!", "Nivel " + number + " feito!");
    }

    /// <summary>"Level 12 Failed!" in English, "Nivel 12 Perdido!" in every other language.</summary>
    public static string LevelFailed(PublicData language, int level)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        // The language is compared directly rather than through Pick, so a string always comes
        // back, while LevelDone may return null. For level 12, Portuguese gets "Nivel 12
        // Perdido!", as Spanish does.
        return language.idioma == PublicData.English ? "Level " + number + " Failed!" : "Nivel " + number + " Perdido!";
    }

    /// <summary>"Level 12" in English, "Nivel 12" in every other language.</summary>
    public static string LevelNumber(PublicData language, int level) =>
        (language.idioma == PublicData.English ? "Level " : "Nivel ") + level.ToString(CultureInfo.InvariantCulture);
}
