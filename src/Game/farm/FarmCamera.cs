using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// The farm cameras' moves: a timed move to a waypoint's pose (the one step every move and tour leg makes), a
/// turn in place, the intro tour that orbits and then flies six legs, the orbit about an item, the cut of the
/// tour, and the farm view's arrows, which turn the farm camera one fixed step about the farm.
/// </summary>
public sealed class FarmCamera(NukoGame game) : GameOwner(game)
{
    public const float TourOrbitDegreesPerSecond = -10f, ItemOrbitDegreesPerSecond = 8f, ArrowStepDegrees = 30f;

    /// <summary>The farm camera's drag orbit.</summary>
    public Cam3DMyFarm? Orbit => ViewController.camMyFarm?.GetComponent<Cam3DMyFarm>();

    private bool Stopped => Game.FarmView.stopIntro != "n";

    private static bool Exists(SceneObject? o) => o is { IsDestroyed: false };

    /// <summary>One move: from the start pose toward the end pose at the fraction of the time gone, a frame at a time, while it lasts.</summary>
    internal IEnumerator MoveSteps(float seconds, SceneObject? camera, Vector3 p0, Quaternion r0, Vector3 p1, Quaternion r1, Func<bool>? stop = null)
    {
        float elapsed = 0;
        while (elapsed < seconds && (stop is null || !stop()))
        {
            if (Exists(camera))
            {
                float f = Math.Clamp(elapsed / seconds, 0, 1);
                camera!.Transform.Position = p0 + (p1 - p0) * f;
                camera.Transform.Rotation = Quaternion.Lerp(r0, r1, f);
            }
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
    }

    private static (Vector3, Quaternion) Pose(SceneObject? o) => o is null ? (Vector3.Zero, Quaternion.Identity) : (o.Transform.Position, o.Transform.Rotation);

    public void MoveOverSecondsCAMSkip(float seconds, SceneObject? Obj1, SceneObject? objectToMove) =>
        Game.Engine.StartRoutine(this, MoveTo(seconds, Obj1, objectToMove, snapRotation: true));

    public void MoveOverSecondsCAMandRotate(float seconds, SceneObject? objectToMove, SceneObject? referenceObj) =>
        Game.Engine.StartRoutine(this, MoveTo(seconds, referenceObj, objectToMove, snapRotation: false));

    private IEnumerator MoveTo(float seconds, SceneObject? target, SceneObject? camera, bool snapRotation)
    {
        if (target is null || camera is null) yield break;
        var (p1, r1) = Pose(target);
        var (p0, r0) = Pose(camera);
        yield return MoveSteps(seconds, camera, p0, r0, p1, r1);
        if (!Exists(camera)) yield break;
        camera.Transform.Position = p1;
        if (snapRotation) camera.Transform.Rotation = r1;
    }

    public void RotateOverSecondsCAM(float seconds, Quaternion end, SceneObject? objectToMove) =>
        Game.Engine.StartRoutine(this, TurnTo(seconds, end, objectToMove));

    private IEnumerator TurnTo(float seconds, Quaternion end, SceneObject? camera)
    {
        if (camera is null) yield break;
        var start = camera.Transform.Rotation;
        float elapsed = 0;
        while (elapsed < seconds)
        {
            if (Exists(camera)) camera.Transform.Rotation = Quaternion.Lerp(start, end, Math.Clamp(elapsed / seconds, 0, 1));
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (Exists(camera)) camera.Transform.Rotation = end;
    }

    /// <summary>The intro tour: an orbit about the farm, then six legs, the last pose set exactly unless it was stopped.</summary>
    public void MoveOverSecondsCAM(float seconds1, float seconds1b, float seconds2, float seconds3, float seconds4, float secondsFinal,
        SceneObject Obj1, SceneObject Obj1b, SceneObject Obj2, SceneObject Obj3, SceneObject Obj4, SceneObject ObjFinal, SceneObject objectToMove) =>
        Game.Engine.StartRoutine(this, Tour(new[] { seconds1, seconds1b, seconds2, seconds3, seconds4, secondsFinal }, new[] { Obj1, Obj1b, Obj2, Obj3, Obj4, ObjFinal }, objectToMove));

    private IEnumerator Tour(float[] seconds, SceneObject[] waypoints, SceneObject camera)
    {
        var poses = waypoints.Select(Pose).ToArray();
        var around = Game.FarmScene.referenceAroundIntro;
        var lookAt = around?.Transform.Position ?? Vector3.Zero;
        float elapsed = 0;
        while (elapsed < seconds[0] && !Stopped)
        {
            if (Exists(camera))
            {
                camera.Transform.LookAt(lookAt);
                camera.Transform.RotateAround(around?.Transform.Position ?? lookAt, Vector3.UnitY, TourOrbitDegreesPerSecond * Game.Engine.Clock.DeltaTime);
            }
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        for (int leg = 0; leg < poses.Length; leg++)
        {
            var (p0, r0) = Pose(camera);
            yield return MoveSteps(seconds[leg], camera, p0, r0, poses[leg].Item1, poses[leg].Item2, () => Stopped);
        }
        if (Exists(camera) && !Stopped)
        {
            camera.Transform.Position = poses[^1].Item1;
            camera.Transform.Rotation = poses[^1].Item2;
        }
    }

    /// <summary>Orbits a camera about an item until the intro is stopped; it stays where the stop finds it.</summary>
    public void rotateAroundItemIntro(SceneObject item, SceneObject? ObjFinal, SceneObject objectToMove) =>
        Game.Engine.StartRoutine(this, ItemOrbit(item, objectToMove));

    private IEnumerator ItemOrbit(SceneObject item, SceneObject camera)
    {
        var point = item.Transform.Position;
        while (!Stopped)
        {
            if (Exists(camera) && !item.IsDestroyed)
            {
                camera.Transform.LookAt(point);
                camera.Transform.RotateAround(item.Transform.Position, Vector3.UnitY, ItemOrbitDegreesPerSecond * Game.Engine.Clock.DeltaTime);
            }
            yield return null;
        }
    }

    public IEnumerator skipIntroCor()
    {
        var scene = Game.FarmScene;
        MoveOverSecondsCAMSkip(1f, scene.referenceFinal, ViewController.camIntro);
        scene.Jorvan_Object?.GetComponentInChildren<Animator>()?.SetTrigger("ResetTrigger");
        yield return Wait.ForSeconds(1f);
        Show(ViewController2.PanelBoardTopMain, true);
        Show(Game.preLoaderManager.PanelButtonBottom, true);
        Show(Game.preLoaderManager.SkipButton, false);
    }

    /// <summary>The farm view's arrows: the farm camera turns one step about the farm, still looking at it.</summary>
    public void TurnFarmCamera(int direction)
    {
        if (ViewController.camMyFarm is not { IsDestroyed: false } cam || Game.FarmView.isChangeMF_ON != "n") return;
        var centre = Game.FarmScene.referenceAround?.Transform.Position ?? Vector3.Zero;
        cam.Transform.RotateAround(centre, Vector3.UnitY, direction * ArrowStepDegrees);
        cam.Transform.LookAt(centre);
    }
}
