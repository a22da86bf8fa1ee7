namespace NukoFarm.Game.StartUp;

/// <summary>
/// The first-run intro in its shortest form: it marks the intro as shown and goes on to the main scene. The
/// language choice, the nickname and the intro video come with the farm and the intro.
/// </summary>
internal static class IntroScene
{
    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        ScreenKit.Camera(scene, "Main Camera", ScreenKit.Night);
        // The frame it stands shows what the boot scene showed, so the way to the main scene does not flicker.
        ScreenKit.Splash(scene, ScreenKit.Layer(scene, "Canvas"), "Splash", MainScene.EditionTitle(game.Edition), 0);
        scene.CreateObject("Intro").AddComponent(new IntroGoesOn(game));
    }

    private sealed class IntroGoesOn : Platform.Scene.Behaviour
    {
        private readonly NukoGame _game;
        public IntroGoesOn(NukoGame game) => _game = game;

        public override void Start()
        {
            _game.Settings.SetString(StoredKeys.IntroShowed, "y");
            _game.Engine.Scenes.Load(NukoGame.MainSceneName);
        }
    }
}
