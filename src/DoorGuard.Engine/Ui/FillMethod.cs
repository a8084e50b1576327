namespace DoorGuard.Engine;

public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,
    /// <summary>Filled from the left edge.</summary>
    Horizontal,
    /// <summary>Filled from the bottom edge.</summary>
    Vertical,
    /// <summary>A pie filled clockwise from the top.</summary>
    Radial,
}
