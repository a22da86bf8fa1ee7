namespace NukoFarm.Platform.Input;

/// <summary>The editing keys a text entry answers besides typed characters.</summary>
public enum EntryKey { Backspace, Enter }

/// <summary>
/// What the keyboard typed, as the host hands it over: characters and the two editing keys, queued at any
/// time and taken once per frame by the focused text entry.
/// </summary>
public sealed class TypedText
{
    private readonly Queue<object> _queue = new();

    public void QueueCharacter(char c) => _queue.Enqueue(c);
    public void QueueText(string text) { foreach (char c in text) _queue.Enqueue(c); }
    public void QueueKey(EntryKey key) => _queue.Enqueue(key);

    /// <summary>Hands every queued character and key, in order, to the focused entry (none: they are dropped); none is kept for later frames.</summary>
    internal void Drain(Scene.TextEntry? entry)
    {
        while (_queue.Count > 0)
        {
            switch (_queue.Dequeue())
            {
                case char c: entry?.Type(c); break;
                case EntryKey k: entry?.Press(k); break;
            }
        }
    }
}
