namespace NukoFarm.Game;

// The searches of the passes that moving pieces start: the water bombs going off and the bugs that left.
public sealed partial class FruitsArray
{
    /// <summary>Every water bomb at its last stage, "bomb00", on any cell.</summary>
    public MatchesInfo GetMatchesBomb()
    {
        ClearAllLastRunLists();
        isHz_BombExpl_Done = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (frutas[row, column] is { } bomb && bomb.GetComponent<Shape>() is { Color: "bomb00" } s
                    && s.PowerType != "static")
                    info.AddObject(bomb);
        isHz_BombExpl_Done = true;
        isVt_DetonatorDone = true;
        return info;
    }

    /// <summary>Every bug marked as leaving the board at the bottom.</summary>
    public MatchesInfo GetMatchesBugs()
    {
        ClearAllLastRunLists();
        isHz_BugDone = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (frutas[row, column] is { } bug && bug.GetComponent<Shape>() is { PowerType: "LadyBugIsGone" or "BeeIsGone" })
                    info.AddObject(bug);
        isHz_BugDone = true;
        isVt_DetonatorDone = true;
        return info;
    }
}
