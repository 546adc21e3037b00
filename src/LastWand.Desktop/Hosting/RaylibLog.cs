using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LastWand.Engine.Services;
using Raylib_cs;

namespace LastWand.Desktop.Hosting;

/// <summary>Sends raylib's own warnings and errors to the game's log instead of raw lines on the console.</summary>
public static unsafe class RaylibLog
{
    // raylib has one log callback per process, so its target is process-wide too.
    private static volatile ILog? target;

    public static void RouteTo(ILog log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        if (log == null || level < (int)TraceLogLevel.Warning) return;
        string message;
        try
        {
            message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            message = "raylib: " + (Marshal.PtrToStringUTF8((nint)text) ?? "");
        }
        if (level >= (int)TraceLogLevel.Error) log.Error(message);
        else log.Warning(message);
    }
}
