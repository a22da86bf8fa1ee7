/*
 * Drives a headless game on a stepped clock and checks the timed routines behind voice lines,
 * praise words and win coins. Most tests follow one pattern: trigger the effect, find its routine
 * by owner and name, let the clock run until it ends, then trigger it again and require the very
 * same Routine object. A last step stops the run by name and checks that its remaining effects
 * never come. The tests share state through the controllers: isVoiceTalking holds words back while
 * "y", isTextPointOn holds them back while a score flies, and BeautifulOn stays "y" while a praise
 * word is pending or shown.
 */
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>
/// On a loaded level the character's voice lines end, pulse the mouth and pop their words on reused runs that
/// keep their names and owners, the praise words are said on one, and a win's coin pieces grow in on the grow-in run.
/// </summary>
public class VoiceRunsTests
{
    /// <summary>
    /// Owners are compared by reference, so a run of the same name on another object does not
    /// count. A run that has ended or been stopped gives null, which is why the tests use
    /// Assert.Null to say that nothing is running.
    /// </summary>
    private static Routine? Running(NukoGame game, object owner, string name) =>
        game.Engine.Routines.Running.FirstOrDefault(r => r.IsRunning && r.Name == name && ReferenceEquals(r.Owner, owner));

    private static (HeadlessGame Host, NukoGame Game, Animator Mouth) Level38()
    {
        var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        // A model standing in for the side character, so the pulse's triggers can be read.
        var model = game.Engine.Scenes.Active.CreateObject("speaker");
        var mouth = model.AddComponent(new Animator());
        game.ViewController2.Vroid_Lnd = game.ViewController2.Vroid_Port = model;
        return (host, game, mouth);
    }

    // A move that earns Beautiful, said over a voice line still playing or not, while its floating score flies or not.
    private static void EarnBeautiful(NukoGame game, string talking = "n", bool scoreFlying = false)
    {
        // The word's object may not exist yet on this level, so a hidden one is made, and a later
        // ActiveSelf can then only come from the word being said. The words already said are
        // forgotten before the cascade call so that Beautiful can be earned again on the next
        // move, and the closing assert stops a test early if another word was picked.
        var vc = game.ViewController;
        if (vc.beautiful is null)
        {
            vc.beautiful = game.Engine.Scenes.Active.CreateObject("beautiful");
            vc.beautiful.SetActive(false);
        }
        vc.isVoiceTalking = talking;
        game.PraiseWords.ForgetSaidWords();
        game.ViewController2.isTextPointOn = scoreFlying;
        vc.CallCascadeNames(30, 4);
        Assert.Equal(PraiseWord.Beautiful, vc.lastPraiseWord);
    }

    [Fact]
    public void A_new_cherry_bomb_pops_its_word_and_reopens_the_voice_gate_on_named_runs_the_next_bomb_reuses()
    {
        var (host, game, _) = Level38();
        using var _h = host;
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        float clip = game.SoundManager.au_CherryBomb.ClipLength;
        var handles = new List<(Routine Pop, Routine Gate)>();
        foreach (var (row, column) in new[] { (4, 4), (2, 6) })
        {
            // The gate must be open before the bomb is made, because the asserts below read its
            // change to "y" as the work of this bomb.
            vc.isVoiceTalking = "n";
            vc.CreateCherryBomb(row, column, "cherryBomb");
            var word = vc2.CherryBombWord();
            var pop = Running(game, vc2, ViewController2.UnShrinkVoiceNamesName);
            var gate = Running(game, game.Inicio, ViewController.IsVoiceTalkingNOName);
            Assert.NotNull(pop);
            Assert.NotNull(gate);
            handles.Add((pop, gate));
            Assert.True(word.ActiveSelf);
            Assert.Equal("y", vc.isVoiceTalking);

            host.RunFor(0.3f);
            // After 0.3 s the word is caught part way through its growth, neither at its starting
            // size nor at full size.
            Assert.InRange(word.Transform.LocalScale.X, 0.4f, 0.99f);
            // The wait covers the longer of the clip and 2.5 s with half a second to spare, since
            // the gate and the word's pop are separate runs that need not end together.
            host.RunFor(MathF.Max(clip, 2.5f) + 0.5f);
            Assert.False(word.ActiveSelf);
            Assert.Equal("n", vc.isVoiceTalking);
            Assert.False(pop.IsRunning || gate.IsRunning);
        }
        // The handles outlive their runs, so comparing them by reference shows that the second
        // bomb restarted the first bomb's Routine objects instead of making new ones.
        Assert.Same(handles[0].Pop, handles[1].Pop);
        Assert.Same(handles[0].Gate, handles[1].Gate);
    }

