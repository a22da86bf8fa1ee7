using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

/// <summary>
/// Soil goes with one hit, unless it hides an emerald: then each hit digs one layer ("em3" to "em0"), and
/// the hit on "em0" takes the soil and frees the emerald. A mower's path takes it at once.
/// </summary>
public sealed class Soil
{
    private readonly NukoGame _game;

    public Soil(NukoGame game) => _game = game;

    public const string Stones = "Sprites/Piedras";
    public const string EmeraldLook = "Sprites/Emerald";
    /// <summary>The emerald's look at "em0" to "em3", by the stage's digit.</summary>
    private static readonly string[] EmeraldLooks = { EmeraldLook + "0", EmeraldLook + "1", EmeraldLook + "2", EmeraldLook + "3" };

    /// <summary>Soil: "tierra", in the stage given ("no", or "em0" to "em3" with an emerald in it).</summary>
    public void Place(int row, int column, int template, string stage)
    {
        var pieces = _game.BlockerMakers;
        var soil = pieces.PlaceCopy(pieces.Soil, nameof(ViewController.TierraPrefabs), template, row, column, stage, "none", "tierra");
        if (soil is null) return;
        // Plain soil shows stones on about one placement in four.
        string? overlay = stage is "em0" or "em1" or "em2" or "em3" ? EmeraldLooks[stage[2] - '0']
            : _game.Random.Range(0, 4) == 0 ? Stones : null;
        if (overlay is not null) ShowOverlay(soil, overlay);
        _game.ItemRemoval.NoteSoilOnBoard();
    }

    /// <summary>A hit on the soil of the cell; the hit clocks out of the blast first.</summary>
    public void TakeHit(int row, int column)
    {
        _game.ViewController.ClockOutOfFruitsMakingMatches();
        if (_game.FruitsArray[row, column] is not { } soil || soil.GetComponent<Shape>() is not { } s) return;
        var crossed = _game.Utilities.mowerPassed;
        if (crossed[row, column] == "y" || s.Activated is "em0" or "no")
        {
            crossed[row, column] = "n";
            _game.ViewController2.DestroyRegOrFruitPool(soil);
            return;
        }
        string? dug = s.Activated switch { "em1" => "em0", "em2" => "em1", "em3" => "em2", _ => null };
        if (dug is null) return;
        s.Activated = dug;
        ShowOverlay(soil, EmeraldLooks[dug[2] - '0']);
    }

    private static void ShowOverlay(SceneObject soil, string picture)
    {
        // Soil made elsewhere than from its template (a text board, a peer's message) gets its overlay here.
        var overlay = ChildNamed(soil, BlockerMakers.OverlayName) ?? BlockerMakers.AddOverlay(soil);
        if (overlay.GetComponent<Sprite>() is not { } sprite) return;
        sprite.SpriteName = picture;
        overlay.SetActive(true);
    }

    // A direct child looked for without a path, which a hit on every entry would pay for.
    internal static SceneObject? ChildNamed(SceneObject piece, string name)
    {
        for (int i = 0; i < piece.ChildCount; i++)
            if (piece.GetChild(i) is { IsDestroyed: false } child && child.Name == name) return child;
        return null;
    }
}
