using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gridfinder.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gridfinder.Engine.Raylib;

/// <summary>Routes raylib's own log lines into the engine log, tagged, so they read like the rest of it.</summary>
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
        // Nothing may unwind from here into native code: that ends the process on the spot.
        try
        {
            Write((TraceLogLevel)level, Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch (Exception e)
        {
            WriteUnformatted(text, e);
        }
    }

    private static void Write(TraceLogLevel level, string message)
    {
        switch (level)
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

    /// <summary>The last resort when formatting or the log failed: the raw template, straight to stderr.</summary>
    private static void WriteUnformatted(sbyte* text, Exception failure)
    {
        try
        {
            Console.Error.WriteLine($"[raylib] {new string(text)} (log failed: {failure.Message})");
        }
        catch (Exception)
        {
            // Even stderr is gone (closed or disposed); the line is lost, the process must still not die for it.
        }
    }
}
