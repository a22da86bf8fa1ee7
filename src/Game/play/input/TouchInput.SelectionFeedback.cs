using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// What a selected piece looks like while it waits for the second touch, the two tick counters that make a
// second tap on a power a double tap, the firing of a double-tapped power, and two small helpers of a swap:
// the drawing order of the two pieces and the sprite base name of a piece.
public sealed partial class TouchInput
{
    // The selection rings taken off every piece at once.
    /// <summary>Releases every selection and reopens the input wherever a ringed piece stood.</summary>
    public void deselectAllFruits() => ReleaseAllSelections(reopenInput: true);

    /// <summary>The same walk without touching the touch state: a fired power keeps the board busy.</summary>
    public void deselectAllFruitsDoubleTAP() => ReleaseAllSelections(reopenInput: false);

    private void ReleaseAllSelections(bool reopenInput)
    {
        var vc = Game.ViewController;
        vc.ParkSelector(-100f, -100f);
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column] is not { } piece) continue;
                if (!HasSelectionRingName(piece.Name) || piece.GetComponent<Shape>()?.Color == "tierra") continue;
                if (Game.SenraFunc.is_3D_item(piece) == "y" || piece.ChildCount == 0) continue;
                var ring = piece.GetChild(0);
                if (ring.ActiveSelf) ring.SetActive(false);
                if (reopenInput) vc.SetTouchState(TouchState.None);
                piece.Transform.LocalScale = Vector3.One;
                isFruitSelected = "n";
            }
        vc.DestroyVersusHand();
    }

    /// <summary>The pieces that carry a selection ring are named "be…", "f…", "j…", "po…", "s…", or "b" with "m" third.</summary>
    public static bool HasSelectionRingName(string name) =>
        name.StartsWith("be", StringComparison.Ordinal) || name.StartsWith('f') || name.StartsWith('j')
        || name.StartsWith("po", StringComparison.Ordinal) || name.StartsWith('s')
        || (name.Length >= 3 && name[0] == 'b' && name[2] == 'm');

    public const string PowerUnSelectedName = "PowerUnSelected";
    public const float PulseStepSeconds = 0.065f;

    /// <summary>The one marker shown under a selected 3D piece; parked off the board otherwise.</summary>
    public SceneObject? selector;

    /// <summary>The selection marker the board shows.</summary>
    public void UseSelector(SceneObject? marker) => selector = marker;
    /// <summary>The sprite base name <see cref="findSpriteName"/> computed last.</summary>
    public string fruitFirstSprite { get; private set; } = "";

    private static readonly WaitSeconds PulseStep = new(PulseStepSeconds);
    private static readonly int[] PulseSteps = { 0, 1, 2, 3, 4, 3, 2, 1 };

    /// <summary>
    /// Shows the marker and pulses it (and a 3D piece's model) until the selection ends: the piece is released,
    /// gone or inactive, or the selection's record no longer names the cell the pulse began on.
    /// </summary>
    public IEnumerator animateFruitSelected(SceneObject frutaSelected)
    {
        touchCount = 0;
        var s = frutaSelected.GetComponent<Shape>();
        if (s is null) yield break;
        int row = s.Row, column = s.Column;
        bool model = Game.SenraFunc.is_3D_item(frutaSelected) == "y";
        SceneObject? marker;
        if (model)
        {
            marker = selector;
            if (marker is { IsDestroyed: false } && row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns)
                marker.Transform.Position = new Vector3(ViewController.xPosFruits[column], ViewController.yPosFruits[row], frutaSelected.Transform.Position.Z + 0.5f);
        }
        else
        {
            marker = frutaSelected.ChildCount > 0 ? frutaSelected.GetChild(0) : null;
        }
        if (marker is { IsDestroyed: false }) marker.SetActive(true);
        // Without a ring the pulse still counts: a second tap on a power fires it only while the count runs.
        bool ringed = marker is not null;

        for (int step = 0; ; step++)
        {
            if (isFruitSelected != "y" || !IsAlive(frutaSelected) || (ringed && !IsAlive(marker))) yield break;
            if (step > 0 && !frutaSelected.ActiveSelf) yield break;
            if (fruitTouchedFirst?.GetComponent<Shape>() is not { } current || current.Row != row || current.Column != column) yield break;
            int k = PulseSteps[step % PulseSteps.Length];
            float ring = 1.6f - 0.025f * k;
            if (ringed) marker!.Transform.LocalScale = new Vector3(ring, ring, 0f);
            if (model) frutaSelected.Transform.LocalScale = new Vector3(1.1f - 0.025f * k);
            touchCount++;
            yield return PulseStep;
        }
    }

    /// <summary>
    /// Counts the ticks after a double-tap power was released by a tap on itself, up to 10; it freezes as soon
    /// as any piece is selected. Only one count runs.
    /// </summary>
    public IEnumerator PowerUnSelected(SceneObject? power)
    {
        touchCountS = 0;
        while (true)
        {
            touchCountS++;
            yield return PulseStep;
            if (touchCountS > 9 || isFruitSelected != "n") yield break;
        }
    }

    private void StartPowerUnSelected(SceneObject power)
    {
        Game.Engine.Routines.Stop(ViewController, PowerUnSelectedName);
        Game.Engine.Routines.Start(ViewController, PowerUnSelectedName, PowerUnSelected(power));
    }

    /// <summary>
    /// Fires the double-tapped power in <see cref="fruitTouchedFirst"/>: it is marked "d" and handed to move
    /// resolution, which takes the double-tap search and spends the move. All work is done in the first step.
    /// </summary>
    public IEnumerator handleSwipe2TapPower()
    {
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        Game.VersusGame.NoteSwapOrigin();
        Game.OnlineTurnTimer.StopTimer();
        var power = fruitTouchedFirst;
        if (!IsAlive(power) || power!.GetComponent<Shape>() is not { } s)
        {
            Game.Inicio.deselectAllFruits();
            SetTouchState(TouchState.None);
            Game.Inicio.makeSureFruitsInPosition();
        }
        else
        {
            Game.Indicators.Light(0);
            if (senra.vsMode == "online" && vc2.vsTurno != "opp") Game.NetworkController.SEND_MoveItemRPC(s.Row, s.Column, s.Row, s.Column);
            if (ScoreShownAtMove()) Game.ScorePlace.ShowAt(power.Transform.Position.X, power.Transform.Position.Y);
            SideCharacterModel()?.GetComponent<Animator>()?.SetTrigger("Reset_Trigger");

            ViewController.startSuggestion = "n";
            Game.MoveResolution.ForgetBugsWalked();
            Game.MoveResolution.ForgetJarsUpdated();
            Game.ColourChangers.ForgetChange();
            ViewController.isfirstTimeinDecremnt = "yes";
            Game.Utilities.firstTimeMatching = "y";
            Game.FruitsArray.powerJustCreated = "n";

            if (Game.FruitsArray[s.Row, s.Column]?.GetComponent<Shape>() is { } onCell) onCell.Activated = "d";
            Game.MoveResolution.OweMove();
            Game.MoveResolution.NoteDoubleTap();
            if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.Inicio.deselectAllFruitsDoubleTAP();

            if (ViewController.nivel == 6)
            {
                if (ViewController.movesLeft == ViewController.initialMoves) FadeTutorialPanel(ViewController.PanelHowToTrebol);
                else if (ViewController.movesLeft == ViewController.initialMoves - 1) FadeTutorialPanel(ViewController.PanelHowToCherryBomb);
            }

            ViewController.Call_handleMatches();

            DestroyVersusHand();
            Game.TurnChange.ClearChainDoneMarks();
            Game.TurnEnd.ClearMoveCountMark();
        }
        vc2.isMelonExplosionHappening = false;
        yield return null;
    }

    /// <summary>The move's score is shown where it was made on early levels, points goals and points versus goals.</summary>
    internal bool ScoreShownAtMove() => ViewController.nivel < 20 || ViewController.targetStyle == "points" || ViewController.orderItems == "pointsVs";

    /// <summary>The character model beside the board of the side to move, in the current orientation.</summary>
    internal SceneObject? SideCharacterModel()
    {
        var vc2 = Game.ViewController2;
        bool landscape = ViewController.orientacionSystem == "Landscape";
        if (vc2.vsTurno == "opp") return landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs;
        return landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port;
    }

    internal void DestroyVersusHand()
    {
        if (Game.ComputerMoves.handCursorVs is { IsDestroyed: false } hand) hand.Destroy();
        Game.ComputerMoves.ForgetHandCursor();
    }

    /// <summary>The drawing order of a swap: the moving piece is drawn over its partner.</summary>
    public void FixSortingLayer(SceneObject fruitTouchedFirst, SceneObject fruitTouchedSecond)
    {
        var a = fruitTouchedFirst.GetComponent<Sprite>();
        var b = fruitTouchedSecond.GetComponent<Sprite>();
        if (a is null || b is null || a.SortingOrder > b.SortingOrder) return;
        a.SortingOrder = 2;
        b.SortingOrder = 3;
    }

    /// <summary>Sets <see cref="fruitFirstSprite"/>: the colour, with "R", "RV" or "P" for striped, column-striped and potion fruits.</summary>
    public void findSpriteName(SceneObject fruta)
    {
        var s = fruta.GetComponent<Shape>();
        var colour = s?.Color ?? "";
        fruitFirstSprite = s?.PowerType switch
        {
            "striped" => colour + "R",
            "stripedV" => colour + "RV",
            "potion" => colour + "P",
            _ => colour,
        };
    }

    /// <summary>A flat piece whose picture is missing has no sprite, or a sprite without a name.</summary>
    internal static bool HasSprite(SceneObject piece) => piece.GetComponent<Sprite>() is { SpriteName.Length: > 0 };

    /// <summary>Gives a flat piece whose picture went missing its selected look again (base name + "S").</summary>
    private void ReloadSelectedSprite(SceneObject piece) => ReloadSprite(piece, selectedLook: true);

    private void ReloadSprite(SceneObject piece, bool selectedLook)
    {
        findSpriteName(piece);
        var name = fruitFirstSprite + (selectedLook ? "S" : "");
        var sprite = piece.GetComponent<Sprite>() ?? piece.AddComponent(new Sprite());
        sprite.SpriteName = name;
        Game.Log.Warn($"touch: '{piece.Name}' had no picture; it shows \"{name}\" again");
    }

    /// <summary>The ring of a flat piece is its first child.</summary>
    internal static void ShowSelectionRing(SceneObject piece)
    {
        if (piece.ChildCount > 0) piece.GetChild(0).SetActive(true);
    }

    /// <summary>
    /// Takes the selection look off a piece: a 3D piece's shared marker is parked, a flat piece with a missing
    /// picture gets it back (the classic edition its selected look, the free-move editions the plain one),
    /// any other flat piece hides its ring.
    /// </summary>
    internal void SelectionMarkerOff(SceneObject piece, bool freeMove)
    {
        if (Game.SenraFunc.is_3D_item(piece) == "y") ParkSelector(-20f, 0f);
        else if (!HasSprite(piece)) ReloadSprite(piece, selectedLook: !freeMove);
        else if (piece.ChildCount > 0) piece.GetChild(0).SetActive(false);
    }

    /// <summary>Hides the shared 3D marker and moves it to (x, y), its depth kept.</summary>
    internal void ParkSelector(float x, float y)
    {
        if (selector is not { IsDestroyed: false } marker) return;
        marker.SetActive(false);
        marker.Transform.Position = new Vector3(x, y, marker.Transform.Position.Z);
    }
}
