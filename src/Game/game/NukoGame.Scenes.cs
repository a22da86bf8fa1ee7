using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The game's scenes in build order: the boot scene, the main scene, the intro scene. The host registers them
// before its own, so that the boot scene is where a run starts.
public sealed partial class NukoGame
{
    public const string BootSceneName = "Boot";
    public const string MainSceneName = "MainScene";
    public const string IntroSceneName = "Intro";
    public const int BootSceneIndex = 0;
    public const int MainSceneIndex = 1;
    public const int IntroSceneIndex = 2;

    public static readonly IReadOnlyList<string> SceneNames = new[] { BootSceneName, MainSceneName, IntroSceneName };

    /// <summary>Registers the game's scenes on its engine; their build indices follow <see cref="SceneNames"/>.</summary>
    public void RegisterScenes()
    {
        var scenes = Engine.Scenes;
        if (scenes.SceneNames.Count != 0)
            throw new InvalidOperationException("the game's scenes must be registered first, so that the boot scene has build index 0");
        scenes.Register(BootSceneName, scene => BootScene.Build(this, scene));
        scenes.Register(MainSceneName, scene => MainScene.Build(this, scene));
        scenes.Register(IntroSceneName, scene => IntroScene.Build(this, scene));
    }

    /// <summary>Loads one of the game's scenes by build index at the end of the frame; any other index is refused with a log line.</summary>
    public bool LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= SceneNames.Count || Engine.Scenes.IndexOf(SceneNames[buildIndex]) != buildIndex)
        {
            Log.Error($"scenes: the game has no scene at build index {buildIndex}; the scene stays as it is");
            return false;
        }
        Engine.Scenes.Load(buildIndex);
        return true;
    }
}
