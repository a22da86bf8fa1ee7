using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm's animation graphs, made on the animators themselves: the explaining mascot answers the dialogue's
/// triggers, the mascot beside its dog cycles through petting and looking about, and the dog jumps when let.
/// </summary>
public static class FarmAnimators
{
    /// <summary>The dialogue's triggers and the state each plays before the mascot stands idle again.</summary>
    public static readonly IReadOnlyList<(string Trigger, string State)> ExplainingTriggers = new[]
    {
        ("nameEnteredTrigger", "Talk"), ("recognizedTrigger", "Point"), ("thumbsTrigger", "Thumbs"), ("abandonedTrigger", "LookAround"),
        ("pleaseTrigger", "Please"), ("twoHandsTrigger", "TwoHands"), ("acknwTrigger", "Nod"),
    };

    public static void Explaining(Animator animator)
    {
        animator.AddState("Idle", 2f);
        foreach (var (trigger, state) in ExplainingTriggers)
        {
            animator.AddState(state, 1.2f, loop: false, next: "Idle");
            animator.AddTransition(AnimatorTransition.AnyState, trigger, state);
        }
    }

    /// <summary>The mascot's four states in their round; the end of looking aside puts the dog back.</summary>
    public static void MascotWithDog(Animator animator, NukoPetting petting)
    {
        animator.AddState("Petting Animal", 3f, loop: false, next: "Yes_Slow");
        animator.AddState("Yes_Slow", 2f, loop: false, next: "Petting Animal2");
        animator.AddState("Petting Animal2", 3f, loop: false, next: "LookSide");
        animator.AddState("LookSide", 2f, loop: false, next: "Petting Animal");
        animator.AddEvent("LookSide", 0.95f, petting.resetDog);
    }

    public static void FarmDog(Animator animator)
    {
        animator.AddState("Sit", 2f);
        animator.AddState("Jump", 0.8f, loop: false, next: "Sit");
        animator.AddTransition("Sit", "canJump", "Jump");
        animator.AddTransition(AnimatorTransition.AnyState, "reset", "Sit");
    }
}
