using System.Collections;
using System.Security.Cryptography;
using System.Text;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The start board of an online game: the joiner varies its board, writes every piece and lawn layer in the
/// item code with the draw of who moves first and sends it; the room master waits for it, once per level,
/// and lays its board again from it. The two boards are then one board seen from the two sides, which
/// <see cref="BoardText"/> writes out for comparing.
/// </summary>
public sealed class OnlineBoardSync(NukoGame game) : GameOwner(game)
{
    public const int StartBoardPolls = 100;
    public const float StartBoardPollSeconds = 0.3f;

    /// <summary>"y" once this level's start board is agreed: sent (joiner) or laid (master).</summary>
    public string startBoardSettled { get; private set; } = "y";
    /// <summary>"y" once the start board of this level came to the master; a second one is refused.</summary>
    public string startBoardReceived { get; private set; } = "n";

    private OnlineItemCode Codes => Game.OnlineItemCode;

    /// <summary>
    /// A new online level is agreed: its start board is still to come. Called as the level and goal cross,
    /// before the joiner can send the board, so a board that comes before the master's set-up is kept.
    /// </summary>
    public void BeginLevel()
    {
        startBoardSettled = "n";
        startBoardReceived = "n";
        _owners = null;
        Game.OnlineFallRelay.BeginLevel();
        SenraFunc.resetfruitsOnline();
        SenraFunc.resetgrassOnline();
    }

    /// <summary>The joiner's side: codes of every cell, the first-mover draw, then the message.</summary>
    public void SEND_ReOrderLevel()
    {
        var fruits = SenraFunc.fruitsOnline = WriteBoard();
        var grass = SenraFunc.grassOnline = WriteGrass();
        if (Game.Random.Range(0, 2) == 1)
        {
            fruits[VersusChecks.Cells] = "m";
            ViewController2.vsTurno = "opp";
            SenraFunc.firstTurno_Online = "master";
        }
        else
        {
            fruits[VersusChecks.Cells] = "o";
            ViewController2.vsTurno = "player";
            SenraFunc.firstTurno_Online = "2ndPlayer";
        }
        // Drawn after the first mover, so the first mover's draw is the one it always was.
        int seed = Game.Random.Range(1, int.MaxValue);
        Game.OnlineDraws.TakeSeed(seed);
        Game.OnlineHandshake.Send(new GET_ReOrderLevel((string[])fruits.Clone(), (string[])grass.Clone(), seed, WriteOwners()));
        startBoardSettled = "y";
    }

    /// <summary>The master's side of the message: taken once per level, only on the master; the wait lays it.</summary>
    public void GET_ReOrderLevel(string[] fruits, string[] grass, int seed = 0, string[]? owners = null)
    {
        if (SenraFunc.isMaterClient != "y" || startBoardReceived == "y")
        {
            Game.Log.Warn($"online: \"{nameof(GET_ReOrderLevel)}\" refused: {(startBoardReceived == "y" ? "a second start board for this level" : "only the room master takes a start board")}");
            return;
        }
        startBoardReceived = "y";
        Game.OnlineDraws.TakeSeed(seed);
        SenraFunc.fruitsOnline = (string[])fruits.Clone();
        SenraFunc.grassOnline = (string[])grass.Clone();
        _owners = (string[]?)owners?.Clone();
    }

    // Whose each start power is, as the joiner sent it; null when it sent none.
    private string[]? _owners;

    /// <summary>Whose each cell's power is, seen from the other device: "p" its own (this device's opponent's), "o" this device's, "n" none.</summary>
    public string[] WriteOwners()
    {
        var owners = new string[VersusChecks.Cells];
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                owners[LayerIndex(row, column)] = Game.Utilities.tilesyn[row, column] == "y" && FruitsArray[row, column]?.GetComponent<Shape>() is { } s
                    ? s.PowerOwner switch { Owner.Player => "o", Owner.Opponent => "p", _ => "n" } : "n";
        return owners;
    }

