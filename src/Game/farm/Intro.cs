using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Video;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The first-run intro scene: a splash over the language buttons, the presentation, the nickname, the
/// mascot's greeting by name, the farm's video with its skip, and the loading panel into the main scene.
/// The video's download runs beside it; the only thing the video steps look at is whether the file is there.
/// </summary>
public sealed class Intro : Behaviour
{
    public const float SplashSeconds = 2f;
    public const int CircleTurns = 600;
    public const float CircleStepDegrees = -4f;
    public const float CircleStepSeconds = 0.05f;
    public const float FileWaitStep = 0.5f;
    public const int FileWaitChecks = 7;
    public const float PlayCheckWait = 0.5f;
    public const float SkipShownAfter = 5f, SkipHiddenAfter = 29f, CutAfter = 2f;
    public const float LoadingTextStep = 2f;
    public const string DefaultNickname = "Player";

    public Intro(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public SceneObject? PanelIdioma, IdiomasIntro, Panel_nickname, MagicOfMaster, nukoExplaining, nuko, orvik, watchButon,
        SkipButton, panelLoading, splashScreen, IntroCircle, canvasDegug, bubbleCartoon;
    public TextLabel? bubbleText, createNicknameText, max10Text, welcomeIntro, watchText, progressBarText;
    public TextEntry? inputFieldNickname;
    public readonly Dictionary<string, SceneObject> Markers = new();

    public string nickame { get; private set; } = "";
    public string stage { get; private set; } = "nameEntered";

    /// <summary>Turns the circle made so far.</summary>
    public int CircleTurnsDone { get; private set; }
    /// <summary>How often the main scene was asked for; the loading step asks once however often it runs.</summary>
    public int MainSceneRequests { get; private set; }

    private IVideoPlayer videoPlayerIntro => Game.Engine.Video;
    private string idioma => Game.PublicData.idioma;
    private bool _timerRunning;
    private bool _loading;

    public static readonly string[] MarkerNames = { "square1", "square2", "square2Red", "square3Yellow", "square3", "square3Orange", "square3Red", "square4" };

    public override void Start()
    {
        canvasDegug?.SetActive(Game.showDebugText == "y");
        splashScreen?.SetActive(true);
        IdiomasIntro?.SetActive(true);
        foreach (var o in new[] { Panel_nickname, SkipButton, panelLoading, watchButon, MagicOfMaster, bubbleCartoon }) o?.SetActive(false);
        Run(nameof(DownloadVideoIntro), DownloadVideoIntro());
        if (bubbleText is not null) bubbleText.Text = "";
        stage = "nameEntered";
        if (watchText is not null) watchText.Text = "ok";
        Run(nameof(hideSplash), hideSplash());
    }

    private void Run(string name, IEnumerator body) => Game.Engine.StartRoutine(this, name, body);

    public void Marker(string name, bool on)
    {
        if (Markers.TryGetValue(name, out var marker)) marker.SetActive(on);
    }

    public IEnumerator DownloadVideoIntro() => Game.IntroVideoDownload.DownloadVideoIntro(saved => Marker("square1", saved));

    public IEnumerator hideSplash()
    {
        yield return Wait.ForSeconds(SplashSeconds);
        Run(nameof(animateWinningCircle), animateWinningCircle());
        splashScreen?.SetActive(false);
    }

    public IEnumerator animateWinningCircle()
    {
        for (int left = CircleTurns; left > 0; left--)
        {
            if (IntroCircle is not null)
                IntroCircle.Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, CircleStepDegrees * MathF.PI / 180f);
            CircleTurnsDone++;
            yield return Wait.ForSeconds(CircleStepSeconds);
        }
    }

    public void Eng_Button() => ChooseLanguage("ENG");
    public void Esp_Button() => ChooseLanguage("ESP");
    public void Por_Button() => ChooseLanguage("POR");

    private void ChooseLanguage(string language)
    {
        Game.PublicData.idioma = language;
        Game.Settings.SetString(StoredKeys.idioma, language);
        SetText(bubbleText, IntroTexts.Hello);
        // The bubble shows from the first words it has.
        bubbleCartoon?.SetActive(true);
        SetText(createNicknameText, IntroTexts.CreateNickname);
        SetText(max10Text, IntroTexts.Max10);
        SetText(welcomeIntro, IntroTexts.Welcome);
        MagicOfMaster?.SetActive(true);
        IdiomasIntro?.SetActive(false);
        // From here the boot scene no longer opens the intro, even when the player leaves before the video.
        Game.Settings.SetString(StoredKeys.IntroShowed, "y");
    }

