using System.Runtime.InteropServices;

namespace Ashmarch.Desktop.Hosting;

/// <summary>
/// A software renderer allocates and frees megabytes in every frame. Left alone, glibc hands them back to the
/// system each time and faults them in again, which takes several times as long as building the frame.
/// </summary>
static class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    delegate int Mallopt(int option, int value);

    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var address)) return;

        var mallopt = Marshal.GetDelegateForFunctionPointer<Mallopt>(address);
        mallopt(TrimThreshold, 32 << 20);
        mallopt(MmapThreshold, 4 << 20);
    }
}
