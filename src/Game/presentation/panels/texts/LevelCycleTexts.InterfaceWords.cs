/*
 * Builds a table that ties label keys, such as "Inicio.vsModeText", to their English, Spanish and
 * Portuguese words. The two Row overloads turn an entry into a LabelRow: one takes a shared Text,
 * the other takes three literals, and both file it under AnyLevel, so the words don't depend on
 * the level being played. The table is filled once, when the class's static fields are
 * initialized, and the Text values declared here have to be set before it. Entries that reuse a
 * Text follow any edit to it, while entries with literals have to be edited here.
 */
namespace NukoFarm.Game;

// The rest of the main scene's fixed labels, in the game's own words: the main menu and settings, lives and
// free moves, gifts and boosters, the explanations over the board, the how-to cards' first texts, the versus
// menu and the online update notice. Where another panel already says the same thing, its words are used.
public static partial class LevelCycleTexts
{
    /// <summary>
    /// Declared above the table because static initializers in one file run from top to bottom;
    /// placed below OwnWordsLabels, it would still be unset when the NoMoreLives row reads it. The
    /// NoMoreLives2 row takes its words from the lives shop panel's title instead, so an edit here
    /// doesn't reach that label.
    /// </summary>
    public static readonly Text NoLivesLeft = new("No lives left", "Sin vidas", "Sem vidas");
    /// <summary>
    /// Feeds two rows, nextLiveIn and nextLiveIn2, so one edit changes both labels. Like
    /// NoLivesLeft it must stay above the table that reads it. The words stop after "in", with no
    /// time in them.
    /// </summary>
    public static readonly Text NextLifeIn = new("Next life in", "Próxima vida en", "Próxima vida em");

    /// <summary>
    /// Unpacks a Text into a row, so that a label and the other users of that Text share one
    /// wording. The strings are read when the row is built, which means the Text must already be
    /// initialized by then. For example, Row("ViewController.nextLiveIn", NextLifeIn) gives a row
    /// for AnyLevel with "Next life in", "Próxima vida en" and "Próxima vida em".
    /// </summary>
    private static LabelRow Row(string label, Text text) => new(label, AnyLevel, text.Eng, text.Esp, text.Por);

    /// <summary>
    /// For words that only the row itself holds. The order is English, Spanish, Portuguese, and
    /// since all the parameters are strings, swapping two languages still compiles and simply shows
    /// the wrong one. For example, "Online", "En Línea", "Online" puts the accented form in the
    /// Spanish place.
    /// </summary>
    private static LabelRow Row(string label, string eng, string esp, string por) => new(label, AnyLevel, eng, esp, por);

