using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Pieces drawn as 3D models (the big powers and the gems): their opacity is their model's, not a sprite's.
public sealed partial class SenraFunc
{
    /// <summary>"y" for the gems and for cherry bombs, tokens, striped fruits, potions and clovers.</summary>
    public string is_3D_item(SceneObject? piece)
    {
        var s = piece?.GetComponent<Shape>();
        if (s is null) return "n";
        return YN(Is3DKind(s.Color, s.PowerType));
    }

    /// <summary>Whether a piece of this colour and power is drawn as a 3D model.</summary>
    public static bool Is3DKind(string? color, string? powerType) =>
        ShapeKinds.IsGem(color) || ShapeKinds.Is(powerType, "cherryBomb", "tiger", "stripedV", "striped", "potion", "trebol");

    /// <summary>The object under the piece that holds its model, or null.</summary>
    public SceneObject? findFirstChild3D(SceneObject? piece)
    {
        if (piece is null) return null;
        for (int i = 0; i < piece.ChildCount; i++)
        {
            var child = piece.GetChild(i);
            if (child.IsDestroyed) continue;
            if (child.GetComponent<Model3D>() is not null) return child;
            if (findFirstChild3D(child) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Sets the opacity of every model of the piece (a white striped fruit has two).</summary>
    public void assignAlpha3D(SceneObject? piece, float alpha)
    {
        if (piece is null || !piece.Exists) return;
        SetModelAlpha(piece, alpha);
    }

    // The walk of GetComponentsInChildren, without the list: a fading power sets this every frame.
    private static void SetModelAlpha(SceneObject o, float alpha)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Model3D model) model.MaterialAlpha = alpha;
        for (int i = 0; i < o.ChildCount; i++) SetModelAlpha(o.GetChild(i), alpha);
    }

    public void alpha0_3D(SceneObject? piece) => assignAlpha3D(piece, 0f);

    public void alpha1_3D(SceneObject? piece) => assignAlpha3D(piece, 1f);

    /// <summary>The opacity of the piece's model; 1 when it has none.</summary>
    internal float Alpha3D(SceneObject piece) =>
        findFirstChild3D(piece)?.GetComponent<Model3D>()?.MaterialAlpha ?? 1f;

    /// <summary>The magic gems standing on tile cells now.</summary>
    public int magicalOnBoard()
    {
        int gems = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (IsTile(row, column) && ShapeKinds.IsGem(ShapeAt(row, column)?.Color)) gems++;
        return gems;
    }
}
