using System.Runtime.InteropServices;

namespace Tumblebones.Desktop;

/// <summary>Keeps the process from holding unused memory. The native calls exist only in the GNU C library.</summary>
internal static unsafe class Memory
{
    private const int MappingThresholdOption = -3;
    private const int SmallestMappedBytes = 512 << 10;

    /// <summary>Large images get pages of their own. In the heap they would leave holes worth a third of the process.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (TryFind("mallopt", out var setOption))
        {
            ((delegate* unmanaged<int, int, int>)setOption)(MappingThresholdOption, SmallestMappedBytes);
        }
    }

    /// <summary>Gives back what the last scene used. It takes a few frames: call it while loading.</summary>
    public static void GiveBack()
    {
        // Small objects hold large native ones, of whose weight the collector knows nothing.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (TryFind("malloc_trim", out var trim))
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    private static bool TryFind(string name, out nint function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out function);
}
