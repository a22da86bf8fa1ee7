/*
 * Tests which farm item's talk is due before a level and what the talk stores when it is answered.
 * isMyFarmItemLevel walks the milestones in order, opens the first one that the level has earned
 * and the farm lacks, and answers "y" or "n", while FarmDialogue.stage tells which talk stands
 * open. Rows is the expected table, and several tests build farms from it or index into it, so its
 * order matters. FarmRig and MainMenuRig supply the menu, the OK presses and the button presses.
 */
using NukoFarm.Game.Farm;
using static NukoFarm.Game.Tests.Farm.FarmRig;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The milestone check before a level and the mascot's talk that gives each item.</summary>
public class FarmMilestoneTests
{
    /// <summary>The rows in table order: first stage, stored key, what OK alone stores (null for Orvik's talk).</summary>
    public static readonly (string Stage, string Key, string? Default)[] Rows =
    {
        ("bench1", "BenchType_", "100000"), ("dog1", "DogType_", "100000"), ("pozo1", "Pozo_", "100000"), ("barn1", "BarnType_", "100000"),
        ("silo1", "silo_", "100000"), ("house1", "MainHouse_", "010000"), ("bridge1", "bridge_", "100000"), ("orvik1", "orvikExplain_", null),
        ("fence1", "Fences_", "100000"), ("tractor1", "tractor_", "100000"), ("windmillTower1", "windmillTower_", "100000"),
        ("fountain1", "fountain_", "001000"), ("carreta1", "carreta_", "001000"), ("pickup1", "pickup_", "001000"),
        ("appleTrees1", "appleTrees_", "100000"), ("waterTower1", "waterTower_", "100000"), ("windmill1", "windmill_", "100000"),
        ("planter1", "planter_", "100000"), ("scarecrow1", "scarecrow_", "100000"), ("Chess1", "Chess_", "100000"), ("boat1", "boat_", "100000"),
        ("guitar1", "guitar_", "100000"),
    };

    /// <summary>The farm the auto-play command gives a player of a level: no talk stands before that level, and each item is what OK alone stores.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(400)]
    public void The_farm_earned_by_a_level_leaves_no_talk_before_it_and_holds_each_talk_s_default(int level)
    {
        var farm = FarmMilestones.EarnedBy(level).ToDictionary(p => p.Key, p => p.Value);
        // Orvik's key is missing from a farm earned below level 24, so "n" stands in for it there.
        using var rig = AtMenu(level, farm, abandon: farm[StoredKeys.abandonExplain_], orvik: farm.GetValueOrDefault(StoredKeys.orvikExplain_, "n"));
        Assert.Equal("n", rig.Game.SenraFunc.isMyFarmItemLevel(level, "n"));
        // Just the rows the farm holds are compared, so a low level checks few of them. A null
        // default is expected as "y".
        foreach (var (_, key, stored) in Rows.Where(r => farm.ContainsKey(r.Key))) Assert.Equal(stored ?? "y", farm[key]);
        Assert.Equal(level >= 24, farm.ContainsKey(StoredKeys.orvikExplain_));
    }

    [Fact]
    public void A_player_at_level_400_with_a_bare_farm_gets_every_row_in_order_and_ok_alone_stores_each_default()
    {
        using var rig = AtMenu(400, orvik: "n");
        var game = rig.Game;
        var senra = game.SenraFunc;
        int level = 400;
        foreach (var (stage, key, stored) in Rows)
        {
            Assert.Equal("y", senra.isMyFarmItemLevel(level, "n"));
            Assert.Equal(stage, game.FarmDialogue.stage);
            // Asking again at the same level while the talk is open must not start another.
            Assert.Equal("n", senra.isMyFarmItemLevel(level, "n"));
            OkUntil(rig, "ready");
            Assert.Equal(stored ?? "y", rig.Settings.GetString(key));
            Assert.Equal(stored ?? "y", stored is null ? game.ViewController2.orvikExplain : game.MyFarm.State(key));
            // The level goes up by one per row, so each check is made at a level not asked about
            // before. All the rows are already earned at 400, so the rise itself brings no new
            // ones.
            level++;
        }
        Assert.Equal("n", senra.isMyFarmItemLevel(level, "n"));
        // The mascot's triggers are collected over the whole run, so each gesture has to appear in
        // some talk, not in a particular one.
        var triggers = Triggers(rig);
        foreach (var t in new[] { "nameEnteredTrigger", "recognizedTrigger", "thumbsTrigger", "abandonedTrigger", "pleaseTrigger", "twoHandsTrigger", "acknwTrigger" })
            Assert.Contains(t, triggers);
    }

