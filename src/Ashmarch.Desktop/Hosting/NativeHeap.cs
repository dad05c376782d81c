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

    delegate int MallocTrim(nuint keep);

    public static void KeepFreedMemory()
    {
        if (Find<Mallopt>("mallopt") is not { } mallopt) return;

        mallopt(TrimThreshold, 32 << 20);
        mallopt(MmapThreshold, 4 << 20);
    }

    /// <summary>Hands back what the last scene left, at a moment when a pause is not noticed.</summary>
    public static void ReleaseFreedMemory()
    {
        GC.Collect();
        Find<MallocTrim>("malloc_trim")?.Invoke(0);
    }

    static T? Find<T>(string name) where T : Delegate =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var address)
            ? Marshal.GetDelegateForFunctionPointer<T>(address)
            : null;
}
