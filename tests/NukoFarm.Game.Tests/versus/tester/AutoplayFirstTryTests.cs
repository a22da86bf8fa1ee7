using NukoFarm.Game.Characters;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Versus.Tester;

[CollectionDefinition(nameof(AutoplayFirstTryTests), DisableParallelization = true)]
public sealed class AutoplayFirstTryCollection;

/// <summary>
/// What a job's process builds once and its later tries share: the first try of a process, which builds it,
/// plays as the tries after it, which only read it. Alone, so no other test fills the process's share first.
/// </summary>
[Collection(nameof(AutoplayFirstTryTests))]
public class AutoplayFirstTryTests
{
    public static TheoryData<int, string?> Entries => new() { { 7, null }, { 5, "orangeFruit" } };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_try_plays_the_same_first_in_its_process_as_after_other_tries(int level, string? versusGoal)
    {
        var log = new GameLog();
        var shared = new AutoplayShared(AssetCatalog.Load(AssetCatalog.FindAssetsRoot()!, log), ClassicLevelTable.Load(log), TestFolders.NewFolder());
        var entry = new AutoplayEntry(level, versusGoal);
        int seed = AutoplayTry.SeedOf(1, entry, 0);

        PieceRecipes.Shared.Forget();
        var first = AutoplayTry.Run(shared, entry, seed);
        Assert.True(PieceRecipes.Shared.Count > 0, "the first try left its characters' pieces to no later try");
        AutoplayTry.Run(shared, new AutoplayEntry(1, null), AutoplayTry.SeedOf(1, new AutoplayEntry(1, null), 0));
        var later = AutoplayTry.Run(shared, entry, seed);

        Assert.NotEqual(AutoplayEnd.Failure, first.End);
        Assert.Equal(first, later);
    }
}
