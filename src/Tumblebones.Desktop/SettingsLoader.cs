using Microsoft.Extensions.Configuration;

namespace Tumblebones.Desktop;

/// <summary>Reads appsettings.json beside the program, and over it the TUMBLEBONES_ variables of the environment.</summary>
public static class SettingsLoader
{
    public static GameSettings Load()
    {
        try
        {
            return new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables("TUMBLEBONES_")
                .Build()
                .Get<GameSettings>() ?? new GameSettings();
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException)
        {
            throw new StartupException("The settings of Tumblebones cannot be read", error.Message);
        }
    }
}
