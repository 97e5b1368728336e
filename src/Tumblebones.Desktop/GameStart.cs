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

    // The system's own words for these are "already exists" or "too many levels of links", which say little to a player.
    private static string? WhatStands(string folder)
    {
        try
        {
            var entry = new FileInfo(folder);
            return entry.LinkTarget is { } target && !Directory.Exists(folder) ? $"it is a link to \"{target}\", where no folder is"
                : entry.Exists ? "a file stands in its place"
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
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
            throw new StartupException($"Tumblebones cannot create its data folder \"{folder}\"", WhatStands(folder) ?? error.Message);
        }
    }
}
