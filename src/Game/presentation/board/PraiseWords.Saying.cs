using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The five praise words as the character says them: the voice waits for a running voice line (2 s at most),
// the mouth pulses, and the word's picture pops beside the character. Four of them are said on one reused
// run, owned by the second controller under the word's name, and keep showing 4 s; a word still showing from
// an earlier move, or a move of the tester or the opponent, is not said. Impressive rises over the board and
// flies into the cherry-bomb meter instead.
public sealed partial class PraiseWords
{
    /// <summary>"y" while the word's routine runs.</summary>
    public string BeautifulOn { get; private set; } = "n";
    public string deliciousOn { get; private set; } = "n";
    public string MagnificentOn { get; private set; } = "n";
    public string MajesticOn { get; private set; } = "n";
    public string GlimRowOn { get; private set; } = "n";

    /// <summary>"y" once an Impressive word has reached the meter.</summary>
    public string cherryImpressive { get; private set; } = "n";

    private static readonly WaitSeconds VoiceLook = new(0.1f);
    private const int VoiceLooks = 20;
    private const float WordShowSeconds = 4f;
    private static readonly WaitSeconds WordShow = new(WordShowSeconds);

    public IEnumerator callSweet() => TakePraiseWord(PraiseWord.Beautiful);
    public IEnumerator callMagnificent() => TakePraiseWord(PraiseWord.Magnificent);
    public IEnumerator callMajestic() => TakePraiseWord(PraiseWord.Majestic);
    public IEnumerator callGlimRow() => TakePraiseWord(PraiseWord.GlimRow);

    /// <summary>"y" while the word's routine runs; the four words said beside the character.</summary>
    private string Showing(PraiseWord word) => word switch
    {
        PraiseWord.Beautiful => BeautifulOn,
        PraiseWord.Magnificent => MagnificentOn,
        PraiseWord.Majestic => MajesticOn,
        _ => GlimRowOn,
    };

    private void MarkShowing(PraiseWord word, string value)
    {
        switch (word)
        {
            case PraiseWord.Beautiful: BeautifulOn = value; break;
            case PraiseWord.Magnificent: MagnificentOn = value; break;
            case PraiseWord.Majestic: MajesticOn = value; break;
            default: GlimRowOn = value; break;
        }
    }

    private readonly Stack<PraiseWordRun> _sparePraiseWords = new();

    private IEnumerator TakePraiseWord(PraiseWord word) =>
        (_sparePraiseWords.Count > 0 ? _sparePraiseWords.Pop() : new PraiseWordRun(this)).Set(word);

    private sealed class PraiseWordRun : ViewController.SpareRun
    {
        private readonly PraiseWords _words;
        private PraiseWord _word;
        private int _looks;
        private bool _started, _said;

        public PraiseWordRun(PraiseWords words) => _words = words;

        public PraiseWordRun Set(PraiseWord word)
        {
            (_word, _looks, _started, _said) = (word, 0, false, false);
            Renew();
            return this;
        }

        protected override void Ended() => _words._sparePraiseWords.Push(this);

        protected override bool Step()
        {
            var words = _words;
            var game = words.Game;
            if (!_started)
            {
                _started = true;
                if (words.Showing(_word) == "y" || game.TesterAtWork(TesterCondition.FastRun) || game.SenraFunc.Hm_Origin != "player") return false;
                words.MarkShowing(_word, "y");
            }
            if (_said)
            {
                words.MarkShowing(_word, "n");
                return false;
            }
            if (_looks < VoiceLooks && words.ViewController.isVoiceTalking == "y")
            {
                _looks++;
                Current = VoiceLook;
                return true;
            }
            words.ViewController.isVoiceTalking = "n";
            words.SayWord(_word);
            _said = true;
            Current = WordShow;
            return true;
        }
    }

