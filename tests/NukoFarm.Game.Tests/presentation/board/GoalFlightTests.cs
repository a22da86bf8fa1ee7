/*
 * Starts flight routines directly on the controller and checks counters, labels and copies at
 * chosen moments of the flight. A goal flight raises its slot's counter on leaving and the label
 * on landing, so the two are compared separately. The isOktoUpdate_Items and flowertoFruitsGO
 * flags hold a flight back while they are "n", and the tests open them by hand. Further cases
 * cover copies that are destroyed or lent again in flight, versus games with their room labels,
 * and flowers that turn into pieces.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>
/// The slot name chooses the counter: "first" and "alone" raise ordersCompleted, "second" and
/// "third" their own ones. In the versus tests the slots share one counter instead.
/// </summary>
public class GoalFlightTests
{
    /// <summary>
    /// The times grow by 0.1 s over tickets 0 to 2, and ticket 3 is back at the 0.7 s of ticket 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.7f)]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 0.7f)]
    public void A_flight_ticket_gives_its_flight_time(int ticket, float seconds) =>
        Assert.Equal(seconds, ViewController.FlightSeconds(ticket));

    [Fact]
    public void A_goal_flight_held_by_the_gate_counts_when_it_leaves_and_raises_the_label_when_it_lands()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.InitializePools();
        var copy = vc2.PoolOutRed()!;
        copy.SetActive(true);
        var image = game.Engine.Scenes.Active.CreateObject("ImageTarget");
        image.Transform.Position = new System.Numerics.Vector3(2f, 5f, 0f);
        var start = copy.Transform.Position;
        vc2.isOktoUpdate_Items = "n";

        game.Engine.Routines.Start(vc, vc.animateFruitToTargetPool(copy, image, "first", 1));
        // One second is longer than the 0.8 s of ticket 1, so an unheld flight would have landed
        // by now. Counter, label and position must all be untouched.
        game.Engine.RunFor(1f);
        Assert.Equal((0, 0), (vc.ordersCompleted, vc.ordersCompletedLabel));
        Assert.Equal(start, copy.Transform.Position);

        vc2.isOktoUpdate_Items = "y";
        game.Engine.RunFrames(1);
        Assert.Equal((1, 0), (vc.ordersCompleted, vc.ordersCompletedLabel));
        // One frame plus 0.75 s is still short of the 0.8 s flight, so the label waits. The next
        // 0.1 s takes it past the landing.
        game.Engine.RunFor(0.75f);
        Assert.Equal(0, vc.ordersCompletedLabel);
        game.Engine.RunFor(0.1f);
        Assert.Equal((1, 1), (vc.ordersCompleted, vc.ordersCompletedLabel));
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.GetComponent<PooledCopy>()!.InUse);
    }

    /// <summary>
    /// The slot "fourth" raises none of the three counters, and the flight still has to run through
    /// without its copy.
    /// </summary>
    [Theory]
    [InlineData("second", 0, 1, 0)]
    [InlineData("third", 0, 0, 1)]
    [InlineData("fourth", 0, 0, 0)]
    public void A_flight_whose_copy_is_gone_still_raises_its_slots_counter_and_label(string slot, int first, int second, int third)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var copy = game.Engine.Scenes.Active.CreateObject("gone");
        copy.Destroy();
        // The frame lets the destruction take effect, so the flight starts with a copy that is
        // already gone.
        game.Engine.RunFrames(1);
        game.Engine.Routines.Start(vc, vc.animateFruitToTarget(copy, null, slot, 0));
        game.Engine.RunFor(1f);
        Assert.Equal((first, second, third), (vc.ordersCompleted, vc.ordersCompleted2, vc.ordersCompleted3));
        Assert.Equal((first, second, third), (vc.ordersCompletedLabel, vc.ordersCompleted2Label, vc.ordersCompleted3Label));
    }

    [Fact]
    public void A_copy_handed_back_and_taken_again_during_its_flight_is_left_to_its_new_owner()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.InitializePools();
        var copy = vc2.PoolOutBlue()!;
        copy.SetActive(true);
        var image = game.Engine.Scenes.Active.CreateObject("ImageTarget");
        game.Engine.Routines.Start(vc, vc.animateFruitToTargetPool(copy, image, "alone", 2));
        // Ticket 2 flies for 0.9 s, so at 0.3 s the copy is handed back in mid-flight and the pool
        // lends out the very same object again.
        game.Engine.RunFor(0.3f);
        vc2.DestroyItemPool(copy);
        var again = vc2.PoolOutBlue()!;
        Assert.Same(copy, again);
        var placed = vc.CellPosition(3, 3);
        again.Transform.Position = placed;
        again.SetActive(true);

        game.Engine.RunFor(1.5f);

        Assert.True(again.ActiveSelf);
        Assert.Equal(placed, again.Transform.Position);
        // The flight gives up the copy but not its count: the new owner's piece stays put and
        // active, and the label still rises by one.
        Assert.Equal(1, vc.ordersCompletedLabel);
    }

    [Fact]
    public void A_mower_flight_gives_the_mower_update_its_all_clear_after_landing()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var copy = game.Engine.Scenes.Active.CreateObject("copy");
        var mower = game.Engine.Scenes.Active.CreateObject("mower");
        game.ViewController2.oktoUpdateMower = "n";
        game.Engine.Routines.Start(vc, vc.animateFruitToMower(copy, mower, 74));
        game.Engine.RunFor(0.8f);
        // The flag must still be "n" at 0.8 s and "y" by 1 s, so it is set at the end of the
        // flight and not at its start.
        Assert.Equal("n", game.ViewController2.oktoUpdateMower);
        game.Engine.RunFor(0.2f);
        Assert.Equal("y", game.ViewController2.oktoUpdateMower);
    }

    [Fact]
    public void Versus_flights_of_three_fruits_counted_together_all_raise_the_first_counter_and_never_lower_its_label()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc.targetStyle = "versus";
        vc.orderItems = "orangeBlueRed";
        vc2.ordersTextVs = game.Engine.Scenes.Active.CreateObject("ordersTextVs").AddComponent(new TextLabel { Text = "0" });
        // By FlightSeconds, tickets 2, 0 and 1 mean 0.9, 0.7 and 0.8 s, so the flights do not land
        // in the order they start. The label must end at 3 and not at the number of a flight that
        // left earlier.
        foreach (var (slot, ticket) in new[] { ("alone", 2), ("second", 0), ("third", 1) })
        {
            var copy = game.Engine.Scenes.Active.CreateObject("copy");
            game.Engine.Routines.Start(vc, vc.animateFruitToTargetPoolVs(copy, null, slot, ticket, "player"));
        }
        game.Engine.RunFor(2f);
        Assert.Equal(3, vc.ordersCompltdVs);
        Assert.Equal("3", vc2.ordersTextVs.Text);
    }

    /// <summary>
    /// The leading blanks depend on mode and goal: a wide pad for orangeBlueRed, a narrower one for
    /// apples, and none for pointsVs online or for an empty mode. The slot makes no difference, as
    /// the two orangeBlueRed rows show.
    /// </summary>
    [Theory]
    [InlineData("oneGame", "orangeBlueRed", "alone", "            1")]
    [InlineData("torneo", "apples", "first", "        1")]
    [InlineData("online", "pointsVs", "alone", "1")]
    [InlineData("oneGame", "orangeBlueRed", "second", "            1")]
    [InlineData("", "apples", "alone", "1")]
    public void A_versus_flight_writes_the_room_copies_of_its_counter_with_room_for_the_goal_picture(
        string mode, string goal, string slot, string roomText)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var net = game.NetworkController;
        var scene = game.Engine.Scenes.Active;
        vc.targetStyle = "versus";
        vc.orderItems = goal;
        game.SenraFunc.vsMode = mode;
        game.ViewController2.ordersTextVs = scene.CreateObject("ordersTextVs").AddComponent(new TextLabel { Text = "0" });
        net.ordersTextVs = scene.CreateObject("roomOrdersTextVs").AddComponent(new TextLabel { Text = "0" });
        net.ordersTextSVs = scene.CreateObject("roomOrdersTextSVs").AddComponent(new TextLabel { Text = "0" });
        net.ordersTextVsOpp = scene.CreateObject("roomOrdersTextVsOpp").AddComponent(new TextLabel { Text = "0" });

        game.Engine.Routines.Start(vc, vc.animateFruitToTargetPoolVs(scene.CreateObject("copy"), null, slot, 0, "player"));
        game.Engine.RunFor(1.5f);

        // The board's own label gets the bare number and the two room labels the padded text. The
        // opponent's label stays at "0" because the flight was started for "player".
        Assert.Equal("1", game.ViewController2.ordersTextVs.Text);
        Assert.Equal(roomText, net.ordersTextVs.Text);
        Assert.Equal(roomText, net.ordersTextSVs.Text);
        Assert.Equal("0", net.ordersTextVsOpp.Text);
    }
}

/// <summary>
/// The target cell decides the outcome: on a loaded board the flower replaces the piece there, and
/// with no cell to land on it is removed without reporting an arrival.
/// </summary>
public class FlowerFlightTests
{
    [Fact]
    public void A_pot_flower_leaves_when_the_turn_lets_it_go_and_becomes_a_flower_on_its_cell()
    {
        using var host = TestGame.Create(out var game);
        game.ViewController2.InitializePools();
        // A single row, so cell (0, 1) holds the G piece that the flower is to replace.
        BoardText.Load(game, "R G B");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.flowertoFruitsGO = "n";
        vc2.flowersArrived = "n";
        var flower = game.Engine.Scenes.Active.CreateObject("florFlight");
        game.Engine.Routines.Start(vc, vc.animateFlowerToFruit(flower, 0, 1));
        // The flower is held while flowertoFruitsGO is "n". A full second without an arrival shows
        // this, since 0.7 s is enough once the flag is "y".
        game.Engine.RunFor(1f);
        Assert.Equal("n", vc2.flowersArrived);

        vc2.flowertoFruitsGO = "y";
        game.Engine.RunFor(0.7f);
        Assert.Equal("y", vc2.flowersArrived);
        Assert.Equal("flor", game.FruitsArray[0, 1]!.GetComponent<Shape>()!.Color);
    }

    [Fact]
    public void A_flower_sent_to_no_cell_is_removed_at_once_and_raises_nothing()
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        game.ViewController2.flowersArrived = "n";
        var flower = game.Engine.Scenes.Active.CreateObject("florFlight");
        game.Engine.Routines.Start(vc, vc.animateFlowerToFruit(flower, 9, 9));
        // No frame has run since Start, so the routine must have rejected the cell in its first
        // stretch, which Start itself executes. The second that follows shows that no arrival is
        // reported later either.
        Assert.True(flower.IsDestroying);
        game.Engine.RunFor(1f);
        Assert.Equal("n", game.ViewController2.flowersArrived);
    }
}
