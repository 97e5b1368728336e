namespace Tumblebones.Engine;

/// <summary>Layers that sound together for one note.</summary>
internal sealed class Instrument(params IEnumerable<Timbre> timbres)
{
    private readonly Timbre[] layers = [.. timbres];

    /// <summary>False for drums and noises, which sound the same on every note.</summary>
    public bool IsPitched => layers.Any(layer => layer.FollowsNote);

    /// <summary>Reads lines of the form "name waveform options"; the lines of one name are its layers.</summary>
    public static Dictionary<string, Instrument> ParseAll(string text)
    {
        var layers = new List<(string Name, Timbre Timbre)>();
        RecipeLine.ReadAll(text, line =>
        {
            if (line.Words is not [var word] || !TryParseWaveform(word, out var waveform))
            {
                throw new FormatException("an instrument's name must be followed by one waveform");
            }

            layers.Add((line.Head, new Timbre(waveform, line)));
        });
        return layers.GroupBy(layer => layer.Name, layer => layer.Timbre).ToDictionary(g => g.Key, g => new Instrument(g));
    }

    public static bool TryParseWaveform(string word, out Waveform waveform) =>
        Enum.TryParse(word, ignoreCase: true, out waveform) && char.IsLetter(word[0]);

    public float Seconds(float held) => layers.Max(layer => layer.Envelope.Seconds(held));

    public float[] Render(Sweep? note, float held, int seed)
    {
        var samples = new float[Signal.Count(Seconds(held))];
        foreach (var layer in layers)
        {
            // A breath or a click that belongs to a pitched instrument stays plain noise.
            var pitch = layer.FollowsNote || !IsPitched ? note : null;
            Signal.Add(samples, layer.Render(pitch, held, seed++), 0, 1);
        }

        return samples;
    }
}
