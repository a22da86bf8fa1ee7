using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// The chosen character on the main menu: placed beside the menu button and on the farm floor, turned to
/// 165°, its menu trigger fired while the menu shows, its own states answered with triggers, and its greeting
/// ("Hey") spoken from level 2 when its animation asks for it.
/// </summary>
public sealed class NukoAnimator_1 : Behaviour
{
    public const float Step = MenuButtonPlacement.Step;
    public const int MaxSteps = MenuButtonPlacement.MaxSteps;
    public const float BesideButton = MenuButtonPlacement.BesideButton;
    public static readonly Quaternion MenuFacing = Transform.FromEuler(new Vector3(0, 165, 0));
    private static readonly string[] Recognised = { "Relieved Sigh", "Arm Stretching2", "TwoHandsUp", "LookingForYou", "Bored", "wtf", "Angry" };

    public ViewController? vc;
    public Vector3 originalPos;
    public SceneObject? ParentObject;
    public string is_au_Hey_On { get; private set; } = "n";
    public int armsUp_Counter { get; private set; }
    public SceneObject? Characterin;
    public Camera? cam3D, cam;
    public SceneObject? referenceForcam3D, referenceForFloor, menuButton;
    public float screenwidtht { get; private set; }
    public string nameStage = "", LastNameStage = "";

    private NukoGame Game => vc!.Game;
    private SceneObject Model => Characterin ?? Owner;
    private Animator? Controller => Model.GetComponent<Animator>();
    private string State => Controller?.CurrentState ?? "";

    public override void Start()
    {
        is_au_Hey_On = "n";
        armsUp_Counter = 0;
        if (vc is not null) screenwidtht = Game.Engine.ScreenSize.X;
        placeNukoMainScreen();
    }

    public override void OnEnable()
    {
        if (vc is null) return;
        ReadStage();
        LastNameStage = nameStage;
        PlaceAndTurn();
    }

    public override void Update()
    {
        if (vc is null || Controller is not { } animator) return;
        if (vc.animationStage == "menu") armsUp();
        if (State == "LookingForYou") animator.SetTrigger("UTrigger");
        if (State == (vc.nukoFarm_On == "y" ? "Angry3" : "wtf"))
        {
            animator.SetTrigger("ZeroTrigger");
            animator.SetTrigger("ResetTriggerMouth");
            animator.ResetTrigger("UTrigger");
        }
        if (State == "Relieved Sigh") animator.ResetTrigger("HeyTrigger");
        ReadStage();
        if (Characterin?.GetComponent<Animator>() is { Enabled: true } && LastNameStage != nameStage)
        {
            LastNameStage = nameStage;
            PlaceAndTurn();
        }
        float width = Game.Engine.ScreenSize.X;
        if (width != screenwidtht)
        {
            screenwidtht = width;
            placeNukoMainScreen();
        }
    }

    private void ReadStage()
    {
        foreach (var s in Recognised)
            if (State == s) { nameStage = s; return; }
    }

    private void PlaceAndTurn()
    {
        placeNukoOnFloor();
        Model.Transform.LocalPosition = originalPos;
        Game.Engine.StartRoutine(this, RotateOverSeconds(1f, MenuFacing));
    }

    /// <summary>Steps the model sideways until it stands just left of the menu button and its reference is on screen.</summary>
    public void placeNukoMainScreen()
    {
        if (vc is null) return;
        MenuButtonPlacement.StepBeside(Game.Engine, Model, cam3D, referenceForcam3D, cam, menuButton);
        originalPos = Model.Transform.LocalPosition;
    }

    /// <summary>The start-up's placing beside its menu button.</summary>
    public void placeNukoMainScreen(SceneObject? button)
    {
        if (menuButton is not { IsDestroyed: false }) menuButton = button;
        placeNukoMainScreen();
    }

    /// <summary>Steps the model up or down until its feet stand on the farm's floor.</summary>
    public void placeNukoOnFloor()
    {
        if (vc is null) return;
        var t = Model.Transform;
        var floor = Game.MyFarm.referenceFloor;
        if (floor is { IsDestroyed: false } && referenceForFloor is { IsDestroyed: false } feet)
        {
            float f = floor.Transform.Position.Y;
            if (feet.Transform.Position.Y < f)
                for (int i = 0; i < MaxSteps && feet.Transform.Position.Y < f; i++) t.LocalPosition += new Vector3(0, Step, 0);
            else
                for (int i = 0; i < MaxSteps && feet.Transform.Position.Y > f; i++) t.LocalPosition -= new Vector3(0, Step, 0);
        }
        originalPos = t.LocalPosition;
    }

