using System.Collections.Concurrent;
using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Time;
using NukoFarm.Platform.Tweens;

namespace NukoFarm.Platform;

/// <summary>
/// One running game: its clock, scenes, routines, tweens, random source, input and services.
/// Everything that would otherwise be global lives here, so two games can run side by side.
/// </summary>
public sealed partial class Engine
{
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
    private readonly List<Action> _endOfFrame = new();
    private Button? _pressedButton;

    /// <summary>
    /// The pointer's gesture went down on a button that holds its presses: from that press to its release, this
    /// frame's edges are the button's, and what lies under it (the board) is not to take them.
    /// </summary>
    public bool PointerOnButton { get; private set; }

    public Engine(GameClock clock, GameRandom random, GameLog log)
    {
        Clock = clock;
        Random = random;
        Log = log;
        Routines = new Scheduler(clock, log);
        Tweens = new TweenRunner();
        Input = new PointerInput();
        SortingLayers = new SortingLayers();
        Scenes = new SceneManager(this);
        _updateOne = UpdateOne;
        _lateUpdateOne = LateUpdateOne;
        _stepAnimator = StepAnimator;
    }

    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public GameLog Log { get; }
    public Scheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PointerInput Input { get; }
    public SortingLayers SortingLayers { get; }
    public SceneManager Scenes { get; }


    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>The camera the pointer is read through; by default the enabled orthographic camera of lowest depth.</summary>
    public Camera? MainCamera
    {
        get => _mainCamera is { IsActiveAndEnabled: true } ? _mainCamera : FindMainCamera();
        set => _mainCamera = value;
    }
    private Camera? _mainCamera;

    /// <summary>Hands an action to the main thread; it runs at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _mainThread.Enqueue(action);

    /// <summary>Work to run at the end of every frame, after objects are destroyed (store commits, audio upkeep).</summary>
    public void AddEndOfFrame(Action action) => _endOfFrame.Add(action);

    public Routine StartRoutine(object owner, System.Collections.IEnumerator body) => Routines.Start(owner, body);
    public Routine StartRoutine(object owner, string name, System.Collections.IEnumerator body) => Routines.Start(owner, name, body);
    public void StopRoutine(object owner, string name) => Routines.Stop(owner, name);

    /// <summary>Destroys an object once a span of game time has passed.</summary>
    public void Destroy(SceneObject target, float afterSeconds)
    {
        if (afterSeconds <= 0) { target.Destroy(); return; }
        _delayedDestroys.Add((target, Clock.Time + afterSeconds));
    }

    /// <summary>Keeps an object and its subtree across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject o) => Scenes.Persistent.AddRootObject(o);

    /// <summary>Runs one whole frame.</summary>
    public void Frame()
    {
        Clock.Advance();
        Scenes.ApplyPending(asyncOnly: true);
        while (_mainThread.TryDequeue(out var action)) Guard("posted action", action);
        Input.BeginFrame();
        // Only a frame with a press, a release or the back key has anything for a window to hold.
        var window = Input.Pressed || Input.Released || Input.BackPressed ? TopWindow() : null;
        DispatchButtons(window);
        // The text entries inside a window take their focus before the window holds the press.
        DispatchTyping();
        if (window is not null) HoldInput(window);
        var handlers = FrameHandlers();
        _updating.Visit(handlers, _handlersBuild, SkipsIdleMembers, _updateOne);
        Routines.RunDue();
        Tweens.Advance(Clock.DeltaTime);
        StepAnimators(_activeAnimators, Scenes.Active);
        StepAnimators(_persistentAnimators, Scenes.Persistent);
        var late = LateHandlers();
        _lateUpdating.Visit(late, _handlersBuild, SkipsIdleMembers, _lateUpdateOne);
        EndFrame();
    }

