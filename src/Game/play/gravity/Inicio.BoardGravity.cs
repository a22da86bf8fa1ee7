/*
 * Lets code that holds an Inicio use the board state and passes kept by BoardGravity. Each member
 * hands its call or read straight to Game.BoardGravity, or to the BoardGravity type for the
 * constant and the static tests, and keeps no state here. The properties have no setters, so a new
 * value has to be given to BoardGravity itself.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of BoardGravity under Inicio; each forwards to the game's BoardGravity.
public sealed partial class Inicio
{
    public Vector3 BottomRight => Game.BoardGravity.BottomRight;
    public Vector2 CandySize => Game.BoardGravity.CandySize;
    public float zPoint => Game.BoardGravity.zPoint;
    /// <summary>
    /// A routine can be stopped by name, so the name must match the one it was started under;
    /// taking the constant from BoardGravity keeps both equal.
    /// </summary>
    public const string MakeSureFruitsInPosDelayedName = BoardGravity.MakeSureFruitsInPosDelayedName;
    /// <summary>
    /// The visibility pass sets this to 0 without counting again; the position pass then counts the
    /// movable pieces, leaving out fixed ones.
    /// </summary>
    public int howManyFruitsNow => Game.BoardGravity.howManyFruitsNow;
    public void makeSureAlphaisOne() => Game.BoardGravity.makeSureAlphaisOne();
    public IEnumerator makeSureAlphaisOneDelayed() => Game.BoardGravity.makeSureAlphaisOneDelayed();
    /// <summary>
    /// Returns while the slides it started may still be running, so pieces can be off their cells
    /// just afterwards.
    /// </summary>
    public void makeSureFruitsInPosition() => Game.BoardGravity.makeSureFruitsInPosition();
    public IEnumerator makeSureFruitsInPosDelayed() => Game.BoardGravity.makeSureFruitsInPosDelayed();
    /// <summary>
    /// Each frame is worked out from the starting point, so errors do not add up: over 0.05 s with
    /// 0.02 s frames the piece stands at 0, 0.4 and 0.8 of the way, then exactly at the end.
    /// </summary>
    public IEnumerator MoveOverSeconds(float seconds, float x, float y, float z, SceneObject? piece) => Game.BoardGravity.MoveOverSeconds(seconds, x, y, z, piece);
    /// <summary>
    /// Text flags, not booleans: GetRandomFruit draws flowers only on "y", and ClearLevelKinds puts
    /// "n" back.
    /// </summary>
    public string flowerInLevel => Game.BoardGravity.flowerInLevel;
    public string cohetesInLevel => Game.BoardGravity.cohetesInLevel;
    public string canastosInLevel => Game.BoardGravity.canastosInLevel;
    public int bugsPermitedOnBoard => Game.BoardGravity.bugsPermitedOnBoard;
    public int okToAddBug => Game.BoardGravity.okToAddBug;
    public int amountOfCanastos => Game.BoardGravity.amountOfCanastos;
    public int amountOfCupcakes => Game.BoardGravity.amountOfCupcakes;
    public int amountOfWaffles => Game.BoardGravity.amountOfWaffles;
    public int bugsOnBoard => Game.BoardGravity.bugsOnBoard;
    public int LadyBugsOnBoard => Game.BoardGravity.LadyBugsOnBoard;
    public int BeesOnBoard => Game.BoardGravity.BeesOnBoard;
    public int BflyOnBoard => Game.BoardGravity.BflyOnBoard;
    public string addCanasto => Game.BoardGravity.addCanasto;
    public int C1Qt => Game.BoardGravity.C1Qt;
    public int C2Qt => Game.BoardGravity.C2Qt;
    public int C3Qt => Game.BoardGravity.C3Qt;
    public int C4Qt => Game.BoardGravity.C4Qt;
    public string isMateraPresent => Game.BoardGravity.isMateraPresent;
    public void checkIfAddCanastos(int canstoCreated) => Game.BoardGravity.checkIfAddCanastos(canstoCreated);
    public void CountAllBugs() => Game.BoardGravity.CountAllBugs();
    public void FindIfIceOnLevel() => Game.BoardGravity.FindIfIceOnLevel();
    public void FindIfMateraOnLevel() => Game.BoardGravity.FindIfMateraOnLevel();
    public void CountCanastosOnBoard() => Game.BoardGravity.CountCanastosOnBoard();
    public void CountCupcakesOnBoard() => Game.BoardGravity.CountCupcakesOnBoard();
    public void CountWafflesOnBoard() => Game.BoardGravity.CountWafflesOnBoard();
    public void findCanastosC_Qt(int row, int column) => Game.BoardGravity.findCanastosC_Qt(row, column);
    /// <summary>
    /// Static, so it needs no game and can be handed to CountPieces as its test.
    /// </summary>
    internal static bool IsBasket(Shape s) => BoardGravity.IsBasket(s);
    internal static bool IsBox(Shape s) => BoardGravity.IsBox(s);
    internal void ForEachPiece(Action<int, int, SceneObject, Shape> visit) => Game.BoardGravity.ForEachPiece(visit);
    internal int CountPieces(Func<Shape, bool> counts) => Game.BoardGravity.CountPieces(counts);
    /// <summary>
    /// No copy is made here of the array that BoardGravity returns.
    /// </summary>
    public string[] jumpColums => Game.BoardGravity.jumpColums;
    public float[] jumpSizex => Game.BoardGravity.jumpSizex;
    public float[] jumpSizey => Game.BoardGravity.jumpSizey;
    public string[,] fruitsFalling => Game.BoardGravity.fruitsFalling;
    public string Find_Last_Row_Column(int column) => Game.BoardGravity.Find_Last_Row_Column(column);
    public string blockingItem(int row, int column) => Game.BoardGravity.blockingItem(row, column);
    public void Re_Assign_Fruits() => Game.BoardGravity.Re_Assign_Fruits();
}
