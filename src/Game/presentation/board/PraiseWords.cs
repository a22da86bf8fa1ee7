using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Presentation.Board;

// A settled big move earns one praise word. The word, its said flag and its gift (a power on the board, a
// reward, or a step of the cherry-bomb meter) are settled at once, so the gift stands on the board before the
// move check runs; only the voice, the mouth pulse and the picture wait for the floating score to finish.
// The words' runs are started under the controllers, whose names the rest of the game stops them by.
public sealed partial class PraiseWords(NukoGame game) : GameOwner(game)
{
    /// <summary>The praise words said in this move.</summary>
    public bool GlimRowSaid { get; private set; }
    public bool beautifulSaid { get; private set; }
    public bool impressiveSaid { get; private set; }
    public bool magnificentSaid { get; private set; }
    public bool majesticSaid { get; private set; }

    /// <summary>The word the last settled move earned, for the look that follows.</summary>
    public PraiseWord lastPraiseWord { get; private set; } = PraiseWord.None;

    /// <summary>A new move, or a new level: every word may be earned again.</summary>
    public void ForgetSaidWords() => GlimRowSaid = beautifulSaid = impressiveSaid = magnificentSaid = majesticSaid = false;

    /// <summary>A mystery cube holding a big power stands on the board: its move does not earn GlimRow too.</summary>
    public void HoldBackGlimRow() => GlimRowSaid = true;

    /// <summary>Settles the praise word of a move and starts its voice and picture.</summary>
    public void CallCascadeNames(int amountOfLastMatchesCN, int comboMultiplierCN)
    {
        IEnumerator? routine = null;
        CascadeNames(amountOfLastMatchesCN, comboMultiplierCN, ref routine);
        if (routine is not null) ViewController.StartRun(ViewController.CascadeNamesName, routine);
    }

    /// <summary>The praise word of a move, for its first step's pieces and the cascade multiplier.</summary>
    public void CascadeNames(int amount, int multiplier, ref IEnumerator? routine)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        var word = PraiseWordRule.Choose(amount, multiplier, vc.nivel, new PraiseState(GlimRowSaid, majesticSaid, magnificentSaid,
            impressiveSaid, beautifulSaid, vc2.cherryWentOut != "n" || vc2.cherryWentOutImpressive != "n", vc.orderItems));
        lastPraiseWord = word;
        if (word == PraiseWord.None) return;
        Game.Log.Info("CascadeNames   amountOfLastMatches: " + amount + "  comboMultiplier: " + multiplier + "  word: " + word);
        CountSaid(word);
        GivePraiseGifts(word);
        routine = SayPraiseWord(word);
    }

    private void CountSaid(PraiseWord word)
    {
        switch (word)
        {
            case PraiseWord.GlimRow: GlimRowSaid = true; break;
            case PraiseWord.Majestic: majesticSaid = true; break;
            case PraiseWord.Magnificent: magnificentSaid = true; break;
            case PraiseWord.Impressive: impressiveSaid = true; break;
            case PraiseWord.Beautiful: beautifulSaid = true; break;
        }
    }

    /// <summary>The word's gifts; board gifts are placed for either side, rewards only fly for the player's moves.</summary>
    private void GivePraiseGifts(PraiseWord word)
    {
        var vc = ViewController;
        bool onlineVersus = vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online";
        var random = Game.Random;
        switch (word)
        {
            case PraiseWord.GlimRow:
                vc.ShowRewardsAfterMatches("Coin");
                if (vc.targetStyle == "points" || vc.orderItems == "pointsVs" || vc.numberFruits < 5) return;
                if (Game.SugarManager.isHoneyRiverPresent == "y") vc.ShowRewardsAfterMatches(random.Range(0, 2) == 1 ? "ChocoApple" : "Coin");
                else if (Game.Inicio.cohetesInLevel == "y" || vc.wasTNT_used_Move == "y") vc.ShowRewardsAfterMatches("Coin");
                else if (onlineVersus) return;
                else if (vc.nivel <= 330) vc.ShowRewardsAfterMatches(random.Range(0, 2) == 1 ? "QV" : "Cherry");
                else
                    switch (random.Range(0, 10))
                    {
                        case 0 or 1: vc.ShowRewardsAfterMatches("Coin"); break;
                        case 2 or 3: vc.CreateJokerRainbowFromBeautiful(); break;
                        case 4 or 5: vc.CreateTrebolFromBeautiful(); break;
                        case 6 or 7: vc.CreateFirecrackerFromBeautiful(); break;
                        case 8: vc.ShowRewardsAfterMatches("Cherry"); break;
                        default: vc.ShowRewardsAfterMatches("QV"); break;
                    }
                return;
            case PraiseWord.Majestic:
                if (onlineVersus) return;
                vc.CreateJokerRainbowFromBeautiful();
                vc.ShowRewardsAfterMatches(vc.wasTNT_used_Move == "y" || random.Range(0, 2) == 0 ? "Coin" : "ChocoApple");
                return;
            case PraiseWord.Magnificent:
                if (!onlineVersus) vc.CreateJokerRainbowFromBeautiful();
                return;
            case PraiseWord.Impressive:
                // The word itself steps the cherry-bomb meter as it is said, and fills it when it lands.
                return;
            case PraiseWord.Beautiful:
                if (onlineVersus) return;
                if (random.Range(0, 4) == 1) vc.CreateTrebolFromBeautiful();
                else vc.CreateFirecrackerFromBeautiful();
                return;
        }
    }

    /// <summary>The word's voice and picture, once the floating score has landed.</summary>
    private IEnumerator SayPraiseWord(PraiseWord word) =>
        (_spareWordStarts.Count > 0 ? _spareWordStarts.Pop() : new WordStartRun(this)).Set(word);

    private readonly Stack<WordStartRun> _spareWordStarts = new();
    private WaitUntil? _scoreLanded;

    // A reused run, so a move's praise word makes no routine of its own once warm.
    private sealed class WordStartRun : ViewController.SpareRun
    {
        private readonly PraiseWords _words;
        private PraiseWord _word;
        private bool _started;

        public WordStartRun(PraiseWords words) => _words = words;

        public WordStartRun Set(PraiseWord word)
        {
            (_word, _started) = (word, false);
            Renew();
            return this;
        }

        protected override void Ended() => _words._spareWordStarts.Push(this);

        protected override bool Step()
        {
            var words = _words;
            var vc = words.ViewController;
            var vc2 = words.ViewController2;
            if (!_started)
            {
                _started = true;
                if ((vc.nivel < 20 || vc.targetStyle == "points" || vc.orderItems == "pointsVs") && vc.winOrLose == "none" && vc2.isTextPointOn)
                {
                    Current = words._scoreLanded ??= Wait.Until(() => !words.Game.ViewController2.isTextPointOn);
                    return true;
                }
            }
            if (words.Game.TesterAtWork(TesterCondition.FastRun)) return false;
            var (name, body) = _word switch
            {
                PraiseWord.GlimRow => (ViewController2.CallGlimRowName, words.callGlimRow()),
                PraiseWord.Majestic => (ViewController2.CallMajesticName, words.callMajestic()),
                PraiseWord.Magnificent => (ViewController2.CallMagnificentName, words.callMagnificent()),
                PraiseWord.Impressive => ("callDelicious", words.callDelicious()),
                _ => (ViewController2.CallSweetName, words.callSweet()),
            };
            vc.StartRun(vc2, name, body);
            return false;
        }
    }
}
