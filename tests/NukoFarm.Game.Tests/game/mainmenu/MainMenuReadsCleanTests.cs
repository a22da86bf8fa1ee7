/*
 * Boots a returning player to the main menu and checks by the drawn boxes that its parts keep
 * clear of each other, then that the coin number reacts to a press. Returning prepares the profile
 * and clears the character panel, so that nothing covers the menu. BoxOf turns an object's picture
 * into a box, which the moving basket and shine need afresh at each look.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu as a returning player reads it: nothing of it drawn over another part, and its counters answer.</summary>
public class MainMenuReadsCleanTests
{
    /// <summary>
    /// The settings must be written before the boot, so they go in through beforeBoot. Two frames
    /// then pass before the character panel is looked for and closed.
    /// </summary>
    private static StartUpRig Returning(int level)
    {
        var rig = AtMainMenu(beforeBoot: r =>
        {
            ReturningPlayer(r, level);
            r.Settings.SetString(StoredKeys.orvikExplain_, "y");
        });
        rig.Engine.RunFrames(2);
        CloseCharacterPanel(rig);
        return rig;
    }

    /// <summary>
    /// Text items are left out, as an object's words can have another extent than its picture.
    /// First throws if the object draws no picture.
    /// </summary>
    private static LayoutCheck.Box BoxOf(StartUpRig rig, SceneObject o) =>
        LayoutCheck.PictureBox(rig.Engine.CollectDrawList().Screen.First(i => i.Source == o && i.Kind != DrawKind.Text));

    [Theory]
    [InlineData(12, true)]
    [InlineData(20, false)]
    public void The_title_shows_until_the_collection_strip_takes_its_place_and_never_under_it(int level, bool titleShown)
    {
        using var rig = Returning(level);
        var title = rig.VC.Panel_Inicial!.Find("title")!;
        var strip = rig.Game.ViewController2.gemsPanel!;

        Assert.Equal(!titleShown, strip.ActiveInHierarchy);
        Assert.Equal(titleShown, title.ActiveInHierarchy);
        // The title is also looked for in the draw list, where an alpha of 0.05 or less counts as
        // not shown.
        Assert.Equal(titleShown, rig.Engine.CollectDrawList().All.Any(i => i.Source == title && i.Color.A > 0.05f));

        // Out to a level and back, the menu reads the same.
        rig.VC.PlayLevel("none");
        rig.Engine.RunFor(1f);
        Assert.False(title.ActiveInHierarchy);
        // The level's panel is moved away before leaving, so that only the menu's own parts decide
        // what is seen after the return.
        rig.Game.LevelsManager.MoveAwayPanelPreStartLevelSlow();
        rig.VC.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.Equal(titleShown, title.ActiveInHierarchy);
    }

    [Fact]
    public void The_gift_basket_wanders_under_the_counters_never_over_their_words()
    {
        using var rig = Returning(20);
        var gift = rig.Game.GiftBox.giftBox!;
        var counters = rig.VC.Panel_Inicial!.Find("counters")!;
        Assert.True(gift.ActiveInHierarchy, "the gift basket is not on the menu");
        var start = gift.Transform.Position;
        bool crossed = false;
        // Forty looks 0.25 s apart follow the basket for 10 s. At least one must find it crossing
        // the counters, or the absence of overlaps would say nothing about drawing order.
        for (int look = 0; look < 40; look++)
        {
            rig.Engine.RunFor(0.25f);
            crossed |= BoxOf(rig, gift).Covers(BoxOf(rig, counters));
            var over = LayoutCheck.Over(rig, counters);
            Assert.True(over.Count == 0, string.Join("\n", over));
        }
        Assert.NotEqual(start, gift.Transform.Position);
        Assert.True(crossed, "the basket never came near the counters: the look proves nothing");
    }

    [Fact]
    public void The_play_button_s_shine_stays_inside_the_button()
    {
        using var rig = Returning(20);
        var button = rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;
        var shine = rig.Game.FarmScene.LightGems!;
        // The extremes start reversed so that the first drawn box replaces both. They collect the
        // whole stretch the shine covers.
        float left = float.MaxValue, right = float.MinValue;
        for (int frame = 0; frame < 400; frame++)
        {
            rig.Engine.Frame();
            var drawn = rig.Engine.CollectDrawList().Screen.Where(i => i.Source == shine && i.Color.A > 0.01f).ToList();
            // The shine is not visible in every frame, and frames without it have nothing to
            // measure.
            if (drawn.Count == 0) continue;
            var box = LayoutCheck.PictureBox(drawn[0]);
            (left, right) = (MathF.Min(left, box.Left), MathF.Max(right, box.Right));
            // The plate's rounded corners are no part of the button's face.
            var face = BoxOf(rig, button);
            var inner = face with { Left = face.Left + 0.1f, Right = face.Right - 0.1f };
            Assert.True(inner.Holds(box), $"the shine {box} runs past the button {inner}");
        }
        // The stretch must be wider than 1.5 units, otherwise a shine that stands still or hardly
        // shows would pass the test above.
        Assert.True(right - left > 1.5f, "the shine never swept the button");
    }

    [Fact]
    public void A_press_on_the_coin_counter_s_number_opens_the_shop()
    {
        using var rig = Returning(20);
        // The press is aimed at the object that carries the number, so it is the number's own
        // place that must answer.
        var number = rig.Game.Inicio.CoinsAmount!.Owner;
        Assert.Matches("[0-9]", rig.Game.Inicio.CoinsAmount!.Text);

        Press(rig, number);
        rig.Engine.RunFor(1f);

        Assert.Equal(0f, rig.VC.panelBuyPowers!.Transform.Position.X, 3);
    }
}
