/*
 * Keeps a ladybug level's arrows in nine fields, one for each column from 0 to 8. SetArrow stores
 * by column number and ArrowOf reads the same field back, so the two switches must keep the same
 * pairing.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The nine exit arrows of a ladybug level, one per column, in the arrow layer.
public sealed partial class ViewController2
{
    public SceneObject? arrowBugsCol0, arrowBugsCol1, arrowBugsCol2, arrowBugsCol3, arrowBugsCol4,
        arrowBugsCol5, arrowBugsCol6, arrowBugsCol7, arrowBugsCol8;

    /// <summary>
    /// A column outside 0 to 8 gives null, just like one whose arrow was not set.
    /// </summary>
    public SceneObject? ArrowOf(int column) => column switch
    {
        0 => arrowBugsCol0, 1 => arrowBugsCol1, 2 => arrowBugsCol2, 3 => arrowBugsCol3, 4 => arrowBugsCol4,
        5 => arrowBugsCol5, 6 => arrowBugsCol6, 7 => arrowBugsCol7, 8 => arrowBugsCol8, _ => null,
    };

    internal void SetArrow(int column, SceneObject arrow)
    {
        // There is no default case, so a column of 9 or -1 stores nothing and raises no error.
        switch (column)
        {
            case 0: arrowBugsCol0 = arrow; break;
            case 1: arrowBugsCol1 = arrow; break;
            case 2: arrowBugsCol2 = arrow; break;
            case 3: arrowBugsCol3 = arrow; break;
            case 4: arrowBugsCol4 = arrow; break;
            case 5: arrowBugsCol5 = arrow; break;
            case 6: arrowBugsCol6 = arrow; break;
            case 7: arrowBugsCol7 = arrow; break;
            case 8: arrowBugsCol8 = arrow; break;
        }
    }
}
