using NukoFarm.Game.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The pieces each portal has carried since the board last settled. A piece is never sent through the
// same portal twice before the board settles: its presence at the entry closes the exit instead.
public sealed partial class Portals
{
    public Portals(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>"y" when the loaded level's floor holds portals.</summary>
    public string portalInLevel { get; private set; } = "n";

    /// <summary>A new level's floor is being laid: it holds no portals until its portals are paired.</summary>
    internal void ForgetLevel() => portalInLevel = "n";

    // One list per portal pair, ids 0 to 8. The pieces themselves are kept: the same object is the same piece.
    public List<SceneObject> listPortal70 { get; private set; } = new();
    public List<SceneObject> listPortal71 { get; private set; } = new();
    public List<SceneObject> listPortal72 { get; private set; } = new();
    public List<SceneObject> listPortal73 { get; private set; } = new();
    public List<SceneObject> listPortal74 { get; private set; } = new();
    public List<SceneObject> listPortal75 { get; private set; } = new();
    public List<SceneObject> listPortal76 { get; private set; } = new();
    public List<SceneObject> listPortal77 { get; private set; } = new();
    public List<SceneObject> listPortal78 { get; private set; } = new();

    /// <summary>A level lays the entry of pair <paramref name="id"/>: its route starts empty.</summary>
    internal void OpenRoute(int id)
    {
        var fresh = new List<NukoFarm.Platform.Scene.SceneObject>();
        switch (id)
        {
            case 0: listPortal70 = fresh; break;
            case 1: listPortal71 = fresh; break;
            case 2: listPortal72 = fresh; break;
            case 3: listPortal73 = fresh; break;
            case 4: listPortal74 = fresh; break;
            case 5: listPortal75 = fresh; break;
            case 6: listPortal76 = fresh; break;
            case 7: listPortal77 = fresh; break;
            case 8: listPortal78 = fresh; break;
        }
    }

    /// <summary>Each exit names the lowest, leftmost entry of its id and each entry the lowest, leftmost exit; "99" without one.</summary>
    public void findPortalPartners()
    {
        var u = Game.Utilities;
        u.portalEntry = Utilities.NewGrid("99");
        u.portalExit = Utilities.NewGrid("99");
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (u.sugarPortal[row, column] == FloorCodeTable.Exit)
                {
                    u.portalEntry[row, column] = PortalPartner(row, column, FloorCodeTable.Entry);
                    portalInLevel = "y";
                }
                else if (u.sugarPortal[row, column] == FloorCodeTable.Entry)
                {
                    u.portalExit[row, column] = PortalPartner(row, column, FloorCodeTable.Exit);
                    portalInLevel = "y";
                }
            }
    }

    public string PortalPartnerOfExit(int rowcin, int columin) => PortalPartner(rowcin, columin, FloorCodeTable.Entry);

    public string PortalPartnerOfEntry(int rowcin, int columin) => PortalPartner(rowcin, columin, FloorCodeTable.Exit);

    private string PortalPartner(int row, int column, string sought)
    {
        var u = Game.Utilities;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (u.sugarPortal[r, c] == sought && u.sugarColor[r, c] == u.sugarColor[row, column])
                    return FloorLayer.Number(r) + FloorLayer.Number(c);
        return "99";
    }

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
