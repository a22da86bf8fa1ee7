using NukoFarm.Game.Economy;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// Aiming an armed booster: the chocolate apple smashes one piece, the QV token the whole board, the cherry
// bomb the 5 × 5 square around a cell. While a use panel is open the frame comes here instead of the
// selection; a tap on a valid cell takes one booster from its count and starts its smash, whose impact
// hands the board to move resolution. A booster spends no move.
public sealed partial class TouchInput
{
    /// <summary>The target cell of the last booster, for the blast effects.</summary>
    public int QvFichaFromPanelRow, QvFichaFromPanelColumn;
    /// <summary>The images that play each booster's smash over the board.</summary>
    public SceneObject? ChocolateAppleAnimation, QVAnimation, CherryAnimation;

    /// <summary>The scene hands over the three pictures that drop onto the aimed cell.</summary>
    public void UseBoosterDropImages(SceneObject apple, SceneObject token, SceneObject bomb) =>
        (ChocolateAppleAnimation, QVAnimation, CherryAnimation) = (apple, token, bomb);

    public const string AnimateChocolateAppleName = "animateChocolateApple";
    public const string AnimateQV_FichaName = "animateQV_Ficha";
    public const string AnimateCherryName = "animateCherry";

    /// <summary>Pieces no booster may be aimed at.</summary>
    public static bool RefusesBooster(string? color) => ShapeKinds.Is(color, "bug", "ChocolateF", "Block", "Pot0", "Pot1", "Pot2", "Pot3");

    /// <summary>One frame of booster aim, while a booster is armed and the board is not busy.</summary>
    public void ChocoApple_QVFichaUpdate()
    {
        if (state == TouchState.SelectionStarted) ReleaseSelectionForBooster();

        bool usable = (ViewController.isQV_Panel_ON == "y" && ViewController.FichaQV >= 1) || (ViewController.isChocoAppl_Panel_ON == "y" && ViewController.gavels >= 1)
            || (ViewController.isCherry_Panel_ON == "y" && ViewController.cherries >= 1);
        if (state != TouchState.None || OKtoTouch != "y" || !usable || !Game.Engine.Input.Pressed) return;

        var touch = ReadTouch();
        if (touch.Hit is null) return;
        var vc2 = Game.ViewController2;
        int column = vc2.HitToColumn(touch.World.X), row = vc2.HitToRow(touch.World.Y);
        if (row > 8 || column > 8 || Game.Utilities.tilesyn[row, column] != "y") return;

        var board = Game.FruitsArray;
        bool hammer = ViewController.isQV_Panel_ON != "y" && ViewController.isCherry_Panel_ON != "y";
        if (board[row, column] is null && (!hammer || Game.Utilities.sugarKind[row, column] != "none"))
            PlantInvisibleFruit(row, column);

        if (board[row, column] is not { } target || target.GetComponent<Shape>() is not { } s || string.IsNullOrEmpty(s.Color)) return;
        if (RefusesBooster(s.Color))
        {
            Game.SoundManager.PlayDontTouch();
            return;
        }

        fruitTouchedFirst = target;
        fruitTouchedSecond = null;
        SetTouchState(TouchState.Animating);
        Game.BoardGravity.ResetCombo();
        Game.MoveResolution.ForgetLastMatches();
        QvFichaFromPanelRow = s.Row;
        QvFichaFromPanelColumn = s.Column;
        // Nothing of the move before may be spent by the booster's resolution.
        Game.MoveResolution.ForgetOwedMove();

        if (ViewController.isQV_Panel_ON == "y") Game.Engine.Routines.Start(ViewController, SmashWithQV());
        else if (ViewController.isCherry_Panel_ON == "y") SmashWithCherry();
        else Game.Engine.Routines.Start(ViewController, SmashWithHammer());
    }

    /// <summary>A piece selected when the booster was armed loses its selection.</summary>
    private void ReleaseSelectionForBooster()
    {
        SetTouchState(TouchState.None);
        if (IsAlive(fruitTouchedFirst) && fruitTouchedFirst is { } piece)
        {
            if (Game.SenraFunc.is_3D_item(piece) == "y") ParkSelector(-100f, -100f);
            else if (piece.ChildCount > 0) piece.GetChild(0).SetActive(false);
            piece.Transform.LocalScale = Vector3.One;
        }
        isFruitSelected = "n";
    }

    /// <summary>A white fruit, invisible, on an empty cell: the boosters hit empty cells through it.</summary>
    private void PlantInvisibleFruit(int row, int column)
    {
        ViewController.addRegularFruit(row, column, 1, "n");
        if (Game.FruitsArray[row, column] is not { } planted) return;
        if (Game.SenraFunc.is_3D_item(planted) == "y") Game.SenraFunc.alpha0_3D(planted);
        else if (planted.GetComponent<Sprite>() is { } sprite) sprite.Alpha = 0f;
    }

    public IEnumerator SmashWithHammer()
    {
        Game.Counters.TrySpendBooster(BoosterKind.ChocolateApple);
        PlaceBoosterImage(ChocolateAppleAnimation, -0.6f);
        Game.Engine.Routines.Start(ViewController, AnimateChocolateAppleName, ViewController.animateChocolateApple());
        ChocolateAppleAnimation?.SetActive(true);
        yield return ViewController.delay01f;
    }

    public IEnumerator SmashWithQV()
    {
        Game.Counters.TrySpendBooster(BoosterKind.QVToken);
        Game.TurnChange.MarkTokenUsedInMove();
        PlaceBoosterImage(QVAnimation, -0.1f);
        Game.Engine.Routines.Start(ViewController, AnimateQV_FichaName, ViewController.animateQV_Ficha());
        QVAnimation?.SetActive(true);
        yield return ViewController.delay01f;
    }

    public void SmashWithCherry()
    {
        Game.Counters.TrySpendBooster(BoosterKind.CherryBomb);
        PlaceBoosterImage(CherryAnimation, -0.1f);
        Game.Engine.Routines.Start(ViewController, AnimateCherryName, ViewController.animateCherry());
        CherryAnimation?.SetActive(true);
    }

    /// <summary>The booster's image over the target cell; in portrait from the board's fixed left edge.</summary>
    private void PlaceBoosterImage(SceneObject? image, float dy)
    {
        if (image is not { IsDestroyed: false }) return;
        var vc2 = Game.ViewController2;
        float x0 = ViewController.orientacionSystem == "Portrait" ? Constants.BottomRightX : ViewController.BottomRight.X;
        image.Transform.Position = new Vector3(
            x0 + ViewController.CandySize.X * QvFichaFromPanelColumn, ViewController.CandySize.Y * QvFichaFromPanelRow + vc2.BottomRightY + dy, 0f);
    }
}
