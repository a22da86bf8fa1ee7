namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>
/// Which partner a portal names when its id has several on the board: the lowest row wins, then the leftmost
/// column, whichever way round the rows and columns of the candidates lie.
/// </summary>
public class PortalPairingTests
{
    // Codes 7x lay an entry of id x, 8x an exit of id x.
    private static string Floor(params (int Row, int Column, int Code)[] cells)
    {
        var rows = new string[Constants.Rows][];
        for (int row = 0; row < Constants.Rows; row++) rows[row] = Enumerable.Repeat(".", Constants.Columns).ToArray();
        foreach (var (row, column, code) in cells) rows[row][column] = code.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Join(" / ", rows.Reverse().Select(r => string.Join(' ', r)));
    }

    public static TheoryData<string, string, int, int, bool, string> Cases => new()
    {
        // case, floor, the portal read, whether it is an exit (naming an entry), the partner it names
        { "exit, entries low right and high left", Floor((4, 4, 84), (1, 7, 74), (6, 2, 74)), 4, 4, true, "17" },
        { "exit, entries high left and low right", Floor((4, 4, 84), (6, 2, 74), (1, 7, 74)), 4, 4, true, "17" },
        { "entry, exits low right and high left", Floor((4, 4, 74), (0, 8, 84), (7, 0, 84)), 4, 4, false, "08" },
        { "entry, exits high left and low right", Floor((4, 4, 74), (8, 0, 84), (0, 8, 84)), 4, 4, false, "08" },
        { "exit, entries in one row and above", Floor((5, 5, 83), (3, 8, 73), (3, 1, 73), (6, 0, 73)), 5, 5, true, "31" },
        { "entry, exits in one row and at the top", Floor((0, 0, 76), (2, 3, 86), (2, 6, 86), (8, 0, 86)), 0, 0, false, "23" },
        // The partner of a lone portal lies above it as well as below it.
        { "exit at the top, entry at the bottom", Floor((8, 8, 85), (0, 0, 75)), 8, 8, true, "00" },
        { "exit at the bottom, entry at the top", Floor((0, 0, 85), (8, 8, 75)), 0, 0, true, "88" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_portal_names_the_lowest_then_leftmost_partner_of_its_id(string @case, string floor, int row, int column, bool exit, string partner)
    {
        _ = @case;
        var game = FloorRig.Floor(floor);
        var u = game.Utilities;
        Assert.Equal(partner, exit ? u.portalEntry[row, column] : u.portalExit[row, column]);
        Assert.Equal(partner, exit ? game.SugarManager.PortalPartnerOfExit(row, column) : game.SugarManager.PortalPartnerOfEntry(row, column));
    }
}
