using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The praise voices and power effects as the developer's sound test plays them, in its order.
public sealed partial class SoundManager
{
    private readonly Dictionary<string, AudioSource> _testedSources = new();

    public AudioSource au_Boom => TestedSource("au_Boom");
    public AudioSource au_Yess => TestedSource("au_Yess");
    public AudioSource au_Great => TestedSource("au_Great");
    public AudioSource au_Cherryssimo => TestedSource("au_Cherryssimo");
    public AudioSource au_Wow => TestedSource("au_Wow");
    public AudioSource au_Hey => TestedSource("au_Hey");
    public AudioSource au_WoHo => TestedSource("au_WoHo");
    public AudioSource au_YesWin => TestedSource("au_YesWin");

    /// <summary>The sixteen sources of the sound test, in the order it plays them.</summary>
    public IReadOnlyList<AudioSource> SoundTestSources() =>
    [
        au_LevelCompletedVoice, au_sweet, au_delicious, au_magnificent, au_majestic, au_GlimRow, au_BonusPoints,
        au_CherryBomb, au_Boom, au_Yess, au_Great, au_Cherryssimo, au_Wow, au_Hey, au_WoHo, au_YesWin,
    ];

    private AudioSource TestedSource(string clip) => _testedSources.TryGetValue(clip, out var source) ? source : _testedSources[clip] = MakeSource(clip);
}
