using System.Numerics;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// Copies of one template made ahead of time and reused. A copy is in use from its take until it is handed
/// back; a take pops the free list, so it never returns a copy in use, and grows the pool by one copy only
/// when none is free. A copy destroyed anywhere leaves the pool, so the lists stay as long as the copies alive.
/// </summary>
public sealed class BoardItemPool
{
    private readonly List<SceneObject> _copies = new();
    // Free copies, taken from the end: the copy handed back last is reused first, built copies wait underneath.
    private readonly List<SceneObject> _free = new();
    private readonly Func<SceneObject?> _template;
    private readonly Action<SceneObject>? _stamp;
    private readonly Action<SceneObject>? _reuseReset;
    private readonly GameLog _log;

    public BoardItemPool(string name, Func<SceneObject?> template, GameLog log,
        Action<SceneObject>? stamp = null, Action<SceneObject>? reuseReset = null)
    {
        Name = name;
        _template = template;
        _log = log;
        _stamp = stamp;
        _reuseReset = reuseReset;
    }

    public string Name { get; }
    public bool IsBuilt { get; private set; }
    public int Count => _copies.Count;
    public int FreeCount => _free.Count;
    public IReadOnlyList<SceneObject> Copies => _copies;

    /// <summary>Adds free copies, parked and hidden, until the pool holds <paramref name="count"/>; copies on the board stay where they are.</summary>
    public void Build(int count, Vector3 park, Scene scene)
    {
        IsBuilt = true;
        if (_template() is not { } template)
        {
            _log.Info($"the pool {Name} has no template to copy yet");
            return;
        }
        while (_copies.Count < count)
        {
            var copy = NewCopy(template, scene);
            copy.Transform.Position = park;
            copy.Transform.Rotation = Quaternion.Identity;
            _stamp?.Invoke(copy);
            copy.SetActive(false);
            _free.Insert(0, copy);
        }
    }

    /// <summary>A free copy, hidden where it was parked; a new copy of the template when none is free; null without a template.</summary>
    public SceneObject? Take(Scene scene)
    {
        while (_free.Count > 0)
        {
            var copy = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (copy.IsDestroying || copy.IsDestroyed || Mark(copy) is not { } mark)
            {
                _copies.Remove(copy);
                continue;
            }
            mark.InUse = true;
            mark.Generation++;
            _reuseReset?.Invoke(copy);
            return copy;
        }
        if (_template() is not { } template)
        {
            _log.Error($"the pool {Name} is empty and has no template to copy");
            return null;
        }
        var grown = NewCopy(template, scene);
        var grownMark = Mark(grown)!;
        grownMark.InUse = true;
        grownMark.Generation++;
        return grown;
    }

    /// <summary>Takes the copy back; false when it is not this pool's or is free already.</summary>
    public bool Return(SceneObject copy)
    {
        if (Mark(copy) is not { InUse: true } mark || mark.Pool != this || copy.IsDestroying) return false;
        mark.InUse = false;
        _free.Add(copy);
        return true;
    }

    /// <summary>Takes in, as a free copy, a piece of this pool's kind that was made outside it.</summary>
    public void Adopt(SceneObject piece)
    {
        var mark = Mark(piece) ?? piece.AddComponent(new PooledCopy());
        mark.Pool = this;
        mark.InUse = false;
        _copies.Add(piece);
        _free.Add(piece);
    }

    public bool Holds(SceneObject copy) => Mark(copy)?.Pool == this;

    /// <summary>A copy that is gone leaves the pool.</summary>
    internal void Forget(SceneObject copy)
    {
        _copies.Remove(copy);
        if (Mark(copy) is { } mark) mark.Pool = null;
    }

    private SceneObject NewCopy(SceneObject template, Scene scene)
    {
        var copy = SceneObject.Instantiate(template, scene: scene);
        var mark = copy.GetComponent<PooledCopy>() ?? copy.AddComponent(new PooledCopy());
        mark.Pool = this;
        _copies.Add(copy);
        return copy;
    }

    private static PooledCopy? Mark(SceneObject copy) => copy.GetComponent<PooledCopy>();
}
