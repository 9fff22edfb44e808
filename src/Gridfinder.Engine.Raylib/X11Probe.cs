using System.Runtime.InteropServices;

namespace Gridfinder.Engine.Raylib;

/// <summary>Checks that an X display can be reached before raylib tries, because raylib crashes when it cannot.</summary>
internal static unsafe class X11Probe
{
    /// <summary>Null when a window can be attempted; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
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
        close(connection);
        return null;
    }
}
