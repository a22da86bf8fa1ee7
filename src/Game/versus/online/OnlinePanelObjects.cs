/*
 * Creates the scene objects for online play once and hands their references to the objects that
 * run it: OnlinePanels, the online room, OnlineRating and NetworkController. Build makes the
 * menu-side panels itself, then calls a private builder for each remaining group, and the builders
 * share the small factories at the end of the class. Nothing is kept here, so after Build the
 * owners show, move and fill what they were given. Panels are filled first and then switched off,
 * and many labels start empty because their owner writes them later in the player's language.
 * Buttons are wired straight to the owners' methods, which is how control leaves this code.
 */
using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.LevelCycleTexts;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The panels of online versus on the screen layer: the online panel the versus menu opens, with
/// its room entries, the nickname panels, the waiting panel, the update panel, the quit panel, and on the
/// result window the rematch buttons, the rematch offer and request and the continue panel.
/// </summary>
internal static class OnlinePanelObjects
{
    /// <summary>
    /// Base of the draw order for the menu-side panels. Their parts stack upward from it: the
    /// online panel from +0, the waiting and update panels from +4, the nickname panel from +8, the
    /// quit panel from +12. Each panel's buttons and texts take the next one or two steps, so a new
    /// panel needs a free range or it will mix with a neighbour.
    /// </summary>
    public const int Order = MainScene.MenuPanelOrder + 6;
    // Over the result window and its texts.
    public const int ResultOrder = 40;

    /// <summary>
    /// The three strings of a Text are English, Spanish and Portuguese, in that order.
    /// </summary>
    public static readonly Text OnlineButton = new("Online", "En Línea", "Online");
    public static readonly Text CloseText = new("Close", "Cerrar", "Fechar");
    public static readonly Text GoText = new("Go", "Ir", "Ir");
    public static readonly Text OkText = new("OK", "OK", "OK");
    public static readonly Text NicknameButton = new("Nickname", "Nickname", "Nickname");
    public static readonly Text LeaveText = new("Leave", "Salir", "Sair");
    public static readonly Text RematchText = new("Rematch", "Revancha", "Revanche");
    public static readonly Text AcceptText = new("Accept", "Aceptar", "Aceitar");
    public static readonly Text DeclineText = new("Decline", "Rechazar", "Recusar");
    public static readonly Text MenuText = new("Main Menu", "Menú", "Menu");

    /// <summary>
    /// Sizes in scene units. The three wide buttons of the online panel sit at y 1.5, 0.7 and -0.1,
    /// which is 0.8 apart; at 0.6 high they leave 0.2 between them, so a taller WideButton needs
    /// wider spacing.
    /// </summary>
    private static readonly Vector2 PanelSize = new(4.8f, 5.6f), WideButton = new(3.6f, 0.6f), SmallButton = new(1.3f, 0.45f),
        EntrySize = new(2.6f, 0.45f), SmallPanel = new(4.6f, 2.8f);
    private static readonly Rgba EntryColour = new(0.98f, 0.95f, 0.86f);
    private static readonly Rgba EntryText = new(0.2f, 0.15f, 0.1f);

    /// <summary>
    /// Run this after the settings window and the result window exist: the builders that add
    /// controls to them return without a word when their window is missing or destroyed, and the
    /// references they would have set stay as they were.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var kit = new MainScene.MenuKit(game, scene);
        var panels = game.OnlinePanels;
        var room = game.OnlineRoom;
        var vc = game.ViewController;
        // The same depth that hideOnlineVs and ShowQuitPanel compute when they place or slide
        // these panels; a different value here would make a panel change depth on its first move.
        float z = vc.camZpos + 8;

