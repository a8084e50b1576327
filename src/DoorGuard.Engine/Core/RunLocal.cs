namespace DoorGuard.Engine;

/// <summary>
/// A process-wide holder that lives for one run: the first use in a run creates the value,
/// and a new run (a new <see cref="GameEngine"/>) starts it afresh.
/// </summary>
public sealed class RunLocal<T>(Func<T> factory) where T : class
{
    private GameEngine? _owner;
    private T? _value;

    public T Value
    {
        get
        {
            var engine = GameEngine.Current;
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