    private void UpdateOne(Behaviour b)
    {
        if (!b.IsActiveAndEnabled) return;
        if (!b.Live)
        {
            b.Live = true;
            try { b.OnEnable(); } catch (Exception ex) { Log.Error(b.GetType().Name + ".OnEnable failed", ex); }
            if (!b.IsActiveAndEnabled) return;
        }
        if (!b.Started)
        {
            b.Started = true;
            try { b.Start(); } catch (Exception ex) { Log.Error(b.GetType().Name + ".Start failed", ex); }
        }
        if (!b.IsActiveAndEnabled) return;
        try { b.Update(); } catch (Exception ex) { Log.Error(b.GetType().Name + ".Update failed", ex); }
    }

    private void LateUpdateOne(Behaviour b)
    {
        if (!b.IsActiveAndEnabled) return;
        try { b.LateUpdate(); } catch (Exception ex) { Log.Error(b.GetType().Name + ".LateUpdate failed", ex); }
    }

    private void StepAnimator(Animator a)
    {
        if (a.IsActiveAndEnabled) a.Step(Clock.DeltaTime, PosesRigs);
    }

    private readonly ActiveMembers<Behaviour> _updating = new(), _lateUpdating = new();
    private readonly Action<Behaviour> _updateOne, _lateUpdateOne;
    private readonly Action<Animator> _stepAnimator;

    /// <summary>What this frame draws, for the window and for tests.</summary>
    public DrawList CollectDrawList()
    {
        _drawScenes[0] = Scenes.Active;
        _drawScenes[1] = Scenes.Persistent;
        _drawList.Refill(_drawScenes, SortingLayers);
        return _drawList;
    }

