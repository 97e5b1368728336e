using System.Runtime.InteropServices;

namespace Tumblebones.Desktop;

/// <summary>Gives back to the system what the last scene used. It takes a few frames: call it while loading.</summary>
internal static unsafe class Memory
{
    public static void GiveBack()
    {
        // Small objects hold large native ones, of whose weight the collector knows nothing.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Linux's usual C library keeps freed memory until it is asked for it.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }
}
