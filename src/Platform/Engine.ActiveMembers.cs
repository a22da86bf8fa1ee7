using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// Whether a frame passes over the behaviours and animators that were idle (disabled or hidden) when it last
    /// looked, as long as nothing may have become active since. A frame does the same work either way; the
    /// switch is there so that a test can play the same game both ways and compare.
    /// </summary>
    public bool SkipsIdleMembers { get; set; } = true;

    /// <summary>
    /// The members of one of the frame's lists that were active and enabled when last looked at. Most of a
    /// scene's behaviours and animators are idle at any time (the farm, the characters not shown), and asking
    /// each of them every frame costs more than what the active ones do.
    /// </summary>
    private sealed class ActiveMembers<T> where T : Component
    {
        private readonly List<int> _indices = new();
        private int _listBuild = -1, _version;

        /// <summary>
        /// Hands each member of the list to <paramref name="visit"/> in list order, which asks for itself whether
        /// it is active: members idle at the last look are passed over while nothing may have started; once
        /// something may have, every later member is handed over, as a full walk would.
        /// </summary>
        public void Visit(List<T> items, int listBuild, bool skipIdle, Action<T> visit)
        {
            int version = Activity.Version;
            if (!skipIdle)
            {
                foreach (var item in items) visit(item);
                _listBuild = -1;
                return;
            }
            if (listBuild != _listBuild || version != _version)
            {
                _indices.Clear();
                for (int i = 0; i < items.Count; i++)
                    if (items[i].IsActiveAndEnabled) _indices.Add(i);
                _listBuild = listBuild;
                _version = version;
            }
            for (int k = 0; k < _indices.Count; k++)
            {
                int i = _indices[k];
                visit(items[i]);
                if (Activity.Version == version) continue;
                for (int j = i + 1; j < items.Count; j++) visit(items[j]);
                return;
            }
        }
    }
}
