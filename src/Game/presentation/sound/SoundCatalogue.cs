using System.Collections.Frozen;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>Which stored level a source follows.</summary>
public enum SoundGroup { Effect, Voice }

/// <summary>One effect source of the sound manager: its field, its clip, the level it follows and the share of that level it plays at.</summary>
public readonly record struct EffectSound(string Field, string Clip, SoundGroup Group, float Factor = 1f);

// The game's effect sources. Every effect has a source of its own, made once at start-up, so that a match or a blast starts sounds
// without loading anything and without cutting another sound off.
public sealed class SoundCatalogue(NukoGame game) : GameOwner(game)
{
    public const string CoinClip = "SFX/Ka-Ching";

    /// <summary>The effect sources in the order they are made: the first step's eight, then the second step's.</summary>
    public static readonly EffectSound[] Catalogue = BuildCatalogue();

    /// <summary>How many sources the first step makes.</summary>
    public const int FirstStepCount = 8;

    private static readonly FrozenDictionary<string, int> CatalogueIndex =
        Catalogue.Select((e, i) => (e.Field, i)).ToFrozenDictionary(p => p.Field, p => p.i);

    private readonly AudioSource?[] _effectSources = new AudioSource?[Catalogue.Length];
    private bool _effectsMade;

    /// <summary>The clip set for the crinkle of the scene, and its source.</summary>
    public string crincleAudioClip { get; } = "SFX/crincle";
    public AudioSource? crincle { get; private set; }

    private static EffectSound[] BuildCatalogue()
    {
        static EffectSound E(string field, string clip, float factor = 1f) => new(field, "SFX/" + clip, SoundGroup.Effect, factor);
        var first = new List<EffectSound>
        {
            E(nameof(au_match3), "Match3Sound1"), E(nameof(au_StripedAppear), "StripedAppear"), E(nameof(au_PotionAppear), "PotionAppear"),
            E(nameof(au_TrebolAppear), "TrebolAppear"), E(nameof(au_SunAppear), "SunAppear"), E(nameof(au_StarAppear), "tigerAppear"),
            E(nameof(au_CaidaFruits), "fallingBalls8", 0.4f), E(nameof(au_DontTouch), "wrongMove"),
        };
        var second = new List<EffectSound>
        {
            E(nameof(au_stripedMatch), "Laser8", 0.7f), E(nameof(au_break_Ice), "break_Ice", 0.2f), E(nameof(au_potionMatch), "potionMatch"),
            E(nameof(au_sunMatch), "sunMatch"), E(nameof(au_PotionStripedAppear), "potionStripedCombo"),
            new(nameof(au_LevelCompleted), "SFX/winLevelQV", SoundGroup.Voice),
            E(nameof(au_LevelFailed), "GameOverSplit"), E(nameof(au_BallonGone), "fallingBalls3"), E(nameof(au_AteFruit), "ateFruit"),
            E(nameof(au_Sold), "Ka-Ching"),
        };
        for (int n = 2; n <= 11; n++) second.Add(E("au_match3_" + n, "Match3Sound" + n));
        second.AddRange(
        [
            E(nameof(au_Bomb_Explosion), "bombExplosion1"), E(nameof(au_Confetti_Explosion), "explosionConfetti"),
            E(nameof(au_StripedAppearBonus), "StripedAppearBonus"), E(nameof(au_AppleSmashing), "appleSmash"),
            E(nameof(au_Firecracker), "successA"), E(nameof(au_RailMove), "slide"), E(nameof(au_ChocoAppear), "chocoAppear"),
            E(nameof(au_Boiling), "boiling1"), E(nameof(au_sunMoonFound), "sunMoonFound"), E(nameof(au_bombFalling), "bombFalling"),
            E(nameof(au_3Cohetes), "whistleCracker"), E(nameof(au_R_FruitChange), "transform"), E(nameof(au_MowerStarts), "mowerStarts"),
            E(nameof(au_MowerStartsShort), "mowerStartsPRE"), E(nameof(au_Shaking), "shake"), E(nameof(au_Intro), "acordeonIntro"),
        ]);
        return [.. first, .. second];
    }