    private readonly DrawList _drawList = new();
    private readonly Scene.Scene[] _drawScenes = new Scene.Scene[2];

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in LiveBehaviours()) Guard("OnApplicationPause", () => b.OnApplicationPause(paused));
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        foreach (var b in LiveBehaviours()) Guard("OnApplicationFocus", () => b.OnApplicationFocus(focused));
    }

    /// <summary>Tells the game it is closing and commits what it stored.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var b in LiveBehaviours()) Guard("OnApplicationQuit", b.OnApplicationQuit);
        foreach (var a in _endOfFrame) Guard("end of frame", a);
        OnQuit?.Invoke();
    }

    /// <summary>Raised after the game's quit handlers ran; services close themselves here.</summary>
    public event Action? OnQuit;

    private void EndFrame()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Clock.Time + 1e-6 < _delayedDestroys[i].At) continue;
            _delayedDestroys[i].Target.Destroy();
            _delayedDestroys.RemoveAt(i);
        }
        Routines.RunEndOfFrame();
        Scenes.Active.FlushDestroyed();
        Scenes.Persistent.FlushDestroyed();
        foreach (var a in _endOfFrame) Guard("end of frame", a);
        Scenes.ApplyPending(asyncOnly: false);
    }

    /// <summary>
    /// Whether the animators pose their rigs each frame. Nothing reads a pose but the drawing, so a run that
    /// never draws (the headless level tester) turns it off; the animators' states, events and root motion go on.
    /// </summary>
    public bool PosesRigs { get; set; } = true;

    // A step may add or remove animators, so the frame steps a copy, taken again only when the scene's list changed.
    private void StepAnimators(AnimatorListCopy copy, Scene.Scene scene)
    {
        if (copy.Stale(scene))
        {
            copy.Items.Clear();
            copy.Items.AddRange(scene.Animators);
        }
        copy.Stepping.Visit(copy.Items, copy.Build, SkipsIdleMembers, _stepAnimator);
    }

    private readonly AnimatorListCopy _activeAnimators = new(), _persistentAnimators = new();

    private sealed class AnimatorListCopy : FrameListCopy<Animator>
    {
        public readonly ActiveMembers<Animator> Stepping = new();
    }

    private readonly List<Behaviour> _handlers = new();
    private readonly FrameListCopy<Behaviour> _activeHandlers = new(), _persistentHandlers = new();

    /// <summary>
    /// The behaviours of both scenes in handler order, into a buffer shared by the frame phases and sorted again
    /// only when a behaviour joined or left either scene, or a scene was switched.
    /// </summary>
    private List<Behaviour> FrameHandlers()
    {
        bool active = _activeHandlers.Stale(Scenes.Active), persistent = _persistentHandlers.Stale(Scenes.Persistent);
        if (active || persistent)
        {
            _handlersBuild++;
            FillHandlers(_handlers);
            _lateHandlers.Clear();
            foreach (var b in _handlers)
                if (HasOwnLateUpdate(b.GetType())) _lateHandlers.Add(b);
        }
        return _handlers;
    }

    private readonly List<Behaviour> _lateHandlers = new();
    private int _handlersBuild;

    /// <summary>The behaviours of <see cref="FrameHandlers"/> that have a late handler of their own: the others would only be asked whether they are active.</summary>
    private List<Behaviour> LateHandlers()
    {
        FrameHandlers();
        return _lateHandlers;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> _ownLateUpdate = new();

    private static bool HasOwnLateUpdate(Type type) => _ownLateUpdate.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Behaviour.LateUpdate), System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour));

    /// <summary>A list taken from a scene, with what it was taken from: the scene and its frame lists' version.</summary>
    private class FrameListCopy<T>
    {
        private Scene.Scene? _scene;
        private int _version;
        public readonly List<T> Items = new();
        /// <summary>How many times the copy was taken.</summary>
        public int Build { get; private set; }

        /// <summary>Whether the scene or its lists changed since the last call; either way the copy now counts as taken.</summary>
        public bool Stale(Scene.Scene scene)
        {
            if (ReferenceEquals(scene, _scene) && scene.FrameListsVersion == _version) return false;
            _scene = scene;
            _version = scene.FrameListsVersion;
            Build++;
            return true;
        }
    }

    private List<Behaviour> LiveBehaviours()
    {
        var list = new List<Behaviour>();
        FillHandlers(list);
        return list;
    }

    private void FillHandlers(List<Behaviour> list)
    {
        list.Clear();
        list.AddRange(Scenes.Persistent.Behaviours);
        list.AddRange(Scenes.Active.Behaviours);
        if (Scenes.Persistent.Behaviours.Count > 0)
            list.Sort(static (a, b) => a.UpdateOrder != b.UpdateOrder ? a.UpdateOrder.CompareTo(b.UpdateOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    private void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Error(what + " failed", ex); }
    }

    // Read from the scenes' camera lists, which a word or a score looks up several times a second; only two
    // candidates of the lowest depth in one scene need the tree's order, as a tree walk would meet them.
    private Camera? FindMainCamera()
    {
        Camera? best = LowestListed(Scenes.Active.Cameras, null, out bool tie);
        best = LowestListed(Scenes.Persistent.Cameras, best, out bool keptTie) ?? best;
        if (tie || keptTie) return FindMainCameraInTree();
        return best;
    }

    // The lowest candidate of one scene if it is lower than the best so far; a tie at that depth in the scene is reported.
    private static Camera? LowestListed(IReadOnlyList<Camera> cameras, Camera? bestSoFar, out bool tie)
    {
        Camera? best = null;
        tie = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.Enabled || !c.Orthographic || c.Owner is not { IsDestroyed: false, ActiveInHierarchy: true }) continue;
            if (best is null || c.Depth < best.Depth) (best, tie) = (c, false);
            else if (c.Depth == best.Depth) tie = true;
        }
        if (best is null || (bestSoFar is not null && best.Depth >= bestSoFar.Depth)) { tie = false; return null; }
        return best;
    }

    private Camera? FindMainCameraInTree()
    {
        Camera? best = null;
        foreach (var c in Scenes.Active.FindComponents<Camera>().Concat(Scenes.Persistent.FindComponents<Camera>()))
            if (c.Enabled && c.Orthographic && (best is null || c.Depth < best.Depth)) best = c;
        return best;
    }

    /// <summary>Screen pixels of a world point seen through a camera, orthographic or perspective.</summary>
    public Vector2 WorldToScreen(Camera camera, Vector3 world) => camera.WorldToScreen(world, ScreenSize);

    /// <summary>
    /// Where an object stands on the screen, in pixels: on a canvas by the canvas's mapping, elsewhere through the
    /// camera given (NaN with none).
    /// </summary>
    public Vector2 ScreenPointOf(SceneObject o, Camera? camera)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { Enabled: true } canvas)
                return CanvasMapping.ToScreen(canvas, new Vector2(o.Transform.Position.X, o.Transform.Position.Y), ScreenSize);
        return camera is null ? new Vector2(float.NaN, float.NaN) : WorldToScreen(camera, o.Transform.Position);
    }

    /// <summary>World point under a screen point through the main camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) =>
        MainCamera?.ScreenToWorld(screen, ScreenSize) ?? screen;

    /// <summary>The topmost 2D collider under a screen point, read through the main camera.</summary>
    public Collider2D? ColliderAt(Vector2 screen) =>
        Physics.Point(Scenes.Active, SortingLayers, ScreenToWorld(screen));

    private void DispatchButtons(ModalWindow? window)
    {
        if (Input.Pressed)
        {
            if (_pressedButton is not null) _pressedButton.IsHeld = false;
            _pressedButton = ButtonAt(Input.PressPosition, window);
            PointerOnButton = _pressedButton is { HoldsPress: true };
        }
        else if (!Input.IsDown && !Input.Released) PointerOnButton = false;
        if (!Input.Released)
        {
            if (_pressedButton is not null) _pressedButton.IsHeld = Input.IsDown && ButtonAt(Input.Position, window) == _pressedButton;
            return;
        }
        var pressed = _pressedButton;
        _pressedButton = null;
        if (pressed is not null) pressed.IsHeld = false;
        if (pressed is not null && ButtonAt(Input.Position, window) == pressed) Guard("button click", pressed.Click);
    }

    /// <summary>A window on top has had its buttons; the rest of the frame sees no press, release or back key.</summary>
    private void HoldInput(ModalWindow window)
    {
        if (Input.BackPressed && window.Back is { } back) Guard("window back key", back);
        Input.Withhold();
    }

    /// <summary>
    /// The interactable button drawn on top under a screen point: screen layer first, then the world. A plate
    /// drawn over it there, not its own, takes the press, so a button under a panel is out of reach.
    /// </summary>
    public Button? ButtonAt(Vector2 screen) => ButtonAt(screen, TopWindow());

    private Button? ButtonAt(Vector2 screen, ModalWindow? window)
    {
        var best = Topmost<Button>((b, canvas) =>
        {
            if (!b.Enabled || !b.Interactable || !GroupAllows(b.Owner)) return false;
            if (window is not null && !IsWithin(b.Owner, window.Owner)) return false;
            Vector2 p = canvas is not null ? CanvasMapping.FromScreen(canvas, screen, ScreenSize) : ScreenToWorld(screen);
            return Covers(b.Owner, b.Size, p);
        }, out var order);
        return best is not null && PlateAbove(screen, best.Owner, order, window) ? null : best;
    }

    /// <summary>A plate drawn above an order at a screen point that is not the button's own and lets no press through.</summary>
    private bool PlateAbove(Vector2 screen, SceneObject button, (bool Screen, ScreenOrder Order) order, ModalWindow? window)
    {
        var screenItems = _hitList.Screen;
        for (int i = screenItems.Count - 1; i >= 0; i--)
        {
            if (order.Screen && _hitList.ScreenOrders[i].CompareTo(order.Order) <= 0) break;
            var item = screenItems[i];
            if (item.Kind != DrawKind.Image || item.Canvas is not { } canvas) continue;
            if (IsWithin(item.Source, button) || !GroupAllows(item.Source)) continue;
            if (window is not null && !IsWithin(item.Source, window.Owner)) continue;
            if (Covers(item.Source, item.Size, CanvasMapping.FromScreen(canvas, screen, ScreenSize))) return true;
        }
        return false;
    }

    private static bool Covers(SceneObject o, Vector2 size, Vector2 p)
    {
        var pos = o.Transform.Position;
        var scale = o.Transform.LossyScale;
        return MathF.Abs(p.X - pos.X) <= MathF.Abs(size.X * scale.X) / 2f && MathF.Abs(p.Y - pos.Y) <= MathF.Abs(size.Y * scale.Y) / 2f;
    }

    /// <summary>The window drawn on top of those whose area is on screen now; null when none is.</summary>
    public ModalWindow? TopWindow() => Topmost<ModalWindow>((w, canvas) => w.IsActiveAndEnabled && IsOnScreen(w, canvas), out _);

    /// <summary>
    /// Of the components that pass the test, the one drawn last: screen layer over the world, the screen layer
    /// in its drawing order, the world by its draw keys.
    /// </summary>
    private T? Topmost<T>(Func<T, Canvas?, bool> accepts, out (bool Screen, ScreenOrder Order) bestKey) where T : Component
    {
        _hitScenes[0] = Scenes.Active;
        _hitScenes[1] = Scenes.Persistent;
        _hitListFilled = false;
        T? best = null;
        bestKey = default;
        int index = 0;
        foreach (var scene in _hitScenes)
        foreach (var c in scene.FindComponents<T>())
        {
            index++;
            var canvas = Canvas.Of(c.Owner);
            if (!accepts(c, canvas)) continue;
            // Collected only once something is under the point: most frames ask about no window and no press.
            if (!_hitListFilled) { _hitList.Refill(_hitScenes, SortingLayers); _hitListFilled = true; }
            var key = DrawOrder(c.Owner, canvas, index);
            if (best is null || CompareDrawOrder(key, bestKey) > 0) { best = c; bestKey = key; }
        }
        return best;
    }

    // Kept apart from the window's list: a test may hold that one while it presses.
    private readonly DrawList _hitList = new();
    private bool _hitListFilled;
    private readonly Scene.Scene[] _hitScenes = new Scene.Scene[2];

    private (bool Screen, ScreenOrder Order) DrawOrder(SceneObject o, Canvas? canvas, int index)
    {
        if (canvas is null) return (false, new ScreenOrder(default, DrawKey.Of(o, SortingLayers, index)));
        if (_hitList.TryOrderOf(o, out var drawn)) return (true, drawn);
        var key = DrawList.ScreenKey(DrawKey.Of(o, SortingLayers, index), canvas);
        return (true, new ScreenOrder(key, key));
    }

    private static int CompareDrawOrder((bool Screen, ScreenOrder Order) a, (bool Screen, ScreenOrder Order) b) =>
        a.Screen != b.Screen ? a.Screen.CompareTo(b.Screen) : a.Order.CompareTo(b.Order);

    private bool IsOnScreen(ModalWindow w, Canvas? canvas)
    {
        var pos = w.Owner.Transform.Position;
        var scale = w.Owner.Transform.LossyScale;
        var half = new Vector2(MathF.Abs(w.Size.X * scale.X), MathF.Abs(w.Size.Y * scale.Y)) / 2f;
        Vector2 a, b;
        if (canvas is not null)
        {
            a = CanvasMapping.ToScreen(canvas, new Vector2(pos.X, pos.Y) - half, ScreenSize);
            b = CanvasMapping.ToScreen(canvas, new Vector2(pos.X, pos.Y) + half, ScreenSize);
        }
        else if (MainCamera is { } cam)
        {
            a = cam.WorldToScreen(new Vector3(pos.X - half.X, pos.Y - half.Y, pos.Z), ScreenSize);
            b = cam.WorldToScreen(new Vector3(pos.X + half.X, pos.Y + half.Y, pos.Z), ScreenSize);
        }
        else return false;
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return max.X > 0 && max.Y > 0 && min.X < ScreenSize.X && min.Y < ScreenSize.Y;
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    private static bool GroupAllows(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<GroupOpacity>() is { Enabled: true } g && (!g.Interactable || !g.BlocksPointer)) return false;
        return true;
    }
}
