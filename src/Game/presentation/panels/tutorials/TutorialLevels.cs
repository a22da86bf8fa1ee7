using System.Numerics;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

// Which levels of each edition teach, and what a teaching level shows over the board once it has loaded: its
// texts in the player's language, its start of play and its sliding explanation panel.
public sealed class TutorialLevels
{
    public const float LessonSlideDelay = 4f, LessonSlideSeconds = 1f;
    public const int LessonSlideColumn = 4, LessonSlideRow = 6;

    private static readonly int[] NukoTutorialLevels = { 1, 2, 3, 4, 6, 9, 25, 76, 111, 233, 851 };
    private static readonly int[] FreeMoveTutorialLevels = { 1, 2, 3, 4, 6, 9, 25, 34, 111, 233, 851 };

    public TutorialLevels(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController VC => Game.ViewController;

    /// <summary>"y" on the tutorial levels of the edition when the goal is not "versus", else "n".</summary>
    public string isTutorialLevel(int nivel)
    {
        var vc = VC;
        if (vc.targetStyle == "versus") return "n";
        var levels = vc.glimRow_On == "y" || vc.pardolo_On == "y" ? FreeMoveTutorialLevels : NukoTutorialLevels;
        return Array.IndexOf(levels, nivel) >= 0 ? "y" : "n";
    }

    /// <summary>Writes the level's lesson texts in the player's language, starts play and slides its panel in.</summary>
    public void inGameTextos()
    {
        var vc = VC;
        bool freeMove = vc.glimRow_On == "y" || vc.pardolo_On == "y";
        if (InGameLessons.For(freeMove, vc.nivel) is not { } lesson) return;
        var idioma = Game.PublicData.idioma;
        foreach (var row in lesson.Texts)
            StartUp.SceneSwitch.WriteLabel(Game.Captions.Named(row.Label), LevelCycleTexts.Compose(row, idioma, vc.targetOrders));
        if (lesson.HideBugsImage && Game.Inicio.howToBugsImage is { IsDestroyed: false } bugs) bugs.SetActive(false);
        if (lesson.Play && vc.grassFondo is { IsDestroyed: false, ActiveSelf: true }) vc.Gstate = GameState.InProgress;
        if (lesson.Slide is { } name && vc.CardNamed(name) is { IsDestroyed: false } panel)
            Game.Engine.Routines.Start(vc, vc.MoveInfoPanels(LessonSlideDelay, LessonSlideSeconds, LessonSlideEnd(lesson.DeepSlide), panel));
    }

    /// <summary>Above the board's middle, one and a half fruits over row 6 of column 4.</summary>
    public Vector3 LessonSlideEnd(bool deep) =>
        new(VC.xPosFruits[LessonSlideColumn], VC.yPosFruits[LessonSlideRow] + 1.5f * Constants.CandySize.Y, deep ? VC.camZpos + 8f : 0f);
}
