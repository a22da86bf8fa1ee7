using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// The butterflies: placed by the level set-up as a copy of their colour's entry of the ladybug table, they
/// flutter slowly while they wait and flap fast as they climb. At the end of each turn of a butterfly goal new
/// ones come in on the lowest cells of random columns, and those on the top cell of their column fly away, each
/// leaving a plain fruit of its colour. It holds no state of its own; the board holds the butterflies.
/// </summary>
public sealed class Butterflies
{
    private readonly NukoGame _game;

    public Butterflies(NukoGame game) => _game = game;

    // Its routines run under ViewController2, as they always have, so that whatever stops or looks for them there finds them.
    private ViewController2 Vc2 => _game.ViewController2;

    /// <summary>A butterfly from entry 5 to 11 of the ladybug table (any other entry is the blue one), state "Bfly".</summary>
    public void Place(int row, int column, int template)
    {
        var kind = ViewController.ButterflyOfEntry(template);
        var piece = _game.ViewController.PlaceMoverCopy(_game.ViewController.bugTemplates, kind.Entry, row, column, kind.Sprite + "1");
        piece.GetComponent<Shape>()!.Assign("Bfly", "none", kind.Color, row, column, row, column, _game.ViewController.BottomRightY + _game.ViewController.CandySize.Y * row);
        if (!_game.ViewController.TestModeQuick) StartWaiting(piece, kind.Sprite);
    }

    public const string WaitingName = "animateBflyWaiting";
    public const string FlappingName = "animateBflyFlying";
    public const string ComeInName = "animateNewBfly";
    public const string FlyAwayName = "animateBflyAway";
    public const int SpawnTries = 21;

    private static readonly (int Frame, float Seconds)[] WaitingCycle = { (2, 0.15f), (3, 0.18f), (2, 0.21f), (1, 5f) };
    private static readonly int[] FlapFrames = { 2, 3, 2, 1, 2, 3, 2, 1 };
    private static readonly WaitSeconds FlapStep = new(0.07f);
    private static readonly WaitSeconds FadeStep = new(0.01f);
    private const float SlideSeconds = 0.5f;

    private bool ButterflyQuick => _game.ViewController.TestModeQuick;

    public void StartWaiting(SceneObject butterfly, string baseName) =>
        _game.Engine.Routines.Start(Vc2, WaitingName, Waiting(butterfly, baseName));

    /// <summary>The slow flutter; it ends when the butterfly goes, shows its selected look, or the climb step looks at butterflies.</summary>
    public IEnumerator Waiting(SceneObject butterfly, string baseName)
    {
        if (Gone(butterfly)) yield break;
        var vc = _game.ViewController;
        butterfly.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        int noted = vc.BflyWaitingINT;
        string name = SpriteNameOf(butterfly);
        bool Goes() => !Gone(butterfly) && vc.BflyWaitingINT == noted && !name.EndsWith('S');
        while (Goes())
            foreach (var (frame, seconds) in WaitingCycle)
            {
                if (!Goes()) yield break;
                ShowFrame(butterfly, baseName, frame);
                yield return Wait.ForSeconds(seconds);
                name = SpriteNameOf(butterfly);
            }
    }

    /// <summary>The fast flap of a climbing butterfly, then a new waiting flutter.</summary>
    public IEnumerator Flapping(SceneObject butterfly, string colour)
    {
        if (Gone(butterfly)) yield break;
        string baseName = ViewController.ButterflyOfColour(colour).Sprite;
        butterfly.Transform.LocalScale = new Vector3(1.1f, 1.1f, 0f);
        foreach (int frame in FlapFrames)
        {
            if (Gone(butterfly)) yield break;
            ShowFrame(butterfly, baseName, frame);
            yield return FlapStep;
        }
        if (!Gone(butterfly)) StartWaiting(butterfly, baseName);
    }

