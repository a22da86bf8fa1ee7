using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// Colour-changing fruits sparkle between moves and, once the board has settled after a move, all take a new
/// colour together; the last one hands the board back to resolution, which matches whatever lines the new
/// colours made without raising the cascade multiplier. Their routines run under the view controller, whose
/// names the rest of the game stops them by.
/// </summary>
public sealed class ColourChangers
{
    private readonly NukoGame _game;

    public ColourChangers(NukoGame game) => _game = game;

    private NukoGame Game => _game;

    /// <summary>"n" from each swap until the colour-changing fruits have switched in this move.</summary>
    public string Changed { get; private set; } = "n";

    /// <summary>A swap: the fruits are to change again once the board settles.</summary>
    public void ForgetChange() => Changed = "n";

    private static readonly WaitSeconds SparkleStep = new(0.06f);
    private static readonly WaitSeconds SparkleRest = new(2f);

    /// <summary>At level load: every colour-changing fruit starts its sparkle.</summary>
    public void StartSparkles()
    {
        var vc = Game.ViewController;
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column] is { } fruit && IsColourChanging(fruit))
                    Game.Engine.Routines.Start(vc, ViewController.AnimateR_FruitStartName, Sparkle(fruit));
    }

    private static bool IsColourChanging(SceneObject piece) =>
        piece.GetComponent<Shape>() is { Activated: "r", PowerType: "none" } s && ShapeKinds.IsFruitColour(s.Color);

    /// <summary>The sparkle of one fruit, frames R1 to R9 then 2 s at rest, until the next move is spent.</summary>
    public IEnumerator Sparkle(SceneObject fruit)
    {
        var vc = Game.ViewController;
        int moves = vc.movesLeft;
        if (vc.state != TouchState.None) yield return Wait.Until(() => vc.state == TouchState.None);
        bool Keeps() => !fruit.IsDestroyed && !fruit.IsDestroying && fruit.ActiveSelf && vc.movesLeft == moves
            && fruit.GetComponent<Shape>() is { PowerType: "none", Activated: "r" };
        while (Keeps())
        {
            string colour = fruit.GetComponent<Shape>()!.Color!;
            for (int frame = 1; frame <= 9; frame++)
            {
                if (!Keeps()) break;
                ShowLook(fruit, colour + "R" + frame);
                yield return SparkleStep;
            }
            if (!Keeps()) break;
            ShowLook(fruit, colour);
            yield return SparkleRest;
        }
        if (!fruit.IsDestroyed && fruit.GetComponent<Shape>()?.Color is { } rest) ShowLook(fruit, rest);
    }

    /// <summary>The colour change of this move: every colour-changing fruit at once; without one the settle check goes on.</summary>
    public void ChangeAll(string turno)
    {
        var vc = Game.ViewController;
        Game.Log.Info("lookForR_Fruits  Started");
        var routines = Game.Engine.Routines;
        routines.Stop(vc, ViewController.AnimateR_FruitStartName);
        routines.Stop(vc, ViewController.AnimateR_FruitSwitchName);
        var board = Game.FruitsArray;
        var cells = new List<(int Row, int Column)>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column] is { } fruit && IsColourChanging(fruit))
                    cells.Add((row, column));
        vc.semaforo("r");
        if (cells.Count == 0)
        {
            Changed = "y";
            vc.Call_handleM_MakeSureNoMatches(turno);
            return;
        }
        if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.SoundManager.au_R_FruitChange.Play();
        for (int i = 0; i < cells.Count; i++)
        {
            Changed = "y";
            // The new fruit takes the cell in the first step, so all change in the same frame.
            routines.Start(vc, ViewController.AnimateR_FruitSwitchName, Switch(cells[i].Row, cells[i].Column, i == cells.Count - 1 ? "y" : "n"));
        }
    }

    /// <summary>A new colour among the level's colours other than <paramref name="old"/>, in one draw.</summary>
    public string NewColour(string? old)
    {
        var order = ViewController.ColourOrder;
        int colours = Math.Clamp(Game.ViewController.numberFruits, 1, order.Length);
        var others = order.Take(colours).Where(c => c != old).ToArray();
        if (others.Length == 0) return old ?? order[0];
        return others[Game.BoardDraws.Range(0, others.Length)];
    }

    /// <summary>The change of one fruit: a fresh fruit of a new colour on its cell, its frames, and, for the last one, resolution.</summary>
    public IEnumerator Switch(int row, int column, string isLast)
    {
        var board = Game.FruitsArray;
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        bool quick = vc.TestModeQuick;
        var old = board[row, column];
        string oldColour = old?.GetComponent<Shape>()?.Color ?? ViewController.ColourOrder[0];
        string colour = NewColour(oldColour);
        if (old is not null)
        {
            board[row, column] = null;
            old.Destroy();
        }
        var fruit = vc2.PoolOutFruit(colour);
        if (fruit is not null)
        {
            fruit.Transform.Position = vc.CellPosition(row, column);
            fruit.Transform.LocalScale = Vector3.One;
            fruit.SetActive(true);
            (fruit.GetComponent<Shape>() ?? fruit.AddComponent(new Shape()))
                .Assign("r", "none", colour, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
            board[row, column] = fruit;
            vc.unselectNewFruit(row, column);
        }
        if (!quick && fruit is not null)
        {
            yield return null;
            string[] frames = { oldColour + "R1", oldColour + "R2", oldColour + "R3", colour + "R4", colour + "R5", colour + "R6",
                colour + "R7", colour + "R8", colour + "R9" };
            foreach (var frame in frames)
            {
                if (!Shown(fruit) || SpriteName(fruit).EndsWith('S')) break;
                ShowLook(fruit, frame);
                yield return SparkleStep;
            }
            if (Shown(fruit) && !SpriteName(fruit).EndsWith('S')) ShowLook(fruit, colour);
        }
        Game.MoveResolution.ResolveWithoutSwipe();
        Game.BoardGravity.KeepComboFlat();
        if (isLast == "y") vc.Call_handleMatches();
        if (quick || fruit is null || !Shown(fruit)) yield break;
        yield return SparkleRest;
        if (Shown(fruit)) Game.Engine.Routines.Start(vc, ViewController.AnimateR_FruitStartName, Sparkle(fruit));
    }

    private static bool Shown(SceneObject piece) => !piece.IsDestroyed && !piece.IsDestroying && piece.ActiveSelf;

    private static string SpriteName(SceneObject piece) => piece.GetComponent<Sprite>()?.SpriteName ?? "";

    public static void ShowLook(SceneObject piece, string look)
    {
        if (piece.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = look;
    }
}
