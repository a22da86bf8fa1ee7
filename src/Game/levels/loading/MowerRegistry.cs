using System.Globalization;

namespace NukoFarm.Game.Levels.Loading;

// Which colours already have a mower on the board, horizontal and vertical apart: the cell of each as two
// digits (row, then column), "99" for none. Colours by index: 0 blue, 1 white, 2 orange, 3 yellow, 4 red,
// 5 purple, 6 green.
public sealed class MowerRegistry
{
    private const string None = "99";
    private readonly string[] _horizontal = Enumerable.Repeat(None, 7).ToArray();
    private readonly string[] _vertical = Enumerable.Repeat(None, 7).ToArray();

    public MowerRegistry(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public string blueMowerPresent => _horizontal[0];
    public string whiteMowerPresent => _horizontal[1];
    public string orangeMowerPresent => _horizontal[2];
    public string yellowMowerPresent => _horizontal[3];
    public string redMowerPresent => _horizontal[4];
    public string purpleMowerPresent => _horizontal[5];
    public string greenMowerPresent => _horizontal[6];
    public string blueMowerPresentVT => _vertical[0];
    public string whiteMowerPresentVT => _vertical[1];
    public string orangeMowerPresentVT => _vertical[2];
    public string yellowMowerPresentVT => _vertical[3];
    public string redMowerPresentVT => _vertical[4];
    public string purpleMowerPresentVT => _vertical[5];
    public string greenMowerPresentVT => _vertical[6];

    /// <summary>
    /// Records the mower of template 0–27 at the cell (0–6 and 14–20 horizontal, 7–13 and 21–27 vertical,
    /// colour = template mod 7); 40 clears every entry; any other template changes nothing.
    /// </summary>
    public void SetMowerPresent(int template, int row, int column)
    {
        if (template == 40)
        {
            Array.Fill(_horizontal, None);
            Array.Fill(_vertical, None);
            return;
        }
        if (template is < 0 or > 27) return;
        (IsVerticalMower(template) ? _vertical : _horizontal)[template % 7] =
            row.ToString(CultureInfo.InvariantCulture) + column.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A ready mower frees the slot of its template's colour and kind, so that the colour may charge a new one.</summary>
    public void FreeMowerSlot(int template)
    {
        if (template is < 0 or > 27) return;
        (IsVerticalMower(template) ? _vertical : _horizontal)[template % 7] = None;
    }

    /// <summary>"y" when a mower of the template's colour stands on the board in either direction.</summary>
    public string isMowerColorPresent(int template)
    {
        if (template is < 0 or > 27) return "n";
        int colour = template % 7;
        return Taken(_horizontal[colour]) || Taken(_vertical[colour]) ? "y" : "n";
    }

    private static bool IsVerticalMower(int template) => template is >= 7 and <= 13 or >= 21 and <= 27;

    private static bool Taken(string entry) => !string.IsNullOrEmpty(entry) && entry != None;
}