    /// <summary>The end-of-turn spawn of two to eight butterflies, then the fly-away of those on the top cells.</summary>
    public void SpawnAndFlyAway()
    {
        int count = _game.Random.Range(2, Constants.Columns);
        for (int i = 0; i < count; i++)
        {
            if (SpawnCell() is not { } cell) break;
            // The first step places the butterfly, so the next pick already sees it.
            _game.Engine.Routines.Start(Vc2, ComeInName, ComeIn(cell.Row, cell.Column));
        }
        var board = _game.FruitsArray;
        for (int column = 0; column < Constants.Columns; column++)
        {
            int top = TopTileRow(column);
            if (top < 0 || board[top, column] is not { } piece || piece.GetComponent<Shape>()?.Activated != "Bfly") continue;
            _game.Engine.Routines.Start(Vc2, FlyAwayName, FlyAway(piece));
        }
    }

    /// <summary>The cell a new butterfly comes in on: the lowest tile of a random column that may take one, 21 tries, then the first such column.</summary>
    internal (int Row, int Column)? SpawnCell()
    {
        for (int i = 0; i < SpawnTries; i++)
        {
            int column = _game.Random.Range(0, Constants.Columns);
            if (LowestAcceptableRow(column) is int row) return (row, column);
        }
        for (int column = 0; column < Constants.Columns; column++)
            if (LowestAcceptableRow(column) is int row) return (row, column);
        return null;
    }

