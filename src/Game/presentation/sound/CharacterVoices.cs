using NukoFarm.Platform.Audio;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>The clip and pitch of one voice source for one character.</summary>
public readonly record struct VoiceLine(string Clip, float Pitch);

// The chosen character speaks in its own voice set: sixteen voice sources whose clips and pitches depend on
// the character, and the two dog barks after them. Choosing another character gives the same sources the
// new set's clips and pitches. The sources live on the sound manager's object.
public sealed class CharacterVoices
{
    private readonly NukoGame _game;

    public CharacterVoices(NukoGame game) => _game = game;

    private SoundManager Sounds => _game.SoundManager;

    /// <summary>The barks' share of the effect level, as the sound manager's first enable sets it.</summary>
    public void StartBarksAtTheirShare() => barkFactor = 0.4f;

    /// <summary>The barks quiet with the effects, their share kept.</summary>
    public void SilenceBarks()
    {
        if (au_bark1 is { } b1) b1.Volume = 0f;
        if (au_bark2 is { } b2) b2.Volume = 0f;
    }

    public const string VoiceFolder = "SFX_Voices/";

    /// <summary>The voice sources in the order they are made.</summary>
    public static readonly string[] VoiceFields =
    [
        nameof(au_LevelCompletedVoice), nameof(au_sweet), nameof(au_delicious), nameof(au_magnificent), nameof(au_majestic),
        nameof(au_GlimRow), nameof(au_BonusPoints), nameof(au_CherryBomb), nameof(au_Boom), nameof(au_Yess), nameof(au_Great),
        nameof(au_Cherryssimo), nameof(au_Wow), nameof(au_Hey), nameof(au_WoHo), nameof(au_YesWin),
    ];

    // The clip of each voice source per set, in the order above, written out: the sets differ in words, not by a rule.
    private static readonly string[] DefaultSet =
    [
        "LevelCompletedVoice", "sweet", "delicious", "magnificentFinal", "divine", "GlimRow", "BonusPointsFinal", "cherryBomb",
        "Boom", "Yess", "Great", "cherryssimo", "Wow", "hey_Nuko", "wohoo", "Yes",
    ];
    private static readonly string[] SetQV =
    [
        "LevelCompletedVoiceQV", "sweetQV", "deliciousQV", "magnificentFinalQV", "divineQV", "GlimRowQV", "BonusPointsFinalQV",
        "cherryBombQV", "BoomQV", "YessQV", "GreatQV", "cherryssimoQV", "WowQV", "hey_NukoQV", "wohooQV", "YesQV",
    ];
    private static readonly string[] SetQO =
    [
        "Level CompletedQO", "SweetQO", "deliciousQO", "magnificentFinalQO", "divineQO", "GlimRowQO", "Level CompletedQO",
        "cherryBombQO", "BoomQO", "YesQO", "GreatQO", "cherrisimoQO", "WowQO", "HeyQO", "wohooQO", "YesQO",
    ];
    private static readonly string[] SetQJ =
    [
        "LevelCompletedVoiceQJ", "SweetQJ", "deliciousQJ", "magnificentFinalQJ", "divineQJ", "GlimRowQJ", "LevelCompletedVoiceQJ",
        "cherryBombQJ", "BoomQJ", "YesQJ", "GreatQJ", "cherryssimoQJ", "WowQJ", "HeyQJ", "wohooQV", "YesQJ",
    ];
    private static readonly string[] SetQZ =
    [
        "LevelCompletedVoiceQZ", "SweetQZ", "deliciousQZ", "magnificentFinalQZ", "divineQZ", "GlimRowQZ", "LevelCompletedVoiceQZ",
        "cherryBombQZ", "BoomQZ", "YesQZ", "GreatQZ", "cherrisimoQZ", "WowQV", "HeyQZ", "wohooQV", "YesQZ",
    ];
    private static readonly string[] SetQN =
    [
        "LevelCompletedVoiceQN", "SweetQN", "deliciousQN", "magnificentFinalQN", "divineQN", "GlimRowQN", "LevelCompletedVoiceQN",
        "cherryBombQN", "BoomQN", "YesQN", "GreatQN", "cherrisimoQN", "WowQN", "HeyQN", "wohoo", "YesQN",
    ];

    /// <summary>Every set, by its suffix ("" for the default set).</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Sets = new Dictionary<string, string[]>
    {
        [""] = DefaultSet, ["QV"] = SetQV, ["QO"] = SetQO, ["QJ"] = SetQJ, ["QZ"] = SetQZ, ["QN"] = SetQN,
    };

    private const int SweetAt = 1, MajesticAt = 4, CherryBombAt = 7, WowAt = 12, HeyAt = 13, WoHoAt = 14, YesWinAt = 15;

    /// <summary>The set suffix of a character; any other value speaks the default set.</summary>
    public static string VoiceSuffix(string personaje) => personaje switch
    {
        "tasko" => "QV",
        "orvik" => "QO",
        "jorvan" => "QJ",
        "zub" => "QZ",
        "morvena" => "QN",
        _ => "",
    };

