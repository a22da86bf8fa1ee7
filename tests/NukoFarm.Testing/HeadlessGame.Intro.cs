using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Testing;

/// <summary>Presses on the screen layer's buttons, and a new player's way through the intro scene with them.</summary>
public sealed partial class HeadlessGame
{
    /// <summary>The canvas a screen-layer object stands on, if any.</summary>
    public static Canvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The screen pixel at a screen-layer button's centre.</summary>
    public Vector2 PixelOf(SceneObject button)
    {
        var canvas = CanvasOf(button) ?? throw new InvalidOperationException(button.Name + " is not on the screen layer");
        var at = button.Transform.Position;
        return CanvasMapping.ToScreen(canvas, new Vector2(at.X, at.Y), Engine.ScreenSize);
    }

    /// <summary>A press and a release on a screen-layer button, one frame each.</summary>
    public void PressButton(SceneObject button) => TapScreen(PixelOf(button));

    /// <summary>
    /// A new player's way through the intro scene with the pointer: the language the game started in, the presentation, the nickname
    /// stored before (none for a new player) and the two taps on the watch button; without a video file the scene goes on to loading.
    /// </summary>
    public void WalkThroughIntro()
    {
        Engine.RunFor(Intro.SplashSeconds + 0.1f);
        var intro = Engine.Scenes.Active.FindObject("Intro")!.GetComponent<Intro>()!;
        PressButton(intro.IdiomasIntro!.FindDeep(Game.PublicData.idioma switch { "ESP" => "Esp_Button", "POR" => "Por_Button", _ => "Eng_Button" })!);
        PressButton(intro.MagicOfMaster!.FindDeep("nextButton")!);
        PressButton(intro.inputFieldNickname!.Owner);
        Engine.Typing.QueueText(Settings.GetString(StoredKeys.nickame));
        Engine.Frame();
        PressButton(intro.Panel_nickname!.FindDeep("nickNameOk")!);
        PressButton(intro.watchButon!);
        PressButton(intro.watchButon!);
    }
}
