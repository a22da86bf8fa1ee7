/*
 * Hands out the praise voices as audio sources; each read calls Effect again with the property's
 * own name, and nothing is stored here.
 */
using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The character's voices of the five praise words.
public sealed partial class SoundManager
{
    public AudioSource au_sweet => Effect("au_sweet");
    public AudioSource au_delicious => Effect("au_delicious");
    public AudioSource au_magnificent => Effect("au_magnificent");
    public AudioSource au_majestic => Effect("au_majestic");
    public AudioSource au_GlimRow => Effect("au_GlimRow");
}