    /// <summary>A start power that is not the firecracker (whose code says its owner) takes the owner the joiner gave it.</summary>
    private void TakeOwner(int row, int column, int i)
    {
        if (_owners is null || FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return;
        if (s.PowerType is PowerVocabulary.NoPower or PowerVocabulary.Firecracker || !ShapeKinds.IsOwnedPower(s.PowerType)) return;
        s.PowerOwner = _owners[i] switch { "p" => Owner.Player, "o" => Owner.Opponent, _ => Owner.None };
    }

    /// <summary>
    /// The master's wait for the start board, polled every 0.3 s and at once on arrival; without one in 100
    /// polls the board cannot be the joiner's, and the game ends as a failed connection.
    /// </summary>
    public IEnumerator WaitForReOrderLevel()
    {
        for (int poll = 0; startBoardReceived != "y"; poll++)
        {
            if (poll == StartBoardPolls)
            {
                Game.Log.Warn("==> Error no fruitsOnline[] Received: ");
                Game.Log.Warn("online: out of sync: no start board came from the other device");
                startBoardSettled = "y";
                Game.NetworkController.onlineGameFailed();
                yield break;
            }
            Game.Log.Info("==> Waiting to recive fruitsOnline[].   outOfLoop: " + poll);
            for (float waited = 0f; waited < StartBoardPollSeconds && startBoardReceived != "y"; waited += Game.Engine.Clock.DeltaTime)
                yield return null;
        }
        LayStartBoard();
        SenraFunc.firstTurno_Online = SenraFunc.fruitsOnline[VersusChecks.Cells] == "m" ? "master" : "2ndPlayer";
        startBoardSettled = "y";
    }

    /// <summary>
    /// Every tile cell gets the coded piece and lawn. A piece the code cannot carry is the level's own and
    /// the same on both boards; where the code says "n" it stays.
    /// </summary>
    private void LayStartBoard()
    {
        var sugar = Game.SugarManager;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y") continue;
                int i = LayerIndex(row, column);
                string code = SenraFunc.fruitsOnline[i];
                var old = FruitsArray[row, column];
                bool levelPiece = old?.GetComponent<Shape>() is { } s && OnlineItemCode.Encode(s) is null;
                if (!(levelPiece && code == OnlineItemCode.Nothing))
                {
                    if (old is not null) ViewController2.DestroyRegOrFruitPool(old);
                    FruitsArray[row, column] = null;
                    Codes.newFruitOnline(row, column, code);
                    TakeOwner(row, column, i);
                }
                Game.Utilities.sugarKind[row, column] = "none";
                sugar.DestroySugar(row, column);
                switch (SenraFunc.grassOnline[i])
                {
                    case "g1": sugar.AssignSugar1(row, column); break;
                    case "g2": sugar.AssignSugar2(row, column); break;
                    case "g3": sugar.AssignSugar3(row, column); break;
                }
            }
    }

    /// <summary>After a reshuffle on this board: every piece in the item code to the other device.</summary>
    public void Pre_SEND_Reshuffle()
    {
        var fruits = SenraFunc.fruitsOnline = WriteBoard();
        Game.OnlineHandshake.Send(new GET_Reshuffled((string[])fruits.Clone(), Game.OnlineFallRelay.turn));
        Game.OnlineFallPanel.PrintReshuffle(received: false, fruits);
        Game.Log.Info("Pre_SEND_Reshuffle()  Done");
    }

    /// <summary>
    /// The other device's reshuffled board. It reshuffles when its own turn comes with no move to make, so
    /// the board is taken only in an online game, in the opponent's turn before its move.
    /// </summary>
    public void GET_Reshuffled(string[] fruits)
    {
        if (SenraFunc.vsMode != "online" || ViewController.islevelLoaded != "y" || ViewController2.vsTurno != "opp" || Game.OnlineRelay.oppMovedInTurn != "n")
        {
            Game.Log.Warn($"online: \"{nameof(GET_Reshuffled)}\" refused: it did not come in the opponent's turn before its move");
            return;
        }
        SenraFunc.fruitsOnline = (string[])fruits.Clone();
        Game.OnlineFallPanel.PrintReshuffle(received: true, SenraFunc.fruitsOnline);
        GET_ReshuffledOnline();
        Game.NetworkController.TakeOpponentPresence("n");
    }

