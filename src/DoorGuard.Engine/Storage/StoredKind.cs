namespace DoorGuard.Engine;

/// <summary>What <see cref="SqliteTable.Peek"/> found under a key.</summary>
internal enum StoredKind
{
    Absent,
    Integer,
    Bytes,
    /// <summary>Anything else: text, a real, bytes longer than the buffer, or a read that failed.</summary>
    Other,
}
