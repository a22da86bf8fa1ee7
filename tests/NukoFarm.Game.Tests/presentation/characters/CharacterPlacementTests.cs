/*
 * Sets the game's state directly, without playing a level, and asks two things of SenraFunc:
 * whether the model may stand, and how the re-show arranges the models. The second test assigns
 * the player's and the opponent's characters, records the portrait homes, hides both models and
 * calls reStartNuko, then reads activity, scale and position back. The homes have to be recorded
 * before the re-show, since the expected positions are counted from them.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>When the board-side model may stand, and what the re-show puts where, by orientation, solo and versus.</summary>
public class CharacterPlacementTests
{
    /// <summary>
    /// The second to fourth rows each change one condition of the first and turn the answer to "n".
    /// The last keeps the booster aiming but lies in landscape, where that does not matter.
    /// </summary>
    [Theory]
    [InlineData(5, GameState.InProgress, "Portrait", false, "y")]
    [InlineData(2, GameState.InProgress, "Portrait", false, "n")]
    [InlineData(5, GameState.Finished, "Portrait", false, "n")]
    [InlineData(5, GameState.InProgress, "Portrait", true, "n")]
    [InlineData(5, GameState.InProgress, "Landscape", true, "y")]
    public void The_model_may_stand_in_a_running_level_outside_the_tutorials_and_not_in_portrait_while_a_booster_aims(
        int level, GameState state, string orientation, bool aiming, string expected)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        vc.Gstate = state;
        vc.orientacionSystem = orientation;
        if (aiming) game.TouchInput.ReadyBoosterAim();
        Assert.Equal(expected, game.SenraFunc.canNukoShowUp(level));
    }

    /// <summary>
    /// In portrait nuko stands at scale 220 alone, but at 205 and 19 units to the left in versus.
    /// An opponentScale of 0 in a solo row is never compared, because the rival stays hidden there.
    /// </summary>
    [Theory]
    [InlineData("Portrait", "solo", "nuko", "zub", 220f, 0f, 0f)]
    [InlineData("Portrait", "versus", "nuko", "zub", 205f, -19f, 220f)]
    [InlineData("Portrait", "versus", "quilda", "jorvan", 200f, 0f, 210f)]
    [InlineData("Landscape", "solo", "ratsu", "zub", 230f, 0f, 0f)]
    [InlineData("Landscape", "versus", "jorvan", "jorvan", 210f, 0f, 180f)]
    [InlineData("Landscape", "versus", "zub", "orvik", 255f, 0f, 180f)]
    public void The_re_show_sizes_and_places_this_orientations_models_by_character(string orientation, string style, string player,
        string opponent, float scale, float shiftX, float opponentScale)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.InitializePools();
        vc2.personaje = player;
        game.CharacterRoster.AssignVroidCharacter();
        game.VersusOpponent.PlayAgainst(opponent);
        game.CharacterPlacement.RecordPortraitHomes();
        vc.Gstate = GameState.InProgress;
        vc.orientacionSystem = orientation;
        vc.targetStyle = style;
        var model = orientation == "Portrait" ? vc2.Vroid_Port! : vc2.Vroid_Lnd!;
        var rival = orientation == "Portrait" ? vc2.Vroid_PortVs! : vc2.Vroid_LndVs!;
        model.SetActive(false);
        rival.SetActive(false);
        var before = model.Transform.LocalPosition;

        game.SenraFunc.reStartNuko(5);

        Assert.True(model.ActiveSelf);
        Assert.Equal(scale, model.Transform.LocalScale.X, 1);
        Assert.Contains("Turn_Trigger", model.GetComponent<Platform.Scene.Animator>()!.TriggerLog);
        if (orientation == "Portrait" && player != "quilda")
            Assert.Equal(game.CharacterPlacement.PortraitHomes[player].X + shiftX, model.Transform.LocalPosition.X, 3);
        // Quilda has no shift of its own in versus, so its position must be exactly what it was
        // before the call.
        if (player == "quilda") Assert.Equal(before, model.Transform.LocalPosition);
        Assert.Equal(style == "versus", rival.ActiveSelf);
        if (style == "versus") Assert.Equal(opponentScale, rival.Transform.LocalScale.X, 1);
    }
}