        // Given no position, so it stands at the layer's origin and is opened by being switched
        // on, unlike the waiting, update and quit panels, which are parked to the left.
        var online = Panel(scene, layer, "PanelOnline", PanelSize, Order);
        kit.Caption(online, "title", OnlineButton, 0.45f, new Vector3(0, 2.35f, 0), Order + 2);
        // Play needs no room name and connects at once. The two buttons below it only open a name
        // entry, and the connection starts from that entry.
        panels.PlayOnlinetext = ButtonText(kit, online, "ButtonPlayNow", WideButton, ViewController.PlayButtonColour, new Vector3(0, 1.5f, 0), () => room.connectToNet("play"));
        panels.createGameText = ButtonText(kit, online, "ButtonCreateRoom", WideButton, MainScene.QuietButtonColour, new Vector3(0, 0.7f, 0), () => panels.ShowRoomEntry(true));
        panels.findFriendtext = ButtonText(kit, online, "ButtonFindRoom", WideButton, MainScene.QuietButtonColour, new Vector3(0, -0.1f, 0), () => panels.ShowRoomEntry(false));
        (panels.createGameInput, room.inputFieldMyRoom, panels.createGameInputText) = RoomEntry(kit, online, "createGameInput", new Vector3(0, -1.0f, 0), () => room.connectToNet("create"));
        (panels.findFriendInput, room.inputFieldHisRoom, panels.findFriendInputtext) = RoomEntry(kit, online, "findFriendInput", new Vector3(0, -1.0f, 0), () => room.connectToNet("find"));
        // Close and Nickname carry fixed texts, so the kit writes them; the three buttons above
        // keep their labels in OnlinePanels because onlineSetup writes those each time the panel
        // opens.
        kit.Button(online, "ButtonNickname", NicknameButton, SmallButton, MainScene.QuietButtonColour, new Vector3(-1.2f, -2.3f, 0), Order + 1, panels.ShowEditNickname);
        kit.Button(online, "ButtonCloseOnline", CloseText, SmallButton, MainScene.QuietButtonColour, new Vector3(1.2f, -2.3f, 0), Order + 1, panels.hideOnlineVs);
        BuildNicknamePanel(game, kit, online);
        // Switched off after its children are in place, the nickname panel among them, since that
        // one is a child of this panel and disappears with it.
        online.SetActive(false);
        panels.PanelOnline = online;

        // Parked at x -18.4, the spot to which hideOnlineVs returns it, so being active and being
        // in view are separate things for this panel.
        var waiting = Panel(scene, layer, "panelWaitingOpp", SmallPanel, Order + 4, new Vector3(-18.4f, 0, z));
        room.waitingForText = ScreenKit.Label(scene, waiting, "waitingForText", "", 0.3f, new Vector3(0, 0.8f, 0), Order + 6);
        room.waitingForText2 = ScreenKit.Label(scene, waiting, "waitingForText2", "", 0.4f, new Vector3(0, 0.2f, 0), Order + 6);
        room.waitingForText3 = ScreenKit.Label(scene, waiting, "waitingForText3", "", 0.4f, new Vector3(0, -0.2f, 0), Order + 6);
        kit.Button(waiting, "ButtonLeaveWaiting", LeaveText, SmallButton, MainScene.QuietButtonColour, new Vector3(0, -0.9f, 0), Order + 5, () =>
        {
            // The room is left first; hideOnlineVs then closes the online panel and puts this one
            // back at its parking place.
            room.LeaveRoom();
            game.OnlinePanels.hideOnlineVs();
        });
        waiting.SetActive(false);
        game.SenraFunc.panelWaitingOpp = waiting;

        var update = Panel(scene, layer, "updateToOnline", SmallPanel, Order + 4, new Vector3(-18.4f, 0, z));
        // A label that is still live is kept and bound again; one is created on this panel only
        // when there is none.
        game.NetworkController.updateToOnlineText = InterfaceLabelObjects.Bind(game, Component.Live(game.NetworkController.updateToOnlineText)
            ?? ScreenKit.Label(scene, update, "updateToOnlineText", "", 0.24f, new Vector3(0, 0.4f, 0), Order + 6), "NetworkController.updateToOnlineText");
        // Close just switches the panel off. It neither moves it nor touches the room.
        kit.Button(update, "ButtonCloseUpdate", CloseText, SmallButton, MainScene.QuietButtonColour, new Vector3(0, -0.9f, 0), Order + 5, () => update.SetActive(false));
        update.SetActive(false);
        room.updateToOnline = update;

