using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// After a screen fit: the ladybugs' exit arrows are found again, the tutorial cards that belong on the board go
// back to their row on it, the versus tie-break notice under the board, and the panels that exist in a
// portrait and a landscape form swap to the form of the new orientation. After a fit that moved the board
// origin: every piece, tile, floor piece and portal back on its cell, the hint's rest places with them, and
// the row heights read again.
public sealed class BoardReLayout
{
    private readonly NukoGame _game;

    public BoardReLayout(NukoGame game) => _game = game;

    private NukoGame Game => _game;
    private Inicio Inicio => _game.Inicio;
    private ViewController2 Vc2 => _game.ViewController2;
    private string showPartII_Howto => Vc2.showPartII_Howto;
    private SceneObject? End_with_TNT_Pt => Vc2.End_with_TNT_Pt;
    private SceneObject? End_with_TNT_Ln => Vc2.End_with_TNT_Ln;
    private SceneObject? storeExplained_Pt => Vc2.storeExplained_Pt;
    private SceneObject? storeExplained_Ln => Vc2.storeExplained_Ln;
    private SceneObject? Button_QVs_Pt => Vc2.Button_QVs_Pt;
    private SceneObject? Button_QVs_Ln => Vc2.Button_QVs_Ln;
    private SceneObject? Button_Store_Pt => Vc2.Button_Store_Pt;
    private SceneObject? Button_Store_Ln => Vc2.Button_Store_Ln;
    private SceneObject? magicItemPt => Vc2.magicItemPt;
    private SceneObject? PanelBoardTop => Vc2.PanelBoardTop;
    private void PlaceIntroCastForScreen() => Vc2.PlaceIntroCastForScreen();

    /// <summary>When a card's row applies: at the level's start, after its first move (with or without a second part to show), once two moves are made, or while it is on screen.</summary>
    public enum CardMoment { AtStart, AfterOneMove, SecondPart, TwoMovesMade, OnScreen }

    /// <summary>
    /// One card's place on the board: on the levels given, at the given moment, the card stands over the
    /// middle column at row <paramref name="Row"/>, <paramref name="Lift"/> world units higher. The water-bomb
    /// level is given as <see cref="WaterBombLevel"/> and read per edition.
    /// </summary>
    public readonly record struct CardSpot(string Card, int[] Levels, CardMoment When, int Row, float Lift);

    /// <summary>Stands for the edition's water-bomb tutorial level in <see cref="CardSpots"/>.</summary>
    public const int WaterBombLevel = -1;

    private static CardSpot Spot(string card, CardMoment when, int row, float rows, params int[] levels) =>
        new(card, levels, when, row, Constants.CandySize.Y * rows);

    /// <summary>The cards' places, applied in this order.</summary>
    public static readonly CardSpot[] CardSpots =
    [
        Spot("PanelHowToTAP", CardMoment.AtStart, 3, 1.5f, 1, 25),
        Spot("PanelHowToTAP2", CardMoment.SecondPart, 3, 1.5f, 1),
        Spot("panelMoveAsFar", CardMoment.OnScreen, 2, 3.75f, 1),
        Spot("PanelHowToStriped", CardMoment.AtStart, 3, 1.5f, 2),
        Spot("PanelHowToStriped2", CardMoment.SecondPart, 3, 1.5f, 2),
        new("panelMoveAsFar", [2], CardMoment.OnScreen, 4, 2.5f),
        Spot("panelMovesExplained", CardMoment.TwoMovesMade, 6, 1.5f, 3),
        Spot("PanelHowToRainbow", CardMoment.AtStart, 3, 1.5f, 3),
        Spot("PanelHowToRainbow2", CardMoment.SecondPart, 3, 1.5f, 3),
        Spot("PanelHowToPotion", CardMoment.AtStart, 3, 1.5f, 4),
        Spot("PanelHowToPotion2", CardMoment.SecondPart, 3, 1.5f, 4),
        Spot("panelMovesExplained", CardMoment.OnScreen, 6, 1.5f, 103, 351, 352, 401, 602),
        Spot("PanelHowToTrebol", CardMoment.AtStart, 3, 1.5f, 6),
        Spot("PanelHowToCherryBomb", CardMoment.AfterOneMove, 3, 1.5f, 6),
        Spot("panelWaterExplained", CardMoment.OnScreen, 6, 1.5f, 7, 19),
        Spot("PanelHowToCups", CardMoment.AtStart, 3, 1.5f, 9),
        Spot("panelBugsExplained", CardMoment.OnScreen, 6, 1.5f, 13, 65),
        Spot("PanelHowToWaterBomb", CardMoment.AtStart, 3, 1.5f, WaterBombLevel),
        Spot("PanelHowToWaterBomb2", CardMoment.AtStart, 3, 1.5f, WaterBombLevel),
        Spot("panelBombsExplained", CardMoment.OnScreen, 6, 2.1f, WaterBombLevel),
        Spot("panelCupsExplained", CardMoment.OnScreen, 6, 1.5f, 55),
        Spot("PanelHowToFlowerbed", CardMoment.OnScreen, 3, 1.5f, 111, 851),
        Spot("PanelHowToBflies", CardMoment.OnScreen, 3, 1.5f, 233),
        Spot("panelmielExplained", CardMoment.OnScreen, 6, 1.5f, 701),
        Spot("PanelMowerExplained", CardMoment.OnScreen, 6, 1.5f, 851),
    ];

