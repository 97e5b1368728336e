namespace Tumblebones.Engine;

/// <summary>A frequency that glides through evenly spaced points, written "900>200>400".</summary>
internal sealed class Sweep(params float[] points)
{
    public static Sweep Parse(string text)
    {
        var words = text.Split('>');
        var points = words.Contains("") ? [0] : Array.ConvertAll(words, Pitch.ParseHertz);
        return points.All(point => point > 0) ? new Sweep(points) : throw new FormatException($"'{text}' needs values above 0");
    }

    /// <summary>The glide is geometric, which the ear hears as even.</summary>
    public float At(float progress)
    {
        var place = progress * (points.Length - 1);
        var index = (int)place;
        if (index >= points.Length - 1)
        {
            return points[^1];
        }

        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
