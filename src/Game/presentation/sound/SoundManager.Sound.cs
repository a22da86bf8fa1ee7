/*
 * Gives callers one place to reach the game's sound through, while the state stays with the owners
 * behind Game. An owner is created the first time a member here reads it, and instance values are
 * read through on each access, so a level or source changed there shows up here at once. Control
 * also runs the other way: SoundCatalogue looks up Host on this class whenever it adds a source.
 * Host therefore has to be set before the first source is made, because sources made earlier stay
 * on the catalogue's own fallback object.
 */
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The sounds under the names the sound manager answers to; each forwards to the game's owner: the effect
// sources (SoundCatalogue), the levels and their controls (VolumeLevels), the music (StartUpMusic), the touch
// sounds (TouchSounds) and the character's voices (CharacterVoices).
public sealed partial class SoundManager
{
    /// <summary>
    /// Only stores the game; no owner is touched here, so building the manager loads no sound.
    /// </summary>
    public SoundManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The scene object the sources are put on; the main scene sets it.</summary>
    public SceneObject? Host;

    public const string CoinClip = SoundCatalogue.CoinClip;
    /// <summary>
    /// This is the catalogue's own array, not a copy. Lookups by name use an index built once from
    /// its order, so replacing or reordering elements at run time would make names and sources
    /// disagree.
    /// </summary>
    public static EffectSound[] Catalogue => SoundCatalogue.Catalogue;
    /// <summary>
    /// Splits the catalogue by position: indices 0 to 7 are made in the first step, 8 onwards in
    /// the second.
    /// </summary>
    public const int FirstStepCount = SoundCatalogue.FirstStepCount;
    public string crincleAudioClip => Game.SoundCatalogue.crincleAudioClip;
    /// <summary>
    /// Null until the catalogue's MakeCrincle has run; reading it does not create the source.
    /// </summary>
    public AudioSource? crincle => Game.SoundCatalogue.crincle;
    /// <summary>
    /// Like the other catalogue sources below, this is found by field name. If the start-up steps
    /// have not run, the first such read makes the whole catalogue at once; later reads return the
    /// same source.
    /// </summary>
    public AudioSource au_match3 => Game.SoundCatalogue.au_match3;
    public AudioSource au_StripedAppear => Game.SoundCatalogue.au_StripedAppear;
    public AudioSource au_PotionAppear => Game.SoundCatalogue.au_PotionAppear;
    public AudioSource au_TrebolAppear => Game.SoundCatalogue.au_TrebolAppear;
    public AudioSource au_SunAppear => Game.SoundCatalogue.au_SunAppear;
    public AudioSource au_StarAppear => Game.SoundCatalogue.au_StarAppear;
    /// <summary>
    /// Plays at 0.4 of the effect level, so a volumeSound of 0.5 gives 0.2.
    /// </summary>
    public AudioSource au_CaidaFruits => Game.SoundCatalogue.au_CaidaFruits;
    public AudioSource au_DontTouch => Game.SoundCatalogue.au_DontTouch;
    public AudioSource au_stripedMatch => Game.SoundCatalogue.au_stripedMatch;
    public AudioSource au_break_Ice => Game.SoundCatalogue.au_break_Ice;
    public AudioSource au_potionMatch => Game.SoundCatalogue.au_potionMatch;
    public AudioSource au_sunMatch => Game.SoundCatalogue.au_sunMatch;
    public AudioSource au_PotionStripedAppear => Game.SoundCatalogue.au_PotionStripedAppear;
    /// <summary>
    /// Belongs to the voice group although it sits among the effects: it follows volumeVoice, and
    /// ApplyEffectLevels and SilenceEffects pass over it.
    /// </summary>
    public AudioSource au_LevelCompleted => Game.SoundCatalogue.au_LevelCompleted;
    public AudioSource au_LevelFailed => Game.SoundCatalogue.au_LevelFailed;
    public AudioSource au_BallonGone => Game.SoundCatalogue.au_BallonGone;
    public AudioSource au_AteFruit => Game.SoundCatalogue.au_AteFruit;
    public AudioSource au_Sold => Game.SoundCatalogue.au_Sold;
    public AudioSource au_Bomb_Explosion => Game.SoundCatalogue.au_Bomb_Explosion;
    public AudioSource au_Confetti_Explosion => Game.SoundCatalogue.au_Confetti_Explosion;
    public AudioSource au_StripedAppearBonus => Game.SoundCatalogue.au_StripedAppearBonus;
    public AudioSource au_AppleSmashing => Game.SoundCatalogue.au_AppleSmashing;
    public AudioSource au_Firecracker => Game.SoundCatalogue.au_Firecracker;
    public AudioSource au_RailMove => Game.SoundCatalogue.au_RailMove;
    public AudioSource au_ChocoAppear => Game.SoundCatalogue.au_ChocoAppear;
    public AudioSource au_Boiling => Game.SoundCatalogue.au_Boiling;
    public AudioSource au_sunMoonFound => Game.SoundCatalogue.au_sunMoonFound;
    public AudioSource au_bombFalling => Game.SoundCatalogue.au_bombFalling;
    public AudioSource au_3Cohetes => Game.SoundCatalogue.au_3Cohetes;
    public AudioSource au_R_FruitChange => Game.SoundCatalogue.au_R_FruitChange;
    public AudioSource au_MowerStarts => Game.SoundCatalogue.au_MowerStarts;
    public AudioSource au_MowerStartsShort => Game.SoundCatalogue.au_MowerStartsShort;
    public AudioSource au_Shaking => Game.SoundCatalogue.au_Shaking;
    public AudioSource au_Intro => Game.SoundCatalogue.au_Intro;
    /// <summary>
    /// Numbers are clamped: 1 or less gives the first note, 11 or more the eleventh. Notes 2 to 11
    /// are found by position, so they must stay consecutive in the catalogue. Note 2 is at index
    /// 18, which puts note 5 at 18 + 5 - 2 = 21.
    /// </summary>
    public AudioSource MatchNote(int number) => Game.SoundCatalogue.MatchNote(number);
    /// <summary>
    /// Expects the field name, such as "au_DontTouch", not the clip name. A name outside the
    /// catalogue throws KeyNotFoundException.
    /// </summary>
    public AudioSource Effect(string field) => Game.SoundCatalogue.Effect(field);
    /// <summary>
    /// Adds another source on each call and sets no volume on it. The catalogue does not keep it,
    /// so later level changes do not reach it and the caller has to manage its volume.
    /// </summary>
    public AudioSource AddAudio(string? audioClip) => Game.SoundCatalogue.AddAudio(audioClip);
    /// <summary>
    /// Runs the whole build: levels are read first because new sources take their volume from them,
    /// then the second step and the voice set follow by themselves. A repeat call keeps the
    /// catalogue sources and only sets their volumes again.
    /// </summary>
    public void AssignSFXsounds() => Game.SoundCatalogue.AssignSFXsounds();
    /// <summary>
    /// Needs the first eight sources to exist already, since it marks the catalogue as made and
    /// lookups then stop filling gaps.
    /// </summary>
    public void AssignSFXsoundsPartII() => Game.SoundCatalogue.AssignSFXsoundsPartII();
    /// <summary>
    /// Does nothing while crincle is null.
    /// </summary>
    public void PlayCrincle() => Game.SoundCatalogue.PlayCrincle();
    public void PrepareSoundIntro() => Game.SoundCatalogue.PrepareSoundIntro();
    /// <summary>
    /// Must be stepped by a routine runner. It lowers the volume before each wait, so 0.25 takes
    /// three steps and ends after about 0.6 s. The source is neither stopped nor given its old
    /// volume back.
    /// </summary>
    public System.Collections.IEnumerator LowerVolumeOfAudioSource(AudioSource Audio) => Game.SoundCatalogue.LowerVolumeOfAudioSource(Audio);
    /// <summary>
    /// Factor counts only for the effect group; a voice entry gets volumeVoice unscaled.
    /// </summary>
    public float LevelOf(in EffectSound sound) => Game.SoundCatalogue.LevelOf(sound);
    /// <summary>
    /// Skips sources not made yet, which take the current level when they are made. The dog barks
    /// are updated too.
    /// </summary>
    public void ApplyEffectLevels() => Game.SoundCatalogue.ApplyEffectLevels();
    /// <summary>
    /// Sets volumes to 0 without stopping playback or changing volumeSound, so ApplyEffectLevels
    /// can bring the effects back.
    /// </summary>
    public void SilenceEffects() => Game.SoundCatalogue.SilenceEffects();

