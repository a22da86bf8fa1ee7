using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The score board of a points level played with the pointer on the real main scene.</summary>
public class ScoreBoardInPlayTests
{
    /// <summary>Every value the portrait board shows, in order, as the shown score.</summary>
    private sealed class BoardWatch(ViewController vc) : Behaviour
    {
        public readonly List<int> Shown = new();

        public override void Update()
        {
            var text = vc.targetScoreBoard?.Text ?? "";
            int cut = text.IndexOf(" / ", StringComparison.Ordinal);
            if (cut > 0 && int.TryParse(text[..cut].Replace(",", ""), out int shown) && (Shown.Count == 0 || Shown[^1] != shown)) Shown.Add(shown);
        }
    }

    [Fact]
    public void Each_move_counts_the_board_up_from_what_it_shows_and_leaves_the_score_in_the_score_label()
    {
        using var rig = CycleRig.PlayingLevel(1);
        var vc = rig.VC;
        Assert.Equal("points", vc.targetStyle);
        var label = vc.scoreLabel;
        Assert.NotNull(label);
        // Part of the game frame, never drawn.
        Assert.Same(vc.PanelForGames, label.Owner.Parent);
        Assert.False(label.Owner.ActiveSelf);
        var watch = rig.Engine.Scenes.Active.CreateObject("boardWatch").AddComponent(new BoardWatch(vc));

        for (int move = 0; move < 3; move++)
        {
            int before = vc.score;
            PointerPlay.PlayOneMove(rig);
            Assert.True(vc.score > before, "the move scored nothing");
            Assert.True(rig.Engine.RunUntil(() => label.Text == vc.score.ToString(), 10f), "the count-up never reached the score");
            Assert.Equal(vc.score.ToString(), label.Text);
            Assert.StartsWith($"{vc.score} / ", vc.targetScoreBoard!.Text);
        }
        // The board never falls back: each count-up starts where the one before left it.
        Assert.Equal(watch.Shown.OrderBy(v => v), watch.Shown);
        Assert.Equal(vc.score, watch.Shown[^1]);
    }
}
