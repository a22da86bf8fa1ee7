/*
 * Gives the rest of the game one object to call for online versus, while the work and most of the
 * state sit in owner objects reached through Game, such as OnlineRoom, OnlineHandshake,
 * OnlineRating and OnlineRelay. Reads forward to the owner at that moment, so no second copy can
 * go stale here. Outgoing calls go straight to an owner; incoming ones either do the same or are
 * wrapped in a message object and passed to OnlineHandshake.Receive. NukoGame makes each owner on
 * first use, so even reading a property can create one. The scene fields and the two notice flags
 * declared here are plain storage that other code fills and reads.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Online versus under the online controller: the room, the handshake and level agreement, the rating and
// rematch, the nickname and online panels, the moves and lawn sent across; each name forwards to the owner
// that keeps it. The flags and counters the rest of the game sets during a versus game stand here as fields.
public sealed partial class NetworkController
{
    /// <summary>
    /// Only stores the game and touches no owner, so a controller can be built before anything
    /// online exists. Owners appear later, when a member first asks NukoGame for them.
    /// </summary>
    public NetworkController(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>
    /// Both constants must stay compile-time constants in OnlineRating, since a const can only be
    /// set from another constant. Reading them creates no OnlineRating object.
    /// </summary>
    public const int FirstRating = OnlineRating.FirstRating;
    public const int RatingFactor = OnlineRating.RatingFactor;
    /// <summary>
    /// Goes through the type and not through Game.OnlineRoom, so asking for the size does not
    /// create the room.
    /// </summary>
    public int RoomSize => OnlineRoom.RoomSize;

    /// <summary>
    /// Get-only on purpose of the forwarding: to change one of these values, go through the owner
    /// that holds it. Each read asks the owner again, so a routine that yields between two reads
    /// may see two different values.
    /// </summary>
    public string intention => Game.OnlineRoom.intention;
    public int counterCreate => Game.OnlineRoom.counterCreate;
    public int onlineNetVer => Game.OnlineRoom.onlineNetVer;
    public string vsPersonajeOnline => Game.OnlineHandshake.vsPersonajeOnline;
    public int vsLevelOnline => Game.OnlineHandshake.vsLevelOnline;
    public string orderItemsOnline => Game.OnlineHandshake.orderItemsOnline;
    public string nickameVs => Game.OnlineHandshake.nickameVs;
    public string flagCode => Game.OnlineFlags.flagCode;
    public int raiting => Game.OnlineRating.raiting;
    public int raitingVs => Game.OnlineRating.raitingVs;
    public string didFinishVsLevel => Game.OnlineRating.didFinishVsLevel;

    /// <summary>
    /// These objects and labels live in their owners and are nullable, so a reader has to check for
    /// null. They cannot be assigned through the controller, unlike the panel fields further down.
    /// </summary>
    public SceneObject? updateToOnline => Game.OnlineRoom.updateToOnline;
    public TextLabel? waitingForText => Game.OnlineRoom.waitingForText;
    public TextLabel? waitingForText2 => Game.OnlineRoom.waitingForText2;
    public TextLabel? waitingForText3 => Game.OnlineRoom.waitingForText3;
    public TextEntry? inputFieldMyRoom => Game.OnlineRoom.inputFieldMyRoom;
    public TextEntry? inputFieldHisRoom => Game.OnlineRoom.inputFieldHisRoom;
    public SceneObject? panelQuitOpp => Game.OnlineRating.panelQuitOpp;
    public SceneObject? arrowUp => Game.OnlineRating.arrowUp;
    public SceneObject? arrowDw => Game.OnlineRating.arrowDw;
    public SceneObject? rematchPanelSEND => Game.OnlineRating.rematchPanelSEND;
    public SceneObject? rematchPanelGET => Game.OnlineRating.rematchPanelGET;
    public TextLabel? QuitOppText => Game.OnlineRating.QuitOppText;
    public TextLabel? newRaitingText => Game.OnlineRating.newRaitingText;
    public TextLabel? RaitingQuitText => Game.OnlineRating.RaitingQuitText;
    public TextLabel? waitingForRematch => Game.OnlineRating.waitingForRematch;
    public TextLabel? wantRematch => Game.OnlineRating.wantRematch;
    public SceneObject? Panel_nickname => Game.OnlinePanels.Panel_nickname;
    public SceneObject? ok_Button => Game.OnlinePanels.ok_Button;
    public SceneObject? Panel_nicknameSett => Game.OnlinePanels.Panel_nicknameSett;
    public TextEntry? inputFieldNickname => Game.OnlinePanels.inputFieldNickname;
    public TextEntry? inputFieldNicknameSett => Game.OnlinePanels.inputFieldNicknameSett;
    public TextLabel? createNicknameText => Game.OnlinePanels.createNicknameText;
    public TextLabel? max10Text => Game.OnlinePanels.max10Text;
    public TextLabel? currentNicknameText => Game.OnlinePanels.currentNicknameText;

    /// <summary>The online game's side panels, emoji bars and bottom bar as the level load and versus set-up use them.</summary>
    public SceneObject? emojiPanelLn, emojiPanelPt, emojiRectLn, emojiRectPt, stickerRectLn, stickerRectPt;
    /// <summary>
    /// Nothing in this class assigns these fields. They stay null until code elsewhere sets them,
    /// so users must expect null.
    /// </summary>
    public SceneObject? Panel_VsBottom, shareButtonPt, menuButtonPt;
    public SceneObject? Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2;
    /// <summary>The rematch controls and the panel shown before an online result is left.</summary>
    public SceneObject? rematchButton, rematchButton2, rematchButton3, panelContinue;
    /// <summary>
    /// Held here as plain storage, whereas the other rematch labels, waitingForRematch and
    /// wantRematch, are read from OnlineRating.
    /// </summary>
    public TextLabel? continueText, newOppText;
    /// <summary>The rating label of the main menu.</summary>
    public TextLabel? raitingLabel;
    /// <summary>The debug panel of the online routines, hidden at start-up.</summary>
    public SceneObject? panelDebugArray;

    /// <summary>
    /// The message names are taken from OnlineRelay so that the text is written in one place. A
    /// name changed on one device only would no longer match the name the other device uses.
    /// </summary>
    public const string GET_move_itemName = OnlineRelay.GET_move_itemName;
    public const string GET_AddGrassName = OnlineRelay.GET_AddGrassName;
    public const string GET_TrebolForTestingName = OnlineRelay.GET_TrebolForTestingName;
    public static IReadOnlySet<string> GrassEntries => VersusChecks.GrassCodes;
    /// <summary>
    /// The list is read-only but its string arrays are not, so a caller that writes into an entry
    /// may change what the relay holds.
    /// </summary>
    public IReadOnlyList<string[]> sentGrass => Game.OnlineRelay.sentGrass;
    /// <summary>
    /// OnlineBoardSync.GET_Reshuffled depends on this relay value: it takes a reshuffled board only
    /// while it is "n", before the opponent's move of that turn.
    /// </summary>
    public string oppMovedInTurn => Game.OnlineRelay.oppMovedInTurn;
    public string grassAppliedInTurn => Game.OnlineRelay.grassAppliedInTurn;

    /// <summary>"y" while the online turn timer turns; a move stops it.</summary>
    public string keepTimerRotating => Game.OnlineTurnTimer.keepTimerRotating;
    /// <summary>"on" while the not-your-turn or the not-your-power text floats, else "off".</summary>
    public string isNotTurnON = "off";
    /// <summary>
    /// Kept here with a setter open to all, so whoever shows the text must also put the flag back
    /// to "off".
    /// </summary>
    public string isNotPowerON = "off";
    /// <summary>"y" while the online opponent is in the room.</summary>
    public string isOpponent_InRoom => Game.OnlineRoom.isOpponent_InRoom;
    /// <summary>The fall-sync counters of an online game, reset at every hand-over.</summary>
    public int GET_Ref_Number => Game.OnlineFallRelay.GET_Ref_Number;
    /// <summary>
    /// OnlineBoardSync.BeginLevel also calls OnlineFallRelay.BeginLevel, so the relay that holds
    /// these counters is told of each new level as well as each hand-over.
    /// </summary>
    public int SEND_Ref_Number => Game.OnlineFallRelay.SEND_Ref_Number;
    public int arraysReceived => Game.OnlineFallRelay.arraysReceived;
    /// <summary>The count labels of the room's versus panel, player and opponent, portrait and landscape.</summary>
    public TextLabel? ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp;
    /// <summary>The versus button of the main menu, shown once the second level is reached.</summary>
    public SceneObject? ButtonVersus;

    /// <summary>Presence of the opponent: "n" present, "y" asked and silent, "wonCuzYouSlept" back from a pause. It decides nothing.</summary>
    public string oppIsSleep => Game.OnlinePresence.oppIsSleep;

    /// <summary>
    /// The entry for this device's own code, as opposed to the message GET_oppIsSleep.
    /// OnlineBoardSync calls it with "n" after laying a reshuffled board, because a board that has
    /// just come from the opponent shows it is present.
    /// </summary>
    public void TakeOpponentPresence(string is_sleeping) => Game.OnlinePresence.TakeOpponentPresence(is_sleeping);

    /// <summary>
    /// Must name the same four panels as hideOnlinePanels. A panel added to only one of the two
    /// lists would be shown and not hidden again, or the reverse.
    /// </summary>
    public void ShowOnlinePanels() => StartUp.SceneSwitch.Reveal(Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2);
    public void hideOnlinePanels() => StartUp.SceneSwitch.Conceal(Panel_VsOnline, Panel_VsOnline2, Panel_VsOnlinePt, Panel_VsOnlinePt2);

    public void connectToNet(string intentionIn) => Game.OnlineRoom.connectToNet(intentionIn);
    public void joinRandom() => Game.OnlineRoom.joinRandom();
    public void CreateRoom() => Game.OnlineRoom.CreateRoom();
    public void CreateRoomFriend() => Game.OnlineRoom.CreateRoomFriend();
    public void joinRandomFriend() => Game.OnlineRoom.joinRandomFriend();
    public void LeaveRoom() => Game.OnlineRoom.LeaveRoom();
    public void LeaveRoom2() => Game.OnlineRoom.LeaveRoom2();
    public void LeaveRoomAndJoin() => Game.OnlineRoom.LeaveRoomAndJoin();
    /// <summary>
    /// Hands back the owner's enumerator without stepping it. The caller has to run it, for example
    /// with Game.Engine.Routines.Start; calling this as a plain statement does not drive the
    /// routine. The other IEnumerator members work the same way.
    /// </summary>
    public System.Collections.IEnumerator DisconnectAndConnect(string intentionIn) => Game.OnlineRoom.DisconnectAndConnect(intentionIn);
    public System.Collections.IEnumerator DisconnectGame() => Game.OnlineRoom.DisconnectGame();
    public System.Collections.IEnumerator LeaveRoomAndJoinCor() => Game.OnlineRoom.LeaveRoomAndJoinCor();
    public System.Collections.IEnumerator waitingForAnimation() => Game.OnlineRoom.waitingForAnimation();
    /// <summary>
    /// Also the way out when no start board arrives: OnlineBoardSync.WaitForReOrderLevel calls it
    /// after 100 polls of 0.3 s, about 30 seconds, having first set startBoardSettled to "y".
    /// </summary>
    public void onlineGameFailed() => Game.OnlineRoom.onlineGameFailed();

    public void SEND_CountryInfo() => Game.OnlineHandshake.SEND_CountryInfo();
    public void SEND_VsLevel(int nivelin, string orderItems) => Game.OnlineHandshake.SEND_VsLevel(nivelin, orderItems);
    /// <summary>
    /// After "new" the compiler looks only for a type, so this builds the message object of that
    /// name and does not call the method again. The same holds for every Receive line below.
    /// </summary>
    public void GET_VsPersonaje_MC(string vsPerson, string namin, int ratin) => Game.OnlineHandshake.Receive(new GET_VsPersonaje_MC(vsPerson, namin, ratin));
    public void GET_VsPersonaje_No_MC(string vsPerson, string namin, int ratin) => Game.OnlineHandshake.Receive(new GET_VsPersonaje_No_MC(vsPerson, namin, ratin));
    public void GET_VsLevel(int nivelin, string orderItems) => Game.OnlineHandshake.Receive(new GET_VsLevel(nivelin, orderItems));
    public void GET_CountryInfo(string code) => Game.OnlineHandshake.Receive(new GET_CountryInfo(code));
    public void SEND_oppIsSleep(string is_sleeping) => Game.OnlinePresence.SEND_oppIsSleep(is_sleeping);

    public void callSetCountryStart() => Game.OnlineFlags.callSetCountryStart();
    public void callSetCountryRetry() => Game.OnlineFlags.callSetCountryRetry();

    public static double ExpectationToWin(int playerOneRating, int playerTwoRating) => OnlineRating.ExpectationToWin(playerOneRating, playerTwoRating);
    /// <summary>
    /// Three arguments compute a rating and return it through RatingAfter, with no running game
    /// needed. The one-argument NewRating is a different, instance method that hands a finished
    /// value to the game's OnlineRating.
    /// </summary>
    public static int NewRating(int playerOneRating, int playerTwoRating, string outcome) => OnlineRating.RatingAfter(playerOneRating, playerTwoRating, outcome);
    /// <summary>
    /// Returns its answer and cannot change the caller's variable, so the result has to be used in
    /// place of the stored number.
    /// </summary>
    public static int ValidRating(int stored) => OnlineRating.ValidRating(stored);
    public void CalculateELO(int playerOneRating, int playerTwoRating, string outcome) => Game.OnlineRating.CalculateELO(playerOneRating, playerTwoRating, outcome);
    public void NewRating(int newValue) => Game.OnlineRating.NewRating(newValue);
    public void updateOnlineRating(string winOrLose) => Game.OnlineRating.updateOnlineRating(winOrLose);
    public void SEND_RetmatchOffer() => Game.OnlineRating.SEND_RetmatchOffer();
    public void SEND_RetmatchAccepted() => Game.OnlineRating.SEND_RetmatchAccepted();
    public void Rematch_Decline() => Game.OnlineRating.Rematch_Decline();
    public void SEND_MovePanelGameOver() => Game.OnlineRating.SEND_MovePanelGameOver();
    /// <summary>
    /// Rematch offers are sent by OnlineRating but arrive through OnlineHandshake, so a change to
    /// this exchange touches both owners.
    /// </summary>
    public void GET_RetmatchOffer(int ratin) => Game.OnlineHandshake.Receive(new GET_RetmatchOffer(ratin));
    public void GET_RetmatchAccepted(int ratin) => Game.OnlineHandshake.Receive(new GET_RetmatchAccepted(ratin));
    public void GET_RetmatchAcceptedNoMC() => Game.OnlineHandshake.Receive(new GET_RetmatchAcceptedNoMC());
    public void GET_MovePanelGameOver() => Game.OnlineHandshake.Receive(new GET_MovePanelGameOver());
    public System.Collections.IEnumerator oppLeftRoomPRE(string reason) => Game.OnlineRating.oppLeftRoomPRE(reason);
    public void oppLeftRoom(string reason) => Game.OnlineRating.oppLeftRoom(reason);
    public void sleptAndLost() => Game.OnlineRating.sleptAndLost();

    /// <summary>
    /// All four are ints, so exchanged pairs would compile and name the wrong cells. The moved cell
    /// comes first and the displaced one second; a double tap on row 3, column 4 is 3, 4, 3, 4.
    /// </summary>
    public void SEND_MoveItemRPC(int row, int column, int rowDplz, int columnDplz) => Game.OnlineRelay.SEND_MoveItemRPC(row, column, rowDplz, columnDplz);
    public void GET_move_item(int row, int column, int rowDplz, int columnDplz) => Game.OnlineRelay.GET_move_item(row, column, rowDplz, columnDplz);
    public void SEND_AddGrass(string[] grass) => Game.OnlineRelay.SEND_AddGrass(grass);
    /// <summary>
    /// Null is allowed by the signature and is passed on unchecked, so the relay is the one that
    /// has to deal with it.
    /// </summary>
    public void GET_AddGrass(string[]? grass) => Game.OnlineRelay.GET_AddGrass(grass);
    public void SEND_TrebolForTesting(string Powerin, int row, int column) => Game.OnlineRelay.SEND_TrebolForTesting(Powerin, row, column);
    public void GET_TrebolForTesting(string Powerin, int row, int column) => Game.OnlineRelay.GET_TrebolForTesting(Powerin, row, column);
    /// <summary>
    /// The three arrays are passed on without a copy being made here, so a caller should not reuse
    /// them afterwards. The turn and pass numbers travel with them.
    /// </summary>
    public void GET_FallFruits(int[] NewRowArray, int[] NewColArray, string[] NewfruitsArray, int arrayToRead, int turn, int pass) =>
        Game.OnlineHandshake.Receive(new GET_FallFruits(NewRowArray, NewColArray, NewfruitsArray, arrayToRead, turn, pass));
    /// <summary>
    /// OnlineBoardHash takes a digest only for the current turn or the one before. In turn 7,
    /// digests of turns 6 and 7 are accepted, while 5 or 8, or a second digest of the same turn, is
    /// reported as out of sync.
    /// </summary>
    public void GET_BoardHash(int turn, string hash) => Game.OnlineHandshake.Receive(new GET_BoardHash(turn, hash));
    public void UpdateArrayColors(TextLabel? arrayText, string textin, int numberin) => Game.OnlineFallPanel.UpdateArrayColors(arrayText, textin, numberin);
    public void printArraySTRING(string[] NewArray, TextLabel? textin, int[] fallRow, int[] fallColumn, TextLabel? textin2) =>
        Game.OnlineFallPanel.printArraySTRING(NewArray, textin, fallRow, fallColumn, textin2);
    public void printArraySTRING_Match(string[] NewArray, TextLabel? textin) => Game.OnlineFallPanel.printArraySTRING_Match(NewArray, textin);
    /// <summary>
    /// Sending belongs to OnlineFallPanel, while the matching GET_Match goes through
    /// OnlineHandshake.Receive.
    /// </summary>
    public void SEND_Match(int arrayUsed) => Game.OnlineFallPanel.SEND_Match(arrayUsed);
    public void SEND_GoDebug() => Game.OnlineFallPanel.SEND_GoDebug();
    public string goDebugOnline => Game.OnlineFallPanel.goDebugOnline;
    public void GET_Match(string[] NewMatchArray, int arrayToRead) => Game.OnlineHandshake.Receive(new GET_Match(NewMatchArray, arrayToRead));
    public void GET_GoDebug() => Game.OnlineHandshake.Receive(new GET_GoDebug());

    public void rotateTimerCircle(SceneObject? half1, SceneObject? half2, SceneObject? half1Pt, SceneObject? half2Pt, string? turno) =>
        Game.OnlineTurnTimer.rotateTimerCircle(half1, half2, half1Pt, half2Pt, turno);
    public System.Collections.IEnumerator playWarning() => Game.OnlineTurnTimer.playWarning();
    public System.Collections.IEnumerator playWarning2() => Game.OnlineTurnTimer.playWarning2();
    public void SEND_MissATurn() => Game.OnlineTurnTimer.SEND_MissATurn();
    /// <summary>
    /// Goes straight to the turn timer and not through OnlineHandshake.Receive, so nothing done in
    /// Receive applies to a call made here. The presence and emoji messages below do likewise.
    /// </summary>
    public void GET_MissATurn() => Game.OnlineTurnTimer.GET_MissATurn();
    public void ask_if_Present(int movesLeftin) => Game.OnlinePresence.ask_if_Present(movesLeftin);
    public void SEND_ask_if_Present() => Game.OnlinePresence.SEND_ask_if_Present();
    public void GET_asked_if_Present() => Game.OnlinePresence.GET_asked_if_Present();
    public void GET_oppIsSleep(string is_sleeping) => Game.OnlinePresence.GET_oppIsSleep(is_sleeping);
    public int emojiCountSpam => Game.OnlineEmojis.emojiCountSpam;
    public void emojiFloating(SceneObject? button) => Game.OnlineEmojis.emojiFloating(button);
    public void GET_emojiFloatingVs(string emojinName) => Game.OnlineEmojis.GET_emojiFloatingVs(emojinName);
    public System.Collections.IEnumerator emojiSpam() => Game.OnlineEmojis.emojiSpam();

    /// <summary>
    /// The nickname calls take no arguments, so they depend wholly on what OnlinePanels and the
    /// game hold when they run.
    /// </summary>
    public void EnterNickname() => Game.OnlinePanels.EnterNickname();
    public void showOKButton() => Game.OnlinePanels.showOKButton();
    public void hideNicknamePanel() => Game.OnlinePanels.hideNicknamePanel();
    public void ShowEditNickname() => Game.OnlinePanels.ShowEditNickname();
    public void EnterNicknameSett() => Game.OnlinePanels.EnterNicknameSett();
}
