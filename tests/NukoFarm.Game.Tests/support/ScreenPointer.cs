using NukoFarm.Game.Play.EndOfTurn;
using System.Numerics;
using NukoFarm.Platform;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Support;

/// <summary>
/// The player's pointer and back key on a running game, as the window hands them over: raw events at
/// screen pixels, one frame each. Points are aimed at a board cell through the board camera, or at an
/// object on the screen layer or in the world where it is drawn.
/// </summary>
internal sealed class ScreenPointer
{
    private readonly NukoGame _game;

    public ScreenPointer(NukoGame game) => _game = game;

    private Engine Engine => _game.Engine;

    /// <summary>The screen pixel of a cell's centre through the board camera.</summary>
    public Vector2 Cell(int row, int column)
    {
        var vc = _game.ViewController;
        var camera = vc.cam?.GetComponent<Camera>() ?? Engine.MainCamera ?? throw new InvalidOperationException("no camera over the board");
        return camera.WorldToScreen(new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], 0), Engine.ScreenSize);
    }

    /// <summary>The screen pixel of an object's centre: through its screen layer, else through the main camera.</summary>
    public Vector2 Of(SceneObject o)
    {
        var p = o.Transform.Position;
        for (var a = o; a is not null; a = a.Parent)
            if (a.GetComponent<Canvas>() is { Enabled: true } canvas)
                return CanvasMapping.ToScreen(canvas, new Vector2(p.X, p.Y), Engine.ScreenSize);
        var camera = Engine.MainCamera ?? throw new InvalidOperationException("no camera");
        return camera.WorldToScreen(p, Engine.ScreenSize);
    }

    public void Press(Vector2 screen) { Engine.Input.QueueDown(screen); Engine.Frame(); }
    public void Release(Vector2 screen) { Engine.Input.QueueUp(screen); Engine.Frame(); }
    public void Tap(Vector2 screen) { Press(screen); Release(screen); }
    public void TapCell(int row, int column) => Tap(Cell(row, column));

    /// <summary>A press and release on an object where it is drawn; the object must be on screen.</summary>
    public void TapOn(SceneObject? o)
    {
        Assert.NotNull(o);
        Assert.True(o!.ActiveInHierarchy, $"{o.Name} is not on screen");
        Tap(Of(o));
    }

    /// <summary>A tap on the first piece of the first move the board offers, and on its partner.</summary>
    public FoundMove PlayFirstMove()
    {
        var move = _game.Inicio.FirstMove() ?? throw new InvalidOperationException("the board offers no move");
        TapCell(move.Row, move.Column);
        TapCell(move.ToRow, move.ToColumn);
        return move;
    }

    public void Back() { Engine.Input.QueueBack(); Engine.Frame(); }
}
