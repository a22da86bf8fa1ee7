using System.Numerics;

namespace NukoFarm.Game;

// A new cherry bomb is announced by the character: its voice, the mouth moving, and the word popping where
// the character speaks, beside the board while no character stands there. Never over another voice, in a
// decided level or while the auto-play tester plays.
public sealed partial class ViewController
{
    /// <summary>Where the word pops while the side character has no word anchor: beside the board, to the right or above it.</summary>
    public Vector3 CherryBombWordPoint(bool landscape) => landscape
        ? new Vector3(BottomRight.X + CandySize.X * 10.5f, BottomRight.Y + CandySize.Y * 6f, 0f)
        : new Vector3(BottomRight.X + CandySize.X * 4f, BottomRight.Y + CandySize.Y * 9.6f, 0f);

    private void CherryBombWord()
    {
        if (winOrLose != "none" || isVoiceTalking != "n" || Game.TesterAtWork(TesterCondition.FastRun)) return;
        var vc2 = Game.ViewController2;
        var voice = Game.SoundManager.au_CherryBomb;
        voice.Play();
        StartRun(MouthVoiceName, MouthVoice("cherryB_Trigger"));

        var size = Game.Engine.ScreenSize;
        bool landscape = size.X > size.Y;
        var anchor = landscape ? vc2.NukoAnimator_Lnd?.Refboombissimo : vc2.NukoAnimator_Port?.Refboombissimo;
        var word = vc2.CherryBombWord();
        word.SetActive(true);
        word.Transform.Position = anchor is { IsDestroyed: false } at
            ? new Vector3(at.Transform.Position.X, at.Transform.Position.Y, 0f)
            : CherryBombWordPoint(landscape);
        vc2.UnShrinkVoiceNames(word, anchor is { IsDestroyed: false } ? anchor : null);

        isVoiceTalking = "y";
        StartVoiceGap(voice.ClipLength);
    }
}
