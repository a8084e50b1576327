namespace DoorGuard.Engine;

/// <summary>One stored value as the save listing shows it; secure values appear opened.</summary>
public readonly record struct SaveEntry(string Store, string Key, string Value)
{
    public override string ToString() => $"{Store,-6} {Key} = {Value}";
}
