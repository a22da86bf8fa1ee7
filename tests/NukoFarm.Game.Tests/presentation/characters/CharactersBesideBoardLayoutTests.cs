using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>
/// The characters beside the board of a running level, solo, against the computer and in a tournament match, in
/// both orientations: each stands whole inside the window, off the board and clear of every counter and button,
/// and in landscape they fill the band between the side bar and the board at a readable size.
/// </summary>
public class CharactersBesideBoardLayoutTests
{
    /// <summary>Where a model is drawn: the box round the corners of every shown piece, through the 3D camera.</summary>
    private static ScreenArea OfModel(StartUpRig rig, SceneObject model)
    {
        var camera = rig.VC.cam3D!.GetComponent<Camera>()!;
        var screen = rig.Engine.ScreenSize;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var piece in model.GetComponentsInChildren<Model3D>())
        {
            if (!piece.Owner.ActiveInHierarchy) continue;
            var world = piece.Owner.Transform.WorldMatrix;
            var half = piece.BoundsSize / 2;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = piece.BoundsCenter + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
                var at = camera.WorldToScreen(Vector3.Transform(local, world), screen);
                (left, right, top, bottom) = (MathF.Min(left, at.X), MathF.Max(right, at.X), MathF.Min(top, at.Y), MathF.Max(bottom, at.Y));
            }
        }
        Assert.True(left <= right, model.Name + " shows no piece");
        return new ScreenArea(new Vector2(left + right, top + bottom) / 2, (right - left) / 2, (bottom - top) / 2);
    }

    /// <summary>A returning player's level 40 (or a versus game) opened from the main menu in a window of the size, run on for a while.</summary>
    private static StartUpRig Playing(string mode, int width, int height, float seconds)
    {
        var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 40), screen: new Vector2(width, height));
        MainMenuRig.PlayFromMenu(rig, mode);
        rig.Engine.RunFor(seconds);
        return rig;
    }

    private static ScreenArea Board(StartUpRig rig)
    {
        var pointer = new ScreenPointer(rig.Game);
        var a = pointer.Cell(0, 0);
        var b = pointer.Cell(8, 8);
        float half = MathF.Abs(pointer.Cell(0, 1).X - a.X) / 2;
        return new ScreenArea((a + b) / 2, MathF.Abs(b.X - a.X) / 2 + half, MathF.Abs(b.Y - a.Y) / 2 + half);
    }

    [Theory]
    [InlineData("none", 540, 960)]
    [InlineData("oneGame", 540, 960)]
    [InlineData("torneo", 720, 1280)]
    [InlineData("none", 1100, 620)]
    [InlineData("none", 1280, 720)]
    [InlineData("oneGame", 1280, 720)]
    [InlineData("torneo", 1100, 620)]
    [InlineData("torneo", 1280, 720)]
    public void The_characters_stand_whole_on_screen_off_the_board_and_clear_of_every_counter(string mode, int width, int height)
    {
        using var rig = Playing(mode, width, height, 4f);
        var game = rig.Game;
        var vc = rig.VC;
        var vc2 = game.ViewController2;
        bool landscape = width > height, versus = mode != "none";
        Assert.Equal(landscape ? "Landscape" : "Portrait", vc.orientacionSystem);

        var models = new List<SceneObject> { (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port)! };
        if (versus) models.Add((landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)!);
        var others = new List<(string Name, ScreenArea Where)> { ("the board", Board(rig)) };
        var plates = landscape
            ? new[] { vc2.PanelSideBoard?.Find(BoardFrameLayout.SideBarPlateName), vc.Coins_ButtonSide, vc.movesLabelSide?.Owner.Parent, vc.GavelButtonSide, vc.QV_ButtonSide, vc.Cherry_ButtonSide }
            : new[] { vc.buttonInfo, game.ButtonsPulseManager.MenuButton, vc.GavelButton, vc.QV_Button, vc.Cherry_Button, vc.Coins_Button };
        foreach (var plate in plates)
            if (plate is { ActiveInHierarchy: true } && (plate.GetComponent<Image>() is not null))
                others.Add((plate.Name, ScreenArea.OfPlate(rig, plate)));
        if (landscape && vc2.PanelSideBoard?.Find(BoardFrameLayout.SideBarPlateName)?.GetComponent<Sprite>() is { } bar)
            others.Add(("the side bar", ScreenArea.OfSprite(rig, bar)));
        if (!landscape && game.Inicio.bomb00green?.Parent is { ActiveInHierarchy: true } meter)
            foreach (var sprite in meter.GetComponentsInChildren<Sprite>())
                others.Add(("meter " + sprite.Owner.Name, ScreenArea.OfSprite(rig, sprite)));

        foreach (var model in models)
        {
            Assert.True(model.ActiveInHierarchy, model.Name + " is not beside the board");
            var where = OfModel(rig, model);
            Assert.True(where.Centre.X - where.HalfWidth >= 0 && where.Centre.X + where.HalfWidth <= width && where.Top >= 0 && where.Centre.Y + where.HalfHeight <= height,
                $"{model.Name} is cut by the window's edge: {where}");
            foreach (var (name, area) in others)
                Assert.False(where.Overlaps(area), $"{model.Name} ({where}) stands over {name} ({area})");
            if (landscape)
                Assert.True(where.HalfHeight * 2 >= height * (versus ? 0.3f : 0.4f), $"{model.Name} is squeezed to {where.HalfHeight * 2} pixels tall");
        }
        // The main menu's character has left with the menu.
        foreach (var set in game.CharacterRoster.Sets.Values)
            Assert.False(set.Vroid_1 is { ActiveInHierarchy: true }, $"the main menu's {set.Vroid_1?.Name} still stands over the level");
    }

    /// <summary>
    /// Every pose the models beside the board take during play (each state of their animators, played through)
    /// keeps them off the board and the side bar: a spread arm or a jump does not reach over the cells.
    /// </summary>
    [Theory]
    [InlineData("torneo", 1280, 720)]
    [InlineData("oneGame", 1100, 620)]
    [InlineData("oneGame", 540, 960)]
    public void In_every_pose_the_characters_stay_off_the_board(string mode, int width, int height)
    {
        using var rig = Playing(mode, width, height, 2f);
        var vc2 = rig.Game.ViewController2;
        bool landscape = width > height;
        var others = new List<(string Name, ScreenArea Where)> { ("the board", Board(rig)) };
        if (landscape && vc2.PanelSideBoard?.Find(BoardFrameLayout.SideBarPlateName)?.GetComponent<Sprite>() is { } bar)
            others.Add(("the side bar", ScreenArea.OfSprite(rig, bar)));
        foreach (var model in new[] { landscape ? vc2.Vroid_Lnd! : vc2.Vroid_Port!, landscape ? vc2.Vroid_LndVs! : vc2.Vroid_PortVs! })
        {
            var animator = model.GetComponentInChildren<Animator>() ?? model.GetComponent<Animator>();
            Assert.NotNull(animator);
            foreach (var state in animator!.StateNames.ToList())
            {
                animator.Play(state);
                for (int sample = 0; sample < 30; sample++)
                {
                    rig.Engine.RunFor(0.1f);
                    var where = OfModel(rig, model);
                    foreach (var (name, area) in others)
                        Assert.False(where.Overlaps(area), $"{model.Name} in its pose '{state}' ({where}) reaches over {name} ({area})");
                }
            }
        }
    }
}
