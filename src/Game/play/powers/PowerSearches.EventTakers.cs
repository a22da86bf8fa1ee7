using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The passes that board events start: water bombs that counted down to nothing, bugs that reached their exit
// and emptied honey jars leave through the ordinary blast. Each pass takes every piece in its event's last
// stage, from the bottom row up, and nothing else; it arms nothing and its step earns no power.
public sealed partial class PowerSearches
{
    public MatchesInfo GetMatchesBomb() => TakeEvent(ref Fa.isHz_BombExpl_Done, static s => s.Color == "bomb00");

    public MatchesInfo GetMatchesBugs() =>
        TakeEvent(ref Fa.isHz_BugDone, static s => s.PowerType is "LadyBugIsGone" or "BeeIsGone" or "BflyIsGone");

    public MatchesInfo GetMatchesMiel() => TakeEvent(ref Fa.isHz_MielDone, static s => s.Color == "Miel00");

    /// <summary>Both done flags lowered and the last-run lists and mower trail cleared first; both raised on return.</summary>
    private MatchesInfo TakeEvent(ref bool rowHalfDone, Func<Shape, bool> lastStage)
    {
        rowHalfDone = false;
        Fa.isVt_DetonatorDone = false;
        Fa.ClearAllLastRunLists();
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        info.AddObjectRange(TakeLastStage(lastStage));
        rowHalfDone = true;
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    /// <summary>Every piece in the last stage, ghosts and static pieces passed over; every power marker lowered first.</summary>
    private List<SceneObject> TakeLastStage(Func<Shape, bool> lastStage)
    {
        Fa.MakeEverythingNoHorz();
        Fa.MakeEverythingNoVert();
        var taken = new List<SceneObject>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Fa.frutas[row, column] is { } piece && piece.GetComponent<Shape>() is { } s
                    && s.Color != "GhostFruit" && s.PowerType != "static" && lastStage(s))
                    taken.Add(piece);
        return taken;
    }
}
