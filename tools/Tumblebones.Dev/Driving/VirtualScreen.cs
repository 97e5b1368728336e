using System.Diagnostics;
using SDL;

namespace Tumblebones.Dev;

/// <summary>An X server of its own (Xvfb), on which this process opens its windows and a real mouse can be worked.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display, and prints its number when it is ready.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException(server.StandardError.ReadToEnd()));

        // Native code does not see what .NET's own call sets.
        SDL3.SDL_setenv_unsafe("DISPLAY", Display, overwrite: 1);
    }

    public string Display { get; }

    /// <summary>Runs an xdotool command line on this screen, to its end.</summary>
    public void Do(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Display } };
        using var tool = Process.Start(start)!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
        {
            throw new IOException($"xdotool {commands} failed.");
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
