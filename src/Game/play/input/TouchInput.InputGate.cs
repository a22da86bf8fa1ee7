using System.Numerics;

namespace NukoFarm.Game.Play.Input;

// The entry of every board touch. Each frame, before any routine of that frame resumes, the central
// controller decides whether touches may reach the board (the input lock, closed also while pieces are
// still landing), hands the frame to the booster aim or to the selection state machine, and shows the
// not-your-turn notice of versus games. Its later steps count the idle time down to a hint and re-fit the
// board when the screen width changes.
public sealed partial class TouchInput
{
    /// <summary>"y" when the input lock is open; computed afresh every frame.</summary>
    public string OKtoTouch { get; private set; } = "n";
    /// <summary>"n" while the pause panel is parked, else "y"; computed afresh every frame.</summary>
    public string PauseGame { get; private set; } = "n";

    private const float BoardNoticeMargin = 0.36f;

    /// <summary>A panel over the board holds the touches until the next frame's gate looks again.</summary>
    public void HoldTouchesForPanel() => PauseGame = "y";

    public void ReleaseTouchesFromPanel() => PauseGame = "n";

    /// <summary>
    /// The touch steps of the per-frame handler: the input lock, the dispatch to the booster aim or the
    /// selection state machine, and the not-your-turn notice.
    /// </summary>
    public void InputFrameUpdate()
    {
        OKtoTouch = "y";
        PauseGame = IsPausePanelParked() ? "n" : "y";
        if (PauseGame == "y" || ViewController.Gstate != GameState.InProgress || ViewController.decrementMovesStarted != "y") OKtoTouch = "n";
        // The end of the turn reopens the input while the last refilled pieces may still be landing; a piece
        // taken then would be moved by its fall and by the swap at once, so the board waits until they stand.
        else if (ViewController.PiecesStillLanding()) OKtoTouch = "n";

        // A press on a control drawn over the board that holds its presses (the emoji bar's pick lists) is its alone.
        if (Game.Engine.PointerOnButton) return;
        if (state != TouchState.Animating)
        {
            if (Hstate == HammerState.Ready) ChocoApple_QVFichaUpdate();
            else if (OKtoTouch == "y") normalLevelsUpdate();
        }

        NotYourTurnNotice();
    }

    /// <summary>Dispatches the frame's touch by the touch state.</summary>
    public void normalLevelsUpdate()
    {
        if (Game.showDebugText == "y" && Game.Engine.Input.Pressed) ViewController.showDebugInfo();
        switch (state)
        {
            case TouchState.Animating:
                return;
            case TouchState.SelectionStarted:
                if (Game.ViewController2.vsTurno != "opp" || Game.SenraFunc.vsMode == "friendDevice")
                {
                    if (ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y") selectSecondFruitQV();
                    else selectSecondFruit();
                }
                return;
            case TouchState.None:
                if (Game.Engine.Input.Pressed && ViewController.cherryMeterON != "y" && Game.SenraFunc.isTouchS_None() == "y")
                {
                    selectFirstFruit();
                    if (userStartedToMove == "n") userStartedToMove = "y";
                }
                return;
            default:
                errorFixUpdate();
                return;
        }
    }

    /// <summary>Resets a touch state that holds none of its three values.</summary>
    public void errorFixUpdate()
    {
        Game.Log.Warn($"touch: the touch state held {(int)state}, which is none of its values; reset to None");
        SetTouchState(TouchState.None);
        isFruitSelected = "n";
        ViewController.sameSprite = "n";
    }

    /// <summary>The pause panel is parked at x −18.4; a scene without one has nothing in the way.</summary>
    private bool IsPausePanelParked() =>
        ViewController.panelMainMenu is not { IsDestroyed: false } panel || MathF.Abs(panel.Transform.Position.X - ViewController.ParkedX) <= 0.0001f;

    /// <summary>
    /// In versus games a press on the board during the opponent's turn floats "not your turn" over it and
    /// plays the don't-touch sound, one text at a time.
    /// </summary>
    private void NotYourTurnNotice()
    {
        var input = Game.Engine.Input;
        if (!input.Pressed || ViewController.targetStyle != "versus") return;
        var senra = Game.SenraFunc;
        var network = Game.NetworkController;
        if (senra.vsMode == "friendDevice") return;
        if (senra.vsMode == "online" && network.isOpponent_InRoom != "y") return;
        if (ViewController.Gstate != GameState.InProgress || PauseGame != "n") return;
        if (Game.ViewController2.vsTurno != "opp" || network.isNotTurnON != "off") return;
        if (ViewController.panelMainMenu is { IsDestroyed: false } menu && !(menu.Transform.Position.X < -5f)) return;
        var world = WorldPointOf(input.PressPosition);
        if (!InsideNoticeBounds(world)) return;
        if (Game.Inicio.notYourTurn is { IsDestroyed: false } text)
        {
            network.isNotTurnON = "on";
            ViewController.StartFloatingText(text, new Vector3(world, 0f));
        }
        Game.SoundManager.PlayDontTouch();
    }

    private bool InsideNoticeBounds(Vector2 p) =>
        p.X > ViewController.xPosFruits[0] - BoardNoticeMargin && p.X < ViewController.xPosFruits[Constants.Columns - 1] + BoardNoticeMargin
        && p.Y > ViewController.yPosFruits[0] - BoardNoticeMargin && p.Y < ViewController.yPosFruits[Constants.Rows - 1] + BoardNoticeMargin;
}
