using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>A new cherry bomb on a loaded level moves the character's mouth on a reused run that keeps its name.</summary>
public class MouthPulseTests
{
    [Fact]
    public void A_cherry_bomb_s_mouth_pulse_runs_by_name_is_reused_by_the_next_bomb_and_stops_by_name()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        // A model standing in for the side character, so the pulse's triggers can be read.
        var model = game.Engine.Scenes.Active.CreateObject("speaker");
        var animator = model.AddComponent(new Animator());
        game.ViewController2.Vroid_Lnd = game.ViewController2.Vroid_Port = model;
        Routine? Pulse() => game.Engine.Routines.Running.FirstOrDefault(r => r.IsRunning && r.Owner == vc && r.Name == ViewController.MouthVoiceName);

        var handles = new List<Routine>();
        foreach (var (row, column) in new[] { (4, 4), (2, 6) })
        {
            vc.isVoiceTalking = "n";
            vc.CreateCherryBomb(row, column, "cherryBomb");
            var pulse = Pulse();
            Assert.NotNull(pulse);
            handles.Add(pulse);
            Assert.True(animator.IsTriggerSet("cherryB_Trigger"));
            // Set while the pulse runs: its end resets every mouth trigger.
            animator.SetTrigger("O_Trigger");
            host.RunFor(0.35f);
            Assert.False(pulse.IsRunning);
            Assert.False(animator.IsTriggerSet("O_Trigger"));
            host.RunFor(3f);
        }
        Assert.Same(handles[0], handles[1]);

        vc.isVoiceTalking = "n";
        vc.CreateCherryBomb(6, 2, "cherryBomb");
        animator.SetTrigger("O_Trigger");
        Assert.Equal(1, game.Engine.Routines.Stop(vc, ViewController.MouthVoiceName));
        host.RunFor(0.35f);
        Assert.True(animator.IsTriggerSet("O_Trigger"));
    }
}
