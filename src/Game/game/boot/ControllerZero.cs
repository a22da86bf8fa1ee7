using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The boot scene's controller: it fixes the language for the whole run, then goes to the main scene when
/// the intro was already shown (loading it in the background, with loading texts that change every 2 s while
/// it takes long) or to the intro scene after 2.2 s.
/// </summary>
public sealed class ControllerZero : Behaviour
{
    public const float FirstWait = 0.2f;
    public const float IntroWait = 2f;
    public const float TextStep = 2f;

    /// <summary>The loading lines in English, Spanish and Portuguese: at the load, then at 4, 6 and 8 s.</summary>
    public static readonly IReadOnlyList<(string Eng, string Esp, string Por)> LoadingLines = new[]
    {
        ("Opening the farm...", "Abriendo la granja...", "Abrindo a fazenda..."),
        ("Fertilizing plants...", "Fertilizando las plantas...", "Fertilizando as plantas..."),
        ("Turning on the tractors...", "Prendiendo los tractores...", "Ligando os tratores..."),
        ("calibrating the screen...", "calibrando la pantalla...", "calibrando a tela..."),
    };

    public ControllerZero(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The loading panel, hidden at the load and shown 2 s later while the main scene still loads.</summary>
    public SceneObject? panelLoading;
    public TextLabel? progressBarText;

    /// <summary>The language in use, as the shared <see cref="PublicData.idioma"/> holds it.</summary>
    public string idioma => Game.PublicData.idioma;

    public override void Start()
    {
        Game.PublicData.LoadIdioma();
        SetLine(0);
        panelLoading?.SetActive(false);
        if (IntroShowed) Game.Engine.StartRoutine(this, nameof(showLoding3D), showLoding3D());
        Game.Engine.StartRoutine(this, nameof(LoadYourAsyncScene), LoadYourAsyncScene());
    }

    private bool IntroShowed => Game.Settings.GetString(StoredKeys.IntroShowed) == "y";

    private IEnumerator LoadYourAsyncScene()
    {
        yield return Wait.ForSeconds(FirstWait);
        if (IntroShowed)
        {
            var load = Game.Engine.Scenes.LoadAsync(NukoGame.MainSceneName);
            while (!load.IsDone) yield return null;
            yield break;
        }
        yield return Wait.ForSeconds(IntroWait);
        Game.Engine.Scenes.Load(NukoGame.IntroSceneName);
    }

    private IEnumerator showLoding3D()
    {
        yield return Wait.ForSeconds(TextStep);
        panelLoading?.SetActive(true);
        for (int line = 1; line < LoadingLines.Count; line++)
        {
            yield return Wait.ForSeconds(TextStep);
            SetLine(line);
        }
    }

    private void SetLine(int index)
    {
        var (eng, esp, por) = LoadingLines[index];
        string? text = idioma switch { PublicData.English => eng, PublicData.Spanish => esp, PublicData.Portuguese => por, _ => null };
        if (progressBarText is not null && text is not null) progressBarText.Text = text;
    }
}
