using System.Diagnostics;

namespace Wordspan.Desktop.Tests;

/// <summary>The built executable, run as a child process with dotnet, as a player or a script would.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    static string Executable => Path.Combine(AppContext.BaseDirectory, "Wordspan.Desktop.dll");

    /// <param name="withoutDisplay">Runs as on a machine with no graphical session.</param>
    /// <param name="ownDisplayDpi">Runs on a virtual display of its own that announces this density, as X desktops
    /// do (96 is the usual one, 192 double).</param>
    /// <param name="ownScreen">The size of that display's one monitor, such as "1280x1024".</param>
    /// <param name="environment">Variables set for the run, or removed where null.</param>
    /// <param name="folder">The folder the run starts in; the test's own by default.</param>
    /// <param name="watch">Called with the process every 50 ms while it runs.</param>
    public static Result Run(string[] args, bool withoutDisplay = false, int? ownDisplayDpi = null, Action<Process>? watch = null,
        string ownScreen = "1400x2100", IReadOnlyDictionary<string, string?>? environment = null,
        string? folder = null)
    {
        var start = new ProcessStartInfo(ownDisplayDpi is null ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder ?? "",
        };
        if (ownDisplayDpi is { } dpi)
        {
            // The server must not reset when xrdb disconnects: that would forget the density.
            var announce = $"printf 'Xft.dpi: {dpi}\\n' | xrdb -nocpp -merge && exec dotnet \"$@\"";
            foreach (var arg in new[] { "-a", "-s", $"-screen 0 {ownScreen}x24 -noreset", "sh", "-c", announce, "sh" })
                start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(Executable);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!process.WaitForExit(TimeSpan.FromMilliseconds(50)))
        {
            if (DateTime.UtcNow > deadline)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"Wordspan.Desktop {string.Join(' ', args)} did not finish.");
            }
            watch?.Invoke(process);
        }
        process.WaitForExit(); // and its output to the end
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
