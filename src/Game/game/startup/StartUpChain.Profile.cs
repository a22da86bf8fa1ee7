using NukoFarm.Platform.Assets;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The fifth step of the start-up chain: what the main menu shows of the player (the social login button,
// the remembered name and picture), the farm with its one-time hint and the reset for a new player, the
// update notice of a player who finished every level, the lives labels and, once per run, the music.
public sealed partial class StartUpChain
{
    public void startPartIII()
    {
        var settings = Game.Settings;
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var pre = Game.preLoaderManager;
        var farm = Game.MyFarm;
        var language = Game.PublicData;

        ViewController.isConnectedFB = settings.GetString(StoredKeys.isConnectedFB);
        // Read logged in too: the 1000-coin offer must know a paid player, or it offers the login again.
        vc2.giveCoinsFB = settings.GetString(StoredKeys.giveCoinsFB);
        if (ViewController.isConnectedFB == "y") Conceal(vc2.FB_ButtonMain);
        else
        {
            Reveal(vc2.FB_ButtonMain);
            RevealIf(vc2.coins4FB, vc2.giveCoinsFB != "n");
        }

        Conceal(inicio.shopButton, pre.SkipButton, pre.prevButton, pre.nextButton, farm.PanelHowToWatchMyFarm);

        farm.setMyFarm();

        pre.IntroShowed = settings.GetString(StoredKeys.IntroShowed);
        if (pre.IntroShowed is "" or "n")
        {
            pre.IntroShowed = "y";
            settings.SetString(StoredKeys.IntroShowed, "y");
            Conceal(vc2.gemsPanel);
            farm.ResetFarmValues();
            vc2.ResetGemsValues();
        }
        else
        {
            if (ViewController.nivelHighest > 12)
            {
                Reveal(vc2.gemsPanel);
                vc2.setGemsInicio();
            }
            else Conceal(vc2.gemsPanel);
            farm.ReadWatchHintShown(settings.GetString(StoredKeys.isWatchMyFarmShown));
            if (ViewController.nivel > 5 && farm.Pozo_ != MyFarm.NoVariantOwned && farm.isWatchMyFarmShown != "y")
            {
                Reveal(farm.PanelHowToWatchMyFarm);
                farm.NoteWatchHintShown();
                settings.SetString(StoredKeys.isWatchMyFarmShown, "y");
                WriteLabel(pre.HowToWatchMyFarmText, language.Pick(
                    "Watch how your farm improves!", "Ve como tu granja va mejorando!", "Veja como sua fazenda melhora!"));
            }
        }

        Reveal(ViewController.cam3D);
        Conceal(ViewController.camIntro);
        pre.hideIntroItems();

        if (isInternetOK == "y") ProfileOnline();
        else ProfileOffline();
        Game.FacebookManager.CallShowUI_For_Menu();

        ViewController.ShowLoadingBar(85);
        ViewController.livesLabels();
        Conceal(ViewController.panelNoCoinsWebGL);

        ViewController.startIntention = "showLevels";
        Conceal(pre.bubbleCartoon);
        ViewController.AllowToShowVideoAd = settings.GetString(StoredKeys.AllowToShowVideoAd);
        ViewController.userAdvance = "n";
        ViewController.startNewLevelSwitch = "on";
        settings.SetString(StoredKeys.startSource, "");

        if (bkgMusicPrepared == "n")
        {
            bkgMusicPrepared = "y";
            Game.SoundManager.PrepareBackgroundMusic();
            PrepareSoundDepartment();
        }

        Conceal(ViewController.handTutorial, Game.NetworkController.panelDebugArray);

        Game.Engine.StartRoutine(ViewController, StartFinalRoutine, Start_Final());
    }

    private void ProfileOnline()
    {
        var profile = Game.PublicData;
        if (ViewController.isConnectedFB == "y")
        {
            ViewController.SetLoadingText("getting highest level...", "encontrando nivel mas alto...", "encontrando o mais alto nível...");
            if (profile.nameFB != "" && profile.LastNameFB != "" && profile.idFacebook != "") Game.Inicio.leaderboardUsername();
            else if (Constants.useFacebook == "y") Game.FacebookManager.CallNameFB();
        }
        if (Constants.useFacebook == "y") Game.FacebookManager.CallIsLoggedInFB();
    }

    private void ProfileOffline()
    {
        var settings = Game.Settings;
        var inicio = Game.Inicio;
        var stored = settings.GetString(StoredKeys.isUpdateAvailable);
        ViewController.isUpdateAvailable = stored == "" ? "n" : stored;
        if (ViewController.nivelHighest > Constants.maxNivelHecho)
        {
            if (ViewController.isUpdateAvailable == "y")
            {
                Reveal(inicio.UpdateGameButton);
                Conceal(inicio.noUpdateText?.Owner);
                WriteLabel(ViewController.ButtonPlayText, "Update");
            }
            else
            {
                Conceal(inicio.UpdateGameButton);
                Reveal(inicio.noUpdateText?.Owner);
                var language = Game.PublicData;
                WriteLabel(ViewController.ButtonPlayText, language.Pick("Play", "Jugar", "Jogar"));
                WriteLabel(inicio.noUpdateText, language.Pick(
                    "We are working on adding more leves, check for updates soon!",
                    "Nuevos niveles se estan desarrollando, revisa por un update pronto!",
                    "Novos níveis estão sendo desenvolvidos, verifique se há uma atualização em breve!"));
            }
        }

        if (ViewController.isConnectedFB == "y")
        {
            Game.PublicData.TakeSocialNames(settings.GetString(StoredKeys.nameFB), settings.GetString(StoredKeys.LastNameFB));
            WriteLabel(ViewController.NameUserFacebook, ViewController.nameFB);
            profilePicture = ReadTextureFromSettings(StoredKeys.imageFB, StoredPicture.ProfileSquare);
            StoredPicture.ShowOn(ViewController.ProfilePic, profilePicture);
            Reveal(ViewController.ProfilePic);
            Game.FacebookManager.StartPictureForLevels();
            Conceal(inicio.FacebookButton);
            Reveal(inicio.shopButton);
            WriteLabel(ViewController.FacebookLogInOut, Game.PublicData.Pick("\nLog Out", "Cerrar\nsesión", "Fechar\nsessão"));
        }
        else Conceal(ViewController.ProfilePic);
    }

    /// <summary>The remembered profile picture as the menu shows it; null when none is stored or it is no picture.</summary>
    public RuntimeImage? profilePicture { get; private set; }

    /// <summary>
    /// The picture stored under a key as Base64 text of PNG or JPEG bytes, registered for drawing under the
    /// key's name with the region shown; null for an empty key, text that is not Base64, or bytes that are no
    /// usable PNG or JPEG picture.
    /// </summary>
    public RuntimeImage? ReadTextureFromSettings(string key, PixelRegion? region = null) => StoredPicture.Read(Game, key, region);

    /// <summary>Starts the sound set-up routine.</summary>
    public void PrepareSoundDepartment() =>
        Game.Engine.StartRoutine(ViewController, nameof(SoundManager.PrepareSoundDepartmentCR), Game.SoundManager.PrepareSoundDepartmentCR());
}
