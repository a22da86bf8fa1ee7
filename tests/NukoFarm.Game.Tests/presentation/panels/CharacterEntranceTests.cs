/*
 * Checks how the characters come into a level and which side begins a versus game. Two lookups on
 * ViewController are asked directly; the other tests work on a started level under a stepped
 * clock, taken from PanelsRig.Level or LevelAs. A versus test first sets targetStyle and vsMode,
 * and the opponent where it matters, then starts the entrance routine by hand and runs time
 * forward. That order is needed because the outcome is read back from the scene models, vsTurno
 * and the stored settings once the routine has acted on that state.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The character's entrance as the goal window leaves: who begins a versus game, the signs and the magical item.</summary>
public class CharacterEntranceTests
{
    /// <summary>
    /// The answer is true when two facts agree: first is "master", and isMaster is "y". So "other"
    /// with "n" gives true because both are false, while "unknown" counts like "n" and leaves the
    /// start to the opponent when the master goes first.
    /// </summary>
    [Theory]
    [InlineData("master", "y", true)]
    [InlineData("master", "n", false)]
    [InlineData("other", "y", false)]
    [InlineData("other", "n", true)]
    [InlineData("master", "unknown", false)]
    public void Online_the_player_begins_when_master_first_and_this_device_master_agree(string first, string isMaster, bool player) =>
        Assert.Equal(player, ViewController.PlayerBeginsOnline(first, isMaster));

    /// <summary>
    /// These scales are whole numbers, which a float holds exactly, so plain equality is enough
    /// here. The tests that read a scale back from a model compare to a rounded precision instead.
    /// </summary>
    [Theory]
    [InlineData("zub", 255f)]
    [InlineData("tasko", 200f)]
    [InlineData("orvik", 180f)]
    [InlineData("nuko", 220f)]
    [InlineData("ratsu", 230f)]
    [InlineData("", 230f)]
    public void The_opponent_takes_its_characters_scale(string character, float scale) =>
        Assert.Equal(scale, ViewController.OpponentScale(character));

    /// <summary>
    /// Starts the entrance under the owner and name that IsRunning looks up, then runs two seconds:
    /// enough to pass the one-second hold and the covers' slide, which the solo test expects to be
    /// over by 1.9 s. Mode, opponent and move count must be set before this call.
    /// </summary>
    private static void RunEntrance(StartUpRig rig)
    {
        rig.Engine.Routines.Start(rig.VC, ViewController.NukoAppearsInGameRoutine, rig.VC.Nuko_AppearsInGame());
        rig.Engine.RunFor(2f);
    }

    /// <summary>
    /// The last row shows the agreement rule from the other side: the slave begins and this device
    /// is not the master, so the turn goes to "player".
    /// </summary>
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
        // A full move count is what makes this an entrance before the first move. The next test
        // leaves one move fewer, and there no side is chosen.
        vc.Game.MoveResolution.StartLevelMoves(vc.initialMoves);
        RunEntrance(rig);
        Assert.Equal(side, rig.Game.ViewController2.vsTurno);
        // Read from the stored settings and not from the running game: by now the versus game must
        // be on record as not finished.
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.didFinishVsLevel));
    }

    [Fact]
    public void After_the_first_move_a_reshow_brings_no_signs_back()
    {
        using var rig = PanelsRig.Level(5);
        var vc = rig.VC;
        (vc.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
        // "none" serves as a marker: an entrance that chose a side would overwrite it with
        // "player" or "opp", as the online test shows.
        rig.Game.ViewController2.vsTurno = "none";
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves - 1);
        RunEntrance(rig);
        // The routine check alone would also pass if the signs had come and gone within the two
        // seconds, so the untouched vsTurno is needed beside it.
        Assert.False(rig.Engine.Routines.IsRunning(rig.Game.Inicio, Inicio.ShowTurnoName));
        Assert.Equal("none", rig.Game.ViewController2.vsTurno);
    }

    [Fact]
    public void A_solo_entrance_shows_the_character_whole_after_a_second_and_slides_the_covers_off()
    {
        using var rig = PanelsRig.Level(5);
        var vc2 = rig.Game.ViewController2;
        // Each orientation has its own model, so the one to watch follows the orientation the rig
        // came up in.
        var model = rig.VC.orientacionSystem == "Landscape" ? vc2.Vroid_Lnd : vc2.Vroid_Port;
        rig.Engine.Routines.Start(rig.VC, ViewController.NukoAppearsInGameRoutine, rig.VC.Nuko_AppearsInGame());
        // The three runs add up to 0.5 s, 1.1 s and 1.9 s. The model is active at the first stop,
        // has had its turn trigger just after the one-second mark, and the covers have gone by the
        // last.
        rig.Engine.RunFor(0.5f);
        Assert.True(model!.ActiveSelf);
        rig.Engine.RunFor(0.6f);
        Assert.Equal("Turn_Trigger", LastTrigger(model));
        rig.Engine.RunFor(0.8f);
        foreach (var cover in new[] { vc2.NukoFarmCircle, vc2.NukoFarmCirclePt })
            if (cover is not null) Assert.Equal(ViewController.CoversAwayX, cover.Transform.Position.X, 2);
    }

    /// <summary>
    /// The jorvan row tells the two tables apart: 210 at the entrance, then 180 once reStartNuko
    /// has sized it. For zub both give 255, so a re-show must not shrink everyone.
    /// </summary>
    [Theory]
    [InlineData("jorvan", 210f, 180f)]
    [InlineData("zub", 255f, 255f)]
    public void In_a_landscape_versus_game_the_re_show_sizes_the_opponent_by_its_own_table(string opponent, float entrance, float reShown)
    {
        // LevelAs returns after the level's own entrance has finished as a solo game. The switch
        // to versus therefore comes afterwards, and a second entrance is what brings the rival in.
        using var rig = LevelAs("nuko", new System.Numerics.Vector2(960, 540));
        (rig.VC.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
        rig.Game.VersusOpponent.PlayAgainst(opponent);
        RunEntrance(rig);
        var rival = rig.Game.ViewController2.Vroid_LndVs!;
        Assert.Equal(entrance, rival.Transform.LocalScale.X, 1);
        rig.Game.SenraFunc.reStartNuko(rig.VC.nivel);
        Assert.Equal(reShown, rival.Transform.LocalScale.X, 1);
    }

    [Theory]
    [InlineData(960, 540, "")]
    [InlineData(540, 960, "")]
    [InlineData(960, 540, "zub")]
    [InlineData(540, 960, "tasko")]
    public void The_entrance_keeps_face_body_and_hair_hidden_for_its_first_second(int width, int height, string opponent)
    {
        using var rig = LevelAs("nuko", new System.Numerics.Vector2(width, height));
        var vc2 = rig.Game.ViewController2;
        bool landscape = rig.VC.orientacionSystem == "Landscape";
        if (opponent != "")
        {
            (rig.VC.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
            rig.Game.VersusOpponent.PlayAgainst(opponent);
        }
        var rival = landscape ? vc2.Vroid_LndVs! : vc2.Vroid_PortVs!;
        // The rival's parts are found by child index 0, 1 and 3, so reordering the model's
        // children changes what is checked. A solo row checks three objects, a versus row six.
        var parts = (landscape ? new[] { vc2.Vroid_Face, vc2.Vroid_Body, vc2.Vroid_Hair } : new[] { vc2.Vroid_FacePt, vc2.Vroid_BodyPt, vc2.Vroid_HairPt })
            .Concat(opponent == "" ? [] : new[] { rival.GetChild(0), rival.GetChild(1), rival.GetChild(3) }).Select(p => p!).ToArray();
        rig.Engine.Routines.Start(rig.VC, ViewController.NukoAppearsInGameRoutine, rig.VC.Nuko_AppearsInGame());
        // The two stops, at 0.9 s and 1.1 s, bracket the one-second mark, so parts shown more than
        // a tenth of a second early or late fail the test.
        rig.Engine.RunFor(0.9f);
        Assert.All(parts, p => Assert.False(p.ActiveSelf, p.Name + " shown in the entrance's first second"));
        rig.Engine.RunFor(0.2f);
        Assert.All(parts, p => Assert.True(p.ActiveSelf, p.Name + " still hidden after the entrance's first second"));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void A_turn_of_the_screen_brings_the_character_in_again_outside_the_tutorial_levels(int level, bool enters)
    {
        using var rig = PanelsRig.Level(level);
        // The level's own entrance must have ended first; otherwise IsRunning below could be true
        // because of it and not because of the turn.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.Gstate == GameState.InProgress
            && !rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine), 8f));
        rig.Game.SenraFunc.reStartNukoRotate(level);
        Assert.Equal(enters, rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine));
    }

    /// <summary>A level of the real main scene started by a player whose stored character is the given one, past its entrance.</summary>
    internal static StartUpRig LevelAs(string character, System.Numerics.Vector2 screen, int level = 5)
    {
        var rig = new StartUpRig(screen: screen);
        // The character is stored before Boot, so the whole start-up already runs with it.
        rig.Settings.SetString(StoredKeys.personaje, character);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.VC.nivelHighest = level;
        PanelsRig.PlayAgain(rig);
        // Waits for play and for the end of the first entrance, so that a caller can start its own
        // without two running at once. The caller owns the returned rig and disposes it.
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig) && rig.VC.Gstate == GameState.InProgress
            && !rig.Engine.Routines.IsRunning(rig.VC, ViewController.NukoAppearsInGameRoutine), 20f), $"level {level} did not start");
        return rig;
    }

    // player's character, opponent (none: a solo game), screen, player's model scale, its x off its home (NaN: not placed), opponent's scale
    public static TheoryData<string, string, int, int, float, float, float> Placings => new()
    {
        { "zub", "", 540, 960, 255f, 0f, 0f },
        { "morvena", "", 540, 960, 230f, 0f, 0f },
        { "zub", "", 960, 540, 255f, float.NaN, 0f },
        { "tasko", "", 960, 540, 200f, float.NaN, 0f },
        { "zub", "jorvan", 540, 960, 245f, -10f, 210f },
        { "nuko", "ratsu", 540, 960, 205f, -19f, 210f },
        { "zub", "jorvan", 960, 540, 255f, float.NaN, 210f },
    };

    /// <summary>
    /// For example, zub is 255 wide alone in portrait, but against jorvan becomes 245 and stands 10
    /// to the left of its home, with jorvan at 210. In landscape the same pair leaves zub at 255.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placings))]
    public void The_entrance_sizes_and_places_each_model_by_its_character(string character, string opponent, int width, int height,
        float scale, float offHome, float opponentScale)
    {
        using var rig = LevelAs(character, new System.Numerics.Vector2(width, height));
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        bool portrait = vc.orientacionSystem == "Portrait";
        Assert.Equal(height > width, portrait);
        if (opponent != "")
        {
            // The goal window shown again in a versus game brings both characters in.
            (vc.targetStyle, rig.Game.SenraFunc.vsMode) = ("versus", "oneGame");
            rig.Game.VersusOpponent.PlayAgainst(opponent);
            RunEntrance(rig);
        }
        var model = portrait ? vc2.Vroid_Port! : vc2.Vroid_Lnd!;
        var rival = portrait ? vc2.Vroid_PortVs! : vc2.Vroid_LndVs!;
        // Gathers five readings into one tuple, so a failure shows them together. Readings that do
        // not apply are replaced by neutral values: 0 for an offset marked NaN, and 0 and true for
        // the rival of a solo game.
        var seen = (model.ActiveSelf, MathF.Round(model.Transform.LocalScale.X, 2),
            float.IsNaN(offHome) ? 0f : MathF.Round(model.Transform.LocalPosition.X - rig.Game.CharacterPlacement.PortraitHomes[character].X, 2),
            opponent == "" ? 0f : MathF.Round(rival.Transform.LocalScale.X, 2), opponent == "" || rival.ActiveSelf);
        Assert.Equal((true, scale, float.IsNaN(offHome) ? 0f : offHome, opponentScale, true), seen);
    }

    /// <summary>
    /// Gives null when the model has no Animator or no trigger has fired, so a missing trigger
    /// shows up as a failed comparison and not as an exception.
    /// </summary>
    private static string? LastTrigger(SceneObject model) => model.GetComponent<Animator>()?.TriggerLog.LastOrDefault();
}
