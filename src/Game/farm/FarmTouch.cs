using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmRecord;

namespace NukoFarm.Game.Farm;

/// <summary>
/// A farm item or a menu character that answers a double tap: from the main screen a character opens the
/// character panel and an item opens the farm view; in the farm view an item flies the camera to a close-up
/// and opens its change panel. The press that arms never fires; a firing disarms it.
/// </summary>
public sealed class ClickOn_3D_Object : Behaviour
{
    public const float DoubleTapSeconds = 0.3f;
    /// <summary>The clock's sums of frame times may fall a hair short of the window.</summary>
    private const float Tolerance = 1e-4f;
    public static readonly IReadOnlySet<string> CharacterModelNames = new HashSet<string> { "Dovan", "Nuko", "Ratsu", "Quilda", "Morvena", "Tasko", "oRvik_Vroid", "Jorvan" };

    public ViewController? vc;
    public SceneObject? actual;
    public float offsetX, offsetY, offsetZ;
    public int items6Array;
    public string itemToInstall = "";
    public bool isDoubleClick { get; private set; }
    public float timerForDoubleClick { get; private set; }
    public readonly float delay = DoubleTapSeconds;

    private NukoGame? Game => vc?.Game;

    public override void Update()
    {
        if (!isDoubleClick || Game is not { } game) return;
        timerForDoubleClick += game.Engine.Clock.DeltaTime;
        if (timerForDoubleClick + Tolerance >= delay)
        {
            timerForDoubleClick = 0;
            isDoubleClick = false;
        }
    }

    /// <summary>A press begins over this object.</summary>
    public void OnPressBegan()
    {
        if (Game is not { } game) return;
        var view = game.FarmView;
        if (isDoubleClick && timerForDoubleClick < delay)
        {
            // One close-up at a time: a tap while one flies, opens or stands open does nothing.
            if (view.isChangeMF_ON == "y" || view.CloseUpOpening) return;
            isDoubleClick = false;
            timerForDoubleClick = 0;
            Fire(game);
            return;
        }
        if (!isDoubleClick && view.isChangeMF_ON != "y")
        {
            isDoubleClick = true;
            timerForDoubleClick = 0;
        }
    }

    private void Fire(NukoGame game)
    {
        if (game.ViewController.camMyFarm is not { ActiveSelf: true })
        {
            if (actual is not null && CharacterModelNames.Contains(actual.Name)) game.ViewController.MovePanelCharacter();
            else game.Engine.StartRoutine(this, watchMyFarmCor());
            return;
        }
        game.DebugLine($"{actual?.Name} items6Array: {items6Array}");
        prepareToChange();
    }

    public IEnumerator watchMyFarmCor()
    {
        var view = Game!.FarmView;
        view.StartCloseUpOpening();
        view.watchMyFarm();
        yield return Wait.ForSeconds(0.2f);
        view.EndCloseUpOpening();
        prepareToChange();
    }

    public IEnumerator TurnDoubleClickNO()
    {
        yield return Wait.ForSeconds(DoubleTapSeconds);
        Game?.FarmCamera.Orbit?.ForgetDoubleClick();
    }