    public AudioSource au_match3 => Effect(nameof(au_match3));
    public AudioSource au_StripedAppear => Effect(nameof(au_StripedAppear));
    public AudioSource au_PotionAppear => Effect(nameof(au_PotionAppear));
    public AudioSource au_TrebolAppear => Effect(nameof(au_TrebolAppear));
    public AudioSource au_SunAppear => Effect(nameof(au_SunAppear));
    public AudioSource au_StarAppear => Effect(nameof(au_StarAppear));
    public AudioSource au_CaidaFruits => Effect(nameof(au_CaidaFruits));
    public AudioSource au_DontTouch => Effect(nameof(au_DontTouch));
    public AudioSource au_stripedMatch => Effect(nameof(au_stripedMatch));
    public AudioSource au_break_Ice => Effect(nameof(au_break_Ice));
    public AudioSource au_potionMatch => Effect(nameof(au_potionMatch));
    public AudioSource au_sunMatch => Effect(nameof(au_sunMatch));
    public AudioSource au_PotionStripedAppear => Effect(nameof(au_PotionStripedAppear));
    public AudioSource au_LevelCompleted => Effect(nameof(au_LevelCompleted));
    public AudioSource au_LevelFailed => Effect(nameof(au_LevelFailed));
    public AudioSource au_BallonGone => Effect(nameof(au_BallonGone));
    public AudioSource au_AteFruit => Effect(nameof(au_AteFruit));
    public AudioSource au_Sold => Effect(nameof(au_Sold));
    public AudioSource au_Bomb_Explosion => Effect(nameof(au_Bomb_Explosion));
    public AudioSource au_Confetti_Explosion => Effect(nameof(au_Confetti_Explosion));
    public AudioSource au_StripedAppearBonus => Effect(nameof(au_StripedAppearBonus));
    public AudioSource au_AppleSmashing => Effect(nameof(au_AppleSmashing));
    public AudioSource au_Firecracker => Effect(nameof(au_Firecracker));
    public AudioSource au_RailMove => Effect(nameof(au_RailMove));
    public AudioSource au_ChocoAppear => Effect(nameof(au_ChocoAppear));
    public AudioSource au_Boiling => Effect(nameof(au_Boiling));
    public AudioSource au_sunMoonFound => Effect(nameof(au_sunMoonFound));
    public AudioSource au_bombFalling => Effect(nameof(au_bombFalling));
    public AudioSource au_3Cohetes => Effect(nameof(au_3Cohetes));
    public AudioSource au_R_FruitChange => Effect(nameof(au_R_FruitChange));
    public AudioSource au_MowerStarts => Effect(nameof(au_MowerStarts));
    public AudioSource au_MowerStartsShort => Effect(nameof(au_MowerStartsShort));
    public AudioSource au_Shaking => Effect(nameof(au_Shaking));
    public AudioSource au_Intro => Effect(nameof(au_Intro));

    /// <summary>The note of a plain chain: 1 is <see cref="au_match3"/>, 2 to 11 are "au_match3_2" to "au_match3_11".</summary>
    public AudioSource MatchNote(int number) =>
        number <= 1 ? au_match3 : EffectAt(SecondNoteIndex + Math.Min(number, 11) - 2);

    private static readonly int SecondNoteIndex = CatalogueIndex["au_match3_2"];

    /// <summary>The source of a catalogue field by its name.</summary>
    public AudioSource Effect(string field) => EffectAt(CatalogueIndex[field]);

    private AudioSource EffectAt(int index)
    {
        // A game that skipped the start-up steps (a bare board) still gets the whole catalogue at once.
        if (!_effectsMade) MakeEffects(0, Catalogue.Length);
        return _effectSources[index]!;
    }

    /// <summary>A new source on the sound manager's object, not playing, with the clip given.</summary>
    public AudioSource AddAudio(string? audioClip) =>
        HostObject.AddComponent(new AudioSource { Clip = audioClip, System = Game.Engine.Audio });

    /// <summary>The first step of the start-up build: the switches, the icons, the three levels, the first eight sources.</summary>
    public void AssignSFXsounds()
    {
        Game.VolumeLevels.ReadSwitchesAndLevels();
        MakeEffects(0, FirstStepCount);
        AssignSFXsoundsPartII();
    }

    /// <summary>The second step: the rest of the effects, then the voice set.</summary>
    public void AssignSFXsoundsPartII()
    {
        MakeEffects(FirstStepCount, Catalogue.Length);
        _effectsMade = true;
        Game.CharacterVoices.AssignSFXsoundsPartIII();
    }

    /// <summary>The crinkle's source, made at the sound manager's first enable.</summary>
    public void MakeCrincle() => crincle ??= AddAudio(crincleAudioClip);

    public void PlayCrincle() => crincle?.Play();

    /// <summary>The accordion at the start of a level.</summary>
    public void PrepareSoundIntro() => au_Intro.Play();

    /// <summary>Fades a source out by 0.1 every 0.2 s.</summary>
    public System.Collections.IEnumerator LowerVolumeOfAudioSource(AudioSource Audio)
    {
        while (Audio.Volume > 0f)
        {
            Audio.Volume -= 0.1f;
            yield return FadeOutWait;
        }
    }

    private static readonly Platform.Routines.WaitSeconds FadeOutWait = new(0.2f);

    /// <summary>The volume a catalogue source plays at under the current levels.</summary>
    public float LevelOf(in EffectSound sound) => sound.Group == SoundGroup.Voice ? Game.VolumeLevels.volumeVoice : Game.VolumeLevels.volumeSound * sound.Factor;

    /// <summary>Sets every source of the effect group to its level.</summary>
    public void ApplyEffectLevels()
    {
        for (int i = 0; i < Catalogue.Length; i++)
            if (Catalogue[i].Group == SoundGroup.Effect && _effectSources[i] is { } source) source.Volume = LevelOf(Catalogue[i]);
        Game.CharacterVoices.ApplyBarkLevels();
    }

    /// <summary>Sets every source of the effect group to 0, the switch kept as it is.</summary>
    public void SilenceEffects()
    {
        for (int i = 0; i < Catalogue.Length; i++)
            if (Catalogue[i].Group == SoundGroup.Effect && _effectSources[i] is { } source) source.Volume = 0f;
        Game.CharacterVoices.SilenceBarks();
    }

    private void MakeEffects(int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            var source = _effectSources[i] ??= AddAudio(Catalogue[i].Clip);
            source.Volume = LevelOf(Catalogue[i]);
        }
        _effectsMade |= to == Catalogue.Length && _effectSources[0] is not null;
    }

    private SceneObject? _ownObject;

    // The sources live on the scene's sound manager object; a game without a scene keeps them on one of its own.
    private SceneObject HostObject => Game.SoundManager.Host is { IsDestroyed: false } host ? host : _ownObject ??= new SceneObject(nameof(SoundManager));
}
