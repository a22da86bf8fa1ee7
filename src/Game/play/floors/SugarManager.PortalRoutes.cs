using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pieces each portal has carried since the board last settled. A piece is never sent through the
// same portal twice before the board settles: its presence at the entry closes the exit instead.
public sealed partial class SugarManager
{
    /// <summary>"y" when the loaded level's floor holds portals.</summary>
    public string portalInLevel = "n";

    // One list per portal pair, ids 0 to 8. The pieces themselves are kept: the same object is the same piece.
    public List<SceneObject> listPortal70 = new();
    public List<SceneObject> listPortal71 = new();
    public List<SceneObject> listPortal72 = new();
    public List<SceneObject> listPortal73 = new();
    public List<SceneObject> listPortal74 = new();
    public List<SceneObject> listPortal75 = new();
    public List<SceneObject> listPortal76 = new();
    public List<SceneObject> listPortal77 = new();
    public List<SceneObject> listPortal78 = new();

    /// <summary>Forgets the routes of the move and opens every closed exit.</summary>
    public void clearAllPortaLists()
    {
        foreach (var list in AllPortalLists()) list.Clear();
        Utilities.FillGrid(Game.Utilities.portalExitClosed, "n");
    }

    /// <summary>The list of the pair whose id is written on an entry ("0" to "8"); null for any other text.</summary>
    public List<SceneObject>? PortalList(string? portalNumber) => portalNumber switch
    {
        "0" => listPortal70,
        "1" => listPortal71,
        "2" => listPortal72,
        "3" => listPortal73,
        "4" => listPortal74,
        "5" => listPortal75,
        "6" => listPortal76,
        "7" => listPortal77,
        "8" => listPortal78,
        _ => null,
    };

    private IEnumerable<List<SceneObject>> AllPortalLists()
    {
        yield return listPortal70;
        yield return listPortal71;
        yield return listPortal72;
        yield return listPortal73;
        yield return listPortal74;
        yield return listPortal75;
        yield return listPortal76;
        yield return listPortal77;
        yield return listPortal78;
    }
}
