using System.Globalization;
using System.Text.Json;

namespace Tumblebones.Engine;

/// <summary>A small key-value store in the data folder. Changes stay in memory until <see cref="Save"/>.</summary>
public static class Preferences
{
    // Far more than a few settings and identifiers come to.
    private const int MaxBytes = 1 << 20;

    private static readonly Lock Gate = new();
    private static Dictionary<string, string>? values;
    private static bool changed;
    private static bool isUnreadable;

    /// <summary>The file is there but cannot be read, so it is never written over and changes last for this run only.</summary>
    public static bool IsUnreadable
    {
        get
        {
            lock (Gate)
            {
                _ = Values;
                return isUnreadable;
            }
        }
    }

    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");

    private static Dictionary<string, string> Values => values ??= Load();

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public static string GetString(string key, string fallback = "")
    {
        lock (Gate)
        {
            return Values.GetValueOrDefault(key) ?? fallback;
        }
    }

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            Values[key] = value;
            changed = true;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes what has changed. A failure is logged and the next call tries again.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!changed || isUnreadable || !DataFolderLock.IsHeld)
            {
                return;
            }

            try
            {
                SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
                changed = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be written: {error.Message}");
            }
        }
    }

    private static Dictionary<string, string> Load()
    {
        byte[]? json;
        try
        {
            json = SafeFile.Read(FilePath, MaxBytes);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"The preferences cannot be read, and are left as they are: {error.Message}");
            isUnreadable = true;
            return [];
        }

        if (json is null)
        {
            return [];
        }

        (var kept, var isWhole) = PreferencesReader.Read(json);
        if (!isWhole)
        {
            SetAside(kept.Count);
        }

        return kept;
    }

    // The good keys go into a new file; the old one stays for whoever wants to see what went wrong.
    private static void SetAside(int keptCount)
    {
        try
        {
            Log.Warning($"The preferences are damaged and were kept as {SafeFile.SetAside(FilePath)}; {keptCount} keys are read");
            changed = true;
        }
        catch (IOException stuck)
        {
            Log.Warning($"The preferences are damaged and cannot be set aside, so they are left as they are: {stuck.Message}");
            isUnreadable = true;
        }
    }
}
