/*
 * Runs timed panel, picture, material and light routines and checks the values they pass through
 * as well as where they end. Most are started on the engine and advanced with the host's RunFor or
 * RunFrames, while the pre-level fade is first stepped by hand to see each held opacity. Several
 * checks come straight after the starting call, before any frame, because part of the work must
 * already be done by then.
 */
using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The pre-level panel's fade-out, the roulette's move-and-grow, the delayed material, the card fade-out control and the board light's sweep.</summary>
public class PanelMotionTests
{
    /// <summary>
    /// The opacity at each of the ten holds; the panel is hidden after 0.1 without a hold at zero.
    /// </summary>
    private static readonly float[] Out = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f];

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void The_pre_level_panel_fades_out_in_ten_steps_from_level_two_and_at_once_below_it(int level, bool fades)
    {
        using var rig = PanelsRig.MainMenu();
        var scene = rig.Engine.Scenes.Active;
        var levels = rig.Game.LevelsManager;
        var inicio = rig.Game.Inicio;
        levels.panelPreStartLevel ??= scene.CreateObject("panelPreStartLevel");
        var panel = levels.panelPreStartLevel;
        panel.SetActive(true);
        // Switched on so that its being off later is the fade-out's doing.
        inicio.giftBox!.SetActive(true);
        rig.VC.nivel = level;

        // Stepping the enumerator by hand needs no frames and records one opacity per hold. At
        // level 1 the first MoveNext returns false, yet it still runs the code that hides the
        // panel.
        var routine = inicio.FadeOUT_panelPreStartLevelCR();
        var held = new List<float>();
        while (routine.MoveNext()) held.Add(panel.GetComponent<GroupOpacity>()!.Alpha);
        // Rounded because float steps of a tenth need not match the literals exactly.
        if (fades) Assert.Equal(Out, held.Select(v => MathF.Round(v, 5)));
        else Assert.Empty(held);
        Assert.False(panel.ActiveSelf);

        // The first half left the panel hidden, so it is shown again before the started version is
        // tried.
        panel.SetActive(true);
        inicio.FadeOUT_panelPreStartLevel();
        // The gift box goes within the call itself, while the rest is checked once 0.4 s have run.
        Assert.False(inicio.giftBox!.ActiveSelf);
        rig.Host.RunFor(0.4f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new Vector3(20.4f, -1f, 0f), panel.Transform.Position);
        Assert.Equal("n", levels.keepAnimationButton);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_roulette_picture_moves_and_grows_together_and_stops_where_it_is_when_the_roulette_stops(bool stopHalfway)
    {
        using var rig = PanelsRig.MainMenu();
        var levels = rig.Game.LevelsManager;
        var picture = rig.Engine.Scenes.Active.CreateObject("booster");
        rig.Game.BoosterOffer.LetRouletteTurn();
        rig.Engine.StartRoutine(levels, levels.MoveAndScaleOverSeconds(1f, new Vector3(2, 0, 0), 2f, picture));
        rig.Host.RunFor(0.5f);
        // A range, since whole frames need not add up to exactly half a second.
        Assert.InRange(picture.Transform.Position.X, 0.9f, 1.1f);
        // Both values follow the same fraction of the time: x runs from 0 to 2 while the scale
        // runs from 1 to 2, so at x 1 the scale is 1.5.
        Assert.Equal(picture.Transform.Position.X / 2f + 1f, picture.Transform.LocalScale.X, 4);
        if (stopHalfway) rig.Game.BoosterOffer.StopRoulette();
        var halfway = picture.Transform.Position;
        // Runs well past the end of the one-second move, so a picture that had not really stopped
        // would show it.
        rig.Host.RunFor(1f);
        if (stopHalfway) Assert.Equal(halfway, picture.Transform.Position);
        else Assert.Equal((new Vector3(2, 0, 0), new Vector3(2f)), (picture.Transform.Position, picture.Transform.LocalScale));
    }

    [Fact]
    public void A_material_turns_after_its_wait_and_the_card_control_takes_the_hand_away_as_it_fades()
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        var scene = rig.Engine.Scenes.Active;
        var piece = scene.CreateObject("token");
        var model = piece.AddComponent(new Model3D { Color = Rgba.White });
        var fading = new MaterialPreset("fading", new Rgba(1f, 0.8f, 0.2f, 0.5f), 0.4f);
        rig.Engine.StartRoutine(vc, vc.changeMaterial(0.1f, piece, fading));
        // Starting the routine must leave the model untouched until the 0.1 s wait is over.
        Assert.Equal((Rgba.White, 0f), (model.Color, model.Glow));
        rig.Host.RunFor(0.15f);
        Assert.Equal((fading.Tint, fading.Glow), (model.Color, model.Glow));

        var card = scene.CreateObject("card");
        var hand = scene.CreateObject(ViewController.HandCursorName);
        rig.Game.TutorialHand.ShowHand(hand);
        rig.Game.ViewController2.howToFruits = "y";
        vc.CallFadeOUT_CanvasGroup(card);
        // The hand is let go and the flag cleared in the call itself, before the fade has run a
        // frame.
        Assert.Null(rig.Game.ViewController2.handCursor);
        Assert.Equal("n", rig.Game.ViewController2.howToFruits);
        // Ten holds of 0.02 s, each ending on the first frame past it.
        rig.Host.RunFor(0.5f);
        Assert.True(hand.IsDestroyed);
        Assert.False(card.ActiveSelf);
        // The last hold's opacity stays on the hidden card.
        Assert.Equal(0.1f, card.GetComponent<GroupOpacity>()!.Alpha, 5);
    }

    [Fact]
    public void The_board_light_crosses_in_ninety_unit_steps_rests_seven_seconds_and_stops_with_the_level()
    {
        using var rig = PanelsRig.Level(2);
        var senra = rig.Game.SenraFunc;
        var band = senra.lightInGameMovbl!;
        senra.MoveLightInGame();
        Assert.True(senra.lightInGame!.ActiveSelf);
        var xs = new List<float>();
        // Crossing 2000 units at 90 a frame takes 23 steps, ending at 1070, so 30 frames also take
        // in the return to -1000. Each position is read before its frame runs, which makes the
        // first one the result of the starting call.
        for (int i = 0; i < 30; i++)
        {
            xs.Add(band.Transform.LocalPosition.X);
            rig.Host.RunFrames(1);
        }
        // From −1000 (+90 a frame, the first step taken in the starting call) past 1000, then back to −1000.
        Assert.Equal(-1000f + 90f, xs[0], 3);
        Assert.Equal(90f, xs[1] - xs[0], 3);
        Assert.Contains(-1000f, xs);
        Assert.True(xs.Max() >= 1000f);
        Assert.Equal(-1000f, band.Transform.LocalPosition.X);
        // Slightly longer than the rest, so the band must have set off again.
        rig.Host.RunFor(7.2f);
        Assert.NotEqual(-1000f, band.Transform.LocalPosition.X);

        // Hidden by the next level load, the light ends at its next check.
        rig.Host.RunFor(0.5f);
        senra.lightInGame.SetActive(false);
        // Hiding the light does not end the routine at once, so the wait is longer than a whole
        // seven-second rest.
        rig.Host.RunFor(8f);
        Assert.False(rig.Engine.Routines.IsRunning(senra, SenraFunc.MoveLightRightRoutine));
    }
}
