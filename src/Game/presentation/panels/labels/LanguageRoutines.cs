using NukoFarm.Platform.Scene;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>The language switch: it records the language and writes every fixed label of the scene in it.</summary>
public sealed class LanguageRoutines
{
    private readonly NukoGame _game;

    public LanguageRoutines(NukoGame game) => _game = game;

    public void TranslateToEnglish() => TranslateSceneTo(PublicData.English);
    public void TranslateToSpanish() => TranslateSceneTo(PublicData.Spanish);
    public void TranslateToPortugues() => TranslateSceneTo(PublicData.Portuguese);

    /// <summary>
    /// Records the language and writes every fixed label in it: the defaults, then the level's own variants,
    /// the play button, the level labels, the counters and the nickname.
    /// </summary>
    private void TranslateSceneTo(string idioma)
    {
        var vc = _game.ViewController;
        _game.PublicData.idioma = idioma;
        _game.Settings.SetString(StoredKeys.idioma, idioma);
        _game.Captions.Apply(idioma);

        WriteRows(idioma, LevelCycleTexts.AnyLevel);
        WriteEditionHowTo(idioma);
        if (Constants.useFacebook == "y") _game.FacebookManager.CallIsLoggedInText();
        if (vc.nivel != LevelCycleTexts.AnyLevel) WriteRows(idioma, vc.nivel);

        WriteLabel(vc.ButtonPlayText, LevelCycleTexts.PlayButton(idioma, vc.nivelHighest));
        var level = LevelCycleTexts.LevelLabel(idioma, vc.nivel);
        WriteLabel(vc.nivelLabel, level);
        WriteLabel(vc.nivelLabel3, level);
        WriteLabel(vc.nivelLabelVs, level);
        WriteLabel(vc.nivelLabelVsPt, level);
        if (_game.SenraFunc.vsMode != "none")
        {
            var (vs, vsPt) = LevelCycleTexts.VersusLevelWords(idioma);
            WriteLabel(vc.nivelLabelVs, vs);
            WriteLabel(vc.nivelLabelVsPt, vsPt);
        }

        _game.CounterLabels.updateLabels();

        var network = _game.NetworkController;
        WriteLabel(network.currentNicknameTextSett, LevelCycleTexts.NicknameCaption(idioma) + network.nickame);
    }

    /// <summary>The levels whose how-to cards teach a free-move edition's own powers: the shamrock, then the rainbow's swap.</summary>
    private static readonly int[] FreeMoveHowToLevels = [3, 6];

    /// <summary>
    /// A free-move edition's how-to cards keep the words of its own lessons: the classic defaults would turn the
    /// shamrock card of level 3 into the rainbow's by the end of the level load.
    /// </summary>
    private void WriteEditionHowTo(string idioma)
    {
        var vc = _game.ViewController;
        if (vc.glimRow_On != "y" && vc.pardolo_On != "y") return;
        foreach (int level in FreeMoveHowToLevels)
            if (InGameLessons.For(freeMove: true, level) is { } lesson)
                foreach (var row in lesson.Texts) WriteLabel(InterfaceLabel(row.Label), LevelCycleTexts.Compose(row, idioma, vc.targetOrders));
    }

    private void WriteRows(string idioma, int level)
    {
        foreach (var row in LevelCycleTexts.InterfaceLabels)
            if (row.Level == level) WriteLabel(InterfaceLabel(row.Label), LevelCycleTexts.Compose(row, idioma, _game.ViewController.targetOrders));
    }

    /// <summary>The label a catalogue row names: a notice over the board, or one the scene registered by name.</summary>
    public TextLabel? InterfaceLabel(string name)
    {
        var inicio = _game.Inicio;
        var notice = name switch
        {
            "Inicio.notYourTurn" => inicio.notYourTurn,
            "Inicio.notYourPower" => inicio.notYourPower,
            "Inicio.missA_Turn" => inicio.missA_Turn,
            _ => null,
        };
        if (notice is { IsDestroyed: false })
            return notice.GetComponent<TextLabel>() ?? notice.GetComponentInChildren<TextLabel>(includeInactive: true);
        return _game.Captions.Named(name);
    }
}
