/*
 * Times the booster drops from the press on the board to the closing of the use panel. FineLevel
 * starts a level on a clock with very short frames for the token and the cherry bomb, whose steps
 * are measured in seconds; the apple runs at the usual 60 frames a second and is followed sprite
 * by sprite. Both tests open the panel with the booster's button, press a plain cell and then step
 * the engine until the piece is handed over, which shows as the booster going back to sleep or as
 * the last sprite, and until the panel closes.
 */
using System.Numerics;
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Economy.BoosterUseTests;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The drops on the stepped clock of the real main scene: when each hands the piece over, hides and closes its panel.</summary>
public class BoosterDropsTests
{
    // A binary fraction of a second, so that the waits add up without rounding: a wait of s lasts ceil(s / Tick) frames.
    private const float Tick = 1f / 512f;

    /// <summary>
    /// Starts level 2 by way of the main menu and returns only when the board takes input. The
    /// caller owns the rig and must dispose of it.
    /// </summary>
    private static StartUpRig FineLevel(int tokens, int bombs)
    {
        var rig = new StartUpRig(frameDelta: Tick);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(40f));
        rig.VC.nivelHighest = 2;
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 20f));
        rig.Game.Counters.SetStocks(0, tokens, bombs);
        // A target far out of reach keeps the drop's score from winning the level while it is
        // being timed.
        rig.VC.targetScore = 1_000_000;
        Assert.True(rig.Engine.RunUntil(() => Ready(rig), 10f));
        return rig;
    }

    /// <summary>
    /// Gives the time a wait really takes, rounded up to whole frames: 0.035 s is 17.92 ticks, so
    /// it lasts 18 frames or about 0.0352 s.
    /// </summary>
    private static float Waited(float seconds) => MathF.Ceiling(seconds / Tick) * Tick;

    [Theory]
    [InlineData(BoosterKind.QVToken)]
    [InlineData(BoosterKind.CherryBomb)]
    public void The_token_and_the_bomb_hand_over_after_fifteen_steps_hide_after_a_full_turn_and_close_their_panel_later(BoosterKind kind)
    {
        using var rig = FineLevel(1, 1);
        var vc = rig.VC;
        var image = kind == BoosterKind.QVToken ? vc.QVAnimation! : vc.CherryAnimation!;
        var panel = kind == BoosterKind.QVToken ? vc.panelUseQV! : vc.panelUseCherry!;
        TapControl(rig, ButtonOf(rig, kind));
        var (row, column) = PlainCell(rig);
        var at = CellOnScreen(rig, row, column);
        rig.Host.PressScreen(at);
        // The clock is read at the press, so the times below include anything done before the
        // release.
        double start = rig.Engine.Clock.Time;
        Assert.Equal(0.95f, image.Transform.LocalScale.X, 3);
        rig.Host.ReleaseScreen(at);

        float step = Waited(0.035f);
        // Move resolution takes the armed booster back to sleep as it takes the piece.
        Assert.Equal(HammerState.Ready, vc.Hstate);
        Assert.True(rig.Engine.RunUntil(() => vc.Hstate == HammerState.sleep, 2f));
        // In fifteen steps the image shrinks from 0.95 to 0.2, which is 0.05 a step. Three more
        // steps bring it to 0.05, where it is hidden.
        Assert.Equal(15 * step, (float)(rig.Engine.Clock.Time - start), 4);
        Assert.Equal(0.2f, image.Transform.LocalScale.X, 3);

        Assert.True(rig.Engine.RunUntil(() => !image.ActiveSelf, 2f));
        Assert.Equal(18 * step, (float)(rig.Engine.Clock.Time - start), 4);
        Assert.Equal(0.05f, image.Transform.LocalScale.X, 3);
        var turned = Vector3.Transform(Vector3.UnitX, image.Transform.LocalRotation);
        // After a full turn the X axis points along itself again, so its X part is back at 1.
        Assert.Equal(1f, turned.X, 3);
        Assert.True(panel.ActiveSelf);

        double hidden = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => !panel.ActiveSelf, 2f));
        // The panel's wait counts from the hiding of the image: 0.2 s is 102.4 ticks, hence 103
        // frames.
        Assert.Equal(Waited(0.2f), (float)(rig.Engine.Clock.Time - hidden), 4);
    }

    [Fact]
    public void The_apple_swings_twice_then_smashes_frame_by_frame_and_its_panel_closes_just_after_the_hand_over()
    {
        using var rig = Level(apples: 1);
        var vc = rig.VC;
        var sprite = vc.ChocolateAppleAnimation!.GetComponent<Sprite>()!;
        TapControl(rig, vc.GavelButton!);
        var (row, column) = PlainCell(rig);
        var at = CellOnScreen(rig, row, column);
        rig.Host.PressScreen(at);
        long start = rig.Engine.Clock.FrameCount;
        var frames = new List<(long Frame, string Sprite)> { (start, sprite.SpriteName) };
        rig.Host.ReleaseScreen(at);
        // A sprite is noted only when it differs from the last one, so a pause adds no entry. The
        // limit of 400 frames ends the loop if the panel stays open.
        while (vc.panelUseGavel!.ActiveSelf && rig.Engine.Clock.FrameCount - start < 400)
        {
            if (frames[^1].Sprite != sprite.SpriteName) frames.Add((rig.Engine.Clock.FrameCount, sprite.SpriteName));
            rig.Engine.Frame();
        }
        long closed = rig.Engine.Clock.FrameCount;

        var shown = frames.Select(f => int.Parse(f.Sprite.Replace(BoosterDrops.AppleFrame, ""))).ToArray();
        int[] swing = [8, 9, 10, 11, 10, 9, 8, 7, 6, 7];
        // The swing of ten sprites comes twice, then the smash runs up to 11 and down to 1. A step
        // that lasted less than a frame would be missing from the list.
        Assert.Equal(swing.Concat(swing).Concat([8, 9, 10, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1]), shown);
        // At 60 frames a second: 1.2 s of swings and pauses, then thirteen one-frame waits to the smashed frame.
        long handOver = frames[^1].Frame - start;
        Assert.Equal(72 + 13, handOver);
        // The close is counted from the last sprite: 0.09 s is 5.4 frames, so it takes 6.
        Assert.Equal((long)Math.Ceiling(0.09 * 60), closed - frames[^1].Frame);
        // The level's record may begin with N marks, which are cut off before comparing; the
        // apple's own letter is h.
        Assert.Equal(("h", HammerState.sleep), (rig.Game.Inicio.videoShown.TrimStart('N'), vc.Hstate));
    }
}
