namespace DoorGuard.Platform;

/// <summary>
/// A process-wide holder that lives for one run: the first use in a run creates the value,
/// and a new run (a new <see cref="Engine"/>) starts it afresh.
/// </summary>
public sealed class RunLocal<T>(Func<T> factory) where T : class
{
    private Engine? _owner;
    private T? _value;

    public T Value
    {
        get
        {
            var engine = Engine.Current;
            if (_value is null || !ReferenceEquals(_owner, engine))
            {
                _owner = engine;
                _value = null;
                _value = factory();
            }
            return _value;
        }
    }
}
