/*
 * Turns a level's goal into the sentence shown in the goal window. Sentence asks KeyOf for a table
 * key made from the goal kind, what it counts and the number of caged fruits, looks that key up in
 * Rows, picks the text for the language and puts the numbers into its placeholders. The table is
 * built once and is read-only after that, and nothing else is kept between calls, so the same
 * arguments give the same sentence. A new goal kind needs a row whose key is spelled exactly as
 * KeyOf builds it.
 */
using System.Collections.Frozen;
using System.Globalization;

namespace NukoFarm.Game.Presentation.Panels.Texts;

/// <summary>
/// The goal window's one sentence per goal kind and language. In the templates {S} is the points to reach,
/// {M} the moves, {T1}..{T3} the three order counts. A goal kind without a sentence falls back to the
/// English points sentence with grouped digits in every language.
/// </summary>
public static class GoalSentences
{
    /// <summary>
    /// The table fills these by position, and all three are strings, so a swapped pair would still
    /// compile and show the wrong language.
    /// </summary>
    public sealed record Row(string Eng, string Esp, string Por);

    /// <summary>
    /// Shared by the table and KeyOf so that the two can't drift apart. A "sand" goal gets this key
    /// when at least one fruit is caged: 0 gives "sand", 3 gives "sand/caged". Its texts have no
    /// {M}, so the move count isn't shown on such levels.
    /// </summary>
    public const string CagedLawnKey = "sand/caged";

    /// <summary>
    /// Keys are matched with case, so "orders/Bflies" and "orders/bflies" differ. A repeated key
    /// would silently replace the earlier row, because the initializer assigns through the indexer.
    /// Each row names only the counts it wants to show: the lawn-and-fruit rows leave out {T1} and
    /// state the lawn part in words. A \n breaks the line inside the label.
    /// </summary>
    public static readonly FrozenDictionary<string, Row> Rows = new Dictionary<string, Row>
    {
        ["points"] = new("Make {S} Points in {M} moves!", "Haz {S} Puntos en {M} movimientos!", "Faça {S} pontos em {M} movimentos!"),
        ["sand"] = new("remove all the lawn in {M} moves!", "Remueve el cesped en {M} movimientos!", "Remova a grama em {M} movimentos!"),
        [CagedLawnKey] = new("remove all the lawn \n and unlock all fruits!", "remueve el cesped \n y libera las frutas!", "Remova a grama \n e libertar as frutas!"),
        ["bugsDown/ladybug"] = new("Bring the Ladybugs \n to the bottom", "Lleva las mariquitas \n a la primera fila!", "Traga as Joaninha \n para o fundo!"),
        ["versus/orangeFruit"] = new("Collect more oranges than your opponent!", "Colecta mas naranjas que tu oponente!", "Colete mais laranjas que seu oponente!"),
        ["versus/orangeBlueRed"] = new("Collect more fruits than your opponent!", "Colecta mas frutas que tu oponente!", "Colete mais frutas que seu oponente!"),
        ["versus/pointsVs"] = new("Make more points than your opponent!", "Haz mas puntos que tu oponente!", "Faça mais pontos que seu oponente!"),
        ["versus/sandVs"] = new("Remove more lawn than your opponent!", "Remueve mas cesped que tu oponente!", "Remova mais grama que seu oponente!"),
        ["versus/floresVs"] = new("Collect more flowers than your opponent!", "Colecta mas flores que tu oponente!", "Colete mais flores que seu oponente!"),
        ["orders/striped"] = new("Collect {T1} striped\n Fruits!", "Colecta {T1} frutas\n a rayas!", "Colete {T1} frutas\nlistradas!"),
        ["orders/potion"] = new("Collect {T1} wrapped\n Fruits!", "Colecta {T1} frutas\n en bolsa!", "Colete {T1} frutas\n ensacadas!"),
        ["orders/orangeFruit"] = new("Collect {T1} oranges!", "Colecta {T1} naranjas!", "Colete {T1} laranjas!"),
        ["orders/blueAndRedFruit"] = new("Collect {T2} blueberries and {T3} apples!", "Colecta {T2} arandanos y {T3} manzanas!", "Colete {T2} mirtilos y {T3} maçãs!"),
        ["orders/orangeBlueRed"] = new("Collect {T1} oranges, {T2} blueberries and {T3} apples!", "Colecta {T1} naranjas, {T2} arandanos y {T3} manzanas!", "Colete {T1} laranjas, {T2} mirtilos e {T3} maçãs!"),
        ["orders/purpleWhiteRed"] = new("Collect {T1} grapes, {T2} cherries and {T3} apples!", "Colecta {T1} uvas, {T2} cerezas y {T3} manzanas!", "Colete {T1} uvas, {T2} cerejas e {T3} maçãs!"),
        ["orders/waterRedYellow"] = new("Collect {T2} apples, {T3} pears and remove all the lawn", "Colecta {T2} manzanas, {T3} peras y remueve toda el cesped", "Colete {T2} maçãs, {T3} peras e remova toda a grama"),
        ["orders/waterFlower"] = new("Collect {T3} flowers and remove all the lawn", "Colecta {T3} flores y remueve todo el cesped", "Colete {T3} flores e remova toda a grama"),
        ["orders/waterCanastos"] = new("Collect {T3} baskets and remove all the lawn", "Colecta {T3} canastos y remueve todo el cesped", "Colete {T3} cestas e remova toda a grama"),
        ["orders/waterChoco"] = new("Collect {T3} chocolates and remove all the lawn", "Colecta {T3} chocolates y remueve todo el cesped", "Colete {T3} chocolates e remova toda a grama"),
        ["orders/canastos"] = new("Collect {T1} baskets", "Colecta {T1} canastos!", "Colete {T1} cestas!"),
        ["orders/cups"] = new("Collect {T1} cupcakes", "Colecta {T1} copas", "Colete {T1} copas!"),
        ["orders/waffles"] = new("Collect {T1} waffles", "Colecta {T1} waffles", "Colete {T1} waffles"),
        ["orders/gnomes"] = new("Collect {T1} stones!", "Encuentra {T1} piedras!", "Encontre {T1} pedras!"),
        ["orders/gnomesRedYellow"] = new("Collect {T2} apples, {T3} pears and collect all stones!", "Colecta {T2} manzanas, {T3} peras y encuentra todas las piedras", "Colete {T2} maçãs, {T3} peras e encontre todas as pedras"),
        ["orders/gnomesAndOrange"] = new("Collect {T2} stones, {T3} oranges!", "Colecta {T2} piedras y {T3} naranjas!", "Colete {T2} pedras e {T3} laranjas!"),
        ["orders/gnomesAndBflies"] = new("Collect {T2} stones, {T3} butterflies!", "Colecta {T2} piedras y {T3} mariposas!", "Colete {T2} pedras e {T3} borboletas!"),
        ["orders/miel"] = new("Collect {T1} honey\n tiles!", "Colecta {T1} cuadros\n de miel!", "Colete {T1} quadrado\n de mel!"),
        ["orders/flores"] = new("Collect {T1} flowers", "Colecta {T1} flores", "Colete {T1} flores"),
        ["orders/Bflies"] = new("Collect {T1} butterflies", "Colecta {T1} mariposas", "Colete {T1} borboletas"),
        ["orders/choco"] = new("Collect {T1} chocolates", "Colecta {T1} chocolates", "Colete {T1} chocolates"),
        ["orders/emerald"] = new("Collect {T1} emeralds", "Colecta {T1} esmeraldas", "Colete {T1} esmeraldas"),
    }.ToFrozenDictionary();

