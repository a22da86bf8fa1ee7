/*
 * Passes the versus calls made on SenraFunc to the rule objects held by Game, which do the work
 * and keep the state. The swap origin, board number and turn-start counts are read-only here and
 * change through their owners' methods. The menu's scene objects and the vsMode switch stay here,
 * and VersusGame calls that switch back while starting a game.
 */
using NukoFarm.Platform.Scene;
using System.Collections;
using System.Numerics;

namespace NukoFarm.Game;

// The versus names the other parts of the game call, each handed to the rule that owns it, and the versus
// menu the scene makes.
public sealed partial class SenraFunc
{
    public const string OneGameMode = Versus.VersusGame.OneGame;

    /// <summary>The versus menu over the main menu and its three mode buttons.</summary>
    public SceneObject? panelVersusMenu, ButtonOneGame, ButtonFriendDevice, ButtonTorneo, ButtonOnline;

    /// <summary>
    /// SwitchVsMode runs before PlayLevel, so the level loads with the new mode set; for "torneo"
    /// the knock-out starts between the two.
    /// </summary>
    public void VsModeSetup(string mode) => Game.VersusGame.VsModeSetup(mode);
    public void VersusFromMainMenu() => Game.VersusGame.OpenMenu();
    public void difficultyVs(int diff) => Game.VersusGame.ChooseComputerStrength(diff);
    public void getToggleDiffValue() => Game.VersusGame.RestoreComputerStrength();
    public void characterVs(string person) => Game.VersusGame.ChooseFriend(person);
    public string vsPerSameDev => Game.VersusGame.VsPerSameDev;
    public string winnerFriendDevice => Game.VersusGame.WinnerFriendDevice;
    /// <summary>
    /// Copied from vsTurno when a swap starts, so a later change of turn does not alter it.
    /// </summary>
    public string HandleSwp_Origin => Game.VersusGame.SwapOrigin;
    public int nivelVs => Game.VersusGame.NivelVs;

    public void setVersusOpp() => Game.VersusOpponent.Choose();
    public void setVersusPanel() => Game.VersusPanel.Prepare();
    public void cleanVersusPanel() => Game.VersusPanel.Clean();
    public void set3itemsVsPanel() => Game.VersusPanel.set3items();

    /// <summary>
    /// Snapshots taken as a turn sign swings in: a live counter of 5 over a snapshot of 3 means 2
    /// gathered this turn.
    /// </summary>
    public int ordersVsLast1 => Game.TurnSigns.OrdersVsLast1;
    public int ordersVsLast2 => Game.TurnSigns.OrdersVsLast2;
    public int ordersVsLast3 => Game.TurnSigns.OrdersVsLast3;
    public int ordersVsOppLast1 => Game.TurnSigns.OrdersVsOppLast1;
    public int ordersVsOppLast2 => Game.TurnSigns.OrdersVsOppLast2;
    public int ordersVsOppLast3 => Game.TurnSigns.OrdersVsOppLast3;

    /// <summary>
    /// The call only creates the iterator; nothing on the board varies until a routine steps it.
    /// </summary>
    public IEnumerator vsModeReOrder() => Game.StartBoardVariation.Run();
    /// <summary>
    /// The percentage is a whole number: lawn on 1 of 3 cells gives 33 and "y", 2 of 5 gives 40 and
    /// "n".
    /// </summary>
    public string reFillSandVs() => Game.StartBoardVariation.LawnRunsShort();

    public string stripOrPotionMatchVs() => Game.HandOverLines.Search();
    public IEnumerator strpOrPotMatchVsAnim1() => Game.HandOverLines.BlinkMarked();
    public IEnumerator strpOrPotMatchVsAnim2(int row, int column) => Game.HandOverLines.Blink(row, column);
    public Vector3 textpwMatchPos => Game.HandOverLines.TextPosition;
    public float textpwMatchPos_x => textpwMatchPos.X;
    public float textpwMatchPos_y => textpwMatchPos.Y;
    public float textpwMatchPos_z => textpwMatchPos.Z;

    public string vsPowersDone => Game.PowerOwnership.VsPowersDone;
    public string isItemPowerVs(int row, int column) => Game.PowerOwnership.IsOwnablePower(row, column);
    public string isPowerTouchable(SceneObject? piece) => Game.PowerOwnership.IsTouchable(piece);
    public string isA_PowerAndTouchable(SceneObject? piece) => Game.PowerOwnership.IsPowerAndTouchable(piece);
    public void versusPowers() => Game.PowerOwnership.TurnMarkers();

    /// <summary>Sets the kind of game; the board's utilities read the same value under their own name.</summary>
    public void SwitchVsMode(string mode) => vsMode = mode;
}
