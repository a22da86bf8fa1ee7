/*
 * Checks what happens when two powers are swapped with each other. Tests on InputBoard or a loaded
 * level tap the pair, so the swap handler chooses the way: a combo power, the potion sweep, the
 * double Joker or normal move resolution. Tests built on Swapped skip the taps, set the grid and
 * touch state as they are after a swap, and call findComboTypes themselves. After that they look
 * at both cells, the move count and the owner. The starting board has no line, so plain matches
 * don't blur the result.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Two powers swapped together: where the swap sends the pair, and what the combos leave on the board.</summary>
public class PowerPairTests
{
    // No line stands, and swapping (1,1) with (1,2) makes none.
    private const string NoLine = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    /// <summary>
    /// Used for every ordered pair, ten by ten under both swap rules, which gives 200 checks. It
    /// includes "none" and "heart" so that pieces without a combo are covered too.
    /// </summary>
    private static readonly string[] PowerTypes = { "none", "striped", "stripedV", "potion", "trebol", "Joker", "cherryBomb", "tiger", "firecracker", "heart" };

    /// <summary>
    /// Powers with a fixed picture get their own kind before the plus sign. The rest are put on a
    /// red fruit, so "potion" becomes "R+potion", and "none" is a plain orange fruit.
    /// </summary>
    private static string Token(string power) => power switch
    {
        "Joker" => "JokerRainbow+Joker",
        "cherryBomb" => "cherryBomb+cherryBomb",
        "tiger" => "QVFicha+tiger",
        "trebol" => "VerdeTrebol+trebol",
        "firecracker" => "firecracker+firecracker",
        "none" => "O",
        var p => "R+" + p,
    };

    /// <summary>Where the pair went, read from the board after the swap: a combo's power, the sweep, the double joker, or move resolution.</summary>
    private static string Route(InputBoard b, SceneObject first)
    {
        // The route can only be read 0.32 s after the taps, when the swap is over and its outcome
        // is on the board.
        b.Host.RunFor(0.2f + 0.1f + 0.02f);
        if (b.VC.isPotionStripedON == "y") return "sweep";
        var main = b.ShapeAt(1, 2);
        if (main.PowerType == "2Jokers") return "TwoJokers";
        // After a plain swap the first piece itself stands on (1, 2). A different object there,
        // with a plain fruit on (1, 1), means that a combo replaced both.
        if (!ReferenceEquals(b.At(1, 2), first) && b.ShapeAt(1, 1).PowerType == "none")
            return main.PowerType switch { "cherryBomb" => "cherry", "tiger" => "qv", "trebol" => "clover", var p => "other " + p };
        // Reached only when no combo, sweep or double Joker was found, so a routine here means
        // that the pair was left to move resolution.
        return b.VC.hm_routine is not null ? "resolution" : "nothing";
    }

    /// <summary>
    /// Order and edition both count. A trebol moved onto a cherry bomb makes a tiger, but a tiger
    /// moved onto a cherry bomb goes to resolution. Two Jokers give "TwoJokers" in NukoFarm and a
    /// cherry bomb in GlimRow.
    /// </summary>
    [Theory]
    [InlineData("Joker", "potion", Edition.NukoFarm, "cherry")]
    [InlineData("striped", "Joker", Edition.NukoFarm, "cherry")]
    [InlineData("Joker", "trebol", Edition.GlimRow, "cherry")]
    [InlineData("Joker", "Joker", Edition.NukoFarm, "TwoJokers")]
    [InlineData("Joker", "Joker", Edition.GlimRow, "cherry")]
    [InlineData("cherryBomb", "Joker", Edition.NukoFarm, "qv")]
    [InlineData("cherryBomb", "cherryBomb", Edition.GlimRow, "qv")]
    [InlineData("trebol", "cherryBomb", Edition.NukoFarm, "qv")]
    [InlineData("cherryBomb", "stripedV", Edition.GlimRow, "resolution")]
    [InlineData("potion", "stripedV", Edition.NukoFarm, "sweep")]
    [InlineData("striped", "potion", Edition.NukoFarm, "sweep")]
    [InlineData("potion", "potion", Edition.GlimRow, "clover")]
    [InlineData("striped", "stripedV", Edition.NukoFarm, "resolution")]
    [InlineData("tiger", "tiger", Edition.NukoFarm, "resolution")]
    [InlineData("tiger", "cherryBomb", Edition.NukoFarm, "resolution")]
    [InlineData("trebol", "striped", Edition.NukoFarm, "resolution")]
    public void The_swap_handler_sends_each_pair_of_powers_its_own_way(string moved, string displaced, Edition edition, string route)
    {
        using var b = InputBoard.Load(NoLine, edition);
        var first = b.Place(1, 1, Token(moved));
        var second = b.Place(1, 2, Token(displaced));
        b.Host.RunFrames(1);

        b.Tap(1, 1);
        b.Tap(1, 2);

        Assert.Equal(route, Route(b, first));
    }

    [Fact]
    public void Two_striped_fruits_swapped_together_both_fire_in_one_move()
    {
        using var b = InputBoard.Load(NoLine);
        int moves = b.VC.movesLeft;
        var first = b.Place(1, 1, Token("striped"));
        var second = b.Place(1, 2, Token("stripedV"));
        b.Host.RunFrames(1);

        b.Tap(1, 1);
        b.Tap(1, 2);
        Assert.True(b.RunUntilOpen());

        // Compares references over the whole grid, so a striped fruit that merely fell to another
        // cell would still be found.
        Assert.DoesNotContain(b.Board.frutas.Cast<SceneObject?>(), p => ReferenceEquals(p, first) || ReferenceEquals(p, second));
        Assert.Equal(moves - 1, b.VC.movesLeft);
    }

    [Fact]
    public void No_pair_of_powers_makes_both_combos()
    {
        using var b = InputBoard.Load(NoLine);
        foreach (var restrict in new[] { "on", "off" })
        {
            b.Board.Restrict_Match = restrict;
            foreach (var a in PowerTypes)
                foreach (var c in PowerTypes)
                {
                    // The pieces are built but never put on the board, because both questions
                    // depend only on the two pieces and the swap rule.
                    var first = BoardText.Piece(Token(a));
                    var second = BoardText.Piece(Token(c));
                    // A pair answering "y" to both would have two outcomes, and the result would
                    // then depend on which question came first.
                    Assert.False(b.VC.isCherryComboPosible(first, second) == "y" && b.VC.isTNTComboPosible(first, second) == "y", $"{a} with {c}, {restrict}");
                }
        }
    }

    /// <summary>A fixture swapped in the grid as the swap handler leaves it: the moved piece on (1,2), the displaced one on (1,1).</summary>
    private static PowerBoard Swapped(string moved, string displaced, string style = "points")
    {
        // The caller owns the returned board and must dispose it. The pieces go straight to their
        // swapped cells, and the first and second piece and the main and displaced indexes have to
        // agree with them, as findComboTypes works from that state.
        var b = PowerBoard.Load(NoLine, targetStyle: style);
        var first = BoardText.Place(b.Game, 1, 2, Token(moved));
        var second = BoardText.Place(b.Game, 1, 1, Token(displaced));
        b.VC.Game.TouchInput.TakeFirstPiece(first);
        b.VC.Game.TouchInput.TakeSecondPiece(second);
        (b.Board.RowMain, b.Board.ColumnMain, b.Board.RowDesplz, b.Board.ColumnDesplz) = (1, 2, 1, 1);
        // A known count of 20, so a combo that spends one move leaves 19.
        b.VC.Game.MoveResolution.LeaveMoves(20);
        b.VC.Game.MoveResolution.CloseTouchGate();
        return b;
    }

    [Theory]
    [InlineData("Joker", "striped", "cherryBomb", "cherryBomb", "tigerAppear")]
    [InlineData("cherryBomb", "cherryBomb", "tiger", "QVFicha", "SunAppear")]
    public void A_combo_puts_its_power_on_the_moved_cell_a_plain_fruit_of_a_level_colour_on_the_other_and_spends_one_move(
        string moved, string displaced, string power, string kind, string sound)
    {
        var colours = new HashSet<string>();
        // The fruit's colour is random, so twelve seeds are tried, each on a new board, and the
        // colours are gathered for the checks after the loop.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var b = Swapped(moved, displaced);
            b.Game.Random.Reseed(seed);
            // Limits the draw to five colours, the ones listed in the subset check below.
            b.VC.numberFruits = 5;
            b.VC.findComboTypes("player");

            var made = b.ShapeAt(1, 2);
            Assert.Equal((power, kind, "naciendo"), (made.PowerType, made.Color, made.Activated));
            var fruit = b.ShapeAt(1, 1);
            // The plain fruit is idle at once, and its previous cell is 9, 9 instead of its own,
            // unlike a new power.
            Assert.Equal(("none", "n", 9, 9), (fruit.PowerType, fruit.Activated, fruit.PreRow, fruit.PreColumn));
            colours.Add(fruit.Color!);
            Assert.Equal(19, b.VC.movesLeft);
            Assert.Equal("y", b.VC.specialPass);
            Assert.Same(b.At(1, 2), b.VC.fruitShrink);
            Assert.Equal(1, b.Played(sound));
            b.Host.RunFor(0.1f);
            Assert.Equal("n", b.ShapeAt(1, 2).Activated);
            Assert.True(b.Host.RunUntil(() => b.VC.hmMSNM_routine is not { IsRunning: true } && b.VC.hm_routine is not { IsRunning: true }, 20f));
            // Checked again after the routines end, because resolving the combo must not spend a
            // second move.
            Assert.Equal(19, b.VC.movesLeft);
        }
        Assert.Subset(new HashSet<string> { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" }, colours);
        // The subset check would also pass with one fixed colour, so this makes sure that the draw
        // really varies.
        Assert.True(colours.Count > 1, "the combo's fruit never changed colour");
    }

    [Fact]
    public void Online_the_combo_s_fruit_is_always_blue_so_both_devices_place_the_same()
    {
        // The seeds change the random draw on purpose: if the colour came from it, some seed would
        // give a fruit that isn't blue.
        for (int seed = 1; seed <= 6; seed++)
        {
            using var b = Swapped("Joker", "potion");
            b.Game.Random.Reseed(seed);
            b.Game.SenraFunc.vsMode = "online";
            b.VC.numberFruits = 6;
            b.VC.findComboTypes("player");
            Assert.Equal("bean_blue", b.ShapeAt(1, 1).Color);
        }
    }

    [Theory]
    [InlineData("player", Owner.Player)]
    [InlineData("opp", Owner.Opponent)]
    public void In_versus_the_combo_power_belongs_to_the_side_that_swapped(string side, Owner owner)
    {
        using var b = Swapped("cherryBomb", "Joker", style: "versus");
        // The turn is switched to the given side only while the swap's origin is noted, then put
        // back. The moving side is then set to the other side, so a combo that took its owner from
        // there would fail.
        var before = b.Game.ViewController2.vsTurno;
        b.Game.ViewController2.vsTurno = side;
        b.Game.VersusGame.NoteSwapOrigin();
        b.Game.ViewController2.vsTurno = before;
        b.Game.SenraFunc.Game.MoveResolution.NoteMovingSide(side == "opp" ? "player" : "opp");
        b.VC.findComboTypes(side);

        Assert.Equal(owner, b.ShapeAt(1, 2).PowerOwner);
        Assert.Equal("tiger", b.ShapeAt(1, 2).PowerType);
    }

    [Fact]
    public void The_fourth_cherry_bomb_combo_of_a_level_and_no_other_brings_the_cherry_gem_onto_the_bar()
    {
        using var b = Swapped("Joker", "striped");
        var vc2 = b.Game.ViewController2;
        var scene = b.Host.Engine.Scenes.Active;
        vc2.magicItem = scene.CreateObject("magicItem");
        vc2.magicItem.SetActive(false);
        // One object is both the icon in the game and the local variable, so showing the gem can
        // be seen on it directly.
        var icon = b.Game.MagicalItems.IconsOf("CherryBGem_").InGame = scene.CreateObject("CherryBGemInGame");
        icon.SetActive(false);
        for (int combo = 1; combo <= 5; combo++)
        {
            // Before the fifth combo another item takes the bar. If that combo brought the cherry
            // gem again, the kind would change back and the check would fail.
            if (combo == 5)
            {
                b.Game.MagicalItems.magicItemSetUp("Rubi_");
                vc2.magicItem.SetActive(false);
            }
            // The previous combo replaced both pieces, so each round puts a new pair on the cells
            // and hands it to the touch input again.
            BoardText.Place(b.Game, 1, 2, "JokerRainbow+Joker");
            BoardText.Place(b.Game, 1, 1, "R+striped");
            b.VC.Game.TouchInput.TakeFirstPiece(b.At(1, 2));
            b.VC.Game.TouchInput.TakeSecondPiece(b.At(1, 1));
            b.VC.findComboTypes("player");

            Assert.Equal(combo, vc2.cherryB_combos);
            // The made flag stays "y" from the fourth combo on, while the kind and the icon are
            // right only in round four.
            Assert.Equal(combo >= 4 ? "y" : "n", vc2.cherryBMagicMade);
            Assert.Equal(combo == 4, vc2.kindOfMagiItem == "CherryBGem_");
            Assert.Equal(combo == 4, icon.ActiveSelf);
            // Hidden after every round, so a visible icon can only come from that round's own
            // combo.
            icon.SetActive(false);
        }
    }

    [Fact]
    public void After_a_clover_combo_the_touches_stay_closed_until_the_end_of_the_turn()
    {
        using var b = InputBoard.Load(NoLine, Edition.GlimRow);
        int moves = b.VC.movesLeft;
        // The moved potion is orange and the displaced striped fruit green. The fruit left on (1,
        // 1) is orange, so it takes the moved piece's colour.
        b.Place(1, 1, "O+potion");
        b.Place(1, 2, "G+striped");
        b.Host.RunFrames(1);

        b.Tap(1, 1);
        b.Tap(1, 2);
        b.Host.RunFor(0.2f + 0.3f);
        Assert.Equal("trebol", b.ShapeAt(1, 2).PowerType);
        Assert.Equal("bean_orange", b.Colour(1, 1));
        // The clover already stands, but the turn is not over: the state is still Animating and
        // the light reads "r" until the touches open again and it turns to "v".
        Assert.Equal(TouchState.Animating, b.VC.state);
        Assert.Equal("r", b.Light);

        // A touch in the wait selects nothing, so no second move can be cut off by this move's settle check.
        b.Tap(3, 3);
        Assert.False(b.RingShown(3, 3));
        Assert.True(b.RunUntilOpen());
        Assert.Equal(moves - 1, b.VC.movesLeft);
        Assert.Equal("v", b.Light);
    }

    [Theory]
    [InlineData("Joker", "JokerRainbow", "striped", "bean_red", "cherryBomb")]
    [InlineData("cherryBomb", "cherryBomb", "cherryBomb", "cherryBomb", "tiger")]
    [InlineData("potion", "bean_orange", "stripedV", "bean_green", "sweep")]
    public void On_level_38_a_pair_swapped_through_the_pointer_makes_its_combo_or_sweeps_and_spends_one_move(
        string moved, string movedColour, string displaced, string displacedColour, string outcome)
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 38);
        LoadedLevel.AimPointer(host, game);
        var vc = game.ViewController;
        int moves = vc.movesLeft;
        // The pair is stacked in column 4. The moved power starts on (1, 4) and ends on (0, 4), so
        // the combo is expected there and the plain fruit on (1, 4).
        var first = PutPower(game, 1, 4, moved, movedColour);
        var second = PutPower(game, 0, 4, displaced, displacedColour);
        host.RunFrames(1);

        host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[1]));
        host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[0]));
        host.RunFor(0.35f);

        if (outcome == "sweep") Assert.Equal("y", vc.isPotionStripedON);
        else
        {
            Assert.Equal(outcome, game.ShapeAt(0, 4).PowerType);
            Assert.Equal("none", game.ShapeAt(1, 4).PowerType);
            Assert.True(ShapeKinds.IsFruitColour(game.ShapeAt(1, 4).Color));
        }
        // The turn is over only when touches are open and neither routine runs; a check on the
        // state alone could pass between two of them.
        Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.hmMSNM_routine is not { IsRunning: true } && vc.hm_routine is not { IsRunning: true }, 30f));
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.DoesNotContain(game.FruitsArray.frutas.Cast<SceneObject?>(), p => ReferenceEquals(p, first) || ReferenceEquals(p, second));
        // Every cell that is a tile must be filled again after the combo or sweep. Cells whose
        // tilesyn is not "y" hold no tile and are left out.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.Utilities.tilesyn[r, c] == "y") Assert.NotNull(game.FruitsArray[r, c]);
    }

    /// <summary>A power made by the game's own maker on a cell of a loaded level, in place of what stood there.</summary>
    internal static SceneObject PutPower(NukoGame game, int row, int column, string power, string colour)
    {
        var vc = game.ViewController;
        // The cell must be a tile of the level; a power put elsewhere would take no part in the
        // swap.
        Assert.Equal("y", game.Utilities.tilesyn[row, column]);
        switch (power)
        {
            case "Joker": vc.CreateJokerRainbow(row, column, colour); break;
            case "striped": vc.CreateStripedFruit(row, column, colour); break;
            case "stripedV": vc.CreateStripedFruitV(row, column, colour); break;
            // A cell still marked as having a potion makes no second one, so the mark is cleared
            // first.
            case "potion": vc.potionCreatedyn[row, column] = "n"; vc.CreatePotionFruit(row, column, colour); break;
            case "cherryBomb": vc.CreateCherryBomb(row, column, colour); break;
        }
        // Takes the power past its 0.05 s birth, so that it is idle and can be swapped.
        game.Engine.RunFor(0.1f);
        var piece = game.FruitsArray[row, column]!;
        // A power name that the switch doesn't know makes nothing, and this check then fails on
        // the piece left there.
        Assert.Equal(power, piece.GetComponent<Shape>()!.PowerType);
        return piece;
    }
}
