/*
 * Tests the preloader's part in the farm game: button pulses, the back key, the places of the
 * mascot and Orvik for a kind of screen, restarts in a language, and the intro's music and
 * backdrop. Each test boots a game with FarmRig.AtMenu, calls the preloader or queues input, and
 * then runs frames to see the effect. Pulses started by different owners are listed together in
 * ButtonsPulseManager.PulsingButtons, while each owner decides when its own end. Elsewhere the
 * tests stop the clock just before and just after an expected moment.
 */
using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The preloader's button pulse and its restarts in a language, and Jorvan's piano with the intro's tune and backdrop.</summary>
public class PreloaderAndPianoTests
{
    [Fact]
    public void The_pulse_of_a_button_at_twice_its_size_swings_to_the_absolute_far_end_and_stops_on_its_start_scale()
    {
        using var rig = FarmRig.AtMenu(5);
        var button = rig.Engine.Scenes.Active.CreateObject("bigButton");
        var start = new Vector3(2, 2, 2);
        button.Transform.LocalScale = start;
        rig.Game.preLoaderManager.AnimateButtonPalpitar(button);
        // Min and Max work on each axis by itself, so the extremes of the whole swing are gathered
        // even if the axes do not peak in the same frame.
        Vector3 least = start, most = start;
        for (int frame = 0; frame < 80; frame++)
        {
            rig.Engine.RunFrames(1);
            least = Vector3.Min(least, button.Transform.LocalScale);
            most = Vector3.Max(most, button.Transform.LocalScale);
        }
        // Between (2, 2, 2) and (1.03, 0.96, 1), not around the button's own size.
        Assert.Equal(start, most);
        Assert.Equal(ButtonsPulseManager.NormalFarEnd, least);
        // Ended in the middle of a grow: that grow and its shrink finish, back on the start scale.
        // The preloader's own flag keeps it going: the central controller's does not end it.
        Assert.Equal("y", rig.Game.preLoaderManager.keepAnimationButton);
        // Turned off first and alone: the button must still be pulsing 2.4 s later, before the
        // preloader's flag is tried.
        rig.VC.keepAnimationButton = "n";
        rig.Engine.RunFor(1.1f * 2 + 0.2f);
        Assert.Contains(button, rig.Game.ButtonsPulseManager.PulsingButtons);
        rig.Game.preLoaderManager.keepAnimationButton = "n";
        // Leaves time for the swing under way to finish, since the flag does not cut it short.
        rig.Engine.RunFor(2f);
        Assert.Equal(start, button.Transform.LocalScale);
        Assert.Empty(rig.Game.ButtonsPulseManager.PulsingButtons);
    }

    [Theory]
    [InlineData("showLevels")]
    [InlineData("showMenu")]
    public void Going_to_the_levels_or_the_menu_stops_the_preloader_s_pulse_and_no_other(string how)
    {
        using var rig = FarmRig.AtMenu(5);
        var scene = rig.Engine.Scenes.Active;
        // Makes a button at scale one under the start panel, so that a stopped pulse can be told
        // by its scale.
        SceneObject Button(string name)
        {
            var b = scene.CreateObject(name, rig.VC.Panel_Inicial);
            b.Transform.LocalScale = Vector3.One;
            return b;
        }
        var own = Button("preloaderButton");
        var menus = Button("menuButton");
        var panels = Button("panelButton");
        var pre = rig.Game.preLoaderManager;
        // The three pulses are started by the preloader, by the manager directly and by Inicio.
        // They share one list, so stopping by owner is what keeps the last two alive.
        pre.AnimateButtonPalpitar(own);
        rig.Game.ButtonsPulseManager.MakeButtonPalpite(menus);
        rig.Game.Inicio.AnimateButtonPalpitar(panels);
        // Leaves the buttons in mid-swing, so that the return to scale one checked below is a real
        // reset.
        rig.Engine.RunFor(0.3f);

        if (how == "showLevels") pre.showLevels();
        else pre.showMenu();
        rig.Engine.RunFrames(1);

        var pulsing = rig.Game.ButtonsPulseManager.PulsingButtons.ToHashSet();
        Assert.DoesNotContain(own, pulsing);
        // After a single frame the scale is already back: leaving for another screen does not let
        // the swing finish, unlike clearing the flag.
        Assert.Equal(Vector3.One, own.Transform.LocalScale);
        Assert.Contains(menus, pulsing);
        Assert.Contains(panels, pulsing);
        Assert.Equal(how, rig.VC.startIntention);
    }

    [Fact]
    public void The_back_key_sends_the_game_to_the_background_and_the_menu_s_own_handling_runs_in_the_same_frame()
    {
        using var rig = FarmRig.AtMenu(5);
        int sent = 0;
        // Replaces the device's action with a counter, so the test can see how often the game was
        // sent away.
        rig.Engine.Device.BackgroundSender = () => sent++;
        var menu = rig.VC.panelMainMenu!;
        float parkedX = menu.Transform.Position.X;

        rig.Engine.Input.QueueBack();
        rig.Engine.Frame();

        Assert.Equal(1, sent);
        rig.Engine.RunFor(1f);
        Assert.NotEqual(parkedX, menu.Transform.Position.X);
        // Counted again after the menu has moved, as its own handling of the key must not send the
        // game away a second time.
        Assert.Equal(1, sent);
    }