    /// <summary>The row of a goal: kinds that count one thing are keyed by kind alone, the others by kind and what they count.</summary>
    public static string KeyOf(string? targetStyle, string? orderItems, int cagedFruits) => targetStyle switch
    {
        "points" => "points",
        "sand" => cagedFruits > 0 ? CagedLawnKey : "sand",
        _ => targetStyle + "/" + orderItems,
    };

    /// <summary>
    /// With "orders", "blueAndRedFruit", t2 = 20 and t3 = 15 in English, the key is
    /// "orders/blueAndRedFruit" and the result "Collect 20 blueberries and 15 apples!"; t1 is
    /// ignored because that template has no {T1}. The caged count can change the row, so the
    /// sentence has to be asked for again once the board has been counted.
    /// </summary>
    public static string Sentence(string? targetStyle, string? orderItems, int score, int moves, int t1, int t2, int t3,
        int cagedFruits, string? idioma)
    {
        // Null arguments end up here too instead of throwing: a null kind and null items make the
        // key "/", which has no row. For 12500 points and 30 moves the text is "Make 12,500 Points
        // in 30 moves!", while the "points" row would write 12500 without the comma.
        if (!Rows.TryGetValue(KeyOf(targetStyle, orderItems, cagedFruits), out var row))
            return "Make " + score.ToString("#,#", CultureInfo.InvariantCulture) + " Points in " + moves + " moves!";
        // A null or unknown language code gets English, so a goal with a row always has a
        // sentence. LabelTexts differs here: it leaves a caption unchanged for an unknown code.
        string template = idioma switch
        {
            PublicData.Spanish => row.Esp,
            PublicData.Portuguese => row.Por,
            _ => row.Eng,
        };
        // Replacing a placeholder that the template lacks changes nothing, so one chain serves all
        // rows. The inserted numbers contain no braces, so a later step can't alter an earlier
        // result and the order of the steps doesn't matter.
        return template.Replace("{S}", score.ToString(CultureInfo.InvariantCulture)).Replace("{M}", moves.ToString(CultureInfo.InvariantCulture))
            .Replace("{T1}", t1.ToString(CultureInfo.InvariantCulture)).Replace("{T2}", t2.ToString(CultureInfo.InvariantCulture))
            .Replace("{T3}", t3.ToString(CultureInfo.InvariantCulture));
    }
}
