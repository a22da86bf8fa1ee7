using System.Collections;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Play.EndOfTurn;

// The results of a versus game: two people on one device (the first one's loss is the second one's win),
// an online game (the rating moves, lives and level stay), and a game against the computer, alone or as a
// tournament match (the stage moves on or is lost).
public sealed partial class TurnEnd
{
    /// <summary>"y" when a same-device loss was turned into the other person's win.</summary>
    public string fromLoseVs { get; private set; } = "n";

    private IEnumerator VersusResults(string turno, int give50Coins)
    {
        var senra = Game.SenraFunc;
        var vc2 = Game.ViewController2;
        fromLoseVs = "n";
        if (winOrLose == "lose" && senra.vsMode == "friendDevice")
        {
            winOrLose = "win";
            ViewController.HideAllGameOverModels();
            Game.VersusGame.NameFriendDeviceWinner(CharacterTitle(vc2.personajeVs));
            ViewController.ShowOpponentGameOverModel();
            fromLoseVs = "y";
        }

        if (senra.vsMode == "online")
        {
            if (winOrLose is "win" or "lose" && firstTimeShowGO == "y") yield return OnlineResult();
            yield break;
        }

        if (winOrLose == "win" && firstTimeShowGO == "y") yield return VersusWon(give50Coins);
        else if (winOrLose == "lose" && firstTimeShowGO == "y") yield return VersusLost();
    }

    private IEnumerator OnlineResult()
    {
        var network = Game.NetworkController;
        if (winOrLose == "win")
        {
            ViewController.CalculateELO(network.raiting, network.raitingVs, "win");
            var vc2 = Game.ViewController2;
            vc2.onlineGamesWon = Game.Settings.GetInt(StoredKeys.onlineGamesWon) + 1;
            Game.Settings.SetInt(StoredKeys.onlineGamesWon, vc2.onlineGamesWon);
        }
        else
        {
            ViewController.CalculateELO(network.raiting, network.raitingVs, "lose");
        }
        EndAttemptBeforeWindow();
        yield return FinalPause;
        ViewController.StartShowWinOrLoseWindow();
    }

    private IEnumerator VersusWon(int give50Coins)
    {
        var senra = Game.SenraFunc;
        CharacterCue(senra.Hm_Origin);
        firstTimeShowGO = "n";
        Game.MoveResolution.MarkLevelEnded();
        if (ViewController.orderItems is "orangeFruit" or "orangeBlueRed" || ViewController.movesLeft < 1) Game.WinBonus.SkipCoinPieces();
        if (senra.vsMode is not ("oneGame" or "torneo" or "friendDevice" or "online")) StepLevelAfterWin();
        LevelStep();
        Game.KnockOut.MatchWon();
        if (senra.vsMode == "friendDevice" && fromLoseVs == "n")
            Game.VersusGame.NameFriendDeviceWinner(CharacterTitle(Game.ViewController2.personaje));
        ProgressSave();
        BoardCheck();
        yield return ViewController.delay1f;

        if (BonusDue && senra.vsMode is not ("torneo" or "friendDevice" or "online"))
        {
            Reveal(menuButtonDisabled);
            yield return VoiceWait();
            yield return BonusPointsBanner();
            BonusStart(give50Coins, clearVersusPanels: true);
        }
        else
        {
            CoinBonusPaid(give50Coins);
            LevelCompletedVoice(thenTalking: false);
            LevelCompletedBanner();
        }
    }

    private IEnumerator VersusLost()
    {
        var senra = Game.SenraFunc;
        TakeLifeForLoss();
        EndAttemptBeforeWindow();
        Game.KnockOut.MatchLost();
        yield return FinalPause;
        ViewController.StartShowWinOrLoseWindow();
    }

    /// <summary>A character's name as the result shows its winner: "nuko" is "Nuko".</summary>
    public static string CharacterTitle(string? personaje) =>
        string.IsNullOrEmpty(personaje) ? "" : char.ToUpperInvariant(personaje[0]) + personaje[1..];
}
