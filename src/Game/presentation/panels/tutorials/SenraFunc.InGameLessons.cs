using System.Numerics;

namespace NukoFarm.Game;

// A teaching level's texts over the board, its start of play and its sliding explanation panel.
public sealed partial class SenraFunc
{
    public const float LessonSlideDelay = 4f, LessonSlideSeconds = 1f;
    public const int LessonSlideColumn = 4, LessonSlideRow = 6;

    /// <summary>Writes the level's lesson texts in the player's language, starts play and slides its panel in.</summary>
    public void inGameTextos()
    {
        bool freeMove = VC.glimRow_On == "y" || VC.pardolo_On == "y";
        if (InGameLessons.For(freeMove, VC.nivel) is not { } lesson) return;
        var idioma = Game.PublicData.idioma;
        foreach (var row in lesson.Texts)
            StartUp.SceneSwitch.WriteLabel(Game.Captions.Named(row.Label), LevelCycleTexts.Compose(row, idioma, VC.targetOrders));
        if (lesson.HideBugsImage && Game.Inicio.howToBugsImage is { IsDestroyed: false } bugs) bugs.SetActive(false);
        if (lesson.Play && VC.grassFondo is { IsDestroyed: false, ActiveSelf: true }) VC.Gstate = GameState.InProgress;
        if (lesson.Slide is { } name && VC.CardNamed(name) is { IsDestroyed: false } panel)
            Game.Engine.Routines.Start(VC, VC.MoveInfoPanels(LessonSlideDelay, LessonSlideSeconds, LessonSlideEnd(lesson.DeepSlide), panel));
    }

    /// <summary>Above the board's middle, one and a half fruits over row 6 of column 4.</summary>
    public Vector3 LessonSlideEnd(bool deep) =>
        new(VC.xPosFruits[LessonSlideColumn], VC.yPosFruits[LessonSlideRow] + 1.5f * Constants.CandySize.Y, deep ? VC.camZpos + 8f : 0f);
}
