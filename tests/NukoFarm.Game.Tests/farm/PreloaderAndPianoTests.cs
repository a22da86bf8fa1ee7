using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;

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
        rig.Engine.RunFor(1.1f * 2 + 0.2f);
        rig.VC.keepAnimationButton = "n";
        rig.Engine.RunFor(2f);
        Assert.Equal(start, button.Transform.LocalScale);
        Assert.Empty(rig.Game.ButtonsPulseManager.PulsingButtons);
    }

    [Theory]
    [InlineData("spanish", "ESP")]
    [InlineData("menu", "ENG")]
    public void A_restart_stores_its_language_before_the_first_scene_loads_and_going_to_the_menu_keeps_it(string how, string language)
    {
        using var rig = FarmRig.AtMenu(5);
        rig.Settings.SetString(StoredKeys.idioma, "ENG");
        var pre = rig.Game.preLoaderManager;
        if (how == "spanish") pre.GoToGameSpanish();
        else pre.GoToMenu();
        Assert.Equal(language, rig.Settings.GetString(StoredKeys.idioma));
        rig.Engine.RunFrames(2);
        Assert.Equal(NukoGame.BootSceneName, rig.Scene);
        Assert.True(rig.RunToMainMenu(), "the restarted game did not reach its main menu");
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
        rig.Engine.StartRoutine(pre, nameof(pre.JorvanPlaysPiano), pre.JorvanPlaysPiano());
        Assert.Contains("winTrigger", jorvan.TriggerLog);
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
        File.WriteAllBytes(Path.Combine(rig.DataFolder, IntroVideoDownload.FileName), new byte[16]);
        rig.Game.FarmVideo.callPrePlayIntroCor2();
        rig.Engine.RunFor(0.3f);
        Assert.True(backdrop.ActiveSelf);
        rig.Engine.RunFor(0.3f);
        Assert.False(backdrop.ActiveSelf);
    }
}
