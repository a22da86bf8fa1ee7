using System.Collections;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// "Is the internet there?" answered on the spot. A probe answers only in later frames, so the answer is the
/// last one known (the start-up's probe, or the latest recheck), and each question starts a recheck whose answer
/// is stored when it comes and serves the next question.
/// </summary>
public sealed class InternetAnswer
{
    public const string RecheckRoutine = "Yes_No_Internet";

    private readonly NukoGame _game;
    private string? _lastAnswer;

    public InternetAnswer(NukoGame game) => _game = game;

    public string Yes_No_Internet()
    {
        var vc = _game.ViewController;
        string answer = _lastAnswer ?? (vc.isInternetOK == "y" ? "y" : "n");
        _game.Settings.SetString(StoredKeys.isInternetOK, answer);
        // The recheck runs on the controller, as the menu's other routines do.
        if (!_game.Engine.Routines.IsRunning(vc, RecheckRoutine))
            _game.Engine.StartRoutine(vc, RecheckRoutine, RecheckInternet());
        return answer;
    }

    private IEnumerator RecheckInternet()
    {
        InternetProbeCall probe;
        try { probe = _game.InternetProbe.Start(); }
        catch (Exception ex)
        {
            _game.Log.Error("internet probe: the recheck could not start; the last answer stands", ex);
            yield break;
        }
        yield return _game.WaitForInternetProbe(probe);
        _lastAnswer = probe.IsOnline ? "y" : "n";
        _game.Settings.SetString(StoredKeys.isInternetOK, _lastAnswer);
    }
}
