/*
 * Checks how GoalSentences turns a goal into the sentence shown to the player. Sentence finds a
 * row from the style, the items and the caged count, takes its text for the language and fills in
 * the score, the moves and three order counts. Fixed examples pin the wording and the English
 * fallback, while a generated set walks all of Rows, so a row added there is tested without
 * touching this code.
 */
using NukoFarm.Game.Presentation.Panels.Texts;

namespace NukoFarm.Game.Tests.Presentation.Panels;

public class GoalSentencesTests
{
    /// <summary>
    /// With 12, 34 and 56 as the order counts, the sentence shows which of them it took. Caged
    /// counts of 1 and 3 both turn the lawn goal into the one about unlocking fruits, and the
    /// unlisted language "FRA" reads as English.
    /// </summary>
    [Theory]
    [InlineData("points", "-", 0, "ENG", "Make 9000 Points in 20 moves!")]
    [InlineData("points", "-", 0, "POR", "Faça 9000 pontos em 20 movimentos!")]
    [InlineData("sand", "-", 0, "ESP", "Remueve el cesped en 20 movimientos!")]
    [InlineData("sand", "-", 3, "ENG", "remove all the lawn \n and unlock all fruits!")]
    [InlineData("sand", "-", 1, "POR", "Remova a grama \n e libertar as frutas!")]
    [InlineData("orders", "miel", 0, "ESP", "Colecta 12 cuadros\n de miel!")]
    [InlineData("orders", "blueAndRedFruit", 0, "ENG", "Collect 34 blueberries and 56 apples!")]
    [InlineData("orders", "orangeBlueRed", 0, "POR", "Colete 12 laranjas, 34 mirtilos e 56 maçãs!")]
    [InlineData("orders", "waterFlower", 0, "ESP", "Colecta 56 flores y remueve todo el cesped")]
    [InlineData("orders", "gnomesRedYellow", 0, "ENG", "Collect 34 apples, 56 pears and collect all stones!")]
    [InlineData("versus", "floresVs", 0, "POR", "Colete mais flores que seu oponente!")]
    [InlineData("bugsDown", "ladybug", 0, "ESP", "Lleva las mariquitas \n a la primera fila!")]
    [InlineData("orders", "emerald", 0, "FRA", "Collect 12 emeralds")]
    public void A_goal_kind_reads_as_its_sentence_in_the_language(string style, string items, int caged, string idioma, string expected) =>
        Assert.Equal(expected, GoalSentences.Sentence(style, items, 9000, 20, 12, 34, 56, caged, idioma));

    /// <summary>
    /// The fallback ignores the language and groups digits, unlike the points row, which prints
    /// 9000 plain. A score of 0 prints as nothing, which leaves two spaces in a row.
    /// </summary>
    [Theory]
    [InlineData("orders", "unknownKind", 1234567, "ESP", "Make 1,234,567 Points in 20 moves!")]
    [InlineData("versus", "gnomes", 0, "POR", "Make  Points in 20 moves!")]
    [InlineData("bugsDown", "-", 999, "ENG", "Make 999 Points in 20 moves!")]
    [InlineData("nothing", null, 5000, "ENG", "Make 5,000 Points in 20 moves!")]
    public void A_goal_without_a_sentence_falls_back_to_the_english_points_sentence_with_grouped_digits(
        string style, string? items, int score, string idioma, string expected) =>
        Assert.Equal(expected, GoalSentences.Sentence(style, items, score, 20, 1, 2, 3, 0, idioma));

    public static TheoryData<string, string> EveryRowInEveryLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (var key in GoalSentences.Rows.Keys)
            foreach (var idioma in new[] { "ENG", "ESP", "POR" })
                data.Add(key, idioma);
        return data;
    }

    /// <summary>Every count a sentence names is the count its goal holds, and no placeholder is left.</summary>
    [Theory]
    [MemberData(nameof(EveryRowInEveryLanguage))]
    public void Every_sentence_names_only_its_own_counts(string key, string idioma)
    {
        // A key is either a style alone or "style/items"; without a slash the items become "-".
        string style = key.Split('/')[0], items = key.Contains('/') ? key.Split('/')[1] : "-";
        // The caged lawn row is reached through the caged count, so its key needs a count above
        // zero.
        int caged = key == GoalSentences.CagedLawnKey ? 1 : 0;
        // The five counts differ and none contains another, so finding one in the sentence proves
        // which placeholder was filled. A row that names {T1} but prints 70004 fails for both
        // counts.
        string sentence = GoalSentences.Sentence(style, items, 70001, 70002, 70003, 70004, 70005, caged, idioma);
        Assert.DoesNotContain("{", sentence);
        var row = GoalSentences.Rows[key];
        string template = idioma switch { "ESP" => row.Esp, "POR" => row.Por, _ => row.Eng };
        foreach (var (mark, count) in new[] { ("{S}", "70001"), ("{M}", "70002"), ("{T1}", "70003"), ("{T2}", "70004"), ("{T3}", "70005") })
            Assert.Equal(template.Contains(mark), sentence.Contains(count));
        // A sentence equal to its counterpart in another language would mean an untranslated row.
        // English is compared with Spanish, the other two with English.
        Assert.NotEqual(sentence, GoalSentences.Sentence(style, items, 70001, 70002, 70003, 70004, 70005, caged, idioma == "ENG" ? "ESP" : "ENG"));
    }
}
