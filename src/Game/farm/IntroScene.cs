/*
 * Builds the intro's objects in one pass and stores those that change later in fields of an Intro
 * component, whose methods also serve as the click handlers. That component is therefore created
 * before the buttons. Objects under PanelIdioma hang below its GroupOpacity, while the skip
 * button, loading panel and splash are children of the canvas and stay outside it. Sorting orders
 * decide what covers what: backdrop 30, circle 31, bubble 32, inner panels 35, buttons 40, loading
 * 60, splash 80. Button and Character hold the steps that repeated objects share.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The first-run intro scene's objects: splash, language buttons, presentation, nickname panel, the mascot
/// and Orvik with the speech bubble, the watch and skip buttons, the loading panel and the debug markers.
/// </summary>
internal static class IntroScene
{
    private static readonly Rgba ButtonColour = ViewController.PlayButtonColour;
    /// <summary>
    /// Serves as both the drawn size and the click size in Button, and its height also places the
    /// watch button under the characters' feet.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(2.2f, 0.6f);
    public const string CircleSprite = "introCircle";
    // Above the language panel (30) and its circle, below its presentation and nickname panels (35).
    private const int BubbleOrder = 32;
    /// <summary>
    /// Both characters and the watch button take their height from CharactersFeetY, so moving it
    /// shifts all three together.
    /// </summary>
    private const float CharactersFeetY = -3.5f, CharactersScale = 2.2f;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        ScreenKit.Camera(scene, "Main Camera", ScreenKit.Meadow);
        var canvas = ScreenKit.Layer(scene, "Canvas");
        // The handlers passed below are methods of this one instance, so it has to exist before
        // the first Button call.
        var intro = scene.CreateObject("Intro").AddComponent(new Intro(game));

        intro.PanelIdioma = ScreenKit.Panel(scene, canvas, "PanelIdioma", new Vector2(5.4f, 9.6f), ScreenKit.Night, 30);
        intro.PanelIdioma.AddComponent(new GroupOpacity());
        // The mascot, Orvik, the bubble and the watch button are the language panel's contents: over its dark
        // backdrop, so that the greeting shows once the nickname panel has gone, and faded out with it for the video.
        // The mascot and Orvik are the menu's own models, standing on the same line and turned a little to each other.
        intro.nuko = Character(game, scene, intro.PanelIdioma, "nuko", new Vector3(-1.45f, CharactersFeetY, 0), 165f, out var mascot);
        // The turns of 165 and 195 degrees lie 15 to either side of 180, which angles the pair
        // symmetrically. The field gets the holder; Orvik's model is not needed here and is
        // discarded.
        intro.orvik = Character(game, scene, intro.PanelIdioma, "orvik", new Vector3(1.45f, CharactersFeetY, 0), 195f, out _);
        // This is the model inside the holder, not the holder kept in intro.nuko, so hiding one is
        // not the same as hiding the other.
        intro.nukoExplaining = mascot;

        intro.bubbleCartoon = ScreenKit.Panel(scene, intro.PanelIdioma, "bubbleCartoon", new Vector2(5f, 1.8f), ScreenKit.Cream, BubbleOrder, new Vector3(0, 3f, 0));
        // The text sits one order above its bubble, at 33, and still below the inner panels at 35.
        intro.bubbleText = ScreenKit.Label(scene, intro.bubbleCartoon, "bubbleText", "", 0.2f, Vector3.Zero, BubbleOrder + 1, ScreenKit.Night);
        // Texts with colour tags, such as the greeting, would show the tags as plain characters
        // without this.
        intro.bubbleText.RichText = true;
        // Under the mascots' feet, clear of both.
        intro.watchButon = Button(scene, intro.PanelIdioma, "watchButon", new Vector3(0, CharactersFeetY - 0.5f - ButtonSize.Y / 2f, 0), intro.okButton, "", out var watch);
        intro.watchText = watch;

        // An empty parent for the three language buttons, so they can be shown or hidden together
        // without touching the rest of the panel.
        intro.IdiomasIntro = scene.CreateObject("IdiomasIntro", intro.PanelIdioma);
        Button(scene, intro.IdiomasIntro, "Eng_Button", new Vector3(0, 1f, 0), intro.Eng_Button, "English", out _);
        Button(scene, intro.IdiomasIntro, "Esp_Button", new Vector3(0, 0f, 0), intro.Esp_Button, "Español", out _);
        Button(scene, intro.IdiomasIntro, "Por_Button", new Vector3(0, -1f, 0), intro.Por_Button, "Português", out _);

        // Shares order 35 with the nickname panel, and both default to the same place, so only one
        // of them is meant to be seen at a time.
        intro.MagicOfMaster = ScreenKit.Panel(scene, intro.PanelIdioma, "MagicOfMaster", new Vector2(5f, 4f), ScreenKit.PanelWood, 35);
        intro.welcomeIntro = ScreenKit.Label(scene, intro.MagicOfMaster, "welcomeIntro", "", 0.34f, new Vector3(0, 0.8f, 0), 36);
        Button(scene, intro.MagicOfMaster, "nextButton", new Vector3(0, -1.1f, 0), intro.showEnterName, ">", out _);

        intro.Panel_nickname = ScreenKit.Panel(scene, intro.PanelIdioma, "Panel_nickname", new Vector2(5f, 3.6f), ScreenKit.PanelWood, 35);
        intro.createNicknameText = ScreenKit.Label(scene, intro.Panel_nickname, "createNicknameText", "", 0.32f, new Vector3(0, 1.2f, 0), 36);
        intro.max10Text = ScreenKit.Label(scene, intro.Panel_nickname, "max10Text", "", 0.2f, new Vector3(0, 0.7f, 0), 36);
        var field = ScreenKit.Panel(scene, intro.Panel_nickname, "inputFieldNickname", new Vector2(3.6f, 0.6f), ScreenKit.Cream, 36);
        // Has the same size as the drawn field, so a click anywhere on the field counts. Change
        // both sizes together.
        field.AddComponent(new Platform.Scene.Button { Size = new Vector2(3.6f, 0.6f) });
        var typed = ScreenKit.Label(scene, field, "text", "", 0.26f, Vector3.Zero, 37, ScreenKit.Night);
        // The entry writes into the typed label, stops at the online nickname length and filters
        // characters through Intro.NicknameAccepts, so these limits apply while typing.
        intro.inputFieldNickname = field.AddComponent(new TextEntry
        {
            Label = typed, MaxLength = Versus.Online.OnlinePanels.NicknameLength, Accepts = Intro.NicknameAccepts,
        });
        // Submitting from the field runs the same nickName as the OK button below, so both ways of
        // confirming follow one path.
        intro.inputFieldNickname.Submitted += _ => intro.nickName();
        Button(scene, intro.Panel_nickname, "nickNameOk", new Vector3(0, -1.1f, 0), intro.nickName, "OK", out _);

        // Its parent is the canvas rather than PanelIdioma, so it can stay visible while that
        // panel fades out for the video.
        intro.SkipButton = Button(scene, canvas, "SkipButton", new Vector3(1.3f, 4.2f, 0), intro.skipIntro, "Skip", out _);
        var (loading, line, _) = ScreenKit.LoadingPanel(scene, canvas, 60);
        intro.panelLoading = loading;
        intro.progressBarText = line;
        // Order 80 puts the splash over the loading panel at 60 and everything else on this
        // canvas.
        intro.splashScreen = ScreenKit.Splash(scene, canvas, "splashScreen", MainScene.EditionTitle(game.Edition), 80);
        intro.IntroCircle = scene.CreateObject("IntroCircle", intro.PanelIdioma);
        intro.IntroCircle.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        intro.IntroCircle.AddComponent(new Image { SpriteName = CircleSprite, Size = new Vector2(1.4f, 1.4f), SortingOrder = 31 });

        // The markers get a layer of their own, separate from the intro's canvas, so fading or
        // hiding the intro's panels leaves them alone.
        intro.canvasDegug = ScreenKit.Layer(scene, "canvasDegug", 5);
        for (int i = 0; i < Intro.MarkerNames.Length; i++)
        {
            // Markers run left to right in steps of 0.3, which leaves 0.05 between squares 0.25
            // wide: index 0 is at x = -2.5 and index 3 at -1.6.
            var marker = ScreenKit.Panel(scene, intro.canvasDegug, Intro.MarkerNames[i], new Vector2(0.25f, 0.25f), MarkerColour(Intro.MarkerNames[i]), 90,
                new Vector3(-2.5f + i * 0.3f, 4.6f, 0));
            marker.SetActive(false);
            // Stored under its name, which is how a marker is looked up; it starts hidden until
            // something activates it.
            intro.Markers[Intro.MarkerNames[i]] = marker;
        }
    }

    /// <summary>
    /// The colour comes from the end of the name, matched with exact case. Any name without one of
    /// the three endings gets green, so a new colour needs its own case here.
    /// </summary>
    private static Rgba MarkerColour(string name) =>
        name.EndsWith("Red", StringComparison.Ordinal) ? Rgba.FromBytes(220, 40, 40)
        : name.EndsWith("Yellow", StringComparison.Ordinal) ? Rgba.FromBytes(240, 220, 40)
        : name.EndsWith("Orange", StringComparison.Ordinal) ? Rgba.FromBytes(240, 140, 30)
        : Rgba.FromBytes(40, 200, 60);

    // A holder the scene shows and hides, with the character's model in it playing the intro's graph.
    private static SceneObject Character(NukoGame game, Platform.Scene.Scene scene, SceneObject parent, string character, Vector3 feet, float turnY, out SceneObject model)
    {
        // Position and turn go on the holder and scale on the model, so the holder can be moved
        // without disturbing the model's size. The character name must be one that CharacterLooks
        // knows, because the result is used without a null check.
        var holder = scene.CreateObject(character, parent);
        holder.Transform.LocalPosition = feet;
        holder.Transform.LocalEulerAngles = new Vector3(0, turnY, 0);
        model = CharacterModelBuilder.Build(scene, holder, character + "Model", CharacterLooks.Of(character)!, game.Engine.Animations.Graph(IntroGraph),
            game.Engine.Animations.Clips(CharacterModelBuilder.HumanoidClips));
        model.Transform.LocalScale = new Vector3(CharactersScale);
        return holder;
    }

    /// <summary>
    /// The key under which Character fetches the animation graph; it must match the name the graph
    /// is registered with.
    /// </summary>
    public const string IntroGraph = "Intro";

    private static SceneObject Button(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, Action click, string text, out TextLabel label)
    {
        // Panel and click area share ButtonSize, and the label is drawn at 41, just above the
        // panel at 40. The label is handed back for callers that set its text later.
        var o = ScreenKit.Panel(scene, parent, name, ButtonSize, ButtonColour, 40, at);
        o.AddComponent(new Platform.Scene.Button { Size = ButtonSize }).AddListener(click);
        label = ScreenKit.Label(scene, o, "text", text, 0.26f, Vector3.Zero, 41);
        return o;
    }
}