    private void SetText(TextLabel? label, FarmTexts.Text text)
    {
        if (label is not null && text.In(idioma) is { } t) label.Text = t;
    }

    public void showEnterName()
    {
        MagicOfMaster?.SetActive(false);
        Panel_nickname?.SetActive(true);
    }

    /// <summary>The nickname as the game keeps it: at most ten characters, "Player" when empty.</summary>
    public static string NicknameOf(string? typed)
    {
        var name = (typed ?? "").Trim();
        if (name.Length > Versus.Online.OnlinePanels.NicknameLength) name = name[..Versus.Online.OnlinePanels.NicknameLength];
        return name.Length == 0 ? DefaultNickname : name;
    }

    /// <summary>Characters a nickname may hold: no markup, so the name always shows as typed.</summary>
    public static bool NicknameAccepts(char c) => c is not ('<' or '>');

    private void TakeNickname()
    {
        nickame = NicknameOf(inputFieldNickname?.Text);
        Game.Settings.SetString(StoredKeys.nickame, nickame);
    }

    public void nickName()
    {
        TakeNickname();
        Panel_nickname?.SetActive(false);
        bubbleTextFunc();
    }

    public void bubbleTextFunc()
    {
        TakeNickname();
        if (bubbleText is not null && IntroTexts.GreetingEnding.In(idioma) is { } ending)
            bubbleText.Text = IntroTexts.GreetingOpening + nickame + ending;
        PrePlayIntro();
        Panel_nickname?.SetActive(false);
        watchButon?.SetActive(true);
        stage = "preWatchIntro";
        nukoExplaining?.GetComponentInChildren<Animator>()?.SetTrigger("HiTrigger");
    }

    public void showOKButton() => watchButon?.SetActive(true);

    public void okButton()
    {
        switch (stage)
        {
            case "WatchIntro": callPrePlayIntroCor2(); break;
            case "preWatchIntro": bubbleTextFunc2(); break;
            default: bubbleTextFunc(); break;
        }
    }

    public void bubbleTextFunc2()
    {
        nukoExplaining?.GetComponentInChildren<Animator>()?.SetTrigger("thumbsTrigger");
        SetText(bubbleText, IntroTexts.ShowAround);
        SetText(watchText, IntroTexts.ShowMe);
        stage = "WatchIntro";
    }

    public void PrePlayIntro()
    {
        Run(nameof(PrePlayIntroCor), PrePlayIntroCor());
        Game.Engine.Device.KeepScreenOn = true;
    }

    public void callPrePlayIntroCor2()
    {
        // One playback at a time: a tap while the video plays or its timer runs starts nothing more.
        if (_timerRunning || videoPlayerIntro.IsPlaying || _loading) return;
        Run(nameof(FadeOUT_CanvasGroup), FadeOUT_CanvasGroup(PanelIdioma, 0.03f, 0.5f));
        Run(nameof(PrePlayIntroCor2), PrePlayIntroCor2());
    }

    private string VideoPath => IntroVideoDownload.TargetPath(Game);
    private bool VideoThere => Game.Engine.Device.FileExists(IntroVideoDownload.FileName);

    /// <summary>Looks for the file up to seven times, half a second apart; <paramref name="found"/> gets the answer.</summary>
    private IEnumerator FileWait(Action<bool> found)
    {
        for (int check = 1; ; check++)
        {
            if (VideoThere) { found(true); yield break; }
            if (check == FileWaitChecks) { found(false); yield break; }
            yield return Wait.ForSeconds(FileWaitStep);
        }
    }

    public IEnumerator PrePlayIntroCor()
    {
        bool found = false;
        yield return FileWait(f => found = f);
        if (found)
        {
            Game.Log.Info("videoIntro found, starting to prepare...");
            videoPlayerIntro.Prepare();
            Marker("square2", true);
        }
        else
        {
            Game.Log.Info("videoIntro not found");
            Marker("square2Red", true);
        }
    }