    [Theory]
    [InlineData(1080, 1920, 480f, "referenceIphonePt", "referenceIphonePtAb")]
    [InlineData(1080, 1920, 160f, "referenceIpadPt", "referenceIpadPtAb")]
    [InlineData(1920, 1080, 160f, "referenceLandscape", "referenceLandscapeAb")]
    public void While_the_intro_camera_shows_the_mascot_a_screen_fit_stands_it_and_Orvik_at_the_places_of_the_screen_s_kind(
        int width, int height, float dpi, string mascotPlace, string orvikPlace)
    {
        using var rig = FarmRig.AtMenu(2);
        var pre = rig.Game.preLoaderManager;
        var places = new[] { pre.referenceIphonePt, pre.referenceIphonePtAb, pre.referenceIpadPt, pre.referenceIpadPtAb, pre.referenceLandscape, pre.referenceLandscapeAb };
        Assert.All(places, p => Assert.NotNull(p));
        // If two places coincided, a character standing at the wrong one would pass the distance
        // checks.
        Assert.Equal(6, places.Select(p => p!.Transform.Position).Distinct().Count());
        var byName = places.ToDictionary(p => p!.Name, p => p!);
        // The bench's talk turns the intro camera on; the intro's mascot stands with its dog.
        Platform.Scene.SceneObject play = rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;
        Game.MainMenu.MainMenuRig.Press(rig, play);
        rig.Engine.RunFor(1f);
        Assert.True(rig.VC.camIntro!.ActiveSelf, "the bench's talk did not turn the intro camera on");
        // Both are switched on by hand, so that the screen fit has the two characters showing when
        // it places them.
        pre.NukoAndDog!.SetActive(true);
        pre.orvik_Object!.SetActive(true);

        // 1080 by 1920 pixels are about 2.25 by 4 inches at 480 dpi and 6.75 by 12 at 160, so the
        // density alone separates the first two rows. Both values must be set before
        // ScreenWidthUpdate is called.
        rig.Engine.Device.Dpi = dpi;
        rig.Engine.ScreenSize = new Vector2(width, height);
        rig.VC.ScreenWidthUpdate();
        // The fit waits for the size to settle, so the places are read a little after that time.
        rig.Engine.RunFor(ViewController.ResizeSettleSeconds + 0.2f);

        Assert.True(Vector3.Distance(byName[mascotPlace].Transform.Position, pre.NukoAndDog.Transform.Position) < 1e-3f, "the mascot is not at " + mascotPlace);
        Assert.True(Vector3.Distance(byName[orvikPlace].Transform.Position, pre.orvik_Object.Transform.Position) < 1e-3f, "Orvik is not at " + orvikPlace);
        Assert.True(pre.nuko_Object!.GetComponent<NukoPetting>()!.controller);
    }

    [Theory]
    [InlineData("spanish", "ESP")]
    [InlineData("menu", "ENG")]
    public void A_restart_stores_its_language_before_the_first_scene_loads_and_going_to_the_menu_keeps_it(string how, string language)
    {
        using var rig = FarmRig.AtMenu(5);
        // A known language to start from: the Spanish restart has to change it and going to the
        // menu has to keep it.
        rig.Settings.SetString(StoredKeys.idioma, "ENG");
        var pre = rig.Game.preLoaderManager;
        if (how == "spanish") pre.GoToGameSpanish();
        else pre.GoToMenu();
        // Read before any frame has run, so the language is stored within the call itself and is
        // there for the first scene to load.
        Assert.Equal(language, rig.Settings.GetString(StoredKeys.idioma));
        rig.Engine.RunFrames(2);
        Assert.Equal(NukoGame.BootSceneName, rig.Scene);
        Assert.True(rig.RunToMainMenu(), "the restarted game did not reach its main menu");
        // Shows that the restarted game took the language up from the settings.
        Assert.Equal(language, rig.Game.PublicData.idioma);
    }

    [Fact]
    public void Jorvan_plays_the_piano_and_the_intro_tune_starts_1_4_s_later_at_six_tenths()
    {
        using var rig = FarmRig.AtMenu(5);
        var pre = rig.Game.preLoaderManager;
        // The intro shows its cast before Jorvan sits down.
        pre.Jorvan_Object!.SetActive(true);
        var jorvan = pre.Jorvan_Object!.GetComponentInChildren<Platform.Scene.Animator>()!;
        var music = pre.au_New_MusicIntro!;
        Assert.Equal(FarmVideo.IntroMusicClip, music.Clip);
        // Started as a named routine on the preloader, so its waits advance with the engine's
        // frames.
        rig.Engine.StartRoutine(pre, nameof(pre.JorvanPlaysPiano), pre.JorvanPlaysPiano());
        Assert.Contains("winTrigger", jorvan.TriggerLog);
        // 1.35 s and then 1.45 s stand on either side of the 1.4 s delay.
        rig.Engine.RunFor(1.35f);
        Assert.False(music.IsPlaying);
        rig.Engine.RunFor(0.1f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.6f, music.Volume);
    }

    [Fact]
    public void The_intro_backdrop_is_hidden_at_start_and_the_video_at_full_opacity_hides_it_again()
    {
        using var rig = FarmRig.AtMenu(5);
        var player = new Platform.Video.HeadlessVideoPlayer(rig.Engine.Clock) { Length = 60f };
        rig.Engine.UseVideo(player);
        var backdrop = rig.Game.preLoaderManager.FondoForIntro3D!;
        Assert.False(backdrop.ActiveSelf);
        backdrop.SetActive(true);
        Directory.CreateDirectory(rig.DataFolder);
        // The file has to be there before the play call, which would otherwise find no video to
        // show.
        File.WriteAllBytes(Path.Combine(rig.DataFolder, IntroVideoDownload.FileName), new byte[16]);
        rig.Game.FarmVideo.callPrePlayIntroCor2();
        // At 0.3 s the video is still fading in and the backdrop must stay behind it; by 0.6 s it
        // is opaque and the backdrop can go.
        rig.Engine.RunFor(0.3f);
        Assert.True(backdrop.ActiveSelf);
        rig.Engine.RunFor(0.3f);
        Assert.False(backdrop.ActiveSelf);
    }
}
