using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>The pose and mouth triggers of the board-side models, cleared and set for the side they belong to.</summary>
public sealed class CharacterTriggers(NukoGame game) : GameOwner(game)
{
    /// <summary>The pose triggers a new pose clears first, in this order.</summary>
    public static readonly IReadOnlyList<string> MoveTriggers = new[]
    {
        "Turn_Trigger", "match1_Trigger", "match1b_Trigger", "match1c_Trigger", "match1d_Trigger", "match1e_Trigger",
        "match2_Trigger", "match3_Trigger", "match4_Trigger", "match5_Trigger", "match6_Trigger",
        "MagicJoker_Trigger", "Count_Trigger", "MagicPower_Trigger", "MagicTNT_Trigger", "Cherry_Trigger", "No_Trigger",
    };

    public static readonly IReadOnlyList<string> MouthTriggers = new[] { "ResetMouth_Trigger", "O_Trigger", "U_Trigger", "beautiful_Trigger" };

    /// <summary>
    /// On the model of the side (the opponent's while no result is decided): every other pose trigger is reset, in
    /// versus the move pose too, and the trigger is set when it is not empty.
    /// </summary>
    public void ResetAndSet(string trigger, string origin)
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        bool landscape = vc.orientacionSystem == "Landscape";
        var model = origin == "opp" && vc.winOrLose == "none"
            ? (landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)
            : (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port);
        if (model is not { IsDestroyed: false } || model.GetComponent<Animator>() is not { } animator) return;
        foreach (var t in MoveTriggers)
            if (t != trigger) animator.ResetTrigger(t);
        if (trigger != "Move_Trigger" && vc.targetStyle == "versus") animator.ResetTrigger("Move_Trigger");
        if (trigger != "") animator.SetTrigger(trigger);
    }
}
