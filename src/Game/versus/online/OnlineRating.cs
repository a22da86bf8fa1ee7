using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The rating of online games by the Elo rule, rated once per game; the rematch offered, accepted or
/// declined; and what the player sees when the opponent leaves, the connection fails or the player was
/// judged absent.
/// </summary>
public sealed class OnlineRating(NukoGame game) : GameOwner(game)
{
    public const int FirstRating = 1200;
    public const int RatingFactor = 32;
    public const float LeftPause = 0.3f;

    public int raiting { get; private set; }
    public int raitingVs { get; private set; }
    /// <summary>"n" from the start of an online game until it is rated; a new run has nothing to rate.</summary>
    public string didFinishVsLevel { get; private set; } = "y";

    public SceneObject? panelQuitOpp, arrowUp, arrowDw, rematchPanelSEND, rematchPanelGET;
    public TextLabel? QuitOppText, newRaitingText, RaitingQuitText, waitingForRematch, wantRematch;

    private NetworkController Network => Game.NetworkController;
    private PublicData Language => Game.PublicData;
    private string NickVs => Game.OnlineHandshake.nickameVs;

    /// <summary>A stored rating below 1 is no rating: the first rating stands in for it.</summary>
    public static int ValidRating(int stored) => stored < 1 ? FirstRating : stored;

    public static double ExpectationToWin(int playerOneRating, int playerTwoRating) =>
        1 / (1 + Math.Pow(10, (playerTwoRating - playerOneRating) / 400.0));

    /// <summary>The rating after a game: the change, not the sum, is cut toward zero.</summary>
    public static int RatingAfter(int playerOneRating, int playerTwoRating, string outcome)
    {
        double score = outcome == "lose" ? 0 : 1;
        return playerOneRating + (int)Math.Truncate((score - ExpectationToWin(playerOneRating, playerTwoRating)) * RatingFactor);
    }

    /// <summary>Reads the stored rating; none, or one below 1, becomes the first rating and is stored.</summary>
    public void ReadStoredRating()
    {
        raiting = ValidRating(Game.Settings.GetInt(StoredKeys.raiting));
        Game.Settings.SetInt(StoredKeys.raiting, raiting);
    }

    /// <summary>Takes a rating as the player's own, stored.</summary>
    public void TakeRating(int rating)
    {
        raiting = rating;
        Game.Settings.SetInt(StoredKeys.raiting, raiting);
    }

    /// <summary>
    /// The opponent's rating, stored at once so a game left unfinished can still be rated, and shown: a rematch
    /// brings the rating the last game gave it.
    /// </summary>
    public void TakeOpponentRating(int rating)
    {
        raitingVs = rating;
        Game.Settings.SetInt(StoredKeys.raitingVs, rating);
        updateRatingText();
    }

    /// <summary>An online game has started: it is unrated until it ends.</summary>
    public void MarkUnfinished() => SetFinished("n");

    /// <summary>The game ends without a rating (the connection failed).</summary>
    public void MarkFinishedUnrated() => SetFinished("y");

    private void SetFinished(string mark)
    {
        didFinishVsLevel = mark;
        Game.Settings.SetString(StoredKeys.didFinishVsLevel, mark);
    }

    /// <summary>The start-up's check: a game left unrated in an earlier run is rated a loss, from the stored ratings, once.</summary>
    public void RateGameLeftUnfinished()
    {
        var settings = Game.Settings;
        if (settings.GetString(StoredKeys.didFinishVsLevel) != "n") return;
        didFinishVsLevel = "n";
        raiting = ValidRating(settings.GetInt(StoredKeys.raiting));
        raitingVs = ValidRating(settings.GetInt(StoredKeys.raitingVs));
        CalculateELO(raiting, raitingVs, "lose");
    }

    /// <summary>Rates the running online game; a game already rated is not rated again.</summary>
    public void CalculateELO(int playerOneRating, int playerTwoRating, string outcome)
    {
        if (didFinishVsLevel != "n")
        {
            Game.Log.Info($"online: the game is rated already; \"{outcome}\" not counted again");
            return;
        }
        SetFinished("y");
        NewRating(RatingAfter(playerOneRating, playerTwoRating, outcome));
    }

