using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>What the panel animators share: their controller and their place under the panel.</summary>
public abstract class PanelCharacter : Behaviour
{
    public ViewController? vc;
    public SceneObject? ParentObject;
    /// <summary>The figure this animator moves; the component's own object when none is set.</summary>
    public SceneObject? Figure;
    private bool _firstEnabled;

    protected SceneObject Model => Figure ?? Owner;

    protected Animator? Controller => Owner.GetComponent<Animator>();
    protected string State => Controller?.CurrentState ?? "";
    protected string Stage => vc?.animationStage ?? "";

    public override void OnEnable()
    {
        if (_firstEnabled) return;
        _firstEnabled = true;
        Attach();
        FirstEnable();
    }

    protected void Attach()
    {
        if (ParentObject is { IsDestroyed: false } && Model.Parent != ParentObject) Model.SetParent(ParentObject, keepWorld: true);
    }

    protected abstract void FirstEnable();

    protected static readonly Vector3 FacingViewer = new(0, 180, 0);
}

/// <summary>The goal panel's model: its stage is the goal, and it keeps its place in the controller's field.</summary>
public sealed class NukoAnimator_2 : PanelCharacter
{
    protected override void FirstEnable()
    {
        var at = Model.Transform.LocalPosition;
        vc?.Game.GoalWindow.RememberModelHome(at);
        Model.Transform.LocalEulerAngles = FacingViewer;
    }

    public override void Update()
    {
        if (Stage == "target") Controller?.SetTrigger("targetTrigger");
    }
}

/// <summary>The game-over model of a won level: it celebrates, comes back to its place after poses, and speaks the victory lines.</summary>
public sealed class NukoAnimator_3 : PanelCharacter
{
    private Vector3 originalPos;

    protected override void FirstEnable()
    {
        originalPos = Model.Transform.LocalPosition;
        Model.Transform.LocalEulerAngles = FacingViewer;
    }

    private void SnapBack()
    {
        Attach();
        Model.Transform.LocalPosition = originalPos;
    }

    public override void Update()
    {
        if (vc is null || Controller is not { } animator) return;
        Model.Transform.LocalEulerAngles = FacingViewer;
        if (State is " Victory_5" or " Victory_5b")
        {
            animator.SetTrigger("u_Trigger");
            SnapBack();
        }
        else animator.ResetTrigger("u_Trigger");
        if (State == "TwoHandsUp") SnapBack();
        if (State == "Clapping") SnapBack();
        if (Stage == "win") animator.SetTrigger(vc.Game.ViewController2.personaje == "ratsu" ? "winTriggerShort" : "winTrigger");
        if (Stage == "lost") animator.SetTrigger("lostTrigger");
        if (ParentObject is { IsDestroyed: false } parent && parent.Transform.Position.Y > 5 && animator.Enabled) animator.SetTrigger("ResetTrigger");
    }

    public void SmileVictory() => Speak(vc?.Game.SoundManager.au_YesWin);

    public void WoHo_Win() => Speak(vc?.Game.SoundManager.au_WoHo);

    /// <summary>The menu model's greeting event; on this model it does nothing.</summary>
    public void Hey_Inicio() { }

    private void Speak(Platform.Audio.AudioSource? line)
    {
        if (vc is null || line is null || vc.voiceON != "y" || vc.fromLoseVs != "n") return;
        line.Volume = vc.Game.Settings.GetFloat(SoundManager.volumeVoiceKey, 0f);
        line.Play();
    }
}

/// <summary>The lose panel's model: it mourns by character and comes back to its place after its poses.</summary>
public sealed class NukoAnimator_Lost : PanelCharacter
{
    private Vector3 originalPos;

    protected override void FirstEnable() => originalPos = Model.Transform.LocalPosition;

    public override void Update()
    {
        if (vc is null || Controller is not { } animator) return;
        if (Stage == "lost")
            animator.SetTrigger(vc.Game.ViewController2.personaje is "zub" or "tasko" or "orvik" or "jorvan" ? "lostZub Trigger" : "lostTrigger");
        if (State is "Thankful" or "wtf" or "Disappointed" or "Relieved Sigh 0")
        {
            Attach();
            Model.Transform.LocalPosition = originalPos;
            Model.Transform.LocalEulerAngles = FacingViewer;
        }
    }
}

/// <summary>A component the scene may attach to a model; it does nothing.</summary>
public sealed class NukoAnimator_Green : Component;
