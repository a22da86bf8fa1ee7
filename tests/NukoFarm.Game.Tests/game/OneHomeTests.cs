/*
 * Checks pairs of names for one value by writing through one and reading through the other. Table
 * holds the pairs as delegates, Values hands their keys to the theory, and the theory looks each
 * row up again and runs it against a game built for that case alone. The other two tests cover
 * what single writes can't show: that a whole goal is copied on the way out and on the way in, and
 * that a level started by pressing play on the main menu leaves the pairs in agreement.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game;

/// <summary>
/// Values the controllers know under two names have one home: whatever is written through one name is read
/// through the other, both ways, and a level loaded from the main menu shows the same value under both.
/// </summary>
public class OneHomeTests
{
    /// <summary>
    /// Values travel as object so that one record fits strings, numbers, vectors and scene objects.
    /// Each writer casts back to the exact type, so First and Second must be boxed as that type: an
    /// int given to a row that casts to float would throw.
    /// </summary>
    private sealed record Names(Func<NukoGame, object?> ReadA, Action<NukoGame, object?> WriteA,
        Func<NukoGame, object?> ReadB, Action<NukoGame, object?> WriteB, object First, object Second);

    /// <summary>
    /// For "target score", 9000 goes in through the controller and must come out of Goal, then
    /// 25000 goes in through Goal and must come out of the controller. Some writers call an owner's
    /// method instead of setting a property, and "opponent strength" uses the same method for both,
    /// so that row compares the two readers. The origin rows replace one coordinate with a "with"
    /// expression and keep the other. A repeated key would silently replace the earlier row,
    /// because the initializer assigns by index.
    /// </summary>
    private static readonly Dictionary<string, Names> Table = new()
    {
        ["goal style: controller and board"] = new(g => g.ViewController.targetStyle, (g, v) => g.ViewController.targetStyle = (string?)v,
            g => g.FruitsArray.targetStyle, (g, v) => g.FruitsArray.targetStyle = (string?)v, "sand", "versus"),
        ["goal style: controller and goal record"] = new(g => g.ViewController.targetStyle, (g, v) => g.ViewController.targetStyle = (string?)v,
            g => g.ViewController.Goal.targetStyle, (g, v) => g.ViewController.Goal.targetStyle = (string?)v, "orders", "bugsDown"),
        ["order items"] = new(g => g.ViewController.orderItems, (g, v) => g.ViewController.orderItems = (string)v!,
            g => g.ViewController.Goal.orderItems, (g, v) => g.ViewController.Goal.orderItems = (string)v!, "cups", "sandVs"),
        ["first order target"] = new(g => g.ViewController.targetOrders, (g, v) => g.ViewController.targetOrders = (int)v!,
            g => g.ViewController.Goal.targetOrders, (g, v) => g.ViewController.Goal.targetOrders = (int)v!, 12, 30),
        ["second order target"] = new(g => g.ViewController.targetOrders2, (g, v) => g.ViewController.targetOrders2 = (int)v!,
            g => g.ViewController.Goal.targetOrders2, (g, v) => g.ViewController.Goal.targetOrders2 = (int)v!, 7, 9),
        ["third order target"] = new(g => g.ViewController.targetOrders3, (g, v) => g.ViewController.targetOrders3 = (int)v!,
            g => g.ViewController.Goal.targetOrders3, (g, v) => g.ViewController.Goal.targetOrders3 = (int)v!, 4, 11),
        ["bugs needed"] = new(g => g.ViewController.bugsNeeded, (g, v) => g.ViewController.bugsNeeded = (int)v!,
            g => g.ViewController.Goal.bugsNeeded, (g, v) => g.ViewController.Goal.bugsNeeded = (int)v!, 3, 8),
        ["target score"] = new(g => g.ViewController.targetScore, (g, v) => g.ViewController.targetScore = (int)v!,
            g => g.ViewController.Goal.targetScore, (g, v) => g.ViewController.Goal.targetScore = (int)v!, 9000, 25000),
        ["fruit colours"] = new(g => g.ViewController.numberFruits, (g, v) => g.ViewController.numberFruits = (int)v!,
            g => g.ViewController.Goal.numberFruits, (g, v) => g.ViewController.Goal.numberFruits = (int)v!, 4, 7),
        ["opponent strength"] = new(g => g.ViewController.vsDifficulty, (g, v) => g.MoveSearch.PlayAtStrength((int)v!),
            g => g.AI_Pensar.vsDifficulty, (g, v) => g.MoveSearch.PlayAtStrength((int)v!), 2, 5),
        ["row 0 height: the two controllers"] = new(g => g.ViewController.BottomRightY, (g, v) => g.BoardGravity.PlaceRowZeroAt((float)v!),
            g => g.ViewController2.BottomRightY, (g, v) => g.ViewController2.BottomRightY = (float)v!, 1.5f, -2.95f),
        ["row 0 height: the origin"] = new(g => g.ViewController.BottomRight.Y, (g, v) => g.BoardGravity.PlaceBoardAt(g.ViewController.BottomRight with { Y = (float)v! }),
            g => g.ViewController2.BottomRightY, (g, v) => g.ViewController2.BottomRightY = (float)v!, 0.25f, -1f),
        ["column 0 x: the origin"] = new(g => g.ViewController.BottomRight.X, (g, v) => g.BoardGravity.PlaceBoardAt(g.ViewController.BottomRight with { X = (float)v! }),
            g => g.ViewController2.BottomRightX, (g, v) => g.ViewController2.BottomRightX = (float)v!, -3.1f, -2.48f),
        ["kind of game"] = new(g => g.SenraFunc.vsMode, (g, v) => g.SenraFunc.vsMode = (string)v!,
            g => g.Utilities.vsMode, (g, v) => g.Utilities.vsMode = (string?)v, "online", "torneo"),
        ["spawn points"] = new(g => g.ViewController.SpawnPositions, (g, v) => g.BoardGravity.MarkSpawnPoints((Vector2[])v!),
            g => g.TilesManager.SpawnPositions, (g, v) => g.TilesManager.SpawnPositions = (Vector2[])v!, new Vector2[9], new Vector2[9]),
        ["tie-breaker panel"] = new(g => g.ViewController.tiebreakerVs, (g, v) => g.ViewController.tiebreakerVs = (SceneObject?)v,
            g => g.Inicio.tiebreakerVs, (g, v) => g.Inicio.tiebreakerVs = (SceneObject?)v, new SceneObject("tiebreakerVs"), new SceneObject("tiebreakerVs")),
    };

    /// <summary>
    /// Only the keys are passed, since a test runner can show and serialize a string but not a
    /// delegate; a row added to Table becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Values() => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_written_under_one_name_is_read_under_the_other(string value)
    {
        using var host = new HeadlessGame();
        var game = new NukoGame(host.Engine);
        var names = Table[value];

        names.WriteA(game, names.First);
        Assert.Equal(names.First, names.ReadB(game));
        // First is still in place here, so a write through B that landed in a separate copy would
        // leave A reading First.
        names.WriteB(game, names.Second);
        Assert.Equal(names.Second, names.ReadA(game));
    }

    [Fact]
    public void A_goal_put_back_is_the_goal_every_name_reads_and_a_copy_taken_out_changes_nothing()
    {
        using var host = new HeadlessGame();
        var vc = new NukoGame(host.Engine).ViewController;
        Assert.Null(vc.targetStyle);
        // ReadGoal turns a style that was never set into "none", while the controller's own name
        // still reads null.
        Assert.Equal("none", vc.ReadGoal().targetStyle);

        var goal = vc.ReadGoal();
        goal.targetStyle = "orders";
        goal.orderItems = "cups";
        goal.targetOrders = 14;
        // Still null after three changes to the goal taken out, so editing it does not reach the
        // game before WriteGoal.
        Assert.Null(vc.targetStyle);

        vc.WriteGoal(goal);
        // Changed after the goal was put back: the 14 expected below shows that WriteGoal took the
        // values and kept no link to this goal.
        goal.targetOrders = 99;
        Assert.Equal(("orders", "orders", "cups", 14), (vc.targetStyle, vc.Game.FruitsArray.targetStyle, vc.orderItems, vc.targetOrders));
    }

    [Fact]
    public void A_level_loaded_from_the_main_menu_reads_alike_under_both_names()
    {
        // The player is set up before the boot, and the 30 given here is the level expected in
        // nivel once play is pressed.
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 30));
        var game = rig.Game;
        Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        // The comparisons below need a loaded level, so the wait must succeed first; it gives up
        // at 15 instead of hanging.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the level did not start");

        var vc = game.ViewController;
        Assert.Equal(30, vc.nivel);
        // Which goal level 30 has is left open, but null and "versus" would fail.
        Assert.Contains(vc.targetStyle, new[] { "points", "orders", "sand", "bugsDown" });
        Assert.Equal(("none", "none"), (game.SenraFunc.vsMode, game.Utilities.vsMode));
        Assert.Equal(vc.targetStyle, game.FruitsArray.targetStyle);
        // Compares all the goal's values at once through its text, for example "orders cups 12/7/4
        // bugs 3 score 9000 colours 4". A change to the wording or order in the goal's ToString
        // must be repeated here.
        Assert.Equal(vc.ReadGoal().ToString(), $"{vc.targetStyle} {vc.orderItems} {vc.targetOrders}/{vc.targetOrders2}/{vc.targetOrders3} bugs {vc.bugsNeeded} score {vc.targetScore} colours {vc.numberFruits}");
        // Both names are held to the constant, since two names could agree on a wrong height.
        Assert.Equal((ViewController2.BoardRow0Y, ViewController2.BoardRow0Y), (vc.BottomRightY, game.ViewController2.BottomRightY));
        Assert.Equal((vc.BottomRight.X, vc.BottomRight.Y), (game.ViewController2.BottomRightX, game.ViewController2.BottomRightY));
        // The same array object is required, not just equal points, so a change to one element
        // shows under both names.
        Assert.Same(vc.SpawnPositions, game.TilesManager.SpawnPositions);
        // The spawn point lies Rows cell heights above row 0, compared to three decimals to allow
        // for float rounding.
        Assert.Equal(vc.BottomRight.Y + Constants.CandySize.Y * Constants.Rows, vc.SpawnPositions[4].Y, 3);
    }
}
