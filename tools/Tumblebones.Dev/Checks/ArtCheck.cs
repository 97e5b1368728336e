/*
 * Draws each sprite file into a small picture and reports those that throw, hold a text element or
 * leave the picture empty.
 */
namespace Tumblebones.Dev;

/// <summary>Every art file can be drawn and shows something. Missing art stops its template from being built.</summary>
public sealed class ArtCheck : ICheck
{
    private const int Side = 48;

    /// <summary>
    /// Attempt gives null for a file that passes, and OfType drops the nulls.
    /// </summary>
    public IEnumerable<string> Faults(AuthoredContent content) =>
        Sprite.Paths.Select(path => AuthoredContent.Attempt(Sprite.Folder + path, () => Draw(path))).OfType<string>();

    private static void Draw(string path)
    {
        if (Library.ReadFile($"{Sprite.Folder}{path}.svg").Contains("<text", StringComparison.Ordinal))
        {
            throw new InvalidDataException("holds a <text>, which belongs in the text tables");
        }

        var sprite = Sprite.Load(path);
        using var picture = Renderer.Paint(
            sprite.Bounds, Side, Side, Colour.Clear, painter => painter.Sprite(sprite, sprite.Bounds, Colour.White));
        // One pixel that is not wholly transparent is enough to pass; pixel 50 is column 2 of row
        // 1.
        if (Enumerable.Range(0, Side * Side).All(pixel => picture[pixel % Side, pixel / Side].A == 0))
        {
            throw new InvalidDataException("draws nothing");
        }
    }
}
