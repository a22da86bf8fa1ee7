using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Soil goes with one hit, unless it hides an emerald: then each hit digs one layer ("em3" to "em0"), and
// the hit on "em0" takes the soil and frees the emerald. A mower's path takes it at once.
public sealed partial class ViewController
{
    public void UpdateTierra(int row, int column)
    {
        ClockOutOfFruitsMakingMatches();
        if (Game.FruitsArray[row, column] is not { } soil || soil.GetComponent<Shape>() is not { } s) return;
        var crossed = Game.Utilities.mowerPassed;
        if (crossed[row, column] == "y" || s.Activated is "em0" or "no")
        {
            crossed[row, column] = "n";
            Game.ViewController2.DestroyRegOrFruitPool(soil);
            return;
        }
        string? dug = s.Activated switch { "em1" => "em0", "em2" => "em1", "em3" => "em2", _ => null };
        if (dug is null) return;
        s.Activated = dug;
        ShowSoilOverlay(soil, EmeraldLooks[dug[2] - '0']);
    }

    private void ShowSoilOverlay(SceneObject soil, string picture)
    {
        // Soil made elsewhere than from its template (a text board, a peer's message) gets its overlay here.
        var overlay = OverlayOf(soil) ?? AddOverlay(soil);
        if (overlay.GetComponent<Sprite>() is not { } sprite) return;
        sprite.SpriteName = picture;
        overlay.SetActive(true);
    }

    private static SceneObject? OverlayOf(SceneObject soil) => ChildNamed(soil, BlockerOverlayName);

    // A direct child looked for without a path, which a hit on every entry would pay for.
    internal static SceneObject? ChildNamed(SceneObject piece, string name)
    {
        for (int i = 0; i < piece.ChildCount; i++)
            if (piece.GetChild(i) is { IsDestroyed: false } child && child.Name == name) return child;
        return null;
    }
}
