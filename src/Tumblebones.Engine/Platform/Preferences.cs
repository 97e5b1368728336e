using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tumblebones.Engine;

/// <summary>A small key-value store in the data folder. Changes stay in memory until <see cref="Save"/>.</summary>
public static class Preferences
{
    /// <summary>The most that a value may hold: far more than a setting or an identifier comes to.</summary>
    public const int MaxValueLength = 16 << 10;

    // The file is never written past this size, so the game can always read what it wrote; and a larger one, made by
    // hand, is still read, and written again within it.
    private const int MaxBytes = 1 << 20;
    private const int MaxReadBytes = 4 * MaxBytes;

    // Written as the text is, without escaping every letter outside ASCII six bytes wide.
    private static readonly JsonSerializerOptions Written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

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

    /// <summary>Keeps the text under the key; one longer than <see cref="MaxValueLength"/> is refused and logged.</summary>
    public static void SetString(string key, string value)
    {
        if (key.Length + value.Length > MaxValueLength)
        {
            Log.Error($"The preference {key[..Math.Min(key.Length, 64)]} is not kept: {value.Length} characters are too many.");
            return;
        }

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
                Write(Values);
                changed = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The preferences could not be written: {error.Message}");
            }
        }
    }

    private static void Write(Dictionary<string, string> kept)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(kept, Written);
        if (json.Length > MaxBytes)
        {
            throw new IOException($"They would take {json.Length} bytes, more than the {MaxBytes} that are read back.");
        }

        SafeFile.Write(FilePath, json);
    }

    private static Dictionary<string, string> Load()
    {
        byte[]? json;
        try
        {
            json = SafeFile.Read(FilePath, MaxReadBytes);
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
        isWhole &= json.Length <= MaxBytes;
        foreach (var key in kept.Where(pair => pair.Key.Length + pair.Value.Length > MaxValueLength).Select(pair => pair.Key).ToList())
        {
            kept.Remove(key);
            isWhole = false;
        }

        if (!isWhole)
        {
            Replace(json, kept);
        }

        return kept;
    }

    // The good keys take the file's place only once a copy of the old one is kept, for whoever wants to see what went
    // wrong: a crash at any moment leaves the good keys in one file or the other. Another game's files are left alone.
    private static void Replace(byte[] damaged, Dictionary<string, string> kept)
    {
        if (!DataFolderLock.IsHeld)
        {
            Log.Warning($"The preferences are damaged and left as they are, for the game that holds the folder; {kept.Count} keys are read");
            return;
        }

        try
        {
            // What reads as empty (a pipe, a device) is itself moved aside: it holds nothing that a crash could cost.
            var copy = damaged.Length == 0 ? SafeFile.SetAside(FilePath) : SafeFile.KeepCopy(FilePath, damaged);
            Write(kept);
            Log.Warning($"The preferences were damaged and are kept as {copy}; {kept.Count} keys are read");
        }
        catch (IOException stuck)
        {
            Log.Warning($"The preferences are damaged and cannot be replaced, so they are left as they are: {stuck.Message}");
            isUnreadable = true;
        }
    }
}
