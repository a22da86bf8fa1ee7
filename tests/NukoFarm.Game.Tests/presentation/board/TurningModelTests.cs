/*
 * Drives the rotating model hung beneath a power piece and checks its scale, rotation and parts as
 * the game state changes. Power loads one token, parents a two-part model to the piece at cell 0,0
 * and runs a frame. The tests then write the piece's Activated value or the versus turn owner, let
 * the engine clock run, and read the outcome from the piece and from the model's public fields.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The turning model under a power: its one burst scale routine, the cherry bomb's burst and park, and the versus ease back.</summary>
public class TurningModelTests
{
    /// <summary>
    /// The parts are parented before the component is added, and the closing frame lets the model
    /// run once before a test reads it. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessGame Power(string token, out NukoGame game, out SceneObject piece, out AnimationScriptInGame model, bool rotating = true)
    {
        var host = TestGame.Create(out game);
        BoardText.Load(game, token);
        piece = game.FruitsArray[0, 0]!;
        game.Engine.Scenes.Active.AddRootObject(piece);
        var modelObject = game.Engine.Scenes.Active.CreateObject("model");
        modelObject.SetParent(piece, keepWorld: false);
        foreach (var part in new[] { "part0", "part1" }) game.Engine.Scenes.Active.CreateObject(part).SetParent(modelObject, keepWorld: false);
        model = new AnimationScriptInGame(game).Lean(15f).Pulse(1f, 1f);
        if (rotating) model.Turn(new Vector3(10f, 20f, 30f), 1f);
        modelObject.AddComponent(model);
        game.Engine.Frame();
        return host;
    }

    [Theory]
    [InlineData("R+potion", 1.3f)]
    [InlineData("R+striped", 0.01f)]
    [InlineData("cherryBomb+cherryBomb", 4f)]
    [InlineData("JokerRainbow+Joker", 0.7f)]
    public void A_piece_that_stays_in_burst_plays_its_scale_routine_once_and_keeps_the_burst_speed(string token, float endScale)
    {
        using var host = Power(token, out var game, out var piece, out var model);
        piece.GetComponent<Shape>()!.Activated = "burst";
        game.Engine.RunFor(1.5f);

        // The end scale is read after more than 60 counted burst frames, so it has been exposed to
        // many updates that could have started the scale routine again.
        Assert.Equal(endScale, piece.Transform.LocalScale.X, 4);
        Assert.Equal(model.rotationSpeed * model.speedMltp, model.finalrotationSpeed);
        Assert.True(model.burstFrames > 60);
    }

    [Fact]
    public void A_bursting_cherry_bomb_turns_about_its_z_axis_only_and_once_parked_hides_its_parts_and_stops()
    {
        using var host = Power("cherryBomb+cherryBomb", out var game, out var piece, out var model);
        piece.GetComponent<Shape>()!.Activated = "burst";
        var before = model.Transform.LocalRotation;
        game.Engine.RunFor(0.2f);
        // The inverse of the earlier rotation times the later one leaves just the turn made in
        // between, in the model's own axes. X and Y near zero put that turn on local z; a Z part
        // above 0.1 is the sine of half the angle, so more than about 11.5 degrees.
        var turned = Quaternion.Inverse(before) * model.Transform.LocalRotation;
        Assert.True(MathF.Abs(turned.X) < 1e-4f && MathF.Abs(turned.Y) < 1e-4f && MathF.Abs(turned.Z) > 0.1f, $"turned {turned}");

        piece.GetComponent<Shape>()!.Activated = "small";
        // One frame lets the model react to the new state before the parked rotation is recorded;
        // from then on the match must be exact.
        game.Engine.Frame();
        var parked = model.Transform.LocalRotation;
        game.Engine.RunFor(0.5f);
        Assert.False(model.firstChild!.ActiveSelf);
        Assert.False(model.secondChild!.ActiveSelf);
        Assert.Equal(parked, model.Transform.LocalRotation);
    }

    [Fact]
    public void In_versus_the_idle_side_s_power_eases_back_to_its_rest_pose_within_1_5_s_and_holds_it()
    {
        using var host = Power("R+potion@P", out var game, out var piece, out var model);
        game.ViewController.targetStyle = "versus";
        game.ViewController2.vsTurno = "player";
        game.Engine.RunFor(1f);
        Assert.True(Quaternion.Dot(model.Transform.Rotation, model.inicialRotation) < 0.999f, "the model turns on its side's turn");

        game.ViewController2.vsTurno = "opp";
        game.Engine.RunFor(1.55f);
        // A dot product of 0.999 is the cosine of half the angle between the poses, about 5
        // degrees in all. The absolute value is taken because a quaternion and its negative are
        // the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(model.Transform.Rotation, model.inicialRotation)) > 0.999f, "not back at rest");
        Assert.Equal("n", model.VsRotate);
        var rest = model.Transform.Rotation;
        game.Engine.RunFor(0.5f);
        Assert.Equal(rest, model.Transform.Rotation);
    }
}
