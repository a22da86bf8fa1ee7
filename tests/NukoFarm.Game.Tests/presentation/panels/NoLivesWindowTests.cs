using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The no-lives window's watch-a-video control on the real main scene, for a player who comes back without lives.</summary>
public class NoLivesWindowTests
{
    [Theory]
    [InlineData("en_GB.UTF-8", "Watch a video\nfor 3 lives")]
    [InlineData("es_ES.UTF-8", "Mira un video\npara 3 vidas")]
    [InlineData("pt_BR.UTF-8", "Assista a um vídeo\npara 3 vidas")]
    public void The_window_offers_a_video_in_the_players_language_and_the_press_asks_for_it_for_lives(string locale, string words)
    {
        using var rig = PanelsRig.WithoutLives(locale, highest: 7);
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.Engine.RunFor(1f);

        var vc = rig.VC;
        var button = vc.ButtonWatchVideoAD!;
        Assert.Same(vc.panelNoLives, button.Parent);
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal(words, button.Find("watchVideo")!.GetComponent<TextLabel>()!.Text);
        Assert.Contains(words, rig.Host.VisibleTexts());

        MainMenuRig.Press(rig, button);
        // No video can be shown here: the reward stays named for the next try and no life is given.
        Assert.Equal("1 Live", vc.kindOfReward);
        Assert.Equal(0, vc.lives);
    }
}
