using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// Four of the praise words are said on one reused run, owned by the second controller under the word's name:
// it waits for a running voice line (2 s at most), says the word and keeps it showing 4 s. A word still
// showing from an earlier move, or a move of the tester or the opponent, is not said.
public sealed partial class ViewController
{
    private readonly Stack<PraiseWordRun> _sparePraiseWords = new();

    internal IEnumerator TakePraiseWord(PraiseWord word) =>
        (_sparePraiseWords.Count > 0 ? _sparePraiseWords.Pop() : new PraiseWordRun(this)).Set(word);

    private sealed class PraiseWordRun : SpareRun
    {
        private readonly ViewController _vc;
        private PraiseWord _word;
        private int _looks;
        private bool _started, _said;

        public PraiseWordRun(ViewController vc) => _vc = vc;

        public PraiseWordRun Set(PraiseWord word)
        {
            (_word, _looks, _started, _said) = (word, 0, false, false);
            Renew();
            return this;
        }

        protected override void Ended() => _vc._sparePraiseWords.Push(this);

        protected override bool Step()
        {
            var game = _vc.Game;
            var vc2 = game.ViewController2;
            if (!_started)
            {
                _started = true;
                if (vc2.Showing(_word) == "y" || game.TesterAtWork(TesterCondition.FastRun) || game.SenraFunc.Hm_Origin != "player") return false;
                vc2.SetShowing(_word, "y");
            }
            if (_said)
            {
                vc2.SetShowing(_word, "n");
                return false;
            }
            if (_looks < ViewController2.VoiceLooks && _vc.isVoiceTalking == "y")
            {
                _looks++;
                Current = ViewController2.VoiceLook;
                return true;
            }
            _vc.isVoiceTalking = "n";
            vc2.SayWord(_word);
            _said = true;
            Current = ViewController2.WordShow;
            return true;
        }
    }
}