        BuildStatusLine(game, scene, layer);
        BuildQuitPanel(game, kit, layer, z);
        BuildResultControls(game, kit);
        BuildSettingsNickname(game, kit);
        OnlineEmojiObjects.Build(game, scene);
        OnlineFallPanelObjects.Build(game, scene, layer);
        // What the online controller reads once when the scene starts.
        game.OnlineRating.ReadStoredRating();
        // Fills the name in memory only. It may be empty here: onlineSetup reads the setting again
        // and opens the nickname panel when the name is unusable.
        game.NetworkController.nickame = game.Settings.GetString(StoredKeys.nickame);
    }

    /// <summary>
    /// The status line along the bottom edge: the screen's size at start-up, then the opponent's last presence
    /// word in an online game. A diagnostic: shown in a developer run only.
    /// </summary>
    private static void BuildStatusLine(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var line = ScreenKit.Label(scene, layer, "resolutionText", "", StatusLineSize, StatusLineAt, DeveloperPanel.Order + 10);
        // The label exists in an ordinary run too, only hidden, so GET_oppIsSleep writes to it
        // without asking which kind of run this is.
        line.Owner.SetActive(game.Developer.IsOn);
        game.Inicio.resolutionText = line;
    }

    /// <summary>
    /// Public, together with the position below, so the line's placement can be read from outside
    /// the class.
    /// </summary>
    public const float StatusLineSize = 0.14f;
    public static readonly Vector3 StatusLineAt = new(0, -ScreenKit.Height / 2 + 0.12f, 0);

    /// <summary>
    /// Builds the entry onlineSetup opens when no usable nickname is stored, and ShowEditNickname
    /// opens on request. Both write its labels before revealing it.
    /// </summary>
    private static void BuildNicknamePanel(NukoGame game, MainScene.MenuKit kit, SceneObject online)
    {
        var panels = game.OnlinePanels;
        var nickname = Panel(kit.Scene, online, "Panel_nickname", new Vector2(4.6f, 3.2f), Order + 8);
        panels.createNicknameText = ScreenKit.Label(kit.Scene, nickname, "createNicknameText", "", 0.3f, new Vector3(0, 1.1f, 0), Order + 10);
        panels.currentNicknameText = ScreenKit.Label(kit.Scene, nickname, "currentNicknameText", "", 0.22f, new Vector3(0, 0.6f, 0), Order + 10);
        var (_, entry) = Entry(kit, nickname, "inputFieldNickname", new Vector3(0, 0, 0), OnlinePanels.NicknameLength, Order + 9);
        // Submitting a non-empty name stores it and reveals the OK button; an empty one is
        // ignored. OK then stores the field's text once more and closes the panel.
        entry.Submitted += _ => panels.EnterNickname();
        panels.inputFieldNickname = entry;
        panels.max10Text = ScreenKit.Label(kit.Scene, nickname, "max10Text", "", 0.2f, new Vector3(0, -0.55f, 0), Order + 10);
        // Kept by reference because onlineSetup hides it while there is no usable name, so a
        // player without one has to submit a name before OK appears.
        panels.ok_Button = kit.Button(nickname, "ok_Button", OkText, SmallButton, ViewController.PlayButtonColour, new Vector3(0, -1.15f, 0), Order + 9, panels.hideNicknamePanel);
        // Has its own switch, so opening the online panel does not open this one with it.
        nickname.SetActive(false);
        panels.Panel_nickname = nickname;
    }

    /// <summary>
    /// Adds the nickname entry to the settings window. It does nothing when that window is missing
    /// or destroyed.
    /// </summary>
    private static void BuildSettingsNickname(NukoGame game, MainScene.MenuKit kit)
    {
        var panels = game.OnlinePanels;
        if (game.ViewController.panelSettings is not { IsDestroyed: false } settings) return;
        // Counted from the settings window's own order, not from Order, because this panel lies
        // over that window.
        int order = InterfaceLabelObjects.SettingsOrder + 6;
        var sett = Panel(kit.Scene, settings, "Panel_nicknameSett", new Vector2(4.2f, 2.0f), order);
        var (_, entry) = Entry(kit, sett, "inputFieldNicknameSett", new Vector3(0, 0.35f, 0), OnlinePanels.NicknameLength, order + 1);
        entry.Submitted += _ => panels.EnterNicknameSett();
        panels.inputFieldNicknameSett = entry;
        // OK and submitting the field do the same: a typed name is stored and shown in the
        // settings line, while an empty field keeps the old name and just closes the panel.
        kit.Button(sett, "okNicknameSett", OkText, SmallButton, ViewController.PlayButtonColour, new Vector3(0, -0.5f, 0), order + 1, panels.EnterNicknameSett);
        sett.SetActive(false);
        panels.Panel_nicknameSett = sett;
        // The nickname line of the settings opens its entry.
        if (game.NetworkController.currentNicknameTextSett is { } line)
            line.Owner.AddComponent(new Button { Size = new Vector2(2.4f, 0.36f) }).AddListener(() => sett.SetActive(true));
    }

    private static void BuildQuitPanel(NukoGame game, MainScene.MenuKit kit, SceneObject layer, float z)
    {
        var rating = game.OnlineRating;
        // Starts at x -20, from where ShowQuitPanel slides it to the centre in half a second.
        var quit = Panel(kit.Scene, layer, "panelQuitOpp", new Vector2(4.6f, 3.4f), Order + 12, new Vector3(-20, 0, z));
        rating.QuitOppText = ScreenKit.Label(kit.Scene, quit, "QuitOppText", "", 0.28f, new Vector3(0, 1.1f, 0), Order + 14);
        rating.newRaitingText = ScreenKit.Label(kit.Scene, quit, "newRaitingText", "", 0.26f, new Vector3(-0.5f, 0.2f, 0), Order + 14);
        rating.RaitingQuitText = ScreenKit.Label(kit.Scene, quit, "RaitingQuitText", "", 0.34f, new Vector3(0.9f, 0.2f, 0), Order + 14);
        // Caption, number and arrow form one row at y 0.2, with x -0.5, 0.9 and 1.9. Both arrows
        // share the last place, and ShowQuitPanel reveals at most one: up, down, or none for an
        // unrated game.
        rating.arrowUp = Arrow(kit.Scene, quit, "arrowUp", ArrowUpSprite, Order + 14);
        rating.arrowDw = Arrow(kit.Scene, quit, "arrowDw", ArrowDownSprite, Order + 14);
        kit.Button(quit, "ButtonCloseQuit", OkText, SmallButton, ViewController.PlayButtonColour, new Vector3(0, -1.1f, 0), Order + 13, rating.CloseQuitPanel);
        quit.SetActive(false);
        rating.panelQuitOpp = quit;
    }

    private static void BuildResultControls(NukoGame game, MainScene.MenuKit kit)
    {
        var network = game.NetworkController;
        var rating = game.OnlineRating;
        var vc = game.ViewController;
        if (vc.panelGameOver is not { IsDestroyed: false } window) return;
        // The result of a win, of a loss and the game-over panel are one window here, so its one Rematch control,
        // between the character and the score, answers to the three names.
        var at = new Vector3(0, -1.0f, 0);
        network.rematchButton = kit.Button(window, "rematchButton", RematchText, WideButton, MainScene.QuietButtonColour, at, ResultOrder, rating.SEND_RetmatchOffer);
        // Three names for one object: hiding or showing through any of them acts on the same
        // button, so they cannot be in different states.
        network.rematchButton2 = network.rematchButton3 = network.rematchButton;
        // Arrows that are still live are reused, so a second pair is not stacked on the window.
        network.arrowUpGameOver = SceneObject.Live(network.arrowUpGameOver) ?? Arrow(kit.Scene, window, "arrowUpGameOver", ArrowUpSprite, ResultOrder);
        network.arrowDwGameOver = SceneObject.Live(network.arrowDwGameOver) ?? Arrow(kit.Scene, window, "arrowDwGameOver", ArrowDownSprite, ResultOrder);
        // Moves the pair away from the place Arrow gives it, which suits the quit panel's row.
        // They can overlap because NewRating shows the up arrow for a gain, the down arrow for a
        // loss and neither when the rating is unchanged.
        network.arrowUpGameOver.Transform.LocalPosition = network.arrowDwGameOver.Transform.LocalPosition = new Vector3(1.6f, 3.5f, 0);

        // This panel and the next two cover the same middle of the window, above the Rematch
        // button. Their owners must close one before opening another, as Rematch_Decline does with
        // the request.
        var send = Panel(kit.Scene, window, "rematchPanelSEND", SmallPanel, ResultOrder + 2);
        rating.waitingForRematch = ScreenKit.Label(kit.Scene, send, "waitingForRematch", "", 0.24f, new Vector3(0, 0.6f, 0), ResultOrder + 3);
        send.SetActive(false);
        rating.rematchPanelSEND = send;

        var get = Panel(kit.Scene, window, "rematchPanelGET", SmallPanel, ResultOrder + 2);
        rating.wantRematch = ScreenKit.Label(kit.Scene, get, "wantRematch", "", 0.22f, new Vector3(0, 0.7f, 0), ResultOrder + 3);
        kit.Button(get, "ButtonAcceptRematch", AcceptText, SmallButton, ViewController.PlayButtonColour, new Vector3(-1.0f, -0.6f, 0), ResultOrder + 3, rating.SEND_RetmatchAccepted);
        // Declining also disconnects the game and goes on to StartLevel_GameOver, so it is more
        // than closing the request.
        kit.Button(get, "ButtonDeclineRematch", DeclineText, SmallButton, MainScene.QuietButtonColour, new Vector3(1.0f, -0.6f, 0), ResultOrder + 3, rating.Rematch_Decline);
        get.SetActive(false);
        rating.rematchPanelGET = get;

        var carryOn = Panel(kit.Scene, window, "panelContinue", SmallPanel, ResultOrder + 2);
        network.continueText = ScreenKit.Label(kit.Scene, carryOn, "continueText", "", 0.24f, new Vector3(0, 0.8f, 0), ResultOrder + 3);
        // Put together by hand because its label is kept for later writing, and ButtonText would
        // draw it at orders counted from Order, not from ResultOrder.
        var newOpp = ScreenKit.Panel(kit.Scene, carryOn, "ButtonNewOpponent", WideButton, ViewController.PlayButtonColour, ResultOrder + 3, new Vector3(0, 0, 0));
        newOpp.AddComponent(new Button { Size = WideButton }).AddListener(game.OnlineRoom.LeaveRoomAndJoin);
        network.newOppText = ScreenKit.Label(kit.Scene, newOpp, "newOppText", "", 0.26f, Vector3.Zero, ResultOrder + 4);
        kit.Button(carryOn, "ButtonMainMenuOnline", MenuText, WideButton, MainScene.QuietButtonColour, new Vector3(0, -0.8f, 0), ResultOrder + 3, vc.StartLevel_GameOver);
        carryOn.SetActive(false);
        network.panelContinue = carryOn;
        // Reused arrows may still be showing, so they are hidden here along with the new button.
        StartUp.SceneSwitch.Conceal(network.rematchButton, network.rematchButton2, network.rematchButton3, network.arrowUpGameOver, network.arrowDwGameOver);
    }

    /// <summary>
    /// Left out, the position is the parent's origin. The panel comes back active; callers add
    /// their controls and then switch it off.
    /// </summary>
    private static SceneObject Panel(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, int order, Vector3 at = default)
    {
        var panel = ScreenKit.Panel(scene, parent, name, size, ScreenKit.PanelWood, order, at);
        // The panel's face takes the presses that miss its controls.
        panel.AddComponent(new Button { Size = size });
        return panel;
    }

    /// <summary>
    /// Returns the label, not the button, for owners that write the text later. Its orders are
    /// fixed at Order + 1 and + 2, so it fits only a panel drawn at Order.
    /// </summary>
    private static TextLabel ButtonText(MainScene.MenuKit kit, SceneObject parent, string name, Vector2 size, Rgba colour, Vector3 at, Action onClick)
    {
        var button = ScreenKit.Panel(kit.Scene, parent, name, size, colour, Order + 1, at);
        button.AddComponent(new Button { Size = size }).AddListener(onClick);
        return ScreenKit.Label(kit.Scene, button, "text", "", 0.28f, Vector3.Zero, Order + 2);
    }

    /// <summary>A room-name entry with its hint and its Go button, hidden.</summary>
    private static (SceneObject Holder, TextEntry Entry, TextLabel Hint) RoomEntry(MainScene.MenuKit kit, SceneObject parent, string name, Vector3 at, Action go)
    {
        var holder = kit.Scene.CreateObject(name, parent);
        holder.Transform.LocalPosition = at;
        var (field, entry) = Entry(kit, holder, name + "Field", new Vector3(-0.5f, 0, 0), OnlinePanels.RoomNameLength, Order + 1);
        // Submitting the field and pressing Go run the same action. The field spans x -1.8 to 0.8
        // and the button 1.05 to 1.95, so a wider field would soon run under the button.
        entry.Submitted += _ => go();
        var hint = ScreenKit.Label(kit.Scene, holder, name + "Hint", "", 0.18f, new Vector3(-0.5f, 0.4f, 0), Order + 2);
        kit.Button(holder, name + "Go", GoText, new Vector2(0.9f, 0.45f), ViewController.PlayButtonColour, new Vector3(1.5f, 0, 0), Order + 1, go);
        // Both room entries are built at the same place and start hidden; ShowRoomEntry reveals
        // one and conceals the other.
        holder.SetActive(false);
        return (holder, entry, hint);
    }

    /// <summary>
    /// Builds the typing field shared by the room and nickname entries. The caller sets the length
    /// limit and attaches its own Submitted handler; the typed text is drawn one order above the
    /// field's face.
    /// </summary>
    private static (SceneObject Field, TextEntry Entry) Entry(MainScene.MenuKit kit, SceneObject parent, string name, Vector3 at, int maxLength, int order)
    {
        var field = ScreenKit.Panel(kit.Scene, parent, name, EntrySize, EntryColour, order, at);
        field.AddComponent(new Button { Size = EntrySize });
        var typed = ScreenKit.Label(kit.Scene, field, "text", "", 0.24f, Vector3.Zero, order + 1, EntryText);
        var entry = field.AddComponent(new TextEntry { Label = typed, MaxLength = maxLength });
        return (field, entry);
    }

    public const string ArrowUpSprite = "ratingArrowUp", ArrowDownSprite = "ratingArrowDown";
    public static readonly Vector2 ArrowSize = new(0.45f, 0.45f);

    /// <summary>
    /// Creates a hidden rating arrow at the end of the quit panel's rating row; the result window
    /// repositions its own pair afterwards.
    /// </summary>
    private static SceneObject Arrow(Platform.Scene.Scene scene, SceneObject parent, string name, string sprite, int order)
    {
        var arrow = scene.CreateObject(name, parent);
        arrow.Transform.LocalPosition = new Vector3(1.9f, 0.2f, 0);
        arrow.AddComponent(new Image { SpriteName = sprite, Size = ArrowSize, SortingOrder = order });
        arrow.SetActive(false);
        return arrow;
    }
}
