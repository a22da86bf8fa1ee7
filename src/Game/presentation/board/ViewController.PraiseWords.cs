using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// A settled big move earns one praise word. The word, its said flag and its gift (a power on the board, a
// reward, or a step of the cherry-bomb meter) are settled at once, so the gift stands on the board before the
// move check runs; only the voice, the mouth pulse and the picture wait for the floating score to finish.
public sealed partial class ViewController
{
    /// <summary>The praise words said in this move.</summary>
    public bool GlimRowSaid, beautifulSaid, impressiveSaid, magnificentSaid, majesticSaid;
    /// <summary>"y" while a voice clip plays.</summary>
    public string isVoiceTalking = "n";

    /// <summary>The word the last settled move earned, for the look that follows.</summary>
    public PraiseWord lastPraiseWord = PraiseWord.None;

    public const string CascadeNamesName = "CascadeNames";

    /// <summary>Settles the praise word of a move and starts its voice and picture.</summary>
    public void CallCascadeNames(int amountOfLastMatchesCN, int comboMultiplierCN)
    {
        IEnumerator? routine = null;
        CascadeNames(amountOfLastMatchesCN, comboMultiplierCN, ref routine);
        if (routine is not null) StartRun(CascadeNamesName, routine);
    }

    public partial void CascadeNames(int amount, int multiplier, ref IEnumerator? routine)
    {
        var vc2 = Game.ViewController2;
        var word = PraiseWordRule.Choose(amount, multiplier, nivel, new PraiseState(GlimRowSaid, majesticSaid, magnificentSaid,
            impressiveSaid, beautifulSaid, vc2.cherryWentOut != "n" || vc2.cherryWentOutImpressive != "n", orderItems));
        lastPraiseWord = word;
        if (word == PraiseWord.None) return;
        Game.Log.Info("CascadeNames   amountOfLastMatches: " + amount + "  comboMultiplier: " + multiplier + "  word: " + word);
        SetSaid(word);
        GivePraiseGifts(word);
        routine = SayPraiseWord(word);
    }

    private void SetSaid(PraiseWord word)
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
        bool onlineVersus = targetStyle == "versus" && Game.SenraFunc.vsMode == "online";
        var random = Game.Random;
        switch (word)
        {
            case PraiseWord.GlimRow:
                ShowRewardsAfterMatches("Coin");
                if (targetStyle == "points" || orderItems == "pointsVs" || numberFruits < 5) return;
                if (Game.SugarManager.isHoneyRiverPresent == "y") ShowRewardsAfterMatches(random.Range(0, 2) == 1 ? "ChocoApple" : "Coin");
                else if (Game.Inicio.cohetesInLevel == "y" || wasTNT_used_Move == "y") ShowRewardsAfterMatches("Coin");
                else if (onlineVersus) return;
                else if (nivel <= 330) ShowRewardsAfterMatches(random.Range(0, 2) == 1 ? "QV" : "Cherry");
                else
                    switch (random.Range(0, 10))
                    {
                        case 0 or 1: ShowRewardsAfterMatches("Coin"); break;
                        case 2 or 3: CreateJokerRainbowFromBeautiful(); break;
                        case 4 or 5: CreateTrebolFromBeautiful(); break;
                        case 6 or 7: CreateFirecrackerFromBeautiful(); break;
                        case 8: ShowRewardsAfterMatches("Cherry"); break;
                        default: ShowRewardsAfterMatches("QV"); break;
                    }
                return;
            case PraiseWord.Majestic:
                if (onlineVersus) return;
                CreateJokerRainbowFromBeautiful();
                ShowRewardsAfterMatches(wasTNT_used_Move == "y" || random.Range(0, 2) == 0 ? "Coin" : "ChocoApple");
                return;
            case PraiseWord.Magnificent:
                if (!onlineVersus) CreateJokerRainbowFromBeautiful();
                return;
            case PraiseWord.Impressive:
                // The word itself steps the cherry-bomb meter as it is said, and fills it when it lands.
                return;
            case PraiseWord.Beautiful:
                if (onlineVersus) return;
                if (random.Range(0, 4) == 1) CreateTrebolFromBeautiful();
                else CreateFirecrackerFromBeautiful();
                return;
        }
    }

    /// <summary>The word's voice and picture, once the floating score has landed.</summary>
    private IEnumerator SayPraiseWord(PraiseWord word) =>
        (_spareWordStarts.Count > 0 ? _spareWordStarts.Pop() : new WordStartRun(this)).Set(word);

    private readonly Stack<WordStartRun> _spareWordStarts = new();
    private WaitUntil? _scoreLanded;

    // A reused run, so a move's praise word makes no routine of its own once warm.
    private sealed class WordStartRun : SpareRun
    {
        private readonly ViewController _vc;
        private PraiseWord _word;
        private bool _started;

        public WordStartRun(ViewController vc) => _vc = vc;

        public WordStartRun Set(PraiseWord word)
        {
            (_word, _started) = (word, false);
            Renew();
            return this;
        }

        protected override void Ended() => _vc._spareWordStarts.Push(this);

        protected override bool Step()
        {
            var vc = _vc;
            var vc2 = vc.Game.ViewController2;
            if (!_started)
            {
                _started = true;
                if ((vc.nivel < 20 || vc.targetStyle == "points" || vc.orderItems == "pointsVs") && vc.winOrLose == "none" && vc2.isTextPointOn)
                {
                    Current = vc._scoreLanded ??= Wait.Until(() => !vc.Game.ViewController2.isTextPointOn);
                    return true;
                }
            }
            if (vc.Game.TesterAtWork(TesterCondition.FastRun)) return false;
            var (name, body) = _word switch
            {
                PraiseWord.GlimRow => (ViewController2.CallGlimRowName, vc2.callGlimRow()),
                PraiseWord.Majestic => (ViewController2.CallMajesticName, vc2.callMajestic()),
                PraiseWord.Magnificent => (ViewController2.CallMagnificentName, vc2.callMagnificent()),
                PraiseWord.Impressive => ("callDelicious", vc2.callDelicious()),
                _ => (ViewController2.CallSweetName, vc2.callSweet()),
            };
            vc.StartRun(vc2, name, body);
            return false;
        }
    }
}
