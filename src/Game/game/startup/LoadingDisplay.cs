using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The loading panel of the start-up: one bar per step, exactly one shown, and the line under the bars.
public sealed class LoadingDisplay(NukoGame game)
{
    public NukoGame Game { get; } = game;

    /// <summary>Shows the bar of one loading step (25, 50, 75, 85 or 100) and hides the other four.</summary>
    public void ShowLoadingBar(int percent)
    {
        var vc = Game.ViewController;
        RevealIf(vc.progressBar25, percent == 25);
        RevealIf(vc.progressBar50, percent == 50);
        RevealIf(vc.progressBar75, percent == 75);
        RevealIf(vc.progressBar85, percent == 85);
        RevealIf(vc.progressBar100, percent == 100);
    }

    /// <summary>The first loading step: its line and the 25 % bar.</summary>
    public void ShowFirstLoadingStep()
    {
        SetLoadingText("initializing screen resolution...", "resolucion de pantalla...", "resolução de tela...");
        ShowLoadingBar(25);
    }

    /// <summary>The loading step whose bar shows; 0 when none does.</summary>
    public int LoadingBarShown
    {
        get
        {
            var vc = Game.ViewController;
            return IsRevealed(vc.progressBar100) ? 100 : IsRevealed(vc.progressBar85) ? 85 : IsRevealed(vc.progressBar75) ? 75
                : IsRevealed(vc.progressBar50) ? 50 : IsRevealed(vc.progressBar25) ? 25 : 0;
        }
    }

    /// <summary>Writes the line under the bars in the current language; another language leaves the line as it is.</summary>
    public void SetLoadingText(string eng, string esp, string por)
    {
        if (Game.ViewController2.progressBarText is { } label && Game.PublicData.Pick(eng, esp, por) is { } text) label.Text = text;
    }
}
