using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Game;

// The running game's level tester, and the one question the cut-short presentation asks of it.
public sealed partial class NukoGame
{
    private LevelTester? _levelTester;

    /// <summary>The auto-play level tester.</summary>
    public LevelTester LevelTester => _levelTester ??= new LevelTester(this);

    /// <summary>Whether the level tester is at work in the given way: every presentation it cuts short asks this.</summary>
    public bool TesterAtWork(TesterCondition condition) => LevelTester.At(condition);
}