    public const string soundSetupKey = VolumeLevels.soundSetupKey;
    public const string volumeSoundKey = VolumeLevels.volumeSoundKey;
    public const string volumeVoiceKey = VolumeLevels.volumeVoiceKey;
    public const string SoundONKey = VolumeLevels.SoundONKey;
    public const string voiceONKey = VolumeLevels.voiceONKey;
    public const string musicFactorKey = VolumeLevels.musicFactorKey;
    public const float FirstMusicFactor = VolumeLevels.FirstMusicFactor;
    public const int MixingBufferFrames = VolumeLevels.MixingBufferFrames;
    public static float[] MusicLevels => VolumeLevels.MusicLevels;
    public static float[] SoundLevels => VolumeLevels.SoundLevels;
    /// <summary>
    /// Separate from the LevelOf that takes an EffectSound: this static one works on a value and a
    /// table of levels.
    /// </summary>
    public static int LevelOf(float value, float[] levels) => VolumeLevels.LevelOf(value, levels);
    public static int ShownLevel(SceneObject?[] images) => VolumeLevels.ShownLevel(images);
    public float volumeSound => Game.VolumeLevels.volumeSound;
    public float volumeVoice => Game.VolumeLevels.volumeVoice;
    public float musicFactor => Game.VolumeLevels.musicFactor;
    public float MusicVolume => Game.VolumeLevels.MusicVolume;
    public SceneObject?[] musicLevel => Game.VolumeLevels.musicLevel;
    public SceneObject?[] soundLevel => Game.VolumeLevels.soundLevel;
    public SceneObject?[] voiceLevel => Game.VolumeLevels.voiceLevel;
    public int MixingBufferInUse => Game.VolumeLevels.MixingBufferInUse;
    public void OnFirstEnable() => Game.VolumeLevels.OnFirstEnable();
    public void SetUpLevels() => Game.VolumeLevels.SetUpLevels();
    public float VideoVolume() => Game.VolumeLevels.VideoVolume();
    public void musicSetup(int level) => Game.VolumeLevels.musicSetup(level);
    public void soundSetup(int level) => Game.VolumeLevels.soundSetup(level);
    public void voiceSetup(int level) => Game.VolumeLevels.voiceSetup(level);
    public void musicSetup0() => Game.VolumeLevels.musicSetup0();
    public void musicSetup1() => Game.VolumeLevels.musicSetup1();
    public void musicSetup2() => Game.VolumeLevels.musicSetup2();
    public void musicSetup3() => Game.VolumeLevels.musicSetup3();
    public void musicSetup4() => Game.VolumeLevels.musicSetup4();
    public void musicSetup5() => Game.VolumeLevels.musicSetup5();
    public void soundSetup0() => Game.VolumeLevels.soundSetup0();
    public void soundSetup1() => Game.VolumeLevels.soundSetup1();
    public void soundSetup2() => Game.VolumeLevels.soundSetup2();
    public void soundSetup3() => Game.VolumeLevels.soundSetup3();
    public void soundSetup4() => Game.VolumeLevels.soundSetup4();
    public void soundSetup5() => Game.VolumeLevels.soundSetup5();
    public void voiceSetup0() => Game.VolumeLevels.voiceSetup0();
    public void voiceSetup1() => Game.VolumeLevels.voiceSetup1();
    public void voiceSetup2() => Game.VolumeLevels.voiceSetup2();
    public void voiceSetup3() => Game.VolumeLevels.voiceSetup3();
    public void voiceSetup4() => Game.VolumeLevels.voiceSetup4();
    public void voiceSetup5() => Game.VolumeLevels.voiceSetup5();
    public void ShowLevelIndicators() => Game.VolumeLevels.ShowLevelIndicators();
    /// <summary>
    /// The music switch is operated through VolumeLevels, although its state, MusicON, is read from
    /// StartUpMusic.
    /// </summary>
    public void BackgrounMusicONOFF() => Game.VolumeLevels.BackgrounMusicONOFF();
    public void Sound_ONOFF() => Game.VolumeLevels.Sound_ONOFF();
    public void Voice_ONOFF() => Game.VolumeLevels.Voice_ONOFF();
    public void musicUp() => Game.VolumeLevels.musicUp();
    public void musicDown() => Game.VolumeLevels.musicDown();
    public void soundUp() => Game.VolumeLevels.soundUp();
    public void soundDown() => Game.VolumeLevels.soundDown();
    public void voicedUp() => Game.VolumeLevels.voicedUp();
    public void voiceDown() => Game.VolumeLevels.voiceDown();

