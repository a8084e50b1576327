using System.Runtime.InteropServices;

namespace DoorGuard.Desktop;

/// <summary>
/// The C library's heap, where the GL driver keeps textures and kept layers. Left to itself, glibc moves its
/// threshold for mapping a block of its own up to the largest block freed, so a layer freed once is made again
/// inside the heap and stays there after it is freed a second time; a fixed threshold gives each one back.
/// </summary>
public static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 1 << 20;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, LargeBlockBytes);
    }
}
