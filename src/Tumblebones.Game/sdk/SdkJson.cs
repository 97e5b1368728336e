using System.Text.Json;

namespace Tumblebones.Game;

/// <summary>Maps JSON onto the SDK layer's records, member by member.</summary>
public static class SdkJson
{
    public const string MappingFailed = "转换Json格式失败:";

    public static JsonSerializerOptions Options { get; } = new() { IncludeFields = true };

    /// <summary>The record, or null (and a line in the log) when the text does not map onto it.</summary>
    public static T? Map<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            Log.Error(MappingFailed + LogFilter.Clean(text));
            return null;
        }
    }
}
