using System.Collections;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController
{
    // The voices and the effect templates: BoardVoices, EffectTemplates.

    public const string MouthVoiceName = BoardVoices.MouthVoiceName;
    public static IReadOnlyList<string> MouthTriggers => BoardVoices.MouthTriggers;
    public partial void StartMouthVoice(string trigger) => Game.BoardVoices.StartMouthVoice(trigger);
    public IEnumerator MouthVoice(string frase) => Game.BoardVoices.MouthVoice(frase);
    internal void StartPlayersMouthVoice(string trigger) => Game.BoardVoices.StartPlayersMouthVoice(trigger);
    public void resetAndSet_TriggersMouth(string trigger) => Game.BoardVoices.resetAndSet_TriggersMouth(trigger);
    public void StartVoiceGap(float clipSeconds) => Game.BoardVoices.StartVoiceGap(clipSeconds);
    public IEnumerator isVoiceTalkingNO(float seconds) => Game.BoardVoices.isVoiceTalkingNO(seconds);

    public const int EffectTemplateCount = EffectTemplates.EffectTemplateCount;
    public SceneObject?[] ExplosionPrefabs => Game.EffectTemplates.ExplosionPrefabs;
    public SceneObject?[] FruitBlastPrefabs => Game.EffectTemplates.FruitBlastPrefabs;
    public SceneObject?[] BrilloPrefabs => Game.EffectTemplates.BrilloPrefabs;
    public SceneObject?[] confettiPrefabs => Game.EffectTemplates.confettiPrefabs;
}
