using System.Numerics;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>
/// A classic level with mystery cubes, its cubes turned into reward cubes and played with the pointer: the
/// reward opened by a move flies from the cube's cell to its counter and is gone when it lands; coins and the
/// life count as they leave, the three moves when their sign lands, before the turn ends.
/// </summary>
public class CubePrizeFlightTests
{
    private const int CubeLevel = 91;

    [Theory]
    [InlineData(11, "coin(Clone)", "coins")]
    [InlineData(16, NukoFarm.Game.Economy.RewardFlights.CubeLifePicture + "(Clone)", "life")]
    [InlineData(19, NukoFarm.Game.Economy.RewardFlights.CubeMovesPicture + "(Clone)", "moves")]
    public void A_reward_opened_by_a_move_flies_from_its_cube_to_its_counter(int entry, string item, string reward)
    {
        using var rig = CycleRig.PlayingLevel(CubeLevel);
        var game = rig.Game;
        var vc = rig.VC;
        vc.Game.MoveResolution.LeaveMoves(60);
        CycleRig.RunUntilBoardOpen(rig);
        var cubes = new List<(int Row, int Column)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { Activated: "m" })
                {
                    game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[r, c]);
                    vc.add_Mystery(r, c, entry, "n");
                    cubes.Add((r, c));
                }
        Assert.NotEmpty(cubes);

        var flights = new Dictionary<SceneObject, (Vector3 First, Vector3 Last, int Coins, int Lives, int Moves)>();
        void Watch()
        {
            foreach (var o in game.Engine.Scenes.Active.AllObjects().Where(o => o.Name == item && o.ActiveInHierarchy))
            {
                var at = o.Transform.Position;
                flights[o] = flights.TryGetValue(o, out var f) ? f with { Last = at } : (at, at, vc.coins, vc.lives, vc.movesLeft);
            }
        }
        int coins = vc.coins, lives = vc.lives, movesBefore = 0;
        for (int move = 0; move < 10 && flights.Count == 0; move++)
        {
            coins = vc.coins;
            lives = vc.lives;
            movesBefore = vc.movesLeft;
            BlockerPointerTests.PlayMoveNear(rig, cubes, Watch);
        }
        Assert.NotEmpty(flights);
        game.Engine.RunUntil(() => { Watch(); return false; }, 1.5f);

        // Coins fly to the in-game coin count, the life to above the goal picture, the sign to the moves count.
        var target = reward switch
        {
            "coins" => vc.CoinsLabelGame!.Owner.Transform.Position,
            "life" => vc.ImageTarget!.Owner.Transform.Position + new Vector3(0, NukoFarm.Game.Economy.RewardFlights.LifeAboveGoal, 0),
            _ => vc.movesLabel!.Owner.Transform.Position,
        };
        foreach (var (o, f) in flights)
        {
            Assert.True(o.IsDestroyed, "a landed reward stays on the screen");
            Assert.True(Vector2.Distance(new(f.Last.X, f.Last.Y), new(target.X, target.Y)) < 0.5f, $"the reward landed at {f.Last}, its counter is at {target}");
            Assert.True(Vector2.Distance(new(f.First.X, f.First.Y), new(f.Last.X, f.Last.Y)) > 1f, $"the reward did not fly: {f.First} to {f.Last}");
            Assert.Contains(cubes, cell => Vector2.Distance(Cell(vc, cell), new(f.First.X, f.First.Y)) < 0.5f * vc.CandySize.X);
        }
        // Coins, the life and the moves count as they leave the cell: a moves sign is first seen with its three moves counted.
        int launched = flights.Count;
        if (reward == "moves") Assert.All(flights.Values, f => Assert.True(f.Moves >= movesBefore - 1 + 3, $"a sign flew before its moves counted: {f.Moves}"));
        Assert.Equal(reward == "coins" ? coins + launched : coins, vc.coins);
        Assert.Equal(reward == "life" ? lives + launched : lives, vc.lives);
        if (reward == "moves") Assert.Equal(movesBefore - 1 + 3 * launched, vc.movesLeft);
        if (reward == "coins") Assert.Equal(0, launched % 2);
        Assert.Equal(vc.coins, game.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(vc.lives, game.Settings.GetInt(StoredKeys.lives));
    }

    private static Vector2 Cell(ViewController vc, (int Row, int Column) cell) =>
        new(vc.BottomRight.X + vc.CandySize.X * cell.Column, vc.BottomRight.Y + vc.CandySize.Y * cell.Row);
}
