using System.Runtime.InteropServices;

namespace Orvin.Desktop;

/// <summary>The C library's allocator, as far as the graphics driver's speed depends on it.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software renderer takes and frees megabytes every frame. Left alone, the allocator hands them back to the system each
    /// time, and faulting them in again doubles the main thread's work in a busy scene.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64")
        {
            _ = mallopt(TrimThreshold, 32 * Megabyte);
            _ = mallopt(MapThreshold, 4 * Megabyte);
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);
}