    [Fact]
    public void A_word_pop_and_the_voice_gate_stopped_by_name_stop_and_the_next_bomb_runs_both_again()
    {
        var (host, game, _) = Level38();
        using var _h = host;
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        float clip = game.SoundManager.au_CherryBomb.ClipLength;
        vc.CreateCherryBomb(4, 4, "cherryBomb");
        var word = vc2.CherryBombWord();
        host.RunFrames(3);

        // Stop returns how many runs it ended; 1 shows that the name and owner match a single live
        // run.
        Assert.Equal(1, game.Engine.Routines.Stop(vc2, ViewController2.UnShrinkVoiceNamesName));
        Assert.Equal(1, game.Engine.Routines.Stop(game.Inicio, ViewController.IsVoiceTalkingNOName));
        var stoppedAt = word.Transform.LocalScale;
        host.RunFor(MathF.Max(clip, 2.5f) + 0.5f);
        Assert.Equal(stoppedAt, word.Transform.LocalScale);
        Assert.True(word.ActiveSelf);
        // With the gate's run stopped nothing sets the flag back, so it is still "y" long after
        // the clip would have ended. The test therefore opens it by hand before the second bomb.
        Assert.Equal("y", vc.isVoiceTalking);

        vc.isVoiceTalking = "n";
        vc.CreateCherryBomb(2, 6, "cherryBomb");
        host.RunFor(MathF.Max(clip, 2.5f) + 0.5f);
        Assert.False(word.ActiveSelf);
        Assert.Equal("n", vc.isVoiceTalking);
    }

    [Fact]
    public void A_praise_word_pulses_the_mouth_on_the_second_controller_s_named_run_the_next_word_reuses_and_a_stop_by_name_stops()
    {
        var (host, game, mouth) = Level38();
        using var _h = host;
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        Routine? Say()
        {
            EarnBeautiful(game);
            host.RunFrames(2);
            return Running(game, vc2, ViewController2.MouthVoiceName);
        }

        var handles = new List<Routine>();
        for (int word = 0; word < 2; word++)
        {
            var pulse = Say();
            Assert.NotNull(pulse);
            handles.Add(pulse);
            Assert.True(mouth.IsTriggerSet("beautiful_Trigger"));
            Assert.Null(Running(game, vc, ViewController.MouthVoiceName));
            // O_Trigger is set by hand as a probe: the pulse clears it as it runs, so finding it
            // unset after 0.35 s shows that the run did its work. The last part of the test sets
            // the same probe, stops the run and expects the trigger to survive.
            mouth.SetTrigger("O_Trigger");
            host.RunFor(0.35f);
            Assert.False(pulse.IsRunning);
            Assert.False(mouth.IsTriggerSet("O_Trigger"));
            // Five seconds let the word finish and BeautifulOn fall back to "n", so the next pass
            // starts from rest.
            host.RunFor(5f);
            Assert.Equal("n", vc2.BeautifulOn);
        }
        Assert.Same(handles[0], handles[1]);

        Assert.NotNull(Say());
        mouth.SetTrigger("O_Trigger");
        Assert.Equal(1, game.Engine.Routines.Stop(vc2, ViewController2.MouthVoiceName));
        host.RunFor(0.35f);
        Assert.True(mouth.IsTriggerSet("O_Trigger"));
    }

