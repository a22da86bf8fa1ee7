/*
 * Follows the cherry-bomb meter from a blast to the bomb it drops, where a bombCounter of -1 is
 * empty and 5 is full. The early tests raise the count, compare the two image sets and time the
 * flyers; the later ones start CherryBombFull directly or reach it by playing a move. That routine
 * holds cherryMeterON at "y" while it works, so tests wait for "n" before they read the board and
 * the count. hideAllBombIndicators also sets the count back to -1, so it has to run before
 * ChargeTo.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The cherry-bomb meter: its count, its images, the markers that fly to it, and the bomb a full meter drops.</summary>
public class CherryBombMeterTests
{
    // Swapping (0,2) up with (1,2) lines up three yellows in row 1.
    private const string OneLine = "G B P R G / R G B P R / Y Y R G B / B P Y R P";

    /// <summary>
    /// Below full, one of the five power flags adds a step while no result is decided: 2 becomes 3,
    /// but stays 2 after a win or with the star, trebol or QV flag. A count of 5 gets a step
    /// without any flag, even after a loss, and a second one with a power flag, so 5 becomes 7. In
    /// versus the count stands still in both cases.
    /// </summary>
    [Theory]
    [InlineData(-1, "isPowerinFinalChain", "none", "points", 0)]
    [InlineData(2, "isPotioninFinalChain", "none", "orders", 3)]
    [InlineData(2, "isJokerinChain", "none", "points", 3)]
    [InlineData(2, "isJokerinChain2", "none", "points", 3)]
    [InlineData(2, "isMowerinChain", "none", "points", 3)]
    [InlineData(2, "isStarinFinalChain", "none", "points", 2)]
    [InlineData(2, "isTrebolinChain", "none", "points", 2)]
    [InlineData(2, "isQVinFinalChain", "none", "points", 2)]
    [InlineData(2, "isPowerinFinalChain", "win", "points", 2)]
    [InlineData(5, "", "none", "points", 6)]
    [InlineData(5, "isPowerinFinalChain", "none", "points", 7)]
    [InlineData(5, "", "lose", "points", 6)]
    [InlineData(5, "isPowerinFinalChain", "none", "versus", 5)]
    [InlineData(2, "isPowerinFinalChain", "none", "versus", 2)]
    public void A_blast_raises_the_count_for_its_five_power_flags_while_the_level_is_open_outside_versus(int count, string flag, string result, string style, int after)
    {
        using var b = PowerBoard.Load("R G B", targetStyle: style);
        b.Game.CherryBombMeter.ChargeTo(count);
        b.VC.Game.TurnEnd.DecideResult(result);
        // The field is looked up by name, so renaming a flag in FruitsArray compiles but makes
        // this line throw on the null field. Keep the names in the data above in step with the
        // class.
        if (flag != "") typeof(FruitsArray).GetField(flag)!.SetValue(b.Board, "y");

        b.VC.CountBombMeter();

        Assert.Equal(after, b.Game.Inicio.bombCounter);
    }

    [Fact]
    public void A_blast_with_three_powers_raises_the_count_once_and_sends_a_marker_for_each()
    {
        var game = BlastRig.Board("R+striped R+striped R+striped");
        game.Inicio.hideAllBombIndicators();
        game.CherryBombMeter.ChargeTo(1);
        game.FruitsArray.isPowerinFinalChain = "y";
        game.Utilities.stripedDireccionHZ[0, 0] = "n";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // A short run lets the markers appear but not arrive, so they must be counted here, before
        // the wait for the blast's end. The count goes from 1 to 2 although three markers fly.
        game.Engine.RunFor(0.05f);
        int markers = game.Engine.Scenes.Active.AllObjects().Count(o => o.Name == "meterFlyer70(Clone)" && !o.IsDestroyed);
        Assert.True(game.Engine.RunUntil(() => game.ViewController.IsMatchesDone, 5f));

        Assert.Equal(2, game.Inicio.bombCounter);
        Assert.Equal(3, markers);
    }

    /// <summary>The images of a set that are shown.</summary>
    private static int Shown(Inicio inicio, bool side) => inicio.MeterSet(side).Count(i => i!.ActiveSelf);

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 0)]
    public void Every_drawing_shows_exactly_one_image_of_each_set(int before, int after)
    {
        using var b = PowerBoard.Load("R G B");
        var inicio = b.Game.Inicio;
        // The reset comes first because it puts the count back to -1 and would wipe out a charge
        // made before it. Drawing twice with different counts then shows that the second drawing
        // hides the image of the first.
        inicio.hideAllBombIndicators();
        b.Game.CherryBombMeter.ChargeTo(before);
        inicio.ShowBombInidicators();
        b.Game.CherryBombMeter.ChargeTo(after);
        inicio.ShowBombInidicators();

        foreach (bool side in new[] { false, true })
        {
            Assert.Equal(1, Shown(inicio, side));
            // The image index is the count plus one, since an empty meter is -1: empty shows image
            // 0, a count of 3 shows image 4 and a full 5 shows image 6.
            Assert.True(inicio.MeterSet(side)[after + 1]!.ActiveSelf);
        }
        inicio.hideAllBombIndicators();
        Assert.Equal(-1, inicio.bombCounter);
        Assert.True(inicio.bomb00green!.ActiveSelf && inicio.bomb00greenS!.ActiveSelf);
        Assert.Equal(1, Shown(inicio, side: false));
    }

    /// <summary>
    /// A flyer copy shown on its way: one made afresh or one of the flyers' own parked copies. The sparkles of the
    /// flyers' trails are effect copies of the same picture, not flyers.
    /// </summary>
    private static bool Flyer(NukoGame game, SceneObject o) =>
        o.Name.StartsWith("meterFlyer", StringComparison.Ordinal) && o.Name.EndsWith("(Clone)", StringComparison.Ordinal) && !o.IsDestroyed
        && o.ActiveSelf && (o.GetComponent<PooledCopy>() is null || FlyerPools(game).Any(p => p.Holds(o)));

    /// <summary>
    /// Looks up the pool behind each flyer template and the marker template. OfType drops null
    /// results, so a template without a pool adds nothing to the sums and checks.
    /// </summary>
    private static IEnumerable<BoardItemPool> FlyerPools(NukoGame game) =>
        ViewController.MeterFlyerEntries.Append(ViewController.MeterMarkerTemplate)
            .Select(e => game.ViewController2.LookPool(game.ViewController.MeterFlyerTemplate(e))).OfType<BoardItemPool>();

    [Fact]
    public void The_marker_and_five_flyers_reach_the_meter_and_the_meter_flashes_yellow_then_rests()
    {
        using var b = PowerBoard.Load("R G B");
        var inicio = b.Game.Inicio;
        inicio.hideAllBombIndicators();
        var scene = b.Host.Engine.Scenes.Active;
        var marker = SceneObject.Instantiate(b.VC.MeterFlyerTemplate(70), scene: scene);
        marker.SetActive(true);
        b.Host.Engine.Routines.Start(b.VC, b.VC.animateGreenToBombMeter(marker, inicio.bomb0green));

        // The checks sit at 0.45, 0.95 and 2.05 seconds after the start: flyers in the air, then
        // the marker gone and the meter flashing, then all at rest. Changing a duration in the
        // animation means moving these times too.
        b.Host.RunFor(0.45f);
        Assert.Equal(5, scene.AllObjects().Count(o => Flyer(b.Game, o)));
        b.Host.RunFor(0.5f);
        Assert.True(marker.IsDestroyed);
        Assert.Equal(Inicio.FlashTint, inicio.bomb00green!.GetComponent<Sprite>()!.Color);
        Assert.Equal(Inicio.FlashTint, inicio.bomb3greenS!.GetComponent<Sprite>()!.Color);
        // The image for a full meter keeps its resting colour while the others checked here flash,
        // in both the normal and the side set.
        Assert.Equal(Inicio.RestTint, inicio.bomb6green!.GetComponent<Sprite>()!.Color);
        b.Host.RunFor(1.1f);
        Assert.Equal(Inicio.RestTint, inicio.bomb00green.GetComponent<Sprite>()!.Color);
        Assert.DoesNotContain(scene.AllObjects(), o => Flyer(b.Game, o));
        // Every flyer went back to its parked copies, ready for the next power.
        Assert.Equal(5, FlyerPools(b.Game).Sum(p => p.Count));
        Assert.All(FlyerPools(b.Game), p => Assert.Equal(p.Count, p.FreeCount));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_target_is_a_plain_fruit_at_rest_and_the_scan_finds_the_last_one(int seed)
    {
        // One plain fruit at rest among powers, a fruit being born, a locked fruit, a basket, a flower and a hole.
        using var b = PowerBoard.Load("R+striped R:naciendo R:L2 / F box1:b # / R+potion B R:C2", seed: seed);
        Assert.Equal((0, 1), b.VC.ChooseMeterTarget());
        b.ShapeAt(0, 1).PowerType = "trebol";
        Assert.Null(b.VC.ChooseMeterTarget());
    }

    private static PowerBoard FullMeter(string text, int seed = 1)
    {
        // Used with a board whose one plain fruit is the O at (0,1), which makes the bomb's target
        // certain. The charge must follow the reset, which would otherwise empty the meter again.
        var b = PowerBoard.Load(text, seed: seed);
        b.VC.orientacionSystem = "Portrait";
        b.Game.Inicio.hideAllBombIndicators();
        b.Game.CherryBombMeter.ChargeTo(5);
        return b;
    }

    [Fact]
    public void A_full_meter_shakes_drops_a_cherry_bomb_on_its_plain_fruit_and_empties()
    {
        using var b = FullMeter("R+striped B+potion / G+trebol O");
        b.Host.Engine.Routines.Start(b.VC, b.VC.CherryBombFull());
        // These marks are read before any time has run, so the routine must set them in its first
        // step, ahead of its first wait.
        Assert.Equal("y", b.VC.cherryMeterON);
        Assert.Equal("y", b.Game.ViewController2.cherryWentOut);
        Assert.Equal("n", b.Game.ViewController2.comboMultipIncrease);

        Assert.True(b.Host.RunUntil(() => b.VC.cherryMeterON == "n", 3f));
        var bomb = b.ShapeAt(0, 1);
        Assert.Equal(("cherryBomb", "cherryBomb", "naciendo"), (bomb.PowerType, bomb.Color, bomb.Activated));
        Assert.Equal(-1, b.Game.Inicio.bombCounter);
        Assert.True(b.Game.Inicio.bomb00green!.ActiveSelf);
        Assert.Equal(1, b.Played("shake"));
        Assert.Equal(1, b.Played("bombFalling"));
        b.Host.RunFor(1f);
        // A further second changes nothing: the landed bomb keeps its "naciendo" state and does
        // not arm itself.
        Assert.Equal("naciendo", b.ShapeAt(0, 1).Activated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_target_changed_during_the_fall_the_bomb_lands_on_another_plain_fruit_or_nowhere_with_the_meter_full(bool otherFruit)
    {
        using var b = FullMeter("R+striped B+potion / G+trebol O");
        b.Host.Engine.Routines.Start(b.VC, b.VC.CherryBombFull());
        // At 0.7 seconds the target is chosen but the bomb has not landed. Turning that fruit into
        // a power forces a second choice at landing: (1,0) if it was made plain, otherwise none,
        // and then the count stays at 5 so the charge is not lost.
        b.Host.RunFor(0.7f);
        b.ShapeAt(0, 1).PowerType = "striped";
        if (otherFruit) b.ShapeAt(1, 0).PowerType = "none";

        Assert.True(b.Host.RunUntil(() => b.VC.cherryMeterON == "n", 3f));
        Assert.Equal("striped", b.ShapeAt(0, 1).PowerType);
        Assert.Equal(otherFruit ? "cherryBomb" : "striped", b.ShapeAt(1, 0).PowerType);
        Assert.Equal(otherFruit ? -1 : 5, b.Game.Inicio.bombCounter);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    public void A_level_decided_before_the_start_or_during_the_fall_gets_no_bomb_and_an_empty_meter(float decidedAfter)
    {
        using var b = FullMeter("R+striped B+potion / G+trebol O");
        if (decidedAfter == 0f) b.VC.Game.TurnEnd.DecideResult("win");
        b.Host.Engine.Routines.Start(b.VC, b.VC.CherryBombFull());
        if (decidedAfter > 0f)
        {
            b.Host.RunFor(decidedAfter);
            b.VC.Game.TurnEnd.DecideResult("lose");
        }

        Assert.True(b.Host.RunUntil(() => b.VC.cherryMeterON == "n", 3f));
        Assert.Equal("none", b.ShapeAt(0, 1).PowerType);
        Assert.Equal(-1, b.Game.Inicio.bombCounter);
        // Decided beforehand, the routine ends without even shaking; decided at 0.9 seconds, the
        // shake has already played. Either way the meter is emptied, unlike the case where no
        // fruit can take the bomb.
        Assert.Equal(decidedAfter == 0f ? 0 : 1, b.Played("shake"));
    }

    [Fact]
    public void A_mark_of_this_turn_stops_the_full_meter_at_its_guard_with_the_meter_kept_full()
    {
        using var b = FullMeter("R+striped B+potion / G+trebol O");
        b.Game.ViewController2.cherryWentOutImpressive = "y";
        b.Host.Engine.Routines.Start(b.VC, b.VC.CherryBombFull());

        // No time has run, so the guard must act in the routine's first step, before it marks the
        // meter busy or sets cherryWentOut.
        Assert.Equal("n", b.VC.cherryMeterON);
        Assert.Equal(5, b.Game.Inicio.bombCounter);
        Assert.Equal("n", b.Game.ViewController2.cherryWentOut);
    }

    [Theory]
    [InlineData("none", 5, "y")]
    [InlineData("online", 4, "n")]
    public void The_Impressive_word_adds_a_step_and_holds_a_full_meter_except_online(string mode, int after, string busy)
    {
        using var b = PowerBoard.Load("R G B");
        b.Game.SenraFunc.vsMode = mode;
        b.Game.CherryBombMeter.ChargeTo(4);
        // Offline the step takes 4 to 5 and marks the meter busy at once, which holds the bomb
        // back until the word has landed. Online neither the count nor the marks change.
        b.VC.ImpressiveMeterStep();
        Assert.Equal(after, b.Game.Inicio.bombCounter);
        Assert.Equal(busy, b.VC.cherryMeterON);
        Assert.Equal(busy, b.Game.ViewController2.cherryWentOutImpressive);

        b.VC.ImpressiveMeterLanding();
        b.Host.RunFor(0.1f);
        // The word's own mark stops the bomb at its guard: it falls at a later end of turn.
        Assert.Equal("n", b.VC.cherryMeterON);
        Assert.Equal(after, b.Game.Inicio.bombCounter);
    }

    [Theory]
    [InlineData("Portrait")]
    [InlineData("Landscape")]
    public void At_the_end_of_a_turn_a_full_meter_beside_the_board_drops_a_cherry_bomb_onto_a_fruit(string layout)
    {
        using var b = InputBoard.Load(OneLine);
        b.VC.orientacionSystem = layout;
        var inicio = b.Game.Inicio;
        inicio.hideAllBombIndicators();
        Assert.Equal(layout == "Portrait", inicio.bomb00green!.Parent!.ActiveSelf);
        Assert.Equal(layout == "Landscape", inicio.bomb00greenS!.Parent!.ActiveSelf);
        b.Game.CherryBombMeter.ChargeTo(5);

        b.Tap(0, 2);
        b.Tap(1, 2);
        // Two waits are needed because cherryMeterON is already "n" before the meter goes off;
        // waiting for "n" alone would pass at once.
        Assert.True(b.Host.RunUntil(() => b.VC.cherryMeterON == "y", 10f), "the full meter never went off");
        Assert.True(b.Host.RunUntil(() => b.VC.cherryMeterON == "n", 5f));
        Assert.True(b.RunUntilOpen());

        // The starting board has no powers, so a single cherry bomb can only be the one the meter
        // dropped.
        Assert.Single(b.Board.frutas.Cast<SceneObject?>(), p => p?.GetComponent<Shape>()?.PowerType == "cherryBomb");
        Assert.Equal(-1, inicio.bombCounter);
        Assert.Equal(1, b.Host.Sound.Plays.Count(p => p.Clip == "bombFalling"));
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(12, 2)]
    public void On_a_loaded_level_a_full_meter_drops_its_cherry_bomb_after_a_move_made_with_the_pointer(int level, int seed)
    {
        using var host = new NukoFarm.Testing.HeadlessGame(seed);
        var game = LoadedLevel.Start(host, level);
        LoadedLevel.AimPointer(host, game);
        var vc = game.ViewController;
        var inicio = game.Inicio;
        Assert.Equal(-1, inicio.bombCounter);
        Assert.True(inicio.bomb00green!.ActiveInHierarchy);
        // A loaded level may hold cherry bombs already, so the test compares with this number
        // instead of expecting exactly one.
        int bombsBefore = game.FruitsArray.frutas.Cast<SceneObject?>().Count(p => p?.GetComponent<Shape>()?.PowerType == "cherryBomb");
        game.CherryBombMeter.ChargeTo(5);
        // The move is taken from the game because the layout depends on level and seed. A board
        // without a possible move would throw here rather than time out later.
        var move = inicio.FirstMove()!.Value;

        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.Column], vc.yPosFruits[move.Row]));
        host.TapWorld(new System.Numerics.Vector2(vc.xPosFruits[move.ToColumn], vc.yPosFruits[move.ToRow]));
        Assert.True(host.RunUntil(() => vc.cherryMeterON == "y", 20f), "the full meter never went off");
        Assert.True(host.RunUntil(() => vc.cherryMeterON == "n", 5f));

        Assert.Equal(-1, inicio.bombCounter);
        Assert.True(game.FruitsArray.frutas.Cast<SceneObject?>().Count(p => p?.GetComponent<Shape>()?.PowerType == "cherryBomb") > bombsBefore);
        Assert.Contains(host.Sound.Plays, p => p.Clip == "shake");
    }
}
