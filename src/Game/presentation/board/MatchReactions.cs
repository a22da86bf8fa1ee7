using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The character beside the board reacts to each cascade step: its poses grow more excited as the cascade
// climbs (dropping back to the second pose after the sixth), and a cherry-bomb or QV-token chain plays its
// own animation, whose voice line the cascade multiplier picks. An opponent's step moves only its models.
public sealed class MatchReactions(NukoGame game) : GameOwner(game)
{
    public const string RelaxNukoName = "relax_Nuko";

    private static readonly string[] FirstPoses = { "match1_Trigger", "match1b_Trigger", "match1c_Trigger", "match1d_Trigger", "match1e_Trigger" };
    private static readonly string[] ClimbPoses = { "match2_Trigger", "match3_Trigger", "match4_Trigger", "match5_Trigger", "match6_Trigger" };

    public void ReactToMatch(string reaction, string turno)
    {
        var vc = ViewController;
        var vc2 = Game.ViewController2;
        bool opp = turno == "opp";
        var landscapeModel = opp ? vc2.Vroid_LndVs : vc2.Vroid_Lnd;
        var portraitModel = opp ? vc2.Vroid_PortVs : vc2.Vroid_Port;
        if (reaction == "skip")
        {
            vc2.PosesCount++;
            return;
        }
        if (reaction is "Cherry_Trigger" or "MagicTNT_Trigger")
        {
            vc.boomWords = BoomWord(reaction == "Cherry_Trigger", vc.comboMultiplier);
            FloatingScore.SetModelTrigger(landscapeModel, reaction);
            FloatingScore.SetModelTrigger(portraitModel, reaction);
            return;
        }
        if (reaction is "y" or "power") vc2.PosesCount++;
        var animator = (vc.orientacionSystem == "Landscape" ? landscapeModel : portraitModel)?.GetComponent<Animator>();
        if (vc2.PosesCount == 1)
        {
            if (reaction == "power") vc2.PosesCount++;
            else
            {
                int r = Game.PresentationRandom.Range(0, 100);
                animator?.SetTrigger(r < 60 ? FirstPoses[0] : FirstPoses[1 + (r - 60) / 10]);
            }
        }
        if (vc2.PosesCount is >= 2 and <= 6) animator?.SetTrigger(ClimbPoses[vc2.PosesCount - 2]);
        else if (vc2.PosesCount >= 7)
        {
            if (animator is not null)
            {
                foreach (var t in FirstPoses) animator.ResetTrigger(t);
                foreach (var t in ClimbPoses) animator.ResetTrigger(t);
                animator.SetTrigger("match2_Trigger");
            }
            vc2.PosesCount = 1;
        }
    }

    /// <summary>The voice line of a cherry-bomb (or QV-token) animation by the cascade multiplier.</summary>
    public static string BoomWord(bool cherry, int multiplier)
    {
        if (multiplier < 2) return cherry ? "none" : "boomb";
        if (multiplier % 3 == 0) return cherry ? "great" : "yess";
        if ((multiplier + 1) % 3 == 0) return cherry ? "Cherryssimo" : "wow";
        return cherry ? "none" : "boomb";
    }

    /// <summary>The hint search puts the character back into its idle turn, after a running cherry-bomb animation.</summary>
    public IEnumerator relax_Nuko()
    {
        var vc2 = Game.ViewController2;
        var model = ViewController.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
        var animator = model?.GetComponent<Animator>();
        if (animator?.CurrentState == "CherryAppears") yield return Wait.Until(() => animator.CurrentState != "CherryAppears");
        if (!vc2.isBonusPointsOn) animator?.SetTrigger("Reset_Trigger");
        ViewController.resetAndSet_Triggers("Turn_Trigger", Game.SenraFunc.Hm_Origin);
    }
}