    /// <summary>
    /// Lays the reshuffled board: the pieces a reshuffle keeps stay, every other cell takes the coded piece,
    /// small, and grows it in.
    /// </summary>
    public void GET_ReshuffledOnline()
    {
        ViewController.StartReshuffleBannerQuick();
        var moveCheck = Game.MoveCheck;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y") continue;
                if (FruitsArray[row, column] is { } old)
                {
                    if (old.GetComponent<Shape>() is { } s && moveCheck.StaysInReshuffle(s)) continue;
                    ViewController2.DestroyRegOrFruitPool(old);
                    FruitsArray[row, column] = null;
                }
                Codes.reshuffledFruitOnline(row, column, SenraFunc.fruitsOnline[LayerIndex(row, column)]);
                if (FruitsArray[row, column] is not null) Game.Engine.Routines.Start(Inicio, Inicio.UnshrinkShuffledFruit(row, column));
            }
        if (ViewController2.vsTurno == "player") Inicio.FindPossibleMatches();
        Game.Log.Info("GET_ReshuffledOnline()  Done");
    }

    /// <summary>The snapshot index of a cell: the top row first.</summary>
    public static int LayerIndex(int row, int column) => (Constants.Rows - 1 - row) * Constants.Columns + column;

    /// <summary>The code of every cell, top row first, and the start-turn mark of this level.</summary>
    public string[] WriteBoard()
    {
        var fruits = new string[VersusChecks.Cells + 1];
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                fruits[LayerIndex(row, column)] = Codes.itemCodeOnline(row, column);
        fruits[VersusChecks.Cells] = SenraFunc.fruitsOnline[VersusChecks.Cells];
        return fruits;
    }

    /// <summary>The lawn of every tile cell, top row first.</summary>
    public string[] WriteGrass()
    {
        var grass = new string[VersusChecks.Cells];
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                grass[LayerIndex(row, column)] = Game.Utilities.tilesyn[row, column] != "y" ? "n"
                    : Game.Utilities.sugarKind[row, column] switch { "sugar1" => "g1", "sugar2" => "g2", "sugar3" => "g3", _ => "n" };
        return grass;
    }

    /// <summary>
    /// The board as one text: each cell's tile, piece kind, power, state, the owner of a firecracker (seen from
    /// this device, or from the other when <paramref name="fromOtherSide"/>) and floor. Equal texts are equal boards.
    /// </summary>
    public string BoardText(bool fromOtherSide = false)
    {
        var text = new StringBuilder();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                text.Append(Game.Utilities.tilesyn[row, column]).Append(' ');
                if (FruitsArray[row, column]?.GetComponent<Shape>() is { } s)
                {
                    string state = s.Activated == PowerVocabulary.Naciendo ? PowerVocabulary.Idle : s.Activated ?? "";
                    text.Append(s.Color).Append(' ').Append(s.PowerType).Append(' ').Append(state);
                    if (s.PowerType == PowerVocabulary.Firecracker) text.Append(' ').Append(Side(s.PowerOwner, fromOtherSide));
                }
                else text.Append('-');
                text.Append(' ').Append(Game.Utilities.sugarKind[row, column]).Append('\n');
            }
        return text.ToString();
    }

    /// <summary>A short digest of <see cref="BoardText"/>.</summary>
    public string BoardHash(bool fromOtherSide = false) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(BoardText(fromOtherSide))))[..16];

    private static string Side(Owner owner, bool flip) => owner switch
    {
        Owner.Player => flip ? "O" : "P",
        Owner.Opponent => flip ? "P" : "O",
        _ => "-",
    };
}