    public void updateOnlineRating(string winOrLose) => CalculateELO(raiting, raitingVs, winOrLose);

    /// <summary>Takes the new rating, stored, on every label, and on the result window with its arrow in an online game.</summary>
    public void NewRating(int newValue)
    {
        string change = newValue > raiting ? "up" : newValue < raiting ? "dw" : "none";
        TakeRating(newValue);
        updateRatingText();
        WriteLabel(Network.raitingLabel, raiting.ToString(CultureInfo.InvariantCulture));
        if (SenraFunc.vsMode != "online") return;
        WriteLabel(ViewController.nivelLabel2, raiting.ToString(CultureInfo.InvariantCulture) + new string(' ', 16));
        RevealIf(Network.arrowUpGameOver, change == "up");
        RevealIf(Network.arrowDwGameOver, change == "dw");
    }

    public void updateRatingText()
    {
        string own = raiting.ToString(CultureInfo.InvariantCulture), opp = raitingVs.ToString(CultureInfo.InvariantCulture);
        WriteLabel(Network.raitingPlayerText, own);
        WriteLabel(Network.raitingPlayerPtText, own);
        WriteLabel(RaitingQuitText, own);
        WriteLabel(Network.raitingOppText, opp);
        WriteLabel(Network.raitingOppPtText, opp);
    }

    /// <summary>This device offered a rematch and waits for the answer.</summary>
    public bool RematchOffered { get; private set; }
    /// <summary>This joiner accepted the master's offer and waits for the word to start.</summary>
    public bool RematchAccepted { get; private set; }

    /// <summary>A new room: no rematch is asked or answered in it yet.</summary>
    public void ForgetRematch() => RematchOffered = RematchAccepted = false;

    public void SEND_RetmatchOffer()
    {
        RematchOffered = true;
        SenraFunc.onlineStage = "waitingForOpp";
        WriteLabel(waitingForRematch, Language.Pick(
            OnlineTexts.WaitingForBefore.Eng + NickVs + OnlineTexts.WaitingForAfter.Eng,
            OnlineTexts.WaitingForBefore.Esp + NickVs, OnlineTexts.WaitingForBefore.Por + NickVs));
        Reveal(rematchPanelSEND);
        Game.OnlineRoom.RestartWaitingDots();
        Game.OnlineHandshake.Send(new GET_RetmatchOffer(raiting));
    }

    public void GET_RetmatchOffer(int ratin)
    {
        TakeOpponentRating(ratin);
        WriteLabel(wantRematch, NickVs + OnlineTexts.RematchRequest.In(Language));
        Reveal(rematchPanelGET);
    }

    public void SEND_RetmatchAccepted()
    {
        Conceal(rematchPanelGET);
        // Accepting the other's offer answers this device's own, if both offered.
        RematchOffered = false;
        if (SenraFunc.isMaterClient == "n") RematchAccepted = true;
        Game.OnlineHandshake.Send(new GET_RetmatchAccepted(raiting));
        // The master follows the joiner's new level.
        if (SenraFunc.isMaterClient == "y") Game.OnlineRoom.ExpectLevel();
    }

    public void GET_RetmatchAccepted(int ratin)
    {
        RematchOffered = false;
        TakeOpponentRating(ratin);
        if (SenraFunc.isMaterClient == "n") JoinerRestart();
        else
        {
            Game.OnlineHandshake.Send(new GET_RetmatchAcceptedNoMC());
            Game.OnlineRoom.ExpectLevel();
        }
        Conceal(rematchPanelSEND);
    }

    public void GET_RetmatchAcceptedNoMC()
    {
        RematchAccepted = false;
        JoinerRestart();
    }

    public void SEND_MovePanelGameOver() => Game.OnlineHandshake.Send(new GET_MovePanelGameOver());

    public void GET_MovePanelGameOver() => Inicio.moveOut_PanelGameOver();