    private Vector3 _originAtLastReLayout;

    /// <summary>A card counts as on screen while its x is above this; parked cards stand at −18.4.</summary>
    public const float OnScreenX = -17f;

    public void AdjustVariosPanels()
    {
        var vc = Game.ViewController;
        // The arrows hide for half a second while they are found again: only a fit that moved the board needs that.
        bool boardMoved = vc.BottomRight != _originAtLastReLayout;
        _originAtLastReLayout = vc.BottomRight;
        if (boardMoved && vc.targetStyle == "bugsDown" && vc.Gstate != GameState.Finished)
            Game.Engine.StartRoutine(vc, ViewController.Re_FindArrowsBugsName, vc.Re_FindArrowsBugs());
        PlaceCards(vc);
        PlaceIntroCastForScreen();
        if (Game.Inicio.tiebreakerVs is { IsDestroyed: false } tie && tie.Transform.Position.X > -16f)
            tie.Transform.Position = new Vector3(vc.xPosFruits[4], vc.yPosFruits[0] - 0.4f, vc.camZpos + 8f);
        bool portrait = vc.orientacionSystem == "Portrait";
        // The meter's two sets: the one of the new layout shows, as the meter's own drawing would choose.
        Game.Inicio.ShowMeterOfLayout();
        UseFormOf(vc.panelUseCherry, vc.panelUseCherryLandscape, portrait);
        UseFormOf(vc.panelUseQV, vc.panelUseQVLandscape, portrait);
        UseFormOf(vc.panelUseGavel, vc.panelUseGavelLandscape, portrait);
        HintFormOf(End_with_TNT_Pt, End_with_TNT_Ln, Button_QVs_Pt, Button_QVs_Ln, portrait);
        HintFormOf(storeExplained_Pt, storeExplained_Ln, Button_Store_Pt, Button_Store_Ln, portrait);
        if (portrait && magicItemPt is { IsDestroyed: false, ActiveSelf: true } notice)
            notice.Transform.Position = notice.Transform.Position with { Z = vc.camZpos + 9.5f };
    }

    private void PlaceCards(ViewController vc)
    {
        int level = vc.nivel;
        int waterBomb = vc.glimRow_On == "y" || vc.pardolo_On == "y" ? 34 : 76;
        foreach (var spot in CardSpots)
        {
            if (!HoldsLevel(spot.Levels, level, waterBomb)) continue;
            if (vc.CardNamed(spot.Card) is not { IsDestroyed: false } card) continue;
            if (!Holds(spot.When, vc, card)) continue;
            card.Transform.Position = vc.ClearOfLesson(card, new Vector3(vc.xPosFruits[4], vc.yPosFruits[spot.Row] + spot.Lift, 0f));
        }
    }

    private static bool HoldsLevel(int[] levels, int level, int waterBomb)
    {
        foreach (int l in levels)
            if (l == level || (l == WaterBombLevel && level == waterBomb)) return true;
        return false;
    }

    private bool Holds(CardMoment when, ViewController vc, SceneObject card) => when switch
    {
        CardMoment.AtStart => vc.movesLeft == vc.initialMoves && vc.Gstate != GameState.Finished,
        CardMoment.AfterOneMove => vc.initialMoves == vc.movesLeft + 1,
        CardMoment.SecondPart => vc.initialMoves == vc.movesLeft + 1 && showPartII_Howto == "y",
        CardMoment.TwoMovesMade => vc.movesLeft <= vc.initialMoves - 2,
        _ => card.Transform.Position.X > OnScreenX,
    };

    private void UseFormOf(SceneObject? portraitForm, SceneObject? landscapeForm, bool portrait)
    {
        if (!IsOn(portraitForm) && !IsOn(landscapeForm)) return;
        if (portrait && portraitForm is { IsDestroyed: false } p)
            p.Transform.Position = new Vector3(-0.01f, (PanelBoardTop?.Transform.Position.Y ?? 0f) - 4.1f, Game.ViewController.camZpos + 5f);
        Show(portrait ? portraitForm : landscapeForm, true);
        Show(portrait ? landscapeForm : portraitForm, false);
    }

