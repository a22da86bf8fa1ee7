using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The five praise words as the character says them: the voice waits for a running voice line (2 s at most),
// the mouth pulses, and the word's picture pops beside the character. A word still showing from an earlier
// move is not said again. Impressive rises over the board and flies into the cherry-bomb meter instead.
public sealed partial class ViewController2
{
    public const string UnShrinkVoiceNamesName = "UnShrinkVoiceNames";
    public const string CallSweetName = "callSweet", CallMagnificentName = "callMagnificent", CallMajesticName = "callMajestic",
        CallGlimRowName = "callGlimRow";

    /// <summary>"y" while the word's routine runs.</summary>
    public string BeautifulOn = "n", deliciousOn = "n", MagnificentOn = "n", MajesticOn = "n", GlimRowOn = "n";

    /// <summary>Beside each character's place, where the praise-word pictures pop (landscape, portrait).</summary>
    public SceneObject? RefboombissimoLnd, RefboombissimoPort;

    internal static readonly WaitSeconds VoiceLook = new(0.1f);
    internal const int VoiceLooks = 20;
    private const float WordShowSeconds = 4f;
    internal static readonly WaitSeconds WordShow = new(WordShowSeconds);

    public IEnumerator callSweet() => Game.ViewController.TakePraiseWord(PraiseWord.Beautiful);
    public IEnumerator callMagnificent() => Game.ViewController.TakePraiseWord(PraiseWord.Magnificent);
    public IEnumerator callMajestic() => Game.ViewController.TakePraiseWord(PraiseWord.Majestic);
    public IEnumerator callGlimRow() => Game.ViewController.TakePraiseWord(PraiseWord.GlimRow);

    /// <summary>"y" while the word's routine runs; the four words said beside the character.</summary>
    internal string Showing(PraiseWord word) => word switch
    {
        PraiseWord.Beautiful => BeautifulOn,
        PraiseWord.Magnificent => MagnificentOn,
        PraiseWord.Majestic => MajesticOn,
        _ => GlimRowOn,
    };

    internal void SetShowing(PraiseWord word, string value)
    {
        switch (word)
        {
            case PraiseWord.Beautiful: BeautifulOn = value; break;
            case PraiseWord.Magnificent: MagnificentOn = value; break;
            case PraiseWord.Majestic: MajesticOn = value; break;
            default: GlimRowOn = value; break;
        }
    }

    /// <summary>Says one of the four words once the voice is free: its voice, the mouth pulse, and the picture popping at the anchor.</summary>
    internal void SayWord(PraiseWord word)
    {
        var vc = Game.ViewController;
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
            UnShrinkVoiceNames(picture, anchor);
        }
    }

    /// <summary>Impressive: said, then its picture rises over the board's centre and flies into the cherry-bomb meter.</summary>
    public IEnumerator callDelicious()
    {
        var vc = Game.ViewController;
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
        Game.Inicio.cherryImpressive = "y";
        vc.ImpressiveMeterLanding();
        yield return Wait.ForSeconds(WordShowSeconds);
        deliciousOn = "n";
    }

    private IEnumerator WaitForVoice()
    {
        var vc = Game.ViewController;
        for (int look = 0; look < VoiceLooks && vc.isVoiceTalking == "y"; look++) yield return VoiceLook;
        vc.isVoiceTalking = "n";
    }

    private void Speak(Platform.Audio.AudioSource voice, string mouth)
    {
        var vc = Game.ViewController;
        voice.Play();
        vc.StartPlayersMouthVoice(mouth);
        vc.isVoiceTalking = "y";
        vc.StartVoiceGap(voice.ClipLength);
    }

    private SceneObject? PraiseAnchor()
    {
        var screen = Game.Engine.ScreenSize;
        return screen.Y < screen.X ? RefboombissimoLnd : RefboombissimoPort;
    }

    /// <summary>Pops a word's picture at the anchor: it grows for 0.5 s while drifting, then fades and shrinks away and is hidden.</summary>
    public void UnShrinkVoiceNames(SceneObject picture, SceneObject? anchor) =>
        Game.ViewController.StartWordPop(picture, anchor, Game.Engine.ScreenSize.Y < Game.Engine.ScreenSize.X);

    internal static void SetOpacity(SceneObject picture, float alpha)
    {
        if (picture.GetComponent<Sprite>() is { } sprite) sprite.Alpha = alpha;
        if (picture.GetComponent<Image>() is { } image) image.Alpha = alpha;
    }
}
