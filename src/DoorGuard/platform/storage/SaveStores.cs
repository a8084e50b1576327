namespace DoorGuard.Platform;

/// <summary>The two stores of one save.</summary>
public sealed record SaveStores(IPlainStore Plain, ISecureStore Secure)
{
    public static SaveStores InMemory() => new(new MemoryPlainStore(), new MemorySecureStore());
}
