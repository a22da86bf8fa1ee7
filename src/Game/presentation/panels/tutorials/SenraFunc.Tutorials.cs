using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

// The names of the tutorials under SenraFunc; each forwards to the game's owner of it.
public sealed partial class SenraFunc
{
    public const float LessonSlideDelay = TutorialLevels.LessonSlideDelay, LessonSlideSeconds = TutorialLevels.LessonSlideSeconds;

    public string isTutorialLevel(int nivel) => Game.TutorialLevels.isTutorialLevel(nivel);
    public void inGameTextos() => Game.TutorialLevels.inGameTextos();
    public Vector3 LessonSlideEnd(bool deep) => Game.TutorialLevels.LessonSlideEnd(deep);
}
