/*
 * Lets code that holds the controller reach touch input, swap execution and the status light,
 * whose state lives in three owner objects. Instance members look the owner up through Game on
 * every access, so nothing is cached here and two reads in one frame can differ. The properties
 * have no setters, so a change goes through a method such as SetTouchState or through the owner.
 * In a move, the second selection picks a target, hands it to callHandleSwipe or handleSwipeNull,
 * and the board then goes to move resolution.
 */
using NukoFarm.Game.Play.Input;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using System.Collections;
using System.Numerics;

namespace NukoFarm.Game;

// Touching the board under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class ViewController
{
    public void selectSecondFruitQV() => Game.TouchInput.selectSecondFruitQV();
    /// <summary>
    /// A const can be initialised only from another constant, so the owner's member must stay const
    /// as well.
    /// </summary>
    public const string PowerUnSelectedName = TouchInput.PowerUnSelectedName;
    public const float PulseStepSeconds = TouchInput.PulseStepSeconds;
    public SceneObject? selector => Game.TouchInput.selector;
    public string fruitFirstSprite => Game.TouchInput.fruitFirstSprite;
    public IEnumerator animateFruitSelected(SceneObject frutaSelected) => Game.TouchInput.animateFruitSelected(frutaSelected);
    public IEnumerator PowerUnSelected(SceneObject? power) => Game.TouchInput.PowerUnSelected(power);
    public IEnumerator handleSwipe2TapPower() => Game.TouchInput.handleSwipe2TapPower();
    internal SceneObject? SideCharacterModel() => Game.TouchInput.SideCharacterModel();
    internal void DestroyVersusHand() => Game.TouchInput.DestroyVersusHand();
    public void FixSortingLayer(SceneObject fruitTouchedFirst, SceneObject fruitTouchedSecond) => Game.TouchInput.FixSortingLayer(fruitTouchedFirst, fruitTouchedSecond);
    public void findSpriteName(SceneObject fruta) => Game.TouchInput.findSpriteName(fruta);
    internal static bool HasSprite(SceneObject piece) => TouchInput.HasSprite(piece);
    internal static void ShowSelectionRing(SceneObject piece) => TouchInput.ShowSelectionRing(piece);
    /// <summary>
    /// Removing a colourless selected 3D piece calls this with (-20, 0) before the piece goes.
    /// </summary>
    internal void ParkSelector(float x, float y) => Game.TouchInput.ParkSelector(x, y);
    /// <summary>
    /// The cell the piece left comes first, then the cell it reached; the move into an empty cell
    /// calls this once its slide has ended.
    /// </summary>
    internal void TutorialFadesAfterMove(int row1, int column1, int row2, int column2) => Game.TouchInput.TutorialFadesAfterMove(row1, column1, row2, column2);
    internal void FadeTutorialPanel(SceneObject? panel) => Game.TouchInput.FadeTutorialPanel(panel);
    public string stillDown => Game.TouchInput.stillDown;
    public int touchCount => Game.TouchInput.touchCount;
    public int touchCountS => Game.TouchInput.touchCountS;
    public static IReadOnlySet<string> UntouchablePrefixes => TouchInput.UntouchablePrefixes;
    /// <summary>
    /// Takes the shape's PowerType, not its Color. A true result fires the selected piece only
    /// while touchCount is 1 to 5.
    /// </summary>
    public static bool IsDoubleTapKind(string? powerType) => TouchInput.IsDoubleTapKind(powerType);
    public string isItemTouchable(BoardTouch hit) => Game.TouchInput.isItemTouchable(hit);
    public void selectFirstFruit() => Game.TouchInput.selectFirstFruit();
    internal void RemoveColourlessPiece(SceneObject piece) => Game.TouchInput.RemoveColourlessPiece(piece);
    internal void PutHintPiecesBack() => Game.TouchInput.PutHintPiecesBack();
    internal static bool ShownBeyond(SceneObject? panel, float x) => TouchInput.ShownBeyond(panel, x);
    public int QvFichaFromPanelRow => Game.TouchInput.QvFichaFromPanelRow;
    public int QvFichaFromPanelColumn => Game.TouchInput.QvFichaFromPanelColumn;
    public SceneObject? ChocolateAppleAnimation => Game.TouchInput.ChocolateAppleAnimation;
    public SceneObject? QVAnimation => Game.TouchInput.QVAnimation;
    public SceneObject? CherryAnimation => Game.TouchInput.CherryAnimation;
    public const string AnimateChocolateAppleName = TouchInput.AnimateChocolateAppleName;
    public const string AnimateQV_FichaName = TouchInput.AnimateQV_FichaName;
    public const string AnimateCherryName = TouchInput.AnimateCherryName;
    public static bool RefusesBooster(string? color) => TouchInput.RefusesBooster(color);
    public void ChocoApple_QVFichaUpdate() => Game.TouchInput.ChocoApple_QVFichaUpdate();
    public IEnumerator SmashWithHammer() => Game.TouchInput.SmashWithHammer();
    public IEnumerator SmashWithQV() => Game.TouchInput.SmashWithQV();
    public void SmashWithCherry() => Game.TouchInput.SmashWithCherry();
    /// <summary>
    /// With 0.01 s left and a 0.016 s frame, the time drops to -0.006 and the search starts; the
    /// next frame fails the above-zero test, so it does not start again.
    /// </summary>
    public void HintCountdownUpdate() => Game.TouchInput.HintCountdownUpdate();
    internal void RestartHintCountdown() => Game.TouchInput.RestartHintCountdown();
    public SceneObject? fruitTouchedFirst => Game.TouchInput.fruitTouchedFirst;
    public SceneObject? fruitTouchedSecond => Game.TouchInput.fruitTouchedSecond;
    public TouchState state => Game.TouchInput.state;
    public HammerState Hstate => Game.TouchInput.Hstate;
    public string userStartedToMove => Game.TouchInput.userStartedToMove;
    public string isFruitSelected => Game.TouchInput.isFruitSelected;
    public Routine? animateFruitS => Game.TouchInput.animateFruitS;
    /// <summary>
    /// Matched ordinally against the whole touch prefix, so case counts and each entry must equal
    /// the prefix exactly.
    /// </summary>
    public static IReadOnlySet<string> IgnoredTargetPrefixes => TouchInput.IgnoredTargetPrefixes;
    /// <summary>
    /// Release clears stillDown before the drag test, so the frame that lifts the finger starts no
    /// drag. A double tap that fired blocks the tap step in the same frame.
    /// </summary>
    public void selectSecondFruit() => Game.TouchInput.selectSecondFruit();
    /// <summary>
    /// From (2,3), cell (2,4) gives differences 0 and 1 and passes; (3,4) gives 1 and 1 and fails,
    /// as does (2,3) itself.
    /// </summary>
    public static bool IsNeighbourCell(int row1, int column1, int row2, int column2) => TouchInput.IsNeighbourCell(row1, column1, row2, column2);
    internal BoardTouch ReadTouch() => Game.TouchInput.ReadTouch();
    internal Vector2 WorldPointOf(Vector2 screen) => Game.TouchInput.WorldPointOf(screen);
    internal void SetTouchState(TouchState value) => Game.TouchInput.SetTouchState(value);
    internal static bool IsAlive(SceneObject? piece) => TouchInput.IsAlive(piece);
    internal static bool SamePosition(Vector3 a, Vector3 b) => TouchInput.SamePosition(a, b);
    public string OKtoTouch => Game.TouchInput.OKtoTouch;
    public string PauseGame => Game.TouchInput.PauseGame;
    public void InputFrameUpdate() => Game.TouchInput.InputFrameUpdate();
    public void normalLevelsUpdate() => Game.TouchInput.normalLevelsUpdate();
    public void errorFixUpdate() => Game.TouchInput.errorFixUpdate();
    /// <summary>
    /// Tested on Color after the slide: true starts handleSwipe2TapPower, false goes to match
    /// handling and marks one move to be subtracted.
    /// </summary>
    public static bool FiresAfterMoveIntoEmpty(string? color) => TouchInput.FiresAfterMoveIntoEmpty(color);
    /// <summary>
    /// Has to be started as a routine, since calling it only creates the iterator. A target that is
    /// occupied, off the board, without a tile or the piece's own cell cancels the move. The origin
    /// cell is stored before the grid changes, because the shape's row and column are needed for a
    /// slide back.
    /// </summary>
    public IEnumerator handleSwipeNull(int row, int column) => Game.TouchInput.handleSwipeNull(row, column);

    /// <summary>
    /// X comes from the column and Y from the row; the piece is snapped here after its slide.
    /// </summary>
    public Vector3 Destino => Game.SwapExecution.Destino;
    public Vector3 Destino2 => Game.SwapExecution.Destino2;
    public static IReadOnlySet<string> WrongSwipePrefixes => SwapExecution.WrongSwipePrefixes;
    /// <summary>
    /// The second selection calls this after the state is Animating and sorting is fixed, and only
    /// if both pieces are alive.
    /// </summary>
    public void callHandleSwipe(SceneObject? Fruit2) => Game.SwapExecution.callHandleSwipe(Fruit2);
    public IEnumerator handleSwipe(SceneObject? Fruit2) => Game.SwapExecution.handleSwipe(Fruit2);
    internal void CancelTouchedMove() => Game.SwapExecution.CancelTouchedMove();

    /// <summary>
    /// The watchdog is started and stopped by this name, so both calls must use the same one.
    /// </summary>
    public const string LuzRojaErrorName = StatusLight.LuzRojaErrorName;
    /// <summary>
    /// Any string other than "v" or "r" lights amber. Each "r" raises LuzRojaRefNumber and passes
    /// the new number to the watchdog it starts.
    /// </summary>
    public void semaforo(string luz) => Game.StatusLight.semaforo(luz);
    internal static bool LampShown(SceneObject? lamp) => StatusLight.LampShown(lamp);
}
