/*
 * Builds the title and item lines of the explanation panel from counts the caller has just read.
 * MagicalItems.showMagicExplain first writes the English set, then, for "ESP" or "POR", writes the
 * set from In over it. WriteExplanation finds the label of each line by its item key, so the order
 * of the entries here has no effect on the rows of the panel. Nothing is kept between calls, so
 * the panel shows new counts only when it is opened again.
 */
namespace NukoFarm.Game.Economy;

/// <summary>
/// The lines of the explanation panel, one per item, in English, Spanish and Portuguese. They tell the player
/// the goal of each item; the award rules decide (the poker chip needs level 1000, the star is also given at the
/// second try, and the diamond is won like the other gems while its line counts every diamond collected).
/// </summary>
public static class MagicItemTexts
{
    /// <summary>
    /// Each Key must equal a stored item key exactly, with its case and closing underscore, as in
    /// "knight_". For an unknown key IconsOf returns an empty set without a label, so the line is
    /// dropped without an error.
    /// </summary>
    public sealed record Lines(string Title, IReadOnlyList<(string Key, string Text)> ByItem);

    /// <summary>
    /// Formats through the invariant culture, so the digits are the same on every device and carry
    /// no group separator: 1000 gives "1000".
    /// </summary>
    private static string N(int value) => MagicalItems.Number(value);

    /// <summary>
    /// The counts are not capped at their goals: 1250 diamonds read "(1250/1000)". The "\n" puts
    /// the count on a second line of the same label.
    /// </summary>
    public static Lines English(int diamonds, int videos, int onlineWins)
    {
        // AwardAtWin tests the level's gem count against this same constant, so the text follows a
        // change of it. The level numbers and other goals below are plain text and must be edited
        // by hand in all three languages.
        string gems = N(Constants.gemsNeeded);
        return new Lines("Magical Items",
        [
            ("Amethyst_", "Collect " + gems + " in a game (level 200 and up)"),
            ("Sapphire_", "Collect " + gems + " in a game (level 500 and up)"),
            ("Crystal_", "End level 999"),
            ("Diamond_", "Collect 1000 \n(" + N(diamonds) + "/1000)"),
            ("Emerald_", "Collect " + gems + " in a game (level 1130 and up)"),
            ("Rubi_", "Collect " + gems + " in a game (level 750 and up)"),
            ("BlackDiamond_", "Have all other items and collect " + gems + " in a game"),
            ("Heart_", "Watch 100 video ads \n(" + N(videos) + "/100)"),
            ("GuitarClear_", "End level 333"),
            ("Star_", "End a level on the first try (level 1000 and Up)"),
            ("knight_", "Win 100 online games \n(wins: " + N(onlineWins) + ")"),
            ("PokerChip_", "End a level with 15 moves left (level 500 and Up)"),
            ("Queen_", "Reach 1800 online rating and have the knight"),
            ("CherriesGem_", "End level 86"),
            ("BlueBerryGem_", "End level 52"),
            ("OrangeGem_", "End level 24"),
            ("AppleGem_", "End level 115"),
            ("PearGem_", "End level 154"),
            ("TNT_Gem_", "Swipe 2 TNT barrils, and then win level"),
            ("CherryBGem_", "Create 4 cherry bombs by combo, and then win level"),
        ]);
    }

    /// <summary>The lines in Spanish for "ESP", else in Portuguese.</summary>
    public static Lines In(string idioma, int diamonds, int onlineWins)
    {
        // No count of videos is taken, because the heart's line has no progress in these two
        // languages.
        string gems = N(Constants.gemsNeeded);
        // Any value but "ESP" falls to Portuguese, so the caller must check the language first. An
        // entry left out of one of these lists would leave the English line standing, since that
        // was written before.
        return idioma == "ESP"
            ? new Lines("Objetos Mágicos",
            [
                ("Amethyst_", "Colecta " + gems + " en un juego (nivel 200 o mas)"),
                ("Sapphire_", "Colecta " + gems + " en un juego (nivel 500 o mas)"),
                ("Crystal_", "Termina el nivel 999"),
                ("Diamond_", "Colecta 1000 \n(" + N(diamonds) + "/1000)"),
                ("Emerald_", "Colecta " + gems + " en un juego (nivel 1130 o mas)"),
                ("Rubi_", "Colecta " + gems + " en un juego (nivel 750 o mas)"),
                ("BlackDiamond_", "Gana todos los demas objectos y colecta " + gems),
                ("Heart_", "Mira 100 videos de anuncios"),
                ("GuitarClear_", "Termina el nivel 333"),
                ("Star_", "Termina un nivel en el 1er intento (nivel 1000 o mas)"),
                ("knight_", "Gana 100 juegos en linea \n(ganados: " + N(onlineWins) + ")"),
                ("PokerChip_", "Gana con 15 movimientos de sobra (nivel 500 o mas)"),
                ("Queen_", "Alcanza 1800 de puntaje online y gana el caballo"),
                ("CherriesGem_", "Termina el nivel 86"),
                ("BlueBerryGem_", "Termina el nivel 52"),
                ("OrangeGem_", "Termina el nivel 24"),
                ("AppleGem_", "Termina el nivel 115"),
                ("PearGem_", "Termina el nivel 154"),
                ("TNT_Gem_", "Intercambia 2 barriles TNT"),
                ("CherryBGem_", "Crea 4 cherry bombs por combo y gana ese nivel"),
            ])
            : new Lines("Itens Mágicos",
            [
                ("Amethyst_", "Colete " + gems + " em um jogo (nível 200 ou mais)"),
                ("Sapphire_", "Colete " + gems + " em um jogo (nível 500 ou mais)"),
                ("Crystal_", "Termine o nível 999"),
                ("Diamond_", "Colete 1000 \n(" + N(diamonds) + "/1000)"),
                ("Emerald_", "Colete " + gems + " em um jogo (nível 1130 ou mais)"),
                ("Rubi_", "Colete " + gems + " em um jogo (nível 750 ou mais)"),
                ("BlackDiamond_", "Ganhe todos os outros itens e colete " + gems),
                ("Heart_", "Assista a 100 vídeos de anúncios"),
                ("GuitarClear_", "Termine o nível 333"),
                ("Star_", "Conclua um nível na 1ª tentativa (nível 1000 ou mais)"),
                ("knight_", "Ganhe 100 jogos online \n(ganhos: " + N(onlineWins) + ")"),
                ("PokerChip_", "Vença com 15 movimentos restantes (nível 500 ou superior)"),
                ("Queen_", "Alcance 1800 pontos online e ganhe o cavalo"),
                ("CherriesGem_", "Termine o nível 86"),
                ("BlueBerryGem_", "Termine o nível 52"),
                ("OrangeGem_", "Termine o nível 24"),
                ("AppleGem_", "Termine o nível 115"),
                ("PearGem_", "Termine o nível 154"),
                ("TNT_Gem_", "Trocar 2 barris TNT"),
                ("CherryBGem_", "Crie 4 bombas de cereja por combo e ganhe esse nível"),
            ]);
    }
}
