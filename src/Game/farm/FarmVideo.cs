using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Video;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The intro video again over the main scene's farm: the file looked for, a fade-in, the timeline that offers
/// the skip and hands the screen back, the fade-out, and the skip. One playback runs at a time; a skip ends
/// its timeline, so nothing of it comes back over a level later. While the video fills the screen the main
/// menu is put away with the 3D camera, so none of its buttons lies over the video or starts a level under
/// it; a level that starts all the same (through the back key's menu) ends the playback first.
/// </summary>
public sealed class FarmVideo(NukoGame game) : GameOwner(game)
{
    public const float FadeStep = 0.05f, FadeOutStep = 0.01f;
    public const float SkipShownAfter = 5f, NearAgainAfter = 29f, BackAfter = 1f, FadeAfter = 1f;
    public const float HandBackAfter = 0.25f, SkipFadeAfter = 0.25f;
    public const string TimelineName = nameof(stopVideoIntro);
    public const string IntroMusicClip = SoundManager.BackgroundClip;
    public const float PianoMusicAfter = 1.4f, PianoMusicVolume = 0.6f;

    /// <summary>The hills round the farm that close the intro's view; hidden at start, hidden again by the video.</summary>
    public SceneObject? FondoForIntro3D { get; private set; }
    /// <summary>The intro's music: the farm's own tune, started as Jorvan plays.</summary>
    public AudioSource? au_New_MusicIntro { get; private set; }

    /// <summary>The intro's own scenery on the main scene's farm: its backdrop and its music.</summary>
    public static void BuildScenery(NukoGame game, Platform.Scene.Scene scene)
    {
        var video = game.FarmVideo;
        if (game.ViewController.Farm3D is { } farm)
        {
            var m = new FarmModels(scene);
            var backdrop = m.Group(farm, "FondoForIntro3D", Vector3.Zero);
            // Low hills beyond the ground's edges, so the tour's wide views end on land rather than on the sky's colour.
            foreach (var (x, z, width, height) in new[] { (-75f, 30f, 40f, 14f), (-40f, 72f, 60f, 18f), (10f, 80f, 70f, 22f), (60f, 70f, 55f, 16f), (82f, 20f, 36f, 12f) })
                m.Ball(backdrop, "hill", new(x, -3f, z), new(width, height * 0.8f, 26f), FarmModels.C(96, 150, 70));
            backdrop.SetActive(false);
            video.FondoForIntro3D = backdrop;
        }
        video.au_New_MusicIntro = scene.CreateObject("au_New_MusicIntro").AddComponent(new AudioSource { Clip = IntroMusicClip, System = game.Engine.Audio });
    }

    /// <summary>Jorvan sits down at the piano; the intro tune starts as his hands come down.</summary>
    public IEnumerator JorvanPlaysPiano()
    {
        Game.FarmScene.Jorvan_Object?.GetComponentInChildren<Animator>()?.SetTrigger("winTrigger");
        yield return Wait.ForSeconds(PianoMusicAfter);
        if (au_New_MusicIntro is not { } music) yield break;
        music.Play();
        music.Volume = PianoMusicVolume;
    }

    private IVideoPlayer Player => Game.Engine.Video;
    private string VideoPath => IntroVideoDownload.TargetPath(Game);
    private bool VideoThere => Game.Engine.Device.FileExists(IntroVideoDownload.FileName);
    private preLoaderManager Pre => Game.preLoaderManager;

    /// <summary>How many file checks the last preparation made.</summary>
    public int PreparationChecks { get; private set; }

    private void Run(string name, IEnumerator body) => Game.Engine.StartRoutine(this, name, body);

    public void DownloadVideoIntro() => Game.Engine.StartRoutine(ViewController2, nameof(DownloadVideoIntro), Game.IntroVideoDownload.DownloadVideoIntro());

    public void PrePlayIntro()
    {
        MarkShown();
        Run(nameof(PrePlayIntroCor), PrePlayIntroCor());
        ViewController.stopWinningCircle();
    }

    private void MarkShown()
    {
        Pre.IntroShowed = "y";
        Game.Settings.SetString(StoredKeys.IntroShowed, "y");
    }

    public IEnumerator PrePlayIntroCor()
    {
        Show(Pre.PanelButtonBottom, false);
        PreparationChecks = 0;
        for (int check = 1; ; check++)
        {
            PreparationChecks = check;
            if (VideoThere)
            {
                Game.Log.Info("videoIntro found, starting to prepare...");
                Player.Prepare();
                break;
            }
            if (check == Intro.FileWaitChecks)
            {
                Game.Log.Info("videoIntro not found");
                break;
            }
            yield return Wait.ForSeconds(Intro.FileWaitStep);
        }
        MarkShown();
    }

    public void callPrePlayIntroCor2()
    {
        // One playback at a time: a start while the video plays does nothing.
        if (Player.IsPlaying) return;
        Run(nameof(PrePlayIntroCor2), PrePlayIntroCor2());
    }

