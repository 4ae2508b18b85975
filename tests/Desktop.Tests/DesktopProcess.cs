using System.Diagnostics;

namespace Wordspan.Desktop.Tests;

/// <summary>The built executable, run as a child process with dotnet, as a player or a script would.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static string Executable => Path.Combine(AppContext.BaseDirectory, "Wordspan.Desktop.dll");

    /// <param name="withoutDisplay">Runs as on a machine with no graphical session.</param>
    public static Result Run(string[] args, bool withoutDisplay = false)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Wordspan.Desktop {string.Join(' ', args)} did not finish.");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
