using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// A cherry bomb, firecracker, clover or token tapped twice goes off on its own: the first double-tapped one
// from the bottom row up, left to right, fires with the area it has in the chain; any other stays tapped.
public sealed partial class PowerSearches
{
    public MatchesInfo GetMatchesDoubleTap()
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_DoubleTap = false;
        Fa.isVt_DetonatorDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        AddRecord(info, FireFirstTapped());
        info.AddObjectRange(GetMatchesVerticallyDetonator());
        return info;
    }

    public IEnumerable<SceneObject> GetMatchesHorizontallyDoubleTap() => FirstOccurrences(FireFirstTapped());

    /// <summary>Fires the first tapped power into the row list, which keeps repeats; answers that list.</summary>
    private List<SceneObject> FireFirstTapped()
    {
        var taken = Game.Utilities.matchesHorz;
        taken.Clear();
        Fa.MakeEverythingNoHorz();
        Fa.MakeEverythingNoVert();
        for (int row = 0; row < Constants.Rows && taken.Count == 0; row++)
            for (int column = 0; column < Constants.Columns && taken.Count == 0; column++)
            {
                if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { Activated: "d" } s) continue;
                if (s.Color == "GhostFruit") continue;
                switch (s.PowerType)
                {
                    case "cherryBomb": FireCherryBomb(piece, row, column, taken); break;
                    case "firecracker": FireFirecracker(piece, row, column, taken); break;
                    case "trebol": FireClover(piece, row, column, taken); break;
                    case "tiger": FireToken(piece, row, column, taken); break;
                }
            }
        Fa.isHz_DoubleTap = true;
        return taken;
    }
}
