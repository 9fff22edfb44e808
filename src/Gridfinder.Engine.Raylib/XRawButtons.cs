using System.Runtime.InteropServices;

namespace Gridfinder.Engine.Raylib;

/// <summary>
/// Primary-button presses and releases as the X server saw them, read from XInput2 raw events on a connection
/// of our own.
/// </summary>
/// <remarks>
/// Raylib only keeps the button state at the end of each event poll, so a tap whose press and release arrive
/// together (a touchpad tap does exactly that) leaves no trace there. Raw events are counted one by one. They
/// are global to the display, so the caller decides which ones belong to the window. Where X11, libXi or
/// XInput 2.1 is missing, <see cref="TryOpen"/> returns null and the caller keeps to raylib's state.
/// </remarks>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int EventSize = 192;
    private const int CookieExtensionOffset = 32;
    private const int CookieEvtypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawDetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private static bool s_xError;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _logicalOf = new byte[256];
    private readonly delegate* unmanaged<IntPtr, int> _pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> _nextEvent;
    private readonly delegate* unmanaged<IntPtr, byte*, int> _getEventData;
    private readonly delegate* unmanaged<IntPtr, byte*, void> _freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> _closeDisplay;
    private bool _disposed;

    private XRawButtons(IntPtr display, int opcode, IntPtr x11)
    {
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        _nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getEventData = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeEventData = (delegate* unmanaged<IntPtr, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");

        // Left-handed setups swap buttons; the raw events carry the physical number.
        var getMapping = (delegate* unmanaged<IntPtr, byte*, int, int>)NativeLibrary.GetExport(x11, "XGetPointerMapping");
        for (var i = 0; i < _logicalOf.Length; i++)
        {
            _logicalOf[i] = (byte)i;
        }
        var map = stackalloc byte[255];
        var count = getMapping(display, map, 255);
        for (var i = 0; i < count; i++)
        {
            _logicalOf[i + 1] = map[i];
        }
    }

    public static XRawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }
        if (!NativeLibrary.TryGetExport(xi, "XISelectEvents", out var selectEvents) ||
            !NativeLibrary.TryGetExport(xi, "XIQueryVersion", out var queryVersion))
        {
            return null;
        }
        var openDisplay = (delegate* unmanaged<sbyte*, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryExtension = (delegate* unmanaged<IntPtr, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var rootWindow = (delegate* unmanaged<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");

        var display = openDisplay(null);
        if (display == IntPtr.Zero)
        {
            return null;
        }
        int opcode, firstEvent, firstError;
        var major = 2;
        var minor = 2;
        var extension = "XInputExtension\0"u8;
        bool hasExtension;
        fixed (byte* name = extension)
        {
            hasExtension = queryExtension(display, (sbyte*)name, &opcode, &firstEvent, &firstError) != 0;
        }
        // Before 2.1 the server withholds raw events from everyone but the grabbing client, which during a
        // click is the window itself.
        if (!hasExtension ||
            ((delegate* unmanaged<IntPtr, int*, int*, int>)queryVersion)(display, &major, &minor) != 0 ||
            major < 2 || (major == 2 && minor < 1))
        {
            closeDisplay(display);
            return null;
        }

        var bits = stackalloc byte[3];
        bits[0] = 0;
        bits[1] = 1 << (XIRawButtonPress - 8);
        bits[2] = 1 << (XIRawButtonRelease - 16);
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
        // Xlib's default error handler ends the process, so a refusal is caught here and turned into "no raw input".
        s_xError = false;
        delegate* unmanaged<IntPtr, IntPtr, int> handler = &OnXError;
        var previous = setErrorHandler((IntPtr)handler);
        ((delegate* unmanaged<IntPtr, nuint, XIEventMask*, int, int>)selectEvents)(display, rootWindow(display), &mask, 1);
        sync(display, 0);
        setErrorHandler(previous);
        if (s_xError)
        {
            closeDisplay(display);
            return null;
        }
        return new XRawButtons(display, opcode, x11);
    }

    [UnmanagedCallersOnly]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        s_xError = true;
        return 0;
    }

    /// <summary>Reads every raw primary-button event received so far, in order; true for a press.</summary>
    public void Drain(Action<bool> onButton)
    {
        if (_disposed)
        {
            return;
        }
        var ev = stackalloc byte[EventSize];
        while (_pending(_display) > 0)
        {
            _nextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtensionOffset) != _opcode || _getEventData(_display, ev) == 0)
            {
                continue;
            }
            var evtype = *(int*)(ev + CookieEvtypeOffset);
            var data = *(byte**)(ev + CookieDataOffset);
            var physical = data is null ? 0 : *(int*)(data + RawDetailOffset);
            _freeEventData(_display, ev);
            if ((uint)physical < (uint)_logicalOf.Length && _logicalOf[physical] == 1 &&
                (evtype == XIRawButtonPress || evtype == XIRawButtonRelease))
            {
                onButton(evtype == XIRawButtonPress);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _closeDisplay(_display);
    }
}
