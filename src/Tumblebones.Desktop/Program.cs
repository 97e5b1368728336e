namespace Tumblebones.Desktop;

/// <summary>Starts the game in its window.</summary>
internal static class Program
{
    private static int Main()
    {
        try
        {
            GameStart.Prepare(SettingsLoader.Load());
            using var log = new LogFile(Device.DataFolder);
            using var host = new DesktopHost();
            Stage.Load(GameAssets.FirstScene);
            host.Run();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
