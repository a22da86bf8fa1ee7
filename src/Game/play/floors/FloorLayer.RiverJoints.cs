using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The pictures that join a river loop's head, or a straight cell under a closing "end" cell, to the cell above.
public sealed partial class FloorLayer
{
    private static readonly HashSet<string> UpHeads = ["firstUp1", "firstUp2", "firstUp3", "firstUp4", "firstUp5"];
    private static readonly HashSet<string> DownHeads = ["firstDown1", "firstDown2", "firstDown3", "firstDown4", "firstDown5"];

    /// <summary>Gives the river loops their joint pictures; called once per level after the floor is laid.</summary>
    public void ReOrderSugars()
    {
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                string marker = u.sugarColor[row, column];
                bool aboveIsEnd = row + 1 < Constants.Rows && u.sugarColor[row + 1, column] == "end";
                string above = aboveIsEnd ? u.sugarKind[row + 1, column] : "";
                if (UpHeads.Contains(marker) && aboveIsEnd)
                {
                    if (above == "honeyDown") Join(row, column, "Sprites/honeyAB", "Sprites/honeyAC");
                    else if (above == "honeyLeft") Join(row, column, "Sprites/honeyAB", "Sprites/honeyBC");
                }
                if (DownHeads.Contains(marker) && aboveIsEnd)
                {
                    if (above == "honeyDown") Join(row, column, "Sprites/honeyAD", "Sprites/honeyAC");
                    else if (above == "honeyRight") Join(row, column, "Sprites/honeyAD", "Sprites/honeyCD");
                }
                if (u.sugarKind[row, column] == "honeyRight" && Picture(row, column) == "honeyBD" && aboveIsEnd && above == "honeyDown")
                {
                    Join(row, column, "Sprites/honeyBD_Open", "Sprites/honeyAC");
                    if (sugar?[row, column] is { } piece) piece.Transform.LocalScale = new(1.3f, 1.3f, 1f);
                }
            }
    }

    private void Join(int row, int column, string picture, string pictureAbove)
    {
        Show(row, column, picture);
        Show(row + 1, column, pictureAbove);
    }

    private void Show(int row, int column, string picture)
    {
        if (sugar?[row, column]?.GetComponent<FloorPiece>() is { } look) look.Picture = picture;
    }

    /// <summary>The picture the cell's floor piece shows; empty without one.</summary>
    public string Picture(int row, int column) => sugar?[row, column]?.GetComponent<FloorPiece>()?.Picture ?? "";
}
