/*
 * Keeps the developer tools reachable through the view controller, while their work is done by one
 * DeveloperTools object per game. Instance members go through Game.DeveloperTools, which creates
 * that object on first use and returns the same one afterwards, so even reading a property here
 * can create it. The constants, LongAgo and timesWorld use the class itself. The read-out labels
 * can be null.
 */
using System.Collections;
using NukoFarm.Game.Developer;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the developer tools under ViewController; each forwards to the game's developer tools.
public sealed partial class ViewController
{
    /// <summary>The developer read-outs; they exist only in a developer run.</summary>
    public TextLabel? debugText, debugText2, debugText3;

    /// <summary>
    /// These constants compile only while their sources in DeveloperTools are constants too.
    /// </summary>
    public const float DebugPanelOnScreenY = DeveloperTools.DebugPanelOnScreenY;
    public const string UpdateSuffix = DeveloperTools.UpdateSuffix;
    public const string UploadPlayedPruebaRoutine = DeveloperTools.UploadPlayedPruebaRoutine;
    /// <summary>
    /// Read anew on each access and without a setter, so this name cannot change the value.
    /// </summary>
    public string DeveloperGo => Game.DeveloperTools.DeveloperGo;
    public string inactivityDetected => Game.DeveloperTools.inactivityDetected;
    public string inactivityDetected2 => Game.DeveloperTools.inactivityDetected2;
    public string inactivityDetected3 => Game.DeveloperTools.inactivityDetected3;
    internal bool TryReadLevelInput(out int level) => Game.DeveloperTools.TryReadLevelInput(out level);
    public void AssignLevel(int unused) => Game.DeveloperTools.AssignLevel(unused);
    public void AssignLevel2() => Game.DeveloperTools.AssignLevel2();
    internal void StartHighestLevelFromPanel() => Game.DeveloperTools.StartHighestLevelFromPanel();
    public void SetNewValues() => Game.DeveloperTools.SetNewValues();
    internal bool IsDebugPanelOnScreen => Game.DeveloperTools.IsDebugPanelOnScreen;
    internal void SetAllBoosters(int count) => Game.DeveloperTools.SetAllBoosters(count);
    public void SetNewValuesUP() => Game.DeveloperTools.SetNewValuesUP();
    public void SetNewValuesDown() => Game.DeveloperTools.SetNewValuesDown();
    public void addCoins_Developer() => Game.DeveloperTools.addCoins_Developer();
    public void OneLiveLeft() => Game.DeveloperTools.OneLiveLeft();
    public static readonly DateTime LongAgo = DeveloperTools.LongAgo;
    public void ShowDebugTextos(TextLabel label) => Game.DeveloperTools.ShowDebugTextos(label);
    internal string StatusReadOut() => Game.DeveloperTools.StatusReadOut();
    public void showDebugInfo() => Game.DeveloperTools.showDebugInfo();
    internal void TraceTouchState(string routine) => Game.DeveloperTools.TraceTouchState(routine);
    public void DeveloperGoFunc() => Game.DeveloperTools.DeveloperGoFunc();
    /// <summary>
    /// Not an iterator itself: the call reaches the tools at once and passes back their enumerator
    /// for the caller to run.
    /// </summary>
    public IEnumerator UploadPlayedPrueba() => Game.DeveloperTools.UploadPlayedPrueba();
    /// <summary>
    /// Static, so it has no Game of its own and the caller must pass one.
    /// </summary>
    public static void timesWorld(NukoGame game) => DeveloperTools.timesWorld(game);
}