    /// <summary>Says one of the four words once the voice is free: its voice, the mouth pulse, and the picture popping at the anchor.</summary>
    private void SayWord(PraiseWord word)
    {
        var vc = ViewController;
        var sound = Game.SoundManager;
        var (voice, mouth, picture) = word switch
        {
            PraiseWord.Beautiful => (sound.au_sweet, "beautiful_Trigger", vc.beautiful),
            PraiseWord.Magnificent => (sound.au_magnificent, "delicious_Trigger", vc.magnificent),
            PraiseWord.Majestic => (sound.au_majestic, "delicious_Trigger", vc.majestic),
            _ => (sound.au_GlimRow, "delicious_Trigger", vc.pardolo),
        };
        Speak(voice, mouth);
        var anchor = PraiseAnchor();
        if (picture is { IsDestroyed: false } && anchor is not null)
        {
            picture.Transform.Position = new Vector3(anchor.Transform.Position.X, anchor.Transform.Position.Y, 0f);
            picture.SetActive(true);
            ViewController2.UnShrinkVoiceNames(picture, anchor);
        }
    }

    /// <summary>Impressive: said, then its picture rises over the board's centre and flies into the cherry-bomb meter.</summary>
    public IEnumerator callDelicious()
    {
        var vc = ViewController;
        if (deliciousOn == "y" || Game.SenraFunc.Hm_Origin != "player") yield break;
        deliciousOn = "y";
        yield return WaitForVoice();
        vc.ImpressiveMeterStep();
        Speak(Game.SoundManager.au_delicious, "delicious_Trigger");
        if (vc.impressive is { IsDestroyed: false } picture)
        {
            picture.Transform.Position = new Vector3(vc.xPosComboNames, 0f, 2f);
            SetOpacity(picture, 1f);
            picture.SetActive(true);
            float elapsed = 0f, d = 0f;
            while (elapsed <= 1.2f && !picture.IsDestroyed)
            {
                picture.Transform.LocalScale = new Vector3(0.05f + 0.95f * elapsed / 1.2f);
                picture.Transform.Position += new Vector3(0f, d * 0.1f, 0f);
                d += 0.01f;
                elapsed += Game.Engine.Clock.DeltaTime;
                yield return null;
            }
            var meter = vc.orientacionSystem == "Portrait" ? Game.Inicio.bomb6green : Game.Inicio.bomb6greenS;
            if (meter is { IsDestroyed: false } && !picture.IsDestroyed)
            {
                var at = meter.Transform.Position;
                var end = vc.orientacionSystem == "Portrait" ? new Vector3(at.X - 0.07f, at.Y, -1f) : new Vector3(at.X + 0.07f, at.Y, -1.1f);
                Game.Engine.Tweens.Move(picture, end, 0.5f);
                Game.Engine.Tweens.Scale(picture, new Vector3(0.1f), 0.5f);
            }
            yield return Wait.ForSeconds(0.5f);
            picture.SetActive(false);
        }
        cherryImpressive = "y";
        vc.ImpressiveMeterLanding();
        yield return Wait.ForSeconds(WordShowSeconds);
        deliciousOn = "n";
    }

    private IEnumerator WaitForVoice()
    {
        var vc = ViewController;
        for (int look = 0; look < VoiceLooks && vc.isVoiceTalking == "y"; look++) yield return VoiceLook;
        vc.isVoiceTalking = "n";
    }

    private void Speak(Platform.Audio.AudioSource voice, string mouth)
    {
        var vc = ViewController;
        voice.Play();
        vc.StartPlayersMouthVoice(mouth);
        vc.isVoiceTalking = "y";
        vc.StartVoiceGap(voice.ClipLength);
    }

    private SceneObject? PraiseAnchor()
    {
        var screen = Game.Engine.ScreenSize;
        return screen.Y < screen.X ? ViewController2.RefboombissimoLnd : ViewController2.RefboombissimoPort;
    }

    internal static void SetOpacity(SceneObject picture, float alpha)
    {
        if (picture.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
        if (picture.GetComponent<Image>() is { } image) image.Alpha = alpha;
    }
}
