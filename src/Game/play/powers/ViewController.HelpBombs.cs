namespace NukoFarm.Game;

// A player who has tried a level often gets cherry bombs at fixed points of it: at half the moves, at a
// quarter, at three quarters and on the last move, each once per level. Level 5 also gets a joker at its
// twelfth and sixth move from the end, on the first step of the move.
public sealed partial class ViewController
{
    internal void GiveHelpBombs()
    {
        int tries = timesInCurrentLevel, needed = cherryBHelpTries, moves = initialMoves, left = movesLeft;
        if (halfTimeCherryBomb == "n" && tries >= needed && left == moves / 2)
        {
            halfTimeCherryBomb = "y";
            poweFromCascade("bomb");
        }
        if (threeQtsCherryBomb == "n" && tries >= needed + 4 && left == moves / 4)
        {
            threeQtsCherryBomb = "y";
            poweFromCascade("bomb");
        }
        if (firstQtsCherryBomb == "n" && tries >= needed + 8 && left == moves - moves / 4)
        {
            firstQtsCherryBomb = "y";
            poweFromCascade("bomb");
        }
        if (lastMoveCherryBomb == "n" && tries >= needed + 12 && left == 1)
        {
            lastMoveCherryBomb = "y";
            poweFromCascade("bomb");
        }
        if (nivel == 5 && left is 12 or 6 && comboMultiplier == 1) poweFromCascade("Joker");
    }
}