    public IEnumerator RotateOverSeconds(float seconds, Quaternion end)
    {
        float elapsed = 0;
        var start = Model.Transform.Rotation;
        while (elapsed < seconds)
        {
            Model.Transform.Rotation = Rotations.Lerp(start, end, elapsed / seconds);
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        Model.Transform.Rotation = end;
    }

    public void armsUp()
    {
        if (armsUp_Counter < 1) Game.Engine.StartRoutine(this, armsUpCor());
        else Controller?.SetTrigger("menuTrigger");
    }

    public IEnumerator armsUpCor()
    {
        yield return Wait.ForSeconds(1f);
        armsUp_Counter++;
    }

    /// <summary>The greeting event: the model back at its place facing the player, and from level 2 the "Hey".</summary>
    public void Hey_Inicio()
    {
        if (vc is null) return;
        // At its home under the anchor: taking the anchor's world place as a local one jumped it at each greeting.
        Model.Transform.LocalPosition = originalPos;
        Game.Engine.StartRoutine(this, RotateOverSeconds(1f, MenuFacing));
        if (vc.nivel >= 2 && vc.voiceON == "y") Game.Engine.StartRoutine(this, playau_Hey_());
    }

    public IEnumerator playau_Hey_()
    {
        if (is_au_Hey_On != "n" || Game.SenraFunc.onlineStage == "waitingForOpp") yield break;
        Controller?.SetTrigger("HeyTrigger");
        Controller?.ResetTrigger("ZeroTrigger");
        yield return Wait.ForSeconds(0.5f);
        var hey = Game.SoundManager.au_Hey;
        hey.Volume = Game.Settings.GetFloat(SoundManager.volumeVoiceKey, 0f) + 0.1f;
        hey.Play();
        is_au_Hey_On = "y";
        yield return Wait.ForSeconds(2.5f);
        is_au_Hey_On = "n";
    }
}

/// <summary>
/// A choice-panel model: its controller sits on the tile it stands on (the tile is the choice's button), its
/// figure is held in place facing the player, and it makes a gesture each time its idle reaches a sigh.
/// </summary>
public sealed class NukoAnim_Character : Behaviour
{
    private static readonly string[] Gestures = { "Arm Trigger", "Bored Trigger", "Yes Trigger", "Speed Trigger" };

    public NukoGame? Game;
    public string toll { get; private set; } = "n";
    public SceneObject? Characterin;
    public Vector3 originalPos;
    public int Counterin { get; private set; }
    /// <summary>The character the model shows: its first gesture is that character's.</summary>
    public string Character = "";

    public override void Start()
    {
        toll = "n";
        if (Characterin is not null) originalPos = Characterin.Transform.LocalPosition;
    }

    public override void Update()
    {
        if (Game is null || Characterin is null || Owner.GetComponent<Animator>() is not { Enabled: true } animator) return;
        if (animator.CurrentState == "Relieved_Sigh" && toll == "n")
        {
            toll = "y";
            Game.Engine.StartRoutine(this, triggers());
        }
        Characterin.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Characterin.Transform.LocalPosition = originalPos;
    }

    /// <summary>The first gesture by character (named here, not by the model's name), then random ones after 2 to 6 s.</summary>
    public static (float Wait, string? Trigger) FirstGesture(string character) => character switch
    {
        "nuko" or "jorvan" => (2f, "Arm Trigger"),
        "zub" => (2.5f, "Bored Trigger"),
        "ratsu" => (3f, "Yes Trigger"),
        _ => (0f, null),
    };

    public IEnumerator triggers()
    {
        var animator = Owner.GetComponent<Animator>();
        if (Counterin == 0)
        {
            var (wait, trigger) = FirstGesture(Character);
            if (trigger is not null)
            {
                yield return Wait.ForSeconds(wait);
                animator?.SetTrigger(trigger);
            }
        }
        else
        {
            yield return Wait.ForSeconds(Game!.Engine.Random.Range(2, 7));
            animator?.SetTrigger(Gestures[Game.Engine.Random.Range(0, Gestures.Length)]);
        }
        Counterin++;
        toll = "n";
    }
}
