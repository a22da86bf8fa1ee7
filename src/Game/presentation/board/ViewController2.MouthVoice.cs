using System.Collections;

namespace NukoFarm.Game;

// The praise words' lip-sync pulse, whose first reset goes to the player's model.
public sealed partial class ViewController2
{
    public const string MouthVoiceName = "MouthVoice";

    /// <summary>Sets the trigger on the speaking model, after a reset on the player's, and resets every mouth trigger 0.3 s later.</summary>
    public IEnumerator MouthVoice(string frase) => Game.ViewController.TakeMouthPulse(frase, playersModel: true);
}
