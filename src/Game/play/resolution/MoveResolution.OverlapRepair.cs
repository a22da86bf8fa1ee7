using System.Numerics;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Resolution;

// When two animations fight over a piece, a stray copy can be left lying on a cell that the board has given
// to another piece. As a falling piece lands, the objects under its cell are looked at, and any piece
// object whose record names a cell the board holds another piece on is taken off the board.
public sealed partial class MoveResolution
{
    private const string SelectLayer = "Select Layer";

    private const float OverlapProbeRadius = 0.01f;

    private const float OverlapProbeLift = 0.2f;

    private const int OverlapProbeHits = 3;
    internal void destroySobrepuesta(SceneObject piece)
    {
        if (!piece.Exists || piece.GetComponent<Shape>() is not { } item) return;
        if (item.Row is < 0 or >= Constants.Rows || item.Column is < 0 or >= Constants.Columns) return;
        if (!AnyStrayCandidate()) return;
        var probe = new Vector2(VC.xPosFruits[item.Column], VC.yPosFruits[item.Row] + OverlapProbeLift);
        var itemLayer = piece.GetComponent<Sprite>()?.SortingLayer ?? SortingLayers.Default;
        foreach (var other in PiecesUnder(probe))
        {
            if (!other.Exists || !piece.Exists || IsPartOf(other, piece)) continue;
            var sprite = other.GetComponent<Sprite>();
            var layer = sprite?.SortingLayer ?? SortingLayers.Default;
            if (layer != itemLayer && layer != SelectLayer) continue;
            if (other.GetComponent<Shape>() is not { } s || StrayUnder(s, other) is not { } registered) continue;
            ReturnStray(other, s, registered);
        }
    }
    /// <summary>
    /// The piece the board holds on the cell a record names, when that is another object than the record's
    /// own: the record's object is then a stray lying under it.
    /// </summary>
    private SceneObject? StrayUnder(Shape s, SceneObject owner)
    {
        if (s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns) return null;
        if (s.PreRow == Constants.PoolRow) return null;
        var registered = Game.FruitsArray[s.Row, s.Column];
        if (registered is null || ReferenceEquals(registered, owner)) return null;
        return string.IsNullOrEmpty(s.Color) || s.Color == "none" ? null : registered;
    }
    // Almost always every record agrees with the grid, and then no probe can find a stray: the landing piece
    // is spared the walk over every object drawn near its cell. The answer "none" is kept while no record's
    // cell or colour, no cell of the grid and no member of the scene's records has changed since.
    private bool AnyStrayCandidate()
    {
        var scene = Game.Engine.Scenes.Active;
        var board = Game.FruitsArray;
        var seen = (scene, Platform.Scene.Scene.ListedVersion, board.Cells, board.Cells.Version, Shape.CellsVersion);
        if (_noStraySeen == seen) return false;
        _noStraySeen = default;
        foreach (var c in scene.Listed)
            if (c is Shape s && StrayUnder(s, s.Owner) is not null) return true;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (board[r, c] is { Scene: null } loose && loose.GetComponent<Shape>() is { } s && StrayUnder(s, loose) is not null) return true;
        _noStraySeen = seen;
        return false;
    }
    private (Platform.Scene.Scene?, int, BoardCells?, int, int) _noStraySeen;
    /// <summary>
    /// The board's piece objects that cover the point, topmost first, at most three: through their collider
    /// where they have one, else through the cell-sized square they are drawn in. Only objects drawn with a
    /// sprite or a model count.
    /// </summary>
    internal List<SceneObject> PiecesUnder(Vector2 point)
    {
        // The working lists are kept: a landing piece asks this once per fall, and the scene holds hundreds of records.
        var shapes = _overlapShapes;
        var found = _overlapFound;
        found.Clear();
        var layers = Game.Engine.SortingLayers;
        int index = 0;
        Game.Engine.Scenes.Active.FindComponents(shapes);
        foreach (var s in shapes)
            Consider(s.Owner, point, layers, ref index);
        shapes.Clear();
        var board = Game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (board[r, c] is { Scene: null } loose) Consider(loose, point, layers, ref index);
        found.Sort(TopmostFirst);
        var hits = new List<SceneObject>(OverlapProbeHits);
        foreach (var (p, _) in found)
        {
            if (hits.Count == OverlapProbeHits) break;
            if (!hits.Contains(p)) hits.Add(p);
        }
        found.Clear();
        return hits;
    }
    private readonly List<Shape> _overlapShapes = new();

    private readonly List<(SceneObject Piece, DrawKey Key)> _overlapFound = new();

    private static readonly Comparison<(SceneObject Piece, DrawKey Key)> TopmostFirst = (a, b) => b.Key.CompareTo(a.Key);
    private void Consider(SceneObject o, Vector2 point, SortingLayers layers, ref int index)
    {
        index++;
        if (!o.ActiveInHierarchy || !Covers(o, point) || !IsDrawn(o)) return;
        _overlapFound.Add((o, DrawKey.Of(o, layers, index)));
    }
    private bool Covers(SceneObject o, Vector2 point)
    {
        if (o.GetComponent<Collider2D>() is { Enabled: true } collider) return collider.Overlaps(point, OverlapProbeRadius);
        var p = o.Transform.Position;
        var scale = o.Transform.LossyScale;
        float halfX = MathF.Abs(Game.BoardGravity.CandySize.X * scale.X) / 2f + OverlapProbeRadius;
        float halfY = MathF.Abs(Game.BoardGravity.CandySize.Y * scale.Y) / 2f + OverlapProbeRadius;
        return MathF.Abs(point.X - p.X) <= halfX && MathF.Abs(point.Y - p.Y) <= halfY;
    }
    private static bool IsDrawn(SceneObject o) => o.GetComponent<Sprite>() is not null || o.GetComponentInChildren<Model3D>(includeInactive: true) is not null;
    private static bool IsPartOf(SceneObject o, SceneObject piece)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (ReferenceEquals(p, piece)) return true;
        return false;
    }
    /// <summary>
    /// Takes a stray piece off the board through its pool, as a piece leaving its cell would go. A piece that
    /// the grid holds on some other cell is not a stray but a piece whose record is off; it is left alone.
    /// </summary>
    private void ReturnStray(SceneObject stray, Shape s, SceneObject registered)
    {
        var board = Game.FruitsArray;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (ReferenceEquals(board[r, c], stray))
                {
                    Game.Log.Error($"destroySobrepuesta: '{stray.Name}' stands on {r},{c} but its record names {s.Row},{s.Column}; left alone");
                    return;
                }
        Game.Log.Warn($"destroySobrepuesta: a stray '{stray.Name}' lay on {s.Row},{s.Column} under '{registered.Name}'; returned to its pool");
        // The pool takes a piece off the cell its record names: it stands there for that one call.
        int row = s.Row, column = s.Column;
        board[row, column] = stray;
        Game.ViewController2.DestroyRegOrFruitPool(stray);
        board[row, column] = registered;
        if (Game.ViewController2.isTierraPresent == "y") Game.SenraFunc.reOrderTierra();
    }
}
