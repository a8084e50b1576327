namespace DoorGuard.Engine;

/// <summary>The two stores of one save.</summary>
public sealed record SaveStores(IPlainStore Plain, ISecureStore Secure)
{
    /// <summary>Runs a group of writes as one; the save file makes it one transaction, memory needs nothing.</summary>
    public Action<Action> Atomic { get; init; } = writes => writes();

    /// <summary>Whether writes wait in memory because the save file did not take them (a full disk); memory stores never wait.</summary>
    public Func<bool> HasUnsaved { get; init; } = static () => false;

    /// <summary>Tries once more to save what waits, all in one transaction; true when nothing waits any more.</summary>
    public Func<bool> TrySaveUnsaved { get; init; } = static () => true;

    public static SaveStores InMemory() => new(new MemoryPlainStore(), new MemorySecureStore());

    /// <summary>
    /// The writes of <paramref name="writes"/>, in either store, last together or not at all: a run killed
    /// halfway leaves none of them. Reads inside see the writes made so far.
    /// </summary>
    public void Together(Action writes) => Atomic(writes);
}
