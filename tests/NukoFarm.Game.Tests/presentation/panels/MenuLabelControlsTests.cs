/*
 * Runs the main scene on a test rig, presses controls of the menu, the settings and the hour-lives
 * offer, and checks what the press leaves behind: texts on screen, the reward named, panels moved.
 * A test builds its own rig and brings it to the main menu before it looks up a control. What
 * start-up has to find, such as the stored connection state, is written before the boot. Panels
 * slide in over engine time, so the tests run the engine between a press and its check. Visible
 * texts are read from the host, label texts and positions from the scene objects.
 */
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The controls that hold the main menu's, the settings' and the hour-lives offer's labels, pressed as a player
/// presses them on the real main scene.
/// </summary>
public class MenuLabelControlsTests
{
    /// <summary>
    /// The three rows run the same steps in English, Spanish and Portuguese, so a text left in
    /// another language fails its own row.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "1 hour of Unlimited Lives for you!", "Get your gift", "Get 2 Hours!")]
    [InlineData("es_ES.UTF-8", "1 hora de vidas ilimitadas para ti!", "toma tu regalo", "Obtener 2 horas!")]
    [InlineData("pt_BR.UTF-8", "1 hora de vidas ilimitadas para você!", "pegue seu presente", "Obtenha 2 horas!")]
    public void A_player_without_lives_above_the_promotions_level_is_offered_hour_lives_in_the_language(
        string locale, string offer, string gift, string twoHours)
    {
        using var rig = PanelsRig.WithoutLives(locale, highest: 40);
        // The promotion is switched on before the run to the main menu, because the offer is
        // expected to come in by itself there: nothing below calls for it.
        rig.Game.Inicio.isPromoON = "y";
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.Engine.RunFor(1.5f);

        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var window = vc2.Unlimited_2_Hours!;
        // The window slides, so its place tells whether it is in: within 0.05 of X 0 it has
        // arrived. The last step uses the other end, where an X below -16 means it has left to the
        // left.
        Assert.True(MathF.Abs(window.Transform.Position.X) < 0.05f, "the hour-lives offer did not come in");
        var shown = rig.Host.VisibleTexts();
        Assert.Contains(offer, shown);
        Assert.Contains(gift, shown);

        MainMenuRig.Press(rig, rig.Game.ButtonsPulseManager.Button1HourLives!);
        // No video can be shown here: the reward stays named for the next try and no life is given.
        Assert.Equal("1hours", vc.kindOfReward);
        Assert.Equal(0, vc.lives);

        // After the first hour's video the same window asks for the second hour.
        vc2.panelExtraHourLives!.SetActive(true);
        // The panel is switched on directly, as no video can play here to bring it; the short run
        // lets its text be drawn before the host is asked.
        rig.Engine.RunFor(0.2f);
        Assert.Contains(twoHours, rig.Host.VisibleTexts());
        MainMenuRig.Press(rig, rig.Game.ButtonsPulseManager.Button2HourLives!);
        Assert.Equal("2hours", vc.kindOfReward);

        // Closing is pressed on the second hour's panel, yet the check below is on the whole offer
        // window, which has to slide away with it.
        MainMenuRig.Press(rig, vc2.panelExtraHourLives.Find("close")!);
        rig.Engine.RunFor(1f);
        Assert.True(window.Transform.Position.X < -16f, "the close control left the offer on screen");
    }

    [Fact]
    public void The_main_menus_boosters_button_opens_the_booster_shop()
    {
        using var rig = PanelsRig.MainMenu(locale: "es_ES.UTF-8");
        // The button is looked up under the menu panel by its object name, which stays the same in
        // each language; the Spanish word is read from the label below it.
        var button = rig.VC.Panel_Inicial!.Find("ButtonPowers")!;
        Assert.Equal("Poderes", button.Find("PowersTextMainMenu")!.GetComponent<TextLabel>()!.Text);
        MainMenuRig.Press(rig, button);
        rig.Engine.RunFor(1f);
        Assert.True(MathF.Abs(rig.VC.panelBuyPowers!.Transform.Position.X) < 0.05f, "the booster shop did not open");
    }

