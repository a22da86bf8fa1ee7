/*
 * Wins the first level, then steps the engine frame by frame, so even one frame of the button
 * without its caption fails. The loop notes when the panel starts to move and when the button
 * first shows, and stops once the window's routine has run and ended; the checks after it compare
 * those two frames.
 */
using NukoFarm.Game.Tests.Game.MainMenu;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>The result window's continue button after a real win, watched frame by frame on the stepped clock.</summary>
public class ContinueCaptionTests
{
    [Fact]
    public void After_a_win_the_continue_button_shows_with_its_caption_as_the_window_comes_in_and_keeps_it()
    {
        using var rig = FirstLevelWon.FromMainMenu();
        var vc = rig.VC;

        var button = vc.buttonPlayPanelGameOver!;
        var caption = vc.ButtonPLay_RePlayText!;
        var routines = rig.Engine.Routines;
        // Minus one means not seen yet, so only the first matching frame is kept for each.
        int slideFrame = -1, buttonFrame = -1;
        bool windowRan = false;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            rig.Engine.Frame();
            // The slide counts as begun once the panel is more than 0.001 below its parked height.
            if (slideFrame < 0 && vc.panelGameOver!.Transform.Position.Y < ViewController.ResultWindowParked.Y - 0.001f) slideFrame = frame;
            if (button.ActiveInHierarchy)
            {
                if (buttonFrame < 0) buttonFrame = frame;
                Assert.True(caption.Owner.ActiveInHierarchy, $"frame {frame}: the button shows without its caption");
                Assert.Equal("Tap to continue", caption.Text);
            }
            bool running = routines.IsRunning(vc, ViewController.ShowPanelGameOverRoutine);
            // Latched, because the routine is also not running before it starts; without this the
            // loop would break on frame 0.
            windowRan |= running;
            if (windowRan && !running) break;
        }
        Assert.True(windowRan, "the result window never opened");
        Assert.True(slideFrame >= 0 && buttonFrame >= 0, "the window or its button never showed");
        // The win's content, button included, comes in the frame the window starts sliding down.
        Assert.InRange(buttonFrame - slideFrame, 0, 1);
        Assert.True(vc.amountCoinsGivenBonus > 0 || rig.Settings.GetInt(StoredKeys.coins) > 10, "the win paid no coins to count up");
        Assert.True(button.ActiveInHierarchy);
    }
}
