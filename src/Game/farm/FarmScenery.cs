using System.Collections;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>The farm's scenery components, put on their objects once the farm is built.</summary>
internal static class FarmScenery
{
    public static void Attach(NukoGame game, FarmScene farm)
    {
        var vc = game.ViewController;
        if (farm.lake is { } lake) lake.AddComponent(new waterAnimation { vc = vc, waterImage = lake.Find("waterImage") });
        farm.windmillRotor?.AddComponent(new windmillRotate { vc = vc });
    }
}

/// <summary>
/// The lake's water: while the lake is drawn and the intro or the farm camera is on, its picture runs through
/// 25 frames, faster through the intro camera, and starts again; it stops where it stands when hidden.
/// </summary>
public sealed class waterAnimation : Behaviour
{
    public const int Pictures = 25;
    public const float IntroFrameSeconds = 0.03f, FarmFrameSeconds = 0.08f;
    public const string CycleRoutine = "fondoWaterAnimation";

    public ViewController? vc;
    public SceneObject? waterImage;
    public string isWaterOn { get; private set; } = "n";
    public string isVisible { get; private set; } = "n";
    public float speed { get; private set; }

    public static string PictureName(int n) => "Fondos/FondoWater" + n;

    private bool Drawn => vc is not null && Visibility.DrawnByAnyCamera(vc.Game.Engine, Owner);

    private bool FarmCamerasOn => vc is not null && (vc.camIntro is { ActiveInHierarchy: true } || vc.camMyFarm is { ActiveInHierarchy: true });

    public override void Update()
    {
        if (vc is null) return;
        if (Drawn)
        {
            isVisible = "y";
            if (isWaterOn == "n" && FarmCamerasOn) vc.Game.Engine.StartRoutine(this, CycleRoutine, fondoWaterAnimation());
        }
        else isVisible = "n";
    }

    public override void OnDisable()
    {
        isWaterOn = "n";
        vc?.Game.Engine.StopRoutine(this, CycleRoutine);
    }

    public IEnumerator fondoWaterAnimation()
    {
        while (true)
        {
            isWaterOn = "y";
            speed = vc!.camMyFarm is { ActiveInHierarchy: true } ? FarmFrameSeconds : IntroFrameSeconds;
            for (int n = Pictures; n >= 1; n--)
            {
                // A lake that went out of sight ends its cycle on the picture it shows.
                if (n == 10 && !Drawn) break;
                Show(n);
                if (n == 20 && !Drawn) break;
                yield return Wait.ForSeconds(speed);
            }
            if (isVisible == "y" && FarmCamerasOn) continue;
            isWaterOn = "n";
            yield break;
        }
    }

    private void Show(int n)
    {
        if (waterImage?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = PictureName(n);
    }
}

/// <summary>
/// A shine sweeping across the main menu while the menu shows: 90 units a frame from −6000 to 6000 of its own
/// local x, back to the start, and again once it has been seen standing still for a frame. Hidden mid-sweep, it
/// goes on from where it stood.
/// </summary>
public class LightGems : Behaviour
{
    public const float StartX = -6000f, EndX = 6000f, StepX = 90f;
    public ViewController? vc;
    public System.Numerics.Vector3 startPos;
    public string isLightMoving = "n", isVisible = "n";
    public float posA, posB;

    /// <summary>The object whose activity lets the shine run.</summary>
    protected virtual SceneObject? Gate => vc?.Panel_Inicial;

    protected override bool RoutinesEndWhenHidden => true;

    private Platform.Engine? Engine => vc?.Game.Engine;

    public override void Start()
    {
        isLightMoving = "n";
        var at = Transform.LocalPosition;
        startPos = new System.Numerics.Vector3(StartX, at.Y, at.Z);
        Transform.LocalPosition = startPos;
        Engine?.StartRoutine(this, moveLightRight());
    }

    public override void Update()
    {
        if (Gate is not { ActiveInHierarchy: true })
        {
            isVisible = "n";
            return;
        }
        isVisible = "y";
        if (Engine?.Routines is not { } routines) return;
        var body = isLightMoving == "n" ? moveLightRight() : turnLightMovingOFF();
        // A routine a frame while the shine shows: the handle of the last one, once it has ended, runs the next.
        _lastStarted = _lastStarted is { IsRunning: false } ended ? routines.Restart(ended, body) : routines.Start(this, body);
    }

    private Routine? _lastStarted;

    public IEnumerator moveLightRight()
    {
        isLightMoving = "y";
        while (Transform.LocalPosition.X < EndX)
        {
            Transform.LocalPosition += new System.Numerics.Vector3(StepX, 0, 0);
            yield return Wait.EndOfFrame;
        }
        Transform.LocalPosition = startPos;
    }

    /// <summary>Notes where the shine stands, and at the frame's end marks it still if it has not moved.</summary>
    public IEnumerator turnLightMovingOFF() => _stillCheck is { Busy: false } idle ? idle.Begin() : (_stillCheck = new StillCheck(this)).Begin();

