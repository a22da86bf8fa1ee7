namespace NukoFarm.Game;

// The tutorial panel of a level as the level load opens it, with the hand that shows the lesson's swipe.
public sealed partial class ViewController
{
    public const float TutorialPanelFadeStep = 0.03f, TutorialPanelFadeDelay = 0.6f, TutorialHandWait = 0.5f;

    /// <summary>A level's card and the swipe its hand shows (none when <paramref name="Hand"/> is null).</summary>
    private readonly record struct OpenedCard(Platform.Scene.SceneObject? Panel, (int Row, int Column, int Row2, int Column2)? Hand, bool AlongRow = false);

    /// <summary>
    /// The tutorial panel of the level is placed over the centre column a row and a half above row 3 and faded
    /// in; on the levels that teach a swipe the hand shows it.
    /// </summary>
    internal void OpenTutorialPanel()
    {
        if (targetStyle == "versus") return;
        bool freeMoves = glimRow_On == "y" || pardolo_On == "y";
        if (freeMoves && nivel == HowVertLevel) StartPanelHowVert();
        (int, int, int, int) down = (3, 4, 2, 4);
        var opened = nivel switch
        {
            2 => new OpenedCard(PanelHowToStriped, down),
            3 => new OpenedCard(PanelHowToRainbow, down),
            4 => new OpenedCard(PanelHowToPotion, (3, 3, 3, 4), AlongRow: true),
            6 => new OpenedCard(PanelHowToTrebol, down),
            9 => new OpenedCard(PanelHowToCups, null),
            25 => new OpenedCard(PanelHowToTAP, down),
            34 when freeMoves => new OpenedCard(PanelHowToWaterBomb, null),
            76 when !freeMoves => new OpenedCard(PanelHowToWaterBomb, null),
            111 or 851 => new OpenedCard(PanelHowToFlowerbed, null),
            233 => new OpenedCard(PanelHowToBflies, down),
            _ => default,
        };
        if (opened.Panel is not { IsDestroyed: false } panel) return;
        panel.Transform.Position = HowToSpotFor(panel);
        Game.Engine.StartRoutine(this, FadeIN_CanvasGroup(panel, TutorialPanelFadeStep, TutorialPanelFadeDelay));
        var vc2 = Game.ViewController2;
        if (opened.Hand is var (row, column, row2, column2))
        {
            if (opened.AlongRow) vc2.Call_handCursorHz(row, column, row2, column2, movesLeft, TutorialHandWait);
            else vc2.Call_handCursor(row, column, row2, column2, movesLeft, TutorialHandWait);
        }
        vc2.howToFruits = "y";
        if (panel == PanelHowToWaterBomb) vc2.CallwaterDropColors();
    }
}
