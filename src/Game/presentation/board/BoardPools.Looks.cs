using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// Blockers change their look with every hit: the hit piece leaves the board and a copy of the next stage's
// template takes its place. One pool per template keeps those copies: a piece taken off the board parks in its
// template's pool, and the next copy of that template is a parked one put back exactly as a fresh copy starts.
public sealed partial class BoardPools
{
    private readonly Dictionary<SceneObject, BoardItemPool> _lookPools = new();
    private readonly Dictionary<BoardItemPool, SceneObject> _lookTemplates = new();

    /// <summary>The pool of a template's copies; null before its first copy.</summary>
    public BoardItemPool? LookPool(SceneObject template) => _lookPools.GetValueOrDefault(template);

    /// <summary>A copy of the template in the active scene: a parked one put back to the template's state, else a new one.</summary>
    public SceneObject? TakeLookCopy(SceneObject template) =>
        (_lookPools.GetValueOrDefault(template) ?? NewLookPool(template)).Take(_game.Engine.Scenes.Active);

    // Apart from the take: lambdas over the take's own parameter would cost a closure on every take.
    private BoardItemPool NewLookPool(SceneObject template)
    {
        var pool = new BoardItemPool(template.Name + " looks", () => template, _game.Log, reuseReset: copy => TemplateLook.Restore(template, copy));
        _lookPools[template] = pool;
        _lookTemplates[pool] = template;
        return pool;
    }

    private readonly Dictionary<SceneObject, string> _freshNames = new();

    /// <summary>A copy as <see cref="TakeLookCopy"/> gives it, named as a plain copy of the template is named.</summary>
    public SceneObject TakeCopyNamedAsFresh(SceneObject template)
    {
        var copy = TakeLookCopy(template) ?? SceneObject.Instantiate(template, scene: _game.Engine.Scenes.Active);
        if (!_freshNames.TryGetValue(template, out var name)) _freshNames[template] = name = template.Name + "(Clone)";
        copy.Name = name;
        return copy;
    }

    /// <summary>A copy taken by <see cref="TakeLookCopy"/> that never stood on the board goes back hidden to its pool; any other is destroyed.</summary>
    public void HandBackLookCopy(SceneObject copy)
    {
        if (copy.IsDestroying || copy.IsDestroyed) return;
        if (copy.GetComponent<PooledCopy>() is not { Pool: { } pool, InUse: true }
            || !_lookTemplates.TryGetValue(pool, out var template) || !TemplateLook.CanRestore(template, copy))
        {
            copy.Destroy();
            return;
        }
        StopRoutinesOf(copy);
        copy.SetActive(false);
        copy.Transform.Position = PoolParkPosition;
        pool.Return(copy);
    }

    /// <summary>
    /// The pool a piece taken by <see cref="TakeLookCopy"/> parks in, its routines stopped as a destroyed piece's
    /// would be; null for any other piece, or one whose tree no longer has its template's shape.
    /// </summary>
    public BoardItemPool? LookPoolToPark(SceneObject piece)
    {
        if (piece.GetComponent<PooledCopy>() is not { Pool: { } pool, InUse: true }
            || !_lookTemplates.TryGetValue(pool, out var template) || !TemplateLook.CanRestore(template, piece)) return null;
        StopRoutinesOf(piece);
        return pool;
    }

    // As a destroyed piece would, the parked one and its children stop whatever they were running.
    private void StopRoutinesOf(SceneObject piece)
    {
        _game.Engine.Routines.StopAll(piece);
        for (int i = 0; i < piece.ChildCount; i++) StopRoutinesOf(piece.GetChild(i));
    }
}
