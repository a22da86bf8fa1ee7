using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>
/// The result panel of a win whose coins the result has already credited and stored: the coin panel with its
/// count, its coin and the marker the counted coins start from, and the player's coin counter.
/// </summary>
internal sealed class CountUpRig : IDisposable
{
    private readonly HeadlessGame _host;
    public readonly NukoGame Game;
    public readonly int Before, Won;
    public readonly List<string> Counts = new();
    public readonly List<int> Shown = new();

    public CountUpRig(int before, int won)
    {
        _host = TestGame.Create(out Game);
        (Before, Won) = (before, won);
        var vc = Game.ViewController;
        var scene = Game.Engine.Scenes.Active;
        vc.completedText = new TextLabel { Text = won.ToString() };
        vc.PanelCoinsGameOver = scene.CreateObject("PanelCoinsGameOver");
        vc.PanelCoinsGameOver.Transform.Position = new Vector3(0f, -1f, 0f);
        vc.CoinWin = scene.CreateObject("CoinWin", vc.PanelCoinsGameOver);
        vc.exitButtonGameOverGhost = scene.CreateObject("exitButtonGameOverGhost");
        vc.exitButtonGameOverGhost.Transform.Position = new Vector3(0f, -3.3f, 0f);
        vc.WinningCircle = scene.CreateObject("WinningCircle");
        vc.WinningCircle.SetActive(false);
        Game.Inicio.CoinsAmount = new TextLabel();
        Game.Confetti.CelebrateWin();
        Game.LevelLoad.ForgetCutBonus();
        vc.Game.Counters.ResetCoinsTo(before + won);
        Game.WinBonus.AwardResultCoins(won);
        Game.Settings.SetInt(StoredKeys.coins, before + won);
    }

    public ViewController VC => Game.ViewController;

    /// <summary>The result window starts the count-up and the circle.</summary>
    public void Open()
    {
        var vc = VC;
        Record();
        Game.Engine.StartRoutine(vc, ViewController.AnimateWinningCircleName, vc.animateWinningCircle(vc.WinningCircle));
        Game.Engine.StartRoutine(vc, ViewController.GiveCoinsBonusPoints2Name, vc.GiveCoinsBonusPoints2(vc.amountCoinsGivenBonus));
        Record();
    }

    /// <summary>Frames for that long, noting every change of the panel's count and of the coin counter.</summary>
    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            Game.Engine.RunFrames(1);
            Record();
        }
    }

    public void Dispose() => _host.Dispose();

    public int Counter => int.Parse(Game.Inicio.CoinsAmount!.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);

    public bool Counting => Game.Engine.Routines.IsRunning(VC, ViewController.GiveCoinsBonusPoints2Name);

    private void Record()
    {
        var text = VC.completedText!.Text;
        if (Counts.Count == 0 || Counts[^1] != text) Counts.Add(text);
        if (Game.Inicio.CoinsAmount!.Text.Length > 0 && (Shown.Count == 0 || Shown[^1] != Counter)) Shown.Add(Counter);
    }
}
