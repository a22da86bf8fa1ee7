/*
 * Lets callers reach the melon through the view controller while its state stays in
 * Game.Watermelon, whose routines run under this controller and are stopped here by name.
 */
using System.Collections;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

// The names of Watermelon under ViewController; each forwards to the game's Watermelon.
public sealed partial class ViewController
{
    /// <summary>
    /// Aliases of the owner's constants, so a routine started under one spelling is found by a stop
    /// that uses the other.
    /// </summary>
    public const string UpdatewMelonAName = Watermelon.UpdatewMelonAName;
    public const string AnimateMelonActivatedName = Watermelon.AnimateMelonActivatedName;
    public const string MelonPartPrefix = Watermelon.MelonPartPrefix;
    public const string MelonAllOpenSprite = Watermelon.MelonAllOpenSprite;

    public void melonColors(int row, int column, string stage) => Game.Watermelon.melonColors(row, column, stage);
    public void lookIfMelonsPresent() => Game.Watermelon.lookIfMelonsPresent();
    /// <summary>
    /// Clocks the hit's entry out exactly once, even when the cell holds no melon quarter.
    /// </summary>
    public void UpdatewMelon(int row, int column) => Game.Watermelon.UpdatewMelon(row, column);
    public IEnumerator UpdatewMelonA(object[] parms) => Game.Watermelon.UpdatewMelonA(parms);
    public IEnumerator animateActivatedWaterMelon(int row, int column) => Game.Watermelon.animateActivatedWaterMelon(row, column);
    public IEnumerator animateMelonActivated(object[] parms) => Game.Watermelon.animateMelonActivated(parms);
    /// <summary>
    /// Only places the enumerator in routine; the explosion begins when the caller runs it.
    /// </summary>
    public void animateMelonExplosion(int row, int column, ref IEnumerator? routine) => Game.Watermelon.animateMelonExplosion(row, column, ref routine);
    /// <summary>
    /// Waits timin seconds, then marks the explosion completed in MoveResolution.
    /// </summary>
    public IEnumerator explosionCompletedDelayed(float timin) => Game.Watermelon.explosionCompletedDelayed(timin);

    /// <summary>The burst melon's picture stays a moment after its cell is free.</summary>
    internal IEnumerator DestroyPieceAfter(SceneObject item, float seconds) => DestroyAfter(item, seconds);
}
