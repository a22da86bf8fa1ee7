/*
 * Checks the water bomb's countdown at three depths: a single step on a small board, the making of
 * a new bomb, and up to fifteen pointer moves on level 76. The small boards come from text and are
 * driven by direct calls, so the countdown can be set exactly. The long test predicts each move
 * from the state read just before it and compares the whole series at the end. Bombs turns a
 * colour into a stage number that all of them can reckon with.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The water bomb's countdown over its whole length, played with the pointer on a classic level.</summary>
public class WaterBombCountdownTests
{
    /// <summary>
    /// The order matters: the index is the stage, from 0 for a fresh bomb to 4 for the last, so a
    /// drop is an increase of one.
    /// </summary>
    private static readonly string[] Stages = { "bomb100", "bomb75", "bomb50", "bomb25", "bomb00" };

    private static List<(int Row, int Column, int Stage)> Bombs(NukoGame game)
    {
        // The pattern binds the index only when it is 0 or more, so other pieces, whose index is
        // -1, never enter the list.
        var found = new List<(int, int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && Array.IndexOf(Stages, s.Color) is >= 0 and var stage)
                    found.Add((r, c, stage));
        return found;
    }

    private static List<int> BombStages(NukoGame game) => Bombs(game).Select(b => b.Stage).ToList();

    /// <summary>
    /// A countdown of 1 still leaves the bombs alone; only 0 drops them.
    /// </summary>
    [Theory]
    [InlineData(4, "bomb100")]
    [InlineData(3, "bomb100")]
    [InlineData(2, "bomb100")]
    [InlineData(1, "bomb100")]
    [InlineData(0, "bomb75")]
    public void The_first_step_of_a_move_drops_the_bombs_only_once_the_countdown_is_out(int countdown, string after)
    {
        using var host = new HeadlessGame();
        var game = Board.Match.MatchBoard.Load("bomb100 B bomb100", firstTimeMatching: "y", into: host.Game);
        var vc = game.ViewController;
        vc.BuildLevelObjects();
        game.WaterBombs.WindCountdownTo(countdown);

        // Taken before the step, since a drop puts new objects into these slots and the old ones
        // could not be reached afterwards.
        var before = (game.FruitsArray[0, 0]!, game.FruitsArray[0, 2]!);

        vc.LookForActivatedFruitsAndBombs();

        Assert.Equal((after, after), (game.FruitsArray[0, 0]!.GetComponent<Shape>()!.Color, game.FruitsArray[0, 2]!.GetComponent<Shape>()!.Color));
        // The step reads the countdown without changing it, so even at 0 it is not rewound here.
        Assert.Equal(countdown, vc.countDownWaterDrop);
        // A bomb that drops a stage is a new piece; the old one leaves the board.
        if (after != "bomb100")
            foreach (var old in new[] { before.Item1, before.Item2 })
                Assert.True(old.IsDestroying || old.IsDestroyed || !old.ActiveSelf, "the bomb of the stage before still stands");
    }

    /// <summary>
    /// The last board offers only blocks and a bomb, none of which may be replaced, so the call
    /// must leave it as it is.
    /// </summary>
    [Theory]
    [InlineData("R G B / W Y O", true)]
    [InlineData("R+striped:n Block / Block Block", true)]
    [InlineData("B+potion Block / Block Block", true)]
    [InlineData("Block bomb25 / Block Block", false)]
    public void A_new_bomb_takes_the_place_of_a_fruit_striped_fruit_or_potion(string board, bool made)
    {
        using var host = new HeadlessGame();
        var game = Board.Match.MatchBoard.Load(board, into: host.Game);
        var vc = game.ViewController;
        vc.BuildLevelObjects();
        var pieces = game.FruitsArray.frutas.Cast<SceneObject?>().OfType<SceneObject>().ToList();
        int bombs = vc.AmountOfWaterDrop;

        vc.createNewWaterDrop();

        // Stage 0 leaves out the bomb25 that stands on the last board from the start.
        var bomb = Bombs(game).Where(b => b.Stage == 0).ToList();
        Assert.Equal(made ? 1 : 0, bomb.Count);
        Assert.Equal(bombs + (made ? 1 : 0), vc.AmountOfWaterDrop);
        if (!made) return;
        var piece = game.FruitsArray[bomb[0].Row, bomb[0].Column]!;
        Assert.True(piece.ActiveSelf, "the new bomb is not shown");
        // Exactly one earlier piece may have gone; a second would mean that the new bomb cost the
        // board more than its own cell.
        var replaced = Assert.Single(pieces, p => !p.ActiveSelf || p.IsDestroying || p.IsDestroyed);
        Assert.NotSame(piece, replaced);
    }

    [Fact]
    public void The_bomb_drops_one_stage_on_every_fourth_matching_move_and_keeps_it_between()
    {
        using var rig = CycleRig.PlayingLevel(76);
        var (game, vc) = (rig.Game, rig.VC);
        game.MoveResolution.LeaveMoves(60);
        Assert.Equal(new[] { 0 }, BombStages(game));
        Assert.Equal(Constants.WaterDropCountdown, vc.countDownWaterDrop);

        // Move by move: the countdown left after the move, and the bomb's stage (-1 once it is gone).
        var expected = new List<(int, int)>();
        var seen = new List<(int, int)>();
        int stage = 0, steppedInSight = 0;
        for (int move = 1; move <= 15 && vc.winOrLose == "none"; move++)
        {
            int countdown = vc.countDownWaterDrop;
            // The move about to be played takes the last count, so it drops the bomb and starts a
            // new count.
            bool runsOut = countdown == 1;
            PointerPlay.PlayOneMove(rig);
            var stages = BombStages(game);
            Assert.True(stages.Count <= 1, $"move {move}: {stages.Count} bombs");
            // A power may take the bomb away; a new one comes when the countdown runs out.
            int now = stages.Count == 0 ? -1 : stages[0];
            // A bomb that is gone gives -1. One that appeared must be stage 0 and only when the
            // count ran out; otherwise -2, which no board can show, makes the comparison fail. A
            // bomb present before and after keeps its stage or gains one: stage 1 with one move
            // left becomes 2.
            int expectedStage = now < 0 ? -1 : stage < 0 ? (runsOut ? 0 : -2) : stage + (runsOut ? 1 : 0);
            expected.Add((runsOut ? Constants.WaterDropCountdown : countdown - 1, expectedStage));
            seen.Add((vc.countDownWaterDrop, now));
            // Counts only drops seen on a bomb present on both sides of the move, so the final
            // check proves that one was really observed.
            if (runsOut && stage >= 0 && now >= 0) steppedInSight++;
            stage = now;
        }

        Assert.Equal(expected, seen);
        Assert.True(seen.Count >= 12, $"the level was decided after {seen.Count} moves");
        Assert.True(steppedInSight >= 1, $"the bomb was seen stepping {steppedInSight} times");
    }
}
