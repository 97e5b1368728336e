using System.Text;
using System.Text.Json;

namespace Tumblebones.Engine;

/// <summary>
/// Reads the preferences' object of texts key by key, so that one bad key or value, or a file cut short, costs only
/// itself: the device's identifier among them is the player's only key to his shared maps.
/// </summary>
internal static class PreferencesReader
{
    /// <returns>The good keys, and whether the file held nothing else.</returns>
    public static (Dictionary<string, string> Kept, bool IsWhole) Read(ReadOnlySpan<byte> json)
    {
        // A text editor may have saved it with a byte-order mark, which the JSON reader takes for a bad value.
        if (json.StartsWith(Encoding.UTF8.Preamble))
        {
            json = json[Encoding.UTF8.Preamble.Length..];
        }

        var kept = new Dictionary<string, string>();
        var isWhole = true;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return (kept, false);
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TextOf(reader);
                reader.Read();
                // A number where a text belongs is kept as its digits, which is how the store hands numbers out.
                var value = reader.TokenType switch
                {
                    JsonTokenType.String => TextOf(reader),
                    JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                    _ => null,
                };
                isWhole &= reader.TokenType == JsonTokenType.String && value is not null && key is not null;
                reader.Skip();
                if (key is not null && value is not null)
                {
                    kept[key] = value;
                }
            }

            // The object is closed here; anything after it is not the game's.
            isWhole &= reader.TokenType == JsonTokenType.EndObject && json[(int)reader.BytesConsumed..].Trim(" \t\r\n"u8).IsEmpty;
        }
        catch (JsonException)
        {
            isWhole = false;
        }

        return (kept, isWhole);
    }

    // A text of bytes that are no UTF-8 is refused here, and only that key or value is lost.
    private static string? TextOf(in Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
