/*
 * Takes one item through the change panel: previewing variants, recording the selected one,
 * leaving for the coin shop, and the marks on the panel's slots. Each test stores a six-digit
 * state for the item, opens the panel through OpenChange and calls MyFarm's methods directly. In
 * that state digit n belongs to variant n: 0 is not owned, 1 is owned and shown, 2 is owned and
 * put away. A preview changes only the scene, the price and the selection; recordInventory is what
 * writes the state.
 */
using System.Numerics;
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Farm.FarmRig;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>Previews, records, the grow-in and the change panel's marks, through the farm view's change panel.</summary>
public class FarmInstallTests
{
    /// <summary>The farm view opened and the change panel of an item's variant opened on it.</summary>
    private static void OpenChange(StartUpRig rig, string variant)
    {
        rig.Game.FarmView.watchMyFarm();
        // Called on the component itself, so no taps are simulated; the variant tapped decides
        // which item the panel works on.
        Tappable(rig, variant).prepareToChange();
    }

    [Fact]
    public void Previewing_barn_2_then_3_shows_the_third_with_its_price_and_stores_nothing()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["BarnType_"] = "100000" });
        var farm = rig.Game.MyFarm;
        OpenChange(rig, "BarnType1");

        farm.install_Item(2);
        farm.install_Item(3);

        Assert.Equal((false, true), (FarmObject(rig, "BarnType2").ActiveSelf, FarmObject(rig, "BarnType3").ActiveSelf));
        Assert.Equal((500, 3), (farm.priceItem, rig.Game.FarmDialogue.itemSelected));
        Assert.Equal("100000", rig.Settings.GetString("BarnType_"));
        // Variant 7 lies past the six digits: the preview on show goes away, while price and
        // selection keep the values of variant 3.
        farm.install_Item(7);
        Assert.DoesNotContain("BarnType3", ShownVariants(rig));
        Assert.Equal((500, 3), (farm.priceItem, rig.Game.FarmDialogue.itemSelected));
    }

    /// <summary>
    /// Recording turns the shown variant's 1 into 2 and gives the selected one a 1: from "120000",
    /// variant 6 gives "220001". With nothing previewed there is no new 1, so "100000" becomes
    /// "200000" and no dog is shown.
    /// </summary>
    [Theory]
    // stored, variant previewed (0: none), stored after the record
    [InlineData("100000", 4, "200100")]
    [InlineData("100000", 0, "200000")]
    [InlineData("120000", 6, "220001")]
    public void Recording_a_dog_puts_the_shown_one_away_and_marks_the_selected_one(string before, int variant, string after)
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["DogType_"] = before });
        var farm = rig.Game.MyFarm;
        OpenChange(rig, "dog1");

        if (variant > 0) farm.install_Item(variant);
        farm.recordInventory();

        Assert.Equal((after, after), (rig.Settings.GetString("DogType_"), farm.State("DogType_")));
    }

    /// <summary>
    /// A mark stands for any digit but 0, so "102000" marks 1 and 3. Locks depend on how many
    /// variants the item has, not on the state: the scarecrow's three leave slots 4 to 6 locked.
    /// </summary>
    [Theory]
    // item, its variant to tap, stored, marks shown, locks shown
    [InlineData("scarecrow_", "scarecrow1", "102000", "1,3", "4,5,6")]
    [InlineData("boat_", "boat1", "222222", "1,2,3,4,5,6", "")]
    [InlineData("DogType_", "dog1", "100000", "1", "")]
    public void The_change_panel_marks_the_owned_variants_and_locks_the_slots_an_item_lacks(string key, string variant, string stored, string marks, string locks)
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { [key] = stored });
        OpenChange(rig, variant);
        var scene = rig.Game.FarmScene;
        static HashSet<int> Set(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();

        Assert.True(Set(marks).SetEquals(Enumerable.Range(1, 6).Where(i => scene.ownedGreen[i - 1]!.ActiveSelf)));
        // The locks list is indexed by the slot number itself, unlike ownedGreen, which starts at
        // 0 for slot 1. Only slots 2 to 6 are compared.
        Assert.True(Set(locks).SetEquals(Enumerable.Range(2, 5).Where(i => scene.locks[i]!.ActiveSelf)));
    }

    /// <summary>
    /// Two frame lengths show that the end of the grow-in does not depend on the frame rate.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 10f)]
    public void A_silo_grows_in_to_exactly_its_size_and_place_and_ten_previews_leave_it_where_it_stood(float frame)
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["silo_"] = "100000" }, frameDelta: frame);
        var farm = rig.Game.MyFarm;
        var silo = FarmObject(rig, "silo1");
        var rest = silo.Transform.LocalPosition;
        OpenChange(rig, "silo1");

        farm.install_Item(1);
        rig.Engine.RunFor(0.3f);
        Assert.True(silo.Transform.LocalScale.X > 210f, "the silo does not pass its size on the way");
        Assert.True(silo.Transform.LocalPosition.Y > rest.Y);
        // Nine more previews each start one to three frames after the last, while the silo is
        // still growing. A preview that took the position of that moment as its resting place
        // would leave the silo shifted at the end.
        for (int i = 0; i < 9; i++)
        {
            farm.install_Item(1);
            rig.Engine.RunFrames(1 + i % 3);
        }
        rig.Engine.RunFor(1f);

        Assert.Equal(new Vector3(210f), silo.Transform.LocalScale);
        Assert.Equal(rest, silo.Transform.LocalPosition);
    }

    [Fact]
    public void The_no_coins_panel_s_video_button_drops_the_preview_and_opens_the_coin_shop()
    {
        using var rig = AtMenu(8, new Dictionary<string, string> { ["BarnType_"] = "100000" });
        OpenChange(rig, "BarnType1");
        rig.Game.MyFarm.install_Item(2);

        rig.Game.MyFarm.watch4VideosCoins();
        rig.Engine.RunFrames(2);

        // The previewed second barn is gone and the recorded first one stands again.
        Assert.Equal(new SortedSet<string> { "BarnType1" }, new SortedSet<string>(ShownVariants(rig).Where(n => n.StartsWith("Barn"))));
        Assert.False(rig.Game.FarmScene.changeItemPanel!.ActiveSelf);
        Assert.True(rig.VC.cam3D!.ActiveSelf);
        Assert.True(rig.VC.panelBuyCoins!.ActiveInHierarchy);
    }
}
