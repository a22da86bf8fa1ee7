/*
 * Stores nothing here: a read fetches the value from the game's BoardGravity at that moment, and
 * the first access creates that object if none exists yet. The properties have no setter, so these
 * names cannot be used to assign a flag.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of BoardGravity under ViewController2; each forwards to the game's BoardGravity.
public sealed partial class ViewController2
{
    public TextLabel? DebugErrorsText => Game.BoardGravity.DebugErrorsText;
    public SceneObject? panelIndicators => Game.BoardGravity.panelIndicators;
    internal void ReportRepair(string line) => Game.BoardGravity.ReportRepair(line);
    public void findTargetOrderAmnt() => Game.BoardGravity.findTargetOrderAmnt();
    public string WaitUntil_6_Passed => Game.BoardGravity.WaitUntil_6_Passed;
    /// <summary>
    /// Only the property is read-only; a caller can still write elements of the array it receives.
    /// </summary>
    public int[] distancia => Game.BoardGravity.distancia;
    public bool sideFall => Game.BoardGravity.sideFall;
    public bool isBonusPointsOn => Game.BoardGravity.isBonusPointsOn;
    public bool[] ColDidSound => Game.BoardGravity.ColDidSound;
    public string honeyJarCreated => Game.BoardGravity.honeyJarCreated;
    public string isR_FruitPresent => Game.BoardGravity.isR_FruitPresent;
    public string comboMultipIncrease => Game.BoardGravity.comboMultipIncrease;
}
