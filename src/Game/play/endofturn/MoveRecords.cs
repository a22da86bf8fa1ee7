namespace NukoFarm.Game.Play.EndOfTurn;

/// <summary>A move found on the board: the piece at the first cell goes to the second; a power to tap names its cell twice.</summary>
public readonly record struct FoundMove(int Row, int Column, int ToRow, int ToColumn, string Colour);

/// <summary>One way to make a line of three by moving a single piece into a gap.</summary>
/// <param name="Partner">Offset of the piece that pairs with the counting cell (the far end of a split pair).</param>
/// <param name="Gap">Offset of the cell the third piece moves into.</param>
/// <param name="Thirds">Offsets where a third piece completes the line, tried in order.</param>
/// <param name="EndsFreeMoveSearch">In the free-move editions the pair patterns end the search and show a hint.</param>
public sealed record MovePattern(string Name, (int Row, int Column) Partner, (int Row, int Column) Gap,
    (int Row, int Column)[] Thirds, bool EndsFreeMoveSearch);
