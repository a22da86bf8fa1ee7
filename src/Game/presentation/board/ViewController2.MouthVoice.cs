using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The praise words' lip-sync pulse, whose first reset goes to the player's model.
public sealed partial class ViewController2
{
    public const string MouthVoiceName = "MouthVoice";

    public IEnumerator MouthVoice(string frase)
    {
        var vc = Game.ViewController;
        var model = vc.orientacionSystem == "Landscape" ? Vroid_Lnd : Vroid_Port;
        model?.GetComponent<Animator>()?.SetTrigger("ResetMouth_Trigger");
        vc.resetAndSet_TriggersMouth(frase);
        yield return Wait.ForSeconds(0.3f);
        vc.resetAndSet_TriggersMouth("");
    }
}
