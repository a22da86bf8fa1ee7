namespace NukoFarm.Game;

// A butterfly as the level set-up places it: a copy of its colour's entry of the ladybug table, fluttering
// while it waits.
public sealed partial class ViewController
{
    /// <summary>A butterfly from entry 5 to 11 of the ladybug table (any other entry is the blue one), state "Bfly".</summary>
    public void addBflyColor(int row, int column, int template)
    {
        var kind = ButterflyOfEntry(template);
        var piece = PlaceMoverCopy(bugTemplates, kind.Entry, row, column, kind.Sprite + "1");
        piece.GetComponent<Shape>()!.Assign("Bfly", "none", kind.Color, row, column, row, column, BottomRightY + CandySize.Y * row);
        if (!TestModeQuick) Game.ViewController2.CallanimateBflyWaiting(piece, kind.Sprite);
    }

    // The butterflies' spawn and fly-away at the end of a turn.
    public partial void AddButterflies() => Game.ViewController2.add_Bflies();
}
