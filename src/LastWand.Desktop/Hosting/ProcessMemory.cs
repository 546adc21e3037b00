using System.Runtime.InteropServices;

namespace LastWand.Desktop.Hosting;

/// <summary>
/// What a window does so the memory its loading used goes back to the system. A running match allocates nothing
/// that would make the collector run, so garbage left by loading (the sound synthesis' mixing buffers, a match's
/// set-up) would otherwise keep its pages for the whole session; and large blocks freed by the C allocator (a
/// picture's pixels on their way to the graphics card) would stay with the process.
/// </summary>
public static partial class ProcessMemory
{
    /// <summary>Blocks of at least this many bytes get pages of their own (glibc's starting value).</summary>
    private const int LARGE_BLOCK = 128 * 1024;

    // glibc's parameter number for that threshold.
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>
    /// Makes the C allocator give every large block pages of its own, returned the moment it is freed. By default
    /// glibc raises the threshold to the largest block freed so far, so after the first picture of megabytes is
    /// freed the next ones come from its heaps, whose pages it keeps. Only glibc has the setting; elsewhere nothing
    /// changes.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it has no such threshold to pin.
        }
    }

    /// <summary>
    /// Collects the garbage of a loading in one compacting pass that hands the freed pages back. It stops every
    /// thread for some milliseconds: call it where no frame shows motion (behind a cover) or after a first frame.
    /// </summary>
    public static void ReturnGarbage() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
