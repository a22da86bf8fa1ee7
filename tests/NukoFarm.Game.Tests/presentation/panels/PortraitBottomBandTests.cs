using System.Numerics;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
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
        rig.Engine.RunFor(3f);
        var vc = rig.VC;
        Assert.Equal("Portrait", vc.orientacionSystem);

        var shown = new List<(string Name, Area Where)>();
        foreach (var plate in new[] { vc.buttonInfo, game.ButtonsPulseManager.MenuButton, vc.GavelButton, vc.QV_Button, vc.Cherry_Button, vc.Coins_Button })
            if (plate is { ActiveInHierarchy: true }) shown.Add((plate.Name, ScreenArea(rig, plate)));
        Assert.Contains(shown, s => s.Name == "Coins_Button");
        var meter = game.Inicio.bomb00green!.Parent!;
        Assert.True(meter.ActiveInHierarchy, "the cherry-bomb meter is not on screen");
        foreach (var sprite in meter.GetComponentsInChildren<Sprite>())
            shown.Add(("meter " + sprite.Owner.Name, WorldArea(rig, sprite)));

        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                bool sameMeter = shown[a].Name.StartsWith("meter", StringComparison.Ordinal) && shown[b].Name.StartsWith("meter", StringComparison.Ordinal);
                if (!sameMeter) Assert.False(shown[a].Where.Overlaps(shown[b].Where), $"{shown[a].Name} lies over {shown[b].Name}");
            }
        // The meter stands under the board, clear of its bottom row.
        var pointer = new Support.ScreenPointer(game);
        float boardBottom = pointer.Cell(8, 4).Y + Math.Abs(pointer.Cell(8, 1).X - pointer.Cell(8, 0).X) / 2;
        foreach (var (name, where) in shown.Where(s => s.Name.StartsWith("meter", StringComparison.Ordinal)))
            Assert.True(where.Centre.Y - where.HalfHeight >= boardBottom - 1, $"{name} reaches up into the board");
    }

    private readonly record struct Area(Vector2 Centre, float HalfWidth, float HalfHeight)
    {
        public bool Overlaps(Area o) => MathF.Abs(Centre.X - o.Centre.X) < HalfWidth + o.HalfWidth && MathF.Abs(Centre.Y - o.Centre.Y) < HalfHeight + o.HalfHeight;
    }

    private static Area Between(Vector2 a, Vector2 b) => new((a + b) / 2, MathF.Abs(b.X - a.X) / 2, MathF.Abs(b.Y - a.Y) / 2);

    private static Area ScreenArea(StartUpRig rig, SceneObject plate)
    {
        var canvas = MainMenuRig.CanvasOf(plate)!;
        var size = plate.GetComponent<Image>()!.Size;
        var at = plate.Transform.Position;
        var s = plate.Transform.LossyScale;
        return Between(CanvasMapping.ToScreen(canvas, new Vector2(at.X - size.X * s.X / 2, at.Y - size.Y * s.Y / 2), rig.Engine.ScreenSize),
            CanvasMapping.ToScreen(canvas, new Vector2(at.X + size.X * s.X / 2, at.Y + size.Y * s.Y / 2), rig.Engine.ScreenSize));
    }

    private static Area WorldArea(StartUpRig rig, Sprite sprite)
    {
        var vc = rig.VC;
        var camera = vc.cam?.GetComponent<Camera>() ?? rig.Engine.MainCamera!;
        var at = sprite.Owner.Transform.Position;
        var s = sprite.Owner.Transform.LossyScale;
        var half = new Vector3(sprite.Size.X * s.X / 2, sprite.Size.Y * s.Y / 2, 0);
        return Between(camera.WorldToScreen(at - half, rig.Engine.ScreenSize), camera.WorldToScreen(at + half, rig.Engine.ScreenSize));
    }
}
