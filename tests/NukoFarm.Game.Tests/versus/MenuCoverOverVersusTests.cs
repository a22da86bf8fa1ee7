/*
 * Reaches a versus game through the main menu with pointer presses, opens the in-level menu and
 * then judges the layering from the draw list the engine collects. In that list the world lies
 * under the whole screen layer, and within the screen layer a later item covers an earlier one, so
 * position stands for depth. The run is done once on a portrait and once on a landscape screen, as
 * each has its own turn sign.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>The in-level menu opened over a versus game: its dark cover lies over everything of the level, the turn sign included.</summary>
public class MenuCoverOverVersusTests
{
    /// <summary>
    /// Climbs the parent chain from the object itself, so the root counts as being under itself. A
    /// null object gives false.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject root)
    {
        for (; o is not null; o = o.Parent) if (o == root) return true;
        return false;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_menu_s_cover_dims_the_turn_sign_and_leaves_only_the_menu_over_it(int width, int height)
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 20), screen: new Vector2(width, height));
        CloseCharacterPanel(rig);
        PlayFromMenu(rig, "oneGame");
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && Support.PointerPlay.BoardOpen(rig), 15f), "the versus game did not start");
        var inicio = rig.Game.Inicio;
        // 540 by 960 is taller than wide and takes turnoSignPt, 1280 by 720 takes turnoSign.
        var sign = width > height ? inicio.turnoSign! : inicio.turnoSignPt!;
        Assert.True(rig.Engine.RunUntil(() => sign.ActiveInHierarchy, 5f), "the player's turn sign did not show");

        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(1f);

        var list = rig.Engine.CollectDrawList();
        var cover = rig.VC.CoverForMenus!;
        // FindIndex gives -1 when no item comes from the cover, which the next check turns into a
        // readable failure before the index is used.
        int coverAt = list.Screen.FindIndex(i => i.Source == cover);
        Assert.True(coverAt >= 0, "the cover is not drawn");
        Assert.True(list.Screen[coverAt].Color.A > 0.3f, "the cover does not dim");
        // The sign is drawn, under the cover: in the world under the whole screen layer, or on the screen layer before the cover.
        var signScreen = list.Screen.Select((item, at) => (item, at)).Where(p => Under(p.item.Source, sign)).ToList();
        var signWorld = list.World.Where(i => Under(i.Source, sign)).ToList();
        // The two checks below pass on empty lists, so the sign must first be shown to be drawn at
        // all.
        Assert.True(signScreen.Count + signWorld.Count > 0, "the turn sign is not drawn");
        Assert.All(signScreen, p => Assert.True(p.at < coverAt, LayoutCheck.Path(p.item.Source) + " is drawn over the menu's cover"));
        // Passes for an item with no canvas or with an order of zero or less. A positive order
        // fails, whatever place the item has in the list.
        Assert.All(signWorld.Concat(signScreen.Select(p => p.item)), i => Assert.Null(i.Canvas is { Order: > 0 } ? i.Canvas : null));

        // Over the cover, on screen, only the menu panel.
        var menu = rig.VC.panelMainMenu!;
        // Nearly transparent items, blank texts and items outside the screen cannot be seen over
        // the cover and are dropped. What is left and does not belong to the menu panel is
        // reported by its path, once each.
        var over = list.Screen.Skip(coverAt + 1)
            .Where(i => i.Source is not null && i.Color.A > 0.05f && (i.Kind != DrawKind.Text || i.Text.Trim().Length > 0))
            .Where(i => LayoutCheck.Screen.Covers(i.Kind == DrawKind.Text ? LayoutCheck.TextBox(i) : LayoutCheck.PictureBox(i)))
            .Where(i => !Under(i.Source, menu))
            .Select(i => LayoutCheck.Path(i.Source)).Distinct().ToList();
        Assert.True(over.Count == 0, "over the menu's cover:\n" + string.Join("\n", over));
    }
}
