using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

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

    /// <summary>The look the powers' model maker gives it: its rest lean in degrees about each axis.</summary>
    public AnimationScriptInGame Lean(float x, float y = 0f, float z = 0f)
    {
        (x_inclineAngle, y_inclineAngle, z_inclineAngle) = (x, y, z);
        return this;
    }

    /// <summary>Turns at rest by <paramref name="anglesPerSecond"/> times <paramref name="speed"/>.</summary>
    public AnimationScriptInGame Turn(Vector3 anglesPerSecond, float speed)
    {
        (isAnimated, isRotating, rotationAngle, rotationSpeed) = (true, true, anglesPerSecond, speed);
        return this;
    }

    /// <summary>Pulses at rest between 0.9 and 1.2 of its scale, easing at <paramref name="speed"/> and turning back every <paramref name="rate"/> s.</summary>
    public AnimationScriptInGame Pulse(float speed, float rate)
    {
        (isAnimated, isScaling, scaleSpeed, scaleRate) = (true, true, speed, rate);
        return this;
    }

    public ViewController? vc { get; private set; }
    public bool isAnimated { get; private set; }
    public bool isRotating { get; private set; }
    public bool isFloating { get; private set; }
    public bool isScaling { get; private set; }
    public float x_inclineAngle { get; private set; }
    public float y_inclineAngle { get; private set; }
    public float z_inclineAngle { get; private set; }
    public Vector3 rotationAngle { get; private set; }
    public Vector3 OriginalrotationAngle { get; private set; }
    public float rotationSpeed { get; private set; } = 1f;
    public float finalrotationSpeed { get; private set; }
    public float floatSpeed { get; private set; }
    public float floatRate { get; private set; } = 1f;
    public float floatTimer { get; private set; }
    public bool goingUp { get; private set; } = true;
    public Vector3 startScale { get; private set; }
    public Vector3 endScale { get; private set; }
    public bool scalingUp { get; private set; } = true;
    public float scaleSpeed { get; private set; } = 1f;
    public float scaleRate { get; private set; } = 1f;
    public float scaleTimer { get; private set; }
    public Quaternion inicialRotation { get; private set; } = Quaternion.Identity;
    public Quaternion startingRotation { get; private set; } = Quaternion.Identity;
    /// <summary>The piece it turns under, and the cherry bomb's or token's two extra parts.</summary>
    public SceneObject? padre { get; private set; }
    public SceneObject? firstChild { get; private set; }
    public SceneObject? secondChild { get; private set; }
    public int row { get; private set; }
    public int column { get; private set; }
    public string VsRotate { get; private set; } = "y";
    public float elapsedTimeO => _elapsedTimeO;
    public float elapsedTimeP => _elapsedTimeP;
    public float burstFrames { get; private set; }
    public float seconds { get; private set; } = 1.5f;
    public float speedMltp { get; private set; }

    // Eased by reference: the side not on turn runs its own timer.
    private float _elapsedTimeO, _elapsedTimeP;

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
            var owner = _game.FruitsArray[row, column]?.GetComponent<Shape>()?.PowerOwner ?? Game.Owner.None;
            bool idleSide = (turn == "opp" && owner == Game.Owner.Player) || (turn == "player" && owner == Game.Owner.Opponent);
            if (idleSide)
            {
                VsRotate = "n";
                ref float timer = ref turn == "opp" ? ref _elapsedTimeO : ref _elapsedTimeP;
                if (timer == 0f) startingRotation = Transform.Rotation;
                if (timer < seconds)
                {
                    Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(startingRotation, inicialRotation, timer / seconds));
                    timer += dt;
                }
            }
        }
        if (turn == "player") _elapsedTimeO = 0f;
        else _elapsedTimeP = 0f;
    }
}
