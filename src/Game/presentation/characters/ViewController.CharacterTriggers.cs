using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The move triggers of the character models beside the board: a move resets the poses of the side that
// moves and may set the one its move earns.
public sealed partial class ViewController
{
    /// <summary>The move triggers of a side character, reset before a new one is set.</summary>
    public static readonly IReadOnlyList<string> MoveTriggers = new[]
    {
        "Turn_Trigger", "match1_Trigger", "match2_Trigger", "match3_Trigger", "match4_Trigger", "match5_Trigger", "match6_Trigger",
        "MagicJoker_Trigger", "Count_Trigger", "MagicPower_Trigger", "MagicTNT_Trigger", "Cherry_Trigger", "No_Trigger",
    };

    /// <summary>
    /// On the character of the side (the opponent's while its move is resolved and no result is decided):
    /// every other move trigger is reset, in versus the move pose too, and the trigger is set when it is not empty.
    /// </summary>
    public void resetAndSet_Triggers(string trigger, string origin)
    {
        var vc2 = Game.ViewController2;
        bool landscape = orientacionSystem == "Landscape";
        SceneObject? model = origin == "opp" && winOrLose == "none"
            ? (landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)
            : (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port);
        if (model is not { IsDestroyed: false } || model.GetComponent<Animator>() is not { } animator) return;
        foreach (var t in MoveTriggers)
            if (t != trigger) animator.ResetTrigger(t);
        if (targetStyle == "versus") animator.ResetTrigger("Move_Trigger");
        if (trigger != "") animator.SetTrigger(trigger);
    }
}