    public IEnumerator PrePlayIntroCor2()
    {
        nuko?.SetActive(false);
        orvik?.SetActive(false);
        if (VideoThere)
        {
            Game.Log.Info("1 videoIntro is starting to play...");
            ShowVideoWhole();
            videoPlayerIntro.Url = VideoPath;
            if (!videoPlayerIntro.IsPlaying)
            {
                videoPlayerIntro.Play();
                Marker("square3Yellow", true);
                yield return Wait.ForSeconds(PlayCheckWait);
            }
        }
        if (videoPlayerIntro.IsPlaying)
        {
            Marker("square3", true);
            Run(nameof(stopVideoIntro), stopVideoIntro());
            yield break;
        }
        Marker("square3Orange", true);
        bool found = false;
        yield return FileWait(f => found = f);
        if (!found)
        {
            Game.Log.Info("videoIntro not found");
            Marker("square3Red", true);
            Run(nameof(skipIntroCor), skipIntroCor());
            yield break;
        }
        Game.Log.Info("2nd try  videoIntro is starting to play...");
        ShowVideoWhole();
        videoPlayerIntro.Url = VideoPath;
        if (!videoPlayerIntro.IsPlaying)
        {
            videoPlayerIntro.Play();
            yield return Wait.ForSeconds(PlayCheckWait);
        }
        if (videoPlayerIntro.IsPlaying) Run(nameof(stopVideoIntro), stopVideoIntro());
        else
        {
            Game.Log.Info("2nd try video NOT playing");
            Run(nameof(skipIntroCor), skipIntroCor());
        }
    }

    // The player is the one the main scene fades in and out; here the video shows at once, behind the screen layer,
    // its sound at the music's level.
    private void ShowVideoWhole()
    {
        videoPlayerIntro.Opacity = 1f;
        videoPlayerIntro.Plane = VideoPlane.Far;
        videoPlayerIntro.Volume = Game.SoundManager.VideoVolume();
    }

    public IEnumerator stopVideoIntro()
    {
        _timerRunning = true;
        yield return Wait.ForSeconds(SkipShownAfter);
        SkipButton?.SetActive(true);
        yield return Wait.ForSeconds(SkipHiddenAfter);
        SkipButton?.SetActive(false);
        yield return Wait.ForSeconds(CutAfter);
        Run(nameof(skipIntroCor), skipIntroCor());
    }

    public void skipIntro() => Run(nameof(skipIntroCor), skipIntroCor());

    public IEnumerator skipIntroCor()
    {
        // The skip and the timer's end both lead here; the main scene is asked for once.
        if (_loading) yield break;
        _loading = true;
        Game.Engine.StopRoutine(this, nameof(stopVideoIntro));
        videoPlayerIntro.Stop();
        Marker("square4", true);
        SetText(progressBarText, IntroTexts.Opening);
        panelLoading?.SetActive(true);
        SkipButton?.SetActive(false);
        Run(nameof(FadeIN_CanvasGroup), FadeIN_CanvasGroup(PanelIdioma, 0.03f, 0f));
        Run(nameof(showLoding3D), showLoding3D());
        MainSceneRequests++;
        var load = Game.Engine.Scenes.LoadAsync(NukoGame.MainSceneName);
        while (!load.IsDone) yield return null;
    }

    public IEnumerator showLoding3D()
    {
        foreach (var line in IntroTexts.Loading)
        {
            yield return Wait.ForSeconds(LoadingTextStep);
            SetText(progressBarText, line);
        }
        yield return Wait.EndOfFrame;
    }

    /// <summary>Ten steps from 1.0 down to 0.1 in single precision, then the panel is hidden.</summary>
    public IEnumerator FadeOUT_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        yield return Wait.ForSeconds(delay);
        var group = panel?.GetComponent<GroupOpacity>();
        for (float a = 1f; a >= 0f; a -= 0.1f)
        {
            if (group is not null) group.Alpha = a;
            yield return Wait.ForSeconds(time);
        }
        panel?.SetActive(false);
    }

    /// <summary>Twenty steps from 0 up to 0.95 in single precision, then full opacity and the loading panel.</summary>
    public IEnumerator FadeIN_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        panel?.SetActive(false);
        yield return Wait.ForSeconds(delay);
        var group = panel?.GetComponent<GroupOpacity>();
        if (group is not null) group.Alpha = 0f;
        panel?.SetActive(true);
        for (float a = 0f; a <= 1f; a += 0.05f)
        {
            if (group is not null) group.Alpha = a;
            yield return Wait.ForSeconds(time);
        }
        if (group is not null) group.Alpha = 1f;
        panelLoading?.SetActive(true);
    }
}
