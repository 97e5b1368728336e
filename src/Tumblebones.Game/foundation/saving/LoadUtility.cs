using System.Text.Json;

namespace Tumblebones.Game;

/// <summary>Stores a record, a list or a map as a JSON file and reads it back. A missing file reads as nothing.</summary>
public static class LoadUtility
{
    // The records that the game keeps this way are small; a pipe or a device must not pour into memory.
    private const int MaxBytes = 4 << 20;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static void WriteJson<T>(T data) => WriteJson(data, DefaultPath<T>());

    /// <summary>Writes a record, or a list or map wrapped in a <c>Serialization</c>.</summary>
    public static void WriteJson<T>(T data, string path) =>
        SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(data, Options));

    public static T? ReadJson<T>() => ReadJson<T>(DefaultPath<T>());

    public static T? ReadJson<T>(string path) =>
        SafeFile.Read(path, MaxBytes) is { } json ? JsonSerializer.Deserialize<T>(json, Options) : default;

    public static List<T>? ReadListJson<T>(string path) => ReadJson<Serialization<T>>(path)?.ToList();

    public static Dictionary<T1, T2>? ReadJson<T1, T2>(string path)
        where T1 : notnull => ReadJson<Serialization<T1, T2>>(path)?.ToDictionary();

    private static string DefaultPath<T>() => Path.Combine(Device.DataFolder, typeof(T).Name + ".Json");
}
