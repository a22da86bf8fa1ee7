using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// What the central controller holds from the moment the main scene is made: the timed waits its routines
// share, the board's cell coordinates, the per-cell and per-column grids with their start contents, and three
// flags. The controller outlives the scene, so the main scene puts these back each time it is built. The per-column
// tables are declared with the board geometry; their start values are here.
public sealed partial class ViewController
{
    // A wait holds no progress of its own, so one object serves every routine of the controllers that pauses that long.
    internal readonly WaitSeconds delay1f = Wait.ForSeconds(1f);
    internal readonly WaitSeconds delay07f = Wait.ForSeconds(0.7f);
    internal readonly WaitSeconds delay05f = Wait.ForSeconds(0.5f);
    internal readonly WaitSeconds delay04f = Wait.ForSeconds(0.4f);
    internal readonly WaitSeconds delay03f = Wait.ForSeconds(0.3f);
    internal readonly WaitSeconds delay02f = Wait.ForSeconds(0.2f);
    internal readonly WaitSeconds delay01f = Wait.ForSeconds(0.1f);
    internal readonly WaitSeconds delay007f = Wait.ForSeconds(0.07f);
    internal readonly WaitSeconds delay006f = Wait.ForSeconds(0.06f);
    internal readonly WaitSeconds delay005f = Wait.ForSeconds(0.05f);
    internal readonly WaitSeconds delay004f = Wait.ForSeconds(0.04f);
    internal readonly WaitSeconds delay003f = Wait.ForSeconds(0.03f);
    internal readonly WaitSeconds delay0015f = Wait.ForSeconds(0.015f);
    internal readonly WaitSeconds delay001f = Wait.ForSeconds(0.01f);
    internal readonly WaitSeconds delay0005f = Wait.ForSeconds(0.005f);
    internal readonly WaitSeconds delay0002f = Wait.ForSeconds(0.002f);
    internal readonly WaitSeconds delay0001f = Wait.ForSeconds(0.001f);
    /// <summary>The pause between two steps of a cascade.</summary>
    internal readonly WaitSeconds delayMatchBreak = Wait.ForSeconds(Constants.showMatchBreak - 0.01f);

    /// <summary>Column centres from the left column and row centres from the bottom row, before a level sets its own.</summary>
    public static readonly IReadOnlyList<float> DefaultColumnX = new[] { -2.37f, -1.77f, -1.17f, -0.57f, 0.03f, 0.63f, 1.23f, 1.83f, 2.43f };
    public static readonly IReadOnlyList<float> DefaultRowY = new[] { -2.95f, -2.25f, -1.55f, -0.85f, -0.15f, 0.55f, 1.25f, 1.95f, 2.65f };

    /// <summary>"y" where a potion was made on the cell in this move.</summary>
    public string[,] potionCreatedyn = Utilities.NewGrid("n");
    public float[,] xPos_Inactivity = new float[Constants.Rows, Constants.Columns];
    public float[,] yPos_Inactivity = new float[Constants.Rows, Constants.Columns];

    public string sameSprite = "n";
    public string bugIsGoneIndicator = "n";
    /// <summary>"y" once the start-up's probe reached the internet; "n" until then.</summary>
    public string isInternetOK = "n";

    /// <summary>Puts every value above back to its start, as a freshly made main scene expects.</summary>
    public void ApplySceneDefaults()
    {
        for (int i = 0; i < Constants.Columns; i++) xPosFruits[i] = DefaultColumnX[i];
        for (int i = 0; i < Constants.Rows; i++) yPosFruits[i] = DefaultRowY[i];
        tilesyn = Utilities.NewGrid("y");
        potionCreatedyn = Utilities.NewGrid("n");
        xPos_Inactivity = new float[Constants.Rows, Constants.Columns];
        yPos_Inactivity = new float[Constants.Rows, Constants.Columns];
        Game.BoardGravity.SetHighestRow(new int[Constants.Columns]);
        Game.BoardGravity.SetIs_a_Door_Col(ColumnsFilled(Constants.Columns, "n"));
        Game.BoardGravity.SetRowLast_Col(ColumnsFilled(Constants.Columns, -1));
        Game.BoardGravity.SetRowFirst_Bugs(ColumnsFilled(Constants.Columns, 9));
        sameSprite = "n";
        bugIsGoneIndicator = "n";
        isInternetOK = "n";
    }

    private static T[] ColumnsFilled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }
}
