/*
 * Forwards calls to the game's move search and holds no state but the game itself. Calls that
 * choose or play a move go straight to the search, which starts its routines with this object as
 * owner. The valuation questions first have the search read the board again, so each answer fits
 * the board at the time of the call.
 */
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The computer opponent under the names its controller answers to; the search and its valuation own the work.
public sealed partial class AI_Pensar
{
    public AI_Pensar(NukoGame game) => Game = game;
    public NukoGame Game { get; }

    public SenraFunc v => Game.SenraFunc;
    public ViewController vc => Game.ViewController;
    public ViewController2 vc2 => Game.ViewController2;
    /// <summary>The opponent's strength, 0 (weakest) to 5; 6 and any other value pass the difficulty gate always.</summary>
    public int vsDifficulty => Game.MoveSearch.vsDifficulty;

    /// <summary>
    /// Ignored while the last move the search started is still in play, that is, until the move
    /// counts, the turn or the game state changes, or the search is told to forget it.
    /// </summary>
    public void Find_Best_Match() => Game.MoveSearch.Find_Best_Match();
    /// <summary>
    /// Called directly, this does not mark a move as started, so the guard in Find_Best_Match does
    /// not see it.
    /// </summary>
    public void move_item(int row, int column, int rowDplz, int columnDplz) => Game.MoveSearch.move_item(row, column, rowDplz, columnDplz);
    public void move_DoubleTapPower(int row, int column) => Game.MoveSearch.move_DoubleTapPower(row, column);
    /// <summary>
    /// Nothing runs until the returned routine is started; it then waits frame by frame while
    /// pause_AI is not "n".
    /// </summary>
    public IEnumerator move_item_AI(SceneObject? HitCollider, SceneObject? HitCollider2) => Game.MoveSearch.move_item_AI(HitCollider, HitCollider2);

    public string isMatchableItem(int row, int column) => Game.MoveSearch.ReadBoard().isMatchableItem(row, column) ? "y" : "n";
    /// <summary>
    /// Worth 7 into row 3, column 4 gives 7 × 100 + 3 × 10 + 4 = 734, returned as "0734".
    /// </summary>
    public string canItem_Match(int row, int column) => Game.MoveSearch.ReadBoard().canItem_Match(row, column).ToString();
    public int valueOfMatch(int rowItem1, int colItem1, int rowDplz1, int columnDplz1) => Game.MoveSearch.ReadBoard().valueOfMatch(rowItem1, colItem1, rowDplz1, columnDplz1);
    public int valueOfMatch_II(int rowItem, int colItem) => Game.MoveSearch.ReadBoard().valueOfMatch_II(rowItem, colItem);
    public int valueOfSingleMatch(int row, int column) => Game.MoveSearch.ReadBoard().valueOfSingleMatch(row, column);
    public int valueMatchColumnUp(int row, int column) => Game.MoveSearch.ReadBoard().Board.ColumnUp(row, column);
    public int valueMatchAround(int row, int column) => Game.MoveSearch.ReadBoard().Board.Around(row, column);
    public int valueOfMatchCherry(int rowItem1, int colItem1, int rowDplz1, int columnDplz1) => Game.MoveSearch.ReadBoard().valueOfMatchCherry(rowItem1, colItem1, rowDplz1, columnDplz1);
    public int valueOfMatchFirecracker(int rowItem1, int colItem1, int rowDplz1, int columnDplz1) => Game.MoveSearch.ReadBoard().valueOfMatchFirecracker(rowItem1, colItem1, rowDplz1, columnDplz1);
    public int valueOfMatchJoker(int rowItem1, int colItem1, int rowDplz1, int columnDplz1) => Game.MoveSearch.ReadBoard().valueOfMatchJoker(rowItem1, colItem1, rowDplz1, columnDplz1);
    public int valueOfMatchTrebol(int rowItem1, int colItem1, int rowDplz1, int columnDplz1) => Game.MoveSearch.ReadBoard().valueOfMatchTrebol(rowItem1, colItem1, rowDplz1, columnDplz1);
}
