using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Where the mascot stands on the main menu.

/// <summary>Where the mascot stands on the main menu.</summary>
public static class NukoAnimatorPlacement
{
    public const float Step = 0.01f;
    public const int MaxSteps = 999;
    public const float BesideButton = 0.3f;

    /// <summary>
    /// Moves the main-menu model sideways in steps of 0.01, at most 999 of them, until it stands 0.3 to the
    /// left of the menu button, then records that local position as its home.
    /// </summary>
    public static void placeNukoMainScreen(this NukoAnimator animator, SceneObject? menuButton)
    {
        if (!animator.IsAttached || menuButton is not { IsDestroyed: false }) return;
        var model = animator.Owner;
        if (model.IsDestroyed) return;
        float target = menuButton.Transform.Position.X - BesideButton;
        for (int i = 0; i < MaxSteps && MathF.Abs(model.Transform.Position.X - target) > Step / 2; i++)
            model.Transform.Position += new Vector3(MathF.Sign(target - model.Transform.Position.X) * Step, 0, 0);
        animator.originalPos = model.Transform.LocalPosition;
    }
}
