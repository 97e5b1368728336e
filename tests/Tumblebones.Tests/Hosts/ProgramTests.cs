/*
 * Starts the game as a process of its own and judges it from outside, by its standard error, exit
 * code, files and windows. Start points the process at the test's temporary folder and takes away
 * the display, so a test that needs a window passes the DISPLAY of a VirtualScreen. What takes
 * time is polled until it shows or Patience runs out, mostly together with HasExited so that a
 * crash ends the wait early. Dispose deletes the folder after each test.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

/// <summary>The executable itself, as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// An upper bound only: a poll ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblebones-");

    /// <summary>
    /// Nothing can be created below /dev/null, as it is a device and not a folder. The double
    /// underscore in a variable's name stands for the colon in Server:MapPort.
    /// </summary>
    [LinuxTheory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData("TUMBLEBONES_DataFolder", "/dev/null/saves", "cannot create its data folder \"/dev/null/saves\"")]
    [InlineData("TUMBLEBONES_Server__MapPort", "ninety", "Server:MapPort")]
    public void WhatPreventsTheStartIsToldInOneSentence(string variable, string value, string expected)
    {
        using var game = Start((variable, value));
        // Read to the end before waiting for the exit: a process that fills the pipe while nobody
        // reads would never finish.
        var lines = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        game.WaitForExit();

        Assert.Contains(expected, Assert.Single(lines));
        Assert.Equal(1, game.ExitCode);
    }

    [LinuxFact]
    public void ADataFolderInTheHomeFolderIsWrittenAsAShellWould()
    {
        // No shell is involved, so the game receives the ~ as it stands and has to put HOME in its
        // place. Having no display makes it end by itself, and the folder must exist by then.
        using var game = Start(("HOME", folder.FullName), ("TUMBLEBONES_DataFolder", "~/tb"), ("DISPLAY", ""));
        game.WaitForExit();

        Assert.True(Directory.Exists(Path.Combine(folder.FullName, "tb")));
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "~")));
    }

    [LinuxFact]
    public void AFolderThatCannotBeUsedIsToldInAWindow()
    {
        using var screen = new VirtualScreen();
        var file = Path.Combine(folder.FullName, "saves");
        File.WriteAllText(file, "");
        using var game = Start(("DISPLAY", screen.Display), ("TUMBLEBONES_DataFolder", file));

        // A single line is read because the game stays open behind its message, so the end of the
        // stream would not come.
        Assert.Contains("a file stands in its place", game.StandardError.ReadLine());
        Assert.True(SpinWait.SpinUntil(() => ShowsAWindow(screen) || game.HasExited, Patience));
        // The wait above also ends when the game exits, and this tells the two outcomes apart.
        Assert.False(game.HasExited);
        game.Kill();
    }

    [LinuxFact]
    public void AFolderWhoseLogCannotBeWrittenStillPlays()
    {
        using var screen = new VirtualScreen();
        // A folder under the log's name keeps the log file from being created.
        Directory.CreateDirectory(Path.Combine(folder.FullName, LogFile.Name, "inside"));
        using var game = Start(("DISPLAY", screen.Display));
        // Keeps emptying the error pipe, so that the game cannot block on a full one.
        game.BeginErrorReadLine();

        Assert.True(SpinWait.SpinUntil(() => game.HasExited || File.Exists(Path.Combine(folder.FullName, "save.xml")), Patience));
        Assert.False(game.HasExited);
        game.Kill();
    }

    [LinuxFact]
    public void TheGameStartsInTheSystemLanguageWithSoundAndClosesCleanly()
    {
        using var screen = new VirtualScreen();
        var save = Path.Combine(folder.FullName, "save.xml");
        var recording = Path.Combine(folder.FullName, "sound.raw");
        // SDL's disk driver writes the sound to a file instead of a device, so it can be examined
        // without a sound card.
        using var game = Start(
            ("DISPLAY", screen.Display),
            ("LANG", "ko_KR.UTF-8"),
            ("SDL_AUDIO_DRIVER", "disk"),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        game.BeginErrorReadLine();
        // WaitForExit doubles as the pause of 100 ms between two looks at the recording. The
        // result is ignored, as the assertions below decide.
        SpinWait.SpinUntil(() => game.WaitForExit(100) || IsAudible(recording), Patience);

        // Kill would end the process at once, without a chance to save; TERM asks it to close.
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();

        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Korean", File.ReadAllText(save));
        Assert.True(IsAudible(recording));
    }

    [LinuxFact]
    public void ASecondGameOnTheFolderSaysSoAndLeavesTheFilesAloneUntilTheFirstIsKilled()
    {
        using var screen = new VirtualScreen();
        var log = Path.Combine(folder.FullName, LogFile.Name);
        using var first = Start(("DISPLAY", screen.Display));
        Assert.True(SpinWait.SpinUntil(() => ShowsTheMenu(log), Patience));
        var files = Snapshot();

        using (var second = Start(("DISPLAY", screen.Display)))
        {
            Assert.Contains(Desktop.Program.OtherGame, second.StandardError.ReadLine());

            // Nothing tells when it has started, so it is given the time in which a game reaches its menu.
            Assert.False(SpinWait.SpinUntil(() => second.HasExited, TimeSpan.FromSeconds(5)));
            Process.Start("sh", ["-c", $"kill -TERM {second.Id}"]).WaitForExit();
            Assert.True(second.WaitForExit(Patience));
        }

        Assert.Equal(files, Snapshot());
        // Killed without any chance to tidy up, so the third game shows that the folder is free
        // again after a crash.
        first.Kill();
        first.WaitForExit();
        using var third = Start(("DISPLAY", screen.Display));
        third.BeginErrorReadLine();

        // It keeps the first one's log as the previous one, and begins its own.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder.FullName, LogFile.PreviousName)), Patience));
        // This has to come after the wait for the previous log: until then the log is still the
        // first game's, which already holds the menu's line.
        Assert.True(SpinWait.SpinUntil(() => ShowsTheMenu(log), Patience));
        third.Kill();
    }

    public void Dispose() => folder.Delete(recursive: true);

    private static bool ShowsTheMenu(string log) =>
        File.Exists(log) && File.ReadAllText(log).Contains(DesktopHost.ShowingLine(SceneManager.MainTheme));

    // The first game's log grows as it plays, so of the log only its beginning is the same.
    private string Snapshot() => string.Join("\n", Directory.GetFiles(folder.FullName).Order(StringComparer.Ordinal).Select(file =>
    {
        var bytes = File.ReadAllBytes(file);
        return Path.GetFileName(file) + ": " + Convert.ToHexString(bytes[..(file.EndsWith(LogFile.Name) ? Math.Min(100, bytes.Length) : bytes.Length)]);
    }));

    private static bool ShowsAWindow(VirtualScreen screen)
    {
        // xdotool prints an id for each visible window it finds, so any output at all means that
        // one is shown.
        var start = new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", ""])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = screen.Display },
        };
        using var search = Process.Start(start)!;
        var found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return found.Trim().Length > 0;
    }

    /// <summary>
    /// A missing file counts as silence. The cast leaves out the bytes of an incomplete last
    /// sample, so a recording may be read while it grows.
    /// </summary>
    private static bool IsAudible(string recording) =>
        File.Exists(recording) && Signal.LoudestMoment(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording))) > 0.05f;

    private Process Start(params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location])
        {
            RedirectStandardError = true,
            WorkingDirectory = folder.FullName,
        };
        // The displays of the machine are taken away, so a game never opens on the screen of
        // whoever runs the tests.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = folder.FullName;
        start.Environment["TUMBLEBONES_DataFolder"] = folder.FullName;
        // Comes last, so that a test can override the folder and the display set above.
        foreach ((var name, var value) in variables)
        {
            start.Environment[name] = value;
        }

        return Process.Start(start)!;
    }
}
