using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>The template tables effects are copied from.</summary>
public enum EffectTable { Explosion, Rocket, FruitBlast, Brillo, WMelons, Confetti }

/// <summary>
/// The copies of the effect templates, one pool per template entry: a copy is taken shown at its spot, unturned,
/// at its template's scale and colour, and handed back hidden and parked. Nothing is destroyed on the way.
/// </summary>
public sealed class EffectCopies
{
    private readonly NukoGame _game;
    private readonly Dictionary<(EffectTable, int), BoardItemPool> _pools = new();
    private Platform.Scene.Scene? _builtFor;

    public EffectCopies(NukoGame game) => _game = game;

    /// <summary>Copies handed out and not back yet, over every effect pool.</summary>
    public int InUse
    {
        get
        {
            int n = 0;
            foreach (var pool in _pools.Values) n += pool.Count - pool.FreeCount;
            return n;
        }
    }

    public IEnumerable<BoardItemPool> Pools => _pools.Values;

    /// <summary>Copies taken of one entry since the game began.</summary>
    public int TakenOf(EffectTable table, int entry) => _taken.GetValueOrDefault((table, entry));

    private readonly Dictionary<(EffectTable, int), int> _taken = new();

    /// <summary>Copies one entry's pool holds, in use or not.</summary>
    public int CopiesOf(EffectTable table, int entry) => _pools.TryGetValue((table, entry), out var pool) ? pool.Count : 0;

    /// <summary>Copies in use of one entry.</summary>
    public int InUseOf(EffectTable table, int entry) =>
        _pools.TryGetValue((table, entry), out var pool) ? pool.Count - pool.FreeCount : 0;

    public SceneObject?[] TableOf(EffectTable table)
    {
        var vc = _game.ViewController;
        return table switch
        {
            EffectTable.Explosion => vc.ExplosionPrefabs,
            EffectTable.Rocket => vc.RocketPrefabs,
            EffectTable.FruitBlast => vc.FruitBlastPrefabs,
            EffectTable.Brillo => vc.BrilloPrefabs,
            EffectTable.WMelons => vc.wMelonsPrefabs,
            _ => vc.confettiPrefabs,
        };
    }

    /// <summary>A copy of the entry shown at the point; null when the table has no such template.</summary>
    public SceneObject? Take(EffectTable table, int entry, Vector3 at)
    {
        var templates = TemplatesFor(table, entry);
        if (entry < 0 || entry >= templates.Length || templates[entry] is not { IsDestroyed: false } template) return null;
        if (!_pools.TryGetValue((table, entry), out var pool)) pool = NewPool(table, entry);
        var copy = pool.Take(_game.Engine.Scenes.Active);
        if (copy is null) return null;
        _taken[(table, entry)] = _taken.GetValueOrDefault((table, entry)) + 1;
        copy.Transform.Position = at;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        if (copy.GetComponent<Sprite>() is { } sprite && template.GetComponent<Sprite>() is { } look)
        {
            sprite.Color = look.Color;
            sprite.FlipX = look.FlipX;
            sprite.FlipY = look.FlipY;
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Makes sure the entry's pool holds at least the given number of copies, so that an effect known to need
    /// them takes them without growing the pool on the way; copies in use count.
    /// </summary>
    public void Reserve(EffectTable table, int entry, int count)
    {
        var templates = TemplatesFor(table, entry);
        if (entry < 0 || entry >= templates.Length || templates[entry] is not { IsDestroyed: false }) return;
        if (!_pools.TryGetValue((table, entry), out var pool)) pool = NewPool(table, entry);
        if (pool.Count < count) pool.Build(count, _game.ViewController2.PoolParkPosition, _game.Engine.Scenes.Active);
    }

    private SceneObject?[] TemplatesFor(EffectTable table, int entry)
    {
        var templates = TableOf(table);
        // A scene built without the effect templates (a board set up on its own) gets them at the first need.
        if (entry >= 0 && entry < templates.Length && templates[entry] is not { IsDestroyed: false } && _builtFor != _game.Engine.Scenes.Active)
        {
            _builtFor = _game.Engine.Scenes.Active;
            EffectTemplates.Build(_game, _builtFor);
        }
        return TableOf(table);
    }

    // Apart from Take: a lambda over Take's own parameters would cost a closure on every copy taken.
    private BoardItemPool NewPool(EffectTable table, int entry) =>
        _pools[(table, entry)] = new BoardItemPool($"{table}Prefabs[{entry}]", () => TableOf(table)[entry], _game.Log);

    /// <summary>Hides the copy and parks it in its pool; a copy of no pool is destroyed.</summary>
    public void HandBack(SceneObject copy)
    {
        if (copy.IsDestroying || copy.IsDestroyed) return;
        if (copy.GetComponent<PooledCopy>() is not { Pool: { } pool, InUse: true })
        {
            copy.Destroy();
            return;
        }
        copy.SetParent(null);
        copy.SetActive(false);
        copy.Transform.Position = _game.ViewController2.PoolParkPosition;
        pool.Return(copy);
    }
}