    private void JoinerRestart()
    {
        Inicio.moveOut_PanelGameOver();
        SEND_MovePanelGameOver();
        SenraFunc.SwitchVsMode("online");
        SenraFunc.onlineStage = "waitingForOpp2";
        ViewController.PlayLevel("online");
    }

    public void Rematch_Decline()
    {
        Game.Engine.Routines.Start(Game.OnlineRoom, Game.OnlineRoom.DisconnectGame());
        ViewController.StartLevel_GameOver();
        // The answered request closes, or its buttons would stand under the continue panel's.
        Conceal(Network.rematchButton, Network.rematchButton2, Network.rematchButton3, rematchPanelGET);
    }

    public IEnumerator oppLeftRoomPRE(string reason)
    {
        yield return Wait.ForSeconds(LeftPause);
        oppLeftRoom(reason);
    }

    /// <summary>
    /// The other player left. During play, a device just back from a pause that has heard nothing from the
    /// opponent since has lost for sleeping; so has one the room says was judged absent on its silence. A failed
    /// connection ends the game unrated; any other leave during play is a win, and after it closes a waiting
    /// rematch. This device leaves too, telling the room <paramref name="leaveWith"/>.
    /// </summary>
    public void oppLeftRoom(string reason, string leaveWith = LeaveReasons.Left)
    {
        Game.OnlineRoom.LeaveRoom2(leaveWith);
        Game.OnlineTurnTimer.StopTimer();
        Game.OnlineRoom.OpponentGone();
        bool playing = ViewController.Gstate == GameState.InProgress;
        bool slept = Network.oppIsSleep == "wonCuzYouSlept";
        // The mark has done its work once the opponent is gone.
        if (slept) Network.TakeOpponentPresence("n");
        if ((slept || reason == LeaveReasons.JudgedAbsent) && playing)
        {
            sleptAndLost();
            return;
        }
        if (reason == LeaveReasons.Failed && playing)
        {
            Game.OnlineRoom.onlineGameFailed();
            return;
        }
        if (playing)
        {
            ShowQuitPanel(OnlineTexts.OpponentLeftGame, ratingWentUp: true);
            CalculateELO(raiting, raitingVs, "win");
            return;
        }
        Conceal(Network.rematchButton, Network.rematchButton2, Network.rematchButton3);
        if (!IsRevealed(rematchPanelSEND) && !IsRevealed(rematchPanelGET)) return;
        Conceal(rematchPanelSEND, rematchPanelGET);
        ViewController.StartLevel_GameOver();
        WriteLabel(Network.continueText, NickVs + OnlineTexts.LeftTheRoom.In(Language));
    }

    public void sleptAndLost()
    {
        ShowQuitPanel(OnlineTexts.FellAsleep, ratingWentUp: false);
        CalculateELO(raiting, raitingVs, "lose");
        Network.TakeOpponentPresence("n");
    }

    /// <summary>The quit panel slides in over the cover with its message, the new rating and its arrow (none when unrated).</summary>
    public void ShowQuitPanel(LevelCycleTexts.Text message, bool? ratingWentUp)
    {
        RevealIf(arrowUp, ratingWentUp == true);
        RevealIf(arrowDw, ratingWentUp == false);
        Inicio.FadeIN_CoverForMenus();
        float z = ViewController.camZpos + 8;
        if (panelQuitOpp is { } panel)
        {
            Reveal(panel);
            PutAt(panel, new Vector3(-20, 0, z));
            ViewController.MovePanel(panel, new Vector3(0, 0, z), 0.5f);
        }
        WriteLabel(newRaitingText, OnlineTexts.NewRating.In(Language));
        WriteLabel(QuitOppText, message.In(Language));
        WriteLabel(RaitingQuitText, raiting.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The quit panel goes, and with it the level, to the main menu.</summary>
    public void CloseQuitPanel()
    {
        Conceal(panelQuitOpp);
        if (ViewController.Gstate == GameState.InProgress || SenraFunc.vsMode == "online") ViewController.Exit_to_Main_Green();
    }
}
