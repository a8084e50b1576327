namespace DoorGuard.Flow;

/// <summary>Small shared helpers of the interface.</summary>
public static class ExtensionTools
{
    /// <summary>True when the two sets share at least one bit.</summary>
    public static bool Contains(int type, int targetType) => (type & targetType) != 0;
}
