using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

// The names of the powers' owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    public string cherryMeterON => Game.CherryBombMeter.cherryMeterON;
    public const int MeterFullCount = CherryBombMeter.MeterFullCount;
    public static readonly int[] MeterFlyerEntries = CherryBombMeter.MeterFlyerEntries;
    public const int FallingBombTemplate = CherryBombMeter.FallingBombTemplate;
    public SceneObject?[] RocketPrefabs => Game.CherryBombMeter.RocketPrefabs;

    public void CountBombMeter() => Game.CherryBombMeter.CountBombMeter();
    public void ImpressiveMeterStep() => Game.CherryBombMeter.ImpressiveMeterStep();
    public void ImpressiveMeterLanding() => Game.CherryBombMeter.ImpressiveMeterLanding();
    public IEnumerator animateGreenToBombMeter(SceneObject TemporalApple, SceneObject? TargetImage) => Game.CherryBombMeter.animateGreenToBombMeter(TemporalApple, TargetImage);
    public partial void animateCherryBombFULL(ref IEnumerator? routine) => Game.CherryBombMeter.animateCherryBombFULL(ref routine);
    internal IEnumerator CherryBombFull() => Game.CherryBombMeter.CherryBombFull();
    public bool IsMeterTarget(int row, int column) => Game.CherryBombMeter.IsMeterTarget(row, column);
    public (int Row, int Column)? ChooseMeterTarget() => Game.CherryBombMeter.ChooseMeterTarget();
    internal (int Row, int Column)? DrawCellThenScan(int draws, bool columnFirst, Func<int, int, bool> qualifies) => Game.CherryBombMeter.DrawCellThenScan(draws, columnFirst, qualifies);
    public SceneObject MeterFlyerTemplate(int entry) => Game.CherryBombMeter.MeterFlyerTemplate(entry);
    internal void EnsureMeterFlyerTemplates() => Game.CherryBombMeter.EnsureMeterFlyerTemplates();
    public SceneObject RocketTemplate(int entry) => Game.CherryBombMeter.RocketTemplate(entry);
    public Vector3 CherryBombWordPoint(bool landscape) => Game.CherryBombMeter.CherryBombWordPoint(landscape);
    private void CherryBombWord() => Game.CherryBombMeter.CherryBombWord();

    internal void AppendDebugComment(string line)
    {
        if (Game.showDebugText == "y" && Game.ViewController2.DebugCommentsText is { } text) text.Text += line;
    }
}