    /// <summary>The sixteen clips and pitches of a character's voice set, in the order of <see cref="VoiceFields"/>.</summary>
    public static VoiceLine[] VoiceSetOf(string personaje)
    {
        float p = personaje switch { "ratsu" => 1.09f, "tasko" or "quilda" => 0.9f, _ => 1f };
        float d = personaje is "tasko" or "quilda" or "ratsu" ? -0.05f : 0f;
        string suffix = VoiceSuffix(personaje);
        var clips = Sets[suffix];
        var lines = new VoiceLine[VoiceFields.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            float pitch = p;
            if (suffix == "QV" && i is SweetAt or CherryBombAt or HeyAt) pitch = p + d;
            if (suffix == "QV" && i is MajesticAt or WowAt or YesWinAt) pitch = p + 2 * d;
            if (i == WoHoAt)
                pitch = personaje switch { "jorvan" => 1.8f, "zub" => 1.6f, "morvena" => 0.7f, _ => suffix == "" ? 1f : p };
            lines[i] = new VoiceLine(VoiceFolder + clips[i], MathF.Round(pitch, 4));
        }
        return lines;
    }

    private readonly AudioSource?[] _voiceSources = new AudioSource?[16];
    // Sources of an earlier set, left to finish the line they were saying; one that has gone quiet serves again.
    private readonly List<AudioSource> _formerVoices = new();

    /// <summary>The character whose voice set is loaded.</summary>
    public string voiceSetOf { get; private set; } = "";

    public AudioSource? au_bark1 { get; private set; }
    public AudioSource? au_bark2 { get; private set; }
    public float barkFactor { get; private set; } = 0.4f;

    public AudioSource au_LevelCompletedVoice => Voice(0);
    public AudioSource au_sweet => Voice(1);
    public AudioSource au_delicious => Voice(2);
    public AudioSource au_magnificent => Voice(3);
    public AudioSource au_majestic => Voice(4);
    public AudioSource au_GlimRow => Voice(5);
    public AudioSource au_BonusPoints => Voice(6);
    public AudioSource au_CherryBomb => Voice(7);
    public AudioSource au_Boom => Voice(8);
    public AudioSource au_Yess => Voice(9);
    public AudioSource au_Great => Voice(10);
    public AudioSource au_Cherryssimo => Voice(11);
    public AudioSource au_Wow => Voice(12);
    public AudioSource au_Hey => Voice(13);
    public AudioSource au_WoHo => Voice(14);
    public AudioSource au_YesWin => Voice(15);

    /// <summary>The sixteen voice sources in the order of <see cref="VoiceFields"/>.</summary>
    public IReadOnlyList<AudioSource> SoundTestSources()
    {
        var list = new AudioSource[VoiceFields.Length];
        for (int i = 0; i < list.Length; i++) list[i] = Voice(i);
        return list;
    }

    private AudioSource Voice(int index)
    {
        if (_voiceSources[index] is null) AssignSFXsoundsPartIII();
        return _voiceSources[index]!;
    }

    /// <summary>The chosen character's voice set and the barks, then the three level indicators.</summary>
    public void AssignSFXsoundsPartIII()
    {
        voiceSetOf = _game.ViewController2.personaje;
        var lines = VoiceSetOf(voiceSetOf);
        for (int i = 0; i < lines.Length; i++)
        {
            var source = _voiceSources[i] is { IsPlaying: true } speaking ? FreshVoiceFor(i, speaking) : _voiceSources[i] ??= Sounds.AddAudio(null);
            source.Clip = lines[i].Clip;
            source.Pitch = lines[i].Pitch;
            source.Volume = Sounds.volumeVoice;
        }
        au_bark1 ??= Sounds.AddAudio("SFX/bark1");
        au_bark2 ??= Sounds.AddAudio("SFX/bark2");
        ApplyBarkLevels();
        Sounds.ShowLevelIndicators();
    }

    // A line of the old set goes on to its end; the slot gets a quiet source for the new set.
    private AudioSource FreshVoiceFor(int slot, AudioSource speaking)
    {
        int quiet = _formerVoices.FindIndex(v => !v.IsPlaying);
        AudioSource fresh;
        if (quiet >= 0)
        {
            fresh = _formerVoices[quiet];
            _formerVoices.RemoveAt(quiet);
        }
        else fresh = Sounds.AddAudio(null);
        _formerVoices.Add(speaking);
        _voiceSources[slot] = fresh;
        return fresh;
    }

    /// <summary>The barks at their share of the effect level.</summary>
    public void ApplyBarkLevels()
    {
        if (au_bark1 is { } b1) b1.Volume = barkFactor * Sounds.volumeSound;
        if (au_bark2 is { } b2) b2.Volume = barkFactor * Sounds.volumeSound;
    }

    /// <summary>Sets every source of the voice group to the given volume.</summary>
    public void SetVoiceGroup(float volume)
    {
        foreach (var source in _voiceSources) if (source is not null) source.Volume = volume;
        foreach (var source in _formerVoices) source.Volume = volume;
        Sounds.au_LevelCompleted.Volume = volume;
    }
}
