/*
 * Checks how powers get onto a small test board and what they look like, sound like and belong to
 * once there. Boards are written as text, top row first, so the last row of the text is row 0.
 * Earned powers go through rig.Create, where each cell decides whether its piece gives way; other
 * tests call the ViewController's makers directly. Both ways leave the new piece in the grid,
 * where its Shape, position, children and sounds are read back. Birth, growth and announcements
 * need time, so those tests run the host between making the power and checking it.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Power creation after a step's blast, and the makers every other place uses.</summary>
public class PowerCreationTests
{
    /// <summary>
    /// The last column tells made from refused: "none" means the standing piece stayed. A standing
    /// Joker refuses a striped fruit but gives way to a cherry bomb, a trebol refuses a potion but
    /// gives way to a Joker, and a tiger gives way to another tiger. With the swap rule "off",
    /// StripedFruitV makes a "striped" power while the kind still reads StripedFruitV.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string> Gates() => new()
    {
        // piece on the power cell, swap rule, earned kind, power type standing afterwards, its colour, the kind afterwards
        { "R", "on", "StripedFruit", "striped", "bean_yellow", "StripedFruit" },
        { "R", "on", "StripedFruitV", "stripedV", "bean_yellow", "StripedFruitV" },
        { "R", "off", "StripedFruitV", "striped", "bean_yellow", "StripedFruitV" },
        { "R", "on", "PotionFruit", "potion", "bean_yellow", "PotionFruit" },
        { "R", "on", "JokerFruit", "Joker", "JokerRainbow", "JokerFruit" },
        { "R", "on", "CherryBombFruit", "cherryBomb", "cherryBomb", "CherryBombFruit" },
        { "R", "on", "QVFruit", "tiger", "QVFicha", "QVFruit" },
        { "R", "on", "Firecracker", "firecracker", "firecracker", "Firecracker" },
        { "JokerRainbow+Joker:y", "on", "StripedFruit", "Joker", "JokerRainbow", "none" },
        { "JokerRainbow+Joker:y", "on", "CherryBombFruit", "cherryBomb", "cherryBomb", "CherryBombFruit" },
        { "VerdeTrebol+trebol", "on", "PotionFruit", "trebol", "VerdeTrebol", "none" },
        { "VerdeTrebol+trebol", "on", "JokerFruit", "Joker", "JokerRainbow", "JokerFruit" },
        { "cherryBomb+cherryBomb", "on", "JokerFruit", "cherryBomb", "cherryBomb", "none" },
        { "QVFicha+tiger", "on", "CherryBombFruit", "tiger", "QVFicha", "none" },
        { "QVFicha+tiger", "on", "QVFruit", "tiger", "QVFicha", "QVFruit" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void An_earned_power_is_made_on_its_cell_unless_the_piece_there_may_not_give_way(string standing, string restrictMatch,
        string kind, string powerType, string colour, string kindAfter)
    {
        // The standing piece goes in the middle of a 3 by 3 board, so it is cell (1, 1) whichever
        // end the rows are counted from.
        using var rig = PowerBoard.Load($"G B G / B {standing} B / G B G");
        rig.Board.Restrict_Match = restrictMatch;
        // Kept to compare by reference later: type and colour alone can't tell a refused tiger
        // from a new tiger.
        var before = rig.At(1, 1)!;

        rig.Create(kind, 1, 1, "bean_yellow");

        var s = rig.ShapeAt(1, 1);
        Assert.Equal((powerType, colour, kindAfter), (s.PowerType, s.Color, rig.VC.kindOfPowerDiscovered));
        // A refusal must still raise the done flag at once, because no new piece will grow and
        // raise it later. The checks further down describe a new piece, so the refused rows stop
        // here.
        if (kindAfter == "none")
        {
            Assert.Same(before, rig.At(1, 1));
            Assert.True(rig.VC.IsCreate_PowersDone);
            return;
        }
        // A new power starts as "naciendo", and its previous cell already equals its own cell, so
        // it doesn't count as having come from elsewhere.
        Assert.Equal(("naciendo", 1, 1, 1, 1), (s.Activated, s.Row, s.Column, s.PreRow, s.PreColumn));
        Assert.Equal(Owner.None, s.PowerOwner);
        Assert.Same(rig.At(1, 1), rig.VC.fruitShrink);
        // Row and column are both 1, so the place is one CandySize step from BottomRight on each
        // axis, with -2 added to z.
        var expected = rig.VC.BottomRight + new Vector3(rig.VC.CandySize.X, rig.VC.CandySize.Y, -2f);
        Assert.Equal(expected, rig.At(1, 1)!.Transform.Position);
        // A token replaced by a token may be the same piece, back from its pool.
        if (!ReferenceEquals(before, rig.At(1, 1))) Assert.False(before.ActiveSelf, "the piece that gave way is back in its pool");
    }

    [Fact]
    public void Both_earned_powers_are_made_each_gated_on_its_own_cell()
    {
        // The Joker is in the last row of the text, which makes it cell (0, 1), with the red fruit
        // at (0, 2).
        using var rig = PowerBoard.Load("G B G / B JokerRainbow+Joker R");

        // The first three values after the kind describe the moved cell's power, the second group
        // the displaced cell's. The Joker refuses to become another Joker, while the red fruit
        // gives way, so one call covers a refusal and a creation.
        rig.Create("JokerFruit", 0, 1, "bean_blue", "StripedFruit", 0, 2, "bean_red");

        // Only the refused kind is reset to "none"; the other keeps its name, which shows that one
        // cell's refusal doesn't cancel its neighbour's power.
        Assert.Equal(("none", "StripedFruit"), (rig.VC.kindOfPowerDiscovered, rig.VC.kindOfPowerDiscoveredDplz));
        Assert.Equal(("Joker", "striped", "bean_red"), (rig.ShapeAt(0, 1).PowerType, rig.ShapeAt(0, 2).PowerType, rig.ShapeAt(0, 2).Color));
        Assert.True(rig.VC.IsCreate_PowersDone);
    }

    /// <summary>
    /// Only a potion newly made on the moved cell, with nothing on the displaced one, delays the
    /// flag. A displaced potion doesn't delay it, nor does a moved potion paired with a striped
    /// fruit, and a cell already marked makes no potion to wait for.
    /// </summary>
    public static TheoryData<string, string, bool, bool> DoneFlags() => new()
    {
        // moved kind, displaced kind, a potion already made on the moved cell in this move, done right after the call
        { "PotionFruit", "none", false, false },
        { "none", "PotionFruit", false, true },
        { "PotionFruit", "StripedFruit", false, true },
        { "PotionFruit", "none", true, true },
        { "JokerFruit", "none", false, true },
    };

    [Theory]
    [MemberData(nameof(DoneFlags))]
    public void Move_resolution_gets_its_done_flag_once_nothing_that_is_still_growing_holds_it_back(string moved, string displaced,
        bool potionThere, bool doneAtOnce)
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        if (potionThere)
        {
            // Writing the mark by hand leaves resetPotionCreated at "n", whereas a potion maker
            // would turn it to "y" along with the mark.
            rig.VC.potionCreatedyn[0, 1] = "y";
            Assert.Equal("n", rig.VC.resetPotionCreated);
        }
        var before = rig.At(0, 1);

        rig.Create(moved, 0, 1, "bean_red", displaced, 0, 2, "bean_yellow");

        Assert.Equal(doneAtOnce, rig.VC.IsCreate_PowersDone);
        // The flag must come within a second in every row, or move resolution would wait for good
        // on a potion that has finished growing.
        Assert.True(rig.Host.RunUntil(() => rig.VC.IsCreate_PowersDone, 1f));
        // The marked cell keeps its old piece, so there is no new power whose marks or growth
        // could be checked.
        if (potionThere)
        {
            Assert.Same(before, rig.At(0, 1));
            return;
        }
        // Power creation clears the potion marks of the cells it made potions on.
        Assert.All(new[] { (0, 1), (0, 2) }, cell => Assert.Equal("n", rig.VC.potionCreatedyn[cell.Item1, cell.Item2]));
        // The wait for the flag may have taken no time at all, so growth gets its own 0.2 s before
        // full size is expected.
        rig.Host.RunFor(0.2f);
        Assert.Equal(Vector3.One, rig.At(0, 1)!.Transform.LocalScale);
    }

    [Fact]
    public void Two_potions_asked_for_one_cell_before_power_creation_clears_the_marks_make_one()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");

        // The makers are called directly, so nothing clears the mark between the calls. The first
        // call marks (0, 1); the second finds the mark and leaves the red potion standing,
        // although it asks for a blue one.
        rig.VC.CreatePotionFruit(0, 1, "bean_red");
        var first = rig.At(0, 1);
        rig.VC.CreatePotionFruit(0, 1, "bean_blue");

        Assert.Same(first, rig.At(0, 1));
        // One sound confirms that the second call stopped early and didn't just rebuild the same
        // pooled object.
        Assert.Equal(1, rig.Played("PotionAppear"));
    }

    [Fact]
    public void A_new_power_is_born_for_0_05_s_then_idle_on_its_cell_and_grows_to_full_size()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.Create("StripedFruit", 0, 1, "bean_red");
        var s = rig.ShapeAt(0, 1);
        // A deliberately wrong previous row. Reading 0 again after birth proves that the step to
        // idle rewrites it, not just that creation set it.
        s.PreRow = 9;
        Assert.Equal(0.2f, rig.At(0, 1)!.Transform.LocalScale.X, 3);

        // At 0.045 s the power is still being born; 0.01 s more brings it to 0.055 s, past the
        // 0.05 s limit. Growth goes on after that, so full size is only checked another 0.2 s
        // later.
        rig.Host.RunFor(0.045f);
        Assert.Equal("naciendo", s.Activated);
        rig.Host.RunFor(0.01f);
        Assert.Equal(("n", "striped", "bean_red", 0, 1), (s.Activated, s.PowerType, s.Color, s.PreRow, s.PreColumn));
        rig.Host.RunFor(0.2f);
        Assert.Equal(Vector3.One, rig.At(0, 1)!.Transform.LocalScale);
    }

    /// <summary>
    /// Each maker is given bean_red. The striped and potion makers build their picture from it with
    /// the suffix R, RV or P; the others ignore it and use one fixed picture.
    /// </summary>
    public static TheoryData<string, string, string, int, string> Sounds() => new()
    {
        { "CreateStripedFruit", "striped", "bean_redR", -1, "StripedAppear" },
        { "CreateStripedFruitV", "stripedV", "bean_redRV", -1, "StripedAppear" },
        { "CreatePotionFruit", "potion", "bean_redP", -1, "PotionAppear" },
        { "CreateTrebol", "trebol", "VerdeTrebol", -1, "TrebolAppear" },
        { "CreateJokerRainbow", "Joker", "JokerRainbow", -1, "SunAppear" },
        { "CreateCherryBomb", "cherryBomb", "cherryBomb", -1, "tigerAppear" },
        { "CreateQVFicha", "tiger", "QVFicha", -1, "tigerAppear" },
        { "CreateFirecracker", "firecracker", "firecracker", -1, "successA" },
    };

    /// <summary>A power drawn in 3D carries its turning model first, a flat one its selection ring.</summary>
    private static string FirstChildOf(string? powerType) => SenraFunc.Is3DKind(null, powerType) ? "model" : "selected";

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_maker_makes_its_own_kind_with_its_picture_and_sound_whatever_colour_it_is_given(string maker, string powerType,
        string picture, int _, string clip)
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        // Makers are found by name at run time, so renaming one breaks the data above without a
        // compile error. The arguments must stay in the order row, column, colour.
        typeof(ViewController).GetMethod(maker)!.Invoke(rig.VC, new object[] { 0, 1, "bean_red" });

        var piece = rig.At(0, 1)!;
        Assert.Equal(powerType, piece.GetComponent<Shape>()!.PowerType);
        // The firecracker is already in the first frame of its flicker.
        Assert.StartsWith(picture, piece.GetComponent<Sprite>()!.SpriteName);
        // The picture name must lead back to the same power type, so findPower and the makers have
        // to agree on their names.
        Assert.Equal(powerType, rig.Game.SenraFunc.findPower(picture));
        Assert.Equal(1, rig.Played(clip));
        Assert.Equal(FirstChildOf(powerType), piece.GetChild(0).Name);
        Assert.True(rig.Host.Engine.Assets.HasSprite(picture), $"no picture named {picture}");
    }

    [Fact]
    public void Outside_versus_a_power_that_leaves_the_board_goes_back_to_its_pool_and_is_made_again_from_there()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        rig.VC.CreateJokerRainbow(0, 1, "JokerRainbow");
        var joker = rig.At(0, 1)!;
        // Long enough for the Joker to finish its birth and start turning, so the later checks
        // show that reuse resets both.
        rig.Host.RunFor(0.1f);

        rig.Game.ViewController2.DestroyRegOrFruitPool(joker);
        // Inactive but not destroyed is what marks a pooled piece. The next maker call, even for
        // another cell, must hand out this same object.
        Assert.False(joker.ActiveSelf);
        Assert.False(joker.IsDestroyed);
        rig.VC.CreateJokerRainbow(0, 2, "JokerRainbow");

        Assert.Same(joker, rig.At(0, 2));
        Assert.Equal("naciendo", rig.ShapeAt(0, 2).Activated);
        // Its turn starts again from upright: one step of the new spin.
        Assert.Equal(352f, Transform.ToEuler(joker.Transform.LocalRotation).Z, 2);
    }

    /// <summary>
    /// The second column holds the maker and its colour, split at the space. A colour the potion
    /// maker doesn't know, such as "flor", ends in the blue template. The "x" rows belong to makers
    /// that ignore the colour. Each side has its own slots: red striped is 29 for the opponent and
    /// 43 for the player.
    /// </summary>
    public static TheoryData<string, string, int, string, Owner> VersusPowers() => new()
    {
        // side that moves, maker and colour, the template slot it copies, object name, owner
        { "opp", "CreateStripedFruit bean_red", 29, "vsPowerO_bean_redR", Owner.Opponent },
        { "player", "CreateStripedFruit bean_red", 43, "vsPowerP_bean_redR", Owner.Player },
        { "opp", "CreateStripedFruitV bean_blue", 22, "vsPowerO_bean_blueRV", Owner.Opponent },
        { "player", "CreatePotionFruit bean_yellow", 62, "vsPowerP_bean_yellowP", Owner.Player },
        { "opp", "CreatePotionFruit flor", 49, "vsPowerO_bean_blueP", Owner.Opponent },
        { "player", "CreateCherryBomb bean_red", 11, "vsPowerP_cherryBomb", Owner.Player },
        { "opp", "CreateQVFicha x", 14, "vsPowerO_QVFicha", Owner.Opponent },
        { "player", "CreateJokerRainbow x", 15, "vsPowerP_JokerRainbow", Owner.Player },
        { "opp", "CreateTrebol x", 18, "vsPowerO_VerdeTrebol", Owner.Opponent },
        { "player", "CreateFirecracker x", 19, "vsPowerP_firecracker", Owner.Player },
    };

    [Theory]
    [MemberData(nameof(VersusPowers))]
    public void A_versus_power_is_a_copy_of_its_sides_template_with_its_owner_ring_side_mark_and_marker(string side, string call, int slot,
        string name, Owner owner)
    {
        using var rig = PowerBoard.Load("G B G / B R Y", targetStyle: "versus");
        // The side must be noted before the maker runs, because the maker takes the template and
        // owner from it.
        rig.Game.SenraFunc.Game.MoveResolution.NoteMovingSide(side);
        var (maker, colour) = (call.Split(' ')[0], call.Split(' ')[1]);

        typeof(ViewController).GetMethod(maker)!.Invoke(rig.VC, new object[] { 0, 1, colour });

        var power = rig.At(0, 1)!;
        Assert.StartsWith(name, power.Name);
        // "vsPower" takes up indexes 0 to 6, so index 7 holds the side's letter, P or O.
        Assert.Equal(owner == Owner.Player ? 'P' : 'O', power.Name[7]);
        Assert.Equal(owner, power.GetComponent<Shape>()!.PowerOwner);
        Assert.Equal(name, rig.VC.ExtraPowersTemplates[slot]!.Name);
        // The order of the children matters, since the model or ring is looked up as child 0; the
        // side mark and the marker have to come after it.
        Assert.Equal(new[] { FirstChildOf(power.GetComponent<Shape>()!.PowerType), "sideMark", "notYours" }, power.Children.Select(c => c.Name));
        Assert.False(SenraFunc.NotYoursMarkerShown(power));

        rig.Host.RunFor(0.1f);
        rig.Game.ViewController2.DestroyRegOrFruitPool(power);
        // Unlike the pooled Joker outside versus, a side's copy is not kept for reuse. Destruction
        // may still be under way right after the call, so either state passes.
        Assert.True(power.IsDestroying || power.IsDestroyed, "a side's power is destroyed when it leaves the board");
    }

    [Fact]
    public void A_level_cell_code_power_of_a_side_has_the_ring_first_and_the_opponents_shows_its_marker()
    {
        using var rig = PowerBoard.Load("G B G / B R Y", targetStyle: "versus");

        // The arguments are row, column, side, template slot, power type and colour. The caller
        // picks the slot here, so it must match the side: Joker is 16 for the opponent but 15 for
        // the player, tiger 13 for the player but 14 for the opponent.
        rig.VC.CreatePowerVs(0, 1, "opp", 16, "Joker", "JokerRainbow");
        rig.VC.CreatePowerVs(0, 2, "player", 13, "tiger", "QVFicha");

        Assert.Equal(new[] { "selected", "sideMark", "notYours" }, rig.At(0, 1)!.Children.Select(c => c.Name));
        Assert.Equal((Owner.Opponent, "JokerRainbow", true), (rig.ShapeAt(0, 1).PowerOwner, rig.ShapeAt(0, 1).Color, SenraFunc.NotYoursMarkerShown(rig.At(0, 1)!)));
        Assert.Equal((Owner.Player, "tiger", false), (rig.ShapeAt(0, 2).PowerOwner, rig.ShapeAt(0, 2).PowerType, SenraFunc.NotYoursMarkerShown(rig.At(0, 2)!)));
    }

    [Fact]
    public void A_power_made_on_a_basket_counts_the_basket_stage_once()
    {
        using var rig = PowerBoard.Load("G B G / B R:C2 Y");
        // Baskets have to be noted before the power is made, so that its creation finds the C2
        // basket on (0, 1).
        rig.Game.Inicio.Game.BoardGravity.NoteBasketsInLevel();

        rig.Create("CherryBombFruit", 0, 1, "bean_red");

        Assert.Equal((0, 1, 0, 0), (rig.Game.Inicio.C1Qt, rig.Game.Inicio.C2Qt, rig.Game.Inicio.C3Qt, rig.Game.Inicio.C4Qt));
    }

    /// <summary>
    /// The first row meets all three conditions. Each later row breaks exactly one, so a failing
    /// row names the condition that was missed.
    /// </summary>
    public static TheoryData<string, string, string, bool> CherryBombWords() => new()
    {
        // voice talking, auto-play whole level, level result, the word pops
        { "n", "n", "none", true },
        { "y", "n", "none", false },
        { "n", "y", "none", false },
        { "n", "n", "win", false },
    };

    [Theory]
    [MemberData(nameof(CherryBombWords))]
    public void A_cherry_bomb_is_announced_only_while_no_voice_talks_the_level_is_open_and_no_tester_plays(string talking, string wholeLevel,
        string result, bool announced)
    {
        // The tester's fast run acts in a developer run; paused, its first move waits while the bomb is made.
        using var rig = PowerBoard.Load("G B G Y / B G R Y", developer: DeveloperSwitch.On("test"));
        rig.VC.isVoiceTalking = talking;
        if (wholeLevel == "y")
        {
            rig.Game.AI_Pensar.PauseButton();
            rig.Game.AI_Pensar.Run_Whole_Level();
        }
        // Set before the bomb is made, because the decision to announce is taken during creation;
        // "none" leaves the level open.
        rig.VC.Game.TurnEnd.DecideResult(result);

        rig.Create("CherryBombFruit", 0, 1, "bean_red");

        Assert.Equal(announced ? 1 : 0, rig.Played("cherryBomb"));
        var word = rig.Game.ViewController2.cherryBomb;
        // The word may be null if none was ever made, and the pattern counts that as not shown.
        Assert.Equal(announced, word is { ActiveSelf: true });
        if (!announced) return;
        // The announcement claims the voice while it plays. It must give it back, or every later
        // cherry bomb would stay silent under the same rule.
        Assert.Equal("y", rig.VC.isVoiceTalking);
        // The word pops at its point, in front of the camera.
        var point = rig.VC.CherryBombWordPoint(landscape: false);
        Assert.Equal((point.X, point.Y), (word!.Transform.Position.X, word.Transform.Position.Y));
        Assert.True(rig.Host.RunUntil(() => rig.VC.isVoiceTalking == "n", 5f));
        Assert.True(rig.Host.RunUntil(() => !word.ActiveSelf, 3f), "the word never went");
    }

    [Fact]
    public void The_cherry_bomb_word_pops_at_the_side_characters_anchor_when_it_has_one()
    {
        using var rig = PowerBoard.Load("G B G / B R Y");
        var anchor = rig.Host.Engine.Scenes.Active.CreateObject("Refboombissimo");
        anchor.Transform.Position = new Vector3(1.5f, 2.5f, -3f);
        var model = rig.Host.Engine.Scenes.Active.CreateObject("NukoPort");
        // The anchor is reached through the animator held by ViewController2, so it has to be in
        // place before the bomb is made.
        rig.Game.ViewController2.NukoAnimator_Port = model.AddComponent(new Characters.NukoAnimator_Port { Refboombissimo = anchor });

        rig.VC.CreateCherryBomb(0, 1, "cherryBomb");

        // Only x and y are compared, so the word need not share the anchor's depth of -3.
        var at = rig.Game.ViewController2.cherryBomb!.Transform.Position;
        Assert.Equal((1.5f, 2.5f), (at.X, at.Y));
    }
}