    [Theory]
    // level, what the farm holds, the first stage due ("" none)
    [InlineData(1, "", "")]
    [InlineData(2, "", "bench1")]
    [InlineData(24, "BenchType_,DogType_,Pozo_,BarnType_,silo_,MainHouse_", "bridge1")]
    [InlineData(24, "BenchType_,DogType_,Pozo_,BarnType_,silo_,MainHouse_,bridge_", "orvik1")]
    [InlineData(23, "BenchType_,DogType_,Pozo_,BarnType_,silo_,MainHouse_,bridge_", "")]
    public void A_check_takes_the_first_row_the_level_has_earned_and_orvik_waits_for_level_24_and_the_bridge(int level, string owned, string due)
    {
        // Every owned item is given "100000", even where the default is another variant: for this
        // check it matters that the key is held, not which variant.
        var farm = owned.Split(',', StringSplitOptions.RemoveEmptyEntries).ToDictionary(k => k, _ => "100000");
        using var rig = AtMenu(level, farm, orvik: "n");

        var shown = rig.Game.SenraFunc.isMyFarmItemLevel(level, "n");

        Assert.Equal(due == "" ? "n" : "y", shown);
        Assert.Equal(due == "" ? "none" : due, rig.Game.FarmDialogue.stage);
    }

    /// <summary>Each row's lowest level, in table order.</summary>
    public static TheoryData<int, int> LowestLevels()
    {
        // The numbers line up with Rows by index: row 0, the bench, is due from 2, and row 7,
        // Orvik, from 24. A row added or moved in one table has to be added or moved in the other.
        int[] lowest = [2, 3, 5, 7, 8, 10, 22, 24, 30, 41, 52, 63, 75, 101, 127, 163, 188, 209, 240, 269, 300, 333];
        var data = new TheoryData<int, int>();
        for (int row = 0; row < lowest.Length; row++) data.Add(row, lowest[row]);
        return data;
    }

    [Theory]
    [MemberData(nameof(LowestLevels))]
    public void A_row_is_due_from_its_lowest_level_on_and_not_one_level_before(int row, int lowest)
    {
        // The farm holds every row before this one.
        var farm = Rows.Take(row).Where(r => r.Default is not null).ToDictionary(r => r.Key, r => r.Default!);
        // Orvik has no default, so the filter above leaves it out of the farm. Its state is passed
        // separately as "y" for the rows after index 7 and "n" up to it.
        using var rig = AtMenu(lowest, farm, orvik: row > 7 ? "y" : "n");
        var senra = rig.Game.SenraFunc;

        // The level below is asked first, while no talk is open. Its "n" must leave the stage at
        // "none", so the talk found next comes from the lowest level itself.
        Assert.Equal("n", senra.isMyFarmItemLevel(lowest - 1, "n"));
        Assert.Equal("none", rig.Game.FarmDialogue.stage);
        Assert.Equal("y", senra.isMyFarmItemLevel(lowest, "n"));
        Assert.Equal(Rows[row].Stage, rig.Game.FarmDialogue.stage);
    }

    [Fact]
    public void In_a_versus_game_only_the_abandoned_farm_s_talk_shows()
    {
        // At level 10 a bare farm has several items due, so the "n" for level 12 shows that the
        // versus game holds them back and not that nothing was earned.
        using var rig = AtMenu(10, abandon: "n");
        rig.Game.SenraFunc.SwitchVsMode("oneGame");

        Assert.Equal("y", rig.Game.SenraFunc.isMyFarmItemLevel(11, "n"));
        Assert.Equal("abandoned", rig.Game.FarmDialogue.stage);
        Ok(rig);
        Assert.Equal("n", rig.Game.SenraFunc.isMyFarmItemLevel(12, "n"));
    }

