using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tumblebones.Game;

/// <summary>A forgiving view of JSON from a server: whatever is missing, or of another shape, reads as absent.</summary>
public readonly struct JsonTree
{
    private static readonly Regex JsonNumber = new(@"\A-?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?\z");

    private readonly JsonElement element;

    private JsonTree(JsonElement element) => this.element = element;

    public bool Exists => element.ValueKind != JsonValueKind.Undefined;

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    public bool IsArray => element.ValueKind == JsonValueKind.Array;

    /// <summary>Whether this is a reply whose "code" is 0, as a number or as a text.</summary>
    public bool IsSuccess => this["code"].Text == "0";

    /// <summary>A string's own text, the JSON of any other value, and empty text for null or nothing.</summary>
    public string Text => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => "",
        JsonValueKind.String => element.GetString()!,
        _ => element.GetRawText(),
    };

    /// <summary>
    /// A number, or a text that holds one, in any of JSON's forms ("2.0", "1e3", "-0.0"): its fraction dropped and held to the
    /// range of an int. Servers count in whatever type their language has, and a big or written-out count is still a count.
    /// </summary>
    public int? Integer
    {
        get
        {
            if (element.ValueKind is not (JsonValueKind.Number or JsonValueKind.String))
            {
                return null;
            }

            var text = Text;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                return value;
            }

            // Beyond a double's range the parse gives an infinity, which the clamp takes to the nearer end.
            return JsonNumber.IsMatch(text) && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue)
                : null;
        }
    }

    public IEnumerable<JsonTree> Items => IsArray ? element.EnumerateArray().Select(item => new JsonTree(item)) : [];

    public IEnumerable<(string Name, JsonTree Value)> Members =>
        IsObject ? element.EnumerateObject().Select(member => (member.Name, new JsonTree(member.Value))) : [];

    public JsonTree this[string key] => IsObject && element.TryGetProperty(key, out var value) ? new JsonTree(value) : default;

    /// <summary>The parsed text; absent when it is no JSON.</summary>
    public static JsonTree Parse(string text) => Parse(text, out _);

    public static JsonTree Parse(string text, out string error)
    {
        try
        {
            var utf8 = Encoding.UTF8.GetBytes(text);
            DecodeEveryString(utf8);
            error = "";
            return new JsonTree(JsonSerializer.Deserialize<JsonElement>(utf8));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            error = failure.Message;
            return default;
        }
    }

    /// <summary>Half a surrogate pair passes the parser and would throw only when somebody reads that string.</summary>
    private static void DecodeEveryString(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (reader.ValueIsEscaped)
            {
                reader.GetString();
            }
        }
    }
}
