using System.Runtime.InteropServices;

namespace Aerovant.Desktop;

/// <summary>The C library's heap, from which the graphics driver takes its memory.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int KeptFreeBytes = 64 << 20;
    private const int LargestPooledBlockBytes = 4 << 20;

    /// <summary>
    /// A software driver takes and frees megabytes in every frame. By default the heap hands them back to the system each time,
    /// and faulting them in again can cost twice as much as the drawing. Does nothing where the C library has no such option.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThresholdOption, KeptFreeBytes);
        setOption(MapThresholdOption, LargestPooledBlockBytes);
    }
}
