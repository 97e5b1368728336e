using System.Globalization;

namespace Tumblebones.Assets;

/// <summary>
/// One line of a map or theme file: a name, then figures (words that do not begin with a letter), flags and
/// <c>key=value</c> options in any order.
/// </summary>
internal sealed class MapLine
{
    private readonly string origin;

    public MapLine(string text, string origin)
    {
        Text = text;
        this.origin = origin;
        Words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var rest = Words.Skip(1).ToLookup(word => word.Contains('='));
        Options = [.. rest[true].Select(word => word.Split('=', 2)).Select(pair => (pair[0], pair[1]))];
        Flags = [.. rest[false].Where(word => char.IsLetter(word[0]))];
        Figures = [.. rest[false].Where(word => !char.IsLetter(word[0]))];
    }

    public string Text { get; }
    public string[] Words { get; }
    public string Name => Words[0];
    public string[] Figures { get; }
    public string[] Flags { get; }
    public (string Key, string Value)[] Options { get; }

    public static float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int Whole(string word) => int.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>"x,y".</summary>
    public static Vec2 Point(string word) =>
        word.Split(',') is [var x, var y] ? new Vec2(Number(x), Number(y)) : throw new FormatException($"\"{word}\" is not x,y.");

    /// <summary>"x,y..x,y", between two corners.</summary>
    public static Rect Area(string word) => word.Split("..") is [var from, var to]
        ? Rect.Between(Point(from), Point(to))
        : throw new FormatException($"\"{word}\" is not x,y..x,y.");

    public bool Has(string flag) => Flags.Contains(flag);

    public string? Option(string key) => Options.LastOrDefault(option => option.Key == key).Value;

    public float Option(string key, float otherwise) => Option(key) is { } word ? Number(word) : otherwise;

    public Colour? ColourOption(string key) => Option(key) is { } word ? Colour.Hex(word) : null;

    /// <summary>Refuses a flag or an option that is not one of these, which is most likely a slip of the pen.</summary>
    public MapLine Allowing(params string[] known) =>
        Flags.Concat(Options.Select(option => option.Key)).Except(known).FirstOrDefault() is { } unknown
            ? throw new FormatException($"\"{unknown}\" is none of: {string.Join(", ", known)}.")
            : this;

    /// <summary>Works on the line, and names its file and number in any error.</summary>
    public T Read<T>(Func<MapLine, T> read)
    {
        try
        {
            return read(this);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"{origin}: \"{Text}\": {error.GetBaseException().Message}", error);
        }
    }
}