    /// <summary>
    /// Each row gives the stored connection, the stored coin state, then whether the button and the
    /// coins show. With "n" and "n" the button stands without coins; with "y" as the connection
    /// both are gone.
    /// </summary>
    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("n", "n", true, false)]
    [InlineData("y", "", false, false)]
    public void The_save_game_button_stands_on_the_menu_until_the_player_is_connected_with_the_login_coins_while_they_are_due(
        string connected, string giveCoins, bool button, bool coins)
    {
        using var rig = new StartUpRig();
        // Both values are stored before Boot, so the menu is built from them as for a returning
        // player.
        rig.Settings.SetString(StoredKeys.isConnectedFB, connected);
        rig.Settings.SetString(StoredKeys.giveCoinsFB, giveCoins);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var vc2 = rig.Game.ViewController2;
        Assert.Equal(button, vc2.FB_ButtonMain!.ActiveInHierarchy);
        // The coins are expected only together with the button. ActiveInHierarchy also counts the
        // parents, so coins that are switched on under a hidden parent read as hidden.
        Assert.Equal(button && coins, vc2.coins4FB!.ActiveInHierarchy);
        Assert.Equal(button, rig.Host.VisibleTexts().Contains("Save Game"));
    }

    [Theory]
    [InlineData("", "en_GB.UTF-8", "Save Game")]
    [InlineData("n", "es_ES.UTF-8", "Guardar juego")]
    public void Offline_a_press_on_save_game_answers_no_internet_on_the_button_beside_its_caption(string connected, string locale, string caption)
    {
        using var rig = new StartUpRig(systemLocale: locale);
        rig.Settings.SetString(StoredKeys.isConnectedFB, connected);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        MainMenuRig.CloseCharacterPanel(rig);
        var button = rig.Game.ViewController2.FB_ButtonMain!;
        // The answer must be absent before the press; otherwise finding it afterwards would not
        // prove that the press brought it.
        Assert.DoesNotContain("No\nInternet", rig.Host.VisibleTexts());

        MainMenuRig.Press(rig, button);
        rig.Engine.RunFor(0.5f);

        var words = rig.VC.FacebookLogInOut!;
        // The answer's label has to hang directly under the pressed button, so that it moves and
        // hides with it.
        Assert.Same(button, words.Owner.Parent);
        var shown = rig.Host.VisibleTexts();
        Assert.Contains("No\nInternet", shown);
        Assert.Contains(caption, shown);
        // The caption stays the language routines' own.
        Assert.Equal(caption, button.Find("InviteFriends")!.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Pairs two screens, one upright and one wide, with six locale and answer pairs, which gives
    /// 12 cases. The line breaks belong to the answers and are measured with them.
    /// </summary>
    public static TheoryData<int, int, string, string> LoginAnswers()
    {
        var cases = new TheoryData<int, int, string, string>();
        foreach (var (width, height) in new[] { (540, 960), (1280, 720) })
            foreach (var (locale, words) in new[]
                     {
                         ("en_GB.UTF-8", "No\nInternet"), ("en_GB.UTF-8", "\nLog In"), ("en_GB.UTF-8", "\nLog Out"),
                         ("es_ES.UTF-8", "Iniciar\nsesión"), ("es_ES.UTF-8", "Cerrar\nsesión"), ("pt_BR.UTF-8", "Fechar\nsessão"),
                     })
                cases.Add(width, height, locale, words);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LoginAnswers))]
    public void Every_login_answer_reads_whole_inside_the_save_game_button_clear_of_its_caption_and_coin(int width, int height, string locale, string words)
    {
        using var rig = PanelsRig.MainMenu(new System.Numerics.Vector2(width, height), locale);
        MainMenuRig.CloseCharacterPanel(rig);
        var button = rig.Game.ViewController2.FB_ButtonMain!;
        // The answer is written straight into the label, so its layout is tested without a login
        // taking place; one frame is then run before the draw list is collected.
        rig.VC.FacebookLogInOut!.Text = words;
        rig.Engine.Frame();

        // Boxes come from what is drawn on the screen layer, not from the labels' own fields.
        // Single makes a label that is drawn twice, or not at all, fail the test here.
        var drawn = rig.Engine.CollectDrawList().Screen;
        LayoutCheck.Box Drawn(string name) =>
            LayoutCheck.TextBox(drawn.Single(i => i.Kind == NukoFarm.Platform.Drawing.DrawKind.Text && i.Source == button.Find(name)));
        var (answer, caption) = (Drawn("FacebookLogInOut"), Drawn("InviteFriends"));
        Assert.False(answer.Covers(caption), $"the answer {answer} lies over the caption {caption}");
        // The filter keeps the check to texts directly under the button, so a fault elsewhere on
        // the menu does not fail this case.
        Assert.Empty(LayoutCheck.Faults(rig, t => t.Source.Parent == button));
        // Each line is drawn at a size a player reads, not shrunk to a speck to fit.
        var fitted = NukoFarm.Platform.Drawing.TextFit.Fit(words, rig.VC.FacebookLogInOut.FontSize,
            drawn.Single(i => i.Source == button.Find("FacebookLogInOut")).Size, NukoFarm.Testing.FontWidths.MainFont().Width);
        // The fit is worked out again from the same words, font size and drawn box. A tenth of
        // shrinking is allowed: for a set size of 1, a line height of 0.9 passes and 0.85 fails.
        Assert.True(fitted.LineHeight >= 0.9f * MenuLabelControls.LoginWordsSize, $"the answer is shrunk to {fitted.LineHeight}");
    }

    [Fact]
    public void The_settings_magical_items_control_asks_for_the_items_explanation()
    {
        using var rig = PanelsRig.MainMenu(locale: "pt_BR.UTF-8");
        var vc = rig.VC;
        vc.MovePanelSettings();
        rig.Engine.RunFor(1f);
        // The control sits on the settings panel, so that panel is moved in and given a second to
        // arrive before the press.
        var control = vc.panelSettings!.Find("ButtonMagicalItems")!;
        Assert.Contains("Itens mágicos", rig.Host.VisibleTexts());
        MainMenuRig.Press(rig, control);
        rig.Engine.RunFor(1f);
        // A "not built" line in the recent log would mean that the press was answered by a notice
        // instead of the explanation.
        Assert.DoesNotContain(rig.Host.Log.Recent, l => l.Contains("not built", StringComparison.Ordinal));
        // The panel must reach X 0 and Y 0 exactly, with Z left free; the wait ends as soon as it
        // does and gives up after two seconds.
        Assert.True(rig.Engine.RunUntil(() => rig.Game.ViewController2.MagicExplain!.Transform.Position is { X: 0, Y: 0 }, 2f), "the items' explanation did not slide in");
    }
}