    private void HintFormOf(SceneObject? portraitForm, SceneObject? landscapeForm, SceneObject? portraitButton, SceneObject? landscapeButton, bool portrait)
    {
        if (!IsOn(portraitForm) && !IsOn(landscapeForm)) return;
        var (shown, hidden, button) = portrait ? (portraitForm, landscapeForm, portraitButton) : (landscapeForm, portraitForm, landscapeButton);
        if (hidden is { IsDestroyed: false } h)
        {
            h.SetActive(false);
            h.Transform.Position = h.Transform.Position with { X = -18f };
        }
        if (shown is not { IsDestroyed: false } s) return;
        if (s.GetComponent<GroupOpacity>() is { } group) group.Alpha = 1f;
        s.SetActive(true);
        if (button is { IsDestroyed: false } b)
            s.Transform.Position = new Vector3(b.Transform.Position.X, b.Transform.Position.Y, Game.ViewController.camZpos + 5f);
    }

    private static bool IsOn(SceneObject? o) => o is { IsDestroyed: false, ActiveSelf: true };

    private static void Show(SceneObject? o, bool on)
    {
        if (o is { IsDestroyed: false }) o.SetActive(on);
    }

    /// <summary>The melon's three quarters are drawn from a corner: they stand this far right and down of the cell.</summary>
    public static readonly Vector2 MelonQuarterOffset = new(0.31f, -0.34f);

    public void FruitsInPositionAfterRotate()
    {
        var vc = Game.ViewController;
        var origin = vc.BottomRight;
        var tiles = Game.TilesManager.tiles;
        var floors = Game.SugarManager;
        bool placed = false;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.FruitsArray[row, column] is { IsDestroyed: false } piece && piece.GetComponent<Shape>() is { } shape)
                {
                    var at = vc.CellPosition(shape.Row, shape.Column);
                    if (shape.Color is "W_A0" or "W_A1" or "W_A2") at += new Vector3(MelonQuarterOffset, 0f);
                    piece.Transform.Position = at;
                    placed = true;
                    Game.HintAnimation.FollowPiece(row, column, at);
                }
                var cell = new Vector3(origin.X + Constants.CandySize.X * column, origin.Y + Constants.CandySize.Y * row, origin.Z);
                Place(tiles?[row, column], cell);
                Place(floors.sugar?[row, column], cell);
                Place(floors.portal?[row, column], cell);
            }
        Inicio.rotationDetected = "n";
        vc.findYpositions();
        Game.TilesManager.findRow_Y_values_Rotate();
        if (placed && Game.SenraFunc.canNukoShowUp(vc.nivel) == "y") CharacterCirclesAfterTurn(vc);
    }

    /// <summary>The character circles of the new orientation back at their home x, the other orientation's models put away.</summary>
    private void CharacterCirclesAfterTurn(ViewController vc)
    {
        var vc2 = Game.ViewController2;
        bool versus = vc.targetStyle == "versus";
        bool landscape = vc.orientacionSystem == "Landscape";
        if (landscape)
        {
            CircleHome(vc, vc2.NukoFarmCircle, vc2.NukoFarmCircle_X, null, vc2.Vroid_Port);
            if (versus) CircleHome(vc, vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs, null, vc2.Vroid_PortVs);
        }
        else
        {
            float? y = versus ? vc2.NukoFarmCircleVsPt?.Transform.Position.Y : Inicio.circleVsPlayerPt?.Transform.Position.Y;
            CircleHome(vc, vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt, y, vc2.Vroid_Lnd);
            if (versus) CircleHome(vc, vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt, null, vc2.Vroid_LndVs);
        }
        foreach (var leaves in new[] { Inicio.PanelHojasLeft, Inicio.PanelHojasRight })
            if (leaves is { IsDestroyed: false }) leaves.SetActive(landscape && !Inicio.isTablet);
    }

    private void CircleHome(ViewController vc, SceneObject? circle, float x, float? y, SceneObject? otherModel)
    {
        HomeX(circle, x, y);
        Game.SenraFunc.reStartNukoRotate(vc.nivel);
        PutAway(otherModel);
    }

    private static void HomeX(SceneObject? circle, float x, float? y)
    {
        if (circle is not { IsDestroyed: false }) return;
        var p = circle.Transform.Position;
        circle.Transform.Position = new Vector3(x, y ?? p.Y, p.Z);
    }

    private static void PutAway(SceneObject? model)
    {
        if (model is not { IsDestroyed: false }) return;
        model.SetActive(false);
        if (model.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    private static void Place(SceneObject? o, Vector3 at)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = at;
    }
}
