using System.Diagnostics;
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

/// <summary>The executable itself, as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblebones-");

    [LinuxTheory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData("TUMBLEBONES_DataFolder", "/dev/null/saves", "cannot create its data folder \"/dev/null/saves\"")]
    [InlineData("TUMBLEBONES_Server__MapPort", "ninety", "Server:MapPort")]
    public void WhatPreventsTheStartIsToldInOneSentence(string variable, string value, string expected)
    {
        using Process game = Start(variable, value);
        string[] lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        game.WaitForExit();

        Assert.Contains(expected, Assert.Single(lines));
        Assert.Equal(1, game.ExitCode);
    }

    public void Dispose() => folder.Delete(recursive: true);

    private Process Start(string variable, string value)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location]) { RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = folder.FullName;
        start.Environment["TUMBLEBONES_DataFolder"] = folder.FullName;
        start.Environment[variable] = value;
        return Process.Start(start)!;
    }
}
