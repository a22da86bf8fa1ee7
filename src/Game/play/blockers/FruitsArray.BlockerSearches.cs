using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The search of the pass that an exploding melon starts.
public sealed partial class FruitsArray
{
    /// <summary>Raised by the honey-jar update for each jar that burst; the next step lays honey tiles for them.</summary>
    public int HoneyJarExplotoIndicator;

    /// <summary>The exploding melon whose top-left quarter is the piece: its four quarters.</summary>
    public MatchesInfo GetMatchesBombMelon(SceneObject? go)
    {
        ClearAllLastRunLists();
        isHz_MelonExpl_Done = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        if (go?.GetComponent<Shape>() is { } s)
            foreach (var (r, c) in new[] { (s.Row, s.Column), (s.Row - 1, s.Column), (s.Row, s.Column + 1), (s.Row - 1, s.Column + 1) })
                if (IsOnBoardCell(r, c) && frutas[r, c] is { } quarter && quarter.GetComponent<Shape>()?.Activated == "w")
                    info.AddObject(quarter);
        isHz_MelonExpl_Done = true;
        isVt_DetonatorDone = true;
        return info;
    }
}
