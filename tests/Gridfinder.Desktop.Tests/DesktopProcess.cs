using System.Diagnostics;
using System.Text;

namespace Gridfinder.Desktop.Tests;

/// <summary>Runs the built desktop executable as a player would start it, on the tests' X display.</summary>
internal static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string Output);

    // whileRunning gets the started process (to signal it, say) before the wait for its exit.
    public static Outcome Run(IEnumerable<string> args, TimeSpan timeout, Action<Process>? whileRunning = null) =>
        Run(args, timeout, whileRunning is null ? null : (process, _) => whileRunning(process));

    // This form also hands whileRunning the output so far, to wait for a line before acting.
    public static Outcome Run(IEnumerable<string> args, TimeSpan timeout, Action<Process, Func<string>>? whileRunning)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Gridfinder.Desktop.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing; the test project must reference Gridfinder.Desktop");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = TestDisplay.Ensure();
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
        whileRunning?.Invoke(process, () => Snapshot(output));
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
}
