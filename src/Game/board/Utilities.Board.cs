using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The layers every cell carries besides its piece, the board-wide flags and the finders' last-run lists.
/// Grids are indexed [row, column] like the board. A grid that is "made anew" is replaced by a fresh one,
/// so readers fetch the field at each use rather than keeping a grid. Flags nothing has written yet are
/// unset (null): neither "y" nor "n".
/// </summary>
public sealed partial class Utilities
{
    public Utilities(NukoGame game) => Game = game;
    public NukoGame Game { get; }

    // Written from elsewhere: every layer and flag below is written by the level set-up, the match finder,
    // the powers, the moving pieces, gravity and versus, so they stay here, each renewed where it is reset.

    // Level layers, rewritten at every level set-up.
    public string[,] tilesyn = NewGrid("y");
    public string[,] sugarKind = NewGrid("none");
    public string[,] sugarColor = NewGrid("none");
    public string[,] sugarPortal = NewGrid("none");
    public string[,] portalNumber = NewGrid("99");
    public string[,] portalEntry = NewGrid("99");
    public string[,] portalExit = NewGrid("99");

    // Marks of a move, each renewed at its own reset point.
    public string[,] mowerPassed = NewGrid("n");
    public string[,] mowerDireccion = NewGrid("n");
    public string[,] stripedDireccionHZ = NewGrid("n");
    public string[,] stripedDireccionVT = NewGrid("n");
    public string[,] stripedDireccionDR = NewGrid("n");
    public string[,] stripedDireccionDL = NewGrid("n");
    public string[,] isCoheteEnd = NewGrid("n");
    public string[,] coheteTargets = NewGrid("n");
    public string[,] itemInPotionStr = NewGrid("n");
    public string[,] itemJustMoved = NewGrid("n");
    public string[,] portalExitClosed = NewGrid("n");
    public string[,] stripOrPotionMatchVs = NewGrid("n");

    // Board-wide flags.
    public string? firstTimeMatching;
    public string? thereIsPowerOnBoard;
    /// <summary>The side to move in versus: "player" or "opp", "none" after a level load.</summary>
    public string? vsTurno;
    /// <summary>The kind of game, as <see cref="SenraFunc.vsMode"/> holds it.</summary>
    public string? vsMode
    {
        get => Game.SenraFunc.vsMode;
        set => Game.SenraFunc.vsMode = value ?? "none";
    }
    public string? firstUp1Exist;
    public string? firstUp2Exist;
    public string? firstUp3Exist;
    public string? firstUp4Exist;
    public string? firstUp5Exist;
    public string? firstDown1Exist;
    public string? firstDown2Exist;
    public string? firstDown3Exist;
    public string? firstDown4Exist;
    public string? firstDown5Exist;

    // The last run each finder found, for the moved and the displaced piece.
    public List<SceneObject> matchesHorz = new();
    public List<SceneObject> matchesVert = new();
    public List<SceneObject> matchesDiagRgt = new();
    public List<SceneObject> matchesDiagLft = new();
    public List<SceneObject> matchesHorzDesplazado = new();
    public List<SceneObject> matchesVertDesplazado = new();
    public List<SceneObject> matchesDiagRgtDesplazado = new();
    public List<SceneObject> matchesDiagLftDesplazado = new();

    /// <summary>A fresh board-sized grid with every cell set to <paramref name="fill"/>.</summary>
    public static string[,] NewGrid(string fill)
    {
        // Copying a grid already filled is cheaper than making an empty one and filling it; "n" is by far the most asked.
        return ReferenceEquals(fill, "n") ? (string[,])AllN.Clone() : MakeGrid(fill);
    }

    private static readonly string[,] AllN = MakeGrid("n");

    private static string[,] MakeGrid(string fill)
    {
        var grid = new string[Constants.Rows, Constants.Columns];
        FillGrid(grid, fill);
        return grid;
    }

    /// <summary>Whether every cell of the grid holds that very text object.</summary>
    public static bool HoldsOnly(string[,] grid, string fill)
    {
        foreach (var cell in Cells(grid))
            if (!ReferenceEquals(cell, fill)) return false;
        return true;
    }

    private static Span<string> Cells(string[,] grid) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, string>(ref MemoryMarshal.GetArrayDataReference(grid)), grid.Length);

    /// <summary>Every cell of the grid set to one value, in place.</summary>
    public static void FillGrid(string[,] grid, string fill)
    {
        // The grids are refilled many times a move and mostly hold the value already: a read is cheaper than
        // a write, and walking the cells in a row spares the two-index look-ups.
        var cells = Cells(grid);
        for (int i = 0; i < cells.Length; i++)
            if (!ReferenceEquals(cells[i], fill)) cells[i] = fill;
    }
}
