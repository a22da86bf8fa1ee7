/*
 * Steps the game's clock frame by frame and measures when a praise line is first heard. The lines
 * run as routines and share `isVoiceTalking`: "y" holds the next one back, but only for a limited
 * time. `FirstPlay` does the timing for both tests and is called once the routine has been
 * started.
 */
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>Two voice lines never overlap: the talking flag, on the stepped clock.</summary>
public class VoiceTalkingTests
{
    /// <summary>
    /// Counts the clip's plays on entry, so an earlier play is not taken for the awaited one. With
    /// no new play inside the limit it gives NaN, which fails the caller's range check.
    /// </summary>
    private static double FirstPlay(Tests.Game.StartUp.StartUpRig rig, string clip, double limit)
    {
        double start = rig.Engine.Clock.Time;
        int seen = rig.Host.Sound.Plays.Count(p => p.Clip == clip);
        while (rig.Engine.Clock.Time - start < limit)
        {
            rig.Engine.Frame();
            if (rig.Host.Sound.Plays.Count(p => p.Clip == clip) > seen) return rig.Engine.Clock.Time - start;
        }
        return double.NaN;
    }

    [Fact]
    public void A_praise_word_waits_twenty_looks_for_a_flag_nobody_clears_then_speaks()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        Assert.Equal("n", vc.isVoiceTalking);
        rig.Game.SenraFunc.Game.MoveResolution.NoteMovingSide("player");
        vc.isVoiceTalking = "y";

        rig.Engine.StartRoutine(rig.Game.ViewController2, "callSweet", rig.Game.ViewController2.callSweet());

        // Twenty looks in about two seconds make a tenth of a second each.
        Assert.InRange(FirstPlay(rig, "sweet", 3), 1.95, 2.1);
        Assert.Equal("y", vc.isVoiceTalking);
    }

    [Fact]
    public void A_second_line_starts_no_earlier_than_the_first_lines_length_and_a_breath_after_it()
    {
        using var rig = AtMainMenu();
        var vc2 = rig.Game.ViewController2;
        rig.Game.SenraFunc.Game.MoveResolution.NoteMovingSide("player");
        float length = rig.Game.SoundManager.au_sweet.ClipLength;
        Assert.True(length > 0.3f);

        rig.Engine.StartRoutine(vc2, "callSweet", vc2.callSweet());
        // The first line sounds as its routine starts, before a frame has run, so the second meets
        // a voice already talking.
        Assert.Single(rig.Host.Sound.Plays, p => p.Clip == "sweet");
        rig.Engine.StartRoutine(vc2, "callMagnificent", vc2.callMagnificent());

        Assert.InRange(FirstPlay(rig, "magnificentFinal", 3), length + ViewController.VoiceGap - 0.02, length + ViewController.VoiceGap + 0.12);
    }
}
