using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The nine row heights, completed from the lowest row that has one, and the re-placing of the tiles after
// the screen turns.
public sealed partial class BoardTiles
{
    /// <summary>
    /// The lowest row whose height is set anchors the others: every row gets the anchor's height plus 0.7 per
    /// row above it (minus below), added one row at a time. With no height set all stay unset.
    /// </summary>
    internal void findRow_Y_values()
    {
        int anchor = -1;
        for (int row = 0; row < Constants.Rows; row++)
            if (RowHeight(row) > UnsetRowHeight) { anchor = row; break; }
        if (anchor < 0) return;
        float y = RowHeight(anchor);
        for (int row = anchor + 1; row < Constants.Rows; row++) PlaceRow(row, y += Constants.CandySize.Y);
        y = RowHeight(anchor);
        for (int row = anchor - 1; row >= 0; row--) PlaceRow(row, y -= Constants.CandySize.Y);
    }

    /// <summary>Reads the row heights back from the placed tiles, then completes them.</summary>
    public void findRow_Y_values_Rotate()
    {
        ForgetRowHeights();
        if (tiles is not null)
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                    if (tiles[row, column] is { IsDestroyed: false } tile) PlaceRow(row, tile.Transform.Position.Y);
        findRow_Y_values();
    }

    /// <summary>Slides every tile back onto its cell in 0.01 s.</summary>
    public void TilesInPositionAfterRotate()
    {
        if (tiles is null) return;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] is { IsDestroyed: false } tile)
                    Game.Engine.StartRoutine(Scene, MoveOverSeconds(0.01f, TilePosition(row, column), tile));
    }

    /// <summary>
    /// Moves the object in a straight line to <paramref name="end"/> in <paramref name="seconds"/>: the first
    /// step shows where it started, each frame moves it by the share of time gone, the last puts it on the end.
    /// </summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove)
    {
        var start = objectToMove.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed) yield break;
            float t = Math.Clamp(elapsed / seconds, 0f, 1f);
            objectToMove.Transform.Position = start + (end - start) * t;
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (!objectToMove.IsDestroyed) objectToMove.Transform.Position = end;
    }
}
