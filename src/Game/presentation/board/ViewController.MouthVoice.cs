using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The lip-sync pulse of a voice line: the mouth trigger is set on the speaking side's model and all mouth
// triggers are reset 0.3 s later; a new pulse resets the triggers of a running one. The praise words' pulse,
// owned by the second controller, gives its first reset to the player's model instead.
public sealed partial class ViewController
{
    public const string MouthVoiceName = "MouthVoice";

    public static readonly IReadOnlyList<string> MouthTriggers = new[] { "ResetMouth_Trigger", "O_Trigger", "U_Trigger", "beautiful_Trigger" };

    private static readonly WaitSeconds MouthPulse = new(0.3f);

    public partial void StartMouthVoice(string trigger) => StartRun(MouthVoiceName, MouthVoice(trigger));

    /// <summary>Sets the trigger on the speaking model and resets every mouth trigger 0.3 s later.</summary>
    public IEnumerator MouthVoice(string frase) => TakeMouthPulse(frase, playersModel: false);

    /// <summary>The praise words' pulse, started by name on the second controller.</summary>
    internal void StartPlayersMouthVoice(string trigger) =>
        StartRun(Game.ViewController2, MouthVoiceName, Game.ViewController2.MouthVoice(trigger));

    internal IEnumerator TakeMouthPulse(string trigger, bool playersModel)
    {
        var spares = playersModel ? _sparePlayersMouthPulses : _spareMouthPulses;
        return (spares.Count > 0 ? spares.Pop() : new MouthPulseRun(this, playersModel)).Set(trigger);
    }

    // One stack per owner, so that a pulse runs again on the handle its owner's last pulse had.
    private readonly Stack<MouthPulseRun> _spareMouthPulses = new(), _sparePlayersMouthPulses = new();

    private sealed class MouthPulseRun : SpareRun
    {
        private readonly ViewController _vc;
        private readonly bool _playersModel;
        private string? _trigger;

        public MouthPulseRun(ViewController vc, bool playersModel) => (_vc, _playersModel) = (vc, playersModel);

        public MouthPulseRun Set(string trigger)
        {
            _trigger = trigger;
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _trigger = null;
            (_playersModel ? _vc._sparePlayersMouthPulses : _vc._spareMouthPulses).Push(this);
        }

        protected override bool Step()
        {
            if (_trigger is { } trigger)
            {
                _trigger = null;
                (_playersModel ? _vc.PlayersModel() : _vc.SpeakingModel())?.GetComponent<Animator>()?.SetTrigger("ResetMouth_Trigger");
                _vc.resetAndSet_TriggersMouth(trigger);
                Current = MouthPulse;
                return true;
            }
            _vc.resetAndSet_TriggersMouth("");
            return false;
        }
    }

    /// <summary>On the model of the side to move: the other mouth triggers are reset, then this one is set unless empty.</summary>
    public void resetAndSet_TriggersMouth(string trigger)
    {
        if (SpeakingModel()?.GetComponent<Animator>() is not { } animator) return;
        foreach (var t in MouthTriggers)
            if (t != trigger) animator.ResetTrigger(t);
        if (trigger != "") animator.SetTrigger(trigger);
    }

    private SceneObject? PlayersModel()
    {
        var vc2 = Game.ViewController2;
        return orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }

    private SceneObject? SpeakingModel()
    {
        var vc2 = Game.ViewController2;
        bool landscape = orientacionSystem == "Landscape";
        if (vc2.vsTurno == "opp") return landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
        return landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }
}
