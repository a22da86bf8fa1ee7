namespace NukoFarm.Game;

// The moving and growing pieces as the level set-up places them: ladybugs, butterflies, mowers and rocket
// boxes. What they do between moves belongs to their own rules.
public sealed partial class ViewController
{
    /// <summary>Butterfly colours by ladybug-table template 5 to 11.</summary>
    public static readonly string[] ButterflyColours =
        { "bean_blue", "bean_orange", "bean_yellow", "bean_white", "bean_red", "bean_purple", "bean_green" };

    /// <summary>A ladybug ("bug"): template 0 the ladybug "LadyBug1", any other "LadyBug2".</summary>
    public void addLadyBug(int row, int column, int template)
    {
        string kind = template == 0 ? "LadyBug1" : "LadyBug2";
        PutNewPiece(row, column, kind, kind, "n", kind, "bug");
    }

    /// <summary>A butterfly of the colour of its template (5 blue … 11 green; any other blue), state "Bfly".</summary>
    public void addBflyColor(int row, int column, int template)
    {
        string colour = template is >= 5 and <= 11 ? ButterflyColours[template - 5] : "bean_blue";
        PutNewPiece(row, column, "Bfly_" + colour, colour, "Bfly", "none", colour, badge: "Bfly1");
    }
}
