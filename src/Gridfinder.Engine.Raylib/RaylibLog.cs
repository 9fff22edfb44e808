using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gridfinder.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>Routes raylib's own log lines to stderr, tagged, so they read like the rest of the log.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>Installs the callback. Raylib drops lines below <paramref name="minimum"/> before calling it.</summary>
    public static void Install(TraceLogLevel minimum)
    {
        RL.SetTraceLogLevel(minimum);
        RL.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        // An exception must not unwind into native code, so formatting trouble degrades to the raw template.
        string message;
        try
        {
            message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        }
        catch (Exception)
        {
            message = new string(text);
        }
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Debug.LogError($"[raylib] {message}");
                break;
            case TraceLogLevel.Warning:
                Debug.LogWarning($"[raylib] {message}");
                break;
            default:
                Debug.Log($"[raylib] {message}");
                break;
        }
    }
}
