/*
 * Passes the opponent's strength, hand cursor and moves through to the game's MoveSearch and
 * ComputerMoves objects. Nothing is stored or checked here, so a change of behaviour belongs in
 * those two classes, and each read gives their current value.
 */
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The computer's and the online opponent's moves under the names the controller answers to.
public sealed partial class ViewController
{
    /// <summary>Strength of the computer opponent, 0 (weakest) to 5; written through <see cref="MoveSearch.PlayAtStrength"/>.</summary>
    public int vsDifficulty => Game.MoveSearch.vsDifficulty;
    /// <summary>
    /// Compile-time constants are copied into the code that uses them, so a separately built
    /// assembly keeps the old value until it is rebuilt.
    /// </summary>
    public const string AnimateHandVersusName = ComputerMoves.AnimateHandVersusName;
    public const string OpponentChoosesAgainName = ComputerMoves.OpponentChoosesAgainName;
    public const int UnplayableMovesBeforeForfeit = ComputerMoves.UnplayableMovesBeforeForfeit;
    public SceneObject? handCursorVs => Game.ComputerMoves.handCursorVs;
    /// <summary>
    /// Only hands back the enumerator; the caller has to run it for the steps to advance.
    /// </summary>
    public IEnumerator animateHandVersus(int rowTarget, int colTarget, int rowDplz, int columnDplz, string tapKind) => Game.ComputerMoves.animateHandVersus(rowTarget, colTarget, rowDplz, columnDplz, tapKind);
    public IEnumerator selectFirst_VS(SceneObject? HitCollider, SceneObject? HitSecond) => Game.ComputerMoves.selectFirst_VS(HitCollider, HitSecond);
    public IEnumerator selectFirstFruit_AI(SceneObject? HitCollider, SceneObject? HitSecond) => Game.ComputerMoves.selectFirstFruit_AI(HitCollider, HitSecond);
    public void selectSecondFruit_AI(SceneObject? piece, string isDoubleTap) => Game.ComputerMoves.selectSecondFruit_AI(piece, isDoubleTap);
    public void handleSwipe_AI(SceneObject? Fruit2) => Game.ComputerMoves.handleSwipe_AI(Fruit2);
    /// <summary>
    /// Row and column go on without a range check.
    /// </summary>
    internal bool OpponentMovePlayable(int row, int column, int rowDplz, int columnDplz, bool swap) => Game.ComputerMoves.OpponentMovePlayable(row, column, rowDplz, columnDplz, swap);
}
