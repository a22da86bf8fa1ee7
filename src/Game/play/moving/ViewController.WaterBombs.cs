using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Water bombs count down with the player's moves: when the shared countdown runs out every bomb drops a
// stage, and one already at "bomb00" goes off in a resolution run of its own. A level that has held bombs
// gets a new one on a random fruit when none is left. A bomb swings while it waits, and one at "bomb00"
// pulses from the end of the turn it got there.
public sealed partial class ViewController
{
    public const string AnimateBomb00Name = "animateBomb00", AnimateDropSwingName = "animateDropSwing";
    private static readonly float[] BombPulseScales = { 0.975f, 0.95f, 0.925f, 0.9f, 0.925f, 0.95f, 0.975f, 1f, 1.025f, 1.15f, 1.025f, 1f };
    private static readonly WaitSeconds BombPulseHold = new(0.065f);
    private static readonly WaitSeconds BombSwingHold = new(0.5f);
    private static readonly string[] BombStages = { "bomb00", "bomb25", "bomb50", "bomb75", "bomb100" };

    /// <summary>Moves left before the bombs step down.</summary>
    public int countDownWaterDrop = Constants.WaterDropCountdown;
    /// <summary>Bombs found at "bomb00" by the step: the bombs that go off.</summary>
    public int WaterDropExplotoIndicator;
    /// <summary>"y" from the first bomb seen in the level.</summary>
    public string WaterDropInLevel = "n";
    /// <summary>Bombs on the board as the last scan counted them, plus those made since.</summary>
    public int AmountOfWaterDrop;
    /// <summary>The bomb templates by stage: 0 "bomb00", 1 "bomb25", 2 "bomb50", 3 "bomb75", 4 "bomb100".</summary>
    public SceneObject?[] BombPrefabs = new SceneObject?[BombStages.Length];

    /// <summary>
    /// A new "bomb100" on a fruit, striped fruit or potion chosen at random among the board's; nothing when
    /// the board holds none.
    /// </summary>
    public void createNewWaterDrop()
    {
        var candidates = new List<(int Row, int Column)>();
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column]?.GetComponent<Shape>() is { } s
                    && (ShapeKinds.IsFruitColour(s.Color) || s.PowerType is "striped" or "stripedV" or "potion"))
                    candidates.Add((row, column));
        if (candidates.Count == 0)
        {
            Game.Log.Info("createNewWaterDrop: no fruit to turn into a water bomb");
            return;
        }
        var (r, c) = candidates[Game.BoardDraws.Range(0, candidates.Count)];
        if (BombPrefabs[4] is null)
        {
            Game.Log.Error("createNewWaterDrop: no water bomb template");
            return;
        }
        if (board[r, c] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        addWaterDrop(r, c, 4);
        AmountOfWaterDrop++;
    }

    /// <summary>A water bomb of the template's stage on the cell; the cell must be free.</summary>
    public void addWaterDrop(int row, int column, int template)
    {
        int stage = template is >= 0 and <= 3 ? template : 4;
        if (BombPrefabs[stage] is not { } prefab)
        {
            Game.Log.Error($"addWaterDrop: no template for {BombStages[stage]} on {row},{column}");
            return;
        }
        var bomb = SceneObject.Instantiate(prefab, scene: Game.Engine.Scenes.Active);
        bomb.SetActive(true);
        bomb.Transform.Position = CellPosition(row, column);
        var s = bomb.GetComponent<Shape>() ?? bomb.AddComponent(new Shape());
        s.Assign("n", "none", BombStages[stage], row, column, row, column, BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = bomb;
        if (!TesterSilent()) Game.Engine.Routines.Start(bomb, AnimateDropSwingName, animateDropSwing(row, column));
    }

    /// <summary>Each "bomb00" on a tile pulses, under its own bomb; the caller has stopped every pulse before.</summary>
    public partial void preAnimateBomb00()
    {
        if (TesterSilent()) return;
        var board = Game.FruitsArray;
        if (board.Cells.UsesMasks && !board.Cells.Holds("bomb00")) return;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && board[row, column] is { } piece
                    && piece.GetComponent<Shape>()?.Color == "bomb00")
                    Game.Engine.Routines.Start(piece, AnimateBomb00Name, animateBomb00(piece));
    }

    /// <summary>The pulse of a bomb about to burst, 0.78 s a cycle, for as long as the bomb stands.</summary>
    public IEnumerator animateBomb00(SceneObject piece)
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
    public void StopBombPulses()
    {
        var routines = Game.Engine.Routines;
        for (int i = routines.Running.Count - 1; i >= 0; i--)
            if (i < routines.Running.Count && routines.Running[i] is { Name: AnimateBomb00Name } pulse) routines.Stop(pulse);
    }

    /// <summary>A waiting bomb's swing: its picture mirrored and back, half a second each, while the bomb stands.</summary>
    public IEnumerator animateDropSwing(int row, int column)
    {
        if (Game.FruitsArray[row, column] is not { } bomb || bomb.GetComponent<Sprite>() is not { } sprite) yield break;
        while (bomb.Exists && !bomb.IsDestroying)
        {
            sprite.FlipX = !sprite.FlipX;
            yield return BombSwingHold;
        }
    }

    /// <summary>One cell of the bombs' step: a bomb at "bomb00" goes off, any other drops one stage.</summary>
    private void WaterBombStageStep(int row, int column)
    {
        var board = Game.FruitsArray;
        if (board[row, column]?.GetComponent<Shape>() is not { } s) return;
        if (s.Color == "bomb00")
        {
            bombaExploto = "y";
            WaterDropExplotoIndicator++;
            Game.MoveResolution.SetReviewDropAfter("y");
            return;
        }
        int stage = Array.IndexOf(BombStages, s.Color);
        if (stage <= 0) return;
        if (BombPrefabs[stage - 1] is null)
        {
            Game.Log.Error($"water bombs: no template for {BombStages[stage - 1]}; the bomb on {row},{column} keeps its stage");
            return;
        }
        Game.ViewController2.DestroyRegOrFruitPool(board[row, column]);
        addWaterDrop(row, column, stage - 1);
    }

    private static bool IsWaterBomb(string? color) => color is not null && Array.IndexOf(BombStages, color) >= 0;
}
