using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lip-sync pulse of a voice line: the mouth trigger is set on the speaking side's model and all mouth
// triggers are reset 0.3 s later; a new pulse resets the triggers of a running one.
public sealed partial class ViewController
{
    public const string MouthVoiceName = "MouthVoice";

    public static readonly IReadOnlyList<string> MouthTriggers = new[] { "ResetMouth_Trigger", "O_Trigger", "U_Trigger", "beautiful_Trigger" };

    private static readonly WaitSeconds MouthPulse = new(0.3f);

    partial void StartMouthVoice(string trigger) => Game.Engine.Routines.Start(this, MouthVoiceName, MouthVoice(trigger));

    public IEnumerator MouthVoice(string frase)
    {
        SpeakingModel()?.GetComponent<Animator>()?.SetTrigger("ResetMouth_Trigger");
        resetAndSet_TriggersMouth(frase);
        yield return MouthPulse;
        resetAndSet_TriggersMouth("");
    }

    /// <summary>On the model of the side to move: the other mouth triggers are reset, then this one is set unless empty.</summary>
    public void resetAndSet_TriggersMouth(string trigger)
    {
        if (SpeakingModel()?.GetComponent<Animator>() is not { } animator) return;
        foreach (var t in MouthTriggers)
            if (t != trigger) animator.ResetTrigger(t);
        if (trigger != "") animator.SetTrigger(trigger);
    }

    private SceneObject? SpeakingModel()
    {
        var vc2 = Game.ViewController2;
        bool landscape = orientacionSystem == "Landscape";
        if (vc2.vsTurno == "opp") return landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
        return landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }
}
