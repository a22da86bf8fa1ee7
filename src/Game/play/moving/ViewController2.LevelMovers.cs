namespace NukoFarm.Game;

// Mowers and rocket boxes as the level set-up places them.
public sealed partial class ViewController2
{
    public static readonly string[] MowerKinds =
        { "Blue", "White", "Orange", "Yellow", "Red", "Purple", "Green" };

    /// <summary>
    /// A mower: 0–6 horizontal left to right, 7–13 vertical bottom to top, 14–20 horizontal right to left,
    /// 21–27 vertical top to bottom, colours in colour-index order; the running direction goes into the
    /// mower grid. Any other template is "mower_blue" with no direction.
    /// </summary>
    public void addMower(int row, int column, int template)
    {
        var vc = Game.ViewController;
        if (template is < 0 or > 27)
        {
            vc.PutNewPiece(row, column, "mower_blue", "mower_blue", "mower", "none", "mower_blue");
            return;
        }
        int block = template / 7;
        string kind = (block % 2 == 0 ? "Hz" : "Vt") + MowerKinds[template % 7] + "_mower";
        vc.PutNewPiece(row, column, kind, kind, "mower", "none", kind + "00");
        Game.Utilities.mowerDireccion[row, column] = block switch { 0 => "LeftToR", 1 => "DownToUp", 2 => "RighToL", _ => "UpToDown" };
    }

    /// <summary>A rocket box of the template's colour: 0–6 stage F1 (power "3cohetes"), 7–13 "F2", 14–20 "F3".</summary>
    public void add3Cohetes(int row, int column, int template, string isLast)
    {
        var vc = Game.ViewController;
        string colour = ViewController.ColourName(((template % 7) + 7) % 7);
        if (template is >= 7 and <= 20)
        {
            string stage = template >= 14 ? "F3" : "F2";
            vc.PutNewPiece(row, column, "cohetes_" + colour, colour, stage, "none", colour, badge: "cohetes" + stage);
            Game.Inicio.cohetesInLevel = "y";
            return;
        }
        vc.PutNewPiece(row, column, "cohetes_" + colour, colour, "n", "3cohetes", colour, badge: "coheteF1");
    }
}
