using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Gridfinder.Desktop.Tests;

/// <summary>
/// Gives this test process an X display of its own: a private Xvfb when one can be started, else the DISPLAY
/// it was given.
/// </summary>
/// <remarks>
/// A private server is preferred even under xvfb-run: parallel "xvfb-run -a" runs can pick the same display
/// number, and when the other run ends it takes the shared server with it, which kills raylib mid-test.
/// Xvfb's own -displayfd claims a free number atomically.
/// </remarks>
internal static class TestDisplay
{
    private static readonly Lock s_lock = new();
    private static string? s_display;
    private static Process? s_xvfb;

    /// <summary>The display every window in this process uses (also set as DISPLAY for children).</summary>
    public static string Ensure()
    {
        lock (s_lock)
        {
            if (s_display is not null)
            {
                return s_display;
            }
            var given = Environment.GetEnvironmentVariable("DISPLAY");
            if (!OperatingSystem.IsLinux())
            {
                return s_display = given ?? "";
            }
            if (TryStartXvfb(out var display, out var failure))
            {
                // Native code reads the C environment, which the managed one does not write through to.
                Environment.SetEnvironmentVariable("DISPLAY", display);
                Assert.Equal(0, SetEnv("DISPLAY", display, 1));
                return s_display = display;
            }
            Assert.False(string.IsNullOrEmpty(given),
                $"No X display: set DISPLAY or install xvfb (see .ci/run); {failure}");
            return s_display = given!;
        }
    }

    private static bool TryStartXvfb(out string display, out string failure)
    {
        display = "";
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(a);
        }
        Process xvfb;
        try
        {
            xvfb = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            failure = $"Xvfb could not start ({e.Message})";
            return false;
        }
        // Its complaints are kept for the failure message and must keep flowing, or a full pipe stalls it.
        var complaints = new StringBuilder();
        xvfb.ErrorDataReceived += (_, e) =>
        {
            lock (complaints)
            {
                complaints.AppendLine(e.Data);
            }
        };
        xvfb.BeginErrorReadLine();
        var number = xvfb.StandardOutput.ReadLine();
        if (!int.TryParse(number, out _))
        {
            xvfb.WaitForExit(5000);
            lock (complaints)
            {
                failure = $"Xvfb did not report a display: {complaints}";
            }
            return false;
        }
        s_xvfb = xvfb;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        display = ":" + number;
        failure = "";
        return true;
    }

    private static void Stop()
    {
        if (s_xvfb is { HasExited: false } xvfb)
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);
}
