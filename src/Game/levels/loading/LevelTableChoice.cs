using System.Globalization;
using NukoFarm.Game.Levels.Table;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Levels.Loading;

// Which level table the load reads, with which key, and what it does when the table has no record: it
// never plays the board the previous level left, but takes the table's first level and says so.
public sealed class LevelTableChoice
{
    public LevelTableChoice(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController Vc => Game.ViewController;

    /// <summary>The highest versus board number.</summary>
    public const int VersusBoards = 75;

    /// <summary>The GlimRow and Pardolo editions play their own level table, versus games too.</summary>
    public bool PlaysOwnTable => Vc.glimRow_On == "y" || Vc.pardolo_On == "y";

    /// <summary>
    /// Reads the level record of the edition and mode into the level fields. A versus game draws its board
    /// number first, except on the online room master; a replayed tournament match or the online room master
    /// takes the board number and goal it was given.
    /// </summary>
    public void ReadLevelRecord()
    {
        var senra = Game.SenraFunc;
        if (Vc.VFT_Swaping != "n")
        {
            if (!Vc.LevelsInfo.PreLoadLevelVFT()) PreLoadOrFirst(ClassicLevels, Vc.nivel);
            return;
        }
        if (PlaysOwnTable)
        {
            // The online room master plays the record the joiner loaded and sent.
            bool follows = senra.vsMode == "online" && senra.isMaterClient == "y" && senra.onlineStage == "ready";
            if (follows && Game.LevelsQV.PreLoadRecord(Game.NetworkController.vsLevelOnline)) return;
            PreLoadOrFirst(Game.LevelsQV, Vc.nivel);
            return;
        }
        if (senra.vsMode == "none")
        {
            PreLoadOrFirst(ClassicLevels, Vc.nivel);
            return;
        }

        bool roomMaster = senra.vsMode == "online" && senra.isMaterClient == "y";
        if (!roomMaster) Game.VersusGame.UseBoard(Game.Random.Range(1, VersusBoards + 1));
        switch (senra.vsMode)
        {
            case "oneGame" or "friendDevice":
                if (Game.VersusGame.TakeFixedBoard() is { } fixedBoard)
                {
                    Game.VersusGame.UseBoard(fixedBoard.Board);
                    senra.TakeReceivedVersusGoal(senra.nivelVs, fixedBoard.Goal, Game.LevelsVs);
                }
                PreLoadOrFirst(Game.LevelsVs, senra.nivelVs);
                break;
            case "torneo":
                if (senra.nivelVsTorneo >= 1)
                {
                    Game.VersusGame.UseBoard(senra.nivelVsTorneo);
                    senra.TakeReceivedVersusGoal(senra.nivelVs, senra.orderItemsTorneo, Game.LevelsVs);
                    Game.KnockOut.ReplayBoardUsed();
                }
                PreLoadOrFirst(Game.LevelsVs, senra.nivelVs);
                break;
            case "online":
                if (Vc.panelGameOver is { IsDestroyed: false } gameOver && gameOver.Transform.Position.Y < 2) MoveGameOverPanelAway(gameOver);
                if (roomMaster && senra.onlineStage == "ready")
                {
                    Game.VersusGame.UseBoard(Game.NetworkController.vsLevelOnline);
                    senra.TakeReceivedVersusGoal(senra.nivelVs, Game.NetworkController.orderItemsOnline, Game.LevelsVs);
                    PutAt(senra.panelWaitingOpp, new System.Numerics.Vector3(ViewController.ParkedX, 0, Vc.camZpos + 8));
                    PutAt(senra.panelVersus, new System.Numerics.Vector3(ViewController.ParkedX, 0, Vc.camZpos + 8));
                }
                PreLoadOrFirst(Game.LevelsVs, senra.nivelVs);
                break;
            default:
                PreLoadOrFirst(ClassicLevels, Vc.nivel);
                break;
        }
    }

    private void PreLoadOrFirst(ILevelTableReader table, int key)
    {
        if (table.PreLoadLevel()) return;
        Game.Log.Error($"level load: the {table.Name} table has no record for {key.ToString(CultureInfo.InvariantCulture)}; "
            + "its first level is played instead of the previous board");
        if (!table.LoadFirstLevel() && !ClassicLevels.LoadFirstLevel())
        {
            Game.Log.Error("level load: the classic table has no level at all; the board is left empty");
            Vc.tiles = new int[LevelRecord.LayerLength];
            Vc.sugar = new int[LevelRecord.LayerLength];
            Vc.fruits = new int[LevelRecord.LayerLength];
        }
    }

    private ClassicLevelReader? _classicLevels;

    /// <summary>The classic table as the load reads it.</summary>
    public ILevelTableReader ClassicLevels => _classicLevels ??= new ClassicLevelReader(Game);

    /// <summary>Writes a record of the table into the level fields: fresh arrays, the moves, and the target score when it has one.</summary>
    public void WriteLevelRecord(ILevelTableReader from, LevelRecord record)
    {
        Vc.tiles = record.TilesCopy();
        Vc.sugar = record.FloorCopy();
        Vc.fruits = record.CellsCopy();
        _cellCodesFrom = (from, Vc.fruits);
        if (record.TargetScore is { } target) Vc.targetScore = target;
        Vc.initialMoves = record.Moves;
    }

    private (ILevelTableReader Table, int[] Layout)? _cellCodesFrom;

    /// <summary>
    /// The table the cell codes in <see cref="ViewController.fruits"/> were read from; null when the layout came from
    /// anywhere else (an opponent's board, a layout written by hand).
    /// </summary>
    public ILevelTableReader? CellCodesFrom => _cellCodesFrom is { } from && ReferenceEquals(from.Layout, Vc.fruits) ? from.Table : null;

    // The game-over panel of the previous online game leaves upwards, as the result window parks it.
    private void MoveGameOverPanelAway(Platform.Scene.SceneObject panel) => Vc.MovePanel(panel, new System.Numerics.Vector3(0, 14, 0), 0.1f);
}
