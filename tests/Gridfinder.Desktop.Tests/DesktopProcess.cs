using System.Diagnostics;
using System.Text;

namespace Gridfinder.Desktop.Tests;

/// <summary>Runs the built desktop executable as a player would start it, under an X display.</summary>
internal static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string Output);

    public static Outcome Run(IEnumerable<string> args, TimeSpan timeout)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Gridfinder.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing; the test project must reference Gridfinder.Desktop");

        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            var xvfbRun = FindOnPath("xvfb-run");
            Assert.True(xvfbRun is not null,
                "No X display: set DISPLAY, run the tests under 'xvfb-run -a', or install xvfb (see .ci/run)");
            start.FileName = xvfbRun;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"Gridfinder.Desktop did not finish within {timeout.TotalSeconds} s:\n{Snapshot(output)}");
        }
        // The parameterless wait also drains the redirected streams.
        process.WaitForExit();
        return new Outcome(process.ExitCode, Snapshot(output));
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
        }
    }

    private static string Snapshot(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (dir.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
