using System.Globalization;

namespace NukoFarm.Game;

// Which colours already have a mower on the board, horizontal and vertical apart: the cell of each as two
// digits (row, then column), "99" for none.
public sealed partial class Inicio
{
    public string blueMowerPresent = "99", whiteMowerPresent = "99", orangeMowerPresent = "99", yellowMowerPresent = "99",
        redMowerPresent = "99", purpleMowerPresent = "99", greenMowerPresent = "99";
    public string blueMowerPresentVT = "99", whiteMowerPresentVT = "99", orangeMowerPresentVT = "99", yellowMowerPresentVT = "99",
        redMowerPresentVT = "99", purpleMowerPresentVT = "99", greenMowerPresentVT = "99";

    /// <summary>
    /// Records the mower of template 0–27 at the cell (0–6 and 14–20 horizontal, 7–13 and 21–27 vertical,
    /// colour = template mod 7); 40 clears every entry; any other template changes nothing.
    /// </summary>
    public void SetMowerPresent(int template, int row, int column)
    {
        if (template == 40)
        {
            for (int colour = 0; colour < 7; colour++)
            {
                MowerEntry(colour, vertical: false) = "99";
                MowerEntry(colour, vertical: true) = "99";
            }
            return;
        }
        if (template is < 0 or > 27) return;
        MowerEntry(template % 7, IsVerticalMower(template)) =
            row.ToString(CultureInfo.InvariantCulture) + column.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"y" when a mower of the template's colour stands on the board in either direction.</summary>
    public string isMowerColorPresent(int template)
    {
        if (template is < 0 or > 27) return "n";
        int colour = template % 7;
        return Taken(MowerEntry(colour, false)) || Taken(MowerEntry(colour, true)) ? "y" : "n";
    }

    private static bool IsVerticalMower(int template) => template is >= 7 and <= 13 or >= 21 and <= 27;

    private static bool Taken(string entry) => !string.IsNullOrEmpty(entry) && entry != "99";

    private ref string MowerEntry(int colour, bool vertical)
    {
        switch (colour)
        {
            case 0: if (vertical) return ref blueMowerPresentVT; return ref blueMowerPresent;
            case 1: if (vertical) return ref whiteMowerPresentVT; return ref whiteMowerPresent;
            case 2: if (vertical) return ref orangeMowerPresentVT; return ref orangeMowerPresent;
            case 3: if (vertical) return ref yellowMowerPresentVT; return ref yellowMowerPresent;
            case 4: if (vertical) return ref redMowerPresentVT; return ref redMowerPresent;
            case 5: if (vertical) return ref purpleMowerPresentVT; return ref purpleMowerPresent;
            default: if (vertical) return ref greenMowerPresentVT; return ref greenMowerPresent;
        }
    }
}
