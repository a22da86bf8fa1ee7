using System.Collections;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game;

// "Is the internet there?" answered on the spot. A probe answers only in later frames, so the answer is the
// last one known (the start-up's probe, or the latest recheck), and each question starts a recheck whose answer
// is stored when it comes and serves the next question.
public sealed partial class ViewController
{
    public const string InternetRecheckRoutine = "Yes_No_Internet";

    private string? _lastInternetAnswer;

    public string Yes_No_Internet()
    {
        string answer = _lastInternetAnswer ?? (isInternetOK == "y" ? "y" : "n");
        Game.Settings.SetString(StoredKeys.isInternetOK, answer);
        if (!Game.Engine.Routines.IsRunning(this, InternetRecheckRoutine))
            Game.Engine.StartRoutine(this, InternetRecheckRoutine, RecheckInternet());
        return answer;
    }

    private IEnumerator RecheckInternet()
    {
        InternetProbeCall probe;
        try { probe = Game.InternetProbe.Start(); }
        catch (Exception ex)
        {
            Game.Log.Error("internet probe: the recheck could not start; the last answer stands", ex);
            yield break;
        }
        yield return Game.WaitForInternetProbe(probe);
        _lastInternetAnswer = probe.IsOnline ? "y" : "n";
        Game.Settings.SetString(StoredKeys.isInternetOK, _lastInternetAnswer);
    }
}
