using System.Globalization;

namespace NukoFarm.Game.Presentation.Board;

// Every step of a cascade is scored by one rule: pieces × value per piece × cascade multiplier, the value
// rising with the step's size. The points go to the level's vc.score or, in a versus game on points, to the
// count of the side that moved. The vc.score and the counts stay on the board's controller, which the goals and
// the versus game write too.
public sealed class ScoreRule(NukoGame game) : GameOwner(game)
{
    public void CalculateScore(int matchesCount, int comboMult, string turno) =>
        IncreaseScore(matchesCount * PieceValue(matchesCount) * comboMult, turno);

    public void IncreaseScore(int amount, string turno)
    {
        var vc = ViewController;
        var text = amount.ToString("#,#", CultureInfo.InvariantCulture);
        if (vc.targetStyle == "versus")
        {
            if (vc.orderItems != "pointsVs") return;
            if (turno == "opp")
            {
                vc.ordersCompltdVsOpp += amount;
                vc.scoreTextilloOpp = text;
            }
            else
            {
                vc.ordersCompltdVs += amount;
                vc.scoreTextillo = text;
            }
            return;
        }
        vc.score += amount;
        vc.scoreTextillo = text;
    }

    /// <summary>20 a piece for up to three, then 10 more for each further piece up to 60 from seven on.</summary>
    public static int PieceValue(int matchesCount) => matchesCount switch
    {
        <= 3 => Constants.Match3Score,
        4 => 30,
        5 => 40,
        6 => 50,
        _ => 60,
    };
}
