/*
 * Checks what AdjustVariosPanels and a change of window size do to cards, exit arrows and booster
 * panels. The card theory places a bare object in a card's field, sets level, edition and moves by
 * hand, runs the fit once and compares positions. The other tests watch the arrow routine start
 * and finish after a resize, and hidden portrait panels take over from their landscape forms.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The tutorial cards after a fit: back to their row over the board when their level and moment hold, parked ones left parked.</summary>
public class CardReLayoutTests
{
    /// <summary>
    /// An x of -18.4 is off to the left: PanelHowToTAP comes back from there on level 1,
    /// panelBugsExplained stays on level 13. PanelHowToWaterBomb depends on the edition: level 76
    /// moves it in nuko and level 34 in glimrow, not the other way round.
    /// </summary>
    public static TheoryData<string, int, string, float, int, int, float?> Cases => new()
    {
        // card, level, edition, card's x before, moves made, card's row, rows above it (null: stays where it was)
        { "PanelHowToTAP", 1, "nuko", -18.4f, 0, 3, 1.5f },
        { "PanelHowToTAP", 25, "nuko", 0f, 0, 3, 1.5f },
        { "PanelHowToTAP", 1, "nuko", 0f, 1, 3, null },
        { "PanelHowToCherryBomb", 6, "nuko", -18.4f, 1, 3, 1.5f },
        { "PanelHowToCherryBomb", 6, "nuko", 0f, 0, 3, null },
        { "panelMovesExplained", 3, "nuko", -18.4f, 2, 6, 1.5f },
        { "panelMovesExplained", 3, "nuko", 0f, 1, 6, null },
        { "panelBugsExplained", 13, "nuko", -18.4f, 3, 6, null },
        { "panelBugsExplained", 65, "nuko", 0f, 3, 6, 1.5f },
        { "panelBombsExplained", 76, "nuko", 0f, 0, 6, 2.1f },
        { "PanelHowToWaterBomb", 76, "nuko", 0f, 0, 3, 1.5f },
        { "PanelHowToWaterBomb", 34, "nuko", 0f, 0, 3, null },
        { "PanelHowToWaterBomb", 34, "glimrow", 0f, 0, 3, 1.5f },
        { "PanelHowToWaterBomb", 76, "glimrow", 0f, 0, 3, null },
        { "panelMoveAsFar", 1, "nuko", 0f, 0, 2, 3.75f },
        { "panelMoveAsFar", 2, "nuko", 0f, 0, 4, 2.5f / 0.7f },
        { "PanelMowerExplained", 851, "nuko", 0f, 0, 6, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_card_goes_back_over_its_row_when_its_level_and_moment_hold(string card, int level, string edition, float x, int movesMade, int row, float? rows)
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        var o = rig.Engine.Scenes.Active.CreateObject(card);
        o.Transform.Position = new Vector3(x, -0.24f, 0);
        Assign(vc, card, o);
        // Only the number changes; the board loaded is still level 2's, so the fit must judge by
        // nivel.
        vc.nivel = level;
        vc.SwitchEdition(nukoFarm: edition != "glimrow", glimRow: edition == "glimrow", pardolo: false);
        vc.initialMoves = 20;
        // Moves made are the initial moves less those left: 2 made leaves 18 of 20.
        vc.Game.MoveResolution.LeaveMoves(20 - movesMade);

        rig.Game.ViewController2.AdjustVariosPanels();

        // A row is 0.7 units high, so 1.5 rows put the card 1.05 above its row, and 2.5f / 0.7f
        // comes to exactly 2.5 units. With null the card must keep its starting place.
        var expected = rows is { } f ? new Vector3(vc.xPosFruits[4], vc.yPosFruits[row] + 0.7f * f, 0) : new Vector3(x, -0.24f, 0);
        Assert.Equal(expected.X, o.Transform.Position.X, 4);
        Assert.Equal(expected.Y, o.Transform.Position.Y, 4);
    }

    [Fact]
    public void On_a_ladybug_level_a_fit_that_moves_the_board_finds_the_exit_arrows_again()
    {
        using var rig = PanelsRig.Level(13);
        var vc = rig.VC;
        Assert.Equal("bugsDown", vc.targetStyle);
        // A fit that leaves the board where it stood keeps the arrows shown.
        rig.Game.ViewController2.AdjustVariosPanels();
        // The board has not moved, so the search for arrows must not start.
        Assert.False(rig.Engine.Routines.IsRunning(vc, ViewController.Re_FindArrowsBugsName));

        rig.Engine.ScreenSize = new Vector2(1600, 900);
        // Long enough for the resize to be handled, short enough to catch the routine still
        // running; the further second lets it finish.
        rig.Host.RunFor(0.22f);
        Assert.True(rig.Engine.Routines.IsRunning(vc, ViewController.Re_FindArrowsBugsName));
        rig.Host.RunFor(1f);
        for (int column = 0; column < Constants.Columns; column++)
        {
            var arrow = rig.Game.ViewController2.ArrowOf(column)!;
            Assert.True(arrow.ActiveSelf, $"column {column} shows no arrow");
            // Row 0 is the bottom row and y grows upwards, so a smaller y lies below the board.
            Assert.True(arrow.Transform.Position.Y < vc.yPosFruits[0], $"the arrow of column {column} is not under the bottom row");
        }
    }

    [Fact]
    public void In_portrait_a_booster_panel_and_a_token_hint_shown_in_their_landscape_form_take_the_portrait_form()
    {
        using var rig = PanelsRig.Level(17);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var scene = rig.Engine.Scenes.Active;
        vc.panelUseCherry = scene.CreateObject("panelUseCherry");
        vc.panelUseCherry.SetActive(false);
        vc.panelUseCherryLandscape = scene.CreateObject("panelUseCherryLandscape");
        vc2.End_with_TNT_Pt = scene.CreateObject("End_with_TNT_Pt");
        // The low starting opacity shows that the fit itself brings the hint to full opacity.
        vc2.End_with_TNT_Pt.AddComponent(new GroupOpacity { Alpha = 0.1f });
        vc2.End_with_TNT_Pt.SetActive(false);
        vc2.End_with_TNT_Ln = scene.CreateObject("End_with_TNT_Ln");
        vc2.End_with_TNT_Ln.Transform.Position = new Vector3(-3f, 1f, 2f);
        vc2.Button_QVs_Pt = scene.CreateObject("Button_QVs_Pt");
        // The token hint takes its x and y from this button, and its z from the camera.
        vc2.Button_QVs_Pt.Transform.Position = new Vector3(1.5f, -4f, 0f);

        vc2.AdjustVariosPanels();

        Assert.True(vc.panelUseCherry.ActiveSelf);
        Assert.False(vc.panelUseCherryLandscape.ActiveSelf);
        Assert.Equal(new Vector3(-0.01f, vc2.PanelBoardTop!.Transform.Position.Y - 4.1f, vc.camZpos + 5f), vc.panelUseCherry.Transform.Position);
        Assert.True(vc2.End_with_TNT_Pt.ActiveSelf);
        Assert.Equal(1f, vc2.End_with_TNT_Pt.GetComponent<GroupOpacity>()!.Alpha);
        Assert.Equal(new Vector3(1.5f, -4f, vc.camZpos + 5f), vc2.End_with_TNT_Pt.Transform.Position);
        Assert.False(vc2.End_with_TNT_Ln.ActiveSelf);
        // Besides being hidden, the landscape hint is parked: only its x changes, to -18, while y
        // and z stay.
        Assert.Equal(new Vector3(-18f, 1f, 2f), vc2.End_with_TNT_Ln.Transform.Position);
    }

    private static void Assign(ViewController vc, string card, SceneObject o)
    {
        switch (card)
        {
            case "PanelHowToTAP": vc.PanelHowToTAP = o; break;
            case "PanelHowToCherryBomb": vc.PanelHowToCherryBomb = o; break;
            case "panelMovesExplained": vc.panelMovesExplained = o; break;
            case "panelBugsExplained": vc.panelBugsExplained = o; break;
            case "panelBombsExplained": vc.panelBombsExplained = o; break;
            case "PanelHowToWaterBomb": vc.PanelHowToWaterBomb = o; break;
            case "panelMoveAsFar": vc.panelMoveAsFar = o; break;
            // Any name without a case lands in PanelMowerExplained, so a new card needs its own
            // case above.
            default: vc.PanelMowerExplained = o; break;
        }
        // Confirms that the field just set is the one CardNamed finds under this name.
        Assert.Same(o, vc.CardNamed(card));
    }
}
