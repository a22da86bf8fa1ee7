using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Rules;

// Neighbouring soil pieces are drawn as one patch: each takes the picture that matches which of its four
// neighbours are soil too.
public sealed class SoilRetiling
{
    public SoilRetiling(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ShapeRules Rules => Game.ShapeRules;

    // Indexed by up × 8 + down × 4 + right × 2 + left. In the names A is a soil neighbour above, B to the
    // right, C below and D to the left; the three-neighbour pictures join two opposite sides plus a digit.
    private static readonly string[] SoilSprites =
    {
        "Tierra1",   // none
        "TierraD",   // left
        "TierraB",   // right
        "TierraBD",  // right, left
        "TierraC",   // down
        "TierraCD",  // down, left
        "TierraBC",  // down, right
        "TierraBD3", // down, right, left
        "TierraA",   // up
        "TierraAD",  // up, left
        "TierraAB",  // up, right
        "TierraBD2", // up, right, left
        "TierraAC",  // up, down
        "TierraAC3", // up, down, left
        "TierraAC2", // up, down, right
        "TierraSQ",  // all four
    };

    /// <summary>Gives every soil piece on a tile the sprite of its neighbour pattern. Changes no record and no grid.</summary>
    public void reOrderTierra()
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (!IsSoilOnTile(row, column)) continue;
                int pattern = (IsSoilOnTile(row + 1, column) ? 8 : 0)
                    | (IsSoilOnTile(row - 1, column) ? 4 : 0)
                    | (IsSoilOnTile(row, column + 1) ? 2 : 0)
                    | (IsSoilOnTile(row, column - 1) ? 1 : 0);
                var piece = Rules.PieceAt(row, column)!;
                var sprite = piece.GetComponent<Sprite>();
                if (sprite is null)
                {
                    Game.Log.Error($"soil piece '{piece.Name}' on {row},{column} has no sprite to re-tile");
                    continue;
                }
                sprite.SpriteName = SoilSprites[pattern];
            }
    }

    private bool IsSoilOnTile(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns
        && Rules.IsTile(row, column) && Rules.ShapeAt(row, column)?.Color == "tierra";
}
