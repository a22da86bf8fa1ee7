using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The break toggle of the developer panel and the panel's marker.
public sealed partial class Inicio
{
    public const string BreakOnSprite = "Images/buttonNewRed";
    public const string BreakOffSprite = "Images/buttonNewBlue";

    /// <summary>The developer panel counts as on screen while this marker stands high enough; none in a normal run.</summary>
    public SceneObject? debugPanel;
    /// <summary>The break toggle's button picture.</summary>
    public Image? senraBreak;
    /// <summary>Shown by the toggle's picture only.</summary>
    public string debugBreakSenra = "n";

    public void debugBreakSenraFunc()
    {
        if (!Game.DeveloperToolAllowed(nameof(debugBreakSenraFunc))) return;
        debugBreakSenra = debugBreakSenra == "n" ? "y" : "n";
        if (senraBreak is not null) senraBreak.SpriteName = debugBreakSenra == "y" ? BreakOnSprite : BreakOffSprite;
    }
}
