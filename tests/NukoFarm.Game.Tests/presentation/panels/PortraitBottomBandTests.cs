/*
 * Measures where the controls under a portrait board land on screen and fails if two of them
 * overlap. The test enters a level by the solo or the versus route, waits until the board is open,
 * then collects a named screen area for each visible button and each sprite of the meter. All
 * pairs are compared, and the meter is also checked against the lower edge of the board. The names
 * matter: the "meter" prefix is how later steps recognise the meter's pieces.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The band under the board of a portrait level, solo and against the computer: the goal and menu buttons,
/// the booster buttons, the coin counter and the cherry-bomb meter each stand in their own place on screen.
/// </summary>
public class PortraitBottomBandTests
{
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(false, 720, 1280)]
    public void Under_the_board_no_control_counter_or_meter_lies_over_another(bool versus, int width, int height)
    {
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 40), screen: new Vector2(width, height));
        var game = rig.Game;
        if (versus)
        {
            MainMenuRig.Press(rig, game.NetworkController.ButtonVersus!);
            MainMenuRig.Press(rig, game.SenraFunc.ButtonOneGame!);
            Assert.True(rig.Engine.RunUntil(() => game.LevelsManager.PlayButton!.ActiveInHierarchy, 5f));
            MainMenuRig.Press(rig, game.LevelsManager.PlayButton!);
        }
        else rig.VC.PlayLevel("none");
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && Support.PointerPlay.BoardOpen(rig), 15f), "the level never opened");
        // Each area is measured once and then only compared, so the reading waits three seconds
        // past the board's opening; a control still moving would be compared at a place it has
        // left.
        rig.Engine.RunFor(3f);
        var vc = rig.VC;
        Assert.Equal("Portrait", vc.orientacionSystem);

        var shown = new List<(string Name, ScreenArea Where)>();
        // A plate that is null or inactive is skipped, so a hidden button cannot cause an overlap.
        // The coin counter is then required in the list, which keeps the test from passing on an
        // empty one.
        foreach (var plate in new[] { vc.buttonInfo, game.ButtonsPulseManager.MenuButton, vc.GavelButton, vc.QV_Button, vc.Cherry_Button, vc.Coins_Button })
            if (plate is { ActiveInHierarchy: true }) shown.Add((plate.Name, ScreenArea.OfPlate(rig, plate)));
        Assert.Contains(shown, s => s.Name == "Coins_Button");
        var meter = game.Inicio.bomb00green!.Parent!;
        Assert.True(meter.ActiveInHierarchy, "the cherry-bomb meter is not on screen");
        foreach (var sprite in meter.GetComponentsInChildren<Sprite>())
            shown.Add(("meter " + sprite.Owner.Name, ScreenArea.OfSprite(rig, sprite)));

        // Starting b at a + 1 takes each pair once and never compares an area with itself. Pieces
        // of the meter may cover one another; they belong to one control.
        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                bool sameMeter = shown[a].Name.StartsWith("meter", StringComparison.Ordinal) && shown[b].Name.StartsWith("meter", StringComparison.Ordinal);
                if (!sameMeter) Assert.False(shown[a].Where.Overlaps(shown[b].Where), $"{shown[a].Name} lies over {shown[b].Name}");
            }
        // The meter stands under the board, clear of its bottom row.
        var pointer = new Support.ScreenPointer(game);
        // Cell gives the centre of a cell and y grows downwards, so the edge is the bottom row's
        // centre plus half the distance between two columns. With columns 60 apart and a centre at
        // 700 it is 730. The check below allows one unit of rounding.
        float boardBottom = pointer.Cell(8, 4).Y + Math.Abs(pointer.Cell(8, 1).X - pointer.Cell(8, 0).X) / 2;
        foreach (var (name, where) in shown.Where(s => s.Name.StartsWith("meter", StringComparison.Ordinal)))
            Assert.True(where.Top >= boardBottom - 1, $"{name} reaches up into the board");
    }
}
