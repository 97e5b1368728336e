using System.Text.Json;

namespace Tumblebones.Dev;

/// <summary>What one try came to. Other programs read it as a line of JSON, so its names are fixed.</summary>
/// <param name="Seconds">As a player's clock shows, slow motion included.</param>
/// <param name="Ended">The try came to its end in time, with the figure inside the map.</param>
/// <param name="Errors">Exceptions logged.</param>
public sealed record TryResult(
    int Map, int Seed, string Character, string Vehicle, int Score, int Stars, bool[] Tasks, int Fractures, float Seconds,
    bool Ended, int Errors)
{
    public static TryResult FromJson(string line) => JsonSerializer.Deserialize<TryResult>(line, JsonSerializerOptions.Web)!;

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
