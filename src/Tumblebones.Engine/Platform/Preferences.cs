using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tumblebones.Engine;

/// <summary>A small key-value store in the data folder. Changes stay in memory until <see cref="Save"/>.</summary>
public static class Preferences
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, string>? values;
    private static bool changed;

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
            if (!changed)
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
        if (!File.Exists(FilePath))
        {
            return [];
        }

        try
        {
            // A text editor may have saved it with a byte-order mark, which the JSON reader takes for a bad value.
            var json = File.ReadAllBytes(FilePath).AsSpan();
            if (json.StartsWith(Encoding.UTF8.Preamble))
            {
                json = json[Encoding.UTF8.Preamble.Length..];
            }

            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"The preferences are damaged and were kept as {SafeFile.SetAside(FilePath)}");
            return [];
        }
    }
}