    [Fact]
    public void A_praise_word_is_said_on_a_named_run_of_the_second_controller_the_next_word_reuses_and_a_stop_by_name_stops()
    {
        var (host, game, mouth) = Level38();
        using var _h = host;
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        Routine? Move(string talking)
        {
            EarnBeautiful(game, talking);
            host.RunFrames(1);
            return Running(game, vc2, ViewController2.CallSweetName);
        }

        var handles = new List<Routine>();
        for (int word = 0; word < 2; word++)
        {
            // The first move's word waits for a voice line still playing.
            var said = Move(word == 0 ? "y" : "n");
            Assert.NotNull(said);
            handles.Add(said);
            Assert.Equal("y", vc2.BeautifulOn);
            // On the first pass the voice flag is "y", so after one frame the word is pending but
            // hidden; on the second pass nothing holds it and it shows at once.
            Assert.Equal(word == 1, vc.beautiful!.ActiveSelf);
            // Said after twenty looks of 0.1 s, or at once; it pops and stays "y" 4 s.
            host.RunFor(word == 0 ? 2.2f : 0.2f);
            Assert.True(vc.beautiful!.ActiveSelf);
            Assert.Equal("y", vc2.BeautifulOn);
            host.RunFor(4.5f);
            Assert.False(said.IsRunning);
            Assert.Equal("n", vc2.BeautifulOn);
        }
        Assert.Same(handles[0], handles[1]);
        Assert.Equal(2, mouth.TriggerLog.Count(t => t == "beautiful_Trigger"));

        // The third word is stopped while it still waits. Three seconds is longer than its 2 s
        // wait, so a trigger count still at 2 means the word was dropped and not merely late.
        Assert.NotNull(Move("y"));
        Assert.Equal(1, game.Engine.Routines.Stop(vc2, ViewController2.CallSweetName));
        host.RunFor(3f);
        Assert.Equal(2, mouth.TriggerLog.Count(t => t == "beautiful_Trigger"));
        Assert.False(vc.beautiful!.ActiveSelf);
    }

    [Fact]
    public void An_early_level_s_praise_word_waits_for_the_floating_score_on_a_named_run_the_next_move_reuses_and_a_stop_by_name_stops()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 12);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        Routine? Move()
        {
            EarnBeautiful(game, scoreFlying: true);
            host.RunFor(0.3f);
            return Running(game, vc, ViewController.CascadeNamesName);
        }

        var handles = new List<Routine>();
        for (int move = 0; move < 2; move++)
        {
            // The score is still flying after 0.3 s, so the waiting run must be alive and the run
            // that says the word must not have started.
            var waiting = Move();
            Assert.NotNull(waiting);
            handles.Add(waiting);
            Assert.Null(Running(game, vc2, ViewController2.CallSweetName));
            vc2.isTextPointOn = false;
            // Two frames after the score lands the waiting run has handed over: it has ended and
            // the saying run has taken its place on the second controller.
            host.RunFrames(2);
            Assert.False(waiting.IsRunning);
            Assert.NotNull(Running(game, vc2, ViewController2.CallSweetName));
            host.RunFor(5f);
        }
        Assert.Same(handles[0], handles[1]);

        Assert.NotNull(Move());
        Assert.Equal(1, game.Engine.Routines.Stop(vc, ViewController.CascadeNamesName));
        vc2.isTextPointOn = false;
        host.RunFor(1f);
        Assert.Null(Running(game, vc2, ViewController2.CallSweetName));
        Assert.Equal("n", vc2.BeautifulOn);
    }

    [Fact]
    public void A_win_s_coin_piece_grows_in_by_name_the_next_coin_reuses_the_run_and_a_stop_by_name_stops()
    {
        var (host, game, _) = Level38();
        using var _h = host;
        var vc = game.ViewController;
        var handles = new List<Routine>();
        foreach (var (row, column) in new[] { (4, 4), (2, 6) })
        {
            vc.addStripedItemsEndLevel(row, column);
            var coin = game.FruitsArray[row, column]!;
            var grow = Running(game, vc, ViewController.UnShrinkNewPowerName);
            Assert.NotNull(grow);
            handles.Add(grow);
            // Read before any frame passes, so 0.2 is the size the coin is given when it is made;
            // the run then brings it to exactly one within 0.3 s.
            Assert.Equal(0.2f, coin.Transform.LocalScale.X, 3);
            host.RunFor(0.3f);
            Assert.Equal(Vector3.One, coin.Transform.LocalScale);
            Assert.False(grow.IsRunning);
        }
        Assert.Same(handles[0], handles[1]);

        vc.addStripedItemsEndLevel(6, 2);
        var stopped = game.FruitsArray[6, 2]!;
        host.RunFrames(2);
        Assert.Equal(1, game.Engine.Routines.Stop(vc, ViewController.UnShrinkNewPowerName));
        float stoppedAt = stopped.Transform.LocalScale.X;
        host.RunFor(0.3f);
        // The range proves that the stop came in mid-growth. A coin still at 0.2 or already at 1
        // would make the equality below pass without showing anything.
        Assert.InRange(stoppedAt, 0.25f, 0.95f);
        Assert.Equal(stoppedAt, stopped.Transform.LocalScale.X);
    }
}
