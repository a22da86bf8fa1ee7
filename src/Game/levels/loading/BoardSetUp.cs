using NukoFarm.Platform.Scene;
using System.Globalization;
using System.Numerics;

namespace NukoFarm.Game.Levels.Loading;

// The set-up pass of a level: every cell gets the piece of its cell code, bottom row first and each row from
// the left, so that the two cells to the left and the two below are final when a cell is made. Then the
// spawn points, the line scan and the level's gem; the pieces on cells without a tile are taken off and each
// column's highest tiled row is recorded. What the set-up learns of the level is kept here.
public sealed partial class BoardSetUp
{
    public BoardSetUp(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private Inicio Inicio => Game.Inicio;

    /// <summary>"green" or "yellow": the tile set the tiles are laid in.</summary>
    public string BoardColor { get; private set; } = "green";
    /// <summary>"y" when the level is drawn on the yellow board: honey jars or the levels listed for it.</summary>
    public string brickFloor { get; private set; } = "n";
    /// <summary>"y" once a board has been built; only then do the clean-up and the screen re-fit touch pieces.</summary>
    public string InstantiateFruitsDone { get; private set; } = "n";
    public string chocoInLevel { get; private set; } = "n";

    /// <summary>The tiles are laid in the "green" or the "yellow" tile set.</summary>
    public void LayTilesIn(string colour) => BoardColor = colour;

    /// <summary>The level is drawn on the yellow board whatever its pieces.</summary>
    public void UseBrickFloor() => brickFloor = "y";

    /// <summary>As before any board was built: the clean-up and the screen re-fit leave the grid alone.</summary>
    internal void ForgetBoardBuilt() => InstantiateFruitsDone = "n";

    /// <summary>Builds the level's pieces from the cell codes in <see cref="ViewController.fruits"/>.</summary>
    public void InitializeFruitsAndSpawnPositions()
    {
        var vc = Game.ViewController;
        var vc2 = Game.ViewController2;
        InitializeVariables();
        Inicio.chocolateyn = Utilities.NewGrid("n");
        Game.Utilities.mowerDireccion = Utilities.NewGrid("n");
        Game.LevelGems.ResetForBoard();
        Inicio.flowerBedInLevel = Inicio.bflyInLevel = Inicio.mielInLevel = "n";
        brickFloor = chocoInLevel = "n";
        vc2.isMowerInLevel = "n";
        Game.BoardGravity.ClearLevelKinds();
        Game.MowerRegistry.SetMowerPresent(40, 0, 0);
        DestroyAllFruits2();
        Game.BoardGravity.MarkSpawnPoints(new Vector2[Constants.Columns]);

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
        Game.MoveResolution.ForgetBugsWalked();
        vc.isfirstTimeinDecremnt = "yes";
        Game.TurnEnd.RearmResultSequence();
        Game.MoveResolution.ForgetPiecesTaken();
        Game.PraiseWords.ForgetSaidWords();
        Game.LevelLoad.ForgetFinalTiles();
        vc.isVoiceTalking = "n";
        vc2.isMelonPresent = false;
        Game.ItemRemoval.ForgetSoil();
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
        s.Assign("n", "none", colour, row, column, row, column, vc.BottomRightY + Inicio.CandySize.Y * row);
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
        Game.LevelLoad.NoteOldPiecesCleared();
    }

    /// <summary>The spawn points one row above the board, from the board origin as it stands now.</summary>
    public void SetupSpawnPositions()
    {
        var spawn = Game.ViewController.SpawnPositions;
        for (int column = 0; column < Constants.Columns && column < spawn.Length; column++)
            spawn[column] = new Vector2(Inicio.BottomRight.X + Inicio.CandySize.X * column, Inicio.BottomRight.Y + Inicio.CandySize.Y * Constants.Rows);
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

    /// <summary>
    /// Destroys the pieces that stand on cells without a tile, column by column from the bottom, and records
    /// each column's highest tiled row; a column without a tile keeps the value it had.
    /// </summary>
    public void removeNoTileFruits()
    {
        var vc = Game.ViewController;
        var board = Game.FruitsArray;
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = 0; row < Constants.Rows; row++)
            {
                if (vc.tilesyn[row, column] == "n")
                {
                    if (board[row, column] is not { } piece) continue;
                    board[row, column] = null;
                    piece.Destroy();
                }
                else
                {
                    vc.highestRow[column] = row;
                }
            }
    }

    /// <summary>
    /// Per column its highest tiled row and whether new pieces may enter there: not under a fixed blocker,
    /// and not where a portal exit feeds the column instead. A column without a tile keeps −1 and "y".
    /// </summary>
    public void Find_Last_Row_each_Column()
    {
        var vc = Game.ViewController;
        Array.Fill(vc.rowLast_Col, -1);
        Array.Fill(vc.is_a_Door_Col, "y");
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = Constants.Rows - 1; row >= 0; row--)
            {
                if (vc.tilesyn[row, column] != "y") continue;
                vc.rowLast_Col[column] = row;
                if (Game.FruitsArray[row, column] is not null && Inicio.blockingItem(row, column) == "y") vc.is_a_Door_Col[column] = "n";
                break;
            }
        for (int column = 0; column < Constants.Columns; column++)
        {
            int top = vc.rowLast_Col[column];
            if (vc.is_a_Door_Col[column] == "y" && top >= 0 && Game.Utilities.sugarPortal[top, column] == "portalExitTop")
                vc.is_a_Door_Col[column] = "n";
        }
    }

    /// <summary>A plain fruit of a fixed colour from its pool on the cell, marked as new (previous cell 9, 9).</summary>
    public void addSpecificFruit(int row, int column, int fixedColour)
    {
        var vc = Game.ViewController;
        string colour = fixedColour is >= 0 and <= 6 ? ViewController.SpecificColours[fixedColour] : "bean_blue";
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = vc.CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        float posY = fixedColour is >= 0 and < ViewController.FlowerIndex
            ? vc.fruitTemplates[fixedColour]?.GetComponent<Shape>()?.PosY ?? 0f : 0f;
        (piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape())).Assign("n", "none", colour, row, column, 9, 9, posY);
        Game.FruitsArray[row, column] = piece;
    }
}
