using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The voice lines' board side. The lip-sync pulse of a line: the mouth trigger is set on the speaking side's
/// model and all mouth triggers are reset 0.3 s later; a new pulse resets the triggers of a running one. The
/// praise words' pulse, owned by the second controller, gives its first reset to the player's model instead.
/// The end of a line: the gate opens a breath after the clip. Both are reused runs under their names, owned
/// by the controllers that start them; the few clip lengths each keep their wait.
/// </summary>
public sealed class BoardVoices
{
    public const string MouthVoiceName = "MouthVoice";

    public static readonly IReadOnlyList<string> MouthTriggers = new[] { "ResetMouth_Trigger", "O_Trigger", "U_Trigger", "beautiful_Trigger" };

    private static readonly WaitSeconds MouthPulse = new(0.3f);

    private readonly NukoGame _game;

    // One stack per owner, so that a pulse runs again on the handle its owner's last pulse had.
    private readonly Stack<MouthPulseRun> _spareMouthPulses = new(), _sparePlayersMouthPulses = new();
    private readonly Stack<VoiceGapRun> _spareVoiceGaps = new();

    public BoardVoices(NukoGame game) => _game = game;

    private ViewController Vc => _game.ViewController;

    public void StartMouthVoice(string trigger) => Vc.StartRun(MouthVoiceName, MouthVoice(trigger));

    /// <summary>Sets the trigger on the speaking model and resets every mouth trigger 0.3 s later.</summary>
    public IEnumerator MouthVoice(string frase) => TakeMouthPulse(frase, playersModel: false);

    /// <summary>Sets the trigger on the speaking model, after a reset on the player's, and resets every mouth trigger 0.3 s later.</summary>
    public IEnumerator PlayersMouthVoice(string frase) => TakeMouthPulse(frase, playersModel: true);

    /// <summary>The praise words' pulse, started by name on the second controller.</summary>
    public void StartPlayersMouthVoice(string trigger) =>
        Vc.StartRun(_game.ViewController2, MouthVoiceName, PlayersMouthVoice(trigger));

    private IEnumerator TakeMouthPulse(string trigger, bool playersModel)
    {
        var spares = playersModel ? _sparePlayersMouthPulses : _spareMouthPulses;
        return (spares.Count > 0 ? spares.Pop() : new MouthPulseRun(this, playersModel)).Set(trigger);
    }

    private sealed class MouthPulseRun : ViewController.SpareRun
    {
        private readonly BoardVoices _voices;
        private readonly bool _playersModel;
        private string? _trigger;

        public MouthPulseRun(BoardVoices voices, bool playersModel) => (_voices, _playersModel) = (voices, playersModel);

        public MouthPulseRun Set(string trigger)
        {
            _trigger = trigger;
            Renew();
            return this;
        }

        protected override void Ended()
        {
            _trigger = null;
            (_playersModel ? _voices._sparePlayersMouthPulses : _voices._spareMouthPulses).Push(this);
        }

        protected override bool Step()
        {
            if (_trigger is { } trigger)
            {
                _trigger = null;
                (_playersModel ? _voices.PlayersModel() : _voices.SpeakingModel())?.GetComponent<Animator>()?.SetTrigger("ResetMouth_Trigger");
                _voices.resetAndSet_TriggersMouth(trigger);
                Current = MouthPulse;
                return true;
            }
            _voices.resetAndSet_TriggersMouth("");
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
        var vc2 = _game.ViewController2;
        return Vc.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }

    private SceneObject? SpeakingModel()
    {
        var vc2 = _game.ViewController2;
        bool landscape = Vc.orientacionSystem == "Landscape";
        if (vc2.vsTurno == "opp") return landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
        return landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }

    /// <summary>Starts <see cref="isVoiceTalkingNO"/> by name on the board's starter for a clip of that length.</summary>
    public void StartVoiceGap(float clipSeconds) =>
        Vc.StartRun(_game.Inicio, ViewController.IsVoiceTalkingNOName, isVoiceTalkingNO(clipSeconds));

    /// <summary>Sets the controller's isVoiceTalking back to "n" 0.3 s after a clip of that length has played, a breath between two lines.</summary>
    public IEnumerator isVoiceTalkingNO(float seconds) =>
        (_spareVoiceGaps.Count > 0 ? _spareVoiceGaps.Pop() : new VoiceGapRun(this)).Set(Vc.RunWait(seconds + ViewController.VoiceGap));

    private sealed class VoiceGapRun : ViewController.WaitThenActRun
    {
        private readonly BoardVoices _voices;

        public VoiceGapRun(BoardVoices voices) => _voices = voices;

        public VoiceGapRun Set(WaitSeconds wait)
        {
            Renew(wait);
            return this;
        }

        protected override void Ended() => _voices._spareVoiceGaps.Push(this);

        protected override void Act() => _voices.Vc.isVoiceTalking = "n";
    }
}
