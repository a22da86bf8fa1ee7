/*
 * Lets callers holding a SoundManager reach the voices and barks, while the sources, levels and
 * voice sets stay with CharacterVoices. Static members go to the CharacterVoices class and need no
 * game; instance members go through Game.CharacterVoices, so they need a game that already has
 * that object. Nothing is cached here: each property asks again on every read, so a change in
 * CharacterVoices shows at the next access.
 */
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The character's voice set and the dog barks under the names the sound manager answers to; each forwards to
// the game's owner.
public sealed partial class SoundManager
{
    public const string VoiceFolder = CharacterVoices.VoiceFolder;
    /// <summary>
    /// Hands on the array it gets without copying it, so treat its elements as read-only.
    /// </summary>
    public static string[] VoiceFields => CharacterVoices.VoiceFields;
    public static IReadOnlyDictionary<string, string[]> VoiceSets => CharacterVoices.Sets;
    public static string VoiceSuffix(string personaje) => CharacterVoices.VoiceSuffix(personaje);
    public static VoiceLine[] VoiceSetOf(string personaje) => CharacterVoices.VoiceSetOf(personaje);

    public string voiceSetOf => Game.CharacterVoices.voiceSetOf;
    /// <summary>
    /// Unlike the voice sources below, a bark can be null, so check it before playing.
    /// </summary>
    public AudioSource? au_bark1 => Game.CharacterVoices.au_bark1;
    public AudioSource? au_bark2 => Game.CharacterVoices.au_bark2;
    public float barkFactor => Game.CharacterVoices.barkFactor;

    public AudioSource au_LevelCompletedVoice => Game.CharacterVoices.au_LevelCompletedVoice;
    public AudioSource au_sweet => Game.CharacterVoices.au_sweet;
    public AudioSource au_delicious => Game.CharacterVoices.au_delicious;
    public AudioSource au_magnificent => Game.CharacterVoices.au_magnificent;
    public AudioSource au_majestic => Game.CharacterVoices.au_majestic;
    public AudioSource au_GlimRow => Game.CharacterVoices.au_GlimRow;
    public AudioSource au_BonusPoints => Game.CharacterVoices.au_BonusPoints;
    public AudioSource au_CherryBomb => Game.CharacterVoices.au_CherryBomb;
    public AudioSource au_Boom => Game.CharacterVoices.au_Boom;
    public AudioSource au_Yess => Game.CharacterVoices.au_Yess;
    public AudioSource au_Great => Game.CharacterVoices.au_Great;
    public AudioSource au_Cherryssimo => Game.CharacterVoices.au_Cherryssimo;
    public AudioSource au_Wow => Game.CharacterVoices.au_Wow;
    public AudioSource au_Hey => Game.CharacterVoices.au_Hey;
    public AudioSource au_WoHo => Game.CharacterVoices.au_WoHo;
    public AudioSource au_YesWin => Game.CharacterVoices.au_YesWin;

    public IReadOnlyList<AudioSource> SoundTestSources() => Game.CharacterVoices.SoundTestSources();
    public void AssignSFXsoundsPartIII() => Game.CharacterVoices.AssignSFXsoundsPartIII();
    /// <summary>
    /// The volume is passed on as given, with no clamping at this step.
    /// </summary>
    public void SetVoiceGroup(float volume) => Game.CharacterVoices.SetVoiceGroup(volume);
    /// <summary>
    /// Private, so bark levels are reapplied from outside only through another SoundManager member
    /// or on CharacterVoices directly.
    /// </summary>
    private void ApplyBarkLevels() => Game.CharacterVoices.ApplyBarkLevels();
}