    public IEnumerator PrePlayIntroCor2()
    {
        var vc = ViewController;
        if (VideoThere)
        {
            Game.Log.Info("videoIntro is starting to play...");
            if (Pre.IntroShowed == "y") Game.SoundManager.au_BackgroundMusic?.Stop();
            Game.FarmView.MoveAwayPanelWatchMyFarm();
            Player.Url = VideoPath;
            Player.Opacity = 0f;
            Player.Volume = Game.SoundManager.VideoVolume();
            Player.Play();
            Player.Plane = VideoPlane.Near;
            for (int step = 1; step <= 9; step++)
            {
                Player.Opacity = step / 10f;
                yield return Wait.ForSeconds(FadeStep);
            }
            Player.Opacity = 1f;
            Show3DCamera(false);
            HideMenu();
            Show(vc.Farm3D, false);
            Show(ViewController2.PanelBoardTopMain, false);
            Show(FondoForIntro3D, false);
            Player.Plane = VideoPlane.Far;
        }
        if (Player.IsPlaying)
        {
            Run(TimelineName, stopVideoIntro());
            yield break;
        }
        Show(Pre.PanelButtonBottom, true);
        Show(vc.Farm3D, true);
        Show3DCamera(true);
        MenuBack();
        Show(ViewController2.PanelBoardTopMain, true);
        ResetCast();
        MusicBack();
        Show(FondoForIntro3D, false);
        ViewController2.Vroid_1?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
        Game.Log.Info("videoIntro failed to play");
    }

    private bool _characterHidden, _menuHidden;

    /// <summary>True while the video stands in the main menu's place.</summary>
    public bool MenuPutAway => _menuHidden;

    private void HideMenu()
    {
        if (ViewController.Panel_Inicial is not { ActiveSelf: true, IsDestroyed: false } menu) return;
        menu.SetActive(false);
        _menuHidden = true;
    }

    private void MenuBack()
    {
        if (!_menuHidden) return;
        _menuHidden = false;
        Show(ViewController.Panel_Inicial, true);
    }

    private static readonly string[] PlaybackRoutines = [nameof(PrePlayIntroCor2), TimelineName, nameof(prepareToSkip), nameof(fadeVideoIntro)];

    /// <summary>
    /// A level takes the screen: a playback still on ends at once, with its timeline, so no video, skip button
    /// or menu scenery of it comes back over the board. The menu's camera and character come back for the level.
    /// </summary>
    public void EndForLevel()
    {
        if (!Player.IsPlaying && !_menuHidden && !_characterHidden) return;
        foreach (var name in PlaybackRoutines) Game.Engine.StopRoutine(this, name);
        Player.Opacity = 0f;
        Player.Stop();
        Show(Pre.SkipButton, false);
        _menuHidden = false;
        Show3DCamera(true);
        Show(ViewController2.PanelBoardTopMain, true);
        Show(Pre.PanelButtonBottom, true);
        Game.Log.Info("videoIntro ended for a level");
    }

    // The menu's character is drawn on the screen layer here, not through the 3D camera: it goes and comes back with
    // that camera, and only when the video took it away.
    private void Show3DCamera(bool on)
    {
        Show(ViewController.cam3D, on);
        var character = ViewController2.Vroid_1;
        if (!on && character is { ActiveSelf: true, IsDestroyed: false })
        {
            character.SetActive(false);
            _characterHidden = true;
        }
        else if (on && _characterHidden)
        {
            _characterHidden = false;
            Show(character, true);
        }
    }

    private void ResetCast()
    {
        Game.FarmScene.Jorvan_Object?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
        Game.FarmScene.nuko_Object?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
    }

    private void MusicBack()
    {
        if (ViewController.MusicON == "y" && ViewController.nivelHighest > 1) Game.SoundManager.au_BackgroundMusic?.Play();
    }

    public IEnumerator stopVideoIntro()
    {
        var vc = ViewController;
        yield return Wait.ForSeconds(SkipShownAfter);
        Show(Pre.SkipButton, true);
        yield return Wait.ForSeconds(NearAgainAfter);
        Player.Plane = VideoPlane.Near;
        Show(Pre.SkipButton, false);
        yield return Wait.ForSeconds(BackAfter);
        Show(vc.Farm3D, true);
        Show3DCamera(true);
        MenuBack();
        if (vc.camIntro is not { ActiveSelf: true }) Show(Pre.PanelButtonBottom, true);
        Show(ViewController2.PanelBoardTopMain, true);
        yield return Wait.ForSeconds(FadeAfter);
        ViewController2.Vroid_1?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
        Run(nameof(fadeVideoIntro), fadeVideoIntro());
    }

    public IEnumerator fadeVideoIntro()
    {
        for (int step = 9; step >= 1; step--)
        {
            Player.Opacity = step / 10f;
            yield return Wait.ForSeconds(FadeOutStep);
        }
        Player.Opacity = 0f;
        Player.Stop();
    }

    /// <summary>The skip while the video plays; false when none plays (the farm view's own close then runs).</summary>
    public bool SkipPlaying()
    {
        if (!Player.IsPlaying) return false;
        // The skip ends the timeline, so it cannot bring the farm and panels back over a level later.
        Game.Engine.StopRoutine(this, TimelineName);
        Run(nameof(prepareToSkip), prepareToSkip());
        ResetCast();
        MusicBack();
        ViewController2.ShowAllGemsIntro();
        ViewController2.Vroid_1?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
        return true;
    }

    public IEnumerator prepareToSkip()
    {
        var vc = ViewController;
        Player.Plane = VideoPlane.Near;
        Show(Pre.SkipButton, false);
        yield return Wait.ForSeconds(HandBackAfter);
        Show(vc.Farm3D, true);
        Show3DCamera(true);
        MenuBack();
        Show(Pre.PanelButtonBottom, true);
        Show(ViewController2.PanelBoardTopMain, true);
        yield return Wait.ForSeconds(SkipFadeAfter);
        Run(nameof(fadeVideoIntro), fadeVideoIntro());
    }
}
