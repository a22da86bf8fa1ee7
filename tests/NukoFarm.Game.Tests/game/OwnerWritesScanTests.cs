using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game;

/// <summary>
/// Each value an owner holds has one writer, the owner: no code of the game, its window, its tests, its tools or
/// its benchmarks stores into an owner's field or property from outside it. Set NUKOFARM_OWNER_WRITES to a file
/// path to have the whole list of writes found written there.
/// </summary>
public class OwnerWritesScanTests
{
    private static readonly Lazy<OwnerWritesScan.Result> Scan = new(OwnerWritesScan.Run);

    [Fact]
    public void No_owner_field_is_written_outside_its_owner()
    {
        var result = Scan.Value;
        var listing = Environment.GetEnvironmentVariable("NUKOFARM_OWNER_WRITES");
        if (!string.IsNullOrEmpty(listing))
            File.WriteAllLines(listing, result.Writes.Select(w => w.ToString()));

        Assert.True(result.Writes.Count == 0,
            $"{result.Writes.Count} writes to owners' state from outside them:\n" + string.Join("\n", result.Writes));
    }

    [Fact]
    public void The_scan_reads_the_owners_and_every_project_built_on_the_game()
    {
        var result = Scan.Value;
        Assert.True(result.Owners.Count >= 100, $"only {result.Owners.Count} owners found");
        Assert.True(result.Members >= 500, $"only {result.Members} owner members found");
        Assert.True(result.Files >= 1500, $"only {result.Files} files read");
        Assert.Contains("NukoFarm.Game.Play.Powers.CherryBombMeter", result.Owners);
        Assert.Contains("NukoFarm.Game.Economy.Counters", result.Owners);
        // A write the compiler could not bind could be a write to an owner the scan does not see: the game binds
        // whole, the tests all but a handful that the scan's references leave open.
        Assert.Empty(result.UnboundWrites["NukoFarm.Game"]);
        var testsUnbound = result.UnboundWrites["NukoFarm.Game.Tests"];
        Assert.True(testsUnbound.Count <= 5, string.Join("\n", testsUnbound));
    }
}
