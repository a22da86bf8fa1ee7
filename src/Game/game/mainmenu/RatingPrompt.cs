using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The rating prompt of the result window: after the wins that take a player to level 20, 60 or a
// hundred, with the internet there, and never after a versus game.
public sealed class RatingPrompt(NukoGame game) : GameOwner(game)
{
    /// <summary>True when a won level that leaves <paramref name="nivel"/> as the next level earns the rating prompt.</summary>
    public static bool RatingPromptDue(int nivel, string? internet, string? goalStyle) =>
        (nivel is 20 or 60 || nivel % 100 == 0) && nivel >= 11 && internet == "y" && goalStyle != "versus";

    public bool IsRatingPromptDue => RatingPromptDue(ViewController.nivel, ViewController.isInternetOK, ViewController.targetStyle);

    /// <summary>Brings the rating prompt in over 0.8 s, in front of the result window, at its own height.</summary>
    public void MovePanelRateGame()
    {
        if (ViewController.PanelRateGame is not { IsDestroyed: false } panel) return;
        var at = panel.Transform.Position;
        Reveal(panel);
        PutAt(panel, at with { Z = ViewController.camZpos + 3 });
        ViewController.MovePanel(panel, new Vector3(0, at.Y, ViewController.camZpos + 3), StorePages.StorePanelSeconds);
    }
}
