/*
 * Drives the settings, how-to-play, character and coin-offer panels of the main menu by pointer
 * presses and checks where each panel stands, whether it is active and whether the cover is up.
 * The tests start from a settled menu, press a control, then run the clock for the slide's own
 * duration plus a small margin. Panels that are put away are moved to a parked position, and
 * several are switched off as well, so both are checked. The stored settings a test depends on
 * must be written before boot, through the callback that Menu passes on.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The settings panel, the how-to-play panel and the coin offers of the real main menu, pressed with the
/// pointer on the stepped clock.
/// </summary>
public class MenuSettingsPanelTests
{
    /// <summary>
    /// Gives a rig whose main menu has come to rest. The callback receives the rig before boot, the
    /// moment to write stored settings; the caller owns the rig and has to dispose it.
    /// </summary>
    private static StartUpRig Menu(Action<StartUpRig>? beforeBoot = null)
    {
        var rig = AtMainMenu(beforeBoot: beforeBoot);
        // The main menu's own slides and fades are over.
        rig.Engine.RunFor(1.5f);
        return rig;
    }

    /// <summary>
    /// The lower bounds are included and the upper ones are not: on a screen 540 pixels wide an X
    /// of 0 passes and 540 fails.
    /// </summary>
    private static void AssertOnScreen(StartUpRig rig, SceneObject button)
    {
        var pixel = PixelOf(rig, button);
        var screen = rig.Engine.ScreenSize;
        Assert.True(pixel.X >= 0 && pixel.Y >= 0 && pixel.X < screen.X && pixel.Y < screen.Y, $"{button.Name} lies at {pixel}, off the screen");
    }

    /// <summary>
    /// Proves that the player could see and reach the button before pressing it. It does not check
    /// whether something else lies on top; PressOnTop does that.
    /// </summary>
    private static void PressShown(StartUpRig rig, SceneObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        AssertOnScreen(rig, button);
        Press(rig, button);
    }

    /// <summary>
    /// Asks the pulse manager which buttons it is pulsing instead of watching the button's scale,
    /// so the answer does not depend on where in a beat the clock stands.
    /// </summary>
    private static bool Pulsing(StartUpRig rig, SceneObject? button) => rig.Game.ButtonsPulseManager.PulsingButtons.Contains(button!);

    [Fact]
    public void Settings_open_over_the_menu_zoom_the_board_lead_to_how_to_play_and_all_go_with_its_button()
    {
        using var rig = Menu();
        var vc = rig.VC;
        var settings = vc.panelSettings!;
        var camera = rig.Game.ViewController2.BoardCamera!;
        // Kept before any zoom press, so the steps below are measured from whatever size the board
        // was fitted to.
        float fitted = camera.OrthographicSize;

        PressShown(rig, Child(vc.Panel_Inicial!, "ButtonSettings"));
        // The extra 0.05 seconds carries the clock past the end of the slide, so the panel can be
        // compared with its exact resting place.
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.05f);
        Assert.Equal(new Vector3(0, 0, vc.camZpos + 8), settings.Transform.Position);
        Assert.True(settings.ActiveInHierarchy);
        Assert.True(vc.panelMainMenu!.ActiveInHierarchy && vc.isCoverForMenusON == "y", "the menu panel and its cover did not come with the settings");

        PressShown(rig, Child(settings, "ZoomIn"));
        // A smaller orthographic size shows the board larger, so zooming in takes 0.1 off. Four
        // decimals absorb the float rounding.
        Assert.Equal(fitted - 0.1f, camera.OrthographicSize, 4);
        // The new size must also be stored at once, equal to the camera's own value.
        Assert.Equal(camera.OrthographicSize, rig.Settings.GetFloat(StoredKeys.screenSize));
        // The first press undoes the zoom in and the second goes one step beyond it: fitted - 0.1
        // + 0.1 + 0.1 is fitted + 0.1.
        PressShown(rig, Child(settings, "ZoomOut"));
        PressShown(rig, Child(settings, "ZoomOut"));
        Assert.Equal(fitted + 0.1f, camera.OrthographicSize, 4);
        PressShown(rig, Child(settings, "ZoomReset"));
        Assert.Equal(fitted, camera.OrthographicSize, 4);

        PressShown(rig, Child(settings, "ButtonHowToPlay"));
        var howTo = vc.panelHowToPlay!;
        var next = rig.Game.ButtonsPulseManager.NextButtonHowToPlay!;
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.05f);
        // This panel rests one unit lower than the settings, at the same depth in front of the
        // camera.
        Assert.Equal(new Vector3(0, -1, vc.camZpos + 8), howTo.Transform.Position);
        Assert.True(Pulsing(rig, next), "the how-to-play panel's button does not pulse");
        Assert.Equal("How to play", Child(howTo, "title").GetComponent<TextLabel>()!.Text);

        // One press has to clear everything: the how-to-play panel is off straight after it, while
        // the settings and the menu panel still need their slide out to reach the parked X.
        PressShown(rig, next);
        Assert.False(howTo.ActiveSelf, "the how-to-play panel stayed");
        rig.Engine.RunFor(ViewController.SettingsOutSeconds + 0.05f);
        Assert.Equal(new Vector3(ViewController.ParkedX, 0, vc.camZpos + 8), settings.Transform.Position);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(new Vector3(ViewController.ParkedX, 0, vc.camZpos + 8), vc.panelMainMenu!.Transform.Position);
        // The cover outlasts the slide, so it gets another half second before it is expected to be
        // off.
        rig.Engine.RunFor(0.5f);
        Assert.False(vc.CoverForMenus!.ActiveSelf, "the cover stayed over the main menu");

        // Put away, the panel opens again with the sound button's first press.
        Press(rig, Child(vc.Panel_Inicial!, "ButtonSoundSettings"));
        Assert.True(settings.ActiveInHierarchy);
    }

    /// <summary>A press that lands on this very control, nothing drawn over it taking it.</summary>
    private static void PressOnTop(StartUpRig rig, SceneObject control)
    {
        // ButtonAt reports the button that would take a press at that pixel. With no button there
        // the result is null and the assertion fails as well.
        Assert.Same(control, rig.Engine.ButtonAt(PixelOf(rig, control))?.Owner);
        Press(rig, control);
    }

    [Fact]
    public void The_settings_show_the_chosen_characters_picture_which_opens_the_character_panel_over_them()
    {
        using var rig = Menu();
        var vc2 = rig.Game.ViewController2;
        Press(rig, Child(rig.VC.Panel_Inicial!, "ButtonSettings"));
        rig.Engine.RunFor(0.6f);
        var picture = rig.Game.Inicio.charSettings!;
        Assert.True(picture.ActiveInHierarchy, "no character picture on the settings");
        // No character was picked in this test, so this is the picture a fresh start shows; it is
        // the value that the choice below has to change.
        Assert.Equal("Fondos/NukoChar", picture.GetComponent<Image>()!.SpriteName);

        PressOnTop(rig, picture);
        Assert.True(rig.Game.Inicio.panelCharacter!.ActiveInHierarchy, "the picture did not open the character panel");
        PressOnTop(rig, vc2.characterPanelModels["zub"]);

        // One press must change both the chosen character and the picture on the settings panel
        // underneath.
        Assert.Equal("zub", vc2.personaje);
        Assert.Equal("Fondos/ZUBChar", picture.GetComponent<Image>()!.SpriteName);
        // The press above tries a single character. This goes through the roster's whole picture
        // table, so a name without a sprite is caught without choosing each character in turn.
        Assert.All(CharacterRoster.SettingsPictures.Values, name => Assert.True(rig.Engine.Assets.HasSprite(name), name + " is no picture of the game"));
    }

    [Fact]
    public void Closing_the_character_panel_puts_the_settings_and_the_menu_away_with_it()
    {
        using var rig = Menu();
        var vc = rig.VC;
        Press(rig, Child(vc.Panel_Inicial!, "ButtonSettings"));
        rig.Engine.RunFor(0.6f);
        // The character panel is opened over the settings by its method, and one frame is stepped
        // before its close button is pressed.
        vc.MovePanelCharacter();
        rig.Engine.Frame();

        Press(rig, Child(rig.Game.Inicio.panelCharacter!, "ButtonCloseCharacter"));
        rig.Engine.RunFor(0.5f);

        Assert.False(rig.Game.Inicio.panelCharacter!.ActiveSelf);
        Assert.False(vc.panelSettings!.ActiveSelf);
        // The menu panel is judged by its parked X, whereas the other two are judged by being
        // switched off.
        Assert.Equal(ViewController.ParkedX, vc.panelMainMenu!.Transform.Position.X);
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Log in and get 1000 coins!")]
    [InlineData("es_ES.UTF-8", "Inicia sesión y gana 1000 monedas!")]
    [InlineData("pt_BR.UTF-8", "Entre e ganhe 1000 moedas!")]
    public void The_login_offer_comes_over_the_cover_while_its_coins_are_due_and_its_close_puts_it_away(string locale, string text)
    {
        // Nothing is stored before boot here, so the offer must come for a player with no login
        // values at all. The second variable exists to dispose the rig when the test ends.
        var rig = new StartUpRig(locale);
        using var _ = rig;
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        var vc = rig.VC;
        var offer = rig.Game.ViewController2.PanelThousandFB!;

        PressShown(rig, Child(vc.Panel_Inicial!, "Button1000Coins"));
        rig.Engine.RunFor(ViewController.ShareOfferSeconds + 0.05f);
        Assert.Equal(Vector3.Zero, offer.Transform.Position);
        Assert.True(offer.ActiveInHierarchy);
        Assert.Equal(text, Child(offer, "text").GetComponent<TextLabel>()!.Text);
        Assert.Equal("y", vc.isCoverForMenusON);
        // The login button pulses while the offer is up and must leave the pulsing set once the
        // offer is closed.
        Assert.True(Pulsing(rig, rig.Game.ButtonsPulseManager.Button1000LoginFB));

        PressShown(rig, Child(offer, "ButtonClose1000"));
        rig.Engine.RunFor(ViewController.CoinOfferOutSeconds + 0.05f);
        Assert.Equal(ViewController.CoinOfferParked, offer.Transform.Position);
        Assert.False(offer.ActiveSelf);
        Assert.False(Pulsing(rig, rig.Game.ButtonsPulseManager.Button1000LoginFB));
        rig.Engine.RunFor(0.5f);
        Assert.False(vc.CoverForMenus!.ActiveSelf);
    }

    [Fact]
    public void Once_the_login_coins_are_paid_the_offer_button_goes_straight_to_the_login_without_a_panel()
    {
        using var rig = Menu();
        var vc = rig.VC;
        // The game is already running, so the flag is changed on the live controller; writing the
        // stored setting now would not be the same test.
        rig.Game.ViewController2.giveCoinsFB = "n";

        Press(rig, Child(vc.Panel_Inicial!, "Button1000Coins"));
        rig.Engine.RunFor(0.6f);

        Assert.False(rig.Game.ViewController2.PanelThousandFB!.ActiveSelf);
        Assert.NotEqual("y", vc.isCoverForMenusON);
        // Either message shows that the press went on to the login: one reports the missing login
        // service, the other a missing connection.
        Assert.Contains(rig.Log.Recent, l => l.Contains("Error during login: " + NukoFarm.Game.StartUp.OfflineSocialLogin.NoService) || l.Contains("Connection Not Found"));
    }

    /// <summary>A player who logged in and was paid, back at a later start: the offer to log in for coins is not shown again.</summary>
    [Fact]
    public void A_logged_in_player_already_paid_is_not_offered_the_login_coins_at_a_later_start()
    {
        // Unlike the test above, the paid state comes from the stored settings, so this covers
        // their being read at the start.
        using var rig = Menu(r =>
        {
            r.Settings.SetString(StoredKeys.isConnectedFB, "y");
            r.Settings.SetString(StoredKeys.giveCoinsFB, "n");
        });

        Press(rig, Child(rig.VC.Panel_Inicial!, "Button1000Coins"));
        rig.Engine.RunFor(0.6f);

        Assert.False(rig.Game.ViewController2.PanelThousandFB!.ActiveSelf, "a paid player is offered the login coins again");
    }

    [Fact]
    public void The_share_offer_shows_once_at_the_main_menu_and_its_close_puts_it_away()
    {
        using var rig = Menu(r => r.Settings.SetString(StoredKeys.show500Promo, "y"));
        var vc = rig.VC;
        var offer = vc.Panel500FB!;

        // No button was pressed: the stored "y" alone has to bring the offer in while the menu
        // settles.
        Assert.Equal(Vector3.Zero, offer.Transform.Position);
        Assert.True(offer.ActiveInHierarchy, "the share offer did not come");
        // The stored value and the manager's live flag must both have turned to "n". The stored
        // one keeps the offer from coming again at a later start.
        Assert.Equal(("n", "n"), (rig.Settings.GetString(StoredKeys.show500Promo), rig.Game.FacebookManager.show500Promo));

        PressShown(rig, Child(offer, "ButtonClose500"));
        rig.Engine.RunFor(ViewController.CoinOfferOutSeconds + 0.05f);
        Assert.False(offer.ActiveSelf);
        Assert.Equal(ViewController.CoinOfferParked, offer.Transform.Position);
    }
}
