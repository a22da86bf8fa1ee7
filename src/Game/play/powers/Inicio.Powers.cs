/*
 * Gives a caller holding an Inicio the cherry-bomb meter: its count, its lights and the calls that
 * redraw it. The instance members go through Game to the one CherryBombMeter that NukoGame builds
 * on first use, so each read returns the owner's present value. The root names and tints come from
 * the CherryBombMeter type and need no game.
 */
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

// The names of the powers' owners under Inicio; each forwards to the game's owner.
public sealed partial class Inicio
{
    public int bombCounter => Game.CherryBombMeter.bombCounter;
    /// <summary>
    /// Like the other lights, it can be null, so callers must test it before use.
    /// </summary>
    public SceneObject? bomb0green => Game.CherryBombMeter.bomb0green;
    public SceneObject? bomb0greenS => Game.CherryBombMeter.bomb0greenS;
    public SceneObject? bomb00green => Game.CherryBombMeter.bomb00green;
    public SceneObject? bomb00greenS => Game.CherryBombMeter.bomb00greenS;
    public SceneObject? bomb1green => Game.CherryBombMeter.bomb1green;
    public SceneObject? bomb2green => Game.CherryBombMeter.bomb2green;
    public SceneObject? bomb3green => Game.CherryBombMeter.bomb3green;
    public SceneObject? bomb4green => Game.CherryBombMeter.bomb4green;
    public SceneObject? bomb5green => Game.CherryBombMeter.bomb5green;
    public SceneObject? bomb1greenS => Game.CherryBombMeter.bomb1greenS;
    public SceneObject? bomb2greenS => Game.CherryBombMeter.bomb2greenS;
    public SceneObject? bomb3greenS => Game.CherryBombMeter.bomb3greenS;
    public SceneObject? bomb4greenS => Game.CherryBombMeter.bomb4greenS;
    public SceneObject? bomb5greenS => Game.CherryBombMeter.bomb5greenS;
    public SceneObject? bomb6green => Game.CherryBombMeter.bomb6green;
    public SceneObject? bomb6greenS => Game.CherryBombMeter.bomb6greenS;

    /// <summary>
    /// Constants can only be set from constants, so the owner's two names must stay const for this
    /// to compile.
    /// </summary>
    public const string MeterRootName = CherryBombMeter.MeterRootName, MeterRootSideName = CherryBombMeter.MeterRootSideName;
    /// <summary>
    /// Copied once, when the static fields of Inicio are initialised, not read from the owner at
    /// each use.
    /// </summary>
    public static readonly Rgba FlashTint = CherryBombMeter.FlashTint, RestTint = CherryBombMeter.RestTint;

    public void ShowBombInidicators() => Game.CherryBombMeter.ShowBombInidicators();
    public void BombIndicators0() => Game.CherryBombMeter.BombIndicators0();
    public void BombIndicators1() => Game.CherryBombMeter.BombIndicators1();
    public void BombIndicators2() => Game.CherryBombMeter.BombIndicators2();
    public void BombIndicators3() => Game.CherryBombMeter.BombIndicators3();
    public void BombIndicators4() => Game.CherryBombMeter.BombIndicators4();
    public void BombIndicators5() => Game.CherryBombMeter.BombIndicators5();
    public void hideAllBombIndicators() => Game.CherryBombMeter.hideAllBombIndicators();
    public void ShowBombMeterFull() => Game.CherryBombMeter.ShowBombMeterFull();
    /// <summary>
    /// The default for full is settled here and always passed on, so a different default in the
    /// owner would not reach callers of this method.
    /// </summary>
    public SceneObject? MeterImage(int step, bool full = false) => Game.CherryBombMeter.MeterImage(step, full);
    /// <summary>
    /// The array itself is never declared null, but its entries may be, so test each one.
    /// </summary>
    public SceneObject?[] MeterSet(bool side) => Game.CherryBombMeter.MeterSet(side);
    public void EnsureBombMeter() => Game.CherryBombMeter.EnsureBombMeter();
    public void ShowMeterOfLayout() => Game.CherryBombMeter.ShowMeterOfLayout();
}
