namespace Tumblebones.Desktop;

/// <summary>What every host does before the first scene: hands over the settings and makes the data folder.</summary>
public static class GameStart
{
    public static void Prepare(GameSettings settings)
    {
        Library.Use(GameAssets.Assembly);
        GameSettings.Current = settings;
        Device.DataFolder = MakeDataFolder(settings.DataFolder);
        DataFolderLock.Take(Device.DataFolder);
        Device.BuildId = Machine.BuildId;
        Device.Id = Machine.Id;
        Device.Name = Machine.Name;
        Dice.Seed(settings.Seed ?? Random.Shared.Next());
    }

    private static string MakeDataFolder(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
        {
            var home = Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            folder = Path.Combine(home, nameof(Tumblebones));
        }
        else if (folder == "~" || folder.StartsWith("~/", StringComparison.Ordinal))
        {
            // Written as a shell would take it, though no shell expands it in a settings file or a quoted variable.
            folder = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + folder[1..];
        }

        try
        {
            return Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(folder).FullName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Tumblebones cannot create its data folder \"{folder}\"", error.Message);
        }
    }
}
