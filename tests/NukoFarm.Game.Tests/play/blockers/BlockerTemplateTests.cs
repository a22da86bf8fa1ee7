/*
 * Checks blocker pictures from both ends: the template tables and look names against the committed
 * asset catalog, and pieces placed on a board against the sprite they should show. Table checks
 * and the water bomb use a level loaded through CycleRig, while the other cases use a small
 * BlastRig board. Placing goes through the constructors on ViewController, which put the copy into
 * FruitsArray, where the test reads it back. Looping looks are checked by stepping the engine and
 * sampling the sprite between steps.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>The blockers' template tables: every look drawn from a committed picture, copies that carry it, and the loops a placed blocker runs.</summary>
public class BlockerTemplateTests
{
    /// <summary>
    /// Loaded once and shared by the class; the tests only ask it whether a sprite name exists.
    /// </summary>
    private static readonly AssetCatalog Committed = AssetCatalog.Load(RepositoryFiles.PathOf(AssetCatalog.FolderName), new GameLog());

    [Fact]
    public void Every_entry_of_every_blocker_table_and_every_stage_look_is_a_committed_picture()
    {
        using var rig = CycleRig.PlayingLevel(9);
        var vc = rig.VC;
        // The keys serve the failure messages, which name the table and index of a bad entry. A
        // new blocker table is not checked until it is added here.
        var tables = new Dictionary<string, SceneObject?[]>
        {
            ["BoxesPrefabs"] = vc.BoxesPrefabs, ["LockedFruitsPrefabs"] = vc.LockedFruitsPrefabs, ["CanastoPrefabs"] = vc.CanastoPrefabs,
            ["MysteryPrefabs"] = vc.MysteryPrefabs, ["TierraPrefabs"] = vc.TierraPrefabs, ["BlockPrefabs"] = vc.BlockPrefabs,
            ["MielPrefab"] = vc.MielPrefab, ["wMelonsPrefabs"] = vc.wMelonsPrefabs, ["BombPrefabs"] = vc.BombPrefabs,
        };
        // Missing pictures are gathered and asserted once at the end, so one run reports them all;
        // an empty table slot stops the test at once.
        var missing = new List<string>();
        foreach (var (name, table) in tables)
            for (int i = 0; i < table.Length; i++)
            {
                Assert.True(table[i] is not null, $"{name}[{i}] is empty");
                // Inactive children count too, since parts such as the selection ring start hidden
                // and would otherwise escape the check. A blank sprite name means nothing is drawn
                // and is skipped, as for the addwMelon piece in Looks.
                foreach (var sprite in table[i]!.GetComponentsInChildren<Sprite>(includeInactive: true))
                    if (sprite.SpriteName != "" && !Committed.HasSprite(sprite.SpriteName)) missing.Add($"{name}[{i}] {sprite.SpriteName}");
            }
        // Only these three chocolate entries are looked up, and a null entry or one without a
        // sprite is passed over, unlike in the tables above.
        foreach (int i in new[] { 0, 1, 15 })
            if (vc.ChocolatePrefabs[i]?.GetComponent<Sprite>() is { } chocolate && !Committed.HasSprite(chocolate.SpriteName))
                missing.Add($"ChocolatePrefabs[{i}] {chocolate.SpriteName}");
        // These looks are listed by name, apart from the template tables. The range adds the
        // digits 0 to 3 to EmeraldLook, giving four names.
        var looks = ViewController.ChocolateFixedLooks
            .Concat(new[] { ViewController.SoilStones, ViewController.MelonAllOpenSprite, "Matera3_1", "Matera3_2", "Matera3_3" })
            .Concat(Enumerable.Range(0, 4).Select(i => ViewController.EmeraldLook + i))
            .Concat(new[] { "Tierra1", "TierraA", "TierraB", "TierraC", "TierraD", "TierraSQ", "TierraBD3", "TierraAC2" });
        missing.AddRange(looks.Where(l => !Committed.HasSprite(l)));
        Assert.Empty(missing);
    }

    /// <summary>
    /// Each row holds a constructor, a template index and the sprite expected. Lock indexes run by
    /// stage and then colour: LockStageChangeTests starts L2 at 7 and L3 at 14 and adds the place
    /// in ColourOrder, so 11 is red at place 4 and 20 is green at place 6. Boxes and waffles share
    /// addBox.
    /// </summary>
    public static TheoryData<string, int, string> Looks => new()
    {
        { "addBox", 3, "box4" },
        { "addBox", 9, "waf3" },
        { "addLockedFruit", 11, "bean_redL2" },
        { "addLockedFruit", 20, "bean_greenL3" },
        { "addCanasto", 21, "canasto_bean_blueC4" },
        { "addCanasto", 28, "canasto" },
        { "add_Mystery", 0, "Mystery3" },
        { "add_Mystery", 23, "Mystery_orangeH" },
        { "add_Mystery", 30, "Mystery_orangeV" },
        { "add_Mystery", 4, "Mystery_orange" },
        { "add_Mystery", 38, "Mystery_Joker2" },
        { "add_Mystery", 19, "3XtraM" },
        { "add_Pot", 7, "Pot3" },
        { "add_Block", 2, "Block2" },
        { "addMiel", 3, "Miel00" },
        { "addwMelonA", 0, "wMelon" },
        { "addwMelon", 4, "" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_placed_blocker_is_a_new_copy_of_its_table_s_entry_and_shows_its_stage(string constructor, int index, string look)
    {
        var game = BlastRig.Board("B");
        var vc = game.ViewController;
        vc.numberFruits = 7;
        const int row = 4, column = 4;
        BlockerConstructorTests.Place(vc, constructor, row, column, index);
        var piece = game.FruitsArray[row, column]!;
        Assert.Equal(look, piece.GetComponent<Sprite>()!.SpriteName);
        Assert.True(piece.ActiveInHierarchy);
        // The large melon alone is drawn away from its cell's position, by MelonPictureOffset; the
        // others must sit exactly on it.
        Assert.Equal(vc.CellPosition(row, column) + (constructor == "addwMelonA" ? ViewController.MelonPictureOffset : default),
            piece.Transform.Position);
        // The selection ring stays the first child and hidden.
        Assert.Equal("selected", piece.Children[0].Name);
        Assert.False(piece.Children[0].ActiveSelf);
        // A basket draws its ring level with its picture; every other piece keeps it behind.
        Assert.Equal(constructor == "addCanasto" ? 0 : -1, piece.Children[0].GetComponent<Sprite>()!.SortingOrder);
        // Parts are counted by name prefix and only while active, so a hidden part fails the count
        // of eight.
        if (constructor == "addwMelonA")
            Assert.Equal(8, piece.Children.Count(c => c.Name.StartsWith(ViewController.MelonPartPrefix, StringComparison.Ordinal) && c.ActiveSelf));
    }

    /// <summary>
    /// The second and third rows carry a stray space, after the word or after the underscore, and
    /// must still find their template.
    /// </summary>
    [Theory]
    [InlineData("bean_red", "bean_red")]
    [InlineData("bean_orange ", "bean_orange")]
    [InlineData("bean_ blue", "bean_blue")]
    public void The_fruit_template_of_a_colour_is_found_by_the_word_after_its_underscore(string type, string colour)
    {
        var game = BlastRig.Board("B");
        Assert.Equal(colour, game.ViewController.GiveUnlockedFruitSameColor(type)!.GetComponent<Shape>()!.Color);
    }

    /// <summary>
    /// One row has an unknown colour after the underscore, the other has no underscore at all; both
    /// end in the same fallback.
    /// </summary>
    [Theory]
    [InlineData("bean_black")]
    [InlineData("red")]
    public void A_colour_no_fruit_holds_gives_the_blue_fruit_with_a_log_line(string type)
    {
        var game = BlastRig.Board("B");
        // The expected log line is announced before the call that writes it.
        game.ExpectError("Wrong type");
        Assert.Equal("bean_blue", game.ViewController.GiveUnlockedFruitSameColor(type)!.GetComponent<Shape>()!.Color);
    }

    [Fact]
    public void A_water_bomb_mirrors_every_half_second_while_it_stands_and_its_swing_ends_with_it()
    {
        using var rig = CycleRig.PlayingLevel(9);
        var game = rig.Game;
        var vc = rig.VC;
        // The level already has a piece at (4, 4); it is removed before the bomb takes the cell.
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[4, 4]);
        vc.addWaterDrop(4, 4, 4);
        var bomb = game.FruitsArray[4, 4]!;
        var sprite = bomb.GetComponent<Sprite>()!;
        // Samples fall at 0.25, 0.75 and 1.25 s, midway between turns half a second apart, so a
        // small timing shift does not change the result.
        game.Engine.RunFor(0.25f);
        Assert.True(sprite.FlipX);
        game.Engine.RunFor(0.5f);
        Assert.False(sprite.FlipX);
        game.Engine.RunFor(0.5f);
        Assert.True(sprite.FlipX);
        int running = game.Engine.Routines.Count;
        game.ViewController2.DestroyRegOrFruitPool(bomb);
        // 1.1 s covers two half-second turns, long enough for the swing to wake and find its bomb
        // gone. The routine count must then have dropped.
        game.Engine.RunFor(1.1f);
        Assert.True(game.Engine.Routines.Count < running, "the swing outlived its bomb");
    }

    [Fact]
    public void Fixed_chocolate_shows_its_eight_looks_in_turn_a_twentieth_of_a_second_each()
    {
        var game = BlastRig.Board("B");
        game.ViewController.add_ChocolateInicio(4, 4, 1);
        var sprite = game.FruitsArray[4, 4]!.GetComponent<Sprite>()!;
        var seen = new List<string>();
        // Nine samples for eight looks: the ninth must be the first look again, which proves the
        // loop wraps. Sampling comes before the step, so the first look has to show as soon as the
        // piece is placed.
        for (int i = 0; i < 9; i++)
        {
            seen.Add(sprite.SpriteName);
            game.Engine.RunFor(0.05f);
        }
        Assert.Equal(ViewController.ChocolateFixedLooks.Append(ViewController.ChocolateFixedLooks[0]), seen);
    }

    /// <summary>
    /// Boxes and locks count down with a hit, while waffles and baskets count up.
    /// </summary>
    [Theory]
    [InlineData("box6:b", "box5")]
    [InlineData("waf5:wf", "waf6")]
    [InlineData("R:L3", "bean_redL2")]
    [InlineData("B:C3", "canasto_bean_blueC4")]
    public void A_hit_blocker_shows_the_picture_of_its_next_stage(string token, string look)
    {
        var game = BlastRig.Board(token + " B O Y W R P G");
        game.ViewController.numberFruits = 7;
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.6f);
        Assert.True(game.ViewController.IsMatchesDone);
        Assert.Equal(look, game.FruitsArray[0, 0]!.GetComponent<Sprite>()!.SpriteName);
    }
}
