/*
 * Plays a seeded level from load until it is won or lost, making whatever move FirstMove offers,
 * and checks the scoring rule on the way. A component placed in the active scene compares score
 * and piece count with the frame before, so gains are recorded while the engine runs. The closing
 * checks tie those records to the final score, and the rewards to the stored settings.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class PointsLevelTests
{
    /// <summary>Each frame, what the score and the piece count gained since the last frame, and the multiplier then.</summary>
    private sealed class ScoreWatch(ViewController vc) : Behaviour
    {
        /// <summary>
        /// Both baselines move on every frame, so pieces counted in a frame without a score change
        /// belong to no step.
        /// </summary>
        private int _score = vc.score, _items = vc.itemsCount;
        public readonly List<(int Points, int Pieces, int Multiplier)> Steps = new();

        public override void Update()
        {
            if (vc.score != _score) Steps.Add((vc.score - _score, vc.itemsCount - _items, vc.comboMultiplier));
            _score = vc.score;
            _items = vc.itemsCount;
        }
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 5)]
    public void A_seeded_points_level_played_to_its_end_scores_every_step_by_the_rule_and_stores_every_reward(int level, int seed)
    {
        var game = LevelLoadRig.Load(level, seed);
        var vc = game.ViewController;
        Assert.Equal("points", vc.targetStyle);
        var watch = game.Engine.Scenes.Active.CreateObject("watch").AddComponent(new ScoreWatch(vc));
        int coinsBefore = vc.coins;

        for (int moves = 0; vc.winOrLose == "none"; moves++)
        {
            Assert.True(moves < 60, "the level was never decided");
            Assert.True(game.Engine.RunUntil(() => vc.state == TouchState.None, 10f), "the board never opened for the next swap");
            // The level can be decided while RunUntil waits, so the result is read again before a
            // move is demanded.
            if (vc.winOrLose != "none") break;
            var move = game.Inicio.FirstMove();
            Assert.NotNull(move);
            SwappedMove.IntoResolution(game, move.Value);
        }

        Assert.NotEmpty(watch.Steps);
        // A frame that gained 3 pieces at multiplier 2 must have added 3 * PieceValue(3) * 2
        // points.
        Assert.All(watch.Steps, s => Assert.Equal(s.Pieces * ViewController.PieceValue(s.Pieces) * s.Multiplier, s.Points));
        Assert.Equal(watch.Steps.Sum(s => s.Points), vc.score);
        Assert.Equal(vc.coins, game.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(vc.FichaQV, game.Settings.GetInt(StoredKeys.FichaQV));
        Assert.Equal(vc.cherries, game.Settings.GetInt(StoredKeys.cherries));
        Assert.Equal(vc.gavels, game.Settings.GetInt(StoredKeys.gavels));
        Assert.True(vc.coins >= coinsBefore);
    }
}
