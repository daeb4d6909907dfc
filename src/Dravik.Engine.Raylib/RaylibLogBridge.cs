using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dravik.Engine.Logging;
using Raylib_cs;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Sends Raylib's own log lines into the game's log (one process, one target). Its state is static
/// because Raylib takes one native callback for the whole process with no context pointer: there is
/// one window, and so one log and one main thread, per process; nothing of a game engine lives here.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private static ILog? target;
    private static int mainThread;
    private static string? ignoredFolder;

    /// <summary>Drops Raylib's lines about files in this folder (its disabled built-in screenshot).</summary>
    public static void IgnoreLinesAbout(string folder) => ignoredFolder = folder;

    public static void Install(ILog log)
    {
        target = log;
        mainThread = Environment.CurrentManagedThreadId;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        // The log is the main thread's. A picture decoded on a worker that fails is loaded again on
        // the main thread, which says why there.
        if (log is null || Environment.CurrentManagedThreadId != mainThread)
            return;
        try
        {
            var line = Raylib_cs.Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            if (ignoredFolder is { } folder && line.Contains(folder, StringComparison.Ordinal))
                return;
            var message = "raylib: " + line;
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    log.Error(message);
                    break;
                case TraceLogLevel.Warning:
                    log.Warning(message);
                    break;
                case TraceLogLevel.Info:
                    log.Info(message);
                    break;
            }
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }
}
