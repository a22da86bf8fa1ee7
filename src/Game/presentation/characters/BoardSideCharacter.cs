using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>How the four board-side animators differ: the player's and the opponent's, landscape and portrait.</summary>
/// <param name="FirstYaw">The turn about the vertical axis when first enabled.</param>
/// <param name="TurnTest">A turn toward the board goes down when the model's turn is above this, else up.</param>
/// <param name="TurnTo">The turn the stepping runs toward.</param>
/// <param name="TurnEnd">The turn it ends at.</param>
/// <param name="Tilt">The fixed tilt about x every rotation keeps.</param>
/// <param name="WalkStep">Units a walk back moves per frame on each axis.</param>
/// <param name="Portrait">Watches the portrait platform, not the landscape one.</param>
/// <param name="GolfPuttStopsRootMotion">"Golf Putt Victory" switches root motion off too.</param>
/// <param name="ShowsPlayerParts">"Left_Turn" shows the player's face and body where hidden.</param>
/// <param name="Voiced">Boom speaks and shows its word; otherwise it only sets the pose and holds the flag.</param>
/// <param name="WalksToVersusPlace">In versus the walk back goes to the character's versus place.</param>
/// <param name="LogsFirstTurn">The first enable writes its turn to the log.</param>
public sealed record BoardSideConfig(float FirstYaw, float TurnTest, float TurnTo, float TurnEnd, float Tilt, float WalkStep, bool Portrait,
    bool GolfPuttStopsRootMotion, bool ShowsPlayerParts, bool Voiced, bool WalksToVersusPlace, bool LogsFirstTurn)
{
    public static readonly BoardSideConfig PlayerLandscape = new(140, 140, 140, 140, 0, 0.25f, false, true, true, true, false, false);
    public static readonly BoardSideConfig PlayerPortrait = new(140, 160, 160, 160, 10, 0.25f, true, false, false, true, true, false);
    public static readonly BoardSideConfig OpponentLandscape = new(120, 120, 120, 120, 0, 1f, false, true, true, false, false, true);
    public static readonly BoardSideConfig OpponentPortrait = new(210, 160, 210, 195, 10, 0.25f, true, false, false, true, false, false);
}

/// <summary>
/// The animator of a character model beside the board: each frame it reads its controller's state and turns the
/// model toward the board or the viewer, walks it back to its place after a stepping pose, pulses its mouth, and
/// hides it while it turns or looks with its platform still home. Its clips call <see cref="Boom"/> at a shout.
/// Hiding the model ends its routines; the three flags keep their values, except that showing the model again
/// clears them, so a model hidden mid-turn turns again.
/// </summary>
public abstract class BoardSideCharacter : Behaviour
{
    protected BoardSideCharacter(BoardSideConfig config) => Config = config;

    public BoardSideConfig Config { get; }

    public ViewController? vc;
    public Vector3 originalPos;
    public SceneObject? ParentObject;
    public string isRotating = "n", isRotatingBack = "n", isMoving = "n";
    public float xRotation;
    public SceneObject? Refboombissimo;
    /// <summary>The character this model shows, for its versus place.</summary>
    public string Character = "";

    private bool _firstEnabled;
    private NukoGame Game => vc!.Game;

    protected override bool RoutinesEndWhenHidden => true;

    private Animator? Controller => Owner.GetComponent<Animator>();
    private string State => Controller?.CurrentState ?? "";

    public override void OnEnable()
    {
        if (!_firstEnabled)
        {
            _firstEnabled = true;
            if (ParentObject is { IsDestroyed: false }) Owner.SetParent(ParentObject, keepWorld: true);
            originalPos = Transform.LocalPosition;
            xRotation = Config.Tilt;
            Transform.LocalEulerAngles = new Vector3(Config.Tilt, Config.FirstYaw, 0);
            if (Config.LogsFirstTurn) vc?.Game.Log.Info("Start turn_Nuko   angle: " + Transform.LocalEulerAngles.Y);
        }
        // A mend: hiding the model ends its routines before they clear their flags, so without this a model
        // hidden mid-turn would never face the viewer again. Showing it lets it turn and walk once more.
        isRotating = isRotatingBack = isMoving = "n";
    }

