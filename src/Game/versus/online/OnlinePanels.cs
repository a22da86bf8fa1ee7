using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The online panel of the main menu with its three ways to play, the nickname panels of the online panel
/// and of the settings, and the names and ratings of both players on the versus panels.
/// </summary>
public sealed class OnlinePanels(NukoGame game) : GameOwner(game)
{
    public const int NicknameLength = Contracts.Versus.VersusChecks.NicknameLength;
    public const int RoomNameLength = Contracts.Versus.VersusChecks.RoomNameLength;

    public SceneObject? PanelOnline, createGameInput, findFriendInput, Panel_nickname, ok_Button, Panel_nicknameSett;
    public TextLabel? createGameText, createGameInputText, findFriendtext, findFriendInputtext, PlayOnlinetext,
        createNicknameText, max10Text, currentNicknameText;
    public TextEntry? inputFieldNickname, inputFieldNicknameSett;

    private NetworkController Network => Game.NetworkController;
    private PublicData Language => Game.PublicData;

    /// <summary>A nickname that names nobody: empty, or one to ten spaces.</summary>
    public static bool IsUsable(string? nickname) =>
        !(string.IsNullOrEmpty(nickname) || (nickname.Length <= NicknameLength && nickname.All(c => c == ' ')));

    public void onlineSetup()
    {
        Reveal(PanelOnline);
        Conceal(createGameInput, findFriendInput, Panel_nickname);
        TakeNickname(Game.Settings.GetString(StoredKeys.nickame), store: false);
        if (!IsUsable(Network.nickame))
        {
            // The panel asks for a name: without its title and hint it would be an empty field in an empty frame.
            WriteNicknameLabels(none: true);
            Reveal(Panel_nickname);
            Conceal(ok_Button);
        }
        Game.OnlineRating.ReadStoredRating();
        WriteLabel(createGameText, OnlineTexts.CreateRoom.In(Language));
        WriteLabel(createGameInputText, OnlineTexts.TypeAName.In(Language));
        WriteLabel(findFriendtext, OnlineTexts.FindRoom.In(Language));
        WriteLabel(findFriendInputtext, OnlineTexts.RoomsName.In(Language));
        WriteLabel(PlayOnlinetext, OnlineTexts.PlayNow.In(Language));
        if (ViewController2.isPoolEmojiIniciado == "n") ViewController2.InitializePoolEmoji();
    }

    /// <summary>An online level starts: the online panel closes, so a press on the board cannot reach its buttons.</summary>
    public void CloseForPlay() => Conceal(PanelOnline, createGameInput, findFriendInput);

    public void hideOnlineVs()
    {
        Conceal(PanelOnline, createGameInput, findFriendInput);
        PutAt(SenraFunc.panelWaitingOpp, new Vector3(-18.4f, 0, ViewController.camZpos + 8));
        Network.hideOnlinePanels();
        Conceal(Panel_nickname, ok_Button);
    }

    /// <summary>The online game starts: the panel it was started from leaves the screen, or it would stand over the board.</summary>
    public void CloseOnlinePanel() => Conceal(PanelOnline, createGameInput, findFriendInput, Panel_nickname);

    /// <summary>Opens the room-name entry of "Create Room" or of "Find Room".</summary>
    public void ShowRoomEntry(bool create)
    {
        RevealIf(createGameInput, create);
        RevealIf(findFriendInput, !create);
    }

    public void EnterNickname()
    {
        string typed = inputFieldNickname?.Text ?? "";
        if (typed == "") return;
        TakeNickname(typed, store: true);
        Reveal(ok_Button);
    }

    public void showOKButton() => Reveal(ok_Button);

    public void hideNicknamePanel()
    {
        Conceal(Panel_nickname);
        TakeNickname(inputFieldNickname?.Text ?? "", store: true);
    }

    public void ShowEditNickname()
    {
        WriteNicknameLabels(none: Network.nickame == "");
        Reveal(Panel_nickname);
    }

    private void WriteNicknameLabels(bool none)
    {
        WriteLabel(createNicknameText, (none ? OnlineTexts.CreateNickname : OnlineTexts.EditNickname).In(Language));
        WriteLabel(max10Text, OnlineTexts.Max10.In(Language));
        WriteLabel(currentNicknameText, none ? "" : OnlineTexts.NicknamePrefix + Network.nickame);
    }

    public void EnterNicknameSett()
    {
        string typed = inputFieldNicknameSett?.Text ?? "";
        if (typed != "")
        {
            TakeNickname(typed, store: true);
            WriteLabel(Network.currentNicknameTextSett, LevelCycleTexts.NicknameCaption(Language.idioma) + Network.nickame);
        }
        Conceal(Panel_nicknameSett);
    }

    private void TakeNickname(string nickname, bool store)
    {
        Network.nickame = nickname;
        if (store) Game.Settings.SetString(StoredKeys.nickame, Network.nickame);
    }

    /// <summary>Both players' names, from the stored nickname and the handshake's, and both ratings on the versus panels.</summary>
    public void WriteNamesAndRatings()
    {
        TakeNickname(Game.Settings.GetString(StoredKeys.nickame), store: false);
        string own = IsUsable(Network.nickame) ? Network.nickame : ViewController2.personaje;
        WriteLabel(Network.namePlayerText, own);
        WriteLabel(Network.namePlayerPtText, own);
        WriteLabel(Network.nameOppText, Game.OnlineHandshake.nickameVs);
        WriteLabel(Network.nameOppPtText, Game.OnlineHandshake.nickameVs);
        Game.OnlineRating.updateRatingText();
    }
}
