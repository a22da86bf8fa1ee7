using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The moon stones hidden in the floor: a level marks each with its anchor cell, and the set-up lays one
// floor piece per cell of the stone, covered by the anchor's grass.
public sealed partial class MoonStones
{
    public MoonStones(NukoGame game)
    {
        Game = game;
        Floor = game.FloorLayer;
    }

    public NukoGame Game { get; }

    // The layer the stone pieces are laid in and taken from.
    private readonly FloorLayer Floor;

    /// <summary>"y" on the anchor cell of a stone already taken.</summary>
    public string[,] gnomeAnimated { get; private set; } = Utilities.NewGrid("n");

    /// <summary>Moon stones still on the board, as last counted.</summary>
    public int moonsOnBoard { get; private set; }

    // The anchors a level lays, in the order a cell is compared with them.
    private static readonly string[] ExpandedAnchors =
        ["moonA1", "moonA0", "moonA1m", "moonA1s", "moonA1h", "moonA1mh", "moonA1sh", "moonA2", "moonA2m", "moonA2s", "moonA2h", "moonA2mh", "moonA2sh"];

    /// <summary>Expands every anchor into its stone; a stone expanded later owns the cells it shares with an earlier one.</summary>
    internal void FindSugarMoons()
    {
        var kinds = Game.Utilities.sugarKind;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                string kind = kinds[row, column];
                if (Array.IndexOf(ExpandedAnchors, kind) < 0) continue;
                var anchor = MoonShape.Names[kind];
                LayStone(anchor.Shape, anchor.Cover, row, column, kind == "moonA0");
            }
        gnomeAnimated = Utilities.NewGrid("n");
    }

    private void LayStone(MoonShape shape, int cover, int row, int column, bool topRowUncovered)
    {
        bool clipped = false;
        for (int k = 0; k < shape.Pieces; k++)
        {
            var (r, c) = shape.Cell(row, column, k);
            if (!OnBoard(r, c))
            {
                clipped = true;
                continue;
            }
            if (Game.Utilities.tilesyn[r, c] != "y") clipped = true;
            Floor.DestroySugar(r, c);
            if (topRowUncovered && k < shape.Width) assignSugarMoon(r, c, shape.UncoveredTemplate(k), shape.Name(k, 0), shape.Nudge(k));
            else
            {
                int layers = topRowUncovered ? 1 : cover;
                assignSugarMoon(r, c, layers == 2 ? MoonShape.TwoLayerTemplate : MoonShape.OneLayerTemplate, shape.Name(k, layers), 0f);
            }
        }
        // Such a stone could never be uncovered whole; its missing pieces count as taken-ready.
        if (clipped)
            Game.Log.Error($"level {FloorLayer.Number(Game.ViewController.nivel)}: the moon stone anchored at {FloorLayer.Number(row)},{FloorLayer.Number(column)} "
                + $"({shape.Name(0, cover)}) has cells off the board or on holes; those cells count as uncovered");
    }

    private static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    /// <summary>Lays one stone piece from template entry <paramref name="pref"/>, shifted by <paramref name="extra"/> in x; the cell must be cleared first.</summary>
    private SceneObject? assignSugarMoon(int row, int column, int pref, string kindSugar, float extra) => Floor.LayStonePiece(row, column, pref, kindSugar, extra);

    /// <summary>The same, drawn at 1.05 scale: the uncovered pieces of the horizontal stones.</summary>
    private void assignSugarMoonHorizontal(int row, int column, int pref, string kindSugar, float extra)
    {
        if (assignSugarMoon(row, column, pref, kindSugar, extra) is { } copy)
            copy.Transform.LocalScale = new Vector3(MoonShape.HorizontalScale, MoonShape.HorizontalScale, 1f);
    }

    /// <summary>"y" when the cell holds a stone piece under exactly one grass layer, else "n".</summary>
    public string isMoon_1(int row, int column) =>
        OnBoard(row, column) && MoonShape.Names.TryGetValue(Game.Utilities.sugarKind[row, column], out var piece) && piece.Cover == 1 ? "y" : "n";

    // The end of the turn recounts the stones: every anchor cell still on the floor, in any cover state, is a
    // stone not yet taken (taking a stone removes its anchor).
    /// <summary>Counts the stones still on the board into <see cref="moonsOnBoard"/>.</summary>
    public void CountMoons()
    {
        var kinds = Game.Utilities.sugarKind;
        int stones = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (kinds[row, column] is { } kind && MoonShape.Names.TryGetValue(kind, out var piece) && piece.IsAnchor) stones++;
        moonsOnBoard = stones;
    }
}
