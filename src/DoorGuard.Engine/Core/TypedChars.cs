using System.Runtime.CompilerServices;

namespace DoorGuard.Engine;

/// <summary>Room for the characters typed in one frame, held inline so a frame of input allocates nothing.</summary>
[InlineArray(Capacity)]
public struct TypedChars
{
    public const int Capacity = 16;

    private char _first;
}
