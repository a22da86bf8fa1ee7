namespace NukoFarm.Game;

// What the level brings besides plain fruits, as the level set-up records it; the refill reads it to
// choose each new piece.
public sealed partial class Inicio
{
    /// <summary>"y": flowers drop among new fruits.</summary>
    public string flowerInLevel = "n";

    /// <summary>"y" when the level's magic gem is due; the kind flags say which gem it is.</summary>
    public string magicInLevel = "n";
    public string diamondInLevel = "n";
    public string sapphireInLevel = "n";
    public string amethystInLevel = "n";
    public string emeraldInLevel = "n";
    public string blackDiamondInLevel = "n";

    /// <summary>"y" when the level has rocket boxes; the refill then brings in more of them.</summary>
    public string cohetesInLevel = "n";
    /// <summary>"y" when the level has baskets.</summary>
    public string canastosInLevel = "n";

    /// <summary>How many bugs may stand on the board at once.</summary>
    public int bugsPermitedOnBoard;
    /// <summary>Bugs may enter at the top while it is at least 1.</summary>
    public int okToAddBug;
}
