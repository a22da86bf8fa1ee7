/*
 * Checks which prepared move the tutorial shows for an edition, level, number of moves left and
 * second-part flag. Tutorial builds a full board in that state, one of two entry points is called
 * (ScriptedTutorialHint where a swap must match, FindSuggestionPart2 for free moves), and Shown
 * turns the playing hint into a text to compare. The target is preset to (8, 8), which no prepared
 * move uses, so a result beginning with "8,8" means that no entry applied.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>The tutorial levels' prepared moves inside the two hand-offs, by edition, level and moment.</summary>
public class ScriptedHintTests
{
    /// <summary>
    /// Nine rows of nine red pieces: each cell a prepared move may name is filled, and colour can't
    /// influence which move is shown.
    /// </summary>
    private const string FullBoard =
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / " +
        "R R R R R R R R R / R R R R R R R R R / R R R R R R R R R / R R R R R R R R R";

    private static NukoGame Tutorial(string edition, int level, int movesLeft, int initialMoves, string secondPart)
    {
        // The swap-must-match setting is on for NukoFarm and off for the other two, and it is set
        // while loading, before the edition is switched.
        var game = EndOfTurnBoard.Load(FullBoard, edition == "NukoFarm" ? "on" : "off", frameDelta: 1f / 200f);
        var vc = game.ViewController;
        vc.SwitchEdition(vc.nukoFarm_On == "y", glimRow: edition == "GlimRow", pardolo: edition == "Pardolo");
        (vc.nivel, vc.initialMoves) = (level, initialMoves);
        // The moves left are set apart from the level's initial moves because entries depend on
        // both: 20 of 20 and 19 of 20 give different results on level 1.
        vc.Game.MoveResolution.LeaveMoves(movesLeft);
        game.ViewController2.showPartII_Howto = secondPart;
        game.Inicio.SuggestionRandom = [8, 8];
        return game;
    }

    /// <summary>"target piece A B" as the hint shows it: its cells, and the pair read from the pieces it fades besides the mover.</summary>
    private static string Shown(NukoGame game)
    {
        // By frame 160, 0.8 s in, the mover and the pair have both faded to 0.7, so the limit of
        // 0.9 in the scan below separates them from untouched pieces.
        game.Engine.RunFrames(160);
        var inicio = game.Inicio;
        var faded = new List<string>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]!.GetComponent<Sprite>()!.Color.A < 0.9f) faded.Add($"{r},{c}");
        // Faded cells are listed row by row and not by role, so the mover can come last. A pair
        // hint's target doesn't fade and is missing from the list, as in "2,4 3,4 | 2,3 2,5 3,4";
        // on level 76 both cells fade, giving "2,4 2,5 | 2,4 2,5".
        return $"{inicio.SuggestionRandom[0]},{inicio.SuggestionRandom[1]} {inicio.SuggestionFruit[0]},{inicio.SuggestionFruit[1]} | {string.Join(" ", faded)}";
    }

    // edition, level, movesLeft, initialMoves, showPartII_Howto → "target piece | faded cells (the piece and the pair)"
    [Theory]
    [InlineData("NukoFarm", 1, 20, 20, "n", "2,4 3,4 | 2,3 2,5 3,4")]
    [InlineData("GlimRow", 25, 30, 30, "n", "2,4 3,4 | 2,3 2,5 3,4")]
    [InlineData("NukoFarm", 1, 19, 20, "y", "2,6 2,7 | 0,7 1,7 2,7")]
    [InlineData("NukoFarm", 1, 19, 20, "n", "8,8 1,3 | 1,3 1,4 2,4")]
    [InlineData("Pardolo", 2, 20, 20, "n", "2,4 3,4 | 2,3 2,5 3,4")]
    [InlineData("NukoFarm", 3, 19, 20, "y", "1,4 2,4 | 1,3 1,5 2,4")]
    [InlineData("NukoFarm", 4, 20, 20, "n", "3,4 3,3 | 2,4 3,3 4,4")]
    [InlineData("NukoFarm", 4, 19, 20, "y", "1,4 2,4 | 1,3 1,5 2,4")]
    [InlineData("NukoFarm", 5, 18, 25, "n", "2,3 2,4 | 2,4 3,1 3,2")]
    [InlineData("NukoFarm", 5, 17, 18, "n", "8,8 1,3 | 1,3 1,4 2,4")]
    [InlineData("NukoFarm", 6, 20, 20, "n", "3,4 2,4 | 2,4 4,4")]
    [InlineData("NukoFarm", 6, 19, 20, "n", "3,4 2,4 | 1,3 1,5 2,4")]
    [InlineData("NukoFarm", 9, 20, 20, "n", "4,4 5,4 | 4,3 4,5 5,4")]
    [InlineData("NukoFarm", 76, 20, 20, "n", "2,4 2,5 | 2,4 2,5")]
    [InlineData("NukoFarm", 34, 20, 20, "n", "8,8 1,3 | 1,3 1,4 2,4")]
    [InlineData("GlimRow", 34, 20, 20, "n", "2,4 2,5 | 2,4 2,5")]
    [InlineData("Pardolo", 76, 20, 20, "n", "8,8 1,3 | 1,3 1,4 2,4")]
    [InlineData("NukoFarm", 111, 20, 20, "n", "4,4 5,4 | 4,3 4,5 5,4")]
    [InlineData("NukoFarm", 233, 20, 20, "n", "2,4 3,4 | 2,3 2,5 3,4")]
    [InlineData("NukoFarm", 851, 20, 20, "n", "5,4 6,4 | 5,3 5,5 6,4")]
    [InlineData("NukoFarm", 50, 20, 20, "y", "8,8 1,3 | 1,3 1,4 2,4")]
    public void The_swap_must_match_hand_off_turns_the_tutorial_trigger_into_the_levels_prepared_move(
        string edition, int level, int movesLeft, int initialMoves, string secondPart, string expected)
    {
        // Level 1 shows how the conditions combine: with all 20 moves left, (3, 4) goes to (2, 4);
        // with 19 left and "y", (2, 7) goes to (2, 6); with 19 left and "n" nothing is prepared
        // and the piece at (1, 3) is shown with the preset target.
        var game = Tutorial(edition, level, movesLeft, initialMoves, secondPart);
        game.Inicio.ScriptedTutorialHint(1);
        Assert.Equal(expected, Shown(game));
    }

    // The free-move hand-off: the pair at (0, 0) and (0, 1); without an entry the first other red piece, (0, 2), moves.
    [Theory]
    [InlineData("GlimRow", 3, 25, 30, "2,3 2,6 | 2,2 2,4 2,6")]
    [InlineData("GlimRow", 3, 24, 30, "8,8 0,2 | 0,0 0,1 0,2")]
    [InlineData("Pardolo", 5, 18, 20, "2,3 3,4 | 3,1 3,2 3,4")]
    [InlineData("GlimRow", 1, 20, 20, "8,8 0,2 | 0,0 0,1 0,2")]
    public void The_free_move_hand_off_has_prepared_moves_for_two_levels_only(string edition, int level, int movesLeft, int initialMoves, string expected)
    {
        // The second-part flag is "y" in each row, so the moves left decide: GlimRow level 3 has
        // an entry at 25 of 30 but none at 24.
        var game = Tutorial(edition, level, movesLeft, initialMoves, "y");
        var board = game.FruitsArray;
        game.Inicio.FindSuggestionPart2("bean_red", board[0, 0], board[0, 1]);
        Assert.Equal(expected, Shown(game));
    }

    [Fact]
    public void On_level_5_the_two_hand_offs_move_different_pieces()
    {
        // Same level and same moves left, but each hand-off has its own entry: the swap version
        // moves (2, 4) and the free version (3, 4). Merging the two tables would lose one of them.
        var nuko = Tutorial("NukoFarm", 5, 18, 20, "n");
        nuko.Inicio.ScriptedTutorialHint(1);
        var free = Tutorial("GlimRow", 5, 18, 20, "n");
        free.Inicio.FindSuggestionPart2("bean_red", free.FruitsArray[0, 0], free.FruitsArray[0, 1]);
        Assert.Equal(new[] { 2, 4 }, nuko.Inicio.SuggestionFruit);
        Assert.Equal(new[] { 3, 4 }, free.Inicio.SuggestionFruit);
    }

    [Fact]
    public void A_missing_piece_leaves_the_hand_off_without_any_change()
    {
        var game = Tutorial("NukoFarm", 1, 20, 20, "n");
        // (1, 3) is not a cell of level 1's prepared move; it is the piece shown when a level has
        // no entry. With it empty the target keeps its preset 8, 8 and no hint starts, even though
        // the prepared move's own cells are all filled.
        game.FruitsArray[1, 3] = null;
        game.Inicio.ScriptedTutorialHint(1);
        Assert.Equal(new[] { 3, 4 }, game.Inicio.SuggestionFruit);
        Assert.Equal(new[] { 8, 8 }, game.Inicio.SuggestionRandom);
        Assert.False(game.Inicio.IsSuggestionShown);
    }
}
