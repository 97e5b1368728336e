using System.Diagnostics;

namespace Tumblebones.Dev;

/// <summary>Times the game's own program from the start of its process to the first picture of the main menu.</summary>
internal static class StartBench
{
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(5);

    public static Reading Measure()
    {
        using var screen = new VirtualScreen();

        // A returning player waits longer than a new one, because level select is made behind the logo.
        using var driver = new GameDriver();
        driver.EnterMenu();
        driver.Restart();

        // The driver only made the returning player's folder; the game that is timed must be able to take it.
        GameSave.Flush();
        DataFolderLock.Release();
        var seconds = Enumerable.Range(0, Starts).Select(_ => SecondsToMenu(screen, Device.DataFolder)).Median();
        return new Reading(Figure.StartSeconds, seconds, "the main menu");
    }

    private static double SecondsToMenu(VirtualScreen screen, string dataFolder)
    {
        // The game moves the last log aside and starts a new one, so the new one is read from the moment that it exists.
        var log = Path.Combine(dataFolder, LogFile.Name);
        File.Delete(log);
        StreamReader? reader = null;
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location])
        {
            Environment =
            {
                ["DISPLAY"] = screen.Display,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["TUMBLEBONES_DataFolder"] = dataFolder,
                ["TUMBLEBONES_StartScene"] = "",
            },
        };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            for (var lines = ""; !lines.Contains(DesktopHost.ShowingLine(SceneManager.MainTheme)); lines += reader?.ReadToEnd())
            {
                reader ??= File.Exists(log) ? new StreamReader(log, new FileStreamOptions { Share = FileShare.ReadWrite }) : null;
                if (game.WaitForExit(Glance) || clock.Elapsed > Patience)
                {
                    throw new StartupException("The game did not reach its main menu", lines);
                }
            }

            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            reader?.Dispose();
            game.Kill();
            game.WaitForExit();
        }
    }
}
