using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The search of the pass that an exploding melon starts.
public sealed partial class FruitsArray
{
    // Written by the end of the turn (play/endofturn), the armed chain (play/powers) and move resolution
    // (play/resolution), so it stays with the board until those writers ask by name.
    /// <summary>Raised by the honey-jar update for each jar that burst; the next step lays honey tiles for them.</summary>
    public int HoneyJarExplotoIndicator;

    /// <summary>The exploding melon's step: the plain pieces of the square around the melon whose top-left quarter is the piece.</summary>
    public MatchesInfo GetMatchesBombMelon(SceneObject? go)
    {
        ClearAllLastRunLists();
        isHz_MelonExpl_Done = false;
        isVt_DetonatorDone = false;
        resetMowerPassed();
        var info = new MatchesInfo();
        info.AddObjectRange(GetMatchesHorizontallyMelonExploded(go));
        // The square takes no column line of its own.
        isVt_DetonatorDone = true;
        return info;
    }

    /// <summary>
    /// Rows three below to two above the top-left quarter, columns two left to three right, clamped to the
    /// board: plain pieces are taken, powers are armed to fire in a later step, bugs and fixed pieces stay.
    /// </summary>
    public List<SceneObject> GetMatchesHorizontallyMelonExploded(SceneObject? go)
    {
        MakeEverythingNoHorz();
        MakeEverythingNoVert();
        var found = new List<SceneObject>();
        if (go?.GetComponent<Shape>() is { } centre)
        {
            int r = centre.Row, c = centre.Column;
            for (int row = Math.Max(0, r - 3); row <= Math.Min(Constants.Rows - 1, r + 2); row++)
                for (int column = Math.Max(0, c - 2); column <= Math.Min(Constants.Columns - 1, c + 3); column++)
                {
                    if (frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                    if (s.Color is "GhostFruit" or "bug" || s.PowerType == "static") continue;
                    if (s.PowerType is null or "none")
                    {
                        if (!found.Contains(piece)) found.Add(piece);
                    }
                    else s.Assign("y", s.PowerType, s.Color ?? "", row, column, row, column, s.PosY);
                }
        }
        isHz_MelonExpl_Done = true;
        return found;
    }
}
