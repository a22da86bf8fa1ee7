using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The character's shout after a token or cherry-bomb chain, heard in fast play on the real main scene.</summary>
public class ChainShoutInPlayTests
{
    // The model is caught in a state of its idle turn when the player swaps; the chain's shout comes right after.
    [Theory]
    [InlineData("Left_Turn")]
    [InlineData("Looking")]
    public void A_token_chain_right_after_a_swap_is_shouted_while_the_model_turns(string caught)
    {
        using var rig = PanelsRig.Level(5, new System.Numerics.Vector2(960, 540));
        var vc = rig.VC;
        var model = rig.Game.ViewController2.Vroid_Lnd!;
        var controller = model.GetComponent<Animator>()!;
        PointerPlay.PlayOneMove(rig);
        Assert.True(rig.Engine.RunUntil(() => controller.CurrentState == "Relieved Sigh" && PointerPlay.BoardOpen(rig), 15f), "the model never came to its idle");

        // The player idles after the move and gets a hint: the hint search's relax turns the model toward the board.
        Assert.True(rig.Engine.RunUntil(() => controller.CurrentState == caught, 30f), $"the model never reached {caught}");
        var move = rig.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board has no move");
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        Assert.Contains("Reset_Trigger", controller.TriggerLog.TakeLast(8));

        rig.Engine.RunFor(0.3f);
        rig.Host.Sound.Clear();
        rig.Game.FruitsArray.isQVinFinalChain = "y";
        vc.SoundEffectOfMatch("player");
        Assert.Equal("boomb", vc.boomWords);
        rig.Engine.RunFor(1.2f);
        Assert.Contains(rig.Host.Sound.Plays, p => p.Clip.EndsWith("Boom", StringComparison.Ordinal));
        Assert.Contains("Boom_Trigger", controller.TriggerLog);
    }
}
