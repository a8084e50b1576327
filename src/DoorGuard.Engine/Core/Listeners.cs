namespace DoorGuard.Engine;

/// <summary>
/// The callbacks of an event. Unlike a multicast delegate, joining and leaving allocate nothing once the
/// list has its size, so a label that follows an event as it appears and disappears costs nothing in play.
/// A raise calls the listeners there were when it began, as a multicast delegate would.
/// </summary>
public sealed class Listeners<T> where T : Delegate
{
    private List<T> _list = [];
    private int _raising;

    public void Add(T? listener)
    {
        if (listener is not null) Own().Add(listener);
    }

    public void Remove(T? listener)
    {
        if (listener is not null) Own().Remove(listener);
    }

    /// <summary>Call each of <see cref="Raise.Listeners"/>, then dispose: <c>using var raise = listeners.Begin();</c></summary>
    public Raise Begin()
    {
        _raising++;
        return new Raise(this, _list);
    }

    // A raise under way keeps walking the list it began with; only then does a change copy it.
    private List<T> Own() => _raising > 0 ? _list = [.. _list] : _list;

    public readonly ref struct Raise(Listeners<T> owner, List<T> listeners)
    {
        public List<T> Listeners => listeners;

        public void Dispose() => owner._raising--;
    }
}
