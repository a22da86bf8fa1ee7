using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LessonCards? _lessonCards;

    /// <summary>A teaching level's cards over the board and where they stand.</summary>
    public LessonCards LessonCards => _lessonCards ??= new LessonCards(this);
}
