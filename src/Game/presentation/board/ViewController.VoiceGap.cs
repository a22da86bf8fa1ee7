using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The end of a voice line: the gate opens a breath after the clip. Every voice line starts one, so it is a
// reused run under its name, owned by the board's starter; the few clip lengths each keep their wait.
public sealed partial class ViewController
{
    private readonly Stack<VoiceGapRun> _spareVoiceGaps = new();

    /// <summary>Starts <see cref="isVoiceTalkingNO"/> by name on the board's starter for a clip of that length.</summary>
    public void StartVoiceGap(float clipSeconds) => StartRun(Game.Inicio, IsVoiceTalkingNOName, isVoiceTalkingNO(clipSeconds));

    /// <summary>Sets <see cref="isVoiceTalking"/> back to "n" 0.3 s after a clip of that length has played, a breath between two lines.</summary>
    public IEnumerator isVoiceTalkingNO(float seconds)
    {
        return (_spareVoiceGaps.Count > 0 ? _spareVoiceGaps.Pop() : new VoiceGapRun(this)).Set(RunWait(seconds + VoiceGap));
    }

    private sealed class VoiceGapRun : WaitThenActRun
    {
        private readonly ViewController _vc;

        public VoiceGapRun(ViewController vc) => _vc = vc;

        public VoiceGapRun Set(WaitSeconds wait)
        {
            Renew(wait);
            return this;
        }

        protected override void Ended() => _vc._spareVoiceGaps.Push(this);

        protected override void Act() => _vc.isVoiceTalking = "n";
    }
}
