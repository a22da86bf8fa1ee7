using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// The floor layer: one scene object per floored cell, copied from its template, laid and removed together
// with the cell's floor names.
public sealed partial class FloorLayer
{
    public FloorLayer(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The floor pieces of the current level; none before the first level.</summary>
    public SugarArray? sugar { get; private set; }

    /// <summary>The portal objects of the current level; none before the first level.</summary>
    public PortalArray? portal { get; private set; }

    /// <summary>The floor templates by entry.</summary>
    public FloorLooks Looks { get; } = new();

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

    /// <summary>
    /// A hit takes the top layer of a lawn of two or three layers or of a double grass: the cell's floor piece
    /// shows the layer under it, as a new copy of that layer would. Other floors are left alone.
    /// </summary>
    public void PeelLayer(int row, int column)
    {
        if (!OnBoard(row, column, nameof(PeelLayer))) return;
        switch (Game.Utilities.sugarKind[row, column])
        {
            case "sugar3": Put(row, column, 1, "sugar2", nameof(PeelLayer), reuse: true); break;
            case "sugar2": Put(row, column, 0, "sugar1", nameof(PeelLayer), reuse: true); break;
            case "grass2": Put(row, column, 42, "grass1", nameof(PeelLayer), reuse: true); break;
        }
    }

    private void Put(int row, int column, int entry, string kind, string caller, bool reuse = false)
    {
        if (!OnBoard(row, column, caller)) return;
        sugar ??= new SugarArray();
        // A peeled layer shows the next one on the same piece: nothing is made or dropped per hit.
        if (!reuse || sugar[row, column] is not { IsDestroying: false } old || !Reskin(old, Looks.Sugar, entry, row, column))
        {
            // A piece left on the cell would stay drawn with nothing to remove it.
            if (sugar[row, column] is { IsDestroying: false } left) left.Destroy();
            sugar[row, column] = CopyFloor(Looks.Sugar, entry, row, column);
        }
        Game.Utilities.sugarKind[row, column] = kind;
        Game.Utilities.sugarColor[row, column] = "none";
    }

    internal bool OnBoard(int row, int column, string caller)
    {
        if (row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns) return true;
        Game.Log.Warn($"{caller}: cell {row},{column} is off the board; no floor is changed");
        return false;
    }

    /// <summary>
    /// Gives a floor piece on the cell everything a fresh copy of the template entry would have (name, picture,
    /// size, tint, order, scale, place); false, with the piece untouched, when the entry has no template or the
    /// piece is not a plain floor piece under the floor's parent, so a copy is made instead.
    /// </summary>
    private bool Reskin(SceneObject piece, SceneObject?[] templates, int entry, int row, int column)
    {
        if (entry < 0 || entry >= templates.Length || templates[entry] is not { } template) return false;
        var parent = Game.TilesManager.TileLayer is { IsDestroyed: false } layer ? layer : null;
        if (piece.Parent != parent || (parent is null && piece.Scene != Game.Engine.Scenes.Active)) return false;
        if (!PlainFloorPiece(piece) || !PlainFloorPiece(template)) return false;
        var look = piece.GetComponent<Image>()!;
        var source = template.GetComponent<Image>()!;
        var floor = piece.GetComponent<FloorPiece>()!;
        var sourceFloor = template.GetComponent<FloorPiece>()!;
        piece.Name = CloneName(entry, template);
        piece.Tag = template.Tag;
        (look.SpriteName, look.Color, look.Size, look.SortingLayer, look.SortingOrder, look.FillAmount, look.Enabled) =
            (source.SpriteName, source.Color, source.Size, source.SortingLayer, source.SortingOrder, source.FillAmount, source.Enabled);
        floor.Enabled = sourceFloor.Enabled;
        floor.Picture = sourceFloor.Picture;
        piece.Transform.LocalScale = template.Transform.LocalScale;
        piece.Transform.Position = new Vector3(BottomRight.X + TileSize.X * column, BottomRight.Y + TileSize.Y * row, 0f);
        piece.Transform.Rotation = Quaternion.Identity;
        piece.SetActive(true);
        return true;
    }

    private static bool PlainFloorPiece(SceneObject o) =>
        o.ChildCount == 0 && o.ComponentCount == 2 && o.GetComponent<Image>() is not null && o.GetComponent<FloorPiece>() is not null;

    // The name a copy of each entry carries, made once.
    private readonly string?[] _cloneNames = new string?[FloorLooks.SugarEntries];

    private string CloneName(int entry, SceneObject template)
    {
        if (entry >= _cloneNames.Length) return template.Name + "(Clone)";
        var name = _cloneNames[entry];
        if (name is null || name.Length != template.Name.Length + 7 || !name.StartsWith(template.Name, StringComparison.Ordinal))
            _cloneNames[entry] = name = template.Name + "(Clone)";
        return name;
    }

    /// <summary>Lays one stone piece from template entry <paramref name="pref"/>, shifted by <paramref name="extra"/> in x; the cell must be cleared first.</summary>
    internal SceneObject? LayStonePiece(int row, int column, int pref, string kindSugar, float extra)
    {
        sugar ??= new SugarArray();
        var copy = CopyFloor(Looks.Sugar, pref, row, column);
        if (copy is not null) copy.Transform.Position += new Vector3(extra, 0f, 0f);
        Game.Utilities.sugarKind[row, column] = kindSugar;
        Game.Utilities.sugarColor[row, column] = "moon";
        sugar[row, column] = copy;
        return copy;
    }

    /// <summary>A copy of a template entry on the cell, at depth 0; null (logged) when the entry has no template.</summary>
    internal SceneObject? CopyFloor(SceneObject?[] templates, int entry, int row, int column)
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
