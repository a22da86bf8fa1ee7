using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The opacity of a board piece: a sprite's alpha, or its model's for a piece drawn in 3D. Colours keep
// their red, green and blue.
public sealed partial class ViewController
{
    /// <summary>How opaque the piece is drawn; 1 for a piece with nothing to draw.</summary>
    public float PieceOpacity(SceneObject piece)
    {
        if (Game.SenraFunc.is_3D_item(piece) == "y") return Game.SenraFunc.Alpha3D(piece);
        return piece.GetComponent<Sprite>()?.Alpha ?? 1f;
    }

    public void SetPieceOpacity(SceneObject piece, float alpha)
    {
        if (Game.SenraFunc.is_3D_item(piece) == "y") Game.SenraFunc.assignAlpha3D(piece, alpha);
        else SetSpriteAlpha(piece, alpha);
    }

    /// <summary>The alpha of the piece's own sprite, whatever it is drawn with.</summary>
    internal static void SetSpriteAlpha(SceneObject piece, float alpha)
    {
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }
}
