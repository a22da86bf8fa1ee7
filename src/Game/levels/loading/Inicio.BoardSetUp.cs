using System.Globalization;
using System.Numerics;
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The set-up pass of a level: every cell gets the piece of its cell code, bottom row first and each row from
// the left, so that the two cells to the left and the two below are final when a cell is made. Then the
// spawn points, the line scan and the level's gem.
public sealed partial class Inicio
{
    /// <summary>Builds the level's pieces from the cell codes in <see cref="ViewController.fruits"/>.</summary>
    public void InitializeFruitsAndSpawnPositions()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        InitializeVariables();
        chocolateyn = Utilities.NewGrid("n");
        Game.Utilities.mowerDireccion = Utilities.NewGrid("n");
        Game.LevelGems.ResetForBoard();
        flowerBedInLevel = bflyInLevel = mielInLevel = "n";
        brickFloor = chocoInLevel = "n";
        vc2.isMowerInLevel = "n";
        Game.BoardGravity.ClearLevelKinds();
        SetMowerPresent(40, 0, 0);
        DestroyAllFruits2();
        Game.BoardGravity.SetSpawnPositions(new Vector2[Constants.Columns]);

        bool roomMaster = IsOnlineRoomMaster;
        if (!roomMaster)
        {
            var layout = vc.fruits;
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                {
                    int index = (Constants.Rows - 1 - row) * Constants.Columns + column;
                    int code = index < layout.Length ? layout[index] : 0;
                    if (CellCodeTable.Find(code) is { } entry) MakeCell(entry, row, column);
                    else PlaceholderFor(code, row, column);
                }
        }

        SetupSpawnPositions();
        if (!roomMaster) review3AlignedFruits();
        Game.LevelGems.DrawForBoard();
        InstantiateFruitsDone = "y";
    }

    /// <summary>True on the device that hosts an online game: it fills its board from the layout the other device sends.</summary>
    public bool IsOnlineRoomMaster => Game.SenraFunc.vsMode == "online" && Game.SenraFunc.isMaterClient == "y";

    /// <summary>The per-level resets of the set-up controller.</summary>
    public void InitializeVariables()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        vc.score = 0;
        if (vc.scoreLabel is { } label) label.Text = "0";
        Game.MoveResolution.SetBugsWentUp("n");
        vc.isfirstTimeinDecremnt = "yes";
        Game.TurnEnd.RearmResultSequence();
        Game.MoveResolution.SetItemsCount(0);
        Game.PraiseWords.ForgetSaidWords();
        vc.FinalTilesInProgress = "n";
        vc.isVoiceTalking = "n";
        vc2.isMelonPresent = false;
        vc2.isTierraPresent = "n";
    }

    /// <summary>Every fruit template is given its own name as its colour.</summary>
    public void InitializeFruits()
    {
        foreach (var template in Game.ViewController.fruitTemplates)
        {
            if (template is null) continue;
            var s = template.GetComponent<Shape>() ?? template.AddComponent(new Shape());
            s.Color = template.Name;
        }
    }

    /// <summary>A new copy of a fruit template on the cell: not a pool piece.</summary>
    public SceneObject InstantiateAndPlaceNewFruit(int row, int column, SceneObject template)
    {
        var vc = Game.ViewController;
        var piece = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        piece.Transform.Position = vc.CellPosition(row, column);
        piece.Transform.Rotation = Quaternion.Identity;
        piece.SetActive(true);
        var s = piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
        string colour = template.GetComponent<Shape>()?.Color ?? template.Name;
        s.Assign("n", "none", colour, row, column, row, column, vc.BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        return piece;
    }

    /// <summary>Destroys every piece still on the grid outright and empties its cell.</summary>
    public void DestroyAllFruits2()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (board[row, column] is not { } piece) continue;
                board[row, column] = null;
                piece.Destroy();
            }
        Game.ViewController2.isDestroyFruitsDone = true;
    }

    /// <summary>The spawn points one row above the board, from the board origin as it stands now.</summary>
    public void SetupSpawnPositions()
    {
        var spawn = Game.ViewController.SpawnPositions;
        for (int column = 0; column < Constants.Columns && column < spawn.Length; column++)
            spawn[column] = new Vector2(BottomRight.X + CandySize.X * column, BottomRight.Y + CandySize.Y * Constants.Rows);
    }

    // A code the board has no piece for leaves a plain flower that no pool owns. Where the level's own table
    // knows the code, the flower is what the code means; anywhere else the data is at fault.
    private void PlaceholderFor(int code, int row, int column)
    {
        if (Game.ViewController.CellCodesFrom?.KnowsCellCode(code) != true)
            Game.Log.Error($"level {Game.ViewController.nivel.ToString(CultureInfo.InvariantCulture)}: cell {row},{column} has the unknown cell code "
                + code.ToString(CultureInfo.InvariantCulture) + "; a flower stands there");
        if (Game.ViewController.fruitTemplates[ViewController.FlowerIndex] is { } flower) InstantiateAndPlaceNewFruit(row, column, flower);
    }
}