    private int? LowestAcceptableRow(int column)
    {
        int row = LowestTileRow(column);
        if (row < 0) return null;
        if (_game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return row;
        return s.PowerType == "none" && s.Activated == "n" && _game.SenraFunc.isColored(row, column) == "y" ? row : null;
    }

    private int LowestTileRow(int column)
    {
        for (int row = 0; row < Constants.Rows; row++)
            if (_game.Utilities.tilesyn[row, column] == "y") return row;
        return -1;
    }

    private int TopTileRow(int column)
    {
        for (int row = Constants.Rows - 1; row >= 0; row--)
            if (_game.Utilities.tilesyn[row, column] == "y") return row;
        return -1;
    }

    /// <summary>A new butterfly on the cell, of the colour of the fruit it replaces (a random colour on an empty cell), sliding up as it appears.</summary>
    public IEnumerator ComeIn(int row, int column)
    {
        var vc = _game.ViewController;
        var board = _game.FruitsArray;
        string colour;
        if (board[row, column] is { } old)
        {
            colour = old.GetComponent<Shape>()?.Color ?? ViewController.ColourName(0);
            Vc2.DestroyRegOrFruitPool(old);
            board[row, column] = null;
        }
        else
        {
            colour = ViewController.ColourName(_game.Random.Range(0, Math.Clamp(vc.numberFruits, 1, ViewController.ColourOrder.Length)));
        }
        var kind = ViewController.ButterflyOfColour(colour);
        var butterfly = vc.PlaceMoverCopy(vc.bugTemplates, kind.Entry, row, column, kind.Sprite + "1");
        butterfly.GetComponent<Shape>()!.Assign("Bfly", "none", colour, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        butterfly.Transform.LocalScale = new Vector3(1.1f, 1.1f, 0f);
        if (ButterflyQuick) yield break;

        SetAlpha(butterfly, Constants.AlphaFruitFalling);
        var centre = new Vector3(vc.xPosFruits[column], vc.yPosFruits[row], vc.zPoint);
        butterfly.Transform.Position = centre with { Y = centre.Y - 0.5f };
        _game.Engine.Routines.Start(_game.Inicio, _game.Inicio.MoveOverSeconds(SlideSeconds, centre.X, centre.Y, centre.Z, butterfly));
        yield return null;
        float alpha = 0.2f;
        foreach (int frame in new[] { 2, 3, 2, 1 })
        {
            if (Gone(butterfly)) yield break;
            ShowFrame(butterfly, kind.Sprite, frame);
            SetAlpha(butterfly, alpha);
            alpha += 0.2f;
            yield return FlapStep;
        }
        if (Gone(butterfly)) yield break;
        SetAlpha(butterfly, 1f);
        StartWaiting(butterfly, kind.Sprite);
    }

    /// <summary>
    /// A butterfly leaving from the top: the plain fruit of its colour takes the cell in the first step,
    /// while the butterfly slides off above it as a copy and fades; the fruit then fades in.
    /// </summary>
    public IEnumerator FlyAway(SceneObject butterfly)
    {
        var vc = _game.ViewController;
        var board = _game.FruitsArray;
        if (butterfly.GetComponent<Shape>() is not { } s) yield break;
        int row = s.Row, column = s.Column;
        string colour = s.Color ?? ViewController.ColourName(0);
        string baseName = ViewController.ButterflyOfColour(colour).Sprite;

        var fruit = PlaceFruitOf(colour, row, column);
        if (ButterflyQuick || fruit is null)
        {
            butterfly.Destroy();
            if (fruit is not null) SetAlpha(fruit, 1f);
            yield break;
        }
        SetAlpha(fruit, 0f);
        // The leaving butterfly is off the grid; the fruit holds its cell from here on.
        s.PreRow = Constants.PoolRow;
        var above = new Vector3(vc.xPosFruits[column], vc.yPosFruits[row] + 0.7f, vc.zPoint);
        _game.Engine.Routines.Start(_game.Inicio, _game.Inicio.MoveOverSeconds(SlideSeconds, above.X, above.Y, above.Z, butterfly));
        butterfly.Transform.LocalScale = new Vector3(1.1f, 1.1f, 0f);
        yield return null;
        foreach (var (frame, alpha) in new[] { (2, 0.8f), (3, 0.6f), (2, 0.4f), (1, 0.2f) })
        {
            if (Gone(butterfly)) break;
            ShowFrame(butterfly, baseName, frame);
            SetAlpha(butterfly, alpha);
            if (frame != 1 || alpha > 0.2f) yield return FlapStep;
        }
        if (!butterfly.IsDestroyed) butterfly.Destroy();
        for (int step = 1; step <= 10; step++)
        {
            if (Gone(fruit)) yield break;
            SetAlpha(fruit, step / 10f);
            yield return FadeStep;
        }
    }

    /// <summary>A plain fruit of the colour from its template, on the cell and in the grid.</summary>
    private SceneObject? PlaceFruitOf(string colour, int row, int column)
    {
        var vc = _game.ViewController;
        int index = Array.IndexOf(ViewController.ColourOrder, colour);
        var template = index >= 0 ? vc.fruitTemplates[index] : null;
        if (template is null)
        {
            _game.Log.Error($"animateBflyAway: no fruit template for \"{colour}\"; cell {row},{column} is left empty");
            _game.FruitsArray[row, column] = null;
            return null;
        }
        var fruit = SceneObject.Instantiate(template, scene: _game.Engine.Scenes.Active);
        fruit.Transform.Position = vc.CellPosition(row, column);
        fruit.Transform.LocalScale = Vector3.One;
        fruit.SetActive(true);
        (fruit.GetComponent<Shape>() ?? fruit.AddComponent(new Shape()))
            .Assign("n", "none", colour, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        _game.FruitsArray[row, column] = fruit;
        return fruit;
    }

    private static bool Gone(SceneObject? piece) => piece is null || piece.IsDestroyed || piece.IsDestroying;

    private static string SpriteNameOf(SceneObject piece) => piece.GetComponent<Sprite>()?.SpriteName ?? "";

    private static void ShowFrame(SceneObject butterfly, string baseName, int frame) => ViewController.ShowLook(butterfly, baseName + frame);

    private static void SetAlpha(SceneObject piece, float alpha) => ViewController.SetLookAlpha(piece, alpha);
}
