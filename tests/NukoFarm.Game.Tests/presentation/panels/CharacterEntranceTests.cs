using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The character's entrance as the goal window leaves: who begins a versus game, the signs and the magical item.</summary>
public class CharacterEntranceTests
{
    [Theory]
    [InlineData("master", "y", true)]
    [InlineData("master", "n", false)]
    [InlineData("other", "y", false)]
    [InlineData("other", "n", true)]
    [InlineData("master", "unknown", false)]
    public void Online_the_player_begins_when_master_first_and_this_device_master_agree(string first, string isMaster, bool player) =>
        Assert.Equal(player, ViewController.PlayerBeginsOnline(first, isMaster));

    [Theory]
    [InlineData("zub", 255f)]
    [InlineData("tasko", 200f)]
    [InlineData("orvik", 180f)]
    [InlineData("nuko", 220f)]
    [InlineData("ratsu", 230f)]
    [InlineData("", 230f)]
    public void The_opponent_takes_its_characters_scale(string character, float scale) =>
        Assert.Equal(scale, ViewController.OpponentScale(character));

    private static void RunEntrance(StartUpRig rig)
    {
        rig.Engine.Routines.Start(rig.VC, ViewController.NukoAppearsInGameRoutine, rig.VC.Nuko_AppearsInGame());
        rig.Engine.RunFor(2f);
    }

    [Theory]
    [InlineData("master", "y", "player")]
    [InlineData("master", "n", "opp")]
    [InlineData("slave", "n", "player")]
    public void An_online_entrance_before_the_first_move_swings_in_the_beginning_sides_signs(string first, string isMaster, string side)
    {
        using var rig = PanelsRig.Level(5);
        var vc = rig.VC;
        var senra = rig.Game.SenraFunc;
        (vc.targetStyle, senra.vsMode, senra.firstTurno_Online, senra.isMaterClient) = ("versus", "online", first, isMaster);
        vc.Game.MoveResolution.StartLevelMoves(vc.initialMoves);
        RunEntrance(rig);
        Assert.Equal(side, rig.Game.ViewController2.vsTurno);
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.didFinishVsLevel));
    }

    [Fact]
    public void After_the_first_move_a_reshow_brings_no_signs_back()
    {
        using var rig = PanelsRig.Level(5);
        var vc = rig.VC;
        (vc.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
        rig.Game.ViewController2.vsTurno = "none";
        vc.Game.MoveResolution.SetMovesLeft(vc.initialMoves - 1);
        RunEntrance(rig);
        Assert.False(rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.ShowTurnoName));
        Assert.Equal("none", rig.Game.ViewController2.vsTurno);
    }

    [Fact]
    public void A_solo_entrance_shows_the_character_whole_after_a_second_and_slides_the_covers_off()
    {
        using var rig = PanelsRig.Level(5);
        var vc2 = rig.Game.ViewController2;
        var model = rig.VC.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
        rig.Engine.Routines.Start(rig.VC, ViewController.NukoAppearsInGameRoutine, rig.VC.Nuko_AppearsInGame());
        rig.Engine.RunFor(0.5f);
        Assert.True(model!.ActiveSelf);
        rig.Engine.RunFor(0.6f);
        Assert.Equal("Turn_Trigger", LastTrigger(model));
        rig.Engine.RunFor(0.8f);
        foreach (var cover in new[] { vc2.NukoFarmCircle, vc2.NukoFarmCirclePt })
            if (cover is not null) Assert.Equal(ViewController.CoversAwayX, cover.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void A_turn_of_the_screen_brings_the_character_in_again_outside_the_tutorial_levels(int level, bool enters)
    {
        using var rig = PanelsRig.Level(level);
        Assert.True(rig.Engine.RunUntil(() => rig.VC.Gstate == GameState.InProgress
            && !rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine), 8f));
        rig.Game.SenraFunc.reStartNukoRotate(level);
        Assert.Equal(enters, rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine));
    }

    private static string? LastTrigger(SceneObject model) => model.GetComponent<Animator>()?.TriggerLog.LastOrDefault();
}
