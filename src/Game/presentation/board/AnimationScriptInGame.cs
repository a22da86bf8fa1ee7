/*
 * Drives the idle and firing motion of a power's model. Start records the rest rotation, the pulse
 * limits and the piece the model belongs to; until it has run, Update does nothing. Each Update
 * then reads the piece's Shape, lets Versus decide through VsRotate whether the model may turn and
 * pulse, and applies the turn, the float and the pulse in that order. The Activated text of the
 * Shape selects the mode, and StartBurst plays the scale routine of a firing piece.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The turning model under a power piece: at rest it holds its tilt and, as its template allows, turns, floats
/// and pulses; when the piece fires ("burst") it spins faster and plays one scale routine on the piece; a
/// parked cherry bomb ("small") hides its extra parts and stops. In versus games the powers of the side not
/// on turn stop and ease back to their rest pose.
/// </summary>
public sealed partial class AnimationScriptInGame : Behaviour
{
    private readonly NukoGame _game;

    public AnimationScriptInGame(NukoGame game) => _game = game;

    public ViewController? vc;
    public bool isAnimated, isRotating, isFloating, isScaling;
    public float x_inclineAngle, y_inclineAngle, z_inclineAngle;
    /// <summary>
    /// Turning reads the second field, the copy taken in Start, because a bursting cherry bomb
    /// overwrites the first.
    /// </summary>
    public Vector3 rotationAngle, OriginalrotationAngle;
    public float rotationSpeed = 1f, finalrotationSpeed;
    public float floatSpeed, floatRate = 1f, floatTimer;
    public bool goingUp = true;
    public Vector3 startScale, endScale;
    public bool scalingUp = true;
    public float scaleSpeed = 1f, scaleRate = 1f, scaleTimer;
    public Quaternion inicialRotation = Quaternion.Identity, startingRotation = Quaternion.Identity;
    public SceneObject? padre, firstChild, secondChild;
    public int row, column;
    public string VsRotate = "y";
    /// <summary>
    /// elapsedTimeO times the easing during the opponent's turn, elapsedTimeP during the player's.
    /// </summary>
    public float elapsedTimeO, elapsedTimeP, burstFrames, seconds = 1.5f, speedMltp;

    private Shape? PieceShape => padre?.GetComponent<Shape>();

    /// <summary>Once per model lifetime, in its first active frame: a pooled piece taken again keeps it.</summary>
    public override void Start()
    {
        vc = _game.ViewController;
        OriginalrotationAngle = rotationAngle;
        startScale = Transform.LocalScale * 0.9f;
        endScale = Transform.LocalScale * 1.2f;
        inicialRotation = Transform.FromEuler(new Vector3(x_inclineAngle, y_inclineAngle, z_inclineAngle));
        Transform.Rotation = inicialRotation;
        // A model without a living parent is its own piece.
        padre = Owner.Parent is { IsDestroyed: false } parent ? parent : Owner;
        var s = PieceShape;
        if (s is not null && (s.Color == "cherryBomb" || s.PowerType == "tiger"))
        {
            // Looked up for cherry bombs and tokens alone; for other pieces both stay null.
            firstChild = Owner.ChildCount > 0 ? Owner.GetChild(0) : null;
            secondChild = Owner.ChildCount > 1 ? Owner.GetChild(1) : null;
            firstChild?.SetActive(true);
            secondChild?.SetActive(true);
        }
        // Burst turning is this many times faster: 20 unless the piece is a line or clover (7) or
        // a potion (10).
        speedMltp = 20f;
        VsRotate = "y";
        if (s?.PowerType is "stripedV" or "striped" or "trebol") speedMltp = 7f;
        if (s?.PowerType == "potion") speedMltp = 10f;
    }

    public override void Update()
    {
        if (PieceShape is not { } s || vc is null) return;
        float dt = _game.Engine.Clock.DeltaTime;
        row = s.Row;
        column = s.Column;
        // Clearing the count outside a burst arms the next one, so Activated must leave "burst"
        // for at least one frame between two bursts.
        if (s.Activated != "burst") burstFrames = 0f;
        bool bombOrToken = s.Color == "cherryBomb" || s.PowerType == "tiger";
        if (bombOrToken)
        {
            bool shown = s.Activated != "small";
            firstChild?.SetActive(shown);
            secondChild?.SetActive(shown);
        }
        // Has to run before the turn and the pulse, which test the VsRotate it sets.
        Versus(dt);
        if (!isAnimated || s.Activated == "small") return;

        if (s.Activated == "burst")
        {
            // The count is 0 only in the first frame of a burst, so the scale routine starts once
            // and not every frame.
            if (burstFrames == 0f) StartBurst(s);
            finalrotationSpeed = rotationSpeed * speedMltp;
            burstFrames++;
        }
        else finalrotationSpeed = rotationSpeed;

        if (isRotating && VsRotate == "y")
        {
            Vector3 rate = OriginalrotationAngle;
            if (s.Activated == "burst" && s.Color == "cherryBomb") rate = rotationAngle = new Vector3(0f, 0f, OriginalrotationAngle.Z);
            // Multiplying on the right turns the model about its own axes. At speed 1, multiplier
            // 20 and a frame of 0.02 s, the step is 0.4 of the rate.
            Transform.LocalRotation *= Transform.FromEuler(rate * finalrotationSpeed * dt);
        }
        if (isFloating)
        {
            floatTimer += dt;
            // The shift follows the model's own Z axis, so its direction changes as the model
            // turns.
            Transform.LocalPosition += Vector3.Transform(new Vector3(0f, 0f, floatSpeed), Transform.LocalRotation);
            if (floatTimer >= floatRate)
            {
                // The speed changes sign at every second period: one period forward, two back, two
                // forward and so on, which keeps the float centred on its starting point.
                if (goingUp)
                {
                    goingUp = false;
                    floatSpeed = -floatSpeed;
                }
                else goingUp = true;
                floatTimer = 0f;
            }
        }
        if (isScaling && VsRotate == "y")
        {
            scaleTimer += dt;
            var target = scalingUp ? endScale : startScale;
            // The scale covers this share of the remaining distance, 2% at speed 1 and 0.02 s; the
            // clamp stops a long frame from overshooting. The timer, not the reached size,
            // reverses the pulse.
            float f = Math.Clamp(scaleSpeed * dt, 0f, 1f);
            Transform.LocalScale += (target - Transform.LocalScale) * f;
            if (scaleTimer >= scaleRate)
            {
                scaleTimer = 0f;
                scalingUp = !scalingUp;
            }
        }
    }

    /// <summary>A versus power of the side not on turn holds still and eases back to its rest pose in 1.5 s.</summary>
    private void Versus(float dt)
    {
        if (vc!.targetStyle != "versus")
        {
            VsRotate = "y";
            return;
        }
        var senra = _game.SenraFunc;
        string? turn = _game.ViewController2.vsTurno;
        if (senra.isItemPowerVs(row, column) == "y")
        {
            VsRotate = "y";
            // The side is read from the piece on the board cell; an empty cell gives None, which
            // is never idle.
            var owner = _game.FruitsArray[row, column]?.GetComponent<Shape>()?.PowerOwner ?? Game.Owner.None;
            bool idleSide = (turn == "opp" && owner == Game.Owner.Player) || (turn == "player" && owner == Game.Owner.Opponent);
            if (idleSide)
            {
                VsRotate = "n";
                ref float timer = ref turn == "opp" ? ref elapsedTimeO : ref elapsedTimeP;
                // The pose is captured at timer 0 and blended from there: at 0.75 s of 1.5 the
                // model is halfway to rest.
                if (timer == 0f) startingRotation = Transform.Rotation;
                if (timer < seconds)
                {
                    Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(startingRotation, inicialRotation, timer / seconds));
                    timer += dt;
                }
            }
        }
        // Clears the timer of the side not on turn, so that its next turn starts a fresh easing.
        if (turn == "player") elapsedTimeO = 0f;
        else elapsedTimeP = 0f;
    }
}
