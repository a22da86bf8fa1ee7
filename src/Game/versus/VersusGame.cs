using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// A versus game from the menu to its start: the versus menu and its three modes, the computer's strength the
/// player chooses, the friend who plays the other side on this device, and the per-game facts the rest of the
/// game reads (the board drawn, the side whose swap is being resolved, the winner of a game on one device).
/// </summary>
public sealed class VersusGame(NukoGame game)
{
    public const string OneGame = "oneGame", FriendDevice = "friendDevice", Tournament = "torneo";

    /// <summary>The characters a friend on this device may play, in the order of their toggles; "orvik" is not one.</summary>
    public static readonly string[] FriendCharacters = ["nuko", "zub", "ratsu", "morvena", "quilda", "tasko", "jorvan"];

    /// <summary>The friend's character on this device; "" until one is chosen.</summary>
    public string VsPerSameDev { get; private set; } = "";

    /// <summary>The display name of the winner of a game of two people on one device.</summary>
    public string WinnerFriendDevice { get; private set; } = "";

    /// <summary>The side that made the current swap: a copy of the side to move ("none" outside versus games).</summary>
    public string SwapOrigin { get; private set; } = "none";

    /// <summary>The versus board being played, the key of the versus table.</summary>
    public int NivelVs { get; private set; }

    /// <summary>The versus menu's mode buttons: the menu closes and a game of that mode starts.</summary>
    public void VsModeSetup(string mode)
    {
        CloseMenu();
        game.SenraFunc.SwitchVsMode(mode);
        if (mode == Tournament) game.KnockOut.StartFromMenu();
        game.ViewController.PlayLevel(mode);
        game.AdMobManager.Used5ExtraMovesTorneo = "n";
    }

    /// <summary>The main menu's versus button opens the versus menu over the main menu.</summary>
    public void OpenMenu()
    {
        if (game.SenraFunc.panelVersusMenu is { IsDestroyed: false } menu) menu.SetActive(true);
    }

    public void CloseMenu()
    {
        if (game.SenraFunc.panelVersusMenu is { IsDestroyed: false } menu) menu.SetActive(false);
    }

    /// <summary>A difficulty toggle pressed: the computer plays at that strength, which is kept for the next game.</summary>
    public void ChooseComputerStrength(int diff)
    {
        game.MoveSearch.PlayAtStrength(diff);
        game.Settings.SetInt(StoredKeys.vsDifficulty, diff);
        TickStrengthToggle(diff);
    }

    /// <summary>The versus pre-level panel opens: the kept strength (0 when none is kept) is the computer's, and its toggle is ticked.</summary>
    public void RestoreComputerStrength()
    {
        int kept = game.Settings.GetInt(StoredKeys.vsDifficulty, 0);
        game.MoveSearch.PlayAtStrength(kept);
        TickStrengthToggle(kept);
    }

    private void TickStrengthToggle(int strength)
    {
        var vc2 = game.ViewController2;
        var toggles = new[] { vc2.ToggleEasy, vc2.ToggleMed, vc2.ToggleHard, vc2.ToggleMaster };
        int? ticked = SenraFunc.DifficultyToggleFor(strength);
        for (int k = 0; k < toggles.Length; k++) SenraFunc.SetToggle(toggles[k], k == ticked);
    }

    /// <summary>A character toggle pressed: the friend plays that character, and only its toggle is ticked.</summary>
    public void ChooseFriend(string person)
    {
        VsPerSameDev = person ?? "";
        var toggles = game.ViewController2.FriendToggles();
        for (int k = 0; k < FriendCharacters.Length; k++) SenraFunc.SetToggle(toggles[k], FriendCharacters[k] == VsPerSameDev);
    }

    /// <summary>
    /// The friend's toggles as the pre-level panel opens: the player's own character cannot be the friend's, so its
    /// toggle is hidden and off; a player on "tasko" or "jorvan" finds "zub" chosen for the friend.
    /// </summary>
    public void PrepareFriendToggles()
    {
        string own = game.ViewController2.personaje;
        var toggles = game.ViewController2.FriendToggles();
        for (int k = 0; k < FriendCharacters.Length; k++)
        {
            if (toggles[k] is not { IsDestroyed: false } toggle) continue;
            toggle.SetActive(FriendCharacters[k] != own);
            if (FriendCharacters[k] == own) SenraFunc.SetToggle(toggle, false);
        }
        VersusMenuObjects.LayOutFriendToggles(toggles);
        if (own is "tasko" or "jorvan") ChooseFriend("zub");
        else if (VsPerSameDev == own) ChooseFriend("");
    }

    public void NameFriendDeviceWinner(string name) => WinnerFriendDevice = name ?? "";

    /// <summary>A swap starts: it is resolved for the side to move.</summary>
    public void NoteSwapOrigin() => SwapOrigin = game.ViewController2.vsTurno ?? "none";

    /// <summary>The versus board of the game being loaded.</summary>
    public void UseBoard(int nivelVs) => NivelVs = nivelVs;

    private (int Board, string Goal)? _fixedNext;

    /// <summary>The next game against the computer plays this board with this goal instead of drawing them: how the level tester plays every board.</summary>
    public void FixNextBoard(int nivelVs, string orderItems) => _fixedNext = (nivelVs, orderItems);

    /// <summary>The fixed board and goal for the game being loaded, once; null when none was fixed.</summary>
    public (int Board, string Goal)? TakeFixedBoard()
    {
        var fixedNext = _fixedNext;
        _fixedNext = null;
        return fixedNext;
    }
}
