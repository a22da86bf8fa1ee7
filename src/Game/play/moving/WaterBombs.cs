using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

/// <summary>
/// Water bombs count down with the player's moves: when the shared countdown runs out every bomb drops a
/// stage, and one already at "bomb00" goes off in a resolution run of its own. A level that has held bombs
/// gets a new one on a random fruit when none is left. A bomb swings while it waits, and one at "bomb00"
/// pulses from the end of the turn it got there.
/// </summary>
public sealed class WaterBombs
{
    private readonly NukoGame _game;

    public WaterBombs(NukoGame game) => _game = game;

    public const string PulseName = "animateBomb00", SwingName = "animateDropSwing";
    private static readonly float[] BombPulseScales = { 0.975f, 0.95f, 0.925f, 0.9f, 0.925f, 0.95f, 0.975f, 1f, 1.025f, 1.15f, 1.025f, 1f };
    private static readonly WaitSeconds BombPulseHold = new(0.065f);
    private static readonly WaitSeconds BombSwingHold = new(0.5f);
    private static readonly string[] BombStages = { "bomb00", "bomb25", "bomb50", "bomb75", "bomb100" };

    /// <summary>Moves left before the bombs step down.</summary>
    public int Countdown { get; private set; } = Constants.WaterDropCountdown;
    /// <summary>Bombs found at "bomb00" by the step: the bombs that go off.</summary>
    public int Bursting { get; private set; }
    /// <summary>"y" from the first bomb seen in the level.</summary>
    public string InLevel { get; private set; } = "n";
    /// <summary>"y" once a water bomb went off in this turn.</summary>
    public string WentOff { get; private set; } = "n";
    /// <summary>Bombs on the board as the last scan counted them, plus those made since.</summary>
    public int OnBoard { get; private set; }
    /// <summary>The bomb templates by stage: 0 "bomb00", 1 "bomb25", 2 "bomb50", 3 "bomb75", 4 "bomb100"; the level's objects fill them.</summary>
    public SceneObject?[] Templates { get; } = new SceneObject?[BombStages.Length];

    /// <summary>A new level: the countdown starts again and no bomb has been seen.</summary>
    public void ForgetLevel()
    {
        Countdown = Constants.WaterDropCountdown;
        InLevel = "n";
    }

    /// <summary>One move made: the bombs are a move nearer to their step.</summary>
    public void CountMove() => Countdown--;

    /// <summary>The bombs stepped or went off: the countdown starts again.</summary>
    public void RewindCountdown() => Countdown = Constants.WaterDropCountdown;

    /// <summary>A versus start board: the countdown is spent.</summary>
    public void SpendCountdown() => Countdown = 0;

    /// <summary>One more bomb goes off in this step: the turn has had a bomb go off.</summary>
    public void CountBurst()
    {
        WentOff = "y";
        Bursting++;
    }

    /// <summary>A new turn: no bomb has gone off in it yet.</summary>
    public void ForgetWentOff() => WentOff = "n";

    /// <summary>The bursts of the turn have been dealt with.</summary>
    public void ForgetBursts() => Bursting = 0;

    /// <summary>The scan of the board begins its count of bombs again.</summary>
    public void StartCount() => OnBoard = 0;

    /// <summary>The scan found a bomb: the level has bombs.</summary>
    public void CountFound()
    {
        InLevel = "y";
        OnBoard++;
    }

    /// <summary>A level that plays with bombs though its board starts without one.</summary>
    public void MarkInLevel() => InLevel = "y";

    /// <summary>A mystery cube's bomb: a "bomb75" on the cube's cell that steps at the next move.</summary>
    public void DropFromCube(int row, int column)
    {
        _game.ViewController.TakeOff(row, column);
        Countdown = 1;
        Place(row, column, 3);
        OnBoard++;
    }

