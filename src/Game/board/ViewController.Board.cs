namespace NukoFarm.Game;

public sealed partial class ViewController
{
    /// <summary>The controller's name for the tile grid; the same grid as <see cref="Utilities.tilesyn"/>.</summary>
    public string[,] tilesyn
    {
        get => Game.Utilities.tilesyn;
        set => Game.Utilities.tilesyn = value;
    }

    /// <summary>World x of each column's centre and world y of each row's centre, set with the level.</summary>
    public float[] xPosFruits = new float[Constants.Columns];
    public float[] yPosFruits = new float[Constants.Rows];

    /// <summary>"Portrait" or "Landscape".</summary>
    public string? orientacionSystem;
}
