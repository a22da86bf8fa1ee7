using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The effect sounds of a move's resolution, each a source of its own made on first use.
public sealed partial class SoundManager
{
    private readonly Dictionary<string, AudioSource> _effects = new();

    public AudioSource au_MowerStarts => Effect("au_MowerStarts");
    public AudioSource au_stripedMatch => Effect("au_stripedMatch");
    public AudioSource au_sunMatch => Effect("au_sunMatch");
    public AudioSource au_Bomb_Explosion => Effect("au_Bomb_Explosion");
    public AudioSource au_Boiling => Effect("au_Boiling");
    public AudioSource au_potionMatch => Effect("au_potionMatch");
    public AudioSource au_RailMove => Effect("au_RailMove");
    public AudioSource au_sunMoonFound => Effect("au_sunMoonFound");
    public AudioSource au_match3 => Effect("au_match3");

    /// <summary>The note of a plain chain: 1 is <see cref="au_match3"/>, 2 to 11 are "au_match3_2" to "au_match3_11".</summary>
    public AudioSource MatchNote(int number) =>
        number <= 1 ? au_match3 : Effect("au_match3_" + Math.Min(number, 11).ToString(System.Globalization.CultureInfo.InvariantCulture));

    private AudioSource Effect(string clip)
    {
        if (_effects.TryGetValue(clip, out var source)) return source;
        var holder = new SceneObject(clip);
        source = holder.AddComponent(new AudioSource { Clip = clip, System = Game.Engine.Audio });
        _effects[clip] = source;
        return source;
    }
}
