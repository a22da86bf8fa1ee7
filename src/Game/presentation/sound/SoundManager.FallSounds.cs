using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The landing sound of falling pieces, played and never waited for.
public sealed partial class SoundManager
{
    private AudioSource? _caidaFruits;

    /// <summary>The source of the landing sound; made on first use, on an object of its own.</summary>
    public AudioSource au_CaidaFruits => _caidaFruits ??= MakeSource("au_CaidaFruits");

    private AudioSource MakeSource(string clip)
    {
        var holder = new SceneObject(clip);
        return holder.AddComponent(new AudioSource { Clip = clip, System = Game.Engine.Audio });
    }
}
