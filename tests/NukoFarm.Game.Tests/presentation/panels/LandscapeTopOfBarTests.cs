using System.Numerics;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The top of the side bar of a landscape level, solo, against the computer and in a tournament match: the
/// coin plate shows the coins and stands inside the window, clear of the level's number and of the moves counter.
/// </summary>
public class LandscapeTopOfBarTests
{
    [Theory]
    [InlineData("none", 1100, 620)]
    [InlineData("none", 1280, 720)]
    [InlineData("oneGame", 1280, 720)]
    [InlineData("torneo", 1100, 620)]
    public void The_coin_plate_stands_whole_on_screen_clear_of_the_level_number_and_the_moves(string mode, int width, int height)
    {
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 40), screen: new Vector2(width, height));
        var game = rig.Game;
        MainMenuRig.PlayFromMenu(rig, mode);
        rig.Engine.RunFor(2f);
        var vc = rig.VC;
        Assert.Equal("Landscape", vc.orientacionSystem);
        Assert.Equal(mode, game.SenraFunc.vsMode);

        var coins = vc.Coins_ButtonSide!;
        Assert.True(coins.ActiveInHierarchy, "the side bar's coin plate is not shown");
        var plate = ScreenArea.OfPlate(rig, coins);
        Assert.True(plate.Top >= 0 && plate.Centre.Y + plate.HalfHeight <= height && plate.Centre.X - plate.HalfWidth >= 0,
            $"the coin plate is cut by the window's edge: {plate}");
        Assert.Equal(ViewController.ThousandsText(vc.coins), vc.CoinsLabelGameSide!.Text);
        var moves = vc.movesLabelSide!.Owner.Parent!;
        Assert.False(plate.Overlaps(ScreenArea.OfPlate(rig, moves)), "the coin plate lies over the moves counter");
        var level = vc.nivelLabel3!;
        Assert.StartsWith("Level 40", level.Text);
        Assert.False(plate.Overlaps(ScreenArea.OfText(rig, level)), "the coin plate lies over the level's number");
        Assert.True(ScreenArea.OfText(rig, level).Top >= 0, "the level's number is cut by the window's top");
    }
}