    public void prepareToChange()
    {
        if (Game is not { } game || actual is not { IsDestroyed: false } item) return;
        var scene = game.FarmScene;
        var camera = game.ViewController.camMyFarm;
        game.FarmCamera.Orbit?.NoteDoubleClick();
        game.Engine.StartRoutine(this, TurnDoubleClickNO());
        if (scene.referenceMyfarmMovable is { } back && camera is not null)
        {
            back.Transform.Position = camera.Transform.Position;
            back.Transform.Rotation = camera.Transform.Rotation;
        }
        if (scene.referenceMyfarmLookItem is { } look)
        {
            var at = item.Transform.Position;
            look.Transform.Position = new Vector3(at.X, at.Y + offsetY, at.Z - offsetZ);
            look.Transform.LookAt(at);
            var q = look.Transform.Rotation;
            look.Transform.Rotation = Transform.FromEuler(new Vector3(q.X + offsetX, q.Y, q.Z));
            game.Engine.StartRoutine(this, MoveOverSecondsCAM(1f, camera, look));
        }
        var install = game.FarmInstall;
        Show(scene.Panel_changeMFI, false);
        Show(scene.confirmPanel, false);
        Show(scene.noCoinsPanel, false);
        install.hideMenu6Objects();
        Show(scene.changeItemPanel, true);
        if (items6Array >= 0 && items6Array < scene.menu6Objects.Count) Show(scene.menu6Objects[items6Array], true);
        else game.Log.Warn($"farm object {item.Name} names no variant menu ({items6Array})");
        install.ChooseItemToInstall(itemToInstall);
        install.EnterInstallStage();
        game.FarmView.OpenPreview();
        install.showGreenOwned();
        game.FarmDialogue.SelectVariant(0);
    }

    /// <summary>The close-up: the change mode on, the camera flown to the marker's pose in a second, the panel shown at its end.</summary>
    public IEnumerator MoveOverSecondsCAM(float seconds, SceneObject? objectToMove, SceneObject referenceObj)
    {
        var game = Game!;
        game.FarmView.EnterChangeMode();
        var p1 = referenceObj.Transform.Position;
        var r1 = referenceObj.Transform.Rotation;
        var p0 = objectToMove?.Transform.Position ?? p1;
        var r0 = objectToMove?.Transform.Rotation ?? r1;
        yield return game.FarmCamera.MoveSteps(seconds, objectToMove, p0, r0, p1, r1);
        if (objectToMove is { IsDestroyed: false }) objectToMove.Transform.Position = p1;
        Show(game.FarmScene.Panel_changeMFI, true);
    }
}

/// <summary>
/// The farm camera's drag: a sideways drag anywhere on the screen orbits the camera about the farm's centre,
/// faster the longer the drag goes on, except just after a double tap and while an item is being changed.
/// </summary>
public sealed class Cam3DMyFarm : Behaviour
{
    public ViewController? vc;
    public SceneObject? item;
    public Vector3 point { get; private set; }
    public Vector2 hit_position, current_position;
    public float startTime, diffTime, speed, increase;
    public string isDoubleClick { get; private set; } = "n";

    public const float StartIncrease = 30f;

    /// <summary>Takes the centre's place once, as the scene made it.</summary>
    public void Begin() => point = item?.Transform.Position ?? Vector3.Zero;

    /// <summary>A double tap opened a close-up: the orbit stands still for a moment.</summary>
    public void NoteDoubleClick() => isDoubleClick = "y";
    public void ForgetDoubleClick() => isDoubleClick = "n";

    public override void Update()
    {
        if (vc is null) return;
        var input = vc.Game.Engine.Input;
        if (input.Pressed)
        {
            hit_position = input.Position;
            startTime = (float)vc.Game.Engine.Clock.Time;
            increase = StartIncrease;
        }
        if (!input.IsDown && !input.Pressed) return;
        current_position = input.Position;
        // A fixed span turns the drag's pixels into a speed the same at any time of play.
        diffTime = Constants.FarmDragSeconds;
        LeftMouseDrag();
    }

    public void LeftMouseDrag()
    {
        if (vc is null) return;
        if (isDoubleClick == "y" || vc.Game.FarmView.isChangeMF_ON != "n") return;
        float distance = Vector2.Distance(hit_position, current_position);
        if (diffTime != 0) speed = distance / diffTime;
        increase += distance;
        var t = Transform;
        t.LookAt(point);
        float dx = hit_position.X - current_position.X;
        if (dx != 0)
        {
            var centre = item?.Transform.Position ?? point;
            t.RotateAround(centre, dx > 0 ? -Vector3.UnitY : Vector3.UnitY, speed * increase * vc.Game.Engine.Clock.DeltaTime);
        }
        hit_position = current_position;
    }
}

