/*
 * Checks the sound and the character animation that SoundEffectOfMatch sets off for one step of a
 * cascade. Stage builds a headless game with its pools and a chosen combo multiplier. A test then
 * marks what the chain holds, calls the method for one side, and reads the sound harness, the pose
 * counter or the animators' trigger logs. The last test drives the relax_Nuko routine instead,
 * where the engine time that has passed decides the outcome.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

public class MatchSoundTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The two animators come from
    /// Vroid_Port and Vroid_PortVs; a test that also needs Vroid_Lnd fetches it from
    /// ViewController2 itself.
    /// </summary>
    private static HeadlessGame Stage(int multiplier, out NukoGame game, out Animator player, out Animator rival)
    {
        var host = TestGame.Create(out game);
        game.ViewController2.InitializePools();
        game.ViewController.orientacionSystem = "Portrait";
        game.BoardGravity.BringComboTo(multiplier);
        player = game.ViewController2.Vroid_Port!.GetComponent<Animator>()!;
        rival = game.ViewController2.Vroid_PortVs!.GetComponent<Animator>()!;
        return host;
    }

    /// <summary>
    /// Runs one frame before reading the play list, then keeps order and repeats, so a test can
    /// tell one bombExplosion1 from two. Clips outside EffectClips are dropped, so other sounds do
    /// not upset an exact comparison.
    /// </summary>
    private static List<string> Clips(NukoGame game)
    {
        game.Engine.RunFrames(1);
        return game.Harness().Sound.Plays.Select(p => p.Clip).Where(EffectClips.Contains).ToList();
    }

    /// <summary>
    /// Catalogue names are cut after their first slash. With no slash IndexOf gives -1, the cut
    /// starts at 0 and the whole name stays.
    /// </summary>
    private static readonly HashSet<string> EffectClips =
        SoundManager.Catalogue.Select(e => e.Clip[(e.Clip.IndexOf('/') + 1)..]).ToHashSet();

    /// <summary>
    /// Rows with two items set both flags and so fix the precedence: mower and clover each beat
    /// joker, joker beats cherry, cherry beats potion, potion beats firecracker. The empty chain
    /// sets nothing and falls through to the plain note for multiplier 1.
    /// </summary>
    [Theory]
    [InlineData("mower,joker", "mowerStarts")]
    [InlineData("clover,joker", "Laser8")]
    [InlineData("joker,cherry", "sunMatch")]
    [InlineData("cherry,potion", "bombExplosion1")]
    [InlineData("token", "bombExplosion1,bombExplosion1")]
    [InlineData("potion,firecracker", "potionMatch")]
    [InlineData("firecracker", "Laser8")]
    [InlineData("water", "bombExplosion1,bombExplosion1")]
    [InlineData("", "Match3Sound1")]
    public void The_first_thing_the_chain_holds_chooses_the_sound(string chain, string sounds)
    {
        using var host = Stage(1, out var game, out _, out _);
        var board = game.FruitsArray;
        foreach (var item in chain.Split(',', StringSplitOptions.RemoveEmptyEntries))
            switch (item)
            {
                case "mower": board.isMowerinChain = "y"; break;
                case "clover": board.isTrebolinChain = "y"; break;
                case "joker": board.isJokerinChain = "y"; break;
                case "cherry": board.isStarinFinalChain = "y"; break;
                case "token": board.isQVinFinalChain = "y"; break;
                case "potion": board.isPotioninFinalChain = "y"; break;
                case "firecracker": board.isFirecracker = "y"; break;
                case "water": game.WaterBombs.CountBurst(); break;
            }
        game.ViewController.SoundEffectOfMatch("player");
        Assert.Equal(sounds.Split(','), Clips(game));
    }

    /// <summary>
    /// Multipliers 1 and 11 give the note of the same number. The two higher rows expect a pair,
    /// the multiplier minus 10 and minus 8: 12 gives 2 and 4, 19 gives 9 and 11.
    /// </summary>
    [Theory]
    [InlineData(1, "Match3Sound1")]
    [InlineData(11, "Match3Sound11")]
    [InlineData(12, "Match3Sound2,Match3Sound4")]
    [InlineData(19, "Match3Sound9,Match3Sound11")]
    public void A_plain_cascade_climbs_the_note_scale(int multiplier, string notes)
    {
        using var host = Stage(multiplier, out var game, out _, out _);
        game.ViewController.SoundEffectOfMatch("player");
        Assert.Equal(notes.Split(','), Clips(game));
    }

    [Fact]
    public void From_the_twentieth_step_one_note_is_drawn_and_the_board_stream_is_left_alone()
    {
        using var host = Stage(25, out var game, out _, out _);
        // A second generator from the same seed predicts the next board draw. A note drawn from
        // game.Random would put that stream a step ahead and upset the last comparison.
        var before = new Platform.GameRandom(game.Random.Seed);
        game.ViewController.SoundEffectOfMatch("player");
        var clips = Clips(game);
        Assert.Single(clips);
        Assert.StartsWith("Match3Sound", clips[0]);
        Assert.Equal(before.Range(0, 1000), game.Random.Range(0, 1000));
    }

    [Fact]
    public void Poses_climb_at_the_steps_that_raise_them_and_drop_back_to_the_second_after_the_sixth()
    {
        using var host = Stage(1, out var game, out var player, out _);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.PosesCount = 0;
        vc.SoundEffectOfMatch("player");
        Assert.Equal(1, vc2.PosesCount);
        Assert.StartsWith("match1", player.TriggerLog[^1]);
        vc.Game.BoardGravity.BringComboTo(2);
        vc.SoundEffectOfMatch("player");
        Assert.Equal(1, vc2.PosesCount);
        vc.Game.BoardGravity.BringComboTo(4);
        vc.SoundEffectOfMatch("player");
        Assert.Equal(2, vc2.PosesCount);
        Assert.Equal("match2_Trigger", player.TriggerLog[^1]);
        // At six the next raise wraps: match2 fires again but the counter is left at 1, whereas
        // the ordinary climb to match2 at multiplier 4 left it at 2.
        vc2.PosesCount = 6;
        vc.Game.BoardGravity.BringComboTo(8);
        vc.SoundEffectOfMatch("player");
        Assert.Equal(1, vc2.PosesCount);
        Assert.Equal("match2_Trigger", player.TriggerLog[^1]);
    }

    [Theory]
    [InlineData(true, 3, "great", "Cherry_Trigger")]
    [InlineData(false, 5, "wow", "MagicTNT_Trigger")]
    [InlineData(false, 1, "boomb", "MagicTNT_Trigger")]
    public void A_cherry_bomb_or_token_chain_plays_its_animation_on_both_models_of_the_side(bool cherry, int multiplier, string words, string trigger)
    {
        using var host = Stage(multiplier, out var game, out _, out _);
        var vc2 = game.ViewController2;
        if (cherry) game.FruitsArray.isStarinFinalChain = "y";
        else game.FruitsArray.isQVinFinalChain = "y";
        // Starts above zero so the last assertion can show that these chains neither raise nor
        // reset the pose counter.
        vc2.PosesCount = 3;
        game.ViewController.SoundEffectOfMatch("player");
        Assert.Equal(words, game.ViewController.boomWords);
        Assert.Contains(trigger, vc2.Vroid_Port!.GetComponent<Animator>()!.TriggerLog);
        Assert.Contains(trigger, vc2.Vroid_Lnd!.GetComponent<Animator>()!.TriggerLog);
        Assert.Equal(3, vc2.PosesCount);
    }

    [Fact]
    public void An_opponents_step_moves_only_the_opponents_models()
    {
        using var host = Stage(1, out var game, out var player, out var rival);
        game.ViewController.SoundEffectOfMatch("opp");
        Assert.Empty(player.TriggerLog);
        Assert.NotEmpty(rival.TriggerLog);
    }

    [Fact]
    public void The_relax_step_waits_for_a_running_cherry_bomb_animation_before_the_idle_turn()
    {
        using var host = Stage(1, out var game, out var player, out _);
        var vc = game.ViewController;
        player.SetTrigger("Cherry_Trigger");
        // One frame lets the trigger carry the animator into CherryAppears, the state that has to
        // be running when the relax routine starts.
        game.Engine.RunFrames(1);
        Assert.Equal("CherryAppears", player.CurrentState);
        game.MoveResolution.NoteMovingSide("player");
        game.Engine.Routines.Start(vc, ViewController.RelaxNukoName, vc.relax_Nuko());
        game.Engine.RunFor(0.5f);
        Assert.DoesNotContain("Turn_Trigger", player.TriggerLog);
        game.Engine.RunFor(1.5f);
        Assert.Contains("Turn_Trigger", player.TriggerLog);
    }
}
