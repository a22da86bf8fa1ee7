namespace NukoFarm.Game.Play.Powers;

// A player who has tried a level often gets cherry bombs at fixed points of it: at half the moves, at a
// quarter, at three quarters and on the last move, each once per level. Level 5 also gets a joker at its
// twelfth and sixth move from the end, on the first step of the move.
public sealed class HelpBombs
{
    public HelpBombs(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    internal void GiveHelpBombs()
    {
        int tries = Vc.timesInCurrentLevel, needed = Vc.cherryBHelpTries, moves = Vc.initialMoves, left = Vc.movesLeft;
        if (Vc.halfTimeCherryBomb == "n" && tries >= needed && left == moves / 2)
        {
            Vc.halfTimeCherryBomb = "y";
            Game.PowerChoice.poweFromCascade("bomb");
        }
        if (Vc.threeQtsCherryBomb == "n" && tries >= needed + 4 && left == moves / 4)
        {
            Vc.threeQtsCherryBomb = "y";
            Game.PowerChoice.poweFromCascade("bomb");
        }
        if (Vc.firstQtsCherryBomb == "n" && tries >= needed + 8 && left == moves - moves / 4)
        {
            Vc.firstQtsCherryBomb = "y";
            Game.PowerChoice.poweFromCascade("bomb");
        }
        if (Vc.lastMoveCherryBomb == "n" && tries >= needed + 12 && left == 1)
        {
            Vc.lastMoveCherryBomb = "y";
            Game.PowerChoice.poweFromCascade("bomb");
        }
        if (Vc.nivel == 5 && left is 12 or 6 && Vc.comboMultiplier == 1) Game.PowerChoice.poweFromCascade("Joker");
    }
}
