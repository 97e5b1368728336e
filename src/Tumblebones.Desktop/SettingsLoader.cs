/*
 * Merges the settings sources into one GameSettings and turns read, parse and binding failures
 * into a StartupException, which Main shows before it returns 1.
 */
using Microsoft.Extensions.Configuration;

namespace Tumblebones.Desktop;

/// <summary>Reads appsettings.json beside the program, and over it the TUMBLEBONES_ variables of the environment.</summary>
public static class SettingsLoader
{
    private const int MaxBytes = 1 << 20;

    public static GameSettings Load()
    {
        try
        {
            // A null from ReadFile becomes an empty JSON object, since the parser rejects an empty
            // stream. Get can return null when no setting is present, and then the defaults apply.
            return new ConfigurationBuilder()
                .AddJsonStream(new MemoryStream(ReadFile() ?? "{}"u8.ToArray()))
                .AddEnvironmentVariables("TUMBLEBONES_")
                .Build()
                .Get<GameSettings>() ?? new GameSettings();
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException or FormatException)
        {
            throw new StartupException("The settings of Tumblebones cannot be read", error.Message);
        }
    }

    private static byte[]? ReadFile() => SafeFile.Read(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), MaxBytes);
}
