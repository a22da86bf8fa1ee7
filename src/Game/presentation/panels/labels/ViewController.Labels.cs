using System.Collections;
using System.Numerics;
using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The move counters and the language switch. The panels and texts of the whole game grow from here.
public sealed partial class ViewController
{
    public IEnumerator TextPowerMadeMatch(SceneObject? text, Vector3 position) => Game.FloatingNotices.TextPowerMadeMatch(text, position);
    internal void StartFloatingText(SceneObject? text, Vector3 position) => Game.FloatingNotices.StartFloatingText(text, position);

    /// <summary>
    /// Rewrites the level's counters from the level state. A versus game shows only its half-move counters,
    /// and only on an even count; any other game its move counters and goal counters.
    /// </summary>
    public partial void updateLabels()
    {
        ShowMoves();
        if (targetStyle != "versus") ShowGoalCounters();
    }

    /// <summary>
    /// Clamps the moves at 0 and writes them on the move counters and the tester's count. In versus the
    /// counters read each side's half, changed only on an even count; the portrait plate serves as the
    /// versus counter where the scene has no versus panel of its own.
    /// </summary>
    public void ShowMoves()
    {
        Game.MoveResolution.ClampMovesAtZero();
        var tester = Game.AI_Pensar;
        var needed = CounterTexts.Number(tester.movesNedeed);
        WriteLabel(tester.movesNedeedText, needed);
        WriteLabel(tester.movesNedeedTextP, needed);
        if (targetStyle != "versus")
        {
            var text = CounterTexts.Number(movesLeft);
            WriteLabel(movesLabel, text);
            WriteLabel(movesLabelSide, text);
            return;
        }
        if (movesLeft % 2 != 0) return;
        var half = (movesLeft / 2).ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { movesLabel, movesLabelSide, movesLabelVs, movesLabelSideVs }) WriteLabel(label, half);
    }

    public void TranslateToEnglish() => TranslateSceneTo(PublicData.English);
    public void TranslateToSpanish() => TranslateSceneTo(PublicData.Spanish);
    public void TranslateToPortugues() => TranslateSceneTo(PublicData.Portuguese);

    /// <summary>
    /// Records the language and writes every fixed label in it: the defaults, then the level's own variants,
    /// the play button, the level labels, the counters and the nickname.
    /// </summary>
    private void TranslateSceneTo(string idioma)
    {
        Game.PublicData.idioma = idioma;
        Game.Settings.SetString(StoredKeys.idioma, idioma);
        Game.Captions.Apply(idioma);

        WriteRows(idioma, LevelCycleTexts.AnyLevel);
        WriteEditionHowTo(idioma);
        if (Constants.useFacebook == "y") Game.FacebookManager.CallIsLoggedInText();
        if (nivel != LevelCycleTexts.AnyLevel) WriteRows(idioma, nivel);

        WriteLabel(ButtonPlayText, LevelCycleTexts.PlayButton(idioma, nivelHighest));
        var level = LevelCycleTexts.LevelLabel(idioma, nivel);
        WriteLabel(nivelLabel, level);
        WriteLabel(nivelLabel3, level);
        WriteLabel(nivelLabelVs, level);
        WriteLabel(nivelLabelVsPt, level);
        if (Game.SenraFunc.vsMode != "none")
        {
            var (vs, vsPt) = LevelCycleTexts.VersusLevelWords(idioma);
            WriteLabel(nivelLabelVs, vs);
            WriteLabel(nivelLabelVsPt, vsPt);
        }

        updateLabels();

        var network = Game.NetworkController;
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
        if (glimRow_On != "y" && pardolo_On != "y") return;
        foreach (int level in FreeMoveHowToLevels)
            if (InGameLessons.For(freeMove: true, level) is { } lesson)
                foreach (var row in lesson.Texts) WriteLabel(InterfaceLabel(row.Label), LevelCycleTexts.Compose(row, idioma, targetOrders));
    }

    private void WriteRows(string idioma, int level)
    {
        foreach (var row in LevelCycleTexts.InterfaceLabels)
            if (row.Level == level) WriteLabel(InterfaceLabel(row.Label), LevelCycleTexts.Compose(row, idioma, targetOrders));
    }

    /// <summary>The label a catalogue row names: a notice over the board, or one the scene registered by name.</summary>
    internal TextLabel? InterfaceLabel(string name)
    {
        var inicio = Game.Inicio;
        var notice = name switch
        {
            "Inicio.notYourTurn" => inicio.notYourTurn,
            "Inicio.notYourPower" => inicio.notYourPower,
            "Inicio.missA_Turn" => inicio.missA_Turn,
            _ => null,
        };
        if (notice is { IsDestroyed: false })
            return notice.GetComponent<TextLabel>() ?? notice.GetComponentInChildren<TextLabel>(includeInactive: true);
        return Game.Captions.Named(name);
    }
}
