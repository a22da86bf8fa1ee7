using NukoFarm.Game.Tests.Support;
using System.Reflection;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>
/// Every clip the game can ask for is a real sound of the committed assets. The clips are read from the game
/// itself, so a sound source added later is checked without touching this file: the audio sources of the
/// main scene as it stands at the main menu, and every source the sound manager hands out (its properties,
/// its fields and its numbered sources such as the chain notes).
/// </summary>
public class GameSoundsTests
{
    private static readonly AssetCatalog Committed =
        AssetCatalog.Load(RepositoryFiles.PathOf(AssetCatalog.FolderName), new GameLog());

    [Fact]
    public void Every_clip_the_game_asks_for_is_a_committed_sound()
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach its main menu");

        var clips = SceneClips(rig).Concat(SoundManagerClips(rig.Game.SoundManager)).ToList();

        // The reading itself works: the music, a coin, a chain note and a plain effect are among what was found.
        var names = clips.Select(c => c.Clip).ToHashSet();
        Assert.Contains(SoundManager.BackgroundClip, names);
        Assert.Contains(SoundManager.CoinClip, names);
        Assert.Contains("SFX/Match3Sound11", names);
        Assert.Contains("SFX/wrongMove", names);

        var missing = clips.Where(c => !Committed.HasSound(c.Clip)).Select(c => $"{c.Source}: \"{c.Clip}\"").Distinct().ToList();
        Assert.True(missing.Count == 0, "clips without a sound: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_music_and_the_coin_find_their_sounds_by_the_name_without_the_folder()
    {
        var music = Committed.Sound(SoundManager.BackgroundClip);
        var coin = Committed.Sound(SoundManager.CoinClip);

        Assert.False(music.IsPlaceholder || coin.IsPlaceholder);
        Assert.Equal("LittleOriskaNew.wav", Path.GetFileName(music.FullPath));
        Assert.Equal("Ka-Ching.wav", Path.GetFileName(coin.FullPath));
        Assert.True(music.Length > 10 * coin.Length, "the music is not longer than an effect");
    }

    private static IEnumerable<(string Source, string? Clip)> SceneClips(StartUpRig rig) =>
        rig.Engine.Scenes.Active.AllObjects()
            .SelectMany(o => o.GetComponents<AudioSource>().Select(a => (o.PathName, a.Clip)));

    private static List<(string Source, string? Clip)> SoundManagerClips(SoundManager sounds)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var type = typeof(SoundManager);
        var found = new List<(string, string?)>();

        foreach (var property in type.GetProperties(Public))
            if (property.PropertyType == typeof(AudioSource) && property.GetIndexParameters().Length == 0)
                found.Add((property.Name, ((AudioSource)property.GetValue(sounds)!).Clip));

        foreach (var field in type.GetFields(Public))
            if (field.FieldType == typeof(AudioSource) && field.GetValue(sounds) is AudioSource source)
                found.Add((field.Name, source.Clip));

        // A source chosen by number is asked for well past its last number, where it must still give a sound.
        foreach (var method in type.GetMethods(Public))
            if (method.ReturnType == typeof(AudioSource) && method.GetParameters() is [{ ParameterType: var p }] && p == typeof(int))
                for (int number = -1; number <= 30; number++)
                    found.Add(($"{method.Name}({number})", ((AudioSource)method.Invoke(sounds, new object[] { number })!).Clip));

        return found;
    }
}
