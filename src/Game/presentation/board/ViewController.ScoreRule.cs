using System.Globalization;

namespace NukoFarm.Game;

// Every step of a cascade is scored by one rule: pieces × value per piece × cascade multiplier, the value
// rising with the step's size. The points go to the level's score or, in a versus game on points, to the
// count of the side that moved.
public sealed partial class ViewController
{
    /// <summary>The counts of the player's and the opponent's side in a versus game on points.</summary>
    public int ordersCompltdVs, ordersCompltdVsOpp;
    /// <summary>The last step's points of each side as shown: digits grouped by thousands, empty for 0.</summary>
    public string scoreTextillo = "", scoreTextilloOpp = "";

    public void CalculateScore(int matchesCount, int comboMult, string turno) =>
        IncreaseScore(matchesCount * PieceValue(matchesCount) * comboMult, turno);

    public void IncreaseScore(int amount, string turno)
    {
        var text = amount.ToString("#,#", CultureInfo.InvariantCulture);
        if (targetStyle == "versus")
        {
            if (orderItems != "pointsVs") return;
            if (turno == "opp")
            {
                ordersCompltdVsOpp += amount;
                scoreTextilloOpp = text;
            }
            else
            {
                ordersCompltdVs += amount;
                scoreTextillo = text;
            }
            return;
        }
        score += amount;
        scoreTextillo = text;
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
