using System.Globalization;
using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game.Play.Floors;

// The floor of a level as the board rules read it: each cell's floor kind, marker and portal, written into
// the layer grids from the level's floor codes, the river and lawn flags, the numbering of the river-loop
// heads and the pairing of the portals. The floor pictures come with the floor layers themselves.
public sealed partial class FloorLayer
{
    /// <summary>"y" when the level has lawn floor.</summary>
    public string isWaterPresent { get; private set; } = "n";
    /// <summary>"y": the level has a honey river, which steps once per turn.</summary>
    public string isHoneyRiverPresent { get; private set; } = "n";
    /// <summary>The numbers the next "firstUp" and "firstDown" loop heads receive.</summary>
    public int firstUpInt { get; private set; } = 1;
    public int firstDownInt { get; private set; } = 1;

    /// <summary>Builds the floor of the loaded level: names, floor pieces and portals; expands the stones and pairs the portals.</summary>
    public void InitializeSugar()
    {
        var u = Game.Utilities;
        if (sugar is not null) DestroyAllSugar();
        sugar = new SugarArray();
        portal = new PortalArray();
        _inertWarned = false;
        firstDownInt = firstUpInt = 1;
        isHoneyRiverPresent = isWaterPresent = "n";
        Game.Portals.ForgetLevel();
        u.firstUp1Exist = u.firstUp2Exist = u.firstUp3Exist = u.firstUp4Exist = u.firstUp5Exist = "n";
        u.firstDown1Exist = u.firstDown2Exist = u.firstDown3Exist = u.firstDown4Exist = u.firstDown5Exist = "n";
        u.portalEntry = Utilities.NewGrid("99");
        u.portalExit = Utilities.NewGrid("99");
        u.portalNumber = Utilities.NewGrid("99");
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                FindKindOfSugar((Constants.Rows - 1 - row) * Constants.Columns + column, row, column);
        Game.MoonStones.FindSugarMoons();
        Game.Portals.findPortalPartners();
    }

    /// <summary>Clears the cell's floor names, raises the code's level flags and lays the code.</summary>
    public void FindKindOfSugar(int numberin, int row, int column)
    {
        var u = Game.Utilities;
        u.sugarKind[row, column] = u.sugarColor[row, column] = u.sugarPortal[row, column] = "none";
        var floor = Game.ViewController.sugar;
        int code = numberin >= 0 && numberin < floor.Length ? floor[numberin] : 0;
        if (FloorCodeTable.RaisesWater(code)) isWaterPresent = "y";
        if (FloorCodeTable.RaisesHoneyRiver(code)) isHoneyRiverPresent = "y";
        if (FloorCodeTable.Find(code) is { } entry) GetSugar(entry, row, column);
    }

    private void GetSugar(FloorCode entry, int row, int column)
    {
        var u = Game.Utilities;
        string marker = entry.Marker switch
        {
            "firstUp" => "firstUp" + Number(firstUpInt++),
            "firstDown" => "firstDown" + Number(firstDownInt++),
            var m => m,
        };
        if (marker.StartsWith("first", StringComparison.Ordinal)) RaiseLoopHead(marker);
        if (entry.Kind != "none")
        {
            u.sugarKind[row, column] = entry.Kind;
            u.sugarColor[row, column] = marker;
            if (entry.Template >= 0) sugar![row, column] = CopyFloor(entry.Pond ? Looks.RiverSmall : Looks.Sugar, entry.Template, row, column);
            else if (entry.Inert) WarnInert(entry.Code, row, column);
        }
        if (entry.Portal != "none")
        {
            u.sugarPortal[row, column] = entry.Portal;
            u.sugarKind[row, column] = entry.Kind;
            u.sugarColor[row, column] = marker;
            u.portalNumber[row, column] = marker;
            bool isEntry = entry.Portal == FloorCodeTable.Entry;
            var made = CopyFloor(Looks.Portal, isEntry ? 0 : 1, row, column);
            portal![row, column] = made;
            Game.Portals.animatePortal(made, isEntry ? "portalExitDw" : "portalExitUp");
            if (isEntry && entry.Kind != "sugar3") Game.Portals.OpenRoute(entry.PortalId);
        }
        if (entry.Yellow) Game.BoardSetUp.LayTilesIn("yellow");
    }

    // Lawn that nothing peels or counts would stand in the way of the player for good; it is not drawn.
    private void WarnInert(int code, int row, int column)
    {
        if (_inertWarned) return;
        _inertWarned = true;
        Game.Log.Warn($"level {Number(Game.ViewController.nivel)}: floor code {Number(code)} at {Number(row)},{Number(column)} "
            + "lays a floor that no blast peels and no goal counts; it is not drawn");
    }

    private bool _inertWarned;

    private void RaiseLoopHead(string marker)
    {
        var u = Game.Utilities;
        switch (marker)
        {
            case "firstUp1": u.firstUp1Exist = "y"; break;
            case "firstUp2": u.firstUp2Exist = "y"; break;
            case "firstUp3": u.firstUp3Exist = "y"; break;
            case "firstUp4": u.firstUp4Exist = "y"; break;
            case "firstUp5": u.firstUp5Exist = "y"; break;
            case "firstDown1": u.firstDown1Exist = "y"; break;
            case "firstDown2": u.firstDown2Exist = "y"; break;
            case "firstDown3": u.firstDown3Exist = "y"; break;
            case "firstDown4": u.firstDown4Exist = "y"; break;
            case "firstDown5": u.firstDown5Exist = "y"; break;
        }
    }

    /// <summary>Sets the lawn count to the lawn layers on the board: 1, 2 or 3 per lawn cell.</summary>
    public void CountSugarOnBoard()
    {
        int layers = 0;
        var kinds = Game.Utilities.sugarKind;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                layers += kinds[row, column] switch { "sugar1" => 1, "sugar2" => 2, "sugar3" => 3, _ => 0 };
        Game.ViewController.numberOfActualSand = layers;
    }

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
