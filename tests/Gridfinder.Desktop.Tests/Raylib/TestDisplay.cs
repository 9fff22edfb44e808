using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gridfinder.Desktop.Tests.Raylib;

/// <summary>
/// Makes sure this test process has an X display: the one it was given, or a private Xvfb started for it.
/// </summary>
internal static class TestDisplay
{
    private static readonly Lock s_lock = new();
    private static Process? s_xvfb;

    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        lock (s_lock)
        {
            if (s_xvfb is not null)
            {
                return;
            }
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(a);
            }
            Process xvfb;
            try
            {
                xvfb = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                Assert.Fail("No X display: set DISPLAY, run the tests under 'xvfb-run -a', or install xvfb (see .ci/run)");
                return;
            }
            // Its complaints are kept for the failure message and must keep flowing, or a full pipe stalls it.
            var complaints = new System.Text.StringBuilder();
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
                    Assert.Fail($"Xvfb did not report a display: {complaints}");
                }
            }
            s_xvfb = xvfb;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            // Native code reads the C environment, which the managed one does not write through to.
            Environment.SetEnvironmentVariable("DISPLAY", ":" + number);
            Assert.Equal(0, SetEnv("DISPLAY", ":" + number, 1));
        }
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