    public override void Update()
    {
        if (vc is null || Controller is not { } animator) return;
        var vc2 = Game.ViewController2;
        string s = State;
        if (s is "Left_Turn" or "Looking")
        {
            var platform = Config.Portrait ? vc2.NukoFarmCirclePt : vc2.NukoFarmCircle;
            float home = Config.Portrait ? vc2.NukoFarmCircle_XPt : vc2.NukoFarmCircle_X;
            if (platform is { IsDestroyed: false } && platform.Transform.Position.X > home - 1)
            {
                Owner.SetActive(false);
                animator.Enabled = false;
                return;
            }
        }
        if (State == "Relieved Sigh 0" && isMoving == "n") StartWalkBack();
        if (State == "Left_Turn") TurnToBoard(animator);
        if (State is "Relieved Sigh 2" or "Relieved Sigh 4" or "Relieved Sigh 5" or "Relieved Sigh 6" or "Relieved Sigh") TurnToBoard(animator);
        if (State == "Show_Gesture3")
        {
            animator.ApplyRootMotion = false;
            if (isRotatingBack == "n") Run(turn_NukoBack());
        }
        if (State == "Standing Block") TurnToBoard(animator);
        if (State == "Magic TNT" || (Config.GolfPuttStopsRootMotion && State == "Golf Putt Victory")) animator.ApplyRootMotion = false;
        if (State == "Looking" && animator.NormalizedTime <= 0.1f)
        {
            isRotating = isMoving = "n";
            animator.SetTrigger("U_Trigger");
            Run(reset_X_Trigger("U_Trigger"));
        }
        if (State is "Relieved Sigh 0" or "Relieved Sigh 1" or "Relieved Sigh 3")
        {
            animator.ResetTrigger("U_Trigger");
            animator.ResetTrigger("O_Trigger");
            animator.SetTrigger("ResetMouth_Trigger");
        }
        if (State == "Entry") animator.ResetTrigger("U_Trigger");
        if (State == "standingSmall_1" && isMoving == "n") StartWalkBack();
        if (Config.ShowsPlayerParts && State == "Left_Turn")
        {
            bool landscape = Game.ViewController.orientacionSystem == "Landscape";
            ShowIfHidden(landscape ? vc2.Vroid_Face : vc2.Vroid_FacePt);
            ShowIfHidden(landscape ? vc2.Vroid_Body : vc2.Vroid_BodyPt);
        }
    }

    private static void ShowIfHidden(SceneObject? part)
    {
        if (part is { IsDestroyed: false, ActiveSelf: false }) part.SetActive(true);
    }

    private void TurnToBoard(Animator animator)
    {
        animator.ApplyRootMotion = false;
        if (isRotating == "n") Run(turn_Nuko());
    }

    private void StartWalkBack() => Run(moveNukoToOriginalPos());

    private void Run(IEnumerator routine) => Game.Engine.StartRoutine(this, routine);

    private float Yaw => Transform.LocalEulerAngles.Y;

    private void SetYaw(float yaw) => Transform.LocalEulerAngles = new Vector3(xRotation, yaw, 0);

    public IEnumerator turn_Nuko()
    {
        isRotating = "y";
        float angle = Yaw;
        if (Yaw > Config.TurnTest)
            while (Yaw > Config.TurnTo)
            {
                angle -= 1;
                SetYaw(angle);
                yield return Wait.ForSeconds(0.1f);
            }
        else
            while (Yaw < Config.TurnTo)
            {
                angle += 1;
                SetYaw(angle);
                yield return Wait.ForSeconds(0.1f);
            }
        if (Controller is { } animator) animator.ApplyRootMotion = true;
        SetYaw(Config.TurnEnd);
    }

    public IEnumerator turn_NukoBack()
    {
        isRotatingBack = "y";
        float angle = Yaw;
        while (Yaw < 180)
        {
            angle += 1;
            SetYaw(angle);
            yield return Wait.ForSeconds(0.1f);
        }
        isRotatingBack = "n";
    }

    /// <summary>Where the walk back ends: the recorded place, or in a portrait versus game the character's versus place.</summary>
    public Vector3 WalkBackTarget()
    {
        if (!Config.WalksToVersusPlace || Game.ViewController.targetStyle != "versus") return originalPos;
        Game.Log.Info("moveNukoToOriginalPos   this: " + Owner.Name + "   targetStyle: " + Game.ViewController.targetStyle);
        return Game.CharacterPlacement.VersusPortraitPlace(Character, originalPos);
    }

