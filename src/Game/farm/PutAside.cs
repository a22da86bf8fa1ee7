using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>Objects put out of sight while a farm screen stands in the menu's place; each comes back only if it was shown when it went.</summary>
internal sealed class PutAside
{
    private readonly List<SceneObject> _hidden = new();

    public void Hide(params SceneObject?[] objects)
    {
        foreach (var o in objects)
        {
            if (o is not { IsDestroyed: false, ActiveSelf: true }) continue;
            o.SetActive(false);
            _hidden.Add(o);
        }
    }

    public void Restore()
    {
        foreach (var o in _hidden)
            if (!o.IsDestroyed) o.SetActive(true);
        _hidden.Clear();
    }
}
