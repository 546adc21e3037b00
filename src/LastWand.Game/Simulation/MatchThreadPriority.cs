using System.Runtime.InteropServices;

namespace LastWand.Game.Simulation;

/// <summary>
/// Puts a match thread a little below the runtime's own threads when the matches fill every core. The runtime
/// recompiles hot code into its fast form on one thread of its own; with a match on every core that thread waits
/// for a turn like any other, and every match runs its slow first code for as long as it waits. A step lower, the
/// matches still have every core whenever the runtime has nothing to do.
/// </summary>
internal static class MatchThreadPriority
{
    // Linux's niceness is per thread: a few steps up gives the default-priority compiler thread about twice a
    // match thread's share of a contended core, and raising it needs no privilege.
    private const int LINUX_NICENESS_STEP = 3;
    private const int PRIO_PROCESS = 0;

    /// <summary>Lowers the calling thread's priority a step; does nothing where the system gives no way to.</summary>
    public static void LowerCurrent()
    {
        try
        {
            if (OperatingSystem.IsLinux()) LowerOnLinux();
            else Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or PlatformNotSupportedException or ThreadStateException)
        {
            // A thread left at its priority plays the same match, only its first seconds may run slower.
        }
    }

    private static void LowerOnLinux()
    {
        if (LIBC.Value is not { } libc) return;
        var tid = libc.gettid();
        // getpriority can return −1 as a value; errno is not worth reading for a hint this small.
        var current = libc.getpriority(PRIO_PROCESS, tid);
        libc.setpriority(PRIO_PROCESS, tid, Math.Min(current + LINUX_NICENESS_STEP, 19));
    }

    private sealed record Libc(GetTid gettid, GetPriority getpriority, SetPriority setpriority);

    private delegate int GetTid();

    private delegate int GetPriority(int which, int who);

    private delegate int SetPriority(int which, int who, int priority);

    private static readonly Lazy<Libc?> LIBC = new(Load);

    // Looked up by hand, as for statx: the bare name "libc" is, on many systems, a linker script that cannot be loaded.
    private static Libc? Load()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "gettid", out var gettid)
            || !NativeLibrary.TryGetExport(library, "getpriority", out var getpriority)
            || !NativeLibrary.TryGetExport(library, "setpriority", out var setpriority))
            return null;
        return new Libc(
            Marshal.GetDelegateForFunctionPointer<GetTid>(gettid),
            Marshal.GetDelegateForFunctionPointer<GetPriority>(getpriority),
            Marshal.GetDelegateForFunctionPointer<SetPriority>(setpriority));
    }
}
