using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The floor pieces: one scene object per floored cell, copied from its template, laid and removed together
// with the cell's floor names.
public sealed partial class SugarManager
{
    /// <summary>The floor pieces of the current level; none before the first level.</summary>
    public SugarArray? sugar;

    /// <summary>The portal objects of the current level; none before the first level.</summary>
    public PortalArray? portal;

    /// <summary>The floor templates by entry.</summary>
    public FloorLooks Looks { get; } = new();

    public SceneObject?[] SugarPrefabs => Looks.Sugar;
    public SceneObject?[] RiverSmallPrefabs => Looks.RiverSmall;
    public SceneObject?[] PortalPrefab => Looks.Portal;

    /// <summary>The board origin and the cell pitch, as the tile layer holds them.</summary>
    public Vector2 BottomRight => Game.TilesManager.BottomRight;
    public Vector2 TileSize => Game.TilesManager.TileSize;

    /// <summary>Destroys every floor piece and portal object of the current level; the floor names stay.</summary>
    public void DestroyAllSugar()
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (sugar?[row, column] is { IsDestroying: false } piece) piece.Destroy();
                if (portal?[row, column] is { IsDestroying: false } gate) gate.Destroy();
            }
    }

    /// <summary>Removes the cell's floor piece and clears its kind and marker; a cell without one is left alone.</summary>
    public void DestroySugar(int row, int column)
    {
        if (!OnBoard(row, column, nameof(DestroySugar)) || sugar?[row, column] is not { } piece) return;
        Game.Utilities.sugarKind[row, column] = "none";
        Game.Utilities.sugarColor[row, column] = "none";
        if (!piece.IsDestroying) piece.Destroy();
        sugar[row, column] = null;
    }

    public void AssignSugar1(int row, int column) => Put(row, column, 0, "sugar1", nameof(AssignSugar1));
    public void AssignSugar2(int row, int column) => Put(row, column, 1, "sugar2", nameof(AssignSugar2));
    public void AssignSugar3(int row, int column) => Put(row, column, 18, "sugar3", nameof(AssignSugar3));
    public void AssignMiel(int row, int column) => Put(row, column, 84, "miel1", nameof(AssignMiel));
    public void AssignGrass1(int row, int column) => Put(row, column, 42, "grass1", nameof(AssignGrass1));

    // A watermelon quarter shows its own floor and keeps the lawn layers under it counted.
    public void AssignSugar0Melon(int row, int column, int entry) => Put(row, column, entry, "none", nameof(AssignSugar0Melon));
    public void AssignSugar1Melon(int row, int column, int entry) => Put(row, column, entry, "sugar1", nameof(AssignSugar1Melon));
    public void AssignSugar2Melon(int row, int column, int entry) => Put(row, column, entry, "sugar2", nameof(AssignSugar2Melon));
    public void AssignSugar3Melon(int row, int column, int entry) => Put(row, column, entry, "sugar3", nameof(AssignSugar3Melon));

    private void Put(int row, int column, int entry, string kind, string caller)
    {
        if (!OnBoard(row, column, caller)) return;
        sugar ??= new SugarArray();
        // A piece left on the cell would stay drawn with nothing to remove it.
        if (sugar[row, column] is { IsDestroying: false } old) old.Destroy();
        sugar[row, column] = CopyFloor(Looks.Sugar, entry, row, column);
        Game.Utilities.sugarKind[row, column] = kind;
        Game.Utilities.sugarColor[row, column] = "none";
    }

    private bool OnBoard(int row, int column, string caller)
    {
        if (row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns) return true;
        Game.Log.Warn($"{caller}: cell {row},{column} is off the board; no floor is changed");
        return false;
    }

    /// <summary>A copy of a template entry on the cell, at depth 0; null (logged) when the entry has no template.</summary>
    private SceneObject? CopyFloor(SceneObject?[] templates, int entry, int row, int column)
    {
        if (entry < 0 || entry >= templates.Length || templates[entry] is not { } template)
        {
            Game.Log.Error($"floor: no floor template {entry} for cell {row},{column}; the cell is not drawn");
            return null;
        }
        var copy = SceneObject.Instantiate(template, Game.TilesManager.TileLayer is { IsDestroyed: false } layer ? layer : null, Game.Engine.Scenes.Active);
        copy.Transform.Position = new Vector3(BottomRight.X + TileSize.X * column, BottomRight.Y + TileSize.Y * row, 0f);
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        return copy;
    }

}

/// <summary>The floor pieces of one level, indexed [row, column]; a new grid is empty.</summary>
public sealed class SugarArray
{
    public readonly SceneObject?[,] SugarInfo = new SceneObject?[Constants.Rows, Constants.Columns];

    public SceneObject? this[int row, int column]
    {
        get => SugarInfo[row, column];
        set => SugarInfo[row, column] = value;
    }
}

/// <summary>The portal objects of one level, indexed [row, column]; a new grid is empty.</summary>
public sealed class PortalArray
{
    public readonly SceneObject?[,] PortalInfo = new SceneObject?[Constants.Rows, Constants.Columns];

    public SceneObject? this[int row, int column]
    {
        get => PortalInfo[row, column];
        set => PortalInfo[row, column] = value;
    }
}