    // Run every frame the shine shows, so one check is begun again once its last run is over; a run cut short
    // by a stop stays busy and a new check takes over.
    private StillCheck? _stillCheck;

    private sealed class StillCheck(LightGems shine) : IEnumerator
    {
        private bool _noted;

        public bool Busy { get; private set; }

        public object? Current { get; private set; }

        public StillCheck Begin()
        {
            (Busy, _noted, Current) = (true, false, null);
            return this;
        }

        public bool MoveNext()
        {
            if (!Busy) return false;
            if (!_noted)
            {
                shine.posA = shine.Transform.LocalPosition.X;
                (_noted, Current) = (true, Wait.EndOfFrame);
                return true;
            }
            shine.posB = shine.Transform.LocalPosition.X;
            if (shine.posA == shine.posB) shine.isLightMoving = "n";
            (Busy, Current) = (false, null);
            return false;
        }

        public void Reset() { }
    }
}

/// <summary>A shine gated by an object of its own rather than the main menu.</summary>
public sealed class LightGems2 : LightGems
{
    public SceneObject? parentObj;
    protected override SceneObject? Gate => parentObj;
}

/// <summary>The explaining mascot, placed once beside the menu button when it is first shown.</summary>
public sealed class NukoIntro : Behaviour
{
    public SceneObject? Characterin, referenceForcam3D, menuButton;
    public Camera? cam3D, cam;

    public override void Start() => placeNukoMainScreen();

    public void placeNukoMainScreen()
    {
        if (Owner.Scene?.Engine is { } engine)
            Characters.MenuButtonPlacement.StepBeside(engine, Characterin ?? Owner, cam3D, referenceForcam3D, cam, menuButton);
    }
}

/// <summary>The windmill's rotor turns slowly about its own axis while it is drawn.</summary>
public sealed class windmillRotate : Behaviour
{
    public const int _rotationSpeed = 10;
    public ViewController? vc;

    public override void Update()
    {
        if (vc is null || !Visibility.DrawnByAnyCamera(vc.Game.Engine, Owner)) return;
        Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY,
            vc.Game.Engine.Clock.DeltaTime * _rotationSpeed * MathF.PI / 180f);
    }
}

/// <summary>The mascot beside its dog: put back in its place every frame, it lets the dog jump while it nods or looks aside.</summary>
public sealed class NukoPetting : Behaviour
{
    public SceneObject? dog;
    private System.Numerics.Vector3 _place;
    private System.Numerics.Quaternion _turn;
    private bool _taken, _controller = true;

    /// <summary>The hold on the mascot's place: off while it is moved elsewhere, it takes the new place when on again.</summary>
    public bool controller
    {
        get => _controller;
        set
        {
            if (!value) _taken = false;
            _controller = value;
        }
    }

    public override void Start() => Take();

    private void Take()
    {
        _place = Transform.LocalPosition;
        _turn = Transform.Rotation;
        _taken = true;
    }

    public override void Update()
    {
        if (!_controller) return;
        if (!_taken) Take();
        Transform.LocalPosition = _place;
        Transform.Rotation = _turn;
        var state = Owner.GetComponent<Animator>()?.CurrentState ?? "";
        var dogAnimator = dog?.GetComponent<Animator>();
        if (state is "Petting Animal" or "Petting Animal2") dogAnimator?.ResetTrigger("canJump");
        else if (state is "Yes_Slow" or "LookSide") dogAnimator?.SetTrigger("canJump");
    }

    public void resetDog()
    {
        dog?.GetComponent<Animator>()?.SetTrigger("reset");
        (Owner.Scene?.Engine)?.Log.Info("resetDog() Started  canReset: y");
    }
}

/// <summary>The mascot's speech bubble faces the camera while its animation runs.</summary>
public sealed class NukoBubble : Behaviour
{
    public override void Update()
    {
        if (Owner.GetComponent<Animator>() is { Enabled: true }) Transform.EulerAngles = new System.Numerics.Vector3(0, 180, 0);
    }
}

/// <summary>The runner mode's camera switch; nothing in the game calls it.</summary>
public sealed class RunnerController : Behaviour
{
    public ViewController? vc;

    public void setRunnerMode()
    {
        if (vc is null) return;
        vc.camRunner?.SetActive(true);
        vc.camIntro?.SetActive(false);
        vc.camMyFarm?.SetActive(false);
        vc.cam3D?.SetActive(false);
    }
}

/// <summary>The runner's speeds, kept for the scene; the runner does nothing.</summary>
public sealed class Dovan_Runner : Behaviour
{
    public float speed = 10f, rotationSpeed = 100f, translation, rotation;
}

/// <summary>A button reference kept for the scene; it does nothing.</summary>
public sealed class zTemporal : Behaviour
{
    public Button? yourButton;
}
