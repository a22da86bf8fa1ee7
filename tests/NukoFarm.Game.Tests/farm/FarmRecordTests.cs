/*
 * Compares the scene with the farm's stored states: the variants shown, and the debris, rocks and
 * buttons that depend on them. AtMenu stores the states before the game boots, so the first tests
 * see what the start drew. The others call the record's reading, the preset and the intro display
 * directly, and check which of them write to the settings and which touch only the scene.
 */
using NukoFarm.Game.Farm;
using static NukoFarm.Game.Tests.Farm.FarmRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>The farm as the record draws it: which variants show, the debris, the rocks and the two buttons.</summary>
public class FarmRecordTests
{
    /// <summary>
    /// Only a digit 1 shows a variant; a 2 is owned but put away, which is why "002000" leaves the
    /// rocks in place. The debris goes with a shown bench, and the camera button also needs highest
    /// level 6. A state that is too short or has another character in it shows nothing.
    /// </summary>
    public static TheoryData<string, int, string, string, string, bool, bool, bool> RedrawCases => new()
    {
        // case, highest level, key, stored state, shown (comma list), debris, rocks, camera button (else music)
        { "a new player", 1, "BenchType_", "000000", "", true, true, false },
        { "a bench from level 6", 6, "BenchType_", "100000", "BenchType1", false, true, true },
        { "a bench at level 5", 5, "BenchType_", "100000", "BenchType1", false, true, false },
        { "the second barn shown, the first put away", 6, "BarnType_", "210000", "BarnType2", true, true, false },
        { "three barns owned, none shown", 6, "BarnType_", "222000", "", true, true, false },
        { "two silos marked shown", 6, "silo_", "110000", "silo1,silo2", true, true, false },
        { "a barn marked past its variants", 6, "BarnType_", "000100", "", true, true, false },
        { "the third fountain dries the rocks away", 6, "fountain_", "001000", "fountain3", true, false, false },
        { "the third fountain only owned", 6, "fountain_", "002000", "", true, true, false },
        { "the guitar with Tasko's", 6, "guitar_", "100000", "guitar", true, true, false },
        { "a short value", 6, "BenchType_", "10", "", true, true, false },
        { "a garbled value", 6, "BenchType_", "1x0000", "", true, true, false },
    };

    [Theory]
    [MemberData(nameof(RedrawCases))]
    public void The_farm_shows_the_recorded_variants_with_its_rules(string @case, int highest, string key, string state, string shown, bool debris, bool rocks, bool camera)
    {
        using var rig = AtMenu(highest, new Dictionary<string, string> { [key] = state });
        var scene = rig.Game.FarmScene;

        // The sets are compared without order, and the message names the case with what was really
        // shown.
        Assert.True(shown.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet().SetEquals(ShownVariants(rig)), @case + ": " + string.Join(",", ShownVariants(rig)));
        Assert.Equal((debris, rocks), (scene.abandoned_Items!.ActiveSelf, scene.rocksMiniLake!.ActiveSelf));
        Assert.Equal((camera, !camera), (scene.buttonCamera!.ActiveSelf, scene.buttonMusic!.ActiveSelf));
        Assert.Equal(key == "guitar_" && state == "100000", scene.TaskoGuitar!.ActiveSelf);
        Assert.False(scene.FencesInstall!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_value_owns_none_and_a_missing_one_is_stored_as_owning_none()
    {
        using var rig = AtMenu(6, new Dictionary<string, string> { ["BarnType_"] = "1x" });
        // AtMenu stores a state for each item, so the key has to be deleted to make it missing,
        // and the record read again.
        rig.Settings.DeleteKey("silo_");

        rig.Game.FarmRecord.getMyFarmValues();

        // The damaged value counts as owning none in memory but stays as it was in the settings,
        // while the missing one is written.
        Assert.Equal((FarmRecord.NoVariantOwned, "1x"), (rig.Game.MyFarm.State("BarnType_"), rig.Settings.GetString("BarnType_")));
        Assert.Equal(FarmRecord.NoVariantOwned, rig.Settings.GetString("silo_"));
    }

    [Fact]
    public void The_preset_restores_variant_1_of_twenty_items_and_the_intro_display_leaves_the_record()
    {
        using var rig = AtMenu(6);
        var farm = rig.Game.MyFarm;

        farm.AssignAllFarmValues();
        rig.Engine.RunFrames(2);

        // AtMenu left each item at none owned, so the number of "100000" states is the number the
        // preset wrote.
        Assert.Equal(FarmItems.PresetOwned.Count, FarmItems.All.Count(i => rig.Settings.GetString(i.Key) == "100000"));
        Assert.Equal("000000", rig.Settings.GetString("appleTrees_"));
        Assert.Contains("dog1", ShownVariants(rig));
        farm.showAllForIntro();
        Assert.True(FarmItems.IntroDisplay.ToHashSet().SetEquals(ShownVariants(rig)));
        // The intro display changes only what the scene shows; the dog's stored state is still the
        // preset's.
        Assert.Equal("100000", rig.Settings.GetString("DogType_"));
    }
}
