using System.Numerics;
using System.Reflection;
using NukoFarm.Game.Play.Resolution;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The move's resolution is changed from outside only through steps named for what they do in the game.</summary>
public class ResolutionStepsTests
{
    /// <summary>A public <c>SetX(value)</c> beside a member <c>X</c> says which field it writes, not what happened in the game.</summary>
    [Fact]
    public void No_step_of_the_resolution_is_a_setter_named_for_its_field()
    {
        var type = typeof(MoveResolution);
        var members = type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Select(f => f.Name)
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance).Select(p => p.Name))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        var setters = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Set", StringComparison.Ordinal) && m.GetParameters().Length == 1 && members.Contains(m.Name[3..]))
            .Select(m => m.Name);
        Assert.Empty(setters);
    }

    /// <summary>
    /// A plain swap by the pointer on a real level: the swap owes its move, resolution closes the touch gate
    /// and spends the move once, and the settled board opens the gate again, the level still open; the
    /// controllers' names read the owner all along.
    /// </summary>
    [Fact]
    public void A_swap_played_by_pointer_owes_one_move_that_resolution_spends_and_the_settled_board_opens_the_gate()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 36);
        var vc = game.ViewController;
        var resolution = game.MoveResolution;
        resolution.LeaveMoves(50);
        LoadedLevel.AimPointer(host, game);
        Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.decrementMovesStarted == "y", 10f), "the board never opened");

        var (r, c, tr, tc) = BlastTraceTests.FirstPlainSwap(game);
        host.TapWorld(new Vector2(vc.xPosFruits[c], vc.yPosFruits[r]));
        host.TapWorld(new Vector2(vc.xPosFruits[tc], vc.yPosFruits[tr]));
        bool gateClosed = false, namesAgree = true;
        for (int f = 0; f < 600 && !(gateClosed && vc.state == TouchState.None && resolution.decrementMovesStarted == "y"); f++)
        {
            host.RunFrames(1);
            gateClosed |= resolution.decrementMovesStarted == "n";
            namesAgree &= vc.decrementMovesStarted == resolution.decrementMovesStarted && vc.movesLeft == resolution.movesLeft
                && game.ViewController2.subtractOneMove == resolution.subtractOneMove && vc.FinalDelNivel == resolution.FinalDelNivel
                && game.ViewController2.HM_Null_DoneVs == resolution.HM_Null_DoneVs && game.SenraFunc.Hm_Origin == resolution.Hm_Origin;
        }

        Assert.True(gateClosed, "resolution never closed the touch gate");
        Assert.Equal("y", resolution.decrementMovesStarted);
        Assert.Equal(49, resolution.movesLeft);
        Assert.False(resolution.subtractOneMove);
        Assert.Equal("y", resolution.HM_Null_DoneVs);
        Assert.Equal("no", resolution.FinalDelNivel);
        Assert.Equal("none", resolution.Hm_Origin);
        Assert.True(namesAgree);
    }
}
