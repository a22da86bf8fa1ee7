/*
 * Checks the layer grids and run lists a new game holds before any level is loaded. GridDefaults
 * feeds field names to a theory that reads each grid by reflection, and another test walks the
 * public fields to show that no two share an object. The last two tests write through a controller
 * and read through Utilities, then the other way round, so the tile grid and the side to move must
 * each live in one place. Each test makes its own game through TestGame.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

public class LayerGridTests
{
    /// <summary>
    /// nameof ties each row to a real member, so a rename cannot leave a dead string behind.
    /// Defaults are compared as text: the portal numbers are the string "99", not an int.
    /// </summary>
    public static TheoryData<string, string> GridDefaults => new()
    {
        { nameof(Utilities.tilesyn), "y" },
        { nameof(Utilities.sugarKind), "none" },
        { nameof(Utilities.sugarColor), "none" },
        { nameof(Utilities.sugarPortal), "none" },
        { nameof(Utilities.portalNumber), "99" },
        { nameof(Utilities.portalEntry), "99" },
        { nameof(Utilities.portalExit), "99" },
        { nameof(Utilities.mowerPassed), "n" },
        { nameof(Utilities.mowerDireccion), "n" },
        { nameof(Utilities.stripedDireccionHZ), "n" },
        { nameof(Utilities.stripedDireccionVT), "n" },
        { nameof(Utilities.stripedDireccionDR), "n" },
        { nameof(Utilities.stripedDireccionDL), "n" },
        { nameof(Utilities.isCoheteEnd), "n" },
        { nameof(Utilities.coheteTargets), "n" },
        { nameof(Utilities.itemInPotionStr), "n" },
        { nameof(Utilities.itemJustMoved), "n" },
        { nameof(Utilities.portalExitClosed), "n" },
        { nameof(Utilities.stripOrPotionMatchVs), "n" },
    };

    [Theory]
    [MemberData(nameof(GridDefaults))]
    public void Before_any_level_every_cell_of_a_grid_holds_its_default(string grid, string expected)
    {
        using var host = TestGame.Create(out var game);
        // GetField without flags finds public fields only, so a grid turned into a property would
        // give null here and fail its row.
        var value = (string[,])typeof(Utilities).GetField(grid)!.GetValue(game.Utilities)!;
        Assert.Equal(new[] { 9, 9 }, new[] { value.GetLength(0), value.GetLength(1) });
        Assert.All(value.Cast<string>(), cell => Assert.Equal(expected, cell));
    }

    [Fact]
    public void Before_any_level_the_lists_are_empty_and_the_flags_unset()
    {
        using var host = TestGame.Create(out var game);
        var u = game.Utilities;
        Assert.All(new[] { u.matchesHorz, u.matchesVert, u.matchesDiagRgt, u.matchesDiagLft,
            u.matchesHorzDesplazado, u.matchesVertDesplazado, u.matchesDiagRgtDesplazado, u.matchesDiagLftDesplazado }, Assert.Empty);
        var flags = new[] { u.firstTimeMatching, u.thereIsPowerOnBoard, u.vsTurno, u.vsMode,
            u.firstUp1Exist, u.firstUp2Exist, u.firstUp3Exist, u.firstUp4Exist, u.firstUp5Exist,
            u.firstDown1Exist, u.firstDown2Exist, u.firstDown3Exist, u.firstDown4Exist, u.firstDown5Exist };
        // Only "y" and "n" are excluded. Null or any other word passes, so the test does not fix
        // how an unset flag is stored.
        Assert.All(flags, flag => Assert.True(flag != "y" && flag != "n"));
    }

    [Fact]
    public void Every_grid_and_list_is_its_own_object()
    {
        using var host = TestGame.Create(out var game);
        var u = game.Utilities;
        var grids = typeof(Utilities).GetFields().Where(f => f.FieldType == typeof(string[,])).Select(f => f.GetValue(u)).ToList();
        var lists = typeof(Utilities).GetFields().Where(f => f.FieldType == typeof(List<NukoFarm.Platform.Scene.SceneObject>)).Select(f => f.GetValue(u)).ToList();
        // Compared by identity: if two fields held one array, Distinct would drop one and the
        // count would fall one short of the sum.
        Assert.Equal(grids.Count + lists.Count, grids.Concat(lists).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Off_the_board_a_layer_cannot_be_read()
    {
        using var host = TestGame.Create(out var game);
        var u = game.Utilities;
        Assert.Throws<IndexOutOfRangeException>(() => u.sugarKind[9, 0]);
        Assert.Throws<IndexOutOfRangeException>(() => u.tilesyn[0, -1]);
    }

    [Fact]
    public void The_controller_tile_grid_and_the_shared_one_are_one_grid_even_when_made_anew()
    {
        using var host = TestGame.Create(out var game);
        game.ViewController.tilesyn[2, 3] = "n";
        Assert.Equal("n", game.Utilities.tilesyn[2, 3]);

        // The cell write above would also pass with two references to one array. Replacing the
        // whole array from each side shows that neither object keeps a reference that can go
        // stale.
        game.Utilities.tilesyn = Utilities.NewGrid("y");
        Assert.Equal("y", game.ViewController.tilesyn[2, 3]);
        game.ViewController.tilesyn = Utilities.NewGrid("n");
        Assert.Same(game.ViewController.tilesyn, game.Utilities.tilesyn);
    }

    [Theory]
    [InlineData("player")]
    [InlineData("opp")]
    [InlineData("none")]
    public void Both_names_of_the_side_to_move_read_one_value(string side)
    {
        using var host = TestGame.Create(out var game);
        game.ViewController2.vsTurno = side;
        Assert.Equal(side, game.Utilities.vsTurno);
        game.Utilities.vsTurno = "other";
        Assert.Equal("other", game.ViewController2.vsTurno);
    }
}
