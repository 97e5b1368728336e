using System.Runtime.InteropServices;

namespace Tumblebones.Desktop;

/// <summary>Starts the game in its window.</summary>
internal static class Program
{
    /// <summary>What a second game on a data folder says on standard error, as in its window.</summary>
    public const string OtherGame = "Tumblebones is already running on the data folder";

    private static int Main()
    {
        try
        {
            GameStart.Prepare(SettingsLoader.Load());
            if (!DataFolderLock.IsHeld)
            {
                Console.Error.WriteLine($"{OtherGame} \"{Device.DataFolder}\": this window does not save.");
            }

            using var log = new LogFile(Device.DataFolder, DataFolderLock.IsHeld);

            // Found before the log began, so said again now that it has.
            if (DataFolderLock.Problem is { } unlocked)
            {
                Console.Error.WriteLine(unlocked);
                Log.Warning(unlocked);
            }

            var warmUp = WarmUp.Begin();
            using var host = new DesktopHost();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
            warmUp.GetAwaiter().GetResult();
            Stage.Load(GameAssets.FirstScene);
            host.Run();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            GameWindow.ShowFailure(failure.Message);
            return 1;
        }
    }

    // The first signal closes the game as its close button does; a second ends a game that hangs.
    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = !Device.WantsToQuit;
        Device.WantsToQuit = true;
    }
}