/// <summary>
/// Hands a press to the farm object under it: a menu character by its box on the screen, a farm item by a ray
/// from the camera that shows the farm (the farm camera in the view, the menu's 3D camera on the main screen).
/// </summary>
public sealed class FarmPointer : Behaviour
{
    public NukoGame? Game;
    public readonly List<ClickOn_3D_Object> Targets = new();

    public override int UpdateOrder => 50;

    public override void Update()
    {
        if (Game is null || !Game.Engine.Input.Pressed) return;
        var screen = Game.Engine.Input.Position;
        var target = Under(screen);
        target?.OnPressBegan();
    }

    /// <summary>The tappable object under a screen point; null when there is none.</summary>
    public ClickOn_3D_Object? Under(Vector2 screen)
    {
        var vc = Game!.ViewController;
        bool farmView = vc.camMyFarm is { ActiveInHierarchy: true };
        if (!farmView)
            foreach (var t in Targets)
                if (t.actual is { ActiveInHierarchy: true } o && ClickOn_3D_Object.CharacterModelNames.Contains(o.Name) && OnScreenBox(o, screen)) return t;
        var cameraObject = farmView ? vc.camMyFarm : vc.cam3D;
        if (cameraObject?.GetComponent<Camera>() is not { } camera || !cameraObject.ActiveInHierarchy) return null;
        var ray = camera.ScreenPointToRay(screen, Game.Engine.ScreenSize);
        ClickOn_3D_Object? best = null;
        float nearest = float.MaxValue;
        foreach (var t in Targets)
        {
            if (t.actual is not { ActiveInHierarchy: true } o || ClickOn_3D_Object.CharacterModelNames.Contains(o.Name)) continue;
            foreach (var model in o.GetComponentsInChildren<Model3D>())
            {
                if (!model.IsActiveAndEnabled || !Hit(ray, model, out float d) || d >= nearest) continue;
                nearest = d;
                best = t;
            }
        }
        return best;
    }

    // A character on the menu's panel: its box's corners mapped to the screen, the press inside them.
    private bool OnScreenBox(SceneObject model, Vector2 screen)
    {
        var box = model.GetComponent<Characters.ModelBounds>();
        var centre = box?.Center ?? new Vector3(0, 0.5f, 0);
        var half = (box?.Size ?? Vector3.One) / 2;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        Canvas? canvas = null;
        for (var p = model; p is not null && canvas is null; p = p.Parent) canvas = p.GetComponent<Canvas>();
        var camera = Game!.ViewController.cam3D?.GetComponent<Camera>();
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sy in new[] { -1f, 1f })
            {
                var world = model.Transform.TransformPoint(centre + new Vector3(sx * half.X, sy * half.Y, 0));
                var at = canvas is not null ? Platform.Drawing.CanvasMapping.ToScreen(canvas, new Vector2(world.X, world.Y), Game.Engine.ScreenSize)
                    : camera?.WorldToScreen(world, Game.Engine.ScreenSize) ?? new Vector2(float.NaN);
                minX = MathF.Min(minX, at.X);
                maxX = MathF.Max(maxX, at.X);
                minY = MathF.Min(minY, at.Y);
                maxY = MathF.Max(maxY, at.Y);
            }
        return screen.X >= minX && screen.X <= maxX && screen.Y >= minY && screen.Y <= maxY;
    }

    private static bool Hit(Platform.Scene.Ray ray, Model3D model, out float distance)
    {
        // Into the shape's own space, where its box is the unit box about its centre.
        var t = model.Owner.Transform;
        distance = 0;
        if (!Matrix4x4.Invert(t.WorldMatrix, out var inverse)) return false;
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.TransformNormal(ray.Direction, inverse);
        var min = model.BoundsCenter - model.BoundsSize / 2;
        var max = model.BoundsCenter + model.BoundsSize / 2;
        float tmin = 0, tmax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t1 = (min[axis] - o) / d, t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        // The parameter is the same along the ray in either space, since the direction was mapped with it.
        distance = tmin;
        return true;
    }
}