    /// <summary>
    /// A new "bomb100" on a fruit, striped fruit or potion chosen at random among the board's; nothing when
    /// the board holds none.
    /// </summary>
    public void CreateNew()
    {
        var candidates = new List<(int Row, int Column)>();
        var board = _game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (_game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && (ShapeKinds.IsFruitColour(s.Color) || s.PowerType is "striped" or "stripedV" or "potion"))
                    candidates.Add((row, column));
        if (candidates.Count == 0)
        {
            _game.Log.Info("createNewWaterDrop: no fruit to turn into a water bomb");
            return;
        }
        var (r, c) = candidates[_game.BoardDraws.Range(0, candidates.Count)];
        if (Templates[4] is null)
        {
            _game.Log.Error("createNewWaterDrop: no water bomb template");
            return;
        }
        if (board[r, c] is { } old) _game.ViewController2.DestroyRegOrFruitPool(old);
        Place(r, c, 4);
        OnBoard++;
    }

    /// <summary>A water bomb of the template's stage on the cell; the cell must be free.</summary>
    public void Place(int row, int column, int template)
    {
        var vc = _game.ViewController;
        int stage = template is >= 0 and <= 3 ? template : 4;
        if (Templates[stage] is not { } prefab)
        {
            _game.Log.Error($"addWaterDrop: no template for {BombStages[stage]} on {row},{column}");
            return;
        }
        var bomb = SceneObject.Instantiate(prefab, scene: _game.Engine.Scenes.Active);
        bomb.SetActive(true);
        bomb.Transform.Position = vc.CellPosition(row, column);
        var s = bomb.GetComponent<Shape>() ?? bomb.AddComponent(new Shape());
        s.Assign("n", "none", BombStages[stage], row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        _game.FruitsArray[row, column] = bomb;
        if (!vc.TesterSilent()) _game.Engine.Routines.Start(bomb, SwingName, Swing(row, column));
    }

    /// <summary>Each "bomb00" on a tile pulses, under its own bomb; the caller has stopped every pulse before.</summary>
    public void PulseReady()
    {
        if (_game.ViewController.TesterSilent()) return;
        var board = _game.FruitsArray;
        if (board.Cells.UsesMasks && !board.Cells.Holds("bomb00")) return;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (_game.Utilities.tilesyn[row, column] == "y" && board[row, column] is { } piece
                    && piece.GetComponent<Shape>()?.Color == "bomb00")
                    _game.Engine.Routines.Start(piece, PulseName, Pulse(piece));
    }

    /// <summary>The pulse of a bomb about to burst, 0.78 s a cycle, for as long as the bomb stands.</summary>
    public IEnumerator Pulse(SceneObject piece)
    {
        while (true)
            foreach (float scale in BombPulseScales)
            {
                if (!piece.Exists || piece.IsDestroying) yield break;
                piece.Transform.LocalScale = new Vector3(scale, scale, scale);
                yield return BombPulseHold;
            }
    }

    /// <summary>Stops the pulse of every bomb at once, whichever bomb it runs under.</summary>
    public void StopPulses()
    {
        var routines = _game.Engine.Routines;
        for (int i = routines.Running.Count - 1; i >= 0; i--)
            if (i < routines.Running.Count && routines.Running[i] is { Name: PulseName } pulse) routines.Stop(pulse);
    }

    /// <summary>A waiting bomb's swing: its picture mirrored and back, half a second each, while the bomb stands.</summary>
    public IEnumerator Swing(int row, int column)
    {
        if (_game.FruitsArray[row, column] is not { } bomb || bomb.GetComponent<Sprite>() is not { } sprite) yield break;
        while (bomb.Exists && !bomb.IsDestroying)
        {
            sprite.FlipX = !sprite.FlipX;
            yield return BombSwingHold;
        }
    }

    /// <summary>One cell of the bombs' step: a bomb at "bomb00" goes off, any other drops one stage.</summary>
    public void StepDown(int row, int column)
    {
        var board = _game.FruitsArray;
        if (board[row, column]?.GetComponent<Shape>() is not { } s) return;
        if (s.Color == "bomb00")
        {
            CountBurst();
            _game.MoveResolution.NotePiecesLeft();
            return;
        }
        int stage = Array.IndexOf(BombStages, s.Color);
        if (stage <= 0) return;
        if (Templates[stage - 1] is null)
        {
            _game.Log.Error($"water bombs: no template for {BombStages[stage - 1]}; the bomb on {row},{column} keeps its stage");
            return;
        }
        _game.ViewController2.DestroyRegOrFruitPool(board[row, column]);
        Place(row, column, stage - 1);
    }

    public static bool IsWaterBomb(string? color) => color is not null && Array.IndexOf(BombStages, color) >= 0;
}