    [Fact]
    public void A_chosen_variant_beats_the_default_and_a_single_variant_button_stores_without_ok()
    {
        // The house is left out of the farm so that it comes first, and the windmill so that it
        // follows. At 210 the planter is due as well but stands later in the table.
        using var rig = AtMenu(210, Rows.Where(r => r.Default is not null && r.Key is not ("windmill_" or "planter_" or "scarecrow_" or "Chess_" or "boat_" or "guitar_" or "MainHouse_"))
            .ToDictionary(r => r.Key, r => "100000"));
        var game = rig.Game;
        var scene = game.FarmScene;

        Assert.Equal("y", game.SenraFunc.isMyFarmItemLevel(210, "n"));
        Assert.Equal("house1", game.FarmDialogue.stage);
        OkUntil(rig, "house3");
        Press(rig, Child(scene.Buttons_3_Items!, "item1"));
        // The second press replaces the first: item3 gives "001000", and nothing of item1 remains
        // in the stored value.
        Press(rig, Child(scene.Buttons_3_Items!, "item3"));
        Ok(rig);
        Assert.Equal("001000", rig.Settings.GetString("MainHouse_"));
        OkUntil(rig, "ready");

        Assert.Equal("y", game.SenraFunc.isMyFarmItemLevel(211, "n"));
        Assert.Equal("windmill1", game.FarmDialogue.stage);
        Ok(rig);
        Assert.True(scene.Buttons_1_Items!.ActiveInHierarchy);
        // With a single variant to choose, pressing it stores the item and ends the talk, so no OK
        // follows here.
        Press(rig, Child(scene.Buttons_1_Items, "item1"));
        Assert.Equal(("ready", "100000"), (game.FarmDialogue.stage, rig.Settings.GetString("windmill_")));
    }

    [Fact]
    public void A_nickname_shows_as_plain_text_cut_to_ten_characters()
    {
        using var rig = AtMenu(2);
        rig.Settings.SetString(StoredKeys.nickame, "<b>Mika</b>andMore");

        rig.Game.SenraFunc.isMyFarmItemLevel(2, "n");

        var text = Platform.Scene.RichTextMarkup.Plain(rig.Game.FarmScene.bubbleText!.Text);
        // The first ten characters of the nickname are "<b>Mika</b", so the closing bracket is cut
        // off. The tag's letters must show as text and must not be taken as markup.
        Assert.StartsWith("<b>Mika</b", text);
        Assert.DoesNotContain("<b>Mika</b>", rig.Game.FarmScene.bubbleText.Text);
    }

    [Fact]
    public void An_unknown_language_keeps_the_bubble_s_text_and_an_unknown_stage_only_readies_a_preview()
    {
        using var rig = AtMenu(2);
        var game = rig.Game;
        game.SenraFunc.isMyFarmItemLevel(2, "n");
        var before = game.FarmScene.bubbleText!.Text;
        // The talk still moves from bench1 to bench2 on OK, and just the text stays, because there
        // is none for this language.
        game.PublicData.idioma = "FRA";

        Ok(rig);
        Assert.Equal(("bench2", before), (game.FarmDialogue.stage, game.FarmScene.bubbleText.Text));

        game.FarmDialogue.GoToStage("nowhere");
        game.FarmDialogue.TextIntroLevel1();
        Assert.Equal(("nowhere", "install"), (game.FarmDialogue.stage, game.MyFarm.mf_stage));
    }

    [Fact]
    public void From_the_result_a_talk_closes_the_result_and_goes_to_the_menu_and_nothing_to_show_leaves_it()
    {
        // With the bench and the dog owned, the well is the next row and is due from 5. Level 4
        // therefore has nothing to show, and level 5 opens pozo1. The "y" passed as second
        // argument marks the call as coming from the result.
        using var rig = AtMenu(3, new Dictionary<string, string> { ["BenchType_"] = "100000", ["DogType_"] = "100000" });
        Assert.Equal("n", rig.Game.SenraFunc.isMyFarmItemLevel(4, "y"));
        Assert.Equal("none", rig.Game.FarmDialogue.stage);
        Assert.Equal("y", rig.Game.SenraFunc.isMyFarmItemLevel(5, "y"));
        Assert.Equal("pozo1", rig.Game.FarmDialogue.stage);
        Assert.True(rig.Game.MyFarm.ElementsOfFarm!.ActiveSelf);
    }
}
