using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lip-sync pulse of the side character while a voice speaks: the mouth is reset, set to the voice's
// shape, and reset again 0.3 s later. A side without its model on the scene says nothing.
public sealed partial class ViewController
{
    public const string MouthVoiceName = "MouthVoice";
    public const string ResetMouthTrigger = "ResetMouth_Trigger";

    private static readonly Platform.Routines.WaitSeconds MouthHold = new(0.3f);

    public IEnumerator MouthVoice(string frase)
    {
        var vc2 = Game.ViewController2;
        bool landscape = orientacionSystem == "Landscape";
        var model = targetStyle == "versus" && vc2.vsTurno == "opp"
            ? (landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)
            : (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port);
        if (model is not { IsDestroyed: false } || model.GetComponent<Animator>() is not { } animator) yield break;
        animator.SetTrigger(ResetMouthTrigger);
        animator.SetTrigger(frase);
        yield return MouthHold;
        if (!model.IsDestroyed) animator.SetTrigger(ResetMouthTrigger);
    }
}
