/*
 * Builds the menu's small panels, buttons and difficulty toggles once, as scene objects with their
 * press handlers attached, and holds the sizes, places and draw orders they are laid out by. Build
 * makes one Kit and passes it to a builder for each group. The builders store the objects they
 * make on the view controllers, Inicio and the pulse manager, or hand them to the social services,
 * and that is how the operations that show, pulse or write them later find them. Nothing here
 * opens a panel: a press only calls the handler given at build time. Several positions are shared
 * with MenuLabelControls, which puts its own controls into the gaps left in these rows.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The small panels around the main menu and the first level: the settings panel's board-size row and its
/// buttons, the how-to-play panel, the two coin offers with their main-menu button, the main menu's share button, the friends button with its panel, the save reminder, the
/// first level's greeting, and the difficulty toggles of the versus pre-level panel. Each waits parked beside
/// the screen, hidden, until its operation slides it in.
/// </summary>
internal static class MenuSettingsPanels
{
    /// <summary>
    /// One above the sound rows, while the plate behind the board-size row is drawn one below them.
    /// MenuLabelControls uses this order too, so its magical-items control lies level with the
    /// buttons beside it.
    /// </summary>
    public const int SettingsControlsOrder = SoundSettingsControls.Order + 1;
    /// <summary>
    /// Each panel's order is the base of a small stack: the plate at the order itself, its buttons
    /// at +1 and its captions at +2. For the how-to-play panel that is 46, 47 and 48, so a panel
    /// meant to cover another needs a base above the whole stack.
    /// </summary>
    public const int HowToPlayOrder = 46, OfferOrder = 46, SaveGameOrder = PreLevelPanel.Order + 6, GreetingOrder = MainScene.WelcomeOrder;
    /// <summary>
    /// Heights within the settings panel. The top plate is 1.8 high around 3.0, so it covers 2.1 to
    /// 3.9 and holds both the zoom row at 2.5 and the button row at 3.4.
    /// </summary>
    public const float ZoomRowY = 2.5f, SettingsButtonsY = 3.4f, SettingsTopY = 3.0f;
    public static readonly Vector2 SettingsTopSize = new(5.6f, 1.8f);
    public static readonly Vector2 ControlSize = new(1.6f, 0.55f), SettingsRowButtonSize = new(1.4f, 0.55f);
    /// <summary>
    /// Puts a row button against the plate's side margin: half the plate (2.8) less the margin less
    /// half the button (0.7). The left button uses the same value negated. Static fields are
    /// initialised in the order they are written, so this must stay below the two sizes it reads;
    /// above them it would be worked out from zero vectors.
    /// </summary>
    public static readonly float SettingsRowButtonX = SettingsTopSize.X / 2 - PanelLooks.EdgeMargin - SettingsRowButtonSize.X / 2;
    public static readonly Vector2 StepSize = new(0.6f, 0.55f);
    public static readonly Vector2 CharacterPictureSize = new(0.75f, 0.75f);
    public static readonly Vector3 CharacterPictureAt = new(2.3f, SoundSettingsControls.SoundRowY, 0);
    public static readonly Vector2 OfferSize = new(4.8f, 3.0f);
    public static readonly Vector2 GreetingSize = new(4.8f, 4.2f), GreetingPictureSize = new(1.2f, 1.2f);
    /// <summary>
    /// The two openers stand at either end of the bottom band. At 1.6 wide they leave -1.1 to 1.1
    /// free, where MenuLabelControls places its 1.9-wide boosters button at the settings opener's
    /// height.
    /// </summary>
    public static readonly Vector3 SettingsOpenerAt = new(-1.9f, -4.35f, 0), LoginOfferOpenerAt = new(1.9f, -4.35f, 0);
    /// <summary>Over the login offer's opener, clear of the versus button, the gift box beside the title and the menu's character.</summary>
    public static readonly Vector3 ShareButtonAt = new(2.0f, -3.55f, 0);
    /// <summary>
    /// At 0.5 high, the share button at -3.55 and the friends button at -2.95 keep a gap of 0.1
    /// between them, so a taller size would make them touch.
    /// </summary>
    public static readonly Vector2 ShareButtonSize = new(1.3f, 0.5f), ShareNoticeSize = new(5.2f, 0.95f);
    public static readonly Vector3 ShareNoticeAt = new(0, -0.95f, 0);
    /// <summary>Over the share button, under the play button's corner; the menu's character stands on the left.</summary>
    public static readonly Vector3 FriendsButtonAt = new(2.0f, -2.95f, 0);
    public static readonly Vector2 FriendsPanelSize = new(4.8f, 3.8f), FriendPictureSize = new(0.6f, 0.6f);
    public const int FriendsOrder = OfferOrder;
    private static readonly Rgba ControlColour = PanelLooks.Bark;
    private static readonly Rgba MarkColour = PanelLooks.Honey;

    /// <summary>
    /// Needs the main menu, the settings panel and the versus difficulty panel to exist already: a
    /// builder that finds its parent null skips the controls that belong there without any error,
    /// and nothing adds them later. Handlers passed as method names are bound to the manager
    /// objects held at this moment.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var kit = new Kit(game, scene);
        SettingsControls(game, kit);
        HowToPlay(game, kit, layer);
        CoinOffers(game, kit, layer);
        ShareButton(game, kit);
        FriendsPanel(game, kit, layer);
        SaveReminder(game, kit, layer);
        Greeting(game, kit, layer);
        DifficultyToggles(game, kit);
    }

    /// <summary>
    /// Fills the settings panel and adds the main menu's button that opens it. Without a settings
    /// panel it leaves at once, so the menu gets no opener either.
    /// </summary>
    private static void SettingsControls(NukoGame game, Kit kit)
    {
        var vc = game.ViewController;
        var inicio = game.Inicio;
        if (vc.panelSettings is not { } panel) return;
        // Above the sound rows, clear of the main menu's play button under them.
        var top = ScreenKit.Panel(kit.Scene, panel, "SettingsTop", SettingsTopSize, ScreenKit.PanelWood, SoundSettingsControls.Order - 1,
            new Vector3(0, SettingsTopY, 0));
        // The caption is a child of the top plate, so its height is given relative to the plate:
        // 2.5 - 3.0 = -0.5. The zoom buttons are children of the settings panel and take 2.5
        // directly; both end up on the same line.
        kit.Caption(top, "BoardSizeText", LevelCycleTexts.BoardSize, 0.22f, new Vector3(-1.55f, ZoomRowY - SettingsTopY, 0), SettingsControlsOrder);
        kit.Button(panel, "ZoomIn", "+", StepSize, new Vector3(0.05f, ZoomRowY, 0), SettingsControlsOrder, inicio.IncreaseOrthographicSizeCamera);
        kit.Button(panel, "ZoomOut", "-", StepSize, new Vector3(0.8f, ZoomRowY, 0), SettingsControlsOrder, inicio.DecreaseOrthographicSizeCamera);
        kit.Button(panel, "ZoomReset", LevelCycleTexts.BoardSizeReset, new Vector2(0.95f, 0.55f), new Vector3(1.75f, ZoomRowY, 0),
            SettingsControlsOrder, inicio.ResetOrthographicSizeCamera);
        // The magical-items control takes the middle of this row.
        kit.Button(panel, "ButtonHowToPlay", LevelCycleTexts.HowToPlayButton, SettingsRowButtonSize, new Vector3(-SettingsRowButtonX, SettingsButtonsY, 0),
            SettingsControlsOrder, vc.MovePanelHowToPlay);
        kit.Button(panel, "ButtonCloseSettings", LevelCycleTexts.SettingsClose, SettingsRowButtonSize, new Vector3(SettingsRowButtonX, SettingsButtonsY, 0),
            SettingsControlsOrder, vc.MovePanelSettingsAway);
        // The chosen character's picture beside the sound rows; pressing it opens the character panel.
        var character = kit.Scene.CreateObject("charSettings", panel);
        character.Transform.LocalPosition = CharacterPictureAt;
        // The image has no sprite name yet; the object is handed to Inicio below so that the
        // chosen character's picture can be set on it.
        character.AddComponent(new Image { Size = CharacterPictureSize, SortingOrder = SettingsControlsOrder });
        character.AddComponent(new Button { Size = CharacterPictureSize }).AddListener(vc.MovePanelCharacter);
        inicio.charSettings = character;
        if (vc.Panel_Inicial is { } menu)
            kit.Button(menu, "ButtonSettings", LevelCycleTexts.SettingsButton, ControlSize, SettingsOpenerAt, 5, vc.MovePanelSettings);
    }

    private static void HowToPlay(NukoGame game, Kit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        // The depth is worked out once from the camera's z as it stands now; a later change of
        // camZpos does not move the parked panel.
        var panel = kit.Parked(layer, "panelHowToPlay", new Vector2(5.2f, 4.4f), HowToPlayOrder, new Vector3(ViewController.ParkedX, -1, vc.camZpos + 8));
        kit.Caption(panel, "title", LevelCycleTexts.HowToPlayTitle, 0.4f, new Vector3(0, 1.7f, 0), HowToPlayOrder + 2);
        kit.Caption(panel, "body", LevelCycleTexts.HowToPlayBody, 0.22f, new Vector3(0, 0.3f, 0), HowToPlayOrder + 2);
        // Kept on the pulse manager as well as in the panel, so that the button can be pulsed by
        // reference.
        game.ButtonsPulseManager.NextButtonHowToPlay = kit.Button(panel, "NextButtonHowToPlay", LevelCycleTexts.HowToPlayNext, ControlSize,
            new Vector3(0, -1.6f, 0), HowToPlayOrder + 1, vc.MovePanelHowToPlayAway, ViewController.PlayButtonColour);
        vc.panelHowToPlay = panel;
    }

    /// <summary>
    /// Builds both offers parked and hidden. CoinOffers later reads the panels from the view
    /// controllers and the two main buttons from the pulse manager; while a panel is missing, its
    /// offer simply does not open.
    /// </summary>
    private static void CoinOffers(NukoGame game, Kit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var pulses = game.ButtonsPulseManager;
        var facebook = game.FacebookManager;

        var login = kit.Parked(layer, "PanelThousandFB", OfferSize, OfferOrder, ViewController.CoinOfferParked);
        kit.Caption(login, "text", LevelCycleTexts.LoginOffer, 0.3f, new Vector3(0, 0.7f, 0), OfferOrder + 2);
        // One press does both: it asks for the login and then sends the offer away, without
        // waiting for the login's answer.
        pulses.Button1000LoginFB = kit.Button(login, "Button1000LoginFB", LevelCycleTexts.LoginOfferLogIn, ControlSize, new Vector3(-1.1f, -0.8f, 0),
            OfferOrder + 1, () =>
            {
                facebook.CallLogIn_LogOutButton();
                vc.Move1000LoginFBAway();
            }, ViewController.PlayButtonColour);
        kit.Button(login, "ButtonClose1000", LevelCycleTexts.OfferClose, ControlSize, new Vector3(1.1f, -0.8f, 0), OfferOrder + 1, vc.Move1000LoginFBAway);
        game.ViewController2.PanelThousandFB = login;
        if (vc.Panel_Inicial is { } menu)
            kit.Button(menu, "Button1000Coins", LevelCycleTexts.LoginOfferButton, ControlSize, LoginOfferOpenerAt, 5, vc.Move1000LoginFB);

        var share = kit.Parked(layer, "Panel500FB", OfferSize, OfferOrder, ViewController.CoinOfferParked);
        kit.Caption(share, "text", LevelCycleTexts.ShareOffer, 0.3f, new Vector3(0, 0.7f, 0), OfferOrder + 2);
        // Unlike the login button, this handler only starts the share and does not itself put the
        // offer away.
        pulses.Button500ShareFB = kit.Button(share, "Button500ShareFB", LevelCycleTexts.ShareOfferShare, ControlSize, new Vector3(-1.1f, -0.8f, 0),
            OfferOrder + 1, facebook.CallShareFor500, ViewController.PlayButtonColour);
        kit.Button(share, "ButtonClose500", LevelCycleTexts.OfferClose, ControlSize, new Vector3(1.1f, -0.8f, 0), OfferOrder + 1, vc.Move500LoginFBAway);
        vc.Panel500FB = share;
    }

    // The device's own share of the screen with the edition's page; it needs no login and pays nothing.
    private static void ShareButton(NukoGame game, Kit kit)
    {
        if (game.ViewController.Panel_Inicial is not { } menu) return;
        // Kept on the second view controller so that other code can reach the button.
        game.ViewController2.ShareButtonMain = kit.Button(menu, "ShareButtonMain", LevelCycleTexts.ShareOfferShare, ShareButtonSize, ShareButtonAt, 5,
            game.FacebookManager.shareVariousApps);
        // Over the farm, between the counters and the level button: where the picture went and that the link is on the clipboard.
        var plate = ScreenKit.Panel(kit.Scene, menu, Services.SocialShares.DeviceShareNoticeName, ShareNoticeSize, ScreenKit.Cream, 8, ShareNoticeAt);
        // Only the label is handed over, still empty, for the share service to write its notice
        // into. The plate around it starts hidden, so no blank notice lies over the menu.
        game.SocialShares.UseDeviceShareNotice(ScreenKit.Label(kit.Scene, plate, "text", "", 0.17f, Vector3.Zero, 9, PanelLooks.Bark));
        plate.SetActive(false);
    }

    // The three best players of the provider's scores list, each with picture, first name and level; the scores answer fills the slots by name.
    private static void FriendsPanel(NukoGame game, Kit kit, SceneObject layer)
    {
        if (game.ViewController.Panel_Inicial is not { } menu) return;
        var friends = game.FriendScores;
        var button = kit.Button(menu, "FriendsButtonMain", LevelCycleTexts.FriendsButton, ShareButtonSize, FriendsButtonAt, 5, friends.OpenFriendsPanel);
        button.SetActive(false);
        // Built at the layer's centre and hidden, not parked beside the screen like the panels
        // made by Kit.Parked, so it needs no slide to come into view.
        var panel = ScreenKit.Panel(kit.Scene, layer, "PanelAvatars", FriendsPanelSize, ScreenKit.PanelWood, FriendsOrder, Vector3.Zero);
        panel.AddComponent(new ModalWindow { Size = FriendsPanelSize });
        kit.Caption(panel, "title", LevelCycleTexts.FriendsButton, 0.36f, new Vector3(0, 1.35f, 0), FriendsOrder + 2);
        for (int i = 1; i <= Services.FriendScores.FriendSlots; i++)
        {
            // Rows go down from the title's height in steps of 0.72: slots 1, 2 and 3 lie at 0.63,
            // -0.09 and -0.81. A fourth would fall at -1.53, on top of the close button at -1.5.
            float y = 1.35f - 0.72f * i;
            var avatar = kit.Scene.CreateObject("avatar" + i, panel);
            avatar.Transform.LocalPosition = new Vector3(-1.6f, y, 0);
            // The image starts disabled, so a slot with no friend draws nothing instead of an
            // empty square.
            avatar.AddComponent(new Image { Size = FriendPictureSize, SortingOrder = FriendsOrder + 1, Enabled = false });
            ScreenKit.Label(kit.Scene, panel, "name" + i, "", 0.26f, new Vector3(-0.2f, y, 0), FriendsOrder + 2);
            ScreenKit.Label(kit.Scene, panel, "Level" + i, "", 0.26f, new Vector3(1.5f, y, 0), FriendsOrder + 2);
        }
        kit.Button(panel, "ButtonCloseFriends", LevelCycleTexts.OfferClose, ControlSize, new Vector3(0, -1.5f, 0), FriendsOrder + 1, friends.CloseFriendsPanel);
        panel.SetActive(false);
        // Handed over last, when the slots are all in place, because they are looked up by name
        // inside this panel.
        friends.UseFriendsPanel(button, panel);
    }

    /// <summary>
    /// Builds the reminder with empty labels and keeps each one on the second view controller for
    /// the level flow to write.
    /// </summary>
    private static void SaveReminder(NukoGame game, Kit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var panel = kit.Parked(layer, "panelSaveGame", new Vector2(4.8f, 2.8f), SaveGameOrder, new Vector3(ViewController.ParkedX, -1, vc.camZpos + 8));
        // The level flow writes its three texts in the player's language when it shows the reminder.
        vc2.SaveGameText = ScreenKit.Label(kit.Scene, panel, "SaveGameText", "", 0.24f, new Vector3(0, 0.6f, 0), SaveGameOrder + 2);
        // A bare plate is used instead of a captioned button because its words are not a fixed
        // catalogue text; the label placed on it is stored separately.
        var connect = kit.Plate(panel, "FBButton2", ControlSize, new Vector3(-1.1f, -0.7f, 0), SaveGameOrder + 1, ViewController.PlayButtonColour,
            game.FacebookManager.CallLogIn_LogOutButton);
        vc2.FBButtonSG = ScreenKit.Label(kit.Scene, connect, "FBButtonSG", "", 0.22f, Vector3.Zero, SaveGameOrder + 2);
        vc2.FBButton2 = connect;
        var play = kit.Plate(panel, "PlayButtonSaveGame", ControlSize, new Vector3(1.1f, -0.7f, 0), SaveGameOrder + 1, ControlColour, vc.MoveSaveGameAway);
        vc2.PlayButtonSG = ScreenKit.Label(kit.Scene, play, "PlayButtonSG", "", 0.22f, Vector3.Zero, SaveGameOrder + 2);
        vc2.panelSaveGame = panel;
    }

    private static void Greeting(NukoGame game, Kit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        // Shares the welcome panel's order and parking place, since the greeting slides in where
        // the welcome stood.
        var panel = kit.Parked(layer, "panelTigerGreeting", GreetingSize, GreetingOrder, ViewController.WelcomeParked);
        kit.Caption(panel, "title", LevelCycleTexts.GreetingTitle, 0.45f, new Vector3(0, 1.55f, 0), GreetingOrder + 2);
        // Left empty here: Greeting writes the rule when the panel opens and again on the first
        // press, and leaves the text alone when the language has no rule.
        vc.TigerGreetingText = ScreenKit.Label(kit.Scene, panel, "TigerGreetingText", "", 0.24f, new Vector3(0, 0.85f, 0), GreetingOrder + 2);
        // The move the rule tells, still until the first press plays it.
        var picture = kit.Scene.CreateObject("Instructions", panel);
        picture.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        // The first frame's name is the move's prefix followed by "1", so a still picture is there
        // as soon as the greeting is revealed.
        picture.AddComponent(new Image { SpriteName = InstructionFrames.Move + "1", Size = GreetingPictureSize, SortingOrder = GreetingOrder + 1 });
        game.Inicio.Instructions = picture;
        kit.Button(panel, "ButtonTigerGreeting", LevelCycleTexts.GreetingNext, ControlSize, new Vector3(0, -1.5f, 0), GreetingOrder + 1,
            vc.MoveTigerGreetingAway, ViewController.PlayButtonColour);
        vc.panelTigerGreeting = panel;
    }

    /// <summary>
    /// At 1.0 wide and centred on -1.6, -0.55, 0.55 and 1.6, the four toggles keep gaps of 0.05 to
    /// 0.1; a wider size would make neighbouring press areas overlap.
    /// </summary>
    private static readonly Vector2 ToggleSize = new(1.0f, 0.42f);

    /// <summary>
    /// Lays four toggles over the versus panel's difficulty row. A press only passes the toggle's
    /// strength on; it does not touch the tick, which has to be switched by the code that handles
    /// the choice.
    /// </summary>
    private static void DifficultyToggles(NukoGame game, Kit kit)
    {
        var vc2 = game.ViewController2;
        if (game.LevelsManager.Panel_Diffic is not { } panel) return;
        // The strength is a parameter, so each toggle's handler keeps its own value.
        SceneObject Toggle(string name, float x, int strength)
        {
            var toggle = kit.Scene.CreateObject(name, panel);
            toggle.Transform.LocalPosition = new Vector3(x, PreLevelPanel.DifficultyRowY, 0);
            // Its pressable plate is drawn clear over the choice's panel; the name written there shows through.
            toggle.AddComponent(new Image { Size = ToggleSize, Color = new Rgba(0f, 0f, 0f, 0f), SortingOrder = PreLevelPanel.Order + 2 });
            toggle.AddComponent(new Button { Size = ToggleSize }).AddListener(() => game.SenraFunc.difficultyVs(strength));
            // The tick is a bright frame round the difficulty's name.
            var mark = ScreenKit.Panel(kit.Scene, toggle, SenraFunc.ToggleMarkName, ToggleSize, MarkColour, PreLevelPanel.Order + 1);
            mark.SetActive(false);
            return toggle;
        }
        // Indexes 0 to 3 run Easy, Medium, Hard, Master, so the strengths must keep that order and
        // number at least four.
        var strengths = SenraFunc.ToggleStrengths;
        vc2.ToggleEasy = Toggle("ToggleEasy", -1.6f, strengths[0]);
        vc2.ToggleMed = Toggle("ToggleMed", -0.55f, strengths[1]);
        vc2.ToggleHard = Toggle("ToggleHard", 0.55f, strengths[2]);
        vc2.ToggleMaster = Toggle("ToggleMaster", 1.6f, strengths[3]);
    }

    /// <summary>
    /// Carries the game's menu kit and the scene through the builders, so that panels and buttons
    /// are put together the same way throughout. Texts from the catalogue go through the menu kit;
    /// plain plates and signs are made directly.
    /// </summary>
    private sealed class Kit
    {
        private readonly MainScene.MenuKit _menu;

        public Kit(NukoGame game, Platform.Scene.Scene scene)
        {
            _menu = new MainScene.MenuKit(game, scene);
            Scene = scene;
        }

        public Platform.Scene.Scene Scene { get; }

        /// <summary>
        /// Makes a wooden panel at its parking place and switches it off. Both have to be undone to
        /// show it: the opening operation must reveal the panel as well as move it.
        /// </summary>
        public SceneObject Parked(SceneObject layer, string name, Vector2 size, int order, Vector3 parked)
        {
            var panel = ScreenKit.Panel(Scene, layer, name, size, ScreenKit.PanelWood, order, parked);
            // Shown, it takes the presses meant for what lies under it.
            panel.AddComponent(new ModalWindow { Size = size });
            panel.SetActive(false);
            return panel;
        }

        public TextLabel Caption(SceneObject parent, string name, LevelCycleTexts.Text text, float size, Vector3 at, int order) =>
            _menu.Caption(parent, name, text, size, at, order);

        /// <summary>
        /// The plate and its press area get the same size, so what can be pressed is exactly what
        /// is seen.
        /// </summary>
        public SceneObject Plate(SceneObject parent, string name, Vector2 size, Vector3 at, int order, Rgba colour, Action onClick)
        {
            var button = ScreenKit.Panel(Scene, parent, name, size, colour, order, at);
            button.AddComponent(new Button { Size = size }).AddListener(onClick);
            return button;
        }

        public SceneObject Button(SceneObject parent, string name, LevelCycleTexts.Text text, Vector2 size, Vector3 at, int order, Action onClick,
            Rgba? colour = null) =>
            _menu.Button(parent, name, text, size, colour ?? ControlColour, at, order, onClick);

        /// <summary>
        /// For signs such as "+" and "-", which read the same in every language and so bypass the
        /// catalogue. The sign is drawn one order above its plate, or the plate could hide it.
        /// </summary>
        public SceneObject Button(SceneObject parent, string name, string sign, Vector2 size, Vector3 at, int order, Action onClick)
        {
            var button = Plate(parent, name, size, at, order, ControlColour, onClick);
            ScreenKit.Label(Scene, button, "text", sign, 0.4f, Vector3.Zero, order + 1);
            return button;
        }
    }
}
