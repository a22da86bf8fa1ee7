/*
 * Builds the main scene's menu panels once and hands the resulting objects to the controllers,
 * which show and slide them later. BuildMenuPanels makes one MenuKit and passes it through the
 * builders; the kit turns a text, size and order into a pressable panel with a caption. Panels
 * start switched off, or parked beside the screen as the in-game menu is, so nothing here opens
 * one. Builders store objects in fields of ViewController, ViewController2, Inicio,
 * NetworkController and ButtonsPulseManager, and button presses call back into those controllers.
 * The board's two buttons are different: ShownDuringLevel switches them on and off by itself every
 * frame.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

// The main menu's own panels on the screen layer: the dark cover with the in-game menu in front of it, the
// board's button that opens it and its goal button, the versus button, the level-1 welcome over its backdrop, the
// character choice with the lock over Orvik, and the rating prompt.
internal static partial class MainScene
{
    /// <summary>
    /// These orders layer the panels, and children count up from their panel's number. The in-game
    /// menu at 22 lies over the cover at 20, its buttons take 23 and their texts 24, so a changed
    /// base needs room for its children too.
    /// </summary>
    public const int CoverOrder = 20;
    public const int MenuPanelOrder = 22;
    /// <summary>
    /// The backdrop takes one less, 23, which keeps it over the cover and under the welcome; the
    /// welcome's buttons use 25 and its captions 26.
    /// </summary>
    public const int WelcomeOrder = 24;
    // Over the settings panel, whose character picture opens it.
    public const int CharacterPanelOrder = SoundSettingsControls.Order + 3;
    public const int RatePanelOrder = 36;
    /// <summary>
    /// Below CoverOrder, so the dark cover lies over the board's buttons (8) and their texts (9)
    /// when it is up.
    /// </summary>
    public const int BoardMenuButtonOrder = 8;

    public static readonly Vector2 MenuButtonSize = new(3.4f, 0.7f);
    public static readonly Vector2 SmallButtonSize = new(1.9f, 0.6f);
    /// <summary>
    /// The greeting button's x is worked out from both sizes: 5.0 / 2 - 1.2 / 2 = 1.9, less the
    /// edge margin. Its right side therefore keeps that margin when either width changes.
    /// </summary>
    public static readonly Vector2 WelcomeGreetingButtonSize = new(1.2f, 0.5f), WelcomeSize = new(5.0f, 3.6f);
    public static readonly Vector2 CharacterTileSize = new(1.1f, 1.1f);
    public static readonly Rgba CoverColour = new(0f, 0f, 0f, 0.6f);
    public static readonly Rgba CostlyButtonColour = PanelLooks.Berry;
    public static readonly Rgba QuietButtonColour = PanelLooks.Bark;
    public static readonly Rgba MarkerColour = PanelLooks.Honey;
    public static readonly Rgba LockColour = new(0.08f, 0.08f, 0.1f, 0.85f);

    /// <summary>Each character's colour on the character panel, in the panel's order.</summary>
    private static readonly Rgba[] CharacterTileColours =
    {
        new(0.95f, 0.62f, 0.25f), new(0.45f, 0.70f, 0.95f), new(0.60f, 0.60f, 0.62f), new(0.70f, 0.40f, 0.80f),
        new(0.95f, 0.55f, 0.70f), new(0.40f, 0.75f, 0.45f), new(0.25f, 0.25f, 0.30f), new(0.85f, 0.80f, 0.35f),
    };

    /// <summary>
    /// Needs the main menu's Panel_Inicial to exist already, because the versus button hangs on it,
    /// and reads camZpos for the depth of the parked panels, so both must be set before this runs.
    /// </summary>
    static partial void BuildMenuPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var kit = new MenuKit(game, scene);
        BuildCoverAndMenuPanel(game, kit, layer);
        BuildBoardMenuButton(game, kit, layer);
        BuildVersusButton(game, kit);
        BuildWelcomePanel(game, kit, layer);
        BuildCharacterPanel(game, kit, layer);
        BuildRatePanel(game, kit, layer);
        Economy.QuitLevelPanel.Build(game, kit, layer);
        Economy.CoinShopPanel.Build(game, kit, layer);
        Economy.LivesShopPanel.Build(game, kit, layer);
        Economy.MenuCounterLabels.Build(game, scene);
    }

    private static void BuildCoverAndMenuPanel(NukoGame game, MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var pulses = game.ButtonsPulseManager;
        var cover = ScreenKit.Panel(kit.Scene, layer, "CoverForMenus", new Vector2(40f, 14f), CoverColour, CoverOrder);
        // The cover starts fully transparent as well as switched off, so showing it takes a raised
        // Alpha in addition to activating the object.
        cover.AddComponent(new GroupOpacity { Alpha = 0f });
        // The cover takes the presses meant for what it covers.
        cover.AddComponent(new Button { Size = new Vector2(40f, 14f) });
        cover.SetActive(false);
        vc.CoverForMenus = cover;

        // Parked with the y and depth that MovePanelMenu and MovePanelMenuAway slide to, so the
        // slide changes only x as long as camZpos stays the same. The menu is not switched off
        // here; its position alone keeps it out of view.
        var menu = ScreenKit.Panel(kit.Scene, layer, "panelMainMenu", new Vector2(4.6f, 5.0f), ScreenKit.PanelWood, MenuPanelOrder,
            new Vector3(ViewController.ParkedX, 0, vc.camZpos + 8));
        kit.Caption(menu, "title", LevelCycleTexts.MenuTitle, 0.5f, new Vector3(0, 1.8f, 0), MenuPanelOrder + 2);
        kit.Button(menu, "BackToGame", LevelCycleTexts.BackToGame, MenuButtonSize, ViewController.PlayButtonColour,
            new Vector3(0, 0.6f, 0), MenuPanelOrder + 1, vc.MovePanelMenuAway);
        // The free levels button also ends what the result left running: the confetti and the button pulses.
        vc.ButtonGoLevelsGreen = kit.Button(menu, "ButtonGoLevelsGreen", LevelCycleTexts.GoLevelsFree, MenuButtonSize,
            ViewController.PlayButtonColour, new Vector3(0, -0.2f, 0), MenuPanelOrder + 1, () =>
            {
                vc.MovePanelLevels();
                vc.GoLevelsFromMenu();
            });
        // Stands on exactly the same spot as the green button, since the two are the free and the
        // costly form of one choice. Red starts hidden; code that shows one has to hide the other
        // or they overlap.
        vc.ButtonGoLevelsRed = kit.Button(menu, "ButtonGoLevelsRed", LevelCycleTexts.GoLevelsCostly, MenuButtonSize,
            CostlyButtonColour, new Vector3(0, -0.2f, 0), MenuPanelOrder + 1, vc.QuitLevelForALife);
        vc.ButtonGoLevelsRed.SetActive(false);
        // The settings come over the menu, inside a level as on the main menu; closing them closes the menu too.
        pulses.settingsButton = kit.Button(menu, "ButtonSettingsInGame", LevelCycleTexts.SettingsButton, MenuButtonSize, QuietButtonColour,
            new Vector3(0, -1.0f, 0), MenuPanelOrder + 1, vc.MovePanelSettings);
        // The pulse manager gets the same objects the controller holds. Replacing a button means
        // setting both references, or the pulse would run on the old object.
        pulses.GoLevels = vc.ButtonGoLevelsGreen;
        pulses.GoLevels_Red = vc.ButtonGoLevelsRed;
        // MovePanelMenu returns without doing anything while this field is null, so the menu can
        // open only from here on.
        vc.panelMainMenu = menu;
    }

    private static void BuildBoardMenuButton(NukoGame game, MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        // Bottom left in portrait: the goal counters take the top of the screen. In landscape on the side bar.
        game.ButtonsPulseManager.MenuButton = BoardButton(game, kit, layer, "BoardMenuButton", "MenuButton", LevelCycleTexts.MenuButton,
            SmallButtonSize, MenuButtonAt, SideBarButtonPlace.MenuButtonY, vc.MovePanelMenu);
        // Above it, clear of the booster buttons beside it: the goal window again, for a player who missed its sentence.
        vc.buttonInfo = game.ButtonsPulseManager.InfoButton = BoardButton(game, kit, layer, "BoardInfoButton", "InfoButton", LevelCycleTexts.InfoButton,
            InfoButtonSize, InfoButtonAt, SideBarButtonPlace.GoalButtonY, vc.CallMovePanelTargetInfo);
    }

    /// <summary>A button beside the board, shown only while a level is on screen and moved onto the side bar in landscape.</summary>
    private static SceneObject BoardButton(NukoGame game, MenuKit kit, SceneObject layer, string holderName, string name, LevelCycleTexts.Text text,
        Vector2 size, Vector3 portraitAt, float sideBarY, Action onClick)
    {
        // The behaviours sit on this holder and not on the button, because ShownDuringLevel
        // switches the button off. The holder stays active and can bring the button back.
        var holder = kit.Scene.CreateObject(holderName, layer);
        var button = kit.Button(holder, name, text, size, QuietButtonColour, portraitAt, BoardMenuButtonOrder, onClick);
        // Hidden until ShownDuringLevel first finds a level on screen.
        button.SetActive(false);
        holder.AddComponent(new ShownDuringLevel(game, button));
        holder.AddComponent(new SideBarButtonPlace(game, button, portraitAt, sideBarY));
        return button;
    }

    public static readonly Vector2 InfoButtonSize = new(1.5f, 0.48f);
    /// <summary>
    /// Measured from the lower left corner. The menu button is 0.6 high and centred 0.5 up, so it
    /// spans 0.2 to 0.8; the goal button, 0.48 high and centred 1.2 up, spans 0.96 to 1.44. That
    /// leaves a gap of 0.16 between them, which a taller button would eat into.
    /// </summary>
    public static readonly Vector3 MenuButtonAt = new(-ScreenKit.Width / 2 + 1.1f, -ScreenKit.Height / 2 + 0.5f, 0);
    public static readonly Vector3 InfoButtonAt = new(-ScreenKit.Width / 2 + 1.1f, -ScreenKit.Height / 2 + 1.2f, 0);

    private static void BuildVersusButton(NukoGame game, MenuKit kit)
    {
        // The button is a child of the main menu panel, not of the screen layer, so it moves and
        // hides with that panel. Without the panel no button is made and
        // NetworkController.ButtonVersus is left as it was.
        if (game.ViewController.Panel_Inicial is not { } menu) return;
        var versus = kit.Button(menu, "ButtonVersus", LevelCycleTexts.VersusButton, ViewController.PlayButtonSize,
            QuietButtonColour, new Vector3(0, -3.2f, 0), 4, game.SenraFunc.VersusFromMainMenu);
        // Only created and handed over here; it stays hidden until other code activates it.
        versus.SetActive(false);
        game.NetworkController.ButtonVersus = versus;
    }

    private static void BuildWelcomePanel(NukoGame game, MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var backdrop = ScreenKit.Panel(kit.Scene, layer, "panelTigerGreetingFondo", new Vector2(40f, 14f), CoverColour, WelcomeOrder - 1,
            ViewController.WelcomeParked);
        backdrop.SetActive(false);
        vc.panelTigerGreetingFondo = backdrop;

        var welcome = ScreenKit.Panel(kit.Scene, layer, "panelWelcome", WelcomeSize, ScreenKit.PanelWood, WelcomeOrder,
            ViewController.WelcomeParked);
        kit.Caption(welcome, "title", LevelCycleTexts.WelcomeTitle, 0.5f, new Vector3(0, 1.2f, 0), WelcomeOrder + 2);
        // Left empty and kept out of the caption catalogue, because ShowWelcomePanel writes the
        // message in the player's language each time it opens the panel.
        vc.textoWelcome = ScreenKit.Label(kit.Scene, welcome, "textoWelcome", "", 0.3f, new Vector3(0, 0.2f, 0), WelcomeOrder + 2);
        kit.Button(welcome, "ButtonWelcomePlay", LevelCycleTexts.WelcomePlay, SmallButtonSize, ViewController.PlayButtonColour,
            new Vector3(0, -1.1f, 0), WelcomeOrder + 1, vc.MovePanellWelcomeAway);
        // The greeting tells the rule before the first level starts.
        kit.Button(welcome, "ButtonWelcomeGreeting", LevelCycleTexts.HowToPlayButton, WelcomeGreetingButtonSize, QuietButtonColour,
            new Vector3(WelcomeSize.X / 2 - PanelLooks.EdgeMargin - WelcomeGreetingButtonSize.X / 2, -1.1f, 0), WelcomeOrder + 1, vc.MoveTigerGreeting);
        welcome.SetActive(false);
        vc.panelWelcome = welcome;
    }

    private static void BuildCharacterPanel(NukoGame game, MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var panel = ScreenKit.Panel(kit.Scene, layer, "panelCharacter", new Vector2(5.3f, 6.4f), ScreenKit.PanelWood, CharacterPanelOrder,
            new Vector3(ViewController.CharacterPanelParkedX, 0, vc.camZpos + 8));
        kit.Caption(panel, "title", LevelCycleTexts.CharacterTitle, 0.4f, new Vector3(0, 2.7f, 0), CharacterPanelOrder + 3);

        var characters = ViewController2.Characters;
        for (int i = 0; i < characters.Count; i++)
        {
            // Declared inside the loop so that each tile's press handler captures its own
            // character. Capturing i instead would give every handler the final count.
            string character = characters[i];
            // Four tiles to a row, 1.2 apart, with rows 1.9 apart; i / 4 is a whole-number
            // division. Index 5 is column 1 of row 1, so it lands at x -0.6, y -0.6. A third row
            // would fall at y -2.5, onto the close button at -2.6.
            var at = new Vector3(-1.8f + (i % 4) * 1.2f, 1.3f - (i / 4) * 1.9f, 0);
            // Larger than the tile by 0.16 in each direction and one order beneath it, so a rim of
            // 0.08 shows around the tile when the marker is on.
            var marker = ScreenKit.Panel(kit.Scene, panel, "marker_" + character, CharacterTileSize + new Vector2(0.16f, 0.16f),
                MarkerColour, CharacterPanelOrder + 1, at);
            marker.SetActive(false);
            vc2.characterMarkers[character] = marker;

            // Colours are matched to characters by index, so the colour table needs an entry for
            // each character; a ninth character without a ninth colour would throw here.
            var tile = ScreenKit.Panel(kit.Scene, panel, "character_" + character, CharacterTileSize, CharacterTileColours[i], CharacterPanelOrder + 2, at);
            tile.AddComponent(new Button { Size = CharacterTileSize }).AddListener(() => vc2.chooseCharacter(character));
            // Starts disabled, and the trigger name must match the one fired at it. The one
            // transition leads from Idle to Selected, with none back.
            tile.AddComponent(new Animator { Enabled = false }).AddState("Idle", 1f).AddState("Selected", 1f)
                .AddTransition("Idle", "Selected Trigger", "Selected");
            // Sits 0.2 under the tile's lower edge (0.75 - 0.55), inside the space the row
            // distance leaves. The title is read once, at build time.
            ScreenKit.Label(kit.Scene, tile, "name", ViewController.CharacterTitle(character), 0.22f, new Vector3(0, -0.75f, 0), CharacterPanelOrder + 3);
            vc2.characterPanelModels[character] = tile;

            if (character == ViewController2.Orvik)
            {
                // A sibling of the tile at the same position, ordered above the tile (+2) and its
                // name (+3). It is left active, so the lock appears with the panel until
                // PanelLockOrvik is switched off.
                var locked = ScreenKit.Panel(kit.Scene, panel, "PanelLockOrvik", CharacterTileSize, LockColour, CharacterPanelOrder + 4, at);
                kit.Caption(locked, "text", LevelCycleTexts.OrvikLocked, 0.15f, Vector3.Zero, CharacterPanelOrder + 5);
                vc2.PanelLockOrvik = locked;
            }
        }

        kit.Button(panel, "ButtonCloseCharacter", LevelCycleTexts.CharacterClose, SmallButtonSize, QuietButtonColour,
            new Vector3(0, -2.6f, 0), CharacterPanelOrder + 1, vc.MovePanelCharacterAway);
        panel.SetActive(false);
        // Kept on Inicio, unlike the other panels built here, although the close button calls
        // ViewController.
        game.Inicio.panelCharacter = panel;
    }

    private static void BuildRatePanel(NukoGame game, MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        // Parked sideways at its resting height of 1 and also switched off, so showing it takes
        // both an activation and a move.
        var panel = ScreenKit.Panel(kit.Scene, layer, "PanelRateGame", new Vector2(4.8f, 3.4f), ScreenKit.PanelWood, RatePanelOrder,
            new Vector3(ViewController.RatePanelAwayX, 1f, 0));
        // It comes in over the result window, whose continue waits until the player has answered.
        panel.AddComponent(new ModalWindow { Size = new Vector2(4.8f, 3.4f) });
        kit.Caption(panel, "question", LevelCycleTexts.RateQuestion, 0.32f, new Vector3(0, 0.95f, 0), RatePanelOrder + 2);
        // The buttons are 1.9 wide and stand at x -1.05 and 1.05, which leaves 0.2 between them;
        // the store buttons below use the same columns.
        kit.Button(panel, "RateButton", LevelCycleTexts.RateNow, SmallButtonSize, ViewController.PlayButtonColour,
            new Vector3(-1.05f, -0.2f, 0), RatePanelOrder + 1, vc.RateGameAndroid);
        kit.Button(panel, "LaterButton", LevelCycleTexts.RateLater, SmallButtonSize, QuietButtonColour,
            new Vector3(1.05f, -0.2f, 0), RatePanelOrder + 1, vc.hideRatePanel);
        // Store names read the same in the three languages, but the kit takes its captions as a
        // Text with all of them filled.
        var storeName = new LevelCycleTexts.Text("App Store", "App Store", "App Store");
        var webName = new LevelCycleTexts.Text("Google Play", "Google Play", "Google Play");
        kit.Button(panel, "AppleStoreButton", storeName, SmallButtonSize, QuietButtonColour, new Vector3(-1.05f, -1.1f, 0), RatePanelOrder + 1, vc.GoToAppleStore);
        kit.Button(panel, "GooglePlayButton", webName, SmallButtonSize, QuietButtonColour, new Vector3(1.05f, -1.1f, 0), RatePanelOrder + 1, vc.GoToGooglePLay);
        panel.SetActive(false);
        vc.PanelRateGame = panel;
    }

    /// <summary>Buttons and captions of the menu panels, their texts kept in the scene's caption catalogue.</summary>
    internal sealed class MenuKit
    {
        private readonly NukoGame _game;

        public MenuKit(NukoGame game, Platform.Scene.Scene scene)
        {
            _game = game;
            Scene = scene;
        }

        public Platform.Scene.Scene Scene { get; }

        /// <summary>
        /// The label is created empty and registered with its three texts and the current language,
        /// so PublicData.idioma should be set before panels are built.
        /// </summary>
        public TextLabel Caption(SceneObject parent, string name, LevelCycleTexts.Text text, float size, Vector3 at, int order) =>
            _game.Captions.Add(ScreenKit.Label(Scene, parent, name, "", size, at, order), text.Eng, text.Esp, text.Por, _game.PublicData.idioma);

        /// <summary>
        /// The caption takes order + 1, so anything meant to lie over a button has to start at
        /// order + 2.
        /// </summary>
        public SceneObject Button(SceneObject parent, string name, LevelCycleTexts.Text text, Vector2 size, Rgba colour, Vector3 at, int order, Action onClick)
        {
            var button = ScreenKit.Panel(Scene, parent, name, size, colour, order, at);
            button.AddComponent(new Platform.Scene.Button { Size = size }).AddListener(onClick);
            // The letters take 40% of the button's height, capped at 0.3: a height of 0.7 gives
            // 0.28 and 0.48 gives 0.192, while the cap takes hold from 0.75 upwards.
            Caption(button, "text", text, Math.Min(0.3f, size.Y * 0.4f), Vector3.Zero, order + 1);
            return button;
        }
    }
}

/// <summary>Shows the board's menu button exactly while a level is on screen.</summary>
internal sealed class ShownDuringLevel : Behaviour
{
    private readonly NukoGame _game;
    /// <summary>
    /// Any object can be given; the board's menu button and its goal button each have their own
    /// instance.
    /// </summary>
    private readonly SceneObject _shown;

    public ShownDuringLevel(NukoGame game, SceneObject shown)
    {
        _game = game;
        _shown = shown;
    }

    /// <summary>
    /// ControllerDriver's handlers run earlier in the frame, so this sees the state they have just
    /// left.
    /// </summary>
    public override void Update()
    {
        var vc = _game.ViewController;
        // The loaded flag alone is not enough: the board's background and its panel must also be
        // revealed, so the button goes away when either is hidden while the level stays loaded.
        bool onBoard = vc.islevelLoaded == "y" && SceneSwitch.IsRevealed(vc.grassFondo) && SceneSwitch.IsRevealed(vc.PanelForGames);
        // Touches the object only when its state differs. Switching the button on or off from
        // elsewhere does not last, since the next update puts it back.
        if (_shown.ActiveSelf != onBoard) _shown.SetActive(onBoard);
    }
}
