using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// Building the tile layer of a level: the mask first, whole, then one tile object per cell.
public sealed partial class BoardTiles
{
    /// <summary>
    /// Builds the mask, the tile objects, the spawn points and the row heights of the level record in the
    /// central controller. The tiles are laid in the colour that <see cref="Inicio.BoardColor"/> names.
    /// </summary>
    public void InitializeTiles()
    {
        if (tiles is not null) DestroyAllTiles();
        tiles = new TilesArray();
        ForgetRowHeights();

        WriteMask();

        bool green = Inicio.BoardColor == "green";
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                InstantiateAndPlaceNewTile(row, column, green ? GetTile(row, column) : GetTile_Yellow(row, column));

        Inicio.SetupSpawnPositions();
        findRow_Y_values();
    }

    /// <summary>Destroys every tile object of the current grid; the grid keeps its entries until the next build.</summary>
    public void DestroyAllTiles()
    {
        if (tiles is null) return;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (tiles[row, column] is { IsDestroying: false } tile) tile.Destroy();
    }

    /// <summary>The tile template of a cell in the green set, by the cell and its eight neighbours.</summary>
    internal SceneObject GetTile(int row, int column) => Looks.Prefabs[TileRule.Index(vc.tilesyn, row, column, yellow: false)]!;

    /// <summary>The same in the yellow set.</summary>
    internal SceneObject GetTile_Yellow(int row, int column) => Looks.Prefabs[TileRule.Index(vc.tilesyn, row, column, yellow: true)]!;

    /// <summary>Copies the template onto the cell, records the cell on the copy, and takes the copy's y as its row's height.</summary>
    internal void InstantiateAndPlaceNewTile(int row, int column, SceneObject template)
    {
        var tile = SceneObject.Instantiate(template, TileParent(), Game.Engine.Scenes.Active);
        tile.Transform.Position = TilePosition(row, column);
        tile.Transform.Rotation = Quaternion.Identity;
        tile.SetActive(true);
        (tile.GetComponent<Tile>() ?? tile.AddComponent(new Tile())).Assign(row, column);
        tiles![row, column] = tile;
        PlaceRow(row, tile.Transform.Position.Y);
    }

    // 1 makes a cell, any other value a hole.
    private void WriteMask()
    {
        var flags = vc.tiles;
        var mask = Game.Utilities.tilesyn;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                int index = (Constants.Rows - 1 - row) * Constants.Columns + column;
                string value = index < flags.Length && flags[index] == 1 ? "y" : "n";
                mask[row, column] = value;
            }
    }

    // Tiles hang under the board's tile layer when the scene has one, so leaving the scene takes them along.
    private SceneObject? TileParent() => Scene.TileLayer is { IsDestroyed: false } layer ? layer : null;
}
