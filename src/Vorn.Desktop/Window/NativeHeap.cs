using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>The C library's heap, which the graphics driver lives on.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// A software renderer takes megabytes for each frame and frees them again. Left to itself, glibc hands them back to the
    /// system every time, and getting them anew takes longer than drawing the frame.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
            return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        _ = set(TrimThreshold, 32 << 20);
        _ = set(MapThreshold, 1 << 20);
    }
}
