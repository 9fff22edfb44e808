using System.Runtime.InteropServices;

namespace Gridfinder.Engine.Raylib;

/// <summary>Checks that an X display can be reached before raylib tries, because raylib crashes when it cannot.</summary>
/// <remarks>
/// The probe's connection stays open until the window has its own (<see cref="Dispose"/>): an X server with no
/// other client resets itself when the last one leaves, and a window connecting during that reset is refused.
/// </remarks>
internal sealed unsafe class X11Probe : IDisposable
{
    private readonly IntPtr _connection;
    private readonly delegate* unmanaged<IntPtr, int> _close;

    private X11Probe(IntPtr connection, delegate* unmanaged<IntPtr, int> close)
    {
        _connection = connection;
        _close = close;
    }

    /// <summary>Null when a window can be attempted; otherwise why not. Dispose the probe once the window is open.</summary>
    public static string? WhyNoDisplay(out X11Probe? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "DISPLAY is not set";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            // Without Xlib here there is nothing to test with; raylib carries its own way in and gets its chance.
            return null;
        }
        var open = (delegate* unmanaged<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var connection = open(null);
        if (connection == IntPtr.Zero)
        {
            return $"the X display '{display}' cannot be reached";
        }
        held = new X11Probe(connection, close);
        return null;
    }

    public void Dispose() => _close(_connection);
}
