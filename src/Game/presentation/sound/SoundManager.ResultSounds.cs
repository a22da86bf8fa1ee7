using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The voices and sounds of the end of a turn: the level-completed voice, the bonus-points voice, a power of
// the new side already in a line, and the change of turn in versus. Played, never waited for, except by the
// clip length a voice keeps the character talking.
public sealed partial class SoundManager
{
    private readonly Dictionary<string, AudioSource> _endOfTurnSources = new();

    public AudioSource au_LevelCompletedVoice => EndOfTurnSource("au_LevelCompletedVoice");
    public AudioSource au_BonusPoints => EndOfTurnSource("au_BonusPoints");
    public AudioSource au_StripedAppearBonus => EndOfTurnSource("au_StripedAppearBonus");
    public AudioSource au_BallonGone => EndOfTurnSource("au_BallonGone");

    private AudioSource EndOfTurnSource(string clip)
    {
        if (_endOfTurnSources.TryGetValue(clip, out var source)) return source;
        var holder = new SceneObject(clip);
        return _endOfTurnSources[clip] = holder.AddComponent(new AudioSource { Clip = clip, System = Game.Engine.Audio });
    }
}
