/*
 * Talks to the X server directly through libX11, over a connection of its own that lasts for one
 * Close call. Close lists the children of the root window, compares their titles, and sends the
 * request to those that match. It does not wait for the windows to close, so the caller has to
 * watch for the effect.
 */
using System.Runtime.InteropServices;

namespace Gridfinder.Desktop.Tests;

/// <summary>
/// Presses a window's close button the way a window manager does: it sends the window the WM_DELETE_WINDOW request of
/// the WM_PROTOCOLS client message. Under Xvfb there is no title bar, so this is how a test closes the real window.
/// </summary>
internal static class WindowCloser
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>
    /// Xlib takes a pointer to an XEvent, a union padded to 24 longs, which is 192 bytes on 64-bit
    /// Linux. The size keeps Xlib from reading past the struct, and the field order and widths must
    /// match the C layout.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public IntPtr display;
        public nuint window;
        public nuint messageType;
        public int format;
        public long l0;
        public long l1;
        public long l2;
        public long l3;
        public long l4;
    }

    /// <summary>Sends the close request to every top-level window titled <paramref name="title"/>; false when none was found.</summary>
    public static bool Close(string displayName, string title)
    {
        var display = XOpenDisplay(displayName);
        Assert.True(display != IntPtr.Zero, $"cannot open display {displayName}");
        try
        {
            var root = XDefaultRootWindow(display);
            Assert.NotEqual(0, XQueryTree(display, root, out _, out _, out var children, out var count));
            var sent = 0;
            // Only direct children of the root are visited, which is where top-level windows sit
            // when no window manager puts them inside frames.
            for (var i = 0; i < count; i++)
            {
                // The array holds C unsigned longs, so entry i starts at i times the pointer size,
                // such as byte 16 for i = 2 on 64-bit.
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero)
                {
                    continue;
                }
                var windowTitle = Marshal.PtrToStringUTF8(name);
                // The title has been copied into a managed string by now, so the Xlib buffer can
                // be freed before either path goes on.
                XFree(name);
                if (windowTitle != title)
                {
                    continue;
                }
                var message = new ClientMessageEvent
                {
                    type = ClientMessage,
                    window = window,
                    messageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                    format = 32,
                    l0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0),
                };
                // With an empty event mask the server delivers the event to the client that
                // created the window. A nonzero result means the request was sent, not that the
                // window has closed.
                sent += XSendEvent(display, window, 0, 0, ref message) != 0 ? 1 : 0;
            }
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
            // Xlib buffers requests, and this pushes them out to the server.
            XFlush(display);
            return sent > 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11, CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [DllImport(X11, CharSet = CharSet.Ansi)]
    private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(IntPtr display, nuint window, int propagate, long mask, ref ClientMessageEvent message);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);
}
