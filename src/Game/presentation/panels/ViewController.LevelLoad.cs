using System.Collections;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The goal panel's slide in and out, the goal sentence and the tutorial panel of a level as the level load opens them.
public sealed partial class ViewController
{
    public const string MovePanelTargetInfo2Routine = "movePanelTargetInfo2";
    public const string MovePanelTargetInfoAway2Routine = "movePanelTargetInfoAway2";

    /// <summary>Where the goal panel stands while shown, and where it waits above the screen.</summary>
    public static readonly Vector3 TargetInfoShown = new(0f, 0f, 0f);
    public static readonly Vector3 TargetInfoParked = new(0f, 14f, 0f);

    /// <summary>The goal panel slides in.</summary>
    public IEnumerator movePanelTargetInfo2()
    {
        if (panelTargetInfo is { IsDestroyed: false } panel)
        {
            Reveal(panel);
            yield return MoveOverSeconds(0.5f, TargetInfoShown with { Z = panel.Transform.Position.Z }, panel);
        }
    }

    /// <summary>The goal panel slides out.</summary>
    public IEnumerator movePanelTargetInfoAway2()
    {
        if (panelTargetInfo is { IsDestroyed: false } panel)
            yield return MoveOverSeconds(0.5f, TargetInfoParked with { Z = panel.Transform.Position.Z }, panel);
    }

    /// <summary>
    /// The goal sentence and the one-time gift of some levels; with no gift panel to open (the gift panels come
    /// with the economy), nothing stands in the way of play.
    /// </summary>
    public void targetScoreWindowAppear() => isGiftWindowShown = "y";

    /// <summary>The tutorial panel of the level is placed over the centre column a row and a half above row 3 and shown.</summary>
    private void OpenTutorialPanel()
    {
        if (targetStyle == "versus") return;
        bool freeMoves = glimRow_On == "y" || pardolo_On == "y";
        var panel = nivel switch
        {
            2 => PanelHowToStriped,
            3 => PanelHowToRainbow,
            4 => PanelHowToPotion,
            6 => PanelHowToTrebol,
            9 => PanelHowToCups,
            25 => PanelHowToTAP,
            34 when freeMoves => PanelHowToWaterBomb,
            76 when !freeMoves => PanelHowToWaterBomb,
            111 or 851 => PanelHowToFlowerbed,
            233 => PanelHowToBflies,
            _ => null,
        };
        if (panel is not { IsDestroyed: false }) return;
        panel.Transform.Position = new Vector3(xPosFruits[4], yPosFruits[3] + 1.5f * Constants.CandySize.Y, 0f);
        Reveal(panel);
        Game.ViewController2.howToFruits = "y";
    }
}