    public IEnumerator moveNukoToOriginalPos()
    {
        isMoving = "y";
        float step = Config.WalkStep;
        var target = WalkBackTarget();
        var pos = Transform.LocalPosition;
        float[] p = { pos.X, pos.Y, pos.Z }, goal = { target.X, target.Y, target.Z };
        var down = new bool[3];
        var arrived = new bool[3];
        for (int i = 0; i < 3; i++) down[i] = p[i] > goal[i];
        while (true)
        {
            if (arrived[0] && arrived[1] && arrived[2])
            {
                Transform.LocalPosition = target;
                yield break;
            }
            for (int i = 0; i < 3; i++)
            {
                if (down[i]) { if (p[i] <= goal[i]) arrived[i] = true; else p[i] -= step; }
                else if (p[i] >= goal[i]) arrived[i] = true;
                else p[i] += step;
            }
            Transform.LocalPosition = new Vector3(p[0], p[1], p[2]);
            yield return Wait.EndOfFrame;
        }
    }

    public IEnumerator reset_X_Trigger(string xTrigger)
    {
        yield return Wait.EndOfFrame;
        Controller?.ResetTrigger(xTrigger);
    }

    public IEnumerator setoffVoiceTalking(float timin)
    {
        yield return Wait.ForSeconds(timin);
        Game.ViewController.isVoiceTalking = "n";
    }

    /// <summary>The shout of a cherry-bomb or token chain: the word of <c>boomWords</c>, heard and shown, while no voice talks.</summary>
    public void Boom()
    {
        if (vc is null || vc.isVoiceTalking != "n") return;
        vc.isVoiceTalking = "y";
        var sm = Game.SoundManager;
        var vc2 = Game.ViewController2;
        (Platform.Audio.AudioSource? voice, SceneObject? word, string? trigger) = vc.boomWords switch
        {
            "yess" => (sm.au_Yess, null, "Yess_Trigger"),
            "great" => (sm.au_Great, (SceneObject?)null, "Yess_Trigger"),
            "Cherryssimo" => (sm.au_Cherryssimo, vc2.cherrissimo, "Cherrisimo_Trigger"),
            "wow" => (sm.au_Wow, null, "Yess_Trigger"),
            "none" => (null, null, null),
            _ => (sm.au_Boom, vc2.boombissimo, "Boom_Trigger"),
        };
        if (trigger is not null) Controller?.SetTrigger(trigger);
        if (Config.Voiced)
        {
            voice?.Play();
            if (word is { IsDestroyed: false } && Refboombissimo is { IsDestroyed: false } anchor)
            {
                word.SetActive(true);
                var at = anchor.Transform.Position;
                word.Transform.Position = new Vector3(at.X, at.Y, 0);
                vc2.UnShrinkVoiceNames(word, anchor);
            }
        }
        Run(setoffVoiceTalking((voice ?? sm.au_Wow).ClipLength));
    }

    public void SmileVictory() => Controller?.SetTrigger("SmileVictory_Trigger");
}

/// <summary>The player's landscape model beside the board.</summary>
public sealed class NukoAnimator_Lnd() : BoardSideCharacter(BoardSideConfig.PlayerLandscape)
{
    public void resetAll_MouthTriggers() => Owner.GetComponent<Animator>()?.ResetTrigger("U_Trigger");
}

/// <summary>The player's portrait model beside the board.</summary>
public sealed class NukoAnimator_Port() : BoardSideCharacter(BoardSideConfig.PlayerPortrait);

/// <summary>The opponent's landscape model beside the board.</summary>
public sealed class NukoAnimator_Lnd_Vs() : BoardSideCharacter(BoardSideConfig.OpponentLandscape)
{
    public void resetAll_MouthTriggers() => Owner.GetComponent<Animator>()?.ResetTrigger("U_Trigger");
}

/// <summary>The opponent's portrait model beside the board.</summary>
public sealed class NukoAnimator_Port_Vs() : BoardSideCharacter(BoardSideConfig.OpponentPortrait);
