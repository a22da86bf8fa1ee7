/*
 * Keeps the end-of-turn calls reachable on Inicio while state and work stay with their owners: the
 * move search and the reshuffle with MoveCheck, the count of moves left with TurnEnd. Constants
 * and static members go to the MoveCheck type, the others to the instances held by Game, which
 * must be set before they are used. The properties store nothing here, so a read gives the owner's
 * value at that moment.
 */
using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The end of the turn under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class Inicio
{
    public const string MakeSureAlphaisOneDelayedName = MoveCheck.MakeSureAlphaisOneDelayedName;
    public static IReadOnlyList<MovePattern> MovePatterns => MoveCheck.MovePatterns;
    public static IReadOnlyList<string> PowersThatMove => MoveCheck.PowersThatMove;
    internal static bool IsPowerThatMoves(string? colour) => MoveCheck.IsPowerThatMoves(colour);
    internal static (int Row, int Column)[] Neighbours => MoveCheck.Neighbours;
    public int reshuffleTrys => Game.MoveCheck.reshuffleTrys;
    public string reshuffleShowed => Game.MoveCheck.reshuffleShowed;
    public void FindPossibleMatches() => Game.MoveCheck.FindPossibleMatches();
    public int CountPossibleMoves() => Game.MoveCheck.CountPossibleMoves();
    /// <summary>
    /// The result may be null, so a caller has to test it before using the move.
    /// </summary>
    public FoundMove? FirstMove() => Game.MoveCheck.FirstMove();
    internal bool PatternApplies(MovePattern pattern, int row, int column, string colour) => Game.MoveCheck.PatternApplies(pattern, row, column, colour);
    internal bool HasMovableNeighbour(int row, int column) => Game.MoveCheck.HasMovableNeighbour(row, column);
    internal bool OfColour(int row, int column, string colour) => Game.MoveCheck.OfColour(row, column, colour);
    internal static bool OnBoard(int row, int column) => MoveCheck.OnBoard(row, column);
    /// <summary>
    /// There is no setter, but whoever gets the array can still write its elements.
    /// </summary>
    public string[,] fruitsReshuffle => Game.MoveCheck.fruitsReshuffle;
    public static IReadOnlySet<string> StatesKeptByReshuffle => MoveCheck.StatesKeptByReshuffle;
    public static IReadOnlySet<string> KindsKeptByReshuffle => MoveCheck.KindsKeptByReshuffle;
    public bool StaysInReshuffle(Shape s) => Game.MoveCheck.StaysInReshuffle(s);
    public void Reshuffle_Fruits() => Game.MoveCheck.Reshuffle_Fruits();
    /// <summary>
    /// Hands back an enumerator that the caller must run, unlike the plain call of
    /// Reshuffle_FruitsII below.
    /// </summary>
    public IEnumerator callReshuffle_FruitsII() => Game.MoveCheck.callReshuffle_FruitsII();
    public void Reshuffle_FruitsII() => Game.MoveCheck.Reshuffle_FruitsII();
    public void preUnshrinkShuffledFruit() => Game.MoveCheck.preUnshrinkShuffledFruit();
    public IEnumerator shrinkAndDestroyFruit(SceneObject OldFruit) => Game.MoveCheck.shrinkAndDestroyFruit(OldFruit);
    public IEnumerator UnshrinkShuffledFruit(int row, int column) => Game.MoveCheck.UnshrinkShuffledFruit(row, column);
    public IEnumerator callFindPossibleMatches() => Game.MoveCheck.callFindPossibleMatches();
    internal int RedrawWholeBoard() => Game.MoveCheck.RedrawWholeBoard();

    /// <summary>
    /// Read-only here: the count is a field of TurnEnd and has to be written there.
    /// </summary>
    public int movesSobrantes => Game.TurnEnd.movesSobrantes;
}
