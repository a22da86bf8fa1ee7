using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The passes that board events start: water bombs that counted down to nothing, bugs that reached their exit
// and emptied honey jars leave through the ordinary blast. Each pass takes every piece in its event's last
// stage, from the bottom row up, and nothing else; it arms nothing and its step earns no power.
public sealed partial class FruitsArray
{
    public MatchesInfo GetMatchesBomb()
    {
        isHz_BombExpl_Done = false;
        var info = EventPrologue();
        info.AddObjectRange(GetMatchesHorizontallyBombExploded());
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    public MatchesInfo GetMatchesBugs()
    {
        isHz_BugDone = false;
        var info = EventPrologue();
        info.AddObjectRange(GetMatchesHorizontallyBugIsGone());
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    public MatchesInfo GetMatchesMiel()
    {
        isHz_MielDone = false;
        var info = EventPrologue();
        info.AddObjectRange(GetMatchesHorizontallyMielIsGone());
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    private List<SceneObject> GetMatchesHorizontallyBombExploded()
    {
        var taken = TakeLastStage(static s => s.Color == "bomb00");
        isHz_BombExpl_Done = true;
        return taken;
    }

    private List<SceneObject> GetMatchesHorizontallyBugIsGone()
    {
        var taken = TakeLastStage(static s => s.PowerType is "LadyBugIsGone" or "BeeIsGone" or "BflyIsGone");
        isHz_BugDone = true;
        return taken;
    }

    private List<SceneObject> GetMatchesHorizontallyMielIsGone()
    {
        var taken = TakeLastStage(static s => s.Color == "Miel00");
        isHz_MielDone = true;
        return taken;
    }

    private MatchesInfo EventPrologue()
    {
        isVt_DetonatorDone = false;
        ClearAllLastRunLists();
        resetMowerPassed();
        return new MatchesInfo();
    }

    /// <summary>Every piece in the last stage, ghosts and static pieces passed over; every power marker lowered first.</summary>
    private List<SceneObject> TakeLastStage(Func<Shape, bool> lastStage)
    {
        MakeEverythingNoHorz();
        MakeEverythingNoVert();
        var taken = new List<SceneObject>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (frutas[row, column] is { } piece && piece.GetComponent<Shape>() is { } s
                    && s.Color != "GhostFruit" && s.PowerType != "static" && lastStage(s))
                    taken.Add(piece);
        return taken;
    }
}
