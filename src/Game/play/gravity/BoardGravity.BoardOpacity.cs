using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// The opacity of a board piece: a sprite's alpha, or its model's for a piece drawn in 3D. Colours keep
// their red, green and blue.
public sealed partial class BoardGravity
{
    /// <summary>How opaque the piece is drawn; 1 for a piece with nothing to draw.</summary>
    public float PieceOpacity(SceneObject piece)
    {
        if (Game.SenraFunc.is_3D_item(piece) == "y") return Game.SenraFunc.Alpha3D(piece);
        return piece.GetComponent<Sprite>()?.Alpha ?? 1f;
    }
    /// <summary>
    /// The opacity read of one piece frame after frame: whether it is drawn in 3D is asked again only when its
    /// colour or power text has been replaced, so a falling piece does not ask it every frame.
    /// </summary>
    private struct OpacityOfOne
    {
        private string? _colour, _power;
        private bool _known, _threeD;

        public float Read(BoardGravity gravity, SceneObject piece, Shape s)
        {
            if (!_known || !ReferenceEquals(s.Color, _colour) || !ReferenceEquals(s.PowerType, _power))
            {
                _colour = s.Color;
                _power = s.PowerType;
                _threeD = gravity.Game.SenraFunc.is_3D_item(piece) == "y";
                _known = true;
            }
            return _threeD ? gravity.Game.SenraFunc.Alpha3D(piece) : piece.GetComponent<Sprite>()?.Alpha ?? 1f;
        }
    }
    /// <summary>
    /// Sets how opaque the piece is drawn. A 3D piece goes onto its fade materials to be drawn see-through and back
    /// onto its opaque ones when shown whole: an opaque material is drawn whole whatever its alpha.
    /// </summary>
    public void SetPieceOpacity(SceneObject piece, float alpha)
    {
        if (Game.SenraFunc.is_3D_item(piece) == "y")
        {
            Game.SenraFunc.if_MaterialChangable(piece, alpha < 1f ? "fade" : "opaque");
            Game.SenraFunc.assignAlpha3D(piece, alpha);
        }
        else SetSpriteAlpha(piece, alpha);
    }
    /// <summary>The alpha of the piece's own sprite, whatever it is drawn with.</summary>
    internal static void SetSpriteAlpha(SceneObject piece, float alpha)
    {
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
    }
}