    /// <summary>
    /// Keys are matched as text, so their spelling counts, including "howtoStipedText" and
    /// "nextLiveIn"; InGameLessons asks the catalogue for several of these how-to keys by exactly
    /// this spelling, at AnyLevel. A key doesn't always describe its words: "Inicio.InviteFriends"
    /// carries "Save Game". Some wordings are typed twice, such as the two UseGavelExplainedLabel
    /// rows, or the rainbow line under Inicio.RainbowText and howtoRainbowText, and need editing
    /// together to stay alike. The \n breaks are placed by hand for each language, so a longer
    /// translation may need its own.
    /// </summary>
    private static readonly LabelRow[] OwnWordsLabels =
    [
        Row("ViewController.PowersTextMainMenu", "Boosters", "Poderes", "Poderes"),
        Row("ViewController.SettingsMainMenu", "Settings", "Ajustes", "Ajustes"),
        Row("ViewController.HowToPlay", "How to play", "Cómo jugar", "Como jogar"),
        Row("Inicio.InviteFriends", "Save Game", "Guardar juego", "Salvar jogo"),
        Row("ViewController.UpdateGameText", UpdateGame),
        Row("Inicio.noUpdateText", NoUpdate),
        Row("ViewController.moreLevelsSoonText", "More levels coming soon!", "¡Pronto habrá más niveles!", "Mais níveis em breve!"),
        Row("Inicio.rateTitle", "Rate Nuko Farm", "Califica Nuko Farm", "Avalie Nuko Farm"),
        Row("Inicio.rateBody", RateQuestion),
        Row("Inicio.characterTitle", CharacterTitle),
        Row("Inicio.characterText", "Your character plays beside the board.", "Tu personaje juega al lado del tablero.", "Seu personagem joga ao lado do tabuleiro."),

        Row("ViewController.SettingsMenuLabel", "Settings", "Ajustes", "Ajustes"),
        Row("ViewController.screenSizeLabel", "Board size", "Tamaño del tablero", "Tamanho do tabuleiro"),
        Row("ViewController2.magicalSettingsText", "Magical items", "Objetos mágicos", "Itens mágicos"),

        Row("ViewController.NoMoreLives", NoLivesLeft),
        Row("ViewController.nextLiveIn", NextLifeIn),
        Row("ViewController.watchVideo", "Watch a video\nfor 3 lives", "Mira un video\npara 3 vidas", "Assista a um vídeo\npara 3 vidas"),
        Row("ViewController.NoMoreLives2", Economy.LivesShopPanel.Title),
        Row("ViewController.nextLiveIn2", NextLifeIn),
        Row("ViewController.nextFreeMoves", "Free moves in", "Movimientos gratis en", "Movimentos grátis em"),

        Row("ViewController.panelFreeGiftApple_Text", "A free chocolate apple for you!", "¡Una manzana de chocolate gratis para ti!", "Uma maçã de chocolate grátis para você!"),
        Row("ViewController.panelFreeGift_QV_Ficha_Text", "A free TNT barrel for you!", "¡Un barril de TNT gratis para ti!", "Um barril de TNT grátis para você!"),
        Row("ViewController.UseGavelExplainedLabel",
            "Remove fruits by\nsmashing them with \nthe chocolate apple",
            "Remueve frutas\npegandoles con la \nmanzana de chocolate",
            "Use esta maçã de chocolate para remover frutas."),
        Row("ViewController.UseGavelExplainedLabel2",
            "Remove fruits by\nsmashing them with \nthe chocolate apple",
            "Remueve frutas\npegandoles con la \nmanzana de chocolate",
            "Use esta maçã de chocolate para remover frutas."),

        Row("ViewController.BombsExplainedText", "Clear the water drops\nbefore they burst!", "¡Quita las gotas de agua\nantes de que revienten!", "Remova as gotas de água\nantes que estourem!"),
        Row("ViewController.mielExplainedText", "Honey spreads! Make matches\non it to clear it.", "¡La miel se extiende! Haz\nagrupaciones sobre ella.", "O mel se espalha! Faça\nagrupamentos sobre ele."),
        Row("ViewController.mowerExplainedText", "The lawn mower cuts\nthe lawn in its row!", "¡La podadora corta\nel cesped de su fila!", "O cortador corta\na grama da sua fila!"),

        Row("Inicio.RainbowText", "Match 5 fruits to create a Rainbow!", "Agrupa 5 frutas para crear un Arcoiris!", "Agrupe 5 frutas para criar um Arco-íris!"),
        Row("ViewController.HowtoText", "Match three fruits of the same color by swapping adjacent ones!",
            "Haz agrupaciones de tres o mas de la misma fruta!", "Faça grupos de três ou mais da mesma fruta!"),
        Row("ViewController.howtoStipedText", "Match 4 fruits to create a special Power!", "Agrupa 4 frutas para crear un Poder!", "Agrupe 4 frutas para criar um Poder!"),
        Row("ViewController.howtoStiped2Text", "Swipe to make a Line Blast!", "Muevela para quitar una linea!", "Mova-o para remover uma linha!"),
        Row("ViewController.howtoRainbowText", "Match 5 fruits to create a Rainbow!", "Agrupa 5 frutas para crear un Arcoiris!", "Agrupe 5 frutas para criar um Arco-íris!"),
        Row("ViewController.howtoRainbow2Text", "Swap the Rainbow with an Orange, it will remove all of the Oranges!",
            "Intercambia el Arcoiris con una naranja, y todas las naranjas se removeran!",
            "Troque o arco-íris por uma laranja e todas as laranjas serão removidas!"),
        Row("ViewController.howtoPotionText", "Try a T or L shape match...", "Haz una agrupacion en forma de L o T...", "Faça um agrupamento L ou T..."),
        Row("ViewController.howtoPotion2Text", "This Wrapped Fruit clears lots of fruits!", "Esta Fruta Envuelta colecta muchas frutas!", "Esta fruta embrulhada recolhe muitas frutas!"),
        Row("ViewController.howtoTrebolText", "Swap the shamrock with an adjacent fruit to make two diagonal line blasts!",
            "Intercambia el Trebol con una fruta para quitar dos lineas diagonales!", "Troque Clover com uma fruta para remover duas linhas diagonais!"),
        Row("ViewController.howtoCherryBombText",
            "When the cherry bomb meter is full, you will get a Cherry Bomb!\n\nSwap it with an adjacent fruit to use it!",
            "Cuando el indicador de bomba esta lleno, tendras una Bomba Cherry!\n\nIntercambia la Bomba para usarla!",
            "Quando o indicador da bomba estiver cheio, você terá uma Bomba Cherry!\n\nTroque-o com uma fruta para usá-lo!!"),
        Row("ViewController.howtoCupsText", "Clear Cups by making matches next to them!", "Remueve las Copas haciendo agrupaciones al lado de ellas!",
            "Remover Copos fazendo agrupamentos ao lado deles!"),
        Row("ViewController.howtoWaterBombText",
            "Water Drops will change color indicating they will burst!\n\nWhen they burst they will add more lawn tiles!",
            "Gotas de Agua cambian de color indicando que reventaran!\n\nCuando revienten agregaran mas cuadros de cesped!",
            "As Gotas de Agua mudam de cor, indicando que estourarão!\n\nQuando explodem, acrescentam mais quadrados de grama!"),
        Row("ViewController.howtoWaterBomb2Text", "Get rid of Water Drops with any power!", "Remueve las Gotas con cualquier poder!", "Livrar-se de Gotas com qualquer poder!"),
        Row("ViewController.howtoBfliesText", "To collect them, match the butterflies with fruits of the same color.",
            "Para colectar mariposas, agrupalas con frutas del mismo color.", "Para coletar borboletas, agrupe-as com frutas da mesma cor."),

        Row("Inicio.vsModeText", "Versus Mode", "Modo Versus", "Modo Versus"),
        Row("Inicio.vcComputerText", "Vs Computer", "Vs Computadora", "Vs Computador"),
        Row("Inicio.vsFriendText", "Vs Friend", "Vs Amigo", "Vs Amigo"),
        Row("Inicio.oneGameText", "One Game", "Un Juego", "Um Jogo"),
        Row("Inicio.TorneoText", "Tournament", "Torneo", "Torneio"),
        Row("Inicio.sameDeviceText", "Same Device", "Mismo Aparato", "Mesmo Aparelho"),
        Row("Inicio.vsOnlineText", "Online", "En Línea", "Online"),
        Row("Inicio.tiebreakerVsText", "Tie! One more move each\nto break it!", "¡Empate! Un movimiento más\ncada uno para desempatar!", "Empate! Mais um movimento\npara cada um desempatar!"),
        Row("NetworkController.updateToOnlineText", "In Order to play Online you need to update the game!",
            "Para jugar en línea necesitas actualizar el juego!", "Para jogar online, você precisa atualizar o jogo!"),

        Row("ViewController.ConnectToWiFi_First", ConnectToInternetFirst),
    ];
}
