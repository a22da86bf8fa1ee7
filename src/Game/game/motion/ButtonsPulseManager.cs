using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// Makes the buttons the player should press next breathe: their scale swings from their rest size to a
/// fixed far end and back until the screen that shows them is left. A pulse ends at the end of a cycle once
/// <see cref="ViewController.keepAnimationButton"/> is not "y", when it is stopped by name, when its button
/// is hidden, or with its panel (<see cref="StopPulsesUnder"/>). Each button's rest size is taken the first
/// time it pulses and it is back at exactly that size whenever its pulse ends, so pulses never make a
/// button drift; a new pulse on a button takes over from the one it had.
/// </summary>
public sealed partial class ButtonsPulseManager
{
    public const string NormalPulseName = "AnimateButtonPalpitar";
    public const string SlowPulseName = "AnimateButtonPalpitarSlow";
    public static readonly Vector3 NormalFarEnd = new(1.03f, 0.96f, 1f);
    public static readonly Vector3 SlowFarEnd = new(0.97f, 1.09f, 1f);
    public const float NormalHalfSwing = 0.55f;
    public const float SlowHalfSwing = 1.35f;

    private readonly Dictionary<SceneObject, Vector3> _restScale = new();
    private readonly Dictionary<SceneObject, PulseRun> _pulses = new();

    public ButtonsPulseManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The central controller, whose flag the pulses read and write.</summary>
    public ViewController vc => Game.ViewController;

    /// <summary>Buttons that pulse now.</summary>
    public IEnumerable<SceneObject> PulsingButtons => _pulses.Keys.Where(b => !b.IsDestroyed);

    /// <summary>The size a button returns to when its pulse ends; null before it ever pulsed.</summary>
    public Vector3? RestScaleOf(SceneObject button) => _restScale.TryGetValue(button, out var s) ? s : null;

    public void MakeButtonPalpite(SceneObject? Boton) => StartPulse(Boton, NormalPulseName, NormalFarEnd, NormalHalfSwing);

    public void MakeButtonPalpiteSlow(SceneObject? Boton) => StartPulse(Boton, SlowPulseName, SlowFarEnd, SlowHalfSwing);

    /// <summary>Ends every pulse of one kind at once ("AnimateButtonPalpitar" or "AnimateButtonPalpitarSlow"), each button back at rest.</summary>
    public void StopPulses(string pulseName) => StopOwnerPulses(this, pulseName);

    /// <summary>Ends the pulses of one kind that another owner started, each button back at rest.</summary>
    public void StopOwnerPulses(object owner, string pulseName)
    {
        foreach (var (button, run) in _pulses.ToArray())
            if (run.Name == pulseName && run.Owner == owner) EndPulse(button, run);
    }

    public void StopAllPulses()
    {
        foreach (var (button, run) in _pulses.ToArray()) EndPulse(button, run);
    }

    /// <summary>Ends the pulses of the panel's buttons (the panel itself and everything below it); for a panel that is put away.</summary>
    public void StopPulsesUnder(SceneObject? panel)
    {
        if (panel is null) return;
        foreach (var (button, run) in _pulses.ToArray())
            if (IsUnder(button, panel)) EndPulse(button, run);
    }

    /// <summary>Forgets the buttons of a scene that is gone.</summary>
    public void ForgetDestroyedButtons()
    {
        foreach (var b in _restScale.Keys.Where(b => b.IsDestroyed).ToArray()) _restScale.Remove(b);
        foreach (var b in _pulses.Keys.Where(b => b.IsDestroyed).ToArray()) _pulses.Remove(b);
    }

    private void StartPulse(SceneObject? button, string name, Vector3 farEnd, float halfSwing) =>
        StartPulse(this, button, name, farEnd, halfSwing, () => vc.keepAnimationButton = "y", () => vc.keepAnimationButton == "y");

    /// <summary>
    /// Starts the beat on a button for another owner, by name on that owner: <paramref name="raise"/> runs at the
    /// start, and at the end of each back swing the pulse goes on while <paramref name="goesOn"/> holds.
    /// </summary>
    public void StartOwnerPulse(object owner, SceneObject? button, string name, Action raise, Func<bool> goesOn) =>
        StartPulse(owner, button, name, NormalFarEnd, NormalHalfSwing, raise, goesOn);

    private void StartPulse(object owner, SceneObject? button, string name, Vector3 farEnd, float halfSwing, Action raise, Func<bool> goesOn)
    {
        // A button the scene does not have yet is passed over.
        if (button is null || button.IsDestroyed) return;
        ForgetDestroyedButtons();
        if (_pulses.TryGetValue(button, out var running)) EndPulse(button, running);
        if (!_restScale.TryGetValue(button, out var rest)) _restScale[button] = rest = button.Transform.LocalScale;
        var run = new PulseRun(name, owner);
        _pulses[button] = run;
        run.Routine = Game.Engine.StartRoutine(owner, name, Pulse(button, run, rest, farEnd, halfSwing, raise, goesOn));
    }

    private IEnumerator Pulse(SceneObject button, PulseRun run, Vector3 rest, Vector3 farEnd, float halfSwing, Action raise, Func<bool> goesOn)
    {
        var clock = Game.Engine.Clock;
        raise();
        float currentTime = 0f;
        bool outward = true;
        while (true)
        {
            if (button.IsDestroyed || !button.ActiveInHierarchy) break;
            if (currentTime > halfSwing)
            {
                currentTime = 0f;
                if (outward) outward = false;
                else if (goesOn()) outward = true;
                else break;
            }
            float share = MathF.Min(currentTime / halfSwing, 1f);
            button.Transform.LocalScale = outward ? rest + (farEnd - rest) * share : farEnd + (rest - farEnd) * share;
            currentTime += clock.DeltaTime;
            yield return null;
        }
        if (!button.IsDestroyed) button.Transform.LocalScale = rest;
        if (_pulses.TryGetValue(button, out var current) && current == run) _pulses.Remove(button);
    }

    private void EndPulse(SceneObject button, PulseRun run)
    {
        Game.Engine.Routines.Stop(run.Routine);
        if (_pulses.TryGetValue(button, out var current) && current == run) _pulses.Remove(button);
        if (!button.IsDestroyed && _restScale.TryGetValue(button, out var rest)) button.Transform.LocalScale = rest;
    }

    private static bool IsUnder(SceneObject o, SceneObject panel)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == panel) return true;
        return false;
    }

    private sealed class PulseRun
    {
        public PulseRun(string name, object owner) => (Name, Owner) = (name, owner);
        public string Name { get; }
        public object Owner { get; }
        public Routine? Routine { get; set; }
    }
}
