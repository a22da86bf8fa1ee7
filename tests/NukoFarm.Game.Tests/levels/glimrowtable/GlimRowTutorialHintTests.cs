using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>
/// The tutorial levels of GlimRow and Pardolo, loaded as play loads them: the hint the level opens with is a
/// swap that lines up three or sets a power off on the board the player sees.
/// </summary>
public class GlimRowTutorialHintTests
{
    public static TheoryData<int> TutorialLevels() => new(1, 2, 3, 4, 6, 9, 25, 34, 111, 233, 851);

    [Theory]
    [MemberData(nameof(TutorialLevels))]
    public void The_opening_hint_of_a_tutorial_level_makes_a_line_or_fires_a_power(int level)
    {
        using var host = new HeadlessGame(seed: level, edition: Edition.GlimRow);
        Assert.True(host.StartLevel(level), $"level {level} did not open");
        var game = host.Game;
        Assert.Empty(game.Log.Recent.Where(l => l.StartsWith("error", StringComparison.Ordinal)));
        var inicio = game.Inicio;
        var from = (inicio.SuggestionFruit[0], inicio.SuggestionFruit[1]);
        var to = (inicio.SuggestionRandom[0], inicio.SuggestionRandom[1]);
        var scripted = Inicio.MustMatchScriptedHints.First(h => h.FreeMoveLevels.Contains(level) && h.MovesLeft is null && h.MovesPlayed == 0);
        Assert.Equal((scripted.Piece, scripted.Target), (from, to));
        Assert.True(SwapFires(game, from, to), $"level {level}: the hint {from} to {to} neither lines up three nor sets a power off\n{NukoFarm.Game.Versus.Tester.AutoplayTry.BoardText(game)}");
    }

    /// <summary>Whether swapping the two cells' pieces sets a power off or leaves three of one fruit colour in a row through either cell.</summary>
    public static bool SwapFires(NukoGame game, (int Row, int Column) a, (int Row, int Column) b)
    {
        var (sa, sb) = (game.ShapeAt(a.Row, a.Column), game.ShapeAt(b.Row, b.Column));
        if (sa is null || sb is null) return false;
        static bool Power(Shape s) => s.PowerType is { } p && p != "none" || ShapeKinds.IsColourlessPower(s.Color);
        if (Power(sa) || Power(sb)) return true;
        string? ColourAt(int r, int c)
        {
            if (r < 0 || c < 0 || r >= Constants.Rows || c >= Constants.Columns || game.Utilities.tilesyn[r, c] != "y") return null;
            if ((r, c) == a) return sb.Color;
            if ((r, c) == b) return sa.Color;
            return game.ShapeAt(r, c)?.Color;
        }
        bool LineThrough((int Row, int Column) cell)
        {
            var colour = ColourAt(cell.Row, cell.Column);
            if (!ShapeKinds.IsFruitColour(colour)) return false;
            foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
            {
                int run = 1;
                for (int k = 1; ColourAt(cell.Row + k * dr, cell.Column + k * dc) == colour; k++) run++;
                for (int k = 1; ColourAt(cell.Row - k * dr, cell.Column - k * dc) == colour; k++) run++;
                if (run >= 3) return true;
            }
            return false;
        }
        return LineThrough(a) || LineThrough(b);
    }
}