    public const string BackgroundClip = StartUpMusic.BackgroundClip;
    public const string MusicONKey = StartUpMusic.MusicONKey;
    /// <summary>
    /// Can be null, unlike the catalogue sources, so callers have to check before playing.
    /// </summary>
    public AudioSource? au_BackgroundMusic => Game.StartUpMusic.au_BackgroundMusic;
    public string MusicON => Game.StartUpMusic.MusicON;
    public void PrepareBackgroundMusic() => Game.StartUpMusic.PrepareBackgroundMusic();
    /// <summary>
    /// Only hands back the enumerator; the caller has to run it for the steps to happen.
    /// </summary>
    public System.Collections.IEnumerator PrepareSoundDepartmentCR() => Game.StartUpMusic.PrepareSoundDepartmentCR();

    /// <summary>
    /// Goes through TouchSounds, whereas au_DontTouch gives direct access to the source.
    /// </summary>
    public void PlayDontTouch() => Game.TouchSounds.PlayDontTouch();
    public void PlayPotionStripedAppear() => Game.TouchSounds.PlayPotionStripedAppear();

    public const string VoiceFolder = CharacterVoices.VoiceFolder;
    public static string[] VoiceFields => CharacterVoices.VoiceFields;
    public static IReadOnlyDictionary<string, string[]> VoiceSets => CharacterVoices.Sets;
    public static string VoiceSuffix(string personaje) => CharacterVoices.VoiceSuffix(personaje);
    /// <summary>
    /// Static and driven by the argument, so it can be asked about a character other than the one
    /// in voiceSetOf.
    /// </summary>
    public static VoiceLine[] VoiceSetOf(string personaje) => CharacterVoices.VoiceSetOf(personaje);

    public string voiceSetOf => Game.CharacterVoices.voiceSetOf;
    /// <summary>
    /// Either bark can be null. Their volumes are handled along with the effects, not through the
    /// catalogue entries.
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
    /// <summary>
    /// Already called at the end of AssignSFXsoundsPartII, so a full start-up build needs no
    /// separate call.
    /// </summary>
    public void AssignSFXsoundsPartIII() => Game.CharacterVoices.AssignSFXsoundsPartIII();
    public void SetVoiceGroup(float volume) => Game.CharacterVoices.SetVoiceGroup(volume);
}
